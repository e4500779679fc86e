namespace QZ;

/// <summary>An effect id and its template.</summary>
public sealed record ParticleData(EParticle particleType, ITemplate<CParticle> prefab);

/// <summary>The table of pooled effects: one row for each id.</summary>
public sealed class SO_ParticlePrefab : SingletonScriptableObject<SO_ParticlePrefab>
{
    public required IReadOnlyList<ParticleData> particleDatas { get; init; }

    [Authored]
    static SO_ParticlePrefab Table() => new()
    {
        particleDatas = [.. Enum.GetValues<EParticle>().Order().Select(id => new ParticleData(id, new Template<CParticle>(() => Effects.Build(id))))],
    };
}
