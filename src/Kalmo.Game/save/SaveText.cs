using System.Globalization;

namespace KALMO;

/// <summary>The conventions of the save's text forms, the same in every culture; a value that does not convert throws.</summary>
internal static class SaveText
{
    public static string Write(FormattableString text) => FormattableString.Invariant(text);

    /// <summary>Writes each entry followed by the terminator.</summary>
    public static string WriteEach<T>(IEnumerable<T> entries, char terminator = ',') =>
        string.Concat(entries.Select(entry => Write($"{entry}{terminator}")));

    public static string[] Entries(string list, char terminator = ',') =>
        list.Split(terminator, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Splits a record's text into the values after its tag, or logs that the text is not that record's.</summary>
    public static bool TrySplit(string data, char separator, string tag, int valueCount, out string[] values)
    {
        string[] parts = data.Split(separator);
        values = parts[1..];
        return (parts[0] == tag && values.Length == valueCount) || Reject($"Failed to parse {tag} from: ", data);
    }

    /// <summary>Logs a text that could not be read, and answers false.</summary>
    public static bool Reject(string message, string data)
    {
        DebugUtils.LogError(message + data);
        return false;
    }

    public static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    public static uint UInt(string text) => uint.Parse(text, CultureInfo.InvariantCulture);

    public static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>An enumeration value by its name or by any number.</summary>
    public static T Value<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, out T value) ? value : throw NotA<T>(text);

    /// <summary>An enumeration value by name or number, for values that the game counts with or looks up.</summary>
    public static T KnownValue<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, out T value) && Enum.IsDefined(value) ? value : throw NotA<T>(text);

    static FormatException NotA<T>(string text) => new($"'{text}' is not a value of {typeof(T).Name}.");
}
