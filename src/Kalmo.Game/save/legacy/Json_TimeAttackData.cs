/*
 * Keeps the time-attack level, score and badges, converts them to and from text parted by slashes,
 * and merges another copy's score and badges into this one.
 */
namespace KALMO;

/// <summary>The records and badges of the retired time-attack mode.</summary>
[Serializable]
public sealed class Json_TimeAttackData
{
    public int bestLevel;
    public int highScore;
    public HashSet<ETimeAttackBadge> timeAttackBadgeSet = [];

    /// <summary>
    /// Badges are written as numbers, for example "TimeAttackData/3/1200/1,2,", so renaming a badge
    /// does not affect stored text but renumbering does.
    /// </summary>
    public override string ToString() =>
        SaveText.Write($"TimeAttackData/{bestLevel}/{highScore}/{SaveText.WriteEach(timeAttackBadgeSet.Select(badge => (int)badge))}");

    public bool SetFromString(string data)
    {
        if (!SaveText.TrySplit(data, '/', "TimeAttackData", 3, out var values))
            return false;

        bestLevel = SaveText.Int(values[0]);
        highScore = SaveText.Int(values[1]);
        timeAttackBadgeSet.UnionWith(SaveText.Entries(values[2]).Select(SaveText.Value<ETimeAttackBadge>));
        return true;
    }

    public bool MergeWith(Json_TimeAttackData other)
    {
        // Must be worked out before the merge, after which this copy already holds the other's
        // badges.
        bool changes = other.highScore > highScore || !timeAttackBadgeSet.IsSupersetOf(other.timeAttackBadgeSet);
        highScore = Math.Max(highScore, other.highScore);
        timeAttackBadgeSet.UnionWith(other.timeAttackBadgeSet);
        return changes;
    }
}
