using KALMO;

namespace Kalmo.Workbench;

/// <summary>The gallery when it goes wrong: nothing chosen, or a picture that is gone by the time it is read.</summary>
public sealed class FlakyGallery(IGallery inner, ServiceFaults faults) : IGallery
{
    const string Name = "gallery";

    public void Pick(string title, string mimeType, Action<string?> picked)
    {
        switch (faults.Roll(Name, 2))
        {
            case null:
                inner.Pick(title, mimeType, picked);
                break;
            case 0:
                ServiceFaults.Later(1, () => picked(null));
                break;
            default:
                ServiceFaults.Later(1, () => picked(Path.Combine(Path.GetTempPath(), $"kalmo-gone-{Guid.NewGuid():N}.png")));
                break;
        }
    }
}
