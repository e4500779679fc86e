/*
 * Builds the screens of five power-up tutorials. Each static template holds a factory that makes a
 * fresh Parts from the power-up's ids, picture and texts, hands it to the tutorial's constructor,
 * and then lets the same Parts lay out the screen round that tutorial. Both sides thus share one
 * set of objects: what the tutorial shows, hides or points with is what stands on the screen. The
 * tutorials call their pages by number, so the order of the step texts here has to match the
 * numbers in their code.
 */
namespace KALMO;

/// <summary>
/// The screens of the power-up tutorials: a speech bubble at the top that turns its pages and holds the Next button,
/// the shop pages, and the icon that flies to the power-up's button at the end. The board and the row below are left
/// clear, so that nothing covers what the finger points at.
/// </summary>
public static class PowerupTutorialTemplates
{
    // From the screen's middle: the bubble hangs from the top, where the level's panel is while it plays.
    const float BUBBLE_Y = 430;
    const float REWARD_Y = 40;
    const float ICON = 96;

    /// <summary>
    /// The unlock is page 1, so these steps are pages 2 to 5 and the gift is page 6. The texts name
    /// the 5 and the six balls that TutorialEraser holds as ERASED_VALUE and LINK_BALLS; change
    /// them together.
    /// </summary>
    public static readonly Template<TutorialEraser> Eraser = new(() => Build(parts => new TutorialEraser(parts),
        new Parts(EPowerup.ERASER, ECompletedTutorial.ERASER, Art.PowerEraser, "Eraser", EProductType.ERASER, EVirtualCurrencyItemType.ERASER_PACK_1,
            "It takes away any ball you choose.",
            [
                "Tap the Eraser to pick it up.",
                "Now tap the 5 to erase it.",
                "The balls have rolled together. Link the six: they make 10!",
                "Well done! Erase a ball whenever it stands in the way of a link.",
            ],
            "Erasers")));

    public static readonly Template<TutorialReshuffle> Shuffle = new(() => Build(parts => new TutorialReshuffle(parts),
        new Parts(EPowerup.SHUFFLE, ECompletedTutorial.SHUFFLE, Art.PowerShuffle, "Shuffle", EProductType.SHUFFLE, EVirtualCurrencyItemType.SHUFFLE_PACK_1,
            "It mixes up every ball on the board.",
            [
                "Tap the Shuffle to pick it up.",
                "Now tap any ball to shuffle the board.",
                "All mixed up! Shuffle when the links you need are out of reach.",
            ],
            "Shuffles")));

    /// <summary>
    /// Five steps make pages 2 to 6. TutorialMover turns to 3 for the pick-up, 4 while a ball is
    /// carried and 5 once the pair is found, so a step put in between would shift them.
    /// </summary>
    public static readonly Template<TutorialMover> Mover = new(() => Build(parts => new TutorialMover(parts),
        new Parts(EPowerup.MOVER, ECompletedTutorial.MOVER, Art.PowerMover, "Mover", EProductType.MOVER, EVirtualCurrencyItemType.MOVER_PACK_1,
            "It carries a ball to wherever you want it.",
            [
                "Tap the Mover to pick it up.",
                "Hold the 7 and drag it over to the 3.",
                "Let go next to the 3.",
                "Now link the 7 and the 3: they make 10!",
                "Well done! Move a ball when its partner is out of reach.",
            ],
            "Movers")));

    /// <summary>
    /// No step here holds the praise: it is the last argument and goes on the gift page, page 5.
    /// Page 4 serves two actions, the second pick-up and the tap on the 10.
    /// </summary>
    public static readonly Template<TutorialBombMaker> BombMaker = new(() => Build(parts => new TutorialBombMaker(parts),
        new Parts(EPowerup.BOMB_MAKER, ECompletedTutorial.BOMB_MAKER, Art.PowerBombMaker, "Bomb Maker", EProductType.BOMBMAKER, EVirtualCurrencyItemType.BOMB_MAKER_PACK_1,
            "It turns a ball into a bomb, ready to go off.",
            [
                "Tap the Bomb Maker to pick it up.",
                "Now tap this ball to make it a bomb.",
                "One more! Tap the Bomb Maker again, then the 10.",
            ],
            "Bomb Makers", "Well done! In a level, tap a bomb to set it off.")));

