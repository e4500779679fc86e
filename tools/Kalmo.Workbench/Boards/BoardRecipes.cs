using KALMO;

namespace Kalmo.Workbench;

/// <summary>
/// How each preset tutorial's board is laid before it settles: the balls dropped at rough places, and any walls.
/// <see cref="BoardMaker"/> lets a recipe fall and come to rest in the level scene, then records where everything lies.
/// </summary>
public static class BoardRecipes
{
    /// <summary>Every recipe, under its board's key.</summary>
    public static IReadOnlyDictionary<EPresetTutorial, Func<TutorialMapData>> All { get; } = new Dictionary<EPresetTutorial, Func<TutorialMapData>>
    {
        [EPresetTutorial.BASIC] = Basic,
    };

    /// <summary>A numbered ball dropped at a place in world units.</summary>
    public static TutorialInitBallData Numbered(EColor color, int number, float x, float y) => new()
    {
        ballTypeName = LevelClasses.NameOf(typeof(BallNumeric)),
        presetColor = color,
        ballValue = number,
        position = new(x, y, 0f),
        localScale = Vector3.One,
    };

    // Rows of balls, each nested between the two below it, from just above the bowl's floor; a little apart, so that
    // each ball falls into its own place.
    const float Row0 = -2.3f, Row1 = -1.7f, Row2 = -1.1f, Row3 = -0.5f;

    // Three clumps in the bowl, one over the other in the order they are linked: the red pair making 10 on top, the four
    // blues making 20 on the left below it, the six greens making 30 under both, and under them all a few oranges for
    // the bomb to blow up. Taking the upper clumps away leaves the lower ones where they lay, so every guided link is
    // searched on a board that has stopped moving. No colour but red holds two balls making 10, so the first link can
    // only be the red pair, and no four greens or oranges make 20, so the second can only be the blues.
    static TutorialMapData Basic() => new(EPresetTutorial.BASIC)
    {
        initBallDatas =
        [
            Numbered(EColor.ORANGE, 1, -0.68f, Row0), Numbered(EColor.ORANGE, 2, 0f, Row0), Numbered(EColor.ORANGE, 5, 0.68f, Row0),
            Numbered(EColor.ORANGE, 1, -1.02f, Row1),
            Numbered(EColor.GREEN, 9, -0.34f, Row1), Numbered(EColor.GREEN, 3, 0.34f, Row1), Numbered(EColor.GREEN, 4, 1.02f, Row1),
            Numbered(EColor.GREEN, 2, 0f, Row2), Numbered(EColor.GREEN, 3, 0.68f, Row2), Numbered(EColor.GREEN, 9, 1.36f, Row2),
            Numbered(EColor.BLUE, 2, -1.36f, Row2), Numbered(EColor.BLUE, 9, -0.68f, Row2), Numbered(EColor.BLUE, 6, -1.02f, Row3),
            Numbered(EColor.BLUE, 3, -0.34f, Row3),
            Numbered(EColor.RED, 4, 0.34f, Row3), Numbered(EColor.RED, 6, 1.02f, Row3),
        ],
    };
}
