namespace KALMO;

/// <summary>
/// A popup that sets out a level before it is played: its number, one row for each mission, spread evenly down a
/// group, the moves and the auto-count switch. Its button or the back key closes it; tapping beside it does not.
/// </summary>
public abstract class AObjectivesMenu<T> : APopupMenu<T> where T : AObjectivesMenu<T>
{
    /// <summary>Not written by code.</summary>
    public Label? m_textMapID { get; init; }

    public required UiRect m_groupMissionUI { get; init; }

    public ButtonSetAutoCountInGame? m_buttonSetAutoCountInGame { get; init; }

    /// <summary>The title, the term "LEVEL" with the level's number as its parameter.</summary>
    public required LocalizedText m_localizedLevelText { get; init; }

    /// <summary>The level's moves, shown beside its missions.</summary>
    public Label? m_textMoveCount { get; init; }

    protected SaveDataHandler m_saveDataRef => field ??= SaveDataHandler.GetInstance();

    MissionUI[] m_missionUIs = [];

    public IReadOnlyList<MissionUI> missionUIs => m_missionUIs;

    public T Init(SO_MissionUI md_MissionUI, MapData mapData)
    {
        m_localizedLevelText.Term = "LEVEL";
        m_localizedLevelText.SetParameter("Number", mapData.mapID);
        CreateMissionUI(md_MissionUI, mapData.missionDatas, mapData.GetColorTypes());
        EnableImageButtonClose(false);
        if (m_buttonSetAutoCountInGame != null)
            m_buttonSetAutoCountInGame.GetMapID(mapData.mapID);
        if (m_textMoveCount != null)
            m_textMoveCount.Text = mapData.moveCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        OnInit(mapData);
        return (T)this;
    }

    /// <summary>What one of the twins does beyond setting the level out.</summary>
    protected virtual void OnInit(MapData mapData) { }

    /// <summary>With n rows in a group of height h, row i (from 1) stands h / (n + 1) x i below the group's top edge.</summary>
    public void CreateMissionUI(SO_MissionUI md_MissionUI, MissionData[] datas, EColor[] refColorTypes)
    {
        MissionUtils.InstantiateMissionUIs(md_MissionUI, datas, refColorTypes, m_groupMissionUI, false, out m_missionUIs);
        var rect = m_groupMissionUI.Rect;
        for (var i = 0; i < m_missionUIs.Length; i++)
            m_missionUIs[i].transform.LocalPosition = new(0, rect.Top - rect.Height / (m_missionUIs.Length + 1) * (i + 1), 0);
    }

    /// <summary>The rows are pooled pieces: they go back to the pool with the menu.</summary>
    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        var pool = UIPoolHandler.GetInstance(true);
        foreach (var row in m_missionUIs)
            pool.KillUI(row);
        m_missionUIs = [];
    }

    /// <summary>The calm music with auto-count on, the other without.</summary>
    protected void PlayLevelMusic() =>
        FmodHandler.GetInstance(true).PlayMusic(m_saveDataRef.autoCountEnabled ? EMusic.MAIN_MENU : EMusic.BRAINIAC);
}
