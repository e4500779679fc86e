namespace KALMO;

/// <summary>The templates of the board's fixed parts and of the attachers, which the level builder and the attacher manager copy.</summary>
public sealed class MD_PuzzlePrefab : SingletonScriptableObject<MD_PuzzlePrefab>
{
    public required SO_Wall m_so_wall;
    public required ITemplate<Wall> m_prefabWall;
    public required ITemplate<BreakableWall> m_prefabDurianBreakableWall;
    public required ITemplate<Bat> m_prefabBat;
    public required ITemplate<ColorCrystal> m_prefabColorFilter;

    // An attacher kind without a template places nothing where a level names it.
    public ITemplate<Spider>? spider;
    public ITemplate<Web>? web;
    public ITemplate<Frozen>? frozen;

    public SO_Wall so_wall => m_so_wall;
    public ITemplate<Wall> prefabWall => m_prefabWall;
    public ITemplate<BreakableWall> prefabBreakableWall => m_prefabDurianBreakableWall;
    public ITemplate<Bat> prefabBat => m_prefabBat;
    public ITemplate<ColorCrystal> prefabColorFilter => m_prefabColorFilter;

    /// <summary>The template of an attacher kind, or none; a value that is no attacher kind is told of.</summary>
    public ITemplate<AAttacher>? GetPrefabAttacher(EAttacher attacherType)
    {
        switch (attacherType)
        {
            case EAttacher.WEB:
                return GetPrefabAttacherByType(typeof(Web));
            case EAttacher.SPIDER:
                return GetPrefabAttacherByType(typeof(Spider));
            case EAttacher.FROZEN:
                return GetPrefabAttacherByType(typeof(Frozen));
            default:
                Log.Warning("Cannot find AttacherType: ");
                return null;
        }
    }

    /// <summary>The template of exactly that attacher class, or none.</summary>
    public ITemplate<AAttacher>? GetPrefabAttacherByType(Type? attacherType) =>
        attacherType == typeof(Spider) ? spider
        : attacherType == typeof(Web) ? web
        : attacherType == typeof(Frozen) ? frozen
        : null;

    /// <summary>The attacher class that a mission counts, or none.</summary>
    public static Type? GetAttacherTypeByMissionType(EMissionType missionType) => missionType switch
    {
        EMissionType.SPIDER => typeof(Spider),
        EMissionType.WEB => typeof(Web),
        EMissionType.FROZEN => typeof(Frozen),
        _ => null,
    };

    [Authored]
    static MD_PuzzlePrefab Board() => new()
    {
        m_so_wall = SO_Wall.GetInstance(),
        m_prefabWall = ObstacleTemplates.Wall,
        m_prefabDurianBreakableWall = ObstacleTemplates.BreakableWall,
        m_prefabBat = ObstacleTemplates.Bat,
        m_prefabColorFilter = ObstacleTemplates.ColorCrystal,
        spider = AttacherTemplates.Spider,
        web = AttacherTemplates.Web,
        frozen = AttacherTemplates.FrozenLayer,
    };
}
