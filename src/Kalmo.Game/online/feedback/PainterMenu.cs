/*
 * Paints into a transparent layer, drawTex, that lies over the slot's picture, baseTex, and merges
 * the two only on saving. OnOpenMenu makes a new layer and shows baseTex, so the static pictures
 * must be set before the menu opens. OnFrame turns the finger into Press, Hold and Release, which
 * paint strokes or handle markers by the chosen tool; tool and colour arrive as events from the
 * buttons. Markers are scene objects and not pixels, so SaveRoutine photographs the screen to get
 * them into the picture.
 */
using System.Collections;

namespace KALMO;

/// <summary>
/// Lets the player draw on a feedback picture: strokes in six colours, an eraser for them, arrow markers, and a clear
/// that goes back to the unpainted picture. Saving writes what the player sees into the picture of the form's slot.
/// Nothing is painted unless the mouse button is held, and positions are in the game's screen, whatever the window.
/// </summary>
public sealed class PainterMenu : APopupMenu<PainterMenu>
{
    public enum Tool { Brush = 0, Eraser = 1, Pointer = 2, None = 3 }

    public sealed record BrushTool(int width = 5, int hardness = 50);

    public sealed record EraserTool(int width = 50, int hardness = 50);

    /// <summary>Two points of a stroke, with its width, hardness and colour.</summary>
    public record struct Stroke(Vector2 p1, Vector2 p2, int width, int hardness, uint color);

    const float SAVED_NOTICE_SECONDS = 1f;

    /// <summary>The picture painted on: the form's slot picture itself.</summary>
    public static Texture? baseTex;

    /// <summary>The slot's unpainted picture, which clear-all shows again.</summary>
    public static Texture? oriTex;

    /// <summary>The strokes, transparent where nothing is drawn.</summary>
    public static Texture? drawTex;

    public Tool m_tool = Tool.Brush;

    // The colour that the selected colour button shows, so that what is shown is what is painted.
    public Color m_currentBrushColor = PainterTemplates.BrushColors[(int)EBrushColor.RED];

    public readonly BrushTool m_brush = new();
    public readonly EraserTool m_eraser = new();
    public Stroke m_stroke;
    /// <summary>
    /// m_dragStart and m_oldMousePosition are screen points, m_dragEnd and m_preDrag are pixels of
    /// the picture. Zero in m_dragStart means that no drag is on; zero in m_preDrag means that the
    /// stroke has no earlier point.
    /// </summary>
    public Vector2 m_dragStart, m_dragEnd, m_preDrag, m_oldMousePosition;
    public ImagePointer? m_selectedPointer;
    public readonly List<ImagePointer> m_pointerList = [];
    public int m_drawingSpaceWidth, m_drawingSpaceHeight;

    public required Image m_drawingSpace { get; init; }
    public required Image m_transparentDrawing { get; init; }
    public required SceneObject m_imgFrame { get; init; }
    public required Func<SceneObject> m_pointer { get; init; }
    public required Button m_btnSave { get; init; }

