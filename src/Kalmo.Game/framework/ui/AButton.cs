namespace QZ;

/// <summary>A button with one action, which <see cref="EventButtonActivate"/> can switch off together with all others.</summary>
public abstract class AButton : CImage
{
    public Button button => field != null ? field : field = Require<Button>();

    public virtual void OnActivateButton(EventButtonActivate evt) => button.interactable = evt.isActivate;

    public abstract void PressCommand();

    protected override void OnCreate() => button.Clicked += PressCommand;

    protected override void OnEnable() => EventManager.AddListener<EventButtonActivate>(OnActivateButton);

    protected override void OnDisable() => EventManager.RemoveListener<EventButtonActivate>(OnActivateButton);
}
