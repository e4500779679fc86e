using KALMO;

namespace Kalmo.Workbench;

/// <summary>How the bot plays.</summary>
public enum PlayerKind
{
    /// <summary>Takes a short link, one that helps a mission when there is one.</summary>
    Casual,

    /// <summary>Looks for long links, which leave bombs, and taps the bombs where they blow the most.</summary>
    Skilled,
}

/// <summary>The bot's next move: a link of balls in order, or the tap of one bomb; a narrow link passes close to another ball.</summary>
public sealed record PlannedMove(IReadOnlyList<SeenBall> Link, SeenBall? Bomb, bool Narrow = false)
{
    /// <summary>Which balls the move takes, to tell a move that the game refused from another.</summary>
    public string Key => Bomb is { } bomb ? $"b{bomb.Id}" : string.Join(",", Link.Select(ball => ball.Id));
}

/// <summary>
/// Finds the links that a finger can draw on a board as a player sees it, and picks one as a casual or a skilled player
/// would. A link is balls of one colour (a wild ball fits any), each within reach of the one before along a straight line
/// that passes over no other ball, whose numbers add up to a multiple of ten. A dotted wall along the way lengthens the
/// reach by <paramref name="reachAcrossDotted"/>, in the same squared units.
/// </summary>
public sealed partial class LinkPlanner(PlayerKind player, int seed, float reachSquared, float reachAcrossDotted = 0f)
{
    const int CasualLength = 4;
    const int SkilledLength = 9;

    // Paths tried per choice, so that a crowded board of one colour cannot take the bot for ever.
    const int SearchBudget = 200_000;

    // The shortest link that leaves a bomb behind, and the weight a skilled player gives to making one.
    const int BombLength = 6;
    const float LongLink = 100f;

    // What a link through a bird cage is worth over another, while the cages' mission is open: to a skilled player, more
    // than a bomb.
    const float CageWeight = 50f;
    const float SkilledCageWeight = 150f;

    // What each ball that an open mission wants adds to a skilled player's link, and what a bomb of the kind that an open
    // mission counts adds to its tap, and to the link that leaves one: a skilled player makes the bomb that is asked for, and
    // blows it before making another, or before bombs merge into another kind.
    const float SkilledMissionBall = 20f;
    const float SkilledMissionBomb = 70f;

    // World units: the reach of a bomb's blast as the bot guesses it from the bomb's look.
    const float BlastGuess = 1.1f;

    // World units kept clear around a ball beside the way, so that a finger on balls that settle a little does not graze it.
    const float PassMargin = 0.08f;

    readonly Random _rng = new(seed);

    /// <summary>The squared gap between two outlines that a link may bridge, in world units.</summary>
    public float ReachSquared => reachSquared;

    /// <summary>
    /// Whether a skilled player still threads the finger through narrow gaps; one whose narrow link the game refused keeps
    /// to roomy links first for the rest of the level.
    /// </summary>
    public bool ThreadsGaps { get; set; } = player == PlayerKind.Skilled;

