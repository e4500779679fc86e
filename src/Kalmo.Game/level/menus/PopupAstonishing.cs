namespace KALMO;

/// <summary>The praise banner of a win: its animation starts the win bombs, and it leaves a while after it has settled.</summary>
public sealed class PopupAstonishing : ARectTransform
{
    public const string AnimParam_Show = "Show";
    public const string AnimParam_AnimateEnded = "AnimateEnded";
    public const string AnimParam_FinishedPopup = "FinishedPopup";

    public required Label m_textWin { get; init; }

    public Animator m_animator { get; private set; } = null!;

    public void StartAnimate(float delayToProceed)
    {
        var word = WinDescriptionData.GetRandomWinDescriptionByMoveLeft();
        var localized = m_textWin.Get<LocalizedText>();
        if (localized != null)
            localized.Term = word;
        else
            m_textWin.Text = word;
        m_animator.SetBool(AnimParam_Show, true);
        StartRoutine(Animate(delayToProceed));
    }

    public IEnumerator Animate(float delay)
    {
        yield return Wait.Until(() => m_animator.GetBool(AnimParam_FinishedPopup));
        yield return Wait.Seconds(delay);
        m_animator.SetBool(AnimParam_Show, false);
        while (!m_animator.GetBool(AnimParam_AnimateEnded))
            yield return null;
        AGameHandler.GetInstance().SpawnWinBurstParticle(false);
        gameObject.Destroy();
    }

    /// <summary>The banner's clip calls this once, as it lands.</summary>
    public void StartSpawnBombs() => AGameHandler.GetInstance().StartSpawnWinBombs();

    protected override void OnCreate() => m_animator = Require<Animator>();
}
