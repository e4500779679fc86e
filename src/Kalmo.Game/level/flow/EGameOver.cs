namespace KALMO;

/// <summary>Why a level was lost; only running out of moves may be answered with a continue.</summary>
public enum EGameOver
{
    NO_MORE_MOVES = 0,
    NO_POSSIBLE_LINK = 1,
}
