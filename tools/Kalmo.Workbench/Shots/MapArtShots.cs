using System.Globalization;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The world map's pictures put together by hand: a page of five buttons on each stretch, a cloud gate, and the loop from the last island to the first.</summary>
sealed class MapArtShots : IShotProvider
{
    enum State { Locked, Open, Current }

    // Where a page's five buttons stand, from the bottom, in the screen's pixels from its top left.
    static readonly (float X, float Y)[] Stops = [(210, 1190), (480, 1050), (290, 880), (500, 720), (300, 560), (420, 400), (330, 200)];

    // Where the landmarks of a page stand, beside the path.
    static readonly (float X, float Y)[] Sides = [(545, 330), (150, 770), (585, 950), (140, 1090), (560, 1255)];

    public IEnumerable<Shot> Shots() =>
    [
        .. MapArt.Stretches.Select((stretch, i) => new Shot($"map-art-{stretch.Theme}", () => Stage(() => Page(stretch, i)), game => game.Seconds(0.5))),
        new("map-art-gate", () => Stage(Gate), game => game.Seconds(0.5)),
        new("map-art-loop", () => Stage(Loop), game => game.Frames(2)),
        new("map-art-pieces", () => Stage(Pieces), game => game.Frames(2)),
    ];

    static Playtest Stage(Func<IEnumerable<Entity>> content) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Palette.Panel }),
        Kit.Page("Map", 0, [.. content()]).gameObject,
    ]);

    /// <summary>Two backdrops, a page's worth of path, landmarks and five buttons: three played, the mascot's, and a locked one.</summary>
    static IEnumerable<Entity> Page(MapStretch stretch, int turn)
    {
        var first = stretch.FirstLevel + 5 * turn % Math.Max(1, stretch.LastLevel - stretch.FirstLevel - 6);
        yield return Backdrop(stretch.Pages[(turn + 3) % stretch.Pages.Length], -30);
        yield return Backdrop(stretch.Pages[turn % stretch.Pages.Length], 670);
        foreach (var segment in Path(Stops, stretch.Path))
            yield return segment;
        foreach (var (landmark, place) in stretch.Landmarks.Zip(Sides.Skip(turn % 2)))
            yield return Put(Kit.Picture(landmark), place.X, place.Y);
        (State, int Stars, bool Medal)[] buttons =
            [(State.Open, 3, true), (State.Open, 2, false), (State.Open, 1, true), (State.Current, 0, false), (State.Locked, 0, false), (State.Locked, 0, false), (State.Locked, 0, false)];
        foreach (var (i, (state, stars, medal)) in buttons.Index())
        {
            foreach (var piece in Button(first + i, state, stars, medal, Stops[i]))
                yield return piece;
        }
    }

    /// <summary>The last page of an island, locked, under its cloud gate and the first page of the next island.</summary>
    static IEnumerable<Entity> Gate()
    {
        var (island, next) = (MapArt.Stretches[0], MapArt.Stretches[1]);
        yield return Backdrop(next.Pages[0], -330);
        yield return Backdrop(island.Pages[2], 330);
        yield return Backdrop(island.Pages[1], 1030);
        foreach (var segment in Path([(360, 120), (250, 220)], next.Path).Concat(Path(Stops[..5], island.Path)))
            yield return segment;
        yield return Put(Kit.Picture(next.Landmarks[0]), 560, 150);
        yield return Put(Kit.Picture(island.Landmarks[0]), 160, 820);
        yield return Put(Kit.Picture(island.Landmarks[1]), 590, 1080);
        foreach (var (i, state) in new[] { State.Open, State.Current, State.Locked, State.Locked, State.Locked }.Index())
        {
            foreach (var piece in Button(island.LastLevel - 4 + i, state, i == 0 ? 2 : 0, false, Stops[i]))
                yield return piece;
        }
        yield return Put(Kit.Picture(MapArt.GateBeyond), 360, 330 - 680);
        yield return Put(Kit.Picture(MapArt.GateCloud), 360, 330);
        yield return Put(Kit.Picture(MapArt.GatePlate), 360, 450);
        yield return Put(Kit.Value("74", 40).Outlined(Color.Hex(0x3A2A5A)), 350, 444);
        yield return Put(Kit.Value("/80", 30).Outlined(Color.Hex(0x3A2A5A)).Tinted(Color.Hex(0xFFCB3D)), 404, 450);
    }

    /// <summary>The top of the map, where the credits wait above the last island and open sea leads round to the first.</summary>
    static IEnumerable<Entity> Loop()
    {
        yield return Backdrop(MapArt.OpenSea[1], -730);
        yield return Backdrop(MapArt.OpenSea[0], -30);
        yield return Backdrop(MapArt.End, 670);
        yield return Put(Kit.Picture(MapArt.Boat), 170, 360);
        yield return Put(Kit.Picture(MapArt.Gull), 470, 180);
        yield return Put(Kit.Picture(MapArt.Gull), 520, 220);
        var last = MapArt.Stretches[^1];
        foreach (var segment in Path([(300, 1330), (420, 1160), (360, 1010)], last.Path))
            yield return segment;
        yield return Put(Kit.Picture(last.Landmarks[1]), 590, 1000);
        foreach (var piece in Button(last.LastLevel - 1, State.Open, 3, true, (300, 1330)).Concat(Button(last.LastLevel, State.Open, 2, false, (420, 1160))))
            yield return piece;
        yield return Put(Kit.Picture(MapArt.Credits), 360, 980);
    }

    /// <summary>Every state of a button and every piece of path, side by side on a plain page of the first island.</summary>
    static IEnumerable<Entity> Pieces()
    {
        var island = MapArt.Stretches[0];
        yield return Backdrop(island.Pages[0], -30);
        yield return Backdrop(island.Pages[1], 670);
        foreach (var (i, stars) in new[] { 0, 1, 2, 3 }.Index())
        {
            foreach (var piece in Button(10 + i, State.Open, stars, stars == 3, (150 + i * 140, 200)))
                yield return piece;
        }
        foreach (var piece in Button(14, State.Current, 0, false, (230, 520)).Concat(Button(15, State.Locked, 0, false, (490, 470))))
            yield return piece;
        foreach (var segment in Path([(160, 760), (300, 700), (420, 800), (560, 720)], island.Path))
            yield return segment;
        yield return Put(Kit.Picture(MapArt.Bridge), 600, 920);
        yield return Put(Kit.Picture(MapArt.GatePlate), 250, 1060);
        yield return Put(Kit.Value("112", 40).Outlined(Color.Hex(0x3A2A5A)), 252, 1054);
        yield return Put(Kit.Value("/195", 30).Outlined(Color.Hex(0x3A2A5A)).Tinted(Color.Hex(0xFFCB3D)), 322, 1060);
        yield return Put(Kit.Picture(MapArt.Credits), 520, 1100);
        yield return Put(Kit.Picture(MapArt.Gull), 120, 1230);
    }

    static IEnumerable<Entity> Button(int level, State state, int stars, bool medal, (float X, float Y) at)
    {
        var (x, y) = at;
        var (disc, lip) = state switch
        {
            State.Open => (MapArt.ButtonOpen, Accent.Secondary.Lip),
            State.Current => (MapArt.ButtonCurrent, Accent.Alert.Lip),
            _ => (MapArt.ButtonLocked, Accent.Locked.Lip),
        };
        yield return Put(Kit.Picture(disc), x, y);
        if (state == State.Locked)
        {
            yield return Put(Kit.Picture(MapArt.Padlock, 56), x, y - 10);
            yield break;
        }
        if (state == State.Current)
            yield return Put(NukRig.ForUi(NukMood.Wave, 150).gameObject, x, y - 100);
        yield return Put(Kit.Value(level.ToString(CultureInfo.InvariantCulture), 46).Outlined(lip), x, y - 12);
        if (state == State.Open)
        {
            foreach (var i in Enumerable.Range(0, 3))
                yield return Put(Kit.Picture(i < stars ? MapArt.StarOn : MapArt.StarOff, 34), x + (i - 1) * 32, y + 50 + (i == 1 ? 5 : 0));
        }
        if (medal)
            yield return Put(Kit.Picture(MapArt.Medal, 50), x + 50, y - 34);
    }

    // Stretched pieces of path, one from each stop to the next.
    static IEnumerable<Entity> Path(IReadOnlyList<(float X, float Y)> stops, Color color)
    {
        foreach (var (from, to) in stops.Zip(stops.Skip(1)))
        {
            var (dx, dy) = (to.X - from.X, from.Y - to.Y);
            var piece = Kit.Ground(MapArt.PathSegment, 48, MathF.Sqrt(dx * dx + dy * dy) + 48).Tinted(color);
            piece.transform.LocalAngle = MathF.Atan2(-dx, dy) * 180 / MathF.PI;
            yield return Put(piece, (from.X + to.X) / 2, (from.Y + to.Y) / 2);
        }
    }

    static Image Backdrop(Sprite page, float top) => Put(Kit.Picture(page), Screen.Width / 2, top + page.Size.Y / 2);

    /// <summary>Centres a piece on a point given from the screen's top left, as a drawing program gives it.</summary>
    static T Put<T>(T piece, float x, float y) where T : Entity => piece.At(x - Screen.Width / 2, Screen.Height / 2 - y);
}
