using System.Text.Json;
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>How a run of a tutorial goes: played through and asked again, or cut short at one step in one of three ways.</summary>
public enum TutorialRunKind
{
    /// <summary>Played to its end, then the level is visited twice more, to answer the repeat question yes and then no.</summary>
    Play,

    /// <summary>At the step, the pause menu is opened and closed, and the game is minimised and brought back.</summary>
    Pause,

    /// <summary>At the step, the level is restarted from the pause menu.</summary>
    Restart,

    /// <summary>At the step, the player goes to the map, and comes back to the level.</summary>
    Quit,
}

/// <summary>One run: which tutorial, on which seed, and for a run cut short, at which step (from 0).</summary>
public sealed record TutorialJob(TutorialEntry Entry, int Seed, TutorialRunKind Kind, int Step = 0)
{
    public string ToLine() => $"{Entry.Tutorial} {Entry.Level} {(Entry.Preset ? 1 : 0)} {Seed} {Kind} {Step}";

    public static TutorialJob? FromLine(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 6 && Enum.TryParse<ECompletedTutorial>(parts[0], out var tutorial) && int.TryParse(parts[1], out var level)
            && int.TryParse(parts[3], out var seed) && Enum.TryParse<TutorialRunKind>(parts[4], out var kind) && int.TryParse(parts[5], out var step)
            ? new(new(tutorial, level, parts[2] == "1"), seed, kind, step)
            : null;
    }
}

/// <summary>
/// How a run went. Finished: the tutorial ended with its completion in the save and the level in RUN. Links: the paths
/// that the finger showed and the bot drew, links that the game took and drags; Reversed: those of them drawn from their
/// end; Taps: the things the finger pointed at, tapped; FreeMoves: the bot's own moves, where nothing was shown. Wallet: the coins
/// and the power-up stock at its end, which every run of one tutorial must end with alike. Fault: why it stuck, or what
/// was wrong with the save on the way; none when all was well. Note: what could not be tried, such as a pause button
/// that is off at that step.
/// </summary>
public sealed record TutorialResult(ECompletedTutorial Tutorial, int Level, bool Preset, int Seed, TutorialRunKind Kind, int Step,
    bool Finished, int Steps, double GameSeconds, int Links, int Reversed, int Taps, int Nexts, int FreeMoves, string Wallet,
    string? Fault, string? Note = null)
{
    public string ToLine() => JsonSerializer.Serialize(this);

    public static TutorialResult FromLine(string line) =>
        JsonSerializer.Deserialize<TutorialResult>(line) ?? throw new FormatException($"Not a tutorial result: {line}");

    public static TutorialResult Failed(TutorialJob job, string fault) =>
        new(job.Entry.Tutorial, job.Entry.Level, job.Entry.Preset, job.Seed, job.Kind, job.Step, false, 0, 0, 0, 0, 0, 0, 0, "", fault);
}

/// <summary>
/// Runs one tutorial job in a game of its own, from a new save, entering the level as the map does and leaving it by the
/// pause menu, and checks the save on the way: no completion before the end and the completion at it, and no coins or
/// power-ups kept from a tutorial cut short or minimised.
/// </summary>
public sealed class TutorialRuns
{
    /// <summary>Game seconds that a tutorial may take, from entering its level to its end.</summary>
    public const double DefaultLimit = 240;

    // Game seconds for the level to open, for a question or a menu to come, and for the pause button to come on.
    const double OpenLimit = 30;
    const double MenuLimit = 10;
    const double PauseButtonWait = 5;

    // Game seconds into a step that a run waits at most before it cuts the step short.
    const double MostHesitation = 1;

    // Game seconds that the bot is left in the level after a "no" to the repeat question, for a tutorial to show if one would.
    const double SkipWatch = 5;

    readonly Playtest _game;
    readonly TutorialJob _job;
    readonly TutorialBot _bot;
    readonly double _limit;
    string? _note;

    TutorialRuns(Playtest game, TutorialJob job, double limit, LinkDirection direction)
    {
        (_game, _job, _limit) = (game, job, limit);
        _bot = new TutorialBot(game, job.Seed, direction);
    }

    ECompletedTutorial Tutorial => _job.Entry.Tutorial;

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>Runs the job; <paramref name="prepare"/> runs before the game's first frame, where a test lays its own tables.</summary>
    public static TutorialResult Run(TutorialJob job, double limit = DefaultLimit, LinkDirection direction = LinkDirection.Seeded,
        Action<Playtest>? prepare = null)
    {
        TutorialRuns? runs = null;
        try
        {
            using var game = Playtest.Start(new() { Seed = job.Seed, Prepare = prepare });
            runs = new TutorialRuns(game, job, limit, direction);
            var fault = job.Kind == TutorialRunKind.Play ? runs.PlayAndAskAgain() : runs.CutShort();
            return runs.Result(fault is null, fault);
        }
        catch (Exception failure)
        {
            var message = failure is PlaytestException ? failure.Message : failure.ToString();
            return runs?.Result(false, message) ?? TutorialResult.Failed(job, message);
        }
    }

