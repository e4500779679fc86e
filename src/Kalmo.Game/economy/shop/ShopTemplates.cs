/*
 * Builds the shop popup, its confirmation and its stock warnings as trees of Kit pieces, and
 * attaches to each the menu object that runs it. Shop does the largest part: it turns each row of
 * Categories into a button and a detail panel, adds the energy tab, and gathers stock labels and
 * buy buttons in two dictionaries on the way. The menu and its tutorial look their pieces up
 * there, so the categories have to be built first. ShopButton and CoinPanel are entry points for
 * other screens, and Pages is a general pager that the energy tab uses.
 */
namespace KALMO;

/// <summary>The coin shop and the popups that lead to a purchase.</summary>
public static class ShopTemplates
{
    /// <summary>
    /// Seven categories at 64 with gaps of 8 make a row 496 wide; an eighth would widen it by 72.
    /// </summary>
    const float CategorySize = 64;
    /// <summary>
    /// Two cards and their gap of 24 take 492, about the width of the category row above them.
    /// </summary>
    const float PackCardWidth = 234;
    const float EnergyCardWidth = PackCardWidth - 12;
    /// <summary>
    /// Must match the number of cells that EnergyCard's width allows for, since it divides the
    /// inner width by this.
    /// </summary>
    const int EnergyPerPage = 2;

    /// <summary>The power-up categories of the items tab, in the order of the level's power-up row.</summary>
    static readonly (EProductType type, Sprite icon, string description, EVirtualCurrencyItemType small, EVirtualCurrencyItemType big)[] Categories =
    [
        (EProductType.HINT, Art.PowerHint, "Shows a link that can be made.", EVirtualCurrencyItemType.HINT_PACK_1, EVirtualCurrencyItemType.HINT_PACK_2),
        (EProductType.ERASER, Art.PowerEraser, "Erases a ball or a wall of your choice.", EVirtualCurrencyItemType.ERASER_PACK_1, EVirtualCurrencyItemType.ERASER_PACK_2),
        (EProductType.SHUFFLE, Art.PowerShuffle, "Shuffles every ball on the board.", EVirtualCurrencyItemType.SHUFFLE_PACK_1, EVirtualCurrencyItemType.SHUFFLE_PACK_2),
        (EProductType.MOVER, Art.PowerMover, "Moves a ball to wherever you want it.", EVirtualCurrencyItemType.MOVER_PACK_1, EVirtualCurrencyItemType.MOVER_PACK_2),
        (EProductType.BOMBMAKER, Art.PowerBombMaker, "Turns a number ball into a bomb.", EVirtualCurrencyItemType.BOMB_MAKER_PACK_1, EVirtualCurrencyItemType.BOMB_MAKER_PACK_2),
        (EProductType.COLORBURST, Art.PowerColourBurst, "Clears every ball of one colour.", EVirtualCurrencyItemType.COLORBURST_PACK_1, EVirtualCurrencyItemType.COLORBURST_PACK_2),
        (EProductType.RAINBOW, Art.PowerRainbow, "A ball that links with any colour.", EVirtualCurrencyItemType.RAINBOW_PACK_1, EVirtualCurrencyItemType.RAINBOW_PACK_2),
    ];

