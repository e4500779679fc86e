namespace QZ;

/// <summary>Corrections for a screen that is narrower or wider than the 720 by 1370 of the layouts.</summary>
public static class ResolutionQuickfix
{
    public const float TARGET_RATIO = 0.52554744f;
    public const float CURRENT_RATIO = (float)Screen.Width / Screen.Height;

    /// <summary>Positive on a narrower screen.</summary>
    public const float RATIO_DIFFERENCE = TARGET_RATIO - CURRENT_RATIO;

    const float ClassicCameraSize = 4.4f;

    public static bool NEED_TO_SCALE => RATIO_DIFFERENCE >= 0f;

    public static float ClassicCameraSizeScale() => NEED_TO_SCALE ? TARGET_RATIO / CURRENT_RATIO * ClassicCameraSize : ClassicCameraSize;

    public static float SideBackgroundReposition() => NEED_TO_SCALE ? RATIO_DIFFERENCE * 1140f : 0f;

    public static float GetMapCameraOrthographicSize(float camOrthoSize) => TARGET_RATIO / CURRENT_RATIO * camOrthoSize;

    public static float GetMapBottomClampValue(float bottomClampValue) =>
        bottomClampValue - (RATIO_DIFFERENCE > 0f ? 12.8f : 6.4f) * RATIO_DIFFERENCE;

    public static float GetMapTopAdditionalClampValue() => (RATIO_DIFFERENCE > 0f ? 12.2128f : 6.33f) * RATIO_DIFFERENCE;
}
