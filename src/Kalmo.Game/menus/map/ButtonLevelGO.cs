using System.Collections;
using System.Globalization;

namespace KALMO;

/// <summary>
/// A numbered level button on the world map: its stars and medal, a lock until the level before has a result, the
/// bubble of a level that teaches something new, and the friends who reached it. Buttons are pooled, so one object
/// serves many levels; each use starts at <see cref="Init"/>.
/// </summary>
public sealed partial class ButtonLevelGO : Component, IPressHandler
{
    public const string AnimState_IdleNextLevel = "Anim_LevelSelection_ButtonLevel_IdleNextLevel";
    public const string AnimState_Out = "Anim_LevelSelection_ButtonLevel_Out";
    public const string AnimState_In = "Anim_LevelSelection_ButtonLevel_In";
    public const string AnimState_IndicatorAppear = "Anim_LevelSelection_LevelIndicator_Appear";
    public const string AnimParam_HasMechanic = "hasMechanic";

    // The mascot's object carries this tag; the credits marking keeps it and whatever follows it.
    const string PLAYER_TAG = "Player";

    public SO_AnimatedTutorial? so_AnimatedTutorial { get; init; }
    public SO_PresetAnimatedTutorials? so_PresetAnimatedTutorials { get; init; }
    public required SpriteRenderer m_spriteRendererLock { get; init; }
    public required SpriteStar[] m_spriteStars { get; init; }
    public required SpriteMedal m_spriteMedal { get; init; }
    public required SpriteRenderer m_spriteRendererMechanic { get; init; }
    public required SpriteRenderer m_spriteRendererMechanicBubble { get; init; }
    public required SpriteRenderer m_spriteRendererHasCharacterAndMechanicBubble { get; init; }
    public required SpriteRenderer m_spriteRendererMechanicHasCharacter { get; init; }
    public required TextRenderer m_textLevelHasCharacter { get; init; }
    public required Animator m_animatorHasCharacterAndMechanicBubble { get; init; }
    public required TextRenderer m_textLevel { get; init; }
    public required Animator m_animator { get; init; }
    public required ClassicFriendIconInfo classicFriendIconInfoMain { get; init; }
    public required ClassicFriendIconInfo classicFriendIconInfoTop { get; init; }
    public required ClassicFriendIconInfo classicFriendIconInfoBottom { get; init; }
    public required SceneObject m_groupFriendIndicatorSpriteGOMain { get; init; }
    public required SceneObject m_groupFriendIndicatorSpriteGOTop { get; init; }
    public required SceneObject m_groupFriendIndicatorSpriteGOBottom { get; init; }
    public required Transform m_twoFriendIconTop { get; init; }
    public required Transform m_twoFriendIconBottom { get; init; }

    /// <summary>The disc under the number, which takes the look of the level's state.</summary>
    public required SpriteRenderer m_spriteRendererDisc { get; init; }

    /// <summary>The disc's looks: open, the mascot's level, locked.</summary>
    public required Sprite[] m_discSprites { get; init; }

    bool m_canShowMechanicNow;
    bool m_hasMechanic;
    bool m_isInteractable = true;

    const float PressedShare = 0.92f;

    // The scale the button had when the finger came down on it; none while it is not pressed.
    Vector3? m_pressedScale;
    bool m_canShowFriendIcon;
    int m_lastLevel = MapLayout.CreditsMapID;

    // A page re-initialises its buttons every frame, so the number's text is only set when it changes.
    int m_shownNumber;

    Collider? m_boxCollider;

    // The friends' table whose pictures this button shows, heard until the button is parked.
    FriendIconHandler? m_friendsSource;
    ClassicLevelSelectionMenuGO? m_classicLevelSelectionMenuGO;

    // What the credits marking switched off, so that a later use as a level button can switch it on again.
    readonly List<SceneObject> m_hiddenByCredits = [];

