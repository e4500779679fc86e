namespace KALMO;

/// <summary>The points of a parent's rectangle that pieces are placed from.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Middle = new(0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Adjusts a piece of UI, be it an object or one of its components, and gives it back so that calls chain.</summary>
public static class Pieces
{
    public static SceneObject ObjectOf(Entity piece) => piece switch
    {
        Component component => component.gameObject,
        Transform transform => transform.gameObject,
        _ => (SceneObject)piece,
    };

    public static UiRect RectOf(Entity piece) => (UiRect)ObjectOf(piece).transform;

    /// <summary>A component of the piece or of something in it: <c>pill.Part&lt;Label&gt;()</c>.</summary>
    public static T Part<T>(this Entity piece) where T : class => ObjectOf(piece).GetInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"\"{ObjectOf(piece)}\" holds no {typeof(T).Name}.");

    /// <summary>Adds a behaviour to the piece's object and gives back that behaviour: <c>Kit.Button("Buy").Runs(new ButtonBuy())</c>.</summary>
    public static T Runs<T>(this Entity piece, T behaviour) where T : Component
    {
        var owner = ObjectOf(piece);
        var look = owner.Get<ButtonLook>();
        if (look != null && behaviour is AButton button)
        {
            button.image = look.Face;
            // All of these are switched off for moments at a time, which must not flash the screen grey.
            look.GreysWhenOff = false;
        }
        return owner.Add(behaviour);
    }

    /// <summary>Hands the piece out in the middle of a template, for a field that needs it.</summary>
    public static T Keep<T>(this T piece, out T kept) where T : Entity => kept = piece;

    /// <summary>Places the piece's centre from a point of its parent, y up. A row or a column then leaves it alone.</summary>
    public static T At<T>(this T piece, float x, float y, Vector2? anchor = null) where T : Entity
    {
        var rect = RectOf(piece);
        rect.AnchorMin = rect.AnchorMax = anchor ?? Anchor.Middle;
        rect.AnchoredPosition = new(x, y);
        return Unarranged(piece);
    }

    /// <summary>Makes the piece cover its parent, less the margins.</summary>
    public static T Filling<T>(this T piece, Insets margins = default) where T : Entity
    {
        var (rect, fill) = (RectOf(piece), UiRect.Fill(margins));
        (rect.AnchorMin, rect.AnchorMax) = (fill.AnchorMin, fill.AnchorMax);
        (rect.AnchoredPosition, rect.SizeDelta) = (fill.AnchoredPosition, fill.SizeDelta);
        return Unarranged(StopFitting(piece));
    }

    /// <summary>Fixes the size, also of a piece that would follow its content.</summary>
    public static T Sized<T>(this T piece, float width, float height) where T : Entity
    {
        RectOf(piece).Size = new(width, height);
        return StopFitting(piece);
    }

    /// <summary>Changes the width alone; a text still grows downwards.</summary>
    public static T Wide<T>(this T piece, float width) where T : Entity
    {
        RectOf(piece).Size = new(width, RectOf(piece).Size.Y);
        return piece;
    }

    public static T Turned<T>(this T piece, float degrees) where T : Entity
    {
        RectOf(piece).LocalAngle = degrees;
        return piece;
    }

    public static T Mirrored<T>(this T piece) where T : Entity
    {
        RectOf(piece).LocalScale *= new Vector3(-1, 1, 1);
        return piece;
    }

    public static T Named<T>(this T piece, string name) where T : Entity
    {
        ObjectOf(piece).name = name;
        return piece;
    }

    /// <summary>Starts the piece inactive.</summary>
    public static T Hidden<T>(this T piece) where T : Entity
    {
        ObjectOf(piece).SetActive(false);
        return piece;
    }

    public static T Holding<T>(this T piece, params ReadOnlySpan<Entity> children) where T : Entity
    {
        foreach (var child in children)
            ObjectOf(piece).AddChild(ObjectOf(child));
        return piece;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Style = label.Style with { Align = align };
        return label;
    }

    /// <summary>Fills in a parameter of the label's term.</summary>
    public static Label Given(this Label label, string parameter, long value)
    {
        label.Require<LocalizedText>().SetParameter(parameter, value);
        return label;
    }

    /// <inheritdoc cref="Given(Label, string, long)"/>
    public static Label Given(this Label label, string parameter, string value)
    {
        label.Require<LocalizedText>().SetParameter(parameter, value);
        return label;
    }

    static T Unarranged<T>(T piece) where T : Entity
    {
        if (ObjectOf(piece).Get<IgnoreLayout>() == null)
            ObjectOf(piece).Add(new IgnoreLayout());
        return piece;
    }

    static T StopFitting<T>(T piece) where T : Entity
    {
        var fit = ObjectOf(piece).Get<FitToContent>();
        if (fit != null)
            fit.enabled = false;
        return piece;
    }
}
