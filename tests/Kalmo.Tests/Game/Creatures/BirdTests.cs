/*
 * Plays out one case in which a bird's prey dies before the bird reaches it: a web covers a ball,
 * the bird picks the web, the web is killed, and the bird must go on to the ball underneath and
 * take it.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

/// <summary>A bird on a board of real balls and attachers with no level about it, so that any prey will do.</summary>
public sealed class BirdTests : IDisposable
{
    static readonly SDestroyInfo Hit = new(false, true, true, true);

    readonly Playtest _game = Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        new SceneObject("Board").With(new BallHandler { ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric } }),
        new SceneObject("Attachers").With(new AttacherHandler()),
        new SceneObject("Circle").With(new FindTargetHandler()),
    ]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APreyWebThatASpiderSpunAndThatDiesFirstIsGivenUpForTheBallItCovered()
    {
        var balls = BallHandler.GetInstance();
        // The ball is made kinematic and given no gravity below, so it stays under the web while
        // frames pass.
        var ball = balls.SpawnNumeric(0, 0, BallTemplates.Numeric, 5, EColor.RED, new Vector3(1f, -2f, 0f), false);
        ball.rigidbody2D!.Kind = BodyKind.Kinematic;
        ball.gravityDirection = Vector2.Zero;
        // Spun in play: such a web is destroyed when it dies, never pooled.
        var web = AttacherHandler.GetInstance().SpawnAttacher(AttacherTemplates.Web, 1, ball.transform.Position, true);
        web.AttachToTarget(ball, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        _game.Frames(1);

        var bird = FlyerTemplates.Bird.Instantiate(new Vector3(0f, 0f, -1f)).Init(null);
        // This holds straight after Init, with no frame stepped in between, so the bird must pick
        // its prey inside Init.
        Assert.Same(web, bird.m_chosenAttacher);
        AttacherHandler.GetInstance().KillAttacher(web, true, Hit);
        _game.Frames(3);

        Assert.False(balls.IsTargeted(web));
        Assert.Null((object?)bird.m_chosenAttacher);
        Assert.Same(ball, bird.chosenBall);
        _game.Seconds(3);
        Assert.Empty(Scene.FindAll<Bird>());
        // A taken ball may already have been spawned again, which can clear its killed flag, so a
        // second spawn counts as proof too.
        Assert.True(ball.isKilled || ball.spawnCount > 1);
    }
}
