/*
 * Carries the spider from choosing a neighbour to landing on a web there, and through its hits and
 * death. ShootWeb draws the line and plays the jump animation; StartGoToTarget runs GoToTarget,
 * which ends in Land or, when the target goes and no other is found, in ReturnToWeb. Both endings
 * set completeUniqueUpdate, which the end of a turn waits for, so a new way out must set it too.
 * The steps share m_nextTarget and release its claim in the ball handler before clearing it.
 * OnFrame runs CheckTarget and Turn alongside, so the target can become null between two yields.
 */
namespace KALMO;

public partial class Spider
{
    // World units of the fall at its death, and the sideways drift either way.
    const float DeathDrop = 0.35f;
    const float DeathDrift = 0.2f;

    // Degrees of the curl at its death.
    const float DeathCurl = 50f;

    /// <summary>The neighbours it could web: those the infecting search finds that no solid wall hides, and no ball on its way out.</summary>
    public List<AttachTarget> GetTargetable()
    {
        var from = transform.Position2D;
        var found = new List<AttachTarget>();
        foreach (var candidate in GetInfectingBalls())
        {
            // A candidate at the spider's own position gives a ray without direction, so it skips
            // the wall test and counts as visible.
            var way = candidate.transform.Position2D - from;
            if (way.LengthSquared() > 0f && Physics.Raycast(from, way, m_range, GameData.UNLINKABLE_WALL_LAYER_MASK) != null)
                continue;
            if (candidate is Ball { IsSelected: true } or Ball { isKilled: true } or Ball { isInKillList: true })
                continue;
            found.Add(candidate);
        }
        return found;
    }

    /// <summary>
    /// Narrows the attacher handler's neighbours to linkable ones that the player can see and
    /// touch; without a handler the list is empty, so callers need no null check.
    /// </summary>
    List<AttachTarget> GetInfectingBalls()
    {
        var handler = attacherHandler;
        if (handler == null)
            return [];
        var kept = new List<AttachTarget>();
        foreach (var candidate in handler.GetNearbyAttachTarget(this, m_range, true))
        {
            if (candidate is Ball ball && (ball.isOverlappedByGlass || !ball.IsViewableOnCamera() || ball.IsSelected))
                continue;
            if (candidate is not ILinkable { IsLinkable: true })
                continue;
            // A neighbour under an attacher that cannot be touched is left out, while one under a
            // touchable attacher, such as a web to thicken, may stay.
            if (candidate.attacher != null && !candidate.attacher.isTouchable)
                continue;
            if (IsTargetValid(candidate))
                kept.Add(candidate);
        }
        return kept;
    }

    // A bomb, a ball out of reach while it waits, or a ball that has died is no target; its claim goes with it.
    void CheckTarget()
    {
        if (m_nextTarget == null)
            return;
        // The range is held against a squared distance, so a value of 4 would mean 2 units.
        // Distance stops counting once the web is shot, but a bomb or a dead ball is dropped even
        // then, and the running routine finds the null target at its next step.
        var dropped = m_nextTarget is IBomb
            || !m_movingToTarget && Vector2.DistanceSquared(m_nextTarget.transform.Position2D, transform.Position2D) > m_range
            || m_nextTarget is Ball && IsTargetGone();
        if (!dropped)
            return;
        Release(m_nextTarget);
        SetNextTarget(null);
    }

