namespace KALMO;

/// <summary>Sits on the butterfly's animated object and passes the hatching animation's event on to the butterfly.</summary>
public sealed class ButterflyAnimationEvent : Component
{
    public required Butterfly m_butterfly { get; init; }

    public void InfectBallsAndStartFlying() => m_butterfly.InfectBallsAndStartFlying();
}
