namespace KALMO;

/// <summary>A flower that poisons its neighbours.</summary>
public class BallRafflesia : BallNumeric;
