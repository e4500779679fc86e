namespace KALMO;

/// <summary>A test popup that unlocks an island of the map by faking the stars, once the player has at least one.</summary>
public sealed class HackAreaUnlockMenu : APopupMenu<HackAreaUnlockMenu>
{
    bool m_setUnlockEvent;

    public required Button m_confirmButton { get; init; }
    public required DropdownSetIslandArea m_dropdownSetIslandArea { get; init; }

    /// <summary>The stars that open an island; none for NONE or an unknown value.</summary>
    public static int GetStars(EIsland island) => island switch
    {
        EIsland.AREA_01 => GameData.AREA_01_REQUIRED_STARS,
        EIsland.AREA_02 => GameData.AREA_02_REQUIRED_STARS,
        EIsland.AREA_03 => GameData.AREA_03_REQUIRED_STARS,
        EIsland.AREA_04 => GameData.AREA_04_REQUIRED_STARS,
        EIsland.AREA_05 => GameData.AREA_05_REQUIRED_STARS,
        EIsland.AREA_06 => GameData.AREA_06_REQUIRED_STARS,
        _ => 0,
    };

    public void SetUnlockEvent()
    {
        m_setUnlockEvent = true;
        Hide();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        var island = m_dropdownSetIslandArea.eIsland;
        var required = GetStars(island);
        var save = SaveDataHandler.GetInstance();
        if (!m_setUnlockEvent || required == 0 || save.totalStarCount < 1)
            return;
        m_setUnlockEvent = false;
        if (ClassicLevelSelectionMenuGO.TryGetInstance(out var map))
            map.HackToolUnlockArea(required - 3, required);
        DebugUtils.Log($"Unlocking the island {island}");
        save.checkIslandUnlock = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_confirmButton.Clicked += SetUnlockEvent;
    }
}
