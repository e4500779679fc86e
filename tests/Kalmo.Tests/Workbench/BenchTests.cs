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
            looks = [.. Scene.FindAll<BallNumeric>().Select(ball => Look(ball.gameObject))];
            floor = BareBoard.Like(level);
        }

        using var bare = floor.Start();
        var view = Camera.Main!.View;
        var balls = Scene.ActiveObjects().Where(member => member.name == "Ball").ToList();
        Assert.Equal(60, balls.Count);
        Assert.All(balls, ball => Assert.Contains(Look(ball), looks));
        Assert.All(balls.SelectMany(ball => ball.GetAllInChildren<SpriteRenderer>()), piece =>
            Assert.True(view.Contains(new(piece.Bounds.X, piece.Bounds.Y)) && view.Contains(new(piece.Bounds.Right, piece.Bounds.Top))));
        Assert.Single(Scene.ActiveObjects(), member => member.name == "Background");
    }

    static string Look(SceneObject ball) => string.Join(" ", ball.GetAllInChildren<SpriteRenderer>()
        .Select(piece => $"{piece.Sprite?.Name}/{piece.Color}/{piece.SortingOrder}").Order(StringComparer.Ordinal));
}
