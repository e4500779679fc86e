/*
 * Gives save tests a game of their own on an empty data folder, a filled save to store and damaged
 * bytes to load. Run is an instance field, so each test that xUnit runs gets a fresh game, which
 * Dispose closes after it. Veteran builds its save in memory and does not hand it to the Save
 * handler; a test does that itself.
 */
using KALMO;

namespace Kalmo.Tests.Game;

/// <summary>A game without scenes of its own, on an empty data folder, that has not touched its save yet.</summary>
public abstract class SaveTest : IDisposable
{
    protected readonly Playtest Run = Playtest.Empty();

    protected static SaveDataHandler Save => SaveDataHandler.GetInstance();

    public void Dispose() => Run.Dispose();

    protected static Json_ResultData Result(int level, int score = 900, int stars = 2, EMedalResult medal = EMedalResult.NONE) =>
        new(level, score, (EStarResult)stars, medal);

    /// <summary>A save with something in every record, and results for the first levels.</summary>
    protected static SaveData_V3 Veteran(int levels = 5)
    {
        // The number of levels is also the map to play, so by default five results stand beside
        // map 5.
        var data = new SaveData_V3().SetMapToPlay(levels).SetDailyRewardIsReady(false).SetDailyRewardClaimDayToNextDay();
        for (var level = 1; level <= levels; level++)
            data.AddClassicResult(Result(level, 1000 * level, 3, EMedalResult.GOLD));
        data.SetCoin(12345);
        data.SetLifeData(Clock.Now, new() { minute = 5, second = 10 }, 7);
        data.SetInfiniteLifeData(new() { hour = 2 });
        data.SetEventTicketData(Clock.Now, new() { minute = 1 });
        data.SetLastClaimedDailyRewardDateTime(Clock.Now);
        data.SetDailyRewardWeekData(new() { dailyRewardDayDatas = [new(EReward.IN_GAME_CURRENCY, 50), new(EReward.POWERUP_HINT, 2)] });
        data.ReduceGetHintCount();
        data.ReduceGetEnergyCount();
        data.ReduceEnergyPopupCount();
        data.AddPowerup(EPowerup.ERASER, 4);
        data.UnlockPowerup(EPowerup.ERASER);
        data.AddCompletedTutorial(ECompletedTutorial.ERASER);
        data.AddCompletedTutorial(ECompletedTutorial.BASIC);
        data.AddClaimedStarReward(EStarReward.STAR_REWARD_20);
        return data;
    }

    /// <summary>Truncates the bytes, or changes, drops or inserts some.</summary>
    protected static byte[] Mutate(byte[] original, Random random, byte[]? alphabet = null)
    {
        var bytes = original.ToList();
        // The original must hold at least one byte: with none, the position is 0 and overwriting
        // there would throw.
        var at = random.Next(bytes.Count);
        var other = alphabet is null ? (byte)random.Next(256) : alphabet[random.Next(alphabet.Length)];
        switch (random.Next(4))
        {
            // Keeps the bytes before the position; at position 0 the result is empty.
            case 0: return original[..at];
            // The new byte may happen to equal the old one, so a result can match the original.
            case 1: bytes[at] = other; break;
            // Removes one to eight bytes, but no more than are left: at position 7 of 10, at most
            // three.
            case 2: bytes.RemoveRange(at, Math.Min(random.Next(1, 9), bytes.Count - at)); break;
            default: bytes.InsertRange(at, Enumerable.Repeat(other, random.Next(1, 14))); break;
        }
        return [.. bytes];
    }
}
