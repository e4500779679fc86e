namespace KALMO;

/// <summary>The one-time notice that this version of the game gets no more updates; shown once per save.</summary>
public sealed class StopUpdateNotificationMenu : APopupMenu<StopUpdateNotificationMenu>
{
    public static StopUpdateNotificationMenu Template() =>
        Kit.Popup("StopUpdate/Title",
                Kit.Body("StopUpdate/Explanation").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", Hide))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Wave)
            .For(new StopUpdateNotificationMenu());

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        var save = SaveDataHandler.GetInstance();
        save.hasShownStopUpdateMessage = true;
        save.Save();
    }
}
