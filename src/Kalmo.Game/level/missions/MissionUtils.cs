/*
 * Turns MissionData records into AMission objects and holds the rules on types and sums that go
 * with them. MissionListener sends a level's records through InstantiateMissions, which hands each
 * one to InstantiateMission, and uses GetMustKillMissionData for missions added during play. The
 * type checks and sums work on their arguments alone and keep no state, so they need no order of
 * calls. The methods that create something give the same result as return value and as out
 * parameter.
 */
namespace KALMO;

/// <summary>Makes missions from records and answers questions about mission kinds, links and scores.</summary>
public static partial class MissionUtils
{
    public static AMission?[] InstantiateMissions(MissionData[] missionDatas, out AMission?[] missions)
    {
        // Each slot keeps the index of its record, and a null stays in place. MissionListener
        // relies on this to name the record's type in its warning before it drops the nulls.
        missions = new AMission?[missionDatas.Length];
        for (var i = 0; i < missionDatas.Length; i++)
            InstantiateMission(missionDatas[i], out missions[i]);
        return missions;
    }

    /// <summary>None for a kind that has no mission class.</summary>
    public static AMission? InstantiateMission(MissionData missionData, out AMission? mission)
    {
        var type = missionData.missionType;
        // The two range tests run before the switch, so a case added there for a type inside the
        // colour or numeric range would never be reached. A new kind outside both ranges needs its
        // own case, or its record yields null and no mission.
        mission = IsColorMission(type) ? new MissionColor(missionData)
            : IsNumericMission(type) ? new MissionNumeric(missionData)
            : type switch
            {
                EMissionType.RAFFLESIA => new MissionRafflesia(missionData),
                EMissionType.COLOR_BUG => new MissionColorBug(missionData),
                EMissionType.NUMBER_LEAF => new MissionNumberLeaf(missionData),
                EMissionType.ZOMBIE => new MissionZombie(missionData),
                EMissionType.SPIDER => new MissionSpider(missionData),
                EMissionType.WEB => new MissionWeb(missionData),
                EMissionType.FROZEN => new MissionFrozen(missionData),
                EMissionType.DURIAN => new MissionAnchor(missionData),
                EMissionType.BUTTERFLY => new MissionButterfly(missionData),
                EMissionType.BREAKABLEWALL => new MissionBreakableWall(missionData),
                EMissionType.BIRD_CAGE => new MissionBirdCage(missionData),
                EMissionType.BOMB => new MissionTouchableBombCircle(missionData),
                EMissionType.CROSS_BOMB => new MissionTouchableCrossBomb(missionData),
                EMissionType.BIG_BOMB => new MissionTouchableBombCircleDouble(missionData),
                EMissionType.RAIN_BOMB => new MissionRainBomb(missionData),
                _ => null,
            };
        return mission;
    }

    /// <summary>Only spiders and webs are made during play.</summary>
    public static AMission? GetMustKillMissionData(MissionData missionData, out AMission? mission)
    {
        // MissionListener passes a record with amount 0 and adds the real amount afterwards
        // through AddMissionTotal, so the objects are not counted twice. A null result tells it to
        // leave its mission list as it is.
        mission = missionData.missionType switch
        {
            EMissionType.SPIDER => new MissionSpider(missionData),
            EMissionType.WEB => new MissionWeb(missionData),
            _ => null,
        };
        return mission;
    }

    /// <summary>Totals, not progress.</summary>
    public static MissionData[] MissionsToDatas(AMission[] missions, out MissionData[] missionDatas) =>
        missionDatas = [.. missions.Select(mission => new MissionData(mission.missionType, mission.missionTotal))];

    /// <summary>
    /// Adds each ball's value and ignores a shown number, unlike GetBallLinkedPoints. A null list
    /// and an empty one both give 0, and LINQ's Sum throws if the total overflows an int.
    /// </summary>
    public static int GetBallScores(List<Ball>? balls) => balls?.Sum(ball => ball.value) ?? 0;

    public static int GetBallScore(Ball? ball) => ball != null ? ball.value : 0;

