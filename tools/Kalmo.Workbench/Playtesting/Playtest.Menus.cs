using KALMO;
using QZ;

namespace Kalmo.Workbench;

public sealed partial class Playtest
{
    /// <summary>
    /// Waits in the menu scene until the title is on top with no start-up notice due, closing each notice that opens
    /// with the back key, as a player in a hurry would.
    /// </summary>
    public void HearOutStartUpNotices(double limit = 10)
    {
        WaitUntil(() =>
        {
            if (!MainMenuHandler.TryGetInstance(out var handler) || !MenuHandler.TryGetInstance(out var menus))
                return false;
            var top = menus.GetTopMenu();
            if (top is StopUpdateNotificationMenu or HardResetSaveDataMenu or DailyRewardMenu && !menus.isTopMenuClosing)
                Runtime.Input.PressBack();
            return top is MainMenu && !menus.hasPendingMenus
                && !handler.ShowStopUpdateNotificationMenu() && !handler.ShowResetDataMenu() && !handler.ShowDailyRewardMenu();
        }, limit, "the title with no notice due");
    }

    /// <summary>From the title into a level, as the map's level popup starts it: the life popup, the iris and the loading page.</summary>
    public ClassicGameHandler PlayFromMenu(int mapID = 1, double limit = 8)
    {
        HearOutStartUpNotices();
        MainMenuHandler.GetInstance().PlayClassic(mapID);
        WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, limit, $"level {mapID} to open");
        return ClassicGameHandler.GetInstance()!;
    }

    /// <summary>
    /// Waits for the condition, giving the same answer whenever the level asks whether to play a finished tutorial again:
    /// no, as a player who has seen them all would, unless told otherwise.
    /// </summary>
    public void WaitUntilAnsweringRepeats(Func<bool> condition, double limit, string what, bool again = false)
    {
        var end = GameSeconds + limit;
        while (!condition())
        {
            if (GameSeconds > end)
                throw new PlaytestException($"Waited {limit} s in vain for {what}");
            // The answer, once it can be tapped.
            var answer = TutorialRepeatConfirmationMenu.IsOpen
                ? Scene.FindAll<ButtonSetRepeatTutorial>().LastOrDefault(button => button.gameObject.IsActive && button.m_canRepeatTutorial == again)
                : null;
            if (answer != null && Ui.TapPointOf(answer.gameObject) is not null)
                Tap(answer);
            else
                Frames(1);
        }
    }
}
