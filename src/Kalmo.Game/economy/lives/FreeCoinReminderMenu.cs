namespace KALMO;

/// <summary>
/// Reminds a player who is low on energy, now and then on the map, that the shop gives energy for a short video. Each
/// showing uses up one of the reminders of the current cycle.
/// </summary>
public sealed class FreeCoinReminderMenu : APopupMenu<FreeCoinReminderMenu>
{
    public Button? m_buttonToShop { get; init; }

    /// <summary>The popup is closing for the shop, which then opens on the lives.</summary>
    public bool m_goShop { get; private set; }

    public static FreeCoinReminderMenu Template()
    {
        var shop = Kit.Button("Shop", null, Accent.Go, Art.Shop, Kit.ContentWidth);
        return Kit.Popup("Low on energy?",
                Kit.Showcase(Kit.Picture(Art.Energy, 140)),
                Kit.Body("Watch a short video in the shop and get energy for free.").Aligned(TextAlign.Center),
                shop)
            .WithAccent(Accent.Reward).WithNuk(NukMood.Thinking)
            .For(new FreeCoinReminderMenu { m_buttonToShop = shop });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_buttonToShop != null)
            m_buttonToShop.Clicked += GoShop;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_goShop = false;
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        var save = SaveDataHandler.GetInstance();
        save.ReduceEnergyPopupCount();
        save.Save();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (!m_goShop)
            return;
        ShopMenu.Show();
        EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ENERGY));
    }

    void GoShop()
    {
        m_goShop = true;
        ClickSound.Play();
        Hide();
    }
}
