using System.Diagnostics;
using System.Globalization;
using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The game in its real window, launched on a new data folder as a player launches it, beside its floor: a bare window
/// of the same size that shows one picture. Both are built beside the workbench; the display is the one in DISPLAY, and
/// minimising needs a window manager on it.
/// </summary>
public sealed class WindowLaunch : IDisposable
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(2);

    // The memory is read once the window has stood a while, as a player's first look takes that long.
    static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    readonly Process _process;
    readonly string _dataHome;

    WindowLaunch(Process process, string dataHome, TimeSpan ready)
    {
        (_process, _dataHome, Ready) = (process, dataHome, ready);
        Thread.Sleep(Settle);
        Resident = ResidentBytes(process.Id);
    }

    /// <summary>From the launch to the first moment that the window takes input.</summary>
    public TimeSpan Ready { get; }

    /// <summary>The process's resident memory once it has stood a while, in bytes.</summary>
    public long Resident { get; }

    /// <summary>Whether a window can be opened here at all.</summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Launches the game and waits for its title screen to take input, which it tells in its log.</summary>
    public static WindowLaunch Game()
    {
        var dataHome = Directory.CreateTempSubdirectory("kalmo-window-").FullName;
        var log = Path.Join(dataHome, "KALMO", "kalmo.log");
        var start = Stopwatch.GetTimestamp();
        var process = Start("src", "Kalmo.Desktop", dataHome, redirect: false);
        while (!LogSays(log, MainMenuHandler.TITLE_READY_LOG))
            Wait(process, start, "the title screen to take input");
        return new(process, dataHome, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>Launches the bare window and waits for it to say that its picture is on screen.</summary>
    public static WindowLaunch Bare()
    {
        var dataHome = Directory.CreateTempSubdirectory("kalmo-window-").FullName;
        var start = Stopwatch.GetTimestamp();
        var process = Start("tools", "Kalmo.BareWindow", dataHome, redirect: true);
        var shown = process.StandardOutput.ReadLineAsync();
        while (!shown.IsCompleted)
            Wait(process, start, "the bare window's picture");
        return new(process, dataHome, Stopwatch.GetElapsedTime(start));
    }

    /// <summary>The processor time that the process takes over a while, as a share of one core.</summary>
    public double CoreShare(TimeSpan over)
    {
        var before = ProcessorTime(_process.Id);
        var start = Stopwatch.GetTimestamp();
        Thread.Sleep(over);
        return (ProcessorTime(_process.Id) - before) / Stopwatch.GetElapsedTime(start);
    }

    /// <summary>Minimises the window as its title bar's button does, through the window manager.</summary>
    public void Minimise()
    {
        var window = Run("xdotool", $"search --all --pid {_process.Id} --name KALMO").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
        Run("xdotool", $"windowminimize --sync {window}");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_dataHome, recursive: true);
    }

    static Process Start(string folder, string project, string dataHome, bool redirect)
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        var program = Path.Join(LevelSources.Root, folder, project, "bin", configuration, "net10.0", project);
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = redirect, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    static void Wait(Process process, long start, string what)
    {
        if (process.HasExited)
            throw new InvalidOperationException($"The window closed with code {process.ExitCode} before {what}.");
        if (Stopwatch.GetElapsedTime(start) > Limit)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"Waited {Limit.TotalSeconds} s in vain for {what}.");
        }
        Thread.Sleep(Poll);
    }

    static bool LogSays(string path, string line)
    {
        if (!File.Exists(path))
            return false;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd().Contains(line, StringComparison.Ordinal);
    }

    // The user and system time of all the process's threads, from its line in /proc: ticks of a hundredth of a second.
    static TimeSpan ProcessorTime(int pid)
    {
        var line = File.ReadAllText($"/proc/{pid}/stat");
        var fields = line[(line.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / 100.0);
    }

    static long ResidentBytes(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
    }

    static string Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {arguments} failed with code {process.ExitCode}.");
        return output;
    }
}
