namespace KALMO;

/// <summary>
/// A numbered bug that takes another colour after every successful move: from its own spawn point's colours when that
/// point is colour-based, else from the colours on the board. Its shell halves and legs show the colour, each in its own
/// shade, and move to the new shades over a second; head, disc and antennae keep their own colours.
/// </summary>
public class BallColorBug : ABallMutator
{
    public const string AnimState_ColorBug_Idle = "Anim_ColorBug_Idle";
    public const string AnimState_ColorBug_Idle_Head01 = "Anim_ColorBug_Idle_Head01";
    public const string AnimState_ColorBug_Idle_Head02 = "Anim_ColorBug_Idle_Head02";
    public const string AnimState_ColorBugWings = "Anim_ColorBug_Wings";

    const int HighlightedNumber = 10;
    const float HighlightGain = 1.3f;
    const float InkTone = 0.42f;

    /// <summary>The shades of the ten coloured pieces for one colour, and the tint of the bug's burst.</summary>
    public sealed record BugColorData(EColor colorType,
        Color colorWingOutLeft, Color colorWingInLeft, Color colorWingOutRight, Color colorWingInRight,
        Color colorLegLeft01, Color colorLegLeft02, Color colorLegLeft03,
        Color colorLegRight01, Color colorLegRight02, Color colorLegRight03, Color colorVfx);

    /// <summary>The clip whose presence the change waits for.</summary>
    public string m_colorBugIdle { get; init; } = AnimState_ColorBug_Idle;

    /// <summary>Seconds between two idle glances of the head.</summary>
    public float m_playIdleAnimationInterval { get; init; } = 3f;

    public required Animator m_colorBugAnimator { get; init; }
    public required SpriteRenderer m_head { get; init; }
    public required SpriteRenderer m_body { get; init; }
    public required SpriteRenderer m_top_1 { get; init; }
    public required SpriteRenderer m_top_2 { get; init; }
    public required SpriteRenderer m_wingOutLeft { get; init; }
    public required SpriteRenderer m_wingInLeft { get; init; }
    public required SpriteRenderer m_wingOutRight { get; init; }
    public required SpriteRenderer m_wingInRight { get; init; }
    public required SpriteRenderer m_legLeft_1 { get; init; }
    public required SpriteRenderer m_legLeft_2 { get; init; }
    public required SpriteRenderer m_legLeft_3 { get; init; }
    public required SpriteRenderer m_legRight_1 { get; init; }
    public required SpriteRenderer m_legRight_2 { get; init; }
    public required SpriteRenderer m_legRight_3 { get; init; }

    public BugColorData[] m_bugColorDatas { get; init; } = new BugColorData[4];

    float m_currentLerpTime;
    Routine? m_mutationCoroutine;

    public bool m_mutateBasedSpawnPoint { get; private set; }

    /// <summary>True while a change waits or its shades still move.</summary>
    public bool isMutating => m_mutationCoroutine is { IsRunning: true };

    SpriteRenderer[] Wings => field ??= [m_wingOutLeft, m_wingInLeft, m_wingOutRight, m_wingInRight];

    SpriteRenderer[] Legs => field ??= [m_legLeft_1, m_legLeft_2, m_legLeft_3, m_legRight_1, m_legRight_2, m_legRight_3];

    // The pieces that vanish when the bug is dimmed; the wings stay, faint.
    SpriteRenderer[] Solids => field ??= [m_head, m_body, m_top_1, m_top_2, .. Legs];

    public override void Reset()
    {
        base.Reset();
        foreach (var wing in Wings)
            (wing.transform.LocalAngle, wing.transform.LocalScale) = (0f, Vector3.One);
        SetMutateBasedSpawnPoint();
    }

    protected override void OnDisable()
    {
        // A routine that dies with the ball must not be taken for a running one when the pool hands it out again.
        m_mutationCoroutine = null;
        base.OnDisable();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_currentLerpTime += Clock.DeltaTime;
        if (m_currentLerpTime < m_playIdleAnimationInterval)
            return;
        PlayIdleAnimation();
        m_currentLerpTime = 0f;
    }

    public override void SetColorType(EColor colorType)
    {
        base.SetColorType(colorType);
        StopMutation();
        if (colorType != EColor.NONE)
        {
            var color = ThemeData.GetBlockColor(colorType);
            dashesColor = color;
            m_particleColor = color;
        }
        var data = GetBugColorData(colorType);
        var shades = data != null ? Shades(data) : [.. Enumerable.Repeat(Color.White, 10)];
        var pieces = Pieces;
        for (var i = 0; i < pieces.Length; i++)
            pieces[i].Color = shades[i].WithAlpha(pieces[i].Color.A);
    }

    public override void SetIsDimmed(bool isDimmed)
    {
        base.SetIsDimmed(isDimmed);
        foreach (var piece in Solids)
            piece.Alpha = isDimmed ? 0f : 1f;
        foreach (var wing in Wings)
            wing.Alpha = isDimmed ? DimmedAlpha : 1f;
    }

    public override void SetIsFlashing(bool isFlashing)
    {
        base.SetIsFlashing(isFlashing);
        if (!isFlashing)
            SetPiecesAlpha(currentBallAlpha);
    }

    public override void UpdateFlashing()
    {
        base.UpdateFlashing();
        SetPiecesAlpha(currentBallAlpha);
    }

