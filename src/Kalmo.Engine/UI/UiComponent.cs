namespace Kalmo.Engine;

/// <summary>A component of an object whose transform is a <see cref="Engine.UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect => transform as UiRect ?? throw new InvalidOperationException($"{this} needs a UiRect.");

    /// <summary>Whether a point of the world lies in the rectangle, grown by a margin.</summary>
    internal bool Covers(Vector2 world, float margin = 0f) =>
        transform.ToWorldMatrix.GetDeterminant() != 0f && UiRect.Rect.Grown(margin).Contains(transform.ToLocal(world));

    /// <summary>Where a point of the screen lies in a transform's own space.</summary>
    private protected Vector2 ScreenToLocal(Transform space, Vector2 point) =>
        Ui.CameraOf(gameObject) is { } camera ? space.ToLocal(camera.ScreenToWorld(point)) : point;

    /// <summary>Calls each listener in turn; one that fails does not rob the others.</summary>
    private protected void Raise<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(value);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, this);
            }
        }
    }
}
