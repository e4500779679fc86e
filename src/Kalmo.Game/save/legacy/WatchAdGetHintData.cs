namespace KALMO;

/// <summary>The free-hint claims in their oldest form.</summary>
[Serializable]
public sealed class WatchAdGetHintData(int claimCount) : AClaimData(claimCount)
{
    protected override string Tag => "WatchAdGetHintData";
}
