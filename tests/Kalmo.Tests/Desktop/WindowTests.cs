/*
 * Checks how the game's tall screen is fitted into a window of another shape, and how a data
 * folder is held by one running copy. The letterbox test is pure arithmetic on window sizes. The
 * lock test works in a temporary folder of its own and deletes it even when an assertion fails.
 */
using Kalmo.Desktop;

namespace Kalmo.Tests.Desktop;

public sealed class WindowTests
{
    /// <summary>
    /// In the second case 521 + 558 + 521 = 1600, so the spare width is split evenly.
    /// </summary>
    [Theory]
    [InlineData(720, 1370, 0, 0, 720, 1370)]
    [InlineData(1600, 1060, 521, 0, 558, 1060)]
    [InlineData(721, 1369, 0, 0, 721, 1369)]
    [InlineData(500, 2000, 0, 524, 500, 952)]
    public void The_screen_fills_the_window_on_whole_pixels_and_the_mouse_lands_where_it_points(
        int width, int height, int left, int top, int areaWidth, int areaHeight)
    {
        var box = new Letterbox(width, height);

        Assert.Equal((left, top, areaWidth, areaHeight), (box.Area.Left, box.Area.Top, box.Area.Width, box.Area.Height));
        Assert.Equal(box.Area.Size != box.Window, box.LeavesRoom);
        // Window pixels count downwards and screen units upwards, so the area's top left corner is
        // at full screen height.
        Assert.Equal(new(0, Screen.Height), box.ToScreen(new(left, top)));
        AssertNear(Screen.Size / 2, box.ToScreen(new(left + areaWidth / 2f, top + areaHeight / 2f)));
    }

    [Fact]
    public void A_data_folder_takes_one_copy_of_the_game_at_a_time()
    {
        var folder = Directory.CreateTempSubdirectory("kalmo-lock-").FullName;
        try
        {
            var first = InstanceLock.Take(folder);
            Assert.NotNull(first);
            Assert.Null(InstanceLock.Take(folder));
            // The folder stays taken until this handle is disposed.
            first.Dispose();
            using var second = InstanceLock.Take(folder);
            Assert.NotNull(second);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The screen is stretched by up to a pixel or two so that it ends on whole pixels.
    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 2f, $"{actual} is not {expected}");
}
