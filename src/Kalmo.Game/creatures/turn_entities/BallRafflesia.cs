/*
 * Runs a countdown shown as the ball's number. EndTurnUpdate calls ReduceLife, which writes the
 * life property, and its setter passes the value to the number, the animator and the glow. When
 * life runs out, ReduceLife clears completeUniqueUpdate and leaves the rest to the animation,
 * which reaches RafflesiaKill through the parent reference of BallRafflesiaKillAnim. RafflesiaKill
 * claims and poisons the neighbours, kills the flower and only then sets the flag again. SetNumber
 * gives the starting life, and Reset readies the turn flags and the list of poisoned balls.
 */
namespace KALMO;

/// <summary>
/// A numbered flower whose number is its life. It links like any numbered ball; left alone it loses a life at the end
/// of every turn, warns in its colour at the last one, and at none it withers, poisons its neighbours and dies without
/// counting for any mission. The end of the turn waits for its death.
/// </summary>
public class BallRafflesia : BallNumeric, ITurnBasedEntity, ISpecial, IUnqiueUpdate
{
    public const string AnimParam_RafflesiaMinusLife = "reduceLife";
    public const string AnimParam_RafflesiaLife = "life";
    public const string Anim_RafflesiaIdle = "Anim_Rafflesia_Idle";

    /// <summary>Never poisoned, by its own class or its base class.</summary>
    public static readonly HashSet<Type> BallLifeIgnoreTypeSet =
        [typeof(IBomb), typeof(BallZombie), typeof(BallDurian), typeof(Frozen), typeof(Web), typeof(Spider), typeof(BallRainbow), typeof(BirdCage)];

    static readonly SDestroyInfo WitherKill = new(false, true, true, false);

    /// <summary>The flower's look in one colour: a sprite per petal, the crown and the heart behind it, and its warning tint.</summary>
    public sealed record RafflesiaSpriteData(EColor colorType, Sprite[] spritePetal, Sprite spriteFill, Sprite spriteFillBG, Color vfxColor);

    public SpriteRenderer[] m_spritePetals { get; init; } = [];
    public required SpriteRenderer m_spriteBallFill { get; init; }
    public required SpriteRenderer m_spriteBallFillBG { get; init; }
    public required Animator m_rafflesiaAnimator { get; init; }
    public RafflesiaSpriteData[] m_rafflesiaSpriteDatas { get; init; } = [];

    /// <summary>The ink of the number on each colour's crown.</summary>
    public IReadOnlyDictionary<EColor, Color> m_numberInks { get; init; } = new Dictionary<EColor, Color>();

    /// <summary>In squared world units, as the nearby search compares it.</summary>
    public float m_infectionRange { get; init; } = 1f;

    /// <summary>
    /// The z at which the spores appear; their x and y are the flower's own.
    /// </summary>
    public float m_frontZPosition { get; init; } = -0.5f;

    /// <summary>The glow that shows at the last life, in the colour's warning tint.</summary>
    public SpriteRenderer? m_rafflesiaParticle { get; init; }

    public float m_dimmedAlphaBall { get; init; } = 0.7f;
    public float m_dimmedAlphaPetals { get; init; } = 0.9f;

    public int m_maxLife { get; private set; }
    int m_life;
    /// <summary>The balls it poisoned, kept until it is spawned again.</summary>
    public List<AttachTarget> m_infectedList { get; } = [];

    /// <summary>
    /// While false, EndTurnUpdate returns at once, so neither the spawn turn nor a life is used up.
    /// </summary>
    public bool canSpecialUpdate { get; private set; } = true;

    /// <summary>
    /// False after Reset, so the first turn end that counts only sets it. A flower of 3 then shows
    /// 3, 2, 1 and 0 at its first four turn ends.
    /// </summary>
    public bool isDoneSpawn { get; private set; }

    /// <summary>
    /// Goes false when life reaches zero and true again at the end of RafflesiaKill or in Reset.
    /// </summary>
    public bool completeUniqueUpdate { get; private set; } = true;

    public bool canDestroy => true;

    public int life
    {
        get => m_life;
        // Every change of life goes through here to keep the number, animator and glow in step.
        // The animator gets the value only while it is active and enabled, and the glow is on at 1
        // and below.
        set
        {
            m_life = value;
            currentNumber = value;
            if (m_rafflesiaAnimator != null && m_rafflesiaAnimator.gameObject.IsActive && m_rafflesiaAnimator.enabled)
                m_rafflesiaAnimator.SetInt(AnimParam_RafflesiaLife, value);
            if (m_rafflesiaParticle != null)
                m_rafflesiaParticle.gameObject.SetActive(value <= 1);
        }
    }

