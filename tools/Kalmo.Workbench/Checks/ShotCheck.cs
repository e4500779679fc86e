namespace Kalmo.Workbench;

/// <summary>Every shot's screen can be reached, drawn and closed with no logged error, and its texts fit.</summary>
public sealed class ShotCheck : IContentCheck
{
    const float Scale = 0.25f;

    public string Name => "Screens";

    public IEnumerable<string> FindFaults() =>
    [
        .. Shot.All.CountBy(shot => shot.Name).Where(name => name.Value > 1).Select(name => $"{name.Key}: two shots have this name"),
        .. Shot.All.SelectMany(shot => Faults.Of(shot.Name, () => Inspect(shot))),
    ];

    public static void Inspect(Shot shot)
    {
        using var game = shot.Stage();
        game.Picture(Scale);
        if (Ui.TextProblems().ToList() is [_, ..] problems)
            throw new InvalidDataException(string.Join(" ", problems));
    }
}
