namespace Kalmo.Engine;

/// <summary>Lets the pointer reach the graphics of its canvas while enabled. A nested canvas without one follows the outer.</summary>
public sealed class Raycaster : Component;

public sealed partial class Canvas
{
    /// <summary>The topmost graphic of this canvas that takes the pointer at a point of the screen.</summary>
    internal Graphic? Pick(Vector2 point)
    {
        if (!SortsItself || !IsShown || Camera is not { IsRunning: true } camera || !UiGroup.LetsPointerIn(transform))
            return null;
        return PickIn(transform, camera.ScreenToWorld(point), gameObject.GetInParents<Raycaster>() is { IsRunning: true });
    }

    internal bool IsDrawnAfter(Canvas other) => Rank(this).CompareTo(Rank(other)) > 0;

    static (int, float, int) Rank(Canvas canvas) => (canvas.SortingOrder, -canvas.transform.Position.Z, canvas.InstanceId);

    Graphic? PickIn(Transform node, Vector2 world, bool isOpen)
    {
        var parts = new Parts(node.gameObject);
        if (!Owns(parts) || parts.Group is { BlocksRaycasts: false } || parts.Mask is { } mask && !mask.Covers(world))
            return null;
        if (parts.Raycaster is { } raycaster)
            isOpen = raycaster.IsRunning;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].gameObject.IsActive && PickIn(node.Children[i], world, isOpen) is { } hit)
                return hit;
        }
        return isOpen && parts.Graphic is { RaycastTarget: true } graphic && graphic.Covers(world, graphic.RaycastMargin)
            ? graphic : null;
    }
}
