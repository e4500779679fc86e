/*
 * Builds the workbench's command line: each verb typed as the first argument is bound to a command
 * class, and the rest of the arguments are parsed into that command's settings. Nothing runs while
 * the commands are being registered; the last statement parses the arguments, runs the one command
 * they name and hands back its result.
 */
using Kalmo.Workbench;
using Spectre.Console.Cli;

var app = new CommandApp();
app.Configure(config =>
{
    config.SetApplicationName("workbench");
    // Without this, a mistyped option would be set aside among the remaining arguments and the
    // command would run as if it had not been given; strict parsing makes it an error.
    config.UseStrictParsing();
    config.AddCommand<CheckCommand>("check").WithDescription("Checks that all of the game's content exists and is valid.");
    config.AddCommand<ShotsCommand>("shots").WithDescription("Takes a picture of every screen, and a contact sheet.");
    config.AddCommand<BenchCommand>("bench").WithDescription("Times a level's headless and drawn frames against their floors.");
    config.AddCommand<PlayCommand>("play").WithDescription("Lets a bot play levels on many seeds and reports how it went.");
    // The worker commands can be run like the others but are left out of the help. Their verb
    // comes from the class's own constant, so it has one place to change.
    config.AddCommand<PlayWorkerCommand>(PlayWorkerCommand.Name).IsHidden();
    config.AddCommand<BalanceCommand>("balance").WithDescription("Lets both bots play levels and holds their plays to the campaign's balance.");
    config.AddCommand<MonkeyCommand>("monkey").WithDescription("Lets a monkey loose on the game and checks that nothing is lost or stuck.");
    config.AddCommand<MonkeyWorkerCommand>(MonkeyWorkerCommand.Name).IsHidden();
    config.AddCommand<SaveFileCommand>("savefile").WithDescription("Prints the coins and kept results of a save file, as the game reads it.");
    config.AddCommand<TutorialsCommand>("tutorials").WithDescription("Lets a bot play every tutorial as it is shown, cut each short at every step, and ask it again.");
    config.AddCommand<TutorialsWorkerCommand>(TutorialsWorkerCommand.Name).IsHidden();
    config.AddCommand<JourneyCommand>("journey").WithDescription("Plays a new player's whole game by touch, from an empty data folder to the end credits.");
    config.AddCommand<BoardsCommand>("boards").WithDescription("Lays each preset tutorial's board, lets it settle, and records it.");
    config.AddCommand<LevelsCommand>("levels").WithDescription("Builds the level file from the level source, every starting ball settled and recorded.");
    config.AddCommand<SoundsCommand>("sounds").WithDescription("Renders the sounds and music from their recipes and scores.");
});
// The command's result becomes the process's exit code, which a calling script can test.
return app.Run(args);
