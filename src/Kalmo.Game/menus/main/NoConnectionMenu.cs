namespace KALMO;

/// <summary>What every feature that needs the network opens when the device is offline.</summary>
public sealed class NoConnectionMenu : APopupMenu<NoConnectionMenu>
{
    public static NoConnectionMenu Template() =>
        Kit.Popup("No connection",
                Kit.Showcase(Kit.Picture(Art.NoConnection, 140)),
                Kit.Body("Check your connection and try again.").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", Hide))
            .WithAccent(Accent.Alert).WithNuk(NukMood.Sad)
            .For(new NoConnectionMenu());
}
