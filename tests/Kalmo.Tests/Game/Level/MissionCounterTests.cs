/*
 * Checks the mission counters on the classic panel: when their numbers move, what survives a
 * rebuild, and whether they fit their row. HudStage sets up the panel, and StandInMission reports
 * collected balls in place of the board. A counter holds two totals, the collected one, which
 * changes with the report, and the displayed one, which follows as the flying icons land, so the
 * tests let time run between a report and a check. Init starts a panel afresh, while
 * ReInitMissionUIs rebuilds the row and keeps its progress. The last tests go through the icon
 * table and the game's own levels.
 */
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class MissionCounterTests
{
    static MapData Level(params MissionData[] missions) => HudStage.Level(7, 20, new StarData(100, 200, 300, true), HudStage.FourColours, missions);

    /// <summary>
    /// Looks the counter up on each call. After a rebuild or a new Init it has to be fetched again,
    /// as the row may hold different objects.
    /// </summary>
    static MissionUI_Ingame Counter(PanelClassic panel, int index = 0) => (MissionUI_Ingame)panel.missionUIs[index];

    /// <summary>
    /// Gives balls numbered from 1 and half a unit apart: three of them stand at x -2, -1.5 and -1.
    /// </summary>
    static BallNumeric[] Balls(int count) =>
        [.. Enumerable.Range(0, count).Select(i => HudStage.Ball(EColor.RED, 1 + i, -2f + i * 0.5f, -3f))];

    [Fact]
    public void TheShownCountStepsUpOnlyAsEachBallsIconLandsInOrder()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(new MissionData(EMissionType.COLOR_RED, 20)));
        var counter = Counter(panel);
        var red = new HudStage.StandInMission(EMissionType.COLOR_RED, 20).Init();
        HudStage.Collect(red, Balls(3));
        // Long enough for the first three icons to land, so the second batch starts from a settled
        // count of 3.
        game.Seconds(1.5);
        Assert.Equal(3, counter.displayCollectTotal);

        // Five balls die 0.05 s apart, each reported on its own.
        List<int> shown = [];
        foreach (var ball in Balls(5))
        {
            HudStage.Collect(red, ball);
            // Five reports take 0.25 s in all, and the check after the loop still expects 3, so no
            // icon may have landed by then.
            game.Seconds(0.05);
        }
        Assert.Equal(3, counter.displayCollectTotal);
        for (int frame = 0; frame < 120; frame++)
        {
            game.Frames();
            // Looks at the count on each frame but notes it only when it changes. Two icons
            // counted in one frame would leave a gap such as 3, 5 in the list.
            if (shown.Count == 0 || shown[^1] != counter.displayCollectTotal)
                shown.Add(counter.displayCollectTotal);
        }

        Assert.Equal([3, 4, 5, 6, 7, 8], shown);
        Assert.Equal("8", counter.m_textCollectTotal.text.Text);
        // When the count is complete no flying icon may be left behind in the scene.
        Assert.Empty(Scene.FindAll<MissionUI_Collect>());
        Assert.True(counter.completedVisualUpdate);
    }

    [Fact]
    public void TheTickComesWithTheLastCountAndGoesWhenTheTotalGrows()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(new MissionData(EMissionType.WEB, 2)));
        var counter = Counter(panel);
        var webs = new HudStage.StandInMission(EMissionType.WEB, 2).Init();

        HudStage.Collect(webs, Balls(2));
        // The mission is accomplished as soon as it is reported, but the tick waits for the icons,
        // so the two are checked on either side of the wait.
        Assert.True(counter.isAccomplished);
        Assert.False(counter.m_groupAccomplished.IsActiveSelf);
        game.Seconds(1.5);
        Assert.True(counter.m_groupAccomplished.IsActiveSelf);
        Assert.False(counter.m_groupTotal.IsActiveSelf);

        // The mission's own total and the panel are raised separately, from 2 to 3, so that both
        // agree. The counter then has 2 of 3 and must swap its tick for the total again.
        webs.missionTotal++;
        EventManager.AddEvent(new EventMissionAddTotal(EMissionType.WEB, 1));
        game.Frames();
        Assert.Equal(("3", false, true), (counter.m_textTotal.Text, counter.m_groupAccomplished.IsActiveSelf, counter.m_groupTotal.IsActiveSelf));
    }

    [Fact]
    public void ARebuiltRowKeepsEachMissionsProgressAndItsIconsInFlight()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(new MissionData(EMissionType.COLOR_RED, 5)));
        var red = new HudStage.StandInMission(EMissionType.COLOR_RED, 5).Init();
        HudStage.Collect(red, Balls(2));
        game.Seconds(1.5);
        // One more ball is reported and given just five frames, so its icon is still on the way
        // when the row is rebuilt.
        HudStage.Collect(red, Balls(1));
        game.Frames(5);

        panel.ReInitMissionUIs(SO_MissionUI.GetInstance(), HudStage.FourColours,
            [new MissionData(EMissionType.COLOR_RED, 5), new MissionData(EMissionType.WEB, 1)]);
        game.Seconds(1.5);

        var (counter, web) = (Counter(panel), Counter(panel, 1));
        // Two had landed and one was in flight, so 3 shows that the rebuild lost neither. The
        // added web mission starts at 0.
        Assert.Equal((3, 3, "3"), (counter.currentCollectTotal, counter.displayCollectTotal, counter.m_textCollectTotal.text.Text));
        Assert.Equal((EMissionType.WEB, 0), (web.missionType, web.displayCollectTotal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryCounterOfARowThatGrewMidLevelStaysApartFromTheOthersAndInsideTheRow(int missions)
    {
        MissionData[] all =
        [
            new(EMissionType.BIRD_CAGE, 2), new(EMissionType.BUTTERFLY, 2), new(EMissionType.COLOR_BLUE, 140), new(EMissionType.WEB, 11),
        ];
        using var game = HudStage.Start();
        var panel = game.Begin(Level(all[0]));
        // The row begins with one mission and is rebuilt with the first few of the list. The case
        // of 1 covers a rebuild that does not grow.
        panel.ReInitMissionUIs(SO_MissionUI.GetInstance(), HudStage.FourColours, all[..missions]);
        game.Frames();

        var row = panel.m_groupMissionUI.WorldRect;
        var pieces = Enumerable.Range(0, missions).Select(i => Counter(panel, i))
            .Select(counter => (Icon: counter.m_imageIcon.UiRect.WorldRect, Count: ((UiRect)counter.m_groupTotal.transform).WorldRect)).ToList();
        foreach (var (icon, count) in pieces)
        {
            // An empty rectangle would pass the checks below without showing anything, so each
            // must have a width.
            Assert.True(icon.Width > 0f && count.Width > 0f);
            Assert.True(row.X <= icon.X && icon.Right <= row.Right, $"an icon at {icon} leaves the row {row}");
            Assert.True(row.X <= count.X && count.Right <= row.Right, $"a count at {count} leaves the row {row}");
        }
        // Pairs each counter with its right-hand neighbour: four counters give three pairs, and a
        // single one gives none.
        foreach (var (left, right) in pieces.Zip(pieces.Skip(1)))
        {
            Assert.False(left.Icon.Overlaps(right.Icon), $"icons at {left.Icon} and {right.Icon} overlap");
            Assert.False(left.Count.Overlaps(right.Count), $"counts at {left.Count} and {right.Count} overlap");
        }
    }

    [Fact]
    public void APooledCounterForgetsTheBatchesOfItsLastLevel()
    {
        using var game = HudStage.Start();
        var panel = game.Begin(Level(new MissionData(EMissionType.COLOR_RED, 9)));
        HudStage.Collect(new HudStage.StandInMission(EMissionType.COLOR_RED, 9).Init(), Balls(4));
        // Six frames leave the four icons in flight, so the new Init meets a batch that has not
        // been counted yet.
        game.Frames(6);

        panel.Init(SO_MissionUI.GetInstance(), Level(new MissionData(EMissionType.COLOR_RED, 9)));
        game.Seconds(1.5);

        // The wait before this is long enough for the old icons to land. Had the batch survived,
        // the counter would show up to 4 instead of 0.
        var counter = Counter(panel);
        Assert.Equal((0, 0, "0"), (counter.currentCollectTotal, counter.displayCollectTotal, counter.m_textCollectTotal.text.Text));
    }

    [Theory]
    [InlineData(EMissionType.COLOR_BLUE, 1, false)]
    [InlineData(EMissionType.NUMERIC_5, 5, true)]
    [InlineData(EMissionType.COLORS_BASIC, 4, false)]
    [InlineData(EMissionType.SPIDER, 1, false)]
    public void AnIconTakesTheLevelsColoursInTurnWhereTheMissionAllowsAny(EMissionType type, int tints, bool showsNumber)
    {
        using var game = HudStage.Start();
        // Five colours, COLORLESS among them. The numeric mission is expected to run through five
        // tints and the basic colours through four, while a single colour or a creature keeps one.
        var colours = new[] { EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.COLORLESS, EColor.GREEN };
        var panel = game.Begin(HudStage.Level(3, 10, new StarData(1, 2, 3, true), colours, new MissionData(type, 4)));
        var counter = Counter(panel);
        HashSet<Color> seen = [];
        // Eight steps, one colour change apart, are more than the five colours, so a full round is
        // seen. The set drops the repeats.
        for (int step = 0; step < 8; step++)
        {
            seen.Add(counter.m_imageIcon.Color);
            game.Seconds(GameData.MISSIONUI_CHANGECOLOR_SPEED);
        }
        Assert.Equal(tints, seen.Count);
        Assert.Equal(showsNumber, counter.m_imageNumber.gameObject.IsActiveSelf);
    }

    [Fact]
    public void EveryMissionThatLevelsCanHoldHasAnIcon()
    {
        using var game = Playtest.Empty();
        var table = SO_MissionUI.GetInstance();
        EMissionType[] withoutMission =
        [
            EMissionType.NONE, EMissionType.CONVEYOR_BELT, EMissionType.BACTERIA, EMissionType.BALL_FIRE,
            EMissionType.FORMULA_PILL, EMissionType.MAGNET, EMissionType.EVENT_BALL_COUNTDOWN,
        ];
        // Goes through the enum itself, so a newly added mission type fails here until it has an
        // icon or is listed as one without a mission.
        Assert.DoesNotContain(Enum.GetValues<EMissionType>().Except(withoutMission), type => !table.HasMissionIcon(type));
    }

    [Fact]
    public void InEveryLevelWithFourOrMoreMissionsTheCountersAndTheirCountsStandApartReadablyAndClearOfTheStars()
    {
        MapUtil.GetClassicLevels(out var levels);
        var crowded = levels.Where(level => level.missionDatas.Length >= 4).ToList();
        // Makes sure that a level with six missions is among them, as the smaller text limit below
        // applies from six on.
        Assert.Contains(crowded, level => level.missionDatas.Length == 6);
        using var game = HudStage.Start();
        var panel = game.Begin(crowded[0]);
        // Problems are collected rather than asserted on the spot, so one run names every level
        // that fails.
        var problems = new List<string>();
        foreach (var level in crowded)
        {
            // One panel is filled again for each level, followed by a frame before its rectangles
            // are read.
            panel.Init(SO_MissionUI.GetInstance(), level);
            game.Frames();
            var n = level.missionDatas.Length;
            var row = panel.m_groupMissionUI.WorldRect;
            var pieces = Enumerable.Range(0, n).Select(i => Counter(panel, i))
                .Select(counter => (Icon: counter.m_imageIcon.UiRect.WorldRect, Count: ((UiRect)counter.m_groupTotal.transform).WorldRect)).ToList();
            // Screen pixels per world unit: a row 600 pixels wide on screen and 3 units wide in
            // the world gives 200. The limits below are in pixels, the rectangles in world units.
            var pixels = PainterMenu.OnScreen(panel.m_groupMissionUI).Width / row.Width;
            foreach (var (icon, count) in pieces)
            {
                if (!(row.X <= icon.X && icon.Right <= row.Right && row.X <= count.X && count.Right <= row.Right))
                    problems.Add($"level {level.mapID}: a counter leaves the row");
                if (icon.Overlaps(count))
                    problems.Add($"level {level.mapID}: a count runs into its icon");
            }
            foreach (var (left, right) in pieces.Zip(pieces.Skip(1)))
            {
                // Counts need a gap of at least 6 pixels, not just no overlap. Counts that overlap
                // give a negative gap and fail as well.
                if (left.Icon.Overlaps(right.Icon) || (right.Count.X - left.Count.Right) * pixels < 6f)
                    problems.Add($"level {level.mapID}: two counters run together");
            }
            // The figures are as high as their line, less its leading.
            var text = pieces.Min(piece => piece.Count.Height * pixels / 1.25f);
            // Dividing by 1.25 takes the leading off, so a count box 25 pixels high has figures of
            // 20. Up to five missions need 17 pixels, and more may go down to 14.
            if (text < (n <= 5 ? 17f : 14f))
                problems.Add($"level {level.mapID}: counts {text:0.0} px high");
        }
        // The third star and the score keep a margin from the missions' inset.
        var inset = PainterMenu.OnScreen((UiRect)panel.m_groupMissionUI.Parent!);
        var star = PainterMenu.OnScreen(panel.m_imageBreak03.UiRect);
        // Measured after the loop, in screen pixels, with the last level's row in place.
        Assert.True(inset.X - star.Right >= 8f, $"the third star ends at {star.Right}, the inset starts at {inset.X}");
        Assert.Empty(problems);
    }
}
