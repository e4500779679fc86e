namespace KALMO;

/// <summary>A star of the win menu: it lands with a burst and a sound of its own when it lights.</summary>
public sealed class ImageClassicWinStar : ImageStar
{
    public const string AnimState_WinStar = "Anim_Classic_Win_WinStar";

    public ESound m_soundOnWin { get; init; }
    public CParticle[] m_particleUIWinStars { get; init; } = [];

    public Animator m_animator { get; private set; } = null!;

    public override void OnDisplayStar() => m_animator.Play(AnimState_WinStar, 0f);

    public void StopParticle()
    {
        foreach (var effect in m_particleUIWinStars)
            effect.Stop(true, ParticleStop.StopEmittingAndClear);
    }

    public void PlayVictoryStarSound() => PlaySound(m_soundOnWin);

    public void PlayVictorySingleStepSound() => PlaySound(ESound.CLASSIC_VICTORY_STAR_SECONDARY);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_animator = Require<Animator>();
    }

    static void PlaySound(ESound sound)
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(sound);
    }
}
