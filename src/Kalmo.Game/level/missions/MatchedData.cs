using System.Runtime.CompilerServices;

namespace KALMO;

/// <summary>What one kill or collection took off the board, as the missions count it.</summary>
public class MatchedData
{
    public MatchedData() { }

    public MatchedData(int scores) => Scores = scores;

    public int Scores { get; private set; }

    public List<MatchedObjectData> matchedObjectDataList { get; } = [];

    /// <summary>One object that left the board; its class is compared exactly, so a subclass is another kind.</summary>
    public class MatchedObjectData
    {
        public int hashCode;
        public Type? type;

        public MatchedObjectData() { }

        public MatchedObjectData(AAttacher attacher) => InitData(attacher);

        protected void InitData<T>(T matchedObject) where T : Component =>
            (hashCode, type) = (RuntimeHelpers.GetHashCode(matchedObject), matchedObject.GetType());
    }

    /// <summary>A killed ball, with its worth and shown number at the moment of the kill.</summary>
    public class MatchedBallData : MatchedObjectData
    {
        public int value;

        /// <summary>Only for a ball that shows a number.</summary>
        public int? number;

        public MatchedBallData(Ball ball)
        {
            InitData(ball);
            value = ball.value;
            if (ball is INumber numbered)
                number = numbered.currentNumber;
        }
    }
}
