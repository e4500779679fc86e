/*
 * Shows a gift button while DailyRewardHandler reports a waiting reward, and opens DailyRewardMenu
 * on a press. Template builds the button and gives the component the parts to switch. While
 * enabled, the component listens for save and readiness events, which all lead to Refresh; that
 * reads the handler's state and takes nothing from the event.
 */
namespace KALMO;

/// <summary>The map's way to the daily reward: seen and usable only while a reward waits.</summary>
public sealed class ButtonDailyRewardMenu : AButton
{
    /// <summary>The objects that make the button's look and its badge.</summary>
    public required SceneObject[] m_visualGOs { get; init; }

    DailyRewardHandler? m_dailyRewardHandler;

    /// <summary>A gift that rattles, with a badge that says it waits.</summary>
    public static Button Template()
    {
        var button = Kit.SquareButton(Art.Gift, null, Accent.Reward).Named(nameof(ButtonDailyRewardMenu));
        var look = button.Require<ButtonLook>();
        if (look.Icon != null)
            look.Icon.Wiggling();
        var badge = Kit.Badge("!").At(-32, 32);
        look.Face.Holding(badge);
        button.Runs(new ButtonDailyRewardMenu { m_visualGOs = [look.Lip.gameObject, look.Face.gameObject, badge.gameObject], image = look.Face });
        return button;
    }

    public override void PressCommand()
    {
        // Without a map, or while it is not interactable, the press ends here, before the sound.
        if (!ClassicLevelSelectionMenuGO.TryGetInstance(out var map) || !map.isInteractable)
            return;
        ClickSound.Play();
        DailyRewardMenu.Show();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventDailyReward_ReadyCheck>(OnReadyCheck);
        // Events posted while this was disabled were missed, so the state is read once here.
        Refresh();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventDailyReward_ReadyCheck>(OnReadyCheck);
        base.OnDisable();
    }

    void OnNotifyUpdate(EventSaveData_NotifyUpdate evt) => Refresh();

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt) => Refresh();

    void OnReadyCheck(EventDailyReward_ReadyCheck evt) => Refresh();

    /// <summary>
    /// Switches the parts and the input but leaves the component enabled: disabling it would run
    /// OnDisable and drop the listeners that bring the button back.
    /// </summary>
    void Refresh()
    {
        // The handler may not exist yet, so each refresh looks again until one is found; until
        // then the button counts as not ready.
        if (m_dailyRewardHandler == null)
            DailyRewardHandler.TryGetInstance(out m_dailyRewardHandler);
        var ready = m_dailyRewardHandler != null && m_dailyRewardHandler.RewardIsReady;
        foreach (var visual in m_visualGOs)
            visual.SetActive(ready);
        button.interactable = ready;
        image.enabled = ready;
    }
}
