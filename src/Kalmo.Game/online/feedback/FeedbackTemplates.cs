/*
 * Builds the object trees of the feedback popups out of Kit pieces and gives each finished popup a
 * menu component whose fields point at the pieces it later drives. The builders only assemble and
 * wire; showing, sending and picking happen in the menus. Feedback joins the most parts: it makes
 * one Slot per picture, lays a Notice over the description, and connects the slot buttons once the
 * menu exists. GalleryRow serves GalleryMenu.Offer, which calls it for each file whenever a new
 * list is offered.
 */
namespace KALMO;

/// <summary>The feedback form, its picture slots and choosers, the waiting popup's partner and the result popup.</summary>
public static class FeedbackTemplates
{
    /// <summary>
    /// A slot's picture is 16 smaller each way, so 120 by 242, which leaves a rim of the well
    /// around it.
    /// </summary>
    const float SlotWidth = 136;
    const float SlotHeight = 258;

    public static FeedbackMenu Feedback()
    {
        // Starts empty because FeedbackMenu.OnStart appends the sender's report types to whatever
        // is here, and SelectReportOption uses the EReportOption number as the index. An option
        // added here would shift that choice.
        var dropdown = Kit.Dropdown([]);
        var description = Kit.TextField("Feedback/Describe", lines: 4, characterLimit: 2000);
        // The count must match FeedbackMenu.SLOT_COUNT, since ShowSlot uses one index for the
        // textures, the pictures and the signs.
        var slots = Enumerable.Range(0, FeedbackMenu.SLOT_COUNT).Select(Slot).ToList();
        // ButtonCamera only plays the click; the capture comes from the Clicked handler that
        // FeedbackMenu.OnCreate adds to this same button.
        var camera = Kit.SquareButton(Glyph.Camera, null, Accent.Cream, 84).Named("Camera");
        camera.Runs(new ButtonCamera());
        // Takes the row's width that the 84 wide camera button and one gap leave over.
        var submit = Kit.Button("Feedback/Send", null, Accent.Go, Glyph.Mail, Kit.ContentWidth - 84 - Kit.Gap).Named("Send");
        var notice = Notice("Feedback/Empty");
        // An invisible image that fills its parent and catches presses. FeedbackMenu turns it off
        // at start and on only while SendReport runs, so the form cannot be changed under a report
        // that is going out.
        var blocker = Kit.Box(0, 0).Named("Blocker").Filling().With(new Image(Color.Clear), new Raycaster());
        var menu = Kit.Popup("Feedback/Title",
                Kit.Body("Feedback/Intro").Aligned(TextAlign.Center),
                dropdown,
                description,
                Kit.Row(16, [.. slots.Select(slot => slot.Root)]),
                Kit.Row(Kit.Gap, camera, submit))
            .WithAccent(Accent.Secondary)
            .Keep(out var frame)
            .For(new FeedbackMenu
            {
                m_inputDescription = description,
                m_reportOptionsDropDown = dropdown,
                m_rawScreenshotSlots = [.. slots.Select(slot => slot.Picture)],
                m_screenshotSlots = [.. slots.Select(slot => new FeedbackMenu.ScreenshotSlots(slot.Plus, slot.Delete))],
                m_buttonSubmit = submit,
                m_buttonCamera = camera,
                m_raycastBlocker = blocker,
                m_painterDrawingSpace = PainterTemplates.DrawingSpace,
            });
        // Keeps the form's object after closing, so an unsent draft survives; ResetForm empties it
        // only after a report has gone.
        menu.m_menuSettings.destroyWhenClosed = false;
        // The notice asks for words where they go, so that it hides no button while it shows.
        Pieces.ObjectOf(description).Holding(notice.At(0, 56, Anchor.Bottom));
        frame.Window.Holding(blocker);
        // The first child of the notice is the pill that Notice puts there, so it serves as the
        // background here and carries the animator.
        notice.Runs(new PanelEmptyDescription { m_text = notice.Part<Label>().gameObject, m_imageBG = notice.transform.Children[0].gameObject, m_animator = NoticeAnimator(notice) });
        for (var i = 0; i < slots.Count; i++)
        {
            // A for loop shares one variable among its lambdas, so each pass needs its own copy.
            // With i itself, every press after the loop would ask for slot 3 of 0 to 2 and fail.
            var index = i;
            slots[i].Open.Clicked += () => menu.OpenPainter(index);
            slots[i].Remove.Clicked += () => menu.RemoveScreenshot(index);
        }
        // The backdrop's press sets the flag that makes OnCloseMenu skip the result popup, as
        // nothing was sent.
        if (menu.m_imageBGButtonClose != null)
            menu.m_imageBGButtonClose.button.Clicked += menu.IsCloseByXButton;
        return menu;
    }

