namespace Kalmo.Engine;

public enum ParticleStop { StopEmitting, StopEmittingAndClear }

/// <summary>
/// Emits, moves and draws the particles of some emitters, the later over the earlier. It follows its object's position and
/// angle but not its ancestors' scale, so one effect serves on the board and in the UI; the object's own scale stretches
/// where particles are born.
/// </summary>
public sealed class ParticleSystem(params Emitter[] emitters) : Drawable
{
    readonly Swarm[] _swarms = [.. emitters.Select(emitter => new Swarm(emitter))];
    float _time;
    Vector2? _lastPosition;

    public IReadOnlyList<Emitter> Emitters => emitters;

    /// <summary>Seconds of one pass of emission; particles may outlive it.</summary>
    public float Duration { get; init; } = 1f;

    public bool Loops { get; set; }
    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Enlarges the whole effect.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Takes the sorting order of the canvas that it is on, and fades and hides with it. Give it a depth below 0.</summary>
    public bool SortsWithCanvas { get; init; }

    public bool IsEmitting { get; private set; }
    public int ParticleCount { get; private set; }

    /// <summary>It emits, or some particle is still alive.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Starts a new pass, here and on the objects below; a loop that is running just runs on.</summary>
    public void Play(bool withChildren = true)
    {
        if (IsRunning && !(IsEmitting && Loops))
            (IsEmitting, _time, _lastPosition) = (true, 0f, null);
        if (withChildren)
            ForEachBelow(system => system.Play(withChildren: false));
    }

    public void Stop(bool withChildren = true, ParticleStop behaviour = ParticleStop.StopEmitting)
    {
        IsEmitting = false;
        if (behaviour == ParticleStop.StopEmittingAndClear)
        {
            Array.ForEach(_swarms, swarm => swarm.Clear());
            ParticleCount = 0;
        }
        if (withChildren)
            ForEachBelow(system => system.Stop(withChildren: false, behaviour));
    }

    internal override bool IsVisibleIn(Rect view)
    {
        if (ParticleCount == 0)
            return false;
        if (!SortsWithCanvas || SortingCanvas() is not { } canvas)
            return true;
        SortingOrder = canvas.SortingOrder;
        return canvas.IsVisibleIn(view);
    }

    internal override void Draw(Painter painter)
    {
        var zoom = Matrix3x2.CreateScale(Zoom);
        var attached = (zoom * Matrix3x2.CreateRotation(transform.Angle * Maths.DegToRad)) with { Translation = transform.Position2D };
        var alpha = SortsWithCanvas ? UiGroup.AlphaOf(transform) : 1f;
        foreach (var swarm in _swarms)
            ParticleBatch.Draw(painter, swarm, swarm.Emitter.StaysBehind ? zoom : attached, alpha);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable() => Stop(withChildren: false, ParticleStop.StopEmittingAndClear);

    protected override void OnPreDraw()
    {
        var seconds = Clock.DeltaTime;
        if (!IsPlaying || seconds <= 0f)
            return;
        var position = transform.Position2D / Zoom;
        var nozzle = new Nozzle(position, transform.Angle, transform.LocalScale.XY, position - (_lastPosition ?? position));
        _lastPosition = position;
        ParticleCount = 0;
        foreach (var swarm in _swarms)
        {
            if (IsEmitting)
                swarm.Emit(_time, _time + seconds, nozzle);
            swarm.Move(seconds, nozzle.Angle);
            ParticleCount += swarm.Particles.Length;
        }
        if (IsEmitting && (_time += seconds) >= Duration)
            (IsEmitting, _time) = (Loops, 0f);
    }

    Canvas? SortingCanvas()
    {
        for (var node = transform; node != null; node = node.Parent)
        {
            if (node.gameObject.Get<Canvas>() is { SortsItself: true } canvas)
                return canvas;
        }
        return null;
    }

    void ForEachBelow(Action<ParticleSystem> action)
    {
        for (var i = 0; i < transform.Children.Count; i++)
        {
            if (transform.Children[i].gameObject is { IsActive: true } child)
                child.GetAllInChildren<ParticleSystem>().ForEach(action);
        }
    }
}
