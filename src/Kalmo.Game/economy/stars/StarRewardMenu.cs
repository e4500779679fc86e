/*
 * Runs the claim cycle of the star popup. OnStart looks up the current rung in the star table and
 * fills the texts and counts; after that OnButtonClick decides by state whether a press closes the
 * popup, claims the rung or moves on after a claim. ClaimReward records the rung, grants it,
 * saves, opens the chest and starts FlyRewardCO, which gives the button back at its end. The index
 * and star numbers are refreshed only by FindCurrentRung, so it has to run before UpdateUI.
 */
using System.Globalization;

namespace KALMO;

/// <summary>
/// The star chest: the stars toward the next rung of the ladder, and once they are reached, a claim that opens the
/// chest, grants the rung's reward and flies its picture to the count it raised.
/// </summary>
public sealed class StarRewardMenu : APopupMenu<StarRewardMenu>
{
    /// <summary>
    /// Public because StarRewardTemplates names the animators' parameter and states by these
    /// constants; the two sides have to agree for the chest and the stock to move.
    /// </summary>
    public const string AnimParam_OpenChest = "OpenChest";
    public const string AnimState_PowerupIn = "PowerupIn_WithoutBanner";
    public const string AnimState_PowerupOut = "PowerupOut_WithoutBanner";

    const string TERM_WAITING = "Collect more stars to get the next reward!";
    const string TERM_READY = "Your reward is ready!";
    const string TERM_ALL_CLAIMED = "You have claimed every star reward!";
    const string TERM_OKAY = "OKAY!";
    const string TERM_CLAIM = "CLAIM REWARD!";
    const string TERM_RECEIVED = "You have received {0}";

    // The chest opens first; then the picture leaves it for its count.
    const float FLIGHT_DELAY = 1f;

    public required SO_StarReward m_soStarReward { get; init; }
    public required Animator m_chestAnimator { get; init; }
    public required Image m_rewardImage { get; init; }
    public required Image m_flyingImage { get; init; }
    public required Label m_countText { get; init; }
    public required LocalizedText m_description { get; init; }
    public required ProgressBar m_progressBar { get; init; }
    public required Label m_progressText { get; init; }
    public required Image m_nextRewardImage { get; init; }
    public required Label m_nextRewardCount { get; init; }
    public required SceneObject m_nextReward { get; init; }
    public required SceneObject m_allClaimedMark { get; init; }
    public required Counter m_coinCount { get; init; }
    public required Counter m_colorBurstCount { get; init; }
    public required Counter m_moverCount { get; init; }
    public required Counter m_eraserCount { get; init; }
    public required Counter m_rainbowCount { get; init; }
    public required Counter m_shuffleCount { get; init; }
    public required Button m_button { get; init; }
    public required LocalizedText m_buttonText { get; init; }
    public required Animator m_bottomGroupAnimator { get; init; }

    SaveDataHandler? m_saveDataRef;
    Vector2 m_flyingStart;
    int m_totalStarCount;
    int m_targetStarCount;
    /// <summary>
    /// Index into starRewardDatas, written only by FindCurrentRung. A negative value means that no
    /// rung is left, so allClaimed relies on TryGetCurrentRung giving a negative index when it
    /// finds none.
    /// </summary>
    int m_currentIndex = -1;
    /// <summary>
    /// Up from a granted claim until the next button press, which then shows the next rung instead
    /// of closing or claiming.
    /// </summary>
    bool m_claiming;
    /// <summary>
    /// Up from just before the grant until the picture has landed; OnNotifyUpdate leaves the counts
    /// alone meanwhile.
    /// </summary>
    bool m_flying;

    /// <summary>Every rung is claimed: nothing is left to grant.</summary>
    public bool allClaimed => m_currentIndex < 0;

    public int totalStarCount => m_totalStarCount;

    /// <summary>
    /// Keeps the former rung's value once everything is claimed, because FindCurrentRung returns
    /// before writing it; check allClaimed first.
    /// </summary>
    public int targetStarCount => m_targetStarCount;

    SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        m_bottomGroupAnimator.Play(AnimState_PowerupIn);
    }

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        m_bottomGroupAnimator.Play(AnimState_PowerupOut);
    }

    /// <summary>Grants the current rung once its stars are reached, and records it as claimed.</summary>
    public void ClaimReward()
    {
        // The method is public, so it checks the stars itself and not only through the button: 12
        // stars of 15 return here, 15 of 15 go on.
        if (allClaimed || m_totalStarCount < m_targetStarCount)
            return;

        var rung = m_soStarReward.starRewardDatas[m_currentIndex];
        // A rung already claimed, as a merged save may bring, is never granted twice.
        if (!saveDataRef.AddClaimedStarReward(rung.starReward))
        {
            // Moves on to the rung that the save data now gives. m_claiming stays down, so the
            // next press is judged afresh against that rung.
            FindCurrentRung();
            UpdateUI();
            return;
        }
        m_claiming = true;
        // Raised before the grant and the update event below; otherwise OnNotifyUpdate could raise
        // the count before the picture gets there.
        m_flying = true;
        Grant(rung);
        // Comes after both the claim mark and the grant, so that one write holds the two together.
        saveDataRef.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
        ShowChestOpen(rung);
        StartRoutine(FlyRewardCO(rung.rewardType));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Each flight moves the image, so its place is noted once here and FlyRewardCO puts it
        // back before every start.
        m_flyingStart = m_flyingImage.transform.Position2D;
        m_button.Clicked += OnButtonClick;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
    }

    protected override void OnStart()
    {
        base.OnStart();
        FindCurrentRung();
        UpdateUI();
        UpdateCounts(atOnce: true);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        base.OnDisable();
    }

    void OnButtonClick()
    {
        // The first press after a claim only closes the chest and shows the next rung. If that
        // rung is already reached, the button offers a claim again, so several waiting rungs are
        // taken one by one.
        if (m_claiming)
        {
            m_claiming = false;
            FindCurrentRung();
            UpdateUI();
            m_chestAnimator.SetBool(AnimParam_OpenChest, false);
        }
        else if (allClaimed || m_totalStarCount < m_targetStarCount)
        {
            OnBackPressed();
        }
        else
        {
            ClaimReward();
        }
    }

    // Held while a picture is on its way, so that its count goes up as it lands.
    void OnNotifyUpdate(EventSaveData_NotifyUpdate evt)
    {
        if (!m_flying)
            UpdateCounts(atOnce: false);
    }

    void FindCurrentRung()
    {
        // Read before the lookup can return early, because UpdateUI shows the star total also when
        // every rung is claimed.
        m_totalStarCount = SO_StarReward.StarTotal(saveDataRef);
        if (!m_soStarReward.TryGetCurrentRung(saveDataRef, out m_currentIndex))
            return;
        m_targetStarCount = m_soStarReward.starRewardDatas[m_currentIndex].targetStarCount;
    }

    void UpdateUI()
    {
        m_allClaimedMark.SetActive(allClaimed);
        m_nextReward.SetActive(!allClaimed);
        if (allClaimed)
        {
            m_description.Term = TERM_ALL_CLAIMED;
            m_buttonText.Term = TERM_OKAY;
            m_progressText.Text = m_totalStarCount.ToString(CultureInfo.InvariantCulture);
            m_progressBar.Value = 1f;
            return;
        }

        var rung = m_soStarReward.starRewardDatas[m_currentIndex];
        var ready = m_totalStarCount >= m_targetStarCount;
        m_description.Term = ready ? TERM_READY : TERM_WAITING;
        m_buttonText.Term = ready ? TERM_CLAIM : TERM_OKAY;
        m_progressText.Text = SO_StarReward.ProgressText(m_totalStarCount, m_targetStarCount);
        // The cast comes before the division, so 12 of 15 gives 0.8 and not the 0 of whole
        // numbers. A target of zero shows a full bar instead of dividing by zero.
        m_progressBar.Value = m_targetStarCount > 0 ? (float)m_totalStarCount / m_targetStarCount : 1f;
        m_nextRewardImage.Sprite = m_soStarReward.GetSprite(rung.rewardType) ?? Art.Gift;
        m_nextRewardCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", rung.rewardCount);
    }

    void UpdateCounts(bool atOnce)
    {
        Show(m_coinCount, saveDataRef.GetCoin());
        Show(m_colorBurstCount, saveDataRef.GetPowerupCount(EPowerup.COLORBURST));
        Show(m_eraserCount, saveDataRef.GetPowerupCount(EPowerup.ERASER));
        Show(m_rainbowCount, saveDataRef.GetPowerupCount(EPowerup.RAINBOW));
        Show(m_moverCount, saveDataRef.GetPowerupCount(EPowerup.MOVER));
        Show(m_shuffleCount, saveDataRef.GetPowerupCount(EPowerup.SHUFFLE));

        void Show(Counter counter, long value)
        {
            if (atOnce)
                counter.SetAtOnce(value);
            else
                counter.Value = value;
        }
    }

    void Grant(StarRewardData rung)
    {
        // Coins and power-ups are kept apart in the save data. A kind that GetPowerup maps to NONE
        // adds nothing.
        if (rung.rewardType == EReward.IN_GAME_CURRENCY)
            saveDataRef.AddCoin(rung.rewardCount);
        else if (SO_StarReward.GetPowerup(rung.rewardType) is var powerup and not EPowerup.NONE)
            saveDataRef.AddPowerup(powerup, rung.rewardCount);
    }

    void ShowChestOpen(StarRewardData rung)
    {
        var sprite = m_soStarReward.GetSprite(rung.rewardType);
        // Without a sprite for this kind both images keep the one they had, so neither is left
        // blank.
        if (sprite is not null)
            m_rewardImage.Sprite = m_flyingImage.Sprite = sprite;
        m_countText.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", rung.rewardCount);
        // Terms are looked up as written, so each kind's sentence is a term of its own.
        m_description.Term = string.Format(CultureInfo.InvariantCulture, TERM_RECEIVED, SO_StarReward.GetName(rung.rewardType));
        // The amount goes in as a parameter and not into the looked-up term, so one term per kind
        // serves every amount.
        m_description.SetParameter("Number", rung.rewardCount);
        // Hidden until FlyRewardCO ends, so that no press can move on to the next rung while the
        // picture is still flying.
        m_button.gameObject.SetActive(false);
        m_nextReward.SetActive(false);
        m_chestAnimator.SetBool(AnimParam_OpenChest, true);
    }

    IEnumerator FlyRewardCO(EReward kind)
    {
        // One second outlasts the 0.6 seconds of the chest's Open clip, so the picture sets off
        // once the chest has settled.
        yield return Wait.Seconds(FLIGHT_DELAY);
        var counter = CounterOf(kind);
        m_flyingImage.transform.Position2D = m_flyingStart;
        m_flyingImage.gameObject.SetActive(true);
        // A kind without a counter skips the flight and the sound but still reaches the steps
        // below, which bring the button back.
        if (counter != null)
        {
            yield return Motions.Fly(m_flyingImage.transform, counter.transform.Position2D);
            if (FmodHandler.TryGetInstance(out var audio))
                audio.PlaySoundOnce(kind == EReward.IN_GAME_CURRENCY ? ESound.DAILYREWARD_COIN : ESound.DAILYREWARD_POWERUP);
        }
        m_flyingImage.gameObject.SetActive(false);
        // Lowered before the counts are refreshed: this refresh catches up with what was held
        // back, and later save updates show directly again.
        m_flying = false;
        UpdateCounts(atOnce: false);
        m_buttonText.Term = TERM_OKAY;
        m_button.gameObject.SetActive(true);
    }

    /// <summary>
    /// Has to pair each kind with the count that Grant raises, or the picture would land on the
    /// wrong one.
    /// </summary>
    Counter? CounterOf(EReward kind) => kind switch
    {
        EReward.IN_GAME_CURRENCY => m_coinCount,
        EReward.POWERUP_COLORBURST => m_colorBurstCount,
        EReward.POWERUP_ERASER => m_eraserCount,
        EReward.POWERUP_MOVER => m_moverCount,
        EReward.POWERUP_BOMB_MAKER => m_rainbowCount,
        EReward.POWERUP_SHUFFLE => m_shuffleCount,
        _ => null,
    };
}
