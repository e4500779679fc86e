namespace KALMO;

/// <summary>The claims left of a free reward in its current cycle, and when the last one was made.</summary>
[Serializable]
public abstract class AClaimData(int claimCount)
{
    public DateTime lastClaimTime;
    public int remainingClaimCount = claimCount;

    protected abstract string Tag { get; }

    public override string ToString() => SaveText.Write($"{Tag},{lastClaimTime},{remainingClaimCount}");

    public virtual bool SetFromString(string data) => ReadClaim(data, 2, out _);

    /// <summary>Takes the other copy's claims when it claimed later, and answers whether it did.</summary>
    public bool MergeWith(AClaimData other)
    {
        if (other.lastClaimTime <= lastClaimTime)
            return false;

        (lastClaimTime, remainingClaimCount) = (other.lastClaimTime, other.remainingClaimCount);
        return true;
    }

    protected bool ReadClaim(string data, int valueCount, out string[] values)
    {
        if (!SaveText.TrySplit(data, ',', Tag, valueCount, out values))
            return false;

        lastClaimTime = SaveText.Date(values[0]);
        remainingClaimCount = SaveText.Int(values[1]);
        return true;
    }
}
