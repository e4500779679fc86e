namespace QZ;

/// <summary>The emitters of one copy of an effect, from the back to the front.</summary>
/// <param name="Tinted">Take the colour that the effect is given; there is at least one.</param>
/// <param name="Plain">Keep their own colours.</param>
public sealed record EffectRecipe(Emitter[] Tinted, params Emitter[] Plain)
{
    // A loop of streams alone has no length of its own.
    const float ShortestPass = 0.1f;

    // Nearer than the canvas or the pieces that have the same sorting order.
    const float Depth = -0.02f;

    public bool Loops { get; init; }
    public bool PlaysOnEnable { get; init; } = true;
    public int SortingOrder { get; init; } = Effects.BoardOrder;
    public int PoolSize { get; init; } = 15;

    /// <summary>Enlarges the whole effect.</summary>
    public float Zoom { get; init; } = 1f;

    /// <summary>Until its last particle is gone.</summary>
    float Duration => MathF.Max(ShortestPass,
        Tinted.Concat(Plain).Max(emitter => (float.IsFinite(emitter.Until) ? emitter.Until : emitter.Delay) + emitter.Life.Most));

    /// <summary>An object for the world, or for the UI at a sorting order of its own.</summary>
    public CParticle Build(string name) => Dress(new SceneObject(name), NewParticle());

    /// <summary>An object to put on a panel or a popup, over which it is then drawn.</summary>
    public CParticle BuildForUi(string name, float x = 0f, float y = 0f) =>
        Dress(new SceneObject(name, UiRect.At(x, y, 0f, 0f)), NewParticle(), sortsWithCanvas: true);

    internal T Dress<T>(SceneObject owner, T particle, bool sortsWithCanvas = false) where T : CParticle
    {
        owner.transform.LocalPosition += Vector3.UnitZ * Depth;
        owner.Add(new ParticleSystem([.. Tinted, .. Plain])
        {
            Duration = Duration,
            Loops = Loops,
            PlaysOnEnable = PlaysOnEnable,
            SortingOrder = SortingOrder,
            SortsWithCanvas = sortsWithCanvas,
            Zoom = Zoom,
        });
        return owner.Add(particle);
    }

    CParticle NewParticle() => new() { m_colorParticles = Tinted[1..], maxParticleCount = PoolSize };
}
