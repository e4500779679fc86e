namespace Kalmo.Engine;

/// <summary>On a camera: lets the pointer reach the colliders in its view that have a pointer handler on or above them.</summary>
public sealed class WorldRaycaster : Component
{
    /// <summary>A bit for each layer that can be reached.</summary>
    public int LayerMask { get; set; } = Physics.AllLayers;

    /// <summary>Canvases of this sorting order and above take the pointer before the colliders do.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The nearest collider's object; at equal depth, a child before its ancestors.</summary>
    internal SceneObject? Pick(Vector2 point)
    {
        if (!IsRunning || Get<Camera>() is not { IsRunning: true } camera)
            return null;
        var world = camera.ScreenToWorld(point);
        SceneObject? best = null;
        foreach (var collider in Runtime.Current.Physics.Colliders)
        {
            var owner = collider.gameObject;
            if ((LayerMask & 1 << owner.Layer) != 0 && collider.Contains(world) && PointerDispatcher.IsHandled(owner)
                && (best == null || Rank(owner.transform, world).CompareTo(Rank(best.transform, world)) < 0))
                best = owner;
        }
        return best;
    }

    static (float, int, float) Rank(Transform node, Vector2 world) =>
        (node.Position.Z, -Generation(node), Vector2.DistanceSquared(node.Position2D, world));

    static int Generation(Transform node) => node.Parent is { } parent ? 1 + Generation(parent) : 0;
}
