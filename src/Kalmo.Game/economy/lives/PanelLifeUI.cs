namespace KALMO;

/// <summary>The energy count, or the infinite-energy mark, with the wait for the next energy or for the end of infinity.</summary>
public sealed partial class PanelLifeUI : ARectTransform
{
    public required Label m_textLiveCount { get; init; }
    public required SceneObject m_textInfinite { get; init; }
    public required Label m_textTimer { get; init; }
    public required SceneObject m_textTimerGroup { get; init; }

    LifeHandler? m_lifeHandler;
    int m_previousLifeCount = -1;

    // The time last written, so that the text is rebuilt once a second rather than every frame.
    (bool infinite, int hour, int minute, int second)? m_shownTime;

    public static PanelLifeUI Template()
    {
        var count = Kit.Value("", 36);
        var infinite = Kit.Picture(Glyph.Infinity, 40).Tinted(Accent.Alert.Lip).Named("Infinite").Hidden();
        var timer = Kit.Value("", 26).Tinted(Palette.SoftInk);
        var timerGroup = Kit.Pill(timer).Named("TimerGroup");
        var panel = Kit.Pill(Art.Energy, Kit.Row(12, count, infinite, timerGroup)).Named(nameof(PanelLifeUI));
        // It grows to the right as the wait comes and goes, so that its icon stays put.
        panel.UiRect.Pivot = Anchor.Left;
        return panel.Runs(new PanelLifeUI { m_textLiveCount = count, m_textInfinite = infinite.gameObject, m_textTimer = timer, m_textTimerGroup = timerGroup.gameObject });
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_lifeHandler == null)
        {
            LifeHandler.TryGetInstance(out m_lifeHandler);
            return;
        }

        var infinite = m_lifeHandler.hasInfiniteHealth;
        if (m_textInfinite.IsActiveSelf != infinite)
            m_textInfinite.SetActive(infinite);
        if (m_textLiveCount.gameObject.IsActiveSelf == infinite)
            m_textLiveCount.gameObject.SetActive(!infinite);
        if (!infinite && m_lifeHandler.CurrentLiveCount != m_previousLifeCount)
        {
            m_previousLifeCount = m_lifeHandler.CurrentLiveCount;
            m_textLiveCount.Text = m_previousLifeCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        var countDown = infinite ? m_lifeHandler.InfiniteLifeCountDownTimer : m_lifeHandler.RegenHealthCountDownTimer;
        var running = !countDown.isCountDownFinished;
        if (m_textTimerGroup.IsActiveSelf != running)
            m_textTimerGroup.SetActive(running);
        var time = (infinite, countDown.Hour, countDown.Minute, countDown.Second);
        if (running && m_shownTime != time)
        {
            m_shownTime = time;
            m_textTimer.Text = countDown.GetAsString(includeHour: infinite);
        }
    }
}
