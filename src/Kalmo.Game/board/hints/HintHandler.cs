namespace KALMO;

/// <summary>Finds a possible link on the board, shows it as a hint, and notices a board without one.</summary>
public class HintHandler : SingletonMonoBehaviourHandler<HintHandler>
{
    /// <summary>Whether the stored possible link can still be drawn.</summary>
    public virtual bool CanUseHint() => false;

    /// <summary>Hides a shown hint, then searches for one and shows it.</summary>
    public virtual void FindHintsUsingPowerUp() { }
}
