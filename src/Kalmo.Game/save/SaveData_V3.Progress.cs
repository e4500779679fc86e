/*
 * Keeps the level results, tutorials and star rewards, and works out totals and progress from
 * them. The results stay sorted by level because AddClassicResult finds the place for each one,
 * and GetLatestCompletedMapID relies on that order. The stored progress numbers do not follow the
 * list by themselves; RecomputeMapProgress or the setters must bring them up to date.
 */
namespace KALMO;

public sealed partial class SaveData_V3
{
    public int goldMedalCount => classicResultDataList.Count(result => result.isGoldMedal);
    /// <summary>
    /// Adds up the numeric values of the medal enum, so renumbering its members would change this
    /// total.
    /// </summary>
    public int GetTotalMedalConvertToStar => classicResultDataList.Sum(result => (int)result.medalResult);
    public int totalStarCount => classicResultDataList.Sum(result => (int)result.starResult);
    public int totalLevelWith3Stars => classicResultDataList.Count(result => result.starResult == EStarResult.STAR_THREE);
    public int totalLevelWithoutAutocount => classicResultDataList.Count(result => result.medalResult != EMedalResult.NONE);

    /// <summary>Orders levels from last to first.</summary>
    public static int CompareMapID(int a, int b) => b.CompareTo(a);

    public SaveData_V3 SetMapToPlay(int mapID)
    {
        this.mapID = mapID;
        return SetDirty(true);
    }

    /// <summary>The last level of the unbroken run of results that starts at level 1, or 0.</summary>
    public int GetLatestCompletedMapID()
    {
        int latest = 0;
        // Index n must hold level n + 1: levels 1, 2, 3, 5 stop at index 3 and give 3. A list that
        // does not start with level 1 gives 0.
        while (latest < classicResultDataList.Count && classicResultDataList[latest].mapID == latest + 1)
            latest++;
        return latest;
    }

    public SaveData_V3 SetPreviousLatestCompletedMapID()
    {
        previousLatestCompletedMapID = GetLatestCompletedMapID();
        return SetDirty(true);
    }

    public SaveData_V3 SetLastUnlockedMapID(int mapID)
    {
        lastUnlockedMapID = mapID;
        return SetDirty(true);
    }

    /// <summary>Stores a result in place of the level's earlier one, better or not.</summary>
    public void AddClassicResult(Json_ResultData result)
    {
        // Finds the first stored level that is not below the new one. Adding 3 to 1, 2, 5 gives
        // index 2 and inserts before 5; adding 6 gives -1 and appends.
        int index = classicResultDataList.FindIndex(stored => stored.mapID >= result.mapID);
        if (index < 0)
            classicResultDataList.Add(result);
        else if (classicResultDataList[index].mapID == result.mapID)
            classicResultDataList[index] = result;
        else
            classicResultDataList.Insert(index, result);
        isDirty = true;
    }

    public Json_ResultData? GetClassicResultByID(int mapID)
    {
        foreach (var result in classicResultDataList)
        {
            if (result.mapID == mapID)
                return result;
        }
        return null;
    }

    public bool IsTutorialCompleted(ECompletedTutorial tutorial) => completedTutorialSet.Contains(tutorial);

    public bool AddCompletedTutorial(ECompletedTutorial tutorial) =>
        AddUnlessNone(completedTutorialSet, tutorial, ECompletedTutorial.NONE, "Trying to add a NONE tutorial");

    public bool HasCompletedAnyClassicTutorials() =>
        completedTutorialSet.Count > 0 && !IsTutorialCompleted(ECompletedTutorial.EVENT_TIME_ATTACK_INTRO);

    public bool HasClaimedStarReward(EStarReward starReward) => claimedStarRewardSet.Contains(starReward);

    public bool AddClaimedStarReward(EStarReward starReward) =>
        AddUnlessNone(claimedStarRewardSet, starReward, EStarReward.NONE, "Trying to add a NONE Star Reward");

    bool AddUnlessNone<T>(HashSet<T> set, T member, T none, string refusal) where T : Enum
    {
        if (member.Equals(none))
        {
            DebugUtils.Log(refusal);
            return false;
        }

        bool isNew = set.Add(member);
        // The |= keeps an earlier dirty mark when the member was already there.
        isDirty |= isNew;
        return isNew;
    }

    /// <summary>
    /// The snapshot is stored before the argument is evaluated, so a run up to level 7 gives 7 and
    /// then 8.
    /// </summary>
    void RecomputeMapProgress() => SetPreviousLatestCompletedMapID().SetLastUnlockedMapID(previousLatestCompletedMapID + 1);
}
