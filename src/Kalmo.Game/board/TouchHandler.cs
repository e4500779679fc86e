namespace KALMO;

/// <summary>Follows the finger, draws links and taps bombs.</summary>
public sealed class TouchHandler : AInGameHandler<TouchHandler>
{
    /// <summary>Whether link input is on.</summary>
    public bool isTouchEnabled { get; private set; } = true;

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventTouch_EnableTouch>(OnEnableTouch);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_EnableTouch>(OnEnableTouch);
        base.OnDisable();
    }

    void OnEnableTouch(EventTouch_EnableTouch evt) => isTouchEnabled = evt.Enable;
}
