/*
 * Builds and runs the popup in which the player claims the reward of the current day of the week
 * and may then take it once more for a video. Template makes the widgets and hands them to the
 * menu, and the first opening runs SetUp, which fills them from the saved week and day.
 * ClaimReward raises the collect event, which this menu also hears, and that brings up the video
 * offer; WatchAdReward grants directly and ends in the congratulation. Both read the holding
 * before the grant, so that the flight can count from the old figure to the new. The saved day
 * moves on at the claim, so code that runs later must step back a day to find the claimed card.
 */
using System.Globalization;

namespace KALMO;

/// <summary>
/// The week of daily rewards: the days already claimed are ticked, today's reward waits for its claim, and once claimed
/// a video grants it a second time.
/// </summary>
public sealed partial class DailyRewardMenu : APopupMenu<DailyRewardMenu>
{
    public const string AnimState_Claimed = "Anim_DailyReward_Claimed";
    public const string AnimState_Double = "Anim_DailyReward_Double";
    /// <summary>
    /// A flag that each card's own animator reads: on leads to its Claimed state, off to Open.
    /// </summary>
    public const string AnimParam_Claim = "Claim";

    // The tick sparkles on the claimed card a moment after the claim.
    const float TICK_DELAY = 0.2f;

    // Seconds between the claim and the offer of the video.
    const float ANIMATION_DELAY = 0.5f;

    /// <summary>
    /// In order of days: card i shows day i of the saved week, and MarkClaimed indexes the array
    /// directly with the saved day.
    /// </summary>
    public required DailyRewardDayUI[] m_dailyRewardDayUIs { get; init; }
    public required Animator m_rewardFrameAnimator { get; init; }
    public required LocalizedText m_dayText { get; init; }
    public required Image m_currentDayImage { get; init; }
    public required Label m_currentDayAmountText { get; init; }
    public required Button m_claimButton { get; init; }
    public required ButtonWatchAd m_buttonWatchAd { get; init; }
    public required SceneObject m_watchAdGroup { get; init; }
    public required SceneObject m_congratulationText { get; init; }
    public required SceneObject m_tickEffect { get; init; }

    /// <summary>What the player holds of today's kind, counting up as the reward flies in.</summary>
    public required Image m_holdingImage { get; init; }
    public required Counter m_holdingCounter { get; init; }
    public required RewardFlight m_rewardFlight { get; init; }

    /// <summary>
    /// Null until SetUp has found today's entry; ClaimReward and WatchAdReward do nothing while it
    /// is null. It stays on the claimed day after the save has moved on, so the video repeats the
    /// right reward.
    /// </summary>
    public DailyRewardDayData? m_currentDay { get; private set; }
    bool m_isSetUp;
    /// <summary>
    /// Set before the video's grant. It stops a second grant, and tells ShowAfterClaim and
    /// ShowWatchAdCO that the offer must not come back.
    /// </summary>
    bool m_watchedVideo;
    /// <summary>
    /// The amount of a single grant. It is not doubled after the video: for a day of 50 coins the
    /// claim grants 50, the video another 50, and only the label is worked out as x100.
    /// </summary>
    int m_rewardAmount;

