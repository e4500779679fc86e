namespace KALMO;

/// <summary>Tells the player that the coins fall short; its button leads on to the coin shop once it has closed.</summary>
public sealed class InsufficientCoinMenu : APopupMenu<InsufficientCoinMenu>
{
    public Button? m_buttonOpenShop { get; init; }

    /// <summary>The popup is closing for the shop.</summary>
    public bool m_openShop { get; private set; }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (m_openShop && !ShopMenu.IsOpen)
            ShopMenu.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonOpenShop != null)
            m_buttonOpenShop.Clicked += OpenShop;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_openShop = false;
    }

    void OpenShop()
    {
        Hide();
        m_openShop = true;
        ClickSound.Play();
    }
}
