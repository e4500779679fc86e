namespace KALMO;

/// <summary>How a kill is carried out: what it sounds, shows and counts.</summary>
public readonly record struct SDestroyInfo(bool isKilledByBomb, bool canPlayKillSound, bool canSpawnKillParticle, bool canCollectAsMission);
