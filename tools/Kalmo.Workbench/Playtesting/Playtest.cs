using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// The real game without a window, on a virtual clock and a data folder of its own. Any logged error fails it. The game
/// lives in statics, so a process runs one playtest at a time; each starts as a new process would.
/// </summary>
public sealed partial class Playtest : IDisposable
{
    public const string TestScene = "Test";

    readonly PlaytestSetup _setup;
    int _launches;

    Playtest(PlaytestSetup setup)
    {
        _setup = setup;
        Wall = new(setup.Date, setup.Zone);
    }

    public Runtime Runtime { get; private set; } = null!;

    /// <summary>The wall clock; it follows the frames, and a jump forward between two of them is the machine sleeping.</summary>
    public VirtualClock Wall { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("kalmo-").FullName;

    /// <summary>The web addresses that the game has asked to show.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Launches the game and runs its first frame.</summary>
    public static Playtest Start(PlaytestSetup? setup = null)
    {
        var game = new Playtest(setup ?? new());
        try
        {
            game.Launch(game._setup.Prepare);
            return game;
        }
        catch
        {
            game.DeleteDataFolder();
            throw;
        }
    }

    /// <summary>Starts in a scene that holds a camera and nothing else.</summary>
    public static Playtest Empty(PlaytestSetup? setup = null) =>
        InScene(() => [new SceneObject("Main Camera").With(new Camera { Background = Color.Hex(0x22B3AA) })], setup);

    /// <summary>Starts in a scene of the caller's own root objects.</summary>
    public static Playtest InScene(Func<IEnumerable<SceneObject>> build, PlaytestSetup? setup = null)
    {
        setup ??= new();
        return Start(setup with { FirstScene = TestScene, Scenes = [new(TestScene, build), .. setup.Scenes] });
    }

    public void Pause() => Checked(Runtime.Pause);

    public void Resume() => Checked(Runtime.Resume);

    /// <summary>Leaves the game minimised for a while.</summary>
    public void PauseFor(TimeSpan away)
    {
        Pause();
        Wall.Advance(away);
        Resume();
    }

    /// <summary>Closes the game as the window's button does.</summary>
    public void Quit() => Checked(Runtime.Quit);

    /// <summary>Closes the game, and launches it again on the same data folder.</summary>
    public void Restart(TimeSpan away = default)
    {
        Quit();
        KillAndRestart(away);
    }

    /// <summary>Drops the game without running another step, as a crash does, and launches it again.</summary>
    public void KillAndRestart(TimeSpan away = default)
    {
        Wall.Advance(away);
        Launch();
    }

    /// <summary>The screen as a PNG file's bytes.</summary>
    public byte[] Picture(float scale = 1f)
    {
        var png = Painter.Photograph(scale);
        FailOnErrors();
        return png;
    }

    public void SavePicture(string path, float scale = 1f) => File.WriteAllBytes(path, Picture(scale));

    public void Dispose()
    {
        try
        {
            // A playtest that a later one has replaced must not take that one's scene down.
            if (Runtime == Runtime.Current)
                Quit();
            FailOnMissedErrors();
        }
        finally
        {
            DeleteDataFolder();
        }
    }

    void Launch(Action<Playtest>? prepare = null)
    {
        GameStatics.Reset();
        var host = _setup.Host(new()
        {
            DataFolder = DataFolder,
            Seed = unchecked(_setup.Seed + 7919 * _launches++),
            Time = Wall,
            Log = Record,
            OpenLink = address =>
            {
                OpenedLinks.Add(address);
                return true;
            },
        });
        Runtime = KalmoGame.Start(host, _setup.FirstScene ?? "Scene_MainMenu", _setup.Scenes);
        _setup.Launched?.Invoke(this);
        prepare?.Invoke(this);
        Frames(1);
    }

    void DeleteDataFolder()
    {
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}

/// <summary>The game logged an error, or did not do what the playtest waited for.</summary>
public sealed class PlaytestException(string message) : Exception(message);
