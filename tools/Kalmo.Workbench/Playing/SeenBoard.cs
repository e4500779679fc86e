using KALMO;

namespace Kalmo.Workbench;

/// <summary>What the bot can tell a ball apart by: where it is, how big, its colour and number, and what it is for.</summary>
public enum SeenKind
{
    /// <summary>A numbered ball, which joins links of its colour.</summary>
    Numbered,

    /// <summary>A ball that joins a link of any colour.</summary>
    Wild,

    /// <summary>A bomb, which goes off when tapped; the finger's way passes over it.</summary>
    Bomb,

    /// <summary>Something else that can be linked, which the bot leaves alone but which stands in the finger's way.</summary>
    Other,
}

/// <summary>
/// One ball as a player sees it. Centre and radius are in world units; <paramref name="Linkable"/> is whether it looks
/// free to take (not frozen, caged, dimmed or on its way out).
/// </summary>
public readonly record struct SeenBall(int Id, Vector2 Centre, float Radius, EColor Colour, int Number, SeenKind Kind, bool Linkable);

/// <summary>A mission as the HUD shows it: what to collect, and how many are still wanted.</summary>
public readonly record struct SeenMission(EMissionType Type, int Left);

/// <summary>The board and the HUD at one moment, as a player sees them.</summary>
public sealed record SeenBoard(IReadOnlyList<SeenBall> Balls, IReadOnlyList<SeenMission> Missions, int MovesLeft)
{
    /// <summary>Whether a solid wall crosses the straight way between two points, in world units; none when null.</summary>
    public Func<Vector2, Vector2, bool>? WallBetween { get; init; }

    /// <summary>Whether a dotted wall lies along the way between two points, which lets a link reach a little further.</summary>
    public Func<Vector2, Vector2, bool>? DottedWallBetween { get; init; }

    /// <summary>The creatures on show that a link hurts.</summary>
    public IReadOnlyList<SeenCreature> Creatures { get; init; } = [];
}
