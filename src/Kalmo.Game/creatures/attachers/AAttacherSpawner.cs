namespace KALMO;

/// <summary>A layered attacher that places copies of a template attacher on other targets, as the spider does its webs.</summary>
public abstract class AAttacherSpawner : ALayerAttacher
{
    public required ITemplate<AAttacher> m_prefab { get; init; }

    public ITemplate<AAttacher> prefab => m_prefab;

    /// <summary>Places a new copy of the template on the target and returns what the caller should attach to.</summary>
    public abstract AttachTarget SpawnMiddleMan(AttachTarget target, ESnapOption snapOption);
}
