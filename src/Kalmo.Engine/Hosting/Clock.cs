namespace Kalmo.Engine;

/// <summary>Game time, which advances by whole frames, and the host's wall clock.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>Seconds of real time in a frame.</summary>
    public const float Step = 1f / FramesPerSecond;

    public static long Frame => Runtime.Current.FrameCount;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => Runtime.Current.TimeScale;
        set => Runtime.Current.TimeScale = MathF.Max(0f, value);
    }

    /// <summary>Seconds of game time in this frame.</summary>
    public static float DeltaTime => Runtime.Current.DeltaTime;

    /// <summary>Seconds of game time since launch.</summary>
    public static double Time => Runtime.Current.GameTime;

    /// <summary>Seconds of frames since launch, whatever the scale.</summary>
    public static double RealTime => Frame / (double)FramesPerSecond;

    public static TimeProvider Wall => Runtime.Current.Wall;

    public static DateTime Now => Wall.GetLocalNow().DateTime;

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;
}
