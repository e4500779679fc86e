namespace KALMO;

/// <summary>A knob that slides along a track, which lights up green.</summary>
public sealed class SwitchLook(Image lit, Image knob) : Component
{
    const float Travel = 26;
    const float SlideSeconds = 0.14f;

    float _share;

    public bool IsOn { get; set; }

    protected override void OnEnable() => Show(IsOn ? 1f : 0f);

    // Once more, since its owner usually reads the saved state after this was enabled.
    protected override void OnStart() => OnEnable();

    protected override void OnFrame()
    {
        if (_share != (IsOn ? 1f : 0f))
            Show(Maths.MoveTowards(_share, IsOn ? 1f : 0f, Clock.Step / SlideSeconds));
    }

    void Show(float share)
    {
        lit.Alpha = _share = share;
        knob.UiRect.AnchoredPosition = new(float.Lerp(-Travel, Travel, Ease.Smooth(share)), -1);
    }
}
