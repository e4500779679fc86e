/*
 * Eases a label's number from what it shows to a target, a step each frame, until the two are
 * equal. Setting `Value` starts a count, while `SetAtOnce` ends any count by making both equal.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Makes the label of its object count up or down to a value.</summary>
public sealed class Counter(long start) : Component
{
    long _from = start, _target = start, _shown = start;
    float _progress = 1f;

    public float Seconds { get; set; } = 0.5f;

    public Func<long, string> Format { get; set; } = value => value.ToString("N0", CultureInfo.InvariantCulture);

    public bool IsCounting => _shown != _target;

    public long Value
    {
        get => _target;
        set
        {
            // Starts from the number on show, so a change in mid-count doesn't jump; repeating the
            // current target doesn't restart the easing.
            if (value != _target)
                (_from, _target, _progress) = (_shown, value, 0f);
        }
    }

    public void SetAtOnce(long value)
    {
        _target = value;
        Show(value);
    }

    protected override void OnEnable() => Show(_shown);

    protected override void OnFrame()
    {
        if (!IsCounting)
            return;
        _progress = MathF.Min(1f, _progress + Clock.Step / Seconds);
        // From 100 to 200, half the time gives 0.75 eased, so 175.
        Show(_from + (long)Math.Round((_target - _from) * (double)Ease.OutQuad(_progress)));
    }

    void Show(long value) => Require<Label>().Text = Format(_shown = value);
}
