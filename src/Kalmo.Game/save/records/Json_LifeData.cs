/*
 * Converts older life data and merges copies, leaving the choice of the later one to TakeIfLater.
 */
namespace KALMO;

/// <summary>The lives of the current save.</summary>
[Serializable]
public sealed class Json_LifeData(uint initialLife) : ALifeData(initialLife)
{
    public Json_LifeData(LifeData oldData) : this(oldData.remainingLiveCount)
    {
        maxLifeCount = oldData.maxLifeCount;
        remainingRegenTimer = new Timer(oldData.remainingRegenTimer ?? new Timer());
        remainingInfiniteTimer = new Timer(oldData.remainingInfiniteTimer ?? new Timer());
    }

    public bool MergeWith(Json_LifeData other)
    {
        // TakeIfLater stands first so that it runs every time; a differing maximum alone also
        // reports a change.
        bool changed = TakeIfLater(other) || maxLifeCount != GameData.MAX_LIFE_COUNT;
        maxLifeCount = GameData.MAX_LIFE_COUNT;
        return changed;
    }
}
