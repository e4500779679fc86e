namespace KALMO;

/// <summary>The canvas sorting orders that tutorials and HUD pieces switch between.</summary>
public static class CommonData
{
    public const int ORDER_ID_TUTORIAL = 20;
    public const int ORDER_ID_UI = 10;
    public const int ORDER_ID_NORMAL = 0;
}
