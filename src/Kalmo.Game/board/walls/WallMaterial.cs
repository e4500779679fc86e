namespace KALMO;

/// <summary>The look of walls: a bound bamboo pole with knobs on its ends, or a row of pegs. Drawn for a width of 0.16.</summary>
public static class WallMaterial
{
    static readonly Sprite Peg = new("walls/peg");
    static readonly Sprite Binding = new("walls/binding");

    public static LineMaterial Bamboo() => new()
    {
        Coats =
        [
            new(Color.Hex(0x143F55, 0.16f), 0.96f, new(0f, -0.32f)),
            new(Color.Hex(0x8A5532), 1f),
            new(Color.Hex(0xCE9050), 0.76f, new(0f, 0.02f)),
            new(Color.Hex(0xEDBB74), 0.44f, new(-0.08f, 0.12f)),
            new(Color.Hex(0xFBDDA4, 0.9f), 0.12f, new(-0.12f, 0.2f), Dashes: [1.84f, 0.88f, 0.32f, 1.2f]),
        ],
        Band = new(Binding, 1.28f),
        End = new(Peg, 2f),
        Dot = new(Peg, 1.25f),
    };
}
