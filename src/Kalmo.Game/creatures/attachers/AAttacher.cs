namespace KALMO;

/// <summary>A layer that lies on a ball or on another layer and has a life of its own.</summary>
public abstract class AAttacher : AttachTarget
{
    /// <summary>The object beneath this layer.</summary>
    public AttachTarget? target { get; private set; }

    public bool isDashed { get; private set; }

    public bool isMoveToFront { get; private set; }

    /// <summary>Lies on the target; with SNAP_TO_TARGET the layer moves onto the target's place.</summary>
    public void AttachToTarget(AttachTarget newTarget, ESnapOption snapOption)
    {
        if (target != null)
            target.SetAttacher(null);
        target = newTarget;
        newTarget.SetAttacher(this);
        if (snapOption == ESnapOption.SNAP_TO_TARGET)
            transform.Position = newTarget.transform.Position;
    }

    public virtual void SetIsDashed(bool activate) => isDashed = activate;

    public virtual void SetToFront(bool toFront) => isMoveToFront = toFront;
}
