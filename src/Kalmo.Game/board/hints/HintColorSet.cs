namespace KALMO;

/// <summary>The colour of the hint line and of a hinted ball's marker, for each ball colour.</summary>
public sealed record HintColorSet
{
    public Color RED { get; init; } = Color.Hex(0xEC7276);
    public Color BLUE { get; init; } = Color.Hex(0x73BAD4);
    public Color ORANGE { get; init; } = Color.Hex(0xF3B96B);
    public Color GREEN { get; init; } = Color.Hex(0x8CC685);
    public Color POISON { get; init; } = Color.Hex(0xA382ED);
    public Color DEFAULT { get; init; } = Color.Hex(0x5969A8);
}
