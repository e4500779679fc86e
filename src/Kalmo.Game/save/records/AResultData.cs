/*
 * Holds one level's result and keeps its text form and its merging in one place. ToString and
 * SetFromString must agree on the tag, the space separator and the order of the values.
 * GenerateBestResult and subclasses both merge through RaiseTo, which never lowers a value.
 */
namespace KALMO;

/// <summary>The score, stars and medal of one level.</summary>
[Serializable]
public abstract class AResultData<T>(int mapID, int totalScore, EStarResult starResult, EMedalResult medalResult)
    where T : AResultData<T>
{
    public int mapID { get; private set; } = mapID;
    public int totalScore { get; private set; } = totalScore;
    public EStarResult starResult { get; private set; } = starResult;
    /// <summary>
    /// The setter is protected, unlike the others, because Json_ResultData rewrites its own medal
    /// in UpgradeMedal.
    /// </summary>
    public EMedalResult medalResult { get; protected set; } = medalResult;

    public bool isBronzeMedal => medalResult == EMedalResult.BRONZE;
    public bool isSilverMedal => medalResult == EMedalResult.SILVER;
    public bool isGoldMedal => medalResult == EMedalResult.GOLD;

    public override string ToString() => SaveText.Write($"ResultData {mapID} {totalScore} {starResult} {medalResult}");

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, ' ', "ResultData", 4, out var values))
            return false;

        mapID = SaveText.Int(values[0]);
        totalScore = SaveText.Int(values[1]);
        starResult = SaveText.KnownValue<EStarResult>(values[2]);
        medalResult = SaveText.KnownValue<EMedalResult>(values[3]);
        return true;
    }

    /// <summary>A new result with the better score, the better stars and the better medal of the two.</summary>
    public T GenerateBestResult(T? prevResult)
    {
        if (prevResult == null)
            return (T)this;

        // A mismatch is only logged; the merge goes on and the result keeps this object's mapID.
        if (prevResult.mapID != mapID)
            DebugUtils.LogError("Comparing levelResults are not from the same LevelIndex.");

        // Raising a clone leaves both compared results as they were.
        var best = (T)MemberwiseClone();
        best.RaiseTo(prevResult.totalScore, prevResult.starResult, prevResult.medalResult);
        return best;
    }

    /// <summary>Raises each value that is below the given one, and answers whether any rose.</summary>
    protected bool RaiseTo(int score, EStarResult stars, EMedalResult medal)
    {
        // Compared before the assignments below, which would make every test false. Score 500 with
        // two stars, given 700 with one star, becomes 700 with two stars and answers true.
        bool rises = score > totalScore || stars > starResult || medal > medalResult;
        totalScore = Math.Max(score, totalScore);
        starResult = stars > starResult ? stars : starResult;
        medalResult = medal > medalResult ? medal : medalResult;
        return rises;
    }
}
