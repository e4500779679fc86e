namespace KALMO;

/// <summary>
/// A tutorial that introduces one power-up on a board of its own: the player unlocks it, taps it and uses it; the first
/// time, the player is also given the coins for one pack and walked through buying it in the shop; at the end the
/// power-up's icon flies to its button, the tutorial is recorded and two of the power-up are given.
/// </summary>
/// <remarks>
/// The gift (the coins, then the pack bought with them) belongs to a run that reaches its end. While the game is away
/// it is held back, and it is taken back once, and saved, however the run is left: to the map, by a restart, by the
/// next level or by quitting.
/// </remarks>
public abstract class APowerupTutorial : APresetTutorial
{
    /// <summary>Dresses the tutorial with the pieces that every power-up tutorial is built from.</summary>
    protected APowerupTutorial(PowerupTutorialTemplates.Parts parts)
    {
        m_completedTutorialType = parts.Completed;
        m_deactiveBalls = true;
        m_imageFinger = parts.Finger;
        m_imageBackground = parts.Dark;
        m_animatorSpeechBubble = parts.BubbleAnimator;
        m_powerup = parts.Powerup;
        m_pages = parts.Pages;
        m_nextTutorialButton = parts.Next;
        m_powerupFinger = parts.FingerPlace;
        m_powerupTransitionGroup = parts.RewardIcon;
        m_powerupTransitionText = parts.RewardCaption;
        m_InGameTutorialCanvasGroup = parts.Fading;
        m_shopTutorial_Group = parts.ShopIntro;
        m_shopTutorialFixedText01_Group = parts.ShopOpen;
        m_shopTutorialFixedText02_Group = parts.ShopDone;
        m_coinAmount = parts.Coins;
        m_powerupProductType = parts.Product;
        m_virtualCurrencyItemType = parts.Item;
    }

    public EPowerup m_powerup { get; }

    /// <summary>The tutorial's own pages, in the order it shows them; the shop's pages follow them in the bubble.</summary>
    public IReadOnlyList<SceneObject> m_pages { get; }

    public Button m_nextTutorialButton { get; }

    /// <summary>The icon that flies to the power-up's button at the end, and its caption.</summary>
    public SceneObject? m_powerupTransitionGroup { get; }
    public Label? m_powerupTransitionText { get; }

    /// <summary>The finger's place at the power-up's button; it is put there when the tutorial starts.</summary>
    public SceneObject m_powerupFinger { get; }

    /// <summary>The tutorial's own pieces, faded out before the icon flies.</summary>
    public UiGroup? m_InGameTutorialCanvasGroup { get; }

    /// <summary>Per second.</summary>
    public float m_rewardFirstLerpSpeed { get; init; } = 1.25f;
    public float m_rewardSecondLerpSpeed { get; init; } = 3.2f;

    /// <summary>Seconds between the reward and the end.</summary>
    public float m_delayAfterGetReward { get; init; } = 1f;

    public SceneObject? m_shopTutorial_Group { get; }
    public SceneObject? m_shopTutorialFixedText01_Group { get; }
    public SceneObject? m_shopTutorialFixedText02_Group { get; }
    public Label? m_coinAmount { get; }
    public EProductType m_powerupProductType { get; }
    public EVirtualCurrencyItemType m_virtualCurrencyItemType { get; }
    public SO_CurrencyItemData? m_SO_CurrencyItemData { get; init; }

    // World units above the button's middle where the finger's point of rest hangs; its drawn tip lies a little lower, on the button's top edge.
    const float FINGER_TIP_ABOVE_BUTTON = 0.5f;

    protected VirtualCurrencyItemData? m_currencyData;
    protected bool m_usedPowerup;
    public bool m_hasRewardedCoin { get; private set; }
    bool m_hasPurchasedPowerup;

    // The gift is held back while the game is away, and given again when it comes back.
    bool m_giftHeldBack;

    // Whether the taught button may be pressed now: only in the steps that ask for it.
    bool m_buttonOn;
    AButtonPower? m_button;

    // The armed power-up's own instruction, put away while the tutorial's bubble says it: it would lie over the balls
    // that the finger points at.
    PanelPowerupText? m_panelPowerupText;
    SaveDataHandler? m_saveDataRef;

    protected SaveDataHandler saveDataRef => m_saveDataRef ??= SaveDataHandler.GetInstance();

    /// <summary>Whether this tutorial was finished before, so that the shop part and the gift are skipped.</summary>
    public bool m_hasCompletedOnce => saveDataRef.IsTutorialCompleted(completedTutorialType);

