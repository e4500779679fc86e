namespace KALMO;

/// <summary>
/// A pupa: a coloured ball that cannot be linked. Every hit (a link passing by, a blast, any kill) thickens its shell;
/// the third kills it, and a butterfly of its colour hatches in its place.
/// </summary>
public class BallPupa : Ball, ISpecial, ILinkKillable
{
    public const string AnimState_Pupa_Idle = "Anim_Ball_Pupa_Idle";
    public const string AnimState_Pupa_Stage3 = "Anim_Ball_Pupa_Stage3";

    /// <summary>The shell hatches on the hit after its last layer.</summary>
    public const int LastLayer = 3;

    // The badge's digit is a dark tone of the pupa's colour.
    static readonly Color Ink = Color.Hex(0x4A2448);
    const float InkShare = 0.6f;

    // World units in front of the board, where the hatched butterfly flies.
    const float ButterflyDepth = -1f;

    /// <summary>The shell pictures and the stage-3 effect's colour of one pupa colour.</summary>
    public sealed record PupaSpriteData(EColor colorType, Sprite[] sprite, Color colorVFX);

    public required PupaSpriteData[] m_pupaSpriteDatas { get; init; }
    public required ITemplate<Butterfly> m_butterflyPrefab { get; init; }
    public CParticle? m_pupaParticle { get; init; }
    public Animator? m_pupaAnimator { get; init; }

    /// <summary>Shows how many hits are left before it hatches.</summary>
    public SpriteRenderer? m_spriteRendererLife { get; init; }

    /// <summary>Where the badge lies on the upright shell, from the pupa's middle, in the shell's units.</summary>
    public Vector2 m_lifeBadgeOffset { get; init; }

    int m_currentLayer = 1;
    MissionUI? m_missionUI;

    public int currentLayer => m_currentLayer;

    public int hitsLeft => LastLayer + 1 - m_currentLayer;

    /// <summary>The HUD's butterfly counter, looked up on first use.</summary>
    public MissionUI? missionUI
    {
        get
        {
            if (m_missionUI == null)
            {
                var panel = Scene.Find<PanelClassic>();
                m_missionUI = panel != null ? panel.GetMissionUIByType(EMissionType.BUTTERFLY) : null;
            }
            return m_missionUI;
        }
    }

    public bool canDestroy => m_currentLayer > LastLayer;

    public bool canSpecialUpdate { get; private set; } = true;

    public bool hasNearbyValidLinkedBall { get; private set; }

    public override void Reset()
    {
        base.Reset();
        m_currentLayer = 1;
        SetCurrentSpriteColor(Color.White);
        canSpecialUpdate = true;
        hasNearbyValidLinkedBall = false;
        ShowStage3Effect(false);
        if (m_pupaAnimator != null)
            m_pupaAnimator.Play(AnimState_Pupa_Idle);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LinkKillableHandler.TryGetInstance(out var handler))
            handler.AddLinkKillable(this);
    }

    protected override void OnDisable()
    {
        if (LinkKillableHandler.TryGetInstance(out var handler))
            handler.RemoveLinkKillable(this);
        base.OnDisable();
    }

    public override void Kill(bool isKilledByBomb, bool playKilledSound, bool spawnParticle)
    {
        // Clearing the board for a restart or the next level sets nothing free.
        var handler = ballHandler;
        if (handler == null || !handler.isClearingBoard)
            PupaToButterfly();
        base.Kill(isKilledByBomb, playKilledSound, spawnParticle);
        ShowStage3Effect(false);
    }

    /// <summary>The shell of its layer in the colour; the theme's colour goes to the dashes and the kill particle.</summary>
    public override void SetColorType(EColor colorType)
    {
        base.SetColorType(colorType);
        if (colorType == EColor.NONE)
            return;
        // The shells are drawn in their colours, so the body is not tinted.
        SetCurrentSpriteColor(isDimmed ? Color.White.WithAlpha(DimmedAlpha) : Color.White);
        if (GetSpriteData(colorType) is { } data)
        {
            SetCurrentSprite(data.sprite[Math.Clamp(m_currentLayer, 1, data.sprite.Length) - 1]);
            SetVFXColor(data.colorVFX);
        }
        if (m_spriteRendererLife != null)
            m_spriteRendererLife.Color = Color.Lerp(ThemeData.GetBlockColor(colorType), Ink, InkShare).WithAlpha(m_spriteRendererLife.Color.A);
        ShowHitsLeft();
    }

    public PupaSpriteData? GetSpriteData(EColor colorType) => Array.Find(m_pupaSpriteDatas, data => data.colorType == colorType);

    /// <summary>Colours the stage-3 effect, in play and at the last layer only.</summary>
    public void SetVFXColor(Color color)
    {
        if (m_pupaParticle != null && !isValidating && m_currentLayer == LastLayer)
            m_pupaParticle.SetColor(color);
    }

    public void UpdateOnSuccessMatch()
    {
        m_currentLayer++;
        if (m_pupaAnimator != null)
            m_pupaAnimator.Play(m_currentLayer == LastLayer ? AnimState_Pupa_Stage3 : AnimState_Pupa_Idle);
        ShowStage3Effect(m_currentLayer == LastLayer);
        SetIsFlashing(false);
        SetIsDimmed(false);
        if (m_currentLayer <= LastLayer)
            SetColorType(colorType);
    }

    // The shell is drawn upright however the pupa rolls; its digit would circle the middle with the roll and leave the
    // badge, so it is put back on the badge below the middle before each drawing.
    protected override void OnPreDraw()
    {
        base.OnPreDraw();
        if (m_spriteRendererLife == null)
            return;
        var life = m_spriteRendererLife.transform;
        var parent = life.Parent;
        if (parent == null)
            return;
        var turn = -parent.Angle * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        var offset = m_lifeBadgeOffset;
        life.LocalPosition = new(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, life.LocalPosition.Z);
    }

    public void SetCanSpecialUpdate(bool canSpecialUpdate) => this.canSpecialUpdate = canSpecialUpdate;

    public void SetIsDoneSpawn(bool isDoneSpawn) { }

    public void SetHasNearbyValidLinkedBall(bool hasNearbyValidLinkedBall) => this.hasNearbyValidLinkedBall = hasNearbyValidLinkedBall;

    public void PlayShakeAnim()
    {
        if (m_pupaAnimator != null)
            m_pupaAnimator.Play(m_currentLayer == LastLayer ? AnimState_Pupa_Stage3 : AnimState_Pupa_Idle, 0f);
    }

    public void PupaToButterfly()
    {
        var at = transform.Position;
        var butterfly = m_butterflyPrefab.Instantiate(new Vector3(at.X, at.Y, ButterflyDepth));
        butterfly.transform.Angle = 0f;
        butterfly.Init(missionUI, colorType);
    }

    void ShowStage3Effect(bool show)
    {
        if (m_pupaParticle == null)
            return;
        m_pupaParticle.gameObject.SetActive(show);
        if (!show)
            return;
        if (GetSpriteData(colorType) is { } data)
            m_pupaParticle.SetColor(data.colorVFX);
        m_pupaParticle.Play();
    }

    void ShowHitsLeft()
    {
        if (m_spriteRendererLife != null)
            m_spriteRendererLife.Sprite = BallArt.NumberInkOf(Math.Clamp(hitsLeft, 0, LastLayer));
    }
}
