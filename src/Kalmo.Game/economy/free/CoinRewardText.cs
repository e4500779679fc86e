using System.Globalization;

namespace KALMO;

/// <summary>The words of a coin reward: a term with the amount, or a plain text where a popup has no localiser.</summary>
static class CoinRewardText
{
    public const string TERM = "You received coins!";

    public static void Set(Label text, LocalizedText? localize, int amount)
    {
        if (localize == null)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "You had received {0} coins.", amount);
            return;
        }
        localize.Term = TERM;
        localize.SetParameter("Number", amount);
    }
}