    TutorialResult Result(bool finished, string? fault) => new(Tutorial, _job.Entry.Level, _job.Entry.Preset, _job.Seed, _job.Kind, _job.Step,
        finished, _bot.Steps, _game.GameSeconds, _bot.Links, _bot.Reversed, _bot.Taps, _bot.Nexts, _bot.FreeMoves, SafeWallet(), fault, _note);

    string? PlayAndAskAgain()
    {
        Enter();
        if (_bot.Follow(Tutorial, _limit) is { } stuck)
            return stuck;
        var first = Wallet();
        Leave();

        Enter();
        if (AnswerRepeat(true) is { } noQuestion)
            return noQuestion;
        if (_bot.Follow(Tutorial, _limit) is { } stuckAgain)
            return $"Played again: {stuckAgain}";
        if (Wallet() != first)
            return $"Played again, it changed the coins or the stock: {first} after the first run, {Wallet()} after the second.";
        Leave();

        Enter();
        if (AnswerRepeat(false) is { } noSecondQuestion)
            return noSecondQuestion;
        var level = ClassicGameHandler.GetInstance()!;
        _game.WaitUntil(() => level.currentGameState == EGameState.RUN || TutorialView.Running() != null, OpenLimit, "the level to run");
        _game.Seconds(SkipWatch);
        if (TutorialView.Running() != null)
            return "The player said no to playing it again, and it ran.";
        if (level.currentGameState != EGameState.RUN || !Save.IsTutorialCompleted(Tutorial))
            return $"After a no to playing it again the level is in {level.currentGameState}, and the completion is {(Save.IsTutorialCompleted(Tutorial) ? "kept" : "gone")}.";
        return null;
    }

    // The question comes before the tutorial would, on a visit after it was finished.
    string? AnswerRepeat(bool again)
    {
        _game.WaitUntil(() => TutorialRepeatConfirmationMenu.IsOpen || TutorialView.Running() != null, OpenLimit, "the repeat question");
        if (!TutorialRepeatConfirmationMenu.IsOpen)
            return "On a visit after it was finished, it ran again without asking.";
        var answer = Scene.FindAll<ButtonSetRepeatTutorial>().Last(button => button.gameObject.IsActive && button.m_canRepeatTutorial == again);
        _game.WaitUntil(() => Ui.TapPointOf(answer.gameObject) is not null, MenuLimit, "the answer to be tappable");
        _game.Tap(answer);
        _game.WaitUntil(() => !TutorialRepeatConfirmationMenu.IsOpen, MenuLimit, "the repeat question to close");
        return null;
    }

    string? CutShort()
    {
        Enter();
        var before = Wallet();
        var reached = false;
        if (_bot.Follow(Tutorial, _limit, () => reached = TutorialView.Running() is { } running && TutorialView.Step(running) >= _job.Step) is { } stuck)
            return $"Before step {_job.Step}: {stuck}";
        if (!reached)
            return RecordedAsItsLastStepBegan() ? null : $"It finished without reaching step {_job.Step}.";
        // The seed picks the moment in the step, from its first frame on.
        _game.Seconds(new Random(_job.Seed).NextDouble() * MostHesitation);
        // The cut is made by the pause button, which a last step may hold off until it has recorded the tutorial.
        WaitForPauseButton();
        if (RecordedAsItsLastStepBegan())
            return TutorialView.Running() != null && _bot.Follow(Tutorial, _limit) is { } stuckAtTheEnd ? $"In its last step: {stuckAtTheEnd}" : null;
        var fault = _job.Kind switch
        {
            TutorialRunKind.Pause => Pause(before),
            TutorialRunKind.Restart => Restart(before),
            _ => Quit(before),
        };
        if (fault is not null)
            return $"At step {_job.Step}: {fault}";
        if (_bot.Follow(Tutorial, _limit) is { } stuckAfter)
            return $"After the {_job.Kind.ToString().ToLowerInvariant()} at step {_job.Step}: {stuckAfter}";
        return null;
    }

    // A last step that records the tutorial as finished as it begins (it ends it, or hands over its reward) leaves it
    // nothing to lose by a cut; that is noted, and is no fault.
    bool RecordedAsItsLastStepBegan()
    {
        if (_job.Step != _bot.Steps - 1 || !Save.IsTutorialCompleted(Tutorial))
            return false;
        _note = $"its last step, {_job.Step}, records it as finished as it begins";
        return true;
    }

    // Minimised, the game holds none of the tutorial's gifts, and brought back it holds them again.
    string? Pause(string start)
    {
        if (OpenPauseMenu())
        {
            _game.TapButton("Resume");
            _game.WaitUntil(() => !PauseMenu.IsOpen, MenuLimit, "the pause menu to close");
        }
        var before = Wallet();
        _game.Pause();
        var away = Wallet();
        _game.Wall.Advance(TimeSpan.FromMinutes(5));
        _game.Resume();
        _game.Frames(1);
        if (Save.IsTutorialCompleted(Tutorial))
            return "The completion is in the save before the end.";
        if (away != start)
            return $"Minimised, the game keeps what the tutorial gave: {start} before the tutorial, {away} while away.";
        if (Wallet() != before)
            return $"Minimised and back, the coins or the stock changed: {before} before, {away} while away, {Wallet()} after.";
        return null;
    }

