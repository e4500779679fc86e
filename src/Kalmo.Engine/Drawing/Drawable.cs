namespace Kalmo.Engine;

/// <summary>
/// Whatever takes a place in the one drawing order: by sorting order, then from far to near, then from old to new.
/// </summary>
public abstract class Drawable : Component
{
    internal bool IsListed;

    public int SortingOrder { get; set; }

    internal virtual float Depth => transform.Position.Z;

    /// <summary>False when nothing of this can show in a part of the world.</summary>
    internal virtual bool IsVisibleIn(Rect view) => true;

    internal abstract void Draw(Painter painter);

    protected override void OnEnable() => Runtime.Current.Renderer.Add(this);
}
