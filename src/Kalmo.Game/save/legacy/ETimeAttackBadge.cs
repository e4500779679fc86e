namespace KALMO;

/// <summary>The badges of the retired time-attack mode.</summary>
public enum ETimeAttackBadge
{
    NONE = 0,
    CLEAR_STAGE_01 = 1,
    CLEAR_STAGE_02 = 2,
    CLEAR_STAGE_03 = 3,
    CLEAR_STAGE_04 = 4,
    CLEAR_STAGE_05 = 5,
    CLEAR_STAGE_06 = 6,
    CLEAR_STAGE_07 = 7,
    CLEAR_STAGE_08 = 8,
    CLEAR_STAGE_09 = 9,
    CLEAR_ALL_STAGES = 10,
}
