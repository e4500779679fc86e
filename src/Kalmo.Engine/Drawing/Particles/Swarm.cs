using System.Runtime.InteropServices;

namespace Kalmo.Engine;

/// <summary>One flying sprite.</summary>
struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>Where in its tumble it starts, in half turns.</summary>
    public float Phase;

    public Color Color;
}

/// <summary>Where a particle system stands in one frame.</summary>
/// <param name="Stretch">Scales the birthplace, not the particles.</param>
/// <param name="Travel">The way that it came in this frame.</param>
readonly record struct Nozzle(Vector2 Position, float Angle, Vector2 Stretch, Vector2 Travel);

/// <summary>The live particles of one emitter.</summary>
sealed class Swarm(Emitter emitter)
{
    const int MostParticles = 256;

    readonly List<Particle> _particles = [];
    float _owed;
    int _born;

    public Emitter Emitter => emitter;
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    public void Clear()
    {
        _particles.Clear();
        _owed = 0f;
    }

    /// <summary>Gives birth to the particles that are due between two times of the system's pass.</summary>
    public void Emit(float from, float to, in Nozzle nozzle)
    {
        var dice = Rng.Cosmetic;
        if (emitter.Count > 0 && from <= emitter.Delay && emitter.Delay < to)
        {
            for (var i = 0; i < emitter.Count; i++)
                Add((i + dice.Range(0.15f, 0.85f)) / emitter.Count, nozzle, nozzle.Position, dice);
        }
        if (to <= emitter.Delay || from >= emitter.Until)
            return;
        _owed += emitter.Rate * (to - from) + emitter.RateOverDistance * nozzle.Travel.Length();
        var due = (int)_owed;
        _owed -= due;
        for (var i = Math.Min(due, MostParticles) - 1; i >= 0; i--)
            Add(dice.Range(0f, 1f), nozzle, nozzle.Position - nozzle.Travel * i / due, dice);
    }

    public void Move(float seconds, float systemAngle)
    {
        if (_particles.Count == 0)
            return;
        var pull = new Vector2(0f, -emitter.Gravity * seconds).Rotated(emitter.StaysBehind ? 0f : -systemAngle);
        var slowing = MathF.Exp(-emitter.Drag * seconds);
        var reach = emitter.Drag > 0f ? (1f - slowing) / emitter.Drag : seconds;
        var orbit = Matrix3x2.CreateRotation(emitter.Orbit * seconds * Maths.DegToRad);
        var alive = 0;
        var particles = Particles;
        foreach (ref var particle in particles)
        {
            // Its last instant is still drawn, so one that lives as long as a loop's pass leaves no gap before the next.
            if (particle.Age >= particle.Life)
                continue;
            particle.Age += seconds;
            particle.Position = Vector2.Transform(particle.Position + particle.Velocity * reach, orbit);
            particle.Velocity = Vector2.Transform(particle.Velocity * slowing, orbit) + pull;
            particle.Angle = emitter.FacesMotion && particle.Velocity != Vector2.Zero
                ? particle.Velocity.Angle
                : particle.Angle + particle.Spin * seconds;
            particles[alive++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, alive);
    }

    void Add(float shareOfArc, in Nozzle nozzle, Vector2 origin, Dice dice)
    {
        if (_particles.Count >= MostParticles)
            return;
        var direction = Maths.Direction(emitter.Direction + emitter.Arc * (shareOfArc - 0.5f));
        var scatter = emitter.Box * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f));
        var position = (emitter.Offset + scatter + direction * emitter.Radius.Draw(dice)) * nozzle.Stretch;
        var turn = emitter.StaysBehind ? nozzle.Angle : 0f;
        var velocity = (direction * emitter.Speed.Draw(dice)).Rotated(turn);
        var color = emitter.Palette is { } palette ? emitter.Color * palette[_born = (_born + 1) % palette.Length] : emitter.Color;
        _particles.Add(new()
        {
            Position = emitter.StaysBehind ? origin + position.Rotated(turn) : position,
            Velocity = velocity,
            Life = emitter.Life.Draw(dice),
            Size = emitter.Size.Draw(dice),
            Angle = emitter.FacesMotion ? velocity.Angle : emitter.Angle.Draw(dice) + turn,
            Spin = emitter.Spin.Draw(dice),
            Phase = dice.Range(0f, 2f),
            Color = Lighten(color, emitter.Paleness.Draw(dice)),
        });
    }

    // White alone would turn a dark colour grey, so it is brought to its full brightness on the way.
    static Color Lighten(Color color, float paleness)
    {
        var brightest = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var vivid = brightest > 0f ? Color.Lerp(color, color * (1f / brightest), paleness * 3f) : color;
        return Color.Lerp(vivid, Color.White, paleness).WithAlpha(color.A);
    }
}
