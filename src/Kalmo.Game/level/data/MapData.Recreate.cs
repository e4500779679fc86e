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
    public List<AAttacher> RecreateAttachers(MD_PuzzlePrefab puzzlePrefab, AttacherHandler attacherHandler, AttachTarget ball, string ballUniqueID)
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
            var attacher = attacherHandler.SpawnAttacher(template, record.life, record.position, false);
            attacher.AttachToTarget(current, AttachTarget.ESnapOption.SNAP_TO_TARGET);
            placed.Add(attacher);
            (current, key) = (attacher, record.uniqueID);
        }
        return placed;
    }

    /// <summary>One spawn point per record under the parent: a box for a spawn area, a plain point otherwise.</summary>
    public void RecreateSpawnPoints(SO_BallPrefab ballPrefab, MD_PuzzlePrefab? puzzlePrefab, Transform parent, out SpawnPoint[]? spawnPoints)
    {
        spawnPoints = null;
        if (spawnDatas is null)
            return;
        spawnPoints = new SpawnPoint[spawnDatas.Length];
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
            spawnPoints[i] = point.Init(data, ballPrefab, puzzlePrefab);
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
