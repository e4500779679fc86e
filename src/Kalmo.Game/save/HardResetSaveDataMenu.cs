namespace KALMO;

/// <summary>Tells a player from an older version that the game starts afresh; opening it performs the reset and pays a gift.</summary>
public sealed class HardResetSaveDataMenu : APopupMenu<HardResetSaveDataMenu>
{
    const int GIFT_COINS = 1000;

    public static HardResetSaveDataMenu Template() =>
        Kit.Popup("HardReset/Title",
                Kit.Body("HardReset/Explanation"),
                Kit.Inset(
                    Kit.Caption("HardReset/Gift"),
                    Kit.Row(28, Kit.Showcase(Kit.Picture(Art.Coins4, 140)), Kit.Value($"+{QZ.String.FromNumber(GIFT_COINS)}", 64))),
                Kit.Button("OKAY!", Hide))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Wave)
            .For(new HardResetSaveDataMenu());

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        var save = SaveDataHandler.GetInstance();
        save.HardResetData();
        save.AddCoin(GIFT_COINS);
        save.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
    }
}
