namespace QZ;

/// <summary>An upright box that grows by merging; its plain setters store one value and re-evaluate nothing.</summary>
public sealed class BoundRect
{
    /// <summary>The empty box, which intersects nothing and takes the shape of whatever is merged into it.</summary>
    public BoundRect() => (min, max) = (new(float.PositiveInfinity), new(float.NegativeInfinity));

    public BoundRect(Vector2 min, Vector2 max) => SetMinMax(min, max);

    public BoundRect(Rect bounds) : this(bounds.Min, bounds.Max) { }

    public BoundRect(Collider collider) : this(collider.Bounds) => gameObject = collider.gameObject;

    public BoundRect(BoundRect other) =>
        (gameObject, center, size, min, max) = (other.gameObject, other.center, other.size, other.min, other.max);

    public SceneObject? gameObject { get; set; }
    public Vector2 center { get; set; }
    public Vector2 size { get; set; }
    public Vector2 min { get; set; }
    public Vector2 max { get; set; }

    public float area => MathF.Max(max.X - min.X, 0f) * MathF.Max(max.Y - min.Y, 0f);

    public static BoundRect Empty() => new();

    public void SetMin(Vector2 min) => SetMinMax(min, max);

    public void SetMax(Vector2 max) => SetMinMax(min, max);

    public void SetMinMax(Vector2 min, Vector2 max)
    {
        (this.min, this.max) = (min, max);
        EvaluateSize();
        EvaluateCenter();
    }

    public void EvaluateSize() => size = max - min;

    public void EvaluateCenter() => center = min + size * 0.5f;

    /// <summary>Boxes that only touch count as intersecting.</summary>
    public bool Intersects(BoundRect other) =>
        max.X >= other.min.X && other.max.X >= min.X && max.Y >= other.min.Y && other.max.Y >= min.Y;

    /// <summary>Grows this box around the other one.</summary>
    public BoundRect Merge(BoundRect other)
    {
        SetMinMax(Vector2.Min(min, other.min), Vector2.Max(max, other.max));
        return this;
    }

    public BoundRect Merge(Rect bounds) => Merge(new BoundRect(bounds));
}
