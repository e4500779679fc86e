/*
 * Fills in a mission's icon, total and digit, and cycles the icon's colour where the mission
 * accepts several. Init resets the state, then SetColor either applies one fixed colour or takes
 * the first step of the cycle and switches on the timer. OnFrame runs that timer and calls
 * UpdateIconColor for each further step. Derived counters can override Init, SetColor and the
 * colour steps, and they share the protected state.
 */
using System.Globalization;

namespace KALMO;

/// <summary>A mission's icon and its total; the icon steps through the level's colours where the mission takes any of them.</summary>
public class MissionUI : ARectTransform
{
    public required Image m_imageIcon;

    /// <summary>The digit of a numeric mission, written over the icon.</summary>
    public required Label m_imageNumber;

    public required Label m_textTotal;

    protected EColor[] m_colorTypes = [];
    protected bool m_updateColor;
    protected float m_currentTime;
    protected EColor m_currentColorType;
    protected int m_currentIndex;
    protected SO_MissionUI? m_soMissionUI;

    public EMissionType missionType { get; protected set; }

    public virtual MissionUI Init(MissionData data, SO_MissionUI soMissionUI, EColor[] colorTypes)
    {
        m_soMissionUI = soMissionUI;
        missionType = data.missionType;
        m_textTotal.Text = data.collectTotal.ToString(CultureInfo.InvariantCulture);
        m_imageIcon.Sprite = soMissionUI.GetMissionIcon(missionType);
        m_imageIcon.Color = Color.White;
        // A mission of several colours keeps just the basic ones. Both branches make a new array,
        // so the caller's is not held.
        m_colorTypes = MissionUtils.IsColorsMission(missionType) ? [.. colorTypes.Where(IsBasic)] : [.. colorTypes];
        (m_updateColor, m_currentTime, m_currentIndex, m_currentColorType) = (false, 0f, -1, EColor.NONE);
        // Needs the filtered colours and the reset index above: from -1, the first step lands on
        // colour 0.
        SetColor();
        SetNumber();
        return this;
    }

    public virtual void SetColor()
    {
        // The second test keeps missions that take several colours out of this branch, which can
        // show just one.
        if (MissionUtils.IsColorMission(missionType) && !MissionUtils.IsColorsMission(missionType))
        {
            m_currentColorType = MissionUtils.GetColorByMissionType(missionType);
            m_imageIcon.Color = ThemeData.GetBlockColor(m_currentColorType);
        }
        else if (MissionUtils.IsColorsMission(missionType) || MissionUtils.IsNumericMission(missionType) || TakesLevelColour(missionType))
        {
            UpdateIconColor();
            // A single colour was already applied by the call above, so the timer runs only from
            // two colours up.
            m_updateColor = m_colorTypes.Length > 1;
        }
    }

    public virtual void SetRandomColorType(EColor colorType) => m_currentColorType = colorType;

    public void SetNumber()
    {
        bool isNumeric = MissionUtils.IsNumericMission(missionType);
        m_imageNumber.gameObject.SetActive(isNumeric);
        if (isNumeric)
            m_imageNumber.Text = DigitText(MissionUtils.GetNumericNumber(missionType));
    }

    /// <summary>A ball's 0 is the ten that it shows.</summary>
    public static string DigitText(int number) => number == 0 ? "10" : number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Creatures and obstacles above 30 that come in the level's colours, when it has any.</summary>
    protected bool TakesLevelColour(EMissionType type) =>
        MissionUtils.IsSpecialMission(type) && !IsColourless(type) && m_colorTypes.Length > 0;

    /// <summary>
    /// TakesLevelColour refuses these kinds, so as special missions they keep the white-tinted icon
    /// that Init gave them.
    /// </summary>
    protected static bool IsColourless(EMissionType type) =>
        type is EMissionType.ZOMBIE or EMissionType.SPIDER or EMissionType.WEB or EMissionType.DURIAN or EMissionType.BALL_FIRE;

    /// <summary>One step to the next of the level's colours.</summary>
    protected virtual void UpdateIconColor()
    {
        // A numeric mission gets here even when the level has no colours; without this return the
        // index below would read from an empty array.
        if (m_colorTypes.Length == 0 || m_soMissionUI is null)
            return;
        // Wraps at the end: with three colours the index goes -1, 0, 1, 2, 0.
        m_currentIndex = m_currentIndex + 1 >= m_colorTypes.Length ? 0 : m_currentIndex + 1;
        SetRandomColorType(m_colorTypes[m_currentIndex]);
        // A coloured creature has its own picture, which replaces the icon; balls keep theirs and
        // are tinted instead.
        if (m_soMissionUI.TryGetColoredCreatureSprite(missionType, m_currentColorType, out var sprite))
            m_imageIcon.Sprite = sprite;
        else if (MissionUtils.IsNumericMission(missionType) || MissionUtils.IsColorsMission(missionType))
            m_imageIcon.Color = ThemeData.GetBlockColor(m_currentColorType);
    }

    protected override void OnFrame()
    {
        if (!m_updateColor || m_colorTypes.Length == 0)
            return;
        m_currentTime += Clock.DeltaTime;
        if (m_currentTime >= GameData.MISSIONUI_CHANGECOLOR_SPEED)
        {
            UpdateIconColor();
            // The excess is dropped, not carried over, so a long frame moves the icon on by one
            // colour and no more.
            m_currentTime = 0f;
        }
    }

    protected override void OnDestroy() => (m_soMissionUI, m_colorTypes) = (null, []);

    /// <summary>
    /// Passes a colour whose bits all lie within BASIC. NONE is refused by name, since a value
    /// without bits would pass the mask test.
    /// </summary>
    static bool IsBasic(EColor color) => color != EColor.NONE && (color & ~EColor.BASIC) == 0;
}
