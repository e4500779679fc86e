namespace KALMO;

/// <summary>A test control that opens the island unlock popup.</summary>
public sealed class ButtonHackAreaUnlock : AButton
{
    public override void PressCommand() => HackAreaUnlockMenu.Show();
}
