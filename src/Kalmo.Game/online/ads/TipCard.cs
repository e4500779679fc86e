using System.Globalization;

namespace KALMO;

/// <summary>
/// One tip card on its way across the screen, over every popup: the tip pops in and plays while a countdown runs, and
/// the card may be closed at any moment. It reports the end of the countdown and its close to the video listener.
/// </summary>
public sealed class TipCard : Component
{
    /// <summary>Over every popup and the loading page.</summary>
    public const int SortingOrder = 1000;

    /// <summary>Seconds that a card plays.</summary>
    public const float SECONDS = 5f;

    /// <summary>The tips, each with the picture it shows.</summary>
    public static readonly (string Term, Sprite Picture)[] Tips =
    [
        ("Tip/Link", Art.Star),
        ("Tip/Hint", Art.PowerHint),
        ("Tip/Shuffle", Art.PowerShuffle),
        ("Tip/Energy", Art.Energy),
        ("Tip/Medal", Art.Medal),
        ("Tip/Long", Art.Trophy),
    ];

    static TipCard? _SHOWING;

    float m_left = SECONDS;
    int m_shownSecond = -1;
    bool m_finished;
    bool m_closed;

    public required IRewardedVideoListener m_listener { get; init; }
    public required Label m_textCountdown { get; init; }
    public required ProgressBar m_progress { get; init; }
    public required SceneObject m_groupCountdown { get; init; }
    public required Button m_buttonCollect { get; init; }
    public required Button m_buttonClose { get; init; }

    public static bool IsShowing => _SHOWING != null;

    public static SceneObject Template(IRewardedVideoListener listener, int tip)
    {
        var (term, picture) = Tips[Math.Clamp(tip, 0, Tips.Length - 1)];
        var seconds = Kit.Value("5", 30);
        var progress = Kit.Bar(Kit.InnerWidth - 120, Accent.Secondary, 24);
        var countdown = Kit.Row(16, progress, Kit.Badge(seconds, Accent.Secondary)).Named("Countdown");
        var collect = Kit.Button("Collect reward", null, icon: Art.Gift, width: Kit.ContentWidth).Pulsing(1.04f).Hidden();
        var close = Kit.RoundButton(Glyph.Close, accent: Accent.Cream, size: 64).Named("Close");
        var card = Kit.Panel(
                Kit.Pill(Kit.Picture(Glyph.Video, 30).Tinted(Palette.SoftInk), Kit.Line("No advert, just a tip", 24).Tinted(Palette.SoftInk))
                    .Named("Label"),
                Kit.Inset(Kit.Box(Kit.InnerWidth, 250,
                    Kit.Rays(420, Accent.Secondary.Face.WithAlpha(0.35f)),
                    Kit.Glow(300),
                    Kit.Picture(picture, 170).Bobbing(8f, 1.6f).PoppingIn(0.1f),
                    Kit.Picture(Art.Sparkle, 36).Tinted(Accent.Reward.Face).At(-150, 70).Twinkling(),
                    Kit.Picture(Art.Sparkle, 28).Tinted(Accent.Reward.Face).At(160, -60).Twinkling(0.5f))),
                Kit.Heading("Did you know?").Aligned(TextAlign.Center),
                Kit.Body(term).Aligned(TextAlign.Center),
                Kit.Box(Kit.ContentWidth, 84, countdown, collect))
            .Named("Card");
        card.Holding(close.At(6, 6, Anchor.TopRight));
        var nuk = Kit.Nuk(NukMood.Thinking, 230);
        var window = Kit.Box(0, 0, nuk.At(-170, 330), card).Named("Window").PoppingIn();
        var page = Kit.Page("TipCard", SortingOrder,
            Kit.Box(0, 0).Named("Backdrop").Filling().Add(new Image(Palette.Dim) { RaycastTarget = true }),
            window);
        var tipCard = page.gameObject.Add(new TipCard
        {
            m_listener = listener,
            m_textCountdown = seconds,
            m_progress = progress,
            m_groupCountdown = countdown,
            m_buttonCollect = collect,
            m_buttonClose = close,
        });
        return tipCard.gameObject;
    }

    /// <summary>Ends the card, whether or not it has played to its end.</summary>
    public void Close()
    {
        if (m_closed)
            return;
        m_closed = true;
        gameObject.Destroy();
        m_listener.OnRewardedVideoClosed(m_finished);
    }

    protected override void OnCreate()
    {
        _SHOWING = this;
        // The back key closes the card, and only the card: the popup that asked for the video stays.
        MenuHandler.backKeyHolder = this;
        m_buttonCollect.Clicked += Close;
        m_buttonClose.Clicked += Close;
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed)
        {
            Close();
            return;
        }
        if (m_finished)
            return;
        // Real time, so that a paused level does not hold the card.
        m_left = MathF.Max(0f, m_left - Clock.Step);
        m_progress.Value = 1f - m_left / SECONDS;
        var second = (int)MathF.Ceiling(m_left - 1e-4f);
        if (second != m_shownSecond)
            m_textCountdown.Text = (m_shownSecond = second).ToString(CultureInfo.InvariantCulture);
        if (m_left > 0f)
            return;
        m_finished = true;
        m_groupCountdown.SetActive(false);
        m_buttonCollect.gameObject.SetActive(true);
        m_listener.OnRewardedVideoFinished(1, "tip");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_SHOWING, this))
            _SHOWING = null;
        if (ReferenceEquals(MenuHandler.backKeyHolder, this))
            MenuHandler.backKeyHolder = null;
    }
}
