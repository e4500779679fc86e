namespace KALMO;

/// <summary>Opens after a restart has spent its life: it sets the level out again, and its closing plays the level anew.</summary>
public sealed class ClassicInGameRestartObjectivesMenu : AObjectivesMenu<ClassicInGameRestartObjectivesMenu>
{
    public new ClassicInGameRestartObjectivesMenu Init(SO_MissionUI md_MissionUI, MapData mapData)
    {
        base.Init(md_MissionUI, mapData);
        // The move counter shows the whole budget again behind the menu.
        EventManager.AddEvent(new EventMoveCountNotifyUI(mapData.moveCount, false, true));
        return this;
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        PlayLevelMusic();
        AGameHandler.GetInstance().ReplayGame();
    }
}
