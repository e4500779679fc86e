namespace KALMO;

/// <summary>A creature that every few turns acts on one neighbour: the zombie infects it, the spider webs it.</summary>
public interface IInfector
{
    /// <summary>The current candidates; the target handler takes rejected ones out of this very list.</summary>
    List<AttachTarget> nearbyTargetList { get; set; }

    /// <summary>Free to look for candidates again this turn.</summary>
    bool canSetNearbyTargetList { get; }

    void SetNearbyBallList();

    /// <summary>The turn step: count down, and act.</summary>
    void AimTarget();

    /// <summary>Hands over the drawn target, possibly none; the infector may keep an earlier one.</summary>
    void SetTarget(AttachTarget? target);
}
