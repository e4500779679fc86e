namespace KALMO;

/// <summary>The auto-count switch of the level-info popup, which only a stock of auto-count unlocks.</summary>
public sealed class ButtonSetAutoCount : AButtonSetAutoCount
{
    public override void GetMapID(int mapID)
    {
        if (LockOnForFirstLevels(mapID))
            return;
        // The stock is -1 when the save data has no entry for it.
        if (saveData.GetPowerupCount(EPowerup.AUTO_COUNT) <= 0)
        {
            SetInteractable(false);
            saveData.autoCountEnabled = false;
        }
        else
        {
            SetInteractable(true);
        }
        ShowSaved();
    }
}
