namespace KALMO;

/// <summary>A test control that opens the daily reward at any time, in a scene that has it.</summary>
public sealed class ButtonHackDailyReward : AButton
{
    public override void PressCommand()
    {
        if (MenuHandler.TryGetInstance(out var menus) && menus.HasMenu<DailyRewardMenu>())
            DailyRewardMenu.Show();
    }
}
