/*
 * Holds the shared icon sprites of the interface, and tells them from full-colour pictures by size
 * alone. The button builders in `Kit` ask `Is` how large to draw an icon, because these signs get
 * a smaller share of the face than other pictures do.
 */
namespace KALMO;

/// <summary>White signs for buttons, 64 pixels square; tint one to show it on cream.</summary>
public static class Glyph
{
    public static readonly Sprite ArrowDown = new("icons/arrow-down");
    public static readonly Sprite ArrowLeft = new("icons/arrow-left");
    public static readonly Sprite ArrowRight = new("icons/arrow-right");
    public static readonly Sprite ArrowUp = new("icons/arrow-up");
    public static readonly Sprite Back = new("icons/back");
    public static readonly Sprite Bell = new("icons/bell");
    public static readonly Sprite Brush = new("icons/brush");
    public static readonly Sprite Camera = new("icons/camera");
    public static readonly Sprite Eraser = new("icons/eraser");
    public static readonly Sprite BellOff = new("icons/bell-off");
    public static readonly Sprite Clock = new("icons/clock");
    /// <summary>
    /// Also the yardstick for `Is`: if this picture changes size alone, the other signs here stop
    /// being recognised and buttons draw them at the larger scale.
    /// </summary>
    public static readonly Sprite Close = new("icons/close");
    public static readonly Sprite Exit = new("icons/exit");
    public static readonly Sprite Gear = new("icons/gear");
    public static readonly Sprite Home = new("icons/home");
    public static readonly Sprite Infinity = new("icons/infinity");
    public static readonly Sprite Info = new("icons/info");
    public static readonly Sprite Language = new("icons/language");
    public static readonly Sprite Mail = new("icons/mail");
    public static readonly Sprite Map = new("icons/map");
    public static readonly Sprite Minus = new("icons/minus");
    public static readonly Sprite Music = new("icons/music");
    public static readonly Sprite MusicOff = new("icons/music-off");
    public static readonly Sprite Pause = new("icons/pause");
    public static readonly Sprite People = new("icons/people");
    public static readonly Sprite Person = new("icons/person");
    public static readonly Sprite Pin = new("icons/pin");
    public static readonly Sprite Play = new("icons/play");
    public static readonly Sprite Plus = new("icons/plus");
    public static readonly Sprite Question = new("icons/question");
    public static readonly Sprite Restart = new("icons/restart");
    public static readonly Sprite Share = new("icons/share");
    public static readonly Sprite Skip = new("icons/skip");
    public static readonly Sprite Sound = new("icons/sound");
    public static readonly Sprite SoundOff = new("icons/sound-off");
    /// <summary>
    /// `Kit.Checkbox` tints this one and uses it as the toggle's mark.
    /// </summary>
    public static readonly Sprite Tick = new("icons/tick");
    public static readonly Sprite Trash = new("icons/trash");
    public static readonly Sprite Picture = new("icons/picture");
    public static readonly Sprite Pointer = new("icons/pointer");
    public static readonly Sprite Video = new("icons/video");

    /// <summary>
    /// Compares sizes, not membership, so an unlisted sprite as large as `Close` passes too, and a
    /// new sign must match that size. On a square button of 76, a sign is drawn at 76 * 0.68, about
    /// 52, and another picture at 76 * 0.88, about 67. The sprite must not be null; `Kit.Button`
    /// checks its optional icon before it asks.
    /// </summary>
    public static bool Is(Sprite sprite) => sprite.Size == Close.Size;
}
