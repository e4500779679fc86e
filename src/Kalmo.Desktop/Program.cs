/*
 * Starts the game, runs it and closes it; the order of the steps matters. The lock comes before
 * the log, because LogFile moves the existing log aside and a second copy would displace the
 * running one's. Disposal runs backwards: sound, window, log, signals, and the lock last.
 */
using System.Globalization;
using Kalmo.Desktop;
using KALMO;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var folder = Path.Combine(
    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "KALMO");
using var instance = InstanceLock.Take(folder);
if (instance is null)
{
    Console.Error.WriteLine("KALMO is already running.");
    return 1;
}

using var signals = new StopSignals();
using var log = new LogFile(folder);
AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.Write(LogLevel.Error, $"{crash.ExceptionObject}");

KalmoGame.Prepare();
using var window = new GameWindow();
using var sound = new SoundDevice(log.Write);
var game = KalmoGame.Start(new Host
{
    DataFolder = folder,
    Seed = Random.Shared.Next(),
    Log = log.Write,
    Mixer = SoundDevice.Mixer,
    OpenLink = Links.Open,
});
log.Write(LogLevel.Info, "KALMO started.");
new GameLoop(game, window, signals).Run();
log.Write(LogLevel.Info, "KALMO closed.");
return 0;
