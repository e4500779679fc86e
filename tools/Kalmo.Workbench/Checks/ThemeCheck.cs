/*
 * Counts, for each level number in a fixed span, the themes whose range includes it, and checks
 * the size of the default pictures and of each theme's own. FindFaults joins both results in one
 * list. Coverage needs only the ranges, and has Runs fold neighbouring levels into one line. Load
 * signals a bad picture by throwing, so its calls go to Faults.Of as lambdas.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>Every level from the first to the last has exactly one theme, and every theme's pictures load.</summary>
public sealed class ThemeCheck : IContentCheck
{
    // The levels of the world map.
    const int FirstLevel = 1, LastLevel = 360;

    public string Name => "Level themes";

    public IEnumerable<string> FindFaults()
    {
        var table = MD_Util.FindModel<SO_ThemeData>();
        if (table is null)
            return ["SO_ThemeData: there is no authored table"];
        return
        [
            .. Coverage(table.m_themeDatas),
            .. Faults.Of("The defaults", () => Load(table.m_defaultBackgroundTheme.sprite, table.m_defaultForegroundTheme.sprite,
                table.m_defaultTopPanel, table.m_defaultSeparatorTopPanel, table.m_defaultScoreBar.scoreBarBase, table.m_defaultScoreBar.scoreBarFilled,
                table.m_defaultSideBG.top, table.m_defaultSideBG.left, table.m_defaultSideBG.right, table.m_defaultSideBG.bottom)),
            .. table.m_themeDatas.SelectMany(theme => Faults.Of($"The theme of levels {theme.mapIDRange.minValue} to {theme.mapIDRange.maxValue}", () =>
                Load(theme.backgroundThemeData.sprite, theme.foregroundThemeData.sprite, theme.topPanel, theme.separatorTopPanel,
                    theme.scoreBar.scoreBarBase, theme.scoreBar.scoreBarFilled, theme.sideBG.top, theme.sideBG.left, theme.sideBG.right, theme.sideBG.bottom))),
        ];
    }

    /// <summary>A line for each run of levels that no theme covers, or that more than one does.</summary>
    public static IEnumerable<string> Coverage(IReadOnlyList<SO_ThemeData.ThemeData> themes)
    {
        // Both ends of a range count, so themes for 1 to 20 and 20 to 40 give level 20 a count of
        // 2. Levels counted once drop out here, which leaves gaps that Runs relies on.
        var counts = Enumerable.Range(FirstLevel, LastLevel - FirstLevel + 1)
            .Select(level => (level, count: themes.Count(theme => theme.mapIDRange.minValue <= level && level <= theme.mapIDRange.maxValue)))
            .Where(entry => entry.count != 1);
        foreach (var run in Runs(counts))
            yield return $"Levels {run.first} to {run.last}: {(run.count == 0 ? "no theme covers them" : $"{run.count} themes cover them")}";
    }

    /// <summary>
    /// Needs entries in ascending level order. (5, 0), (6, 0), (7, 2), (9, 2) gives 5 to 6 with 0,
    /// then 7 to 7 and 9 to 9 with 2: a changed count or a skipped level starts a new run.
    /// </summary>
    static IEnumerable<(int first, int last, int count)> Runs(IEnumerable<(int level, int count)> entries)
    {
        (int first, int last, int count)? run = null;
        foreach (var (level, count) in entries)
        {
            if (run is { } open && open.last == level - 1 && open.count == count)
            {
                run = open with { last = level };
                continue;
            }
            if (run is { } done)
                yield return done;
            run = (level, level, count);
        }
        // No later entry closes the last run; with no entries there is none to return.
        if (run is { } final)
            yield return final;
    }

    static void Load(params Sprite[] sprites)
    {
        foreach (var sprite in sprites)
        {
            // The first picture that fails ends the call, so later ones in the same list go
            // unreported.
            if (sprite.Size is not { X: > 0, Y: > 0 })
                throw new InvalidDataException($"the picture \"{sprite.Name}\" has no size");
        }
    }
}
