namespace KALMO;

/// <summary>The map's pictures of the mechanics that have no counter of their own in the HUD.</summary>
public static class TutorialIcons
{
    public static readonly Sprite Bat = new("hud/bat");
    public static readonly Sprite DottedWall = new("hud/dotted-wall");
}
