namespace KALMO;

/// <summary>The ball catalogue: which template makes each kind of ball, and the two spawn templates.</summary>
public sealed class SO_BallPrefab : SingletonScriptableObject<SO_BallPrefab>
{
    public ITemplate<SpawnPoint>? spawnPoint { get; init; }
    public ITemplate<SpawnBox>? spawnBox { get; init; }
    public ITemplate<Ball>? ballNumeric { get; init; }
    public ITemplate<Ball>? touchableBombCircle { get; init; }
    public ITemplate<Ball>? touchableBombCross { get; init; }
    public ITemplate<Ball>? touchableBombCircleDouble { get; init; }
    public ITemplate<Ball>? ballRafflesia { get; init; }
    public ITemplate<Ball>? ballZombie { get; init; }
    public ITemplate<Ball>? ballColorbug { get; init; }
    public ITemplate<Ball>? ballNumberLeaf { get; init; }
    public ITemplate<Ball>? ballDurian { get; init; }
    public ITemplate<Ball>? ballPupa { get; init; }
    public ITemplate<Ball>? birdCage { get; init; }
    public ITemplate<Ball>? ballBombNuk { get; init; }
    public ITemplate<Ball>? ballRainBomb { get; init; }

    // The entries in the order that a lookup by class tries them.
    IEnumerable<ITemplate<Ball>?> ByClassOrder =>
    [
        ballRafflesia, ballNumberLeaf, ballColorbug, ballZombie, ballDurian,
        touchableBombCircle, touchableBombCross, touchableBombCircleDouble,
        ballNumeric, ballPupa, birdCage, ballBombNuk, ballRainBomb,
    ];

    /// <summary>The entry made for exactly this class; a subclass, or a class that the catalogue lacks, gives null.</summary>
    public ITemplate<Ball>? GetPrefabBallByType(Type type)
    {
        foreach (var entry in ByClassOrder)
            if (entry?.Type == type)
                return entry;
        return null;
    }

    public ITemplate<T>? GetPrefabBall<T>() where T : Ball => GetPrefabBallByType(typeof(T)) as ITemplate<T>;

    public ITemplate<Ball>? GetPrefabSpecial(ESpecial specialType)
    {
        if (!IsSpecialBall(specialType))
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cannot find Block of type: {0} in the list", specialType));
            return null;
        }
        return FindPrefabSpecial(specialType);
    }

    /// <summary>
    /// The template of a special kind without a word when there is none: the spiders, webs and frozen layers are
    /// attachers, not balls, and an empty catalogue entry makes nothing either.
    /// </summary>
    public ITemplate<Ball>? FindPrefabSpecial(ESpecial specialType)
    {
        var entry = specialType switch
        {
            ESpecial.RAFFLESIA => ballRafflesia,
            ESpecial.COLORBUG => ballColorbug,
            ESpecial.NUMBERLEAF => ballNumberLeaf,
            ESpecial.ZOMBIE => ballZombie,
            ESpecial.DURIAN => ballDurian,
            ESpecial.PUPA => ballPupa,
            ESpecial.BIRD_CAGE => birdCage,
            _ => null,
        };
        return entry != null ? GetPrefabBallByType(entry.Type) : null;
    }

    /// <summary>Whether a spawn point can drop the kind: the spiders, webs and frozen layers are attachers.</summary>
    public static bool IsSpecialBall(ESpecial specialType) => specialType is ESpecial.RAFFLESIA or ESpecial.COLORBUG or ESpecial.NUMBERLEAF
        or ESpecial.ZOMBIE or ESpecial.DURIAN or ESpecial.PUPA or ESpecial.BIRD_CAGE;

    /// <summary>The ball class that a mission counts, or none; it goes by kind, so an empty catalogue entry still answers.</summary>
    public Type? GetBallTypeByMissionType(EMissionType missionType) => missionType switch
    {
        EMissionType.RAFFLESIA => typeof(BallRafflesia),
        EMissionType.COLOR_BUG => typeof(BallColorBug),
        EMissionType.NUMBER_LEAF => typeof(BallNumberLeaf),
        EMissionType.ZOMBIE => typeof(BallZombie),
        EMissionType.DURIAN => typeof(BallDurian),
        EMissionType.BUTTERFLY => typeof(BallPupa),
        EMissionType.BIRD_CAGE => typeof(BirdCage),
        EMissionType.BOMB => typeof(BallTouchableBombCircle),
        EMissionType.CROSS_BOMB => typeof(BallTouchableBombCross),
        EMissionType.BIG_BOMB => typeof(BallTouchableBombCircleDouble),
        EMissionType.RAIN_BOMB => typeof(BallRainBomb),
        _ => null,
    };

    /// <summary>The bomb that a link of this many balls leaves behind; none below six.</summary>
    public ITemplate<Ball>? GetPrefabTouchableBomb(int linkedCount) => linkedCount switch
    {
        >= GameData.MIN_SPAWN_RAINBOMB => ballRainBomb,
        >= GameData.MIN_SPAWN_DOUBLERADIUSBOMB_RATE => touchableBombCircleDouble,
        >= GameData.MIN_SPAWN_CROSSBOMB_RATE => touchableBombCross,
        >= GameData.MIN_SPAWN_BOMB_RATE => touchableBombCircle,
        _ => null,
    };

    // The creatures and bombs bring their own templates when they are built.
    [Authored]
    static SO_BallPrefab BallPrefabs() => new()
    {
        spawnPoint = SpawnTemplates.Point,
        spawnBox = SpawnTemplates.Box,
        ballNumeric = BallTemplates.Numeric,
        touchableBombCircle = BombTemplates.Circle,
        touchableBombCross = BombTemplates.Cross,
        touchableBombCircleDouble = BombTemplates.CircleDouble,
        ballRainBomb = BombTemplates.Rain,
        ballBombNuk = BombTemplates.Nuk,
        birdCage = FlyerTemplates.Cage,
        ballPupa = PupaTemplates.Pupa,
        ballRafflesia = CreatureBallTemplates.Rafflesia,
        ballColorbug = CreatureBallTemplates.ColorBug,
        ballNumberLeaf = CreatureBallTemplates.NumberLeaf,
        ballDurian = CreatureBallTemplates.Durian,
        ballZombie = AttacherTemplates.Zombie,
    };
}
