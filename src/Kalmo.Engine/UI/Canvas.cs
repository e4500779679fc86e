namespace Kalmo.Engine;

public enum CanvasSpace { Screen, World }

/// <summary>
/// Draws the graphics below it, parents first and in child order. The outermost canvas of a branch fills its camera's
/// view with screen units, unless it stands in the world. Disabling a canvas hides its whole branch.
/// </summary>
public sealed partial class Canvas : Drawable
{
    // Just in front of whatever in the world has the same sorting order.
    const float ScreenDepth = -0.01f;

    public CanvasSpace Space { get; set; }

    /// <summary>Gives a nested canvas a place of its own in the drawing order, and frees it from the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Unless one is set, the oldest camera that is on. While its camera is off, so is the canvas.</summary>
    public Camera? Camera
    {
        get => field != null ? field : Outer is { } outer ? outer.Camera : DefaultCamera;
        set
        {
            field = value;
            FitToCamera();
        }
    }

    public Canvas Root => Outer is { } outer ? outer.Root : this;

    internal bool SortsItself => OverrideSorting || Outer == null;

    internal bool IsShown => IsRunning && Outer is not { IsShown: false };

    Canvas? Outer => gameObject is { transform.Parent: { } parent } ? parent.gameObject.GetInParents<Canvas>() : null;

    internal static Camera? DefaultCamera
    {
        get
        {
            foreach (var camera in Runtime.Current.Stage.Index.Of(typeof(Camera)))
            {
                if (camera.enabled)
                    return (Camera)camera;
            }
            return Camera.Main;
        }
    }

    internal void FitToCamera()
    {
        if (!IsCreated || Space != CanvasSpace.Screen || Outer != null || transform is not UiRect rect || Camera is not { } camera)
            return;
        var zoom = Get<CanvasScaler>() is { enabled: true } scaler ? scaler.Zoom : 1f;
        var inherited = rect.Parent is { } parent ? parent.Scale : Vector2.One;
        rect.Size = Screen.Size / zoom;
        rect.LocalScale = (new Vector2(zoom / camera.PixelsPerUnit) / inherited).WithZ(1f);
        var view = camera.View;
        rect.Position = (view.Center + (rect.Pivot - new Vector2(0.5f)) * view.Size).WithZ(ScreenDepth);
    }

    internal override bool IsVisibleIn(Rect view) =>
        SortsItself && IsShown && (Root.Space == CanvasSpace.World || Camera is { IsRunning: true } camera && camera.View == view);

    internal override void Draw(Painter painter) => DrawBranch(painter, transform, UiGroup.AlphaOf(transform.Parent));

    protected override void OnEnable()
    {
        base.OnEnable();
        FitToCamera();
    }

    void DrawBranch(Painter painter, Transform node, float alpha)
    {
        var parts = new Parts(node.gameObject);
        alpha *= parts.Group is { } group ? group.Alpha : 1f;
        if (alpha <= 0f || !Owns(parts))
            return;
        if (parts.Graphic is { } graphic && parts.Mask is not { ShowsGraphic: false })
            graphic.DrawIfInView(painter, alpha);
        if (parts.Mask is { } opening)
            opening.Begin(painter);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].gameObject.IsActive)
                DrawBranch(painter, node.Children[i], alpha);
        }
        if (parts.Mask is { } closing)
            closing.End(painter);
    }

    bool Owns(in Parts parts) =>
        parts.Canvas is not { } nested || nested == this || nested is { IsRunning: true, OverrideSorting: false };

    /// <summary>The components of one object that drawing and picking care about, gathered in one pass.</summary>
    readonly struct Parts
    {
        public readonly Canvas? Canvas;
        public readonly Graphic? Graphic;
        public readonly UiGroup? Group;
        public readonly Mask? Mask;
        public readonly Raycaster? Raycaster;

        public Parts(SceneObject owner)
        {
            for (var i = 0; i < owner.Components.Count; i++)
            {
                switch (owner.Components[i])
                {
                    case Canvas canvas: Canvas = canvas; break;
                    case Graphic { IsRunning: true } graphic: Graphic = graphic; break;
                    case UiGroup { IsRunning: true } group: Group = group; break;
                    case Mask { IsRunning: true } mask: Mask = mask; break;
                    case Raycaster raycaster: Raycaster = raycaster; break;
                }
            }
        }
    }
}
