namespace KALMO;

/// <summary>A crystal that tints the balls within its glow.</summary>
public class ColorCrystal : Component
{
    public void Init(ColorCrystalData data) => data.Reposition(transform);
}
