namespace KALMO;

/// <summary>Lets the game send its reminders, or not. The flip is written by the next save.</summary>
public sealed class ButtonNotification : AButtonSwitch
{
    public Sprite? m_notificationActivated { get; init; }
    public Sprite? m_notificationDeactivated { get; init; }

    SaveDataHandler m_saveDataRef => field ??= SaveDataHandler.GetInstance();

    protected override Sprite? activatedSprite => m_notificationActivated;
    protected override Sprite? deactivatedSprite => m_notificationDeactivated;
    protected override bool savedState => m_saveDataRef.hasPushNotification;

    public override void PressCommand()
    {
        Click();
        m_saveDataRef.TogglePushNotification();
        ShowState(m_saveDataRef.hasPushNotification);
    }
}
