namespace Kalmo.Engine;

/// <summary>Something that knows how much room it needs.</summary>
interface IContent
{
    /// <param name="width">The width it must make do with; 0 leaves it free.</param>
    Vector2 Measure(float width);
}

/// <summary>Sizes its rectangle, about the pivot, to the label or the layout group on the same object.</summary>
public sealed class FitToContent(bool width = true, bool height = true) : Layout
{
    /// <summary>A label that would be wider wraps or shrinks instead.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    internal void Resize()
    {
        var size = UiRect.Size;
        var limit = !width ? size.X : float.IsFinite(MaxWidth) ? MaxWidth : 0f;
        var wanted = Require<IContent>().Measure(limit);
        UiRect.Size = new(width ? MathF.Min(MathF.Ceiling(wanted.X), MaxWidth) : size.X, height ? MathF.Ceiling(wanted.Y) : size.Y);
    }
}
