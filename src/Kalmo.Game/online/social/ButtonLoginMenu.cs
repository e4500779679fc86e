namespace KALMO;

/// <summary>A button of the login screens that only answers with its sound.</summary>
public sealed class ButtonLoginMenu : AButton
{
    public override void PressCommand() => FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
}
