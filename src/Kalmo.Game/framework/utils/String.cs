using System.Globalization;

namespace QZ;

/// <summary>Turns numbers into label text and back.</summary>
public static class String
{
    public static string FromNumber(int number, uint padding = 0) => FromNumber((float)number, padding);

    /// <summary>The rounded number in groups of three digits as the player's culture separates them, padded on the left with spaces.</summary>
    public static string FromNumber(float number, uint padding = 0) =>
        ((double)number).ToString("#,###0", CultureInfo.CurrentCulture).PadLeft((int)padding);

    /// <summary>The number that the digits of a text spell; throws when there are none or too many.</summary>
    public static int GetDigit(string text) =>
        int.Parse(string.Concat(text.Where(char.IsAsciiDigit)), CultureInfo.InvariantCulture);
}
