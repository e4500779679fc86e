/*
 * Builds the painter's popup and wires its parts together. Picture, strokes and markers are three
 * boxes of one size inside one frame, so that a point on the screen means the same place in each.
 * The tool and colour buttons get no reference to the menu: they reach it by events, and the saved
 * note hears from it in the same way. Painter returns the finished PainterMenu with its required
 * parts set.
 */
namespace KALMO;

/// <summary>The painter: its drawing space, colour and tool buttons, markers and saved note.</summary>
public static class PainterTemplates
{
    /// <summary>The drawing space, in screen units, of the screen's own shape; a slot's picture is half of it each way.</summary>
    public static readonly Vector2 DrawingSpace = new(400, 760);

    public static readonly Vector2 PointerSize = new(44, 60);

    /// <summary>By <see cref="EBrushColor"/>.</summary>
    public static readonly Color[] BrushColors =
        [Color.White, Color.Hex(0x1E1E24), Color.Hex(0xE8413C), Color.Hex(0xFFD23F), Color.Hex(0x2F80ED), Color.Hex(0x3DBB5C)];

    public static PainterMenu Painter()
    {
        // Picture and strokes take no hits: PainterMenu reads the finger from Input.Touch, while
        // the markers answer presses and hovers themselves.
        var space = Kit.Box(DrawingSpace.X, DrawingSpace.Y).Named("DrawingSpace").Add(new Image { RaycastTarget = false });
        var layer = Kit.Box(DrawingSpace.X, DrawingSpace.Y).Named("Strokes").Add(new Image { RaycastTarget = false });
        var markers = Kit.Box(DrawingSpace.X, DrawingSpace.Y).Named("Markers");
        var frame = Kit.Ground(Art.Field, DrawingSpace.X + 20, DrawingSpace.Y + 20, space, layer, markers);
        var tools = Kit.Row(14, Tool(EToolType.BRUSH, Glyph.Brush), Tool(EToolType.ERASER, Glyph.Eraser),
            Tool(EToolType.POINTER, Glyph.Pointer), Tool(EToolType.CLEAR_ALL, Glyph.Restart));
        // Each EBrushColor value gets a button, and Colour uses the value as an index into
        // BrushColors, so a value without its entry there throws while the painter is being built.
        var colours = Kit.Row(12, [.. Enum.GetValues<EBrushColor>().Select(Colour)]);
        var save = Kit.Button("Feedback/Save", null, Accent.Go, Glyph.Tick, Kit.ContentWidth).Named("Save");
        var notice = FeedbackTemplates.Notice("Feedback/Saved");
        var menu = Kit.Popup("Feedback/Paint", frame, colours, tools, save)
            .WithAccent(Accent.Secondary)
            .Keep(out var popup)
            .For(new PainterMenu
            {
                m_drawingSpace = space,
                m_transparentDrawing = layer,
                m_imgFrame = markers,
                m_pointer = Pointer,
                m_btnSave = save,
            });
        // Over the foot of the picture, where it hides no button while it shows.
        frame.Holding(notice.At(0, 60, Anchor.Bottom));
        // Pops in and out on the two events that SaveRoutine posts. The notice's first child must
        // be its background, as m_imageBG is taken by position.
        notice.Runs(new PanelPainterSaved
        {
            m_text = notice.Part<Label>().gameObject,
            m_imageBG = notice.transform.Children[0].gameObject,
            m_animator = FeedbackTemplates.NoticeAnimator(notice),
        });
        // Closing by the backdrop also drops the strokes; a popup built without that button has
        // nothing to wire.
        if (menu.m_imageBGButtonClose != null)
            menu.m_imageBGButtonClose.button.Clicked += menu.CloseWithoutSave;
        return menu;
    }

    /// <summary>
    /// PainterMenu calls this for each press with the pointer tool, so each marker is an object of
    /// its own.
    /// </summary>
    static SceneObject Pointer()
    {
        var marker = Kit.Picture(Glyph.Pointer).Named("Marker");
        // A drag lengthens the marker, and the arrow stretches with it from the press to the finger.
        marker.PreserveAspect = false;
        Pieces.RectOf(marker).Size = PointerSize;
        // The pivot is the middle of the top edge: DragPointer puts this point on the finger and
        // turns the marker about it.
        Pieces.RectOf(marker).Pivot = new(0.5f, 1f);
        return marker.gameObject.With(new ImagePointer());
    }

    static SceneObject Tool(EToolType type, Sprite glyph)
    {
        var lit = Kit.Ground(Art.Rounded, 92, 92).Tinted(Accent.Go.Face).Named("Lit");
        var button = Kit.SquareButton(glyph, null, Accent.Cream, 76).Named(type.ToString());
        var root = Kit.Box(92, 92, lit, button);
        button.Runs(new ButtonPainterTools { m_toolsType = type, m_imageActivated = lit.gameObject });
        return root;
    }

    static SceneObject Colour(EBrushColor colour)
    {
        var ring = Kit.Picture(Art.Ring, 70).Tinted(Palette.Ink).Named("Selected");
        var plain = Kit.Picture(Art.Ring, 70).Tinted(Palette.CreamLip).Named("Plain");
        var dot = Kit.Picture(Art.Disc, 52).Tinted(BrushColors[(int)colour]);
        var button = Kit.Tappable(Kit.Box(70, 70, plain, ring, dot).Named(colour.ToString())).Shrinking();
        button.Runs(new ButtonBrushColor
        {
            m_eBrushColor = colour,
            m_brushColor = BrushColors[(int)colour],
            m_imageOri = plain.gameObject,
            m_imageSelected = ring.gameObject,
        });
        return Pieces.ObjectOf(button);
    }
}