    /// <summary>
    /// Needs the coin table to be findable already, because EnergyCard reads items from it during
    /// the build.
    /// </summary>
    public static ShopMenu Shop()
    {
        var table = SO_CurrencyItemData.GetInstance();
        // One label serves both the panel and the menu's m_coinText. After a purchase ShopMenu
        // writes the new total into it directly, while the panel's own update comes at least a
        // frame later.
        var coins = Kit.Counter(0, 40).Require<Label>();
        var coinPanel = Kit.Pill(Art.Coin, coins).Named("PanelCoin").Runs(new PanelCoin { m_textCoinCount = coins });
        // The energy on sale stands beside the energy held.
        var lifePanel = PanelLifeUI.Template();
        // Both dictionaries are filled as a side effect of Category and PackCard. They are read by
        // key further down, so taking a category out of the table without removing its lookup
        // throws a KeyNotFoundException here.
        var stock = new Dictionary<EProductType, Label>();
        var packs = new Dictionary<EVirtualCurrencyItemType, Button>();
        var buttons = new List<Entity>();
        // All detail panels hang from the top of this one box and start hidden, so they share the
        // same place and the category buttons decide which is seen.
        var details = Kit.Box(Kit.ContentWidth, 420).Named("Details");
        foreach (var category in Categories)
        {
            var (button, detail) = Category(table, category, stock, packs);
            buttons.Add(button);
            details.Holding(detail);
        }
        // The category row of 76, the gap of 24 and the details of 420 add up to 520, which fits
        // the tab box of 580 below.
        var items = Kit.Column(24, Kit.Row(8, [.. buttons]).Named("Categories"), details).Named("ContentITEM");
        var energy = EnergyTab(table).Named("ContentLIFE");
        var tabs = Kit.Row(16, Tab(EShopType.ITEM, "Power-ups", Art.PowerHint), Tab(EShopType.ENERGY, "Energy", Art.Energy)).Named("Tabs");
        var close = Kit.Button("Close", ShopMenu.Hide, Accent.Cream, width: Kit.ContentWidth);
        // Starts hidden and fills its parent, so its own size of zero does not matter.
        var veil = Kit.Box(0, 0).Named("TutorialVeil").Filling().Add(new Image(Palette.Dim.WithAlpha(0.55f)));
        // Both tabs lie in the same box, and ShopMenu.SwitchShopType switches each on or off; the
        // fixed height keeps the close button in place whichever tab is shown.
        var frame = Kit.Popup("Shop",
                Kit.Row(16, lifePanel, coinPanel).Named("Panels"),
                tabs,
                Kit.Box(Kit.ContentWidth, 580, FromTop(items), FromTop(energy)).Named("Tab"),
                close)
            .WithAccent(Accent.Reward).WithCrest(Kit.Picture(Art.Shop, 150).Bobbing(4f), sunk: 30);
        // The tutorial points at the first packs, which hold one power-up each. The five buttons
        // are passed by position and have the same type, so a swapped pair would still compile and
        // guide the player to the wrong pack. Hints and rainbows have no button here.
        var tutorial = new ShopTutorial
        {
            m_imageButtonClose = close,
            m_imageFingerGO = new Template<ImageFinger>(TutorialTemplates.Finger),
            m_veil = veil,
            m_otherCloseButtons = [frame.CloseButton],
            m_interactableObjects = new(packs[EVirtualCurrencyItemType.ERASER_PACK_1], packs[EVirtualCurrencyItemType.MOVER_PACK_1],
                packs[EVirtualCurrencyItemType.SHUFFLE_PACK_1], packs[EVirtualCurrencyItemType.COLORBURST_PACK_1], packs[EVirtualCurrencyItemType.BOMB_MAKER_PACK_1]),
        };
        // Hung on the popup's root in a box the size of the screen, not in the popup's column, so
        // that the veil can cover everything. ShopMenu.OnCreate switches the tutorial off until
        // InitTutorial asks for it.
        frame.Root.WithChildren(Kit.Box(Screen.Width, Screen.Height, veil.Hidden()).Named("ShopTutorial").With(tutorial));
        return frame
            .For(new ShopMenu
            {
                m_coinText = coins,
                m_panelCoin = coinPanel.Require<PanelCoin>(),
                m_panelLifeUI = lifePanel,
                m_colorBurstText = stock[EProductType.COLORBURST],
                m_moverText = stock[EProductType.MOVER],
                m_bombMakerText = stock[EProductType.BOMBMAKER],
                m_eraserText = stock[EProductType.ERASER],
                m_shuffleText = stock[EProductType.SHUFFLE],
                m_hintText = stock[EProductType.HINT],
                m_contentITEM = items,
                m_contentLIFE = energy,
                m_shopTutorial = tutorial,
            });
    }

