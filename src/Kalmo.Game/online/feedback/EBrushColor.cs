namespace KALMO;

/// <summary>The painter's six stroke colours; each button carries the colour itself.</summary>
public enum EBrushColor
{
    WHITE = 0,
    BLACK = 1,
    RED = 2,
    YELLOW = 3,
    BLUE = 4,
    GREEN = 5,
}
