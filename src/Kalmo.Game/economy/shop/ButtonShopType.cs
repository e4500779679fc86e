/*
 * A press does not change the tab directly but sends EventShop_SwitchShopType, as other buttons
 * and popups do to open the shop on a given tab. Each enabled tab button compares the event's type
 * with its own, sets its look and passes the result on to ShopMenu.
 */
namespace KALMO;

/// <summary>One tab of the shop: it lights while its tab is shown, and shows it when pressed.</summary>
public sealed class ButtonShopType : AButton
{
    public EShopType m_shopType { get; init; }
    public Image? m_imageActivation { get; init; }
    public Sprite? m_imageActivateSprite { get; init; }
    public Sprite? m_imageDeactivateSprite { get; init; }
    public Image? m_imageIcon { get; init; }
    public Sprite? m_spriteActivated { get; init; }
    public Sprite? m_spriteDeactivated { get; init; }

    /// <summary>The tab's name, in white on the lit tab and in ink on the others.</summary>
    public Label? m_textName { get; init; }

    public override void PressCommand()
    {
        ClickSound.Play();
        EventManager.AddEvent(new EventShop_SwitchShopType(m_shopType));
    }

    public void ActivateShop(bool activate)
    {
        if (m_imageActivation != null)
            m_imageActivation.Sprite = activate ? m_imageActivateSprite : m_imageDeactivateSprite;
        if (m_textName != null)
            m_textName.Color = activate ? Color.White : Palette.SoftInk;
        // The menu is told of tabs going dark as well as of the one lighting up, so a single event
        // brings it a call from each listening button.
        if (ShopMenu.IsOpen)
            ShopMenu.GetInstance().SwitchShopType(m_shopType, activate);
    }

    /// <summary>
    /// This decides whether the tab can be pressed and which icon it has; whether it is lit is left
    /// to ActivateShop.
    /// </summary>
    public void EnableButton(bool enable)
    {
        button.interactable = enable;
        if (m_imageIcon != null)
            m_imageIcon.Sprite = enable ? m_spriteActivated : m_spriteDeactivated;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventShop_SwitchShopType>(OnSwitchShopType);
    }

    /// <summary>
    /// Undoes the listening begun in OnEnable, so that a hidden tab neither changes its look nor
    /// calls the menu.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventShop_SwitchShopType>(OnSwitchShopType);
        base.OnDisable();
    }

    void OnSwitchShopType(EventShop_SwitchShopType evt) => ActivateShop(m_shopType == evt.ShopType);
}
