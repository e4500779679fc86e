/*
 * Pins down what the helpers for collections, arrays, text, curves, colours and boxes return,
 * above all at the edges: duplicates, missing keys, null sources, indexes past the end and
 * inverted corners. The tests don't depend on one another; they feed small literal inputs to a
 * helper and compare the result or the mutated argument. Those that read warnings or logs, or draw
 * random values, first open an empty Playtest and dispose it at the end. Note supplies a mutable
 * element, so a reference shared by a clone would show up as changed text.
 */
using QZ;

namespace Kalmo.Tests.Game;

public sealed class HelperTests
{
    [Fact]
    public void AMultiMapDropsEmptyKeysButAMapSetKeepsThem()
    {
        // The copy becomes {1: [a], 2: [c]}, and taking its values out of the map leaves just "b"
        // under key 2. Key 1 has run empty and must be gone, or Single fails. Had the copy shared
        // its lists with the map, "b" would have vanished from both.
        Dictionary<int, List<string>> map = [];
        QZ.Dictionary.SmartAdd(map, 1, "a");
        QZ.Dictionary.SmartAddRange(map, 2, ["b", "c"]);
        QZ.Dictionary.Clone(map, out var copy);
        QZ.Dictionary.Remove(copy, 2, "b");
        QZ.Dictionary.Remove(map, copy);
        Assert.Equal(["b"], Assert.Single(map).Value);

        var set = new MapSet<int, string>();
        // The second Add reports a duplicate with false. Removing the last value leaves the key
        // behind with an empty set, so Contains(1) still holds.
        Assert.Equal((true, false, true), (set.Add(1, "a"), set.Add(1, "a"), set.Remove(1, "a")));
        Assert.True(set.Contains(1));
    }

    [Fact]
    public void ClearingReachesIntoNestedCollectionsExceptListsInArrays()
    {
        // The inner objects are kept in locals because the dictionaries are temporary; what the
        // clearing did can be read just from these references afterwards.
        var (inSet, inArray, array) = (new List<int> { 1 }, new List<int> { 1 }, new[] { 1, 2 });
        var arrayOfLists = new[] { inArray };

        QZ.Dictionary.ClearAndNull(new Dictionary<int, HashSet<List<int>>> { [0] = [inSet] });
        QZ.Dictionary.ClearAndNull(new Dictionary<int, List<int[]>> { [0] = [array] });
        QZ.Dictionary.ClearAndNull(new Dictionary<int, List<int>[]> { [0] = arrayOfLists });

        // The list inside the set is emptied and the int array is zeroed, while the list held by
        // an array keeps its element and merely loses its slot, which becomes null.
        Assert.Equal((0, 1, 0), (inSet.Count, inArray.Count, array.Sum()));
        Assert.Null(arrayOfLists[0]);

        var (set, field) = (new HashSet<int> { 1 }, new Dictionary<int, HashSet<int>[]>());
        var arrayOfSets = new[] { set };
        field[0] = arrayOfSets;
        QZ.Dictionary.Clear(field);
        // A set held by an array is emptied as well as dropped from its slot, unlike the list in
        // an array above.
        Assert.Equal((0, 0, (HashSet<int>?)null), (field.Count, set.Count, arrayOfSets[0]));
    }

    /// <summary>
    /// The comparison runs one way and ignores how often a value occurs: {1, 1} matches {1, 2}
    /// because both ones are found there, but with the arguments swapped the 2 would find no
    /// partner. Two empty arrays match; an empty one and null do not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { 1, 2 }, true)]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1 }, true)]
    [InlineData(new[] { 1 }, new[] { 1, 1 }, false)]
    [InlineData(new[] { 1, 3 }, new[] { 1, 2 }, false)]
    [InlineData(new int[0], new int[0], true)]
    [InlineData(new int[0], null, false)]
    public void ArraysAreIdenticalWhenTheLengthsAgreeAndEachElementOfTheFirstOccursInTheSecond(int[] a, int[]? b, bool identical) =>
        Assert.Equal(identical, QZ.Array.IsIdentical(ref a, ref b));

