namespace KALMO;

/// <summary>One object on the search circle and its present point of the circle, in world units.</summary>
public sealed class FindTargetData(Transform transform)
{
    public readonly Transform transform = transform;
    public Vector2 pathPoint;
}