    /// <summary>A link's sum counts the number a ball shows, which may differ from its worth.</summary>
    public static int GetBallLinkedPoints(List<Ball> balls)
    {
        var points = 0;
        foreach (var ball in balls)
            points += GetLinkedPoint(ball);
        return points;
    }

    /// <summary>The same sum over a link being drawn, every member of which is a ball.</summary>
    public static int GetBallLinkedPoints(IReadOnlyList<ILinkable> linkedList)
    {
        var points = 0;
        // An entry that is not a Ball is skipped and adds nothing.
        for (var i = 0; i < linkedList.Count; i++)
            if (linkedList[i] is Ball ball)
                points += GetLinkedPoint(ball);
        return points;
    }

    /// <summary>
    /// Both link sums go through here, so they can't drift apart. A ball that is an INumber showing
    /// 7 with a value of 1 adds 7; a ball without a number adds its value.
    /// </summary>
    static int GetLinkedPoint(Ball ball) => ball is INumber numbered ? numbered.currentNumber : ball.value;

    /// <summary>
    /// Only numbers of two or more digits can match: 27 with last digit 7 does, 7 with 7 does not,
    /// and 20 with 0 does.
    /// </summary>
    public static bool IsLastDigitMatch(int number, int lastDigit) => number >= 10 && number % 10 == lastDigit;

    /// <summary>
    /// The cast makes the enum value itself the digit, so renumbering these members would change
    /// which balls count. A numeric type outside the nine gives 0, and MissionNumeric then collects
    /// balls that showed 0.
    /// </summary>
    public static int GetNumericNumber(EMissionType missionType) =>
        missionType is >= EMissionType.NUMERIC_1 and <= EMissionType.NUMERIC_9 ? (int)missionType : 0;

    /// <summary>
    /// COLORS_BASIC maps to BASIC, which MissionColor tests as a set of bits and not as one exact
    /// colour. A type without a colour gives NONE.
    /// </summary>
    public static EColor GetColorByMissionType(EMissionType missionType) => missionType switch
    {
        EMissionType.COLOR_RED => EColor.RED,
        EMissionType.COLOR_BLUE => EColor.BLUE,
        EMissionType.COLOR_ORANGE => EColor.ORANGE,
        EMissionType.COLOR_GREEN => EColor.GREEN,
        EMissionType.COLOR_COLORLESS => EColor.COLORLESS,
        EMissionType.COLOR_POISONED => EColor.POISONED,
        EMissionType.COLORS_BASIC => EColor.BASIC,
        _ => EColor.NONE,
    };

    /// <summary>The kind of must-clear mission that a starting object of this class adds to.</summary>
    public static EMissionType GetMapMissionType(Type? type) =>
        type == typeof(Spider) ? EMissionType.SPIDER : type == typeof(Web) ? EMissionType.WEB : EMissionType.NONE;

    /// <summary>
    /// InstantiateMission builds a MissionColor for every type in this range, so an enum member
    /// placed between the two ends becomes a colour mission.
    /// </summary>
    public static bool IsColorMission(EMissionType missionType) => missionType is >= EMissionType.COLOR_RED and <= EMissionType.COLORS_BASIC;

    public static bool IsColorsMission(EMissionType missionType) => missionType == EMissionType.COLORS_BASIC;

    public static bool IsNumericMission(EMissionType missionType) => missionType is >= EMissionType.NUMERIC_1 and <= EMissionType.NUMERICS;

    /// <summary>Creatures, obstacles and bombs.</summary>
    public static bool IsSpecialMission(EMissionType missionType) => (int)missionType > 30;

    public static bool IsMustClearMissionType(EMissionType missionType) =>
        missionType is EMissionType.SPIDER or EMissionType.WEB or EMissionType.BACTERIA;

    /// <summary>
    /// The must-clear types and FROZEN; the list is separate from the one above, so a change to one
    /// does not reach the other.
    /// </summary>
    public static bool IsAttacherMission(EMissionType missionType) =>
        missionType is EMissionType.SPIDER or EMissionType.WEB or EMissionType.FROZEN or EMissionType.BACTERIA;
}
