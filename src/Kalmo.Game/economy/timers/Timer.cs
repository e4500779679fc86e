namespace KALMO;

/// <summary>A time left, shared by reference between a countdown and the save record that stores it.</summary>
[Serializable]
public sealed class Timer
{
    public int hour;
    public int minute;
    public int second;

    public Timer() { }

    public Timer(Timer other) => (hour, minute, second) = (other.hour, other.minute, other.second);

    public bool hasValue => hour > 0 || minute > 0 || second > 0;

    public override string ToString() => SaveText.Write($"Hour@{hour},Minute@{minute},Second@{second}");

    /// <summary>Reads the text form and tells whether all three fields were in it.</summary>
    public bool SetFromString(string data)
    {
        string[] parts = data.Split(',');
        if (parts.Length != 3)
            return SaveText.Reject("Failed to parse Timer Data from: ", data);

        return ReadField(parts[0], "Hour", ref hour) & ReadField(parts[1], "Minute", ref minute)
            & ReadField(parts[2], "Second", ref second);
    }

    static bool ReadField(string text, string name, ref int field)
    {
        if (text.Split('@') is not [_, var value])
            return SaveText.Reject($"Failed to parse {name} Data from: ", text);

        field = SaveText.Int(value);
        return true;
    }
}
