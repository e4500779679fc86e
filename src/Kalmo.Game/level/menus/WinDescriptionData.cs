namespace KALMO;

/// <summary>The words of praise for a win, in three bands by the share of moves left; each word is a term.</summary>
public static class WinDescriptionData
{
    public static readonly string[] _WIN_DESCIPRTION;

    static WinDescriptionData() => _WIN_DESCIPRTION =
    [
        "ASTONISHING", "REMARKABLE", "DELIGHTFUL",
        "MARVELLOUS", "EXCELLENT", "OUTSTANDING",
        "SENSATIONAL", "SPECTACULAR", "EXTRAORDINARY",
    ];

    public static string GetRandomWinDescriptionByMoveLeft() => ForShareLeft(AGameHandler.GetInstance().GetPercentageOfLeftMove());

    /// <summary>Fewer moves left give the words of the first band.</summary>
    public static string ForShareLeft(float p)
    {
        var start = p switch
        {
            >= 0f and <= 0.33f => 0,
            > 0.33f and <= 0.66f => 3,
            _ => 6,
        };
        return _WIN_DESCIPRTION[Rng.Range(start, start + 3)];
    }
}
