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
    public bool SetFromString_v0(string data) => ReadLives(data, 4, out _);

    public bool SetFromString_v1(string data) => ReadLives(data, 5, out var values) && remainingInfiniteTimer.SetFromString(values[4]);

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

    bool ReadLives(string data, int valueCount, out string[] values)
    {
        if (!SaveText.TrySplit(data, '!', "LifeData", valueCount, out values))
            return false;

        remainingLiveCount = SaveText.UInt(values[0]);
        maxLifeCount = SaveText.UInt(values[1]);
        lastClosedTime = SaveText.Date(values[2]);
        return remainingRegenTimer.SetFromString(values[3]);
    }
}
