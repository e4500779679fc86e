namespace KALMO;

/// <summary>A test popup that opens the level info of any level in a range, so that levels can be played out of order.</summary>
public sealed class TestLevelsMenu : APopupMenu<TestLevelsMenu>
{
    public required Button m_confirmButton { get; init; }
    public required DropdownSetTestLevels m_dropdownSetTestLevels { get; init; }

    public void PlayTestLevel()
    {
        if (ClassicLevelSelectionMenuGO.TryGetInstance(out var map))
            map.OpenLevelInfoMenu(m_dropdownSetTestLevels.levelID);
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        if (MainMenuHandler.TryGetInstance(out var main))
            main.SetTestLevel(true);
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (MainMenuHandler.TryGetInstance(out var main))
            main.SetTestLevel(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_confirmButton.Clicked += PlayTestLevel;
    }
}
