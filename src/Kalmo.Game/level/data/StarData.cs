using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>The scores a level asks for one, two and three stars.</summary>
public sealed class StarData : IClone<StarData>
{
    public int score01;
    public int score02;
    public int score03;

    /// <summary>Marks thresholds that were set by hand.</summary>
    public bool overrideScores;

    public StarData(int moveTotal) => RefreshScores(moveTotal);

    [JsonConstructor]
    public StarData(int score01, int score02, int score03, bool overrideScores)
    {
        this.score01 = score01;
        this.score02 = score02;
        this.score03 = score03;
        this.overrideScores = overrideScores;
    }

    public StarData(StarData other) : this(other.score01, other.score02, other.score03, other.overrideScores) { }

    public StarData(Json_StarData data) : this(data.score01, data.score02, data.score03, data.overrideScores) { }

    public StarData CloneData() => new(this);

    /// <summary>Derives the thresholds from the level's move budget.</summary>
    public void RefreshScores(int moveTotal)
    {
        if (moveTotal <= 0)
        {
            (score01, score02, score03) = (100, 200, 300);
            return;
        }

        overrideScores = false;
        (score01, score02, score03) = (moveTotal / 3 * 100, moveTotal / 3 * 200, moveTotal * 100);
    }
}
