namespace KALMO;

/// <summary>
/// Turns one finger into a link: ball by ball it decides whether the next ball may join, draws the link line, lets the
/// player back-track, and on release hands the link, or a tapped bomb, to the level flow.
/// </summary>
public partial class TouchHandler : AInGameHandler<TouchHandler>
{
    // A ray "without end" for the finger's pick; its direction is zero, so it is a pick at a point.
    const float PickLength = 2147483648f;

    public SO_Touch? so_touch;

    EGameState m_currentGameState = EGameState.NONE;
    float m_linkableDistance;
    ITouchable? m_touchedObject;
    readonly List<ILinkable> m_linkedList = [];
    EColor m_firstColorType;
    List<EColor>? m_globalMultiColorList;
    readonly Stack<List<EColor>> m_globalMultiColorStack = new();
    LineRenderer? m_line;
    float m_lineOffsetZ;
    Camera? m_mainCamera;
    Vector2 m_currTouchPosition;
    Collider? m_hitBlock;
    readonly List<RayHit> m_linkHits = [];
    // Nothing sets it: a link is never a combo link.
    const bool m_isComboTime = false;
    FmodHandler? m_audioHandlerRef;

    // Paused is its own flag, so that leaving the pause menu never turns on a touch that something else turned off.
    bool m_isPaused;

    public SO_Touch SO_touch => so_touch ??= SO_Touch.GetInstance(createNewIfNotFound: true);

    /// <summary>The live link, in link order; not a copy.</summary>
    public List<ILinkable> linkedList => m_linkedList;

    /// <summary>The link as balls, in a new list.</summary>
    public List<Ball> linkedBlockList => [.. m_linkedList.Select(linked => (linked as Ball)!)];

    /// <summary>The link's colour; NONE when idle or after a first ball of every colour; for a tap, the bomb's colour.</summary>
    public EColor firstColorType { get => m_firstColorType; set => m_firstColorType = value; }

    /// <summary>The colours still admissible while multi-colour balls are in the link; null before first use.</summary>
    public List<EColor>? globalMultiColorList { get => m_globalMultiColorList; set => m_globalMultiColorList = value; }

    public ITouchable? touchedObject { get => m_touchedObject; set => m_touchedObject = value; }

    /// <summary>A touch began and was neither released nor cancelled.</summary>
    public bool IsLinking { get; set; }

    public bool TouchEnabled { get; set; } = true;

    public float GetLinkableDistance() => SO_touch.linkableDistance;

    public ITemplate<LineRenderer>? prefabLineRenderer => SO_touch.prefab_Line;

    public Color GetLineColor() => SO_touch.lineColor;

    public Color GetHintColor() => SO_touch.hintLineColorSet.DEFAULT;

    FmodHandler? audioHandler => m_audioHandlerRef != null ? m_audioHandlerRef
        : FmodHandler.TryGetInstance(out var found) ? m_audioHandlerRef = found : null;

    Camera? mainCamera => m_mainCamera != null ? m_mainCamera : m_mainCamera = Camera.Main;

    public void SetLineColor(Color color)
    {
        if (m_line != null)
            m_line.Color = color;
    }

    public void SetLineWidth(float width)
    {
        if (m_line != null)
            m_line.Width = LinkLineTemplates.BandWidth * width;
    }

    public void SetLineSortingOrder(int orderID)
    {
        if (m_line != null)
            m_line.SortingOrder = orderID;
    }

    /// <summary>Unlinks every ball and empties the link, telling nobody and leaving the line as it is.</summary>
    public void DeactivateLinkedList()
    {
        foreach (var linked in m_linkedList)
            linked.OnLinkUp();
        m_linkedList.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TouchEnabled = true;
        // The engine reports a single finger, so there is no multi-touch to switch off.
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.AddListener<EventGamePause>(OnGamePause);
        EventManager.AddListener<EventGameOver>(OnGameOver);
        EventManager.AddListener<EventTouch_EnableTouch>(OnEnableTouch);
        EventManager.AddListener<EventTouch_BreakableLink>(OnBreakableLink);
    }

    protected override void OnStart() => InitLine();

    protected override void OnFrame()
    {
        if (!TouchEnabled || m_isPaused || !ReadsInput(m_currentGameState))
            return;
        base.OnFrame();
        if (Input.Touch is { } touch)
        {
            m_currTouchPosition = touch.Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    IsLinking = true;
                    HandleFirstObject();
                    return;
                case TouchPhase.Moved:
                    HandleTouch();
                    break;
                case TouchPhase.Ended:
                    HandleTouchUp();
                    break;
                case TouchPhase.Cancelled:
                    CancelTouch();
                    break;
            }
        }
        if (m_line != null && m_line.gameObject.IsActiveSelf)
            UpdateLine();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventGameState_Update>(OnGameStateUpdate);
        EventManager.RemoveListener<EventGamePause>(OnGamePause);
        EventManager.RemoveListener<EventGameOver>(OnGameOver);
        EventManager.RemoveListener<EventTouch_EnableTouch>(OnEnableTouch);
        EventManager.RemoveListener<EventTouch_BreakableLink>(OnBreakableLink);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_linkedList.Clear();
        m_globalMultiColorList?.Clear();
        m_globalMultiColorStack.Clear();
        base.OnDestroy();
    }

    /// <summary>A pause of the application submits a link in progress, but never fires a held bomb.</summary>
    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!isPaused || !IsLinking)
            return;
        var link = m_linkedList.Count > 0 ? linkedBlockList : null;
        CancelTouch();
        if (link != null)
            EventManager.AddEvent(new EventTouch_MatchLinkable(link, m_isComboTime));
    }

    // A state without input stops the reading of the finger; a touch in progress is broken off with it, so that
    // neither its link nor its held bomb stays behind for the next touch.
    void OnGameStateUpdate(EventGameState_Update evt)
    {
        m_currentGameState = evt.gameState;
        if (!ReadsInput(evt.gameState) && (IsLinking || m_linkedList.Count > 0 || m_touchedObject != null))
            CancelTouch();
    }

    static bool ReadsInput(EGameState gameState) => gameState is EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL or EGameState.RUN;

    void OnGamePause(EventGamePause evt)
    {
        m_isPaused = evt.IsPaused;
        CancelTouch();
    }

    void OnGameOver(EventGameOver evt)
    {
        TouchEnabled = false;
        CancelTouch();
    }

    void OnEnableTouch(EventTouch_EnableTouch evt)
    {
        TouchEnabled = evt.Enable;
        if (!evt.Enable)
            CancelTouch();
    }

    void OnBreakableLink(EventTouch_BreakableLink evt) => CancelTouch();

    void PlayLinkedSound(int count)
    {
        var audio = audioHandler;
        if (audio != null)
            audio.PlayLinkedSound(count);
    }
}
