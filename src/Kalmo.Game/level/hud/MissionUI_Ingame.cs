using System.Globalization;

namespace KALMO;

/// <summary>
/// The counter of a mission in the level's top panel. What a mission counts flies here as icons, and the collected
/// number only counts up once every icon of a collection has landed, one collection after another.
/// </summary>
public sealed class MissionUI_Ingame : MissionUI, IMissionCollectTarget
{
    // The classes whose entries fly here by themselves, or whose mission never counts them.
    const string CLASS_PUPA = "BallPupa";
    const string CLASS_BIRD_CAGE = "BirdCage";

    public required SceneObject m_groupAccomplished;
    public required SceneObject m_groupTotal;
    public required ImageExplode m_imageExplode;
    public required TextMissionUICollect m_textCollectTotal;
    public required Label m_separator;

    // The counts' place and half height under the icon at full size, the icon's bottom, and the counts' least gap to the
    // next counter's, in screen pixels.
    const float COUNT_Y = -32f, COUNT_HALF_HEIGHT = 15f, ICON_BOTTOM = -16f, COUNT_GAP = 8f;

    readonly List<MissionCollectBatch> m_missionCollectBatchList = [];
    float m_countRoom;
    float m_counterScale = 1f;
    readonly Queue<int> m_queueList = new();
    ITemplate<MissionUI_Collect>? m_missionUICollectPrefab;
    Routine? m_visualUpdateCO;
    ClassicGameHandler? m_classicGameHandler;
    int m_missionTotal;
    int m_displayCollectTotal;

    public int currentCollectTotal { get; private set; }

    bool isCounting => m_visualUpdateCO is { IsRunning: true };

    public bool isAccomplished { get; private set; }

    public int missionTotal => m_missionTotal;

    public int displayCollectTotal => m_displayCollectTotal;

    /// <summary>True when nothing is left to count up, so a flyer has nothing to land on.</summary>
    public bool completedVisualUpdate => currentCollectTotal == m_displayCollectTotal;

    /// <summary>The texts that take the level theme's mission colour.</summary>
    public Label[] missionTexts => [m_textTotal, m_textCollectTotal.text, m_separator];

    public override MissionUI Init(MissionData data, SO_MissionUI soMissionUI, EColor[] colorTypes)
    {
        // A pooled counter comes back with the batches, icons still to send and count-ups of its last level.
        StopAllRoutines();
        m_visualUpdateCO = null;
        foreach (var batch in m_missionCollectBatchList)
            batch.Clear();
        m_missionCollectBatchList.Clear();
        m_queueList.Clear();

        isAccomplished = false;
        ShowAccomplished(false);
        currentCollectTotal = m_displayCollectTotal = 0;
        m_missionUICollectPrefab = soMissionUI.m_missionUICollectPrefab;
        m_textCollectTotal.SetText("0");
        m_missionTotal = data.collectTotal;
        // The level's theme colours the texts; a counter shown outside a level keeps the colours it was made with. A
        // pooled counter outlives its level's handler, so the handler is looked up again.
        m_classicGameHandler = ClassicGameHandler.GetInstance();
        if (m_classicGameHandler != null)
            m_classicGameHandler.SetMissionColor(m_classicGameHandler.mapID, missionTexts);
        return base.Init(data, soMissionUI, colorTypes);
    }

