namespace KALMO;

/// <summary>A number a spawn point can drop.</summary>
public struct Numeric(int number)
{
    public int number = number;
}

/// <summary>Balls of one colour that a spawn point drops, with the numbers they may carry.</summary>
public sealed class NumberData : IClone<NumberData>
{
    /// <summary>Carried and copied; nothing reads it.</summary>
    public bool onlySpawnSpecial;
    public EColor colorType;

    /// <summary>Shared by copies.</summary>
    public Numeric[]? numerics;

    public NumberData() { }

    public NumberData(EColor colorType, Numeric[]? numerics) => (this.colorType, this.numerics) = (colorType, numerics);

    public NumberData(NumberData data) => (onlySpawnSpecial, colorType, numerics) = (data.onlySpawnSpecial, data.colorType, data.numerics);

    public NumberData(Json_NumberData data) => (onlySpawnSpecial, colorType, numerics) = (data.onlySpawnSpecial, data.colorType, data.numerics);

    /// <summary>One of the numbers, a 10 when there are none.</summary>
    public Numeric GetRandomNumeric() => PickNumeric(numerics);

    // Drawn from 1 to 999 and wrapped, as the spawn choices of the board are.
    internal static Numeric PickNumeric(Numeric[]? numerics) =>
        numerics is not { Length: > 0 } ? new(10) : numerics[Rng.Range(1, 1000) % numerics.Length];

    public NumberData CloneData() => new(this);
}
