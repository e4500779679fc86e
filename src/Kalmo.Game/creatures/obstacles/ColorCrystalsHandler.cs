namespace KALMO;

/// <summary>Remembers which crystal colours each ball, so that two overlapping crystals never colour one ball at once.</summary>
public sealed class ColorCrystalsHandler : SingletonMonoBehaviourHandler<ColorCrystalsHandler>
{
    /// <summary>An entry of null means that no crystal holds the ball; entries are only ever set to null, never removed.</summary>
    public Dictionary<Ball, ColorCrystal?> ballAffectColorCrystalDict = [];

    /// <summary>True when no crystal, or this one, holds the ball; a crystal destroyed by a restart holds nothing.</summary>
    public bool IsColorCrystalAffectedCurrent(Ball ball, ColorCrystal colorCrystal) =>
        !ballAffectColorCrystalDict.TryGetValue(ball, out var holder) || holder == null || holder == colorCrystal;

    public void AddToColorCrystalDict(Ball ball, ColorCrystal colorCrystal) => ballAffectColorCrystalDict[ball] = colorCrystal;

    /// <summary>Lets go of the ball whichever crystal held it.</summary>
    public void RemoveFromColorCrystalDict(Ball ball, ColorCrystal colorCrystal)
    {
        if (ballAffectColorCrystalDict.ContainsKey(ball))
            ballAffectColorCrystalDict[ball] = null;
    }

    // The handler is found in the scene when it is first asked for, rather than registered here.
    protected override void OnCreate() => ballAffectColorCrystalDict = [];

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ballAffectColorCrystalDict.Clear();
    }
}
