namespace KALMO;

/// <summary>The best result of one level; its medal is gold once the level was won without auto-count.</summary>
[Serializable]
public sealed class Json_ResultData(int mapID, int totalScore, EStarResult starResult, EMedalResult medalResult)
    : AResultData<Json_ResultData>(mapID, totalScore, starResult, medalResult)
{
    public Json_ResultData(int mapID, int totalScore, StarData starData, bool hasAutoCount)
        : this(mapID, totalScore, MissionUtils.EvaluateStarResult(totalScore, starData), Medal(!hasAutoCount)) { }

    public Json_ResultData(ResultData oldData) : this(oldData.mapID, oldData.totalScore, oldData.starResult, oldData.medalResult) { }

    public Json_ResultData(string data) : this(0, 0, EStarResult.NONE, EMedalResult.NONE) => SetFromString(data);

    /// <summary>Keeps the best of both; a bronze or silver of an older copy counts as a change even on a gold.</summary>
    public bool MergeWith(Json_ResultData other) =>
        RaiseTo(other.totalScore, other.starResult, Medal(other.medalResult != EMedalResult.NONE))
        | other.medalResult is EMedalResult.BRONZE or EMedalResult.SILVER;

    /// <summary>Turns the bronze or silver of an older save into the one medal there is now.</summary>
    internal void UpgradeMedal() => medalResult = Medal(medalResult != EMedalResult.NONE);

    static EMedalResult Medal(bool earned) => earned ? EMedalResult.GOLD : EMedalResult.NONE;
}
