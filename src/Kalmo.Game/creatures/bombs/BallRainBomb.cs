/*
 * Gathers its targets in one sweep when SetBombActivated(true) runs, instead of searching each
 * frame, and holds them in bombingList and attacherList until they are unmarked. A touch goes
 * through BombSteps, and UnTouch takes the marks off again. The idle preview,
 * StartIdleBombColliderCO, runs the same sweep with m_isPlayIdleBombCollider raised first: that
 * flag swaps the effect, leaves isBombActivated alone and limits the marks to dashes and flashing.
 * ResetIdleCollider must therefore unmark before it lowers the flag.
 */
namespace KALMO;

/// <summary>
/// The tap bomb that a very long link leaves. It has no blast area: armed, it takes the whole board at once, every
/// uncovered ball and every top attacher, but for other rain bombs and bird cages.
/// </summary>
public class BallRainBomb : BallTouchable, IBomb
{
    public const string AnimState_BombSelected = BallTouchableBomb.AnimState_BombSelected;

    /// <summary>Seconds between two idle selected animations.</summary>
    public float m_animationLoopGap { get; init; } = 4f;

    public Color m_bombkillParticleColor { get; init; } = Color.White;

    /// <summary>The preview effect.</summary>
    public SceneObject? m_idleBombCollider { get; init; }

    /// <summary>The armed effect.</summary>
    public BombParticleRainBomb? bombParticleRainBomb { get; init; }

    /// <summary>Seconds that one idle preview lasts.</summary>
    public const float m_idleColliderPlaytime = 1.4f;

    /// <summary>
    /// Stays as it was during a preview, so a bomb that only shows its reach does not count as
    /// armed.
    /// </summary>
    public bool isBombActivated { get; private set; }

    /// <summary>
    /// A snapshot from the moment of arming: balls that reach the board later do not join it, since
    /// AddCollidedBall does nothing here.
    /// </summary>
    public List<Ball> bombingList { get; private set; } = [];

    public List<AAttacher> attacherList { get; private set; } = [];

    float m_currentLerpTime;
    bool m_updateBombIndicator;
    HashSet<Type> m_ignoreSet = [];
    /// <summary>
    /// Seconds left of the running preview; each way out of the preview fills it up again for the
    /// next one.
    /// </summary>
    float m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
    public bool m_isPlayIdleBombCollider { get; private set; }
    /// <summary>
    /// Handed by reference to BombSteps.ArmByTouch and lowered by UnTouch and Kill; the preview
    /// routine watches it to stop early.
    /// </summary>
    bool m_isTouchedThis;

    protected override void OnCreate()
    {
        base.OnCreate();
        bombingList = [];
        attacherList = [];
        m_particleColor = m_bombkillParticleColor;
        InitIgnoreSet();
        PlayBombVFX(false);
        m_isPlayIdleBombCollider = false;
        m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
    }

    /// <summary>
    /// The bomb's own class is in the set, so the sweep over the board also leaves out the bomb
    /// itself.
    /// </summary>
    public void InitIgnoreSet() => m_ignoreSet = [typeof(BallRainBomb), typeof(BirdCage)];

    /// <summary>
    /// Compares the exact class: a class derived from BirdCage would still be a target.
    /// </summary>
    public bool IsValidTarget(Type type) => !m_ignoreSet.Contains(type);

    public override void Spawn()
    {
        base.Spawn();
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(EParticle.RAINBOMB_COMBINE, transform.Position);
        if (IdleBombHandler.TryGetInstance(out var idle))
            idle.AddBombToDict(this);
    }

