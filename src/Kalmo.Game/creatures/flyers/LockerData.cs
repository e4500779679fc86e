namespace KALMO;

/// <summary>One locker of a bird cage: the colour a link must have to break it.</summary>
public sealed class LockerData
{
    public EColor lockerColor;

    /// <summary>Whether a link may still break it; a cage marks all of its lockers so while it is not linked.</summary>
    public bool isSelected = true;

    public EColor currentColor => lockerColor;

    public void SetColor(EColor colorType) => lockerColor = colorType;
}
