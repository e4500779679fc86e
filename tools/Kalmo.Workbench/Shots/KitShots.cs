/*
 * Shows the interface kit as loose pieces, as moods of Nuk, and as two finished popups. Each shot
 * hands a builder to OnBeach, which puts its result over a beach backdrop with a camera. On the
 * way, Sample replaces localized texts with their own terms, so the words written in the builders
 * are the words on screen. The form's shot also taps and types, to show a field in use and an open
 * list.
 */
using KALMO;

namespace Kalmo.Workbench;

/// <summary>Every piece of the interface kit, and popups made of them.</summary>
sealed class KitShots : IShotProvider
{
    /// <summary>
    /// PiecesPage zips this list by position with six icons for square buttons and six for round
    /// ones, so Go gets Home and Tick. Zip stops at the shorter list: a new accent shows up in a
    /// row only once that row has another icon too.
    /// </summary>
    static readonly Accent[] Accents = [Accent.Go, Accent.Secondary, Accent.Alert, Accent.Reward, Accent.Locked, Accent.Cream];

    public IEnumerable<Shot> Shots() =>
    [
        new("kit-pieces", () => OnBeach(PiecesPage), game => game.Seconds(1)),
        new("kit-nuk", () => OnBeach(NukPage), game => game.Seconds(0.8)),
        new("kit-nuk-world", () => OnBeach(() => NukRig.ForWorld(NukMood.Wave, 3, 5).gameObject), game => game.Seconds(0.8)),
        new("kit-popup", () => OnBeach(() => Result().Root), game => game.Seconds(1.4)),
        new("kit-form", () => OnBeach(() => Form().Root), game =>
        {
            // The typed text follows the tap on the field, and the dropdown is tapped last so that
            // it is still open when the shot ends.
            game.Frames(2);
            game.Tap("TextField");
            game.Type("Lovely game!");
            game.Tap("Dropdown");
            game.Seconds(0.5);
        }),
    ];

