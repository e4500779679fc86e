/*
 * Counts free coin claims through AClaimData; a new record starts its claim time at now, a
 * converted one keeps the old time.
 */
namespace KALMO;

/// <summary>The free coins left to claim.</summary>
[Serializable]
public sealed class Json_ClaimFreeCoinData : AClaimData
{
    public Json_ClaimFreeCoinData(int claimCount) : base(claimCount) => lastClaimTime = Clock.Now;

    public Json_ClaimFreeCoinData(ClaimFreeCoinData oldData) : base(oldData.remainingClaimCount) =>
        lastClaimTime = oldData.lastClaimTime;

    protected override string Tag => "ClaimFreeCoinData";
}
