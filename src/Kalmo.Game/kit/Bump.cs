namespace KALMO;

/// <summary>Makes a piece swell for a moment whenever the text of its label changes after it was first shown, so that no new value just appears.</summary>
public sealed class Bump(Label label) : Component
{
    const float Seconds = 0.28f;
    const float Peak = 1.22f;

    string? _seen;
    float _time = Seconds;

    protected override void OnEnable() => (_seen, _time) = (label.Text, Seconds);

    protected override void OnFrame()
    {
        if (!ReferenceEquals(_seen, label.Text) && _seen != label.Text)
            (_seen, _time) = (label.Text, 0f);
        if (_time >= Seconds)
            return;
        _time = MathF.Min(Seconds, _time + Clock.Step);
        var t = _time / Seconds;
        transform.SetScale(1f + (Peak - 1f) * MathF.Sin(MathF.PI * t) * (1f - t * 0.3f));
    }
}
