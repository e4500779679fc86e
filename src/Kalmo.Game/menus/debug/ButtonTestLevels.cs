namespace KALMO;

/// <summary>A test control that opens the popup of levels to play out of order.</summary>
public sealed class ButtonTestLevels : AButton
{
    public override void PressCommand() => TestLevelsMenu.Show();
}
