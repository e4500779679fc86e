namespace KALMO;

/// <summary>The popup a level button opens: the level's number, missions, best result and the play button.</summary>
public sealed partial class LevelInfoMenu : APopupMenu<LevelInfoMenu>
{
    public void Init(SO_MissionUI? missionUI, MapData mapData)
    {
    }
}