    public override int currentNumber
    {
        get => base.currentNumber;
        set
        {
            base.currentNumber = value;
            // Comes after the base setter so that white has the last word; the ink's colour is set
            // apart, in SetMutatorSprite.
            m_spriteNumber.Color = Color.White;
        }
    }

    public override void SetNumber(int number)
    {
        // Zero is raised to 1, so a flower given 0 starts at its last life with its glow already
        // on.
        m_maxLife = number == 0 ? 1 : number;
        life = m_maxLife;
    }

    public override void Reset()
    {
        base.Reset();
        isDoneSpawn = false;
        SetCurrentSpriteColor(Color.White);
        foreach (var petal in m_spritePetals)
            petal.Color = Color.White;
        m_infectedList.Clear();
        canSpecialUpdate = true;
        completeUniqueUpdate = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TurnBasedHandler.GetInstance(true).AddTurnBasedEntity(this);
        if (ballHandler != null)
            ballHandler.AddUniqueUpdate(this);
    }

    protected override void OnDisable()
    {
        // Undoes both registrations of OnEnable before the base class shuts down, passing over a
        // handler that no longer exists.
        if (TurnBasedHandler.TryGetInstance(out var turns))
            turns.RemoveTurnBasedEntity(this);
        if (ballHandler != null)
            ballHandler.RemoveUniqueUpdate(this);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_infectedList.Clear();
        base.OnDestroy();
    }

