namespace KALMO;

/// <summary>The player's lives and their two timers, as they stood at <see cref="lastClosedTime"/>.</summary>
[Serializable]
public abstract class ALifeData(uint initialLife)
{
    public uint remainingLiveCount = initialLife;
    public uint maxLifeCount = initialLife;
    public DateTime lastClosedTime;
    public Timer remainingRegenTimer = new();
    public Timer remainingInfiniteTimer = new();

    public override string ToString() =>
        SaveText.Write($"LifeData!{remainingLiveCount}!{maxLifeCount}!{lastClosedTime}!{remainingRegenTimer}!{remainingInfiniteTimer}");

    /// <summary>Reads the form from before infinite life.</summary>
    public bool SetFromString_v0(string data) => ReadLives(data, hasInfiniteLife: false);

    public bool SetFromString_v1(string data) => ReadLives(data, hasInfiniteLife: true);

    protected bool TakeIfLater(ALifeData other)
    {
        if (other.lastClosedTime <= lastClosedTime)
            return false;

        lastClosedTime = other.lastClosedTime;
        remainingLiveCount = other.remainingLiveCount;
        remainingRegenTimer = other.remainingRegenTimer;
        remainingInfiniteTimer = other.remainingInfiniteTimer;
        return true;
    }

    // Each timer reads its own part, and one that is rejected keeps its value without stopping the other.
    bool ReadLives(string data, bool hasInfiniteLife)
    {
        if (!SaveText.TrySplit(data, '!', "LifeData", hasInfiniteLife ? 5 : 4, out var values))
            return false;

        remainingLiveCount = SaveText.UInt(values[0]);
        maxLifeCount = SaveText.UInt(values[1]);
        lastClosedTime = SaveText.Date(values[2]);
        bool isWhole = remainingRegenTimer.SetFromString(values[3]);
        return hasInfiniteLife ? remainingInfiniteTimer.SetFromString(values[4]) & isWhole : isWhole;
    }
}
