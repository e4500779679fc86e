/*
 * Builds each listed ball template in a game of its own and checks the result's tag, body,
 * animator and sprites, then checks that the pictures in the art lists have a width and that the
 * number sprites are complete. FindFaults gathers it all, and each template or picture has its own
 * Faults.Of call, so one failure does not hide the next. Within a template, Require throws at the
 * first rule broken, and the later rules go untested.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every ball template is built as the board needs it, shows its pictures, and every ball picture loads.</summary>
sealed class BallCheck : IContentCheck
{
    public string Name => "Balls";

    static IEnumerable<(string Name, ITemplate<Ball>? Template)> Templates
    {
        // The catalogue is fetched when the check runs, and a template it lacks stays in the list
        // as null for Inspect to report.
        get
        {
            var catalogue = SO_BallPrefab.GetInstance();
            return
            [
                (nameof(catalogue.ballNumeric), catalogue.ballNumeric),
                ("rainbow ball", BallTemplates.Rainbow),
                (nameof(catalogue.ballPupa), catalogue.ballPupa),
            ];
        }
    }

    /// <summary>
    /// The number sprites run from 0 to 10 inclusive, hence 11; a missing array fails as well,
    /// since a null length does not equal 11.
    /// </summary>
    public IEnumerable<string> FindFaults() =>
    [
        .. Templates.SelectMany(entry => Faults.Of(entry.Name, () => Inspect(entry.Template))),
        .. PupaTemplates.All.SelectMany(sprite => Faults.Of(sprite.Name, () => Require(sprite.Size.X > 0f, "its picture does not load"))),
        .. BallArt.All.SelectMany(sprite => Faults.Of(sprite.Name, () => Require(sprite.Size.X > 0f, "its picture does not load"))),
        .. FlyerArt.All.SelectMany(sprite => Faults.Of(sprite.Name, () => Require(sprite.Size.X > 0f, "its picture does not load"))),
        .. AttacherArt.All.SelectMany(sprite => Faults.Of(sprite.Name, () => Require(sprite.Size.X > 0f, "its picture does not load"))),
        .. Faults.Of("numbers", () => Require(SO_NumberSprite.GetInstance().m_numericSprites?.Length == 11, "there is not one sprite for each number from 0 to 10")),
    ];

    static void Inspect(ITemplate<Ball>? template)
    {
        // This must come first, as everything below uses the template without a null test.
        Require(template != null, "the catalogue has no template");
        using var game = Playtest.Empty();
        var ball = template!.Instantiate();
        ball.Spawn();
        ball.SetColorType(EColor.RED);
        Require(ball.gameObject.Tag == GameData.TAG_BALL && ball.gameObject.Layer == BallTemplates.BallLayer, "it is not tagged and layered as a ball");
        Require(ball.collider2D is CircleCollider { Radius: BallTemplates.Radius } && ball.rigidbody2D is { Mass: 1f },
            "it is not a disc of the ball's radius and mass");
        Require(ball.animator is { } animator && animator.HasState(Ball.AnimState_BallSelected) && animator.HasState(Ball.AnimState_BallHinted),
            "its animator lacks the selected or the hinted state");
        var visual = ball.transform.Children.Count > 0 ? ball.transform.Children[0] : null;
        // Inactive renderers are included, so a picture that starts hidden must also sit directly
        // under the first child and have a sprite.
        var renderers = ball.gameObject.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        Require(visual != null && renderers.All(renderer => renderer.transform.Parent == visual),
            "a sprite is not a direct child of the first child");
        Require(renderers.All(renderer => renderer.Sprite != null), "a sprite renderer shows nothing");
        // Two frames are run with the ball in the scene, so that its per-frame code is exercised
        // as well as its construction.
        game.Frames(2);
    }

    static void Require(bool holds, string fault)
    {
        if (!holds)
            throw new InvalidDataException(fault);
    }
}
