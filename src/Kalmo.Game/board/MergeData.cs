/*
 * Carries a pair of bombs from the moment MergeHandler picks them until one bigger bomb, or a lone
 * survivor, is left. The constructor saves each bomb's body settings and depth, then takes both
 * out of the physics; MergeHandler calls Update once a frame after that. Update ends in Merge when
 * the two have met, or in Drop when one is gone, and both set isMerged so that the handler lets go
 * of this object. The listener fields outlast Merge if need be, because SpawnMergedBall runs as
 * the spawn callback of the second bomb's kill and reads the first bomb's template from them.
 */
namespace KALMO;

/// <summary>
/// One merge in progress: after a short delay both bombs play their merge clip and are pulled together; when they meet
/// both die and the first bomb's merged template takes the second one's place.
/// </summary>
public sealed class MergeData
{
    /// <summary>Seconds before the clips start.</summary>
    const float MergeDelay = 0.3f;

    /// <summary>World units between the two at which they merge.</summary>
    const float MergeDistance = 0.1f;

    /// <summary>
    /// Each bomb moves at this divided by the clip's frame count, in units a second: with 4 frames
    /// that is 2, so the gap closes at 4.
    /// </summary>
    const float MergingSpeedFactor = 8f;

    /// <summary>Seconds that the new bomb stays kinematic after it appears.</summary>
    const float MergedWaitAfterSpawn = 0.3f;

    IMergeListener? m_listenerA;
    IMergeListener? m_listenerB;
    /// <summary>
    /// The state of both bombs before the merge, which Restore puts back on either way out.
    /// </summary>
    readonly BodyKind m_defaultRigidTypeA;
    readonly BodyKind m_defaultRigidTypeB;
    readonly bool m_defaultFreezeRotationA;
    readonly bool m_defaultFreezeRotationB;
    readonly float m_defaultA_z;
    readonly float m_defaultB_z;
    Vector2 m_positionInVector2_A;
    Vector2 m_positionInVector2_B;
    BallHandler? m_ballHandlerRef;
    Vector2 m_distance;
    Vector3 m_delta;
    float m_mergeDelay = MergeDelay;
    bool m_isPlayingAnimation;

    /// <summary>Set by the merge, or when a bomb of the pair died first; the handler then drops the merge.</summary>
    public bool isMerged { get; private set; }

    /// <summary>The bomb left alive when its partner died before they met.</summary>
    public IMergeListener? survivor { get; private set; }

    public MergeData(IMergeListener listenerA, IMergeListener listenerB)
    {
        (m_listenerA, m_listenerB) = (listenerA, listenerB);
        BallHandler.TryGetInstance(out m_ballHandlerRef);
        listenerA.isMerging = true;
        listenerB.isMerging = true;
        (m_defaultRigidTypeA, m_defaultFreezeRotationA) = HoldStill(listenerA.rigidbody2D);
        (m_defaultRigidTypeB, m_defaultFreezeRotationB) = HoldStill(listenerB.rigidbody2D);
        // Must be read before SetZ below overwrites the depth.
        m_defaultA_z = listenerA.transform.Position.Z;
        m_defaultB_z = listenerB.transform.Position.Z;
        // In front of the board while they merge.
        SetZ(listenerA, -1f);
        SetZ(listenerB, -1f);
        m_positionInVector2_A = listenerA.transform.Position2D;
        m_positionInVector2_B = listenerB.transform.Position2D;
    }

    /// <summary>
    /// False once Merge or Drop has cleared the flags, and also when SpawnMergedBall has emptied
    /// the fields.
    /// </summary>
    public bool IsListenersMerging() => m_listenerA?.isMerging == true || m_listenerB?.isMerging == true;

    /// <summary>
    /// MergeHandler passes 0 when a power-up starts and 1 when it ends. Nothing changes unless both
    /// bombs have an animator, so the clips stay in step.
    /// </summary>
    public void SetAnimSpeed(float targetSpeed)
    {
        var animatorA = m_listenerA?.mergeAnimator;
        var animatorB = m_listenerB?.mergeAnimator;
        if (animatorA != null && animatorB != null)
            animatorA.Speed = animatorB.Speed = targetSpeed;
    }

    /// <summary>Whether anything lies at either bomb's place, within its collider.</summary>
    public bool GetOverlapped() =>
        m_listenerA is { } a && m_listenerB is { } b && (Overlaps(a) || Overlaps(b));

    public void Update(bool isPowerUpActivated)
    {
        if (isMerged || m_listenerA is not { } a || m_listenerB is not { } b)
            return;
        // Checked ahead of the delay and the power-up hold, so a bomb that dies during either
        // still ends the merge.
        if (IsGone(a) || IsGone(b))
        {
            Drop(a, b);
            return;
        }
        if (m_mergeDelay > 0f)
        {
            m_mergeDelay -= Clock.DeltaTime;
            // The frame that uses up the delay goes straight on: at 0.2 s a frame, 0.3 falls to
            // 0.1 and waits, then to -0.1 and starts the clips.
            if (m_mergeDelay > 0f)
                return;
        }
        if (!m_isPlayingAnimation)
        {
            m_isPlayingAnimation = true;
            a.PlayMergeAnimation();
            b.PlayMergeAnimation();
        }
        if (isPowerUpActivated)
            return;
        m_distance = b.transform.Position2D - a.transform.Position2D;
        var frames = a.totalMergeAnimFrame > 0f ? a.totalMergeAnimFrame : 1f;
        // Normalizing a zero vector would give NaN positions, so bombs at the same spot get no
        // step; the frame count above is likewise kept from being zero.
        var step = (m_distance.LengthSquared() > 0f ? Vector2.Normalize(m_distance) : Vector2.Zero) / frames * Clock.DeltaTime * MergingSpeedFactor;
        m_delta = new(step, 0f);
        a.transform.Position += m_delta;
        b.transform.Position -= m_delta;
        m_positionInVector2_A = a.transform.Position2D;
        m_positionInVector2_B = b.transform.Position2D;
        if (Vector2.Distance(m_positionInVector2_A, m_positionInVector2_B) > MergeDistance)
            return;
        m_delta = Vector3.Zero;
        // Bombs that meet before both clips are over stay in progress, and later frames try again.
        if (a.HasFinishMergeAnimation() && b.HasFinishMergeAnimation())
            Merge(a, b);
    }

