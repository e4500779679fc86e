namespace QZ;

/// <summary>Lets an animation's events play sounds.</summary>
public sealed class FmodPlayAnimKey : Component
{
    public void PlayEvent(ESound soundEvent) => FmodHandler.GetInstance().PlaySoundOnce(soundEvent);
}
