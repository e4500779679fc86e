/*
 * Carries four on/off flags between a level's Json_BorderData and CanvasCollider, which both
 * applies and produces them. The copying constructors end in the one that takes four flags.
 */
namespace KALMO;

/// <summary>Which of the board's four borders a level has.</summary>
public sealed class CanvasColliderData : IClone<CanvasColliderData>
{
    public bool rightCollider_Activate = true;
    public bool leftCollider_Activate = true;
    public bool topCollider_Activate = true;
    public bool btmCollider_Activate = true;

    public CanvasColliderData() { }

    /// <summary>
    /// The order is left, right, top, bottom, not that of the fields; as all four are bools,
    /// swapped arguments would compile unnoticed.
    /// </summary>
    public CanvasColliderData(bool left, bool right, bool top, bool btm)
    {
        leftCollider_Activate = left;
        rightCollider_Activate = right;
        topCollider_Activate = top;
        btmCollider_Activate = btm;
    }

    public CanvasColliderData(CanvasColliderData data)
        : this(data.leftCollider_Activate, data.rightCollider_Activate, data.topCollider_Activate, data.btmCollider_Activate) { }

    public CanvasColliderData(Json_BorderData data) : this(data.hasLeft, data.hasRight, data.hasTop, data.hasBottom) { }

    public CanvasColliderData CloneData() => new(this);
}
