namespace KALMO;

/// <summary>Nuk as a puppet, in the UI or in the world. He breathes and blinks by himself; set his <see cref="Mood"/> for the rest.</summary>
public sealed partial class NukRig : Component
{
    const float BlendSeconds = 0.22f;
    const float BlinkPeriod = 3.4f;
    const float BlinkSeconds = 0.12f;

    static readonly Sprite Smile = new("nuk/face-smile"), Blink = new("nuk/face-blink"), Laugh = new("nuk/face-cheer");
    static readonly Sprite Tears = new("nuk/face-sad"), Ponder = new("nuk/face-thinking"), Doze = new("nuk/face-sleepy");
    static readonly Sprite Gasp = new("nuk/face-surprised");

    NukPose _pose, _blendFrom;
    NukMood _posedMood, _passingMood;
    float _time, _blend = 1f, _passingLeft;

    public NukMood Mood { get; set; }

    /// <summary>Takes the place of the mood's own face while it is set.</summary>
    public NukMood? Expression { get; set; }

    public bool FacesLeft { get; set; }

    public NukMood ShownMood => _passingLeft > 0f ? _passingMood : Mood;

    /// <summary>Shows another mood for a while, and then returns to <see cref="Mood"/>.</summary>
    public void React(NukMood mood, float seconds = 1.6f) => (_passingMood, _passingLeft) = (mood, seconds);

    protected override void OnEnable()
    {
        (_posedMood, _blend) = (ShownMood, 1f);
        Pose();
    }

    protected override void OnLateFrame()
    {
        _time += Clock.Step;
        _passingLeft -= Clock.Step;
        if (_posedMood != ShownMood)
            (_posedMood, _blendFrom, _blend) = (ShownMood, _pose, 0f);
        _blend = MathF.Min(1f, _blend + Clock.Step / BlendSeconds);
        Pose();
    }

    void Pose()
    {
        _pose = NukPose.Lerp(_blendFrom, NukPose.Of(_posedMood, _time), Ease.Smooth(_blend));
        _figure.LocalPosition = new(0, _pose.Hop, 0);
        _figure.LocalAngle = _pose.Lean;
        _figure.LocalScale = new((1 - _pose.Stretch / 2) * (FacesLeft ? -1 : 1), 1 + _pose.Stretch, 1);
        _neck.LocalPosition = _nape.LocalPosition = (Neck + new Vector2(0, _pose.Nod)).WithZ();
        _neck.LocalAngle = _nape.LocalAngle = -_pose.Tilt;
        _sprout.LocalAngle = -_pose.Sprout;
        _tail.LocalAngle = -_pose.Tail;
        for (var side = 0; side < 2; side++)
        {
            _ears[side].LocalAngle = -_pose.Ears[side];
            _feet[side].LocalPosition = _feet[side].LocalPosition with { Y = Foot.Y + _pose.Feet[side] };
            PoseArm(side, _pose.Arms[side]);
        }
        _setFace(Face());
    }

    // Halfway up, the short arm in front of the body gives way to the long one behind it.
    void PoseArm(int side, float raise)
    {
        _arms[side].gameObject.SetActive(raise < 0.5f);
        _raisedArms[side].gameObject.SetActive(raise >= 0.5f);
        _arms[side].LocalAngle = -14 - raise * (raise < 0f ? 56 : 130);
        _raisedArms[side].LocalAngle = (0.96f - raise) * 100;
    }

    Sprite Face() => (Expression ?? _posedMood) switch
    {
        NukMood.Cheer => Laugh,
        NukMood.Sad => Tears,
        NukMood.Thinking => Ponder,
        NukMood.Sleepy => Doze,
        NukMood.Surprised => Gasp,
        _ => _time % BlinkPeriod > BlinkPeriod - BlinkSeconds ? Blink : Smile,
    };
}
