namespace KALMO;

/// <summary>The map's close button: it slides the map away, back to the main menu.</summary>
public sealed class ButtonClassicMapCloseMenu : AButton
{
    public override void PressCommand()
    {
        if (!ClassicLevelSelectionMenuGO.TryGetInstance(out var map) || !map.isInteractable)
            return;
        map.Back();
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
