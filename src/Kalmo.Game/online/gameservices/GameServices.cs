namespace KALMO;

/// <summary>The game-services account that this run talks to: the one of this computer unless another is plugged in.</summary>
public static class GameServices
{
    static IGameServices? _CURRENT;

    public static IGameServices Current => _CURRENT ??= new LocalGameServices();

    /// <summary>Plugs in another account, such as one that fails on purpose, before the first scene starts.</summary>
    public static void Use(IGameServices services) => _CURRENT = services;
}