    // Where the friend pictures stand before a two-friend layout moves them.
    Vector3 m_friendMainPosition, m_friendTopPosition;
    int m_friendTopSortingOrder;

    public bool isCreditsButton { get; private set; }
    public bool hasCharacter;
    public int mapID { get; private set; }

    public bool isLocked => !m_isInteractable;

    Collider boxCollider => m_boxCollider != null ? m_boxCollider : m_boxCollider = Require<Collider>();

    ClassicLevelSelectionMenuGO? map
    {
        get
        {
            if (m_classicLevelSelectionMenuGO == null && ClassicLevelSelectionMenuGO.TryGetInstance(out var found))
                m_classicLevelSelectionMenuGO = found;
            return m_classicLevelSelectionMenuGO;
        }
    }

    /// <summary>The number of level records, whose last is the credits slot; 0 without a map.</summary>
    int mapDataCount
    {
        get
        {
            var levelMap = map;
            return levelMap != null ? levelMap.GetMapDataCount() : 0;
        }
    }

    public ButtonLevelGO Init(int mapID, int lastMapID, Json_ResultData? prevResultData, Json_ResultData? currentResultData)
    {
        if (isCreditsButton && mapID != m_lastLevel && mapID != mapDataCount)
            RestoreFromCredits();
        this.mapID = mapID;
        SetIsLocked(IsLevelLocked(mapID, prevResultData));
        InitMechanic();
        if (mapID <= 1 || prevResultData != null)
        {
            if (m_textLevel.Text.Length == 0 || m_shownNumber != mapID)
            {
                m_shownNumber = mapID;
                m_textLevel.Text = m_textLevelHasCharacter.Text = mapID.ToString(CultureInfo.InvariantCulture);
            }
            InitStars(currentResultData);
        }
        if (isCreditsButton || mapID == m_lastLevel)
            SetIsCreditsButton(true);
        else if (m_canShowFriendIcon)
        {
            StartRoutine(WaitForFriendIconDataRetrieve(mapID));
            m_canShowFriendIcon = false;
        }
        RefreshDisc();
        return this;
    }

    public bool IsLevelLocked(int mapID, Json_ResultData? prevData) => mapID > 1 && prevData == null;

    public void SetIsLocked(bool isLocked)
    {
        foreach (var star in m_spriteStars)
            star.gameObject.SetActive(!isLocked);
        // An open level's medal follows its result, which the stars set next: switched on here first, it would start anew
        // and go again on every refresh of its page.
        if (isLocked)
            m_spriteMedal.gameObject.SetActive(false);
        m_textLevel.gameObject.SetActive(!isLocked);
        m_spriteRendererLock.gameObject.SetActive(isLocked);
        m_isInteractable = !isLocked;
    }

    public void HasCharacter(bool hasCharacter)
    {
        this.hasCharacter = hasCharacter;
        if (!hasCharacter)
            HideBubbles();
        RefreshDisc();
        if (GlobalData.PREVIOUS_SCENE_NAME != GameData.MAIN_MENU && IsLoggedInSocially() && FriendIconHandler.TryGetInstance(out var friends))
            StartRoutine(friends.Init(mapID));
    }

    public void DeactivateBubbles() => SetBubblePartsEnabled(false);

    public void SetIsCreditsButton(bool overrideCondition)
    {
        if (mapID != mapDataCount && !overrideCondition)
            return;
        isCreditsButton = true;
        boxCollider.enabled = false;
        foreach (var child in transform.Children)
        {
            if (child.gameObject.Tag == PLAYER_TAG)
                break;
            if (!child.gameObject.IsActiveSelf)
                continue;
            child.gameObject.SetActive(false);
            m_hiddenByCredits.Add(child.gameObject);
        }
    }

    public void PlayLevelButtonTeleportIdleNextLevel() => m_animator.Play(AnimState_IdleNextLevel);

