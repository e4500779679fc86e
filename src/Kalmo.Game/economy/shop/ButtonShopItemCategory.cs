/*
 * Pressing a category only sends EventShop_SwitchItemType. Each enabled category button hears the
 * event and compares its type with its own, so one press lights one category and puts out the
 * others. Whether a category is locked is a separate matter, which LockPowerup settles from the
 * save when the button starts.
 */
namespace KALMO;

/// <summary>
/// One power-up category of the shop's items tab. Selected, it shows its packs with the power-up's name and
/// description; a power-up that the player has not reached yet shows the level that unlocks it instead.
/// </summary>
public sealed class ButtonShopItemCategory : AButton
{
    const float SELECTED_AMOUNT_HEIGHT = 64f;
    const float DESELECTED_AMOUNT_HEIGHT = 50f;
    const float DESELECTED_AMOUNT_SCALE = 0.8f;

    public EProductType m_itemType { get; init; }
    public SceneObject? m_groupActivation { get; init; }
    public Image? m_iconImage { get; init; }
    public Image? m_lockedIconImage { get; init; }
    public Image? m_amountImage { get; init; }
    public Sprite? m_buttonSelectedSprite { get; init; }
    public Sprite? m_buttonDeselectedSprite { get; init; }
    public SceneObject? m_unlockedGroup { get; init; }
    public SceneObject? m_lockedGroup { get; init; }
    public string m_defaultDescription { get; init; } = "";
    public LocalizedText? m_localizePowerupNameText { get; init; }
    public LocalizedText? m_localizePowerupDescriptionText { get; init; }

    /// <summary>The parameter of the locked description that carries the unlock level.</summary>
    public string m_localizePowerupDescriptionTextParam { get; init; } = "level";

    EPowerup m_powerupType;
    int m_unlockedMapID = -1;

    /// <summary>
    /// Looked up on first use and then kept. NONE means not yet known, so a lookup that gives NONE
    /// is repeated at the next read.
    /// </summary>
    public EPowerup powerupType => m_powerupType != EPowerup.NONE ? m_powerupType : m_powerupType = ShopUtil.GetPowerupType(m_itemType);

    /// <summary>
    /// Here -1 means not yet looked up, so that a level of 0 can be kept as a real answer.
    /// </summary>
    int unlockedMapID => m_unlockedMapID >= 0 ? m_unlockedMapID : m_unlockedMapID = GameData.POWERUP_GETMAPIDTOUNLOCKED(powerupType);

    public override void PressCommand()
    {
        ClickSound.Play();
        EventManager.AddEvent(new EventShop_SwitchItemType(m_itemType));
    }

    /// <summary>Opens the category when its power-up is unlocked (the hint always is), or shows where it unlocks.</summary>
    public void LockPowerup()
    {
        var save = SaveDataHandler.GetInstance();
        // The enum member's name serves as the text's term, so renaming a member of EProductType
        // also changes which term is asked for.
        var name = m_itemType.ToString();
        if (powerupType == EPowerup.HINT || save.IsPowerupUnlocked(powerupType))
        {
            EnableGroup(false);
            // The hint gets here without the save being asked, so this call is made for it as well
            // as for power-ups already unlocked.
            save.UnlockPowerup(powerupType);
            if (m_localizePowerupNameText != null)
                m_localizePowerupNameText.Term = name;
            if (m_localizePowerupDescriptionText != null)
                m_localizePowerupDescriptionText.Term = m_defaultDescription;
            return;
        }
        EnableGroup(true);
        if (m_localizePowerupNameText != null)
            m_localizePowerupNameText.Term = "LOCKED";
        if (m_localizePowerupDescriptionText == null)
            return;
        m_localizePowerupDescriptionText.SetParameter(m_localizePowerupDescriptionTextParam, unlockedMapID);
        m_localizePowerupDescriptionText.Term = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Get {0} at level !", name);
    }

    /// <summary>
    /// The locked and unlocked pieces are always switched as opposites, so the two looks never show
    /// together.
    /// </summary>
    public void EnableGroup(bool isLocked)
    {
        SetActive(m_lockedGroup, isLocked);
        SetActive(m_lockedIconImage, isLocked);
        SetActive(m_unlockedGroup, !isLocked);
        SetActive(m_iconImage, !isLocked);
    }

    public void ActivateItem(bool activate)
    {
        SetActive(m_groupActivation, activate);
        image.Sprite = activate ? m_buttonSelectedSprite : m_buttonDeselectedSprite;
        if (m_amountImage == null)
            return;
        // Only the height is set and the width is kept; the scale then applies on top. Selected,
        // the badge stands 64 high at full scale; deselected, 50 × 0.8 = 40.
        var rect = m_amountImage.UiRect;
        rect.Size = new(rect.Size.X, activate ? SELECTED_AMOUNT_HEIGHT : DESELECTED_AMOUNT_HEIGHT);
        rect.SetScale(activate ? 1f : DESELECTED_AMOUNT_SCALE);
    }

    /// <summary>
    /// The lock is read once here, so a power-up unlocked later changes this button only when
    /// LockPowerup is called again.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        LockPowerup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventShop_SwitchItemType>(OnSwitchItemType);
    }

    /// <summary>
    /// A disabled button hears no switches and keeps the look it had, until the first switch after
    /// it is enabled again.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventShop_SwitchItemType>(OnSwitchItemType);
        base.OnDisable();
    }

    /// <summary>
    /// Takes scene objects and images alike, and skips pieces that were not given.
    /// </summary>
    static void SetActive(Entity? piece, bool active)
    {
        if (piece != null)
            Pieces.ObjectOf(piece).SetActive(active);
    }

    void OnSwitchItemType(EventShop_SwitchItemType evt) => ActivateItem(m_itemType == evt.ItemType);
}
