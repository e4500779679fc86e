namespace KALMO;

/// <summary>The play button of the level-info popup: it enters the level that the popup shows.</summary>
public sealed class ButtonLevelPlay : AButton
{
    public int mapID { get; private set; }

    public void UpdatePlayButton(int mapID) => this.mapID = mapID;

    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        MainMenuHandler.GetInstance().PlayClassic(mapID);
    }
}
