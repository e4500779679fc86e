/*
 * Checks LevelSheet from both ends. Looks gets bare ball tuples, and its remarks are compared as
 * one joined string. Write gets one level that can be staged and one that cannot, and its picture
 * is read back from a temporary folder.
 */
using System.Globalization;
using System.Numerics;
using Kalmo.Workbench;
using SkiaSharp;

namespace Kalmo.Tests.Workbench;

public sealed class LevelSheetTests
{
    const float R = 0.32f;

    // Each board as centres "x,y" of balls of the usual radius, a "!" on a ball outside the visible box; the second lies
    // 0.1 deep in its neighbours, as the lowest balls of a pile do.
    [Theory]
    [InlineData("", false, "no balls")]
    [InlineData("0,0 0.54,0 -0.54,0", false, "")]
    [InlineData("0,0 0.64,0 9,0!", false, "1 outside")]
    [InlineData("0,0 0.44,0 0,3", true, "overlap 0.20, never rests")]
    public void A_settled_board_is_remarked_on_for_what_is_plainly_wrong(string board, bool restless, string expected)
    {
        // RemoveEmptyEntries turns the empty board into no balls at all, where Split would
        // otherwise give one empty string to parse.
        var balls = board.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ball =>
        {
            var xy = ball.TrimEnd('!').Split(',').Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray();
            return (new Vector2(xy[0], xy[1]), R, !ball.EndsWith('!'));
        }).ToList();

        // Centres touch at 0.64, so 0.44 apart is an overlap of 0.20, while 0.54 passes.
        Assert.Equal(expected, string.Join(", ", LevelSheet.Looks(balls, restless)));
    }

    [Fact]
    public void A_sound_level_passes_unremarked_and_one_that_cannot_be_staged_is_named()
    {
        var folder = Directory.CreateTempSubdirectory("kalmo-sheet-").FullName;
        try
        {
            var path = Path.Combine(folder, "levels-test.png");
            var sheet = new LevelSheet("levels-test", [new(1, "tropical", ["16 colors basic"]), new(9999, "beyond the map", [])]);

            var remarks = sheet.Write(path);

            // Single also proves that level 1 drew no remark, since both levels report into the
            // same list.
            Assert.StartsWith("level 9999: not staged", Assert.Single(remarks));
            using var page = SKBitmap.Decode(path);
            Assert.True(page.Width > 2 * Screen.Width * 0.3f, $"two cells to a row, yet the page is {page.Width} wide");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
