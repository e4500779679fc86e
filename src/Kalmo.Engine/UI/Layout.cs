namespace Kalmo.Engine;

/// <summary>Sizes or places rectangles. Layouts run when enabled and just before drawing, inner ones first.</summary>
public abstract class Layout : UiComponent
{
    /// <summary>Lays out an object now, for code that needs the result before the frame ends.</summary>
    public static void Apply(SceneObject owner)
    {
        if (owner.Get<LayoutGroup>() is { enabled: true } group)
            group.Arrange();
        else if (owner.Get<FitToContent>() is { enabled: true } fit)
            fit.Resize();
    }

    protected override void OnEnable() => Apply(gameObject);
}
