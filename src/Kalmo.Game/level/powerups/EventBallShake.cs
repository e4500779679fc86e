namespace KALMO;

/// <summary>A power-up began aiming (true) or stopped (false); its targets shake meanwhile.</summary>
public class EventBallShake(bool activate, EPowerup powerupType) : Event
{
    public bool activate { get; } = activate;
    public EPowerup powerupType { get; } = powerupType;
}