    [Fact]
    public void ClonesShareNothingAndANullSourceLeavesTheDestinationAlone()
    {
        Note[] source = [new() { Text = "a" }], kept = [new() { Text = "kept" }];
        List<Note> list = [], listSource = [.. source];

        Note[]? missing = null;
        QZ.Array.CloneNewDatas(ref missing, ref kept);
        Assert.Equal("kept", kept[0].Text);

        // Holds on to the old destination array: the clone goes into a new array, and the old one
        // has its slots set to null.
        var replaced = kept;
        QZ.Array.CloneNewDatas(ref source, ref kept);
        QZ.List.CloneNewDatas(ref listSource, ref list);
        source[0].Text = "changed";

        Assert.Equal(("a", "a"), (kept[0].Text, list[0].Text));
        Assert.Null(replaced[0]);
    }

    [Fact]
    public void AddingKeepsWhatIsThereAndAMissingKeyTakesTheCallersList()
    {
        using var game = Playtest.Empty();
        Dictionary<int, string> plain = new() { [1] = "first" };
        Dictionary<int, List<string>> multi = [];
        List<string> mine = ["a"], list = [];

        QZ.Dictionary.SmartAdd(plain, 1, "second");
        // Key 1 is missing, so the caller's own list is stored rather than a copy. That is why the
        // "b" added next also turns up in mine.
        QZ.Dictionary.SmartAddRange(multi, 1, mine);
        QZ.Dictionary.SmartAdd(multi, 1, "b");

        Assert.Equal("first", plain[1]);
        Assert.Equal(["The key :: 1 is already exist in the dictionary"], game.Warnings);
        Assert.Equal(["a", "b"], mine);
        Assert.Equal((true, false), (list.SmartAdd("x"), list.SmartAdd("x")));
        Assert.Equal(["x"], list);
        // An index past the end yields null instead of throwing; a valid index returns the element
        // it removed.
        Assert.Equal((null, "x"), (ListExtension.RemoveAt(list, 1), ListExtension.RemoveAt(list, 0)));
        Assert.Empty(list);
    }

    [Fact]
    public void LogsListElementsEachFollowedByAComma()
    {
        using var game = Playtest.Empty();

        QZ.List.Log("p", [1, 2]);
        QZ.List.Log("p", [new[] { 1, 2 }, [3]]);
        QZ.List.LogArrayElements("p", [new[] { 1, 2 }, [3]], number => number * 10);
        QZ.Dictionary.Log("p", new Dictionary<int, string> { [1] = "a", [2] = "b" });
        QZ.Dictionary.Log("p", new Dictionary<int, HashSet<int>> { [1] = [5, 6], [2] = [] });

        // The separator follows the last element too. Nested arrays are prefixed with their index,
        // LogArrayElements flattens them after applying the function, and a set's elements run
        // straight into the next key, as in "5,6,2::".
        Assert.Equal(["p\n1,2,", "p\n0::1,2,\n1::3,\n", "p\n10,20,30,", "p\n1_a\n2_b\n", "p\n1::\n5,6,2::\n"],
            game.Logged.Where(entry => entry.Level == LogLevel.Info && entry.Message.StartsWith('p')).Select(entry => entry.Message));
    }

    [Fact]
    public void EveryCallbackThatIsThereIsCalledInOrder()
    {
        var heard = new List<string>();
        Action<int>?[] callbacks = [n => heard.Add($"first {n}"), null, n => heard.Add($"third {n}")];

        callbacks.InvokeIfNotNull(7);
        ((Action?[]?)null).InvokeIfNotNull();
        ((Action<int, int>?)null).InvokeIfNotNull(1, 2);

        Assert.Equal(["first 7", "third 7"], heard);
    }

    [Fact]
    public void ShufflingReachesEveryOrder()
    {
        using var game = Playtest.Empty();
        // The query is lazy, so the shuffles run inside the assertion, while the game is still
        // open. Three elements have 3! = 6 orders; with a fair shuffle, 100 tries miss one of them
        // with a chance below one in a million.
        var orders = Enumerable.Range(0, 100).Select(_ =>
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            return string.Concat(list);
        });

