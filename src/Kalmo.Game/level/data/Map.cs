namespace KALMO;

/// <summary>
/// A level laid out in the level scene itself, played in place of the level file's record. It turns a level record
/// into scene objects, and the scene's objects back into a level record.
/// </summary>
public sealed class Map : Component
{
    /// <summary>Not kept with the scene: set when the map is built from a record.</summary>
    public int mapID { get; set; }

    public int moveCount;

    /// <summary>Kept with the scene; the game does not use it.</summary>
    public int lastDigit;
    public StarData starData = new(0);

    /// <summary>The missions as authored.</summary>
    public List<MissionData> m_missionDataList = [];

    SpawnPoint[]? m_spawnPoints;
    Wall[]? m_walls;
    CanvasColliderData m_colliderData = new();

    /// <summary>The board borders whose switches the map records; the scene's borders when none is given.</summary>
    public CanvasCollider? m_canvasCollider;

    /// <summary>The template tables; the loaded one when none is given.</summary>
    public MD_PrefabContainer? md_prefabContainer;

    public SceneObject? m_groupSpawnPoints;
    public SceneObject? m_groupAttachers;

    public SpawnPoint[]? spawnPoints => m_spawnPoints;

    public Wall[]? walls => m_walls;

    public CanvasColliderData colliderData => m_colliderData;

    /// <summary>Lays the level out under the map, group by group, from its record.</summary>
    public Map RecreateSceneFrom(MapData mapData)
    {
        (mapID, moveCount) = (mapData.mapID, mapData.moveCount);
        starData = new(mapData.starData);
        m_colliderData = new(mapData.colliderData);
        LoadPrefabContainer();

        var groupWalls = CreateGroup(MapData.GROUP_NAME_WALLS, transform);
        m_groupSpawnPoints = CreateGroup(MapData.GROUP_NAME_SPAWNPOINTS, transform);
        var groupBranches = CreateGroup(MapData.GROUP_NAME_BRANCHES, transform);
        var groupBats = CreateGroup(MapData.GROUP_NAME_BATS, transform);
        m_groupAttachers = CreateGroup(MapData.GROUP_NAME_ATTACHERS, transform);
        var groupCrystals = CreateGroup(MapData.GROUP_NAME_COLORFILTERS, transform);

        mapData.RecreateMissions(out var missions);
        m_missionDataList = missions ?? [];
        var (balls, puzzle) = (md_prefabContainer!.prefab_BallClassic, md_prefabContainer.prefab_Puzzle);
        mapData.RecreateWalls(puzzle, groupWalls.transform, out m_walls);
        mapData.RecreateSpawnPoints(balls, m_groupSpawnPoints.transform, out m_spawnPoints);
        mapData.RecreateInitBalls(balls, puzzle, ref m_spawnPoints, m_groupAttachers.transform);
        mapData.RecreateBrunches(puzzle.prefabBreakableWall, groupBranches.transform, out _);
        mapData.RecreateBats(puzzle.prefabBat, groupBats.transform, out _);
        mapData.RecreateColorFilters(puzzle.prefabColorFilter, groupCrystals.transform, out _);
        return this;
    }

    /// <summary>
    /// The level as the scene holds it. The spiders and webs standing in the scene decide the totals of the missions
    /// that must clear them, when the map has missions at all.
    /// </summary>
    public MapData GenerateMapData(out MapData data)
    {
        data = new MapData(mapID, moveCount, starData);
        var mustClear = new Dictionary<EMissionType, MissionData>();

        var borders = m_canvasCollider != null ? m_canvasCollider : Scene.Find<CanvasCollider>();
        data.colliderData = borders != null ? borders.GenererateData(out _) : new CanvasColliderData(m_colliderData);
        data.wallDatas = [.. Scene.FindAll<Wall>().Select(wall => wall.GenerateData(out _))];
        var spawns = new List<SpawnData>();
        foreach (var point in SpawnPointGroup().GetAllInChildren<SpawnPoint>())
            spawns.Add(point.GenerateSpawnData(out _, ref mustClear));
        data.spawnDatas = [.. spawns];
        data.durianBreakableWallDatas = [.. Scene.FindAll<BreakableWall>().Select(branch => branch.GenerateData(out _))];
        GenerateAttachDatas(out data.attachDatas, ref mustClear);
        data.batDatas = [.. Scene.FindAll<Bat>().Select(bat => bat.GenerateData(out _))];
        data.colorCrystalDatas = [.. Scene.FindAll<ColorCrystal>().Select(crystal => crystal.GenerateData(out _))];

        // The must-clear missions are counted from the scene, never taken as authored.
        if (m_missionDataList.Count > 0)
        {
            for (var i = m_missionDataList.Count - 1; i >= 0; i--)
            {
                if (MissionUtils.IsMustClearMissionType(m_missionDataList[i].missionType))
                    m_missionDataList.RemoveAt(i);
            }
            foreach (var mission in mustClear.Values)
            {
                if (!m_missionDataList.Contains(mission))
                    m_missionDataList.Add(mission);
            }
        }
        data.missionDatas = [.. m_missionDataList.Select(mission => mission.CloneData())];
        return data;
    }

