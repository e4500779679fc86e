namespace KALMO;

/// <summary>
/// The first tutorial of the game, on a board of its own: what a link is, that the numbers of one colour must add up to
/// 10, 20 or 30, that six balls leave a bomb, and how to set a bomb off.
/// </summary>
public sealed class TutorialBasic : APresetTutorial
{
    // Phase added each frame to the blink of the sum that a link page asks for.
    const float BLINK_STEP = 0.1f;

    // Seconds before the first look for the bomb: the six balls of the link are still being taken away one by one.
    const float BOMB_SEARCH_DELAY = 1f;

    public const string TERM_LETS_GO = "Tutorial/Basic/LetsGo";

    public required ButtonNextTutorial m_buttonCompleteTutorial { get; init; }
    public required LocalizedText m_textButton { get; init; }
    public required Image m_imageBombEffect { get; init; }
    public required SceneObject m_groupLastDigit { get; init; }
    public required Label m_textTutorial03_LastDigit { get; init; }
    public required Label m_textTutorial04_LastDigit { get; init; }
    public required Label m_textTutorial05_LastDigit { get; init; }
    public required SceneObject m_groupTutorial01 { get; init; }
    public required SceneObject m_groupTutorial02 { get; init; }
    public required SceneObject m_groupTutorial03 { get; init; }
    public required SceneObject m_groupTutorial04 { get; init; }
    public required SceneObject m_groupTutorial05 { get; init; }
    public required SceneObject m_groupTutorial06 { get; init; }
    public required SceneObject m_groupTutorial07 { get; init; }
    public required SceneObject m_groupTutorial08 { get; init; }

    float m_blinkTime;
    Color m_colorTextLastDigitTutorial03, m_colorTextLastDigitTutorial04, m_colorTextLastDigitTutorial05;
    Label? m_currentLastDigitText;
    Color m_currentTextColor;
    PanelBombIndicator? m_panelBombIndicator;
    ClassicTutorialHandler? m_tutorialHandler;

    SceneObject[] pages =>
    [
        m_groupTutorial01, m_groupTutorial02, m_groupTutorial03, m_groupTutorial04,
        m_groupTutorial05, m_groupTutorial06, m_groupTutorial07, m_groupTutorial08,
    ];

    ClassicTutorialHandler tutorialHandler => m_tutorialHandler != null ? m_tutorialHandler : m_tutorialHandler = ClassicTutorialHandler.GetInstance();

    /// <summary>The page that shows now, from 1; 0 while none does.</summary>
    public int currentPage => Array.FindIndex(pages, page => page.IsActiveSelf) + 1;

    /// <summary>Whether the page's button may be pressed now.</summary>
    public bool buttonShown => m_buttonCompleteTutorial.gameObject.IsActiveSelf;

