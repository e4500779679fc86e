/*
 * Builds the popups and buttons through which free coins, energy and hints are offered, paid out
 * and waited for. The public methods lay out widgets with Kit and attach a menu or button
 * behaviour, giving it the parts it has to change later. Private helpers hold the shared layouts:
 * the offer, the wait, the purse with its flight, and the shop row. Amounts and claims are decided
 * by the behaviours, so texts and badges with fixed numbers here have to agree with them.
 */
namespace KALMO;

/// <summary>The popups and buttons of the free coins, lives and hints that a rewarded video pays.</summary>
public static class FreeRewardTemplates
{
    /// <summary>The map's button: a bag of coins with the video sign on it, which rattles now and then.</summary>
    public static Button FreeCoinButton()
    {
        // The click action is null because ButtonFreeCoinMenu, added below, handles the press in
        // PressCommand; it also decides whether the button is visible.
        var button = Kit.SquareButton(Art.Coins3, null, Accent.Reward, 96).Named(nameof(ButtonFreeCoinMenu));
        button.Holding(Kit.Badge(Kit.Picture(Glyph.Video), Accent.Go).At(38, -38));
        button.Holding(Kit.Line("Free", 26).Outlined(Accent.Reward.Edge).At(0, -62));
        button.Wiggling();
        button.gameObject.Add(new ButtonFreeCoinMenu());
        return button;
    }

    /// <summary>The shop's free-energy offer, a row with its button.</summary>
    public static SceneObject FreeEnergyOffer() => Offer(Art.Energy, "Free energy", "Watch", new ButtonFreeEnergy());

    /// <summary>The shop's free-hint offer, a row with its button.</summary>
    public static SceneObject FreeHintOffer() => Offer(Art.PowerHint, "Free hints", "Watch", new ButtonShopHintWatchAd());

