namespace KALMO;

public partial class BallZombie
{
    /// <summary>The warning before it spreads: its snarling pulse and the fumes around it.</summary>
    public void ActivateInfectionIndicator(bool activate)
    {
        if (animator != null)
        {
            animator.SetBool(LoopParameter, activate);
            if (activate)
                animator.Play(AnimState_BallSelected);
        }
        ShowBeforeSpread(activate);
    }

    // With no target it stays angry at 0 and tries again at the next end of turn.
    void InfectNearbyBlock()
    {
        if (m_selectedHold.ball == null)
            return;
        ActivateInfectionIndicator(false);
        completeUniqueUpdate = false;
        StartRoutine(SpreadProjectile());
    }

    IEnumerator SpreadProjectile()
    {
        var target = m_selectedHold.ball;
        if (target == null || m_selectedHold.isGone)
        {
            EndInfection(false);
            yield break;
        }
        var d = target.transform.Position - transform.Position;
        var direction = d.LengthSquared() > 0f ? Vector3.Normalize(d) : Vector3.Zero;
        var particles = ParticleHandler.TryGetInstance(out var found) ? found : null;
        if (particles != null)
        {
            var spit = particles.SpawnParticle(EParticle.ZOMBIE_SPREAD_PROJECTILE, transform.Position + direction * ProjectileStart);
            if (spit != null)
                spit.transform.Angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        }
        yield return Wait.Seconds(ProjectileFlight);
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(ESound.ZOMBIE_SPREAD);
        // A target that died during the flight, even one the pool has handed out again since, is gone.
        if (m_selectedHold.ball == null || m_selectedHold.isGone)
        {
            EndInfection(false);
            yield break;
        }
        if (particles != null)
            particles.SpawnParticle(EParticle.ZOMBIE_SPREAD, m_selectedHold.ball.transform.Position);
        OnFinishedPlayInfection();
    }

    /// <summary>Its covers die outright, each counted, then the ball, and a zombie takes its place.</summary>
    void OnFinishedPlayInfection()
    {
        var target = m_selectedHold.ball!;
        var attachers = AttacherHandler.TryGetInstance(out var handler) ? handler : null;
        var cover = target.attacher;
        if (cover != null && attachers != null)
        {
            if (cover.attacher != null)
                attachers.KillAttacher(cover.attacher, true, CoverKill);
            attachers.KillAttacher(cover, true, CoverKill);
        }
        if (ballHandler != null)
            ballHandler.KillBallInstant(target, SpawnZombieBlock, TargetKill);
        EndInfection(true);
    }

    void EndInfection(bool infected)
    {
        m_remainingMovesToInfect = m_movesToInfect;
        m_spriteRenderer.Sprite = m_normalZombieSprite;
        completeUniqueUpdate = true;
        ReleaseSelected();
        nearbyTargetList = [];
        _ = infected;
    }

    /// <summary>A new zombie where the ball died, in this zombie's area.</summary>
    public Ball? SpawnZombieBlock(KilledInfo killedInfo)
    {
        if (ballHandler == null || m_zombiePrefab == null)
            return null;
        var zombie = ballHandler.SpawnSpecialBall(areaID, killedInfo.spawnPointID, m_zombiePrefab, killedInfo.position);
        if (m_canAddMission)
            EventManager.AddEvent(new EventMissionAddTotal(EMissionType.ZOMBIE, 1));
        return zombie;
    }

    void ReleaseSelected()
    {
        if (m_selectedHold.ball != null && ballHandler != null)
            ballHandler.RemoveFromGlobalTargetList(m_selectedHold.ball);
        m_selectedHold = default;
    }

    void ShowBeforeSpread(bool show)
    {
        if (m_beforeSpreadVFX != null)
            m_beforeSpreadVFX.SetActive(show);
    }
}
