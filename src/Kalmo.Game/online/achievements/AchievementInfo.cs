/*
 * Builds the fixed table of achievements once, when the type is first used, and answers lookups by
 * account identifier or by code. Everything in an entry is derived from the enum member's name:
 * the identifier, the title term, the picture and the number of steps. A lookup by identifier goes
 * through a dictionary made from the table, while a lookup by code scans the table itself. Nothing
 * changes after that start-up, so callers share the same entries.
 */
namespace KALMO;

/// <summary>
/// One achievement as the game-services account knows it: its identifier there, how many steps complete it (one for
/// those that are unlocked at once), its title and its picture.
/// </summary>
public sealed record AchievementInfo(EAchievement Code, string ID, int Target, string TitleTerm, Sprite Icon)
{
    /// <summary>
    /// Decided by the target, not by the family: USED_ERASER_1 belongs to a counted family, but its
    /// target is 1, so it is treated as unlocked at once.
    /// </summary>
    public bool IsCounted => Target > 1;

    /// <summary>Every achievement but <see cref="EAchievement.NONE"/>, in the order of their codes.</summary>
    public static readonly IReadOnlyList<AchievementInfo> ALL = [.. Enum.GetValues<EAchievement>().Where(code => code != EAchievement.NONE).Select(Describe)];

    /// <summary>
    /// Must stay below ALL, because static fields are initialised in the order they are written and
    /// this one reads ALL. Two entries with the same identifier would throw here.
    /// </summary>
    static readonly Dictionary<string, AchievementInfo> _BY_ID = ALL.ToDictionary(info => info.ID);

    /// <summary>
    /// Gives null for an identifier that no entry has.
    /// </summary>
    public static AchievementInfo? Of(string id) => _BY_ID.GetValueOrDefault(id);

    /// <summary>
    /// Throws for NONE and for a value that is no code, since neither is in ALL.
    /// </summary>
    public static AchievementInfo Of(EAchievement code) => ALL.First(info => info.Code == code);

    /// <summary>The account's identifier of a code; empty text for <see cref="EAchievement.NONE"/> or a value that is no code.</summary>
    public static string IdOf(EAchievement code) =>
        code != EAchievement.NONE && Enum.IsDefined(code) ? "achievement_" + code.ToString().ToLowerInvariant() : "";

    /// <summary>
    /// Runs for each code while ALL is being built, so an exception here makes the whole type
    /// unusable, not just one entry.
    /// </summary>
    static AchievementInfo Describe(EAchievement code)
    {
        // Renaming an enum member therefore changes its account identifier and its title term, and
        // can change its family and target.
        var name = code.ToString();
        // The arms are tried from the top, so the bare CLEARED_ has to come after the two longer
        // prefixes, or it would take their names. CLEARED_WITH_ does not catch CLEARED_WITHOUT_,
        // because of its closing underscore.
        var (icon, counted) = name switch
        {
            _ when name.StartsWith("STARS_3_", StringComparison.Ordinal) => (Art.Star, false),
            _ when name.StartsWith("CLEARED_WITH_", StringComparison.Ordinal) => (Art.Trophy, false),
            _ when name.StartsWith("CLEARED_WITHOUT_", StringComparison.Ordinal) => (Art.Medal, false),
            _ when name.StartsWith("CLEARED_", StringComparison.Ordinal) => (Art.Crown, false),
            _ when name.StartsWith("SMALL_BOMB", StringComparison.Ordinal) => (HudArt.BombCircle, true),
            _ when name.StartsWith("CROSS_BOMB", StringComparison.Ordinal) => (HudArt.BombCross, true),
            _ when name.StartsWith("BIG_BOMB", StringComparison.Ordinal) => (HudArt.BombDouble, true),
            _ when name.StartsWith("RAIN_BOMB", StringComparison.Ordinal) => (HudArt.BombRain, true),
            _ when name.StartsWith("CLASSIC_LOSE", StringComparison.Ordinal) => (Art.Heart, true),
            _ when name.StartsWith("USED_ERASER", StringComparison.Ordinal) => (Art.PowerEraser, true),
            _ when name.StartsWith("USED_MOVER", StringComparison.Ordinal) => (Art.PowerMover, true),
            _ when name.StartsWith("USED_SHUFFLER", StringComparison.Ordinal) => (Art.PowerShuffle, true),
            _ when name.StartsWith("USED_BOMB_MAKER", StringComparison.Ordinal) => (Art.PowerBombMaker, true),
            _ when name.StartsWith("USED_COLOR_BURST", StringComparison.Ordinal) => (Art.PowerColourBurst, true),
            "UNLOCKED_ALL_POWERUP" => (Art.ChestOpen, false),
            _ when name.StartsWith("DURIAN", StringComparison.Ordinal) => (HudArt.Durian, true),
            _ when name.StartsWith("RAFFLESIA", StringComparison.Ordinal) => (HudArt.OfColour("rafflesia", EColor.RED), true),
            _ when name.StartsWith("WEB", StringComparison.Ordinal) => (HudArt.Web, true),
            _ when name.StartsWith("SPIDER", StringComparison.Ordinal) => (HudArt.Spider, true),
            _ when name.StartsWith("BUTTERFLY", StringComparison.Ordinal) => (HudArt.OfColour("butterfly", EColor.BLUE), true),
            _ when name.StartsWith("BRANCH", StringComparison.Ordinal) => (HudArt.Branch, true),
            _ when name.StartsWith("ZOMBIE", StringComparison.Ordinal) => (HudArt.Zombie, true),
            _ => throw new InvalidOperationException($"The achievement {name} belongs to no family"),
        };
        // CLASSIC_LOSE_10_TIMES gets the identifier achievement_classic_lose_10_times and the
        // target 10. STARS_3_10_LEVELS is not counted, so the numbers in its name are ignored and
        // its target is 1.
        return new(code, IdOf(code), counted ? TargetIn(name) : 1, "Achievement/" + name, icon);
    }

    // The target is the last number in a counted achievement's name: USED_ERASER_250 counts to 250.
    static int TargetIn(string name) => int.Parse(name.Split('_').Last(part => part.All(char.IsAsciiDigit)), System.Globalization.CultureInfo.InvariantCulture);
}
