namespace KALMO;

/// <summary>The painter's tool buttons; clear-all is a button but not a tool that stays chosen.</summary>
public enum EToolType
{
    BRUSH = 0,
    ERASER = 1,
    POINTER = 2,
    CLEAR_ALL = 3,
}
