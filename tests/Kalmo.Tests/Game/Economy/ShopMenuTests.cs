using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ShopMenuTests : IDisposable
{
    readonly Playtest _game = ShopShots.Stage();
    readonly List<string> _heard = [];

    public ShopMenuTests()
    {
        EventManager.AddListener<EventGamePause>(evt => _heard.Add($"pause {evt.IsPaused}"));
        EventManager.AddListener<EventShop_SwitchShopType>(evt => _heard.Add($"{evt.ShopType}"));
        EventManager.AddListener<EventShop_SwitchItemType>(evt => _heard.Add($"{evt.ItemType}"));
    }

    public void Dispose() => _game.Dispose();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    void Open(EProductType category = EProductType.NONE)
    {
        ShopMenu.Show();
        if (category != EProductType.NONE)
            ShopMenu.GetInstance().SwitchToItemCategory(category);
        _game.Seconds(0.5);
    }

    void Press(EVirtualCurrencyItemType itemType)
    {
        _game.Tap(_game.Find(itemType.ToString()));
        _game.Seconds(0.5);
    }

    // A pack that would take the stock to 100 or more asks first, or says that the stock is full; energy is never over
    // the limit; coins that fall short say so first; the tutorial's purchase skips the limit.
    [Theory]
    [InlineData(95, EVirtualCurrencyItemType.ERASER_PACK_2, 500, false, nameof(PurchaseLimitMenu))]
    [InlineData(99, EVirtualCurrencyItemType.ERASER_PACK_1, 500, false, nameof(PurchaseReachedMaxMenu))]
    [InlineData(94, EVirtualCurrencyItemType.ERASER_PACK_2, 500, false, nameof(BuyItemConfirmationMenu))]
    [InlineData(0, EVirtualCurrencyItemType.ERASER_PACK_2, 199, false, nameof(InsufficientCoinMenu))]
    [InlineData(99, EVirtualCurrencyItemType.ERASER_PACK_1, 500, true, nameof(BuyItemConfirmationMenu))]
    [InlineData(99, EVirtualCurrencyItemType.FULL_ENERGY, 500, false, nameof(BuyItemConfirmationMenu))]
    public void ASpendButtonLeadsToTheLimitsTheConfirmationOrTheShortfall(int stock, EVirtualCurrencyItemType itemType, int coins,
        bool tutorial, string popup)
    {
        Save.UpdatePowerupCount(EPowerup.ERASER, stock);
        Save.AddCoin(coins - Save.GetCoin());
        LifeHandler.GetInstance().SetLifeCount(3);
        Open(EProductType.ERASER);
        if (tutorial)
            ShopHandler.GetInstance().SetToTutorialMode(EProductType.ERASER, 50);
        if (itemType == EVirtualCurrencyItemType.FULL_ENERGY)
            _game.TapButton("Energy");
        _game.Seconds(0.3);

        Press(itemType);

        var open = new Dictionary<string, bool>
        {
            [nameof(PurchaseLimitMenu)] = PurchaseLimitMenu.IsOpen,
            [nameof(PurchaseReachedMaxMenu)] = PurchaseReachedMaxMenu.IsOpen,
            [nameof(BuyItemConfirmationMenu)] = BuyItemConfirmationMenu.IsOpen,
            [nameof(InsufficientCoinMenu)] = InsufficientCoinMenu.IsOpen,
        };
        Assert.Equal([popup], open.Where(pair => pair.Value).Select(pair => pair.Key));
        Assert.Equal((stock, coins), (Save.GetPowerupCount(EPowerup.ERASER), Save.GetCoin()));
    }

    // Confirmed, a capped pack is bought at once, in full, and its stock counts up from what was shown, never from below.
    [Fact]
    public void AConfirmedCappedPackCountsUpFromTheOldStockToNinetyNine()
    {
        Save.UpdatePowerupCount(EPowerup.ERASER, 97);
        Open(EProductType.ERASER);
        Press(EVirtualCurrencyItemType.ERASER_PACK_2);
        Assert.Contains("x97", _game.Texts);
        _game.TapButton("Buy anyway");
        var text = ShopMenu.GetInstance().m_eraserText!;
        var shown = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            _game.Frames(1);
            if (shown.LastOrDefault() != text.Text)
                shown.Add(text.Text);
        }
        Assert.Equal(["97", "98", "99"], shown);
        Assert.Equal((99, 300), (Save.GetPowerupCount(EPowerup.ERASER), Save.GetCoin()));
        Assert.False(BuyItemConfirmationMenu.IsOpen);
    }

    // The purchase waits for the confirmation to close after a yes; a no buys nothing.
    [Theory]
    [InlineData("Buy", 300, 7)]
    [InlineData("No", 500, 2)]
    public void TheConfirmationBuysOnlyOnceItHasClosedAfterAYes(string answer, int coinsAfter, int stockAfter)
    {
        Open(EProductType.ERASER);
        Press(EVirtualCurrencyItemType.ERASER_PACK_2);
        Assert.Contains("Add 5 to your Erasers?", _game.Texts);
        _game.TapButton(answer);
        Assert.True(BuyItemConfirmationMenu.IsOpen);
        Assert.Equal(500, Save.GetCoin());
        _game.WaitUntil(() => !BuyItemConfirmationMenu.IsOpen, 1);
        _game.Seconds(1);
        Assert.Equal((coinsAfter, stockAfter), (Save.GetCoin(), Save.GetPowerupCount(EPowerup.ERASER)));
        Assert.Equal(stockAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), ShopMenu.GetInstance().m_eraserText!.Text);
    }

    // The shop holds the game still while it is open, but a pause that the pause menu holds is the pause menu's to lift.
    [Fact]
    public void ClosingTheShopLiftsOnlyItsOwnPause()
    {
        Open();
        ShopMenu.Hide();
        _game.Seconds(0.5);
        Assert.Equal(["pause True", "pause False"], _heard.Where(line => line.StartsWith("pause", StringComparison.Ordinal)));

        _heard.Clear();
        PauseMenu.Show();
        _game.Seconds(0.5);
        _game.Tap(PauseMenu.GetInstance().gameObject.GetInChildren<ButtonShopMenu>()!);
        _game.WaitUntil(() => ShopMenu.IsOpen, 1);
        _game.Seconds(0.5);
        _game.TapButton("Close");
        _game.WaitUntil(() => !ShopMenu.IsOpen, 1);
        Assert.True(PauseMenu.IsOpen);
        Assert.Equal(["pause True"], _heard.Where(line => line.StartsWith("pause", StringComparison.Ordinal)));
        _game.TapButton("Resume");
        _game.WaitUntil(() => !PauseMenu.IsOpen, 1);
        Assert.Equal(["pause True", "pause False"], _heard.Where(line => line.StartsWith("pause", StringComparison.Ordinal)));
    }

    // The items tab opens on the eraser; a shop button turns to its tab or category after that.
    [Theory]
    [InlineData(EShopType.NONE, EProductType.NONE, "ITEM ERASER", "Eraser")]
    [InlineData(EShopType.ITEM, EProductType.NONE, "ITEM ERASER ITEM ERASER ERASER", "Eraser")]
    [InlineData(EShopType.ITEM, EProductType.MOVER, "ITEM ERASER ITEM ERASER MOVER", "Mover")]
    [InlineData(EShopType.ENERGY, EProductType.NONE, "ITEM ERASER ENERGY", "Full energy")]
    public void AShopButtonOpensTheShopOnItsTabOrCategory(EShopType shopType, EProductType category, string heard, string shown)
    {
        var button = Kit.Button(Kit.Value("To the shop"));
        button.Runs(new ButtonShopMenu { m_shopType = shopType, m_powerupProductType = category });
        Scene.Add(Kit.Page("Hud", 0, button).gameObject);
        _game.TapButton("To the shop");
        _game.Seconds(0.5);
        Assert.Equal(heard, string.Join(" ", _heard.Where(line => !line.StartsWith("pause", StringComparison.Ordinal))));
        Assert.Contains(shown, _game.Texts);
        var shop = ShopMenu.GetInstance();
        Assert.Equal(shopType == EShopType.ENERGY, shop.m_contentLIFE!.IsActive);
        Assert.Equal(shopType != EShopType.ENERGY, shop.m_contentITEM!.IsActive);
    }

    // The energy reminder leads a player with a little energy left to this tab, and the plus of a full counter too: its
    // words hold whatever the count.
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    public void TheEnergyTabNeverTellsAPlayerWithEnergyLeftThatTheyAreOutOfIt(int lives)
    {
        LifeHandler.GetInstance().SetLifeCount(lives);
        Open();
        EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ENERGY));
        _game.Seconds(0.5);
        Assert.Contains("Full energy", _game.Texts);
        Assert.DoesNotContain(_game.Texts, text => text.Contains("out of energy", StringComparison.OrdinalIgnoreCase));
    }

    // The map's shop button and its coins' plus both open the shop, and a pack bought there is counted on the map too.
    [Fact]
    public void OnTheMapBothShopButtonsOpenTheShopAndAPurchaseReachesTheCoins()
    {
        _game.Dispose();
        using var game = Playtest.Start();
        game.HearOutStartUpNotices();
        MainMenuHandler.GetInstance().DisplayLevels();
        game.Seconds(2);
        var buttons = Scene.FindAll<ButtonShopMenu>().Where(button => button.gameObject.IsActive).ToList();
        Assert.Equal(2, buttons.Count);
        foreach (var button in buttons)
        {
            game.Tap(button);
            game.WaitUntil(() => ShopMenu.IsOpen, 1);
            game.Seconds(0.5);
            game.TapButton("Close");
            game.WaitUntil(() => !ShopMenu.IsOpen, 1);
        }

        var coins = Save.GetCoin();
        game.Tap(buttons[0]);
        game.WaitUntil(() => ShopMenu.IsOpen, 1);
        ShopMenu.GetInstance().SwitchToItemCategory(EProductType.HINT);
        game.Seconds(0.5);
        game.Tap(game.Find(nameof(EVirtualCurrencyItemType.HINT_PACK_1)));
        game.TapButton("Buy");
        game.WaitUntil(() => !BuyItemConfirmationMenu.IsOpen, 1);
        game.Seconds(1);
        var left = (coins - 30).ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(2, Scene.FindAll<PanelCoin>().Count(panel => panel.m_textCoinCount.Text == left));
    }

    // A power-up not yet reached shows where it unlocks; the hint is always open, and showing it marks it unlocked.
    [Fact]
    public void ACategoryNotYetReachedShowsItsUnlockLevel()
    {
        _game.Dispose();
        using var game = ShopShots.Stage(unlocked: false);
        ShopMenu.Show();
        game.Seconds(0.5);
        Assert.Contains("Locked", game.Texts);
        Assert.Contains("The Eraser unlocks at level 17!", game.Texts);
        Assert.DoesNotContain("50", game.Texts);
        Assert.True(Save.IsPowerupUnlocked(EPowerup.HINT));
        ShopMenu.GetInstance().SwitchToItemCategory(EProductType.HINT);
        game.Seconds(0.2);
        Assert.Contains("Hint", game.Texts);
        Assert.Contains("30", game.Texts);
    }

    // The energy buttons are off while energy is full or infinite; the infinite one then shows how long it lasts.
    [Fact]
    public void EnergyButtonsAreOffWhileEnergyIsFullOrInfinite()
    {
        Open();
        _game.TapButton("Energy");
        _game.Seconds(0.5);
        var (full, infinite) = (Button(EVirtualCurrencyItemType.FULL_ENERGY), Button(EVirtualCurrencyItemType.INFINITE_ENERGY));
        Assert.Equal((false, true), (full.button.enabled, infinite.button.enabled));
        Assert.Contains("Full", _game.Texts);

        ShopHandler.GetInstance().PurchaseVirtualCurrencyItem(infinite.itemData!);
        _game.Seconds(2.5);
        Assert.Equal((false, false), (full.button.enabled, infinite.button.enabled));
        Assert.Contains("05: 59: 58", _game.Texts);
    }

    // Beside the coins the shop shows the energy held, on either tab, and a refill bought in it shows there at once.
    [Fact]
    public void TheShopShowsTheEnergyHeldAndWhatARefillMakesOfIt()
    {
        LifeHandler.GetInstance().SetLifeCount(3);
        Open();
        var panel = ShopMenu.GetInstance().m_panelLifeUI!;
        Assert.True(panel.gameObject.IsActive);
        Assert.Equal("3", panel.m_textLiveCount.Text);

        _game.TapButton("Energy");
        _game.Seconds(0.5);
        Press(EVirtualCurrencyItemType.FULL_ENERGY);
        _game.TapButton("Buy");
        _game.WaitUntil(() => !BuyItemConfirmationMenu.IsOpen, 1);
        _game.Seconds(0.5);
        Assert.True(panel.gameObject.IsActive);
        Assert.Equal("10", panel.m_textLiveCount.Text);
    }

    // Pages are as many as the items need, and the arrows stop at both ends after gliding all the way to each page.
    [Theory]
    [InlineData(8, 3)]
    [InlineData(7, 3)]
    [InlineData(6, 2)]
    [InlineData(5, 2)]
    [InlineData(4, 2)]
    [InlineData(3, 1)]
    public void ThePagesHoldEveryItemAndTheArrowsGlideToEachEnd(int items, int pages)
    {
        var cells = Enumerable.Range(0, items).Select(i => Kit.Box(Kit.InnerWidth / 3, 100).Named($"Item{i}")).ToArray();
        var (view, arrows) = ShopTemplates.Pages(cells, 3, 100);
        Scene.Add(Kit.Page("Paging", 0, Kit.Column(0, view, arrows)).gameObject);
        _game.Frames(2);
        var scroll = view.Require<ShopScrollRect>();
        Assert.Equal((pages, pages > 1), (scroll.m_pageCount, arrows.IsActive));
        var content = scroll.content;

        for (var press = 0; press < pages + 2; press++)
            scroll.NextScreen();
        _game.Seconds(1);
        Assert.Equal(pages - 1, scroll.currentPage);
        Assert.Equal(-(pages - 1) * Kit.InnerWidth, content.AnchoredPosition.X, 1f);
        Assert.False(scroll.isLerping);

        for (var press = 0; press < pages + 2; press++)
            scroll.PreviousScreen();
        _game.Seconds(1);
        Assert.Equal(0, scroll.currentPage);
        Assert.Equal(0, content.AnchoredPosition.X, 1f);
    }

    static ButtonShopSpendVirtualCurrencyLife Button(EVirtualCurrencyItemType itemType) =>
        Scene.FindAll<ButtonShopSpendVirtualCurrencyLife>().Single(button => button.m_itemType == itemType);
}
