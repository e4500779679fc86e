namespace KALMO;

/// <summary>
/// One leftover move of a win, flying from the move counter to a ball with a sparkling tail; where it lands, the game
/// handler makes the ball a mascot bomb. It goes back to the UI pool when it lands.
/// </summary>
public sealed class ClassicWinFirework : Component
{
    // The share of the way still to go that the flight has covered when it lands; the burst hides the rest.
    const float LANDING_PROGRESS = 0.2f;

    // Degrees per second that the spark turns while it flies.
    const float SPARK_SPIN = 540f;

    // How many past places the tail runs through, one per frame.
    const int TAIL_LENGTH = 9;

    static readonly Color SPARK = Color.Hex(0xFFCB3D), TAIL = Color.Hex(0xFFE9A8), TAIL_EDGE = Color.Hex(0xF4705E);

    /// <summary>World units; the look's reach, not read by the flight.</summary>
    public float m_affectRadius { get; init; } = 0.4f;

    /// <summary>Growth of the flight's blend weight per second.</summary>
    public float m_flySpeed { get; init; } = 0.4f;

    /// <summary>The tail, drawn through the spark's last places.</summary>
    public LineRenderer? m_fireworkTrail { get; init; }

    /// <summary>The spinning star at the head.</summary>
    public Transform? m_spark { get; init; }

    public Ball? m_targetBall { get; private set; }

    Action? m_action;

    public void Init(Ball chosenBall, Action action)
    {
        (m_targetBall, m_action) = (chosenBall, action);
        if (m_fireworkTrail != null)
            m_fireworkTrail.Points.Clear();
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
        action?.Invoke();
        UIPoolHandler.GetInstance(true).KillUI(this);
    }

    // The spark turns towards where it goes and spins; the tail takes the place it has left.
    void Follow(Vector2 from)
    {
        var travel = transform.Position2D - from;
        if (travel.LengthSquared() > 1e-10f)
            transform.LocalAngle = MathF.Atan2(travel.Y, travel.X) * 180f / MathF.PI;
        if (m_spark != null)
            m_spark.LocalAngle += SPARK_SPIN * Clock.DeltaTime;
        if (m_fireworkTrail == null)
            return;
        var tail = m_fireworkTrail;
        if (tail.Points.Count == TAIL_LENGTH)
            tail.Points.RemoveAt(TAIL_LENGTH - 1);
        tail.Points.Insert(0, transform.Position);
    }

    /// <summary>A gold star with a glow, and a tail of light that thins to a coral edge.</summary>
    public static readonly ITemplate<ClassicWinFirework> Template = new Template<ClassicWinFirework>(() =>
    {
        const int order = 300;
        var tail = new LineRenderer { Width = 0.14f, Color = TAIL, BorderColor = TAIL_EDGE, BorderWidth = 0.03f, SortingOrder = order };
        var glow = new SpriteRenderer(EffectArt.Glow) { Size = new(0.9f, 0.9f), Color = SPARK.WithAlpha(0.7f), SortingOrder = order + 1 };
        var star = new SpriteRenderer(EffectArt.Sparkle) { Size = new(0.5f, 0.5f), Color = Color.White, SortingOrder = order + 2 };
        var core = new SpriteRenderer(EffectArt.Sparkle) { Size = new(0.34f, 0.34f), Color = SPARK, SortingOrder = order + 3 };
        var spark = new SceneObject("Spark").With(star).WithChildren(new SceneObject("Core").With(core));
        var root = new SceneObject("ClassicWinFirework").WithChildren(
            new SceneObject("Trail").With(tail), new SceneObject("Glow").With(glow), spark);
        return root.Add(new ClassicWinFirework { m_fireworkTrail = tail, m_spark = spark.transform });
    });
}
