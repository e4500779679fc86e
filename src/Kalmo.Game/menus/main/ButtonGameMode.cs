namespace KALMO;

/// <summary>The title screen's play button: it slides the world map in.</summary>
public sealed class ButtonGameMode : AButton
{
    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        MainMenuHandler.GetInstance().DisplayLevels();
    }
}
