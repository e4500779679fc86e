namespace KALMO;

/// <summary>A group of kills that the ball manager carries out together.</summary>
public class KillBatch
{
    /// <summary>When the killed balls' places are refilled.</summary>
    public enum ESpawn { NONE = 0, EVERY_KILL = 1, AFTER_KILL__ONE_BY_ONE = 2, AFTER_KILL__ALL_AT_ONCE = 3 }
}
