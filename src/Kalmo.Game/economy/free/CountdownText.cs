using System.Globalization;

namespace KALMO;

/// <summary>Writes the time left of a countdown into the parameters of a text, two digits each.</summary>
static class CountdownText
{
    /// <summary>
    /// Writes the time when it differs from <paramref name="shown"/>, the time last written, so that a popup that asks
    /// every frame builds its text once a second.
    /// </summary>
    public static void Set(LocalizedText text, CountDownTimer countdown, ref (int Hour, int Minute, int Second)? shown)
    {
        var left = (countdown.Hour, countdown.Minute, countdown.Second);
        if (shown == left)
            return;
        shown = left;
        text.SetParameter("Hour", left.Hour.ToString("00", CultureInfo.InvariantCulture));
        text.SetParameter("Minute", left.Minute.ToString("00", CultureInfo.InvariantCulture));
        text.SetParameter("Second", left.Second.ToString("00", CultureInfo.InvariantCulture));
    }
}
