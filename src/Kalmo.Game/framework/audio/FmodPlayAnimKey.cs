namespace QZ;

/// <summary>Lets an animation's events play sounds.</summary>
public sealed class FmodPlayAnimKey : Component
{
    public void PlayEvent(ESound soundEvent)
    {
        // A clip may still run while its scene is torn down, after the audio service has gone.
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(soundEvent);
    }
}
