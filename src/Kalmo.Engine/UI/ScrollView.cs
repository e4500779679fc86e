namespace Kalmo.Engine;

/// <summary>
/// Lets the finger slide a child through its rectangle, with a fling and springy ends. Give the object a <see cref="Mask"/>,
/// and an image (it may be clear) so that the gaps in the content take the finger too.
/// </summary>
public sealed class ScrollView : UiComponent, IScrollHandler
{
    const float SpeedKeptPerSecond = 0.12f;
    const float RestSpeed = 5f;
    const float SpringSeconds = 0.08f;
    const float RestDistance = 0.1f;

    // How quickly the measured speed follows the finger, per frame.
    const float SpeedFollow = 0.35f;

    Vector2 _fingerAtStart;
    Vector2 _contentAtStart;
    Vector2 _lastPosition;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A child of this object. When it is smaller than the view, its pivot says where it rests.</summary>
    public required UiRect Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after the finger lifts.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>In the view's units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Which part of the content is in view: (0, 0) is its lower left end and (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (travel, gone) = (Travel, Travel.Max - Content.AnchoredPosition);
            return new(travel.Width > 0f ? gone.X / travel.Width : 0f, travel.Height > 0f ? gone.Y / travel.Height : 0f);
        }
        set
        {
            Layout.Apply(Content.gameObject);
            Velocity = Vector2.Zero;
            MoveTo(Travel.Max - Travel.Size * value);
        }
    }

    Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>The anchored positions at which the content covers the view.</summary>
    Rect Travel
    {
        get
        {
            var (view, content) = (UiRect.Rect, Content.Rect);
            var flush = view.Min - content.Min - (Content.LocalPosition.XY - Content.AnchoredPosition);
            var excess = Vector2.Max(Vector2.Zero, content.Size - view.Size);
            var spare = Vector2.Max(Vector2.Zero, view.Size - content.Size);
            return new(flush - excess + spare * Content.Pivot, excess);
        }
    }

    void IDragHandler.OnGrab(PointerEvent pointer) => Velocity = Vector2.Zero;

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        (_fingerAtStart, _contentAtStart) = (ScreenToLocal(transform, pointer.Position), Content.AnchoredPosition);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var wanted = _contentAtStart + ScreenToLocal(transform, pointer.Position) - _fingerAtStart;
        var beyond = Overshoot(wanted);
        // The further past an end, the harder the content is to pull.
        var room = Vector2.Max(Vector2.One, UiRect.Size);
        MoveTo(wanted - beyond + beyond * room / (2 * room + Vector2.Abs(beyond)));
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!HasInertia)
            Velocity = Vector2.Zero;
    }

    protected override void OnEnable() => _lastPosition = Content.AnchoredPosition;

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    protected override void OnLateFrame()
    {
        if (IsDragging)
            Velocity = Maths.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / Clock.Step, SpeedFollow);
        else
            Glide();
        if (Content.AnchoredPosition == _lastPosition)
            return;
        _lastPosition = Content.AnchoredPosition;
        Raise(Scrolled, NormalizedPosition);
    }

    void Glide()
    {
        var (position, velocity) = (Content.AnchoredPosition, Velocity);
        var beyond = Overshoot(position);
        if (beyond.Length() > RestDistance)
        {
            position = Maths.SmoothDamp(position, position - beyond, ref velocity, SpringSeconds, Clock.Step);
        }
        else
        {
            var glides = HasInertia && velocity.Length() > RestSpeed;
            velocity = glides ? velocity * MathF.Pow(SpeedKeptPerSecond, Clock.Step) : Vector2.Zero;
            position += velocity * Clock.Step - beyond;
        }
        Velocity = velocity * Axes;
        MoveTo(position);
    }

    Vector2 Overshoot(Vector2 position) => (position - Vector2.Clamp(position, Travel.Min, Travel.Max)) * Axes;

    void MoveTo(Vector2 position) => Content.AnchoredPosition = position * Axes + Content.AnchoredPosition * (Vector2.One - Axes);
}
