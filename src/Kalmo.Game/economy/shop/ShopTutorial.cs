namespace KALMO;

/// <summary>
/// The overlay that guides a power-up tutorial's first purchase in the shop: it darkens the shop, lifts the one pack to
/// buy above the dark and points at it, then at the confirmation's Buy, then at the close button. Until the purchase is
/// confirmed nothing else in the shop answers, and the shop cannot be closed.
/// </summary>
public sealed class ShopTutorial : Component
{
    /// <summary>The packs that a tutorial may point at, one for each power-up taught.</summary>
    public sealed record InteractableObjects(Button powerupEraser, Button powerupMover, Button powerupShuffle, Button powerupColorBurst,
        Button powerupBombMaker);

    /// <summary>The close button that the finger points at once the pack is bought.</summary>
    public required Button m_imageButtonClose { get; init; }

    /// <summary>The shop's other ways out, held off with the rest.</summary>
    public Button[] m_otherCloseButtons { get; init; } = [];

    public required ITemplate<ImageFinger> m_imageFingerGO { get; init; }
    public required InteractableObjects m_interactableObjects { get; init; }

    /// <summary>The dark over the shop, under what it lifts.</summary>
    public required Image m_veil { get; init; }

    // Above the veil: the lifted pack, then the confirmation, then the finger over everything.
    const int RAISED = 1, CONFIRMATION = 2, FINGER = 3;

    // The shop's backdrop, which closes it.
    ButtonCloseTopMenu? m_imageBGButtonClose;
    SceneObject? m_fingerGO;
    ImageFinger? m_imageFinger;
    Button? m_selectedProductType;
    EProductType m_tutorialProductType;
    EPowerup m_powerupType;
    int m_powerupCost;
    int m_baseOrder;

    public bool isLastStep { get; private set; }

    public bool hasPurchasedPowerup { get; private set; }

    public EPowerup powerupType => m_powerupType;

    public ImageFinger? finger => m_imageFinger;

    /// <summary>The power-up that a shop product stands for; a product that no tutorial teaches stands for none.</summary>
    public static EPowerup ConvertProductToPowerup(EProductType productType) => productType switch
    {
        EProductType.COLORBURST => EPowerup.COLORBURST,
        EProductType.MOVER => EPowerup.MOVER,
        EProductType.ERASER => EPowerup.ERASER,
        EProductType.SHUFFLE => EPowerup.SHUFFLE,
        EProductType.BOMBMAKER => EPowerup.BOMB_MAKER,
        _ => EPowerup.NONE,
    };

    /// <summary>Turns the shop to the product's pack and points at it, with every other way held off.</summary>
    public ShopTutorial Init(EProductType productType, int productCost)
    {
        (isLastStep, hasPurchasedPowerup) = (false, false);
        if (m_fingerGO == null)
        {
            m_imageFinger = m_imageFingerGO.Instantiate(transform);
            m_fingerGO = m_imageFinger.gameObject;
        }
        (m_tutorialProductType, m_powerupType, m_powerupCost) = (productType, ConvertProductToPowerup(productType), productCost);
        var shop = ShopMenu.IsOpen ? ShopMenu.GetInstance() : null;
        if (shop != null)
        {
            shop.SwitchShopType(EShopType.ITEM, true);
            shop.SwitchToItemCategory(productType);
            m_baseOrder = shop.canvas.SortingOrder;
            m_imageBGButtonClose = shop.m_imageBGButtonClose;
        }
        m_veil.gameObject.SetActive(true);
        var veil = m_veil.gameObject.Get<Canvas>();
        if (veil == null)
            veil = m_veil.gameObject.Add(new Canvas { OverrideSorting = true });
        veil.SortingOrder = m_baseOrder + 1;
        Focus();
        return this;
    }

    /// <summary>The confirmation of the pack's purchase has opened: it goes over the veil, and the finger to its Buy.</summary>
    public void BuyConfirmationSettings(Canvas canvas, object pos)
    {
        EventManager.AddEvent(new EventButtonActivate(false));
        canvas.SortingOrder = m_baseOrder + 1 + CONFIRMATION;
        DeactiveHighlightedProductedType();
        if (pos is SceneObject target)
            SetFingerPosition(target);
    }

    /// <summary>Shows or hides the finger.</summary>
    public void ActivateFinger(bool activate)
    {
        if (m_fingerGO != null)
            m_fingerGO.SetActive(activate);
    }

    /// <summary>Points the finger at one object, bobbing over it.</summary>
    public void SetFingerPosition(SceneObject newPosGO)
    {
        if (m_imageFinger == null || m_fingerGO == null)
            return;
        m_fingerGO.SetActive(true);
        m_imageFinger.sortingOrder = m_baseOrder + 1 + FINGER;
        m_imageFinger.StopActionCoroutine();
        m_imageFinger.SetTarget(newPosGO);
        m_imageFinger.RunAction();
    }

    public void ActivateCloseButtons(bool interactable)
    {
        if (m_imageBGButtonClose != null)
            m_imageBGButtonClose.button.interactable = interactable;
        m_imageButtonClose.interactable = interactable;
        foreach (var close in m_otherCloseButtons)
            close.interactable = interactable;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventShop_OnConfirmationClose>(OnConfirmationClose);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventShop_OnConfirmationClose>(OnConfirmationClose);
        base.OnDisable();
    }

    // The pack's purchase was confirmed and made: the shop may be closed now, and the finger says how.
    void OnConfirmationClose(EventShop_OnConfirmationClose evt)
    {
        isLastStep = true;
        hasPurchasedPowerup = true;
        Raise(m_imageButtonClose.gameObject);
        ActivateCloseButtons(true);
        SetFingerPosition(m_imageButtonClose.gameObject);
    }

    void Focus()
    {
        EventManager.AddEvent(new EventButtonActivate(false));
        ActivateCloseButtons(false);
        m_selectedProductType = m_tutorialProductType switch
        {
            EProductType.COLORBURST => m_interactableObjects.powerupColorBurst,
            EProductType.MOVER => m_interactableObjects.powerupMover,
            EProductType.ERASER => m_interactableObjects.powerupEraser,
            EProductType.SHUFFLE => m_interactableObjects.powerupShuffle,
            EProductType.BOMBMAKER => m_interactableObjects.powerupBombMaker,
            _ => m_selectedProductType,
        };
        if (m_selectedProductType == null)
            return;
        Raise(m_selectedProductType.gameObject);
        m_selectedProductType.interactable = true;
        SetFingerPosition(m_selectedProductType.gameObject);
    }

    // Lifts a piece of the shop above the veil, where it takes the pointer.
    void Raise(SceneObject piece)
    {
        var canvas = piece.Get<Canvas>();
        if (canvas == null)
        {
            canvas = piece.Add(new Canvas());
            piece.Add(new Raycaster());
        }
        canvas.OverrideSorting = true;
        canvas.SortingOrder = m_baseOrder + 1 + RAISED;
    }

    void DeactiveHighlightedProductedType()
    {
        var canvas = m_selectedProductType != null ? m_selectedProductType.gameObject.Get<Canvas>() : null;
        if (canvas != null)
            canvas.OverrideSorting = false;
    }
}
