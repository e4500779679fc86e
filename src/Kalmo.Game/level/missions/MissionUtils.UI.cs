/*
 * Builds a row of mission counters from the UI pool, so that missionUIs[i] shows datas[i]. The
 * in-game flag only chooses which prefab is spawned.
 */
namespace KALMO;

public static partial class MissionUtils
{
    /// <summary>One pooled counter for each mission, under the parent, in mission order.</summary>
    public static void InstantiateMissionUIs(
        SO_MissionUI soMissionUI, MissionData[] datas, EColor[] colorTypes, Transform parent, bool isInGame, out MissionUI[] missionUIs)
    {
        var prefab = soMissionUI.GetMissionUIPrefab(isInGame);
        var pool = UIPoolHandler.GetInstance(true);
        missionUIs = new MissionUI[datas.Length];
        for (int i = 0; i < datas.Length; i++)
            missionUIs[i] = pool.SpawnUI(prefab, parent).Init(datas[i], soMissionUI, colorTypes);
    }
}
