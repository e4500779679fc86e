namespace QZ;

/// <summary>An image that is not drawn, but cut out of the <see cref="ReverseMaskLayer"/> images of its canvas.</summary>
public class ReverseMask : Image
{
    public ReverseMask(Sprite? sprite = null) : base(sprite) => Cutout = CutoutRole.Hole;
}

/// <summary>An image that is drawn everywhere except under a <see cref="ReverseMask"/>.</summary>
public class ReverseMaskLayer : Image
{
    public ReverseMaskLayer(Sprite? sprite = null) : base(sprite) => Cutout = CutoutRole.Pierced;
}