    public override void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        // Puts the animator back at the start of idle, whatever caused the death, so the withering
        // pose does not outlast this life.
        if (m_rafflesiaAnimator != null)
            m_rafflesiaAnimator.Play(Anim_RafflesiaIdle, 0f);
        base.Kill(isKilledByBomb, playKilledSound, spawnParticle);
    }

    /// <summary>
    /// Also called with an unchanged colour by ReduceLife, because the glow takes its tint only
    /// once life is down to 1. NONE stops before the theme colour is looked up.
    /// </summary>
    public override void SetColorType(EColor colorType)
    {
        RecordBaseColor(colorType);
        StoreColorType(colorType);
        SetMutatorSprite(colorType);
        if (colorType == EColor.NONE)
            return;
        var color = ThemeData.GetBlockColor(colorType);
        dashesColor = color;
        m_particleColor = color;
        if (GetSpriteData(colorType) is { } data)
            SetVFXColor(data.vfxColor);
    }

    /// <summary>
    /// Left empty so the base handling does not run; the pictures are chosen by SetMutatorSprite.
    /// </summary>
    public override void SpritesChange() { }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        var ball = isDimmed ? m_dimmedAlphaBall : 1f;
        m_spriteBallFill.Alpha = ball;
        m_spriteBallFillBG.Alpha = ball;
        foreach (var petal in m_spritePetals)
            petal.Alpha = isDimmed ? m_dimmedAlphaPetals : 1f;
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        // Read after the base call, so the crown, heart and petals end on the alpha the ball
        // itself ends on.
        if (!isFlashing)
            SetPartsAlpha(currentBallAlpha);
    }

    public override void UpdateFlashing()
    {
        base.UpdateFlashing();
        SetPartsAlpha(currentBallAlpha);
    }

    public void StartTurnUpdate() { }

    public void EndMatchUpdate(bool matchSuccess) { }

    public void EndTurnUpdate()
    {
        // An attached flower is paused: it loses no life, and its free spawn turn is kept for
        // later.
        if (!canSpecialUpdate || isAttached)
            return;
        if (!isDoneSpawn)
        {
            isDoneSpawn = true;
            return;
        }
        ReduceLife();
    }

    public void UpdateOnSuccessMatch() { }

    public void SetCanSpecialUpdate(bool canSpecialUpdate)
    {
        if (this.canSpecialUpdate != canSpecialUpdate)
            this.canSpecialUpdate = canSpecialUpdate;
    }

    public void SetIsDoneSpawn(bool isDoneSpawn) => this.isDoneSpawn = isDoneSpawn;

    /// <summary>One life less; at the last it warns, and at none it is held for its death, which its animation brings.</summary>
    public void ReduceLife()
    {
        life = m_life - 1;
        if (m_rafflesiaAnimator != null)
            m_rafflesiaAnimator.SetTrigger(AnimParam_RafflesiaMinusLife);
        // Must follow the life change: going from 2 to 1 switches the glow on, and this call then
        // tints it.
        if (m_life == 1)
            SetColorType(colorType);
        if (m_life > 0)
            return;
        completeUniqueUpdate = false;
        SetIsSelected(true);
    }

    /// <summary>Poisons the neighbours, spreads its spores and dies; the death animation calls it.</summary>
    public void RafflesiaKill()
    {
        // Comes before the kill, while the flower is still in place for the search around it.
        InfectBlocks();
        if (ParticleHandler.TryGetInstance(out var particles))
        {
            var at = transform.Position;
            particles.SpawnParticle(EParticle.RAFFLESIA_SPREAD, new Vector3(at.X, at.Y, m_frontZPosition), ThemeData.GetBlockColor(EColor.POISONED));
        }
        var balls = ballHandler;
        if (balls != null)
            balls.KillBallInstant(this, false, WitherKill);
        // Set last, so the turn waits for the poisoning and the kill, and set even without a ball
        // handler, so the turn is not held up.
        completeUniqueUpdate = true;
    }

    public void InfectBlocks()
    {
        var targets = GetInfectingAttachTargets();
        if (targets.Count == 0)
            return;
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(ESound.RAFFLESIA_CLEAR);
        m_infectedList.AddRange(targets);
        SpawnInfectedAttacher(targets);
    }

    /// <summary>The neighbours within reach, across walls, that can be poisoned; each is claimed.</summary>
    public List<AttachTarget> GetInfectingAttachTargets()
    {
        // Stays empty when either handler is missing, and InfectBlocks then plays no sound and
        // poisons nothing.
        List<AttachTarget> targets = [];
        var balls = ballHandler;
        if (!AttacherHandler.TryGetInstance(out var attachers) || balls == null)
            return targets;
        foreach (var candidate in attachers.GetNearbyAttachTarget(this, m_infectionRange, true))
        {
            if (candidate is Ball { colorType: EColor.POISONED } || candidate is IBomb || candidate.isAttached || balls.IsTargeted(candidate))
                continue;
            // Looks one level up only: a direct subclass of BallZombie is spared, but a subclass
            // of that subclass is not. Bombs are already caught by the interface test above.
            var type = candidate.GetType();
            if (BallLifeIgnoreTypeSet.Contains(type) || type.BaseType != null && BallLifeIgnoreTypeSet.Contains(type.BaseType))
                continue;
            targets.Add(candidate);
            // The claim makes others that ask IsTargeted, such as the bat, pass this ball over.
            // SpawnInfectedAttacher releases it, so the returned list has to be handed on to it.
            balls.AddToGlobalTargetList(candidate);
        }
        return targets;
    }

    public void SpawnInfectedAttacher(List<AttachTarget> targets)
    {
        var balls = ballHandler;
        foreach (var target in targets)
        {
            if (target is Ball ball)
            {
                // Cleared first so that the poisoned colour is recorded as the new base colour.
                ball.SetHasSetBaseColor(false);
                ball.SetColorType(EColor.POISONED);
            }
            // Every target is released, including those that are not balls and so were not
            // recoloured.
            if (balls != null)
                balls.RemoveFromGlobalTargetList(target);
        }
    }

    public RafflesiaSpriteData? GetSpriteData(EColor colorType)
    {
        // The first entry of a colour wins; with none, callers get null and keep the sprites and
        // tint already shown.
        var data = Array.Find(m_rafflesiaSpriteDatas, entry => entry.colorType == colorType);
        if (data == null)
            Log.Warning("No LifeballSpriteData is found :: " + colorType);
        return data;
    }

    void SetMutatorSprite(EColor colorType)
    {
        // The ink changes even for NONE or a colour without sprites, and keeps its present alpha.
        if (m_spriteNumberInk != null && m_numberInks.TryGetValue(colorType, out var ink))
            m_spriteNumberInk.Color = ink.WithAlpha(m_spriteNumberInk.Color.A);
        if (colorType == EColor.NONE || GetSpriteData(colorType) is not { } data)
            return;
        // Stops at the shorter array: with five petals and three sprites, the last two petals keep
        // their old picture.
        for (var i = 0; i < m_spritePetals.Length && i < data.spritePetal.Length; i++)
            m_spritePetals[i].Sprite = data.spritePetal[i];
        m_spriteBallFill.Sprite = data.spriteFill;
        m_spriteBallFillBG.Sprite = data.spriteFillBG;
    }

    void SetVFXColor(Color color)
    {
        // Above the last life the tint is skipped, as the glow is hidden then.
        if (m_rafflesiaParticle == null || !gameObject.IsActive || !enabled || m_life > 1)
            return;
        m_rafflesiaParticle.Color = color.WithAlpha(m_rafflesiaParticle.Color.A);
    }

    void SetPartsAlpha(float alpha)
    {
        m_spriteBallFill.Alpha = alpha;
        m_spriteBallFillBG.Alpha = alpha;
        foreach (var petal in m_spritePetals)
            petal.Alpha = alpha;
    }
}

/// <summary>Sits on the flower's animated part, so that its death animation can end the flower.</summary>
public sealed class BallRafflesiaKillAnim : Component
{
    public BallRafflesia? parent { get; set; }

    public void Kill()
    {
        // With no parent set the animation's call does nothing, so parent must be assigned for the
        // flower to finish dying.
        if (parent != null)
            parent.RafflesiaKill();
    }
}