    /// <summary>
    /// No hides the popup by itself, while Buy gets no click handler here and is handed to the menu
    /// as m_buttonYes. The texts start empty and the eraser is only the first picture; the menu
    /// receives all of these pieces.
    /// </summary>
    public static BuyItemConfirmationMenu BuyItemConfirmation()
    {
        var picture = Kit.Picture(Art.PowerEraser, 150);
        var count = Kit.Value("", 60).Outlined(Accent.Reward.Edge);
        var cost = Kit.Value("", 40);
        var message = Kit.Body("").Aligned(TextAlign.Center);
        var no = Kit.Button("No", BuyItemConfirmationMenu.Hide, Accent.Cream);
        var yes = Kit.Button("Buy", null, Accent.Go, Art.Coin);
        return Kit.Popup("Buy?",
                Kit.Inset(Kit.Box(Kit.InnerWidth, 190, Kit.Glow(260), picture.Bobbing(), count.At(86, -52)).Named("Item")),
                message,
                Kit.Pill(Art.Coin, cost),
                Kit.Choice(no, yes))
            .WithAccent(Accent.Reward).WithNuk(NukMood.Thinking)
            .For(new BuyItemConfirmationMenu
            {
                m_powerupImage = picture,
                m_countText = count,
                m_costText = cost,
                m_buyMessageLocalize = message.Require<LocalizedText>(),
                m_buttonYes = yes,
                m_buttonNo = [no],
            });
    }

    /// <summary>
    /// The confirm button has no handler here because PurchaseLimitMenu.OnCreate adds it; a second
    /// one would run on the same click. No only hides the popup, which leaves the purchase
    /// unconfirmed. Init replaces the eraser picture and the empty texts for the item at hand.
    /// </summary>
    public static PurchaseLimitMenu PurchaseLimit()
    {
        var picture = Kit.Picture(Art.PowerEraser, 120);
        var have = Kit.Value("", 52);
        var message = Kit.Body("").Aligned(TextAlign.Center);
        var confirm = Kit.Button("Buy anyway", null, Accent.Go);
        return Kit.Popup("Almost full",
                Kit.Inset(Kit.Row(24, picture, have).Named("Stock")),
                message,
                Kit.Choice(Kit.Button("No", PurchaseLimitMenu.Hide, Accent.Cream), confirm))
            .WithAccent(Accent.Alert).WithNuk(NukMood.Surprised)
            .For(new PurchaseLimitMenu
            {
                m_buttonConfirm = confirm,
                m_confirmationText = message,
                m_currentlyHaveAmountText = have,
                m_powerupImage = picture,
            });
    }

    /// <summary>
    /// The count is fixed at x99, unlike the one in PurchaseLimit: this popup speaks of a full
    /// stock, and its Init sets only the picture and the description.
    /// </summary>
    public static PurchaseReachedMaxMenu PurchaseReachedMax()
    {
        var picture = Kit.Picture(Art.PowerEraser, 120);
        var message = Kit.Body("").Aligned(TextAlign.Center);
        var confirm = Kit.Button("OKAY!", null, width: Kit.ContentWidth);
        return Kit.Popup("Stock is full",
                Kit.Inset(Kit.Row(24, picture, Kit.Value("x99", 52)).Named("Stock")),
                message,
                confirm)
            .WithAccent(Accent.Alert).WithNuk(NukMood.Sad)
            .For(new PurchaseReachedMaxMenu
            {
                m_buttonConfirm = confirm,
                m_textDescriptionLoc = message.Require<LocalizedText>(),
                m_powerupImage = picture,
            });
    }

    /// <summary>A square button that opens the shop, on a tab when given one.</summary>
    public static Button ShopButton(EShopType shopType = EShopType.NONE, float size = 84)
    {
        // No click handler is passed; the ButtonShopMenu attached next carries the tab to open,
        // and NONE stands for no particular tab.
        var button = Kit.SquareButton(Art.Shop, null, Accent.Reward, size).Named("ButtonShopMenu");
        button.Runs(new ButtonShopMenu { m_shopType = shopType });
        return button;
    }

    /// <summary>The coins, with a plus that opens the shop.</summary>
    public static Image CoinPanel()
    {
        // The label is kept in a variable because it ends up inside a row with the plus, and
        // PanelCoin needs the label itself to write to.
        var coins = Kit.Counter(0, 36).Require<Label>();
        var plus = Kit.RoundButton(Glyph.Plus, null, Accent.Go, 48).Named("ButtonShopMenu");
        plus.Runs(new ButtonShopMenu { m_shopType = EShopType.ITEM });
        var panel = Kit.Pill(Art.Coin, Kit.Row(12, coins, plus)).Named("PanelCoin");
        panel.Runs(new PanelCoin { m_textCoinCount = coins });
        return panel;
    }

