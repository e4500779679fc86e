namespace KALMO;

/// <summary>Switches of the online features that a build fixes.</summary>
public static class OnlineFeatureData
{
    /// <summary>Real videos rather than the video service's test ones.</summary>
    public const bool ENABLE_REAL_ADS = true;
}
