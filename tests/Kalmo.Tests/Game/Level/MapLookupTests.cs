/*
 * Checks how MapUtil.FindMapInScene chooses when a component is there twice or not at all: the
 * first object wins, a missing one gives null, and both cases leave a warning.
 */
using KALMO;

namespace Kalmo.Tests.Game;

public sealed class MapLookupTests
{
    [Fact]
    public void AMapIsLookedForInTheSceneAndTheFirstOfSeveralIsTaken()
    {
        using var game = Playtest.InScene(() => [new SceneObject("first").With(new HandLaid()), new SceneObject("second").With(new HandLaid())]);

        var found = MapUtil.FindMapInScene<HandLaid>(true);
        var absent = MapUtil.FindMapInScene<Camera>(true);

        Assert.Equal("first", found!.gameObject.name);
        Assert.Null(absent);
        // The warnings are expected in the order of the two calls.
        Assert.Equal(
            ["Map :: 2 HandLaid was found in the scene. Scene should only have 1 map.", "Map :: Camera was not found."],
            game.Warnings.Where(warning => warning.StartsWith("Map ::", StringComparison.Ordinal)));
    }

    sealed class HandLaid : Component;
}