    public bool hasPurchasedPowerup => m_hasPurchasedPowerup;

    /// <summary>The level's button of the taught power-up.</summary>
    protected AButtonPower? powerupButton
    {
        get
        {
            if (m_button == null && PowerupHandler.TryGetInstance(out var handler))
                m_button = handler.buttonPowers.FirstOrDefault(button => button.powerupType == m_powerup);
            return m_button;
        }
    }

    /// <summary>An accepted link moves the tutorial on.</summary>
    public virtual void OnLinkMatch(EventTurnBased_EndMatchUpdate evt) => NextTutorial();

    /// <summary>A use of the power-up moves the tutorial on.</summary>
    public virtual void OnNotify_UsedPowerup(EventPowerup_NotifyUsedPowerup evt)
    {
        m_usedPowerup = true;
        NextTutorial();
    }

    /// <summary>The power-up was switched on (display true) or off.</summary>
    public abstract void OnNotify_ActivatePowerup(EventPowerupDisplayText evt);

    /// <summary>A power-up's use moved on a stage, from activating through running to ended.</summary>
    protected virtual void OnPowerupStateUpdate(EventPowerup_UpdateState evt) { }

    /// <summary>The first page of the shop part, in place of the page that praised the use.</summary>
    public void TutorialSpecial_ShopIntro()
    {
        SetActive(PraisePage, false);
        SetActive(m_shopTutorial_Group, true);
        Tutorial_ShopInitPanel();
        ShowNextButton(true);
    }

    /// <summary>Gives the coins for one pack, and shows how many.</summary>
    public void Tutorial_ShopInitPanel()
    {
        SetActive(m_shopTutorial_Group, true);
        var cost = m_currencyData?.cost ?? 0;
        if (!m_hasRewardedCoin && !m_hasPurchasedPowerup)
        {
            m_hasRewardedCoin = true;
            saveDataRef.AddCoin(cost);
            SaveAndNotify();
        }
        if (m_coinAmount != null)
            m_coinAmount.Text = QZ.String.FromNumber(cost, 1);
    }

    public void Tutorial_ShopFixedTextIntro()
    {
        SetActive(m_shopTutorial_Group, false);
        SetActive(m_shopTutorialFixedText01_Group, true);
        ShowNextButton(true);
    }

    /// <summary>Opens the shop and lets it guide the purchase of this tutorial's pack.</summary>
    public void TutorialSpecial_ShopActivate()
    {
        ShowNextButton(false);
        ShopMenu.Show();
        if (ShopHandler.TryGetInstance(out var shop))
            shop.SetToTutorialMode(m_powerupProductType, m_currencyData?.cost ?? 0);
    }

    public void Tutorial_ShopFixedTextEnd()
    {
        SetActive(m_shopTutorialFixedText01_Group, false);
        SetActive(m_shopTutorialFixedText02_Group, true);
        ShowNextButton(true);
    }

    /// <summary>Fades the tutorial out, flies the icon to the power-up's button, records the tutorial and ends it.</summary>
    public IEnumerator MoveToPowerupButton(ECompletedTutorial tutorialType, EPowerup powerupType)
    {
        EventManager.AddEvent(new EventPowerup_TutorialSetButtonPauseInteractable(false));
        var button = powerupButton;
        var background = m_imageBackground;
        var startAlpha = background != null ? background.Alpha : 0f;
        for (var t = 0f; t < 1f;)
        {
            t = Math.Min(1f, t + m_rewardFirstLerpSpeed * Clock.DeltaTime);
            if (background != null)
                background.Alpha = Maths.Lerp(startAlpha, 0f, t);
            if (m_InGameTutorialCanvasGroup != null)
                m_InGameTutorialCanvasGroup.Alpha = Maths.Lerp(m_InGameTutorialCanvasGroup.Alpha, 0f, t);
            yield return null;
        }
        if (m_powerupTransitionGroup != null)
        {
            var flying = m_powerupTransitionGroup.transform;
            var from = flying.Position;
            var to = button != null ? button.transform.Position : from;
            for (var t = 0f; t < 1f;)
            {
                t = Math.Min(1f, t + m_rewardSecondLerpSpeed * Clock.DeltaTime);
                flying.Position = Vector3.Lerp(from, to, t) with { Z = from.Z };
                flying.SetScale(Maths.Lerp(1f, 0.5f, t));
                yield return null;
            }
            m_powerupTransitionGroup.SetActive(false);
        }
        SaveData(tutorialType, powerupType);
        yield return Wait.Seconds(m_delayAfterGetReward);
        NextTutorial();
        EventManager.AddEvent(new EventPowerup_TutorialSetButtonPauseInteractable(true));
    }

