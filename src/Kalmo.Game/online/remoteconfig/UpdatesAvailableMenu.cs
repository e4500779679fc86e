namespace KALMO;

/// <summary>
/// Tells the player that a newer version of the game is out; it leads to the game's store page, and can only be left
/// by closing the game.
/// </summary>
public sealed class UpdatesAvailableMenu : APopupMenu<UpdatesAvailableMenu>
{
    public static UpdatesAvailableMenu Template() =>
        Kit.Popup("Update/Title",
                Kit.Body("Update/Explanation").Aligned(TextAlign.Center),
                Kit.Button("Update/Store", DirectToStore, Accent.Go, Glyph.Share),
                Kit.Button("Update/Close", CloseApp, Accent.Cream))
            .Insistent().WithAccent(Accent.Secondary).WithNuk(NukMood.Surprised)
            .For(new UpdatesAvailableMenu());

    public override void OnBackPressed() { }

    /// <summary>The popup stays open behind the store page, or behind the notice that there is none.</summary>
    static void DirectToStore()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        WebPage.Open(SettingsFile.Current.storeURL, "This copy of KALMO has no store page to update it from.");
    }

    static void CloseApp() => App.Quit();
}
