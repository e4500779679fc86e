namespace Kalmo.Engine;

/// <summary>The transform of a UI object: a rectangle anchored to fractions of its parent's rectangle.</summary>
public sealed class UiRect : Transform
{
    static readonly Vector2 Middle = new(0.5f);

    Rect _rect;
    bool _hasRect;
    float _z;

    public Vector2 AnchorMin { get; set => Resize(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Middle;

    /// <summary>The fraction of the rectangle that lies at its position, and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Middle;

    /// <summary>The size beyond the span of the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Invalidate();
        }
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            if (!_hasRect)
            {
                var size = AnchorSpan + SizeDelta;
                (_rect, _hasRect) = (new(-Pivot * size, size), true);
            }
            return _rect;
        }
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public Rect WorldRect => Rect.Transformed(ToWorldMatrix);

    public override Vector3 LocalPosition
    {
        get => (AnchorPoint + AnchoredPosition).WithZ(_z);
        set
        {
            _z = value.Z;
            AnchoredPosition = value.XY - AnchorPoint;
            Invalidate();
        }
    }

    Rect ParentRect => Parent is UiRect parent ? parent.Rect : default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>A fixed size, with its centre at an offset from an anchor point (the parent's centre if none is given).</summary>
    public static UiRect At(float x, float y, float width, float height, Vector2? anchor = null) => new()
    {
        AnchorMin = anchor ?? Middle,
        AnchorMax = anchor ?? Middle,
        AnchoredPosition = new(x, y),
        SizeDelta = new(width, height),
    };

    /// <summary>Covers the parent, less the given margins.</summary>
    public static UiRect Fill(Insets margins = default) => new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        AnchoredPosition = new((margins.Left - margins.Right) / 2, (margins.Bottom - margins.Top) / 2),
        SizeDelta = new(-margins.Left - margins.Right, -margins.Top - margins.Bottom),
    };

    internal override void OnParentResized()
    {
        _hasRect = false;
        Invalidate();
        for (var i = 0; i < Children.Count; i++)
            Children[i].OnParentResized();
    }

    void Resize(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        OnParentResized();
    }
}
