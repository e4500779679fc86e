namespace KALMO;

/// <summary>A level's star thresholds as the level file stores them.</summary>
public sealed class Json_StarData : IClone<Json_StarData>
{
    public int score01 = 100;
    public int score02 = 200;
    public int score03 = 300;
    public bool overrideScores;

    public Json_StarData() { }

    public Json_StarData(int score01, int score02, int score03, bool overrideScores) =>
        (this.score01, this.score02, this.score03, this.overrideScores) = (score01, score02, score03, overrideScores);

    public Json_StarData(Json_StarData data) : this(data.score01, data.score02, data.score03, data.overrideScores) { }

    public Json_StarData(StarData data) : this(data.score01, data.score02, data.score03, data.overrideScores) { }

    /// <summary>The thresholds of a move budget, by the rule of <see cref="StarData.RefreshScores"/>.</summary>
    public void RefreshScores(int moveTotal)
    {
        var stars = new StarData(score01, score02, score03, overrideScores);
        stars.RefreshScores(moveTotal);
        (score01, score02, score03, overrideScores) = (stars.score01, stars.score02, stars.score03, stars.overrideScores);
    }

    public Json_StarData CloneData() => new(this);
}
