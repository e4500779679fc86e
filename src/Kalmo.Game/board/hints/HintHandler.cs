namespace KALMO;

/// <summary>Looks for a possible link, shows it as a hint, and asks for a shuffle when there is none.</summary>
public partial class HintHandler : AInGameHandler<HintHandler>, ITurnBased
{
    readonly float LineZValue = -0.04f;

    EGameState m_gameState;

    /// <summary>The last digit that a link's total must end in.</summary>
    public int lastDigit { get; set; }

    BallHandler? ballHandlerRef;
    SO_Touch so_touch = new();
    LineRenderer? m_hintLine;

    /// <summary>The balls of the hint being shown or just found, in chain order.</summary>
    public List<Ball> hintBallList = [];

    readonly List<IBomb> m_bombList = [];
    readonly Dictionary<EColor, List<Ball>> m_ballByColorDict = [];
    readonly Dictionary<EColor, Vector2[]> m_pointByColorDict = [];
    bool m_displayHintLine = true;
    Routine? m_hintSearchRoutine;

    /// <summary>A hint search is running.</summary>
    public bool isSearchingHint { get; private set; }

    /// <summary>A hint was asked for and not yet taken away.</summary>
    public bool isHintActivated;

    Routine? m_findPossibleRoutine;

    /// <summary>The possible-link check is running.</summary>
    public bool isSearchingPossibleLink { get; private set; }

    List<Ball> m_possibleList = [];
    TouchHandler? m_touchHandlerRef;

    TouchHandler? touchHandlerRef => m_touchHandlerRef != null ? m_touchHandlerRef
        : TouchHandler.TryGetInstance(out var found) ? m_touchHandlerRef = found : null;

    public bool hasBomb => m_bombList.Count > 0;

    /// <summary>The possible link last found: one bomb, a chain, or nothing.</summary>
    public IReadOnlyList<Ball> possibleList => m_possibleList;

    public HintHandler Init(BallHandler ballHandler, SO_Touch? touchSettings = null)
    {
        lastDigit = 0;
        ballHandlerRef = ballHandler;
        so_touch = touchSettings ?? SO_Touch.GetInstance(null, true);
        InitHintLine();
        hintBallList = [];
        SortBallsByColor();
        m_possibleList = [];
        return this;
    }

    /// <summary>Used before a guided search.</summary>
    public HintHandler Reset()
    {
        lastDigit = 0;
        Refresh();
        return this;
    }

    public void Refresh()
    {
        isSearchingHint = false;
        // A hint still on show lets go of its balls before the list is emptied.
        if (m_hintBallsMarked)
            DeactivateHintLine();
        hintBallList.Clear();
        SortBallsByColor();
        if (isSearchingPossibleLink)
            PossibleLinkCheck_Start();
    }

    /// <summary>Starts a search; the result is in <see cref="hintBallList"/> once <see cref="isSearchingHint"/> is false.</summary>
    public void FindHints(int numberOfHintNeeded, bool getShortestHint, bool displayHintLine, int matchingNumber, int desiredBallCount)
    {
        StopRoutine(m_hintSearchRoutine);
        Refresh();
        isSearchingHint = true;
        m_displayHintLine = displayHintLine;
        m_hintSearchRoutine = StartRoutine(HintSearch(numberOfHintNeeded, getShortestHint, matchingNumber, desiredBallCount));
    }

    public void ActivateHint(bool activate)
    {
        isHintActivated = activate;
        if (activate)
        {
            FindHints(GameData.GET_LINK_POSSIBILITY_AMOUNT, false, true, -1, -1);
            ActiveHintLine();
            return;
        }
        if (hintBallList.Count == 0)
            return;
        DeactivateHintLine();
        hintBallList.Clear();
        if (touchHandlerRef != null)
            touchHandlerRef.DeactivateLinkedList();
    }

