using System.Globalization;

namespace KALMO;

/// <summary>Writes the time left of a countdown into the parameters of a text, two digits each.</summary>
static class CountdownText
{
    public static void Set(LocalizedText text, CountDownTimer countdown)
    {
        text.SetParameter("Hour", countdown.Hour.ToString("00", CultureInfo.InvariantCulture));
        text.SetParameter("Minute", countdown.Minute.ToString("00", CultureInfo.InvariantCulture));
        text.SetParameter("Second", countdown.Second.ToString("00", CultureInfo.InvariantCulture));
    }
}
