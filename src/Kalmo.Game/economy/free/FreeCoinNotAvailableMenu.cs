/*
 * Looks for the free-coin handler on each frame until it is found, then keeps the countdown text
 * in step with the handler's timer.
 */
namespace KALMO;

/// <summary>Says that the free coins are taken, and counts down to the next.</summary>
public sealed class FreeCoinNotAvailableMenu : APopupMenu<FreeCoinNotAvailableMenu>
{
    public const string TERM = "until next Ad";

    FreeCoinHandler? m_freeCoinHandlerRef;
    (int, int, int)? m_shownTime;

    public required LocalizedText m_textRemainingTimeLocalize { get; init; }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_freeCoinHandlerRef == null && !FreeCoinHandler.TryGetInstance(out m_freeCoinHandlerRef))
            return;
        if (m_textRemainingTimeLocalize.Term != TERM)
            m_textRemainingTimeLocalize.Term = TERM;
        // The shown time starts as null, so the first call writes even at 00:00:00.
        CountdownText.Set(m_textRemainingTimeLocalize, m_freeCoinHandlerRef.countDownTimer, ref m_shownTime);
    }
}
