namespace KALMO;

/// <summary>The base of every ball on the board.</summary>
public class Ball : AttachTarget
{
    /// <summary>The number that links add up, and the ball's worth in score.</summary>
    public int value;

    /// <summary>Squared displacement over the last physics step, not a velocity per second.</summary>
    public float squaredStepDisplacement;

    /// <summary>True from the kill until the ball is spawned again from its pool.</summary>
    public bool isKilled { get; protected set; }

    public virtual void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        isKilled = true;
        StopAllRoutines();
    }
}
