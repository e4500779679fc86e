namespace KALMO;

/// <summary>Where the balls of one part of the board come from: the numbers, colours and specials it drops, and their gravity.</summary>
public class SpawnPoint : Component
{
    // The first filling puts one ball down in a point's first frame, then this many a frame.
    const int BallsPerFrame = 5;

    static int s_nextID;

    NumberData[] m_numberDatas = [];
    SpecialData[] m_specialDatas = [];
    BallHandler? m_ballHandlerRef;
    AttacherHandler? m_attacherHandlerRef;

    /// <summary>Unique among the points of a run; the key of the manager's spawn points.</summary>
    public int spawnPointID { get; set; } = Interlocked.Increment(ref s_nextID);

    public int ID => spawnPointID;

    public int areaID { get; set; }

    public GravityObject? gravityObject { get; set; }

    public SO_BallPrefab? so_ballPrefab { get; private set; }

    public MD_PuzzlePrefab? md_PuzzlePrefab { get; private set; }

    public float gravityAngle => gravityObject != null ? gravityObject.gravityAngle : 180f;

    public bool disableGravity => gravityObject != null && gravityObject.disableGravity;

    public bool staticGravity => gravityObject != null && gravityObject.staticGravity;

    public Vector2 gravity => gravityObject != null ? gravityObject.gravity : new(0f, -1f);

    /// <summary>Replacements come from the specials, a numbered ball only when every special is at its cap.</summary>
    public bool spawnSpecialOnly { get; private set; }

    public bool colorBasedSpawnPoint { get; private set; }

    public bool numberBasedSpawnPoint { get; private set; }

    public int numberDataCount => m_numberDatas.Length;

    public int specialDataCount => m_specialDatas.Length;

    public bool hasNumberData => m_numberDatas.Length > 0;

    public bool hasSpecialData => m_specialDatas.Length > 0;

    /// <summary>Whether a replacement is a special: a fair coin when the point drops both kinds.</summary>
    public bool isSpawnSpecial => hasNumberData && hasSpecialData ? Rng.Range(0, 1000) % 2 == 0 : hasSpecialData;

    protected BallHandler? ballHandlerRef => m_ballHandlerRef != null ? m_ballHandlerRef
        : BallHandler.TryGetInstance(out var found) ? m_ballHandlerRef = found : null;

    protected AttacherHandler? attacherHandlerRef => m_attacherHandlerRef != null ? m_attacherHandlerRef
        : AttacherHandler.TryGetInstance(out var found) ? m_attacherHandlerRef = found : null;

    /// <summary>Makes this a tutorial point: no number or special data, gravity straight down.</summary>
    public SpawnPoint Init(SO_BallPrefab so_ballPrefab)
    {
        (m_numberDatas, m_specialDatas, spawnSpecialOnly) = ([], [], false);
        if (gravityObject != null)
            gravityObject.SetGravityAngle(180f, false, false);
        this.so_ballPrefab = so_ballPrefab;
        return this;
    }

    /// <summary>Places the point from its level record while a level scene is laid out; it keeps copies of the record's data.</summary>
    public SpawnPoint Init(SpawnData data, SO_BallPrefab? so_ballPrefab)
    {
        CopySpawnData(data);
        this.so_ballPrefab = so_ballPrefab;
        return this;
    }

    /// <summary>Places the point from its level record; it keeps the record's own number and special arrays.</summary>
    public SpawnPoint Init(SpawnData data, SO_BallPrefab? so_ballPrefab, MD_PuzzlePrefab? md_puzzlePrefab)
    {
        Place(data);
        (m_numberDatas, m_specialDatas) = (data.numberDatas ?? [], data.specialDatas ?? []);
        (this.so_ballPrefab, md_PuzzlePrefab) = (so_ballPrefab, md_puzzlePrefab);
        return this;
    }

    /// <summary>Takes the record's place, area, gravity and flags, with copies of its number and special data.</summary>
    public void CopySpawnData(SpawnData data)
    {
        Place(data);
        CopyNumberDatas(data.numberDatas);
        CopySpecialDatas(data.specialDatas);
    }

    /// <summary>Copies of each entry; the copies share their number lists with the originals.</summary>
    public void CopyNumberDatas(NumberData[]? numberDatas) => m_numberDatas = LevelArrays.Clone(numberDatas);

    /// <summary>Copies of each entry; none at all leaves the point's specials as they were.</summary>
    public void CopySpecialDatas(SpecialData[]? specialDatas)
    {
        if (specialDatas is { Length: > 0 })
            m_specialDatas = LevelArrays.Clone(specialDatas);
    }

    void Place(SpawnData data)
    {
        data.Reposition(transform);
        // A record without a scale still means a point of size one: its balls are its children.
        if (data.localScale == Vector3.Zero)
            transform.LocalScale = Vector3.One;
        areaID = data.areaID;
        if (gravityObject != null)
            gravityObject.SetGravityAngle(data.gravityAngle, data.disableGravity, data.staticGravity);
        (spawnSpecialOnly, colorBasedSpawnPoint, numberBasedSpawnPoint) =
            (data.spawnSpecialOnly, data.colorBasedSpawnPoint, data.numberBasedSpawnPoint);
    }

