namespace KALMO;

/// <summary>Tells the player that a newer version of the game is out; it can only be left by closing the game.</summary>
public sealed class UpdatesAvailableMenu : APopupMenu<UpdatesAvailableMenu>
{
    public static UpdatesAvailableMenu Template() =>
        Kit.Popup("Update/Title",
                Kit.Body("Update/Explanation").Aligned(TextAlign.Center),
                Kit.Button("Update/Close", CloseApp, Accent.Cream))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Surprised)
            .For(new UpdatesAvailableMenu());

    public override void OnBackPressed() { }

    static void CloseApp() => App.Quit();
}
