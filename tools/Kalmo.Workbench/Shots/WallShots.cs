using System.Globalization;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Walls in every look and shape, on the board's water: a bowl like a level's border, bent and straight walls, and pegs.</summary>
sealed class WallShots : IShotProvider
{
    const float Width = 0.16f;

    public IEnumerable<Shot> Shots() => [new("board-walls", Stage, game => game.Frames(2))];

    static Playtest Stage() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585), HalfHeight = 6.85f }),
        Wall("Bowl", EMeshOption.SOLID, ECurveOption.BEZIER, "-3.2,4.6 -3.3,-1 -2.2,-4.2 0,-5 2.2,-4.2 3.3,-1 3.2,4.6"),
        Wall("Corner", EMeshOption.SOLID, ECurveOption.LINEAR, "-2.4,2.8 -1.2,2.8 -1.2,1.2"),
        Wall("Bend", EMeshOption.SOLID, ECurveOption.BEZIER, "0.4,3.6 1.4,2.6 2.4,3.4"),
        Wall("Pegs", EMeshOption.DOTTED, ECurveOption.LINEAR, "-2.4,-0.4 -0.4,-0.4 0.6,-1.6"),
        Wall("Curved pegs", EMeshOption.DOTTED, ECurveOption.BEZIER, "0.6,0.8 1.8,0 2.4,-1.6"),
        Wall("Ring", EMeshOption.SOLID, ECurveOption.BEZIER, "-1.2,-2.4 0,-1.8 1.2,-2.4 0,-3.2", loop: true),
    ]);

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
