namespace KALMO;

/// <summary>Lets the player choose a picture file; the answer is its path, or none when the player chose nothing.</summary>
public interface IGallery
{
    void Pick(string title, string mimeType, Action<string?> picked);
}
