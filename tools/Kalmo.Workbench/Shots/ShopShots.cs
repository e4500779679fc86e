/*
 * Plays the coin shop into the states worth a picture. Stage builds on the level menus' stage,
 * adds the services the shop needs and sets the save's coins and power-ups; Open then shows the
 * menu and, if asked, switches its category. The shots go on from there by tapping items, sending
 * events or calling the shop handler. Changes to the save are made before Open, so that the shop
 * opens on them.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The coin shop over a level: its tabs, a locked and an open category, and every popup on the way to a purchase.</summary>
public sealed class ShopShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("shop-items-locked", () => Stage(unlocked: false), game => Open(game)),
        new("shop-items", () => Stage(), game => Open(game, EProductType.MOVER)),
        new("shop-energy", () => Stage(), game =>
        {
            Open(game);
            EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ENERGY));
            game.Seconds(0.5);
        }),
        new("shop-buy-confirmation", () => Stage(), game =>
        {
            Open(game, EProductType.ERASER);
            // An item's button is found by its object name, which is the name of the enum member,
            // so renaming either one alone breaks the tap.
            game.Tap(game.Find(nameof(EVirtualCurrencyItemType.ERASER_PACK_2)));
            game.Seconds(1);
        }),
        new("shop-bought-counting", () => Stage(), game =>
        {
            Open(game, EProductType.ERASER);
            // The purchase goes straight to the handler without a tap on the item, and the wait of
            // 0.35 seconds is kept short to picture the moment just after it.
            ShopHandler.GetInstance().PurchaseVirtualCurrencyItem(Item(EVirtualCurrencyItemType.ERASER_PACK_2));
            game.Seconds(0.35);
        }),
        new("shop-purchase-limit", () => Stage(), game =>
        {
            SaveDataHandler.GetInstance().UpdatePowerupCount(EPowerup.ERASER, 96);
            Open(game, EProductType.ERASER);
            game.Tap(game.Find(nameof(EVirtualCurrencyItemType.ERASER_PACK_2)));
            game.Seconds(1);
        }),
        new("shop-purchase-reached-max", () => Stage(), game =>
        {
            SaveDataHandler.GetInstance().UpdatePowerupCount(EPowerup.ERASER, 99);
            Open(game, EProductType.ERASER);
            game.Tap(game.Find(nameof(EVirtualCurrencyItemType.ERASER_PACK_1)));
            game.Seconds(1);
        }),
        new("shop-short-of-coins", () => Stage(coins: 20), game =>
        {
            Open(game, EProductType.ERASER);
            game.Tap(game.Find(nameof(EVirtualCurrencyItemType.ERASER_PACK_2)));
            game.Seconds(1);
        }),
        new("shop-unavailable", () => Stage(), game =>
        {
            Open(game);
            UnavailableMenu.Show();
            game.Seconds(1);
        }),
        new("shop-thanks-full-energy", () => Stage(), game =>
        {
            Open(game);
            EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ENERGY));
            // The energy tab gets a moment to come up before the purchase is made over it.
            game.Seconds(0.3);
            ShopHandler.GetInstance().PurchaseVirtualCurrencyItem(Item(EVirtualCurrencyItemType.FULL_ENERGY));
            game.Seconds(1);
        }),
    ];

    /// <summary>The level's menus with the shop's services, a player with coins and, unless told otherwise, every power-up.</summary>
    public static Playtest Stage(bool unlocked = true, int coins = 500)
    {
        var game = LevelMenuShots.Stage();
        Scene.Add(new SceneObject("Services").With(new LifeHandler(), new FirebaseAnalyticHandler(), new ShopHandler()));
        // The handler is fetched through GetInstance, so it has to be in the scene first, and it
        // gets its item data before the finished sync is announced.
        ShopHandler.GetInstance().Init(SO_CurrencyItemData.GetInstance());
        EventManager.AddEvent(new EventSaveData_FinishedSyncData());
        var save = SaveDataHandler.GetInstance();
        // AddCoin takes a change and not a new balance, so the difference is added: for 500 coins
        // and a balance of 100 it adds 400, and for 20 coins it adds -80.
        save.AddCoin(coins - save.GetCoin());
        if (unlocked)
        {
            // A locked stage skips this whole block, so it gets neither the unlocking nor the
            // counts below.
            foreach (var powerup in new[] { EPowerup.ERASER, EPowerup.SHUFFLE, EPowerup.MOVER, EPowerup.BOMB_MAKER, EPowerup.COLORBURST, EPowerup.RAINBOW })
                save.UnlockPowerup(powerup);
            save.UpdatePowerupCount(EPowerup.ERASER, 2);
            save.UpdatePowerupCount(EPowerup.MOVER, 1);
        }
        return game;
    }

    /// <summary>
    /// Looks an item up among those sold for coins. The result is taken to be there, so ask just
    /// for items in the coin table.
    /// </summary>
    public static VirtualCurrencyItemData Item(EVirtualCurrencyItemType itemType) =>
        SO_CurrencyItemData.GetInstance().GetItemData(EVirtualCurrencyType.COIN, itemType)!;

    static void Open(Playtest game, EProductType category = EProductType.NONE)
    {
        ShopMenu.Show();
        // NONE means no switch: the menu stays on the category it opens with.
        if (category != EProductType.NONE)
            ShopMenu.GetInstance().SwitchToItemCategory(category);
        game.Seconds(1);
    }
}
