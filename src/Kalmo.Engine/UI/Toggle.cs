namespace Kalmo.Engine;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised on every change, by the player or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field != null)
                field.Members.Remove(this);
            field = value;
            if (field != null)
                field.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value && Group != null)
                Group.SwitchOffAllBut(this);
            ShowMark();
            Raise(Changed, value);
        }
    }

    protected override void OnEnable() => ShowMark();

    protected override void OnDestroy() => Group = null;

    private protected override void OnClick(PointerEvent pointer) => IsOn = !IsOn || Group is { AllowsSwitchOff: false };

    void ShowMark()
    {
        if (Mark != null)
            Mark.SetActive(IsOn);
    }
}
