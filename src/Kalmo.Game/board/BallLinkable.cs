namespace KALMO;

/// <summary>A ball that the finger can take into a link.</summary>
public class BallLinkable : Ball, ILinkable
{
    /// <summary>Free to join a link now: not held, killed, marked or dimmed, and not buried under a layer that the finger cannot reach.</summary>
    public virtual bool IsLinkable() =>
        !IsSelected() && !isKilled && !isInKillList && !isDashed && GetTopAttacher() == null;
}
