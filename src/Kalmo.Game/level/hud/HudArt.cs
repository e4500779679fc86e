namespace KALMO;

/// <summary>The pictures of the level's HUD.</summary>
public static class HudArt
{
    /// <summary>Pale grey, for tinting in a ball's colour.</summary>
    public static readonly Sprite Ball = new("hud/ball");
    public static readonly Sprite BallPoisoned = new("hud/ball-poisoned");
    public static readonly Sprite Frozen = new("hud/frozen");
    public static readonly Sprite Web = new("hud/web");
    public static readonly Sprite Spider = new("hud/spider");
    public static readonly Sprite Zombie = new("hud/zombie");
    public static readonly Sprite Durian = new("hud/durian");
    public static readonly Sprite Branch = new("hud/branch");
    public static readonly Sprite BirdCage = new("hud/bird-cage");
    public static readonly Sprite BombCircle = new("hud/bomb-circle");
    public static readonly Sprite BombDouble = new("hud/bomb-double");
    public static readonly Sprite BombCross = new("hud/bomb-cross");
    public static readonly Sprite BombRain = new("hud/bomb-rain");

    /// <summary>White, for tinting.</summary>
    public static readonly Sprite Burst = new("hud/burst");

    /// <summary>The colours that creatures on the board come in.</summary>
    public static readonly EColor[] CreatureColours = [EColor.RED, EColor.BLUE, EColor.ORANGE, EColor.GREEN, EColor.COLORLESS, EColor.POISONED];

    /// <summary>A creature's picture in one of <see cref="CreatureColours"/>, such as "hud/butterfly-red".</summary>
    public static Sprite OfColour(string creature, EColor colour) => new($"hud/{creature}-{colour.ToString().ToLowerInvariant()}");
}
