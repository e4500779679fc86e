using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The walls of the board in each of their shapes: straight, curved, closed and dotted.</summary>
sealed class WallShots : IShotProvider
{
    const float Width = 0.16f;

    public IEnumerable<Shot> Shots() => [new("walls", Stage, game => game.Frames(2))];

    static Playtest Stage() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x1F6585) }),
        Wall(ECurveOption.LINEAR, EMeshOption.SOLID, loop: false, (-1.9f, 3.6f), (-1.9f, 1.6f), (-0.3f, 1.6f)),
        Wall(ECurveOption.BEZIER, EMeshOption.SOLID, loop: false, (0.3f, 3.6f), (1.1f, 1.8f), (1.9f, 3.2f)),
        Wall(ECurveOption.LINEAR, EMeshOption.SOLID, loop: true, (-1.9f, 0.6f), (-0.3f, 0.6f), (-0.3f, -1.0f), (-1.9f, -1.0f)),
        Wall(ECurveOption.BEZIER, EMeshOption.SOLID, loop: true, (1.1f, 0.7f), (1.9f, -0.2f), (1.1f, -1.1f), (0.3f, -0.2f)),
        Wall(ECurveOption.BEZIER, EMeshOption.DOTTED, loop: false, (-1.9f, -2.2f), (0f, -3.2f), (1.9f, -2.2f)),
        Wall(ECurveOption.LINEAR, EMeshOption.DOTTED, loop: false, (-1.9f, -3.8f), (1.9f, -3.8f)),
    ]);

    static SceneObject Wall(ECurveOption curve, EMeshOption look, bool loop, params (float X, float Y)[] points)
    {
        var wall = new Line2D { material = WallMaterial.Bamboo(), width = Width, meshOption = look, spacing = 0.1f, dottedDistance = 2.4f };
        var owner = new SceneObject("Wall").With(wall);
        wall.CloneAnchors(points.Select(point => new Anchor2D(new Vector2(point.X, point.Y))));
        wall.SetCurveOption(curve);
        wall.loop = loop;
        return owner;
    }
}
