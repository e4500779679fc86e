namespace KALMO;

/// <summary>The main menu's panel groups at the top, bottom and side, which slide in and out with the map.</summary>
public sealed partial class PanelMainInfo : Component
{
    public void ActivateGroup(bool show, bool overrideSideButtons)
    {
    }
}
