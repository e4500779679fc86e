/*
 * Tests the link planner on small hand-laid boards, first for which links are legal and then for
 * which move it picks. Static helpers build the balls, cages, boards and planners, so a case
 * states only what matters to it. The earlier tests compare the links that the planner lists with
 * its verdict on a single link, covering colour, sum, reach, walls and balls in the way. The later
 * ones ask for one choice and check how the kind of player, the open missions and a set of
 * excluded moves change it.
 */
using KALMO;

namespace Kalmo.Tests.Workbench;

public sealed class LinkPlannerTests
{
    /// <summary>
    /// The planner compares this with the squared gap between two outlines, not with the distance
    /// between centres. For two balls of radius 0.32 the centres may therefore be about 0.64 + 1.34
    /// = 1.98 apart.
    /// </summary>
    const float Reach = 1.8f;
    const float R = 0.32f;

    /// <summary>
    /// One shared radius means that two balls touch when their centres are 0.64 apart, which is the
    /// spacing used for neighbours in most cases below.
    /// </summary>
    static SeenBall Ball(int id, float x, float y, EColor colour, int number, SeenKind kind = SeenKind.Numbered) =>
        new(id, new(x, y), R, colour, number, kind, true);

    static SeenBoard Board(params SeenBall[] balls) => new(balls, [], 10);

    /// <summary>
    /// Returns a new planner per call, so nothing that one choice leaves in a planner can sway the
    /// next assertion.
    /// </summary>
    static LinkPlanner Planner(PlayerKind player = PlayerKind.Casual) => new(player, 1, Reach);

