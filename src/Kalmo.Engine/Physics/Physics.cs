namespace Kalmo.Engine;

/// <summary>Where a ray first meets a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);

/// <summary>
/// Asks what lies where. Queries see triggers too, read the transforms as they stand, and allocate nothing.
/// A mask has a bit for each layer to search.
/// </summary>
public static class Physics
{
    public const int AllLayers = ~0;

    static List<Collider> Colliders => Runtime.Current.Physics.Colliders;

    /// <summary>The collider at a point; of several, the nearest in depth, and then the one whose middle is closest.</summary>
    public static Collider? Pick(Vector2 point, int mask = AllLayers)
    {
        Collider? best = null;
        foreach (var collider in Colliders)
        {
            if (IsIn(mask, collider) && collider.Contains(point) && (best == null || Rank(collider).CompareTo(Rank(best)) < 0))
                best = collider;
        }
        return best;

        (float, float) Rank(Collider collider) => (collider.transform.Position.Z, Vector2.DistanceSquared(collider.Bounds.Center, point));
    }

    /// <summary>The nearest hit. A ray that starts inside a collider hits it at distance 0; one with no direction is a pick.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int mask = AllLayers)
    {
        var ray = new Ray(origin, direction, distance);
        if (ray.IsPoint)
            return Pick(origin, mask) is { } picked ? new(picked, origin, 0f) : null;
        RayHit? nearest = null;
        foreach (var collider in Colliders)
        {
            if (IsIn(mask, collider) && ray.Cast(collider) is { } hit && (nearest is null || ray.Precedes(hit, nearest.Value)))
                nearest = hit;
        }
        return nearest;
    }

    /// <summary>Fills a list with one hit for each collider on the ray, nearest first, and gives their number.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RayHit> hits, int mask = AllLayers)
    {
        hits.Clear();
        var ray = new Ray(origin, direction, distance);
        foreach (var collider in Colliders)
        {
            if (!IsIn(mask, collider) || ray.Cast(collider) is not { } hit)
                continue;
            var place = hits.Count;
            while (place > 0 && ray.Precedes(hit, hits[place - 1]))
                place--;
            hits.Insert(place, hit);
        }
        return hits.Count;
    }

    /// <summary>Any one collider that overlaps a circle.</summary>
    public static Collider? OverlapCircle(Vector2 centre, float radius, int mask = AllLayers)
    {
        Collider? found = null;
        OverlapCircle(centre, radius, new Span<Collider?>(ref found), mask);
        return found;
    }

    /// <summary>Writes as many of the colliders that overlap a circle as fit, and gives their number.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, Span<Collider?> results, int mask = AllLayers)
    {
        var (area, count) = (Rect.Around(centre, new(2 * radius)), 0);
        foreach (var collider in Colliders)
        {
            if (count < results.Length && IsIn(mask, collider) && collider.Bounds.Overlaps(area) && collider.OverlapsCircle(centre, radius))
                results[count++] = collider;
        }
        return count;
    }

    /// <summary>Writes as many of the colliders that overlap a rectangle as fit, and gives their number.</summary>
    public static int OverlapArea(Rect area, Span<Collider?> results, int mask = AllLayers)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        Outline.OfRect(area, corners);
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (count < results.Length && IsIn(mask, collider) && collider.Bounds.Overlaps(area) && collider.OverlapsOutline(corners))
                results[count++] = collider;
        }
        return count;
    }

    /// <summary>A benchmark's floor: each call steps a private copy of the present world under its latest forces, and no more.</summary>
    public static Action CreateBareStep() => Runtime.Current.Physics.CreateBareStep();

    /// <summary>A benchmark's measure of what a step has to solve: the dynamic bodies awake, and the touching contacts of those.</summary>
    public static (int Bodies, int Contacts) Workload() => Runtime.Current.Physics.Workload();

    /// <summary>The bytes that the physics library has allocated in its steps on this thread so far.</summary>
    public static long LibraryAllocatedBytes => PhysicsWorld.LibraryAllocations;

    static bool IsIn(int mask, Collider collider) => (mask & 1 << collider.gameObject.Layer) != 0;

    readonly struct Ray(Vector2 origin, Vector2 direction, float length)
    {
        readonly Vector2 _direction = direction.Normalized;
        readonly Rect _bounds = Rect.Between(origin, origin + direction.Normalized * MathF.Min(length, 1000f));

        public bool IsPoint => _direction == default;

        public RayHit? Cast(Collider collider)
        {
            if (!collider.Bounds.Overlaps(_bounds))
                return null;
            if (collider.Contains(origin))
                return new(collider, origin, 0f);
            var distance = IsPoint ? float.PositiveInfinity : collider.RayDistance(origin, _direction);
            return distance <= length && float.IsFinite(distance) ? new(collider, origin + _direction * distance, distance) : null;
        }

        // Of overlapping colliders around the origin, the one that the ray was cast from comes first.
        public bool Precedes(RayHit a, RayHit b) => a.Distance != b.Distance
            ? a.Distance < b.Distance
            : Vector2.DistanceSquared(a.Collider.Bounds.Center, origin) < Vector2.DistanceSquared(b.Collider.Bounds.Center, origin);
    }
}
