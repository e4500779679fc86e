namespace KALMO;

/// <summary>Puts the end credits on the map where they cover nothing the player may want: under Nuk while they wait for their questions, above him on later visits.</summary>
public sealed class EndCreditsStand : Component
{
    public required AnimCreditsQuestionReady m_ready { get; init; }

    /// <summary>The credits' local heights, in the page's units: while they are due, and on every later visit.</summary>
    public required float m_dueY { get; init; }

    public required float m_laterY { get; init; }

    protected override void OnEnable() => transform.LocalPosition = transform.LocalPosition with { Y = m_ready.CheckPlayCredits() ? m_dueY : m_laterY };
}
