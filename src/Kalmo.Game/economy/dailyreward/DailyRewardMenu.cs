using System.Globalization;

namespace KALMO;

/// <summary>The week of daily rewards: the days already claimed are ticked, and today's reward waits for its claim.</summary>
public sealed partial class DailyRewardMenu : APopupMenu<DailyRewardMenu>
{
    public const string AnimState_Claimed = "Anim_DailyReward_Claimed";
    public const string AnimParam_Claim = "Claim";

    // The tick sparkles on the claimed card a moment after the claim.
    const float TICK_DELAY = 0.2f;

    public required DailyRewardDayUI[] m_dailyRewardDayUIs { get; init; }
    public required Animator m_rewardFrameAnimator { get; init; }
    public required LocalizedText m_dayText { get; init; }
    public required Image m_currentDayImage { get; init; }
    public required Label m_currentDayAmountText { get; init; }
    public required Button m_claimButton { get; init; }
    public required SceneObject m_tickEffect { get; init; }

    DailyRewardDayData? m_currentDay;
    bool m_isSetUp;

    /// <summary>Today's reward, once the week is shown.</summary>
    public DailyRewardDayData? currentDay => m_currentDay;

    public static DailyRewardMenu Template()
    {
        var cards = Enumerable.Range(0, DailyRewardWeekData.DAYS).Select(Card).ToArray();
        var day = Kit.Line("DAY", 30);
        var current = Kit.Picture(Art.Coins2, 120);
        var amount = Kit.Value("", 64);
        var claim = Kit.Button("Collect", null, icon: Art.Gift).Pulsing(1.04f);
        var tick = Kit.Picture(Art.Sparkle, 110).Tinted(Accent.Reward.Face).Named("TickEffect").Hidden();
        // A flash that swells over the card and is gone, leaving the tick beneath it to be seen.
        tick.Playing(new Clip(0.5f).Scale(tick, 0f, (1f, Ease.OutBack), (0f, Ease.InQuad)).Spin(tick, 90f));
        var frame = Kit.Box(Kit.ContentWidth, 150, Kit.Glow(300), Kit.Row(24, current, amount)).Named("RewardFrame");
        var frameAnimator = frame.Add(new Animator());
        frameAnimator.State("Idle");
        frameAnimator.State(AnimState_Claimed, new Clip(0.4f).Scale(frame, 1f, (1.12f, Ease.OutQuad), (1f, Ease.Smooth)));
        var popup = Kit.Popup("Daily reward",
                Kit.Subtitle(day),
                Kit.Box(Kit.ContentWidth, 300,
                    Kit.Row(8, [.. cards[..4].Select(card => card.root)]).At(0, 76),
                    Kit.Row(8, [.. cards[4..].Select(card => card.root)]).At(0, -76),
                    tick),
                Kit.Inset(frame),
                claim)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Cheer).WithRays();
        return popup.For(new DailyRewardMenu
        {
            m_dailyRewardDayUIs = [.. cards.Select(card => card.ui)],
            m_rewardFrameAnimator = frameAnimator,
            m_dayText = day.Require<LocalizedText>(),
            m_currentDayImage = current,
            m_currentDayAmountText = amount,
            m_claimButton = claim,
            m_tickEffect = tick.gameObject,
        });
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        if (!m_isSetUp)
            SetUp();
    }

    /// <summary>Today's claim: the service grants it, and the week moves on a day.</summary>
    public void ClaimReward()
    {
        if (m_currentDay is null)
            return;
        var save = SaveDataHandler.GetInstance();
        var today = save.dailyRewardData.day;
        EventManager.AddEvent(new EventDailyReward_CollectDailyReward(m_currentDay.rewardType, m_currentDay.rewardAmount));
        m_claimButton.interactable = false;
        m_claimButton.gameObject.SetActive(false);
        m_rewardFrameAnimator.Play(AnimState_Claimed);
        MarkClaimed(today, true);
        save.SetDailyRewardClaimDayToNextDay();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        save.Save();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var save = SaveDataHandler.GetInstance();
        save.firstLoginOfTheDay = false;
        save.Save();
        m_claimButton.Clicked += ClaimReward;
    }

    // The week of the save, or a new one drawn from the table when the last week is over.
    void SetUp()
    {
        m_isSetUp = true;
        var save = SaveDataHandler.GetInstance();
        var rewards = DailyRewardHandler.GetInstance();
        var week = save.dailyRewardWeekData;
        if (week.dailyRewardDayDatas.Length != DailyRewardWeekData.DAYS)
        {
            week = rewards.GenerateDailyRewardWeekData();
            save.SetDailyRewardWeekData(week);
            save.Save();
        }
        var today = save.dailyRewardData.day;
        for (var i = 0; i < m_dailyRewardDayUIs.Length && i < week.dailyRewardDayDatas.Length; i++)
        {
            var card = m_dailyRewardDayUIs[i];
            var day = week.dailyRewardDayDatas[i];
            card.animator.SetBool(AnimParam_Claim, i < today);
            card.rewardImage.Sprite = rewards.GetDailyRewardSprite(day.rewardType);
            if (i != today)
                continue;
            m_currentDay = day;
            m_currentDayImage.Sprite = card.rewardImage.Sprite;
            m_currentDayAmountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", day.rewardAmount);
        }
        m_dayText.SetParameter("Number", today + 1);
    }

    void MarkClaimed(int index, bool withEffect)
    {
        var card = m_dailyRewardDayUIs[index];
        if (withEffect)
            StartRoutine(TickCO(card));
        card.animator.SetBool(AnimParam_Claim, true);
    }

    IEnumerator TickCO(DailyRewardDayUI card)
    {
        yield return Wait.Seconds(TICK_DELAY);
        m_tickEffect.transform.Position = card.claimedImage.transform.Position;
        m_tickEffect.SetActive(false);
        m_tickEffect.SetActive(true);
    }

    static (SceneObject root, DailyRewardDayUI ui) Card(int index)
    {
        var caption = Kit.Caption("DAY");
        caption.Require<LocalizedText>().SetParameter("Number", index + 1);
        var picture = Kit.Picture(Art.Coins2, 68);
        var tick = Kit.Badge(Kit.Picture(Glyph.Tick), Accent.Go).Named("Claimed");
        var card = Kit.Ground(Art.Card, 116, 140, caption.At(0, 46), picture.At(0, -10), tick.At(36, -44)).Named($"Day{index + 1}");
        var animator = new Animator()
            .Default(AnimParam_Claim, 0f)
            .FromAny("Claimed", When.On(AnimParam_Claim))
            .FromAny("Open", When.Off(AnimParam_Claim));
        animator.State("Claimed", new Clip(0.25f).Active(tick.gameObject).Scale(tick, 0f, (1f, Ease.OutBack)).Alpha(picture, 1f, 0.4f));
        animator.State("Open", new Clip(0.01f).Active(tick.gameObject, float.PositiveInfinity).Alpha(picture, 1f));
        card.gameObject.Add(animator);
        return (card.gameObject, new DailyRewardDayUI { animator = animator, rewardImage = picture, claimedImage = tick });
    }

    /// <summary>One day's card of the week.</summary>
    public sealed class DailyRewardDayUI
    {
        public required Animator animator { get; init; }
        public required Image rewardImage { get; init; }
        public required Image claimedImage { get; init; }
    }
}
