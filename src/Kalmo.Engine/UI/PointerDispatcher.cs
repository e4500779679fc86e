/*
 * Follows one finger from landing to lifting and tells the objects under it. Dispatch refreshes
 * _pointer and picks a step by phase: Begin chooses the press and drag targets, Move updates the
 * hover and may turn the press into a drag, and Finish ends whatever is still going on. Targets
 * are the nearest objects at or above the hit with a running handler, and Send passes each event
 * to the handlers there.
 */
namespace Kalmo.Engine;

/// <summary>Turns the finger's phases into presses, clicks and drags on whatever lies beneath it.</summary>
sealed class PointerDispatcher
{
    readonly WheelDrag _wheel = new();
    SceneObject? _hovered;
    SceneObject? _pressed;
    SceneObject? _grabbed;
    bool _isDragging;
    PointerEvent _pointer;

    public bool IsEnabled { get; set; } = true;

    public static SceneObject? Nearest<T>(SceneObject? hit) where T : class
    {
        for (var node = hit == null ? null : hit.transform; node != null; node = node.Parent)
        {
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsRunning)
                    return node.gameObject;
            }
        }
        return null;
    }

    public static bool IsHandled(SceneObject hit) =>
        Nearest<IPressHandler>(hit) != null || Nearest<IDragHandler>(hit) != null || Nearest<IHoverHandler>(hit) != null;

    public void Dispatch()
    {
        _wheel.Advance(isAllowed: IsEnabled && Input.Touch is null);
        if (!IsEnabled || Input.Touch is not { } touch)
        {
            // Without a finger this runs on each call; once the targets are cleared it sends
            // nothing. An interrupted press or drag ends here with the last known position.
            Finish(clicks: false);
            return;
        }
        _pointer = new(touch.Position, touch.Delta, touch.Phase == TouchPhase.Began ? touch.Position : _pointer.PressPosition);
        switch (touch.Phase)
        {
            case TouchPhase.Began: Begin(); break;
            case TouchPhase.Moved: Move(); break;
            // A drag has already cleared _pressed, so lifting after one never clicks.
            case TouchPhase.Ended: Finish(clicks: _pressed != null && Ui.PressTargetAt(touch.Position) == _pressed); break;
            case TouchPhase.Cancelled: Finish(clicks: false); break;
        }
    }

    void Begin()
    {
        // One hit can give two targets: for a button in a scroll view, the button is pressed and
        // the view grabbed.
        var hit = Ui.Pick(_pointer.Position);
        (_pressed, _grabbed) = (Nearest<IPressHandler>(hit), Nearest<IDragHandler>(hit));
        Hover(hit);
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
        Send<IDragHandler>(_grabbed, static (handler, pointer) => handler.OnGrab(pointer));
    }

    void Move()
    {
        Hover(Ui.Pick(_pointer.Position));
        // Measured from where the finger landed, so slow movement adds up to a drag. With nothing
        // grabbed, the press survives any distance.
        if (!_isDragging && _grabbed != null && Vector2.Distance(_pointer.Position, _pointer.PressPosition) >= Ui.DragThreshold)
        {
            _isDragging = true;
            Send<IDragHandler>(_grabbed, static (handler, pointer) => handler.OnBeginDrag(pointer));
            // The drag takes the press away, so scrolling a list doesn't choose the row under the
            // finger.
            EndPress(clicks: false);
        }
        if (_isDragging)
            Send<IDragHandler>(_grabbed, static (handler, pointer) => handler.OnDrag(pointer));
    }

    void Finish(bool clicks)
    {
        EndPress(clicks);
        if (_isDragging)
            Send<IDragHandler>(_grabbed, static (handler, pointer) => handler.OnEndDrag(pointer));
        (_grabbed, _isDragging) = (null, false);
        Hover(null);
    }

    void EndPress(bool clicks)
    {
        // The up comes before the click, so a control is no longer pressed when its click runs.
        Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (clicks)
            Send<IPressHandler>(_pressed, static (handler, pointer) => handler.OnPointerClick(pointer));
        _pressed = null;
    }

    void Hover(SceneObject? hit)
    {
        var target = Nearest<IHoverHandler>(hit);
        // Moving between graphics below the same handler changes nothing, so it gets no exit and
        // enter.
        if (target == _hovered)
            return;
        Send<IHoverHandler>(_hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
        _hovered = target;
        Send<IHoverHandler>(_hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    void Send<T>(SceneObject? target, Action<T, PointerEvent> call) where T : class => Send(target, _pointer, call);

    internal static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        // The count and IsRunning are read anew on each pass, because a handler may change the
        // components or disable a later one. Failures are caught one by one, so the remaining
        // handlers still hear the event and the dispatcher finishes its own bookkeeping.
        for (var i = 0; target != null && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            try
            {
                if (component.IsRunning && component is T handler)
                    call(handler, pointer);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, component);
            }
        }
    }
}
