namespace KALMO;

/// <summary>A test control with no action.</summary>
public sealed class ButtonTestCredits : AButton
{
    public override void PressCommand() { }
}
