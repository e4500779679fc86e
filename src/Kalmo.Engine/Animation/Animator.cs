namespace Kalmo.Engine;

/// <summary>
/// A state machine that plays clips; the first state added is the one it starts in.
/// <code>
/// animator.State("Idle").GoTo("Open", When.On("Show"));
/// animator.State("Open", new Clip(0.25f).Scale(panel, 0, (1, Ease.OutBack))).GoTo("Close", When.Off("Show"));
/// animator.State("Close", new Clip(0.2f).Scale(panel, 1, 0).AtEnd(menu.OnClosed)).Then("Idle");
/// </code>
/// A clip that is left early takes its last pose and fires no more events. Disabling the component holds it still.
/// Deactivating its object resets state and parameters and puts back what the clips changed; until the object is active
/// again, it ignores what it is told.
/// </summary>
public sealed partial class Animator : Component
{
    readonly OrderedDictionary<string, AnimatorState> _states = [];
    readonly List<StateTransition> _fromAnyState = [];
    readonly Dictionary<string, float> _parameters = [];
    Dictionary<string, float>? _defaults;

    public Animator() { }

    /// <summary>An animator that just plays one clip whenever its object is activated.</summary>
    public Animator(Clip clip) => State(clip.Name ?? "Play", clip);

    /// <summary>Multiplies the pace of every clip; 0 holds the pose.</summary>
    public float Speed
    {
        get;
        set
        {
            field = MathF.Max(0f, value);
            Wake();
        }
    } = 1f;

    /// <summary>Keeps playing while game time stands still.</summary>
    public bool UsesRealTime { get; set; }

    public string? CurrentState => Current?.Name;

    /// <summary>How far the current clip's pass has come, 0 to 1.</summary>
    public float NormalizedTime => Current?.Clip is { Length: > 0f } clip ? (float)(_time / clip.Length) : 1f;

    public IEnumerable<Clip> Clips => _states.Values.Select(state => state.Clip).OfType<Clip>();

    AnimatorState? Current => _state ?? (_states.Count > 0 ? _states.GetAt(0).Value : null);

    bool IsDeaf => IsCreated && !gameObject.IsActive;

    /// <summary>Adds a state. One without a clip leaves the pose as it finds it.</summary>
    public AnimatorState State(string stateName, Clip? clip = null)
    {
        var state = new AnimatorState(stateName, clip);
        _states.Add(stateName, state);
        clip?.Name ??= stateName;
        Wake();
        return state;
    }

    /// <summary>Adds a way into a state from every other, tried before their own; a trigger also restarts the state itself.</summary>
    public Animator FromAny(string state, params When[] conditions)
    {
        _fromAnyState.Add(new(state, false, conditions));
        return this;
    }

    /// <summary>Gives a parameter a starting value other than 0, which is also false.</summary>
    public Animator Default(string parameter, float value)
    {
        (_defaults ??= [])[parameter] = _parameters[parameter] = value;
        return this;
    }

    public bool HasState(string state) => _states.ContainsKey(state);

    public bool IsIn(string state) => CurrentState == state;

    public Clip? FindClip(string clipName) => Clips.FirstOrDefault(clip => clip.Name == clipName);

    /// <summary>Enters a state at once; the current one just plays on.</summary>
    public void Play(string state)
    {
        if (!IsIn(state))
            Play(state, 0f);
    }

    /// <summary>Enters a state at a share of its clip, or moves there within the current one.</summary>
    public void Play(string state, float normalizedTime)
    {
        if (IsDeaf || Find(state) is not { } target)
            return;
        var time = Maths.Clamp01(normalizedTime) * (target.Clip?.Length ?? 0f);
        if (target == _state)
            Seek(time);
        else
            Enter(target, time);
        Wake();
    }

    public float GetFloat(string parameter) => _parameters.GetValueOrDefault(parameter);

    public int GetInt(string parameter) => (int)GetFloat(parameter);

    public bool GetBool(string parameter) => GetFloat(parameter) != 0f;

    /// <summary>Transitions answer to parameters in the frame's animation step, after the frame steps and routines.</summary>
    public void SetFloat(string parameter, float value)
    {
        if (IsDeaf || GetFloat(parameter) == value)
            return;
        _parameters[parameter] = value;
        Wake();
    }

    public void SetInt(string parameter, int value) => SetFloat(parameter, value);

    public void SetBool(string parameter, bool value) => SetFloat(parameter, value ? 1f : 0f);

    public void SetTrigger(string parameter) => SetBool(parameter, true);

    protected override void OnCreate()
    {
        foreach (var transition in _states.Values.SelectMany(state => state.Transitions).Concat(_fromAnyState))
            Find(transition.Target);
    }

    protected override void OnEnable()
    {
        // Posed now, so that it is never drawn unposed; the state's entry waits until its neighbours have been created.
        if (_state is null && Current?.Clip is { } clip)
        {
            RememberRest(clip);
            clip.Pose(0f);
        }
        Wake();
    }

    protected override void OnDisable()
    {
        if (gameObject.IsActive)
            return;
        (_state, _time) = (null, 0);
        _visit++;
        _parameters.Clear();
        if (_defaults is not null)
        {
            foreach (var (parameter, value) in _defaults)
                _parameters[parameter] = value;
        }
        if (!gameObject.IsDying)
            RestoreRest();
    }

    AnimatorState? Find(string state)
    {
        if (!_states.TryGetValue(state, out var found))
            Log.Error($"{this} has no state \"{state}\".");
        return found;
    }
}
