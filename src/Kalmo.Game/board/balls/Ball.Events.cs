namespace KALMO;

public partial class Ball
{
    // World units: how far the power-up shake throws the sprites.
    const float ShakeReach = 0.015f;

    // Degrees a second that a gust adds to the spin, before the cap.
    const float WindSpin = 3000f;

    const float FirstFillImpulse = 10f;

    protected override void OnEnable()
    {
        EventManager.AddListener<EventBall_Wind>(OnBall_Wind);
        EventManager.AddListener<EventBall_StopMoving>(OnBall_StopMoving);
        EventManager.AddListener<EventBall_EnableKinematic>(OnBall_SetKinematic);
        EventManager.AddListener<EventBallShake>(OnShake);
        EventManager.AddListener<EventBall_SetTutorialDeactivated>(OnBall_TutorialDeactivated);
        EventManager.AddListener<EventBall_WaitFinishSpawnBall>(OnAllSpawnPointFinishSpawnBall);
        EventManager.AddListener<EventBall_MoverActivated>(OnMoverActivated);
        // A ball placed with the scene, rather than spawned, belongs to the board too.
        if (ballHandler != null)
            ballHandler.AdoptBall(this);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventBall_Wind>(OnBall_Wind);
        EventManager.RemoveListener<EventBall_StopMoving>(OnBall_StopMoving);
        EventManager.RemoveListener<EventBall_EnableKinematic>(OnBall_SetKinematic);
        EventManager.RemoveListener<EventBallShake>(OnShake);
        EventManager.RemoveListener<EventBall_SetTutorialDeactivated>(OnBall_TutorialDeactivated);
        EventManager.RemoveListener<EventBall_WaitFinishSpawnBall>(OnAllSpawnPointFinishSpawnBall);
        EventManager.RemoveListener<EventBall_MoverActivated>(OnMoverActivated);
        if (ballHandler != null)
            ballHandler.ForgetBall(this);
    }

    /// <summary>Whether the colour burst takes this ball; the pupa takes it too.</summary>
    protected virtual bool isColorBurstTarget => this is ILinkable && !isAttached;

    protected virtual void OnBall_StopMoving(EventBall_StopMoving evt) => Freeze(evt.stopMoving, false);

    protected virtual void OnBall_SetKinematic(EventBall_EnableKinematic evt)
    {
        if (m_rigidbody2D == null)
            return;
        if (!evt.enable)
            (m_rigidbody2D.Velocity, m_rigidbody2D.Spin) = (Vector2.Zero, 0f);
        var spawnPoint = ballHandler != null ? ballHandler.GetSpawnPoint(spawnPointID) : null;
        if (spawnPoint == null || !spawnPoint.staticGravity)
            m_rigidbody2D.IsKinematic = evt.enable;
    }

    protected virtual void OnShake(EventBallShake evt)
    {
        if (evt.activate)
        {
            var isTarget = IsPowerupTarget(evt.powerupType);
            SetIsDimmed(!isTarget);
            PowerUpActivate(isTarget);
            return;
        }
        PowerUpActivate(false);
        if (!m_isPowerupMoving)
            SetIsDimmed(false);
    }

    bool IsPowerupTarget(EPowerup powerupType) => powerupType switch
    {
        EPowerup.COLORBURST => isColorBurstTarget,
        EPowerup.ERASER => this is not IBomb,
        EPowerup.MOVER => !isAttached || m_attacher!.hasAttacherFreeze,
        EPowerup.SHUFFLE => this is ILinkable { IsLinkable: true },
        EPowerup.BOMB_MAKER => this is ILinkable && !isAttached,
        _ => false,
    };

    public void PowerUpActivate(bool activate)
    {
        if (activate && gameObject.IsActive)
        {
            StopRoutine(m_ballShakingCorotine);
            m_ballShakingCorotine = StartRoutine(ShakingFeedback());
            return;
        }
        StopRoutine(m_ballShakingCorotine);
        m_ballShakingCorotine = null;
        if (m_visual != null)
            m_visual.LocalPosition = Vector3.Zero;
    }

    IEnumerator ShakingFeedback()
    {
        var at = transform.Position2D;
        while (true)
        {
            if (m_visual != null)
                m_visual.Position = (at + Rng.Cosmetic.InsideUnitCircle() * ShakeReach).WithZ();
            yield return null;
        }
    }

    void OnBall_Wind(EventBall_Wind evt)
    {
        if (m_rigidbody2D == null)
            return;
        var scale = transform.LocalScale;
        m_rigidbody2D.Velocity = Rng.Direction() * evt.Speed * new Vector2(scale.X, scale.Y);
        var spin = m_rigidbody2D.Spin + (Rng.Range(0, 1000) % 2 == 1 ? -WindSpin : WindSpin);
        m_rigidbody2D.Spin = Math.Clamp(spin, -GameData.BALL_MAX_ANGULAR_SPEED, GameData.BALL_MAX_ANGULAR_SPEED);
    }

    void OnBall_TutorialDeactivated(EventBall_SetTutorialDeactivated evt) => SetIsTutorialDeactivated(evt.isTutorialDeactivated);

    // The level's first fill is in place: let it drop, with a push along its gravity.
    void OnAllSpawnPointFinishSpawnBall(EventBall_WaitFinishSpawnBall evt)
    {
        Freeze(false, false);
        AddForce(gravityDirection * FirstFillImpulse, isImpulse: true);
    }

    void OnMoverActivated(EventBall_MoverActivated evt)
    {
        if (evt.selectedBall == this)
            return;
        m_isPowerupMoving = evt.activate;
        SetIsDimmed(evt.activate);
    }
}
