namespace Kalmo.Engine;

/// <summary>Plays the mouse wheel to the scroller beneath it as a drag. No touch is made, so nothing else can react.</summary>
sealed class WheelDrag
{
    const float UnitsPerNotch = 140f;
    const float SharePerFrame = 0.25f;

    // The drag crawls to its end, so that the scroller measures no speed worth a fling.
    const float RestDistance = 0.5f;

    SceneObject? _scroller;
    PointerEvent _pointer;
    float _wayLeft;

    public void Advance(bool isAllowed)
    {
        var (position, notches) = Runtime.Current.Input.Wheel;
        if (isAllowed && notches != 0f)
            Turn(position, notches);
        if (_scroller is null)
            return;
        if (!isAllowed || !_scroller.IsActive || MathF.Abs(_wayLeft) < RestDistance)
        {
            End();
            return;
        }
        var step = new Vector2(0f, _wayLeft * SharePerFrame);
        _wayLeft -= step.Y;
        _pointer = _pointer with { Position = _pointer.Position + step, Delta = step };
        Send(static (handler, pointer) => handler.OnDrag(pointer));
    }

    void Turn(Vector2 position, float notches)
    {
        var scroller = PointerDispatcher.Nearest<IScrollHandler>(Ui.Pick(position));
        if (scroller != _scroller)
        {
            End();
            (_scroller, _pointer) = (scroller, new(position, Vector2.Zero, position));
            Send(static (handler, pointer) => handler.OnGrab(pointer));
            Send(static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        if (_scroller is not null)
            _wayLeft -= notches * UnitsPerNotch;
    }

    void End()
    {
        _pointer = _pointer with { Delta = Vector2.Zero };
        Send(static (handler, pointer) => handler.OnEndDrag(pointer));
        (_scroller, _wayLeft) = (null, 0f);
    }

    void Send(Action<IDragHandler, PointerEvent> call) => PointerDispatcher.Send(_scroller, _pointer, call);
}
