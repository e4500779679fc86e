namespace Kalmo.Engine;

/// <summary>
/// The finger as a handler sees it, in screen units. An event goes to every running handler on the nearest object that
/// has one, at or above what was hit.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Takes presses. A click follows the up when the finger lifts over the same object and no drag has begun.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press is over: the finger lifted, or a drag took it away.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    void OnPointerClick(PointerEvent pointer) { }
}

/// <summary>Takes drags, also those that begin on a button below it.</summary>
public interface IDragHandler
{
    /// <summary>The finger has landed, and a drag may follow.</summary>
    void OnGrab(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    /// <summary>In every frame in which the finger moves, from the one that begins the drag, but not in that of its release.</summary>
    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>A drag handler that scrolls, and so also gets the mouse wheel, as a short upright drag that eases out.</summary>
public interface IScrollHandler : IDragHandler;

/// <summary>Hears the finger arrive over its object, by landing or by moving, and leave it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}
