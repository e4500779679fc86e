namespace KALMO;

/// <summary>
/// A numbered leaf that takes a new number after every successful move: from its own spawn point's numbers when that
/// point is number-based, else from the numbers of every spawn point. Its picture carries its colour, so it is never
/// tinted, and its number stays in its own ink.
/// </summary>
public class BallNumberLeaf : ABallMutator
{
    // Along the leaf's up axis, in world units per unit of the effect's offset.
    const float ChangeEffectOffset = 0.05f;

    /// <summary>The leaf picture of one colour.</summary>
    public readonly record struct SpriteData(EColor colorType, Sprite sprite);

    public SpriteData[] m_spriteMutators { get; init; } = [];

    /// <summary>The ink of the number on each colour's pale disc.</summary>
    public IReadOnlyDictionary<EColor, Color> m_numberInks { get; init; } = new Dictionary<EColor, Color>();

    public bool m_mutateBasedSpawnPoint { get; private set; }

    public override void Reset()
    {
        base.Reset();
        SetCurrentSpriteColor(Color.White);
        SetMutateBasedSpawnPoint();
    }

    public override int currentNumber
    {
        get => base.currentNumber;
        set
        {
            base.currentNumber = value;
            m_spriteNumber.Color = Color.White;
        }
    }

    public override void SetColorType(EColor colorType)
    {
        RecordBaseColor(colorType);
        StoreColorType(colorType);
        SetCurrentSprite(GetSprite(colorType)!);
        if (m_spriteNumberInk != null && m_numberInks.TryGetValue(colorType, out var ink))
            m_spriteNumberInk.Color = ink.WithAlpha(m_spriteNumberInk.Color.A);
        if (colorType == EColor.NONE)
            return;
        var color = ThemeData.GetBlockColor(colorType);
        dashesColor = color;
        m_particleColor = color;
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        m_spriteRenderer.Color = Color.White.WithAlpha(isDimmed ? DimmedAlpha : 1f);
    }

    public override void SpritesChange() { }

    public override void SpawnKillParticle()
    {
        if (ParticleHandler.TryGetInstance(out var particles))
            particles.SpawnParticle(GetDeathVFXColor(), transform.Position).transform.LocalAngle = transform.LocalAngle;
    }

    protected override void StartMutation() => Mutation();

    /// <summary>Takes another number; the effect, sound and pop play even when no other number is left.</summary>
    public void Mutation()
    {
        MutationVFX();
        var number = currentNumber;
        var next = number;
        var balls = ballHandler;
        if (balls != null)
            next = m_mutateBasedSpawnPoint ? balls.GetRandomNumber(number, spawnPointID) : balls.GetRandomNumber(number);
        if (audioHandler != null)
            audioHandler.PlaySoundOnce(ESound.NUMBER_LEAF_CHANGE);
        SetNumber(next);
        PlayBlockSelectedAnimation(false);
    }

    public void MutationVFX()
    {
        if (!ParticleHandler.TryGetInstance(out var particles))
            return;
        var effect = particles.SpawnParticle(EParticle.NUMBER_LEAF_CHANGE_NUMBER, transform, ChangeEffectOffset);
        if (ChangeTint(colorType) is { } tint)
            effect.SetAutoDarkenColor(tint);
    }

    public Sprite? GetSprite(EColor colorType)
    {
        foreach (var data in m_spriteMutators)
        {
            if (data.colorType == colorType)
                return data.sprite;
        }
        return null;
    }

    public EParticle GetDeathVFXColor() => colorType switch
    {
        EColor.RED => EParticle.NUMBER_LEAF_DEATH_RED,
        EColor.BLUE => EParticle.NUMBER_LEAF_DEATH_BLUE,
        EColor.ORANGE => EParticle.NUMBER_LEAF_DEATH_YELLOW,
        EColor.GREEN => EParticle.NUMBER_LEAF_DEATH_GREEN,
        EColor.POISONED => EParticle.NUMBER_LEAF_DEATH_PURPLE,
        EColor.COLORLESS => EParticle.NUMBER_LEAF_DEATH_COLORLESS,
        _ => EParticle.BALL_EXPLODE,
    };

    public void SetMutateBasedSpawnPoint()
    {
        var spawnPoint = spawnPointID != 0 && ballHandler != null ? ballHandler.GetSpawnPoint(spawnPointID) : null;
        m_mutateBasedSpawnPoint = spawnPoint != null && spawnPoint.numberBasedSpawnPoint;
    }

    static Color? ChangeTint(EColor colorType) => colorType switch
    {
        EColor.RED => Color.Hex(0xFFD2D2),
        EColor.BLUE => Color.Hex(0xD2F6FF),
        EColor.ORANGE => Color.Hex(0xFEFFD2),
        EColor.GREEN => Color.Hex(0xD2FFD2),
        EColor.POISONED => Color.Hex(0xA25CDB),
        EColor.COLORLESS => Color.Hex(0xA2A2A2),
        _ => null,
    };
}
