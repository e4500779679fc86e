namespace KALMO;

/// <summary>
/// The classes that level records may name, by their stored full names ("KALMO.Spider"). This table is the only way
/// from a name in a file to a class, so a file can never make the game build a type of its choosing.
/// </summary>
public static class LevelClasses
{
    static readonly Dictionary<string, Type> Balls = ByName(
    [
        typeof(BallNumeric), typeof(BallRainbow), typeof(BallRafflesia), typeof(BallColorBug), typeof(BallNumberLeaf),
        typeof(BallZombie), typeof(BallDurian), typeof(BallPupa), typeof(BirdCage),
        typeof(BallTouchableBombCircle), typeof(BallTouchableBombCross), typeof(BallTouchableBombCircleDouble),
        typeof(BallRainBomb), typeof(BallBombNuk),
    ]);
    static readonly Dictionary<string, Type> Attachers = ByName([typeof(Spider), typeof(Web), typeof(Frozen)]);

    /// <summary>The ball class of a starting ball's name, or none.</summary>
    public static Type? FindBall(string? name) => Find(Balls, name);

    /// <summary>The attacher class of an attacher's name, or none.</summary>
    public static Type? FindAttacher(string? name) => Find(Attachers, name);

    /// <summary>The name under which a class is stored.</summary>
    public static string NameOf(Type type) => type.FullName!;

    static Type? Find(Dictionary<string, Type> classes, string? name) =>
        name is not null && classes.TryGetValue(name, out var type) ? type : null;

    static Dictionary<string, Type> ByName(Type[] types) => types.ToDictionary(NameOf, StringComparer.Ordinal);
}