    public override void Reset()
    {
        base.Reset();
        // Unmarks the board first and leaves both lists empty, so the SetBombActivated(false) that
        // follows has no targets to walk and only deals with the flag and the effect.
        ResetCollidedBallsToFront();
        SetBombActivated(false);
        m_currentLerpTime = 0f;
        SetCurrentSpriteColor(Color.White);
        m_updateBombIndicator = BombSteps.runsIdleLoop;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_updateBombIndicator)
            BombSteps.TickIdleLoop(this, ref m_currentLerpTime, m_animationLoopGap);
    }

    public void PlayBombVFX(bool activate)
    {
        // A preview switches its own effect and never reaches the armed one, so the flag must hold
        // the same value when an effect is switched on and when it is switched off.
        if (m_isPlayIdleBombCollider)
        {
            SetActive(m_idleBombCollider, activate);
            return;
        }
        if (bombParticleRainBomb == null)
            return;
        bombParticleRainBomb.gameObject.SetActive(activate);
        if (activate)
            bombParticleRainBomb.SetToFront(true);
    }

    public void SetBombActivated(bool activate)
    {
        if (!m_isPlayIdleBombCollider)
            isBombActivated = activate;
        PlayBombVFX(activate);
        if (activate)
        {
            bombingList = activeBallList();
            // Runs from the end because RemoveAt shifts the later entries down. With three balls,
            // removing index 1 moves the ball from index 2 to 1, but that one has been checked
            // already and the loop goes on to 0.
            for (var i = bombingList.Count - 1; i >= 0; i--)
            {
                var ball = bombingList[i];
                if (!IsValidTarget(ball.GetType()) || ball.isAttached || ball.IsSelected)
                    bombingList.RemoveAt(i);
            }
            attacherList = AttacherHandler.TryGetInstance(out var attachers) ? attachers.activeAttacherList
                : [.. Scene.FindAll<AAttacher>().Where(attacher => attacher.gameObject.IsActive)];
            for (var i = attacherList.Count - 1; i >= 0; i--)
            {
                var attacher = attacherList[i];
                // An attacher with another one on it is dropped, which leaves just the top of each
                // stack.
                if (!IsValidTarget(attacher.GetType()) || attacher.attacher != null)
                    attacherList.RemoveAt(i);
            }
            SetHighlight(true);
            SetCollidedBallToFront(true);
            return;
        }
        // Both calls walk the lists to find what to unmark, so they must come before the lists are
        // emptied.
        SetHighlight(false);
        SetCollidedBallToFront(false);
        bombingList.Clear();
        attacherList.Clear();
    }

    public void SetHighlight(bool isDashed)
    {
        foreach (var ball in bombingList)
            ball.SetIsDashedRainBomb(isDashed);
    }

    public void SetCollidedBallToFront(bool setToFront)
    {
        foreach (var ball in bombingList)
        {
            ball.SetIsFlashing(setToFront);
            // A preview stops at the flashing: sorting order and kill mark are neither set nor
            // taken away while the flag is up.
            if (m_isPlayIdleBombCollider)
                continue;
            ball.SetToFront(setToFront);
            ball.SetInKillList(setToFront);
        }
        foreach (var attacher in attacherList)
        {
            attacher.SetIsFlashing(setToFront);
            if (m_isPlayIdleBombCollider)
                continue;
            attacher.SetToFront(setToFront);
            attacher.SetInKillList(setToFront);
        }
    }

    /// <summary>Leaves every active ball of the board unmarked, whoever marked it, and both lists empty.</summary>
    public void ResetCollidedBallsToFront()
    {
        bombingList.Clear();
        attacherList.Clear();
        // Taken without the filter of arming, so balls that arming would skip are unmarked too.
        // The attacher list stays empty, so attachers keep their marks.
        bombingList = activeBallList();
        SetHighlight(false);
        SetCollidedBallToFront(false);
        bombingList.Clear();
    }

    public override void Touch()
    {
        base.Touch();
        BombSteps.ArmByTouch(this, ref m_isTouchedThis);
        // The shown hint goes, and no "no link" verdict can come while the finger holds the board's end.
        if (HintHandler.TryGetInstance(out var hints))
        {
            hints.ActivateHint(false);
            hints.Refresh();
            hints.PossibleLinkCheck_Stop();
        }
    }

    public override void UnTouch()
    {
        base.UnTouch();
        m_isTouchedThis = false;
        // Unmarks the targets and empties both lists, so code that still needs the targets has to
        // read them before UnTouch.
        SetBombActivated(false);
        ClearBombingList();
        ClearAttacherList();
        if (HintHandler.TryGetInstance(out var hints))
        {
            hints.Refresh();
            hints.PossibleLinkCheck_Start();
        }
    }

    public void ClearBombingList()
    {
        foreach (var ball in bombingList)
        {
            // An inactive ball is dropped from the list with its marks untouched.
            if (!ball.gameObject.IsActive)
                continue;
            ball.SetIsFlashing(false);
            ball.SetToFront(false);
            ball.SetInKillList(false);
        }
        bombingList.Clear();
    }

    public void ClearAttacherList()
    {
        foreach (var attacher in attacherList)
        {
            if (!attacher.gameObject.IsActive)
                continue;
            attacher.SetIsFlashing(false);
            attacher.SetToFront(false);
            attacher.SetInKillList(false);
        }
        attacherList.Clear();
    }

    public override void PlayBlockSelectedAnimation(bool loop) => PlayBombSelectedAnimation(loop);

    public void PlayBombSelectedAnimation(bool loop) => BombSteps.PlaySelectedAnimation(this, loop);

    // Nothing reports collisions to a rain bomb: it takes the board when it arms.
    public void AddCollidedBall(Ball ball) { }

    public void RemoveCollidedBall(Ball ball) { }

    public void AddCollidedAttacher(AAttacher attacher) { }

    public void RemoveCollidedAttacher(AAttacher attacher) { }

    public override void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        // The attacher on the bomb is only made to let go, not killed, and this happens before the
        // bomb itself goes.
        if (attacher != null)
            attacher.ClearAttachments();
        base.Kill(isKilledByBomb, playKilledSound, spawnParticle);
        // Takes flashing, front order and kill mark off the targets but leaves the lists filled;
        // Reset empties them.
        SetCollidedBallToFront(false);
        if (IdleBombHandler.TryGetInstance(out var idle))
            idle.RemoveBombFromDict(this);
        m_isTouchedThis = false;
    }

    protected override void OnShake(EventBallShake evt)
    {
        base.OnShake(evt);
        BombSteps.Shake(this, evt);
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        BombSteps.LetGoOnPause(this, isPaused);
    }

    public IEnumerator StartIdleBombColliderCO()
    {
        // Must be raised before SetBombActivated, or the preview would arm the bomb and put its
        // targets in the kill list.
        m_isPlayIdleBombCollider = true;
        SetBombActivated(true);
        // With frames of 0.5 seconds the time runs from 1.4 to 0.9, 0.4 and -0.1, so the preview
        // ends after three frames.
        while (m_currentIdleColliderPlaytime > 0f)
        {
            // A touch ends the routine without ResetIdleCollider, which could wipe the marks that
            // the touch has just set.
            if (m_isTouchedThis)
            {
                SetActive(m_idleBombCollider, false);
                m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
                yield break;
            }
            m_currentIdleColliderPlaytime -= Clock.DeltaTime;
            yield return null;
        }
        ResetIdleCollider();
    }

    public void ResetIdleCollider()
    {
        // A bomb tapped during its own preview keeps the marks of its arming when the preview stops after the tap.
        if (isBombActivated && !m_isPlayIdleBombCollider)
        {
            SetActive(m_idleBombCollider, false);
            m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
            return;
        }
        // Runs while the preview flag is still up, so it takes off just what the preview put on:
        // effect, dashes and flashing. Lowered earlier, the flag would send this call to the armed
        // effect and to the kill marks.
        SetBombActivated(false);
        SetActive(m_idleBombCollider, false);
        ClearBombingList();
        ClearAttacherList();
        m_isPlayIdleBombCollider = false;
        m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
    }

    static void SetActive(SceneObject? effect, bool active)
    {
        if (effect != null)
            effect.SetActive(active);
    }

    /// <summary>
    /// Without a ball handler the scene is searched instead, and killed balls are left out.
    /// </summary>
    List<Ball> activeBallList() => ballHandler != null ? ballHandler.activeBallList : [.. Scene.FindAll<Ball>().Where(ball => !ball.isKilled)];
}
