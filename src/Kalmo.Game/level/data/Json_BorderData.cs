/*
 * Stores the four border flags for the level file and takes them over from CanvasColliderData.
 * Flags are passed by position as left, right, top, bottom, so a swapped pair would still compile.
 */
namespace KALMO;

/// <summary>A level's board borders as the level file stores them.</summary>
public sealed class Json_BorderData : IClone<Json_BorderData>
{
    /// <summary>
    /// A flag that the file leaves out stays true, so that side keeps its border.
    /// </summary>
    public bool hasLeft = true;
    public bool hasRight = true;
    public bool hasTop = true;
    public bool hasBottom = true;

    public Json_BorderData() { }

    public Json_BorderData(bool hasLeft, bool hasRight, bool hasTop, bool hasBottom) =>
        (this.hasLeft, this.hasRight, this.hasTop, this.hasBottom) = (hasLeft, hasRight, hasTop, hasBottom);

    public Json_BorderData(Json_BorderData data) : this(data.hasLeft, data.hasRight, data.hasTop, data.hasBottom) { }

    public Json_BorderData(CanvasColliderData data)
        : this(data.leftCollider_Activate, data.rightCollider_Activate, data.topCollider_Activate, data.btmCollider_Activate) { }

    public Json_BorderData CloneData() => new(this);
}
