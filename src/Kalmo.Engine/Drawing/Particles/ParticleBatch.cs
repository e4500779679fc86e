/*
 * Draws a swarm by one of two routes that Draw picks from the emitter's shape settings. Sprites
 * that keep their proportions go to the canvas in a single atlas call; stretched or tumbling ones
 * are drawn one by one through Sprite.Draw. Both routes take width and colour from the same
 * helpers, so a change to size, tint or fade there reaches both. The static buffers are refilled
 * on each atlas call.
 */
using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>Draws a swarm, in one call where its particles keep the sprite's proportions.</summary>
static class ParticleBatch
{
    const float ThinnestTumble = 0.15f;

    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    static readonly SKPaint Paint = new();

    // The canvas takes whole arrays, so a set is kept for each length.
    static readonly Dictionary<int, (SKRect[] Sources, SKRotationScaleMatrix[] Places, SKColor[] Colors)> Buffers = [];

    public static void Draw(Painter painter, Swarm swarm, in Matrix3x2 toWorld, float alpha)
    {
        if (swarm.Particles.IsEmpty)
            return;
        // An atlas place holds one scale for both axes, so anything that alters height against
        // width needs the other route.
        if (swarm.Emitter is { Aspect: 1f, AspectOverLife: null, Tumble: 0f })
            DrawTogether(painter, swarm.Emitter, swarm.Particles, toWorld, alpha);
        else
            DrawStretched(painter, swarm.Emitter, swarm.Particles, toWorld, alpha);
    }

    static void DrawTogether(Painter painter, Emitter emitter, Span<Particle> particles, in Matrix3x2 toWorld, float alpha)
    {
        painter.PlaceFlipped(toWorld);
        // One image serves the whole swarm, so its detail is chosen for emitter.Size.Most;
        // Sprite.Draw works out the same ratio for each rectangle.
        var magnification = emitter.Size.Most * painter.Density / painter.Scale / emitter.Sprite.Size.X;
        var image = emitter.Sprite.Picture.ImageFor(painter.Scale, magnification);
        var (width, height) = (image.Width, image.Height);
        // A swarm holds at most 256 particles, which bounds the number of sets kept.
        if (!Buffers.TryGetValue(particles.Length, out var buffers))
        {
            var count = particles.Length;
            Buffers[count] = buffers = (new SKRect[count], new SKRotationScaleMatrix[count], new SKColor[count]);
        }
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var particle = ref particles[i];
            buffers.Sources[i] = new(0, 0, width, height);
            // The scale turns image pixels into particle width: width 2 from a 100-pixel image
            // gives 0.02. Y and angle are negated for the flipped canvas, and the image's centre
            // is the anchor.
            buffers.Places[i] = SKRotationScaleMatrix.CreateDegrees(
                WidthOf(particle, emitter) / width, -particle.Angle, particle.Position.X, -particle.Position.Y, width / 2f, height / 2f);
            buffers.Colors[i] = new(ColorOf(particle, emitter, alpha).ToArgb());
        }
        painter.Canvas.DrawAtlas(image, buffers.Sources, buffers.Places, buffers.Colors, SKBlendMode.Modulate, Sampling, Paint);
    }

    static void DrawStretched(Painter painter, Emitter emitter, Span<Particle> particles, in Matrix3x2 toWorld, float alpha)
    {
        var proportion = emitter.Sprite.Size.Y / emitter.Sprite.Size.X * emitter.Aspect;
        foreach (ref readonly var particle in particles)
        {
            var width = WidthOf(particle, emitter);
            var height = width * proportion * (emitter.AspectOverLife?.At(particle.Age / particle.Life) ?? 1f);
            // With Phase 0 and Tumble 0.5, the cosine reaches 0 at age 0.5, and the floor keeps
            // 0.15 of the height.
            if (emitter.Tumble != 0f)
                height *= MathF.Max(ThinnestTumble, MathF.Abs(float.CosPi(particle.Phase + 2f * emitter.Tumble * particle.Age)));
            var place = Matrix3x2.CreateRotation(particle.Angle * Maths.DegToRad) with { Translation = particle.Position };
            var rect = Rect.Around(Vector2.Zero, new(width, height));
            emitter.Sprite.Draw(painter, place * toWorld, rect, ColorOf(particle, emitter, alpha));
        }
    }

    /// <summary>
    /// Age can pass Life in a particle's last drawn frame, so the curves may be asked for a share
    /// above 1.
    /// </summary>
    static float WidthOf(in Particle particle, Emitter emitter) =>
        Math.Clamp(particle.Size * (emitter.SizeOverLife?.At(particle.Age / particle.Life) ?? 1f), 0f, emitter.MaxSize);

    static Color ColorOf(in Particle particle, Emitter emitter, float alpha)
    {
        var color = particle.Color * emitter.Tint;
        return color.WithAlpha(color.A * alpha * (emitter.AlphaOverLife?.At(particle.Age / particle.Life) ?? 1f));
    }
}
