/*
 * Groups the balls of one area by colour in two stages: Add fills working lists, and
 * CompleteBallSort copies them into the arrays that readers see.
 */
namespace KALMO;

/// <summary>The shuffable balls of one area during one reshuffle, by colour in the order first met.</summary>
public class BallArea(int areaID)
{
    public int areaID { get; } = areaID;

    Dictionary<EColor, List<Ball>> m_temp_shuffableColorDict = [];

    public Dictionary<EColor, Ball[]> colorBallDict { get; private set; } = [];

    public Ball Add(Ball ball)
    {
        if (!m_temp_shuffableColorDict.TryGetValue(ball.colorType, out var list))
            m_temp_shuffableColorDict[ball.colorType] = list = [];
        list.Add(ball);
        return ball;
    }

    /// <summary>
    /// Must run after the last Add; a ball added later stays out of colorBallDict and ContainColor
    /// until this runs again.
    /// </summary>
    public void CompleteBallSort() =>
        colorBallDict = m_temp_shuffableColorDict.ToDictionary(pair => pair.Key, pair => pair.Value.ToArray());

    public bool ContainColor(EColor colorType) => colorBallDict.ContainsKey(colorType);

    public void Clear()
    {
        m_temp_shuffableColorDict = [];
        colorBallDict = [];
    }
}