    public static FreeCoinMenu FreeCoin()
    {
        // Kept in a variable so that its ButtonWatchAd can be handed to the menu, whose OnCreate
        // gives it WatchAdReward as the reward action.
        var watch = ButtonWatchAd.Template(width: Kit.ContentWidth);
        return Kit.Popup("Free coins",
                Kit.Showcase(Kit.Picture(Art.Coins3, 160)),
                Kit.Body("Watch a short video and get a handful of coins for free.").Aligned(TextAlign.Center),
                watch)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Wave)
            .For(new FreeCoinMenu { m_buttonWatchAD = watch.Require<ButtonWatchAd>() });
    }

    public static WatchAdRewardMenu WatchAdReward()
    {
        var (purse, flight) = Purse(Art.Coin);
        var one = Kit.Picture(Art.Coins2, 150).PoppingIn();
        // The second picture and the x2 badge share a box with the first picture and start hidden;
        // the menu gets all three objects.
        var two = Kit.Picture(Art.Coins4, 170).PoppingIn().Hidden();
        var multiplier = Kit.Badge(Kit.Value("x2"), Accent.Alert).At(80, 56).PoppingIn(0.2f).Hidden();
        var text = RewardText(CoinRewardText.TERM);
        var watch = ButtonWatchAd.Template("Double it!", Kit.ContentWidth);
        var frame = Kit.Popup("Coins for you!",
                purse,
                Kit.Box(Kit.ContentWidth, 190, Kit.Rays(300, Accent.Reward.Face), Kit.Glow(280), one, two, multiplier),
                text,
                Kit.Caption("Watch one more video to double it!").Aligned(TextAlign.Center),
                watch)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Cheer).WithRays();
        // The flight is held by the window and not listed among the popup's contents, so that it
        // can cover them.
        frame.Window.Holding(flight.gameObject);
        return frame.For(new WatchAdRewardMenu
        {
            m_textRewards = text,
            m_rewardLocalize = text.Require<LocalizedText>(),
            m_imageCoin_x1 = one.gameObject,
            m_imageCoin_x2 = two.gameObject,
            m_groupMultiplier = multiplier.gameObject,
            m_buttonWatchAd = watch.Require<ButtonWatchAd>(),
            m_flight = flight,
        });
    }

    public static WatchAdRewardFinalMenu WatchAdRewardFinal()
    {
        var (purse, flight) = Purse(Art.Coin);
        var coins = Kit.Picture(Art.Coins5, 170).PoppingIn();
        var text = RewardText(CoinRewardText.TERM);
        var frame = Kit.Popup("Well done!",
                purse,
                Kit.Box(Kit.ContentWidth, 200, Kit.Rays(320, Accent.Reward.Face), Kit.Glow(300), coins,
                    Kit.Badge(Kit.Value("x4"), Accent.Alert).At(90, 60).PoppingIn(0.25f)),
                text,
                Kit.Button("Great!", WatchAdRewardFinalMenu.Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Reward).WithNuk(NukMood.Cheer).WithRays();
        frame.Window.Holding(flight.gameObject);
        return frame.For(new WatchAdRewardFinalMenu
        {
            m_textRewards = text,
            m_rewardLocalize = text.Require<LocalizedText>(),
            m_coinPicture = coins.transform,
            m_flight = flight,
        });
    }

    public static FreeCoinNotAvailableMenu FreeCoinNotAvailable()
    {
        // The term is the menu's own constant, so the check in its OnFrame finds it already in
        // place.
        var (frame, time) = WaitFrame("Free coins", Art.Stopwatch, "You have had your free coins. More are on their way!",
            FreeCoinNotAvailableMenu.TERM, Art.Coin, FreeCoinNotAvailableMenu.Hide);
        return frame.For(new FreeCoinNotAvailableMenu { m_textRemainingTimeLocalize = time });
    }

    public static FreeEnergyMenu FreeEnergy()
    {
        // A claim adds exactly one life in FreeEnergyMenu.SetEnergyReward, so this wording has to
        // change with that amount.
        var (frame, left, watch) = OfferFrame("Free energy", Art.Energy, "Watch a short video and get one energy for free.",
            "FreeEnergy/Left", Accent.Go, NukMood.Wave);
        return frame.For(new FreeEnergyMenu { m_localizationParam = left, m_buttonWatchAd = watch });
    }

    public static EnergyRewardMenu EnergyReward()
    {
        var (purse, flight) = Purse(Art.Energy);
        var energy = Kit.Picture(Art.Energy, 150).PoppingIn();
        // The +1 and the "one energy" below are fixed. They match the single life that
        // FreeEnergyMenu adds and the flight in EnergyRewardMenu, which runs from the current
        // count less one: with 3 lives now, from 2 to 3.
        var frame = Kit.Popup("Energy for you!",
                purse,
                Kit.Box(Kit.ContentWidth, 190, Kit.Rays(300, Accent.Go.Face), Kit.Glow(280), energy,
                    Kit.Badge(Kit.Value("+1"), Accent.Go).At(70, 56).PoppingIn(0.2f)),
                Kit.Body("Here is one energy. Have fun!").Aligned(TextAlign.Center),
                Kit.Button("Great!", EnergyRewardMenu.Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Go).WithNuk(NukMood.Cheer).WithRays();
        frame.Window.Holding(flight.gameObject);
        return frame.For(new EnergyRewardMenu { m_energyPicture = energy.transform, m_flight = flight });
    }

    public static FreeEnergyNotAvailableMenu FreeEnergyNotAvailable()
    {
        var (frame, time) = WaitFrame("Free energy", Art.EnergyEmpty, "That was all the free energy for now. More comes soon!",
            "FreeEnergy/Next", Art.Stopwatch, FreeEnergyNotAvailableMenu.Hide);
        return frame.For(new FreeEnergyNotAvailableMenu { m_paramManager = time });
    }

    public static FreeHintMenu FreeHint()
    {
        // Three is the most that FreeHintMenu.DrawHintAmount returns, so the promise here must
        // follow a change there.
        var (frame, left, watch) = OfferFrame("Free hints", Art.PowerHint, "Watch a short video and get up to three hints for free.",
            "FreeHint/Left", Accent.Secondary, NukMood.Thinking);
        return frame.For(new FreeHintMenu { m_localizationParam = left, m_buttonWatchAd = watch });
    }

    public static DoubleHintRewardMenu DoubleHintReward()
    {
        var (purse, flight) = Purse(Art.PowerHint);
        var hint = Kit.Picture(Art.PowerHint, 150).PoppingIn();
        // This term holds only until Init runs; SetRewardText then picks the one for a single
        // hint, several hints or a doubled total.
        var text = RewardText("You received hints");
        var again = Kit.Caption("Watch one more video to get them again!").Aligned(TextAlign.Center);
        var watch = ButtonWatchAd.Template("Double it!", Kit.ContentWidth);
        // Starts hidden because the video is still on offer; Init shows it in the doubled form,
        // when the watch button and the caption go.
        var done = Kit.Button("Great!", DoubleHintRewardMenu.Hide, width: Kit.ContentWidth).Hidden();
        var frame = Kit.Popup("Hints for you!",
                purse,
                Kit.Box(Kit.ContentWidth, 190, Kit.Rays(300, Accent.Secondary.Face), Kit.Glow(280), hint),
                text,
                again,
                watch,
                done)
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Cheer).WithRays();
        frame.Window.Holding(flight.gameObject);
        return frame.For(new DoubleHintRewardMenu
        {
            m_buttonWatchAd = watch.Require<ButtonWatchAd>(),
            m_doubleRewardText = again.gameObject,
            m_buttonDone = done.gameObject,
            m_textRewards = text,
            m_rewardLocalize = text.Require<LocalizedText>(),
            m_hintPicture = hint.transform,
            m_flight = flight,
        });
    }

    /// <summary>
    /// Built without WaitFrame, as its menu runs no countdown; the body names midnight instead,
    /// which is where FreeHintHandler ends its period.
    /// </summary>
    public static FreeHintNotAvailableMenu FreeHintNotAvailable() =>
        Kit.Popup("Free hints",
                Kit.Showcase(Kit.Picture(Art.Stopwatch, 140)),
                Kit.Body("You have had today's free hints. New ones come at midnight!").Aligned(TextAlign.Center),
                Kit.Button("OKAY!", FreeHintNotAvailableMenu.Hide))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Sleepy)
            .For(new FreeHintNotAvailableMenu());

    // The offer of a free reward: its picture, what it gives, the claims left and the watch-video button.
    static (PopupFrame Frame, LocalizedText Left, ButtonWatchAd Watch) OfferFrame(string title, Sprite picture, string body,
        string leftTerm, Accent accent, NukMood mood)
    {
        // No reward action is set here. The menu that receives the button has to supply it, as
        // ButtonWatchAd otherwise sends its request with a null action.
        var watch = ButtonWatchAd.Template(width: Kit.ContentWidth);
        var left = Kit.Line(leftTerm, 27).Tinted(Palette.SoftInk);
        var frame = Kit.Popup(title,
                Kit.Showcase(Kit.Picture(picture, 150)),
                Kit.Body(body).Aligned(TextAlign.Center),
                Kit.Pill(left).Tinted(Palette.Inset),
                watch)
            .WithAccent(accent).WithNuk(mood);
        return (frame, left.Require<LocalizedText>(), watch.Require<ButtonWatchAd>());
    }

    // The wait for the next free reward: what is used up, and the time left beside a small picture.
    static (PopupFrame Frame, LocalizedText Time) WaitFrame(string title, Sprite picture, string body, string timeTerm, Sprite icon,
        Action hide)
    {
        // The icon and the gap take 56 + 14 = 70 of the inner width, and the text may use the
        // rest.
        const float IconSize = 56, IconGap = 14;
        // The time shrinks rather than push the row out of its well.
        var time = Kit.Line(timeTerm, 34, Kit.InnerWidth - IconSize - IconGap);
        var frame = Kit.Popup(title,
                Kit.Showcase(Kit.Picture(picture, 140)),
                Kit.Body(body).Aligned(TextAlign.Center),
                Kit.Inset(Kit.Row(IconGap, Kit.Picture(icon, IconSize), time)),
                Kit.Button("OKAY!", hide))
            .WithAccent(Accent.Secondary).WithNuk(NukMood.Sleepy);
        return (frame, time.Require<LocalizedText>());
    }

    // A heading-sized text of a term that the popup fills in.
    static Label RewardText(string term) => Kit.Text(term, Lettering.Heading, Palette.Ink).Aligned(TextAlign.Center);

    // What the reward adds to, as a counter on a pill, and the flight that carries the reward into it; the flight
    // lies over the whole window so that the pieces fly in front of everything.
    static (Image Purse, RewardFlight Flight) Purse(Sprite icon)
    {
        // The 0 is only a first value; the menus pass the real start and end counts to
        // RewardFlight.Play.
        var counter = Kit.Counter(0, 40);
        var purse = Kit.Pill(icon, counter).Tinted(Palette.Inset).Named("Purse");
        // The box has no size of its own and fills its parent, so the caller must attach the
        // flight to the popup's window as well as placing the purse in the contents. The landing
        // point is the pill's first child, which makes the order of the pill's content matter.
        var flight = Kit.Box(0, 0).Named("Flight").Filling().Add(new RewardFlight
        {
            m_counter = counter.Require<Counter>(),
            m_target = purse.gameObject,
            m_landing = purse.transform.Children[0],
        });
        return (purse, flight);
    }

    /// <summary>
    /// Lays out a shop row whose button is driven by the given behaviour. Pass a new behaviour for
    /// each row, as it is added to that row's button; its type name becomes the button's name, for
    /// example ButtonFreeEnergy.
    /// </summary>
    static SceneObject Offer(Sprite icon, string title, string button, AButton behaviour)
    {
        var watch = Kit.Button(button, null, Accent.Go, Glyph.Video, 172).Named(behaviour.GetType().Name);
        watch.gameObject.Add(behaviour);
        var name = Kit.Line(title, 30, 150);
        // With the pivots on the outer edges, the offsets count from the row's sides: the title
        // starts 104 from the left and the button ends 14 short of the right, whatever their
        // widths.
        name.UiRect.Pivot = Anchor.Left;
        Pieces.RectOf(watch).Pivot = Anchor.Right;
        var row = Kit.ListRow(116, Kit.Picture(icon, 76).At(54, 2, Anchor.Left), name.At(104, 4, Anchor.Left), watch.At(-14, 2, Anchor.Right));
        // Repeats the offsets of the At calls above once the row is built. Change both pairs
        // together, since these later values are the ones that stay.
        name.UiRect.AnchoredPosition = new(104, 4);
        Pieces.RectOf(watch).AnchoredPosition = new(-14, 2);
        return row.Named(title).gameObject;
    }
}
