namespace KALMO;

// Members that the menus call and whose screens come with the online features and the feedback form. Each stub
// leaves when its real body lands.

/// <summary>The overlay that guides a power-up tutorial's first purchase in the shop.</summary>
public sealed partial class ShopTutorial : Component
{
    /// <summary>The guide has reached its last step, after which the shop may be closed.</summary>
    public bool isLastStep { get; private set; }

    public bool hasPurchasedPowerup { get; private set; }

    public void Init(EProductType productType, int productCost) { }

    public void ActivateFinger(bool activate) { }

    public void BuyConfirmationSettings(Canvas canvas, object pos) { }
}
