namespace KALMO;

/// <summary>Where a feedback picture comes from: the device's gallery, or a capture of the screen.</summary>
public enum EAttachmentOption
{
    UPLOAD = 0,
    SCREENSHOT = 1,
}