    // Takes the hint from the screen and leaves touch alone.
    void WithdrawHint()
    {
        isHintActivated = false;
        DeactivateHintLine();
        hintBallList.Clear();
    }

    /// <summary>Hides a shown hint, then searches for one and shows it.</summary>
    public virtual void FindHintsUsingPowerUp()
    {
        ActivateHint(false);
        ActivateHint(true);
    }

    /// <summary>Whether the possible link last found is still there to be made.</summary>
    public virtual bool CanUseHint() => IsValidHint(m_possibleList);

    /// <summary>
    /// A bomb ready to be tapped, or a chain of selectable balls each near the one before it that still share a colour.
    /// </summary>
    public bool IsValidHint(List<Ball>? hintList)
    {
        if (hintList == null || hintList.Count == 0)
            return false;
        if (hintList.Count == 1)
            return hintList[0] is ITouchable { IsTouchable: true } && !hintList[0].isDimmed;
        for (var i = 0; i < hintList.Count; i++)
        {
            if (!IsCounted(hintList[i]) || (i > 0 && !HintUtils.IsNearby(hintList[i - 1], hintList[i], so_touch)))
                return false;
        }
        return SharesAColour(hintList);
    }

    // Balls change colour while a found chain waits, under a crystal's glow or a colour bug, and a chain of two colours
    // can no longer be drawn. Each ball allows the colours that the sort files it under: its own, a multi-coloured
    // ball's list, or any at all for a rainbow or a plain colourless ball.
    static bool SharesAColour(List<Ball> chain)
    {
        // A bit for each colour's value, all of them below 64: the check runs every frame, and makes no set to do it.
        var shared = ulong.MaxValue;
        foreach (var ball in chain)
        {
            if (ball is BallRainbow || ball.colorType == EColor.COLORLESS && ball is not IMultiColor)
                continue;
            shared &= ball.colorType != EColor.COLORLESS ? Bit(ball.colorType) : Bits(((IMultiColor)ball).multiColorList);
            if (shared == 0)
                return false;
        }
        return true;

        static ulong Bit(EColor color) => 1UL << (int)color;

        static ulong Bits(List<EColor> colors)
        {
            var bits = 0UL;
            foreach (var color in colors)
                bits |= Bit(color);
            return bits;
        }
    }

    public void PossibleLinkCheck_Start()
    {
        PossibleLinkCheck_Stop();
        isSearchingPossibleLink = true;
        m_findPossibleRoutine = StartRoutine(PossibleLinkLoop());
    }

    public void PossibleLinkCheck_Stop()
    {
        StopRoutine(m_findPossibleRoutine);
        m_findPossibleRoutine = null;
        m_possibleList.Clear();
        isSearchingPossibleLink = false;
    }

    public void Clear()
    {
        m_possibleList = [];
        m_ballByColorDict.Clear();
        m_pointByColorDict.Clear();
        m_bombList.Clear();
        hintBallList = [];
    }

    public void StartTurnUpdate() => Refresh();

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate()
    {
        if (isHintActivated)
            ActivateHint(false);
        if (m_gameState is not (EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL or EGameState.ENDED))
            PossibleLinkCheck_Start();
    }