    /// <summary>
    /// The point's record as it stands, its starting balls being the balls under it, and counts the starting balls that
    /// a level must clear into the table of must-clear missions.
    /// </summary>
    public virtual SpawnData GenerateSpawnData(out SpawnData data, ref Dictionary<EMissionType, MissionData> refMustClearMissionDict)
    {
        data = new SpawnData(this);
        foreach (var ball in data.initBlockDatas)
        {
            if (ball.blockType is { } type)
                Map.CountMustClear(type, refMustClearMissionDict);
        }
        return data;
    }

    /// <summary>The active balls standing under the point, in scene order.</summary>
    public List<Ball> GetInitBalls() => gameObject.GetAllInChildren<Ball>();

    /// <summary>The place of a ball that has left the board, or of its replacement.</summary>
    public virtual Vector3 GetSpawnPosition() => transform.Position;

    public NumberData GetNumberData(int index) => m_numberDatas[index];

    public SpecialData GetSpecialData(int index) => m_specialDatas[index];

    public NumberData[] GetAllNumberDatas() => m_numberDatas;

    public SpecialData[] GetAllSpecialDatas() => m_specialDatas;

    /// <summary>One number entry, drawn from 1 to 999 and wrapped, so a later entry comes up a little more often.</summary>
    public NumberData GetRandomNumberData() => m_numberDatas[Rng.Range(1, 1000) % m_numberDatas.Length];

    public NumberData? GetNumberDataWithColor(EColor color) => Array.Find(m_numberDatas, data => data.colorType == color);

    /// <summary>One of the specials still below its cap, or none.</summary>
    public SpecialData? GetRandomSpecialData(SO_BallPrefab ballPrefab)
    {
        if (!hasSpecialData)
            return null;
        var candidates = new List<SpecialData>();
        foreach (var special in m_specialDatas)
            if (IsBelowCap(special, ballPrefab, special.maxCountGlobalCheck))
                candidates.Add(special);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, 1000) % candidates.Count];
    }

    /// <summary>A new list of the specials below their cap among this point's own balls; none without specials.</summary>
    public List<SpecialData>? GetSpecialData(SO_BallPrefab ballPrefab) =>
        hasSpecialData ? [.. m_specialDatas.Where(special => IsBelowCap(special, ballPrefab, false))] : null;

    bool IsBelowCap(SpecialData special, SO_BallPrefab ballPrefab, bool wholeBoard)
    {
        var template = ballPrefab.GetPrefabSpecial(special.specialType);
        if (template == null || ballHandlerRef == null)
            return false;
        var type = template.Prototype.GetType();
        var count = wholeBoard ? ballHandlerRef.GetActiveBallCountByType(type) : ballHandlerRef.GetActiveBallCountByType(ID, type);
        return count < special.maxCount;
    }

    /// <summary>
    /// Puts the point's starting balls on the board, one in the first frame and then five a frame, each with the stack
    /// of attachers that the level chains onto it and, for a bird cage, its locker colours.
    /// </summary>
    public IEnumerator RecreateInitBalls(InitBlockData[] initBlockDatas, InitBirdCageData[] initBirdCageDatas, AttachData[] attachDatas)
    {
        var handler = ballHandlerRef;
        var catalogue = so_ballPrefab != null ? so_ballPrefab : handler != null ? handler.ballPrefab : null;
        if (handler == null || catalogue == null)
            yield break;
        for (var i = 0; i < initBlockDatas.Length; i++)
        {
            var record = initBlockDatas[i];
            var ball = SpawnInitBall(handler, catalogue, record);
            if (ball != null)
            {
                PlaceAttachers(ball, record.uniqueID, attachDatas);
                if (ball is BirdCage cage)
                {
                    foreach (var locker in initBirdCageDatas)
                    {
                        if (locker.uniqueID == record.uniqueID)
                            cage.SetLockerColor(locker.lockerColors ?? []);
                    }
                }
            }
            if (i % BallsPerFrame == 0)
                yield return null;
        }
    }

    // A class without a template was told of when the level was loaded; its ball is passed over here.
    Ball? SpawnInitBall(BallHandler handler, SO_BallPrefab catalogue, InitBlockData record)
    {
        var type = record.blockType;
        var template = type != null ? catalogue.GetPrefabBallByType(type) : null;
        if (template == null)
            return null;
        var position = new Vector3(record.position.X, record.position.Y, 0f);
        var prototype = template.Prototype;
        // A cage takes the record's number as its life.
        if (prototype is ISpecial or BirdCage)
            return handler.SpawnSpecialBall(record.areaID, ID, template, position, record.numberValue, record.presetColor);
        if (prototype is ILinkable and INumber)
            return handler.SpawnPresetNumber(record.areaID, ID, template, position, record.numberValue, record.presetColor, true);
        return handler.SpawnBall(record.areaID, ID, template, position, true);
    }

    void PlaceAttachers(Ball ball, string uniqueID, AttachData[] attachDatas)
    {
        var puzzlePrefab = md_PuzzlePrefab != null ? md_PuzzlePrefab : MD_PuzzlePrefab.GetInstance();
        var attachers = attacherHandlerRef;
        if (attachDatas.Length == 0 || puzzlePrefab == null || attachers == null)
            return;
        MapData.RecreateAttachers(attachDatas, puzzlePrefab, ball, uniqueID,
            (template, record) => attachers.SpawnAttacher(template, record.life, record.position, false));
    }
}
