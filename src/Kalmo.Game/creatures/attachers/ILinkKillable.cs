namespace KALMO;

/// <summary>A creature that is not linked but takes a hit when a successful link passes next to it.</summary>
public interface ILinkKillable
{
    Transform transform { get; }

    /// <summary>Something lies on it; a covered creature is never marked or hit by a link.</summary>
    bool isAttached { get; }

    /// <summary>A ball of the link being drawn reaches it with no solid wall between.</summary>
    bool hasNearbyValidLinkedBall { get; }

    void SetHasNearbyValidLinkedBall(bool hasNearbyValidLinkedBall);

    /// <summary>Shows or hides its dashed outline.</summary>
    bool SetIsDashed(bool activate);
}
