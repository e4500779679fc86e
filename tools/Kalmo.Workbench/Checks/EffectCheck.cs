using QZ;

namespace Kalmo.Workbench;

/// <summary>Every effect id has a template that shows particles and, unless it loops, ends within its duration.</summary>
public sealed class EffectCheck : IContentCheck
{
    public string Name => "Particle effects";

    public IEnumerable<string> FindFaults() => Enum.GetValues<EParticle>().SelectMany(id => Faults.Of(id.ToString(), () => Play(id)));

    /// <summary>Plays an effect, changed first if a change is given, and throws at the first fault.</summary>
    public static void Play(EParticle id, Action<CParticle>? change = null)
    {
        using var game = Playtest.Empty();
        var effect = ParticleHandler.GetInstance(createNewIfNotFound: true).SpawnParticle(id);
        change?.Invoke(effect);
        if (effect.m_particleSystem.Emitters.FirstOrDefault(emitter => emitter is { Count: 0, Rate: 0f }) is { } idle)
            throw new InvalidDataException($"its emitter of \"{idle.Sprite.Name}\" emits nothing");
        game.WaitUntil(() => effect.m_particleSystem.ParticleCount > 0, limit: 0.25);
        if (!effect.loop)
            game.WaitUntil(() => effect.isStopped, effect.particleDuration + 0.05);
    }
}