    public static DailyRewardMenu Template()
    {
        var cards = Enumerable.Range(0, DailyRewardWeekData.DAYS).Select(Card).ToArray();
        var day = Kit.Line("DAY", 30);
        // The coin picture and the empty amount last only until SetUp puts in today's sprite and
        // amount.
        var current = Kit.Picture(Art.Coins2, 120);
        var amount = Kit.Value("", 64);
        var holdingImage = Kit.Picture(Art.Coins2, 40);
        // The same counter goes to the pill, the flight and the menu, so the flight counts on the
        // figure that SetUp has set.
        var holding = Kit.Counter(0, 28);
        var pill = Kit.Pill(holdingImage, holding).Tinted(Palette.Panel);
        var purse = Kit.Row(10, Kit.Line("DailyReward/Holding", 24, 200).Tinted(Palette.SoftInk), pill).Named("Holding");
        // Over the whole window, so that the reward flies in front of everything.
        var flight = Kit.Box(0, 0).Named("Flight").Filling().Add(new RewardFlight
        {
            m_counter = holding,
            m_target = pill.gameObject,
            m_landing = holdingImage.transform,
        });
        var claim = Kit.Button("Collect", null, icon: Art.Gift).Pulsing(1.04f);
        var watch = ButtonWatchAd.Template("DailyReward/Double", Kit.ContentWidth - 40);
        // Hidden at first; the group is switched as a whole, so the button inside needs no
        // switching of its own.
        var watchGroup = Kit.Box(Kit.ContentWidth, 96, watch).Named("WatchAd").PoppingIn().Hidden();
        var congratulation = Kit.Box(Kit.ContentWidth, 96,
                Kit.Line("DailyReward/Doubled", 34).Outlined(Accent.Go.Lip).Tinted(Color.White))
            .Named("Congratulation").PoppingIn().Hidden();
        // The three share one space and take turns in it: the claim button, then the offer, then
        // the congratulation. ShowAfterClaim must keep no two of them visible together.
        var actions = Kit.Box(Kit.ContentWidth, 96, claim, watchGroup, congratulation).Named("Actions");
        var tick = Kit.Picture(Art.Sparkle, 110).Tinted(Accent.Reward.Face).Named("TickEffect").Hidden();
        // A flash that swells over the card and is gone, leaving the tick beneath it to be seen.
        tick.Playing(new Clip(0.5f).Scale(tick, 0f, (1f, Ease.OutBack), (0f, Ease.InQuad)).Spin(tick, 90f));
        var frame = Kit.Box(Kit.ContentWidth, 190, Kit.Glow(300),
            Kit.Row(24, current, amount).At(0, 22), purse.At(0, -62)).Named("RewardFrame");
        var frameAnimator = frame.Add(new Animator());
        // A state without a clip, in which the frame rests until the claim or the video plays one
        // of the two below.
        frameAnimator.State("Idle");
        frameAnimator.State(AnimState_Claimed, new Clip(0.4f).Scale(frame, 1f, (1.12f, Ease.OutQuad), (1f, Ease.Smooth)));
        // Twice the reward, twice the bounce.
        frameAnimator.State(AnimState_Double, new Clip(0.6f)
            .Scale(frame, 1f, (1.16f, Ease.OutQuad), (0.96f, Ease.Smooth), (1.08f, Ease.OutQuad), (1f, Ease.Smooth))
            .Angle(amount, 0f, -8f, 6f, (0.6f, 0f)));
        // The cards are split at index 4: days 1 to 4 in the upper row, the rest in the lower. The
        // tick effect shares their box, since TickCO moves it onto whichever card was claimed.
        var popup = Kit.Popup("Daily reward",
                Kit.Subtitle(day),
                Kit.Box(Kit.ContentWidth, 316,
                    Kit.Row(8, [.. cards[..4].Select(card => card.root)]).At(0, 82),
                    Kit.Row(8, [.. cards[4..].Select(card => card.root)]).At(0, -80),
                    tick),
                Kit.Inset(frame),
                actions)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Cheer).WithRays();
        popup.Window.Holding(flight.gameObject);
        return popup.For(new DailyRewardMenu
        {
            m_dailyRewardDayUIs = [.. cards.Select(card => card.ui)],
            m_rewardFrameAnimator = frameAnimator,
            m_dayText = day.Require<LocalizedText>(),
            m_currentDayImage = current,
            m_currentDayAmountText = amount,
            m_claimButton = claim,
            m_buttonWatchAd = watch.Require<ButtonWatchAd>(),
            m_watchAdGroup = watchGroup,
            m_congratulationText = congratulation,
            m_tickEffect = tick.gameObject,
            m_holdingImage = holdingImage,
            m_holdingCounter = holding,
            m_rewardFlight = flight,
        });
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        // Only the first opening fills the cards. Running SetUp again after a claim would read the
        // day already moved on, and show tomorrow's reward as today's.
        if (!m_isSetUp)
            SetUp();
    }

    /// <summary>Today's claim: the service grants it, and the week moves on a day.</summary>
    public void ClaimReward()
    {
        // The button is switched off further down, so a second click that arrives before it is
        // hidden ends here and cannot grant twice.
        if (m_currentDay is null || !m_claimButton.interactable)
            return;
        var save = SaveDataHandler.GetInstance();
        // Taken before the save moves on, because the card to tick is the one of the day being
        // claimed.
        var today = save.dailyRewardData.day;
        // Must be read ahead of the event; after the grant the old figure is gone and the flight
        // would have nothing to count up from.
        var before = Holding(m_currentDay.rewardType);
        EventManager.AddEvent(new EventDailyReward_CollectDailyReward(m_currentDay.rewardType, m_rewardAmount));
        m_claimButton.interactable = false;
        m_rewardFrameAnimator.Play(AnimState_Claimed);
        MarkClaimed(today, true, true);
        save.SetDailyRewardClaimDayToNextDay();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        save.Save();
        FlyToHolding(before);
    }

    /// <summary>
    /// The reward of the video: today's reward once more. It only grants, so a video that ends after midnight leaves the
    /// new day's reward waiting.
    /// </summary>
    public void WatchAdReward()
    {
        if (m_currentDay is null || m_watchedVideo)
            return;
        // Has to come before ShowAfterClaim, which would otherwise start the offer again instead
        // of the congratulation.
        m_watchedVideo = true;
        var before = Holding(m_currentDay.rewardType);
        if (DailyRewardHandler.TryGetInstance(out var rewards))
            rewards.CollectDailyReward(m_currentDay.rewardType, m_rewardAmount);
        ShowAfterClaim();
        m_rewardFrameAnimator.Play(AnimState_Double);
        m_currentDayAmountText.Text = AmountText(m_rewardAmount * 2);
        var save = SaveDataHandler.GetInstance();
        // The claim has already moved the saved day on, so the claimed card is one back, going
        // round the start of the week: a saved 3 gives card 2, and a saved 0 gives the last card.
        var claimed = save.dailyRewardData.day == 0 ? DailyRewardWeekData.DAYS - 1 : save.dailyRewardData.day - 1;
        // The card was ticked at the claim, so the flag is only confirmed here, without a second
        // sparkle.
        MarkClaimed(claimed, true, false);
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        save.Save();
        FlyToHolding(before);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var save = SaveDataHandler.GetInstance();
        // Creating the menu is enough to clear the flag; it does not wait for a claim.
        save.firstLoginOfTheDay = false;
        save.Save();
        m_claimButton.Clicked += ClaimReward;
        m_buttonWatchAd.SetRewardAction(WatchAdReward);
        m_watchAdGroup.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Added at each enable and removed at each disable, so that a menu opened again hears the
        // event once, not twice.
        EventManager.AddListener<EventDailyReward_CollectDailyReward>(OnCollectDailyReward);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventDailyReward_CollectDailyReward>(OnCollectDailyReward);
        base.OnDisable();
    }

    // Heard after the service has granted.
    void OnCollectDailyReward(EventDailyReward_CollectDailyReward evt) => ShowAfterClaim();

    /// <summary>The claim gives way to the video's offer a moment later, and the video's reward to the congratulation.</summary>
    void ShowAfterClaim()
    {
        m_claimButton.gameObject.SetActive(false);
        if (m_watchedVideo)
            m_watchAdGroup.SetActive(false);
        else
            StartRoutine(ShowWatchAdCO());
        m_congratulationText.SetActive(m_watchedVideo);
    }

    IEnumerator ShowWatchAdCO()
    {
        yield return Wait.Seconds(ANIMATION_DELAY);
        // Checked again after the wait, since the video's reward may have been given meanwhile and
        // the offer would then cover the congratulation.
        if (!m_watchedVideo)
            m_watchAdGroup.SetActive(true);
    }

    // The week of the save, or a new one drawn from the table when the last week is over. A stored day outside the
    // week is taken back into it.
    void SetUp()
    {
        m_isSetUp = true;
        var save = SaveDataHandler.GetInstance();
        var rewards = DailyRewardHandler.GetInstance();
        var week = save.dailyRewardWeekData;
        // A stored week of any other length, an empty one included, is replaced and saved at once,
        // so that the next start shows the same week.
        if (week.dailyRewardDayDatas.Length != DailyRewardWeekData.DAYS)
        {
            week = rewards.GenerateDailyRewardWeekData();
            save.SetDailyRewardWeekData(week);
            save.Save();
        }
        // For instance, a stored 9 becomes the last index and a stored -1 becomes 0. The corrected
        // day is written back because ClaimReward reads it from the save again.
        var today = Math.Clamp(save.dailyRewardData.day, 0, DailyRewardWeekData.DAYS - 1);
        if (today != save.dailyRewardData.day)
        {
            save.dailyRewardData.day = today;
            save.Save();
        }
        // Bounded by both lengths. With today at 2, cards 0 and 1 are ticked, card 2 gets the
        // frame and fills the large display, and the later cards stay open.
        for (var i = 0; i < m_dailyRewardDayUIs.Length && i < week.dailyRewardDayDatas.Length; i++)
        {
            var card = m_dailyRewardDayUIs[i];
            var day = week.dailyRewardDayDatas[i];
            card.animator.SetBool(AnimParam_Claim, i < today);
            card.rewardImage.Sprite = rewards.GetDailyRewardSprite(day.rewardType);
            card.amountText.Text = AmountText(day.rewardAmount);
            card.todayFrame.gameObject.SetActive(i == today);
            if (i != today)
                continue;
            m_currentDay = day;
            m_rewardAmount = day.rewardAmount;
            m_currentDayImage.Sprite = card.rewardImage.Sprite;
            m_currentDayAmountText.Text = AmountText(day.rewardAmount);
            m_holdingImage.Sprite = card.rewardImage.Sprite;
            // Set without counting, because nothing has been granted yet; the counting belongs to
            // the flight.
            m_holdingCounter.SetAtOnce(Holding(day.rewardType));
        }
        // The saved day counts from 0 and the player's from 1, as in the captions of the cards.
        m_dayText.SetParameter("Number", today + 1);
    }

    void MarkClaimed(int index, bool claimed, bool withEffect)
    {
        var card = m_dailyRewardDayUIs[index];
        if (withEffect)
            StartRoutine(TickCO(card));
        // The card changes state at once, while the sparkle follows after TICK_DELAY.
        card.animator.SetBool(AnimParam_Claim, claimed);
    }

    IEnumerator TickCO(DailyRewardDayUI card)
    {
        yield return Wait.Seconds(TICK_DELAY);
        // There is one effect for all cards, so it is moved to the claimed card's tick before it
        // is shown.
        m_tickEffect.transform.Position = card.claimedImage.transform.Position;
        // Switched off first, so that the effect starts afresh even if it is still active from an
        // earlier tick.
        m_tickEffect.SetActive(false);
        m_tickEffect.SetActive(true);
    }

    void FlyToHolding(long before)
    {
        // The new holding is read here, so the call must come after the grant. Without a sprite
        // there is no flight, and the counter is left as it was.
        if (m_currentDay is not null && m_currentDayImage.Sprite is { } sprite)
            m_rewardFlight.Play(sprite, m_currentDayImage.transform, before, Holding(m_currentDay.rewardType));
    }

    static long Holding(EReward rewardType)
    {
        var save = SaveDataHandler.GetInstance();
        var powerup = DailyRewardHandler.GrantedPowerup(rewardType);
        // Coins have a balance of their own; the other kinds are looked up through their power-up,
        // and a kind that maps to none counts as 0.
        return rewardType == EReward.IN_GAME_CURRENCY ? save.GetCoin() : powerup == EPowerup.NONE ? 0 : save.GetPowerupCount(powerup);
    }

    /// <summary>
    /// Written the same in every culture: 50 gives x50.
    /// </summary>
    static string AmountText(int amount) => string.Format(CultureInfo.InvariantCulture, "x{0}", amount);

    static (SceneObject root, DailyRewardDayUI ui) Card(int index)
    {
        var caption = Kit.Caption("DAY");
        caption.Require<LocalizedText>().SetParameter("Number", index + 1);
        var picture = Kit.Picture(Art.Coins2, 64);
        var amount = Kit.Value("", 24).Tinted(Palette.SoftInk);
        // On the picture's corner, clear of the amount, which stays legible once claimed.
        var tick = Kit.Badge(Kit.Picture(Glyph.Tick), Accent.Go).Named("Claimed");
        var card = Kit.Ground(Art.Card, 116, 150, caption.At(0, 52), picture.At(0, 2), amount.At(0, -48), tick.At(36, -10))
            .Named("Card");
        // Today's card stands in a frame of the reward's gold.
        var today = Kit.Ground(Art.Card, 130, 166).Tinted(Accent.Reward.Face).Named("Today").At(0, -3);
        // The frame is listed before the card and is larger, 130 by 166 against 116 by 150, so it
        // shows as a rim around it.
        var root = Kit.Box(116, 150, today, card).Named($"Day{index + 1}");
        today.gameObject.SetActive(false);
        // The flag starts off, so a new card goes to Open until SetUp or MarkClaimed sets it.
        var animator = new Animator()
            .Default(AnimParam_Claim, 0f)
            .FromAny("Claimed", When.On(AnimParam_Claim))
            .FromAny("Open", When.Off(AnimParam_Claim));
        animator.State("Claimed", new Clip(0.25f).Active(tick.gameObject).Scale(tick, 0f, (1f, Ease.OutBack))
            .Alpha(picture, 1f, 0.4f).Alpha(amount, 1f, 0.4f));
        // Brings the picture and amount back to full from the 0.4 that Claimed fades them to; the
        // tick's activation time is never reached, so the tick stays off.
        animator.State("Open", new Clip(0.01f).Active(tick.gameObject, float.PositiveInfinity).Alpha(picture, 1f).Alpha(amount, 1f));
        card.gameObject.Add(animator);
        return (root, new DailyRewardDayUI { animator = animator, rewardImage = picture, claimedImage = tick, amountText = amount, todayFrame = today });
    }

    /// <summary>One day's card of the week.</summary>
    public sealed class DailyRewardDayUI
    {
        public required Animator animator { get; init; }
        public required Image rewardImage { get; init; }
        public required Image claimedImage { get; init; }
        public required Label amountText { get; init; }
        public required Image todayFrame { get; init; }
    }
}
