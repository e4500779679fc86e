namespace KALMO;

/// <summary>A marker the player places on a feedback picture; the painter hears when one is pressed or passed over.</summary>
public sealed class ImagePointer : CImage, IPressHandler, IHoverHandler
{
    /// <summary>Rubbed out by the eraser, and left out of the saved picture.</summary>
    public bool isErased { get; set; }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => EventManager.AddEvent(new EventPointer_OnSelected(this));

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => EventManager.AddEvent(new EventPointer_OnEnter(this));
}