    /// <summary>
    /// The pair under test must be the first two balls, and a third is only an obstacle. At 1.9 the
    /// outlines are 1.26 apart, squared 1.59, which is within reach; at 2.1 they are 1.46 apart,
    /// squared 2.13, which is beyond it. The obstacle's centre lies 0.1 or 0.5 from the line
    /// between the pair, so with a radius of 0.32 it blocks the first way and clears the second.
    /// </summary>
    public static TheoryData<string, SeenBall[], bool> Pairs => new()
    {
        { "touching, one colour, ten", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 0.64f, 0, EColor.RED, 7)], true },
        { "two colours", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 0.64f, 0, EColor.BLUE, 7)], false },
        { "eleven", [Ball(0, 0, 0, EColor.RED, 4), Ball(1, 0.64f, 0, EColor.RED, 7)], false },
        { "a wild ball joins any colour", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 0.64f, 0, EColor.ALL, 7, SeenKind.Wild)], true },
        { "just within reach", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 1.9f, 0, EColor.RED, 7)], true },
        { "out of reach", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 2.1f, 0, EColor.RED, 7)], false },
        { "a ball of another colour in the way", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 1.6f, 0, EColor.RED, 7), Ball(2, 0.8f, 0.1f, EColor.BLUE, 5)], false },
        { "the same ball beside the way", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 1.6f, 0, EColor.RED, 7), Ball(2, 0.8f, 0.5f, EColor.BLUE, 5)], true },
        { "a bomb in the way is passed over", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 1.6f, 0, EColor.RED, 7), Ball(2, 0.8f, 0, EColor.NONE, 0, SeenKind.Bomb)], true },
        { "a frozen ball cannot be taken", [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 0.64f, 0, EColor.RED, 7) with { Linkable = false }], false },
        // A cage adds nothing to the sum, hence the ten.
        { "a cage with a padlock of the link's colour", [Ball(0, 0, 0, EColor.RED, 10), Cage(1, 0.64f, EColor.BLUE, EColor.RED)], true },
        { "a cage without one", [Ball(0, 0, 0, EColor.RED, 10), Cage(1, 0.64f, EColor.BLUE)], false },
        { "a colourless link has no colour to refuse", [Ball(0, 0, 0, EColor.COLORLESS, 10), Cage(1, 0.64f, EColor.BLUE)], true },
    };

    /// <summary>
    /// The padlocks go into the ball's colours while its own colour stays colourless; called
    /// without padlocks, the cage has an empty list. The cage sits on the row y = 0 unless the
    /// caller moves it.
    /// </summary>
    static SeenBall Cage(int id, float x, params EColor[] padlocks) =>
        Ball(id, x, 0, EColor.COLORLESS, 0, SeenKind.Cage) with { Colours = padlocks };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void APairLinksWhenOneColourWithinReachAndNothingLinkableInTheWayAddsUpToTen(string why, SeenBall[] balls, bool links)
    {
        var board = Board(balls);
        // A legal pair must be listed exactly once, so finding it again from its other end would
        // fail here.
        var found = Planner().Links(board, 4).ToList();
        Assert.True(found.Count == (links ? 1 : 0), why);
        // The single-link verdict has to agree with the search, since the two are asked
        // separately.
        Assert.Equal(links, Planner().IsLegal(board, [balls[0], balls[1]]));
    }

    [Fact]
    public void ASolidWallBetweenTwoBallsBarsTheirLink()
    {
        // The outlines are only 0.56 apart, well within reach, so the wall alone can refuse this
        // link. Min and Max make the wall at x = 0.6 answer the same whichever ball the link
        // starts from.
        var board = Board(Ball(0, 0, 0, EColor.RED, 3), Ball(1, 1.2f, 0, EColor.RED, 7)) with
        {
            WallBetween = (from, to) => MathF.Min(from.X, to.X) < 0.6f && MathF.Max(from.X, to.X) > 0.6f,
        };
        Assert.Empty(Planner().Links(board, 4));
    }

    [Fact]
    public void ADottedWallAlongTheWayLetsALinkReachALittleFurther()
    {
        // Outlines 1.37 apart: a squared gap of 1.88, past the reach of 1.8 and within 1.8 + 0.1.
        SeenBall[] pair = [Ball(0, 0, 0, EColor.RED, 3), Ball(1, 2.01f, 0, EColor.RED, 7)];
        var open = Board(pair);
        var dotted = open with { DottedWallBetween = (_, _) => true };
        var planner = new LinkPlanner(PlayerKind.Casual, 1, Reach, reachAcrossDotted: 0.1f);

        Assert.False(planner.IsLegal(open, pair));
        Assert.Contains("beyond the reach", planner.WhyNotDrawable(open, pair));
        Assert.True(planner.IsLegal(dotted, pair));
        Assert.Single(planner.Links(dotted, 4));
    }

    [Fact]
    public void EveryLinkFoundOnACrowdedBoardIsLegalAndEachIsFoundOnce()
    {
        // A hexagonal pile of five rows, red on the left and blue on the right, with all nine digits.
        var balls = Enumerable.Range(0, 40).Select(i => Ball(i, i % 8 * 0.66f + i / 8 % 2 * 0.33f, i / 8 * 0.57f,
            i % 8 < 4 ? EColor.RED : EColor.BLUE, 1 + i * 5 % 9)).ToArray();
        // Neighbours lie about 0.66 apart both along a row and between rows, just over the 0.64 at
        // which they would touch. The digits step by five modulo nine, giving 1, 6, 2, 7 and so
        // on, so neighbours in a row differ and many sums are possible.
        var board = Board(balls);
        var planner = Planner(PlayerKind.Skilled);

        var links = planner.Links(board, 6).ToList();

        Assert.NotEmpty(links);
        Assert.All(links, link => Assert.True(planner.IsLegal(board, link), string.Join(" ", link.Select(ball => ball.Id))));
        // A link is keyed by its ids in drawing order. Distinct keys rule out exact repeats, and
        // the comparison with the reversed keys rules out the same path listed from its other end,
        // such as "0,1" beside "1,0".
        var keys = links.Select(link => string.Join(",", link.Select(ball => ball.Id))).ToList();
        var reversed = links.Select(link => string.Join(",", link.Reverse().Select(ball => ball.Id)));
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Empty(keys.Intersect(reversed));
    }

    [Fact]
    public void ACasualPlayerTakesAShortLinkThatHelpsAMissionAndASkilledOneTheLongLinkOrTheBomb()
    {
        // Blue 5-5 is the shortest link and red 2-3-5 the shortest one that the red mission wants; a row of red 1s, 2s and a
        // 3 is a link of six only.
        SeenBall[] balls =
        [
            Ball(0, 0, 0, EColor.BLUE, 5), Ball(1, 0.64f, 0, EColor.BLUE, 5),
            Ball(2, 0, 2, EColor.RED, 1), Ball(3, 0.64f, 2, EColor.RED, 2), Ball(4, 1.28f, 2, EColor.RED, 1),
            Ball(5, 1.92f, 2, EColor.RED, 2), Ball(6, 2.56f, 2, EColor.RED, 1), Ball(7, 3.2f, 2, EColor.RED, 3),
            Ball(8, 0, 5, EColor.RED, 2), Ball(9, 0.64f, 5, EColor.RED, 3), Ball(10, 1.28f, 5, EColor.RED, 5),
        ];
        // The rows at y = 2 and y = 5 are too far apart to link, so the red links cannot mix balls
        // of both.
        var board = new SeenBoard(balls, [new(EMissionType.COLOR_RED, 10)], 10);

        var casual = Planner().Choose(board, new HashSet<string>())!;
        Assert.Equal([8, 9, 10], casual.Link.Select(ball => ball.Id));
        // With no mission open the casual player falls back to the shortest link, which shows that
        // the mission alone drew it to red.
        Assert.Equal([0, 1], Planner().Choose(board with { Missions = [] }, new HashSet<string>())!.Link.Select(ball => ball.Id));

        var skilled = Planner(PlayerKind.Skilled).Choose(board, new HashSet<string>())!;
        Assert.Equal(6, skilled.Link.Count);

        var withBomb = board with { Balls = [.. balls.Take(2), Ball(11, 5, 5, EColor.NONE, 0, SeenKind.Bomb)] };
        Assert.Equal(11, Planner(PlayerKind.Skilled).Choose(withBomb, new HashSet<string>())!.Bomb?.Id);
        // The set holds the keys of moves not to be chosen: "b" and the id for a bomb, the ids
        // joined by commas for a link. This board offers only those two moves, so excluding both
        // leaves null.
        Assert.Null(Planner(PlayerKind.Skilled).Choose(withBomb, new HashSet<string> { "b11", "0,1" }));
    }

    [Fact]
    public void ASkilledPlayerThreadsANarrowGapForABombAndPutsACageBeforeABomb()
    {
        // Red 1-2-1-2-1-3 runs in a row with a blue ball close under one step, so that the six can be drawn only through a
        // narrow gap; blue 5-5 lies in the open.
        SeenBall[] row =
        [
            Ball(0, 0, 2, EColor.RED, 1), Ball(1, 0.7f, 2, EColor.RED, 2), Ball(2, 1.4f, 2, EColor.RED, 1),
            Ball(3, 2.1f, 2, EColor.RED, 2), Ball(4, 2.8f, 2, EColor.RED, 1), Ball(5, 3.5f, 2, EColor.RED, 3),
            Ball(6, 1.05f, 2 - 0.34f, EColor.BLUE, 4),
            Ball(7, 0, 5, EColor.BLUE, 5), Ball(8, 0.64f, 5, EColor.BLUE, 5),
        ];
        // The blue centre lies 0.34 from the line between balls 1 and 2, against a radius of 0.32,
        // so that step clears it by only 0.02.
        var board = Board(row);
        Assert.Equal(6, Planner(PlayerKind.Skilled).Choose(board, new HashSet<string>())!.Link.Count);
        Assert.Equal([7, 8], Planner().Choose(board, new HashSet<string>())!.Link.Select(ball => ball.Id));

        // A cage that the blue pair can open, while the cages' mission is open, is worth more than the bomb.
        var caged = new SeenBoard([.. row, Cage(9, 1.28f, EColor.BLUE) with { Centre = new(1.28f, 5) }], [new(EMissionType.BIRD_CAGE, 1)], 10);
        // The cage counts zero, so 5 + 5 + 0 still makes ten and it can close the blue link.
        Assert.Equal([7, 8, 9], Planner(PlayerKind.Skilled).Choose(caged, new HashSet<string>())!.Link.Select(ball => ball.Id));
    }

    [Fact]
    public void ASkilledPlayerAskedForPlainBombsDrawsTheLinkThatLeavesOne()
    {
        // Red 1-2-1-2-1-3-5-5 in a row: its first six add up to ten and leave a plain bomb; all eight add up to twenty and
        // leave a cross bomb.
        int[] numbers = [1, 2, 1, 2, 1, 3, 5, 5];
        SeenBall[] row = [.. numbers.Select((number, i) => Ball(i, 0.7f * i, 2, EColor.RED, number))];
        var open = new SeenBoard(row, [], 10);
        Assert.Equal(8, Planner(PlayerKind.Skilled).Choose(open, new HashSet<string>())!.Link.Count);

        var asked = open with { Missions = [new(EMissionType.BOMB, 1)] };
        // The sums settle the length here: leaving one ball out of the eight gives 15 to 19, and
        // only dropping both fives brings the total down to ten.
        Assert.InRange(Planner(PlayerKind.Skilled).Choose(asked, new HashSet<string>())!.Link.Count, 6, 7);

        var crossAsked = open with { Missions = [new(EMissionType.CROSS_BOMB, 1)] };
        Assert.Equal(8, Planner(PlayerKind.Skilled).Choose(crossAsked, new HashSet<string>())!.Link.Count);
    }
}
