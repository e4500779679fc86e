/*
 * Keeps one best score, reads and writes it as tagged text, and merges by taking the higher score.
 */
namespace KALMO;

/// <summary>The best score of the retired endless mode.</summary>
[Serializable]
public sealed class Json_EndlessData
{
    public int bestScore;

    public override string ToString() => SaveText.Write($"EndlessData/{bestScore}");

    public bool SetFromString(string data)
    {
        if (data.Split('/') is not ["EndlessData", var score])
            return false;

        bestScore = SaveText.Int(score);
        return true;
    }

    public bool MergeWith(Json_EndlessData other)
    {
        // Compared before the maximum is stored, since afterwards the other score could no longer
        // be higher.
        bool rises = other.bestScore > bestScore;
        bestScore = Math.Max(bestScore, other.bestScore);
        return rises;
    }
}
