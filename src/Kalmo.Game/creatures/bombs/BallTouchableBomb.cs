/*
 * Connects a tapped ball with a blast area that does the searching. SetBombActivated(true)
 * switches the search on; the area then reports arrivals and leavers through the AddCollided and
 * RemoveCollided methods, which mark the targets and keep bombingList and attacherList in step.
 * Switching the search off makes the area forget its finds without reporting them, so UnTouch and
 * ResetIdleCollider must clear both lists themselves to take the marks off. The idle preview uses
 * the same search with m_isPlayIdleBombCollider raised, which gives balls dashes in place of the
 * kill mark.
 */
namespace KALMO;

/// <summary>
/// A ball that the player taps instead of linking. While it is armed its blast area marks what lies inside; the game
/// handler fires it when the finger lifts.
/// </summary>
public abstract class BallTouchableBomb : BallTouchable, IBomb
{
    public const string AnimState_BombSelected = "Anim_Bomb_Selected";
    public const string AnimState_BombHinted = "Anim_Bomb_Hinted";

    /// <summary>Seconds between two idle selected animations.</summary>
    public float m_animationLoopGap { get; init; } = 4f;

    public Sprite? m_defaultBodySprite { get; init; }

    /// <summary>Extra body pieces that dim, flash and come to the front with the ball.</summary>
    public SpriteRenderer[] m_spriteRendererParts { get; init; } = [];

    public Color m_bombkillParticleColor { get; init; } = Color.White;

    public required ITemplate<ABombCollider> m_prefabBombCollider { get; init; }

    /// <summary>Seconds that one idle preview lasts.</summary>
    public const float m_idleColliderPlaytime = 1.4f;

    /// <summary>
    /// ABombCollider.AddBalls skips a bomb while this is true, so an armed bomb is not gathered as
    /// a target there, not even by its own area.
    /// </summary>
    public bool isBombActivated { get; private set; }

    public List<Ball> bombingList { get; private set; } = [];

    public List<AAttacher> attacherList { get; private set; } = [];

    /// <summary>
    /// Null until bombCollider is first read; go through the property, which makes the area and
    /// gives it its parent.
    /// </summary>
    ABombCollider? m_bombCollider;
    float m_currentLerpTime;
    bool m_updateBombIndicator;
    /// <summary>
    /// Filled by InitIgnoreSet. The base version replaces the whole set, so an override has to call
    /// it before adding its own classes.
    /// </summary>
    protected HashSet<Type> m_ignoreSet = [];
    float m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
    /// <summary>
    /// Chooses the kind of mark for balls, so it must not change between a ball's arrival and its
    /// leaving, or the wrong mark would be lifted.
    /// </summary>
    public bool m_isPlayIdleBombCollider { get; private set; }
    bool m_isTouchedThis;

