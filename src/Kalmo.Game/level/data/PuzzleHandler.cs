namespace KALMO;

/// <summary>
/// Builds the board's fixed parts from the level: walls, branches, bats and colour crystals, and switches the borders.
/// The balls and spawn points are the ball manager's.
/// </summary>
public sealed class PuzzleHandler : AInGameHandler<PuzzleHandler>
{
    public MD_PuzzlePrefab? md_PuzzlePrefab;

    Wall[]? m_walls;

    // A branch broken in play leaves its entry behind, destroyed.
    BreakableWall[]? m_breakableWalls;
    Bat[]? m_bats;
    ColorCrystal[]? m_colorCrystals;

    SceneObject? m_groupWalls;
    SceneObject? m_groupBreakableWall;
    SceneObject? m_groupIceWall;
    SceneObject? m_groupBat;
    SceneObject? m_groupColorCrystal;

    CanvasCollider? m_canvasCollider;

    public MD_PuzzlePrefab puzzlePrefab => md_PuzzlePrefab!;

    public Wall[]? walls => m_walls;

    public ColorCrystal[]? colorCrystals => m_colorCrystals;

    public CanvasCollider? canvasCollider => m_canvasCollider != null ? m_canvasCollider : m_canvasCollider = Scene.Find<CanvasCollider>();

    /// <summary>The colliders of the branches that are still there, in order; the crystals clip their glow with them.</summary>
    public SColliderData2D[] breakableWallCollideDatas =>
        m_breakableWalls is null ? [] : [.. m_breakableWalls.Where(Exists).Select(branch => branch.colliderData)];

    /// <summary>Builds the level's fixed parts; the walls take the colour of the level's theme.</summary>
    public PuzzleHandler Init(MapData mapData, MD_PuzzlePrefab md_puzzlePrefab, SO_ThemeData so_classicTheme)
    {
        md_PuzzlePrefab = md_puzzlePrefab;
        so_classicTheme.GetWallColor(mapData.mapID, out md_puzzlePrefab.so_wall.color);
        CreateGroups(iceWallsAndBats: true);
        mapData.RecreateWalls(md_puzzlePrefab, m_groupWalls!.transform, out m_walls);
        mapData.RecreateBrunches(md_puzzlePrefab.prefabBreakableWall, m_groupBreakableWall!.transform, out m_breakableWalls);
        mapData.RecreateBats(md_puzzlePrefab.prefabBat, m_groupBat!.transform, out m_bats);
        mapData.RecreateColorFilters(md_puzzlePrefab.prefabColorFilter, m_groupColorCrystal!.transform, out m_colorCrystals);
        var borders = canvasCollider;
        if (borders != null)
            borders.Init(mapData.colliderData);
        return this;
    }

    /// <summary>Builds a preset tutorial's walls, branches and crystals; its walls keep their colour and no border changes.</summary>
    public PuzzleHandler InitPuzzleTutorial(TutorialMapData mapData, MD_PuzzlePrefab md_puzzlePrefab)
    {
        md_PuzzlePrefab = md_puzzlePrefab;
        CreateGroups(iceWallsAndBats: false);
        mapData.RecreateWalls(md_puzzlePrefab, m_groupWalls!.transform, out m_walls);
        mapData.RecreateBreakableWalls(md_puzzlePrefab.prefabBreakableWall, m_groupBreakableWall!.transform, out m_breakableWalls);
        mapData.RecreateTutorialColorFilters(md_puzzlePrefab.prefabColorFilter, m_groupColorCrystal!.transform, out m_colorCrystals);
        return this;
    }

    public override void OnRestartLevel() => StartRoutine(ClearLevelCO());

    public override void OnProceedToNextLevel(MapData nextLevelMapData) => StartRoutine(ClearLevelCO());

    public void TutorialClearColorCrystal()
    {
        DestroyAll(m_colorCrystals);
        m_colorCrystals = null;
    }

    /// <summary>Takes a preset tutorial's walls and branches away before the level's own board is built.</summary>
    public void TutorialClearWalls()
    {
        DestroyAll(m_walls);
        DestroyAll(m_breakableWalls);
        (m_walls, m_breakableWalls) = (null, null);
    }

    void CreateGroups(bool iceWallsAndBats)
    {
        m_groupWalls = Group(m_groupWalls, MapData.GROUP_NAME_WALLS);
        m_groupBreakableWall = Group(m_groupBreakableWall, MapData.GROUP_NAME_BRANCHES);
        if (iceWallsAndBats)
        {
            m_groupIceWall = Group(m_groupIceWall, MapData.GROUP_NAME_ICEWALLS);
            m_groupBat = Group(m_groupBat, MapData.GROUP_NAME_BATS);
        }
        m_groupColorCrystal = Group(m_groupColorCrystal, MapData.GROUP_NAME_COLORFILTERS);
    }

    SceneObject Group(SceneObject? group, string name) => group != null ? group : gameObject.AddChild(new SceneObject(name));

    // The parts of the attempt that is being cleared; a level built again meanwhile is not touched.
    IEnumerator ClearLevelCO()
    {
        var (walls, branches, bats, crystals) = (m_walls, m_breakableWalls, m_bats, m_colorCrystals);
        while (BallHandler.TryGetInstance(out var balls) && !balls.KillBatchCleared)
            yield return null;
        DestroyAll(walls);
        DestroyAll(branches);
        DestroyAll(bats);
        DestroyAll(crystals);
        if (m_walls == walls)
            m_walls = null;
        if (m_breakableWalls == branches)
            m_breakableWalls = null;
        if (m_bats == bats)
            m_bats = null;
        if (m_colorCrystals == crystals)
            m_colorCrystals = null;
    }

    static void DestroyAll<T>(T[]? parts) where T : Component
    {
        if (parts is null)
            return;
        foreach (var part in parts)
        {
            if (Exists(part))
                part.gameObject.Destroy();
        }
    }

    static bool Exists(Component? part) => part != null && part.gameObject != null;
}
