using System.Numerics;

#pragma warning disable CS0169, CS0414, CS0649, IDE0044, IDE0051, IDE0052

namespace KALMO;

/// <summary>
/// The world map of the menu scene: one tall picture of islands with a numbered button for every level, Nuk on the
/// next level to play, a cloud over the first island still closed, and the credits at the top.
/// Its scrolling, locks, mascot and credits live in the other parts of this class.
/// </summary>
public sealed partial class ClassicLevelSelectionMenuGO : SingletonMonoBehaviourHandler<ClassicLevelSelectionMenuGO>
{
    /// <summary>When set, the next slide-in is the instant one, without its sound; the level scene sets it on leaving.</summary>
    public static bool INSTANT_SLIDE_IN;

    /// <summary>Where the content stood when Nuk's page last came into view.</summary>
    public static float CACHE_NUK_CURRENT_POSITION_Y;

    // Animators here play states by name.
    public const string AnimState_SlideOut = "Anim_ClassicLevelSelectionGO_SlideOut";
    public const string AnimState_SlideIn = "Anim_ClassicLevelSelectionGO_SlideIn";
    public const string AnimState_SlideInInstant = "Anim_ClassicLevelSelectionGO_SlideInInstant";

    public SceneObject? m_scrollTransform { get; init; }
    public SceneObject? m_scrollContent { get; init; }
    public SO_ClassicLevel? so_classicLevel { get; init; }
    public SceneObject? m_lockedAreaGO { get; init; }
    public LockedArea? m_lockedArea { get; init; }
    public SceneObject? m_characterGO { get; init; }
    public float m_offsetYPos { get; init; }
    public MainCharacter? m_mainCharacter { get; init; }
    public float m_refocusSpeed { get; init; }
    public float m_scrollSpeed { get; init; } = 1f;
    public float m_accelerationMultiplier { get; init; } = 1f;
    public Animator? m_classicLevelSelectionAnimator { get; init; }
    public PanelMainInfo? m_panelMainInfo { get; init; }
    public SO_MissionUI? m_mdMissionUI { get; init; }
    public SceneObject? m_childGroup { get; init; }

    MapData[]? m_mapDatas;
    int m_levelPageCount;
    int m_currentLevelPageIndex;
    int m_characterMapID;
    LevelSelectionPageGO?[]? m_levelSelectionPageGOs;
    SceneObject?[]? m_seaGOs;
    ButtonLevelGO? m_lastButtonLevel;
    Camera? m_mainCamera;
    SceneObject? m_cameraUI;
    bool m_unlockNewLevel;
    bool m_overrideLockedAreaSlideAnim;
    float m_maxScrollLimitYPosition;
    float m_topClampValueOffset = 2.178f;
    float m_bottomClampValue = ResolutionQuickfix.GetMapBottomClampValue(0);
    float m_creditsClampValueOffset = 3.2f;
    float m_topLoopValue = -392f;
    float m_bottomLoopValue = 10.7f;

    public bool isInteractable { get; private set; }
    public bool characterFinishedLanding { get; private set; }
    public bool characterOnScreen { get; private set; }
    public bool creditsAppear { get; private set; }
    public bool isLoopLevelEnabled { get; private set; }
    public bool isLastPlayableLevel { get; private set; }

    SaveDataHandler? m_saveDataRef;
    UIPoolHandler? m_uiPoolHandler;
    bool m_isPlayLevel;
    bool m_isOverrideUnlock;
    int m_totalClearedStars;
    int m_requiredStars;
    int m_starsRemainingToUnlock;
    float m_lockAreaStart;
    EIsland m_eCurrentLockedIsland = EIsland.AREA_01;
    bool m_isLerping;
    bool m_isDragging;
    float m_dragSpeed = 0.95f;
    float m_prevTouchPositionY;
    float m_currTouchPositionY;
    Vector3 m_acceleration;
    Vector3 m_previousFramePosition;
    Vector3 m_velocity;
    bool m_overrideSeaGoActive;

}
