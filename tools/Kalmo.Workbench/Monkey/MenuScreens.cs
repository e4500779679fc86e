using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// What the monkey and the journey need to know of the menu scene's screens: how the title screen looks when it is
/// ready, which buttons lead back towards it, how a level is entered from it through the map, and whether the map shows
/// a level open. Everything that depends on how the menu scene is built is kept here, so that a new title screen or map
/// changes only this class.
/// </summary>
public static class MenuScreens
{
    /// <summary>
    /// Buttons that lead back, tried in this order before the back key: the level's way out, refusals, and the map's
    /// button home.
    /// </summary>
    static readonly string[] WayBack = ["Map", "No, thanks", "OKAY!", "Close", MapHome];

    // The map's round button that takes it away and shows the title screen again.
    const string MapHome = "ButtonClassicMapCloseMenu";

    // The title screen's button onto the map.
    const string TitlePlay = "ButtonGameMode";

    /// <summary>
    /// Buttons that a monkey must never press, since what they do is meant to lose progress; a player who presses
    /// them has asked for it.
    /// </summary>
    static readonly string[] Forbidden = ["Reset", "Hard reset", "RESET"];

    /// <summary>Whether the title screen is showing, with nothing over it, and answers taps.</summary>
    public static bool OnTitle() =>
        TopIsTitle() && (!ClassicLevelSelectionMenuGO.TryGetInstance(out var map) || map.m_childGroup is not { IsActive: true });

    /// <summary>Whether the map is showing over the title screen, with nothing over it, and answers taps.</summary>
    public static bool OnMap() =>
        TopIsTitle() && ClassicLevelSelectionMenuGO.TryGetInstance(out var map) && map.m_childGroup is { IsActive: true }
        && map.isInteractable;

    static bool TopIsTitle() =>
        Scene.Name == GameData.MAIN_MENU && Ui.InputEnabled && MenuHandler.TryGetInstance(out var menus)
        && menus.GetTopMenu() is MainMenu && !menus.hasPendingMenus && !menus.isTopMenuClosing;

    /// <summary>Whether the button is one that the monkey may press.</summary>
    public static bool MayPress(Playtest game, SceneObject button) =>
        !Forbidden.Any(label => button.name.Contains(label, StringComparison.OrdinalIgnoreCase)
            || game.LabelsOn(button).Any(text => text.Contains(label, StringComparison.OrdinalIgnoreCase)));

    /// <summary>
    /// One step towards the title screen, as a player who wants to get there takes it: a button that leads back if one
    /// shows, else the back key. Every so many steps, when the back key has changed nothing, a level that waits for its
    /// start is started, since only from a running level does the way out open.
    /// </summary>
    public static void StepBack(Playtest game, int step)
    {
        var labels = game.ButtonLabels.ToHashSet();
        var names = Ui.Tappables().Select(button => button.Target.name).ToHashSet();
        if (WayBack.FirstOrDefault(back => labels.Contains(back) || names.Contains(back)) is { } way)
        {
            game.TapButton(way);
            return;
        }
        if (step % 4 == 3 && Scene.Name == GameData.GAME_CLASSIC && labels.Contains("Play"))
        {
            game.TapButton("Play");
            return;
        }
        game.Escape();
    }

    /// <summary>
    /// Enters the level from the title screen, as a player does: onto the map, a tap on the level's button, and the
    /// info popup's play button; the life popup then leads into the level by itself.
    /// </summary>
    public static void EnterLevel(Playtest game, int level, double limit)
    {
        if (!OnMap())
        {
            game.TapButton(TitlePlay);
            game.WaitUntil(OnMap, limit, "the map");
        }
        var button = Scene.FindAll<ButtonLevelGO>().FirstOrDefault(found => found.mapID == level && found.gameObject.IsActive)
            ?? throw new PlaytestException($"The map shows no button for level {level}.");
        game.WaitUntil(() => Ui.TapPointOf(button.gameObject) is not null, limit, $"level {level}'s button to answer a tap");
        game.Tap(button.gameObject);
        game.TapButton("Play", limit);
    }

