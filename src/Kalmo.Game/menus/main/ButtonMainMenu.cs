namespace KALMO;

/// <summary>Goes back to the menu scene, behind the loading page.</summary>
public sealed class ButtonMainMenu : AButton
{
    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        EventManager.AddEvent(new EventGame_LoadScene(GameData.MAIN_MENU));
    }
}
