namespace KALMO;

/// <summary>A group of kills carried out together, and how their places are filled again.</summary>
public sealed class KillBatch
{
    public enum ESpawn
    {
        NONE = 0,
        EVERY_KILL = 1,
        AFTER_KILL__ONE_BY_ONE = 2,
        AFTER_KILL__ALL_AT_ONCE = 3,
    }
}
