namespace KALMO;

/// <summary>
/// Asks whether the player enjoys the game. Yes leads to the store, and the first return from there pays a reward;
/// no leads to the feedback form.
/// </summary>
public sealed class RateUsMenu : APopupMenu<RateUsMenu>
{
    public bool m_canClaimReward;
    public bool m_showFeedbackMenu;

    // Whether the player had rated before this popup was made: the reward is paid to a player once.
    bool m_hadRated;

    public required SceneObject m_group01 { get; init; }
    public required Button m_group01ButtonYes { get; init; }
    public required Button m_group01ButtonNo { get; init; }
    public required SceneObject m_group02 { get; init; }
    public required ButtonRateUsRedirect m_buttonRateUsRedirect { get; init; }
    public required SceneObject m_group03 { get; init; }
    public required ButtonSendFeedbackForm m_buttonSendFeedbackForm { get; init; }
    public required SceneObject m_group04 { get; init; }
    public required LocalizedText m_rewardLocalizationParamsManager { get; init; }

    /// <summary>The player is back from the store page, or from the notice that stood in for it.</summary>
    public static void NotifyReturnFromStore()
    {
        if (IsOpen)
            GetInstance().ClaimReward();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (m_showFeedbackMenu)
            WebPage.OpenFeedbackForm(EReportOption.SUGGESTION);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AGameHandler.PLAYED_X_GAME_SHOW_RATE_US = 0;
        m_hadRated = SaveDataHandler.GetInstance().hasRated;
        ShowPage(m_group01);
        m_group01ButtonYes.Clicked += () => Answer(true);
        m_group01ButtonNo.Clicked += () => Answer(false);
        m_buttonRateUsRedirect.button.Clicked += () => m_canClaimReward = !m_hadRated;
        m_buttonSendFeedbackForm.button.Clicked += () =>
        {
            Hide();
            m_showFeedbackMenu = true;
            Click();
        };
        m_rewardLocalizationParamsManager.SetParameter("Number", GameData.RATE_REWARD_COIN);
    }

    protected override void OnPause(bool isPaused)
    {
        base.OnPause(isPaused);
        if (!isPaused)
            ClaimReward();
    }

    void Answer(bool enjoys)
    {
        Click();
        ShowPage(enjoys ? m_group02 : m_group03);
        if (FirebaseAnalyticHandler.TryGetInstance(out var analytics))
            analytics.LogRateUsButton(enjoys);
    }

    // Saved at once, so that a game that is closed next keeps the coins.
    void ClaimReward()
    {
        if (!m_canClaimReward)
            return;
        m_canClaimReward = false;
        ShowPage(m_group04);
        var save = SaveDataHandler.GetInstance();
        save.AddCoin(GameData.RATE_REWARD_COIN);
        save.Save();
        EventManager.AddEvent(new EventSaveData_NotifyUpdate());
    }

    void ShowPage(SceneObject page)
    {
        foreach (var group in (ReadOnlySpan<SceneObject>)[m_group01, m_group02, m_group03, m_group04])
            group.SetActive(group == page);
    }

    static void Click() => FmodHandler.GetInstance(true).PlaySoundOnce(ESound.BUTTON_DOWN);
}
