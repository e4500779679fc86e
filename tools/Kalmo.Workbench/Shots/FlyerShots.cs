/*
 * Stages the bird cages, birds and bats as still shots. Each shot pairs the same empty board,
 * which holds just a camera, with a method that places template instances by hand and then runs
 * the game briefly so that animations reach a telling pose. Cages and the ball are made kinematic,
 * so gravity and collisions leave them where they were put.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>The bird cage with four, two and one locker, linked and dimmed, and its bird flying both ways, close up.</summary>
sealed class FlyerShots : IShotProvider
{
    public IEnumerable<Shot> Shots() => [new("flyers", Board, Lay), new("bats", Board, Bats)];

    // Asleep on its handle, stretching, in flight, and biting a ball.
    static void Bats(Playtest game)
    {
        var states = new[] { KALMO.Bat.AnimState_Idle_1, KALMO.Bat.AnimState_Idle_4, KALMO.Bat.AnimState_Flying, KALMO.Bat.AnimState_Sucking };
        var ball = BallTemplates.Numeric.Instantiate(new Vector3(0.6f, -1.3f, 0f));
        ball.gameObject.Require<PhysicsBody>().Kind = BodyKind.Kinematic;
        ball.SetColorType(EColor.BLUE);
        ball.SetNumber(7);
        List<KALMO.Bat> bats = [];
        for (var i = 0; i < states.Length; i++)
        {
            // The index fills a two by two grid: even to the left, odd to the right, the first two
            // above. So i = 3 lands at (0.6, -0.4), until it is moved to the ball below.
            var bat = ObstacleTemplates.Bat.Instantiate(new Vector3(i % 2 == 0 ? -0.6f : 0.6f, i < 2 ? 1.2f : -0.4f, 0f));
            bats.Add(bat);
        }
        game.Frames(1);
        for (var i = 0; i < states.Length; i++)
            bats[i].m_batTransform!.gameObject.Require<Animator>().Play(states[i]);
        // The biting bat shares the ball's x and sits 0.15 above its centre; z keeps the two
        // apart.
        bats[3].m_batTransform!.Position = new Vector3(0.6f, -1.15f, -0.5f);
        bats[3].m_batTransform!.LocalAngle = 40f;
        game.Seconds(0.25);
    }

    static Playtest Board() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = 2.2f }),
    ]);

    static void Lay(Playtest game)
    {
        var four = Cage(new(-0.75f, 0.9f), EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN);
        var two = Cage(new(0f, 0.9f), EColor.GREEN, EColor.RED);
        var linked = Cage(new(0.75f, 0.9f), EColor.BLUE, EColor.ORANGE, EColor.BLUE);
        var dimmed = Cage(new(-0.75f, -0.2f), EColor.ORANGE);
        game.Frames(1);
        linked.OnLinkDown();
        dimmed.SetIsDimmed(true);
        foreach (var (at, angle) in new[] { (new Vector2(0f, -0.3f), -60f), (new Vector2(0.75f, -0.3f), 50f), (new Vector2(0.5f, -1.1f), 0f) })
        {
            var bird = FlyerTemplates.Bird.Instantiate(at.WithZ(-1f));
            bird.transform.Angle = angle;
        }
        game.Seconds(0.7);
        _ = (four, two);
    }

    /// <summary>
    /// The life equals the number of colours, so a cage given three colours has three lockers and
    /// three lives.
    /// </summary>
    static BirdCage Cage(Vector2 at, params EColor[] colours)
    {
        var cage = FlyerTemplates.Cage.Instantiate(at.WithZ());
        cage.gameObject.Require<PhysicsBody>().Kind = BodyKind.Kinematic;
        cage.SetLife(colours.Length);
        cage.SetLockerColor(colours);
        return cage;
    }
}
