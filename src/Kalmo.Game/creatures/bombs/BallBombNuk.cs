namespace KALMO;

/// <summary>
/// The mascot bomb that each move left over becomes at a win. It blasts like a tap bomb but never marks another
/// mascot bomb, never merges and is never previewed.
/// </summary>
public class BallBombNuk : BallTouchableBomb
{
    public const string AnimState_BallBombNuk_Collected = "Anim_BallBombNuk_Collected";
    public const string AnimState_BallBombNuk_Appear = "Anim_BallBombNuk_Appear";

    /// <summary>The mascot's own animator, beside the bomb's.</summary>
    public Animator? m_animatorBallBombNuk { get; init; }

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        m_ignoreSet.Add(typeof(BallBombNuk));
    }

    // A bomb taken again from the pool pops up anew rather than keeping the swell of its last blast.
    public override void Spawn()
    {
        base.Spawn();
        if (m_animatorBallBombNuk != null)
            m_animatorBallBombNuk.Play(AnimState_BallBombNuk_Appear);
    }

    public void FinishAnim()
    {
        if (m_animatorBallBombNuk != null)
            m_animatorBallBombNuk.Play(AnimState_BallBombNuk_Collected);
    }

    // The mascot's blast keeps its own colours.
    public override void SpawnKillParticle()
    {
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(m_particleType, transform.Position);
    }
}
