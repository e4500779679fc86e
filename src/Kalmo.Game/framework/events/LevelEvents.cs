namespace KALMO;

public delegate IEnumerator RoutineAction();

/// <summary>The level entered another phase.</summary>
public class EventGameState_Update(EGameState gameState) : Event
{
    public EGameState gameState { get; } = gameState;
}

/// <summary>A menu opened over the level, or closed.</summary>
public class EventGamePause(bool isPaused) : Event
{
    public bool IsPaused { get; } = isPaused;
}

/// <summary>The level is decided.</summary>
public class EventGameOver(bool win) : Event
{
    public bool Win { get; } = win;
}

/// <summary>Asks whether the level is won or lost by now.</summary>
public class EventGame_EvaluateGameOver : Event;

/// <summary>The verdict on a released link.</summary>
public class EventGame_MatchLinkableResult(bool success) : Event
{
    public bool success { get; } = success;
}

/// <summary>The player paid to play on.</summary>
public class EventGame_LoseContinue : Event;

/// <summary>The board has no link; the routine rearranges it.</summary>
public class EventGameOver_NoPossibleLink_TryShuffle(RoutineAction shuffleRoutine) : Event
{
    public RoutineAction shuffleRoutine { get; } = shuffleRoutine;
}

/// <summary>No arrangement of the board has a link.</summary>
public class EventGameOver_ShuffleNoPossibleLinkFound : Event;

/// <summary>Allows or holds back the search for a possible link.</summary>
public class EventHintPossibleLinkCheck_Enable(bool enable) : Event
{
    public bool enable { get; } = enable;
}

/// <summary>Shows a released link's sum against the digit that it had to end in.</summary>
public class EventGameLastDigit_HintIndicate(int mapID, int linkedPoint, int lastDigit, bool matchSuccess) : Event
{
    public int mapID { get; } = mapID;
    public int linkedPoint { get; } = linkedPoint;
    public int lastDigit { get; } = lastDigit;
    public bool matchSuccess { get; } = matchSuccess;
}

/// <summary>The last digit's animation started or ended.</summary>
public class EventGameLastDigit_AnimationState(EventGameLastDigit_AnimationState.ELastDigitAnimationState lastDigitAnimationState) : Event
{
    public enum ELastDigitAnimationState { START, ENDED }

    public ELastDigitAnimationState lastDigitAnimationState { get; } = lastDigitAnimationState;
}

/// <summary>The player has chosen whether to use auto-count.</summary>
public class EventGameSetAutoCountDone : Event;

/// <summary>Starts a turn.</summary>
public class EventTurnBased_StartTurnUpdate(bool enableTouch) : Event
{
    public bool EnableTouch { get; } = enableTouch;
}

/// <summary>A move was judged.</summary>
public class EventTurnBased_EndMatchUpdate(bool matchSuccess) : Event
{
    public bool MatchSuccess { get; } = matchSuccess;
}

/// <summary>Ends a turn.</summary>
public class EventTurnBased_EndTurnUpdate : Event;

/// <summary>The end of a turn began or finished.</summary>
public class EventTurnBased_EndTurnUpdating(bool isUpdating) : Event
{
    public bool isUpdating { get; } = isUpdating;
}

/// <summary>The moves left changed.</summary>
public class EventMoveCountNotifyUI(int moveCount, bool spawnParticle, bool restartCO) : Event
{
    public int moveCount { get; } = moveCount;
    public bool spawnParticle { get; } = spawnParticle;
    public bool restartCO { get; } = restartCO;
}

/// <summary>Moves the running sum to one side of the screen.</summary>
public class EventAutoCount_SetPosition(bool isLeft) : Event
{
    public bool isLeft { get; } = isLeft;
}

/// <summary>A fan blew during a tutorial.</summary>
public class EventFan_TutorialNotify : Event;

/// <summary>The repeat question is answered and its popup has gone.</summary>
public class EventGameSetRepeatTutorialDone(ERepeatTutorialType repeatTutorialType) : Event
{
    public ERepeatTutorialType repeatTutorialType { get; } = repeatTutorialType;
}
