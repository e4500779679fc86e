/*
 * Supplies a switch with its two sprites and the saved sound flag, and toggles the sound on each
 * press.
 */
namespace KALMO;

/// <summary>Switches the sounds on and off.</summary>
public sealed class ButtonSound : AButtonSwitch
{
    public Sprite? m_soundActivated { get; init; }
    public Sprite? m_soundDeactivated { get; init; }

    protected override Sprite? activatedSprite => m_soundActivated;
    protected override Sprite? deactivatedSprite => m_soundDeactivated;
    protected override bool savedState => SaveDataHandler.GetInstance().hasSound;

    public override void PressCommand()
    {
        Click();
        // The look follows ToggleSound's result, not a fresh read of savedState.
        ShowState(FmodHandler.GetInstance(true).ToggleSound());
    }
}
