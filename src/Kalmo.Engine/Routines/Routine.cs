using System.Collections;

namespace Kalmo.Engine;

/// <summary>A running sequence of steps and waits that belongs to a component.</summary>
public sealed class Routine
{
    // Float durations are a hair off the frame grid; without this a wait would often last one frame too long.
    const double Tolerance = 1e-5;

    readonly Component _owner;
    readonly Stack<IEnumerator> _bodies = new();
    object? _awaited;
    Routine? _waiter;
    long _waitingSince;
    double _deadline;
    bool _isAdvancing;

    internal Routine(Component owner, IEnumerator body)
    {
        _owner = owner;
        _bodies.Push(body);
        (owner.Routines ??= []).Add(this);
    }

    /// <summary>False once it has ended, failed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsFrameEnd => IsRunning && _awaited == Wait.EndOfFrame;

    /// <summary>Stops it, along with a routine of the same component that it is waiting for.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _owner.Routines!.Remove(this);
        if (_awaited is Routine nested && ReferenceEquals(nested._owner, _owner))
            nested.Stop();
        if (!_isAdvancing)
            ReleaseBodies();
    }

    internal void ResumeIfDue()
    {
        if (IsRunning && _waitingSince < Clock.Frame && !AwaitsFrameEnd)
            Advance(checkWait: true);
    }

    internal void Advance(bool checkWait = false)
    {
        _isAdvancing = true;
        try
        {
            if (!checkWait || IsDue())
                RunToNextWait();
        }
        catch (Exception failure)
        {
            Log.Failure(failure, _owner);
            Stop();
        }
        _isAdvancing = false;
        if (!IsRunning)
            ReleaseBodies();
    }

    /// <summary>Runs the pending finally blocks and usings of a routine that was cut short.</summary>
    void ReleaseBodies()
    {
        while (_bodies.TryPop(out var body))
        {
            if (body is IDisposable unfinished)
                Log.Guard(unfinished.Dispose, _owner);
        }
    }

    bool IsDue() => _awaited switch
    {
        Wait { Condition: { } condition } => condition(),
        Wait timed => Now(timed) >= _deadline - Tolerance,
        Routine other => !other.IsRunning,
        _ => true,
    };

    void RunToNextWait()
    {
        _awaited = null;
        while (IsRunning && _bodies.TryPeek(out var body))
        {
            if (!body.MoveNext())
                _bodies.Pop();
            else if (body.Current is IEnumerator nested)
                _bodies.Push(nested);
            else if (IsRunning && BeginWait(body.Current))
                return;
        }
        if (!IsRunning)
            return;
        Stop();
        if (_waiter is { IsRunning: true } waiter && waiter._awaited == this)
            waiter.Advance();
    }

    /// <summary>False when there is nothing to wait for.</summary>
    bool BeginWait(object? awaited)
    {
        switch (awaited)
        {
            case Wait { Condition: { } condition } when condition():
            case Routine { IsRunning: false }:
                return false;
            case Wait timed:
                _deadline = Now(timed) + timed.Duration;
                break;
            case Routine other:
                other._waiter = this;
                break;
            case not null:
                throw new InvalidOperationException($"A routine cannot wait for a {awaited.GetType().Name}.");
        }
        (_awaited, _waitingSince) = (awaited, Clock.Frame);
        return true;
    }

    static double Now(Wait wait) => wait.IsRealTime ? Clock.RealTime : Clock.Time;
}
