/*
 * Shows the sum of the link in progress on one of two displays, left or right. Event handlers keep
 * the link, the game state, the side and the pause flag, and OnFrame works from that stored state
 * while no tutorial holds the panel. ShowSum writes the text, tick and frame colour, and
 * ActivateUI sets the animator's flag. Init or OnCreate must have chosen m_currentAutoCountUI
 * before a sum is shown, because the methods use it without a null check.
 */
using System.Globalization;

namespace KALMO;

/// <summary>With auto-count on, the running sum of the link being drawn, on the side of the screen the player chose; it turns green for a sum that would be taken.</summary>
public sealed class PanelAutoCount : ARectTransform
{
    public const string _PARAM_SHOW = "Show";

    public required AutoCountUI m_autoCountLeft;
    public required AutoCountUI m_autoCountRight;
    public Color m_matchColor = Accent.Go.Face;

    public AutoCountUI m_currentAutoCountUI { get; private set; } = null!;
    Color m_defaultColor = Color.White;
    List<ILinkable>? m_linkedList;
    EGameState m_currentGameState;
    int m_lastDigit;
    bool m_isTutorial;
    bool m_isPaused;

    bool m_isMatch;

    public void Init(bool isLeft)
    {
        m_lastDigit = 0;
        SetAutoCountPosition(isLeft);
    }

    /// <summary>
    /// OnFrame does nothing while m_isTutorial is set, so the visibility chosen here is not
    /// overwritten on the next frame.
    /// </summary>
    public void SetIsTutorial(bool isTutorial)
    {
        m_isTutorial = isTutorial;
        overrideSorting = isTutorial;
        if (isTutorial)
            sortingOrder = CommonData.ORDER_ID_TUTORIAL;
        ActivateUI(isTutorial, m_currentAutoCountUI.animator);
    }

    /// <summary>The sum of a link, counted as the game counts it when the link is handed over.</summary>
    public static int GetLinkedPoints(IReadOnlyList<ILinkable> linkedList) => MissionUtils.GetBallLinkedPoints(linkedList);

    /// <summary>The rule by which the game takes a link: two balls or more, whose sum is at least ten and ends in the digit.</summary>
    public static bool IsMatch(int sum, int linkLength, int lastDigit) => linkLength > 1 && sum > 9 && sum % 10 == lastDigit;

    protected override void OnCreate()
    {
        overrideSorting = false;
        // A side that Init has already chosen is kept; the left one is only the fallback.
        m_currentAutoCountUI ??= m_autoCountLeft;
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.AddListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.AddListener<EventAutoCount_SetPosition>(OnSetPosition);
        EventManager.AddListener<EventGamePause>(OnGamePause);
    }

    /// <summary>
    /// Each listener added in OnEnable has its removal here, so a new event needs a line in both.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.RemoveListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.RemoveListener<EventAutoCount_SetPosition>(OnSetPosition);
        EventManager.RemoveListener<EventGamePause>(OnGamePause);
    }

    protected override void OnFrame()
    {
        if (m_currentAutoCountUI.animator == null || m_isTutorial)
            return;
        if (!m_isPaused)
        {
            GetLinkedPoints();
            return;
        }
        // During a pause the display stays visible with 0, even when no link is being drawn.
        ShowSum(0, false);
        ActivateUI(true, m_currentAutoCountUI.animator);
    }

    void SetAutoCountPosition(bool isLeft)
    {
        m_autoCountLeft.autoCountGO.SetActive(isLeft);
        m_autoCountRight.autoCountGO.SetActive(!isLeft);
        // The side now active gets its animator flag and sum from the next OnFrame, not here.
        m_currentAutoCountUI = isLeft ? m_autoCountLeft : m_autoCountRight;
    }

    void ActivateUI(bool activate, Animator? animator)
    {
        // In the preset tutorial the request is dropped, for showing and hiding alike, until the
        // tutorial enables this panel.
        if (m_currentGameState == EGameState.PRESET_TUTORIAL)
        {
            if (!ClassicTutorialHandler.TryGetInstance(out var tutorial) || !tutorial.enablePanelAutoCount)
                return;
            // Over the tutorial's veil, which only a sorting of its own lifts it above.
            overrideSorting = true;
            sortingOrder = CommonData.ORDER_ID_TUTORIAL;
        }
        // This runs every frame, so the flag is set only when it differs.
        if (animator != null && animator.GetBool(_PARAM_SHOW) != activate)
            animator.SetBool(_PARAM_SHOW, activate);
    }

    void GetLinkedPoints()
    {
        // A missing link and an empty one both hide the display.
        if (m_linkedList is not { Count: > 0 })
        {
            ActivateUI(false, m_currentAutoCountUI.animator);
            return;
        }
        int sum = GetLinkedPoints(m_linkedList);
        // With m_lastDigit 0, three balls adding up to 20 match, since 20 % 10 is 0, while a sum
        // of 15 does not.
        ShowSum(sum, IsMatch(sum, m_linkedList.Count, m_lastDigit));
        ActivateUI(true, m_currentAutoCountUI.animator);
    }

    void ShowSum(int sum, bool match)
    {
        var ui = m_currentAutoCountUI;
        // Text and tick are touched only on a change. The match is compared too, because the same
        // sum can match with two balls but not with one.
        if (m_isMatch != match || ui.shownSum != sum)
        {
            ui.shownSum = sum;
            ui.textAutoCount.Text = sum.ToString(CultureInfo.InvariantCulture);
            if (ui.tick != null)
                ui.tick.gameObject.SetActive(match);
        }
        m_isMatch = match;
        ui.imageFrame.Color = match ? m_matchColor : DefaultColor;
    }

    Color DefaultColor
    {
        get
        {
            // White means not read yet. The left frame's colour then serves both sides, so it has
            // to be read before that frame is tinted.
            if (m_defaultColor == Color.White)
                m_defaultColor = m_autoCountLeft.imageFrame.Color;
            return m_defaultColor;
        }
    }

    void OnFirstLinked(EventTouch_FirstLinked evt)
    {
        // The list is held by reference and summed again each frame, so balls added to it later
        // are counted.
        m_linkedList = evt.linkedList;
        GetLinkedPoints();
    }

    void OnMatchLinkable(EventTouch_MatchLinkable evt)
    {
        // In a tutorial the finished link and its sum stay on display.
        if (m_isTutorial)
            return;
        m_linkedList = null;
        ActivateUI(false, m_currentAutoCountUI.animator);
    }

    void OnGameStateUpdate(EventGameState_Update evt) => m_currentGameState = evt.gameState;

    void OnSetPosition(EventAutoCount_SetPosition evt) => SetAutoCountPosition(evt.isLeft);

    void OnGamePause(EventGamePause evt)
    {
        m_isPaused = evt.IsPaused;
        overrideSorting = m_isPaused;
        if (m_isPaused)
            sortingOrder = CommonData.ORDER_ID_TUTORIAL;
    }

    /// <summary>One side of the display.</summary>
    public sealed class AutoCountUI
    {
        public required SceneObject autoCountGO;
        public required Image imageFrame;
        public required Label textAutoCount;
        public Animator? animator;

        /// <summary>Shown beside a sum that would be taken.</summary>
        public Image? tick;

        /// <summary>
        /// Starts at -1, which differs from 0, so a first sum of 0 is still written.
        /// </summary>
        internal int shownSum = -1;
    }
}
