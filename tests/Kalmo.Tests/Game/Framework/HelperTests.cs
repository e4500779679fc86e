using QZ;

namespace Kalmo.Tests.Game;

public sealed class HelperTests
{
    [Fact]
    public void AMultiMapDropsEmptyKeysButAMapSetKeepsThem()
    {
        Dictionary<int, List<string>> map = [];
        QZ.Dictionary.SmartAdd(map, 1, "a");
        QZ.Dictionary.SmartAddRange(map, 2, ["b", "c"]);
        QZ.Dictionary.Clone(map, out var copy);
        QZ.Dictionary.Remove(copy, 2, "b");
        QZ.Dictionary.Remove(map, copy);
        Assert.Equal(["b"], Assert.Single(map).Value);

        var set = new MapSet<int, string>();
        Assert.Equal((true, false, true), (set.Add(1, "a"), set.Add(1, "a"), set.Remove(1, "a")));
        Assert.True(set.Contains(1));
    }

    [Fact]
    public void ClearingReachesIntoNestedCollectionsExceptListsInArrays()
    {
        var (inSet, inArray, array) = (new List<int> { 1 }, new List<int> { 1 }, new[] { 1, 2 });
        var arrayOfLists = new[] { inArray };

        QZ.Dictionary.ClearAndNull(new Dictionary<int, HashSet<List<int>>> { [0] = [inSet] });
        QZ.Dictionary.ClearAndNull(new Dictionary<int, List<int[]>> { [0] = [array] });
        QZ.Dictionary.ClearAndNull(new Dictionary<int, List<int>[]> { [0] = arrayOfLists });

        Assert.Equal((0, 1, 0), (inSet.Count, inArray.Count, array.Sum()));
        Assert.Null(arrayOfLists[0]);
    }

    [Fact]
    public void ShufflingReachesEveryOrder()
    {
        using var game = Playtest.Empty();
        var orders = Enumerable.Range(0, 100).Select(_ =>
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            return string.Concat(list);
        });

        Assert.Equal(6, orders.Distinct().Count());
    }

    [Theory]
    [InlineData(1234567, 0, "1,234,567")]
    [InlineData(16777217, 0, "16,777,216")]
    [InlineData(5, 4, "   5")]
    [InlineData(0, 0, "0")]
    public void NumbersAreGroupedAndPadded(int number, uint padding, string text) =>
        Assert.Equal(text, QZ.String.FromNumber(number, padding));

    [Fact]
    public void AnEmptyBoxMeetsNothingAndTakesTheShapeMergedIntoIt()
    {
        var box = new BoundRect(new Vector2(1, 1), new Vector2(3, 2));

        Assert.False(BoundRect.Empty().Intersects(box));
        Assert.True(box.Intersects(new BoundRect(new Rect(3, 0, 1, 1))));
        var merged = BoundRect.Empty().Merge(box);
        Assert.Equal((new Vector2(2, 1.5f), 2f), (merged.center, merged.area));
    }
}
