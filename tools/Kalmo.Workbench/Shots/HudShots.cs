/*
 * Plays the level's HUD through typical moments and stops at each. Most shots open a level on
 * HudStage's scene with Begin, then feed the HUD with scores, move events and collected balls, and
 * let time run until the motion looks right. Count and Link wrap the two longer sequences, a
 * mission's progress and a link that grows ball by ball. The switches' shot needs no level and
 * builds a page of its own.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The level's HUD as a level starts, while missions count, once one is done, and while a link is drawn.</summary>
sealed class HudShots : IShotProvider
{
    static readonly StarData Stars = new(500, 1000, 1800, true);

    public IEnumerable<Shot> Shots() =>
    [
        new("hud-start", HudStage.Start, game =>
        {
            game.Begin(Level24());
            game.Seconds(0.5);
        }),
        new("hud-missions", HudStage.Start, game =>
        {
            var panel = game.Begin(Level24());
            // The mission starts at 4 of 12, Count brings it to 8, and the three balls below bring
            // it to 11. It therefore stays unfinished, and the last 0.3 seconds catch those three
            // while they are being counted.
            var red = new HudStage.StandInMission(EMissionType.COLOR_RED, 12, 4).Init();
            Count(game, red, 4);
            panel.UpdateStarTotalScore(640);
            EventManager.AddEvent(new EventMoveCountNotifyUI(11, true, false));
            game.Seconds(1.5);
            HudStage.Collect(red, [.. Enumerable.Range(0, 3).Select(i => HudStage.Ball(EColor.RED, 3 + i, -1.2f + i * 0.9f, -1.5f + i * 0.5f))]);
            game.Seconds(0.3);
        }),
        new("hud-mission-done", HudStage.Start, game =>
        {
            var panel = game.Begin(Level24());
            // With a total of 1, a single ball completes the mission. Count already runs 1.5
            // seconds, so the wait below comes on top of that.
            Count(game, new HudStage.StandInMission(EMissionType.FROZEN, 1).Init(), 1);
            panel.UpdateStarTotalScore(1240);
            EventManager.AddEvent(new EventMoveCountNotifyUI(4, true, false));
            game.Seconds(2.1);
        }),
        new("hud-auto-count", HudStage.Start, game =>
        {
            game.Begin(Level24()).UpdateStarTotalScore(880);
            game.WaitFor<PanelAutoCount>().Init(isLeft: false);
            Link(game, (9, -0.6f, 0.4f), (3, -0.6f, -0.3f), (6, -0.5f, -1f), (2, 0.1f, -1.4f));
        }),
        new("hud-bomb-indicator", HudStage.Start, game =>
        {
            game.Begin(Level24()).UpdateStarTotalScore(880);
            game.WaitFor<PanelAutoCount>().Init(isLeft: true);
            // Eight balls whose numbers add up to 30, against four that add up to 20 in the shot
            // before.
            Link(game, (1, -1.6f, 1f), (2, -1f, 0.7f), (3, -0.4f, 0.5f), (4, 0.2f, 0.3f), (5, 0.8f, 0f), (6, 1.2f, -0.5f), (7, 1f, -1.1f), (2, 0.4f, -1.4f));
        }),
        new("hud-mission-icons", HudStage.Start, game =>
        {
            game.Begin(HudStage.Level(131, 30, Stars, HudStage.FourColours,
                new MissionData(EMissionType.NUMERIC_7, 15), new MissionData(EMissionType.BUTTERFLY, 4), new MissionData(EMissionType.BIRD_CAGE, 2)));
            game.Seconds(1);
        }),
        new("hud-auto-count-switches", Switches, game =>
        {
            game.Frames();
            Scene.Find<ButtonSetAutoCount>()!.GetMapID(12);
            Scene.Find<ButtonSetAutoCountInGame>()!.GetMapID(3);
            game.Frames();
            game.TapButton(nameof(ButtonSetAutoCount));
            game.Seconds(0.6);
        }),
    ];

    static Playtest Switches() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        Kit.Page("Canvas", 0, Kit.Picture(Art.Beach), Kit.Panel(
            Kit.Value("Level 12", 38),
            AutoCountTemplates.LevelInfoSwitch.Build(),
            AutoCountTemplates.InGameSwitch.Build(),
            Kit.Row(16, AutoCountTemplates.SideSwitch.Build(), Kit.Caption(AutoCountTemplates.TERM_SIDE).Wide(300)))).gameObject,
    ]);

    static MapData Level24() => HudStage.Level(24, 18, Stars, HudStage.FourColours,
        new MissionData(EMissionType.COLOR_RED, 12), new MissionData(EMissionType.FROZEN, 1));

    /// <summary>Counts balls at once, from the middle of the board.</summary>
    static void Count(Playtest game, HudStage.StandInMission mission, int count)
    {
        HudStage.Collect(mission, [.. Enumerable.Range(0, count).Select(i => HudStage.Ball(EColor.RED, 5, 0f, -2f))]);
        game.Seconds(1.5);
        // This clears every numbered ball in the scene, not just those made here. Call Count
        // before placing balls that the shot should show.
        foreach (var ball in Scene.FindAll<BallNumeric>())
            ball.gameObject.Destroy();
        game.Frames();
    }

    static void Link(Playtest game, params (int Number, float X, float Y)[] balls)
    {
        List<ILinkable> link = [];
        // The event goes out while the list is still empty, and the balls then join that same
        // list, three frames apart, as if a finger were drawing the link.
        EventManager.AddEvent(new EventTouch_FirstLinked(EColor.RED, link));
        foreach (var (number, x, y) in balls)
        {
            link.Add(HudStage.Ball(EColor.RED, number, x, y));
            game.Frames(3);
        }
        game.Seconds(0.4);
    }
}
