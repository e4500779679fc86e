namespace KALMO;

/// <summary>An attacher whose sprite follows its life: one sprite set per layer left.</summary>
public abstract class ALayerAttacher : AAttacher
{
    /// <summary>Index 0 is shown with one life left, the last set with as many lives as there are sets, or more.</summary>
    public RandomSpriteData[] m_spriteLayers { get; init; } = [];

    /// <summary>Plays <see cref="AnimState_LayerHit"/> when a layer is lost and some are left.</summary>
    public Animator? m_layerAnimator { get; init; }

    public const string AnimState_LayerHit = "Anim_Layer_Hit";

    public override void OnValidate()
    {
        base.OnValidate();
        UpdateSpriteLayer();
    }

    public override void Reset()
    {
        base.Reset();
        UpdateSpriteLayer();
    }

    protected override void OnDisable()
    {
        UpdateSpriteLayer();
        base.OnDisable();
    }

    public override void AddLife()
    {
        base.AddLife();
        UpdateSpriteLayer();
    }

    public override void ReduceLife()
    {
        base.ReduceLife();
        UpdateSpriteLayer();
        if (m_life > 0 && m_layerAnimator != null && m_layerAnimator.gameObject.IsActive)
            m_layerAnimator.Play(AnimState_LayerHit, 0f);
    }

    public override AAttacher Init(int life)
    {
        base.Init(life);
        UpdateSpriteLayer();
        return this;
    }

    /// <summary>Shows a sprite of the set for the life left; a life of 0 or less shows the first set.</summary>
    public virtual void UpdateSpriteLayer()
    {
        if (m_spriteLayers.Length == 0)
            return;
        var sprite = m_spriteLayers[Math.Clamp(m_life - 1, 0, m_spriteLayers.Length - 1)].randomSprite;
        if (sprite != null)
            SetCurrentSprite(sprite);
    }
}