    /// <summary>The mail form: the player's words and a send button.</summary>
    public static SendFeedbackMenu SendFeedback()
    {
        var text = Kit.TextField("Feedback/Describe", lines: 5, characterLimit: 2000);
        var send = Kit.Button("Feedback/Send", null, Accent.Go, Glyph.Mail, Kit.ContentWidth).Named("Send");
        send.Runs(new ButtonSubmitFeedback());
        var menu = Kit.Popup("Feedback/Title", Kit.Body("Feedback/MailIntro").Aligned(TextAlign.Center), text, send)
            .WithAccent(Accent.Secondary)
            .For(new SendFeedbackMenu { m_textData = text, m_textEnter = text.Placeholder!, m_buttonSubmit = send });
        // Words that did not go wait for another try.
        menu.m_menuSettings.destroyWhenClosed = false;
        return menu;
    }

    /// <summary>
    /// The two buttons only queue an event with the chosen source; FeedbackMenu listens for it
    /// while enabled, hides this popup and fills the slot that was pressed.
    /// </summary>
    public static AttachmentMenu Attachment()
    {
        var screen = Kit.Button("Feedback/FromScreen", null, Accent.Go, Glyph.Camera, Kit.ContentWidth);
        screen.Runs(new ButtonScreenshot());
        var file = Kit.Button("Feedback/FromFile", null, Accent.Cream, Glyph.Picture, Kit.ContentWidth);
        file.Runs(new ButtonUpload());
        return Kit.Popup("Feedback/AddPicture", Kit.Body("Feedback/AddPictureHow").Aligned(TextAlign.Center), screen, file)
            .WithAccent(Accent.Secondary)
            .For(new AttachmentMenu());
    }

    /// <summary>
    /// Both pictures share one box and the menu gets each as its own object.
    /// FeedbackMenu.OnCloseMenu shows this popup first and then passes the outcome and the report's
    /// place to its Init.
    /// </summary>
    public static SendFeedbackResultMenu Result()
    {
        var text = Kit.Body(SendFeedbackResultMenu.m_sendSuccessString).Aligned(TextAlign.Center);
        var place = Kit.Caption("Feedback/OnTheBoard").Aligned(TextAlign.Center);
        var happy = Kit.Picture(Art.NukCheer, 220);
        var sad = Kit.Picture(Art.NukSad, 220);
        return Kit.Popup("Feedback/Title",
                Kit.Inset(Kit.Box(Kit.InnerWidth, 230, Kit.Glow(300, Accent.Secondary.Face.WithAlpha(0.3f)), happy, sad)),
                text, place,
                Kit.Button("OKAY!", SendFeedbackResultMenu.Hide, width: Kit.ContentWidth))
            .WithAccent(Accent.Secondary)
            .For(new SendFeedbackResultMenu { m_textSendFeedbackResult = text, m_textPlace = place, m_imgHappyNuk = happy.gameObject, m_imgSadNuk = sad.gameObject });
    }

    public static GalleryMenu Gallery()
    {
        // The list and the note share one box; GalleryMenu.Offer shows the note only when there
        // are no files.
        var list = Kit.ScrollList(560);
        var title = Kit.Body("Select a PNG image").Aligned(TextAlign.Center);
        var empty = Kit.Caption("Feedback/NoPictures").Aligned(TextAlign.Center);
        return Kit.Popup("Feedback/Pictures", title, Kit.Box(Kit.ContentWidth, 560, list, empty))
            .WithAccent(Accent.Secondary)
            .For(new GalleryMenu { m_list = list, m_title = title, m_emptyNote = empty.gameObject });
    }

