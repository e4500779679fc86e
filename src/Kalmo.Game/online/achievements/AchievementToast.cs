namespace KALMO;

/// <summary>
/// The card that drops in near the top of the screen when an achievement is completed. It never takes a tap, outlives
/// scene changes, and shows several unlocks one after another.
/// </summary>
public sealed class AchievementToast : Component
{
    const float SHOW_SECONDS = 2.6f;
    const float SLIDE_SECONDS = 0.25f;
    // The card stands under the screens' top rows (the title's account and settings buttons, the map's bar, the level's
    // panel), over what is only picture there, and comes down from wholly above the screen through them.
    const float TOP_ON_SCREEN = -168f;
    const float RISE = 340f;
    const float WIDTH = 496f;

    readonly Queue<AchievementInfo> m_waiting = [];
    float m_secondsLeft;
    float m_presence;

    public required Image m_icon { get; init; }
    public required Label m_textTitle { get; init; }
    public required UiRect m_card { get; init; }

    public AchievementInfo? Current { get; private set; }

    public static void Show(AchievementInfo info)
    {
        var toast = Scene.Find<AchievementToast>();
        if (toast == null)
        {
            toast = Scene.Add(Template()).Require<AchievementToast>();
            toast.gameObject.KeepAcrossScenes();
        }
        toast.m_waiting.Enqueue(info);
        if (toast.Current is null)
            toast.Next();
    }

    public static SceneObject Template()
    {
        var icon = Kit.Picture(Art.Trophy, 76);
        var disc = Kit.Ground(Art.Disc, 96, 96, icon).Tinted(Accent.Reward.Face).At(70, 0, Anchor.Left);
        var caption = Kit.Line("Achievements/Unlocked", 22, 340).Named("Caption");
        caption.Color = Accent.Reward.Lip;
        caption.UiRect.Pivot = Anchor.Left;
        var title = Kit.Line("", 28, 340).Named("Title");
        title.UiRect.Pivot = Anchor.Left;
        var card = Kit.Ground(Art.Panel, WIDTH, 132, disc, caption.At(136, 24, Anchor.Left), title.At(136, -16, Anchor.Left)).At(0, TOP_ON_SCREEN, Anchor.Top);
        caption.UiRect.AnchoredPosition = new(136, 24);
        title.UiRect.AnchoredPosition = new(136, -16);
        var rect = Pieces.RectOf(card);
        rect.Pivot = Anchor.Top;
        return new SceneObject("Achievement toast", new UiRect())
            .With(new Canvas { SortingOrder = short.MaxValue - 2 },
                new AchievementToast { m_icon = icon.Require<Image>(), m_textTitle = title, m_card = rect })
            .WithChildren(Pieces.ObjectOf(card));
    }

    void Next()
    {
        Current = m_waiting.Dequeue();
        m_icon.Sprite = Current.Icon;
        m_textTitle.Require<LocalizedText>().Term = Current.TitleTerm;
        m_secondsLeft = SHOW_SECONDS + SLIDE_SECONDS;
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.DAILYREWARD_POWERUP);
    }

    protected override void OnFrame()
    {
        if (Current is null)
            return;
        // Real time, so that the card also leaves a paused game.
        m_secondsLeft -= Clock.Step;
        m_presence = Maths.Clamp01(m_presence + (m_secondsLeft > 0f ? Clock.Step : -Clock.Step) / SLIDE_SECONDS);
        var hidden = 1f - m_presence;
        m_card.AnchoredPosition = new(0f, TOP_ON_SCREEN + RISE * hidden * hidden);
        if (m_presence > 0f || m_secondsLeft > 0f)
            return;
        if (m_waiting.Count > 0)
        {
            Next();
            return;
        }
        Current = null;
        gameObject.SetActive(false);
        gameObject.Destroy();
    }
}
