namespace KALMO;

/// <summary>How a kill is carried out, and whether the missions count it.</summary>
public readonly record struct SDestroyInfo(bool isKilledByBomb, bool canPlayKillSound, bool canSpawnKillParticle, bool canCollectAsMission);