    void Turn()
    {
        if (m_nextTarget == null)
        {
            m_animatorSpider.SetBool(AnimParam_StopWalking, true);
            return;
        }
        // Normalising a zero vector gives NaN; with the target right on the spider there is no
        // bearing, and it keeps its angle.
        var d = Vector2.Normalize(m_nextTarget.transform.Position2D - transform.Position2D);
        if (float.IsNaN(d.X))
            return;
        // The added 90 makes angle 0 point downwards: a target straight below has a bearing of -90
        // and gives 0, one to the right gives 90.
        m_targetRotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) + 90f;
        var off = MathF.Abs(DeltaAngle(transform.LocalAngle, m_targetRotation));
        if (off > m_angleTolerance && !m_movingToTarget)
        {
            m_animatorSpider.SetBool(AnimParam_StopWalking, false);
            if (!m_animatorSpider.IsIn(AnimState_Walk))
                m_animatorSpider.Play(AnimState_Walk);
        }
        else
            m_animatorSpider.SetBool(AnimParam_StopWalking, true);
        // Turns by a share of the angle still left, so it slows as it closes in: at speed 2, a
        // frame of 0.05 s covers a tenth. The clamp keeps a long frame from overshooting.
        var step = Math.Clamp(Clock.DeltaTime * m_rotationSpeed, 0f, 1f);
        transform.LocalAngle += DeltaAngle(transform.LocalAngle, m_targetRotation) * step;
    }

    /// <summary>
    /// The shortest signed turn, within -180 to 180. From 350 to 10 the remainder is -340, which
    /// becomes 20; from 10 to 350 it is 340, which becomes -20.
    /// </summary>
    static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }

    IEnumerator ShootWeb()
    {
        ShowLine(true);
        m_shootWebLineRenderer.Points.Clear();
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(ESound.SPIDER_MOVE_START);
        var start = transform.Position2D;
        // Two points are added up front because this loop and the one in GoToTarget overwrite
        // indices 0 and 1 without adding any.
        m_shootWebLineRenderer.Points.Add(start.WithZ(LineDepth));
        m_shootWebLineRenderer.Points.Add(start.WithZ(LineDepth));
        // At a rate of 5 per second the line needs about 0.2 s. Both ends are read afresh in each
        // pass, so the line follows a moving ball.
        for (var c = 0f; c < 1f && m_nextTarget != null && !IsTargetGone();)
        {
            c += Clock.DeltaTime * ShootSpeed;
            var way = m_nextTarget.transform.Position2D - transform.Position2D;
            var reach = transform.Position2D + way * Math.Clamp(c, 0f, 1f);
            m_shootWebLineRenderer.Points[0] = transform.Position2D.WithZ(LineDepth);
            m_shootWebLineRenderer.Points[1] = reach.WithZ(LineDepth);
            yield return null;
        }
        // The loop also ends when the target is lost, and it can be lost during the last yield, so
        // the jump needs this second look.
        if (m_nextTarget == null || IsTargetGone())
        {
            ReturnToWeb();
            yield break;
        }
        m_animatorSpider.SetBool(AnimParam_ReachTarget, false);
        m_animatorSpider.Play(AnimState_Jump);
    }

    IEnumerator GoToTarget()
    {
        // The web is remembered before it is told that nothing lies on it, so that a failed jump
        // can lead back to it.
        var web = target;
        if (web != null)
            web.SetAttacher(null);
        var start = transform.Position;
        var fallback = m_nextTarget != null ? m_nextTarget.transform.Position : start;
        // Time is added before the position is worked out, so the last pass has a share of 1 and
        // ends exactly on the target. With a travel time of 0 the loop is skipped, which also
        // avoids the division.
        for (var t = 0f; t < m_travelTime;)
        {
            t += Clock.DeltaTime;
            if (m_nextTarget == null || IsTargetGone())
            {
                if (m_nextTarget != null)
                    Release(m_nextTarget);
                SetNextTarget(null);
                // The old target must be cleared first, since InstantReset takes any target still
                // set as success. A redrawn jump starts from the present spot in mid-air.
                if (!InstantReset())
                    ReturnToWeb(web, start);
                yield break;
            }
            // Read in each pass, so the jump bends towards a ball that moves; the spider keeps its
            // own depth.
            var end = m_nextTarget.transform.Position;
            var at = Vector3.Lerp(start, end, Math.Clamp(t / m_travelTime, 0f, 1f));
            transform.Position = new(at.X, at.Y, start.Z);
            m_shootWebLineRenderer.Points[0] = at.XY.WithZ(LineDepth);
            m_shootWebLineRenderer.Points[1] = end.XY.WithZ(LineDepth);
            fallback = end;
            yield return null;
        }
        Land();
    }

    /// <summary>
    /// Ends the jump in a fixed order: the moving flag falls first because SetIsDimmed ignores
    /// calls while it is set, and the web is spun before the target is cleared because
    /// SpawnNewOrStack reads it.
    /// </summary>
    void Land()
    {
        m_animatorSpider.SetBool(AnimParam_ReachTarget, true);
        m_movingToTarget = false;
        var landedOn = m_nextTarget;
        if (landedOn is Ball ball)
            SetIsDimmed(ball.isDimmed);
        ShowLine(false);
        SpawnNewOrStack();
        m_currentMove = m_movesToInfect;
        if (landedOn != null)
            Release(landedOn);
        // With no jump routine held, OnFrame goes back to the base update, which lets the spider
        // ride its web.
        m_currentGoToTargetCO = null;
        SetNextTarget(null);
        completeUniqueUpdate = true;
    }

    /// <summary>A jump whose target went draws another within reach and goes there; false when there is none.</summary>
    bool InstantReset()
    {
        if (m_nextTarget != null)
            return true;
        if (!SetRandomTargetBall())
            return false;
        // This stops the routine that called InstantReset and stores a new one in its place, so
        // the caller has to leave at once without touching the shared state.
        StartGoToTarget();
        return true;
    }

    /// <summary>A random free candidate, drawn again once when the first is claimed; the one taken is claimed.</summary>
    bool SetRandomTargetBall()
    {
        var candidates = GetTargetable();
        // Both draws are made from the same list, so the second can hit the same claimed
        // candidate: with one of three claimed, both fail one time in nine.
        for (var draw = 0; draw < 2 && candidates.Count > 0; draw++)
        {
            var candidate = candidates[Rng.Range(0, candidates.Count)];
            if (ballHandler != null && ballHandler.IsTargeted(candidate))
                continue;
            if (ballHandler != null)
                ballHandler.AddToGlobalTargetList(candidate);
            SetNextTarget(candidate);
            return true;
        }
        return false;
    }

    // A spider that lost its target goes back onto the web it left and ends its turn.
    void ReturnToWeb(AttachTarget? web = null, Vector3? from = null)
    {
        if (web == null)
            web = target;
        // Only the jump passes a start; a spider whose web shot failed has not left its place.
        if (from is { } start)
            transform.Position = start;
        // Calls the base version, since the override would look for a web or spin a new one; a web
        // no longer active is not attached to.
        if (web != null && web.gameObject.IsActive)
            base.AttachToTarget(web, ESnapOption.NONE);
        m_animatorSpider.SetBool(AnimParam_ReachTarget, true);
        m_movingToTarget = false;
        ShowLine(false);
        if (m_nextTarget != null)
            Release(m_nextTarget);
        SetNextTarget(null);
        m_currentMove = m_movesToInfect;
        m_currentGoToTargetCO = null;
        completeUniqueUpdate = true;
    }

    void SpawnNewOrStack()
    {
        if (m_nextTarget == null)
            return;
        var on = m_nextTarget;
        AttachTarget web;
        var existing = on.attacher;
        // Compares the exact type, as AttachToTarget does, so both agree on what counts as a web.
        if (existing != null && existing.GetType() == m_prefab.Type)
        {
            // A web at full life gets no layer and no particles, yet the spider still lands on it.
            if (!existing.HasMaxLife())
            {
                SpawnParticle(EParticle.SPIDER_WEB_SPUN, on.transform.Position);
                existing.AddLife();
            }
            web = existing;
        }
        else
        {
            SpawnParticle(EParticle.SPIDER_WEB_SPUN, on.transform.Position);
            web = m_middleman = SpawnMiddleMan(on, ESnapOption.SNAP_TO_TARGET);
        }
        AttachToTarget(web, ESnapOption.SNAP_TO_TARGET);
    }

    IEnumerator SpiderReduceLife()
    {
        // The life is taken first, as the choice between death, last stage and plain flash rests
        // on what remains.
        ReduceLife();
        SetIsFlashing(false);
        var f = 1f;
        if (m_life <= 0)
        {
            yield return KillSpider();
            yield break;
        }
        if (m_life == 1)
            m_animatorSpider.SetBool(AnimParam_IsLastStage, true);
        while (f > 0f)
        {
            SetFlash(f);
            f -= Clock.DeltaTime * FlashFadeSpeed;
            yield return null;
        }
        // The loop last shows a value above 0, so the flash is put out explicitly.
        SetFlash(0f);
    }

    // It curls up and drops; the turn waits for it, so that it counts before the level is judged.
    IEnumerator KillSpider()
    {
        // Set before the first yield, so that UpdateOnSuccessMatch starts no second hit or fall
        // while this one runs.
        m_isDying = true;
        completeUniqueUpdate = false;
        ShowLine(false);
        transform.LocalAngle = target != null ? -target.transform.LocalAngle : 0f;
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(m_killSoundType);
        var side = Rng.Range(0, 1000) % 2 == 1 ? DeathDrift : -DeathDrift;
        var start = transform.Position;
        var end = start + new Vector3(side, -DeathDrop, 0f);
        var startAngle = transform.LocalAngle;
        for (var l = 0f; l < 1f;)
        {
            // At 2 per second the fall lasts about half a second, while the white fades from full
            // to none: at a quarter of the way it stands at 0.75.
            l += 2f * Clock.DeltaTime;
            var k = Math.Clamp(l, 0f, 1f);
            transform.Position = Vector3.Lerp(start, end, k);
            transform.LocalAngle = startAngle + DeltaAngle(startAngle, DeathCurl) * k;
            SetFlash(MathF.Abs(k - 1f));
            yield return null;
        }
        // Stops aiming and turning in OnFrame. No yield lies between reporting the action complete
        // and the kill, so the turn cannot move on in between.
        canDestroy = true;
        completeUniqueUpdate = true;
        var handler = attacherHandler != null ? attacherHandler : AttacherHandler.GetInstance();
        handler.KillAttacher(this, true, DeathInfo);
    }

    /// <summary>
    /// A ball is judged by the hold taken when it was chosen, another target by whether its object
    /// is active. No target at all gives false, so callers test for null as well.
    /// </summary>
    bool IsTargetGone() => m_nextTarget is Ball ? m_nextHold.isGone : m_nextTarget != null && !m_nextTarget.gameObject.IsActive;

    /// <summary>
    /// The target and its hold have to change together, or IsTargetGone would judge a ball by the
    /// hold of an earlier one; set the target only through here.
    /// </summary>
    void SetNextTarget(AttachTarget? next)
    {
        m_nextTarget = next;
        m_nextHold = new BallHold(next as Ball);
    }

    /// <summary>
    /// Gives up the claim only; m_nextTarget stays set until the caller clears it.
    /// </summary>
    void Release(AttachTarget claimed)
    {
        if (ballHandler != null)
            ballHandler.RemoveFromGlobalTargetList(claimed);
    }

    /// <summary>
    /// Hiding also empties the points, so a line shown again needs its two points added before they
    /// can be written by index.
    /// </summary>
    void ShowLine(bool show)
    {
        m_shootWebLineRenderer.enabled = show;
        if (!show)
            m_shootWebLineRenderer.Points.Clear();
    }

    void SetFlash(float amount)
    {
        // Scaled by the spider's own opacity, so a half flash on a spider at 0.6 shows at 0.3.
        if (m_spriteRendererFlash != null)
            m_spriteRendererFlash.Alpha = Math.Clamp(amount, 0f, 1f) * m_currentAttacherAlpha;
    }

    void SetLeg(int index, bool wounded)
    {
        // An index past the end is ignored, so a spider with fewer legs than UpdateSpriteLayer
        // addresses still works.
        if (index < m_spriteRendererLegs.Length)
            m_spriteRendererLegs[index].Sprite = wounded ? m_spriteWoundedLeg : m_spriteNormalLeg;
    }

    void TintLegs(float alpha)
    {
        if (m_spriteRendererLegs.Length == 0)
            return;
        // The first leg's colour is given to the whole set, so a separate tint on another leg
        // would be lost here.
        var colour = m_spriteRendererLegs[0].Color.WithAlpha(alpha);
        foreach (var leg in m_spriteRendererLegs)
            leg.Color = colour;
    }

    void SpawnParticle(EParticle particle, Vector3 at)
    {
        var particles = particleHandler;
        if (particles != null)
            particles.SpawnParticle(particle, at);
    }
}
