/*
 * Checks the boards that the bench times: a bare copy of a drawn level must look like the level,
 * and a shaken level must give the physics real work. Both tests open level 2 through LevelAtRest.
 */
using KALMO;

namespace Kalmo.Tests.Workbench;

public sealed class BenchTests
{
    [Fact]
    public void The_floor_of_a_drawn_level_shows_sixty_of_its_balls_whole_and_in_view()
    {
        BareBoard floor;
        List<string> looks;
        using (var level = LevelAtRest.Open(2))
        {
            Assert.Equal(2, ClassicGameHandler.GetInstance()!.mapID);
            // The looks are taken as strings while the level is open, so they can be compared
            // after it is disposed.
            looks = [.. Scene.FindAll<BallNumeric>().Select(ball => Look(ball.gameObject))];
            floor = BareBoard.Like(level);
        }

        using var bare = floor.Start();
        var view = Camera.Main!.View;
        var balls = Scene.ActiveObjects().Where(member => member.name == "Ball").ToList();
        Assert.Equal(60, balls.Count);
        Assert.All(balls, ball => Assert.Contains(Look(ball), looks));
        // Two opposite corners in view put the whole upright rectangle in view.
        Assert.All(balls.SelectMany(ball => ball.GetAllInChildren<SpriteRenderer>()), piece =>
            Assert.True(view.Contains(new(piece.Bounds.X, piece.Bounds.Y)) && view.Contains(new(piece.Bounds.Right, piece.Bounds.Top))));
        Assert.Single(Scene.ActiveObjects(), member => member.name == "Background");
    }

    // The bench once timed a level whose balls were all held in place: its bare step had nothing to solve.
    [Fact]
    public void A_shaken_pile_wakes_every_free_ball_and_the_solver_meets_them_touching()
    {
        using var level = LevelAtRest.Open(2);
        // Held balls have locks or another body kind and would never wake.
        var free = Scene.FindAll<BallNumeric>().Count(ball => ball.rigidbody2D is { Kind: BodyKind.Dynamic, Locks: BodyLocks.None });
        LevelAtRest.Shake(new Random(1));
        level.Frames(1);

        var (bodies, contacts) = Physics.Workload();
        Assert.True(free > 20, $"{free} free balls");
        Assert.True(bodies >= free && contacts > 0, $"{bodies} bodies awake and {contacts} contacts for {free} free balls");
    }

    /// <summary>
    /// Sorting the pieces makes two balls equal whatever the order of their children.
    /// </summary>
    static string Look(SceneObject ball) => string.Join(" ", ball.GetAllInChildren<SpriteRenderer>()
        .Select(piece => $"{piece.Sprite?.Name}/{piece.Color}/{piece.SortingOrder}").Order(StringComparer.Ordinal));
}
