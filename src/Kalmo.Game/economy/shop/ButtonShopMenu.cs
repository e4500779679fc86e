namespace KALMO;

/// <summary>Opens the coin shop from anywhere in the game, on a tab or a power-up's category when it is given one.</summary>
public sealed class ButtonShopMenu : AButton
{
    public EShopType m_shopType { get; init; }
    public EProductType m_powerupProductType { get; init; }

    public override void PressCommand()
    {
        ClickSound.Play();
        ShopMenu.Show();
        if (!ShopMenu.IsOpen)
            return;
        switch (m_shopType)
        {
            case EShopType.NONE:
                break;
            case EShopType.ITEM:
                ShopMenu.GetInstance().SwitchToItemCategory(
                    m_powerupProductType == EProductType.NONE ? EProductType.ERASER : m_powerupProductType);
                break;
            default:
                EventManager.AddEvent(new EventShop_SwitchShopType(m_shopType));
                break;
        }
    }
}
