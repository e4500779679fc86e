/*
 * Starts effects and recycles them through two tables of lists, active and finished, keyed by id.
 * SpawnParticle(id) takes a finished effect or instantiates one under this handler, lists it as
 * active and plays it; the other overloads call it first and then place, tint or attach the
 * result. OnFrame moves stopped effects back for reuse.
 */
namespace QZ;

/// <summary>Plays a scene's effects by id, and keeps the finished ones for reuse. A reused effect is as its last user left it.</summary>
public sealed class ParticleHandler : SingletonMonoBehaviourHandler<ParticleHandler>
{
    readonly Dictionary<EParticle, List<CParticle>> m_activeParticleDict = [];
    readonly Dictionary<EParticle, List<CParticle>> m_killedParticleDict = [];
    SO_ParticlePrefab? md_particlePrefab;
    Dictionary<EParticle, ITemplate<CParticle>>? m_prefabRefDict;

    /// <summary>Sets the table; a handler that is given none uses the game's.</summary>
    public ParticleHandler Init(SO_ParticlePrefab particlePrefab)
    {
        md_particlePrefab = particlePrefab;
        m_prefabRefDict = InitRefDict();
        return this;
    }

    /// <summary>
    /// Builds the table on first use if Init has not; an id without a row throws
    /// KeyNotFoundException.
    /// </summary>
    public ITemplate<CParticle> GetParticlePrefab(EParticle particleType) => (m_prefabRefDict ??= InitRefDict())[particleType];

    public CParticle SpawnParticle(EParticle particleType)
    {
        var particle = TakeFromPool(particleType);
        if (particle == null)
            particle = GetParticlePrefab(particleType).Instantiate(transform);
        ListOf(m_activeParticleDict, particleType).Add(particle);
        particle.Play();
        return particle;
    }

    /// <param name="color">Is darkened before it is applied.</param>
    public CParticle SpawnParticle(EParticle particleType, Vector3 position, Color? color = null)
    {
        var particle = SpawnParticle(particleType);
        particle.transform.Position = position;
        if (color is { } tint)
            particle.SetAutoDarkenColor(tint);
        return particle;
    }

    public CParticle SpawnParticle(EParticle particleType, Transform target, float offsetMultiplier)
    {
        var particle = SpawnParticle(particleType);
        particle.FollowParent(particle, target, offsetMultiplier);
        return particle;
    }

    public CParticle SpawnParticle(EParticle particleType, Transform target, Vector3 offset, float duration)
    {
        var particle = SpawnParticle(particleType);
        particle.FollowParent(particle, target, offset, duration);
        return particle;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Pool may add a key to the finished table during this loop, but the active table's keys
        // stay as they are, so the enumeration remains valid.
        foreach (var (particleType, active) in m_activeParticleDict)
        {
            // Runs backwards because RemoveAt shifts the later entries down.
            for (var i = active.Count - 1; i >= 0; i--)
            {
                var particle = active[i];
                if (particle != null && !particle.isStopped)
                    continue;
                // An entry that compares equal to null leaves the list too, but is not pooled.
                active.RemoveAt(i);
                if (particle != null)
                    Pool(particleType, particle);
            }
        }
    }

    /// <summary>
    /// The assignment stores the new list and also yields it, so what the caller adds reaches the
    /// table.
    /// </summary>
    static List<CParticle> ListOf(Dictionary<EParticle, List<CParticle>> lists, EParticle particleType) =>
        lists.TryGetValue(particleType, out var list) ? list : lists[particleType] = [];

    /// <summary>
    /// ToDictionary throws if two rows have the same id.
    /// </summary>
    Dictionary<EParticle, ITemplate<CParticle>> InitRefDict() =>
        (md_particlePrefab ??= SO_ParticlePrefab.GetInstance()).particleDatas.ToDictionary(row => row.particleType, row => row.prefab);

    CParticle? TakeFromPool(EParticle particleType)
    {
        var pool = ListOf(m_killedParticleDict, particleType);
        // An empty list fails the pattern; otherwise the newest entry comes off the end, where
        // removal shifts nothing.
        if (pool is not [.., var last])
            return null;
        pool.RemoveAt(pool.Count - 1);
        return last;
    }

    /// <summary>
    /// The limit counts idle effects of one id, not playing ones: with maxParticleCount 2 and two
    /// already waiting, a third that stops goes to DestroyAfterPlay.
    /// </summary>
    void Pool(EParticle particleType, CParticle particle)
    {
        var pool = ListOf(m_killedParticleDict, particleType);
        if (pool.Count < particle.maxParticleCount)
            pool.Add(particle);
        else
            particle.DestroyAfterPlay();
    }
}
