namespace KALMO;

/// <summary>
/// One page of the world map: a stretch of island with a fixed number of level slots. A slot that shows a level holds
/// a button from the pool; the map fills and empties the slots as the page comes near and goes far.
/// </summary>
public sealed partial class LevelSelectionPageGO : Component
{
    public required Transform m_transformGroupButtonSlot { get; init; }
    public required ITemplate<ButtonLevelGO> m_prefabButtonLevel { get; init; }
    public bool m_isLastArea { get; init; }
    public float offsetSpawn { get; init; }
    public EIsland eCurrentIsland { get; init; }

    ButtonLevelGO?[]? m_buttonLevels;
    SaveDataHandler m_saveDataRef = null!;
    UIPoolHandler m_poolHandlerRef = null!;
    int m_startMapID;

    public bool isLastArea => m_isLastArea;

    public bool hasCharacter { get; set; }

    public int slotCount => m_transformGroupButtonSlot.Children.Count;

    public void UpdateLevelButtons(MapData[] mapDatas, int startMapID, int lastMapID)
    {
        Prepare();
        m_startMapID = startMapID;
        var shown = mapDatas.Length;
        for (var i = 0; i < slotCount; i++)
        {
            var k = startMapID + i;
            if (k >= 0 && k < shown)
            {
                var previous = k == 0 ? null : m_saveDataRef.GetClassicResultByID(mapDatas[k - 1].mapID);
                var own = m_saveDataRef.GetClassicResultByID(mapDatas[k].mapID);
                UpdateButtonLevel(i, lastMapID, mapDatas[k].mapID, previous, own);
            }
            else
                EmptySlot(i);
        }
    }

    public void RefreshButtons(MapData[] mapDatas, int lastMapID) => UpdateLevelButtons(mapDatas, m_startMapID, lastMapID);

    public void ClearAllButtons()
    {
        if (m_buttonLevels == null)
            return;
        for (var i = 0; i < m_buttonLevels.Length; i++)
        {
            var button = m_buttonLevels[i];
            if (button != null && !button.hasCharacter)
                EmptySlot(i);
        }
    }

    public ButtonLevelGO? GetButton(int index) => m_buttonLevels != null && index >= 0 && index < m_buttonLevels.Length ? m_buttonLevels[index] : null;

    public ButtonLevelGO? GetButtonWithMapID(int mapID)
    {
        foreach (var button in m_buttonLevels ?? [])
        {
            if (button != null && button.mapID == mapID)
                return button;
        }
        return null;
    }

    /// <param name="mapID">A 0-based level index.</param>
    public bool HasMapID(int mapID) => m_startMapID <= mapID && mapID < m_startMapID + slotCount;

    public ButtonLevelGO? GetLastButton()
    {
        ButtonLevelGO? last = null;
        foreach (var button in m_buttonLevels ?? [])
        {
            if (button == null || !button.gameObject.IsActiveSelf)
                break;
            last = button;
        }
        return last;
    }

    public void SetHasCharacter(bool hasCharacter) => this.hasCharacter = hasCharacter;

    /// <summary>The slot's position; none for an index past the slots.</summary>
    public Transform? GetSlot(int slotIndex) => slotIndex >= 0 && slotIndex < slotCount ? m_transformGroupButtonSlot.Children[slotIndex] : null;

    protected override void OnCreate() => Prepare();

    /// <summary>The page's slots and services. A page built while the map is hidden is filled before it first runs.</summary>
    void Prepare()
    {
        if (m_buttonLevels != null)
            return;
        m_buttonLevels = new ButtonLevelGO?[slotCount];
        m_saveDataRef = SaveDataHandler.GetInstance();
        m_poolHandlerRef = UIPoolHandler.GetInstance(true);
    }

    protected override void OnDestroy() => QZ.Array.ClearAndNull(m_buttonLevels);

    void UpdateButtonLevel(int slotIndex, int lastMapID, int mapID, Json_ResultData? prevData, Json_ResultData? currentData)
    {
        var slot = GetSlot(slotIndex);
        if (slot == null)
            return;
        var button = m_buttonLevels![slotIndex];
        if (button == null)
            button = m_buttonLevels[slotIndex] = m_poolHandlerRef.SpawnUI(m_prefabButtonLevel, slot);
        button.Init(mapID, lastMapID, prevData, currentData);
    }

    void EmptySlot(int slotIndex)
    {
        var button = m_buttonLevels![slotIndex];
        if (button == null)
            return;
        m_poolHandlerRef.KillUI(button);
        m_buttonLevels[slotIndex] = null;
    }
}
