namespace KALMO;

/// <summary>The level's missions and how far each has come.</summary>
public class MissionListener
{
    MissionData[] m_missions = [];
    int[] m_collected = [];

    public bool AllAccomplished
    {
        get
        {
            for (var i = 0; i < m_missions.Length; i++)
            {
                if (m_collected[i] < m_missions[i].collectTotal)
                    return false;
            }
            return true;
        }
    }

    public MissionListener Init(MissionData[] missionDatas) => RenewMission(missionDatas);

    public MissionListener RenewMission(MissionData[] missionDatas)
    {
        m_missions = [.. missionDatas.Select(data => data.CloneData())];
        m_collected = new int[m_missions.Length];
        return this;
    }

    public void Collected(MatchedData matchedData)
    {
        foreach (var data in matchedData.matchedObjectDataList)
            CollectBySingle(data);
    }

    /// <summary>A numbered ball counts for the missions of its number and for the mission of any number.</summary>
    public void CollectBySingle(MatchedData.MatchedObjectData matchedObjectData)
    {
        if (matchedObjectData is not MatchedData.MatchedBallData { number: { } number })
            return;
        for (var i = 0; i < m_missions.Length; i++)
        {
            var type = m_missions[i].missionType;
            if (type == EMissionType.NUMERICS || (int)type == number)
                m_collected[i]++;
        }
    }

    public void AddMissionTotal(EMissionType missionType, int amount)
    {
        foreach (var mission in m_missions)
        {
            if (mission.missionType == missionType)
                mission.collectTotal += amount;
        }
    }

    public void AddMustKillAllMission(EMissionType missionType, int amount)
    {
        m_missions = [.. m_missions, new MissionData(missionType, amount)];
        m_collected = [.. m_collected, 0];
    }

    public bool HasMission(EMissionType missionType) => Array.Exists(m_missions, mission => mission.missionType == missionType);

    public MissionData[] GetMissionDatas() => m_missions;
}