    /// <summary>
    /// Makes for a level that may lie anywhere on the map, as a player looking for it does: onto the map, drags up or
    /// down it until the level's button shows, a tap on it, and the info popup's play button. Says whether it got as far
    /// as that button; a level that is locked, or a map that will not show it within the drags given, is given up.
    /// </summary>
    public static bool TrySeekLevel(Playtest game, int level, int drags)
    {
        if (!OnMap() && OnTitle() && PointOfButton(game, TitlePlay) is { } play)
        {
            game.Tap(play);
            for (var frames = 0; frames < 5 * Clock.FramesPerSecond && !OnMap(); frames++)
                game.Frames(1);
        }
        for (var drag = 0; drag < drags && OnMap(); drag++)
        {
            var buttons = Scene.FindAll<ButtonLevelGO>().Where(found => found.gameObject.IsActive).ToList();
            if (buttons.FirstOrDefault(found => found.mapID == level) is { } button && Ui.TapPointOf(button.gameObject) is { } point)
            {
                if (button.isLocked)
                    return false;
                game.Tap(point);
                for (var frames = 0; frames < 3 * Clock.FramesPerSecond; frames++)
                {
                    if (PointOfButton(game, "Play") is { } start)
                    {
                        game.Tap(start);
                        return true;
                    }
                    game.Frames(1);
                }
                return false;
            }
            // Levels further on lie higher up the map; the content follows the finger, so a drag down brings them.
            var middle = Screen.Size / 2;
            var up = buttons.Count == 0 || Camera.Main is not { } camera ? level > 1
                : buttons.FirstOrDefault(found => found.mapID == level) is { } near ? camera.WorldToScreen(near.transform.Position2D).Y > middle.Y
                : level > buttons.Max(found => found.mapID);
            var reach = new Vector2(0, Screen.Size.Y * 0.3f);
            game.Drag(up ? middle + reach : middle - reach, up ? middle - reach : middle + reach, 20);
            game.Frames(20);
        }
        return false;
    }

    static Vector2? PointOfButton(Playtest game, string label) => Ui.Tappables()
        .Where(button => button.Target.name == label || game.LabelsOn(button.Target).Contains(label))
        .Select(button => (Vector2?)button.Point)
        .LastOrDefault();

    /// <summary>Waits for the screen that a level's "Map" button leads back to, and fails after the limit, in seconds.</summary>
    public static void WaitForReturn(Playtest game, double limit) => game.WaitUntil(OnMap, limit, "the map after a level");

    /// <summary>Whether the map shows the level as one that can be played.</summary>
    public static bool IsLevelOpen(int level) =>
        Scene.FindAll<ButtonLevelGO>().Any(button => button.mapID == level && !button.isLocked);

    /// <summary>
    /// Waits for the title screen as a player in a hurry does, closing each notice that opens over it; fails after the
    /// limit, in seconds.
    /// </summary>
    public static void WaitForTitle(Playtest game, double limit)
    {
        var start = game.GameSeconds;
        for (var step = 0; !OnTitle(); step++)
        {
            if (game.GameSeconds - start > limit)
                throw new PlaytestException($"Waited {limit} s in vain for the title screen.");
            if (Ui.InputEnabled && MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is { } top
                && top is not MainMenu && !menus.isTopMenuClosing && step % 30 == 29)
                StepBack(game, step);
            else
                game.Frames(1);
        }
    }

    /// <summary>Waits for the title screen, and then for the map, which a restart does not open by itself.</summary>
    public static void OpenMap(Playtest game, double limit)
    {
        if (!OnMap())
            WaitForTitle(game, limit);
        if (!OnMap())
        {
            game.TapButton(TitlePlay);
            game.WaitUntil(OnMap, limit, "the map");
        }
    }
}
