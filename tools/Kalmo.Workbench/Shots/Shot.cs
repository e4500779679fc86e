namespace Kalmo.Workbench;

/// <summary>A picture of the game: its file name without ".png", and how to play up to it.</summary>
public sealed record Shot(string Name, Func<Playtest> Stage)
{
    public static IEnumerable<Shot> All => Plugins.All<IShotProvider>().SelectMany(provider => provider.Shots());

    /// <summary>A shot of a game that is started and then played on.</summary>
    public Shot(string name, Func<Playtest> start, Action<Playtest> play) : this(name, () => Play(start(), play)) { }

    public byte[] Take()
    {
        using var game = Stage();
        return game.Picture();
    }

    static Playtest Play(Playtest game, Action<Playtest> play)
    {
        try
        {
            play(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}

/// <summary>The shots of one area of the game. Every class with this role is found by itself.</summary>
public interface IShotProvider
{
    IEnumerable<Shot> Shots();
}
