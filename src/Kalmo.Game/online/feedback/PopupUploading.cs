namespace KALMO;

/// <summary>Covers the feedback form while a report goes out.</summary>
public sealed class PopupUploading : APopupMenu<PopupUploading>
{
    public static PopupUploading Template() =>
        Kit.Popup("Sending your report",
                Kit.Box(Kit.InnerWidth, 140, Kit.Spinner()),
                Kit.Body("Just a moment...").Aligned(TextAlign.Center))
            .WithAccent(Accent.Secondary)
            .For(new PopupUploading());

    // The report is on its way and cannot be called back.
    public override void OnBackPressed() { }
}
