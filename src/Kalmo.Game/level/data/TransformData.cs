namespace KALMO;

/// <summary>The base of every level record with a place on the board: world position, world rotation and local scale.</summary>
public class TransformData
{
    public Vector3 position;

    /// <summary>Degrees; the board turns only about z.</summary>
    public Vector3 eulerAngle;

    public Vector3 localScale;

    public TransformData() { }

    public TransformData(TransformData data) => SetTransformData(data);

    public void SetTransformData(TransformData data) =>
        (position, eulerAngle, localScale) = (data.position, data.eulerAngle, data.localScale);

    public void SetTransformData(Transform transform) =>
        (position, eulerAngle, localScale) = (transform.Position, new(0f, 0f, transform.Angle), transform.LocalScale);

    public void Reposition(Transform transform)
    {
        transform.Position = position;
        transform.Angle = eulerAngle.Z;
        transform.LocalScale = localScale;
    }
}
