using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// The frozen layer, the web and the spider at each life on balls of each colour, and the zombie calm and angry; then the
/// spider as it shoots its web line and jumps, and a zombie as it spits, each on a board of balls.
/// </summary>
sealed class AttacherShots : IShotProvider
{
    const float Spacing = 0.8f;

    static readonly EColor[] Colours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN];

    public IEnumerable<Shot> Shots() =>
    [
        new("creatures-attachers", Board, Lineup),
        new("creatures-spider-jump", Board, SpiderJump),
        new("creatures-zombie-spit", Board, ZombieSpit),
    ];

    static Playtest Board() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585) }),
        new SceneObject("Particles").With(new ParticleHandler()),
        new SceneObject("Board").With(new BallHandler()),
        new SceneObject("Attachers").With(new AttacherHandler()),
        new SceneObject("Link kills").With(new LinkKillableHandler()),
        new SceneObject("Infectors").With(new FindNearbyTargetHandler()),
    ]);

    // Rows, top down: ice of 1, 2 and 3 layers; webs of 1, 2 and 3; spiders of 3, 2 and 1 lives; zombies calm and angry.
    static void Lineup(Playtest game)
    {
        var attachers = AttacherHandler.GetInstance();
        for (var life = 1; life <= 3; life++)
        {
            var ice = attachers.SpawnAttacher(AttacherTemplates.FrozenLayer, life, default, false);
            ice.AttachToTarget(Numbered(Cell(life - 2, 2), life + 2, Colours[life - 1]), AttachTarget.ESnapOption.SNAP_TO_TARGET);
            var web = attachers.SpawnAttacher(AttacherTemplates.Web, life, default, false);
            web.AttachToTarget(Numbered(Cell(life - 2, 1), 9 - life, Colours[life % 4]), AttachTarget.ESnapOption.SNAP_TO_TARGET);
            var under = attachers.SpawnAttacher(AttacherTemplates.Web, 1, default, false);
            under.AttachToTarget(Numbered(Cell(life - 2, 0), 5, Colours[(life + 1) % 4]), AttachTarget.ESnapOption.SNAP_TO_TARGET);
            var spider = attachers.SpawnAttacher(AttacherTemplates.Spider, 4 - life, default, false);
            spider.AttachToTarget(under, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        }
        Place(AttacherTemplates.Zombie, Cell(-0.5f, -1));
        var angry = Place(AttacherTemplates.Zombie, Cell(0.5f, -1));
        game.Seconds(1.2);
        angry.remainingMovesToInfect = 1;
        game.Seconds(0.3);
    }

    // The spider's web line has reached its neighbour and it is on its way.
    static void SpiderJump(Playtest game)
    {
        var target = Fill();
        var attachers = AttacherHandler.GetInstance();
        var web = attachers.SpawnAttacher(AttacherTemplates.Web, 1, default, false);
        web.AttachToTarget(target.from, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        var spider = (Spider)attachers.SpawnAttacher(AttacherTemplates.Spider, 3, default, false);
        spider.AttachToTarget(web, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        game.Seconds(1.1);
        spider.SetIsDoneSpawn(true);
        spider.SetTarget(target.to);
        spider.AimTarget();
        spider.AimTarget();
        game.Seconds(0.2);
    }

    // An angry zombie has spat at its neighbour.
    static void ZombieSpit(Playtest game)
    {
        var target = Fill();
        var zombie = Place(AttacherTemplates.Zombie, target.from.transform.Position2D);
        target.from.gameObject.SetActive(false);
        game.Frames(2);
        zombie.SetIsDoneSpawn(true);
        zombie.remainingMovesToInfect = 1;
        zombie.SetTarget(target.to);
        zombie.AimTarget();
        game.Seconds(0.25);
    }

    static (Ball from, Ball to) Fill()
    {
        Ball? from = null, to = null;
        for (var row = -3; row <= 3; row++)
            for (var column = -3; column <= 3; column++)
            {
                var ball = Numbered(new(column * 0.66f + (row % 2 == 0 ? 0f : 0.16f), row * 0.62f), 1 + (row * 7 + column * 3 + 40) % 9,
                    Colours[(row * 3 + column + 12) % 4]);
                if ((row, column) == (0, 0))
                    from = ball;
                if ((row, column) == (0, 1))
                    to = ball;
            }
        return (from!, to!);
    }

    static Ball Numbered(Vector2 at, int number, EColor colour)
    {
        var ball = Place(BallTemplates.Numeric, at);
        ball.SetNumber(number);
        ball.SetPresetColorType(colour);
        return ball;
    }

    static T Place<T>(ITemplate<T> template, Vector2 at) where T : Ball
    {
        var ball = template.Instantiate(at.WithZ());
        ball.Spawn();
        // Still where they are put: the picture shows the creatures, not the fall.
        if (ball.rigidbody2D != null)
            ball.rigidbody2D.Kind = BodyKind.Kinematic;
        return ball;
    }

    static Vector2 Cell(float column, int row) => new(column * Spacing * 1.4f, row * Spacing * 1.3f + 0.6f);
}
