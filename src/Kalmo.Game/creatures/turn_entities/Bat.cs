namespace KALMO;

/// <summary>A bat that hangs over the board and bites a ball at the end of each turn.</summary>
public class Bat : Component
{
    public void Init(BatData data) => data.Reposition(transform);
}
