namespace KALMO;

/// <summary>Covers the feedback form while a report goes out.</summary>
public sealed class PopupUploading : APopupMenu<PopupUploading>
{
    public static PopupUploading Template() =>
        Kit.Popup("Sending your report",
                Kit.Box(Kit.InnerWidth, 140, Kit.Spinner()),
                Kit.Body("Just a moment...").Aligned(TextAlign.Center))
            .WithAccent(Accent.Secondary)
            // Nothing closes it but the report's end, so it shows no close button.
            .Insistent()
            .For(new PopupUploading());

    // The report is on its way and cannot be called back.
    public override void OnBackPressed() { }
}
