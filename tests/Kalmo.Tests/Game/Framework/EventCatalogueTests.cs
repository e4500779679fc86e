/*
 * Holds the game's events to a written catalogue and to shared rules about their shape, using
 * reflection over the game's assembly. Events is what reflection finds and Catalogue is what is
 * expected, so an event that is added, renamed or given another payload must be changed in both
 * places. TypeName turns reflected types into the catalogue's spelling, and Sample makes the
 * constructor arguments for the check that payloads are kept. The last two tests run events in a
 * playtest, one for a constructor's side effect and one for a post without listeners.
 */
using System.Reflection;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class EventCatalogueTests
{
    /// <summary>
    /// IsSubclassOf leaves out Event itself but accepts indirect descendants, so an event derived
    /// from another event is listed too and then fails the BaseType check below.
    /// </summary>
    static readonly Type[] Events = [.. typeof(KalmoGame).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Event)))];

    // Every event of the game, with its payload in the constructor's order: member name, then type.
    static readonly (string name, string payload)[] Catalogue =
    [
        ("EventTouch_FirstLinked", "ColorType EColor, linkedList List<ILinkable>"),
        ("EventTouch_ColorLinked", "ColorType EColor, linked ILinkable"),
        ("EventTouch_Up", ""),
        ("EventTouch_MatchLinkable", "linkedList List<Ball>, isComboLink bool"),
        ("EventTouch_MatchTouchable", "touchable Ball, reduceMove bool"),
        ("EventTouch_EnableTouch", "Enable bool"),
        ("EventTouch_BreakableLink", ""),
        ("EventGameState_Update", "gameState EGameState"),
        ("EventGamePause", "IsPaused bool"),
        ("EventGameOver", "Win bool"),
        ("EventGame_EvaluateGameOver", ""),
        ("EventGame_MatchLinkableResult", "success bool"),
        ("EventGame_LoseContinue", ""),
        ("EventGameOver_NoPossibleLink_TryShuffle", "shuffleRoutine RoutineAction"),
        ("EventGameOver_ShuffleNoPossibleLinkFound", ""),
        ("EventHintPossibleLinkCheck_Enable", "enable bool"),
        ("EventGameLastDigit_HintIndicate", "mapID int, linkedPoint int, lastDigit int, matchSuccess bool"),
        ("EventGameLastDigit_AnimationState", "lastDigitAnimationState ELastDigitAnimationState"),
        ("EventGameSetAutoCountDone", ""),
        ("EventGameSetRepeatTutorialDone", "repeatTutorialType ERepeatTutorialType"),
        ("EventTurnBased_StartTurnUpdate", "EnableTouch bool"),
        ("EventTurnBased_EndMatchUpdate", "MatchSuccess bool"),
        ("EventTurnBased_EndTurnUpdate", ""),
        ("EventTurnBased_EndTurnUpdating", "isUpdating bool"),
        ("EventMissionCollectSingle", "matchedObjectData MatchedObjectData"),
        ("EventMissionCollected", "MatchedData MatchedData"),
        ("EventMissionAddTotal", "missionType EMissionType, addAmount int"),
        ("EventMissionNotifyUI", "Mission AMission, CollectMatchedData MatchedData"),
        ("EventMoveCountNotifyUI", "moveCount int, spawnParticle bool, restartCO bool"),
        ("EventAutoCount_SetPosition", "isLeft bool"),
        ("EventFan_TutorialNotify", ""),
        ("EventBallShake", "activate bool, powerupType EPowerup"),
        ("EventBall_StopMoving", "stopMoving bool"),
        ("EventBall_EnableKinematic", "enable bool"),
        ("EventBall_MoverActivated", "activate bool, selectedBall Ball"),
        ("EventBall_Shuffle", "shuffleState ShuffleState"),
        ("EventBall_SetTutorialDeactivated", "isTutorialDeactivated bool"),
        ("EventBall_WaitFinishSpawnBall", ""),
        ("EventBall_StopIdleBombCollider", "stop bool"),
        ("EventBall_Wind", "Speed float"),
        ("EventPowerup_OnSetActivate", "buttonPower AButtonPower, usedPowerup bool"),
        ("EventPowerup_UpdateState", "powerupState EPowerupState, powerupType EPowerup"),
        ("EventPowerup_UpdateLockState", ""),
        ("EventPowerup_NotifyUsedPowerup", ""),
        ("EventPowerupDisplayText", "display bool, text string"),
        ("EventPowerup_EnableInteract", "interactable bool"),
        ("EventPowerup_UpdateTutorialState", "powerupType EPowerup"),
        ("EventPowerup_TutorialSetInteractable", "powerupType EPowerup, interactable bool"),
        ("EventPowerup_TutorialSetButtonPauseInteractable", "interactable bool"),
        ("EventSaveData_NotifyUpdate", ""),
        ("EventSaveData_FinishedSyncData", ""),
        ("EventTicketSetCountDown", "canCountDown bool"),
        ("EventDailyReward_CollectDailyReward", "DailyRewardType EReward, CollectAmount int"),
        ("EventDailyReward_ReadyCheck", ""),
        ("EventDailyReward_AfterCollect", ""),
        ("EventDailyReward_HideRewardVisual", ""),
        ("EventDailyReward_StartCollectDailyReward", ""),
        ("EventShop_SwitchShopType", "ShopType EShopType"),
        ("EventShop_SwitchItemType", "ItemType EProductType"),
        ("EventShop_NotifyUI", "itemData VirtualCurrencyItemData"),
        ("EventShop_OnShopClose", ""),
        ("EventShop_OnConfirmationClose", ""),
        ("EventAd_ShowRewardedVideo", "RewardAction Action"),
        ("EventAchievement_UnlockAchievement", "achievementType EAchievement"),
        ("EventAchievement_IncrementAchievement", "achievementType EAchievement, steps int"),
        ("EventFB_NotifyLoginResult", "loginResult bool"),
        ("EventFB_NotifyLoginStartup", "loginResult bool"),
        ("EventLeaderboard_SwitchLeaderboard", "leaderboardType ELeaderboardType"),
        ("EventLeaderboard_SyncData", ""),
        ("EventRemoteConfig_ApplyFetchConfigs", ""),
        ("Event_AttachmentOptionButton", "eAttachmentOption EAttachmentOption"),
        ("EventBurshColorChange", "eBrushColor EBrushColor, color Color"),
        ("EventPainterTools_OnSetActivate", "toolType EToolType"),
        ("EventPointer_OnSelected", "selectedPointer ImagePointer"),
        ("EventPointer_OnEnter", "selectedPointer ImagePointer"),
        ("EventOnShowEmptyDescriptionText", "display bool"),
        ("EventOnShowPainterSaved", "display bool"),
        ("EventButtonActivate", "isActivate bool"),
        ("EventGame_LoadScene", "sceneName string"),
        ("EventGame_LoadNukTransition", "nukTransition ENukTransition, speed float, cameraUI Camera"),
        ("EventMap_CharacterFinishedLanding", "hasLanding bool"),
        ("EventMap_EnableScrollMap", "canScroll bool"),
        ("EventMap_LoadAdditive", "hasLoad bool"),
        ("EventLoading_LoadingMenuActivate", "sceneName string"),
        ("EventCredits_FinishQuestion", ""),
        ("EventCameraBlur", "blurAmount int"),
    ];

    /// <summary>
    /// Both name lists are sorted before they are compared, so the order of the catalogue is free,
    /// while a missing, extra or doubled name fails. Within an entry the order counts, because it
    /// follows the constructor's parameters.
    /// </summary>
    [Fact]
    public void TheCatalogueIsEveryEventOnceWithItsPayloadMembersAndTypes()
    {
        Assert.Equal(Catalogue.Select(entry => entry.name).Order(), Events.Select(type => type.Name).Order());
        foreach (var (name, payload) in Catalogue)
        {
            var type = Events.Single(type => type.Name == name);
            var parameters = Assert.Single(type.GetConstructors()).GetParameters();
            // A parameter is matched to its property without regard to case, and the text is built
            // from the property's name and type. A constructor parameter gameOver would thus match
            // a property GameOver, and the catalogue would have to say GameOver. Single throws if
            // no property, or more than one, fits.
            var members = parameters.Select(parameter =>
            {
                var member = type.GetProperties().Single(property => string.Equals(property.Name, parameter.Name, StringComparison.OrdinalIgnoreCase));
                return $"{member.Name} {TypeName(member.PropertyType)}";
            });
            Assert.Equal(payload, string.Join(", ", members));
        }
    }

    [Fact]
    public void EveryEventStandsOnTheBaseAndKeepsItsPayloadInTheOrderGiven()
    {
        // Guards against a reflection query that finds little or nothing, since the loop below
        // would pass on an empty list.
        Assert.True(Events.Length > 60);
        foreach (var type in Events)
        {
            // The base must be Event directly, which fits the hub's delivery by exact class: a
            // listener for a base event would not hear a derived one.
            Assert.Equal(typeof(Event), type.BaseType);
            var constructor = Assert.Single(type.GetConstructors());
            var parameters = constructor.GetParameters();
            var payload = parameters.Select(Sample).ToArray();
            var evt = constructor.Invoke(payload);

            // Each argument must come back from the property of the same name, so a constructor
            // that swaps two payload members of one type is caught. Where Sample gives null, this
            // shows just that the property exists and reads null.
            for (var i = 0; i < parameters.Length; i++)
            {
                var member = type.GetProperty(parameters[i].Name!, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
                Assert.True(member is not null, $"{type.Name} keeps no {parameters[i].Name}");
                Assert.Equal(payload[i], member.GetValue(evt));
            }
            // A property without a setter gives null here and passes, as does one with a private
            // setter. A public setter fails, and so would a public init accessor, which reflection
            // also reports as a public SetMethod. The stop member of
            // EventBall_StopIdleBombCollider is the one exception let through.
            foreach (var member in type.GetProperties())
                Assert.True(member.SetMethod?.IsPublic != true || (type, member.Name) == (typeof(EventBall_StopIdleBombCollider), "stop"), $"{type.Name}.{member.Name} can be changed");
        }
    }

    /// <summary>
    /// The events are built but not posted, so what is tested is the constructor itself. OUT with a
    /// camera leaves it on, IN without a camera has nothing to switch off, and IN with a camera
    /// deactivates its object before the constructor returns.
    /// </summary>
    [Fact]
    public void AnIrisThatGoesInSwitchesTheInterfaceCameraOffAtOnce()
    {
        using var game = Playtest.Empty();
        var camera = Scene.Add(new SceneObject("UI Camera").With(new Camera())).Require<Camera>();

        _ = new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.OUT, 1f, camera);
        _ = new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, 1f);
        Assert.True(camera.gameObject.IsActive);
        _ = new EventGame_LoadNukTransition(EventGame_LoadNukTransition.ENukTransition.IN, 1f, camera);
        Assert.False(camera.gameObject.IsActive);
    }

    /// <summary>
    /// AddEvent reports the lack of listeners by returning false and logs one warning per post with
    /// the event's full type name. Running a frame afterwards shows that the game carries on.
    /// </summary>
    [Fact]
    public void AnEventThatNobodyHearsIsAWarningAndTheGameGoesOn()
    {
        using var game = Playtest.Empty();

        Assert.False(EventManager.AddEvent(new EventDailyReward_AfterCollect()));
        Assert.False(EventManager.AddEvent(new EventGameLastDigit_AnimationState(EventGameLastDigit_AnimationState.ELastDigitAnimationState.ENDED)));
        game.Frames();

        Assert.Equal(
        [
            "EventManager: Queue Event failed: 'KALMO.EventDailyReward_AfterCollect' has no listeners",
            "EventManager: Queue Event failed: 'KALMO.EventGameLastDigit_AnimationState' has no listeners",
        ], game.Warnings);
    }

    /// <summary>
    /// Gives the C# keyword for four built-in types and the bare name for the rest, so a nested
    /// enum appears without its outer class. A generic type's reflected name ends in a backtick and
    /// a count, which is cut off before the arguments are added by recursion: List`1 of Ball
    /// becomes List&lt;Ball&gt;.
    /// </summary>
    static string TypeName(Type type) =>
        type == typeof(bool) ? "bool"
        : type == typeof(int) ? "int"
        : type == typeof(float) ? "float"
        : type == typeof(string) ? "string"
        : type.IsGenericType ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>"
        : type.Name;

    // Neighbours of one kind get different values, so that two payload members that are swapped show.
    static object? Sample(ParameterInfo parameter)
    {
        var i = parameter.Position;
        var type = parameter.ParameterType;
        if (type.IsEnum)
        {
            // Starts at the second value, because the first is often the default and would not
            // reveal a member that was left unset. The index is capped at the last value: in an
            // enum of three values, position 0 gives index 1, position 1 gives index 2 and
            // position 4 also gives index 2. An enum with one value gives index 0.
            var values = Enum.GetValues(type);
            return values.GetValue(Math.Min(1 + i, values.Length - 1));
        }
        // The position is worked into each value: bools alternate from true at position 0, ints
        // run 10, 11, 12, and floats 0.5, 1.5, 2.5. For a payload of int, int, bool the samples
        // are 10, 11 and true. Types not listed get null, so a new payload type needs its own line
        // here before its value is really checked.
        return type == typeof(bool) ? i % 2 == 0
            : type == typeof(int) ? 10 + i
            : type == typeof(float) ? 0.5f + i
            : type == typeof(string) ? $"text {i}"
            : type == typeof(Color) ? new Color(0.1f * i, 0.2f, 0.3f, 0.4f)
            : type == typeof(Action) ? new Action(() => { })
            : type == typeof(RoutineAction) ? new RoutineAction(() => Enumerable.Empty<object>().GetEnumerator())
            : null;
    }
}
