namespace KALMO;

/// <summary>The lives of the oldest save file, in which either timer may be missing.</summary>
[Serializable]
public sealed class LifeData(uint initialLife) : ALifeData(initialLife)
{
    public bool MergeWith(LifeData other)
    {
        bool changed = TakeIfLater(other) || other.maxLifeCount > maxLifeCount;
        maxLifeCount = Math.Max(maxLifeCount, other.maxLifeCount);
        return changed;
    }
}
