namespace KALMO;

/// <summary>The free lives left to claim, and how often the player may still be reminded of them.</summary>
[Serializable]
public sealed class Json_WatchAdGetEnergyData(int claimCount, int popupCount) : AClaimData(claimCount)
{
    public int remainingPopupCount = popupCount;

    protected override string Tag => "WatchAdGetEnergyData";

    public override string ToString() => SaveText.Write($"{base.ToString()},{remainingPopupCount}");

    public override bool SetFromString(string data)
    {
        if (!ReadClaim(data, 3, out var values))
            return false;

        remainingPopupCount = SaveText.Int(values[2]);
        return true;
    }
}
