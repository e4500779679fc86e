namespace KALMO;

/// <summary>A power-up starts or stops aiming; each ball shows whether it is a target.</summary>
public class EventBallShake(bool activate, EPowerup powerupType) : Event
{
    public bool activate { get; } = activate;
    public EPowerup powerupType { get; } = powerupType;
}

/// <summary>Freezes or frees the balls.</summary>
public class EventBall_StopMoving(bool stopMoving) : Event
{
    public bool stopMoving { get; } = stopMoving;
}

/// <summary>Takes the balls out of the physics, or puts them back.</summary>
public class EventBall_EnableKinematic(bool enable) : Event
{
    public bool enable { get; } = enable;
}

/// <summary>A reshuffle began or ended.</summary>
public class EventBall_Shuffle(EventBall_Shuffle.ShuffleState shuffleState) : Event
{
    public enum ShuffleState { SHUFFLE_BEGIN, SHUFFLE_ENDED }

    public ShuffleState shuffleState { get; } = shuffleState;
}

/// <summary>A tutorial blocks every ball, or frees them.</summary>
public class EventBall_SetTutorialDeactivated(bool isTutorialDeactivated) : Event
{
    public bool isTutorialDeactivated { get; } = isTutorialDeactivated;
}

/// <summary>The level's first fill is in place and may fall.</summary>
public class EventBall_WaitFinishSpawnBall : Event;

/// <summary>Holds back or resumes the idle bombs' previews.</summary>
public class EventBall_StopIdleBombCollider(bool stop) : Event
{
    public bool stop { get; set; } = stop;
}

/// <summary>Blows every ball in a random direction.</summary>
public class EventBall_Wind(float speed) : Event
{
    public float Speed { get; } = speed;
}

/// <summary>The mover has picked a ball up, or put it down; every other ball dims meanwhile.</summary>
public class EventBall_MoverActivated(bool activate, Ball? selectedBall) : Event
{
    public bool activate { get; } = activate;
    public Ball? selectedBall { get; } = selectedBall;
}
