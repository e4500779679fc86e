namespace KALMO;

/// <summary>Shows the energy that a video has just paid, flying to the lives.</summary>
public sealed class EnergyRewardMenu : APopupMenu<EnergyRewardMenu>
{
    public required Transform m_energyPicture { get; init; }
    public required RewardFlight m_flight { get; init; }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        if (LifeHandler.TryGetInstance(out var lives))
            m_flight.Play(Art.Energy, m_energyPicture, lives.CurrentLiveCount - 1, lives.CurrentLiveCount, 60);
    }
}
