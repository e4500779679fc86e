/*
 * Flips the music through FmodHandler and shows the state that ToggleMusic returns; at the start
 * the base class shows savedState, read from the save data, instead.
 */
namespace KALMO;

/// <summary>Switches the music on and off.</summary>
public sealed class ButtonMusic : AButtonSwitch
{
    public Sprite? m_musicActivated { get; init; }
    public Sprite? m_musicDeactivated { get; init; }

    protected override Sprite? activatedSprite => m_musicActivated;
    protected override Sprite? deactivatedSprite => m_musicDeactivated;
    protected override bool savedState => SaveDataHandler.GetInstance().hasMusic;

    public override void PressCommand()
    {
        Click();
        ShowState(FmodHandler.GetInstance(true).ToggleMusic());
    }
}
