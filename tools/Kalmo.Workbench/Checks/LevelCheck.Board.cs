using KALMO;

namespace Kalmo.Workbench;

// The board's room: where the starting balls stand, where the spawn points let balls go, and the durians' way down.
public sealed partial class LevelCheck
{
    // World units by which two balls, or a ball and a wall, may press into each other as they lie at rest: the bottom of
    // a settled pile pushes its balls up to about 0.09 into each other and into the frame's rounded corners.
    const float REST_GIVE = 0.1f;

    // World units between the places of a spawn area from which a durian is followed down.
    const float DURIAN_DROP_SPACING = 0.25f;

    static IEnumerable<string> StartingBalls(MapData level, LevelBoard board)
    {
        var balls = level.spawnDatas
            .SelectMany((spawn, i) => spawn.initBlockDatas.Select((ball, j) => (Name: $"spawnDatas[{i}].initBlockDatas[{j}]", At: ball.position.XY, Radius: board.RadiusOf(ball.blockType))))
            .ToList();
        for (var k = 0; k < balls.Count; k++)
        {
            var (name, at, radius) = balls[k];
            if (!board.IsInView(at))
                yield return FormattableString.Invariant($"{name} starts outside the visible board, at ({at.X}, {at.Y})");
            if (board.Overlaps(at, radius, REST_GIVE))
                yield return FormattableString.Invariant($"{name} starts in a wall, at ({at.X}, {at.Y})");
            for (var l = 0; l < k; l++)
            {
                if (Vector2.Distance(at, balls[l].At) < radius + balls[l].Radius - REST_GIVE)
                    yield return $"{name} starts on top of {balls[l].Name}";
            }
        }
    }

    static IEnumerable<string> SpawnPlaces(MapData level, LevelBoard board)
    {
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            var blocked = spawn.isSpawnArea ? board.Overlaps(AreaOf(spawn), BallTemplates.Radius) : board.Overlaps(spawn.position.XY, BallTemplates.Radius);
            if (blocked)
                yield return $"spawnDatas[{i}] lets its balls go in a wall";
        }
    }

    /// <summary>The world rectangle that a spawn area drops its balls in, as the game's spawn box takes it.</summary>
    static Rect AreaOf(SpawnData spawn)
    {
        var box = new SpawnBox();
        _ = new SceneObject("Area").With(box);
        spawn.Reposition(box.transform);
        // A record without a scale still means a point of size one.
        if (spawn.localScale == Vector3.Zero)
            box.transform.LocalScale = Vector3.One;
        box.SetCollideArea(spawn.center, spawn.size);
        return box.bounds;
    }

    /// <summary>
    /// A durian is collected only where it touches the bottom border or lands on a branch, and nothing else brings it
    /// there but its own fall: every durian that starts on the board or is dropped must have a way down to one of them.
    /// </summary>
    static IEnumerable<string> Durians(MapData level, LevelBoard board)
    {
        var radius = board.RadiusOf(typeof(BallDurian));
        for (var i = 0; i < level.spawnDatas.Length; i++)
        {
            var spawn = level.spawnDatas[i];
            var drops = spawn.specialDatas.Any(special => special.specialType == ESpecial.DURIAN);
            var held = spawn.initBlockDatas.Select((ball, j) => (ball, j)).Where(entry => entry.ball.blockType == typeof(BallDurian)).ToList();
            if (!drops && held.Count == 0)
                continue;
            if (spawn.disableGravity || spawn.staticGravity)
            {
                yield return $"spawnDatas[{i}] has durians but no gravity to bring them down";
                continue;
            }
            var gravity = Maths.Direction(spawn.gravityAngle + 90f);
            foreach (var (ball, j) in held)
            {
                if (!board.HasWayDown(ball.position.XY, gravity, radius))
                    yield return $"spawnDatas[{i}].initBlockDatas[{j}] is a durian with no way down to the bottom or a branch";
            }
            var stuck = !drops ? null : DropPlaces(spawn).Select(at => (Vector2?)at).FirstOrDefault(at => !board.HasWayDown(at!.Value, gravity, radius));
            if (stuck is { } at)
                yield return FormattableString.Invariant($"spawnDatas[{i}] drops durians, and one let go at ({at.X:0.##}, {at.Y:0.##}) has no way down to the bottom or a branch");
        }
    }

    static IEnumerable<Vector2> DropPlaces(SpawnData spawn)
    {
        if (!spawn.isSpawnArea)
        {
            yield return spawn.position.XY;
            yield break;
        }
        var area = AreaOf(spawn);
        var (columns, rows) = ((int)(area.Width / DURIAN_DROP_SPACING), (int)(area.Height / DURIAN_DROP_SPACING));
        for (var x = 0; x <= columns; x++)
        {
            for (var y = 0; y <= rows; y++)
                yield return new(area.X + (columns == 0 ? area.Width / 2 : area.Width * x / columns), area.Y + (rows == 0 ? area.Height / 2 : area.Height * y / rows));
        }
    }
}
