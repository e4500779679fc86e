namespace Kalmo.Engine;

/// <summary>The UI as a whole: its switch, and what a finger would meet at a point of the screen.</summary>
public static class Ui
{
    /// <summary>Screen units that the finger travels before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    static readonly float[] TapFractions = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    /// <summary>While false, nothing gets pointer events. Every scene starts with it on.</summary>
    public static bool InputEnabled
    {
        get => Runtime.Current.Pointer.IsEnabled;
        set => Runtime.Current.Pointer.IsEnabled = value;
    }

    /// <summary>The topmost object that stops the pointer at a point of the screen.</summary>
    public static SceneObject? Pick(Vector2 point)
    {
        Canvas? top = null;
        SceneObject? hit = null;
        foreach (var component in Runtime.Current.Stage.Index.Of(typeof(Canvas)))
        {
            var canvas = (Canvas)component;
            if ((top == null || canvas.IsDrawnAfter(top)) && canvas.Pick(point) is { } graphic)
                (top, hit) = (canvas, graphic.gameObject);
        }
        foreach (var component in Runtime.Current.Stage.Index.Of(typeof(WorldRaycaster)))
        {
            var raycaster = (WorldRaycaster)component;
            if ((top == null || top.SortingOrder < raycaster.SortingOrder) && raycaster.Pick(point) is { } body)
                hit = body;
        }
        return hit;
    }

    /// <summary>The object that a tap at a point would go to.</summary>
    public static SceneObject? PressTargetAt(Vector2 point) =>
        InputEnabled ? PointerDispatcher.Nearest<IPressHandler>(Pick(point)) : null;

    /// <summary>The object that a drag from a point would go to.</summary>
    public static SceneObject? DragTargetAt(Vector2 point) =>
        InputEnabled ? PointerDispatcher.Nearest<IDragHandler>(Pick(point)) : null;

    /// <summary>A point of the screen at which a tap reaches an object, or null when it is covered or out of sight.</summary>
    public static Vector2? TapPointOf(SceneObject target)
    {
        if (CameraOf(target) is not { } camera)
            return null;
        var area = target.transform is UiRect rect ? rect.WorldRect
            : target.GetInChildren<Collider>() is { IsRunning: true } collider ? collider.Bounds
            : new(target.transform.Position2D, Vector2.Zero);
        return TapFractions
            .SelectMany(_ => TapFractions, (x, y) => camera.WorldToScreen(area.Min + area.Size * new Vector2(x, y)))
            .Where(point => Screen.SafeArea.Contains(point) && PressTargetAt(point) == target)
            .Cast<Vector2?>()
            .FirstOrDefault();
    }

    /// <summary>Every object that would answer a tap now, with a point that reaches it.</summary>
    public static IEnumerable<(SceneObject Target, Vector2 Point)> Tappables()
    {
        foreach (var target in Scene.ActiveObjects())
        {
            var answers = target.Get<Control>() is { } control ? control.CanAnswer : target.Get<IPressHandler>() is not null;
            if (answers && TapPointOf(target) is { } point)
                yield return (target, point);
        }
    }

    /// <summary>A line for each active text that does not fit its box or still shows the name of a parameter.</summary>
    public static IEnumerable<string> TextProblems()
    {
        foreach (var owner in Scene.ActiveObjects())
        {
            if (owner.Get<IText>() is not ({ } text and Component { IsRunning: true }))
                continue;
            if (!text.Fits)
                yield return $"\"{text.Text}\" does not fit {PathOf(owner.transform)}.";
            if (owner.Get<LocalizedText>() != null && Localization.HasOpenParameter(text.Text))
                yield return $"\"{text.Text}\" lacks a parameter in {PathOf(owner.transform)}.";
        }
    }

    internal static Camera? CameraOf(SceneObject owner) =>
        owner.GetInParents<Canvas>() is { } canvas ? canvas.Camera : Canvas.DefaultCamera;

    /// <summary>Fits the canvases to their cameras and runs the layouts, once everything else in the frame has moved.</summary>
    internal static void Settle()
    {
        var index = Runtime.Current.Stage.Index;
        foreach (var canvas in index.Of(typeof(Canvas)))
            ((Canvas)canvas).FitToCamera();
        foreach (var layout in index.Of(typeof(Layout)))
        {
            try
            {
                Layout.Apply(layout.gameObject);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, layout);
            }
        }
    }

    static string PathOf(Transform node) =>
        node.Parent is { } parent ? $"{PathOf(parent)}/{node.gameObject.name}" : node.gameObject.name;
}