    /// <summary>Carries the progress of the counter that this one replaces, with the icons still flying to it.</summary>
    public void TakeProgressFrom(MissionUI_Ingame old)
    {
        currentCollectTotal = old.currentCollectTotal;
        m_displayCollectTotal = old.m_displayCollectTotal;
        m_textCollectTotal.SetText(m_displayCollectTotal.ToString(CultureInfo.InvariantCulture));
        isAccomplished = old.isAccomplished && currentCollectTotal >= m_missionTotal;
        m_missionCollectBatchList.AddRange(old.m_missionCollectBatchList);
        old.m_missionCollectBatchList.Clear();
        foreach (var target in old.m_queueList)
            m_queueList.Enqueue(target);
        old.m_queueList.Clear();
        if (old.m_visualUpdateCO is { IsRunning: true })
            m_queueList.Enqueue(old.currentCollectTotal);
        // Icons that the old counter had still to send are not sent; the count goes up without them.
        old.StopAllRoutines();
        old.m_visualUpdateCO = null;
        if (m_missionCollectBatchList.Count == 0 && m_queueList.Count == 0 && m_displayCollectTotal != currentCollectTotal)
            m_queueList.Enqueue(currentCollectTotal);
        foreach (var icon in Scene.FindAll<MissionUI_Collect>())
            icon.Retarget(old, this);
        ShowAccomplished(isAccomplished);
        if (m_queueList.Count > 0 && !isCounting)
            m_visualUpdateCO = StartRoutine(CountUp(m_queueList.Dequeue()));
    }

    /// <summary>
    /// Sizes the counts in a row that has shrunk this counter to the given scale, with the given room across for each
    /// counter. An icon can be read small, but a count soon cannot: the counts shrink only as far as their widest
    /// figure, the total over the total, needs to keep apart from the next counter's, and stand lower to clear the icon.
    /// </summary>
    public void FitCounts(float room, float counterScale)
    {
        (m_countRoom, m_counterScale) = (room, counterScale);
        var scale = Math.Clamp((room - COUNT_GAP) / WidestCounts(), counterScale, 1f);
        var relative = scale / counterScale;
        var counts = (UiRect)m_groupTotal.transform;
        counts.LocalScale = new(relative, relative, 1f);
        counts.AnchoredPosition = counts.AnchoredPosition with { Y = Math.Min(COUNT_Y, ICON_BOTTOM - 1f - COUNT_HALF_HEIGHT * relative) };
    }

    // The counts' width at full size once the collected number has as many digits as the total, each as wide as a 0.
    float WidestCounts()
    {
        var collected = new Label(new string('0', m_textTotal.Text.Length), m_textCollectTotal.text.Style);
        return collected.Measure().X + m_separator.Measure().X + m_textTotal.Measure().X + 2f;
    }

    public override void SetColor()
    {
        base.SetColor();
        if (MissionUtils.IsColorMission(missionType) || MissionUtils.IsNumericMission(missionType))
            SetExplodeColor(m_imageIcon.Color);
        else if (MissionUtils.IsSpecialMission(missionType))
            SetExplodeColor(IsColourless(missionType) || m_colorTypes.Length == 0 ? Accent.Locked.Face : ThemeData.GetBlockColor(m_currentColorType));
    }

    protected override void UpdateIconColor()
    {
        base.UpdateIconColor();
        if (m_colorTypes.Length > 0)
            SetExplodeColor(ThemeData.GetBlockColor(m_currentColorType));
    }

    void SetExplodeColor(Color color) => m_imageExplode.SetColor(color);

    public void CollectMissionUI(IMissionCollectable piece)
    {
        m_imageExplode.PlayExplosion();
        foreach (var batch in m_missionCollectBatchList)
            batch.CollectMissionCollectable(piece);
        if (piece is MissionUI_Collect icon)
            UIPoolHandler.GetInstance(true).KillUI(icon);
    }

    public void AddMissionCollectable(IMissionCollectable piece)
    {
        var batch = new MissionCollectBatch().Init(currentCollectTotal, [piece]);
        m_missionCollectBatchList.Add(batch);
        piece.SetMissionCollectBatchID(batch.uniqueID);
    }

