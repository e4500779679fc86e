namespace KALMO;

/// <summary>
/// Puts the end credits on the map where they cover nothing the player may want: under Nuk while they wait for their
/// questions, above him on later visits. On a later visit the map's bar is back over the map's top, and the player
/// scrolls the credits into view by hand, so they roll only while their window lies wholly between that bar and the
/// screen's bottom: no line passes unread under the bar or off the screen.
/// </summary>
public sealed class EndCreditsStand : Component
{
    /// <summary>The screen pixels at the top that the map's bar of energy and coins covers.</summary>
    public const float TOP_BAR_HEIGHT = 170f;

    public required AnimCreditsQuestionReady m_ready { get; init; }

    /// <summary>The credits' window, in the screen's pixels under the stand's scale.</summary>
    public required UiRect m_window { get; init; }

    /// <summary>The credits' local heights, in the page's units: while they are due, and on every later visit.</summary>
    public required float m_dueY { get; init; }

    public required float m_laterY { get; init; }

    Animator? m_animator;
    Camera? m_camera;
    bool m_rollsInTheClearOnly;

    protected override void OnEnable()
    {
        var due = m_ready.CheckPlayCredits();
        transform.LocalPosition = transform.LocalPosition with { Y = due ? m_dueY : m_laterY };
        m_rollsInTheClearOnly = !due;
    }

    protected override void OnLateFrame()
    {
        if (!m_rollsInTheClearOnly)
            return;
        if (m_animator == null)
            m_animator = m_ready.Require<Animator>();
        m_animator.Speed = InTheClear() ? 1f : 0f;
    }

    /// <summary>Whether the credits' window lies wholly under the map's bar and above the screen's bottom.</summary>
    public bool InTheClear()
    {
        if (m_camera == null)
        {
            var canvas = m_window.gameObject.GetInParents<Canvas>();
            m_camera = canvas != null && canvas.Camera != null ? canvas.Camera : Camera.Main;
        }
        var camera = m_camera;
        if (camera == null)
            return false;
        var rect = m_window.WorldRect;
        var (bottom, top) = (camera.WorldToScreen(new(rect.X, rect.Y)).Y, camera.WorldToScreen(new(rect.Right, rect.Top)).Y);
        return bottom >= 0f && top <= Screen.Height - TOP_BAR_HEIGHT;
    }
}
