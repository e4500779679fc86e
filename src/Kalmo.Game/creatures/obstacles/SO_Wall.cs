namespace KALMO;

/// <summary>The look of every wall.</summary>
public sealed class SO_Wall : SingletonScriptableObject<SO_Wall>
{
    public float lineWidth = 0.1f;

    /// <summary>Between the points of a curve or a row of dots; a straight solid wall needs none.</summary>
    public float spacing = 0.1f;

    /// <summary>Between dots, as a factor on <see cref="spacing"/>.</summary>
    public float dottedDistance = 1.6f;

    public Color color = Color.White;
    public Material? material;

    [Authored]
    static SO_Wall Bamboo() => new() { lineWidth = 0.16f, spacing = 0.1f, dottedDistance = 2.4f, material = WallMaterial.Bamboo() };
}
