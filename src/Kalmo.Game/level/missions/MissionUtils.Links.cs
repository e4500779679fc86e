namespace KALMO;

public static partial class MissionUtils
{
    /// <summary>The sum of a link: a ball's number when it shows one, else its value.</summary>
    public static int GetBallLinkedPoints(List<Ball> linkedList)
    {
        var points = 0;
        foreach (var ball in linkedList)
            points += ball is INumber number ? number.currentNumber : ball.value;
        return points;
    }

    public static bool IsLastDigitMatch(int number, int lastDigit) => number >= 10 && number % 10 == lastDigit;
}
