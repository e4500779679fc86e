namespace KALMO;

/// <summary>The base of the creatures and layers that lie on a ball or on another attacher.</summary>
public abstract class AAttacher : AttachTarget
{
    /// <summary>The object beneath this attacher.</summary>
    public AttachTarget? target;

    public bool isKilled { get; protected set; }
}
