/*
 * Keeps a wall's enabled and dotted flags in step with the collider, mesh option and layer of its
 * line. Init first copies a record's placement, shape and flags, then takes width, material and
 * spacing from SO_Wall, an order that matters because the spacing depends on the mesh and curve
 * options.
 */
namespace KALMO;

/// <summary>A wall line that balls fall against: solid walls stop links, dotted ones let them pass, disabled ones are not there.</summary>
public class Wall : Line2D, IScriptableListener, IWall
{
    public const int LAYER_SOLID = 9;
    public const int LAYER_DOTTED = 11;
    public const int LAYER_DISABLED = 0;

    public SO_Wall? m_so_wall;

    bool m_isWallEnabled;
    bool m_isDotted;

    public bool isWallEnabled
    {
        get => m_isWallEnabled;
        set
        {
            m_isWallEnabled = value;
            hasCollider = value;
            // Assigning the flag to itself reruns the isDotted setter, which picks mesh and layer
            // from the enabled state stored just above.
            isDotted = m_isDotted;
        }
    }

    /// <summary>A disabled wall forgets that it was dotted, so enabling it again makes it solid.</summary>
    public bool isDotted
    {
        get => m_isDotted;
        set
        {
            if (m_isWallEnabled)
            {
                m_isDotted = value;
                meshOption = value ? EMeshOption.DOTTED : EMeshOption.SOLID;
                gameObject.Layer = value ? LAYER_DOTTED : LAYER_SOLID;
            }
            else
            {
                m_isDotted = false;
                isTrigger = false;
                meshOption = EMeshOption.NONE;
                gameObject.Layer = LAYER_DISABLED;
            }
            changed = true;
        }
    }

    /// <summary>
    /// A subclass that returns true must override ReduceLayer as well, which does nothing here.
    /// </summary>
    public virtual bool IsDestroyable => false;

    public virtual void ReduceLayer() { }

    public void DuplicateWall() { }

    public void Init(WallData data)
    {
        CopyDataFrom(data);
        SetWallAppearance();
    }

    public void CopyDataFrom(WallData data)
    {
        data.Reposition(transform);
        loop = data.loop;
        autoTangent = false;
        SetCurveOption(data.curveOption);
        // Enabled goes before dotted: on a disabled wall the dotted flag would be dropped, and a
        // dotted record would end up solid, on layer 9 instead of 11.
        isWallEnabled = data.isWallEnabled;
        isDotted = data.isDotted;
        CloneAnchors(data.anchors ?? []);
    }

    public WallData GenerateData(out WallData data) => data = new(this);

    public void SetWallAppearance()
    {
        if (m_so_wall == null)
        {
            Log.Warning("SO_Wall is null, please assign SO_Wall as member variable");
            return;
        }
        width = m_so_wall.lineWidth;
        material = m_so_wall.material;
        // With Bamboo's settings a dotted or Bezier wall gets 0.1, a straight solid one 1.
        spacing = meshOption == EMeshOption.DOTTED || curveOption == ECurveOption.BEZIER ? m_so_wall.spacing : 1f;
        dottedDistance = m_so_wall.dottedDistance;
        if (material != null)
            materialColor = m_so_wall.color;
        changed = true;
    }

    /// <summary>
    /// Reapplies the flags before the look, so that the spacing is chosen from the current mesh
    /// option.
    /// </summary>
    public void RefreshWall()
    {
        hasCollider = m_isWallEnabled;
        isDotted = m_isDotted;
        SetWallAppearance();
    }

    public virtual void OnScriptableUpdate() => SetWallAppearance();

    // A new wall starts enabled; Init then applies its record.
    protected override void OnEnable()
    {
        base.OnEnable();
        Reset();
    }

    protected override void Reset()
    {
        base.Reset();
        // Set before isDotted, whose setter would otherwise take the disabled branch and leave the
        // wall on layer 0.
        m_isWallEnabled = true;
        hasCollider = true;
        isDotted = m_isDotted;
        RefreshWall();
    }
}