    /// <summary>
    /// The builder is passed as a function because it has to run inside the scene's own set-up, not
    /// before the scene exists.
    /// </summary>
    static Playtest OnBeach(Func<SceneObject> build) => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera()),
        Kit.Page("Beach", 0, Kit.Picture(Art.Beach)).gameObject,
        Sample(build()),
    ]);

    /// <summary>Shows the terms themselves, so that sample words need no place in the game's texts.</summary>
    static SceneObject Sample(SceneObject page)
    {
        // Both values on the right are read before either target is written, so the label gets the
        // old term even though the term is cleared in the same statement. Inactive children are
        // included, so hidden texts are converted as well.
        foreach (var text in page.GetAllInChildren<LocalizedText>(includeInactive: true))
            (text.Require<Label>().Text, text.Term) = (text.Term, "");
        return page;
    }

    /// <summary>
    /// The samples reach for extremes as well as common cases: badges of one and three digits, a
    /// bar at 0.01 beside one at 0.7, and buttons with and without icons.
    /// </summary>
    static SceneObject PiecesPage() => Kit.Page("Pieces", 1, Kit.Column(16,
        Kit.Row(44,
            Kit.Purse(Art.Energy, 280, Kit.Counter(4, 40), Kit.Pill(Kit.Value("12:36", 26).Tinted(Palette.SoftInk))),
            Kit.Purse(Art.Coin, 260, Kit.Counter(1250), Kit.SquareButton(Glyph.Plus, null, Accent.Go, 44))),
        Kit.Panel(
            Kit.Heading("A heading"),
            Kit.Body("Prose wraps, and can be <b>bold</b> where it matters most."),
            Kit.Choice(Kit.Button("Restart", null, Accent.Secondary, Glyph.Restart), Kit.Button("Play", icon: Glyph.Play)),
            Kit.Choice(Kit.Button("Give up", null, Accent.Alert), Kit.Button(Kit.Value("100"), null, Accent.Reward, Art.Coin)),
            Kit.Choice(Kit.Button("Locked", null, Accent.Locked, Art.Lock), Kit.Button("Maybe later on", null, Accent.Cream)),
            Kit.Row(8, [.. Accents.Zip([Glyph.Home, Glyph.Gear, Glyph.Pause, Glyph.Video, Glyph.Bell, Art.PowerHint], SquareButton)]),
            Kit.Row(8, [.. Accents.Zip([Glyph.Tick, Glyph.Info, Glyph.Close, Glyph.Plus, Glyph.Back, Glyph.Mail], RoundButton)]),
            Kit.Row(12,
                Kit.Badge("3"), Kit.Badge("128"), Kit.Badge(Kit.Picture(Glyph.Plus), Accent.Go),
                Kit.Badge(Kit.Picture(Art.Lock), Accent.Locked), Kit.Pill(Art.Ticket, Kit.Value("12"))),
            Kit.Bar().SetAtOnce(0.7f),
            Kit.Bar(accent: Accent.Reward, height: 40).SetAtOnce(0.01f),
            Kit.Row(20, Kit.Switch(true), Kit.Switch(), Kit.Checkbox("Tick", true), Kit.Spinner(56)),
            Kit.Link("A link")),
        Kit.Bubble(Kit.Body("Drag from one ball to the next.")),
        Kit.Box(0, 10),
        Kit.Line("On scenery", 48).Outlined())).gameObject;

    /// <summary>
    /// Zip passes the accent first while the kit takes the icon first, so this and RoundButton swap
    /// the two.
    /// </summary>
    static Entity SquareButton(Accent accent, Sprite icon) => Kit.SquareButton(icon, null, accent);

    static Entity RoundButton(Accent accent, Sprite icon) => Kit.RoundButton(icon, null, accent);

    /// <summary>
    /// The grid is built from the enum itself, so a new mood appears here, captioned with its name,
    /// without a change to this method.
    /// </summary>
    static SceneObject NukPage() => Kit.Page("Moods", 1, Kit.Grid(2, 30,
        [.. Enum.GetValues<NukMood>().Select(mood => Kit.Column(0, Kit.Nuk(mood, 260), Kit.Value($"{mood}", 30).Outlined()))])).gameObject;

    /// <summary>
    /// The side stars mirror each other in place and tilt, and the three pop in from left to right
    /// at 0.2, 0.4 and 0.6. The shot runs for 1.4 seconds, which leaves time after the last one.
    /// </summary>
    static PopupFrame Result() => Kit.Popup("Wonderful!",
            Kit.Subtitle(Kit.Line("LEVEL 24", 27)),
            Kit.Box(Kit.ContentWidth, 172,
                Kit.Glow(380),
                Kit.Picture(Art.Star, 144).At(-168, -14).Turned(14).PoppingIn(0.2f),
                Kit.Picture(Art.Star, 188).At(0, 4).PoppingIn(0.4f),
                Kit.Picture(Art.Star, 144).At(168, -14).Turned(-14).PoppingIn(0.6f),
                Kit.Picture(Art.Sparkle, 30).At(-84, 66).Tinted(Accent.Reward.Face).Twinkling(),
                Kit.Picture(Art.Sparkle, 30).At(238, 40).Tinted(Accent.Reward.Face).Twinkling(0.4f)),
            Kit.Inset(Kit.Row(36,
                Kit.Picture(Art.Medal, 156),
                Kit.Column(-2,
                    Kit.Line("SCORE", 22).Tinted(Palette.SoftInk),
                    Kit.Counter(2860, 78),
                    Kit.Pill(Kit.Line("Best", 25).Tinted(Palette.SoftInk), Kit.Box(30, 0), Kit.Value("3,120", 29)).Tinted(Palette.Panel)))),
            Kit.Choice(Kit.Button("Restart", null, Accent.Secondary, Glyph.Restart), Kit.Button("Map", icon: Glyph.Map)))
        .WithNuk(NukMood.Cheer).WithRays().WithoutCloseButton();

    /// <summary>
    /// Stresses the popup with a long title, a crest and many kinds of input. Eight rows of 84 come
    /// to 672, more than the list's 300, so there is something to scroll.
    /// </summary>
    static PopupFrame Form() => Kit.Popup("A rather long title here",
            Kit.Tabs(Kit.Tab("Friends"), Kit.Tab("World"), Kit.Tab("Week")),
            Kit.ScrollList(300, [.. Enumerable.Range(1, 8).Select(Rank)]),
            Kit.TextField("Your name"),
            Kit.TextField("Tell us what you think", lines: 2),
            Kit.Showcase(Kit.Picture(Art.Gift, 150)),
            Kit.Dropdown(["A question", "An idea"]),
            Kit.Button("Send", icon: Glyph.Mail))
        .WithAccent(Accent.Secondary).WithCrest(Kit.Picture(Art.Trophy, 150));

    /// <summary>
    /// Integer division gives falling scores of different widths: 9000 for place 1, 4500 for 2,
    /// 1125 for 8. Places must start at 1, as zero would throw.
    /// </summary>
    static Entity Rank(int place) => Kit.ListRow(84,
        Kit.Badge($"{place}", Accent.Reward).At(40, 3, Anchor.Left),
        Kit.Picture(Art.Avatar, 56).At(102, 3, Anchor.Left),
        Kit.Value("Robin", 28).At(190, 3, Anchor.Left),
        Kit.Counter(9000 / place, 30).At(-70, 3, Anchor.Right));
}
