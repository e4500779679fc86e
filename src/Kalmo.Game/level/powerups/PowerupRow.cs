namespace KALMO;

/// <summary>The row of power-up buttons; the level hands its buttons, in order, to the power-up handler.</summary>
public sealed class PowerupRow : Component
{
    public required AButtonPower[] buttons { get; init; }
}
