namespace QZ;

/// <summary>Questions about the finger in this frame; the one finger has index 0.</summary>
public static class TouchUtil
{
    public static int TouchCount => Input.TouchCount;

    public static bool OnTouchDown(int touchIndex) => IsIn(touchIndex, TouchPhase.Began);

    /// <summary>False for a finger at rest.</summary>
    public static bool OnTouch(int touchIndex) => OnTouchMove(touchIndex);

    public static bool OnTouchMove(int touchIndex) => IsIn(touchIndex, TouchPhase.Moved);

    /// <summary>False for a touch that was cancelled.</summary>
    public static bool OnTouchUp(int touchIndex) => IsIn(touchIndex, TouchPhase.Ended);

    public static Vector3 TouchPosition(int touchIndex) =>
        (TouchAt(touchIndex) ?? throw new ArgumentOutOfRangeException(nameof(touchIndex))).Position.WithZ();

    public static int GetFingerID(int index) => index;

    static Touch? TouchAt(int index) => index == 0 ? Input.Touch : null;

    static bool IsIn(int index, TouchPhase phase) => TouchAt(index)?.Phase == phase;
}
