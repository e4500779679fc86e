namespace Kalmo.Engine;

/// <summary>Something that a canvas draws in an object's rectangle; an object has one at most.</summary>
public abstract class Graphic : UiComponent, IFadeable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, even when the graphic is clear. Images start with it on, labels with it off.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>How far beyond its rectangle the graphic takes the pointer.</summary>
    public float RaycastMargin { get; set; }

    /// <summary>The part of the object's space that may be painted.</summary>
    private protected virtual Rect Reach => UiRect.Rect;

    internal void DrawIfInView(Painter painter, float groupAlpha)
    {
        if (Color.A <= 0f || transform.ToWorldMatrix.GetDeterminant() == 0f)
            return;
        painter.PlaceFlipped(transform.ToWorldMatrix);
        if (!painter.Canvas.QuickReject(Painter.Flipped(Reach)))
            Draw(painter, Color.WithAlpha(Color.A * groupAlpha));
    }

    internal abstract void Draw(Painter painter, Color color);
}
