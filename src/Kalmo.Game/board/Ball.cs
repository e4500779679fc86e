namespace KALMO;

/// <summary>A ball on the board.</summary>
public class Ball : Component
{
    /// <summary>What the ball counts in a link when it carries no number.</summary>
    public int value { get; set; }

    /// <summary>A tutorial's block: the ball can be neither linked nor tapped.</summary>
    public bool isTutorialDeactivated { get; private set; }

    public void SetIsTutorialDeactivated(bool deactivated) => isTutorialDeactivated = deactivated;

    /// <summary>A ball that comes onto the board takes the tutorial's block as it stands.</summary>
    public void Spawn() => SetIsTutorialDeactivated(ClassicTutorialHandler.TUTORIAL_DEACTIVE_BALLS);
}
