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
        public Vector3 position;

        public MatchedObjectData() { }

        public MatchedObjectData(BreakableWall breakableWall) => InitData(breakableWall);

        public MatchedObjectData(AAttacher attacher) => InitData(attacher);

        public MatchedObjectData(Bird bird) => InitData(bird);

        protected void InitData<T>(T matchedObject) where T : Component => InitData(matchedObject, matchedObject.transform.Position);

        protected void InitData<T>(T matchedObject, Vector3 position) where T : Component =>
            (hashCode, type, this.position) = (RuntimeHelpers.GetHashCode(matchedObject), matchedObject.GetType(), position);
    }

    /// <summary>A killed ball, with its colour, worth and shown number at the moment of the kill.</summary>
    public class MatchedBallData : MatchedObjectData
    {
        public EColor colorType;
        public int value;

        /// <summary>Only for a ball that shows a number.</summary>
        public MatchNumber? matchNumber;

        public MatchedBallData(Ball ball)
        {
            InitData(ball);
            (colorType, value) = (ball.colorType, ball.value);
            if (ball is INumber numbered)
                matchNumber = new(numbered.currentNumber);
        }
    }

    public class MatchNumber(int number)
    {
        public int number = number;
    }
}
