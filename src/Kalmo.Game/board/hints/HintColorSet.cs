namespace KALMO;

/// <summary>The colour of a hinted ball's marker, for each ball colour.</summary>
public sealed record HintColorSet
{
    public Color RED { get; init; } = Color.White;
    public Color BLUE { get; init; } = Color.White;
    public Color ORANGE { get; init; } = Color.White;
    public Color GREEN { get; init; } = Color.White;
    public Color POISON { get; init; } = Color.White;
    public Color DEFAULT { get; init; } = Color.White;
}
