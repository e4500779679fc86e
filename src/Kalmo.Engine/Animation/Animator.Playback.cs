/*
 * Plays an Animator's states frame by frame. Tick spends the frame's seconds in steps: each takes
 * a transition if one holds, otherwise Advance plays the clip and hands back unused time for the
 * next state. Enter, Leave and Seek carry out the jumps, and callbacks fired on the way may call
 * Play themselves. Each jump raises _visit, so a method that finds it changed after a callback
 * knows that its own state and time are out of date.
 */
namespace Kalmo.Engine;

public sealed partial class Animator
{
    // Ends the frame's work for states that lead to one another without taking time.
    const int MostStepsInAFrame = 256;

    readonly List<Clip> _played = [];
    AnimatorState? _state;
    double _time;
    float _blendLeft;
    int _nextEvent;
    bool _hasEnded;
    bool _isLeaving;

    // Changes with every jump, which is how the playback notices that a callback has taken over.
    int _visit;

    internal bool IsAwake { get; set; }
    internal bool IsScheduled { get; set; }

    /// <summary>Plays one frame, and falls asleep when nothing more can happen until it is told something.</summary>
    internal void Tick()
    {
        IsAwake = false;
        if (!IsRunning || Current is not { } first)
            return;
        if (_state is null)
            Enter(first, 0f);
        double seconds = (UsesRealTime ? Clock.Step : Clock.DeltaTime) * Speed;
        for (var step = 0; step < MostStepsInAFrame && IsRunning && _state is { } state; step++)
        {
            if (TakeTransition(state))
                continue;
            if (_hasEnded && state.Clip is { IsLooping: true })
                (_time, _nextEvent, _hasEnded) = (0, 0, false);
            if (_hasEnded || Speed == 0f)
                return;
            IsAwake = true;
            // A state without a clip goes on even with no time left, so that it ends and can lead
            // onward within this frame.
            if (seconds <= 0 && state.Clip is not null)
                return;
            seconds = Advance(state, seconds);
        }
    }

    void Wake()
    {
        IsAwake = true;
        if (IsRunning)
            Runtime.Current.Animators.Add(this);
    }

    /// <summary>Plays on to the end of the pass at most, and gives back the seconds that are left over.</summary>
    double Advance(AnimatorState state, double seconds)
    {
        if (state.Clip is not { } clip)
        {
            _hasEnded = true;
            return seconds;
        }
        var pace = state.SpeedParameter is null ? 1f : GetFloat(state.SpeedParameter);
        // Holds clip and blend still but leaves the animator awake, so the pace is read again next
        // frame.
        if (pace <= 0f)
            return 0;
        var reached = _time + seconds * pace;
        _hasEnded = clip.IsOverAt(reached);
        _time = _hasEnded ? clip.Length : reached;
        _blendLeft = _hasEnded ? 0f : _blendLeft - (float)seconds;
        var visit = _visit;
        Pose();
        // The index moves on before the event fires. If the event jumps elsewhere, the loop stops,
        // because _nextEvent then belongs to the new position.
        while (visit == _visit && _nextEvent < clip.Events.Count && (_hasEnded || clip.Events[_nextEvent].Time <= _time + 1e-5))
            Call(clip.Events[_nextEvent++].Fire);
        // Turns the overshoot back into seconds: a clip of 0.25 at time 0.2, given 0.1 seconds at
        // pace 2, reaches 0.4 and leaves 0.15 / 2 = 0.075. A jump made by an event drops the rest.
        var leftOver = (reached - clip.Length) / pace;
        return visit == _visit && leftOver > 1e-4 ? leftOver : 0;
    }

    bool TakeTransition(AnimatorState state)
    {
        foreach (var transition in _fromAnyState)
        {
            // Without a trigger, a condition that stays true would restart the current state in
            // every step.
            if ((transition.Target != state.Name || Array.Exists(transition.Conditions, when => when.IsTrigger)) && Take(transition))
                return true;
        }
        foreach (var transition in state.Transitions)
        {
            if ((_hasEnded || !transition.WaitsForEnd) && Take(transition))
                return true;
        }
        return false;
    }

    bool Take(StateTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (!condition.HoldsFor(GetFloat(condition.Parameter)))
                return false;
        }
        if (!_states.TryGetValue(transition.Target, out var target))
            return false;
        // Triggers are spent only once all conditions hold and the target exists, so a refused
        // transition leaves them set for another.
        foreach (var condition in transition.Conditions)
        {
            if (condition.IsTrigger)
                _parameters[condition.Parameter] = 0f;
        }
        Enter(target, 0f);
        return true;
    }

    void Enter(AnimatorState state, float time)
    {
        var visit = ++_visit;
        // Comes before Leave, which may move the old clip to its final pose.
        if (state.BlendTime > 0f)
            state.Clip?.BeginBlend();
        Leave();
        // The Left callback entered or sought another state, and that later jump wins.
        if (visit != _visit)
            return;
        if (state.StartsAtRest)
            RestoreRest();
        if (state.Clip is { } clip)
            RememberRest(clip);
        (_state, _blendLeft) = (state, state.BlendTime);
        Seek(time);
        Call(state.Entered);
    }

    void Leave()
    {
        // A jump made inside the Left callback comes back here and must not pose the old clip or
        // fire Left again.
        if (_isLeaving)
            return;
        if (!_hasEnded && _state?.Clip is { } clip)
            clip.Pose(clip.IsLooping ? 0f : clip.Length);
        _isLeaving = true;
        Call(_state?.Left);
        _isLeaving = false;
    }

    void Seek(float time)
    {
        _visit++;
        (_time, _hasEnded, _nextEvent) = (time, false, 0);
        // Skips events before the new time; one exactly at it still fires on the next advance.
        while (_state!.Clip is { } clip && _nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time < time)
            _nextEvent++;
        Pose();
    }

    /// <summary>
    /// With a BlendTime of 0.2 and 0.05 left, the weight is Smooth(0.75). Time left implies a
    /// BlendTime above 0, so the division holds.
    /// </summary>
    void Pose() => _state!.Clip?.Pose((float)_time, _blendLeft > 0f ? Ease.Smooth(1f - _blendLeft / _state.BlendTime) : 1f);

    void RememberRest(Clip clip)
    {
        if (_played.Contains(clip))
            return;
        _played.Add(clip);
        clip.RememberRest();
    }

    void RestoreRest()
    {
        // Backwards, since a later clip may have found what an earlier one left.
        while (_played is [.., var last])
        {
            _played.RemoveAt(_played.Count - 1);
            last.Restore();
        }
    }

    void Call(Action<Animator>? callback)
    {
        try
        {
            callback?.Invoke(this);
        }
        catch (Exception failure)
        {
            Log.Failure(failure, this);
        }
    }
}
