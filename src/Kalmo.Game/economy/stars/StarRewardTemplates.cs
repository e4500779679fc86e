/*
 * Builds two views in code: StarReward lays out the chest popup and Button the chest on the map,
 * both with the star table from SO_StarReward. Each creates its pieces first, then the animator
 * that shows, hides and moves them, and last the component, which receives the very same pieces
 * through its init members. The animators start from a default parameter of 0, the closed or idle
 * look, and their parameter names come from the components' constants, so a rename there carries
 * over.
 */
namespace KALMO;

/// <summary>The star chest's popup and the map's chest button.</summary>
public static class StarRewardTemplates
{
    const float ChestSize = 190;

    public static StarRewardMenu StarReward()
    {
        var table = SO_StarReward.GetInstance();
        var closed = Kit.Picture(Art.Chest, ChestSize).Named("ChestClosed");
        // Starts hidden like the reward and the count; the chest animator's Open state brings them
        // out and Closed puts them away.
        var open = Kit.Picture(Art.ChestOpen, ChestSize).Named("ChestOpen").Hidden();
        var reward = Kit.Picture(table.coinSprite, 120).Named("Reward").At(0, 40).Hidden();
        var count = Kit.Value("", 56).Outlined(Accent.Reward.Edge).Named("Count").At(150, 0).Hidden();
        var done = Kit.Badge(Kit.Picture(Glyph.Tick), Accent.Go).Named("AllClaimed").At(70, -60).Hidden();
        done.Sized(64, 66);
        var nextImage = Kit.Picture(table.coinSprite, 52);
        var nextCount = Kit.Value("", 30);
        var next = Kit.Pill(nextImage, nextCount).Named("NextReward").At(150, 62);
        var chest = Kit.Box(Kit.ContentWidth, 230,
            Kit.Rays(380, Accent.Reward.Face.WithAlpha(0.55f)), Kit.Glow(320), closed.Wiggling(), open, reward, count, done, next.Bobbing());
        var chestAnimator = ChestAnimator(closed, open, reward, count);
        chest.Add(chestAnimator);

        // The same words as the menu's waiting term; UpdateUI sets the term that fits when the
        // menu starts.
        var description = Kit.Body("Collect more stars to get the next reward!").Aligned(TextAlign.Center);
        var bar = Kit.Bar(360, Accent.Reward, 40);
        var progress = Kit.Value("0/0", 30).Outlined(Accent.Reward.Edge);
        // Hung on the bar's own image, so the text stays with the bar wherever the row places it.
        bar.Part<Image>().gameObject.AddChild(progress.At(0, 1).gameObject);
        var progressRow = Kit.Row(8, Kit.Picture(Art.Star, 64), bar);

        var button = Kit.Button("OKAY!", null, Accent.Go, width: Kit.ContentWidth);
        // Filled as a side effect of Stock, so the lookups in the menu's initializer work only
        // after the grid is built. A kind left out of the grid would throw there.
        var counts = new Dictionary<EReward, Counter>();
        Image Stock(EReward kind, Sprite icon)
        {
            var counter = Kit.Counter(0, 32);
            counts[kind] = counter;
            return Kit.Pill(icon, counter.Require<Label>()).Tinted(Palette.Panel).Bumping(counter.Require<Label>());
        }
        // The order here matters for the layout alone, since the menu gets its counters by kind.
        var stock = Kit.Inset(Kit.Grid(3, 12,
            Stock(EReward.IN_GAME_CURRENCY, Art.Coin), Stock(EReward.POWERUP_ERASER, table.eraserSprite),
            Stock(EReward.POWERUP_SHUFFLE, table.shuffleSprite), Stock(EReward.POWERUP_MOVER, table.moverSprite),
            Stock(EReward.POWERUP_BOMB_MAKER, table.rainbowSprite), Stock(EReward.POWERUP_COLORBURST, table.colorBurstSprite)));
        var bottomAnimator = BottomAnimator(stock);

        var flying = Kit.Picture(table.coinSprite, 110).Named("FlyingReward").At(0, 0).Hidden();
        // The button's room is kept while it is hidden, so that the popup keeps its size.
        var buttonRoom = Kit.Box(Kit.ContentWidth, Pieces.RectOf(button).Size.Y, button.At(0, 0)).Named("ButtonRoom");
        var popup = Kit.Popup("Star rewards", chest, description, progressRow, buttonRoom, stock)
            .WithAccent(Accent.Reward).WithRays();
        // The window holds the picture, not the chest box, as it has to travel down to the stock.
        // With the chest box 230 high the offset is 115 - 150 = -35 from the top; the menu notes
        // this place as the start of each flight.
        popup.Window.Holding(flying.At(0, Pieces.RectOf(chest).Size.Y / 2 - 150, Anchor.Top));
        return popup.For(new StarRewardMenu
        {
            m_soStarReward = table,
            m_chestAnimator = chestAnimator,
            m_rewardImage = reward,
            m_flyingImage = flying,
            m_countText = count,
            m_description = description.Require<LocalizedText>(),
            m_progressBar = bar,
            m_progressText = progress,
            m_nextRewardImage = nextImage,
            m_nextRewardCount = nextCount,
            m_nextReward = next.gameObject,
            m_allClaimedMark = done.gameObject,
            m_coinCount = counts[EReward.IN_GAME_CURRENCY],
            m_colorBurstCount = counts[EReward.POWERUP_COLORBURST],
            m_moverCount = counts[EReward.POWERUP_MOVER],
            m_eraserCount = counts[EReward.POWERUP_ERASER],
            m_rainbowCount = counts[EReward.POWERUP_BOMB_MAKER],
            m_shuffleCount = counts[EReward.POWERUP_SHUFFLE],
            m_button = button,
            m_buttonText = button.Part<LocalizedText>(),
            m_bottomGroupAnimator = bottomAnimator,
        });
    }

