namespace KALMO;

/// <summary>Opens the achievements screen; on the world map only while the map takes the finger.</summary>
public sealed class ButtonSocialAchievement : AButton
{
    public bool m_isClassicLevel { get; init; }

    public override void PressCommand()
    {
        if (m_isClassicLevel && ClassicLevelSelectionMenuGO.TryGetInstance(out var map) && map.gameObject.IsActive && !map.isInteractable)
            return;
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        SocialPlatformHandler.GetInstance().ShowAchievementsUI();
    }
}

/// <summary>Opens the game-services boards.</summary>
public sealed class ButtonSocialLeaderboard : AButton
{
    public override void PressCommand()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
        SocialPlatformHandler.GetInstance().ShowAllLeaderboardUI();
    }
}
