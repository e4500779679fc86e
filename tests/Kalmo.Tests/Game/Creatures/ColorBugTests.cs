/*
 * Checks how a colour-changing bug picks its next colour at the end of a turn, how the change
 * plays out over time, and how its look follows. Each test first calls Board, which sets up the
 * board and the spawn point that Bug needs, and then adds a bug and perhaps some balls. EndTurn
 * runs the bugs and then the board's colour count, which a waiting change depends on, and lets
 * enough time pass for the change to finish. Bodies are kinematic, so nothing moves while the
 * clock runs.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ColorBugTests : IDisposable
{
    /// <summary>
    /// With all flags off, the kill serves just to take a bug off the board between rounds.
    /// </summary>
    static readonly SDestroyInfo Quiet = new(false, false, false, false);

    readonly Playtest _game = Playtest.Empty();
    /// <summary>
    /// Null until Board has run, so a test has to call Board before Bug, Ball or EndTurn.
    /// </summary>
    BallHandler _board = null!;
    int _point;

    public void Dispose() => _game.Dispose();

    // One spawn point that can drop colour bugs, so that the board counts its colours for them.
    void Board(bool colourBased, params EColor[] colours)
    {
        _board = Scene.Create("Balls").Add(new BallHandler
        {
            ballPrefab = new SO_BallPrefab { ballNumeric = BallTemplates.Numeric, ballColorbug = CreatureBallTemplates.ColorBug },
        });
        _board.Init(new MapData(9, 20, new StarData(20))
        {
            spawnDatas =
            [
                new SpawnData
                {
                    position = new(0f, 3f, 0f),
                    localScale = Vector3.One,
                    gravityAngle = 180f,
                    colorBasedSpawnPoint = colourBased,
                    numberDatas = [.. colours.Select(colour => new NumberData(colour, [new Numeric(5)]))],
                    specialDatas = [new SpecialData { specialType = ESpecial.COLORBUG, maxCount = 1 }],
                },
            ],
        });
        // The board assigns the key of the spawn point, so it is read back for Bug to spawn with.
        // Single throws unless there is exactly one point.
        _point = _board.spawnPointDict.Keys.Single();
    }

    /// <summary>
    /// Spawns the bug at the real spawn point, which is what can tie it to that point's colours.
    /// The colour is set after the spawn, so it is the one the test starts from.
    /// </summary>
    BallColorBug Bug(EColor colour, float x = 0f)
    {
        var bug = (BallColorBug)_board.SpawnBall(0, _point, CreatureBallTemplates.ColorBug, new(x, 0f, 0f), false);
        bug.SetNumber(5);
        bug.SetColorType(colour);
        Still(bug);
        return bug;
    }

    void Ball(EColor colour, float x)
    {
        // Passes 0 and not the spawn point's key, so these balls merely add colours to the board.
        // Rainbow needs its own template; the other colours share the numeric one.
        var ball = _board.SpawnBall(0, 0, colour == EColor.RAINBOW ? BallTemplates.Rainbow : BallTemplates.Numeric, new(x, -1f, 0f), false);
        ball.SetColorType(colour);
        Still(ball);
    }

    static void Still(Ball ball) => ball.rigidbody2D!.Kind = BodyKind.Kinematic;

    // The end of a turn as the turn loop runs it: the creatures first, then the board's colour count.
    void EndTurn(params BallColorBug[] bugs)
    {
        foreach (var bug in bugs)
            bug.EndTurnUpdate();
        _board.EndTurnUpdate();
        // The change takes about a second: it is still running after 0.5 seconds and over after
        // 1.2.
        _game.Seconds(1.2);
    }

    [Theory]
    [InlineData(new[] { EColor.RED, EColor.BLUE }, EColor.RED, EColor.BLUE)]
    [InlineData(new[] { EColor.RED, EColor.BLUE }, EColor.BLUE, EColor.RED)]
    [InlineData(new[] { EColor.RED }, EColor.RED, EColor.RED)]
    // A rainbow ball on the board is no colour for a bug: it would turn black.
    [InlineData(new[] { EColor.BLUE, EColor.RAINBOW }, EColor.RED, EColor.BLUE)]
    [InlineData(new[] { EColor.RED, EColor.RAINBOW }, EColor.RED, EColor.RED)]
    public void ABugTakesAnotherColourOfTheBoardAndKeepsItsOwnWhenNoOtherIsThere(EColor[] board, EColor from, EColor to)
    {
        Board(false, EColor.RED);
        // Balls are set one unit apart from x = -1.5, clear of the bug at x = 2.
        for (var i = 0; i < board.Length; i++)
            Ball(board[i], -1.5f + i);
        // Four rounds, each with a newly spawned bug, so the choice has to come out the same each
        // time and not by luck once.
        for (var turn = 0; turn < 4; turn++)
        {
            var bug = Bug(from, 2f);
            EndTurn(bug);
            Assert.Equal(to, bug.colorType);
            _board.KillBall(bug, true, Quiet);
        }
    }

    [Fact]
    public void ABugOnAColourBasedPointAlternatesBetweenItsTwoColoursWhateverTheBoardHolds()
    {
        Board(true, EColor.RED, EColor.GREEN);
        // Blue and orange are on the board but not among the point's colours, so a bug that looked
        // at the board would show one of them.
        Ball(EColor.BLUE, -1f);
        Ball(EColor.ORANGE, 1f);
        var bug = Bug(EColor.RED);
        Assert.True(bug.m_mutateBasedSpawnPoint);
        var worn = new List<EColor>();
        for (var turn = 0; turn < 4; turn++)
        {
            EndTurn(bug);
            worn.Add(bug.colorType);
        }
        Assert.Equal([EColor.GREEN, EColor.RED, EColor.GREEN, EColor.RED], worn);
    }

    [Fact]
    public void ANewBugOnlyMarksItsFirstEndOfTurnAndAFrozenOneKeepsItsColour()
    {
        Board(false, EColor.RED);
        Ball(EColor.BLUE, -1f);
        var bug = Bug(EColor.RED);
        // Other tests see a bug from the helper change at its first end of turn. This explicit
        // Spawn makes the bug count as new, so its first end of turn merely sets isDoneSpawn. The
        // colour is then set again, so that the start is known.
        bug.Spawn();
        bug.SetColorType(EColor.RED);
        EndTurn(bug);
        Assert.Equal((EColor.RED, true), (bug.colorType, bug.isDoneSpawn));
        bug.SetCanSpecialUpdate(false);
        EndTurn(bug);
        Assert.Equal(EColor.RED, bug.colorType);
        bug.SetCanSpecialUpdate(true);
        EndTurn(bug);
        // Once updates are allowed again the bug changes, which shows that blue was available all
        // along and the block alone held it back.
        Assert.Equal(EColor.BLUE, bug.colorType);
    }

    [Fact]
    public void TheShellAndLegsMoveToTheNewShadesOverASecondAndTheNewColourBecomesTheBase()
    {
        Board(false, EColor.RED);
        Ball(EColor.BLUE, -1f);
        var bug = Bug(EColor.RED);
        Assert.True(bug.CanUpdateAnimation());
        var blue = bug.GetBugColorData(EColor.BLUE)!;
        bug.EndTurnUpdate();
        _board.EndTurnUpdate();
        _game.Seconds(0.5);
        // The logical colour switches early, while the shades are still on their way; code reading
        // colorType sees blue before the player does.
        Assert.Equal(EColor.BLUE, bug.colorType);
        Assert.True(bug.isMutating);
        Assert.NotEqual(blue.colorWingOutLeft, bug.m_wingOutLeft.Color);
        _game.Seconds(0.7);
        Assert.False(bug.isMutating);
        Assert.Equal((blue.colorWingOutLeft, blue.colorLegRight03), (bug.m_wingOutLeft.Color, bug.m_legRight_3.Color));

        // The next colour given from outside, as a colour crystal gives one, becomes its base colour.
        bug.SetColorType(EColor.GREEN);
        Assert.Equal(EColor.GREEN, bug.colorBeforeColorCrystal);
        // A colour set directly shows at once: no frame passes between the call and this check.
        Assert.Equal(bug.GetBugColorData(EColor.GREEN)!.colorWingInRight, bug.m_wingInRight.Color);
    }

    [Fact]
    public void AColourGivenFromOutsideCancelsAChangeThatStillWaits()
    {
        Board(false, EColor.RED);
        Ball(EColor.BLUE, -1f);
        var bug = Bug(EColor.RED);
        // The board has not counted its colours yet, so the change waits.
        bug.EndTurnUpdate();
        _game.Frames(3);
        Assert.True(bug.isMutating);
        bug.SetColorType(EColor.ORANGE);
        Assert.False(bug.isMutating);
        // The count that the change was waiting for arrives after the cancel. It must not bring
        // the old change back and overwrite orange.
        _board.EndTurnUpdate();
        _game.Seconds(1.2);
        Assert.Equal(EColor.ORANGE, bug.colorType);
    }

    [Fact]
    public void ABugFromThePoolChangesAgainAndPoisonSwapsItsInnerShell()
    {
        Board(false, EColor.RED);
        Ball(EColor.BLUE, -1f);
        var first = Bug(EColor.RED);
        EndTurn(first);
        _board.KillBall(first, true, Quiet);
        var again = Bug(EColor.RED);
        // The pool hands back the same object, so anything the first life left behind, such as a
        // finished change, would show in the second.
        Assert.Same(first, again);
        EndTurn(again);
        Assert.Equal(EColor.BLUE, again.colorType);

        again.SetColorType(EColor.POISONED);
        // Poison replaces the sprites of both inner wings and not just their tint, so the return
        // to red has to restore the sprites too.
        Assert.Equal((CreatureArt.BugWingInPoison, CreatureArt.BugWingInPoison), (again.m_wingInLeft.Sprite, again.m_wingInRight.Sprite));
        again.SetColorType(EColor.RED);
        Assert.Equal((CreatureArt.BugWingIn, CreatureArt.BugWingIn), (again.m_wingInLeft.Sprite, again.m_wingInRight.Sprite));
    }

    [Fact]
    public void ADimmedBugShowsOnlyItsShellFaintlyWithItsNumber()
    {
        Board(false, EColor.RED);
        var bug = Bug(EColor.RED);
        bug.SetIsDimmed(true);
        // The parts under the shell go fully transparent; at a faint alpha they would show through
        // it.
        Assert.Equal((0f, 0f, 0f), (bug.m_head.Alpha, bug.m_body.Alpha, bug.m_legLeft_2.Alpha));
        // The type needs its namespace here because the helper method Ball in this class hides the
        // plain name.
        Assert.Equal((KALMO.Ball.DimmedAlpha, KALMO.Ball.DimmedAlpha), (bug.m_wingOutLeft.Alpha, bug.m_spriteNumber.Alpha));
        bug.SetIsDimmed(false);
        Assert.Equal((1f, 1f, 1f), (bug.m_head.Alpha, bug.m_wingInRight.Alpha, bug.m_top_2.Alpha));
    }

    [Fact]
    public void ABugBlinksAtRestAndAnyOtherClipOpensItsEyes()
    {
        Board(false, EColor.RED);
        var bug = Bug(EColor.RED);
        // Starts the clip at 0.9, late enough for the blink sprite to be showing after a single
        // frame.
        bug.m_colorBugAnimator.Play(BallColorBug.AnimState_ColorBug_Idle, 0.9f);
        _game.Frames(1);
        Assert.Same(CreatureArt.BugHeadBlink, bug.m_head.Sprite);

        // A flap that cuts the blink short does not leave the eyes shut, nor does the rest that follows it.
        bug.PlayWingAnimation();
        _game.Frames(1);
        Assert.Same(CreatureArt.BugHead, bug.m_head.Sprite);
        // Long enough for the flap to end and the idle clip to take over again, still before its
        // blink.
        _game.Seconds(0.8);
        Assert.True(bug.m_colorBugAnimator.IsIn(BallColorBug.AnimState_ColorBug_Idle));
        Assert.Same(CreatureArt.BugHead, bug.m_head.Sprite);
    }
}
