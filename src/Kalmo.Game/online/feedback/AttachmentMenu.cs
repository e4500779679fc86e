namespace KALMO;

/// <summary>Asks where a feedback picture comes from: the screen, or a file.</summary>
public sealed class AttachmentMenu : APopupMenu<AttachmentMenu>;
