namespace KALMO;

/// <summary>The board of one preset tutorial: balls at fixed places, and the walls, branches and colour crystals around them.</summary>
public sealed class TutorialMapData
{
    // World units: a ball this close to an attacher's record is the one that the attacher sits on.
    const float ATTACHER_NEARBY = 0.05f;

    public EPresetTutorial presetTutorialType;

    /// <summary>In spawn order.</summary>
    public TutorialInitBallData[] initBallDatas = [];
    public WallData[] wallDatas = [];
    public DurianBreakableWallData[] breakableWalls = [];
    public ColorCrystalData[] colorCrystalDatas = [];

    public TutorialMapData() { }

    public TutorialMapData(EPresetTutorial presetTutorialType) => this.presetTutorialType = presetTutorialType;

    public void CopyFrom(TutorialMapData data)
    {
        presetTutorialType = data.presetTutorialType;
        initBallDatas = LevelArrays.Clone(data.initBallDatas);
        wallDatas = LevelArrays.Clone(data.wallDatas);
        breakableWalls = LevelArrays.Clone(data.breakableWalls);
        colorCrystalDatas = LevelArrays.Clone(data.colorCrystalDatas);
    }

    /// <summary>
    /// Lays the board's balls from the tutorial's spawn point, in file order, each with its preset colour and, when it
    /// is numbered, its number. Attacher records mark places only, and a record whose class has no template is left out.
    /// </summary>
    public void RecreateInGameBalls(SO_BallPrefab so_ballPrefab, MD_PuzzlePrefab so_puzzlePrefab, SpawnPoint spawnPoint)
    {
        var ballHandler = BallHandler.GetInstance();
        foreach (var data in initBallDatas)
        {
            if (IsAttacher(data) || data.ballType is not { } type || so_ballPrefab.GetPrefabBallByType(type) is not { } template)
                continue;
            var ball = ballHandler.SpawnTutorialBall(data.areaID, spawnPoint, template, new(data.position.X, data.position.Y));
            Dress(ball, data);
        }
    }

    /// <summary>Places every record, attachers included, as a still copy of its template under the parent, for a board being edited.</summary>
    public List<SceneObject> RecreateBalls(SO_BallPrefab so_ballPrefab, MD_PuzzlePrefab so_puzzlePrefab, Transform parent)
    {
        var placed = new List<SceneObject>();
        foreach (var data in initBallDatas)
        {
            var type = data.ballType;
            SceneObject? made = null;
            if (type is not null && so_ballPrefab.GetPrefabBallByType(type) is { } ballTemplate)
            {
                var ball = ballTemplate.Build();
                Dress(ball, data);
                made = ball.gameObject;
            }
            else if (type is not null && so_puzzlePrefab.GetPrefabAttacherByType(type) is { } attacherTemplate)
            {
                made = attacherTemplate.Build().gameObject;
            }
            if (made == null)
                continue;
            Scene.Add(made, parent);
            made.transform.Position = new(data.position.X, data.position.Y, 0f);
            made.transform.Angle = 0f;
            placed.Add(made);
        }
        return placed;
    }

    public void RecreateWalls(MD_PuzzlePrefab puzzlePrefab, Transform groupParent, out Wall[]? outWalls) =>
        Obstacles().RecreateWalls(puzzlePrefab, groupParent, out outWalls);

    public void RecreateBreakableWalls(ITemplate<BreakableWall> prefab, Transform parent, out BreakableWall[]? outWalls) =>
        Obstacles().RecreateBrunches(prefab, parent, out outWalls);

    public void RecreateTutorialColorFilters(ITemplate<ColorCrystal> prefab, Transform parent, out ColorCrystal[]? outColorFilters) =>
        Obstacles().RecreateColorFilters(prefab, parent, out outColorFilters);

    /// <summary>Where the board's spiders and webs were recorded.</summary>
    public List<Vector3> GetAllAttachersPositionInData() => [.. initBallDatas.Where(IsAttacher).Select(data => data.position)];

    /// <summary>False when an attacher was recorded on the ball's place; true when the place is free.</summary>
    public static bool CheckIsThereAttacherNearby(Vector3 ballPosition, List<Vector3> attachersPosition) =>
        !attachersPosition.Exists(place => Vector3.Distance(place, ballPosition) <= ATTACHER_NEARBY);

    static bool IsAttacher(TutorialInitBallData data) => data.ballType is { } type && (type == typeof(Spider) || type == typeof(Web));

    static void Dress(Ball ball, TutorialInitBallData data)
    {
        ball.SetPresetColorType(data.presetColor);
        if (ball is INumber number && data.ballValue >= 0)
            number.SetNumber(data.ballValue);
    }

    // The level record's builders make the obstacles, so both kinds of board build them alike.
    MapData Obstacles() => new() { wallDatas = wallDatas, durianBreakableWallDatas = breakableWalls, colorCrystalDatas = colorCrystalDatas };
}
