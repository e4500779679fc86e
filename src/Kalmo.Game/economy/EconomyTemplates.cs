namespace KALMO;

/// <summary>The popups of coins and lives that the level and the map open when the player falls short.</summary>
public static class EconomyTemplates
{
    public static InsufficientLivesMenu InsufficientLives()
    {
        var shop = Kit.Button("Shop", null, Accent.Go, Art.Shop, Kit.ContentWidth);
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

    public static InsufficientCoinMenu InsufficientCoin()
    {
        var shop = Kit.Button("Shop", null, Accent.Go, Art.Shop, Kit.ContentWidth);
        return Kit.Popup("Not enough coins",
                Kit.Body("You need more coins for this. Get some in the shop!").Aligned(TextAlign.Center),
                Kit.Showcase(Kit.Picture(Art.Coins3, 150)),
                shop)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Thinking)
            .For(new InsufficientCoinMenu { m_buttonOpenShop = shop });
    }

    /// <summary>The coins and the stock of each power-up that the shop sells.</summary>
    public static ShopMenu Shop()
    {
        var coins = Kit.Value("0", 40);
        var stock = new Dictionary<EPowerup, Label>();
        Image Stock(EPowerup powerup, Sprite icon) => Kit.Pill(icon, stock[powerup] = Kit.Value("0", 32)).Tinted(Palette.Panel);
        return Kit.Popup("Shop",
                Kit.Pill(Art.Coin, coins),
                Kit.Inset(Kit.Column(12,
                    Kit.Row(12, Stock(EPowerup.COLORBURST, Art.PowerColourBurst), Stock(EPowerup.ERASER, Art.PowerEraser),
                        Stock(EPowerup.MOVER, Art.PowerMover)),
                    Kit.Row(12, Stock(EPowerup.SHUFFLE, Art.PowerShuffle), Stock(EPowerup.BOMB_MAKER, Art.PowerBombMaker),
                        Stock(EPowerup.HINT, Art.PowerHint)))),
                FreeRewardTemplates.FreeEnergyOffer(),
                FreeRewardTemplates.FreeHintOffer(),
                Kit.Button("Close", ShopMenu.Hide, Accent.Cream, width: Kit.ContentWidth))
            .WithAccent(Accent.Reward)
            .For(new ShopMenu
            {
                m_coinText = coins,
                m_colorBurstText = stock[EPowerup.COLORBURST],
                m_moverText = stock[EPowerup.MOVER],
                m_bombMakerText = stock[EPowerup.BOMB_MAKER],
                m_eraserText = stock[EPowerup.ERASER],
                m_shuffleText = stock[EPowerup.SHUFFLE],
                m_hintText = stock[EPowerup.HINT],
            });
    }
}