    /// <summary>Hangs a piece from the top of its parent, whatever height its content gives it.</summary>
    static T FromTop<T>(T piece) where T : Entity
    {
        // With the pivot on the top edge, a piece placed at zero keeps that edge fixed and grows
        // downwards. With a pivot in the middle, half of any extra height would stick out above
        // the parent.
        Pieces.RectOf(piece).Pivot = Anchor.Top;
        return piece.At(0, 0, Anchor.Top);
    }

    /// <summary>
    /// The same icon is given for the active and the inactive state, so between the two states only
    /// the ground's sprite is set to differ.
    /// </summary>
    static Button Tab(EShopType type, string term, Sprite icon)
    {
        var name = Kit.Line(term, 28, 150).Tinted(Palette.SoftInk);
        var picture = Kit.Picture(icon, 44);
        var ground = Kit.Ground(Art.TabOff, 240, 68, Kit.Row(10, picture, name).At(0, 3)).Named(term);
        var button = Kit.Tappable(ground).Shrinking();
        button.Runs(new ButtonShopType
        {
            m_shopType = type,
            m_imageActivation = ground,
            m_imageActivateSprite = Art.TabOn,
            m_imageDeactivateSprite = Art.TabOff,
            m_imageIcon = picture,
            m_spriteActivated = icon,
            m_spriteDeactivated = icon,
            m_textName = name,
        });
        return button;
    }

    /// <summary>
    /// Returns the button for the category row and the hidden panel for the details box, and
    /// records the stock label and both buy buttons in the dictionaries. Each product type may come
    /// only once: a second row of the same type would replace the first label, which would then no
    /// longer be updated.
    /// </summary>
    static (Button button, SceneObject detail) Category(SO_CurrencyItemData table,
        (EProductType type, Sprite icon, string description, EVirtualCurrencyItemType small, EVirtualCurrencyItemType big) category,
        Dictionary<EProductType, Label> stock, Dictionary<EVirtualCurrencyItemType, Button> packs)
    {
        // Icon and lock sit on the same spot with the lock hidden; the category component receives
        // both.
        var icon = Kit.Picture(category.icon, 50).At(0, 4);
        var locked = Kit.Picture(Art.Lock, 40).At(0, 4).Hidden();
        Image? amount = null;
        // The rainbow's stock is not kept in the shop's texts, so its category shows none.
        if (category.type != EProductType.RAINBOW)
        {
            // The zero stands only until the shop opens, when ShopMenu.UpdateItemText writes the
            // stock held.
            var text = Kit.Value("0", 24).Tinted(Color.White);
            stock[category.type] = text;
            amount = Kit.Ground(Accent.Secondary.Badge, 46, 50, text.At(0, 1)).Named("Amount").At(18, -6, Anchor.Bottom);
        }
        var ground = Kit.Ground(Art.TabOff, CategorySize, 76, icon, locked).Named(category.type.ToString());
        // Added after the icon and the lock, and skipped for the rainbow, which has no badge.
        if (amount != null)
            ground.Holding(amount);
        var button = Kit.Tappable(ground).Shrinking();

        // Name and description start empty and are handed to the category component as localized
        // texts; the wording from the table goes along as the default description.
        var name = Kit.Line("", 38).Named("Name");
        var description = Kit.Line("", 27).Tinted(Palette.SoftInk);
        var cards = Kit.Row(24, PackCard(table, category.small, category.icon, false, packs), PackCard(table, category.big, category.icon, true, packs)).Named("Packs");
        var lockedGroup = Kit.Showcase(Kit.Picture(Art.Lock, 150)).Named("Locked");
        // Hints can also be had for a video, offered under their packs.
        var detail = FromTop((category.type == EProductType.HINT
            ? Kit.Column(6, name, description, cards, FreeRewardTemplates.FreeHintOffer(), lockedGroup)
            : Kit.Column(10, name, description, cards, lockedGroup)).Named($"Detail{category.type}")).Hidden();
        // Cards and lock picture both stand in the panel and neither is hidden here; the component
        // gets them as the unlocked and the locked group.
        button.Runs(new ButtonShopItemCategory
        {
            m_itemType = category.type,
            m_groupActivation = detail,
            m_iconImage = icon,
            m_lockedIconImage = locked,
            m_amountImage = amount,
            m_buttonSelectedSprite = Art.TabOn,
            m_buttonDeselectedSprite = Art.TabOff,
            m_unlockedGroup = cards,
            m_lockedGroup = lockedGroup,
            m_defaultDescription = category.description,
            m_localizePowerupNameText = name.Require<LocalizedText>(),
            m_localizePowerupDescriptionText = description.Require<LocalizedText>(),
        });
        return (button, detail);
    }