        Assert.Equal(6, orders.Distinct().Count());
    }

    /// <summary>
    /// Padding is a minimum total width that counts the separators: "12.345" has six characters and
    /// gets one space to reach 7. The row with 16777217 expects 16,777,216, the nearest value a
    /// single-precision float can hold. The empty name selects the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("", 1234567, 0, "1,234,567")]
    [InlineData("", 16777217, 0, "16,777,216")]
    [InlineData("", 5, 4, "   5")]
    [InlineData("", 0, 0, "0")]
    [InlineData("de-DE", 1234567, 0, "1.234.567")]
    [InlineData("tr-TR", 12345, 7, " 12.345")]
    [InlineData("en-US", 1234, 0, "1,234")]
    public void NumbersAreGroupedAsThePlayersCultureGroupsThemAndPadded(string culture, int number, uint padding, string text)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new(culture);
            Assert.Equal(text, QZ.String.FromNumber(number, padding));
        }
        finally
        {
            // Restored even when the assertion throws, so the changed culture can't leak into code
            // that runs later in the same context.
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Digits are joined across the letters between them, so "a1b2" gives 12, and leading zeros
    /// drop out. A null expectation stands for an exception: either there is no digit, or the
    /// number exceeds the range of int.
    /// </summary>
    [Theory]
    [InlineData("a1b2", 12)]
    [InlineData("007", 7)]
    [InlineData("no digits", null)]
    [InlineData("x99999999999", null)]
    public void TheDigitsOfATextAreReadInTheirOrder(string text, int? number)
    {
        if (number is { } digits)
            Assert.Equal(digits, QZ.String.GetDigit(text));
        else
            Assert.ThrowsAny<Exception>(() => QZ.String.GetDigit(text));
    }

    [Fact]
    public void TurnsAreCounterClockwiseAndCurvesEndWhereTheyShould()
    {
        Assert.Equal((1f, -1f), (Vector2.UnitX.Orient(Vector2.UnitY), Vector2.UnitY.Orient(Vector2.UnitX)));
        // With three points the sign is that of (b - a) × (c - a), here (1, 0) × (0, 1) = 1. The
        // rounding below absorbs the float error of a 90 degree turn.
        Assert.Equal(1f, new Vector2(1, 1).Orient(new Vector2(2, 1), new Vector2(1, 2)));
        var turned = Vector2.UnitX.Rotate(90f);
        Assert.Equal((0f, 1f), (MathF.Round(turned.X, 5), MathF.Round(turned.Y, 5)));

        var (start, bend, end) = (new Vector3(0, 0, 1), new Vector3(1, 2, 1), new Vector3(2, 0, 1));
        // Halfway, the curve is a quarter start, half bend and a quarter end: x = 0.5 + 0.5 = 1
        // and y = 0.5 · 2 = 1. Values outside 0 to 1 are clamped to the end points.
        Assert.Equal(
            [start, new Vector3(1, 1, 1), end, start],
            new[] { 0f, 0.5f, 1.5f, -1f }.Select(percent => VectorUtil.LerpQuadraticBezierMovement(percent, start, bend, end)));

        var orange = new HexColor(255, 128, 0).ToColor();
        Assert.Equal((1f, 0.50196f, 0f, 1f), (orange.R, MathF.Round(orange.G, 5), orange.B, orange.A));
    }

    [Fact]
    public void ARangeOfOneNumberAlwaysGivesIt()
    {
        using var game = Playtest.Empty();
        var range = new RangedInt(3, 3);
        var wide = new RangedInt(1, 4);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(3, range.RandomValue()));
        // Both bounds can be drawn, so 4 has to turn up among the values too.
        Assert.Equal([1, 2, 3, 4], Enumerable.Range(0, 200).Select(_ => wide.RandomValue()).Distinct().Order());
    }

    [Fact]
    public void AnEmptyBoxMeetsNothingAndTakesTheShapeMergedIntoIt()
    {
        var box = new BoundRect(new Vector2(1, 1), new Vector2(3, 2));

        Assert.False(BoundRect.Empty().Intersects(box));
        // The two boxes share just the corner point (3, 1), so touching counts as meeting.
        Assert.True(box.Intersects(new BoundRect(new Rect(3, 0, 1, 1))));
        var merged = BoundRect.Empty().Merge(box);
        Assert.Equal((new Vector2(2, 1.5f), 2f), (merged.center, merged.area));
        // Corners given in the wrong order are not swapped; the negative width yields an area of 0
        // rather than -2.
        Assert.Equal(0f, new BoundRect(new Vector2(3, 1), new Vector2(1, 2)).area);
    }

    sealed class Note : IClone<Note>
    {
        public string Text = "";

        public Note CloneData() => new() { Text = Text };
    }
}