    /// <summary>The inner shell halves show the poisoned drips or the plain spots.</summary>
    public override void SpritesChange()
    {
        var poisoned = colorType == EColor.POISONED;
        var sprites = poisoned ? m_poisonSprites : m_defaultSprites;
        if (sprites.Length > 0)
            m_wingInLeft.Sprite = sprites[0];
        var right = poisoned ? m_poisonSprites : m_defaultSprites;
        var index = poisoned ? 1 : 0;
        if (index < right.Length)
            m_wingInRight.Sprite = right[index];
        if (m_spriteRendererFace != null)
            m_spriteRendererFace.Sprite = BallArt.FaceOf(colorType);
    }

    public override void SpawnKillParticle()
    {
        if (!ParticleHandler.TryGetInstance(out var particles))
            return;
        var effect = particles.SpawnParticle(m_particleType, transform.Position);
        effect.transform.LocalAngle = transform.LocalAngle;
        if (GetBugColorData(colorType) is { } data)
            effect.SetColor(data.colorVfx);
    }

    protected override void StartMutation()
    {
        StopMutation();
        m_mutationCoroutine = StartRoutine(Mutation());
    }

    /// <summary>Waits for the board's colours to be counted and for the bug's drawing, then flaps into another colour.</summary>
    public IEnumerator Mutation()
    {
        while (ballHandler == null || !ballHandler.canColorBugUpdate)
            yield return null;
        while (!CanUpdateAnimation())
            yield return null;
        PlayWingAnimation();
        SetColorTypeLerp(NextColor());
        PlayBlockSelectedAnimation(false);
    }

    /// <summary>Takes the colour for good, as its new base, and moves the shades there over a second.</summary>
    public void SetColorTypeLerp(EColor colorType)
    {
        StoreColorType(colorType);
        SetHasSetBaseColor(false);
        if (colorType != EColor.NONE)
        {
            var color = ThemeData.GetBlockColor(colorType);
            dashesColor = color;
            m_currentColor = color;
            m_particleColor = color;
        }
        SetMutatorLerpColor(colorType);
        SpritesChange();
    }

    public void SetMutatorLerpColor(EColor colorType)
    {
        if (GetBugColorData(colorType) is { } data)
            m_mutationCoroutine = StartRoutine(LerpMutateColor(Shades(data)));
    }

    /// <summary>The ten coloured pieces and the number move from their colours now to the targets, over one second.</summary>
    public IEnumerator LerpMutateColor(Color[] targets)
    {
        var pieces = Pieces;
        var from = pieces.Select(piece => piece.Color).ToArray();
        var numberFrom = m_spriteNumber.Color;
        var inkFrom = m_spriteNumberInk != null ? m_spriteNumberInk.Color : Color.White;
        var numberTo = currentNumber == HighlightedNumber ? currentColor * HighlightGain : Color.White;
        var inkTo = currentColor * InkTone;
        var v = 0f;
        while (v < 1f)
        {
            v = MathF.Min(1f, v + Clock.DeltaTime);
            for (var i = 0; i < pieces.Length; i++)
                pieces[i].Color = Color.Lerp(from[i], targets[i].WithAlpha(from[i].A), v);
            m_spriteNumber.Color = Color.Lerp(numberFrom, numberTo.WithAlpha(numberFrom.A), v);
            if (m_spriteNumberInk != null)
                m_spriteNumberInk.Color = Color.Lerp(inkFrom, inkTo.WithAlpha(inkFrom.A), v);
            yield return null;
        }
        m_mutationCoroutine = null;
    }

    public BugColorData? GetBugColorData(EColor colorType) =>
        Array.Find(m_bugColorDatas, data => data != null && data.colorType == colorType);

    public void PlayIdleAnimation() =>
        m_colorBugAnimator.Play(Rng.Cosmetic.Range(0, 2) == 1 ? AnimState_ColorBug_Idle_Head02 : AnimState_ColorBug_Idle_Head01, 0f);

    public void PlayWingAnimation() => m_colorBugAnimator.Play(AnimState_ColorBugWings, 0f);

    public bool CanUpdateAnimation() => m_colorBugAnimator.FindClip(m_colorBugIdle) != null;

    public void SetMutateBasedSpawnPoint()
    {
        var spawnPoint = spawnPointID != 0 && ballHandler != null ? ballHandler.GetSpawnPoint(spawnPointID) : null;
        m_mutateBasedSpawnPoint = spawnPoint != null && spawnPoint.colorBasedSpawnPoint;
    }

    // Rainbow and the colour sets are no colour a bug can wear: it keeps its own rather than turn black.
    EColor NextColor()
    {
        var current = colorType;
        var balls = ballHandler;
        if (balls == null)
            return current;
        var next = m_mutateBasedSpawnPoint ? balls.GetRandomColorType(current, EColor.NONE, spawnPointID) : balls.GetRandomColorKeys(current);
        return next is EColor.NONE or EColor.RAINBOW or EColor.ALL ? current : next;
    }

    void StopMutation()
    {
        StopRoutine(m_mutationCoroutine);
        m_mutationCoroutine = null;
    }

    // In the order of the shades of a record.
    SpriteRenderer[] Pieces => field ??= [m_wingOutLeft, m_wingInLeft, m_wingOutRight, m_wingInRight, .. Legs];

    static Color[] Shades(BugColorData data) =>
    [
        data.colorWingOutLeft, data.colorWingInLeft, data.colorWingOutRight, data.colorWingInRight,
        data.colorLegLeft01, data.colorLegLeft02, data.colorLegLeft03, data.colorLegRight01, data.colorLegRight02, data.colorLegRight03,
    ];

    void SetPiecesAlpha(float alpha)
    {
        foreach (var piece in Solids)
            piece.Alpha = alpha;
        foreach (var wing in Wings)
            wing.Alpha = alpha;
    }
}
