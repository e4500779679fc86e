using System.Globalization;

namespace KALMO;

/// <summary>
/// On the first level after the basics: the badge of the digit that a sum must end in, then free play on the level
/// itself, with a live sum beside the badge that lights up when the link being drawn would be taken. Free play lasts
/// until the level would be decided, when the level takes over and decides it.
/// </summary>
public sealed class TutorialPlusFive(PageTurnerTutorial.Parts parts) : PageTurnerTutorial(parts, ECompletedTutorial.PLUS_FIVE)
{
    /// <summary>The digit that the sums of free play must end in, the level's own.</summary>
    public const int LAST_DIGIT = 0;

    /// <summary>The live sum of free play, on its own page.</summary>
    public required Label m_textMatchLastDigit { get; init; }

    /// <summary>The HUD's badge of the digit; the level's when the template names none.</summary>
    public GroupLastDigit? m_groupLastDigit { get; set; }

    public ITemplate<CParticle>? m_prefabParticle { get; init; }
    public Color m_matchColor { get; init; } = Color.White;
    public Color m_notMatchColor { get; init; } = Accent.Alert.Face;

    // World units between the badge and where the finger stands under it.
    const float UNDER_BADGE = 0.25f;

    List<ILinkable>? m_linkedList;
    CParticle? m_particle;
    Canvas? m_lastDigitCanvas;
    bool m_isFreePlay;

    /// <summary>Whether the player is playing the level under the live sum.</summary>
    public bool isFreePlay => m_isFreePlay;

    SceneObject freePlayPage => m_pages[2];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_groupLastDigit == null)
            m_groupLastDigit = HudTargets.LastDigit();
    }

    public override void OnTouch_FirstLinked(EventTouch_FirstLinked evt)
    {
        base.OnTouch_FirstLinked(evt);
        m_linkedList = evt.linkedList;
    }

    public override void OnTouch_Up(EventTouch_Up evt)
    {
        base.OnTouch_Up(evt);
        m_linkedList = null;
    }

    protected override void InitIngameTutorials()
    {
        ShowNext(false);
        foreach (var page in m_pages[1..])
            page.SetActive(false);
        RaiseLastDigit();
        if (ClassicTutorialHandler.TryGetInstance(out var handler))
            handler.SetLastDigit(LAST_DIGIT);
        AddTutorialAction(Tutorial00_Intro);
        AddTutorialAction(Tutorial01_Setup2);
        AddTutorialAction(Tutorial02_FreeLink);
    }

    // The badge gets a canvas of its own over the dark layer, so that it shows while the rest of the HUD is dimmed.
    void RaiseLastDigit()
    {
        if (m_groupLastDigit == null)
            return;
        m_lastDigitCanvas = m_groupLastDigit.Get<Canvas>();
        if (m_lastDigitCanvas == null)
            m_lastDigitCanvas = m_groupLastDigit.gameObject.Add(new Canvas());
        m_lastDigitCanvas.OverrideSorting = true;
        m_lastDigitCanvas.SortingOrder = CommonData.ORDER_ID_TUTORIAL;
    }

    void Tutorial00_Intro()
    {
        TurnTo(0);
        ShowSpeechBubble(() =>
        {
            ShowNext(true);
            if (m_groupLastDigit != null)
                ActivateFinger(HudTargets.Under(this, m_groupLastDigit.gameObject, UNDER_BADGE));
        });
    }

    void Tutorial01_Setup2()
    {
        ShowNext(true);
        TurnTo(1);
    }

    void Tutorial02_FreeLink()
    {
        ShowNext(false);
        HideSpeechBubble(StartFreePlay);
    }

    void StartFreePlay()
    {
        SetIsDeactivated(false);
        ActivateBackground(false);
        // In free play there is nothing to point at: the player plays as in any level.
        if (m_imageFinger != null)
            m_imageFinger.StopAction();
        TurnTo(2);
        if (ClassicTutorialHandler.TryGetInstance(out var handler))
            handler.EnableDeactiveBalls(false);
        m_isFreePlay = true;
        EventManager.AddListener<EventGame_EvaluateGameOver>(OnEvaluateGameOver);
        CheckForALink();
    }

    // Each turn ends by asking for the level to be judged, which the level leaves to the tutorial while it runs. Once the
    // goals are met or the moves are spent, free play is over: the tutorial ends, the level is back in its own hands,
    // and is asked again so that it is won or lost as any level is. Until then the board is searched for a link, and
    // shuffled when it has none, as at the end of any turn.
    void OnEvaluateGameOver(EventGame_EvaluateGameOver evt)
    {
        var level = ClassicGameHandler.GetInstance();
        if (!m_isFreePlay || level == null)
            return;
        if (!level.missionAccomplished && level.moveLeft > 0)
        {
            CheckForALink();
            return;
        }
        EndFreePlay();
        NextTutorial();
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
    }

    static void CheckForALink()
    {
        if (HintHandler.TryGetInstance(out var hints))
            hints.PossibleLinkCheck_Start();
    }

    void EndFreePlay()
    {
        if (!m_isFreePlay)
            return;
        m_isFreePlay = false;
        EventManager.RemoveListener<EventGame_EvaluateGameOver>(OnEvaluateGameOver);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (freePlayPage.IsActiveSelf)
            UpdateMatchLastDigitText();
    }

    void UpdateMatchLastDigitText()
    {
        if (m_linkedList is not { Count: > 0 } link)
        {
            ShowSum("0", false);
            return;
        }
        var sum = MissionUtils.GetBallLinkedPoints(link);
        var match = PanelAutoCount.IsMatch(sum, link.Count, LAST_DIGIT);
        ShowSum(sum.ToString(CultureInfo.InvariantCulture), match);
        if (match)
            Sparkle();
    }

    void ShowSum(string text, bool match)
    {
        if (m_textMatchLastDigit.Text != text)
            m_textMatchLastDigit.Text = text;
        m_textMatchLastDigit.Color = match ? m_matchColor : m_notMatchColor;
    }

    // One particle, made at the first match and played again whenever it has stopped.
    void Sparkle()
    {
        if (m_particle == null)
        {
            if (m_prefabParticle is null)
                return;
            m_particle = m_prefabParticle.Instantiate(transform);
            m_particle.transform.Position = m_textMatchLastDigit.transform.Position;
            m_particle.SetSortingOrder(CommonData.ORDER_ID_TUTORIAL);
            m_particle.loop = false;
        }
        if (m_particle.isStopped)
            m_particle.Play();
    }

    protected override void EndTutorial()
    {
        SetIsDeactivated(false);
        LowerLastDigit();
    }

    void LowerLastDigit()
    {
        if (m_lastDigitCanvas != null)
            m_lastDigitCanvas.DestroyComponent();
        m_lastDigitCanvas = null;
    }

    protected override void OnDisable()
    {
        EndFreePlay();
        base.OnDisable();
    }

    // A restart takes the tutorial away without its end step; the badge goes back under the HUD all the same.
    protected override void OnDestroy()
    {
        LowerLastDigit();
        base.OnDestroy();
    }
}
