/*
 * Gives mission counters their templates and finds the icon for a mission type or a creature's
 * colour. Plain icons go through GetMissionIcon, which first maps types that share the neutral
 * ball to NONE and then reads a dictionary built from m_missionIconList. Creatures with a picture
 * per colour are searched in their own lists instead. Lookups return null when no picture fits, so
 * callers have to handle that.
 */
namespace KALMO;

/// <summary>The templates and icons of the mission counters.</summary>
public sealed partial class SO_MissionUI : SingletonScriptableObject<SO_MissionUI>
{
    public required ITemplate<MissionUI> m_missionUIPrefab { get; init; }
    public required ITemplate<MissionUI_Ingame> m_missionUIIngamePrefab { get; init; }
    public required ITemplate<MissionUI_Collect> m_missionUICollectPrefab { get; init; }

    public required IReadOnlyList<MissionIcon> m_missionIconList { get; init; }
    /// <summary>
    /// The colour lists default to empty, so a lookup in one that was not set gives null instead of
    /// failing.
    /// </summary>
    public IReadOnlyList<SpecialBallMissionIconData> m_rafflesiaDatas { get; init; } = [];
    public IReadOnlyList<SpecialBallMissionIconData> m_colorBugDatas { get; init; } = [];
    public IReadOnlyList<SpecialBallMissionIconData> m_numberLeafDatas { get; init; } = [];
    public IReadOnlyList<SpecialBallMissionIconData> m_butterflyDatas { get; init; } = [];

    Dictionary<EMissionType, Sprite>? m_missionIconDict;

    /// <summary>The vertical counter of the level's top panel, or the horizontal one of the menus.</summary>
    public ITemplate<MissionUI> GetMissionUIPrefab(bool isInGame) => isInGame ? m_missionUIIngamePrefab : m_missionUIPrefab;

    /// <summary>Balls that are tinted, numbered or shown per colour share the neutral ball.</summary>
    public Sprite? GetMissionIcon(EMissionType type)
    {
        // Built on the first request and reused after that. Add throws if a mission type is listed
        // twice.
        if (m_missionIconDict is null)
        {
            m_missionIconDict = [];
            foreach (var entry in m_missionIconList)
                m_missionIconDict.Add(entry.missionType, entry.icon);
        }
        // NUMERIC_1, for example, becomes NONE and gets the neutral ball, while FROZEN keeps its
        // own key.
        var key = UsesNeutralBall(type) ? EMissionType.NONE : type;
        if (m_missionIconDict.TryGetValue(key, out var icon))
            return icon;
        Log.Error($"The mission counters have no icon for {key}.");
        return null;
    }

    /// <summary>Whether a mission of this kind can be shown.</summary>
    public bool HasMissionIcon(EMissionType type) =>
        m_missionIconList.Any(entry => entry.missionType == (UsesNeutralBall(type) ? EMissionType.NONE : type));

    public Sprite? GetLifeBallSprite(EColor colorType) => Find(m_rafflesiaDatas, colorType);

    public Sprite? GetColorMutatorSprite(EColor colorType) => Find(m_colorBugDatas, colorType);

    public Sprite? GetNumberMutatorSprite(EColor colorType) => Find(m_numberLeafDatas, colorType);

    public Sprite? GetButterflySprite(EColor colorType) => Find(m_butterflyDatas, colorType);

    /// <summary>Whether the mission's creature has a picture for each colour; then the one of this colour, which may be missing.</summary>
    public bool TryGetColoredCreatureSprite(EMissionType missionType, EColor colorType, out Sprite? sprite)
    {
        var pictures = missionType switch
        {
            EMissionType.RAFFLESIA => m_rafflesiaDatas,
            EMissionType.COLOR_BUG => m_colorBugDatas,
            EMissionType.NUMBER_LEAF => m_numberLeafDatas,
            EMissionType.BUTTERFLY => m_butterflyDatas,
            _ => null,
        };
        // The result tells whether the type has a colour list, not whether a sprite was found:
        // BUTTERFLY with an unlisted colour gives true and null, FROZEN gives false and null.
        sprite = pictures == null ? null : Find(pictures, colorType);
        return pictures != null;
    }

    /// <summary>
    /// COLOR_POISONED is tested before the ranges, so it keeps its own icon whatever its numeric
    /// value. The ranges rely on the order of the enum's values, so a type placed between their
    /// ends also gets the neutral ball.
    /// </summary>
    static bool UsesNeutralBall(EMissionType type) => type switch
    {
        EMissionType.COLOR_POISONED => false,
        >= EMissionType.NUMERIC_1 and <= EMissionType.NUMERICS or >= EMissionType.COLOR_RED and <= EMissionType.COLORS_BASIC => true,
        EMissionType.RAFFLESIA or EMissionType.COLOR_BUG or EMissionType.NUMBER_LEAF or EMissionType.BUTTERFLY => true,
        _ => false,
    };

    /// <summary>
    /// Returns the first entry of that colour, so a later duplicate is ignored.
    /// </summary>
    static Sprite? Find(IReadOnlyList<SpecialBallMissionIconData> datas, EColor colorType)
    {
        foreach (var data in datas)
        {
            if (data.colorType == colorType)
                return data.icon;
        }
        return null;
    }

    public sealed record MissionIcon(EMissionType missionType, Sprite icon);

    public sealed record SpecialBallMissionIconData(EColor colorType, Sprite icon);
}
