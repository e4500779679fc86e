namespace KALMO;

/// <summary>Tells whether the finger could link one ball straight after another.</summary>
public class HintUtils
{
    // Reused by every test; the searches run on the main thread only, and each empties it after, lest it keep a left
    // level's colliders.
    static readonly List<RayHit> _HITS = [];

    /// <summary>
    /// Near when the rims are close enough (a little further across a dotted wall), no solid wall lies between, neither
    /// from the rim nor from the centre as the finger tests it, and no other linkable ball sits in the way, since the
    /// finger would meet that one first. A clearance, in world units, also keeps the other balls that far off the way, so
    /// that balls that shift a little do not block it.
    /// </summary>
    public static bool IsNearby(Ball startBall, Ball endBall, SO_Touch so_touch, float clearance = 0f)
    {
        var a = MathUtil.CalculateLinkPosition(startBall, endBall);
        var b = MathUtil.CalculateLinkPosition(endBall, startBall);
        var gap = b - a;
        var d2 = gap.LengthSquared();
        var limit = so_touch.linkableDistance;
        // The walls are looked for along a ray of the squared centre distance, not the distance.
        var rayLength = Vector3.DistanceSquared(startBall.transform.Position, endBall.transform.Position);
        // The finger's own test looks from the start ball's centre; a ball pressed into a wall has its centre behind the
        // wall's face while its rim is clear of it, so both tests must agree before a hint may cross or pass a wall.
        if (Physics.Raycast(a, gap, rayLength, so_touch.linkableWallMask) != null && FingerMeetsWall(startBall, endBall, so_touch.linkableWallMask))
            limit += so_touch.linkWallExtendDistance;
        if (d2 > limit)
            return false;
        if (Physics.Raycast(a, gap, rayLength, so_touch.unlinkableWallMask) != null || FingerMeetsWall(startBall, endBall, so_touch.unlinkableWallMask))
            return false;
        return FingerMeetsFirst(startBall, endBall, so_touch) && (clearance <= 0f || IsClear(startBall, endBall, so_touch, clearance));
    }

    // The wall test of a finger going from one ball to the next, as the link being drawn makes it: from the centre, as
    // far as the squared distance between the centres.
    static bool FingerMeetsWall(Ball startBall, Ball endBall, int mask)
    {
        var (start, end) = (startBall.originPosition, endBall.originPosition);
        var direction = Flat(end) - Flat(start);
        return direction != Vector2.Zero && Physics.Raycast(Flat(start), direction, Vector3.DistanceSquared(start, end), mask) != null;
    }

    // Two rays beside the finger's, one on each side, meet no linkable ball but the two.
    static bool IsClear(Ball startBall, Ball endBall, SO_Touch so_touch, float clearance)
    {
        var from = Flat(startBall.originPosition);
        var direction = Flat(endBall.originPosition) - from;
        var distance = direction.Length();
        if (distance < 1e-5f)
            return true;
        var side = new Vector2(-direction.Y, direction.X) / distance * clearance;
        try
        {
            foreach (var offset in (ReadOnlySpan<Vector2>)[side, -side])
            {
                Physics.RaycastAll(from + offset, direction, distance, _HITS, so_touch.touchMask);
                foreach (var hit in _HITS)
                {
                    var ball = hit.Collider.Get<Ball>();
                    if (ball != null && ball != startBall && ball != endBall && ball is ILinkable)
                        return false;
                }
            }
            return true;
        }
        finally
        {
            _HITS.Clear();
        }
    }

    // The finger's ray from the start ball's centre meets linkable objects in order; the end ball must come first.
    static bool FingerMeetsFirst(Ball startBall, Ball endBall, SO_Touch so_touch)
    {
        var from = Flat(startBall.originPosition);
        var direction = Flat(endBall.originPosition) - from;
        var distance = direction.Length();
        if (distance < 1e-5f)
            return true;
        try
        {
            Physics.RaycastAll(from, direction, distance, _HITS, so_touch.touchMask);
            foreach (var hit in _HITS)
            {
                var ball = hit.Collider.Get<Ball>();
                if (ball == null || ball == startBall || ball is not ILinkable)
                    continue;
                return ball == endBall;
            }
            return true;
        }
        finally
        {
            _HITS.Clear();
        }
    }

    static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}
