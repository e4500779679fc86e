namespace KALMO;

/// <summary>
/// One leftover move of a win, flying from the move counter to a ball with a sparkling tail; where it lands, the game
/// handler makes the ball a mascot bomb. It whooshes off and pops where it lands, and goes back to the UI pool then.
/// </summary>
public sealed class ClassicWinFirework : Component
{
    // The share of the way still to go that the flight has covered when it lands; the burst hides the rest.
    const float LANDING_PROGRESS = 0.2f;

    // Degrees per second that the spark turns while it flies.
    const float SPARK_SPIN = 540f;

    static readonly Color SPARK = Color.Hex(0xFFCB3D), EMBER = Color.Hex(0xFFE9A8), EMBER_END = Color.Hex(0xF4705E);

    /// <summary>World units; the look's reach, not read by the flight.</summary>
    public float m_affectRadius { get; init; } = 0.4f;

    /// <summary>Growth of the flight's blend weight per second.</summary>
    public float m_flySpeed { get; init; } = 0.4f;

    /// <summary>The tail: embers that take the spark's last places, one frame apart, smaller and redder the older.</summary>
    public SpriteRenderer[] m_fireworkTrail { get; init; } = [];

    /// <summary>The spinning star at the head.</summary>
    public Transform? m_spark { get; init; }

    public Ball? m_targetBall { get; private set; }

    Action? m_action;
    Vector3[] m_trailPlaces = [];

    public void Init(Ball chosenBall, Action action)
    {
        (m_targetBall, m_action) = (chosenBall, action);
        if (m_trailPlaces.Length != m_fireworkTrail.Length)
            m_trailPlaces = new Vector3[m_fireworkTrail.Length];
        Array.Fill(m_trailPlaces, transform.Position);
        Follow(transform.Position2D);
        PlaySound(ESound.BOMB_ACTIVATE);
        StartRoutine(GoToDesiredPosition());
    }

    public IEnumerator GoToDesiredPosition()
    {
        var progress = 0f;
        while (true)
        {
            if (progress >= LANDING_PROGRESS)
            {
                ActivateEffect();
                yield break;
            }
            progress += m_flySpeed * Clock.DeltaTime;
            var from = transform.Position2D;
            var to = m_targetBall != null ? m_targetBall.transform.Position2D : from;
            transform.Position2D = Vector2.Lerp(from, to, Maths.Clamp01(progress));
            Follow(from);
            yield return null;
        }
    }

    public void ActivateEffect()
    {
        var action = m_action;
        m_action = null;
        PlaySound(ESound.BOMB_EXPLODE);
        action?.Invoke();
        UIPoolHandler.GetInstance(true).KillUI(this);
    }

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }

    // The spark spins, and each ember moves up one place in the tail.
    void Follow(Vector2 from)
    {
        if (m_spark != null)
            m_spark.LocalAngle += SPARK_SPIN * Clock.DeltaTime;
        for (var i = m_trailPlaces.Length - 1; i > 0; i--)
            m_trailPlaces[i] = m_trailPlaces[i - 1];
        if (m_trailPlaces.Length > 0)
            m_trailPlaces[0] = from.WithZ(transform.Position.Z);
        for (var i = 0; i < m_fireworkTrail.Length; i++)
            m_fireworkTrail[i].transform.Position = m_trailPlaces[i];
    }

    /// <summary>A gold star in a glow, over the banners, with a tail of embers that cool from gold to coral.</summary>
    public static readonly ITemplate<ClassicWinFirework> Template = new Template<ClassicWinFirework>(() =>
    {
        const int order = BannerTemplates.SortingOrder + 5;
        const int embers = 10;
        var root = new SceneObject("ClassicWinFirework");
        var trail = new SpriteRenderer[embers];
        for (var i = 0; i < embers; i++)
        {
            var age = i / (float)(embers - 1);
            var size = 0.44f - 0.3f * age;
            trail[i] = new SpriteRenderer(EffectArt.Glow)
            {
                Size = new(size, size),
                Color = Color.Lerp(EMBER, EMBER_END, age).WithAlpha(1f - 0.65f * age),
                SortingOrder = order,
            };
            root.AddChild(new SceneObject($"Ember {i}").With(trail[i]));
        }
        var glow = new SpriteRenderer(EffectArt.Glow) { Size = new(0.95f, 0.95f), Color = SPARK.WithAlpha(0.75f), SortingOrder = order + 1 };
        var star = new SpriteRenderer(EffectArt.Sparkle) { Size = new(0.55f, 0.55f), Color = Color.White, SortingOrder = order + 2 };
        var core = new SpriteRenderer(EffectArt.Sparkle) { Size = new(0.36f, 0.36f), Color = SPARK, SortingOrder = order + 3 };
        var spark = new SceneObject("Spark").With(star).WithChildren(new SceneObject("Core").With(core));
        root.WithChildren(new SceneObject("Glow").With(glow), spark);
        return root.Add(new ClassicWinFirework { m_fireworkTrail = trail, m_spark = spark.transform });
    });
}
