namespace KALMO;

/// <summary>A tutorial page's Next button; the tutorial binds its own step to the same click.</summary>
public sealed class ButtonNextTutorial : AButton
{
    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
