namespace KALMO;

/// <summary>The link sum, the last-digit rule and what balls are worth.</summary>
public static partial class MissionUtils
{
    public static int GetBallScores(List<Ball>? balls) => balls?.Sum(ball => ball.value) ?? 0;

    public static int GetBallScore(Ball? ball) => ball != null ? ball.value : 0;

    /// <summary>Each ball's shown number, or its worth when it shows none.</summary>
    public static int GetBallLinkedPoints(List<Ball> balls)
    {
        var points = 0;
        foreach (var ball in balls)
            points += ball is INumber numbered ? numbered.currentNumber : ball.value;
        return points;
    }

    /// <summary>With 0: a multiple of ten, and ten at least.</summary>
    public static bool IsLastDigitMatch(int number, int lastDigit) => number >= 10 && number % 10 == lastDigit;
}
