namespace QZ;

/// <summary>A particle effect that can be played, recoloured and sent along with another object.</summary>
public class CParticle : Component
{
    static readonly Curve EvenFade = Curve.Of(1, (0, Ease.Linear));

    /// <summary>The emitters that are recoloured along with the main one, which is the system's first.</summary>
    public Emitter[] m_colorParticles { get; init; } = [];

    /// <summary>The most stopped copies that the pool keeps.</summary>
    public int maxParticleCount { get; init; } = 15;

    public ParticleSystem m_particleSystem => field != null ? field : field = Require<ParticleSystem>();
    public Drawable m_particleSystemRenderer => m_particleSystem;
    public float particleDuration => m_particleSystem.Duration;
    public bool isPlaying => m_particleSystem.IsPlaying;
    public bool isStopped => !isPlaying;
    public int sortingOrder => m_particleSystemRenderer.SortingOrder;

    public bool loop
    {
        get => m_particleSystem.Loops;
        set => m_particleSystem.Loops = value;
    }

    protected Emitter MainEmitter => m_particleSystem.Emitters[0];

    public void Play() => m_particleSystem.Play();

    public void Stop(bool withChildren = true, ParticleStop stopBehaviour = ParticleStop.StopEmitting) =>
        m_particleSystem.Stop(withChildren, stopBehaviour);

    public void StopWithDelay(float delay) => this.Invoke(() => Stop(), delay);

    public void SetSortingOrder(int sortingOrder) => m_particleSystemRenderer.SortingOrder = sortingOrder;

    public void DestroyAfterPlay() => this.Invoke(gameObject.Destroy, particleDuration);

    /// <summary>Rides on a target for the effect's duration, turned like it and shifted along its up axis.</summary>
    public void FollowParent(CParticle particle, Transform target, float offsetMultiplier) =>
        StartRoutine(Follow(target, particle.particleDuration, () =>
        {
            particle.transform.LocalAngle = target.LocalAngle;
            particle.transform.Position = target.Position + particle.transform.Up.WithZ() * offsetMultiplier;
        }));

    /// <summary>Rides at a fixed offset from a target; a duration of 0 stands for the effect's own.</summary>
    public void FollowParent(CParticle particle, Transform target, Vector3 offset, float _duration) =>
        StartRoutine(Follow(target, _duration == 0f ? particle.particleDuration : _duration,
            () => particle.transform.Position = target.Position + offset));

    public void SetColor(Color color)
    {
        MainEmitter.Color = color;
        SetChildArrayColor(color);
    }

    public void SetAutoDarkenColor(Color color)
    {
        SetColor(new(Darken(color.R, 0.8f), Darken(color.G, 0.5f), Darken(color.B, 0.5f), color.A));

        static float Darken(float value, float share) => value < 0.5f ? value * (1f - share * value) : value * value;
    }

    /// <summary>Makes the particles keep one colour and fade evenly from opaque to clear.</summary>
    public void SetColorOverLifeTime(Color color)
    {
        FadeEvenly(MainEmitter, color);
        SetChildArrayColorOverLifeTime(color);
    }

    protected void SetChildArrayColor(Color color)
    {
        foreach (var emitter in m_colorParticles)
            emitter.Color = color.WithAlpha(emitter.Color.A);
    }

    protected void SetChildArrayColorOverLifeTime(Color color)
    {
        foreach (var emitter in m_colorParticles)
            FadeEvenly(emitter, color);
    }

    static void FadeEvenly(Emitter emitter, Color color) => (emitter.Tint, emitter.AlphaOverLife) = (color.WithAlpha(1f), EvenFade);

    static IEnumerator Follow(Transform target, float duration, Action place)
    {
        for (var elapsed = 0f; elapsed < duration && target != null;)
        {
            elapsed += Clock.DeltaTime;
            place();
            yield return null;
        }
    }
}
