namespace KALMO;

/// <summary>The ball manager: the one place through which the board's balls are made, found and removed, and which tells when the board is at rest.</summary>
public partial class BallHandler : AInGameHandler<BallHandler>, ITurnBased
{
    /// <summary>Game seconds after which a rest wait goes on anyway, so a pile that never settles cannot hang the level.</summary>
    public const float REST_WAIT_LIMIT = 5f;

    // World units: the radius of a ball of scale one, which widens the reach of a nearby search.
    const float BallRadius = 0.32f;

    // World units: how far a nearby search looks for a solid wall between a ball and the origin.
    const float NearbyWallReach = 0.9f;

    SO_BallPrefab? m_ballPrefab;
    AttacherHandler? m_attacherHandler;
    int m_lastDigit;
    readonly Dictionary<int, List<Ball>> m_activeDict = [];
    ShufflerSystem? m_shufflerSystem;
    // Every ball of the area lists, so that a ball placed with the scene is taken on once.
    readonly HashSet<Ball> m_activeSet = [];
    readonly List<AttachTarget> m_globalTargetList = [];
    SceneObject? m_groupSpawnPoints;
    int m_tutorialSpawnPointID;
    // Set while a ball is being made or taken from the pool, whose enable step must not register it on its own.
    bool m_isSpawning;

    public Dictionary<int, SpawnPoint> spawnPointDict { get; } = [];

    public SpawnPoint? GetSpawnPoint(int spawnPointID) =>
        spawnPointDict.TryGetValue(spawnPointID, out var spawnPoint) && spawnPoint != null ? spawnPoint : null;

    /// <summary>The ball templates; the first table given is kept.</summary>
    public SO_BallPrefab? ballPrefab
    {
        get => m_ballPrefab;
        set
        {
            if (m_ballPrefab == null)
                m_ballPrefab = value;
        }
    }

    SO_BallPrefab catalogue => m_ballPrefab ??= SO_BallPrefab.GetInstance();

    public AttacherHandler? attacherHandler => m_attacherHandler != null ? m_attacherHandler
        : AttacherHandler.TryGetInstance(out var found) ? m_attacherHandler = found : null;

    /// <summary>The active balls by area, each area in spawn order.</summary>
    public Dictionary<int, List<Ball>> activeDict => m_activeDict;

    /// <summary>A new list of every active ball, areas in turn.</summary>
    public List<Ball> activeBallList
    {
        get
        {
            var balls = new List<Ball>(m_activeSet.Count);
            foreach (var area in m_activeDict.Values)
                balls.AddRange(area);
            return balls;
        }
    }

    /// <summary>Builds the level's spawn points and starts filling the board with its starting balls.</summary>
    public BallHandler Init(MapData? mapData, SO_BallPrefab? md_ballPrefab = null, MD_PuzzlePrefab? md_puzzlePrefab = null)
    {
        m_lastDigit = 0;
        ballPrefab = md_ballPrefab;
        if (m_groupSpawnPoints == null)
            m_groupSpawnPoints = gameObject.AddChild(new SceneObject("Group_SpawnPoints"));
        if (mapData == null)
            return this;
        mapData.RecreateSpawnPoints(catalogue, md_puzzlePrefab,
            m_groupSpawnPoints.transform, out var spawnPoints);
        spawnPoints ??= [];
        foreach (var spawnPoint in spawnPoints)
            spawnPointDict[spawnPoint.ID] = spawnPoint;
        RebuildNumberAndColorSets();
        StartRoutine(SpawnInitBalls(spawnPoints, mapData.spawnDatas ?? [], mapData.attachDatas ?? []));
        ActivateColorCache(spawnPoints);
        return this;
    }

    /// <summary>The number of balls of exactly that class that belong to the spawn point in its area.</summary>
    public int GetActiveBallCountByType(int spawnPointID, Type ballType)
    {
        var spawnPoint = GetSpawnPoint(spawnPointID);
        if (spawnPoint == null || !m_activeDict.TryGetValue(spawnPoint.areaID, out var area))
            return 0;
        var count = 0;
        foreach (var ball in area)
            if (ball.spawnPointID == spawnPointID && ball.GetType() == ballType)
                count++;
        return count;
    }

    /// <summary>The number of active balls of exactly that class.</summary>
    public int GetActiveBallCountByType(Type ballType)
    {
        var count = 0;
        foreach (var ball in m_activeSet)
            if (ball.GetType() == ballType)
                count++;
        return count;
    }

    /// <summary>The active balls near the origin: a squared distance, widened by the origin's size, and no solid wall between.</summary>
    public List<Ball> GetNearbyBalls(SceneObject originObject, float range, bool ignoreWall, bool ignoreZDist)
    {
        var near = new List<Ball>();
        var origin = originObject.transform;
        foreach (var ball in activeBallList)
        {
            if (ReferenceEquals(ball.gameObject, originObject))
                continue;
            var d = ignoreZDist ? (origin.Position2D - ball.transform.Position2D).WithZ() : origin.Position - ball.transform.Position;
            if (d.LengthSquared() - BallRadius * origin.LocalScale.X > range)
                continue;
            if (ignoreWall || Physics.Raycast(ball.transform.Position2D, d.XY, NearbyWallReach, GameData.UNLINKABLE_WALL_LAYER_MASK) == null)
                near.Add(ball);
        }
        return near;
    }

    public List<Ball> GetNearbyBalls(Ball originBall, float range, bool ignoreWall) => GetNearbyBalls(originBall.gameObject, range, ignoreWall, false);

