namespace KALMO;

/// <summary>Hears the events of the cloud's opening: the burst of stars, and the end, when the map takes over again.</summary>
public sealed class LockedAreaAnim : Component
{
    public required LockedArea m_lockedArea { get; init; }
    public SceneObject? m_particleStar { get; init; }

    public void PlayVFX() => ShowStars(true);

    public void FinishedUnlock()
    {
        ShowStars(false);
        if (ClassicLevelSelectionMenuGO.TryGetInstance(out var map))
            map.ReInitLockedIsland();
        m_lockedArea.SetIslandUnlockPlaying(false);
    }

    void ShowStars(bool show)
    {
        if (m_particleStar != null)
            m_particleStar.SetActive(show);
    }
}
