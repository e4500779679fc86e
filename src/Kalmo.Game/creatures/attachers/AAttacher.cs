namespace KALMO;

/// <summary>
/// Something that lies on a ball or on another attacher (a spider, a web, a frozen layer). Only what the balls ask of
/// it is here; the attachers themselves build on it.
/// </summary>
public abstract class AAttacher : AttachTarget
{
    /// <summary>The object directly beneath.</summary>
    public AttachTarget? target { get; protected set; }

    /// <summary>Whether the ball beneath can still be linked while this lies on top.</summary>
    public virtual bool isTouchable => false;

    /// <summary>Whether a finger acts on the attacher itself.</summary>
    public virtual bool isSelfTouchable => false;

    public virtual bool canFreezeTarget => false;

    public virtual bool IsTargetValid(AttachTarget target) => true;

    public virtual void AttachToTarget(AttachTarget target, ESnapOption snapOption)
    {
        this.target = target;
        target.SetAttacher(this);
        if (snapOption == ESnapOption.SNAP_TO_TARGET)
            transform.Position2D = target.transform.Position2D;
        else if (snapOption == ESnapOption.SNAP_TO_ATTACHER)
            target.transform.Position2D = transform.Position2D;
    }

    /// <summary>Lets go of the object beneath and of the attacher above.</summary>
    public virtual void ClearAttachments()
    {
        if (target is Ball ball && canFreezeTarget)
            ball.Freeze(false, true);
        if (target != null && target.attacher == this)
            target.SetAttacher(null);
        target = null;
        if (attacher != null)
        {
            attacher.target = null;
            SetAttacher(null);
        }
    }

    public virtual void SetIsDimmed(bool isDimmed) { }

    public bool isDashed { get; private set; }

    /// <summary>A bomb's blast holds the attacher.</summary>
    public bool isInKillList { get; private set; }

    public virtual void SetInKillList(bool isInKillList) => this.isInKillList = isInKillList;

    public bool isMoveToFront { get; private set; }

    /// <summary>Shows the dashed outline of a layer whose ball a power-up holds.</summary>
    public virtual void SetIsDashed(bool isDashed) => this.isDashed = isDashed;

    /// <summary>Lifts the layer above the board with its ball, or puts it back.</summary>
    public virtual void SetToFront(bool moveToFront) => isMoveToFront = moveToFront;
}
