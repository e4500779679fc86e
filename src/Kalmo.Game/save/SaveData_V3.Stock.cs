/*
 * Keeps the coin balance and the power-up stock of the save. Coin changes by an amount pass
 * through ClampCoin before SetCoin stores them, while power-ups live in powerupDict, where one
 * entry holds both the count and the unlocked flag. A power-up may be missing from that
 * dictionary, so each method that looks one up handles that case.
 */
using System.Globalization;

namespace KALMO;

public sealed partial class SaveData_V3
{
    const int MAXIMUM_POWERUP_HOLD = 99;

    public void SetCoin(int value)
    {
        coin = value;
        isDirty = true;
    }

    /// <summary>
    /// The sum is made as a long, since two large ints could wrap to a negative number before the
    /// clamp sees them.
    /// </summary>
    public void AddCoin(int value) => SetCoin(ClampCoin((long)coin + value));

    public void ReduceCoin(int value) => SetCoin(ClampCoin((long)coin - value));

    /// <summary>Pays when the balance allows, and answers whether it did.</summary>
    public bool UseCoin(int value)
    {
        // The check has to come first, because ReduceCoin stops at zero and would let a price of
        // 700 through on a balance of 500.
        if (!HasEnoughCoin(value))
            return false;

        ReduceCoin(value);
        return true;
    }

    public bool HasEnoughCoin(int value) => coin > 0 && coin >= value;

    public string GetCoinAsString() => coin.ToString("#,##0", CultureInfo.InvariantCulture);

    public void UpdatePowerupCount(EPowerup powerupType, int value)
    {
        // A known entry is changed in place so that its isUnlocked flag survives; HardReset relies
        // on this.
        if (powerupDict.TryGetValue(powerupType, out var stock))
            stock.remainingCount = Math.Clamp(value, 0, MAXIMUM_POWERUP_HOLD);
        else
            powerupDict.Add(powerupType, new PowerupData(value));
        isDirty = true;
    }

    /// <summary>
    /// The HasPowerup test keeps the -1 of GetPowerupCount out of the sum, or adding 3 to an
    /// unknown power-up would give 2.
    /// </summary>
    public void AddPowerup(EPowerup powerupType, int amount) =>
        UpdatePowerupCount(powerupType, HasPowerup(powerupType) ? GetPowerupCount(powerupType) + amount : amount);

    public void DeductPowerup(EPowerup powerupType, int amount)
    {
        if (!powerupDict.TryGetValue(powerupType, out var stock))
        {
            DebugUtils.LogWarningFormat("Powerup {0} does not exist in the dictionary", powerupType);
            return;
        }

        stock.remainingCount = Math.Max(stock.remainingCount - amount, 0);
        isDirty = true;
    }

    /// <summary>The stock, or -1 for a power-up that the save does not know.</summary>
    public int GetPowerupCount(EPowerup powerupType) => powerupDict.TryGetValue(powerupType, out var stock) ? stock.remainingCount : -1;

    public bool HasPowerup(EPowerup powerup) => powerupDict.ContainsKey(powerup);

    public bool IsPowerupUnlocked(EPowerup powerupType) => powerupDict.TryGetValue(powerupType, out var stock) && stock.isUnlocked;

    public void UnlockPowerup(EPowerup powerupType)
    {
        if (IsPowerupUnlocked(powerupType))
            return;

        // TryAdd fails when the entry exists but is locked; then only the flag is set and the
        // stock is kept.
        if (!powerupDict.TryAdd(powerupType, new PowerupData(isUnlocked: true)))
            powerupDict[powerupType].isUnlocked = true;
        isDirty = true;
    }

    /// <summary>
    /// Goes by the lessons completed, not by the isUnlocked flags in powerupDict.
    /// </summary>
    public bool IsAllPowerupUnlocked() => completedTutorialSet.IsSupersetOf(
    [
        // The game teaches no rainbow, so the bomb maker's lesson stands in for it.
        ECompletedTutorial.COLOR_BURST, ECompletedTutorial.BOMB_MAKER, ECompletedTutorial.ERASER,
        ECompletedTutorial.MOVER, ECompletedTutorial.SHUFFLE,
    ]);

    internal static int ClampCoin(long value) => (int)Math.Clamp(value, 0, GameData.MAXIMUM_COIN_HOLD);

    /// <summary>
    /// TryAdd leaves an existing count alone, even one of zero; the starting quantity goes only to
    /// a save without the entry.
    /// </summary>
    void EnsureAutoCountStock() => powerupDict.TryAdd(EPowerup.AUTO_COUNT, new PowerupData(GameData.INITIAL_AUTO_COUNT_QUANTITY));
}
