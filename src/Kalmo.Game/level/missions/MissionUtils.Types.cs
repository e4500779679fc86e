/*
 * Sorts mission types into kinds by comparing enum values, so the order and the numbers of
 * EMissionType decide the answers.
 */
namespace KALMO;

public static partial class MissionUtils
{
    public static bool IsColorMission(EMissionType type) => type is >= EMissionType.COLOR_RED and <= EMissionType.COLORS_BASIC;

    public static bool IsColorsMission(EMissionType type) => type == EMissionType.COLORS_BASIC;

    /// <summary>
    /// Both ends are included, so NUMERICS itself counts as numeric although it is not one of the
    /// nine digit types.
    /// </summary>
    public static bool IsNumericMission(EMissionType type) => type is >= EMissionType.NUMERIC_1 and <= EMissionType.NUMERICS;

    /// <summary>Creatures, obstacles and bombs.</summary>
    public static bool IsSpecialMission(EMissionType type) => (int)type > 30;

    /// <summary>The digit of a numeric mission, 1 to 9, or 0.</summary>
    public static int GetNumericNumber(EMissionType type) => type is >= EMissionType.NUMERIC_1 and <= EMissionType.NUMERIC_9 ? (int)type : 0;

    public static EColor GetColorByMissionType(EMissionType type) => ThemeData.GetColorType(type);
}
