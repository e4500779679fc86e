namespace KALMO;

/// <summary>A numbered bug that changes colour between turns.</summary>
public class BallColorBug : BallNumeric;
