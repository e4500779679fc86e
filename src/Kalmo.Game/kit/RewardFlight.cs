namespace KALMO;

/// <summary>
/// Carries a reward from its picture to the counter where it is kept: a few copies of the picture fly over in turn, the
/// counter swells as each lands, and counts up to the new amount once the last is in. Place it over the popup's content.
/// </summary>
public sealed class RewardFlight : Component
{
    const int MostPieces = 6;
    const float Between = 0.07f;

    // The flights whose reward is still in the air: the counters behind a popup wait for them before they count.
    static readonly Dictionary<RewardFlight, Runtime> s_landing = [];

    Routine? m_routine;

    // Until then a flight is on its way: its popup is still opening.
    static double s_expectedUntil = double.NegativeInfinity;
    static Runtime? s_expectedIn;

    /// <summary>Whether some reward is still flying to its counter, or its popup is about to send it.</summary>
    public static bool anyLanding =>
        s_landing.ContainsValue(Runtime.Current) || (s_expectedIn == Runtime.Current && Clock.RealTime < s_expectedUntil);

    /// <summary>
    /// Says that a popup that is about to open will fly the reward just saved, so that the counters behind it wait
    /// for it; a popup that never comes frees them after a second and a half.
    /// </summary>
    public static void Expect() => (s_expectedIn, s_expectedUntil) = (Runtime.Current, Clock.RealTime + 1.5);

    public required Counter m_counter { get; init; }

    /// <summary>The piece that swells as the reward lands, around the counter.</summary>
    public required SceneObject m_target { get; init; }

    /// <summary>Where the pieces land, such as the icon beside the counter; the middle of the target when none.</summary>
    public Transform? m_landing { get; init; }

    /// <summary>The counter shows the first amount at once and counts to the second when the reward has landed.</summary>
    public void Play(Sprite sprite, Transform from, long before, long after, float size = 64)
    {
        StopRoutine(m_routine);
        m_counter.SetAtOnce(before);
        // One piece a unit, for a few units; a larger reward is shown by the most.
        var pieces = (int)Math.Clamp(after - before, 1, MostPieces);
        s_landing[this] = Runtime.Current;
        s_expectedUntil = double.NegativeInfinity;
        m_routine = StartRoutine(Flight(sprite, from.Position2D, pieces, after, size));
    }

    protected override void OnDisable() => s_landing.Remove(this);

    protected override void OnDestroy() => s_landing.Remove(this);

    IEnumerator Flight(Sprite sprite, Vector2 from, int pieces, long after, float size)
    {
        var landed = 0;
        for (var i = 0; i < pieces; i++)
        {
            var piece = Scene.Add(Kit.Picture(sprite, size).gameObject, transform);
            piece.transform.Position2D = from;
            StartRoutine(Fly(piece, () => landed++));
            yield return Wait.RealSeconds(Between);
        }
        while (landed < pieces)
            yield return null;
        m_counter.Value = after;
        m_routine = null;
        s_landing.Remove(this);
    }

    IEnumerator Fly(SceneObject piece, Action onLanded)
    {
        var landing = m_landing != null ? m_landing : m_target.transform;
        yield return Motions.Fly(piece.transform, landing.Position2D, 0.45f, bend: 0.25f);
        piece.Destroy();
        onLanded();
        yield return new Clip(0.16f).Scale(m_target, 1f, 1.16f, 1f).Once();
    }
}
