namespace KALMO;

/// <summary>What one kill or collection produced, as missions count it.</summary>
public sealed class MatchedData
{
    public MatchedData() { }

    public MatchedData(int scores) => Scores = scores;

    public int Scores { get; private set; }

    public List<MatchedObjectData> matchedObjectDataList { get; } = [];

    /// <summary>One object that left the board.</summary>
    public class MatchedObjectData
    {
        public int hashCode;
        public Type? type;
        public Vector3 position;
    }

    /// <summary>One killed ball: its colour, its worth and, when it shows one, its number at the kill.</summary>
    public sealed class MatchedBallData : MatchedObjectData
    {
        public EColor colorType;
        public int value;
        public MatchNumber? matchNumber;
    }

    public sealed class MatchNumber(int number)
    {
        public int number = number;
    }
}
