using KALMO;
using Spectre.Console.Cli;

namespace Kalmo.Workbench;

/// <summary>
/// A first player's first steps, through the same input that the window gives, from an empty data folder: the title
/// screen, the way to level 1, a win, back to the map with level 2 open; and after the game is closed and started again,
/// all of it still there. Fails at the first step that does not come.
/// </summary>
sealed class JourneyCommand : Command<JourneyCommand.Settings>
{
    // Game seconds that a screen may take to come; the first start waits for the cloud sync, which gives up after ten.
    const double ScreenLimit = 30;

    // Plays of level 1 before the journey gives up on winning it.
    const int Tries = 3;

    public override int Execute(CommandContext context, Settings settings, CancellationToken cancellation)
    {
        try
        {
            Travel(settings.Seed);
            Console.WriteLine("The journey is whole: title, level 1 won, level 2 open, and all of it kept across a restart.");
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.Error.WriteLine($"The journey broke off: {failure.Message}");
            return 1;
        }
    }

    static void Travel(int seed)
    {
        using var game = Playtest.Start(new() { Seed = seed });
        Step(game, "the title screen showed", () => MenuScreens.WaitForTitle(game, ScreenLimit));
        PlayResult? play = null;
        for (var attempt = 1; attempt <= Tries && play is not { Won: true }; attempt++)
        {
            Step(game, "level 1 opened from the map", () =>
            {
                MenuScreens.EnterLevel(game, 1, ScreenLimit);
                game.WaitUntil(() => Scene.Name == GameData.GAME_CLASSIC && ClassicGameHandler.GetInstance() is { mapID: 1 }, ScreenLimit, "level 1");
            });
            var seenFrom = game.GameSeconds;
            play = PlayBot.PlayEntered(game, seed + attempt, PlayerKind.Skilled);
            if (play.Error is { } error)
                throw new PlaytestException($"Level 1 could not be played: {error}");
            Console.WriteLine($"  level 1 {(play.Won ? $"won with {play.Stars} stars" : "lost")} in {play.Moves} moves ({game.GameSeconds - seenFrom:0} s)");
            Step(game, "the map came back", () => MenuScreens.WaitForReturn(game, ScreenLimit));
        }
        if (play is not { Won: true })
            throw new PlaytestException($"Level 1 was lost {Tries} times.");
        var won = Kept(play.Stars, "after the win");
        Console.WriteLine("  closing the game and starting it again");
        game.Restart(TimeSpan.FromMinutes(1));
        Step(game, "the title screen and the map showed after the restart", () => MenuScreens.OpenMap(game, ScreenLimit));
        if (Kept(play.Stars, "after the restart") != won)
            throw new PlaytestException($"Level 1's result changed across the restart, from {won}.");
    }

    // Level 1's result as saved, which must be a win with the stars shown, and level 2 open beside it.
    static string Kept(int stars, string when)
    {
        var result = SaveDataHandler.GetInstance().GetClassicResultByID(1)
            ?? throw new PlaytestException($"Level 1 has no result {when}.");
        if ((int)result.starResult != stars)
            throw new PlaytestException($"Level 1 was won with {stars} stars, and {(int)result.starResult} are kept {when}.");
        if (!MenuScreens.IsLevelOpen(2))
            throw new PlaytestException($"Level 2 is not open {when}.");
        Console.WriteLine($"  level 1 kept with {stars} stars, level 2 open, {when}");
        return $"{result.starResult} {result.medalResult} {result.totalScore}";
    }

    static void Step(Playtest game, string what, Action step)
    {
        var from = game.GameSeconds;
        step();
        Console.WriteLine($"  {what} ({game.GameSeconds - from:0.0} s)");
    }

    public sealed class Settings : CommandSettings
    {
        [CommandOption("--seed <S>"), System.ComponentModel.Description("The seed of the game and of the player.")]
        public int Seed { get; init; } = 1;
    }
}
