namespace KALMO;

/// <summary>The two pictures of the score bar: its empty track and the part that fills.</summary>
public sealed record ScoreBar(Sprite scoreBarBase, Sprite scoreBarFilled);