    /// <summary>Records the tutorial; only a first completion gives two of the power-up. The gift is now the player's.</summary>
    public void SaveData(ECompletedTutorial tutorialType, EPowerup powerupType)
    {
        (m_hasRewardedCoin, m_hasPurchasedPowerup) = (false, false);
        if (saveDataRef.AddCompletedTutorial(tutorialType))
            saveDataRef.AddPowerup(powerupType, 2);
        SaveAndNotify();
    }

    /// <summary>Lets the player press the taught button, or not; nothing else may change that while the tutorial runs.</summary>
    protected void SetPowerupInteractable(bool interactable)
    {
        m_buttonOn = interactable;
        EventManager.AddEvent(new EventPowerup_TutorialSetInteractable(m_powerup, interactable));
    }

    /// <summary>Whether the step in progress is that one; an event for another step is not this step's to act on.</summary>
    protected bool InStep(ATutorial.TutorialAction step) =>
        m_tutorialActionList is { } steps && m_currentActionIndex > 0 && m_currentActionIndex <= steps.Count && steps[m_currentActionIndex - 1] == step;

    /// <summary>The exact count of balls that a link must have to be accepted; 0 takes any.</summary>
    protected static void SetCollectBallTotal(int count)
    {
        if (ClassicTutorialHandler.TryGetInstance(out var handler))
            handler.SetCollectBallTotal(count);
    }

    /// <summary>Takes the given balls into the guided link, raised and free, with every other ball blocked.</summary>
    protected void FrontBalls(IEnumerable<Ball> balls)
    {
        ClearBallList();
        SetIsDeactivated(true);
        foreach (var ball in balls)
        {
            m_frontBallList.Add(ball);
            ball.SetToFront(true);
            ball.SetIsTutorialDeactivated(false);
        }
    }

    /// <summary>The numbered balls on the board that show that number, in the ball handler's order.</summary>
    protected IEnumerable<Ball> BallsOf(int number) =>
        ballHandlerRef.activeBallList.Where(ball => ball is INumber numbered && numbered.currentNumber == number && !ball.isKilled);

    protected void ShowNextButton(bool show) => m_nextTutorialButton.gameObject.SetActive(show);

    /// <summary>The tutorial's page of that number, counted from 1.</summary>
    protected SceneObject Page(int number) => m_pages[number - 1];

    // The last two pages: the praise after the use, and the free pair of the power-up.
    SceneObject PraisePage => m_pages[^2];
    SceneObject RewardPage => m_pages[^1];

    protected static void SetActive(SceneObject? page, bool active)
    {
        if (page != null)
            page.SetActive(active);
    }

    /// <summary>The finger as it points at the button: hanging above it, pointing down.</summary>
    protected void PointDown()
    {
        SetFingerScale(new(-1f, 1f, 1f));
        SetFingerRotation(180f);
    }

    /// <summary>The finger as it points at a ball or draws a link: from below, pointing up.</summary>
    protected void PointUp()
    {
        SetFingerScale(Vector3.One);
        SetFingerRotation(0f);
    }

    /// <summary>
    /// Puts the finger's place back on the power-up's button. The place is a tall strip hung from its top: its middle is
    /// the button's, where a tap on it lands, and its top is where the finger, which points a little below its target,
    /// hangs from, so that the hand rests above the button with its tip on the button's edge.
    /// </summary>
    protected void PlaceFingerAtButton()
    {
        var button = powerupButton;
        if (button == null)
            return;
        var top = FINGER_TIP_ABOVE_BUTTON + (m_imageFinger != null ? -m_imageFinger.m_offsetY : 0f);
        var place = (UiRect)m_powerupFinger.transform;
        place.Pivot = Anchor.Top;
        place.Position = button.transform.Position + new Vector3(0f, top, 0f);
        var height = place.WorldRect.Height;
        if (height > 0f)
            place.Size = place.Size with { Y = place.Size.Y * 2f * top / height };
    }

    /// <summary>Points at the power-up's button and lets the player press it.</summary>
    protected void PointAtButton()
    {
        PlaceFingerAtButton();
        PointDown();
        ActivateFinger(m_powerupFinger);
        SetPowerupInteractable(true);
    }

