namespace Kalmo.Engine;

/// <summary>A range that each particle draws its own value from; write a number or <c>(least, most)</c>.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Least, float Most) range) => new(range.Least, range.Most);

    internal float Draw(Dice dice) => Least == Most ? Least : dice.Range(Least, Most);
}

/// <summary>One kind of particle of a system: when and where they are born, how they move and how they look.</summary>
/// <remarks>Lengths are world units, times seconds and angles degrees. Curves run over a particle's life, 0 to 1.</remarks>
public sealed record Emitter(Sprite Sprite)
{
    /// <summary>Born at once in each pass of the system, after <see cref="Delay"/>.</summary>
    public int Count { get; set; }

    /// <summary>Born per second, from <see cref="Delay"/> to <see cref="Until"/>.</summary>
    public float Rate { get; set; }

    /// <summary>Born per unit that the object travels; with <see cref="StaysBehind"/> that makes a trail.</summary>
    public float RateOverDistance { get; set; }

    public float Delay { get; set; }
    public float Until { get; set; } = float.PositiveInfinity;
    public Spread Life { get; set; } = 0.5f;

    /// <summary>The middle of the birthplace.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The size of a box that births are scattered over.</summary>
    public Vector2 Box { get; set; }

    /// <summary>How far along its direction a particle is born.</summary>
    public Spread Radius { get; set; }

    /// <summary>The middle of the fan of directions.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of that fan; a burst shares it out so that it never clumps.</summary>
    public float Arc { get; set; } = 360f;

    /// <summary>Negative flies inwards.</summary>
    public Spread Speed { get; set; }

    /// <summary>The rate at which speed decays: a particle comes to rest <c>Speed / Drag</c> from its birthplace.</summary>
    public float Drag { get; set; }

    /// <summary>Pulls down the screen however the object is turned; negative lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>Degrees per second round the object.</summary>
    public float Orbit { get; set; }

    /// <summary>Particles stay where they were born when the object moves on.</summary>
    public bool StaysBehind { get; set; }

    public Spread Angle { get; set; }

    /// <summary>Degrees per second.</summary>
    public Spread Spin { get; set; }

    /// <summary>The sprite's right points the way that the particle flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>Turns per second about its own long axis, as of falling paper.</summary>
    public float Tumble { get; set; }

    /// <summary>The sprite's width.</summary>
    public Spread Size { get; set; } = 0.2f;

    /// <summary>No particle is drawn wider.</summary>
    public float MaxSize { get; set; } = 20f;

    /// <summary>Multiplies the sprite's height.</summary>
    public float Aspect { get; set; } = 1f;

    public Curve? SizeOverLife { get; set; }
    public Curve? AspectOverLife { get; set; }

    /// <summary>Multiplies the sprite of the particles born from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Colours that the particles take in turn, multiplied by <see cref="Color"/>.</summary>
    public Color[]? Palette { get; set; }

    /// <summary>How far each particle's colour is lightened towards white, 0 to 1.</summary>
    public Spread Paleness { get; set; }

    /// <summary>Multiplies every live particle's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    public Curve? AlphaOverLife { get; set; }
}
