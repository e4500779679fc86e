using System.Text.Json.Serialization;

namespace KALMO;

/// <summary>Where a level object stands: world position, rotation in degrees and local scale.</summary>
public class TransformData
{
    // Files list these first, before the fields of the record that derives from this one.
    [JsonPropertyOrder(-3)]
    public Vector3 position;
    [JsonPropertyOrder(-2)]
    public Vector3 eulerAngle;
    [JsonPropertyOrder(-1)]
    public Vector3 localScale;

    public void SetTransformData(TransformData data)
    {
        position = data.position;
        eulerAngle = data.eulerAngle;
        localScale = data.localScale;
    }

    /// <summary>Reads an object's place; the plane has one angle, kept as the rotation about z.</summary>
    public void SetTransformData(Transform transform)
    {
        position = transform.Position;
        eulerAngle = new(0f, 0f, transform.Angle);
        localScale = transform.LocalScale;
    }

    public void Reposition(Transform transform)
    {
        transform.Position = position;
        transform.Angle = eulerAngle.Z;
        transform.LocalScale = localScale;
    }
}
