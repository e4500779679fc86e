namespace KALMO;

/// <summary>A bar whose fill glides to a share of its track.</summary>
public sealed class ProgressBar(Image fill) : UiComponent
{
    const float ShareOfGapPerFrame = 0.14f;
    const float LeastStep = 0.002f;

    float _shown;

    public Image Fill => fill;

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0f : Maths.Clamp01(value); }

    public ProgressBar SetAtOnce(float value)
    {
        Value = value;
        Show(Value);
        return this;
    }

    protected override void OnEnable() => Show(_shown);

    protected override void OnFrame()
    {
        if (_shown != Value)
            Show(Maths.MoveTowards(_shown, Value, MathF.Max(LeastStep, MathF.Abs(Value - _shown) * ShareOfGapPerFrame)));
    }

    void Show(float share)
    {
        _shown = share;
        var (height, room) = (fill.UiRect.Size.Y, UiRect.Size.X - 2 * fill.UiRect.AnchoredPosition.X);
        // The least fill is a whole round end, never a sliver.
        fill.UiRect.Size = new(share > 0f ? MathF.Max(height * 1.2f, room * share) : 0f, height);
    }
}
