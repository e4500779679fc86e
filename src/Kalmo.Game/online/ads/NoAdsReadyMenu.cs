namespace KALMO;

/// <summary>Tells the player that no rewarded video came in time; nothing was granted.</summary>
public sealed class NoAdsReadyMenu : APopupMenu<NoAdsReadyMenu>
{
    public static NoAdsReadyMenu Template() =>
        Kit.Popup("No video yet",
                Kit.Showcase(Kit.Picture(Art.Film, 130)),
                Kit.Body("There is no video ready just now. Please try again in a little while.").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", Hide))
            .WithAccent(Accent.Alert).WithNuk(NukMood.Sad)
            .For(new NoAdsReadyMenu());
}
