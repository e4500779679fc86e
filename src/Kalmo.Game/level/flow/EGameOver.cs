namespace KALMO;

/// <summary>Why a level was lost.</summary>
public enum EGameOver
{
    /// <summary>A continue may be offered.</summary>
    NO_MORE_MOVES = 0,

    /// <summary>Not even a shuffle found a link; no continue.</summary>
    NO_POSSIBLE_LINK = 1,
}
