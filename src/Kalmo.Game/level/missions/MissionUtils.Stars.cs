namespace KALMO;

public static partial class MissionUtils
{
    public static EStarResult EvaluateStarResult(int totalScore, StarData starData) =>
        totalScore >= starData.score03 ? EStarResult.STAR_THREE
        : totalScore >= starData.score02 ? EStarResult.STAR_TWO
        : totalScore >= starData.score01 ? EStarResult.STAR_ONE
        : EStarResult.NONE;

    /// <summary>
    /// Where the first two stars sit on a score bar that ends at the third. A level whose three-star score is 0 gives
    /// every star at once, so both sit at the bar's end rather than at a division by zero.
    /// </summary>
    public static void InitStarPercent(out float percent01, out float percent02, StarData starData)
    {
        percent01 = starData.score03 > 0 ? (float)starData.score01 / starData.score03 : 1f;
        percent02 = starData.score03 > 0 ? (float)starData.score02 / starData.score03 : 1f;
    }
}
