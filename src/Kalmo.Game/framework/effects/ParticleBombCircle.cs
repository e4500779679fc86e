using KALMO;

namespace QZ;

/// <summary>The shimmer that shows how far a round bomb reaches; it starts switched off.</summary>
public sealed class ParticleBombCircle : CParticle
{
    const int m_emissionRate = 30;
    const float m_radius = 0.85f;

    /// <summary>The rings that are drawn as wide as the blast.</summary>
    public Emitter[] m_outlines { get; init; } = [];

    public void SetRadius(float multiplier)
    {
        var radius = m_radius * multiplier;
        MainEmitter.Radius = radius;
        MainEmitter.Rate = radius * m_emissionRate;
        foreach (var emitter in m_colorParticles)
            emitter.MaxSize *= MathF.Max(0f, 0.9f * multiplier);
        foreach (var outline in m_outlines)
            outline.Size = 2f * radius;
    }

    /// <summary>Colours it after the balls of a colour in the current theme, somewhat darker.</summary>
    public ParticleBombCircle Init(EColor colorType)
    {
        SetColor((ThemeData.GetBlockColor(colorType) * 0.6f).WithAlpha(MainEmitter.Color.A));
        return this;
    }

    protected override void OnCreate()
    {
        SetRadius(1f);
        gameObject.SetActive(false);
    }
}

/// <summary>The shimmer along one band of a cross bomb's blast; it starts switched off.</summary>
public sealed class ParticleBombHorizontal : CParticle
{
    protected override void OnCreate() => gameObject.SetActive(false);
}
