/*
 * Checks how particle effects are pooled, tinted and carried along by a target, and how the bomb
 * areas are sized and coloured. The handler hands out effects by type; a finished one returns to
 * its pool until the pool is full and is destroyed otherwise. The tests share one handler per
 * instance and step the game clock to let effects end. The bomb shapes are built straight from
 * Effects, without the handler.
 */
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ParticleHandlerTests : IDisposable
{
    readonly Playtest _game = Playtest.Empty();
    /// <summary>
    /// Initialised after _game, which has to exist first; the empty scene holds no handler, so one
    /// is created.
    /// </summary>
    readonly ParticleHandler _handler = ParticleHandler.GetInstance(createNewIfNotFound: true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void FinishedEffectsAreReusedUpToTheCapAndTheSurplusIsDestroyed()
    {
        var first = Enumerable.Range(0, 18).Select(_ => _handler.SpawnParticle(EParticle.BIRD_IMPACT)).ToList();
        // Destroyed from outside, so 17 effects finish: 15 are kept and 2 destroyed. The 16
        // spawned next are those 15 plus a new one, and the destroyed effect must not be handed
        // out again.
        first[5].gameObject.Destroy();
        _game.Seconds(3);
        Assert.Equal(15, Scene.Count<CParticle>());

        var second = Enumerable.Range(0, 16).Select(_ => _handler.SpawnParticle(EParticle.BIRD_IMPACT)).ToList();
        _game.Frames(2);
        Assert.Equal(15, second.Intersect(first).Count());
        // A reused effect must emit again, not just be active.
        Assert.All(second, effect => Assert.NotEqual(0, effect.m_particleSystem.ParticleCount));
    }

    [Fact]
    public void ATemplateThatKeepsNoneIsCopiedAnewEveryTime()
    {
        // A pool size of 0 means that nothing is kept: the first effect is destroyed when it ends,
        // which the wait sees as a comparison with null.
        var keepsNone = Effects.RecipeOf(EParticle.BIRD_IMPACT) with { PoolSize = 0 };
        _handler.Init(new SO_ParticlePrefab
        {
            particleDatas = [new(EParticle.BIRD_IMPACT, new Template<CParticle>(() => keepsNone.Build("Impact")))],
        });
        var first = _handler.SpawnParticle(EParticle.BIRD_IMPACT);
        _game.WaitUntil(() => first == null, limit: 2 * first.particleDuration + 1);
        var second = _handler.SpawnParticle(EParticle.BIRD_IMPACT);
        Assert.NotSame(first, second);
        Assert.Equal(1, Scene.Count<CParticle>());
    }

    [Fact]
    public void AReusedEffectKeepsTheColourOfItsLastUser()
    {
        var tinted = _handler.SpawnParticle(EParticle.BALL_EXPLODE, Vector3.Zero, new Color(0.5f, 0.5f, 0.5f));
        _game.WaitUntil(() => tinted.isStopped);
        // Gives the stopped effect a frame to get back into the pool before the next spawn asks
        // for one.
        _game.Frames(1);
        var plain = _handler.SpawnParticle(EParticle.BALL_EXPLODE, new Vector3(1f, 0f, 0f));
        Assert.Same(tinted, plain);
        // The second spawn names no colour, and nothing resets the earlier one: grey 0.5, which
        // had been darkened to 0.25, is still there.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), plain.m_particleSystem.Emitters[0].Color);
    }

    [Fact]
    public void AnEffectAtAnOffsetRidesForItsOwnDurationWhenGivenNone()
    {
        var target = Scene.Create("Bat").transform;
        var effect = _handler.SpawnParticle(EParticle.BAT_SUCKING_COLOR, target, new Vector3(0f, 0.5f, 0f), 0f);
        var frames = 0;
        // The target moves before each frame, so the loop runs for as long as the effect keeps up.
        // A duration of 0 falls back to the effect's own, counted at 60 frames a second with one
        // frame of tolerance.
        for (; effect.transform.Position2D == target.Position2D + new Vector2(0f, 0.5f); frames++)
        {
            target.Position2D += new Vector2(0.1f, 0f);
            _game.Frames(1);
        }
        Assert.InRange(frames, effect.particleDuration * 60 - 1, effect.particleDuration * 60 + 1);
    }

    [Fact]
    public void AnEffectRidesOnItsTargetUntilThatIsGone()
    {
        var target = Scene.Create("Leaf").transform;
        var effect = _handler.SpawnParticle(EParticle.NUMBER_LEAF_CHANGE_NUMBER, target, 0.5f);
        (target.Position2D, target.LocalAngle) = (new(2f, 1f), 90f);
        _game.Frames(1);
        target.gameObject.Destroy();
        _game.Frames(1);
        // Moving the destroyed target shows that the effect has let go of it. It stays at (1.5,
        // 1), which is (2, 1) plus an offset of (0, 0.5) turned by 90 degrees to (-0.5, 0).
        target.Position2D = default;
        _game.Frames(5);
        Assert.Equal(new Vector2(1.5f, 1f), effect.transform.Position2D);
    }

    [Fact]
    public void AColourIsDarkenedAndReachesOnlyTheTintedEmitters()
    {
        var effect = _handler.SpawnParticle(EParticle.RAFFLESIA_SPREAD, Vector3.Zero, new Color(0.25f, 0.25f, 0.5f));
        var emitters = effect.m_particleSystem.Emitters;
        // The requested (0.25, 0.25, 0.5) comes out at 0.8, 0.875 and 0.5 times its channels. The
        // second emitter has an alpha of 0.9, and the last one keeps its recipe's colour.
        Assert.Equal(new Color(0.2f, 0.21875f, 0.25f), emitters[0].Color);
        Assert.Equal(new Color(0.2f, 0.21875f, 0.25f, 0.9f), emitters[1].Color);
        Assert.Equal(Effects.RecipeOf(EParticle.RAFFLESIA_SPREAD).Plain[^1].Color, emitters[^1].Color);
    }

    /// <summary>
    /// Radius and rate both grow in step with the multiplier: 1.5 · 0.85 = 1.275 and 1.5 · 25.5 =
    /// 38.25. Outlines are sized by diameter, here 2 · 1.275 = 2.55.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.85f, 25.5f)]
    [InlineData(1.5f, 1.275f, 38.25f)]
    public void ABombCircleSpreadsItsShimmerAndOutlinesOverItsReach(float multiplier, float radius, float rate)
    {
        var area = Effects.BombCircle();
        Scene.Add(area.gameObject);
        area.SetRadius(multiplier);
        var (edge, outlines) = (area.m_particleSystem.Emitters[0], area.m_outlines);
        Assert.Equal(radius, edge.Radius.Most, 0.0001f);
        Assert.Equal(rate, edge.Rate, 0.001f);
        Assert.All(outlines, outline => Assert.Equal(2f * radius, outline.Size.Most, 0.0001f));
    }

    [Theory]
    [InlineData(KALMO.EColor.RED)]
    [InlineData(KALMO.EColor.GREEN)]
    public void ABombCircleTakesTheThemeColourOfItsBallsDarkenedButKeepsItsAlpha(KALMO.EColor colorType)
    {
        var area = Effects.BombCircle();
        var edge = area.m_particleSystem.Emitters[0];
        // An alpha other than 1 is set first, so that an Init which overwrote it would be caught.
        // The colour channels become 0.6 times the theme's.
        edge.Color = edge.Color.WithAlpha(0.4f);
        Assert.Same(area, area.Init(colorType));
        var block = KALMO.ThemeData.GetBlockColor(colorType);
        Assert.Equal(new Color(block.R * 0.6f, block.G * 0.6f, block.B * 0.6f, 0.4f), edge.Color);
    }

    [Fact]
    public void ABombAreaStartsOffAndLoopsWithoutAGapUntilStopped()
    {
        var area = Effects.BombBand();
        Assert.False(Scene.Add(area.gameObject).IsActive);
        area.gameObject.SetActive(true);
        // Silences the other emitters, so the count covers the first one alone: 0 would be a gap
        // in the loop and 2 an overlap.
        Array.ForEach([.. area.m_particleSystem.Emitters.Skip(1)], darts => darts.Rate = 0f);
        for (var frame = 0; frame < 200; frame++)
        {
            _game.Frames(1);
            Assert.Equal(1, area.m_particleSystem.ParticleCount);
        }
        area.Stop();
        // Stopping lets the living particle run out, so the area still plays now and comes to rest
        // within a second.
        Assert.True(area.isPlaying);
        _game.WaitUntil(() => area.isStopped, limit: 1);
    }
}
