namespace KALMO;

/// <summary>The stock of one power-up, and whether its button is unlocked.</summary>
[Serializable]
public sealed class PowerupData
{
    public int remainingCount;
    public bool isUnlocked;

    public PowerupData(int initialCount) => remainingCount = initialCount;

    public PowerupData(bool isUnlocked) => this.isUnlocked = isUnlocked;
}