    // The bigger pack shows a little heap of the power-up.
    static Image PackCard(SO_CurrencyItemData table, EVirtualCurrencyItemType itemType, Sprite icon, bool heap,
        Dictionary<EVirtualCurrencyItemType, Button> packs)
    {
        // Amount and price start empty. The button's component gets these labels together with the
        // table and the item type, so no number from the table is repeated here.
        var amount = Kit.Value("", 44);
        var cost = Kit.Value("", 34);
        var price = Kit.Button(cost, null, Accent.Go, Art.Coin, PackCardWidth - 36);
        price.Runs(new ButtonShopSpendVirtualCurrency
        {
            m_soCurrencyItemDatas = table,
            m_virtualCurrencyType = EVirtualCurrencyType.COIN,
            m_itemType = itemType,
            m_textCost = cost,
            m_textAmount = amount,
        }).Named(itemType.ToString());
        // Lets Shop find this button again for the tutorial once all categories are built.
        packs[itemType] = price;
        // The heap is three pictures whatever the pack holds, be it five power-ups or ten hints.
        var picture = heap
            ? Kit.Box(150, 130, Kit.Picture(icon, 84).At(-30, -14).Turned(12), Kit.Picture(icon, 84).At(30, -14).Turned(-12), Kit.Picture(icon, 96).At(0, 14))
            : Kit.Box(150, 130, Kit.Picture(icon, 104));
        return Kit.Ground(Art.Card, PackCardWidth, 270,
            Kit.Glow(210).At(0, 62),
            picture.At(0, 64),
            Kit.Row(2, Kit.Value("x", 34).Tinted(Palette.SoftInk), amount).At(0, 2),
            price.At(0, 60, Anchor.Bottom)).Named("Pack");
    }

    /// <summary>
    /// Two cards at two to a page make a single page, so the arrows and dots hide once the pager
    /// starts. A third card would bring a second page without other changes.
    /// </summary>
    static SceneObject EnergyTab(SO_CurrencyItemData table)
    {
        // The captions are plain text: buying infinite energy calls LifeHandler.StartInfiniteLife
        // without a duration, so the six hours named here have to be kept in step with it by hand.
        SceneObject[] items =
        [
            EnergyCard(table, EVirtualCurrencyItemType.FULL_ENERGY, "Full energy", "Back to full", "Full"),
            EnergyCard(table, EVirtualCurrencyItemType.INFINITE_ENERGY, "Infinite energy", "For six hours", ""),
        ];
        var (view, arrowsAndDots) = Pages(items, EnergyPerPage, 330);
        return Kit.Column(12, Kit.Line("Top up your energy and play on.", 27).Tinted(Palette.SoftInk), view, arrowsAndDots,
            FreeRewardTemplates.FreeEnergyOffer());
    }