    public void PlayLevelButtonTeleportOutAnimation() => m_animator.Play(AnimState_Out);

    public void PlayLevelButtonTeleportInAnimation() => m_animator.Play(AnimState_In);

    public void PlayMechanicBubblePopup()
    {
        var bubble = m_spriteRendererHasCharacterAndMechanicBubble;
        bubble.gameObject.SetActive(hasCharacter);
        var scale = bubble.transform.LocalScale;
        bubble.transform.LocalScale = scale with { Y = 0f };
        m_animatorHasCharacterAndMechanicBubble.enabled = true;
        m_animatorHasCharacterAndMechanicBubble.Play(AnimState_IndicatorAppear, 0f);
        StartRoutine(SwitchOffBubbleAnimator());
    }

    // An open level's button gives way under the finger, as the popup's buttons do; a drag that takes the finger away
    // lifts it again.
    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!m_isInteractable || m_pressedScale != null)
            return;
        m_pressedScale = transform.LocalScale;
        transform.LocalScale = m_pressedScale.Value * PressedShare;
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => LiftPress();

    void LiftPress()
    {
        if (m_pressedScale is { } scale)
            transform.LocalScale = scale;
        m_pressedScale = null;
    }

    void IPressHandler.OnPointerClick(PointerEvent pointer)
    {
        if (MenuHandler.TryGetInstance(out var menus) && menus.GetTopMenu() is LevelInfoMenu or LoadingMenu)
            return;
        var levelMap = map;
        if (!m_isInteractable || levelMap == null || !levelMap.isInteractable || levelMap.IsPastLockedIsland(mapID))
            return;
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.LEVEL_SELECTED);
        levelMap.OpenLevelInfoMenu(mapID);
    }

    protected override void OnCreate()
    {
        m_friendMainPosition = m_groupFriendIndicatorSpriteGOMain.transform.LocalPosition;
        m_friendTopPosition = m_groupFriendIndicatorSpriteGOTop.transform.LocalPosition;
        var topPicture = classicFriendIconInfoTop.Get<Drawable>();
        m_friendTopSortingOrder = topPicture != null ? topPicture.SortingOrder : 0;
    }

    protected override void OnEnable()
    {
        if (GlobalData.PREVIOUS_SCENE_NAME != GameData.MAIN_MENU)
        {
            m_canShowFriendIcon = IsLoggedInSocially();
            // A login while the map shows fills the table too, and the pictures then come without a new page.
            if (FriendIconHandler.TryGetInstance(out var friends))
                HearFriends(friends);
        }
        SetIsCreditsButton(false);
        EventManager.AddListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);
    }

    protected override void OnDisable()
    {
        LiftPress();
        m_canShowFriendIcon = false;
        StopHearingFriends();
        HideFriendGroups();
        // A parked button must come back as a plain one: no bubble and no friend layout of the level it showed last,
        // and the bubble's parts that an island's opening switched off are on again for the next level to show it.
        HideBubbles();
        SetBubblePartsEnabled(true);
        ResetFriendLayout();
        EventManager.RemoveListener<EventMap_CharacterFinishedLanding>(OnCharacterFinishedLanding);
    }

    void OnCharacterFinishedLanding(EventMap_CharacterFinishedLanding evt)
    {
        m_canShowMechanicNow = evt.hasLanding;
        if (evt.hasLanding)
            return;
        HideBubbles();
        HideFriendGroups();
    }

    void InitMechanic()
    {
        if (!m_canShowMechanicNow)
        {
            var levelMap = map;
            if (levelMap != null && levelMap.characterFinishedLanding)
                m_canShowMechanicNow = true;
            return;
        }
        var icon = (so_AnimatedTutorial ?? SO_AnimatedTutorial.GetInstance())?.GetLevelSpriteByMapID(mapID)
            ?? (so_PresetAnimatedTutorials ?? SO_PresetAnimatedTutorials.GetInstance())?.GetLevelSpriteByMapID(mapID);
        m_hasMechanic = icon != null;
        var bubble = m_spriteRendererHasCharacterAndMechanicBubble;
        var afterCredits = map;
        if (!hasCharacter || mapID == m_lastLevel || (afterCredits != null && afterCredits.isLastPlayableLevel))
        {
            bubble.gameObject.SetActive(false);
            m_spriteRendererMechanicBubble.gameObject.SetActive(m_hasMechanic);
        }
        else
        {
            bubble.gameObject.SetActive(true);
            m_animatorHasCharacterAndMechanicBubble.SetBool(AnimParam_HasMechanic, m_hasMechanic);
            bubble.transform.Children[0].gameObject.SetActive(m_hasMechanic);
            bubble.transform.Children[1].gameObject.SetActive(true);
            LayCharacterBubble(bubble);
            m_spriteRendererMechanicBubble.gameObject.SetActive(false);
            if (!m_hasMechanic)
                bubble.transform.Children[1].LocalScale = Vector3.One;
        }
        m_spriteRendererMechanic.Sprite = icon;
        m_spriteRendererMechanicHasCharacter.Sprite = icon;
    }

    // The bubble of Nuk's level holds its number, and the picture of its mechanic when it has one, over a taller
    // nine-sliced frame (the pop-in stretches only its height). It stands beside Nuk, on the outer side of the path,
    // where no other level's button stands: the level two ahead climbs straight over his head, and the next one lies
    // across the path. It keeps low, clear of the map's side buttons, which are level with his head when the map rests
    // on him.
    const float CHARACTER_BUBBLE_TALL = 0.92f, CHARACTER_BUBBLE_ROW = 0.17f, CHARACTER_BUBBLE_SIDE = 1f;

    void LayCharacterBubble(SpriteRenderer bubble)
    {
        var transform = bubble.transform;
        var natural = bubble.Sprite is { } sprite ? sprite.WorldSize : Vector2.One;
        bubble.Size = m_hasMechanic ? natural with { Y = CHARACTER_BUBBLE_TALL } : null;
        transform.LocalPosition = transform.LocalPosition with { X = MathF.Sign(MapLayout.LevelX(mapID)) * CHARACTER_BUBBLE_SIDE };
        var (picture, number) = (transform.Children[0], transform.Children[1]);
        picture.LocalPosition = picture.LocalPosition with { Y = m_hasMechanic ? CHARACTER_BUBBLE_ROW : 0.05f };
        number.LocalPosition = number.LocalPosition with { Y = m_hasMechanic ? -CHARACTER_BUBBLE_ROW : 0f };
    }

    void InitStars(Json_ResultData? result)
    {
        var stars = result?.starResult ?? EStarResult.NONE;
        m_spriteStars[0].SetIsActivated(stars != EStarResult.NONE);
        m_spriteStars[1].SetIsActivated(stars is EStarResult.STAR_TWO or EStarResult.STAR_THREE);
        m_spriteStars[2].SetIsActivated(stars == EStarResult.STAR_THREE);
        m_spriteMedal.UpdateSprite(result?.medalResult ?? EMedalResult.NONE);
    }

    void RefreshDisc()
    {
        var look = isLocked ? 2 : hasCharacter ? 1 : 0;
        if (m_spriteRendererDisc.Sprite != m_discSprites[look])
            m_spriteRendererDisc.Sprite = m_discSprites[look];
    }

    void HideBubbles()
    {
        m_spriteRendererHasCharacterAndMechanicBubble.gameObject.SetActive(false);
        m_spriteRendererMechanicBubble.gameObject.SetActive(false);
    }

    void SetBubblePartsEnabled(bool enabled)
    {
        m_spriteRendererHasCharacterAndMechanicBubble.enabled = enabled;
        m_spriteRendererMechanicHasCharacter.enabled = enabled;
        m_textLevelHasCharacter.enabled = enabled;
    }

    void HideFriendGroups()
    {
        m_groupFriendIndicatorSpriteGOMain.SetActive(false);
        m_groupFriendIndicatorSpriteGOTop.SetActive(false);
        m_groupFriendIndicatorSpriteGOBottom.SetActive(false);
    }

    void ResetFriendLayout()
    {
        m_groupFriendIndicatorSpriteGOMain.transform.LocalPosition = m_friendMainPosition;
        m_groupFriendIndicatorSpriteGOTop.transform.LocalPosition = m_friendTopPosition;
        SetTopPictureOrder(m_friendTopSortingOrder);
    }

    static bool IsLoggedInSocially() => FBHandler.isLoggedIn;

    void SetTopPictureOrder(int order)
    {
        var picture = classicFriendIconInfoTop.Get<Drawable>();
        if (picture != null)
            picture.SortingOrder = order;
    }

    void RestoreFromCredits()
    {
        isCreditsButton = false;
        boxCollider.enabled = true;
        foreach (var hidden in m_hiddenByCredits)
            hidden.SetActive(true);
        m_hiddenByCredits.Clear();
    }

    IEnumerator SwitchOffBubbleAnimator()
    {
        yield return Wait.Seconds(0.5f);
        if (!m_hasMechanic)
            m_animatorHasCharacterAndMechanicBubble.enabled = false;
    }

    IEnumerator WaitForFriendIconDataRetrieve(int mapID)
    {
        FriendIconHandler? friends;
        while (!FriendIconHandler.TryGetInstance(out friends) || !friends.isRetrieveDataCompleted)
            yield return null;
        HearFriends(friends);
        InitFriendIcon(mapID);
    }

    // After a logout the table is empty, and after another player's login it holds that player's friends.
    void OnFriendsChanged()
    {
        if (isCreditsButton)
            return;
        HideFriendGroups();
        ResetFriendLayout();
        if (IsLoggedInSocially() && m_friendsSource != null && m_friendsSource.isRetrieveDataCompleted)
            InitFriendIcon(mapID);
    }

    void HearFriends(FriendIconHandler friends)
    {
        if (m_friendsSource == friends)
            return;
        StopHearingFriends();
        m_friendsSource = friends;
        friends.friendsChanged += OnFriendsChanged;
    }

    void StopHearingFriends()
    {
        if (m_friendsSource != null)
            m_friendsSource.friendsChanged -= OnFriendsChanged;
        m_friendsSource = null;
    }

    void InitFriendIcon(int mapID)
    {
        if (!FriendIconHandler.TryGetInstance(out var handler) || !handler.classicLevelFriendRankingDict.TryGetValue(mapID, out var friends) || friends.Count == 0)
            return;
        Show(classicFriendIconInfoMain, m_groupFriendIndicatorSpriteGOMain, friends[0], isSmall: false);
        if (friends.Count == 1)
            return;
        Show(classicFriendIconInfoTop, m_groupFriendIndicatorSpriteGOTop, friends[1], isSmall: true);
        SetTopPictureOrder(-1);
        if (friends.Count > 2)
            Show(classicFriendIconInfoBottom, m_groupFriendIndicatorSpriteGOBottom, friends[2], isSmall: true);
        if (friends.Count != 2)
            return;
        m_groupFriendIndicatorSpriteGOMain.transform.Position2D = m_twoFriendIconBottom.Position2D;
        m_groupFriendIndicatorSpriteGOTop.transform.Position2D = m_twoFriendIconTop.Position2D;
        SetTopPictureOrder(0);
        classicFriendIconInfoTop.SetIsSmallIconAnimator(false);

        static void Show(ClassicFriendIconInfo icon, SceneObject group, string friend, bool isSmall)
        {
            icon.SetFriendProfilePicture(friend);
            group.SetActive(true);
            icon.SetIsSmallIconAnimator(isSmall);
        }
    }
}
