namespace KALMO;

/// <summary>
/// The crystal glow's shading, set by name as the colour step and the fades set it: the glow is faint at the centre and
/// strongest at its rim, where a line marks how far the crystal reaches.
/// </summary>
public sealed class CrystalGlowMaterial
{
    // Shares of "_Transparency" at the centre and at the rim, and of "_EdgeTransparency" on the rim's line.
    const float CentreShare = 0.35f;
    const float RimShare = 1f;
    const float LineShare = 4f;

    Color m_color = Color.White;
    Color m_edgeColor = Color.White;
    float m_meshTransparency;
    float m_edgeTransparency;
    float m_transparency;

    /// <summary>What the glow's renderer paints with, under the balls.</summary>
    public GlowMaterial material { get; } = new();

    /// <summary>The line round the glow, drawn over the balls so that the crystal's reach shows on a full board.</summary>
    public GlowMaterial rimMaterial { get; } = new() { Color = Color.Clear, EdgeColor = Color.Clear, RimWidth = 0.03f };

    public float transparency => m_transparency;

    public Color color => m_color;

    public void SetColor(string property, Color value)
    {
        switch (property)
        {
            case "_Color":
                m_color = value;
                break;
            case "_EdgeColor":
                m_edgeColor = value;
                break;
            default:
                Log.Warning($"The crystal glow has no colour \"{property}\".");
                return;
        }
        Apply();
    }

    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case "_MeshTransparency":
                m_meshTransparency = value;
                break;
            case "_EdgeTransparency":
                m_edgeTransparency = value;
                break;
            case "_Transparency":
                m_transparency = value;
                break;
            default:
                Log.Warning($"The crystal glow has no number \"{property}\".");
                return;
        }
        Apply();
    }

    public float GetFloat(string property) => property switch
    {
        "_MeshTransparency" => m_meshTransparency,
        "_EdgeTransparency" => m_edgeTransparency,
        "_Transparency" => m_transparency,
        _ => 0f,
    };

    void Apply()
    {
        material.Color = m_color.WithAlpha(Maths.Clamp01(m_transparency * CentreShare));
        material.EdgeColor = m_color.WithAlpha(Maths.Clamp01(m_transparency * RimShare));
        rimMaterial.RimColor = Color.Lerp(m_edgeColor, Color.White, 0.45f).WithAlpha(Maths.Clamp01(m_edgeTransparency * LineShare));
    }
}
