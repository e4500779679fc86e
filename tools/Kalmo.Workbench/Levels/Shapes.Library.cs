using System.Numerics;

namespace Kalmo.Workbench;

// The shapes themselves. Unless its comment says otherwise, a shape is drawn for balls falling from a spawn along the top
// of the bowl, and every chamber it makes opens upwards or to the side on a gap a ball can pass.
public static partial class Shapes
{
    static readonly Dictionary<string, Entry> Library = new()
    {
        // The bare bowl: no walls of its own.
        ["open"] = new(ShapeFall.Down, [], _ => []),
        // A straight wall between two points: x0 y0 x1 y1.
        ["wall"] = new(ShapeFall.Down, [-0.9f, -1.2f, 0.9f, -0.6f], a => [Line(P(a[0], a[1]), P(a[2], a[3]))]),
        // An upright post: x, bottom, top.
        ["post"] = new(ShapeFall.Down, [0.22f, -2.83f, -1.9f], a => [Line(P(a[0], a[1]), P(a[0], a[2]))]),
        // A shelf on each side, rising inwards from height y.
        ["ledges"] = new(ShapeFall.Down, [-1f], a => [Ledge(-1, a[0]), Ledge(1, a[0])]),
        // The left shelf alone: y.
        ["ledge-left"] = new(ShapeFall.Down, [-1f], a => [Ledge(-1, a[0])]),
        // The right shelf alone: y.
        ["ledge-right"] = new(ShapeFall.Down, [-1f], a => [Ledge(1, a[0])]),
        // A pair of posts set symmetrically: half the gap, bottom, top.
        ["gate"] = new(ShapeFall.Down, [0.75f, -1.25f, -0.45f], a => [Line(P(-a[0], a[1]), P(-a[0], a[2])), Line(P(a[0], a[1]), P(a[0], a[2]))]),

        // Two straight walls from the sides down to a middle gap: gap, height of the gap.
        ["funnel"] = new(ShapeFall.Down, [0.95f, -0.9f], a => Both(Line(P(-Side(a[1] + 0.9f), a[1] + 0.9f), P(-a[0] / 2, a[1])))),
        // A funnel whose walls sag like a trumpet's bell: gap, height of the gap.
        ["trumpet"] = new(ShapeFall.Down, [0.95f, -0.9f], a => Both(Curve(
            P(-Side(a[1] + 1.2f), a[1] + 1.2f), P(-a[0] / 2 - 0.75f, a[1] + 0.32f), P(-a[0] / 2, a[1])))),
        // Walls that pinch the bowl to a neck and flare out again below it, short of the walls: neck, height of the neck.
        ["hourglass"] = new(ShapeFall.Down, [0.95f, -0.6f], a => Both(Curve(
            P(-Side(a[1] + 1f), a[1] + 1f), P(-a[0] / 2 - 0.06f, a[1]), P(-Side(a[1] - 1f) + 0.95f, a[1] - 1f)))),
        // Two funnels, one above the other: gap, height of the upper gap, height of the lower gap.
        ["funnels"] = new(ShapeFall.Down, [0.95f, 0.4f, -1.3f], a => Both([
            Line(P(-Side(a[1] + 0.7f), a[1] + 0.7f), P(-a[0] / 2, a[1])),
            Line(P(-Side(a[2] + 0.6f), a[2] + 0.6f), P(-a[0] / 2, a[2]))])),
        // A round bowl hanging in the middle, with room round its rim: width, height of its bottom.
        ["basin"] = new(ShapeFall.Down, [2f, -0.8f], a => [Curve(
            P(-a[0] / 2, a[1] + 0.8f), P(-a[0] / 2 + 0.12f, a[1] + 0.25f), P(0, a[1]), P(a[0] / 2 - 0.12f, a[1] + 0.25f), P(a[0] / 2, a[1] + 0.8f))]),
        // Two small cups side by side, a ball's width of gap between them: how far each is off the middle, height of their bottoms.
        ["cups"] = new(ShapeFall.Down, [0.95f, -0.4f], a => Both(Moved(-a[0], a[1], [Cup(1f, 0.55f)]))),
        // A pocket on the left wall, open above: height of its floor.
        ["pocket-left"] = new(ShapeFall.Down, [-0.6f], a => [Pocket(a[0])]),
        // A pocket on the right wall, open above: height of its floor.
        ["pocket-right"] = new(ShapeFall.Down, [-0.6f], a => [Mirror(Pocket(a[0]))]),
        // Pockets on both walls: height of their floors.
        ["pockets"] = new(ShapeFall.Down, [-0.2f], a => Both(Pocket(a[0]))),
        // Small hooks climbing the walls, left, right, left: height of the lowest.
        ["hooks"] = new(ShapeFall.Down, [-1.2f], a => [Pocket(a[0]), Mirror(Pocket(a[0] + 0.9f)), Pocket(a[0] + 1.8f)]),

        // Two posts from the floor make three chambers: their height.
        ["split-3"] = new(ShapeFall.Down, [-1f], a => [Standing(-0.72f, a[0]), Standing(0.72f, a[0])]),
        // Three posts from the floor make four chambers: their height.
        ["split-4"] = new(ShapeFall.Down, [-0.8f], a => [Standing(-1.02f, a[0]), Standing(0, a[0]), Standing(1.02f, a[0])]),
        // Two dividers leaning out from the bottom make a wide middle chamber and two narrow side ones: their height.
        ["fan"] = new(ShapeFall.Down, [-0.6f], a => Both(Line(P(-0.3f, Floor(0.3f) + 0.02f), P(-1.05f, a[0])))),
        // A post that forks into two arms, a chamber in its fork: height of the fork.
        ["fork"] = new(ShapeFall.Down, [-1.5f], a => [Standing(0, a[0]), Line(P(-0.75f, a[0] + 0.85f), P(0, a[0]), P(0.75f, a[0] + 0.85f))]),
        // A post with a bar across its top, sheltered chambers under the bar: height, half the bar.
        ["tee"] = new(ShapeFall.Down, [-1.2f, 0.7f], a => [Standing(0, a[0]), Line(P(-a[1], a[0]), P(a[1], a[0]))]),
        // Low pickets along the floor, each bay holding a ball or two: their height, how many.
        ["fence"] = new(ShapeFall.Down, [-2f, 3f], a => Spread(-1.6f, 1.6f, Count(a[1])).Select(x => Standing(x, a[0]))),

        // A row of pegs across the bowl: height, how many.
        ["peg-row"] = new(ShapeFall.Down, [-0.6f, 4f], a => Spread(-Side(a[0]), Side(a[0]), Count(a[1])).SelectMany(x => Peg(x, a[0]))),
        // Staggered rows of pegs the balls rattle through: height of the top row, how many rows.
        ["peg-field"] = new(ShapeFall.Down, [0.6f, 4f], a => PegField(a[0], Count(a[1]))),
        // Pegs in a triangle, its point up: x, height of the point, how many rows.
        ["peg-triangle"] = new(ShapeFall.Down, [0, 0.4f, 3f], a => Enumerable.Range(0, Count(a[2]))
            .SelectMany(row => Enumerable.Range(0, row + 1).SelectMany(i => Peg(a[0] + (i - row / 2f) * PegPitch, a[1] - row * PegRise)))),
        // Pegs in a diamond: x, height of its middle, how many pegs across its middle row.
        ["peg-diamond"] = new(ShapeFall.Down, [0, -0.4f, 3f], a => PegDiamond(a[0], a[1], Count(a[2]))),
        // A ring of pegs set close enough to hold balls, open at the top to let them in: x, y, radius.
        ["peg-ring"] = new(ShapeFall.Down, [0, -1f, 1f], a => PegRing(a[0], a[1], a[2])),
        // A smile of pegs close enough to hold balls: height of its bottom, radius.
        ["peg-arc"] = new(ShapeFall.Down, [-1f, 1.2f], a => Arc(0, a[0] + a[1], a[1], 215, 325, 7).SelectMany(p => Peg(p.X, p.Y))),
        // A column of pegs, a post that is not quite a post: x, bottom, top.
        ["peg-column"] = new(ShapeFall.Down, [0, -2.4f, -0.6f], a => PegColumn(a[0], a[1], a[2])),

        // A bar across the bowl with a gap in the middle; dotted, a divider links pass: height, gap.
        ["bar"] = new(ShapeFall.Down, [-0.8f, 1f], a => Both(Line(P(-Side(a[0]) - 0.02f, a[0]), P(-a[1] / 2, a[0])))),
        // Two bars at different heights with their gaps off to opposite sides: lower height, upper height.
        ["bars"] = new(ShapeFall.Down, [-1.2f, 0.2f], a => [
            Line(P(-Side(a[0]) - 0.02f, a[0]), P(Side(a[0]) - 0.95f, a[0])),
            Line(P(Side(a[1]) + 0.02f, a[1]), P(-Side(a[1]) + 0.95f, a[1]))]),
        // A cross of two short walls: x, y, half its span.
        ["cross"] = new(ShapeFall.Down, [0, -0.8f, 0.5f], a => [
            Line(P(a[0] - a[2], a[1] - a[2]), P(a[0] + a[2], a[1] + a[2])), Line(P(a[0] - a[2], a[1] + a[2]), P(a[0] + a[2], a[1] - a[2]))]),
        // A wall hung across the bowl that only links pass, always dotted, balls slipping round both its ends: height.
        ["screen"] = new(ShapeFall.Down, [-0.9f], a => [new Stroke([P(-Side(a[0]) + 0.95f, a[0]), P(Side(a[0]) - 0.95f, a[0])], Dotted: true)]),

        // Steps going down from the left wall, open at their low end: height of the top step, how many steps.
        ["stairs"] = new(ShapeFall.Down, [0.4f, 4f], a => [Stairs(a[0], Count(a[1]))]),
        // Steps down from both walls to a middle gap: height of the top steps, how many on each side.
        ["stairs-both"] = new(ShapeFall.Down, [-0.2f, 2f], a => Both(Stairs(a[0], Count(a[1])))),
        // A saw-toothed shelf from the left wall, a ball in each tooth: height, how many teeth.
        ["zigzag"] = new(ShapeFall.Down, [-0.9f, 4f], a => [Zigzag(a[0], Count(a[1]))]),
        // An upright divider that zigzags, x, bottom, top.
        ["zigzag-post"] = new(ShapeFall.Down, [0, -3f, -0.5f], a => [ZigzagPost(a[0], a[1], a[2])]),
        // One long ramp from the left wall down towards the right, a gap at its foot: height at the wall, drop.
        ["ramp"] = new(ShapeFall.Down, [0.2f, 0.9f], a => [Line(P(-Side(a[0]) - 0.02f, a[0]), P(Side(a[0] - a[1]) - 0.95f, a[0] - a[1]))]),
        // Ramps to and fro, the balls zigzagging down: height of the top ramp at the wall.
        ["switchback"] = new(ShapeFall.Down, [0.9f], a => [
            Line(P(-Side(a[0]) - 0.02f, a[0]), P(Side(a[0] - 0.5f) - 0.95f, a[0] - 0.5f)),
            Line(P(Side(a[0] - 1.2f) + 0.02f, a[0] - 1.2f), P(-Side(a[0] - 1.7f) + 0.95f, a[0] - 1.7f))]),
        // A rolling wave of a shelf from the left wall: height, how high its crests rise.
        ["wave"] = new(ShapeFall.Down, [-0.6f, 0.2f], a => [Curve([
            P(-Side(a[0]) - 0.02f, a[0]), .. Enumerable.Range(1, 5).Select(i => P(-Side(a[0]) + i * 0.55f, a[0] + (i % 2 == 1 ? a[1] : -a[1])))])]),

        // A round islet too small for a ball inside: x, y, radius up to 0.3.
        ["island"] = new(ShapeFall.Down, [0, -0.6f, 0.3f], a => [Oval(a[0], a[1], Math.Min(a[2], 0.3f), Math.Min(a[2], 0.3f))]),
        // A flat rock, as wide as you like and too thin for a ball inside: x, y, width.
        ["rock"] = new(ShapeFall.Down, [0, -0.9f, 1.2f], a => [Oval(a[0], a[1], a[2] / 2, 0.27f)]),
        // Three islets, two high and one low between them: height of the high ones.
        ["islands"] = new(ShapeFall.Down, [-0.2f], a => [Oval(-1.1f, a[0], 0.22f, 0.22f), Oval(1.1f, a[0], 0.22f, 0.22f), Oval(0, a[0] - 0.9f, 0.22f, 0.22f)]),
        // A wheel with four spokes, too close for a ball in any part: x, y, radius up to 0.75.
        ["wheel"] = new(ShapeFall.Down, [0, -0.6f, 0.7f], a => Wheel(a[0], a[1], Math.Min(a[2], 0.75f))),
        // A ring open at the top, balls falling in and piling round it: x, y, radius.
        ["ring"] = new(ShapeFall.Down, [0, -0.9f, 1f], a => [Curve(Arc(a[0], a[1], a[2], 90 + Opening(a[2]), 450 - Opening(a[2]), 10))]),
        // A half ring over a hollow, open below: x, height of its feet, radius.
        ["arch"] = new(ShapeFall.Down, [0, -1.7f, 0.9f], a => [Curve(Arc(a[0], a[1], a[2], 0, 180, 6))]),
        // A cave roof from wall to wall with a chimney in its crown: height where it meets the walls.
        ["cave"] = new(ShapeFall.Down, [-1.3f], a => Both(Curve(P(-Side(a[0]) - 0.02f, a[0]), P(-1.2f, a[0] + 0.85f), P(-0.5f, a[0] + 1.02f)))),

        // A heart, open at its cleft so balls fall in: x, y of its middle, half its width.
        ["heart"] = new(ShapeFall.Down, [0, -0.9f, 1.45f], a => Moved(a[0], a[1], Both(Curve([.. new[]
            { P(0, -1f), P(-0.4f, -0.55f), P(-0.78f, -0.05f), P(-0.85f, 0.45f), P(-0.62f, 0.75f), P(-0.35f, 0.62f) }.Select(p => p * a[2])])))),
        // A five-pointed star, its middle too small for a ball: x, y, radius up to 0.95.
        ["star"] = new(ShapeFall.Down, [0, -0.6f, 0.95f], a => [Star(a[0], a[1], Math.Min(a[2], 0.95f))]),
        // A fish swimming left, with its tail and its eye: x, y, length.
        ["fish"] = new(ShapeFall.Down, [0.1f, -0.5f, 1.6f], a => Fish(a[0], a[1], a[2])),
        // A leaf lying aslant, its rib down its middle: x, y, length.
        ["leaf"] = new(ShapeFall.Down, [0, -0.6f, 2f], a => Leaf(a[0], a[1], a[2])),
        // A crescent moon, horns to the right: x, y, radius.
        ["moon"] = new(ShapeFall.Down, [-0.2f, -0.5f, 0.9f], a => Moon(a[0], a[1], a[2])),
        // A crown with a jewelled band, filling from above between its points: height of the band, width.
        ["crown"] = new(ShapeFall.Down, [-1.2f, 1.9f], a => Crown(a[0], a[1])),
        // A sailing boat, its hull a two-chambered cup, its sail high on the mast: height of its keel, width.
        ["boat"] = new(ShapeFall.Down, [-2.5f, 2.3f], a => Boat(a[0], a[1])),
        // A fir tree of stacked boughs on a trunk from the floor: x, height of the lowest bough.
        ["tree"] = new(ShapeFall.Down, [0, -1.2f], a => Tree(a[0], a[1])),
        // A mushroom, its cap on a stem from the floor: x, height of the cap's rim, width of the cap.
        ["mushroom"] = new(ShapeFall.Down, [0, -1f, 1.6f], a => Mushroom(a[0], a[1], a[2])),
        // The billowing top of a cloud with shelter under it: x, height of its foot, width.
        ["cloud"] = new(ShapeFall.Down, [0, -0.9f, 2.3f], a => [Cloud(a[0], a[1], a[2])]),
        // A flower of five petals on a stem from the floor: x, height of its middle.
        ["flower"] = new(ShapeFall.Down, [0, -0.6f], a => Flower(a[0], a[1])),
        // A sun, a round heart with rays: x, y.
        ["sun"] = new(ShapeFall.Down, [0, -0.5f], a => Sun(a[0], a[1])),
        // A smiling face: two islet eyes over a mouth that fills with balls: height of the mouth's bottom.
        ["smile"] = new(ShapeFall.Down, [-1.5f], a => [
            Curve(P(-1.1f, a[0] + 0.7f), P(-0.7f, a[0] + 0.15f), P(0, a[0]), P(0.7f, a[0] + 0.15f), P(1.1f, a[0] + 0.7f)),
            Oval(-0.72f, a[0] + 1.55f, 0.2f, 0.25f), Oval(0.72f, a[0] + 1.55f, 0.2f, 0.25f)]),
        // An umbrella, its canopy sheltering a hollow, its handle a hook: x, height of the canopy's rim, half its width.
        ["umbrella"] = new(ShapeFall.Down, [0, -0.6f, 1.1f], a => Umbrella(a[0], a[1], a[2])),
        // A house with a peaked roof and a doorway at the floor that balls roll in by: x, height of the eaves, width.
        ["house"] = new(ShapeFall.Down, [0, -1.1f, 1.4f], a => House(a[0], a[1], a[2])),
        // A kite on its string: x, y of its middle.
        ["kite"] = new(ShapeFall.Down, [0.2f, -0.3f], a => Kite(a[0], a[1])),

        // Upward: a lid across the top of the bowl for rising balls to gather under; spawn low in the bowl.
        ["lid"] = new(ShapeFall.Up, [], _ => [Lid]),
        // Upward: a round ceiling, the bowl's floor turned over; spawn low in the bowl: height of its crown.
        ["dome"] = new(ShapeFall.Up, [1.95f], a => [Curve(
            P(-Side(a[0] - 0.45f) - 0.02f, a[0] - 0.45f), P(-1.15f, a[0] - 0.1f), P(0, a[0]), P(1.15f, a[0] - 0.1f), P(Side(a[0] - 0.45f) + 0.02f, a[0] - 0.45f))]),
        // Upward: posts hanging from the lid, rising balls filling the bays between: how many, how far they hang.
        ["stalactites"] = new(ShapeFall.Up, [3f, 0.9f], a => [Lid, .. Spread(-1.8f, 1.8f, Count(a[0])).Select(x => Line(P(x, LidHeight), P(x, LidHeight - a[1])))]),
        // Upward: a funnel turned over under the lid, balls rising through its neck; spawn below it: neck, height of the neck.
        ["up-funnel"] = new(ShapeFall.Up, [0.95f, 0.9f], a => [Lid, .. Both(Line(P(-Side(a[1] - 0.9f) - 0.02f, a[1] - 0.9f), P(-a[0] / 2, a[1])))]),
        // Upward: shelves hanging under the lid on both walls, sloping down inwards: height where they meet the walls.
        ["up-ledges"] = new(ShapeFall.Up, [0.6f], a => [Lid, .. Both(Line(P(-1.98f, a[0]), P(-1.45f, a[0] - LedgeRise)))]),
        // Upward: two cups hung upside down under the lid, catching rising balls: height of their open mouths.
        ["up-cups"] = new(ShapeFall.Up, [-0.2f], a => [Lid, .. Both(Moved(-0.95f, a[0], [UpCup(1f, 0.6f)]))]),

        // Sideways, falling right: shelves from the right wall, lanes between them; spawn standing tall on the left: how many.
        ["lanes-right"] = new(ShapeFall.Right, [3f], a => [Lid, .. Lanes(Count(a[0]))]),
        // Sideways, falling left: shelves from the left wall, lanes between them; spawn standing tall on the right: how many.
        ["lanes-left"] = new(ShapeFall.Left, [3f], a => [Lid, .. Lanes(Count(a[0])).Select(Mirror)]),
        // Sideways, falling right: a funnel on its side, its neck towards the right wall; spawn on the left: neck, x of the neck.
        ["side-funnel"] = new(ShapeFall.Right, [1.3f, 0.9f], a => [Lid,
            Line(P(a[1] - 0.9f, 1.5f), P(a[1], a[0] / 2 - 0.4f)), Line(P(a[1] - 0.9f, -2.2f), P(a[1], -a[0] / 2 - 0.4f))]),
        // Sideways, falling left: pegs in a column for balls to tumble past; spawn on the right: x of the column.
        ["side-pegs"] = new(ShapeFall.Left, [-0.4f], a => [Lid, .. PegColumn(a[0], -2.2f, 1.4f, 0.95f), .. PegColumn(a[0] + 0.8f, -1.72f, 1.4f, 0.95f)]),

        // Fixed: a dotted lattice over the whole bowl below a height, one ball to a cell, links passing between cells: cell size, top.
        ["lattice"] = new(ShapeFall.Fixed, [0.84f, 1.5f], a => Lattice(a[0], a[1]), a => GridPlaces(a[0], a[1], 0)),
        // Fixed: studs at the corners of a grid, a ball held in each space between four: spacing, top.
        ["studs"] = new(ShapeFall.Fixed, [0.8f, 1.5f], a => GridPoints(a[0], a[1]).SelectMany(p => Peg(p.X, p.Y)), a => GridPlaces(a[0], a[1], 0.5f)),
        // Fixed: little solid crosses at the corners of a grid, links passing straight between them: spacing, top.
        ["crosses"] = new(ShapeFall.Fixed, [0.86f, 1.5f], a => GridPoints(a[0], a[1]).SelectMany(p => Plus(p, 0.2f)), a => GridPlaces(a[0], a[1], 0.5f)),
        // Fixed: dotted hexagons in rows, each offset half a cell from the one below, a ball in each: spacing, top.
        ["honeycomb"] = new(ShapeFall.Fixed, [0.92f, 1.5f], a => HexCentres(a[0], a[1]).Select(p => Hexagon(p, a[0])), a => HexCentres(a[0], a[1])),
    };
}
