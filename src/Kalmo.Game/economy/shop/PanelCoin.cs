namespace KALMO;

/// <summary>The player's coins, kept up to date; a label that counts shows each change by counting to it.</summary>
public sealed class PanelCoin : ARectTransform
{
    public required Label m_textCoinCount { get; init; }

    Routine? m_waitForLanding;

    /// <summary>Writes a coin count: at once into a plain label, counting into one that counts.</summary>
    public static void Write(Label text, int coins, bool atOnce = false)
    {
        var counter = text.Get<Counter>();
        if (counter == null)
            text.Text = coins.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
        else if (atOnce)
            counter.SetAtOnce(coins);
        else
            counter.Value = coins;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Write(m_textCoinCount, SaveDataHandler.GetInstance().GetCoin(), atOnce: true);
        EventManager.AddListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_FinishedSyncData>(OnFinishedSyncData);
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnNotifyUpdate);
        base.OnDisable();
    }

    void OnFinishedSyncData(EventSaveData_FinishedSyncData evt) => Show();

    void OnNotifyUpdate(EventSaveData_NotifyUpdate evt) => Show();

    // A popup that flies coins to its own counter goes first: this panel, behind it, counts once they have landed, so
    // it never shows the new total before the popup does. The popup may open just after the coins are saved, so the
    // panel looks a frame later.
    void Show()
    {
        if (m_waitForLanding is not { IsRunning: true })
            m_waitForLanding = StartRoutine(AfterLanding());
    }

    IEnumerator AfterLanding()
    {
        yield return null;
        while (RewardFlight.anyLanding)
            yield return null;
        Write(m_textCoinCount, SaveDataHandler.GetInstance().GetCoin());
    }
}