    /// <summary>Shows the speech bubble, and the Next button once it has appeared.</summary>
    protected void ShowBubbleThenNext()
    {
        if (m_animatorSpeechBubble == null)
        {
            ShowNextButton(true);
            return;
        }
        ShowSpeechBubble(() => ShowNextButton(true));
    }

    protected override void InitIngameTutorials()
    {
        m_panelPowerupText = Scene.Find<PanelPowerupText>();
        if (m_panelPowerupText != null)
            m_panelPowerupText.gameObject.SetActive(false);
        ActivateAllCanvasCollider();
        DeactivateFinger();
        ActivateBackground(true);
        ActivateSpeechBubble(false);
        SetActive(m_powerupTransitionGroup, false);
        SetActive(m_shopTutorial_Group, false);
        SetActive(m_shopTutorialFixedText01_Group, false);
        SetActive(m_shopTutorialFixedText02_Group, false);
        ShowNextButton(false);
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(m_powerup));
        SetPowerupInteractable(false);
        foreach (var page in m_pages)
            SetActive(page, false);
    }

    /// <summary>The first step: the power-up is new, and Next reads on once the bubble is up.</summary>
    protected void ShowUnlockPage()
    {
        SetActive(Page(1), true);
        SetPowerupInteractable(false);
        ShowBubbleThenNext();
    }

    /// <summary>The tap on the power-up's button: the finger points at it, and it may be pressed.</summary>
    protected void ShowTapPage()
    {
        SetActive(Page(1), false);
        SetActive(Page(2), true);
        ShowNextButton(false);
        PointAtButton();
    }

    /// <summary>
    /// For a power-up that any ball takes, the third page asks for the use: switched on in the tap step, the board opens
    /// for it under no dark; put away before the use, the tutorial goes back to the tap.
    /// </summary>
    protected void FollowUseOnAnyBall(EventPowerupDisplayText evt, ATutorial.TutorialAction tap, ATutorial.TutorialAction use)
    {
        if (evt.display && InStep(tap))
        {
            SetIsDeactivated(false);
            ActivateBackground(false);
            NextTutorial();
            return;
        }
        if (!evt.display && !m_usedPowerup && InStep(use))
        {
            SetIsDeactivated(true);
            SetActive(Page(3), false);
            ActivateBackground(true);
            tap();
            m_currentActionIndex = 2;
        }
    }

    /// <summary>The page after the use, with the board blocked again and no finger.</summary>
    protected void ShowPraisePage()
    {
        SetActive(m_pages[^3], false);
        SetActive(PraisePage, true);
        DeactivateFinger();
        ClearBallList();
        SetIsDeactivated(true);
    }

    /// <summary>Appends the closing steps: on a first run the shop part and the reward page, and always the icon's flight.</summary>
    protected void AddClosingSteps()
    {
        if (!m_hasCompletedOnce)
        {
            AddTutorialAction(TutorialSpecial_ShopIntro);
            AddTutorialAction(Tutorial_ShopFixedTextIntro);
            AddTutorialAction(TutorialSpecial_ShopActivate);
            AddTutorialAction(Tutorial_ShopFixedTextEnd);
            AddTutorialAction(ShowRewardPage);
        }
        AddTutorialAction(PowerupTransition);
    }

    /// <summary>The reward page: the free pair of the power-up.</summary>
    protected virtual void ShowRewardPage()
    {
        SetActive(m_shopTutorialFixedText02_Group, false);
        SetActive(RewardPage, true);
        SetActive(m_powerupTransitionGroup, true);
        if (m_powerupTransitionText != null)
            m_powerupTransitionText.gameObject.SetActive(true);
        ShowNextButton(true);
    }

    /// <summary>The last step: the pages go, and the icon flies to the button.</summary>
    void PowerupTransition()
    {
        SetActive(PraisePage, false);
        SetActive(RewardPage, false);
        m_nextTutorialButton.interactable = false;
        ActivateBackground(true);
        if (m_powerupTransitionText != null)
            m_powerupTransitionText.gameObject.SetActive(false);
        SetActive(m_powerupTransitionGroup, true);
        StartRoutine(MoveToPowerupButton(m_completedTutorialType, m_powerup));
    }

    protected override void EndTutorial()
    {
        ClearBallList();
        SetIsDeactivated(false);
        if (TouchHandler.TryGetInstance(out var touch))
            touch.SetLineSortingOrder(CommonData.ORDER_ID_NORMAL);
        ballHandlerRef.KillAllActiveBalls();
        m_buttonOn = true;
        EventManager.AddEvent(new EventPowerup_UpdateTutorialState(EPowerup.ALL));
        EventManager.AddEvent(new EventPowerup_UpdateLockState());
        base.EndTutorial();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_nextTutorialButton.Clicked += NextTutorial;
    }

    protected override void OnStart()
    {
        base.OnStart();
        var table = m_SO_CurrencyItemData ?? SO_CurrencyItemData.GetInstance();
        m_currencyData = table.GetItemData(EVirtualCurrencyType.COIN, m_virtualCurrencyItemType);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
        EventManager.AddListener<EventPowerup_NotifyUsedPowerup>(OnNotify_UsedPowerup);
        EventManager.AddListener<EventPowerupDisplayText>(OnNotify_ActivatePowerup);
        EventManager.AddListener<EventShop_OnShopClose>(OnShopClose);
        EventManager.AddListener<EventShop_NotifyUI>(OnPurchase);
        EventManager.AddListener<EventGame_LoadNukTransition>(OnBackToMainMenu);
        EventManager.AddListener<EventPowerup_UpdateState>(OnPowerupStateUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTurnBased_EndMatchUpdate>(OnLinkMatch);
        EventManager.RemoveListener<EventPowerup_NotifyUsedPowerup>(OnNotify_UsedPowerup);
        EventManager.RemoveListener<EventPowerupDisplayText>(OnNotify_ActivatePowerup);
        EventManager.RemoveListener<EventShop_OnShopClose>(OnShopClose);
        EventManager.RemoveListener<EventShop_NotifyUI>(OnPurchase);
        EventManager.RemoveListener<EventGame_LoadNukTransition>(OnBackToMainMenu);
        EventManager.RemoveListener<EventPowerup_UpdateState>(OnPowerupStateUpdate);
        base.OnDisable();
    }

    // Whatever else switches the row on (a closing shop, a cooldown, a change of state) must not reach the taught button.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var button = powerupButton;
        if (button != null && button.button.interactable != m_buttonOn)
            button.button.interactable = m_buttonOn;
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (isPaused)
            HoldBackGift();
        else
            GiveGiftAgain();
    }

    protected override void OnQuit()
    {
        HoldBackGift();
        base.OnQuit();
    }

    protected override void OnDestroy()
    {
        // A run that did not reach its end leaves nothing of its gift behind.
        ForfeitGift();
        if (m_panelPowerupText != null)
            m_panelPowerupText.gameObject.SetActive(true);
        base.OnDestroy();
    }

    void OnShopClose(EventShop_OnShopClose evt) => NextTutorial();

    // The coins given have bought the pack: what is to be taken back now is the pack.
    void OnPurchase(EventShop_NotifyUI evt)
    {
        if (evt.itemData == null || m_currencyData == null || evt.itemData.itemType != m_currencyData.itemType || !m_hasRewardedCoin)
            return;
        (m_hasRewardedCoin, m_hasPurchasedPowerup) = (false, true);
    }

    void OnBackToMainMenu(EventGame_LoadNukTransition evt)
    {
        if (evt.nukTransition == EventGame_LoadNukTransition.ENukTransition.IN)
            ForfeitGift();
    }

    void HoldBackGift()
    {
        if (m_giftHeldBack || !(m_hasRewardedCoin || m_hasPurchasedPowerup))
            return;
        m_giftHeldBack = true;
        if (m_hasRewardedCoin)
            saveDataRef.ReduceCoin(m_currencyData?.cost ?? 0);
        if (m_hasPurchasedPowerup)
            saveDataRef.DeductPowerup(m_powerup, m_currencyData?.amount ?? 1);
        SaveAndNotify();
    }

    void GiveGiftAgain()
    {
        if (!m_giftHeldBack)
            return;
        m_giftHeldBack = false;
        if (m_hasRewardedCoin)
            saveDataRef.AddCoin(m_currencyData?.cost ?? 0);
        if (m_hasPurchasedPowerup)
            saveDataRef.AddPowerup(m_powerup, m_currencyData?.amount ?? 1);
        SaveAndNotify();
    }

    void ForfeitGift()
    {
        HoldBackGift();
        (m_hasRewardedCoin, m_hasPurchasedPowerup, m_giftHeldBack) = (false, false, false);
    }

    void SaveAndNotify()
    {
        saveDataRef.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
    }
}
