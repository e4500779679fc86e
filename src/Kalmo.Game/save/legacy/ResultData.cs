/*
 * Holds a level's score, stars and medal, built from values, from a played score or from text, and
 * leaves reading and merging to AResultData.
 */
namespace KALMO;

/// <summary>A level result of the oldest save file, whose medal followed the stars.</summary>
[Serializable]
public sealed class ResultData(int mapID, int totalScore, EStarResult starResult, EMedalResult medalResult)
    : AResultData<ResultData>(mapID, totalScore, starResult, medalResult)
{
    public ResultData(int mapID, int totalScore, StarData starData, bool hasAutoCount)
        : this(mapID, totalScore, MissionUtils.EvaluateStarResult(totalScore, starData), EMedalResult.NONE)
    {
        // The cast goes by number, so the star and medal enumerations must keep matching values.
        if (!hasAutoCount)
            medalResult = (EMedalResult)starResult;
    }

    public ResultData(string data) : this(0, 0, EStarResult.NONE, EMedalResult.NONE) => SetFromString(data);

    public bool MergeWith(ResultData other) => RaiseTo(other.totalScore, other.starResult, other.medalResult);
}