    public override void OnRestartLevel() => PossibleLinkCheck_Stop();

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => PossibleLinkCheck_Stop();

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.AddListener<EventTouch_MatchTouchable>(OnMatchTouchable);
        EventManager.AddListener<EventPowerupDisplayText>(OnPowerupDisplayText);
        EventManager.AddListener<EventPowerup_UpdateState>(OnPowerupUpdateState);
        EventManager.AddListener<EventPowerup_OnSetActivate>(OnPowerupSetActivate);
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.AddListener<EventGameOver>(OnGameOver);
        EventManager.AddListener<EventBall_Shuffle>(OnBallShuffle);
        EventManager.AddListener<EventHintPossibleLinkCheck_Enable>(OnPossibleLinkCheckEnable);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.RemoveListener<EventTouch_MatchTouchable>(OnMatchTouchable);
        EventManager.RemoveListener<EventPowerupDisplayText>(OnPowerupDisplayText);
        EventManager.RemoveListener<EventPowerup_UpdateState>(OnPowerupUpdateState);
        EventManager.RemoveListener<EventPowerup_OnSetActivate>(OnPowerupSetActivate);
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.RemoveListener<EventGameOver>(OnGameOver);
        EventManager.RemoveListener<EventBall_Shuffle>(OnBallShuffle);
        EventManager.RemoveListener<EventHintPossibleLinkCheck_Enable>(OnPossibleLinkCheckEnable);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    // While the balls still move, the stored positions follow them, so a search on the last sort sees the board as it is.
    protected override void OnFrame()
    {
        base.OnFrame();
        if (ballHandlerRef == null || ballHandlerRef.ballStoppedMoving)
            return;
        foreach (var (color, balls) in m_ballByColorDict)
        {
            if (!m_pointByColorDict.TryGetValue(color, out var points))
                continue;
            for (var i = 0; i < balls.Count && i < points.Length; i++)
                points[i] = balls[i].transform.Position2D;
        }
    }

    // A shown hint follows its balls, and goes once it can no longer be made.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (hintBallList.Count == 0)
            return;
        if (!IsValidHint(hintBallList))
        {
            // Under a finger that is drawing, the balls shift and an old step can look blocked; the link already drawn
            // is the player's, so only the hint goes.
            if (touchHandlerRef != null && touchHandlerRef.IsLinking)
                WithdrawHint();
            else
                ActivateHint(false);
        }
        else if (m_displayHintLine)
            UpdateHintLinePoints();
    }

    void OnMatchLinkable(EventTouch_MatchLinkable evt)
    {
        var total = MissionUtils.GetBallLinkedPoints(evt.linkedList);
        if (total != 0 && MissionUtils.IsLastDigitMatch(total, lastDigit))
            ActivateHint(false);
    }

    void OnMatchTouchable(EventTouch_MatchTouchable evt) => ActivateHint(false);

    void OnPowerupDisplayText(EventPowerupDisplayText evt)
    {
        if (evt.display)
            ActivateHint(false);
    }

    void OnPowerupUpdateState(EventPowerup_UpdateState evt)
    {
        if (evt.powerupState == EventPowerup_UpdateState.EPowerupState.ACTIVATING)
            PossibleLinkCheck_Stop();
        else if (evt.powerupState == EventPowerup_UpdateState.EPowerupState.ENDED)
            SortBallsByColor();
    }

    // The level flow disarms the power-ups right after a win or a loss; that must not start the check again on a level that has
    // ended, where it would wait on the win show's blasts for nothing. Play that goes on passes through RUN, which starts it.
    void OnPowerupSetActivate(EventPowerup_OnSetActivate evt)
    {
        if (m_gameState is not (EGameState.PRESET_TUTORIAL or EGameState.ENDED) && evt.buttonPower == null && !evt.usedPowerup)
            PossibleLinkCheck_Start();
    }

    void OnGameStateUpdate(EventGameState_Update evt) => m_gameState = evt.gameState;

    void OnGameOver(EventGameOver evt)
    {
        PossibleLinkCheck_Stop();
        ActivateHint(false);
        m_gameState = EGameState.ENDED;
    }

    void OnBallShuffle(EventBall_Shuffle evt)
    {
        if (m_gameState == EGameState.PRESET_TUTORIAL)
            return;
        if (evt.shuffleState == EventBall_Shuffle.ShuffleState.SHUFFLE_ENDED)
            PossibleLinkCheck_Start();
        else
            PossibleLinkCheck_Stop();
    }

    void OnPossibleLinkCheckEnable(EventHintPossibleLinkCheck_Enable evt)
    {
        if (evt.enable)
            PossibleLinkCheck_Start();
        else
            PossibleLinkCheck_Stop();
    }
}
