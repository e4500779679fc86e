/*
 * Builds the two shortage popups and lists them beside the shop, ticket and free reward entries. A
 * builder first makes the controls that its menu must reach later, lays them out with Kit.Popup,
 * then hands the same instances to a new menu object through For. InsufficientLives,
 * InsufficientCoin and Shop go into the list as methods, not as menus already built. The shop's
 * layout comes from ShopTemplates.
 */
namespace KALMO;

/// <summary>The popups of coins and lives that the level and the map open when the player falls short.</summary>
public static class EconomyTemplates
{
    /// <summary>The popups of the shop, lives, tickets and free rewards, which the level and the map both open.</summary>
    public static ITemplate<AMenu>[] ScenePopups() =>
    [
        MD_Menu.Entry(InsufficientLives),
        MD_Menu.Entry(InsufficientCoin),
        MD_Menu.Entry(Shop),
        MD_Menu.Entry(ShopTemplates.BuyItemConfirmation),
        MD_Menu.Entry(ShopTemplates.PurchaseLimit),
        MD_Menu.Entry(ShopTemplates.PurchaseReachedMax),
        MD_Menu.Entry(UnavailableMenu.Template),
        MD_Menu.Entry(LifeTicketThankyouMenu.Template),
        MD_Menu.Entry(InsufficientTicketMenu.Template),
        MD_Menu.Entry(PopupLoadingResponse.Template),
        MD_Menu.Entry(NoAdsReadyMenu.Template),
        MD_Menu.Entry(FreeRewardTemplates.FreeCoin),
        MD_Menu.Entry(FreeRewardTemplates.WatchAdReward),
        MD_Menu.Entry(FreeRewardTemplates.WatchAdRewardFinal),
        MD_Menu.Entry(FreeRewardTemplates.FreeCoinNotAvailable),
        MD_Menu.Entry(FreeRewardTemplates.FreeEnergy),
        MD_Menu.Entry(FreeRewardTemplates.EnergyReward),
        MD_Menu.Entry(FreeRewardTemplates.FreeEnergyNotAvailable),
        MD_Menu.Entry(FreeRewardTemplates.FreeHint),
        MD_Menu.Entry(FreeRewardTemplates.DoubleHintReward),
        MD_Menu.Entry(FreeRewardTemplates.FreeHintNotAvailable),
    ];

    /// <summary>
    /// The menu must get the very button and number texts that are laid out here; with separate
    /// copies, its changes would not reach the visible ones.
    /// </summary>
    public static InsufficientLivesMenu InsufficientLives()
    {
        var shop = Kit.Button("Shop", null, Accent.Go, Art.Shop, Kit.ContentWidth);
        // Minute and second are separate texts, so each can change without the colon, and both
        // read 00 until something writes them. There is no hour text: CatchUp caps a lengthened
        // wait at two item waits.
        var minute = Kit.Value("00", 58);
        var second = Kit.Value("00", 58);
        return Kit.Popup("Out of energy",
                Kit.Body("You need energy to play. The next one comes in").Aligned(TextAlign.Center),
                Kit.Inset(Kit.Row(18,
                    Kit.Picture(Art.EnergyEmpty, 96),
                    Kit.Row(4, minute, Kit.Value(":", 58), second))),
                shop)
            .WithAccent(Accent.Alert).WithNuk(NukMood.Sad)
            .For(new InsufficientLivesMenu { m_buttonShop = shop, m_textMinute = minute, m_textSecond = second });
    }

    /// <summary>
    /// Only the shop button is handed to the menu, because the text and picture here are fixed.
    /// </summary>
    public static InsufficientCoinMenu InsufficientCoin()
    {
        var shop = Kit.Button("Shop", null, Accent.Go, Art.Shop, Kit.ContentWidth);
        return Kit.Popup("Not enough coins",
                Kit.Body("You need more coins for this. Win levels, open star chests and watch free videos to earn more!").Aligned(TextAlign.Center),
                Kit.Showcase(Kit.Picture(Art.Coins3, 150)),
                shop)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Thinking)
            .For(new InsufficientCoinMenu { m_buttonOpenShop = shop });
    }

    /// <summary>The coins and the stock of each power-up that the shop sells.</summary>
    public static ShopMenu Shop() => ShopTemplates.Shop();
}
