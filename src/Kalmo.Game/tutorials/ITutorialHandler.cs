namespace KALMO;

/// <summary>What a running tutorial calls back into.</summary>
public interface ITutorialHandler
{
    /// <summary>Called by a tutorial after its last step.</summary>
    void CompletedTutorial();
}
