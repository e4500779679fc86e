using SkiaSharp;

namespace Kalmo.Engine;

/// <summary>A program that recolours a whole image, which it reads as <c>source</c>, with the values of its properties.</summary>
public sealed class PostShader
{
    readonly SKRuntimeEffect _effect;
    readonly SKRuntimeEffectUniforms _uniforms;

    PostShader(string name, SKRuntimeEffect effect) => (Name, _effect, _uniforms) = (name, effect, new(effect));

    public string Name { get; }

    /// <summary>Compiles Shaders/NAME.sksl; null when there is none or it does not compile.</summary>
    public static PostShader? Find(string name)
    {
        var path = $"Shaders/{name}.sksl";
        if (!Resources.Exists(path))
            return null;
        return SKRuntimeEffect.CreateShader(Resources.ReadText(path), out _) is { } effect ? new(name, effect) : null;
    }

    public void SetFloat(string property, float value) => _uniforms[property] = value;

    internal void Draw(SKImage source, SKCanvas destination)
    {
        using var input = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var shader = _effect.ToShader(_uniforms, new SKRuntimeEffectChildren(_effect) { ["source"] = input });
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        destination.DrawPaint(paint);
    }
}
