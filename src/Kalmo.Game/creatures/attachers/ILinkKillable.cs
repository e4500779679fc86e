namespace KALMO;

/// <summary>A creature that is not linked but takes a hit when a successful link passes within reach of it.</summary>
public interface ILinkKillable
{
    Transform transform { get; }

    /// <summary>A creature under an attacher is never marked or hit by a link.</summary>
    bool isAttached { get; }

    /// <summary>The mark: a ball of the link being drawn reaches it with no solid wall between.</summary>
    bool hasNearbyValidLinkedBall { get; }

    void SetHasNearbyValidLinkedBall(bool hasNearbyValidLinkedBall);

    bool SetIsDashed(bool activate);
}
