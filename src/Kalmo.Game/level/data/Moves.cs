namespace KALMO;

/// <summary>The colours of the moves counter: the number and the word above it.</summary>
public sealed record Moves(Color movesCountColor, Color movesTextColor);
