namespace KALMO;

/// <summary>The auto-count switch of the in-game menus; it does not look at the stock.</summary>
public sealed class ButtonSetAutoCountInGame : AButtonSetAutoCount
{
    public override void GetMapID(int mapID)
    {
        if (LockOnForFirstLevels(mapID))
            return;
        SetInteractable(true);
        ShowSaved();
    }

    protected override void OnPress()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
