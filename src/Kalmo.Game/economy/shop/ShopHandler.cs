namespace KALMO;

/// <summary>The coin shop's service: the items on sale and the purchases.</summary>
public sealed class ShopHandler : SingletonMonoBehaviourHandler<ShopHandler>
{
}