    /// <summary>The move to make, leaving out those refused since the board last changed; none when there is none.</summary>
    public PlannedMove? Choose(SeenBoard board, IReadOnlySet<string> refused)
    {
        List<(PlannedMove Move, float Score)> options = [];
        // A mission that asks for bombs has even a casual player make long links and tap the bombs they leave.
        var wantsBombs = board.Missions.Any(mission => mission.Left > 0 && IsBombMission(mission.Type));
        if (ThreadsGaps)
        {
            // A skilled player weighs every link on the board, and threads the finger through a narrow gap when that link is
            // worth more; between two links worth the same, the roomy one.
            foreach (var link in Links(board, SkilledLength))
            {
                var move = new PlannedMove(link, null, !IsRoomy(board, link));
                if (!refused.Contains(move.Key))
                    options.Add((move, Score(link, board.Missions, wantsBombs) + CreatureScore(board, link) - (move.Narrow ? 1f : 0f)));
            }
        }
        else
        {
            // A casual player looks further only when no short link is left; both first keep clear of the balls beside the way,
            // and thread the finger through a narrow gap only when there is nothing else.
            foreach (var margin in (float[])[PassMargin, 0f])
            {
                foreach (var maxLength in player == PlayerKind.Casual && !wantsBombs && !CreatureMissions.WantsLongLinks(board) ? [CasualLength, SkilledLength] : (int[])[SkilledLength])
                {
                    foreach (var link in Links(board, maxLength, margin))
                    {
                        var move = new PlannedMove(link, null);
                        if (!refused.Contains(move.Key))
                            options.Add((move, Score(link, board.Missions, wantsBombs) + CreatureScore(board, link)));
                    }
                    if (options.Count > 0)
                        break;
                }
                if (options.Count > 0)
                    break;
            }
        }
        // A casual player taps a bomb when a mission asks for one, or when no link is left to draw.
        if (player == PlayerKind.Skilled || wantsBombs || options.Count == 0)
        {
            var bombs = board.Balls.Count(ball => ball.Kind == SeenKind.Bomb && ball.Linkable);
            foreach (var bomb in board.Balls.Where(ball => ball.Kind == SeenKind.Bomb && ball.Linkable))
            {
                var move = new PlannedMove([], bomb);
                if (!refused.Contains(move.Key))
                    options.Add((move, BombScore(board, bomb, lastMoves: board.MovesLeft <= bombs)
                        + (player == PlayerKind.Skilled && BlowsForAMission(board, bomb) ? SkilledMissionBomb : 0f)));
            }
        }
        if (options.Count == 0)
            return null;
        var best = options.Max(option => option.Score);
        var top = options.Where(option => option.Score >= best - 1e-3f).ToList();
        return top[_rng.Next(top.Count)].Move;
    }

    /// <summary>
    /// Every link of two to the given number of balls, each once in the order it is drawn; the margin, in world units, is
    /// the room that the way keeps from the balls beside it.
    /// </summary>
    public IEnumerable<IReadOnlyList<SeenBall>> Links(SeenBoard board, int maxLength, float margin = 0f)
    {
        var takeable = board.Balls.Where(IsTakeable).ToList();
        var next = takeable.ToDictionary(ball => ball.Id,
            ball => takeable.Where(other => other.Id != ball.Id && CanFollow(board, ball, other, margin)).ToList());
        List<IReadOnlyList<SeenBall>> found = [];
        var budget = SearchBudget;
        var path = new List<SeenBall>();
        foreach (var first in takeable)
        {
            path.Add(first);
            Extend(IsColourFree(first) ? null : first.Colour, first.Number);
            path.Clear();
        }
        return found;

        void Extend(EColor? colour, int sum)
        {
            foreach (var candidate in next[path[^1].Id])
            {
                if (--budget < 0)
                    return;
                if (path.Contains(candidate) || !FitsColour(candidate, colour))
                    continue;
                path.Add(candidate);
                var total = sum + candidate.Number;
                if (IsTen(total) && CagesFit(path) && (IsDrawnOnce(path) || !DrawableBackwards(path)))
                    found.Add([.. path]);
                if (path.Count < maxLength)
                    Extend(colour ?? (IsColourFree(candidate) ? null : candidate.Colour), total);
                path.RemoveAt(path.Count - 1);
            }
        }

        // A wall's ray can block one way and not the other: a link drawable only backwards is still found once, that way.
        bool DrawableBackwards(List<SeenBall> drawn)
        {
            for (var i = drawn.Count - 1; i > 0; i--)
                if (!CanFollow(board, drawn[i], drawn[i - 1], margin))
                    return false;
            return true;
        }
    }

    /// <summary>Whether the link is one the finger can draw: each step legal, one colour, a sum that is a multiple of ten.</summary>
    public bool IsLegal(SeenBoard board, IReadOnlyList<SeenBall> link) => WhyNotDrawable(board, link) is null;

