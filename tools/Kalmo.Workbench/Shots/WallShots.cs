using System.Globalization;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>
/// Walls in every look and shape, on the board's water and at the board's scale: a bowl like a level's border, bent and
/// straight walls, and pegs.
/// </summary>
sealed class WallShots : IShotProvider
{
    const float Width = 0.16f;

    public IEnumerable<Shot> Shots() => [new("board-walls", Stage, game => game.Frames(2))];

    static Playtest Stage() => Playtest.InScene(() =>
    [
        LevelCamera(Color.Hex(0x1F6585)),
        Wall("Bowl", EMeshOption.SOLID, ECurveOption.BEZIER, "-2.06,2.95 -2.12,-0.64 -1.41,-2.7 0,-3.21 1.41,-2.7 2.12,-0.64 2.06,2.95"),
        Wall("Corner", EMeshOption.SOLID, ECurveOption.LINEAR, "-1.54,1.8 -0.77,1.8 -0.77,0.77"),
        Wall("Bend", EMeshOption.SOLID, ECurveOption.BEZIER, "0.26,2.31 0.9,1.67 1.54,2.18"),
        Wall("Pegs", EMeshOption.DOTTED, ECurveOption.LINEAR, "-1.54,-0.26 -0.26,-0.26 0.39,-1.03"),
        Wall("Curved pegs", EMeshOption.DOTTED, ECurveOption.BEZIER, "0.39,0.51 1.16,0 1.54,-1.03"),
        Wall("Ring", EMeshOption.SOLID, ECurveOption.BEZIER, "-0.77,-1.54 0,-1.16 0.77,-1.54 0,-2.06", loop: true),
    ]);

    /// <summary>The camera of the level scene, which sizes itself for the screen.</summary>
    internal static SceneObject LevelCamera(Color background) =>
        new SceneObject("Main Camera").With(
            new Camera { Background = background, HalfHeight = ResolutionQuickfix.ClassicCameraSizeScale() },
            new CameraSizeFit { gameMode = EGameMode.CLASSIC });

    static SceneObject Wall(string name, EMeshOption look, ECurveOption curve, string anchors, bool loop = false)
    {
        var line = new Line2D { material = WallMaterial.Bamboo(), width = Width, meshOption = look, spacing = 0.1f, dottedDistance = 2.4f };
        var wall = new SceneObject(name).With(line);
        line.CloneAnchors(anchors.Split(' ').Select(Anchor));
        line.loop = loop;
        line.SetCurveOption(curve);
        return wall;
    }

    static Anchor2D Anchor(string xy)
    {
        var (x, y) = (xy.Split(',')[0], xy.Split(',')[1]);
        return new(new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture)));
    }
}
