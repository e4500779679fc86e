namespace QZ;

/// <summary>
/// Corrections for a screen that is narrower or wider than the 720 by 1370 of the layouts. The screen is measured once,
/// on first use, and never again, also when its size changes later.
/// </summary>
public static class ResolutionQuickfix
{
    public const float TARGET_RATIO = 0.52554744f;

    /// <summary>The corrections of the screen that the game was measured on at first use.</summary>
    public static readonly Ratio Current = Ratio.Of(Screen.Width, Screen.Height);

    public static float CURRENT_RATIO => Current.CurrentRatio;

    /// <summary>Positive on a narrower screen, negative on a wider one.</summary>
    public static float RATIO_DIFFERENCE => Current.Difference;

    public static bool NEED_TO_SCALE => Current.NeedToScale;

    public static float ClassicCameraSizeScale() => Current.ClassicCameraSizeScale();

    public static float SideBackgroundReposition() => Current.SideBackgroundReposition();

    public static float GetMapCameraOrthographicSize(float camOrthoSize) => Current.GetMapCameraOrthographicSize(camOrthoSize);

    public static float GetMapBottomClampValue(float bottomClampValue) => Current.GetMapBottomClampValue(bottomClampValue);

    public static float GetMapTopAdditionalClampValue() => Current.GetMapTopAdditionalClampValue();

    /// <summary>
    /// The corrections of one screen shape. The level camera and the safe area treat the reference shape as one to
    /// correct, while the map's clamps change their factor only on a narrower screen; at the reference shape every
    /// correction is nothing anyway.
    /// </summary>
    public readonly record struct Ratio(float CurrentRatio)
    {
        const float ClassicCameraSize = 4.4f;

        // Pixels of side-background shift per unit of ratio difference.
        const float SideShift = 1140f;

        /// <summary>A window with no area, as when it is minimised, has no shape of its own and takes the layouts'.</summary>
        public static Ratio Of(float width, float height) =>
            width > 0f && height > 0f && float.IsFinite(width / height) ? new(width / height) : new(TARGET_RATIO);

        public float Difference => TARGET_RATIO - CurrentRatio;

        public bool NeedToScale => Difference >= 0f;

        public float ClassicCameraSizeScale() => NeedToScale ? TARGET_RATIO / CurrentRatio * ClassicCameraSize : ClassicCameraSize;

        public float SideBackgroundReposition() => NeedToScale ? Difference * SideShift : 0f;

        public float GetMapCameraOrthographicSize(float camOrthoSize) => TARGET_RATIO / CurrentRatio * camOrthoSize;

        public float GetMapBottomClampValue(float bottomClampValue) => bottomClampValue - (Difference > 0f ? 12.8f : 6.4f) * Difference;

        public float GetMapTopAdditionalClampValue() => (Difference > 0f ? 12.2128f : 6.33f) * Difference;
    }
}
