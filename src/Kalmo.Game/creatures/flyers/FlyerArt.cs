/*
 * Holds the pictures as shared Sprite instances, created once when the class is first used, so
 * every object built from them refers to the same ones. The cage and bird templates take their
 * pieces from here, and the cage switches between the plain and linked backs.
 */
namespace KALMO;

/// <summary>The pictures of the bird cage, the bird and the bat, in the colours of the cast.</summary>
public static class FlyerArt
{
    public static readonly Sprite CageBack = new("flyers/cage-back");
    /// <summary>
    /// Must match CageBack in size and middle, because the cage shows one or the other on the same
    /// renderer.
    /// </summary>
    public static readonly Sprite CageBackLinked = new("flyers/cage-back-linked");
    public static readonly Sprite CageBird = new("flyers/cage-bird");
    public static readonly Sprite CageBars = new("flyers/cage-bars");
    public static readonly Sprite CageBase = new("flyers/cage-base");
    public static readonly Sprite Bird = new("flyers/bird");

    public static readonly Sprite LockerRed = new("flyers/locker-red");
    public static readonly Sprite LockerBlue = new("flyers/locker-blue");
    public static readonly Sprite LockerOrange = new("flyers/locker-orange");
    public static readonly Sprite LockerGreen = new("flyers/locker-green");

    public static readonly Sprite BatBody = new("flyers/bat-body");
    public static readonly Sprite BatBodySleep = new("flyers/bat-body-sleep");
    public static readonly Sprite BatWingLeft = new("flyers/bat-wing-left");
    public static readonly Sprite BatWingRight = new("flyers/bat-wing-right");
    public static readonly Sprite BatHandle = new("flyers/bat-handle");

    /// <summary>
    /// Each read builds a new list over the same instances. It is kept by hand, so a picture added
    /// above is missing here until it is listed too.
    /// </summary>
    public static IEnumerable<Sprite> All =>
    [
        CageBack, CageBackLinked, CageBird, CageBars, CageBase, Bird,
        LockerRed, LockerBlue, LockerOrange, LockerGreen,
        BatBody, BatBodySleep, BatWingLeft, BatWingRight, BatHandle,
    ];
}
