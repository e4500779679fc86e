namespace KALMO;

/// <summary>One locker of a bird cage: the colour a link must have to break it.</summary>
public sealed class LockerData
{
    public EColor lockerColor;

    public EColor currentColor => lockerColor;

    public void SetColor(EColor colorType) => lockerColor = colorType;
}
