namespace KALMO;

/// <summary>The numbered balls of one colour that a spawn point makes.</summary>
public sealed class NumberData
{
    public bool onlySpawnSpecial;
    public EColor colorType;

    public NumberData() { }

    public NumberData(EColor colorType) => this.colorType = colorType;
}
