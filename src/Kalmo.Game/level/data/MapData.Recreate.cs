namespace KALMO;

// Each step builds one scene object per record, in record order, and leaves its output none when the level has no such
// records at all.
public sealed partial class MapData
{
    /// <summary>A copy of each mission; a copy that fails is logged and the list keeps what came before it.</summary>
    public void RecreateMissions(out List<MissionData>? missions)
    {
        missions = null;
        if (missionDatas is null)
            return;
        missions = new(missionDatas.Length);
        try
        {
            foreach (var mission in missionDatas)
                missions.Add(mission.CloneData());
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    public void RecreateWalls(MD_PuzzlePrefab puzzlePrefab, Transform parent, out Wall[]? walls) =>
        walls = Recreate(wallDatas, puzzlePrefab.prefabWall, parent, (wall, data) => wall.Init(data));

    public void RecreateBrunches(ITemplate<BreakableWall> template, Transform parent, out BreakableWall[]? branches) =>
        branches = Recreate(durianBreakableWallDatas, template, parent, (branch, data) => branch.Init(data));

    public void RecreateBats(ITemplate<Bat> template, Transform parent, out Bat[]? bats) =>
        bats = Recreate(batDatas, template, parent, (bat, data) => bat.Init(data));

    /// <summary>Each crystal takes a copy of its record; the copies still share the records' colour arrays.</summary>
    public void RecreateColorFilters(ITemplate<ColorCrystal> template, Transform parent, out ColorCrystal[]? crystals) =>
        crystals = Recreate(colorCrystalDatas, template, parent, (crystal, data) => crystal.Init(new ColorCrystalData(data)));

    /// <summary>
    /// Places the stack of attachers that chains onto a starting ball, in record order: the record on the ball, then the
    /// one on that record's attacher, and so on. A record listed before the one it sits on is not placed, a ball takes
    /// at most one stack, and nothing goes above an attacher whose class has no template.
    /// </summary>
    public List<AAttacher> RecreateAttachers(MD_PuzzlePrefab puzzlePrefab, AttacherHandler attacherHandler, AttachTarget ball, string ballUniqueID) =>
        RecreateAttachers(attachDatas, puzzlePrefab, ball, ballUniqueID,
            (template, record) => attacherHandler.SpawnAttacher(template, record.life, record.position, false));

    /// <inheritdoc cref="RecreateAttachers(MD_PuzzlePrefab, AttacherHandler, AttachTarget, string)"/>
    /// <param name="make">Makes the attacher of a record from its template, placed and given its life.</param>
    public static List<AAttacher> RecreateAttachers(AttachData[] attachDatas, MD_PuzzlePrefab puzzlePrefab, AttachTarget ball, string ballUniqueID,
        Func<ITemplate<AAttacher>, AttachData, AAttacher> make)
    {
        var placed = new List<AAttacher>();
        var current = ball;
        var key = ballUniqueID;
        foreach (var record in attachDatas)
        {
            // An empty id would match every record that covers nothing.
            if (key.Length == 0)
                break;
            if (record.targetID != key)
                continue;
            var template = puzzlePrefab.GetPrefabAttacherByType(record.attachType);
            if (template == null)
                break;
            var attacher = make(template, record);
            attacher.AttachToTarget(current, AttachTarget.ESnapOption.SNAP_TO_TARGET);
            placed.Add(attacher);
            (current, key) = (attacher, record.uniqueID);
        }
        return placed;
    }

    /// <summary>
    /// One spawn point per record under the parent while a level scene is laid out: each keeps its own copy of its
    /// record's data, and one without numbers is told of, since it could not drop a replacement.
    /// </summary>
    public void RecreateSpawnPoints(SO_BallPrefab ballPrefab, Transform parent, out SpawnPoint[]? spawnPoints)
    {
        spawnPoints = RecreatePoints(ballPrefab, parent, (point, data) => point.Init(data, ballPrefab));
        if (spawnPoints is null)
            return;
        foreach (var point in spawnPoints)
        {
            if (!point.hasNumberData)
                Log.Warning($"SpawnPoint :: {point.name} does not contain spawning NumberData, spawning error might occurs while respawning.");
        }
    }

    /// <summary>One spawn point per record under the parent: a box for a spawn area, a plain point otherwise.</summary>
    public void RecreateSpawnPoints(SO_BallPrefab ballPrefab, MD_PuzzlePrefab? puzzlePrefab, Transform parent, out SpawnPoint[]? spawnPoints) =>
        spawnPoints = RecreatePoints(ballPrefab, parent, (point, data) => point.Init(data, ballPrefab, puzzlePrefab));

    SpawnPoint[]? RecreatePoints(SO_BallPrefab ballPrefab, Transform parent, Func<SpawnPoint, SpawnData, SpawnPoint> init)
    {
        if (spawnDatas is null)
            return null;
        var spawnPoints = new SpawnPoint[spawnDatas.Length];
        for (var i = 0; i < spawnDatas.Length; i++)
        {
            var data = spawnDatas[i];
            SpawnPoint point;
            if (data.isSpawnArea)
            {
                var box = (ballPrefab.spawnBox ?? SpawnTemplates.Box).Instantiate(parent);
                box.SetCollideArea(data.center, data.size);
                point = box;
            }
            else
                point = (ballPrefab.spawnPoint ?? SpawnTemplates.Point).Instantiate(parent);
            spawnPoints[i] = init(point, data);
        }
        return spawnPoints;
    }

    /// <summary>
    /// Lays the starting balls of a level scene under their spawn points, with their attachers under the attacher
    /// group; the points must be those made from this level's spawn records, one each.
    /// </summary>
    public void RecreateInitBalls(SO_BallPrefab so_ballPrefab, MD_PuzzlePrefab md_PuzzlePrefab, ref SpawnPoint[]? spawnPoints, Transform attacherParent)
    {
        var (records, points) = (spawnDatas?.Length ?? 0, spawnPoints?.Length ?? 0);
        if (records == 0 && points == 0)
        {
            Log.Error("Cannot Recreate Init Balls, both spawnDatas & spawnPoints are empty.");
            return;
        }
        if (records != points)
        {
            Log.Error("Cannot Recreate Init Balls, amount of spawnDatas & spawnPoints are not the same.");
            return;
        }
        var attachers = LevelArrays.Clone(attachDatas);
        for (var i = 0; i < records; i++)
            RecreateSingleSpawnPoint(so_ballPrefab, md_PuzzlePrefab, spawnPoints![i], spawnDatas![i], attachers, attacherParent);
    }

    /// <summary>
    /// Lays one spawn point's starting balls under it, each with its number, preset colour, area, a bird cage's life
    /// and locker colours, and the stack of attachers that the records chain onto it.
    /// </summary>
    public static void RecreateSingleSpawnPoint(SO_BallPrefab so_ballPrefab, MD_PuzzlePrefab md_PuzzlePrefab, SpawnPoint spawnPoint,
        SpawnData spawnData, AttachData[] attachDatas, Transform attacherParent)
    {
        var cages = LevelArrays.Clone(spawnData.initBirdCageDatas);
        foreach (var record in spawnData.initBlockDatas ?? [])
        {
            var template = record.blockType is { } type ? so_ballPrefab.GetPrefabBallByType(type) : null;
            if (template == null)
                continue;
            var ball = template.Instantiate(new Vector3(record.position.X, record.position.Y, 0f), spawnPoint.transform);
            ball.transform.Angle = 0f;
            ball.areaID = record.areaID;
            if (ball is BirdCage cage && ball.GetType() == typeof(BirdCage))
            {
                foreach (var locker in cages)
                {
                    if (locker.uniqueID != record.uniqueID)
                        continue;
                    cage.SetLife(record.numberValue);
                    cage.SetLockerColor(locker.lockerColors ?? []);
                }
            }
            if (ball is INumber numbered)
                numbered.SetNumber(record.numberValue);
            ball.SetPresetColorType(record.presetColor);
            RecreateAttachers(attachDatas, md_PuzzlePrefab, ball, record.uniqueID, (attacher, data) =>
            {
                var placed = attacher.Instantiate(data.position, attacherParent);
                placed.transform.Angle = 0f;
                return placed.Init(data.life);
            });
        }
    }

    static T[]? Recreate<T, TData>(TData[]? records, ITemplate<T> template, Transform parent, Action<T, TData> init) where T : Component
    {
        if (records is null)
            return null;
        var built = new T[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            built[i] = template.Instantiate(parent);
            init(built[i], records[i]);
        }
        return built;
    }
}
