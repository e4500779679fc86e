namespace KALMO;

/// <summary>A ball that carries a number; the colour bug, number leaf and rafflesia are kinds of it.</summary>
public class BallNumeric;
