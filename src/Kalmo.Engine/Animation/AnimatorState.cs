namespace Kalmo.Engine;

/// <summary>Acts when the state that it is attached to is entered or left.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}

/// <summary>A named state of an animator: a clip, if any, and the ways out, of which the first open one is taken.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Clip? clip) => (Name, Clip) = (name, clip);

    public string Name { get; }
    public Clip? Clip { get; }

    internal List<StateTransition> Transitions { get; } = [];
    internal Action<Animator>? Entered { get; private set; }
    internal Action<Animator>? Left { get; private set; }
    internal string? SpeedParameter { get; private set; }
    internal float BlendTime { get; private set; }
    internal bool StartsAtRest { get; private set; }

    /// <summary>Leaves as soon as the conditions hold, wherever the clip is.</summary>
    public AnimatorState GoTo(string state, params When[] conditions) => Add(new(state, false, conditions));

    /// <summary>Leaves once the clip has ended, or at the end of a loop's pass, if the conditions hold.</summary>
    public AnimatorState Then(string state, params When[] conditions) => Add(new(state, true, conditions));

    public AnimatorState OnEnter(Action<Animator> action)
    {
        Entered += action;
        return this;
    }

    public AnimatorState OnExit(Action<Animator> action)
    {
        Left += action;
        return this;
    }

    public AnimatorState With(StateBehaviour behaviour) => OnEnter(behaviour.OnStateEnter).OnExit(behaviour.OnStateExit);

    /// <summary>Multiplies the clip's pace by a float parameter; give that an <see cref="Animator.Default"/>.</summary>
    public AnimatorState SpeedFrom(string parameter)
    {
        SpeedParameter = parameter;
        return this;
    }

    /// <summary>Eases from the pose that it finds into its clip, where it would otherwise jump.</summary>
    public AnimatorState BlendIn(float seconds = 0.1f)
    {
        BlendTime = seconds;
        return this;
    }

    /// <summary>On entry, puts back whatever the animator's clips have changed.</summary>
    public AnimatorState AtRest()
    {
        StartsAtRest = true;
        return this;
    }

    AnimatorState Add(StateTransition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
