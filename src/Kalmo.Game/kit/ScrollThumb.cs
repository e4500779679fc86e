namespace KALMO;

/// <summary>Shows which part of a list is in view, when not all of it is.</summary>
sealed class ScrollThumb(ScrollView scroll, Image thumb) : Component
{
    const float EndMargin = 28;
    const float LeastLength = 36;

    protected override void OnLateFrame()
    {
        var (view, content) = (scroll.UiRect.Size.Y, scroll.Content.Size.Y);
        thumb.enabled = content > view;
        if (!thumb.enabled)
            return;
        var track = view - 2 * EndMargin;
        var length = MathF.Max(LeastLength, track * view / content);
        var rect = thumb.UiRect;
        rect.Size = rect.Size with { Y = length };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = (Maths.Clamp01(scroll.NormalizedPosition.Y) - 0.5f) * (track - length) };
    }
}
