namespace KALMO;

/// <summary>Turns the touched ball into a rainbow ball, which links with every colour.</summary>
public sealed class ButtonPowerUp_Rainbow : AButtonPower
{
    public const string Description = "<b><i>Tap</i></b> any number ball to change them to <b><i>colorlink</i></b> balls";

    static readonly SDestroyInfo KillInfo = new(false, true, true, false);

    ITemplate<BallRainbow>? m_rainbowPrefab;

    /// <summary>The table's rainbow ball, or the ball look's own template when the table has none.</summary>
    public ITemplate<BallRainbow> rainbowPrefab => m_rainbowPrefab ??= ballHandlerRef.ballPrefab?.GetPrefabBall<BallRainbow>() ?? BallTemplates.Rainbow;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_description = Description;
    }

    public override void InitIgnoreSet()
    {
        base.InitIgnoreSet();
        AddIgnoreType<BirdCage>();
        AddIgnoreType<BallRainbow>();
        AddIgnoreType<BallDurian>();
        AddIgnoreType<BallPupa>();
        AddIgnoreType<BallZombie>();
    }

    public override IEnumerator ActivatePowerCO() => PickTargetCO();

    protected override bool TrySelect() =>
        GetTouchedBall() is var ball && ball != null && IsTargetValid(ball.GetType()) && !IsBlocked(ball) && Select(ball);

    public Ball SpawnColorLink(int areaID, int spawnPointID, Vector3 position) =>
        ballHandlerRef.SpawnBall(areaID, spawnPointID, rainbowPrefab, EColor.RAINBOW, position);

    /// <summary>
    /// The rainbow ball takes the old ball's place. A covered ball loses its top layer to the hit, the rest of its
    /// layers move onto the rainbow ball, and the old ball goes too, so that nothing is left underneath.
    /// </summary>
    public override void UsePower()
    {
        if (m_selectedBall == null)
            return;
        var old = m_selectedBall;
        PowerupEffects.Play(powerupType, old.transform.Position);
        var spawned = SpawnColorLink(old.areaID, old.spawnPointID, old.transform.Position);
        m_selectedBall = spawned;
        if (m_hasTutorial)
            spawned.SetToFront(true);
        ballHandlerRef.KillBallInstant(old, false, KillInfo);
        MoveLayers(old, spawned);
        if (!old.isKilled)
            ballHandlerRef.KillBallInstant(old, true, KillInfo);
        old.SetIsDashed(false);
        spawned.SetIsDashed(false);
        m_selectedBall = null;
        EventManager.AddEvent(new EventGame_EvaluateGameOver());
        StartRoutine(WaitBallStopThenNotifyPowerupEnded());
    }

    static void MoveLayers(Ball from, Ball to)
    {
        var layer = from.attacher;
        if (layer == null)
            return;
        from.SetAttacher(null);
        AttachTarget beneath = to;
        while (layer != null)
        {
            var next = layer.attacher;
            layer.AttachToTarget(beneath, AttachTarget.ESnapOption.SNAP_TO_TARGET);
            beneath = layer;
            layer = next;
        }
    }
}