    /// <summary>
    /// The steps name no value or colour, since TutorialColourBomb accepts any ball and picks its
    /// hint from the board.
    /// </summary>
    public static readonly Template<TutorialColourBomb> ColourBurst = new(() => Build(parts => new TutorialColourBomb(parts),
        new Parts(EPowerup.COLORBURST, ECompletedTutorial.COLOR_BURST, Art.PowerColourBurst, "Colour Burst", EProductType.COLORBURST, EVirtualCurrencyItemType.COLORBURST_PACK_1,
            "It clears every ball of one colour at once.",
            [
                "Tap the Colour Burst to pick it up.",
                "Now tap a ball: every ball of its colour goes.",
                "Boom! Burst a colour when it crowds the board.",
            ],
            "Colour Bursts")));

    /// <summary>
    /// The argument tutorial(parts) runs first, so the tutorial exists before parts.Build puts it
    /// on its screen.
    /// </summary>
    static T Build<T>(Func<Parts, T> tutorial, Parts parts) where T : APowerupTutorial => parts.Build(tutorial(parts));

    static SceneObject Page(string text) => Kit.Body(text).Aligned(TextAlign.Center).Wide(Kit.InnerWidth).gameObject;

    /// <summary>
    /// Icon, gap and heading fill the inner width exactly: 96 + 16 + (InnerWidth - 112).
    /// </summary>
    static SceneObject Unlock(Sprite icon, string title, string text) =>
        Kit.Column(10, Kit.Row(16, Kit.Picture(icon, ICON).Bobbing(4f), Kit.Heading(title).Wide(Kit.InnerWidth - ICON - 16)),
            Kit.Body(text).Aligned(TextAlign.Center).Wide(Kit.InnerWidth));

    /// <summary>
    /// The two is fixed in three places, the pair of pictures, the x2 and the sentence, and is only
    /// drawn here. A null praise leaves out the first line.
    /// </summary>
    static SceneObject Reward(Sprite icon, string plural, string? praise = null)
    {
        var gift = Kit.Row(12, Kit.Picture(icon, ICON), Kit.Picture(icon, ICON), Kit.Value("x2", 44).Outlined(Accent.Reward.Edge));
        var words = Kit.Body($"And two {plural} for you, free!").Aligned(TextAlign.Center).Wide(Kit.InnerWidth);
        return praise == null
            ? Kit.Column(10, gift, words)
            : Kit.Column(10, Kit.Body(praise).Aligned(TextAlign.Center).Wide(Kit.InnerWidth), gift, words);
    }

    /// <summary>The pieces that every power-up tutorial is built from.</summary>
    public sealed class Parts
    {
        public readonly EPowerup Powerup;
        public readonly ECompletedTutorial Completed;
        public readonly EProductType Product;
        public readonly EVirtualCurrencyItemType Item;
        /// <summary>
        /// The tutorials count from 1, so their page 1 is index 0. The eraser's four steps give six
        /// entries: 0 the unlock, 1 to 4 the steps, 5 the gift.
        /// </summary>
        public readonly SceneObject[] Pages;
        /// <summary>
        /// Kept out of Pages, so they take no page number, though they stand in the same column of
        /// the bubble.
        /// </summary>
        public readonly SceneObject ShopIntro, ShopOpen, ShopDone;
        public readonly Label Coins;
        public readonly Button Next;
        public readonly Animator BubbleAnimator;
        public readonly SceneObject Bubble;
        /// <summary>
        /// Sits on the box round the bubble, so the reward icon and the finger's place stay outside
        /// it.
        /// </summary>
        public readonly UiGroup Fading;
        public readonly SceneObject RewardIcon;
        public readonly Label RewardCaption;
        public readonly SceneObject FingerPlace = new("PowerupFinger", UiRect.At(0, 0, 10, 10));
        public readonly ImageFinger Finger = TutorialTemplates.Finger();
        public readonly Image Dark = TutorialTemplates.DarkLayer();

