using System.Collections;

namespace Kalmo.Engine;

/// <summary>A behaviour on a scene object. Override the steps you need; a failure in one is logged and the frame goes on.</summary>
public abstract class Component : Entity
{
    internal StepSlots Slots;

    public SceneObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public bool enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Refresh();
        }
    } = true;

    /// <summary>True between the enable step and the disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Among components that start in the same frame, the lower starts first.</summary>
    public virtual int StartOrder => 0;

    /// <summary>Whether this is created before the rest of a newly loaded scene.</summary>
    public virtual bool LeadsScene => false;

    internal bool IsCreated { get; private set; }
    internal bool HasStarted { get; private set; }
    internal bool IsDying { get; set; }
    internal List<Routine>? Routines { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => gameObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => gameObject.Require<T>();

    /// <summary>Runs a routine up to its first wait. It dies when this object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Current.Routines.Start(this, body);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
            last.Stop();
    }

    /// <summary>Takes this component alone off its object, at the frame's end.</summary>
    public void DestroyComponent() => Runtime.Current.Stage.Doom(this);

    public override string ToString() => $"{GetType().Name} on \"{gameObject?.name}\"";

    /// <summary>Once, when the object is first active in a scene.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the first enable and before the first recurring step.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame in which game time runs, just before the bodies move.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After all frame steps, routines and animations.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>The last step before drawing; it also runs when nothing is drawn.</summary>
    protected virtual void OnPreDraw() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnQuit() { }

    /// <summary>Runs whichever of create, enable and disable the component's present state calls for.</summary>
    internal void Refresh()
    {
        if (!IsCreated && gameObject.IsActive && !IsDying)
        {
            IsCreated = true;
            Run(Step.Create);
        }
        var shouldRun = IsCreated && enabled && gameObject.IsActive && !IsDying;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun)
                Runtime.Current.Stage.Join(this);
            else
                Runtime.Current.Stage.Leave(this);
            Run(shouldRun ? Step.Enable : Step.Disable);
        }
        if (!gameObject.IsActive || IsDying)
            StopAllRoutines();
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Physics: OnPhysicsStep(); break;
                case Step.Frame: OnFrame(); break;
                case Step.Late: OnLateFrame(); break;
                case Step.PreDraw: OnPreDraw(); break;
                case Step.Create: OnCreate(); break;
                case Step.Enable: OnEnable(); break;
                case Step.Start: HasStarted = true; OnStart(); break;
                case Step.Disable: OnDisable(); break;
                case Step.Destroy: OnDestroy(); break;
                case Step.Pause or Step.Resume: OnPause(step == Step.Pause); break;
                case Step.GainFocus or Step.LoseFocus: OnFocus(step == Step.GainFocus); break;
                case Step.Quit: OnQuit(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Failure(failure, this);
        }
    }
}
