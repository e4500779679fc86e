namespace KALMO;

/// <summary>While a link of six or more balls is drawn, a picture of the bomb that it will leave follows the link's end.</summary>
public class PanelBombIndicator : ARectTransform
{
    public const int SHOW_FROM = 6;

    public required Image m_imageCircleBomb;

    /// <summary>The circle, double-circle, cross and rain bombs, in this order.</summary>
    public required Sprite[] m_spriteBombs;

    // Board units between the link's end and the picture, away from the side where the running sum is.
    Vector3 m_offsetLeft = new(0.27f, 0.22f, 0f);
    Vector3 m_offsetRight = new(-0.27f, 0.22f, 0f);
    public Vector3 m_offsetPos { get; private set; }
    List<ILinkable>? m_linkedList;

    public virtual void ActivateIndicator(bool activate) => m_imageCircleBomb.gameObject.SetActive(activate);

    /// <summary>The bomb that the link's length earns, or nothing below six balls or at a cage that the link leaves locked.</summary>
    public virtual void UpdateIndicatorUI()
    {
        int n = m_linkedList?.Count ?? 0;
        // A link that leaves a cage standing leaves no bomb.
        if (n < SHOW_FROM || m_linkedList![^1] is BirdCage cage && !cage.GetLinkedCagesPossibleAllClear())
        {
            ActivateIndicator(false);
            return;
        }
        m_imageCircleBomb.Sprite = m_spriteBombs[GetBombIndex(n)];
    }

    /// <summary>The index in <see cref="m_spriteBombs"/> of the bomb a link of this length leaves.</summary>
    public static int GetBombIndex(int linkLength) => linkLength switch
    {
        >= 12 => 3,
        >= 10 => 1,
        >= 8 => 2,
        _ => 0,
    };

    protected override void OnCreate()
    {
        m_offsetPos = SaveDataHandler.GetInstance().autoCountLeft ? m_offsetLeft : m_offsetRight;
        ActivateIndicator(false);
    }

    protected override void OnEnable()
    {
        EventManager.AddListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.AddListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.AddListener<EventAutoCount_SetPosition>(OnSetPosition);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventTouch_FirstLinked>(OnFirstLinked);
        EventManager.RemoveListener<EventTouch_MatchLinkable>(OnMatchLinkable);
        EventManager.RemoveListener<EventAutoCount_SetPosition>(OnSetPosition);
    }

    protected override void OnFrame()
    {
        if (m_linkedList is { Count: >= SHOW_FROM })
        {
            if (!m_imageCircleBomb.gameObject.IsActiveSelf)
                ActivateIndicator(true);
            var end = m_linkedList[^1].transform.Position;
            m_imageCircleBomb.transform.Position2D = (end - m_offsetPos).XY;
            UpdateIndicatorUI();
        }
        else if (m_imageCircleBomb.gameObject.IsActiveSelf)
        {
            ActivateIndicator(false);
        }
    }

    void OnFirstLinked(EventTouch_FirstLinked evt) => m_linkedList = evt.linkedList;

    void OnMatchLinkable(EventTouch_MatchLinkable evt) => m_linkedList = null;

    void OnSetPosition(EventAutoCount_SetPosition evt) => m_offsetPos = evt.isLeft ? m_offsetLeft : m_offsetRight;
}
