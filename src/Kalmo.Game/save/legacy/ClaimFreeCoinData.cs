namespace KALMO;

/// <summary>The free-coin claims of the oldest save file.</summary>
[Serializable]
public sealed class ClaimFreeCoinData(int claimCount) : AClaimData(claimCount)
{
    protected override string Tag => "ClaimFreeCoinData";
}
