namespace KALMO;

/// <summary>The free hints left to claim.</summary>
[Serializable]
public sealed class Json_WatchAdGetHintData(int claimCount) : AClaimData(claimCount)
{
    protected override string Tag => "WatchAdGetHintData";
}