    /// <summary>The first rule of the finger that the link breaks, in words; none when a finger can draw it.</summary>
    public string? WhyNotDrawable(SeenBoard board, IReadOnlyList<SeenBall> link)
    {
        if (link.Count < 2)
            return "a link needs two balls";
        if (link.Any(ball => ball.Id < 0))
            return "the line passes a place where no ball is on show";
        if (link.Distinct().Count() != link.Count)
            return "a ball comes twice";
        foreach (var untakeable in link.Where(ball => !IsTakeable(ball)).Take(1))
            return $"the {untakeable.Colour} {untakeable.Kind} {untakeable.Number} cannot be taken";
        if (link.Where(ball => !IsColourFree(ball)).Select(ball => ball.Colour).Distinct().Count() > 1)
            return "the balls are of more than one colour";
        if (!CagesFit(link))
            return "a cage has no padlock of the link's colour";
        if (!IsTen(link.Sum(ball => ball.Number)))
            return $"the numbers add up to {link.Sum(ball => ball.Number)}";
        for (var i = 1; i < link.Count; i++)
            if (!CanFollow(board, link[i - 1], link[i]))
                return $"the finger cannot go from ball {i} to ball {i + 1} ({Why(board, link[i - 1], link[i])})";
        return null;
    }

    string Why(SeenBoard board, SeenBall from, SeenBall to)
    {
        var gap = MathF.Max(0f, Vector2.Distance(from.Centre, to.Centre) - from.Radius - to.Radius);
        if (gap * gap > Reach(board, from, to))
            return $"a gap of {gap:0.000} beyond the reach";
        if (board.WallBetween?.Invoke(from.Centre, to.Centre) == true)
            return "a solid wall between";
        return "a ball in the way";
    }

    /// <summary>
    /// Whether a finger on one ball reaches the next by sliding straight to it: the gap between their outlines is within
    /// reach, no solid wall stands between them, and no other ball that could be linked lies across the way, since the
    /// finger would meet that one first.
    /// </summary>
    public bool CanFollow(SeenBoard board, SeenBall from, SeenBall to, float margin = 0f)
    {
        var distance = Vector2.Distance(from.Centre, to.Centre);
        var gap = MathF.Max(0f, distance - from.Radius - to.Radius);
        if (gap * gap > Reach(board, from, to) || board.WallBetween?.Invoke(from.Centre, to.Centre) == true)
            return false;
        foreach (var other in board.Balls)
        {
            if (other.Id == from.Id || other.Id == to.Id || other.Kind == SeenKind.Bomb)
                continue;
            if (DistanceToSegment(other.Centre, from.Centre, to.Centre) < other.Radius + margin)
                return false;
        }
        return true;
    }

    // Whether the way of the link keeps clear of the balls beside it all along, as it is drawn.
    bool IsRoomy(SeenBoard board, IReadOnlyList<SeenBall> link)
    {
        for (var i = 1; i < link.Count; i++)
            if (!CanFollow(board, link[i - 1], link[i], PassMargin))
                return false;
        return true;
    }

    float Reach(SeenBoard board, SeenBall from, SeenBall to) =>
        reachSquared + (board.DottedWallBetween?.Invoke(from.Centre, to.Centre) == true ? reachAcrossDotted : 0f);

    static bool IsTakeable(SeenBall ball) => ball.Linkable && ball.Kind is SeenKind.Numbered or SeenKind.Wild or SeenKind.Cage;

    // A colourless numbered ball, one a bat has drained, follows a link of any colour and gives it none, as a wild ball.
    static bool IsColourFree(SeenBall ball) =>
        ball.Kind is SeenKind.Wild or SeenKind.Cage || ball.Kind == SeenKind.Numbered && ball.Colour == EColor.COLORLESS;

