namespace Kalmo.Engine;

/// <summary>Takes the host's input as it comes and deals it out so that every phase lasts a whole frame.</summary>
public sealed class InputQueue
{
    readonly Queue<(TouchPhase Phase, Vector2 Position)> _events = new();
    Vector2? _heldAt;
    int _backPresses;
    string _typed = "";
    (Vector2 Position, float Notches) _wheel;

    internal Touch? Touch { get; private set; }
    internal bool BackPressed { get; private set; }
    internal string Typed { get; private set; } = "";
    internal (Vector2 Position, float Notches) Wheel { get; private set; }

    public void Press(Vector2 position)
    {
        Cancel();
        _events.Enqueue((TouchPhase.Began, position));
        _heldAt = position;
    }

    public void Move(Vector2 position)
    {
        if (_heldAt is null || _heldAt == position)
            return;
        _events.Enqueue((TouchPhase.Moved, position));
        _heldAt = position;
    }

    /// <summary>Lifts the finger. Its way since the last move is the speed that a fling starts with.</summary>
    public void Release(Vector2 position) => Lift(TouchPhase.Ended, position);

    public void Cancel() => Lift(TouchPhase.Cancelled, _heldAt.GetValueOrDefault());

    public void PressBack() => _backPresses++;

    public void Type(string text) => _typed += text;

    /// <summary>Turns the mouse wheel over a point; a positive turn brings into view what lies above.</summary>
    public void TurnWheel(Vector2 position, float notches) => _wheel = (position, _wheel.Notches + notches);

    internal void NextFrame()
    {
        Touch = NextTouch();
        BackPressed = _backPresses > 0;
        _backPresses = Math.Max(0, _backPresses - 1);
        (Typed, _typed) = (_typed, "");
        (Wheel, _wheel) = (_wheel, default);
    }

    void Lift(TouchPhase phase, Vector2 position)
    {
        if (_heldAt is not null)
            _events.Enqueue((phase, position));
        _heldAt = null;
    }

    Touch? NextTouch()
    {
        if (!_events.TryDequeue(out var next))
            return Touch is { IsDown: true } held ? new(TouchPhase.Stationary, held.Position, Vector2.Zero) : null;
        while (next.Phase == TouchPhase.Moved && _events.TryPeek(out var later) && later.Phase == TouchPhase.Moved)
            next = _events.Dequeue();
        var from = Touch is { IsDown: true } before ? before.Position : next.Position;
        return new(next.Phase, next.Position, next.Position - from);
    }
}
