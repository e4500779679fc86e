/*
 * Builds a fixed warning popup whose one button only hides it.
 */
namespace KALMO;

/// <summary>Says that an item cannot be bought; nothing was taken.</summary>
public sealed class UnavailableMenu : ASimpleMenu<UnavailableMenu>
{
    /// <summary>
    /// Nothing here reads or refunds coins, so the message holds only if the popup is shown before
    /// any charge.
    /// </summary>
    public static UnavailableMenu Template() =>
        Kit.Popup("Not available",
                Kit.Showcase(Kit.Picture(Art.Warning, 130)),
                Kit.Body("This item cannot be bought right now. Your coins are untouched.").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Alert).WithNuk(NukMood.Sad)
            .ForSimple(new UnavailableMenu());
}
