namespace KALMO;

/// <summary>
/// Drives the end credits on the map: holds them until Nuk has landed at the top, stops half-way for two yes-or-no
/// questions, and once both are answered logs them, tells the map and records that the credits have been played.
/// </summary>
public sealed class AnimCreditsQuestionReady : Component
{
    /// <summary>The animator's pace multiplier, 1 or 2.</summary>
    public const string ANIM_PARAM_FFW = "ffw";

    /// <summary>The results that make the credits due: every playable level.</summary>
    public const int CREDITS_RESULT_COUNT = 360;

    /// <summary>The name of each question's yes toggle.</summary>
    public const string YES = "Yes";

    const float NormalPace = 1f, FastPace = 2f;

    static readonly Color FastForwardOn = Color.White, FastForwardOff = Color.Hex(0x9A98A8);

    public required SceneObject m_questionsGO { get; init; }
    public required ToggleGroup m_questionToggleGroupOne { get; init; }
    public required ToggleGroup m_questionToggleGroupTwo { get; init; }
    public required Toggle m_ffwToggle { get; init; }
    public SceneObject? m_canvas { get; init; }

    Animator? m_animator;
    SaveDataHandler? m_saveDataRef;

    Animator animator => m_animator != null ? m_animator : m_animator = Require<Animator>();

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    /// <summary>The credits wait for the player: not played yet, and every playable level has a result.</summary>
    public bool CheckPlayCredits() => !saveDataRef.hasPlayedSpecialCredits && saveDataRef.classicResultDataList.Count >= CREDITS_RESULT_COUNT;

    protected override void OnCreate()
    {
        if (CheckPlayCredits())
            animator.Speed = 0f;
        m_questionsGO.SetActive(false);
        m_questionToggleGroupOne.SwitchAllOff();
        m_questionToggleGroupTwo.SwitchAllOff();
        if (saveDataRef.hasPlayedSpecialCredits)
            m_ffwToggle.gameObject.SetActive(false);
        else
            m_ffwToggle.Changed += OnFFWButtonClicked;
    }

    protected override void OnEnable() => EventManager.AddListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);

    protected override void OnDisable() => EventManager.RemoveListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);

    void OnCharacterFinishedLanding(EventMap_CharacterFinishedLanding evt)
    {
        if (evt.hasLanding && CheckPlayCredits())
            animator.Speed = 1f;
    }

    /// <summary>The question point of the animation. The questions are asked only when the credits are due, since an answer ends them for good.</summary>
    public void EnableQuestions()
    {
        if (!CheckPlayCredits())
            return;
        m_ffwToggle.gameObject.SetActive(false);
        m_questionsGO.SetActive(true);
        animator.SetFloat(ANIM_PARAM_FFW, NormalPace);
        animator.Speed = 0f;
    }

    protected override void OnFrame()
    {
        if (!m_questionsGO.IsActiveSelf || !CheckPlayCredits())
            return;
        var (one, two) = (m_questionToggleGroupOne.Selected, m_questionToggleGroupTwo.Selected);
        if (one == null || two == null)
            return;
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogCreditsQuestion(one.gameObject.name == YES, two.gameObject.name == YES);
        EventManager.AddEvent(new EventCredits_FinishQuestion());
        saveDataRef.SetHasPlayedSpecialCredits();
        m_questionsGO.SetActive(false);
        animator.Speed = 1f;
    }

    /// <summary>The toggle on plays at the normal pace, off at double; it does nothing while the credits are held.</summary>
    public void OnFFWButtonClicked(bool isOn)
    {
        if (animator.Speed == 0f)
            return;
        var face = m_ffwToggle.Get<Image>();
        if (face != null)
            face.Color = isOn ? FastForwardOn : FastForwardOff;
        animator.SetFloat(ANIM_PARAM_FFW, isOn ? NormalPace : FastPace);
    }
}
