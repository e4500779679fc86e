/*
 * Names the shared pictures by their paths, as static sprites that are built together and then
 * handed out as the same instances. Because they are shared, a variation should be a copy made
 * using "with", not a change to the field's sprite. Grounds that stretch over boxes of different
 * sizes carry a Border, whose edges keep their thickness while the middle gives way; icons and
 * poses carry none. ButtonLook pairs the lips here with the button faces of Accent.
 */
namespace KALMO;

/// <summary>The pictures that every screen shares; those that come in several colours belong to <see cref="Accent"/>.</summary>
public static class Art
{
    // Grounds and ornaments. Disc, Glow, Outline, Pill, Rays, Ring, Rounded, Sparkle, Spinner and the lips are white, for tinting.
    public static readonly Sprite BarTrack = new("ui/bar-track") { Border = new(15, 14, 15, 13) };
    public static readonly Sprite Beach = new("ui/beach");
    /// <summary>
    /// The path does not follow the field's name here, so a search for one misses the other.
    /// </summary>
    public static readonly Sprite LoadingHills = new("ui/loading");
    public static readonly Sprite Bubble = new("ui/bubble") { Border = new(36, 36, 36, 44) };
    /// <summary>
    /// A tail is a picture apart from the bubble, without a Border, so that it keeps its shape
    /// however far the bubble stretches.
    /// </summary>
    public static readonly Sprite BubbleTail = new("ui/bubble-tail");
    public static readonly Sprite BubbleTailUp = new("ui/bubble-tail-up");
    public static readonly Sprite Card = new("ui/card") { Border = new(26, 26, 26, 32) };
    public static readonly Sprite Counter = new("ui/counter") { Border = new(32, 32, 32, 41) };
    public static readonly Sprite Disc = new("ui/disc");
    public static readonly Sprite Field = new("ui/field") { Border = new(24, 28, 24, 24) };
    public static readonly Sprite FoliageCorner = new("ui/foliage-corner");
    public static readonly Sprite FoliageTop = new("ui/foliage-top");
    /// <summary>
    /// The edges take 60 + 60 across and 60 + 90 down at a pixel size of 1, so a box under 120 by
    /// 150 leaves no middle to stretch.
    /// </summary>
    public static readonly Sprite Frame = new("ui/frame") { Border = new(60, 60, 60, 90) };
    public static readonly Sprite Glow = new("ui/glow");
    public static readonly Sprite Inset = new("ui/inset") { Border = new(34, 38, 34, 34) };
    public static readonly Sprite Logo = new("ui/logo");
    public static readonly Sprite Outline = new("ui/outline") { Border = new(28) };
    public static readonly Sprite Panel = new("ui/panel") { Border = new(34, 38, 34, 48) };
    public static readonly Sprite Pill = new("ui/pill") { Border = new(22, 21, 22, 22) };
    public static readonly Sprite Rays = new("ui/rays");
    public static readonly Sprite Ring = new("ui/ring");
    /// <summary>
    /// Has no Border, like Accent.Round, which is drawn over it: a round button is scaled as a
    /// whole.
    /// </summary>
    public static readonly Sprite RoundLip = new("ui/round-lip");
    /// <summary>
    /// Toast lays this one picture down three times, as shadow, rim and face, and tells them apart
    /// only by tint and margins.
    /// </summary>
    public static readonly Sprite Rounded = new("ui/rounded") { Border = new(25) };
    public static readonly Sprite Sparkle = new("ui/sparkle");
    public static readonly Sprite Spinner = new("ui/spinner");
    /// <summary>
    /// Its Border of 28 matches Accent.Square. ButtonLook gives lip and face the same pixel size,
    /// so unequal borders would make their corners part.
    /// </summary>
    public static readonly Sprite SquareLip = new("ui/square-lip") { Border = new(28) };
    /// <summary>
    /// Both tabs have the same Border, so swapping one picture for the other leaves the corners and
    /// the room inside unchanged.
    /// </summary>
    public static readonly Sprite TabOff = new("ui/tab-off") { Border = new(26, 28, 26, 32) };
    public static readonly Sprite TabOn = new("ui/tab-on") { Border = new(26, 28, 26, 32) };
    public static readonly Sprite ToggleKnob = new("ui/toggle-knob");
    public static readonly Sprite ToggleOff = new("ui/toggle-off");
    public static readonly Sprite ToggleOn = new("ui/toggle-on");
    /// <summary>
    /// Its Border of 34 matches Accent.Wide, and its own height is what ButtonLook measures a wide
    /// button against to find its scale.
    /// </summary>
    public static readonly Sprite WideLip = new("ui/wide-lip") { Border = new(34) };