    /// <summary>The board's numbered balls in the first list, its bombs in the second.</summary>
    // Every active ball counts: the balls' viewable box is smaller than the board, and a bomb low in a pile must still go off.
    public void GetNumberListAndBombList(out List<Ball> numberList, out List<Ball> bombList)
    {
        numberList = [];
        bombList = [];
        foreach (var ball in activeBallList)
        {
            if (ball is INumber)
                numberList.Add(ball);
            else if (ball is IBomb)
                bombList.Add(ball);
        }
    }

    /// <summary>A new list of the live, unmarked, uncovered balls of exactly this colour whose class is not in the set.</summary>
    public List<Ball> GetSameColorNormalBallList(EColor colorType, IReadOnlySet<Type>? ignoreTypeSet) =>
        [.. activeBallList.Where(ball => !ball.isInKillList && !ball.isAttached && ball.colorType == colorType
            && (ignoreTypeSet == null || !ignoreTypeSet.Contains(ball.GetType())))];

    /// <summary>Every ball that a mission counts, or none for a mission that counts no ball.</summary>
    public List<Ball>? GetRandomBallByMissionType(EMissionType missionType)
    {
        Type? wantedType = null;
        var wantedNumber = int.MinValue;
        var wantedColor = EColor.NONE;
        if (MissionUtils.IsSpecialMission(missionType))
            wantedType = catalogue.GetBallTypeByMissionType(missionType);
        else if (MissionUtils.IsNumericMission(missionType))
            wantedNumber = MissionUtils.GetNumericNumber(missionType);
        else if (MissionUtils.IsColorMission(missionType) || MissionUtils.IsColorsMission(missionType))
            wantedColor = MissionUtils.GetColorByMissionType(missionType);
        else
            return null;
        var balls = new List<Ball>();
        foreach (var ball in activeBallList)
        {
            if (ball is BirdCage || ball.isInKillList)
                continue;
            if ((wantedType != null && ball.GetType() == wantedType)
                || (ball is INumber && ball.value == wantedNumber)
                || (wantedColor != EColor.NONE && (ball.colorType == wantedColor
                    || (wantedColor == EColor.BASIC && (ball.colorType & ~EColor.BASIC) == 0))))
                balls.Add(ball);
        }
        return balls;
    }

    /// <summary>The colour of the link's next-to-last ball.</summary>
    public EColor GetLinkedColorType(List<Ball> linkedList) => linkedList[^2].colorType;

    /// <summary>Gives every coloured ball directly under an attacher of that class the colour.</summary>
    public void SetAllBallColor(EColor colorType, Type type)
    {
        foreach (var ball in activeBallList)
            if (ball.colorType != EColor.NONE && ball.attacher != null && ball.attacher.GetType() == type && ball.colorType != colorType)
                ball.SetColorType(colorType);
    }

    /// <summary>Claims a ball or attacher for one creature, so that no other creature picks it this turn.</summary>
    public void AddToGlobalTargetList(AttachTarget target)
    {
        if (!m_globalTargetList.Contains(target))
            m_globalTargetList.Add(target);
    }

    public void RemoveFromGlobalTargetList(AttachTarget target) => m_globalTargetList.Remove(target);

    public bool IsTargeted(AttachTarget target) => m_globalTargetList.Contains(target);

    public int globalTargetCount => m_globalTargetList.Count;

    /// <summary>A timed routine that shuffles the board with the balls held still, and ends when the shuffle does.</summary>
    public IEnumerator ShuffleBall()
    {
        EventManager.AddEvent(new EventBall_StopMoving(true));
        m_shufflerSystem?.Clear();
        // The shuffle measures nearness with the touch handler's own settings, as the finger does.
        var touch = TouchHandler.TryGetInstance(out var handler) ? handler.SO_touch : SO_Touch.GetInstance(null, true);
        m_shufflerSystem = new ShufflerSystem(this, touch, m_lastDigit);
        // The shuffle works on a copy, since balls leave and rejoin their areas while it runs.
        var byArea = new Dictionary<int, List<Ball>>();
        foreach (var (areaID, balls) in m_activeDict)
            byArea[areaID] = [.. balls.Where(ball => !ball.isKilled)];
        yield return m_shufflerSystem.Shuffle(byArea);
        EventManager.AddEvent(new EventBall_StopMoving(false));
    }

    /// <summary>Takes on a live ball that was placed with the scene rather than spawned.</summary>
    internal void AdoptBall(Ball ball)
    {
        if (m_isSpawning || ball.isKilled || !m_activeSet.Add(ball))
            return;
        AreaList(ball.areaID).Add(ball);
    }

    /// <summary>Lets go of a live ball that left the scene by other means than a kill.</summary>
    internal void ForgetBall(Ball ball)
    {
        if (ball.isKilled || !m_activeSet.Remove(ball))
            return;
        if (m_activeDict.TryGetValue(ball.areaID, out var area))
            area.Remove(ball);
    }

    List<Ball> AreaList(int areaID)
    {
        if (!m_activeDict.TryGetValue(areaID, out var area))
            m_activeDict[areaID] = area = [];
        return area;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTurnBased_EndTurnUpdating>(OnEndTurnUpdating);
        foreach (var ball in Scene.FindAll<Ball>())
            AdoptBall(ball);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTurnBased_EndTurnUpdating>(OnEndTurnUpdating);
        base.OnDisable();
    }

    // The records go with the scene; a second call on the way out finds them gone already.
    protected override void OnDestroy()
    {
        if (IsOnDestroy)
            return;
        m_groupDict.Clear();
        spawnPointDict.Clear();
        m_killedDict.Clear();
        m_activeDict.Clear();
        m_activeSet.Clear();
        m_currentColorDict.Clear();
        m_currentNumberDict.Clear();
        m_colorCacheDict.Clear();
        m_uniqueUpdateList.Clear();
        base.OnDestroy();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_killBatchList.Count > 0)
            ClearKillBatchList();
    }
}
