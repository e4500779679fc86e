namespace QZ;

/// <summary>Turns the movements of the scroll view on its object into steps to override.</summary>
public abstract class AScrollRect : ARectTransform, IDragHandler
{
    public ScrollView scrollRect => field != null ? field : field = Require<ScrollView>();

    public UiRect content => scrollRect.Content;

    public virtual void OnBeginDrag(PointerEvent eventData) { }

    public virtual void OnEndDrag(PointerEvent eventData) { }

    protected virtual void OnValueChangedAction(Vector2 position) { }

    protected override void OnCreate() => scrollRect.Scrolled += OnValueChangedAction;
}