    /// <summary>
    /// The records of the attachers that lie on balls, each ball's stack from the ball upward, so that a record always
    /// follows the record of what it covers. Attachers on no ball are not written.
    /// </summary>
    public AttachData[] GenerateAttachDatas(out AttachData[] attachDatas, ref Dictionary<EMissionType, MissionData> refMustClearMissionDict)
    {
        var balls = Scene.FindAll<Ball>();
        balls.Reverse();
        var free = Scene.FindAll<AAttacher>();
        var ordered = new List<AAttacher>();
        foreach (var ball in balls)
        {
            for (var attacher = ball.attacher; attacher != null; attacher = attacher.attacher)
            {
                // A stack that loops back on itself is written once.
                if (!free.Remove(attacher))
                    break;
                ordered.Add(attacher);
                CountMustClear(attacher.GetType(), refMustClearMissionDict);
            }
        }
        attachDatas = [.. ordered.Select(attacher => attacher.GenerateData(out _))];
        return attachDatas;
    }

    /// <summary>Counts one object of a class into the must-clear missions, when the class is one that a level must clear.</summary>
    public static void CountMustClear(Type type, Dictionary<EMissionType, MissionData> refMustClearMissionDict)
    {
        var missionType = MissionUtils.GetMapMissionType(type);
        if (!MissionUtils.IsMustClearMissionType(missionType))
            return;
        if (refMustClearMissionDict.TryGetValue(missionType, out var mission))
            mission.collectTotal++;
        else
            refMustClearMissionDict[missionType] = new MissionData(missionType, 1);
    }

    /// <summary>A new empty object of that name under the parent.</summary>
    public static SceneObject CreateGroup(string name, Transform parent) => parent.gameObject.AddChild(new SceneObject(name));

    public void LoadPrefabContainer() => md_prefabContainer ??= MD_Util.FindModel<MD_PrefabContainer>();

    /// <summary>Covers every target that has no attacher yet with a new attacher of the kind, under the attacher group.</summary>
    public void AddAttacherToAttachTargets(EAttacher attacherType, List<AttachTarget> attachTargets)
    {
        if (attacherType == EAttacher.NONE)
            return;
        LoadPrefabContainer();
        var template = md_prefabContainer?.prefab_Puzzle.GetPrefabAttacher(attacherType);
        if (template == null)
            return;
        var group = m_groupAttachers != null ? m_groupAttachers : m_groupAttachers = CreateGroup(MapData.GROUP_NAME_ATTACHERS, transform);
        foreach (var target in attachTargets)
        {
            if (target.attacher != null)
                continue;
            var attacher = template.Instantiate(target.transform.Position, group.transform);
            attacher.transform.Angle = 0f;
            attacher.AttachToTarget(target, AttachTarget.ESnapOption.SNAP_TO_TARGET);
        }
    }

    /// <summary>Gives each wall its look again, as editing the map does.</summary>
    public void OnValidate()
    {
        if (m_walls is null)
            return;
        foreach (var wall in m_walls)
        {
            if (wall != null)
                wall.RefreshWall();
        }
    }

    // The spawn points below the group, which a map laid out by hand may also just name.
    SceneObject SpawnPointGroup()
    {
        if (m_groupSpawnPoints != null)
            return m_groupSpawnPoints;
        foreach (var child in transform.Children)
        {
            if (child.gameObject.name == MapData.GROUP_NAME_SPAWNPOINTS)
                return m_groupSpawnPoints = child.gameObject;
        }
        return gameObject;
    }
}
