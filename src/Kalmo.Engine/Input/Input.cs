namespace Kalmo.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>The finger in one frame, in screen units with y up.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsDown => Phase is not (TouchPhase.Ended or TouchPhase.Cancelled);
}

/// <summary>What the player does in this frame. Every reader sees the same, and nobody consumes it.</summary>
public static class Input
{
    /// <summary>The one finger, from the frame it lands to the frame it lifts.</summary>
    public static Touch? Touch => Runtime.Current.Input.Touch;

    public static int TouchCount => Touch is null ? 0 : 1;

    public static bool BackPressed => Runtime.Current.Input.BackPressed;

    /// <summary>The characters typed; backspace is '\b' and enter is '\n'.</summary>
    public static string Typed => Runtime.Current.Input.Typed;
}