    /// <summary>The chest on the map, which rattles while a reward waits, with the stars toward the next one under it.</summary>
    public static ButtonStarReward Button()
    {
        var button = Kit.SquareButton(Art.Chest, null, Accent.Cream, 96).Named(nameof(ButtonStarReward));
        // The chest picture passed to the button above is what gives its look an icon, and the
        // null-forgiving mark rests on that.
        var icon = button.Require<ButtonLook>().Icon!;
        var progress = Kit.Value("", 24).Outlined(Accent.Secondary.Edge);
        // The chest stands at the screen's right edge, so a count wider than the chest grows leftwards, onto the map.
        var caption = Kit.Pill(progress).Tinted(Accent.Secondary.Face).Named("Progress").At(0, -6, Anchor.BottomRight);
        Pieces.RectOf(caption).Pivot = Anchor.Right;
        var alert = Kit.Badge("!").Named("CanClaim").At(-8, -8, Anchor.TopRight).Hidden();
        button.gameObject.Holding(caption, alert);
        // Both moves start from any state and depend on one parameter, so the button settles in
        // the right state whatever it was doing.
        var animator = new Animator()
            .Default(ButtonStarReward.AnimParam_CanClaim, 0f)
            .FromAny("CanClaim", When.On(ButtonStarReward.AnimParam_CanClaim))
            .FromAny("Idle", When.Off(ButtonStarReward.AnimParam_CanClaim));
        // Sets the angle back to 0, because the rattle may be cut off in the middle of a swing.
        animator.State("Idle", new Clip(0.01f).Inactive(alert.gameObject).Angle(icon, 0f));
        // The swing is over at 0.6 seconds of a 2.2 second loop, so the chest rattles briefly and
        // then rests for about 1.6 seconds. The badge pops up to 1.15 and settles at 1 by 0.3
        // seconds.
        animator.State("CanClaim", Clip.Loop(2.2f).Active(alert.gameObject).Angle(icon, 0f, -9f, 8f, -6f, 4f, (0.6f, 0f))
            .Scale(alert, 0f, (0.2f, 1.15f, Ease.OutBack), (0.3f, 1f)));
        button.gameObject.Add(animator);
        return button.Runs(new ButtonStarReward { so_starReward = SO_StarReward.GetInstance(), m_chestBoxAnimator = animator, m_textProgress = progress });
    }

    static Animator ChestAnimator(Image closed, Image open, Image reward, Label count)
    {
        var animator = new Animator()
            .Default(StarRewardMenu.AnimParam_OpenChest, 0f)
            .FromAny("Open", When.On(StarRewardMenu.AnimParam_OpenChest))
            .FromAny("Closed", When.Off(StarRewardMenu.AnimParam_OpenChest));
        // Undoes all that Open switched on, so that the next claim plays from the same start.
        animator.State("Closed", new Clip(0.2f)
            .Active(closed.gameObject).Inactive(open.gameObject).Inactive(reward.gameObject).Inactive(count.gameObject)
            .Scale(closed, 0.8f, (1f, Ease.OutBack)));
        // The steps are staggered: the chests swap at once, the reward appears at 0.1 and rises
        // from -20 to 40, the height it is laid out at, and the count follows at 0.35. Reward and
        // count each grow from 0 at the moment they appear, so neither flashes at full size.
        animator.State("Open", new Clip(0.6f)
            .Inactive(closed.gameObject).Active(open.gameObject).Active(reward.gameObject, 0.1f).Active(count.gameObject, 0.35f)
            .Squash(open, 1f, (0.1f, 1.15f), (0.3f, 1f, Ease.OutBack))
            .Scale(reward, (0.1f, 0f), (0.4f, 1f, Ease.OutBack))
            .MoveY(reward, (0.1f, -20f), (0.4f, 40f, Ease.OutQuad))
            .Scale(count, (0.35f, 0f), (0.6f, 1f, Ease.OutBack)));
        return animator;
    }

    static Animator BottomAnimator(Image stock)
    {
        // One group over the whole stock, so that a single alpha fades all the counts together.
        var fade = stock.gameObject.Add(new UiGroup());
        // Runs on real time, so the stock still fades when game time is slowed or stopped.
        var animator = stock.gameObject.Add(new Animator { UsesRealTime = true });
        // An empty resting state. No condition leads to the two states below; the menu plays them
        // by name as it opens and as it goes back.
        animator.State("Idle");
        // Alpha is held at 0 for the first 0.1 seconds, then rises to 1 by 0.3 while the stock
        // grows from 0.85.
        animator.State(StarRewardMenu.AnimState_PowerupIn, new Clip(0.3f).Alpha(fade, 0f, (0.1f, 0f), (0.3f, 1f)).Scale(stock, (0.1f, 0.85f), (0.3f, 1f, Ease.OutBack)));
        animator.State(StarRewardMenu.AnimState_PowerupOut, new Clip(0.15f).Alpha(fade, 1f, 0f).Scale(stock, 1f, 0.9f));
        return animator;
    }
}
