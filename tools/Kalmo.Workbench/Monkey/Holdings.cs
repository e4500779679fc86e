using System.Reflection;
using KALMO;

namespace Kalmo.Workbench;

/// <summary>One level's kept result: its best stars, medal and score.</summary>
public readonly record struct KeptResult(EStarResult Stars, EMedalResult Medal, int Score);

/// <summary>
/// What the player holds at one moment, read from the game: the kept results of the levels, the coins and the power-up
/// stock, and the lives with their waits.
/// </summary>
public sealed record Holdings(IReadOnlyDictionary<int, KeptResult> Results, int Coins, IReadOnlyDictionary<EPowerup, int> Stock, Lives Lives)
{
    /// <summary>The saved record of lives: its count and waits, and the instant they are of.</summary>
    public (string Lives, DateTime Stamp) Saved { get; init; }

    // The lives service says nothing of whether it has read the save, and counts no lives until it has.
    static readonly FieldInfo? Initialised = typeof(LifeHandler).GetField("m_initialized", BindingFlags.Instance | BindingFlags.NonPublic);

    public static Holdings Read()
    {
        var save = SaveDataHandler.GetInstance();
        var results = save.classicResultDataList.ToDictionary(result => result.mapID,
            result => new KeptResult(result.starResult, result.medalResult, result.totalScore));
        var stock = Enum.GetValues<EPowerup>().Where(save.HasPowerup).ToDictionary(powerup => powerup, save.GetPowerupCount);
        Lives lives;
        if (LifeHandler.TryGetInstance(out var handler) && Initialised?.GetValue(handler) is true)
        {
            var regen = handler.RegenHealthCountDownTimer;
            var infinite = handler.InfiniteLifeCountDownTimer;
            lives = new(handler.CurrentLiveCount, (int)save.maxLifeCount, (regen.Hour, regen.Minute, regen.Second),
                (infinite.Hour, infinite.Minute, infinite.Second));
        }
        else
        {
            // With no service counting them, the lives are those of the save, which holds them as of one instant.
            var saved = save.lifeData;
            var (regen, infinite) = (saved.remainingRegenTimer, saved.remainingInfiniteTimer);
            var since = saved.lastClosedTime == DateTime.MinValue ? TimeSpan.Zero : Clock.Now - saved.lastClosedTime;
            lives = new((int)saved.remainingLiveCount, (int)saved.maxLifeCount, (regen.hour, regen.minute, regen.second),
                (infinite.hour, infinite.minute, infinite.second))
            { Owed = since > TimeSpan.Zero ? since : TimeSpan.Zero };
        }
        var record = save.lifeData;
        var kept = $"{record.remainingLiveCount} {record.remainingRegenTimer} {record.remainingInfiniteTimer}";
        return new(results, save.GetCoin(), stock, lives) { Saved = (kept, record.lastClosedTime) };
    }

    /// <summary>The first level of the earlier holdings whose result is gone or lower now; none when all are kept.</summary>
    public string? LostResult(Holdings earlier)
    {
        foreach (var (level, kept) in earlier.Results)
        {
            if (!Results.TryGetValue(level, out var now))
                return $"the result of level {level} is gone";
            if (now.Stars < kept.Stars || now.Medal < kept.Medal || now.Score < kept.Score)
                return $"the result of level {level} fell from {kept} to {now}";
        }
        return null;
    }

    /// <summary>
    /// A saved record of lives that changed and kept its old instant; none when it did not. Read at that old instant, the
    /// new count and waits would have the time since applied to them again.
    /// </summary>
    public string? StaleLives(Holdings earlier) =>
        Saved.Lives != earlier.Saved.Lives && Saved.Stamp == earlier.Saved.Stamp && Saved.Stamp != DateTime.MinValue
            ? $"the saved lives went from {earlier.Saved.Lives} to {Saved.Lives} and kept the instant {Saved.Stamp:u}"
            : null;

    /// <summary>What is lower in coins and stock than in the earlier holdings; none when nothing is.</summary>
    public string? LostPurse(Holdings earlier)
    {
        if (Coins < earlier.Coins)
            return $"the coins went from {earlier.Coins} to {Coins}";
        foreach (var (powerup, count) in earlier.Stock)
        {
            if (!Stock.TryGetValue(powerup, out var now) || now < count)
                return $"the {powerup} stock went from {count} to {(Stock.TryGetValue(powerup, out var left) ? left : "none")}";
        }
        return null;
    }
}

/// <summary>The lives as their service counts them, with the wait for the next one and the infinite life left.</summary>
public sealed record Lives(int Count, int Most, (int Hour, int Minute, int Second) Regen, (int Hour, int Minute, int Second) Infinite)
{
    /// <summary>The time since the save's instant, which the next start still owes these lives.</summary>
    public TimeSpan Owed { get; init; }

    public TimeSpan InfiniteLeft => new(Infinite.Hour, Infinite.Minute, Infinite.Second);

    /// <summary>
    /// What is wrong with these lives, given the earlier ones and the time that has run since, game time and clock moved
    /// forward: a wait that shows more than 59 minutes or seconds, lives beyond those that the time can have brought, or
    /// infinite life that grew. A purchase can buy both, so neither is judged when one may have been made.
    /// </summary>
    public string? Fault(Lives earlier, TimeSpan forward, bool mayHaveBought)
    {
        foreach (var (name, (hour, minute, second)) in (ReadOnlySpan<(string, (int, int, int))>)[("next life", Regen), ("infinite life", Infinite)])
        {
            if (hour < 0 || minute is < 0 or > 59 || second is < 0 or > 59)
                return $"the wait for the {name} shows {hour}:{minute:00}:{second:00}";
        }
        if (mayHaveBought)
            return null;
        // Each whole wait brings a life, and the wait that was running may end at any moment.
        forward += earlier.Owed;
        var brought = forward <= TimeSpan.Zero ? 0 : (int)(forward.Ticks / TimeSpan.FromMinutes(GameData.LIFE_REGEN_EVERY_X_MINUTE).Ticks) + 1;
        if (Count > earlier.Count + brought)
            return $"the lives went from {earlier.Count} to {Count} in {forward:g} of time";
        if (InfiniteLeft > earlier.InfiniteLeft)
            return $"infinite life grew from {earlier.InfiniteLeft:g} to {InfiniteLeft:g} without a purchase";
        return null;
    }
}