    void Merge(IMergeListener a, IMergeListener b)
    {
        // Restored before the kills, so that neither bomb goes back to the pool kinematic or at
        // the merge depth.
        Restore(a, m_defaultRigidTypeA, m_defaultFreezeRotationA, m_defaultA_z);
        Restore(b, m_defaultRigidTypeB, m_defaultFreezeRotationB, m_defaultB_z);
        if (FmodHandler.TryGetInstance(out var sound))
            sound.PlaySoundOnce(a.mergeSound);
        var quiet = new SDestroyInfo(false, false, false, false);
        var ballHandler = m_ballHandlerRef != null ? m_ballHandlerRef : BallHandler.GetInstance();
        if (a is Ball ballA)
            ballHandler.KillBallInstant(ballA, false, quiet);
        // Only this kill carries the spawn callback, so one new bomb appears, at the second bomb's
        // place.
        if (b is Ball ballB)
            ballHandler.KillBallInstant(ballB, SpawnMergedBall, quiet);
        a.isMerging = false;
        b.isMerging = false;
        isMerged = true;
    }

    /// <summary>Spawns the first bomb's merged template where the second one died.</summary>
    public Ball? SpawnMergedBall(KilledInfo killedInfo)
    {
        if (m_listenerA?.prefabMergedBall is not { } prefab)
            return null;
        var ballHandler = m_ballHandlerRef != null ? m_ballHandlerRef : BallHandler.GetInstance();
        var merged = ballHandler.SpawnSpecialBall(killedInfo.areaID, killedInfo.spawnPointID, prefab, killedInfo.position);
        if (merged == null)
        {
            m_listenerA = null;
            m_listenerB = null;
            return null;
        }
        // The particle comes from the first bomb, so the fields are cleared only after this.
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(m_listenerA.mergeSpawnParticle, merged.transform.Position).transform.LocalAngle = merged.transform.LocalAngle;
        merged.WaitAfterSpawn(MergedWaitAfterSpawn);
        m_listenerA = null;
        m_listenerB = null;
        return merged;
    }

    // A bomb killed by a blast or a power-up while merging ends the merge; the other bomb goes back to the board.
    void Drop(IMergeListener a, IMergeListener b)
    {
        // If both bombs are gone, neither is restored and survivor stays null.
        foreach (var (listener, kind, freeze, z) in new[] { (a, m_defaultRigidTypeA, m_defaultFreezeRotationA, m_defaultA_z), (b, m_defaultRigidTypeB, m_defaultFreezeRotationB, m_defaultB_z) })
        {
            listener.isMerging = false;
            if (IsGone(listener))
                continue;
            Restore(listener, kind, freeze, z);
            // MergeHandler selected both bombs at the start, and its CanMerge refuses a selected
            // one, so the survivor could not pair again without this.
            listener.isSelected = false;
            var animator = listener.mergeAnimator;
            // A power-up may have stopped the clip at speed 0.
            if (m_isPlayingAnimation && animator != null)
                animator.Speed = 1f;
            survivor = listener;
        }
        // Set although nothing merged: it is what makes the handler remove this entry and collect
        // the survivor.
        isMerged = true;
    }

    static bool IsGone(IMergeListener listener) => !listener.gameObject.IsActive || listener is Ball { isKilled: true };

    /// <summary>
    /// Returns the settings as they were before the change. The pair given for a missing body is
    /// never applied, since Restore skips a missing body too.
    /// </summary>
    static (BodyKind, bool) HoldStill(PhysicsBody? body)
    {
        if (body == null)
            return (BodyKind.Dynamic, false);
        var saved = (body.Kind, body.LocksRotation);
        (body.Kind, body.LocksRotation) = (BodyKind.Kinematic, true);
        return saved;
    }

    static void Restore(IMergeListener listener, BodyKind kind, bool freezeRotation, float z)
    {
        var body = listener.rigidbody2D;
        if (body != null)
            (body.Kind, body.LocksRotation) = (kind, freezeRotation);
        SetZ(listener, z);
    }

    static void SetZ(IMergeListener listener, float z)
    {
        var at = listener.transform.Position;
        listener.transform.Position = new(at.X, at.Y, z);
    }

    /// <summary>
    /// A bomb whose collider is not a circle counts as not overlapping.
    /// </summary>
    static bool Overlaps(IMergeListener listener) =>
        listener.collider2D is CircleCollider circle && Physics.OverlapCircle(listener.transform.Position2D, circle.Radius) != null;
}
