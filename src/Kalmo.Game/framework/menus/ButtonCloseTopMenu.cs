/*
 * Hands the press to the top menu's OnBackPressed, so each menu class decides how it closes; an
 * empty stack is skipped.
 */
namespace QZ;

/// <summary>Does what the back key does.</summary>
public class ButtonCloseTopMenu : AButton
{
    public override void PressCommand()
    {
        var top = MenuHandler.GetInstance(false).GetTopMenu();
        if (top != null)
            top.OnBackPressed();
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
