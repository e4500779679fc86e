namespace KALMO;

/// <summary>A spend button that switches itself off while what it sells cannot be had, and says why instead of its price.</summary>
public abstract class AButtonShopSpendVirtualCurrencyDisable : ButtonShopSpendVirtualCurrency
{
    public Image? m_imageIcon { get; init; }
    public Sprite? m_activatedIcon { get; init; }
    public Sprite? m_deactivatedIcon { get; init; }
    public Image? m_imageButton { get; init; }
    public Sprite? m_spriteButtonActivated { get; init; }
    public Sprite? m_spriteButtonDeactivated { get; init; }
    public Image? m_imageCoinIcon { get; init; }
    public Label? m_unavailableText { get; init; }

    // A kit button changes colour as a whole, lip and lettering too, rather than only its face.
    ButtonLook? m_look;
    Accent? m_activeAccent;
    bool? m_shownEnabled;

    public void OnSaveData_NotifyUpdate(EventSaveData_NotifyUpdate evt) => UpdateButton();

    public virtual void EnableButton(bool enable)
    {
        button.enabled = enable;
        if (m_look != null && m_activeAccent != null)
            m_look.Accent = enable ? m_activeAccent : Accent.Locked;
        else if (m_imageButton != null)
            m_imageButton.Sprite = enable ? m_spriteButtonActivated : m_spriteButtonDeactivated;
        if (m_imageCoinIcon != null)
            m_imageCoinIcon.gameObject.SetActive(enable);
        if (m_imageIcon != null)
            m_imageIcon.Sprite = enable ? m_activatedIcon : m_deactivatedIcon;
        if (m_textCost != null)
        {
            m_textCost.gameObject.SetActive(enable);
            if (itemData != null)
                m_textCost.Text = QZ.String.FromNumber(itemData.cost, 1);
        }
        if (m_unavailableText != null)
            m_unavailableText.gameObject.SetActive(!enable);
        m_shownEnabled = enable;
    }

    /// <summary>Whether what the button sells can be had now; null while that cannot be told.</summary>
    protected abstract bool? IsAvailable();

    /// <summary>Called each check in which the button stays as it is shown.</summary>
    protected virtual void OnShownUnchanged(bool enabled) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_look = Get<ButtonLook>();
        m_activeAccent = m_look != null ? m_look.Accent : null;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventSaveData_NotifyUpdate>(OnSaveData_NotifyUpdate);
        m_shownEnabled = null;
        UpdateButton();
    }

    // What it sells comes back with no word to the screens, so the frame checks too.
    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateButton();
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventSaveData_NotifyUpdate>(OnSaveData_NotifyUpdate);
        base.OnDisable();
    }

    // Only a change of state redraws the button.
    void UpdateButton()
    {
        if (IsAvailable() is not { } enable)
            return;
        if (m_shownEnabled != enable)
            EnableButton(enable);
        else
            OnShownUnchanged(enable);
    }
}
