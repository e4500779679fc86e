using System.Globalization;

namespace KALMO;

/// <summary>Stops a level from starting without a life: it shows the wait for the next one and leads on to the shop.</summary>
public sealed class InsufficientLivesMenu : APopupMenu<InsufficientLivesMenu>
{
    public required Button m_buttonShop { get; init; }
    public required Label m_textMinute { get; init; }
    public required Label m_textSecond { get; init; }

    // The wait last written, so that the texts are rebuilt only when it changes.
    (int minute, int second)? m_shown;

    /// <summary>The popup is closing for the shop, which then opens on the lives.</summary>
    public bool m_openShop { get; private set; }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (!m_openShop)
            return;
        ShopMenu.Show();
        if (!ShopMenu.IsOpen)
            return;
        ShopMenu.GetInstance().OverrideSorting(1);
        EventManager.AddEvent(new EventShop_SwitchShopType(EShopType.ENERGY));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_openShop = false;
        m_shown = null;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_buttonShop.Clicked += OpenShop;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The running wait until the next life, which the save holds only as it stood at the last change of the lives.
        var shown = LifeHandler.TryGetInstance(out var lives)
            ? (minute: lives.RegenHealthCountDownTimer.Minute, second: lives.RegenHealthCountDownTimer.Second)
            : SavedWait();
        if (m_shown == shown)
            return;
        m_shown = shown;
        m_textMinute.Text = shown.minute.ToString("00", CultureInfo.InvariantCulture);
        m_textSecond.Text = shown.second.ToString("00", CultureInfo.InvariantCulture);
    }

    static (int minute, int second) SavedWait()
    {
        var wait = SaveDataHandler.GetInstance().lifeData.remainingRegenTimer;
        return (wait.minute, wait.second);
    }

    void OpenShop()
    {
        OnBackPressed();
        m_openShop = true;
        ClickSound.Play();
    }
}
