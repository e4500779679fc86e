namespace KALMO;

/// <summary>
/// Carries a reward from its picture to the counter where it is kept: a few copies of the picture fly over in turn, the
/// counter swells as each lands, and counts up to the new amount once the last is in. Place it over the popup's content.
/// </summary>
public sealed class RewardFlight : Component
{
    const int Pieces = 6;
    const float Between = 0.07f;

    Routine? m_routine;

    public required Counter m_counter { get; init; }

    /// <summary>The piece that swells as the reward lands, around the counter.</summary>
    public required SceneObject m_target { get; init; }

    /// <summary>The counter shows the first amount at once and counts to the second when the reward has landed.</summary>
    public void Play(Sprite sprite, Transform from, long before, long after, float size = 64)
    {
        StopRoutine(m_routine);
        m_counter.SetAtOnce(before);
        m_routine = StartRoutine(Flight(sprite, from.Position2D, after, size));
    }

    IEnumerator Flight(Sprite sprite, Vector2 from, long after, float size)
    {
        var landed = 0;
        for (var i = 0; i < Pieces; i++)
        {
            var piece = Scene.Add(Kit.Picture(sprite, size).gameObject, transform);
            piece.transform.Position2D = from;
            StartRoutine(Fly(piece, () => landed++));
            yield return Wait.RealSeconds(Between);
        }
        while (landed < Pieces)
            yield return null;
        m_counter.Value = after;
        m_routine = null;
    }

    IEnumerator Fly(SceneObject piece, Action onLanded)
    {
        yield return Motions.Fly(piece.transform, m_target.transform.Position2D, 0.45f, bend: 0.25f);
        piece.Destroy();
        onLanded();
        yield return new Clip(0.16f).Scale(m_target, 1f, 1.16f, 1f).Once();
    }
}
