/*
 * Reports one attempt at a level as a single event with its outcome, play time and power-up
 * counts. LogClassicGameInfo settles the stopwatch, reads the counts that UpdateUsedPowerupDict
 * has gathered, and passes everything to LogEvent. OnRestartLevel zeroes the counts and
 * InitClassic the play time as well, so a call made after either one reports the cleared values.
 */
namespace KALMO;

public sealed partial class FirebaseAnalyticHandler
{
    public const string EVENT_CLASSIC = "Classic_Level";
    public const string PARAM_PLAYER_ID = "Player_ID";
    public const string PARAM_LEVEL_ID = "Level_ID";
    public const string PARAM_FIRST_TIME = "First_Time";
    public const string PARAM_ENDSTATE = "Win_State";
    public const string PARAM_EXIT_STATE = "Exit_State";
    public const string PARAM_PLAYED_TIME = "Played_Time";
    public const string PARAM_REMAINING_MOVE = "Moves_Left";
    public const string PARAM_USED_AUTOCOUNT = "Used_AutoCount";
    public const string PARAM_CONTINUE_WITH_EXTRA_MOVES = "Continue_With_Extra_Moves";
    public const string PARAM_POWERUP_C = "C";
    public const string PARAM_POWERUP_E = "E";
    public const string PARAM_POWERUP_M = "M";
    public const string PARAM_POWERUP_B = "B";
    public const string PARAM_POWERUP_S = "S";
    public const string PARAM_POWERUP_H = "H";
    public const string PARAM_NO_POSSIBLE_LINK = "No_Possible_Link";
    public const string PARAM_3_STARS_NO_POWERUP = "Three_Stars_No_Powerup";

    /// <summary>Stops the play time and logs the attempt's event, while analytics are open.</summary>
    public void LogClassicGameInfo(int levelID, int remainingMoves, bool hasAutoCount, bool usedContinue, bool firstTime,
        EFirebaseClassicEndState endState, EFirebaseClassicExitState exitState, int count, bool threeStars)
    {
        // Returns before the stopwatch is touched, so it keeps running if analytics are closed.
        if (!IsOpen)
            return;
        // Must precede the read of m_playTime below, which lacks the span still running. With 40
        // seconds stored and the watch running from 100 to 125, it becomes 65.
        StopStopwatch();
        var (c, e, m, b, s, h) = (GetUsedPowerupCount(EPowerup.COLORBURST), GetUsedPowerupCount(EPowerup.ERASER), GetUsedPowerupCount(EPowerup.MOVER),
            GetUsedPowerupCount(EPowerup.BOMB_MAKER), GetUsedPowerupCount(EPowerup.SHUFFLE), GetUsedPowerupCount(EPowerup.HINT));
        // The hint and the rainbow do not count against a win without power-ups.
        var noPowerup = c + e + m + b + s == 0;
        // End states go as their names, such as WIN, so renaming an enum member changes the logged
        // data; flags go as 1 or 0. Three stars with only a hint used gives 1 in the last
        // parameter, but with one shuffle 0.
        LogEvent(EVENT_CLASSIC,
            new(PARAM_PLAYER_ID, saveData.playerID),
            new(PARAM_LEVEL_ID, (long)levelID),
            new(PARAM_FIRST_TIME, Flag(firstTime)),
            new(PARAM_ENDSTATE, endState.ToString()),
            new(PARAM_EXIT_STATE, exitState.ToString()),
            new(PARAM_PLAYED_TIME, m_playTime),
            new(PARAM_REMAINING_MOVE, (long)remainingMoves),
            new(PARAM_USED_AUTOCOUNT, Flag(hasAutoCount)),
            new(PARAM_CONTINUE_WITH_EXTRA_MOVES, Flag(usedContinue)),
            new(PARAM_POWERUP_C, (long)c),
            new(PARAM_POWERUP_E, (long)e),
            new(PARAM_POWERUP_M, (long)m),
            new(PARAM_POWERUP_B, (long)b),
            new(PARAM_POWERUP_S, (long)s),
            new(PARAM_POWERUP_H, (long)h),
            new(PARAM_NO_POSSIBLE_LINK, (long)count),
            new(PARAM_3_STARS_NO_POWERUP, Flag(threeStars && noPowerup)));
    }
}
