namespace KALMO;

/// <summary>The level scene's tutorials.</summary>
public sealed class ClassicTutorialHandler : SingletonMonoBehaviourHandler<ClassicTutorialHandler>
{
    /// <summary>While a preset tutorial runs, whether the running sum may show.</summary>
    public bool enablePanelAutoCount { get; set; }
}
