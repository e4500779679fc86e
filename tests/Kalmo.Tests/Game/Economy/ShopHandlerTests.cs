/*
 * Buys items straight through the shop handler, without the shop's menu, and checks what the
 * purchase leaves behind in the save, the popups and the events. The stage is built before the
 * listeners are added, and these note what they hear in a list that a test compares at its end. A
 * test first brings coins and stock to known values, then buys, then lets the game run for a while
 * before it looks.
 */
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class ShopHandlerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so stage and list start fresh; field
    /// initializers run before the constructor, which puts the stage in place before the listeners.
    /// </summary>
    readonly Playtest _game = ShopShots.Stage();
    readonly List<string> _heard = [];

    public ShopHandlerTests()
    {
        EventManager.AddListener<EventSaveData_NotifyUpdate>(_ => _heard.Add("update"));
        // An event without item data is noted as "shop " with nothing after it, so it would fail
        // the comparison instead of throwing in the listener.
        EventManager.AddListener<EventShop_NotifyUI>(evt => _heard.Add($"shop {evt.itemData?.itemType}"));
    }

    public void Dispose() => _game.Dispose();

    static SaveDataHandler Save => SaveDataHandler.GetInstance();

    /// <summary>
    /// Builds an item outside the shop's table, so that a case can choose a price and an amount the
    /// table may not have.
    /// </summary>
    static VirtualCurrencyItemData Item(EVirtualCurrencyItemType itemType, int amount, int cost, EVirtualCurrencyType currency = EVirtualCurrencyType.COIN) =>
        new()
        {
            currencyType = currency,
            itemType = itemType,
            amount = amount,
            cost = cost,
            buySprite = Art.Coin,
            buyMessage = "",
        };

    static void Buy(VirtualCurrencyItemData item) => ShopHandler.GetInstance().PurchaseVirtualCurrencyItem(item);

    // The price is taken in full when the pack is capped at 99; coins equal to the price buy, and no coins at all never
    // buy, even what is free. A refusal or an item that grants nothing changes nothing and announces nothing.
    [Theory]
    [InlineData(EVirtualCurrencyItemType.ERASER_PACK_2, 5, 200, 200, 3, 0, 8, null)]
    [InlineData(EVirtualCurrencyItemType.HINT_PACK_2, 10, 80, 500, 95, 420, 99, null)]
    [InlineData(EVirtualCurrencyItemType.MOVER_PACK_1, 1, 0, 0, 4, 0, 4, "InsufficientCoinMenu")]
    [InlineData(EVirtualCurrencyItemType.MOVER_PACK_1, 1, 50, 49, 4, 49, 4, "InsufficientCoinMenu")]
    [InlineData(EVirtualCurrencyItemType.FREE_ENERGY, 1, 10, 500, 4, 500, 4, "UnavailableMenu")]
    public void APurchaseGrantsThenTakesTheWholePrice(EVirtualCurrencyItemType itemType, int amount, int cost, int coins, int stock,
        int coinsAfter, int stockAfter, string? refusal)
    {
        // Free energy belongs to no power-up, so its case watches the mover's stock instead, which
        // must stay at 4.
        var powerup = VirtualCurrencyItemUtil.GetPowerupType(itemType) is var type and not EPowerup.NONE ? type : EPowerup.MOVER;
        // Coins can only be added here, so the difference is added: from 500, a case that wants 49
        // adds -451.
        Save.AddCoin(coins - Save.GetCoin());
        Save.UpdatePowerupCount(powerup, stock);

        Buy(Item(itemType, amount, cost));
        _game.Frames(1);

        // In the hint case 95 + 10 is capped at 99, while the coins still fall by the full 80,
        // from 500 to 420.
        Assert.Equal((coinsAfter, stockAfter), (Save.GetCoin(), Save.GetPowerupCount(powerup)));
        Assert.Equal(refusal == "InsufficientCoinMenu", InsufficientCoinMenu.IsOpen);
        Assert.Equal(refusal == "UnavailableMenu", UnavailableMenu.IsOpen);
        // The order counts too: the save's update is heard before the shop's own event.
        Assert.Equal(refusal is null ? ["update", $"shop {itemType}"] : [], _heard);
    }

    [Fact]
    public void AnItemOfAnotherCurrencyIsIgnored()
    {
        // The stage's 500 coins would cover the price of 10, so the currency is what stops this
        // purchase.
        Buy(Item(EVirtualCurrencyItemType.ERASER_PACK_1, 1, 10, EVirtualCurrencyType.NONE));
        _game.Frames(1);
        Assert.Equal((500, 2), (Save.GetCoin(), Save.GetPowerupCount(EPowerup.ERASER)));
        Assert.Empty(_heard);
        Assert.False(InsufficientCoinMenu.IsOpen || UnavailableMenu.IsOpen);
    }

    // Energy and tickets are refilled and thanked for with the picture of the item; only the tickets log no spend.
    [Theory]
    [InlineData(EVirtualCurrencyItemType.FULL_ENERGY, "Your Energy are now fully refilled!", true)]
    [InlineData(EVirtualCurrencyItemType.INFINITE_ENERGY, "Now you have Infinite Energy!", true)]
    [InlineData(EVirtualCurrencyItemType.FULL_EVENT_TICKET, "Your Tickets are now fully refilled!", false)]
    public void EnergyAndTicketsAreRefilledAndThankedFor(EVirtualCurrencyItemType itemType, string thanks, bool logsSpend)
    {
        Scene.Add(new SceneObject("Tickets").With(new EventTicketHandler()));
        // Both start below full, so a refill shows as 10 lives or 5 tickets, and the one not
        // bought must keep its 3 or 2.
        LifeHandler.GetInstance().SetLifeCount(3);
        Save.eventTicketData.remainingTicketCount = 2;
        var item = ShopShots.Item(itemType);
        // The analytics report themselves ready a frame after they are made, and drop what comes before.
        _game.Frames(1);

        Buy(item);
        _game.Seconds(0.5);

        Assert.Equal(500 - item.cost, Save.GetCoin());
        var tickets = itemType == EVirtualCurrencyItemType.FULL_EVENT_TICKET;
        Assert.Equal((tickets ? 3 : 10, tickets ? 5u : 2u), (LifeHandler.GetInstance().CurrentLiveCount, Save.eventTicketData.remainingTicketCount));
        Assert.Equal(itemType == EVirtualCurrencyItemType.INFINITE_ENERGY, LifeHandler.GetInstance().hasInfiniteHealth);
        var popup = LifeTicketThankyouMenu.GetInstance();
        Assert.True(LifeTicketThankyouMenu.IsOpen);
        Assert.Equal((thanks, item.buySprite), (popup.m_textDescription.Term, popup.m_imageIcon.Sprite));
        // The name is tested first, so the item type is read from spend events alone, which need
        // not be the last ones kept.
        Assert.Equal(logsSpend, AnalyticsEvents.Kept().Any(kept => kept.Name.EndsWith("spend_virtual_currency") && (int)kept.Parameters["Item_Type"]! == (int)itemType));
    }
}
