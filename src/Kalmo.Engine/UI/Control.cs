namespace Kalmo.Engine;

/// <summary>
/// Something the player clicks, through a graphic on its object or below it. Disabled, it leaves the pointer to the handlers
/// above it; not interactable, it takes the pointer and does nothing.
/// </summary>
public abstract class Control : UiComponent, IPressHandler, IHoverHandler
{
    bool _isHeld;
    bool _isUnderFinger;

    /// <summary>Raised when <see cref="IsPressed"/> changes, for the look of the control.</summary>
    public event Action<bool>? PressedChanged;

    public event Action<bool>? InteractableChanged;

    public bool interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Raise(InteractableChanged, value);
            Hold(_isHeld && value);
        }
    } = true;

    /// <summary>The finger landed on the control and is over it now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Running, interactable, and in no group that forbids it.</summary>
    public bool CanAnswer => IsRunning && interactable && UiGroup.LetsAnswer(transform);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        _isUnderFinger = true;
        Hold(CanAnswer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Hold(false);

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (CanAnswer)
            OnClick(pointer);
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => SetUnderFinger(true);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => SetUnderFinger(false);

    protected override void OnDisable() => Hold(false);

    private protected abstract void OnClick(PointerEvent pointer);

    void SetUnderFinger(bool isUnder)
    {
        _isUnderFinger = isUnder;
        Hold(_isHeld);
    }

    void Hold(bool isHeld)
    {
        _isHeld = isHeld;
        if (IsPressed == (_isHeld && _isUnderFinger))
            return;
        IsPressed = !IsPressed;
        Raise(PressedChanged, IsPressed);
    }
}