    // Icons in full colour.
    public static readonly Sprite Avatar = new("icons/avatar");
    /// <summary>
    /// On a button, an icon that Glyph does not recognise is drawn with a white tint, which keeps
    /// the colours of the picture, and its drop is left clear.
    /// </summary>
    public static readonly Sprite Bolt = new("icons/bolt");
    public static readonly Sprite Chest = new("icons/chest");
    public static readonly Sprite ChestOpen = new("icons/chest-open");
    public static readonly Sprite Cloud = new("icons/cloud");
    public static readonly Sprite CloudSync = new("icons/cloud-sync");
    public static readonly Sprite Coin = new("icons/coin");
    /// <summary>
    /// The five heaps are separate fields, not a list, so code that picks one by amount has to name
    /// each of them.
    /// </summary>
    public static readonly Sprite Coins1 = new("icons/coins-1");
    public static readonly Sprite Coins2 = new("icons/coins-2");
    public static readonly Sprite Coins3 = new("icons/coins-3");
    public static readonly Sprite Coins4 = new("icons/coins-4");
    public static readonly Sprite Coins5 = new("icons/coins-5");
    public static readonly Sprite Crown = new("icons/crown");
    public static readonly Sprite Done = new("icons/done");
    /// <summary>
    /// The three energy pictures are independent sprites; nothing here chooses between them, so
    /// whoever shows the state must swap them.
    /// </summary>
    public static readonly Sprite Energy = new("icons/energy");
    public static readonly Sprite EnergyEmpty = new("icons/energy-empty");
    public static readonly Sprite EnergyInfinite = new("icons/energy-infinite");
    public static readonly Sprite Failed = new("icons/failed");
    public static readonly Sprite Film = new("icons/film");
    public static readonly Sprite Friends = new("icons/friends");
    public static readonly Sprite Gift = new("icons/gift");
    public static readonly Sprite Hand = new("icons/hand");
    public static readonly Sprite Heart = new("icons/heart");
    public static readonly Sprite HeartHalfLeft = new("icons/heart-half-left");
    public static readonly Sprite HeartHalfRight = new("icons/heart-half-right");
    public static readonly Sprite Letter = new("icons/letter");
    public static readonly Sprite Lock = new("icons/lock");
    public static readonly Sprite Medal = new("icons/medal");
    public static readonly Sprite MedalEmpty = new("icons/medal-empty");
    public static readonly Sprite MedalSilver = new("icons/medal-silver");
    public static readonly Sprite MedalBronze = new("icons/medal-bronze");
    public static readonly Sprite NoConnection = new("icons/no-connection");
    /// <summary>
    /// The paths of the power icons share the prefix "power-", followed by the rest of the field's
    /// name in lower case with hyphens.
    /// </summary>
    public static readonly Sprite PowerAutoCount = new("icons/power-auto-count");
    public static readonly Sprite PowerBombMaker = new("icons/power-bomb-maker");
    public static readonly Sprite PowerColourBurst = new("icons/power-colour-burst");
    public static readonly Sprite PowerEraser = new("icons/power-eraser");
    public static readonly Sprite PowerHint = new("icons/power-hint");
    public static readonly Sprite PowerMover = new("icons/power-mover");
    public static readonly Sprite PowerRainbow = new("icons/power-rainbow");
    public static readonly Sprite PowerShuffle = new("icons/power-shuffle");
    public static readonly Sprite Shop = new("icons/shop");
    public static readonly Sprite Star = new("icons/star");
    public static readonly Sprite StarEmpty = new("icons/star-empty");
    /// <summary>
    /// Inside this class the plain name means the picture, not the QZ class that measures time.
    /// </summary>
    public static readonly Sprite Stopwatch = new("icons/stopwatch");
    public static readonly Sprite Ticket = new("icons/ticket");
    public static readonly Sprite Trophy = new("icons/trophy");
    public static readonly Sprite Warning = new("icons/warning");

    // Still poses; NukRig is the one that moves.
    public static readonly Sprite NukHello = new("nuk/hello");
    /// <summary>
    /// Each pose is a whole picture, so a change of mood is a change of sprite.
    /// </summary>
    public static readonly Sprite NukCheer = new("nuk/cheer");
    public static readonly Sprite NukSad = new("nuk/sad");
    public static readonly Sprite NukThinking = new("nuk/thinking");
    public static readonly Sprite NukSleepy = new("nuk/sleepy");
    public static readonly Sprite NukSurprised = new("nuk/surprised");
    public static readonly Sprite NukIris = new("nuk/iris");
}