    // A cage follows a link of any colour of its padlocks; a wild ball follows any.
    static bool FitsColour(SeenBall ball, EColor? colour) => ball.Kind switch
    {
        SeenKind.Wild => true,
        SeenKind.Numbered when ball.Colour == EColor.COLORLESS => true,
        SeenKind.Cage => colour is not { } taken || ball.Colours?.Contains(taken) == true,
        _ => colour is not { } taken || ball.Colour == taken,
    };

    // Every cage of the link has a padlock of the colour that its numbered balls give it. A link of cages and colourless
    // balls alone has no colour: it is taken, and breaks no padlock.
    static bool CagesFit(IReadOnlyList<SeenBall> link)
    {
        if (!link.Any(ball => ball.Kind == SeenKind.Cage))
            return true;
        var colour = link.FirstOrDefault(ball => !IsColourFree(ball)).Colour;
        return colour == EColor.NONE || link.All(ball => ball.Kind != SeenKind.Cage || ball.Colours?.Contains(colour) == true);
    }

    static bool IsTen(int sum) => sum >= 10 && sum % 10 == 0;

    // The same balls drawn from the other end are the same move; only the one that starts on the lower id is kept.
    static bool IsDrawnOnce(List<SeenBall> path) => path[0].Id < path[^1].Id;

    static bool IsBombMission(EMissionType type) => type is EMissionType.BOMB or EMissionType.CROSS_BOMB or EMissionType.BIG_BOMB or EMissionType.RAIN_BOMB;

    float Score(IReadOnlyList<SeenBall> link, IReadOnlyList<SeenMission> missions, bool wantsBombs)
    {
        // A link without a colour of its own passes its cages and breaks none of their padlocks.
        var breaks = link.Any(ball => !IsColourFree(ball));
        var helps = link.Count(ball => (breaks || ball.Kind != SeenKind.Cage) && missions.Any(mission => mission.Left > 0 && Helps(mission.Type, ball)));
        // Each padlock broken brings a bird nearer, which eats for another mission too: worth more than a short link.
        var cages = breaks && missions.Any(mission => mission.Left > 0 && mission.Type == EMissionType.BIRD_CAGE)
            ? link.Count(ball => ball.Kind == SeenKind.Cage) * (player == PlayerKind.Skilled ? SkilledCageWeight : CageWeight) : 0f;
        return cages + (player == PlayerKind.Casual
            ? (helps > 0 ? 100f : 0f) + (wantsBombs && link.Count >= BombLength ? LongLink : 0f) + helps - 2f * (wantsBombs ? 0 : link.Count)
            : (link.Count >= BombLength ? LongLink : 0f) + (LeavesAMissionBomb(missions, link.Count) ? SkilledMissionBomb : 0f) + link.Count
                + SkilledMissionBall * helps);
    }

    // A skilled player makes a bomb whenever a link is long enough to leave one; failing that, taps the bomb that takes
    // the most, and with no more moves than bombs left, taps them all before the moves run out.
    static float BombScore(SeenBoard board, SeenBall bomb, bool lastMoves)
    {
        var caught = board.Balls.Count(ball => ball.Id != bomb.Id && Vector2.Distance(ball.Centre, bomb.Centre) <= BlastGuess + ball.Radius);
        return (lastMoves ? 2f * LongLink : LongLink / 2f) + caught;
    }

    static bool Helps(EMissionType type, SeenBall ball)
    {
        if (ball.Kind == SeenKind.Cage)
            return type == EMissionType.BIRD_CAGE;
        if (CreatureMissions.Helps(type, ball) is { } creature)
            return creature;
        if (type == EMissionType.NUMERICS)
            return true;
        if (MissionUtils.IsNumericMission(type))
            return ball.Number == MissionUtils.GetNumericNumber(type);
        if (MissionUtils.IsColorMission(type) && !MissionUtils.IsColorsMission(type))
            return ball.Colour == MissionUtils.GetColorByMissionType(type);
        return MissionUtils.IsColorsMission(type);
    }

    static float DistanceToSegment(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        var length = along.LengthSquared();
        var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - start, along) / length, 0f, 1f);
        return Vector2.Distance(point, start + t * along);
    }
}
