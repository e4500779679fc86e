namespace KALMO;

/// <summary>Shows rewarded videos and pays their reward when one closes.</summary>
public sealed class AdHandler : SingletonMonoBehaviourHandler<AdHandler>
{
}
