using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// Reads the level screen as a player sees it: the balls on show with their places, sizes, colours and numbers, and the
/// HUD's missions and moves, and a hint as it is drawn. Nothing of what the game has worked out for itself is read.
/// </summary>
static class BoardView
{
    /// <summary>Frames that a finger takes from one ball to the next; slow enough that it never skips over one.</summary>
    public const int FramesPerStep = 4;

    /// <summary>Draws the link with a finger, through each ball where it is when the finger reaches it.</summary>
    public static void Draw(Playtest game, IReadOnlyList<SeenBall> link) =>
        game.DrawThrough([.. link.Select(ball => (Func<Vector2>)(() => ScreenPoint(ball)))], FramesPerStep);

    // World units past the game's own wall test that the bot keeps clear, since balls shift a little under a finger.
    const float WallMargin = 0.1f;

    // The balls of the last look, by id, so that a finger can follow one that is still rolling.
    static readonly List<Ball> Looked = [];

    public static SeenBoard Look()
    {
        var camera = Camera.Main;
        List<SeenBall> balls = [];
        Looked.Clear();
        if (camera != null)
        {
            var view = new Rect(Vector2.Zero, Screen.Size);
            foreach (var ball in Scene.FindAll<Ball>())
            {
                if (!ball.gameObject.IsActive || ball.isKilled || !view.Contains(camera.WorldToScreen(ball.originPosition.XY)))
                    continue;
                if (Seen(ball, balls.Count) is { } seen)
                {
                    balls.Add(seen);
                    Looked.Add(ball);
                }
            }
        }
        return new(balls, Missions(), Scene.Find<GroupMoveCount>() is { } moves ? moves.moveCount : 0) { WallBetween = WallBetween, DottedWallBetween = DottedWallBetween, Creatures = CreatureView.Look() };
    }

    /// <summary>The ball of the last look that a seen ball stands for, to tell a creature by its look; none once it is gone.</summary>
    public static Ball? Live(SeenBall ball) => ball.Id >= 0 && ball.Id < Looked.Count && Looked[ball.Id] is { isKilled: false } live ? live : null;

    /// <summary>
    /// Where on the screen the middle of a ball of the last look is now; where it was seen once it has gone, or once it is
    /// further off than its radius, which an eye takes for another ball.
    /// </summary>
    public static Vector2 ScreenPoint(SeenBall ball)
    {
        var now = ball.Id < Looked.Count && Looked[ball.Id] is { isKilled: false } live
            && Vector2.Distance(live.originPosition.XY, ball.Centre) <= ball.Radius ? live.originPosition.XY : ball.Centre;
        return Camera.Main!.WorldToScreen(now);
    }

    /// <summary>
    /// The hint on show, ball by ball along its line, on the board given; none while no hint shows. A hint of one bomb draws
    /// no line but sets the bomb pulsing, which starts as the line takes its one point there. A point over no ball of the
    /// board gives a ball of the kind <see cref="SeenKind.Other"/>, at that point, that cannot be taken.
    /// </summary>
    public static IReadOnlyList<SeenBall>? Hint(SeenBoard board)
    {
        var line = Scene.FindAll<LineRenderer>().FirstOrDefault(found => found.enabled && found.gameObject.IsActive && found.gameObject.name == HintLineName);
        if (line is null || line.Points.Count == 0)
            return null;
        return [.. line.Points.Select(point => board.Balls.Where(ball => Vector2.Distance(ball.Centre, point.XY) <= ball.Radius)
            .OrderBy(ball => Vector2.Distance(ball.Centre, point.XY))
            .Cast<SeenBall?>().FirstOrDefault() ?? new SeenBall(-1, point.XY, 0f, EColor.COLORLESS, 0, SeenKind.Other, false))];
    }

    // The line that the game draws through a hint's balls.
    const string HintLineName = "Hint line";

    // The walls as drawn: a solid one across the way is in the way. Beyond a ball more than a unit off, the game's wall
    // test reaches as far as the squared distance, so a wall just behind the far ball bars the link too; the bot has
    // learnt that, as a player does.
    static bool WallBetween(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var length = way.Length();
        return length > 0f && Physics.Raycast(from, way, MathF.Max(length, length * length) + WallMargin, 1 << Wall.LAYER_SOLID) != null;
    }

    // A dotted wall is looked for as far as the squared distance too, the way the game looks for it.
    static bool DottedWallBetween(Vector2 from, Vector2 to)
    {
        var way = to - from;
        return way.LengthSquared() > 0f && Physics.Raycast(from, way, way.LengthSquared(), 1 << Wall.LAYER_DOTTED) != null;
    }

    // The id is the ball's place among those seen, which holds for as long as the board does not change.
    static SeenBall? Seen(Ball ball, int id)
    {
        var radius = ball.collider2D is CircleCollider circle ? circle.Radius : 0.32f;
        var centre = ball.originPosition.XY;
        return ball switch
        {
            BirdCage cage => new SeenBall(id, centre, radius, EColor.COLORLESS, 0, SeenKind.Cage, cage.IsLinkable && !cage.isTutorialDeactivated)
            {
                Colours = [.. cage.lockerDatas.Where(locker => locker.exists).Select(locker => locker.lockerColor)],
            },
            ILinkable linkable and INumber number =>
                new SeenBall(id, centre, radius, ball.colorType, number.currentNumber, SeenKind.Numbered, linkable.IsLinkable && !linkable.isTutorialDeactivated),
            ILinkable linkable when ball.colorType == EColor.ALL =>
                new SeenBall(id, centre, radius, ball.colorType, ball.value, SeenKind.Wild, linkable.IsLinkable && !linkable.isTutorialDeactivated),
            ILinkable => new SeenBall(id, centre, radius, ball.colorType, ball.value, SeenKind.Other, false),
            ITouchable touchable and IBomb => new SeenBall(id, centre, radius, ball.colorType, 0, SeenKind.Bomb, touchable.IsTouchable && !touchable.isTutorialDeactivated),
            _ => null,
        };
    }

    static List<SeenMission> Missions()
    {
        if (Scene.Find<PanelClassic>() is not { } panel || !panel.gameObject.IsActive)
            return [];
        return [.. panel.missionUIs.OfType<MissionUI_Ingame>().Select(mission =>
            new SeenMission(mission.missionType, mission.isAccomplished ? 0 : Math.Max(0, mission.missionTotal - mission.displayCollectTotal)))];
    }
}
