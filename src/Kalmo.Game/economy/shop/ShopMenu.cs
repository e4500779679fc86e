using System.Globalization;

namespace KALMO;

/// <summary>The coin shop popup: it shows the coins and the power-up stock, and holds the game still while it is open.</summary>
public sealed class ShopMenu : APopupMenu<ShopMenu>
{
    public Label? m_coinText { get; init; }
    public Label? m_colorBurstText { get; init; }
    public Label? m_moverText { get; init; }
    public Label? m_bombMakerText { get; init; }
    public Label? m_eraserText { get; init; }
    public Label? m_shuffleText { get; init; }
    public Label? m_hintText { get; init; }

    SaveDataHandler m_saveDataRef => field ??= SaveDataHandler.GetInstance();

    /// <summary>Turns to the items tab, on the given category.</summary>
    public void SwitchToItemCategory(int powerupProductType)
    {
        EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ITEM));
        EventManager.AddEvent(new EventShop_SwitchItemType((EProductType)powerupProductType));
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        UpdateItemText();
        EventManager.AddEvent(new EventGamePause(true));
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        EventManager.AddEvent(new EventGamePause(false));
    }

    /// <summary>The coins and every stock as they stand.</summary>
    public void UpdateItemText()
    {
        Write(m_coinText, m_saveDataRef.GetCoinAsString());
        Write(m_colorBurstText, Stock(EPowerup.COLORBURST));
        Write(m_moverText, Stock(EPowerup.MOVER));
        Write(m_bombMakerText, Stock(EPowerup.BOMB_MAKER));
        Write(m_eraserText, Stock(EPowerup.ERASER));
        Write(m_shuffleText, Stock(EPowerup.SHUFFLE));
        Write(m_hintText, Stock(EPowerup.HINT));
    }

    string Stock(EPowerup powerup) => m_saveDataRef.GetPowerupCount(powerup).ToString(CultureInfo.InvariantCulture);

    static void Write(Label? text, string value)
    {
        if (text != null)
            text.Text = value;
    }
}
