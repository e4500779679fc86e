/*
 * Fills in the templates and icons that the other half of SO_MissionUI looks up. Each mission type
 * may stand only once in m_missionIconList, because GetMissionIcon adds the entries to a
 * dictionary that throws on a duplicate key. The NONE entry must stay, as all types that share the
 * neutral ball are looked up under it.
 */
namespace KALMO;

public sealed partial class SO_MissionUI
{
    [Authored]
    static SO_MissionUI MissionUI() => new()
    {
        m_missionUIPrefab = new Template<MissionUI>(HudTemplates.MissionCounter),
        m_missionUIIngamePrefab = new Template<MissionUI_Ingame>(HudTemplates.MissionCounterInGame),
        m_missionUICollectPrefab = new Template<MissionUI_Collect>(HudTemplates.MissionFlyer),
        m_missionIconList =
        [
            new(EMissionType.NONE, HudArt.Ball),
            new(EMissionType.COLOR_POISONED, HudArt.BallPoisoned),
            new(EMissionType.FROZEN, HudArt.Frozen),
            new(EMissionType.WEB, HudArt.Web),
            new(EMissionType.SPIDER, HudArt.Spider),
            new(EMissionType.ZOMBIE, HudArt.Zombie),
            new(EMissionType.DURIAN, HudArt.Durian),
            new(EMissionType.BREAKABLEWALL, HudArt.Branch),
            new(EMissionType.BIRD_CAGE, HudArt.BirdCage),
            new(EMissionType.BOMB, HudArt.BombCircle),
            new(EMissionType.CROSS_BOMB, HudArt.BombCross),
            new(EMissionType.BIG_BOMB, HudArt.BombDouble),
            new(EMissionType.RAIN_BOMB, HudArt.BombRain),
        ],
        m_rafflesiaDatas = InColours("rafflesia"),
        m_colorBugDatas = InColours("colour-bug"),
        m_numberLeafDatas = InColours("number-leaf"),
        m_butterflyDatas = InColours("butterfly"),
    };

    /// <summary>
    /// Makes one entry per colour in HudArt.CreatureColours; the creature's name selects the art,
    /// so it has to be one that HudArt.OfColour accepts.
    /// </summary>
    static SpecialBallMissionIconData[] InColours(string creature) =>
        [.. HudArt.CreatureColours.Select(colour => new SpecialBallMissionIconData(colour, HudArt.OfColour(creature, colour)))];
}
