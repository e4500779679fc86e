namespace KALMO;

/// <summary>The missions of one level attempt, in the order of the level's records; must-kill missions made during play go last.</summary>
public class MissionListener
{
    AMission[] m_missions = [];

    public bool AllAccomplished => Array.TrueForAll(m_missions, mission => mission.hasAccomplished);

    public AMission[] GetMissions => m_missions;

    public MissionListener Init(MissionData[] missionDatas)
    {
        m_missions = Instantiate(missionDatas);
        return this;
    }

    public MissionListener RenewMission(MissionData[] missionDatas)
    {
        ClearMission();
        return Init(missionDatas);
    }

    public void ClearMission() => System.Array.Clear(m_missions);

    public void Collected(MatchedData matchedData)
    {
        foreach (var mission in m_missions)
            mission.Collect(matchedData);
    }

    /// <summary>One entry may count for several missions: a red ball for red and for basic colours.</summary>
    public void CollectBySingle(MatchedData.MatchedObjectData matchedObjectData)
    {
        foreach (var mission in m_missions)
            mission.CollectBySingle(matchedObjectData, true);
    }

    public void AddMissionTotal(EMissionType missionType, int amount)
    {
        foreach (var mission in m_missions)
            mission.AddTotal(missionType, amount);
    }

    /// <summary>Raises the total of a spider or web mission, making one first when the level has none.</summary>
    public void AddMustKillAllMission(EMissionType missionType, int amount)
    {
        if (!HasMission(missionType)
            && MissionUtils.GetMustKillMissionData(new MissionData(missionType, 0), out var mission) is not null)
            m_missions = [.. m_missions, mission!];
        AddMissionTotal(missionType, amount);
    }

    public List<AMission> GetIncompleteMissions() => [.. m_missions.Where(mission => !mission.hasAccomplished)];

    public bool HasMission(EMissionType missionType) => Array.Exists(m_missions, mission => mission.missionType == missionType);

    // A record of a kind that has no mission class could never be counted, and would hold the level open for ever.
    static AMission[] Instantiate(MissionData[] missionDatas)
    {
        MissionUtils.InstantiateMissions(missionDatas, out var missions);
        for (var i = 0; i < missions.Length; i++)
        {
            if (missions[i] is null)
                Log.Warning($"Mission type {missionDatas[i].missionType} has no mission and is left out.");
        }
        return [.. missions.OfType<AMission>()];
    }
}
