namespace KALMO;

/// <summary>Chooses a picture in the game's own window, from the game's screenshots and the player's pictures folder.</summary>
public sealed class WindowGallery : IGallery
{
    const int MOST_FILES = 30;

    /// <summary>The folders looked in, the game's own first.</summary>
    public static IEnumerable<string> Folders =>
        [GlobalData.SNAPSHOT_FOLDER, Environment.GetFolderPath(Environment.SpecialFolder.MyPictures)];

    /// <summary>The PNG files of the folders, newest first.</summary>
    public static IReadOnlyList<string> Files() => Folders
        .Where(folder => folder.Length > 0 && Directory.Exists(folder))
        .SelectMany(folder => new DirectoryInfo(folder).EnumerateFiles("*.png"))
        .OrderByDescending(file => file.LastWriteTimeUtc)
        .Take(MOST_FILES)
        .Select(file => file.FullName)
        .ToList();

    public void Pick(string title, string mimeType, Action<string?> picked)
    {
        if (!MenuHandler.TryGetInstance(out var menus) || !menus.HasMenu<GalleryMenu>())
        {
            App.Post(() => picked(null));
            return;
        }
        GalleryMenu.Show();
        GalleryMenu.GetInstance().Offer(title, Files(), picked);
    }
}