    /// <summary>
    /// A view that pages through items of equal width, so many to a page, with arrows and a dot for each page. Items
    /// that fit one page rest in its middle.
    /// </summary>
    public static (SceneObject view, SceneObject arrowsAndDots) Pages(SceneObject[] items, int perPage, float height)
    {
        var width = Kit.InnerWidth;
        // Rounds up, so a partly filled last page counts: two items at two to a page give (2 + 1)
        // / 2 = 1, three give 2, and none gives 0 and no dots. A perPage of zero would throw.
        var pages = (items.Length + perPage - 1) / perPage;
        var paged = items.Length > perPage;
        // Paged content is as wide as its whole pages, so three items at two to a page get two
        // full widths and leave half a page empty at the end. Otherwise it is only as wide as its
        // items, which lets them be centred. Both rely on each item being the inner width divided
        // by perPage.
        var content = Kit.Box(paged ? pages * width : items.Length * width / perPage, height, items)
            .Named("Content").With(new LayoutGroup(LayoutAxis.Row));
        var rect = Pieces.RectOf(content);
        // Pinned by its left edge, paged content shows page 0 at position zero and page 1 one view
        // width to the left, which is where ShopScrollRect.PlaceSections puts its stops.
        rect.Pivot = paged ? Anchor.Left : Anchor.Middle;
        // Both anchors on one point keep the content at its own width instead of stretching it
        // with the view.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot;
        // ToArray matters: the dots are used twice, in the row and in the scroll component, and a
        // lazy sequence would create a second set that is never on screen.
        var dots = Enumerable.Range(0, pages).Select(_ => Kit.Picture(Art.Disc, 16).Tinted(Accent.Secondary.Face)).ToArray();
        // The arrows get no handler here; ShopScrollRect.OnStart connects them to its paging
        // methods.
        var left = Kit.RoundButton(Glyph.ArrowLeft, null, Accent.Secondary, 56).Named("PreviousPage");
        var right = Kit.RoundButton(Glyph.ArrowRight, null, Accent.Secondary, 56).Named("NextPage");
        var arrowsAndDots = Kit.Box(width, 60, left.At(28, 0, Anchor.Left), Kit.Row(10, dots), right.At(-28, 0, Anchor.Right)).Named("ArrowsDots");
        var scroll = new ScrollView { Content = rect, Horizontal = true, Vertical = false };
        var view = Kit.Box(width, height, content).Named("Pages").With(new Image(Color.Clear), new Mask(), scroll);
        // Sits on the view itself because it takes the length of a page from its own rectangle. It
        // gets the items to count those that are active, which decides the number of pages and
        // whether arrows and dots are shown.
        view.Add(new ShopScrollRect
        {
            m_sectionArrowDots = arrowsAndDots,
            m_choiceCount = items,
            m_leftArrowButton = left,
            m_rightArrowButton = right,
            m_itemPerPage = perPage,
            m_rectTransformDots = [.. dots.Select(dot => dot.UiRect)],
        });
        return (view, arrowsAndDots);
    }

    static SceneObject EnergyCard(SO_CurrencyItemData table, EVirtualCurrencyItemType itemType, string title, string caption, string unavailable)
    {
        // Null when the table has no such item; the card is still built, with the general energy
        // picture and no icons for the button's two states.
        var item = table.GetItemData(EVirtualCurrencyType.COIN, itemType);
        var picture = Kit.Picture(item?.buySprite ?? Art.Energy, 110);
        var cost = Kit.Value("", 34);
        // The label is made even when no wording is passed, so the button's component has one in
        // either case. It starts hidden because it shares the button's face with the price.
        var unavailableText = (unavailable.Length > 0 ? Kit.Line(unavailable, 34) : Kit.Value("", 30)).Tinted(Color.White).Hidden();
        var price = Kit.Button(cost, null, Accent.Go, Art.Coin, EnergyCardWidth - 36);
        // Gives access to the inside of the finished button: the face, to which the second text is
        // added, and the coin icon, which the component receives.
        var look = price.Require<ButtonLook>();
        look.Face.Holding(unavailableText.At(0, 1));
        price.Runs(new ButtonShopSpendVirtualCurrencyLife
        {
            m_soCurrencyItemDatas = table,
            m_virtualCurrencyType = EVirtualCurrencyType.COIN,
            m_itemType = itemType,
            m_textCost = cost,
            m_imageIcon = picture,
            m_activatedIcon = item?.buySprite,
            m_deactivatedIcon = item?.buySprite,
            m_imageCoinIcon = look.Icon,
            m_unavailableText = unavailableText,
        }).Named(itemType.ToString());
        var card = Kit.Ground(Art.Card, EnergyCardWidth, 320,
            Kit.Glow(200).At(0, 84),
            picture.At(0, 88),
            Kit.Line(title, 30, EnergyCardWidth - 24).At(0, 8),
            Kit.Caption(caption).Aligned(TextAlign.Center).Sized(EnergyCardWidth - 24, 30).At(0, -28),
            price.At(0, 56, Anchor.Bottom)).Named(title);
        // The cell, not the card, has the width the pager counts on: two cells fill a page
        // exactly, and the card of 222 stands inside with room around it.
        return Kit.Box(Kit.InnerWidth / EnergyPerPage, 330, card).Named(itemType.ToString());
    }
}
