using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The world map's pictures: one stretch of islands per theme over the same levels, every drawing listed, and pages that join.</summary>
public sealed class MapArtCheck : IContentCheck
{
    const string Folder = "Art/map/";

    // Fewest page backdrops and landmarks a stretch needs: no page repeats one picture, and the three pages that a
    // screen can show, two landmarks to a page, never show one landmark twice.
    const int FewestPages = 3, FewestLandmarks = 6;

    public string Name => "World map pictures";

    public IEnumerable<string> FindFaults()
    {
        var themes = MD_Util.FindModel<SO_ThemeData>()?.m_themeDatas ?? [];
        return
        [
            .. Ranges(MapArt.Stretches, themes.Select(theme => (theme.mapIDRange.minValue, theme.mapIDRange.maxValue)).ToList()),
            .. MapArt.Stretches.SelectMany(stretch => Faults.Of($"The {stretch.Theme} stretch", () => Inspect(stretch))),
            .. Unlisted(Listed()),
        ];
    }

    /// <summary>A line for each stretch that does not cover the levels of the theme in its place.</summary>
    public static IEnumerable<string> Ranges(IReadOnlyList<MapStretch> stretches, IReadOnlyList<(int first, int last)> themes)
    {
        if (stretches.Count != themes.Count)
            yield return $"There are {stretches.Count} stretches for {themes.Count} themes";
        foreach (var (stretch, theme) in stretches.Zip(themes))
        {
            if ((stretch.FirstLevel, stretch.LastLevel) != theme)
                yield return $"The {stretch.Theme} stretch holds levels {stretch.FirstLevel} to {stretch.LastLevel}, its theme {theme.first} to {theme.last}";
        }
    }

    static void Inspect(MapStretch stretch)
    {
        if (stretch.Pages.Length < FewestPages || stretch.Landmarks.Length < FewestLandmarks)
            throw new InvalidDataException($"it has {stretch.Pages.Length} pages and {stretch.Landmarks.Length} landmarks");
        if (stretch.Pages.Select(page => page.Size).Distinct().Count() != 1 || stretch.Pages[0].Size.X != Screen.Width)
            throw new InvalidDataException("its pages are not all of one size, as wide as the screen");
        var twice = stretch.Pages.Concat(stretch.Landmarks).GroupBy(sprite => sprite.Name).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
            throw new InvalidDataException($"it uses \"{twice.Key}\" twice");
    }

    static HashSet<string> Listed() =>
    [
        .. typeof(MapArt).GetFields().Select(field => field.GetValue(null)).SelectMany(value => value switch
        {
            Sprite sprite => [sprite],
            Sprite[] sprites => sprites,
            MapStretch[] stretches => stretches.SelectMany(stretch => stretch.Pages.Concat(stretch.Landmarks)),
            _ => [],
        }).Select(sprite => $"Art/{sprite.Name}.svg"),
    ];

    /// <summary>A line for each drawing of the map's folder that the listing leaves out.</summary>
    public static IEnumerable<string> Unlisted(IReadOnlySet<string> listed) =>
        Resources.List(Folder).Where(path => !listed.Contains(path)).Select(path => $"{path}: no map picture lists it");
}
