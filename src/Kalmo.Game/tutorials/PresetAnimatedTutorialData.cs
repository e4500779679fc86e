namespace KALMO;

/// <summary>A level's preset tutorial with the board it is played on, and the picture of its mechanic.</summary>
public readonly record struct PresetAnimatedTutorialData(
    int mapID, EPresetTutorial presetTutorialType, ITemplate<APresetTutorial> tutorial, Sprite? mechanicSprite);