    Routine? m_saving;

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        NewLayer();
        m_drawingSpace.Sprite = baseTex?.Sprite;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_btnSave.Clicked += SaveDrawing;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<EventBurshColorChange>(OnBrushColorChange);
        EventManager.AddListener<EventPainterTools_OnSetActivate>(OnSetTool);
        EventManager.AddListener<EventPointer_OnSelected>(OnPointerSelected);
        EventManager.AddListener<EventPointer_OnEnter>(OnPointerEnter);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventBurshColorChange>(OnBrushColorChange);
        EventManager.RemoveListener<EventPainterTools_OnSetActivate>(OnSetTool);
        EventManager.RemoveListener<EventPointer_OnSelected>(OnPointerSelected);
        EventManager.RemoveListener<EventPointer_OnEnter>(OnPointerEnter);
        base.OnDisable();
    }

    public void SetToolsBrush() => m_tool = Tool.Brush;

    public void SetToolsEraser() => m_tool = Tool.Eraser;

    public void SetToolsPointer() => m_tool = Tool.Pointer;

    void NewLayer()
    {
        var size = m_drawingSpace.UiRect.Size;
        // A space of 400 by 760 gives a layer of 200 by 380. Hold computes points in baseTex
        // pixels and Paint uses them on this layer, so the two sizes must agree. The floor of 1
        // keeps a space without size from asking for an empty texture.
        drawTex = new Texture(Math.Max(1, (int)size.X / 2), Math.Max(1, (int)size.Y / 2));
        drawTex.Apply();
        m_transparentDrawing.Sprite = drawTex.Sprite;
    }

    Rect SpaceOnScreen => OnScreen(m_transparentDrawing.UiRect);

    /// <summary>Where a rectangle lies on the game's screen, in which the finger is given, whatever the window's size.</summary>
    public static Rect OnScreen(UiRect rect)
    {
        var world = rect.WorldRect;
        var canvas = rect.gameObject.GetInParents<Canvas>();
        // The canvas's own camera comes first, then the last running camera in the scene; with
        // neither, the world rectangle is returned as it is.
        var camera = canvas != null && canvas.Camera != null ? canvas.Camera : Scene.FindAll<Camera>().FindLast(camera => camera.IsRunning);
        if (camera == null)
            return world;
        var (min, max) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_isClosing || m_saving is { IsRunning: true } || Input.Touch is not { } touch || baseTex is null || drawTex is null)
            return;
        var point = touch.Position;
        if (touch.Phase == TouchPhase.Began)
            Press(point);
        // A press outside the space starts no drag, so moving into it with the button held paints
        // nothing.
        if (m_dragStart == Vector2.Zero)
            return;
        if (touch.IsDown)
            Hold(point);
        else
            Release(point);
        // The next frame's stroke starts where this one ended, so fast moves leave no gaps. After
        // Release both are zero, so a new stroke is not joined to the last one.
        m_preDrag = m_dragEnd;
    }

    void Press(Vector2 point)
    {
        if (!SpaceOnScreen.Contains(point))
        {
            m_dragStart = Vector2.Zero;
            return;
        }
        (m_dragStart, m_oldMousePosition) = (point, point);
        if (m_tool == Tool.Pointer)
            SpawnPointer(point);
    }

    void Hold(Vector2 point)
    {
        var rect = SpaceOnScreen;
        // Screen to picture pixels: with a space 400 wide on screen and a picture 200 wide, a
        // finger 100 from the left edge gives 100 * 200 / 400 = 50. Outside the space the clamp
        // holds the point on the border; its top value, 200, is one past the last column, and
        // Paint cuts its box to 199.
        var x = (int)((point.X - rect.X) * baseTex!.Width / rect.Width);
        var y = (int)((point.Y - rect.Y) * baseTex.Height / rect.Height);
        m_dragEnd = new(Math.Clamp(x, 0, baseTex.Width), Math.Clamp(y, 0, baseTex.Height));
        switch (m_tool)
        {
            case Tool.Brush:
                Paint(new(m_dragEnd, m_preDrag, m_brush.width, m_brush.hardness, Texture.Pack(m_currentBrushColor)));
                break;
            case Tool.Eraser:
                // Colour 0 is a transparent pixel, so erasing is painting with nothing, and the
                // picture below is untouched.
                Paint(new(m_dragEnd, m_preDrag, m_eraser.width, m_eraser.hardness, 0));
                break;
            case Tool.Pointer:
                DragPointer(point);
                break;
        }
    }

    void Release(Vector2 point)
    {
        (m_dragStart, m_dragEnd) = (Vector2.Zero, Vector2.Zero);
        // A marker dragged out of the space and let go there is thrown away.
        if (m_tool == Tool.Pointer && !SpaceOnScreen.Contains(point) && m_selectedPointer != null)
        {
            m_selectedPointer.isErased = true;
            DeleteErasedPointers();
        }
    }

    /// <summary>Sets every layer pixel whose centre lies within the stroke's width and one pixel of its segment.</summary>
    public void Paint(Stroke stroke)
    {
        // The first point of a stroke has no predecessor, so both ends become p1 and it paints a
        // dot.
        m_stroke = stroke with { p2 = stroke.p2 == Vector2.Zero ? stroke.p1 : stroke.p2 };
        var (a, b, reach) = (m_stroke.p1, m_stroke.p2, m_stroke.width + 1f);
        var layer = drawTex!;
        // Only the box around the segment is walked, cut to the layer. A brush of width 5 held at
        // x = 100 walks columns 95 to 105; the eraser of width 50 at x = 20 walks 0 to 70.
        var (left, right) = ((int)MathF.Max(0, MathF.Min(a.X, b.X) - m_stroke.width), (int)MathF.Min(layer.Width - 1, MathF.Max(a.X, b.X) + m_stroke.width));
        var (bottom, top) = ((int)MathF.Max(0, MathF.Min(a.Y, b.Y) - m_stroke.width), (int)MathF.Min(layer.Height - 1, MathF.Max(a.Y, b.Y) + m_stroke.width));
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (DistanceToSegment(new(x + 0.5f, y + 0.5f), a, b) <= reach)
                    layer.SetPixel(x, y, m_stroke.color);
            }
        }
        layer.Apply();
    }

    static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        // t is the nearest place along the segment, held to 0..1 so that the ends come out round;
        // a dot has no length, and its t of 0 avoids a division by zero. For the segment (0,0) to
        // (10,0), the point (13,4) gives 130 / 100, cut to 1, and a distance of 5.
        var t = along.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, a + along * t);
    }

    void SpawnPointer(Vector2 point)
    {
        var marker = m_imgFrame.AddChild(m_pointer()).Get<ImagePointer>()!;
        marker.image.Color = m_currentBrushColor;
        PlaceOnScreen(marker, point);
        m_pointerList.Add(marker);
        m_selectedPointer = marker;
    }

    void DragPointer(Vector2 point)
    {
        if (m_selectedPointer == null)
            return;
        PlaceOnScreen(m_selectedPointer, point);
        // Points from the finger back to the press. The marker's pivot is its top edge, so it
        // hangs from the finger towards the press. With the finger 100 straight above the press, d
        // is (0, -100), Atan2 gives -90 and the angle is -360, upright; with it 100 to the right,
        // 180 - 270 gives -90.
        var d = m_oldMousePosition - point;
        var template = PainterTemplates.PointerSize;
        // The marker is sized in the drawing space's own units, so that its tail stays where the press was.
        var length = d.Length() * m_transparentDrawing.UiRect.Size.Y / MathF.Max(1f, SpaceOnScreen.Height);
        ((UiRect)m_selectedPointer.transform).Size = new(template.X, MathF.Max(template.Y, length));
        ((UiRect)m_selectedPointer.transform).LocalAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 270f;
    }

    void PlaceOnScreen(ImagePointer marker, Vector2 point)
    {
        var frame = OnScreen((UiRect)m_imgFrame.transform);
        ((UiRect)marker.transform).AnchoredPosition = point - frame.Center;
    }

    void DeleteErasedPointers()
    {
        // The copy is needed because the loop removes from the list that it searches.
        foreach (var marker in m_pointerList.Where(marker => marker.isErased).ToList())
        {
            marker.gameObject.Destroy();
            m_pointerList.Remove(marker);
        }
        if (m_selectedPointer != null && m_selectedPointer.isErased)
            m_selectedPointer = null;
    }

    void OnBrushColorChange(EventBurshColorChange evt)
    {
        // Picking a colour with the eraser chosen returns to the brush, by an event so that the
        // tool buttons follow. The pointer tool stays, and its next markers take the new colour.
        if (m_tool is Tool.Eraser or Tool.None)
            EventManager.AddEvent(new EventPainterTools_OnSetActivate(EToolType.BRUSH));
        if (evt.color != m_currentBrushColor)
            m_currentBrushColor = evt.color;
    }

    void OnSetTool(EventPainterTools_OnSetActivate evt)
    {
        switch (evt.toolType)
        {
            case EToolType.BRUSH: m_tool = Tool.Brush; break;
            case EToolType.ERASER: m_tool = Tool.Eraser; break;
            case EToolType.POINTER: m_tool = Tool.Pointer; break;
            case EToolType.CLEAR_ALL: ClearAll(); break;
        }
    }

    void ClearAll()
    {
        // baseTex is not touched: clearing changes what is shown, and the slot's picture changes
        // only if a save follows.
        NewLayer();
        foreach (var marker in m_pointerList)
            marker.gameObject.Destroy();
        m_pointerList.Clear();
        m_selectedPointer = null;
        m_drawingSpace.Sprite = oriTex?.Sprite ?? baseTex?.Sprite;
    }

    void OnPointerSelected(EventPointer_OnSelected evt) => m_selectedPointer = evt.selectedPointer;

    void OnPointerEnter(EventPointer_OnEnter evt)
    {
        if (m_tool != Tool.Eraser || Input.Touch is not { IsDown: true })
            return;
        m_selectedPointer = evt.selectedPointer;
        evt.selectedPointer.isErased = true;
        DeleteErasedPointers();
    }

    /// <summary>The save button: what the drawing space shows becomes the slot's picture.</summary>
    public void SaveDrawing()
    {
        if (drawTex is not null && baseTex is not null && m_saving is not { IsRunning: true })
            m_saving = StartRoutine(SaveRoutine());
    }

    IEnumerator SaveRoutine()
    {
        // The photograph needs a finished frame, with strokes and markers drawn.
        yield return Wait.EndOfFrame;
        var rect = SpaceOnScreen;
        var (left, bottom) = ((int)rect.X, (int)rect.Y);
        (m_drawingSpaceWidth, m_drawingSpaceHeight) = ((int)rect.Right - left, (int)rect.Top - bottom);
        var screen = Texture.Decode(Kalmo.Engine.Painter.Photograph());
        if (screen is not null)
        {
            var capture = screen.Crop(left, bottom, m_drawingSpaceWidth, m_drawingSpaceHeight);
            capture.ResizeNearest(baseTex!.Width, baseTex.Height);
            // The strokes go first and the capture second, so where both have a pixel the screen's
            // version stays, with the markers on it.
            MergeInto(baseTex, drawTex!);
            MergeInto(baseTex, capture);
            baseTex.Apply();
        }
        yield return Wait.EndOfFrame;
        EventManager.AddEvent(new EventOnShowPainterSaved(true));
        // The note lies inside this popup, so Hide waits until the player has had time to see it.
        yield return Wait.Seconds(SAVED_NOTICE_SECONDS);
        EventManager.AddEvent(new EventOnShowPainterSaved(false));
        Hide();
    }

    static void MergeInto(Texture target, Texture layer)
    {
        for (var y = 0; y < Math.Min(target.Height, layer.Height); y++)
        {
            for (var x = 0; x < Math.Min(target.Width, layer.Width); x++)
            {
                // Transparent pixels are skipped, so the target keeps its own there.
                if (layer.GetPixel(x, y) is not 0 and var pixel)
                    target.SetPixel(x, y, pixel);
            }
        }
    }

    /// <summary>The backdrop: the strokes are dropped and the slot keeps its picture.</summary>
    public void CloseWithoutSave()
    {
        // baseTex needs no undoing, as only SaveRoutine writes to it; the layer is replaced here,
        // and OnOpenMenu makes an empty one next time.
        if (drawTex is not null && baseTex is not null)
            drawTex = baseTex.Clone();
    }
}
