/*
 * Puts meshes into the drawing order and leaves the painting to their material. A MeshRenderer
 * follows its object's transform, while a SubmittedMesh takes vertices as world space and shows
 * only in the frame stamped on it.
 */
namespace Kalmo.Engine;

/// <summary>Shows a mesh in its object's own space.</summary>
public class MeshRenderer : Drawable
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();

    private protected virtual Matrix3x2 Placement => transform.ToWorldMatrix;

    internal override bool IsVisibleIn(Rect view) => Mesh is { Triangles.Length: > 0 };

    /// <summary>
    /// Relies on IsVisibleIn having ruled out a null mesh.
    /// </summary>
    internal override void Draw(Painter painter) => Material.Paint(painter, Mesh!, Placement);
}

/// <summary>Holds a submitted mesh's place in the drawing order for one frame.</summary>
sealed class SubmittedMesh : MeshRenderer
{
    public long Frame { get; set; }

    private protected override Matrix3x2 Placement => Matrix3x2.Identity;

    public static SubmittedMesh Spare(SceneObject source)
    {
        // A component stamped with this frame is taken, so three submissions in one frame need
        // three components, which later frames reuse.
        for (var i = 0; i < source.Components.Count; i++)
        {
            if (source.Components[i] is SubmittedMesh earlier && earlier.Frame != Clock.Frame)
                return earlier;
        }
        return source.Add(new SubmittedMesh());
    }

    internal override bool IsVisibleIn(Rect view) => Frame == Clock.Frame && base.IsVisibleIn(view);
}
