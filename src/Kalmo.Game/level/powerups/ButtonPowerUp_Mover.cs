namespace KALMO;

/// <summary>Lets the finger carry one ball to another place on the board.</summary>
public sealed class ButtonPowerUp_Mover : AButtonPower
{
    // World units: the box a carried ball stays in, before the lift above the finger.
    public float BoundX { get; } = 1.75f;
    public float BoundTopY { get; } = 2.4f;
    public float BoundBottomY { get; } = -3.35f;

    /// <summary>In front of the board while carried.</summary>
    public float MovingBallPosZ { get; } = -0.3f;

    /// <summary>How far above the finger the ball rides, so that the finger does not hide it.</summary>
    public float m_offsetPosY { get; init; } = 0.7f;

    Camera? m_cameraMain;

    // Seconds of finger movement since the ball was picked; the ball catches up with the finger over the first one.
    float m_carryTime;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_cameraMain = Camera.Main;
    }

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        AddIgnoreType<BirdCage>();
    }

    public override void TogglePowerUp()
    {
        base.TogglePowerUp();
        if (!isPowerActivated)
            EventManager.AddEvent(new EventTouch_EnableTouch(true));
    }

    public override IEnumerator ActivatePowerCO()
    {
        m_carryTime = 0f;
        return PickTargetCO();
    }

    /// <summary>A ball held by a web, an ice shell or a spider stays where it is.</summary>
    public static bool IsStaticTarget(Ball ball) => ball.GetTopAttacher() is not (Web or Frozen or Spider);

    protected override bool TrySelect()
    {
        var ball = GetTouchedBall();
        if (ball == null || IsMergingBomb(ball) || !IsTargetValid(ball.GetType()) || !IsStaticTarget(ball) || IsBlocked(ball))
            return false;
        ball.SetIsDashed(true);
        ball.SetToFront(true);
        m_selectedBall = ball;
        MoverActivate(true);
        EventManager.AddEvent(new EventBall_MoverActivated(true, ball));
        EventManager.AddEvent(new EventBall_StopMoving(false));
        EventManager.AddEvent(new EventBallShake(false, EPowerup.MOVER));
        EventManager.AddEvent(new EventPowerup_UpdateState(EventPowerup_UpdateState.EPowerupState.RUNNING, EPowerup.MOVER));
        return true;
    }

    protected override void WhileHolding()
    {
        if (!IsTouchMoved_And_BallSelected())
            return;
        m_carryTime += Clock.DeltaTime;
        var to = GetBoundaryPosition();
        var ball = m_selectedBall!.transform;
        ball.Position = m_carryTime <= 1f ? Vector3.Lerp(ball.Position, to, m_carryTime) : to;
    }

    /// <summary>The place under the finger, kept inside the board and lifted above the finger.</summary>
    public Vector3 GetBoundaryPosition()
    {
        if (m_cameraMain == null)
            m_cameraMain = Camera.Main;
        var camera = m_cameraMain;
        var point = camera != null ? camera.ScreenToWorld(GetTouchPosition()) : default;
        return ClampToBoard(point);
    }

    public Vector3 ClampToBoard(Vector2 point) => new(
        Math.Clamp(point.X, -BoundX, BoundX),
        Math.Clamp(point.Y, BoundBottomY, BoundTopY) + m_offsetPosY,
        MovingBallPosZ);

    /// <summary>Lifts the picked ball and its layers out of the pile (true), or puts them back.</summary>
    public void MoverActivate(bool activate)
    {
        if (m_selectedBall == null)
            return;
        var ball = m_selectedBall;
        for (var layer = ball.attacher; layer != null; layer = layer.attacher)
        {
            layer.SetIsDashed(activate);
            layer.SetToFront(activate);
        }
        ball.SetIsDashed(activate);
        ball.SetToFront(activate);
        var collider = ball.collider2D;
        if (collider != null)
            collider.enabled = !activate;
        EventManager.AddEvent(new EventBall_EnableKinematic(activate));
    }

    public override void UsePower()
    {
        if (m_selectedBall == null)
            return;
        PowerupEffects.Play(powerupType, m_selectedBall.transform.Position);
        PutDown();
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        StartRoutine(WaitBallStopThenNotifyPowerupEnded());
    }

    // A disarm in mid-carry puts the ball down where it is, with its collider, and frees the other balls.
    protected override void CancelSelection()
    {
        if (m_selectedBall != null)
            PutDown();
        base.CancelSelection();
    }

    void PutDown()
    {
        MoverActivate(false);
        var ball = m_selectedBall!.transform;
        ball.Position = ball.Position with { Z = 0f };
        m_selectedBall = null;
        EventManager.AddEvent(new EventBall_MoverActivated(false, null));
    }
}