        /// <summary>
        /// The pages run: the unlock, with what the power-up is for; the steps, one a page; the gift of two, after the
        /// praise where there is one.
        /// </summary>
        public Parts(EPowerup powerup, ECompletedTutorial completed, Sprite icon, string name, EProductType product, EVirtualCurrencyItemType item,
            string purpose, string[] steps, string plural, string? praise = null)
        {
            (Powerup, Completed, Product, Item) = (powerup, completed, product, item);
            Pages = [Unlock(icon, $"New power-up: the {name}!", purpose), .. steps.Select(Page), Reward(icon, plural, praise)];
            Coins = Kit.Value("0", 40);
            ShopIntro = Kit.Column(10, Kit.Heading("A gift for you!"), Kit.Pill(Art.Coin, Coins),
                Kit.Body($"Spend these coins on one more {name} in the shop.").Aligned(TextAlign.Center).Wide(Kit.InnerWidth));
            ShopOpen = Page($"In the shop, tap the price of the {name}, then Buy.");
            ShopDone = Page($"It is yours! You will find it on the {name} button, below the board.");
            Next = Kit.Button("Next", null, Accent.Go, width: 240).Named("ButtonNextTutorial");
            Next.Runs(new ButtonNextTutorial());
            // All pages go into one column and none is hidden here; the tutorial turns them on and
            // off as its steps run.
            var body = Kit.Bubble(Kit.Column(16, Kit.Column(0, [.. Pages, ShopIntro, ShopOpen, ShopDone]).Named("Pages"), Next)).Named("SpeechBubble");
            Bubble = body.gameObject;
            BubbleAnimator = new Animator();
            BubbleAnimator.State("Hidden", new Clip(0.01f, "Hidden").Scale(body, 0f));
            // Grows from 0.6 to full size. The key's time equals the clip's 0.26 seconds, so the
            // done flag is set as the bubble reaches its size; change both times together.
            BubbleAnimator.State(ASpeechBubbleTutorial.AnimParam_Popup, new Clip(0.26f, ASpeechBubbleTutorial.AnimParam_Popup)
                .Scale(body, 0.6f, (0.26f, 1f, Ease.OutBack)).SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
            // Ends at scale 0, the same as Hidden, so a change to that state shows no jump.
            BubbleAnimator.State(ASpeechBubbleTutorial.AnimParam_Close, new Clip(0.16f, ASpeechBubbleTutorial.AnimParam_Close)
                .Scale(body, 1f, (0.16f, 0f, Ease.InBack)).SetAtEnd(ASpeechBubbleTutorial.AnimParam_AnimationDone));
            Bubble.Add(BubbleAnimator);
            Fading = new UiGroup();
            RewardCaption = Kit.Line($"{name} unlocked!", 38).Outlined(Accent.Reward.Edge).Tinted(Color.White);
            RewardIcon = Kit.Box(240, 240, Kit.Rays(260), Kit.Picture(icon, 150).Bobbing(6f), RewardCaption.At(0, -120)).Named("PowerupTransition");
        }

        /// <summary>
        /// The bubble's box is as large as the screen, which lets BUBBLE_Y count from the screen's
        /// middle.
        /// </summary>
        internal T Build<T>(T tutorial) where T : APowerupTutorial =>
            TutorialTemplates.TutorialScreen(tutorial,
                Kit.Box(Screen.Width, Screen.Height, Bubble.At(0, BUBBLE_Y)).Named("Talk").With(Fading),
                RewardIcon.At(0, REWARD_Y),
                FingerPlace);
    }
}
