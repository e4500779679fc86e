/*
 * Flies an icon along a curve to a mission's counter and hands itself over on landing. Init sets
 * the picture, digit and tint from the matched object, then starts the routine that moves the icon
 * frame by frame and ends in CollectMissionUI. The batch number it carries is what
 * MissionCollectBatch compares to tell whether the piece is its own.
 */
namespace KALMO;

/// <summary>The small icon that flies from where a counted object was to its mission's counter, faster and faster.</summary>
public sealed class MissionUI_Collect : ARectTransform, IMissionCollectable
{
    const float START_SPEED = 0.25f;
    /// <summary>
    /// Added once per frame whatever the frame's length: 0.25, 0.35, 0.45 and so on. At a steady 60
    /// frames a second, a flight of length 1 takes 33 frames, about 0.55 seconds.
    /// </summary>
    const float SPEED_GAIN_PER_FRAME = 0.1f;

    // World units, as the board's: the flight swings out to one side and dips before it rises to the counter.
    const float CURVE_SIDE = 3f;
    const float CURVE_DIP = -2f;

    public required Image m_imageIcon;
    public required Label m_imageNumber;

    /// <summary>The flight's length in its own time units.</summary>
    public float m_collectSpeed = 1f;

    IMissionCollectTarget? m_targetMissionUIInGame;

    public MatchedData.MatchedBallData? matchBallData { get; private set; }

    public int missionCollectBatchID { get; private set; }

    public void SetMissionCollectBatchID(int batchID) => missionCollectBatchID = batchID;

    public MissionUI_Collect Init(
        SO_MissionUI soMissionUI, int missionCollectBatchID, Sprite? icon, MissionUI_Ingame mission, MatchedData.MatchedObjectData entry)
    {
        // Stored before the other Init starts the flight, so the number is in place when the piece
        // lands.
        this.missionCollectBatchID = missionCollectBatchID;
        return Init(soMissionUI, icon, mission, mission.missionType, entry);
    }

    public MissionUI_Collect Init(
        SO_MissionUI soMissionUI, Sprite? icon, IMissionCollectTarget target, EMissionType missionType, MatchedData.MatchedObjectData entry)
    {
        m_imageIcon.Sprite = icon;
        m_imageIcon.Color = Color.White;
        transform.Position2D = entry.position.XY;
        m_targetMissionUIInGame = target;

        // Null when the entry is not a ball; the number then falls back to 0 and the colour to
        // NONE.
        matchBallData = entry as MatchedData.MatchedBallData;
        int number = matchBallData?.matchNumber?.number ?? 0;
        var colorType = matchBallData?.colorType ?? EColor.NONE;
        SetNumber(missionType, number);
        SetColor(soMissionUI, missionType, colorType);
        // A second Init must end the earlier flight, or two routines would move the icon and each
        // would report a landing.
        StopAllRoutines();
        StartRoutine(MoveToCollect());
        return this;
    }

    /// <summary>Sends the icon on to the counter that took the place of the one it was flying to.</summary>
    public void Retarget(IMissionCollectTarget from, IMissionCollectTarget to)
    {
        // Pieces bound for another counter are left alone, so this may be called on any piece in
        // flight.
        if (ReferenceEquals(m_targetMissionUIInGame, from))
            m_targetMissionUIInGame = to;
    }

    void SetNumber(EMissionType missionType, int ballNumber)
    {
        // A countdown ball shows its own number, a numeric mission the digit it asks for;
        // DigitText writes 0 as 10 for both.
        bool shown = MissionUtils.IsNumericMission(missionType) || missionType == EMissionType.EVENT_BALL_COUNTDOWN;
        m_imageNumber.gameObject.SetActive(shown);
        if (shown)
            m_imageNumber.Text = MissionUI.DigitText(missionType == EMissionType.EVENT_BALL_COUNTDOWN ? ballNumber : MissionUtils.GetNumericNumber(missionType));
    }

    void SetColor(SO_MissionUI soMissionUI, EMissionType missionType, EColor colorType)
    {
        if (soMissionUI.TryGetColoredCreatureSprite(missionType, colorType, out var sprite))
            m_imageIcon.Sprite = sprite;
        else if (MissionUtils.IsNumericMission(missionType) || MissionUtils.IsColorMission(missionType) || missionType == EMissionType.EVENT_BALL_COUNTDOWN)
            m_imageIcon.Color = ThemeData.GetBlockColor(colorType);
    }

    IEnumerator MoveToCollect()
    {
        var start = transform.Position2D;
        var side = Rng.Range(0, 1000) % 2 == 1 ? CURVE_SIDE : -CURVE_SIDE;
        // From (1, 4) the curve bends towards (4, 2) or (-2, 2), depending on whether the draw was
        // odd or even.
        var curvePoint = start + new Vector2(side, CURVE_DIP);
        // Read once before the loop, so the path stays fixed even if Retarget changes the receiver
        // on the way.
        var end = m_targetMissionUIInGame!.transform.Position2D;
        float t = 0f, speed = START_SPEED;
        while (t < m_collectSpeed)
        {
            t += Clock.DeltaTime * speed;
            transform.Position2D = VectorUtil.LerpQuadraticBezierMovement(t / m_collectSpeed, start, curvePoint, end);
            speed += SPEED_GAIN_PER_FRAME;
            yield return null;
        }
        // Reads the field again, so after a Retarget the new counter gets the piece.
        m_targetMissionUIInGame.CollectMissionUI(this);
    }
}
