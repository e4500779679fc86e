namespace KALMO;

/// <summary>The rain bomb's armed effect, which an armed bomb lifts over the board and a tutorial's dimmer.</summary>
public sealed class BombParticleRainBomb : Component
{
    SpriteRenderer[] m_particleRenderers = [];

    protected override void OnCreate() => m_particleRenderers = [.. gameObject.GetAllInChildren<SpriteRenderer>(true)];

    public void SetToFront(bool moveToFront)
    {
        foreach (var renderer in m_particleRenderers)
            renderer.SortingOrder = (moveToFront ? CommonData.ORDER_ID_TUTORIAL : CommonData.ORDER_ID_NORMAL) + BombTemplates.EffectBaseOrder;
    }
}
