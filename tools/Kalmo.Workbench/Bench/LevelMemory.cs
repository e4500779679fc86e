using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// The memory that the game holds on the map after so many levels, each entered from the map, drawn, played for a link
/// and left by the pause popup's way to the map.
/// </summary>
public static class LevelMemory
{
    const double Limit = 30;
    const int TitleDraws = 240;

    /// <summary>The managed heap after a full collection and the process's resident memory, in bytes.</summary>
    public readonly record struct Held(long Managed, long Resident);

    /// <summary>What is held after each of the counts of levels given, in ascending order.</summary>
    public static Dictionary<int, Held> After(Painter painter, params int[] counts)
    {
        // A player who has seen every lesson, so that each level opens on its board, and who may open any level.
        using var game = Playtest.Start(new()
        {
            Prepare = _ =>
            {
                var save = SaveDataHandler.GetInstance();
                foreach (var tutorial in Enum.GetValues<ECompletedTutorial>())
                    save.AddCompletedTutorial(tutorial);
                save.SetLastUnlockMapID(counts.Max() + 1);
                save.Save();
            },
        });
        Dictionary<int, Held> held = [];
        for (var level = 1; level <= counts.Max(); level++)
        {
            try
            {
                Play(game, painter, level);
            }
            catch (PlaytestException failure)
            {
                var state = ClassicGameHandler.GetInstance()?.currentGameState;
                var top = MenuHandler.TryGetInstance(out var menus) ? menus.GetTopMenu()?.GetType().Name : null;
                throw new PlaytestException($"Level {level} of the memory run, in scene {Scene.Name}, state {state}, top menu {top ?? "none"}: {failure.Message}");
            }
            if (counts.Contains(level))
                held[level] = Measure(game, painter);
        }
        return held;
    }

    static void Play(Playtest game, Painter painter, int level)
    {
        // Lives are given back, as the clock would give them to a player who waits; a level left early costs one.
        if (LifeHandler.TryGetInstance(out var lives))
            lives.RestoreFullLife();
        game.PlayFromMenu(level, Limit);
        game.PlayThroughTutorial(120);
        game.Runtime.Renderer.Draw(painter);
        var touch = SO_Touch.GetInstance(createNewIfNotFound: true);
        var planner = new LinkPlanner(PlayerKind.Casual, level, touch.linkableDistance, touch.linkWallExtendDistance);
        game.WaitUntil(FirstEvents.TakesALink, Limit, "the level to take a link");
        if (planner.Choose(BoardView.Look(), new HashSet<string>()) is { Bomb: null } move)
            BoardView.Draw(game, move.Link);
        game.Seconds(2);
        game.Runtime.Renderer.Draw(painter);
        Leave(game);
        game.Runtime.Renderer.Draw(painter);
    }

    // By the pause popup's way to the map, or by the end popups' when the link ended the level; whatever the map then
    // shows over the title is closed as a player in a hurry closes it.
    static void Leave(Playtest game)
    {
        var start = game.GameSeconds;
        for (var step = 0; !OnTitle(); step++)
        {
            if (game.GameSeconds - start > Limit)
                throw new PlaytestException($"Waited {Limit} s in vain for the way back to the title or the map.");
            if (FirstEvents.TakesALink())
                game.Tap(Scene.Find<ButtonPause>()!);
            else if (step % 30 == 29 && Ui.InputEnabled)
                MenuScreens.StepBack(game, step);
            else
                game.Frames(1);
        }
    }

    // The title, maybe with the map over it, with no popup over them nor waiting to open.
    static bool OnTitle() =>
        Scene.Name == GameData.MAIN_MENU && Ui.InputEnabled && MenuHandler.TryGetInstance(out var menus)
        && menus.GetTopMenu() is MainMenu && !menus.hasPendingMenus && !menus.isTopMenuClosing;

    static Held Measure(Playtest game, Painter painter)
    {
        // The title is drawn as often as the window draws it in four seconds, so that the pictures' budget is kept as the
        // window keeps it: the run itself draws only a few pictures of each level. The game stands still meanwhile, lest a
        // notice fall due at one reading and not at the other.
        for (var draw = 0; draw < TitleDraws; draw++)
            game.Runtime.Renderer.Draw(painter);
        // The bot's eye keeps the balls of its last look, which would hold the left level; a look at the title sees none.
        BoardView.Look();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        // A collection that also gives back the pages it emptied: what is read is what the game holds, not the room the
        // collector keeps at hand for the next allocations, which comes and goes with how it has lately been used.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new(managed, Environment.WorkingSet);
    }
}
