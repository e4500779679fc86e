namespace Kalmo.Engine;

/// <summary>The application around the scenes.</summary>
public static class App
{
    public static string DataFolder => Runtime.Current.Host.DataFolder;

    public static bool IsPaused => Runtime.Current.IsPaused;

    public static bool OpenLink(Uri address) => Runtime.Current.Host.OpenLink(address);

    /// <summary>The local notifications, which the host shows while the game is minimised.</summary>
    public static NoticeBoard Notices => Runtime.Current.Notices;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => Runtime.Current.WantsToQuit = true;

    /// <summary>Hands work from any thread to the start of the next frame.</summary>
    public static void Post(Action work) => Runtime.Current.Post(work);
}

/// <summary>The portrait screen that the game sees, whatever the window's size; its origin is the lower left corner.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1370;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0, 0, Width, Height);
}