    public TutorialBasic() => HearWhileEnabled<EventTurnBased_EndMatchUpdate>(OnLinkMatch);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_colorTextLastDigitTutorial03 = m_textTutorial03_LastDigit.Color;
        m_colorTextLastDigitTutorial04 = m_textTutorial04_LastDigit.Color;
        m_colorTextLastDigitTutorial05 = m_textTutorial05_LastDigit.Color;
        m_buttonCompleteTutorial.button.Clicked += NextTutorial;
        m_panelBombIndicator = Scene.Find<PanelBombIndicator>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        CheckFrontBallLinkIsValid();
        AnimateLastDigitText();
        UpdateImageBombPosition();
    }

    protected override void InitIngameTutorials()
    {
        ActivateAllCanvasCollider();
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.NONE));
        HideFinger();
        ActivateBackground(true);
        ActivateSpeechBubble(false);
        tutorialHandler.SetCollectBallTotal(2);
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, true);
        foreach (var page in pages)
            page.SetActive(false);
        m_groupLastDigit.SetActive(false);
        ShowButton(false);
        m_imageBombEffect.gameObject.SetActive(false);

        AddTutorialAction(Tutorial01_Intro);
        AddTutorialAction(Tutorial02_LastDigitIntro);
        AddTutorialAction(Tutorial03_Link10);
        AddTutorialAction(Tutorial04_Link20);
        AddTutorialAction(Tutorial05_SpawnBomb);
        AddTutorialAction(Tutorial06_ActivateBomb);
        AddTutorialAction(Tutorial07_BombType);
        AddTutorialAction(Tutorial08_CompleteTutorial);
        AddTutorialAction(Tutorial09_CloseTutorial);
    }

    void Tutorial01_Intro()
    {
        ShowPage(1);
        ShowSpeechBubble(() => ShowButton(true));
    }

    void Tutorial02_LastDigitIntro() => ShowPage(2);

    void Tutorial03_Link10()
    {
        ShowButton(false);
        HideFinger();
        ClearBallList();
        Blink(m_textTutorial03_LastDigit, m_colorTextLastDigitTutorial03);
        FindBalls(10, 2);
        ShowPage(3);
    }

    void Tutorial04_Link20()
    {
        ShowPage(4);
        HideFinger();
        ClearBallList();
        Blink(m_textTutorial04_LastDigit, m_colorTextLastDigitTutorial04);
        tutorialHandler.SetCollectBallTotal(4);
        FindBalls(20, 4);
    }

    void Tutorial05_SpawnBomb()
    {
        ShowPage(5);
        HideFinger();
        ClearBallList();
        Blink(m_textTutorial05_LastDigit, m_colorTextLastDigitTutorial05);
        tutorialHandler.SetCollectBallTotal(6);
        FindBalls(30, 6);
    }

    void Tutorial06_ActivateBomb()
    {
        ShowPage(6);
        ShowButton(false);
        HideFinger();
        ClearBallList();
        tutorialHandler.SetCollectBallTotal(0);
        StartRoutine(FindBomb());
        StartRoutine(ActiveBombEffect());
    }

    void Tutorial07_BombType()
    {
        m_groupLastDigit.SetActive(false);
        ShowPage(7);
        HideFinger();
        ClearBallList();
        m_imageBombEffect.gameObject.SetActive(false);
        ShowButton(true);
    }

    void Tutorial08_CompleteTutorial()
    {
        ShowPage(8);
        HideFinger();
        ClearBallList();
        m_textButton.Term = TERM_LETS_GO;
        ShowButton(true);
    }

    void Tutorial09_CloseTutorial()
    {
        ShowButton(false);
        HideSpeechBubble(NextTutorial);
    }

    /// <summary>A link that was taken, or a bomb whose blast is over, moves the tutorial on.</summary>
    void OnLinkMatch(EventTurnBased_EndMatchUpdate evt)
    {
        if (evt.MatchSuccess)
            NextTutorial();
    }

    IEnumerator FindBomb()
    {
        yield return Wait.Seconds(BOMB_SEARCH_DELAY);
        BallTouchableBomb? bomb;
        while ((bomb = ActiveBomb()) == null)
            yield return null;
        bomb.SetToFront(true);
        bomb.SetIsTutorialDeactivated(false);
        m_frontBallList.Add(bomb);
        SetFingerTarget();
    }

    BallTouchableBomb? ActiveBomb()
    {
        foreach (var ball in ballHandlerRef.activeBallList)
        {
            if (ball is BallTouchableBomb bomb)
                return bomb;
        }
        return null;
    }

    IEnumerator ActiveBombEffect()
    {
        while (m_frontBallList.Count != 1)
            yield return null;
        m_imageBombEffect.gameObject.SetActive(true);
    }

    void UpdateImageBombPosition()
    {
        if (m_imageBombEffect.gameObject.IsActiveSelf && m_frontBallList.Count == 1)
            m_imageBombEffect.transform.Position = m_frontBallList[0].transform.Position;
    }

    void AnimateLastDigitText()
    {
        if (m_currentLastDigitText == null || !m_currentLastDigitText.gameObject.IsActiveSelf)
            return;
        m_blinkTime += BLINK_STEP;
        m_currentLastDigitText.Color = m_currentTextColor.WithAlpha(m_currentTextColor.A * (MathF.Cos(m_blinkTime) + 1f));
    }

    void Blink(Label text, Color color) => (m_currentLastDigitText, m_currentTextColor) = (text, color);

    void ShowPage(int page)
    {
        for (var i = 0; i < pages.Length; i++)
            pages[i].SetActive(i + 1 == page);
    }

    // A hidden finger keeps no targets, so that nothing it pointed at before is taken for what it points at next.
    void HideFinger()
    {
        DeactivateFinger();
        ClearFingerTarget();
    }

    void ShowButton(bool show) => m_buttonCompleteTutorial.gameObject.SetActive(show);

    protected override void EndTutorial()
    {
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
        // The first lesson's board has no walls of its own, and its balls die unblocked.
        PresetTutorialSteps.ClearBoard(this, m_panelBombIndicator, blocked: false, walls: false);
        base.EndTutorial();
    }

    // A restart takes the tutorial away without its end step; the bomb preview must not stay over the level's HUD.
    protected override void OnDestroy()
    {
        PresetTutorialSteps.RaiseBombIndicator(m_panelBombIndicator, false);
        base.OnDestroy();
    }
}
