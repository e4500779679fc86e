namespace KALMO;

/// <summary>The pictures of the world map: level buttons, the path between them, the sea, the cloud gates and one stretch of islands per theme.</summary>
public static class MapArt
{
    // A level button's disc in each state; the number is drawn over it by the button.
    public static readonly Sprite ButtonOpen = new("map/button/open");
    public static readonly Sprite ButtonCurrent = new("map/button/current");
    public static readonly Sprite ButtonLocked = new("map/button/locked");
    public static readonly Sprite Padlock = new("map/button/padlock");
    public static readonly Sprite Medal = new("map/button/medal");
    public static readonly Sprite StarOn = Art.Star;
    public static readonly Sprite StarOff = Art.StarEmpty;

    // The path is white, and takes the colour of its stretch.
    public static readonly Sprite PathSegment = new("map/path/segment") { Border = new(24) };
    public static readonly Sprite Bridge = new("map/path/bridge");

    // Two views of open sea join the top of the map to its bottom when it loops.
    public static readonly Sprite[] OpenSea = [new("map/sea/open-a"), new("map/sea/open-b")];
    public static readonly Sprite Boat = new("map/sea/boat");
    public static readonly Sprite Gull = new("map/sea/gull");

    public static readonly Sprite GateCloud = new("map/gate/cloud");

    /// <summary>The deep cloud over everything beyond a closed gate.</summary>
    public static readonly Sprite GateBeyond = new("map/gate/beyond");

    /// <summary>A bank of cloud without a gate, over the join of two islands' pictures.</summary>
    public static readonly Sprite Seam = new("map/gate/seam");
    public static readonly Sprite GatePlate = new("map/gate/plate");
    public static readonly Sprite Credits = new("map/gate/credits");

    /// <summary>The island's southern tip under level 1, and the northern tip above the last island.</summary>
    public static readonly Sprite Start = new("map/tropical/start"), End = new("map/night-sky/end");

    public static readonly MapStretch[] Stretches =
    [
        Stretch("tropical", 1, 40, 0xF3E3BC, "volcano", "waterfall", "hut", "palm", "lighthouse", "banana"),
        Stretch("autumn", 41, 85, 0xF6DDB0, "windmill", "barn", "maple", "pumpkins", "haystack", "scarecrow"),
        Stretch("spring", 86, 130, 0xFAEFD2, "cherry", "beehive", "pond", "tulips", "arbor", "well"),
        Stretch("desert", 131, 175, 0xFFF1D0, "pyramid", "oasis", "arch", "cactus", "tent", "mesa"),
        Stretch("swamp", 176, 230, 0xC9B98A, "stilthut", "mangrove", "mushrooms", "lilies", "cattails", "willow"),
        Stretch("winter", 231, 255, 0xC7DDF0, "igloo", "lodge", "pine", "snowman", "icepond", "sled"),
        Stretch("cave", 256, 310, 0xB7A9DE, "crystals", "minecart", "stalagmites", "glowshrooms", "lanternpost", "chest"),
        Stretch("night-sky", 311, 360, 0xE4E2FF, "observatory", "moon", "floatrock", "lanterntree", "comet", "balloon"),
    ];

    // Each stretch has seven islands, one to a page, drawn for a page whose first level stands on the left; a page
    // whose first level stands on the right shows its island mirrored.
    static MapStretch Stretch(string theme, int first, int last, int path, params string[] landmarks) => new(
        theme, first, last,
        [.. "abcdefg".Select(variant => new Sprite($"map/{theme}/page-{variant}"))],
        [.. landmarks.Select(name => new Sprite($"map/{theme}/{name}"))],
        Color.Hex(path));
}

/// <summary>The island of one theme: its levels, its page backdrops from the bottom up, the landmarks set on them and the colour of its path.</summary>
public sealed record MapStretch(string Theme, int FirstLevel, int LastLevel, Sprite[] Pages, Sprite[] Landmarks, Color Path);
