namespace KALMO;

public abstract partial class AButtonPower
{
    /// <summary>The layer of the balls, as a mask.</summary>
    public const int BallLayerMask = 1 << 8;

    public static Vector2 GetTouchPosition() => Input.Touch?.Position ?? default;

    /// <summary>The ball under the first finger, or null.</summary>
    public static Ball? GetTouchedBall()
    {
        var hit = PickUnderTouch(BallLayerMask);
        return hit != null ? hit.gameObject.GetInParents<Ball>() : null;
    }

    /// <summary>The solid wall under the first finger, or null.</summary>
    public static IWall? GetTouchedWall()
    {
        var hit = PickUnderTouch(GameData.UNLINKABLE_WALL_LAYER_MASK);
        return hit != null ? hit.gameObject.GetInParents<IWall>() : null;
    }

    static Collider? PickUnderTouch(int mask)
    {
        var camera = Camera.Main;
        return Input.Touch is { } touch && camera != null ? Physics.Pick(camera.ScreenToWorld(touch.Position), mask) : null;
    }

    /// <summary>A finger came down on the board rather than on the interface.</summary>
    public static bool IsTouchDown_And_TouchedSomething() =>
        Input.Touch is { Phase: TouchPhase.Began } touch && !IsOverInterface(touch.Position);

    static bool IsOverInterface(Vector2 point)
    {
        var hit = Ui.Pick(point);
        return hit != null && hit.GetInParents<Canvas>() != null;
    }

    public bool IsTouchMoved_And_BallSelected() => Input.Touch is { Phase: TouchPhase.Moved } && m_selectedBall != null;

    /// <summary>The first finger has lifted; no finger at all counts as lifted, so that nothing waits for ever.</summary>
    public static bool IsTouchUp() => Input.Touch is null or { Phase: TouchPhase.Ended };

    public bool IsTouchUp_And_BallSelected() => IsTouchUp() && m_selectedBall != null;

    public bool IsTouchUp_And_WallSelected() => IsTouchUp() && m_selectedWall != null;

    static bool IsTouchCancelled() => Input.Touch is { Phase: TouchPhase.Cancelled };

    /// <summary>
    /// The shared aiming routine: a touch on the board picks a target by <see cref="TrySelect"/> or cancels, and
    /// the lift on a picked target spends the power-up. It reads the armed flag at the start of each frame.
    /// </summary>
    protected IEnumerator PickTargetCO()
    {
        while (isPowerActivated)
        {
            var hasTarget = m_selectedBall != null || m_selectedWall != null;
            if (hasTarget && IsTouchCancelled())
                Cancel();
            else if (hasTarget && IsTouchUp())
                OnLiftOnTarget();
            else if (!hasTarget && IsTouchDown_And_TouchedSomething() && !TrySelect())
                Cancel();
            else if (hasTarget)
                WhileHolding();
            yield return null;
        }
    }

    /// <summary>Picks the target under the finger and marks it; false when there is none that this power-up takes.</summary>
    protected abstract bool TrySelect();

    /// <summary>Runs every frame in which the finger holds a picked target.</summary>
    protected virtual void WhileHolding() { }

    protected virtual void OnLiftOnTarget() => UsePowerWithCoolDown(UseDelay);

    /// <summary>Disarms without spending anything.</summary>
    protected static void Cancel() => EventManager.AddEvent(new EventPowerup_OnSetActivate(null, false));

    /// <summary>Whether a tutorial holds the ball back from every touch.</summary>
    protected static bool IsBlocked(Ball ball) => ball.isTutorialDeactivated;

    protected static bool IsMergingBomb(Ball ball) => ball is IMergeListener { isMerging: true };

    /// <summary>Marks the picked ball with its dashed outline.</summary>
    protected bool Select(Ball ball)
    {
        m_selectedBall = ball;
        ball.SetIsDashed(true);
        return true;
    }
}