    string? Restart(string before)
    {
        if (!OpenPauseMenu())
            return null;
        var old = TutorialView.Running();
        _game.TapButton("Restart");
        // A restart shows the level's goals again, and goes on with the Play under them.
        _game.WaitUntil(() => ClassicInGameRestartObjectivesMenu.IsOpen && !MenuHandler.GetInstance().isTopMenuClosing, OpenLimit, "the goals of the restart");
        _game.TapButton("Play");
        _game.WaitUntil(() => !ClassicInGameRestartObjectivesMenu.IsOpen && (old == null || old.IsDestroyed), MenuLimit, "the restart");
        return Kept(before, "restarted");
    }

    string? Quit(string before)
    {
        if (!OpenPauseMenu())
            return null;
        _game.TapButton("Map");
        _game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && MainMenuHandler.TryGetInstance(out _), OpenLimit, "the map");
        if (Kept(before, "left for the map") is { } fault)
            return fault;
        Enter();
        return null;
    }

    // Cut short, the tutorial has given nothing that stays, and is not recorded as finished.
    string? Kept(string before, string how)
    {
        _game.Frames(1);
        if (Save.IsTutorialCompleted(Tutorial))
            return $"The level was {how}, and the save holds the completion.";
        return Wallet() == before ? null : $"The level was {how}, and the coins or the stock changed: {before} before the tutorial, {Wallet()} after.";
    }

    // The player's way to the pause menu is its button; a tutorial may hold it off at a step, which is then noted.
    bool OpenPauseMenu()
    {
        if (!WaitForPauseButton())
            return false;
        _game.Tap(Scene.Find<ButtonPause>()!);
        _game.WaitUntil(() => PauseMenu.IsOpen && !MenuHandler.GetInstance().isTopMenuClosing, MenuLimit, "the pause menu");
        return true;
    }

    // Waits a while for the pause button to take a tap; false, with a note, when it stays off.
    bool WaitForPauseButton()
    {
        var frames = 0;
        while (Scene.Find<ButtonPause>() is not { } button || !button.gameObject.IsActive || !button.button.interactable || Ui.TapPointOf(button.gameObject) is null)
        {
            if (++frames > PauseButtonWait * Clock.FramesPerSecond)
            {
                _note = $"the pause button is off at step {_job.Step}";
                return false;
            }
            _game.Frames(1);
        }
        return true;
    }

    // Into the level as the map's Play does it, with lives enough for every restart.
    void Enter()
    {
        _game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && MainMenuHandler.TryGetInstance(out _), OpenLimit, "the menu scene");
        if (LifeHandler.TryGetInstance(out var lives))
            lives.SetLifeCount(GameData.MAX_LIFE_COUNT);
        Save.SetMapToPlay(_job.Entry.Level);
        Save.Save();
        MainMenuHandler.GetInstance().LoadSceneAsync(GameData.GAME_CLASSIC);
        _game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() != null, OpenLimit, $"level {_job.Entry.Level}");
    }

    void Leave()
    {
        if (ClassicGameHandler.GetInstance() is { currentGameState: EGameState.ENDED })
        {
            LeaveTheEnd();
            return;
        }
        if (!OpenPauseMenu())
            throw new PlaytestException($"The pause button is off after the tutorial: {TutorialView.Describe()}.");
        _game.TapButton("Map");
        _game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && MainMenuHandler.TryGetInstance(out _), OpenLimit, "the map");
    }

    // A tutorial that played the level to its end leaves it won or lost; the player goes to the map from its last menu.
    void LeaveTheEnd()
    {
        _game.WaitUntil(() => ClassicWinMenu.IsOpen && ClassicWinMenu.GetInstance() is { m_lerpTime: 1f } || ClassicLoseContinueMenu.IsOpen
            || ClassicLoseMenu.IsOpen, OpenLimit, "the level's end");
        if (ClassicLoseContinueMenu.IsOpen)
        {
            _game.WaitUntil(() => _game.ButtonLabels.Contains("No, thanks"), MenuLimit, "the refusal of a continue");
            _game.TapButton("No, thanks");
        }
        _game.WaitUntil(() => _game.ButtonLabels.Contains("Map"), OpenLimit, "the way to the map");
        _game.TapButton("Map");
        _game.WaitUntil(() => Scene.Name == GameData.MAIN_MENU && MainMenuHandler.TryGetInstance(out _), OpenLimit, "the map");
    }

    static readonly EPowerup[] Stock = [EPowerup.COLORBURST, EPowerup.RAINBOW, EPowerup.ERASER, EPowerup.MOVER, EPowerup.SHUFFLE, EPowerup.HINT, EPowerup.BOMB_MAKER];

    static string Wallet() => $"coins {Save.GetCoin()}, " + string.Join(", ", Stock.Select(powerup => $"{powerup} {Math.Max(0, Save.GetPowerupCount(powerup))}"));

    static string SafeWallet()
    {
        try
        {
            return Wallet();
        }
        catch (Exception)
        {
            return "";
        }
    }
}