    /// <summary>The blast area, made once as a child of the bomb.</summary>
    public ABombCollider bombCollider
    {
        get
        {
            if (m_bombCollider == null)
                m_bombCollider = m_prefabBombCollider.Instantiate(transform).Init(this);
            return m_bombCollider;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        bombingList = [];
        attacherList = [];
        m_particleColor = m_bombkillParticleColor;
        InitIgnoreSet();
        m_isPlayIdleBombCollider = false;
        m_isTouchedThis = false;
        m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
    }

    /// <summary>The classes that the blast never marks, matched exactly.</summary>
    public virtual void InitIgnoreSet() => m_ignoreSet = [typeof(BirdCage)];

    /// <summary>
    /// Looks up the exact class, so a class derived from an ignored one is still a valid target.
    /// </summary>
    public bool IsValidTarget(Type type) => !m_ignoreSet.Contains(type);

    public override void Reset()
    {
        base.Reset();
        SetBombActivated(false);
        SetBombVFXToFront(false);
        // Empties the lists without touching any marks, unlike ClearBombingList.
        bombingList.Clear();
        attacherList.Clear();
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

    /// <summary>Stops or restarts the selected animation that plays every few seconds.</summary>
    protected void SetUpdateBombIndicator(bool update) => m_updateBombIndicator = update;

    public void SetBombActivated(bool activate)
    {
        isBombActivated = activate;
        // Marks no target directly: they arrive through AddCollidedBall and AddCollidedAttacher
        // when the area searches. Switching off also sends the area's balls back from the front.
        bombCollider.ActivateSearching(activate);
        bombCollider.ActivateBombEffect(activate);
        SetBombVFXToFront(activate);
    }

    public void SetBombVFXToFront(bool moveToFront) => bombCollider.SetToFront(moveToFront);

    public override void Touch()
    {
        base.Touch();
        BombSteps.ArmByTouch(this, ref m_isTouchedThis);
    }

    public override void UnTouch()
    {
        base.UnTouch();
        m_isTouchedThis = false;
        // The search stops first and reports no leavers, so the two calls after it are what lift
        // the kill marks and the flashing.
        SetBombActivated(false);
        ClearBombingList();
        ClearAttacherList();
    }

    public override void PlayBlockSelectedAnimation(bool loop) => BombSteps.PlaySelectedAnimation(this, loop);

    public void AddCollidedBall(Ball ball)
    {
        if (!IsValidTarget(ball.GetType()))
            return;
        // The first bomb to mark a ball keeps it. If bombs A and B overlap and A has put an
        // unselected ball in the kill list, B returns here without listing it; when the ball later
        // leaves B's area, RemoveCollidedBall finds it unlisted and A's mark stays.
        if (!ball.IsSelected && (ball.isInKillList || bombingList.Contains(ball)))
            return;
        // A preview gives dashes only, so the ball stays out of the kill list and an armed bomb
        // can still claim it.
        if (m_isPlayIdleBombCollider)
            ball.SetIsDashedRainBomb(true);
        else
            ball.SetInKillList(true);
        ball.SetIsFlashing(true);
        // Targets come to the front only while the bomb itself is there.
        if (isMoveToFront)
            ball.SetToFront(true);
        bombingList.Add(ball);
    }

    public void RemoveCollidedBall(Ball ball)
    {
        // A selected ball is let through even when it is not listed: AddBalls passes over selected
        // balls, so one that gets selected inside the area is reported as a leaver.
        if (!bombingList.Contains(ball) && !ball.IsSelected)
            return;
        if (m_isPlayIdleBombCollider)
            ball.SetIsDashedRainBomb(false);
        else
            ball.SetInKillList(false);
        ball.SetIsFlashing(false);
        if (isMoveToFront)
            ball.SetToFront(false);
        bombingList.Remove(ball);
    }

    public void AddCollidedAttacher(AAttacher attacher)
    {
        if (!IsValidTarget(attacher.GetType()) || attacher.isInKillList || attacherList.Contains(attacher))
            return;
        // Attachers have one kind of mark for both modes: a preview sets the kill mark too, and
        // ResetIdleCollider lifts it through ClearAttacherList.
        attacher.SetInKillList(true);
        attacher.SetIsFlashing(true);
        if (isMoveToFront)
            attacher.SetToFront(true);
        attacherList.Add(attacher);
    }

    public void RemoveCollidedAttacher(AAttacher attacher)
    {
        if (!attacherList.Contains(attacher))
            return;
        attacher.SetInKillList(false);
        attacher.SetIsFlashing(false);
        if (isMoveToFront)
            attacher.SetToFront(false);
        attacherList.Remove(attacher);
    }

    /// <summary>Unmarks every listed ball that is still on the board; the blast area sends them back from the front.</summary>
    public void ClearBombingList()
    {
        foreach (var ball in bombingList)
        {
            if (!ball.gameObject.IsActive)
                continue;
            ball.SetInKillList(false);
            ball.SetIsFlashing(false);
        }
        bombingList.Clear();
    }

    public void ClearAttacherList()
    {
        foreach (var attacher in attacherList)
        {
            if (!attacher.gameObject.IsActive)
                continue;
            attacher.SetInKillList(false);
            attacher.SetIsFlashing(false);
        }
        attacherList.Clear();
    }

    public override void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        // An attacher on the bomb is killed through its handler before the bomb goes; with no
        // handler this step is skipped.
        if (attacher != null && AttacherHandler.TryGetInstance(out var attacherHandler))
            attacherHandler.KillAttacher(attacher, false, new SDestroyInfo(false, true, true, true));
        base.Kill(isKilledByBomb, playKilledSound, spawnParticle);
        // Puts the default body back so that a sprite swapped in earlier does not outlast the
        // kill; with no default set, the current sprite stays.
        if (m_defaultBodySprite != null)
            SetCurrentSprite(m_defaultBodySprite);
        m_isTouchedThis = false;
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        // Replaces the whole colour of the parts, whereas the flashing methods change only their
        // alpha.
        var color = isDimmed ? currentColor.WithAlpha(DimmedAlpha) : currentColor;
        foreach (var part in m_spriteRendererParts)
            part.Color = color;
    }

    public override void UpdateFlashing()
    {
        base.UpdateFlashing();
        // Read after the base step, so the parts get the same alpha as the ball.
        foreach (var part in m_spriteRendererParts)
            part.Color = part.Color.WithAlpha(currentBallAlpha);
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        // While flashing goes on, UpdateFlashing carries the alpha over. When it ends the parts
        // need one last copy, or they would keep the alpha of the last flashing step.
        if (isFlashing)
            return;
        foreach (var part in m_spriteRendererParts)
            part.Color = part.Color.WithAlpha(currentBallAlpha);
    }

    public override void SetToFront(bool moveToFront)
    {
        // Kept from before the base call, since only a real change of state should move the blast
        // effect.
        var wasAtFront = isMoveToFront;
        base.SetToFront(moveToFront);
        if (wasAtFront == isMoveToFront)
            return;
        // The parts are children of the ball and were moved with its own sprites; only the blast effect is left.
        SetBombVFXToFront(moveToFront);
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
        // Raised before the search starts, so that the first balls reported already get dashes.
        // The preview never sets isBombActivated.
        m_isPlayIdleBombCollider = true;
        bombCollider.ActivateSearching(true);
        bombCollider.ActivateIdleBombCollider(true);
        while (m_currentIdleColliderPlaytime > 0f)
        {
            // A touch holds the countdown instead of ending the routine. With frames of 0.5
            // seconds, 1.4 falls to 0.9, stays there while the bomb is touched, then goes on to
            // 0.4 and -0.1.
            if (!m_isTouchedThis)
                m_currentIdleColliderPlaytime -= Clock.DeltaTime;
            yield return null;
        }
        ResetIdleCollider();
    }

    public void ResetIdleCollider()
    {
        bombCollider.ActivateIdleBombCollider(false);
        // A bomb tapped during its own preview keeps the marks of its arming when the preview stops after the tap.
        if (isBombActivated && !m_isPlayIdleBombCollider)
        {
            m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
            return;
        }
        // The area drops its finds silently here, so both lists still have to be unmarked below.
        bombCollider.ActivateSearching(false);
        ClearBombingList();
        ClearAttacherList();
        m_currentIdleColliderPlaytime = m_idleColliderPlaytime;
        m_isPlayIdleBombCollider = false;
    }
}