    /// <summary>One picture file to choose, by its name.</summary>
    public static SceneObject GalleryRow(string path, Action choose)
    {
        var name = Kit.Value(Path.GetFileName(path), 26, Kit.InnerWidth - 100).At(84, 0, Anchor.Left);
        // With the pivot at the left, the offset of 84 marks where the name begins, whatever its
        // length, clear of the icon.
        name.UiRect.Pivot = Anchor.Left;
        var row = Kit.ListRow(76, Kit.Picture(Glyph.Picture, 44).Tinted(Accent.Secondary.Lip).At(40, 0, Anchor.Left), name);
        Kit.Tappable(row, choose).Shrinking();
        return row.Named(Path.GetFileName(path)).gameObject;
    }

    /// <summary>A dark pill of words that pops in over a form.</summary>
    public static SceneObject Notice(string term)
    {
        var words = Kit.Line(term, 28, Kit.InnerWidth - 40).Tinted(Color.White);
        var pill = Kit.Ground(Art.Pill, Kit.InnerWidth, 72, words).Tinted(Palette.Ink.WithAlpha(0.85f));
        // One flag drives three states. Hidden holds the pill at scale 0 until the flag goes off;
        // then it grows from 0.6 to 1 in 0.24 seconds. Flag on shrinks it to 0 in 0.16 seconds,
        // and flag off again brings it back from there.
        var animator = new Animator();
        animator.State("Hidden", new Clip(0.01f).Scale(pill, 0f)).GoTo(APanelNotice<Event>.AnimState_PanelPowerup_PopIn, When.Off(APanelNotice<Event>.AnimParam_IsPopOut));
        animator.State(APanelNotice<Event>.AnimState_PanelPowerup_PopIn, new Clip(0.24f).Scale(pill, 0.6f, (0.24f, 1f, Ease.OutBack)))
            .GoTo("PopOut", When.On(APanelNotice<Event>.AnimParam_IsPopOut));
        animator.State("PopOut", new Clip(0.16f).Scale(pill, 1f, (0.16f, 0f, Ease.InBack)))
            .GoTo(APanelNotice<Event>.AnimState_PanelPowerup_PopIn, When.Off(APanelNotice<Event>.AnimParam_IsPopOut));
        // The flag starts on, so the notice waits in Hidden and does not pop in as soon as the
        // form opens.
        animator.Default(APanelNotice<Event>.AnimParam_IsPopOut, 1);
        Pieces.ObjectOf(pill).Add(animator);
        // The pill must stay the box's first child, because NoticeAnimator and Feedback find it by
        // that position.
        return Kit.Box(Kit.InnerWidth, 72, pill).Named("Notice");
    }

    /// <summary>The animator that pops a notice made by <see cref="Notice"/> in and out.</summary>
    public static Animator NoticeAnimator(SceneObject notice) => notice.transform.Children[0].gameObject.Get<Animator>()!;

    sealed record SlotParts(SceneObject Root, Image Picture, SceneObject Plus, SceneObject Delete, Button Open, Button Remove);

    static SlotParts Slot(int index)
    {
        // The picture takes no presses itself, so that they reach the well beneath it, which opens
        // the painter.
        var picture = Kit.Box(SlotWidth - 16, SlotHeight - 16).Named("Picture").Add(new Image { RaycastTarget = false });
        var plus = Kit.Picture(Glyph.Plus, 56).Tinted(Accent.Secondary.Lip);
        var well = Kit.Ground(Art.Field, SlotWidth, SlotHeight, picture, plus).Named("SlotPicture" + index);
        var open = Kit.Tappable(well).Shrinking();
        var remove = Kit.RoundButton(Glyph.Trash, null, Accent.Alert, 56).Named("Delete" + index);
        // The bin is a sibling of the well and not its child, which keeps it apart from the button
        // that opens the painter and from that button's shrinking.
        var root = Kit.Box(SlotWidth, SlotHeight, well, remove.At(-4, -4, Anchor.TopRight)).Named("Slot");
        return new(root, picture, plus.gameObject, remove.gameObject, open, remove);
    }
}
