namespace KALMO;

/// <summary>A test control that fills the player's coins, power-ups and lives, as its switches say.</summary>
public sealed class ButtonHack : AButton
{
    const string TOAST = "Hack enabled : ";

    readonly string m_coin = "Coin";
    readonly string m_powerup = "Powerup";
    readonly string m_life = "Energy";

    static readonly EPowerup[] Powerups =
        [EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.SHUFFLE, EPowerup.MOVER, EPowerup.HINT, EPowerup.ERASER, EPowerup.BOMB_MAKER];

    public bool enableCoinHack { get; set; }
    public bool enableMaxPowerupHack { get; set; }
    public bool enableAddLife { get; set; }

    /// <summary>Changes the save data without saving it; the next save writes it.</summary>
    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        var save = SaveDataHandler.GetInstance();
        if (enableMaxPowerupHack)
        {
            foreach (var powerup in Powerups)
                save.UpdatePowerupCount(powerup, 99);
        }
        if (enableCoinHack)
            save.AddCoin(GameData.MAXIMUM_COIN_HOLD);
        if (enableAddLife)
            LifeHandler.GetInstance(true).RestoreFullLife();
        AndroidUtility.ShowToast(ToastText());
    }

    public string ToastText() =>
        TOAST + (enableCoinHack ? m_coin : "") + (enableMaxPowerupHack ? m_powerup : "") + (enableAddLife ? m_life : "");
}
