namespace KALMO;

/// <summary>Opens after a restart has spent its life: it sets the level out again, and its closing plays the level anew.</summary>
public sealed class ClassicInGameRestartObjectivesMenu : AObjectivesMenu<ClassicInGameRestartObjectivesMenu>
{
    // The move counter shows the whole budget again behind the menu.
    protected override void OnInit(MapData mapData) => EventManager.AddEvent(new EventMoveCountNotifyUI(mapData.moveCount, false, true));

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        PlayLevelMusic();
        AGameHandler.GetInstance().ReplayGame();
    }
}
