/*
 * Shows a popup with the wait for the next ticket. Template builds the window and hands its two
 * labels to the component, whose OnFrame copies the minute and second from the ticket handler's
 * countdown. It only reads that countdown, which runs in EventTicketHandler.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Says that the tickets have run out, and how long the next one takes.</summary>
public sealed class InsufficientTicketMenu : APopupMenu<InsufficientTicketMenu>
{
    public required Label m_textMinute { get; init; }
    public required Label m_textSecond { get; init; }

    EventTicketHandler? m_ticketHandler;
    (int minute, int second)? m_shown;

    public static InsufficientTicketMenu Template()
    {
        var minute = Kit.Value("00", 58);
        var second = Kit.Value("00", 58);
        return Kit.Popup("Out of tickets",
                Kit.Body("You need a ticket for this. The next one comes in").Aligned(TextAlign.Center),
                Kit.Inset(Kit.Row(18,
                    Kit.Picture(Art.Ticket, 96).Wiggling(),
                    Kit.Row(4, minute, Kit.Value(":", 58), second))),
                Kit.Button("OKAY!", Hide, Accent.Go, width: Kit.ContentWidth))
            .WithAccent(Accent.Alert).WithNuk(NukMood.Sad)
            .For(new InsufficientTicketMenu { m_textMinute = minute, m_textSecond = second });
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Asks again each frame until a handler exists; until then the labels keep the 00 they
        // were built with.
        if (m_ticketHandler == null && !EventTicketHandler.TryGetInstance(out m_ticketHandler))
            return;
        var countDown = m_ticketHandler.regenHealthCountDownTimer;
        var shown = (countDown.Minute, countDown.Second);
        // m_shown starts as null, which equals no time, so the first reading is written even at
        // 0:00.
        if (m_shown == shown)
            return;
        m_shown = shown;
        // Two digits each: 4 minutes and 9 seconds give 04 and 09.
        m_textMinute.Text = shown.Minute.ToString("00", CultureInfo.InvariantCulture);
        m_textSecond.Text = shown.Second.ToString("00", CultureInfo.InvariantCulture);
    }
}
