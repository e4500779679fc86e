/*
 * Tells the player that a power-up's stock is at its cap: Init puts the item's picture and name
 * into the popup, and its button only plays a click and hides it.
 */
using System.Globalization;

namespace KALMO;

/// <summary>Says that the stock of a power-up is full; nothing is bought.</summary>
public sealed class PurchaseReachedMaxMenu : APopupMenu<PurchaseReachedMaxMenu>
{
    public required Button m_buttonConfirm { get; init; }
    public LocalizedText? m_textDescriptionLoc { get; init; }

    /// <summary>The picture of the full stock.</summary>
    public Image? m_powerupImage { get; init; }

    public VirtualCurrencyItemData? m_itemData { get; private set; }

    public void Init(VirtualCurrencyItemData item)
    {
        m_itemData = item;
        // Picture and description are optional pieces; one left out is skipped and the other is
        // still filled.
        if (m_powerupImage != null)
            m_powerupImage.Sprite = item.buySprite;
        if (m_textDescriptionLoc != null)
            m_textDescriptionLoc.Term = string.Format(CultureInfo.InvariantCulture, "You can only carry a maximum of 99 {0}.",
                VirtualCurrencyItemUtil.GetVirtualCurrencyItemString(item.itemType));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonConfirm.Clicked += Confirm;
    }

    void Confirm()
    {
        ClickSound.Play();
        Hide();
    }
}
