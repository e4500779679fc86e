namespace QZ;

public enum ECurveOption { LINEAR, BEZIER }

public enum EMeshOption { NONE, DOTTED, SOLID }

/// <summary>The part of an anchor that is being dragged.</summary>
public enum EAnchor { NONE, POINT, TANGENT_0, TANGENT_1 }

/// <summary>A line or curve through anchors, drawn solid or dotted, with a polygon collider that follows it.</summary>
public partial class Line2D : Component
{
    // Ranges for authoring; nothing is clamped to them.
    public const float MIN_WIDTH = 0.001f, MAX_WIDTH = 100f;
    public const float MIN_SPACING = 0.1f, MAX_SPACING = 1f;
    public const float MIN_CIRCLE_OFFSET = 1f, MAX_CIRCLE_OFFSET = 10f;

    public int selectedIndex = -1;
    public EAnchor selectedAnchor;
    public bool useWorldSpace = true;
    public Color lineColor = Color.White;

    public EMeshOption meshOption = EMeshOption.SOLID;
    public float width = 1f;
    public float resolution = 1f;

    /// <summary>Steps in a right-angled join of a solid linear line; 0 gives mitres.</summary>
    public int cornerVertices = 3;

    /// <summary>Points on each rounded end; 0 cuts the ends square.</summary>
    public int endCapVertices = 3;

    /// <summary>The distance between the points of a curve.</summary>
    public float spacing = 1f;

    public int dottedVertCount = 8;

    /// <summary>The distance between dots, as a factor on <see cref="spacing"/>.</summary>
    public float dottedDistance;

    /// <summary>Without one the line is not drawn.</summary>
    public Material? material;

    public int sortingOrder;

    ECurveOption m_curveOption;
    List<Anchor2D> m_anchorList = [new(new Vector2(-1, 0)), new(new Vector2(1, 0))];
    bool m_autoTangent;
    bool m_loop;
    bool m_hasCollider;
    bool m_isTrigger;
    PolygonCollider? m_polyCollider2D;

    public bool changed { get; set; }

    public ECurveOption curveOption => m_curveOption;
    public List<Anchor2D> anchorList => m_anchorList;
    public int anchorCount => m_anchorList.Count;

    public bool autoTangent
    {
        get => m_autoTangent;
        set
        {
            (m_autoTangent, changed) = (value, true);
            if (value)
                AutoSetTangentAll();
        }
    }

    public bool loop
    {
        get => m_loop;
        set
        {
            (m_loop, changed) = (value, true);
            if (!value || !m_autoTangent)
                return;
            AutoSetTangent(0);
            AutoSetTangent(anchorCount - 1);
        }
    }

    public bool hasCollider
    {
        get => m_hasCollider;
        set => (polyCollider2D.enabled, m_hasCollider, changed) = (value, value, true);
    }

    public bool isTrigger
    {
        get => m_isTrigger;
        set => (polyCollider2D.IsTrigger, m_isTrigger, changed) = (value, value, true);
    }

    public Color materialColor
    {
        get => material?.Color ?? Color.White;
        set
        {
            material?.Color = value;
            changed = true;
        }
    }

    public PolygonCollider polyCollider2D
    {
        get
        {
            if (m_polyCollider2D == null)
                m_polyCollider2D = Get<PolygonCollider>();
            if (m_polyCollider2D == null)
                m_polyCollider2D = gameObject.Add(new PolygonCollider { enabled = m_hasCollider });
            return m_polyCollider2D;
        }
    }

    public Rect bounds => polyCollider2D.Bounds;

    public SColliderData2D colliderData => new(polyCollider2D);

    public void SetCurveOption(ECurveOption option)
    {
        (m_curveOption, changed) = (option, true);
        if (option == ECurveOption.BEZIER)
            AutoSetTangentAll();
        else
            m_anchorList.ForEach(anchor => anchor.Straighten());
    }

    public void CloneAnchors(IEnumerable<Anchor2D> anchorList) =>
        (m_anchorList, changed) = ([.. anchorList.Select(anchor => anchor.CloneData())], true);

    protected virtual void Reset() { }

    protected virtual void OnMovingPoint() { }
}
