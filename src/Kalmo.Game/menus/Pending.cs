using System.Numerics;

namespace KALMO;

// Members that one screen calls and another screen's owner is still writing. Each stub leaves when its real
// body lands; this file is empty before the world map ships.

public sealed partial class ClassicLevelSelectionMenuGO
{
    /// <summary>The map object of the menu scene, built inactive.</summary>
    public static SceneObject Build() => new SceneObject("ClassicLevelSelectionMenuGO").With(new ClassicLevelSelectionMenuGO());

    public void StartAnimation() { }

    public void Back() { }

    public void OpenLevelInfoMenu(int mapID) { }

    public int GetMapDataCount() => 0;

    public int GetLastMapID() => 0;

    public int GetPageIndex(int latestMapID) => 0;

    public int GetSlotIndex(int latestMapID, int pageIndex) => 0;

    public LevelSelectionPageGO? GetLevelSelectionPage(int pageIndex) => null;

    public Vector3[] GetPosition(int mapID) => [Vector3.Zero, Vector3.Zero];

    void ShowPanels(bool show, bool overrideSideButtons) { }
}

public sealed partial class LevelSelectionPageGO
{
    public EIsland eCurrentIsland { get; init; }

    public ButtonLevelGO? GetButton(int index) => null;

    public ButtonLevelGO? GetButtonWithMapID(int mapID) => null;
}

public sealed partial class ButtonLevelGO
{
    public bool isCreditsButton { get; private set; }

    public void HasCharacter(bool hasCharacter) { }

    public void PlayLevelButtonTeleportOutAnimation() { }

    public void PlayLevelButtonTeleportInAnimation() { }

    public void PlayMechanicBubblePopup() { }
}

public sealed partial class PanelMainInfo
{
    public void GroupButtonsActivateOverride() { }
}
