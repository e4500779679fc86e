/*
 * Shows the ticket stock in a small panel. Template builds the labels and the component, and
 * OnFrame polls EventTicketHandler, writing the count and the time only when they differ from what
 * was last shown. It changes nothing in the handler.
 */
namespace KALMO;

/// <summary>The ticket count with the wait for the next ticket.</summary>
public sealed class PanelEventTicketUI : ARectTransform
{
    public required Label m_textEventTicketCount { get; init; }
    public required Label m_textTimer { get; init; }
    public required SceneObject m_textTimerGroup { get; init; }

    EventTicketHandler? m_ticketHandler;

    // What was last written, so that the texts are rebuilt only when they change.
    int m_shownCount = -1;
    (int minute, int second)? m_shownTime;

    public static PanelEventTicketUI Template()
    {
        var count = Kit.Value("", 36);
        var timer = Kit.Value("", 26).Tinted(Palette.SoftInk);
        var timerGroup = Kit.Pill(timer).Named("TimerGroup");
        var panel = Kit.Pill(Art.Ticket, Kit.Row(12, count, timerGroup)).Named(nameof(PanelEventTicketUI));
        return panel.Runs(new PanelEventTicketUI { m_textEventTicketCount = count, m_textTimer = timer, m_textTimerGroup = timerGroup.gameObject });
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The frame that finds the handler still returns, so the first values appear one frame
        // later.
        if (m_ticketHandler == null)
        {
            EventTicketHandler.TryGetInstance(out m_ticketHandler);
            return;
        }

        var countDown = m_ticketHandler.regenHealthCountDownTimer;
        // A finished countdown hides the whole timer group, so a full stock shows its count alone.
        var running = !countDown.isCountDownFinished;
        if (m_textTimerGroup.IsActiveSelf != running)
            m_textTimerGroup.SetActive(running);
        // The shown count starts at -1, which the handler never stores, so even a count of zero is
        // written the first time.
        if (m_ticketHandler.currentTicketCount != m_shownCount)
        {
            m_shownCount = m_ticketHandler.currentTicketCount;
            m_textEventTicketCount.Text = m_shownCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // The text is left alone while the group is hidden. Once the countdown runs again, a time
        // unlike the last one shown rewrites it, such as "04: 09" for 4 minutes and 9 seconds.
        if (running && m_shownTime != (countDown.Minute, countDown.Second))
        {
            m_shownTime = (countDown.Minute, countDown.Second);
            m_textTimer.Text = countDown.GetAsString(includeHour: false);
        }
    }
}
