namespace KALMO;

/// <summary>Marks the player as having rated, and shows the game's page in the store.</summary>
public sealed class ButtonRateUsRedirect : AButton
{
    public override void PressCommand()
    {
        FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
        var save = SaveDataHandler.GetInstance();
        save.hasRated = true;
        save.Save();
        // Without a store page the notice is the trip away, and closing it is the return.
        WebPage.Open(SettingsFile.Current.storeURL, "This copy of KALMO has no store page to rate it on.",
            RateUsMenu.NotifyReturnFromStore);
    }
}
