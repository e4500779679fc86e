namespace KALMO;

/// <summary>Keeps a side-on flyer's back up: it mirrors the picture while the flyer heads leftwards.</summary>
public sealed class FlyerFacing : Component
{
    protected override void OnLateFrame()
    {
        var parent = transform.Parent;
        if (parent == null)
            return;
        var heading = Maths.Repeat(parent.Angle, 360f);
        var scale = transform.LocalScale;
        var flip = heading is > 0f and < 180f ? -1f : 1f;
        if (MathF.Sign(scale.Y) != flip)
            transform.LocalScale = scale with { Y = MathF.Abs(scale.Y) * flip };
    }
}
