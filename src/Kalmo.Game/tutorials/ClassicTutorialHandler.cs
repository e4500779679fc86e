namespace KALMO;

/// <summary>Runs the level's tutorials. Here is the block that every new ball takes.</summary>
public sealed class ClassicTutorialHandler : SingletonMonoBehaviourHandler<ClassicTutorialHandler>
{
    /// <summary>Set while a preset tutorial keeps the balls from being linked or tapped.</summary>
    public static bool TUTORIAL_DEACTIVE_BALLS;

    /// <summary>While a preset tutorial runs, whether the running sum may show.</summary>
    public bool enablePanelAutoCount { get; set; }
}
