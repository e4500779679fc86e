namespace KALMO;

/// <summary>
/// The mascot bomb that each move left over becomes at a win. It blasts like a tap bomb but never marks another
/// mascot bomb, never merges and is never previewed.
/// </summary>
public class BallBombNuk : BallTouchableBomb
{
    public const string AnimState_BallBombNuk_Collected = "Anim_BallBombNuk_Collected";

    /// <summary>The mascot's own animator, beside the bomb's.</summary>
    public Animator? m_animatorBallBombNuk { get; init; }

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        m_ignoreSet.Add(typeof(BallBombNuk));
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
