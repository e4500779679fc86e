/*
 * Switches the board's four border objects on or off to suit a level and reads their state back.
 * Init first looks the borders up by name if one is missing, then applies one flag to each;
 * SetColliderActive goes the same way with four equal flags. GenererateData reads the fields as
 * they stand, without a lookup, so the borders must have been found before it can record them.
 */
namespace KALMO;

/// <summary>The four borders of the board, which a level may leave open on any side.</summary>
public class CanvasCollider : CCanvas
{
    public SceneObject? m_left;
    public SceneObject? m_right;
    public SceneObject? m_top;
    public SceneObject? m_bottom;

    public void Init(CanvasColliderData colliderData)
    {
        SetColliderIfNull();
        Switch(m_left, colliderData.leftCollider_Activate);
        Switch(m_right, colliderData.rightCollider_Activate);
        Switch(m_top, colliderData.topCollider_Activate);
        Switch(m_bottom, colliderData.btmCollider_Activate);
    }

    public void SetColliderActive(bool active) => Init(new CanvasColliderData(active, active, active, active));

    public CanvasColliderData GenererateData(out CanvasColliderData colliderData) =>
        colliderData = new(IsOn(m_left), IsOn(m_right), IsOn(m_top), IsOn(m_bottom));

    /// <summary>Finds the borders by name when one is missing; a later match replaces an earlier one.</summary>
    public void SetColliderIfNull()
    {
        if (m_left != null && m_right != null && m_top != null && m_bottom != null)
            return;
        Take(transform);
    }

    /// <summary>
    /// Walks depth first from the canvas itself. A name is tested for left, right, top and bottom
    /// in that order and counts for the first hit only, so Border_Left fills m_left; another child
    /// with such a word in its name could take a border's place.
    /// </summary>
    void Take(Transform rect)
    {
        var name = rect.gameObject.name;
        if (Names(name, "left"))
            m_left = rect.gameObject;
        else if (Names(name, "right"))
            m_right = rect.gameObject;
        else if (Names(name, "top"))
            m_top = rect.gameObject;
        else if (Names(name, "bottom"))
            m_bottom = rect.gameObject;
        foreach (var child in rect.Children)
            Take(child);
    }

    static bool Names(string name, string side) => name.CaseInsensitiveContains(side, StringComparison.CurrentCultureIgnoreCase);

    static void Switch(SceneObject? border, bool active)
    {
        if (border != null)
            border.SetActive(active);
    }

    /// <summary>
    /// A missing border counts as off.
    /// </summary>
    static bool IsOn(SceneObject? border) => border != null && border.IsActiveSelf;
}