    public void SpawnSingleCollectMissionUI(MatchedData.MatchedObjectData entry)
    {
        var batch = new MissionCollectBatch();
        batch.Init(currentCollectTotal, [SpawnIcon(batch, entry)]);
        m_missionCollectBatchList.Add(batch);
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<EventMissionNotifyUI>(OnMissionNotifyUI);
        EventManager.AddListener<EventMissionAddTotal>(OnMissionAddTotal);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventMissionNotifyUI>(OnMissionNotifyUI);
        EventManager.RemoveListener<EventMissionAddTotal>(OnMissionAddTotal);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_missionCollectBatchList.Count == 0 || !m_missionCollectBatchList[0].isBatchCleared)
            return;
        // Only the oldest batch is looked at, so that collections count up in the order they were made.
        int target = m_missionCollectBatchList[0].targetTotal;
        m_missionCollectBatchList.RemoveAt(0);
        if (isCounting)
            m_queueList.Enqueue(target);
        else
            m_visualUpdateCO = StartRoutine(CountUp(target));
    }

    protected override void OnDestroy()
    {
        m_missionCollectBatchList.Clear();
        m_queueList.Clear();
        m_missionUICollectPrefab = null;
        base.OnDestroy();
    }

    void OnMissionNotifyUI(EventMissionNotifyUI evt)
    {
        if (evt.Mission.missionType != missionType)
            return;
        if (evt.Mission.hasAccomplished)
            isAccomplished = true;
        currentCollectTotal = evt.Mission.currentCollected;
        StartRoutine(SendIcons(evt.CollectMatchedData, currentCollectTotal));
    }

    void OnMissionAddTotal(EventMissionAddTotal evt)
    {
        if (evt.missionType != missionType)
            return;
        m_missionTotal += evt.addAmount;
        m_textTotal.Text = m_missionTotal.ToString(CultureInfo.InvariantCulture);
        if (m_countRoom > 0f)
            FitCounts(m_countRoom, m_counterScale);
        // A mission that has more to collect is no longer done, so its tick goes.
        if (isAccomplished && currentCollectTotal < m_missionTotal)
        {
            isAccomplished = false;
            if (!isCounting)
                ShowAccomplished(false);
        }
    }

    IEnumerator SendIcons(MatchedData? data, int targetTotal)
    {
        if (data is null)
            yield break;
        var batch = new MissionCollectBatch();
        List<IMissionCollectable> pieces = [];
        foreach (var entry in data.matchedObjectDataList.ToArray())
        {
            if (missionType == EMissionType.BUTTERFLY && entry.type?.Name == CLASS_PUPA
                || missionType == EMissionType.BIRD_CAGE && entry.type?.Name == CLASS_BIRD_CAGE)
                continue;
            pieces.Add(SpawnIcon(batch, entry));
            yield return null;
        }
        if (pieces.Count > 0)
            m_missionCollectBatchList.Add(batch.Init(targetTotal, pieces));
    }

    MissionUI_Collect SpawnIcon(MissionCollectBatch batch, MatchedData.MatchedObjectData entry)
    {
        var icon = UIPoolHandler.GetInstance(true).SpawnUI(m_missionUICollectPrefab!);
        return icon.Init(m_soMissionUI!, batch.uniqueID, m_imageIcon.Sprite, this, entry);
    }

    IEnumerator CountUp(int target)
    {
        while (m_displayCollectTotal != target)
        {
            m_displayCollectTotal += Math.Sign(target - m_displayCollectTotal);
            m_textCollectTotal.SetText(m_displayCollectTotal.ToString(CultureInfo.InvariantCulture));
            m_textCollectTotal.PlayIndication();
            yield return Wait.Seconds(GameData.UPDATE_MISSIONUI_TEXTTOTAL_SPEED);
        }
        ShowAccomplished(isAccomplished);
        m_visualUpdateCO = m_queueList.TryDequeue(out var next) ? StartRoutine(CountUp(next)) : null;
    }

    void ShowAccomplished(bool accomplished)
    {
        m_groupAccomplished.SetActive(accomplished);
        m_groupTotal.SetActive(!accomplished);
    }
}
