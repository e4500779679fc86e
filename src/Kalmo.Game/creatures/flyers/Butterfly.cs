namespace KALMO;

/// <summary>
/// The butterfly that hatches from a pupa: once its hatching has played it paints the balls around it in its colour,
/// then flies to the HUD's butterfly counter, or away when there is nothing left to show there.
/// </summary>
public sealed class Butterfly : AMissionCollectable
{
    public const string AnimState_Butterfly_Hatch = "Anim_Butterfly_Hatch";
    public const string AnimState_Butterfly_Fly = "Anim_Butterfly_Fly";

    /// <summary>The looks of one butterfly colour.</summary>
    public sealed record ButterflyColorTypeData(EColor colorType, Sprite spriteWings)
    {
        public Color colorParticleSpawn { get; init; } = Color.White;
        public Color colorParticleInfect { get; init; } = Color.White;
    }

    /// <summary>Never recoloured: matched by the class, its direct base class, or the name of an interface it has.</summary>
    public static readonly HashSet<Type> ButterflyIgnoreTypeSet =
        [typeof(IBomb), typeof(BallZombie), typeof(BallDurian), typeof(Frozen), typeof(BallPupa), typeof(BallRainbow), typeof(BirdCage)];

    /// <summary>Squared world units, as the nearby query compares them.</summary>
    public float m_infectionRange = 1.5f;

    public SpriteRenderer[] m_spriteRendererWings { get; init; } = [];
    public ButterflyColorTypeData[] m_butterflyColorTypeDatas { get; init; } = [];

    EColor m_colorType;
    Collider? m_collider2D;
    BallHandler? m_ballHandlerRef;

    /// <summary>Kept as the bird keeps it; no rule waits for it.</summary>
    public bool completeUniqueUpdate { get; private set; } = true;

    public EColor colorType => m_colorType;

    BallHandler? ballHandler => m_ballHandlerRef != null ? m_ballHandlerRef
        : BallHandler.TryGetInstance(out var found) ? m_ballHandlerRef = found : null;

    protected override void OnCreate() => m_collider2D = Get<Collider>();

    public Butterfly Init(MissionUI? missionUI, EColor color)
    {
        SetMissionCollectTarget(missionUI);
        m_colorType = color;
        var data = GetColorTypeData(color);
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.BUTTERFLY_SPAWN, transform.Position, data?.colorParticleSpawn);
        if (data != null)
            SetSprite(data.spriteWings);
        return this;
    }

    /// <summary>Called once by the hatching animation.</summary>
    public void InfectBallsAndStartFlying()
    {
        var balls = GetInfectingBalls();
        if (balls.Count > 0)
            InfectBlocks(balls);
        StartFlying();
    }

    /// <summary>The balls in reach, on the plane and through walls, that can take its colour.</summary>
    public List<Ball> GetInfectingBalls()
    {
        var handler = ballHandler;
        if (handler == null)
            return [];
        var near = handler.GetNearbyBalls(gameObject, m_infectionRange, true, true);
        near.RemoveAll(ball => ball.IsSelected || IsIgnored(ball.GetType()));
        return near;
    }

    public void InfectBlocks(List<Ball> balls)
    {
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.BUTTERFLY_INFECTION, transform.Position, GetColorTypeData(m_colorType)?.colorParticleInfect);
        ChangeNearbyBallColor(balls);
    }

    /// <summary>The new colour becomes each ball's base colour too, the one a colour crystal gives back.</summary>
    public void ChangeNearbyBallColor(List<Ball> balls)
    {
        foreach (var ball in balls)
        {
            ball.SetHasSetBaseColor(false);
            ball.SetColorType(m_colorType);
        }
    }

    public ButterflyColorTypeData? GetColorTypeData(EColor color)
    {
        var data = Array.Find(m_butterflyColorTypeDatas, entry => entry.colorType == color);
        if (data == null)
            Log.Info("ButteflySpriteData Not Found :: " + color);
        return data;
    }

    public void SetSprite(Sprite spriteWings)
    {
        foreach (var wing in m_spriteRendererWings)
            wing.Sprite = spriteWings;
    }

    public override void StartFlying()
    {
        base.StartFlying();
        if (m_collider2D != null)
            m_collider2D.enabled = false;
    }

    static bool IsIgnored(Type type)
    {
        foreach (var role in type.GetInterfaces())
            foreach (var ignored in ButterflyIgnoreTypeSet)
                if (role.Name == ignored.Name)
                    return true;
        return ButterflyIgnoreTypeSet.Contains(type) || type.BaseType is { } parent && ButterflyIgnoreTypeSet.Contains(parent);
    }
}
