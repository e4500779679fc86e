/*
 * Plays the in-game feedback form as a player would, with taps, drags and typing, and checks what
 * reaches the painter, the screenshot slots and the outbox on disk. OpenForm stages a game and
 * brings the form up; each test owns the returned game and disposes it. Input is followed by a
 * stretch of game time before anything is asserted, because popups and saving need frames to
 * finish. Results are read from the form, the painter's layer, the texts on screen and the card
 * folders that Cards lists.
 */
using System.Text.Json.Nodes;
using Kalmo.Workbench;
using KALMO;
using QZ;

namespace Kalmo.Tests.Game;

public sealed class FeedbackFormTests
{
    /// <summary>
    /// The form comes from GetInstance, so it can be fetched only after FeedbackShots.OpenForm has
    /// put it on screen. The game is returned undisposed and the caller has to put it in a using.
    /// </summary>
    static (Playtest Game, FeedbackMenu Form) OpenForm()
    {
        var game = FeedbackShots.Stage();
        FeedbackShots.OpenForm(game);
        return (game, FeedbackMenu.GetInstance());
    }

    /// <summary>
    /// Reads the disk anew at each call, one folder for each report sent. GetDirectories throws
    /// when the outbox folder itself is missing, so an empty result means that it exists and holds
    /// no report.
    /// </summary>
    static string[] Cards() => Directory.GetDirectories(TaskBoardOutbox.FOLDER);

    static void Describe(Playtest game, string text)
    {
        game.Tap(game.Find("TextField"));
        game.Type(text);
    }

    [Fact]
    public void ThePainterPaintsOnlyWhileTheButtonIsHeldAndSavingPutsThePaintingInTheSlot()
    {
        var (game, form) = OpenForm();
        using var _ = game;
        game.Tap(game.Find("Camera"));
        game.Seconds(0.5);
        // A copy is needed because the slot is compared with its own earlier state after the
        // painting is saved.
        var unpainted = form.SlotTexture(0)!.Clone();
        game.Tap(game.Find("SlotPicture0"));
        game.Seconds(1);
        Assert.True(PainterMenu.IsOpen);
        var painter = PainterMenu.GetInstance();
        var space = FeedbackShots.ScreenRect(game, "Strokes");

        // A finger that passes over without pressing leaves nothing; a tap leaves a dot of radius 6 in the brush's colour.
        game.MoveTo(space.Center, 5);
        Assert.Equal(0, Painted(PainterMenu.drawTex!));
        game.Tap(space.Center);
        // A disc of radius 6 covers about 113 pixels (3.14 * 36), and the square around it is 6 +
        // 1 + 6 = 13 pixels wide, so 169 is the upper bound.
        Assert.InRange(Painted(PainterMenu.drawTex!), 100, 13 * 13);
        // Pack brings the brush colour into the same integer form that GetPixel returns, so the
        // two can be compared.
        var red = Texture.Pack(PainterTemplates.BrushColors[(int)EBrushColor.RED]);
        Assert.True(game.Find("RED").GetInChildren<ButtonBrushColor>()!.isSelected);
        Assert.Equal(red, PainterMenu.drawTex!.GetPixel(PainterMenu.drawTex.Width / 2, PainterMenu.drawTex.Height / 2));

        // A stroke that starts outside the drawing space paints nothing, even once it comes inside.
        var before = Painted(PainterMenu.drawTex);
        game.Drag(new(space.X - 30, space.Center.Y), space.Center + new Vector2(40, 40), 10);
        Assert.Equal(before, Painted(PainterMenu.drawTex));

        // The eraser takes the strokes and never the picture; a colour chosen while erasing brings the brush back.
        game.Tap(game.Find("ERASER"));
        // The stroke runs from 30 left of the centre to 30 right of it and so passes over the dot,
        // the only paint on the layer.
        game.Drag(space.Center - new Vector2(30, 0), space.Center + new Vector2(30, 0), 10);
        Assert.Equal(0, Painted(PainterMenu.drawTex));
        game.Tap(game.Find("BLUE"));
        Assert.Equal(PainterMenu.Tool.Brush, painter.m_tool);
        Assert.True(game.Find("BRUSH").GetInChildren<ButtonPainterTools>()!.isActivated);
        Assert.False(game.Find("ERASER").GetInChildren<ButtonPainterTools>()!.isActivated);

        // The eraser has left the layer empty, so fresh strokes are laid first; otherwise the zero
        // after CLEAR_ALL would prove nothing.
        FeedbackShots.Scribble(game);
        game.Tap(game.Find("CLEAR_ALL"));
        Assert.Equal(0, Painted(PainterMenu.drawTex));
        Assert.True(game.Find("POINTER").GetInChildren<ButtonPainterTools>()!.isActivated);
        // Clearing has switched to the pointer, which lays markers instead of paint, so the brush
        // is picked again before the last stroke.
        game.Tap(game.Find("BRUSH"));
        game.Drag(space.Center - new Vector2(60, 0), space.Center + new Vector2(60, 0), 10);
        game.TapButton("KEEP IT");
        game.Seconds(2);
        Assert.False(PainterMenu.IsOpen);
        var slot = form.SlotTexture(0)!;
        var blue = Texture.Pack(PainterTemplates.BrushColors[(int)EBrushColor.BLUE]);
        // The last stroke crossed the centre, so that pixel is blue, while the pixel at 3, 3 lies
        // off the stroke and must equal the copy taken before painting.
        Assert.Equal(blue, slot.GetPixel(slot.Width / 2, slot.Height / 2));
        Assert.Equal(unpainted.GetPixel(3, 3), slot.GetPixel(3, 3));
        // The form keeps the screenshot as it was taken apart from the slot's picture; the
        // painting must not reach it.
        Assert.Equal(form.m_oriScreenshotTextures[0]!.GetPixel(slot.Width / 2, slot.Height / 2), unpainted.GetPixel(slot.Width / 2, slot.Height / 2));
    }

    [Fact]
    public void AMarkerStretchesFromThePressToTheFingerAndGoesWhenLetGoOutsideTheDrawingSpace()
    {
        var (game, _) = OpenForm();
        using var __ = game;
        game.Tap(game.Find("Camera"));
        game.Seconds(0.5);
        game.Tap(game.Find("SlotPicture0"));
        game.Seconds(1);
        var painter = PainterMenu.GetInstance();
        var space = FeedbackShots.ScreenRect(game, "Strokes");
        game.Tap(game.Find("POINTER"));

        // Dragged upwards by a sixth of the space: as long as the drag, upright, in the tint of the brush.
        var start = space.Center;
        game.Drag(start, start + new Vector2(0, space.Height / 6), 10);
        var marker = Assert.Single(painter.m_pointerList);
        var shape = (UiRect)marker.transform;
        Assert.InRange(FeedbackShots.ScreenRect(game, "Marker").Height, space.Height / 6 - 2, space.Height / 6 + 2);
        // The remainder keeps the sign of the angle in C#, so 360 is added before the second one:
        // -90 becomes 270, and 360 or -360 becomes 0.
        Assert.Equal(0, ((shape.LocalAngle % 360) + 360) % 360, 0.01);
        Assert.Equal(painter.m_currentBrushColor, marker.image.Color);

        // A second marker carried out of the drawing space and let go there is deleted; the first one stays.
        game.Drag(start + new Vector2(-60, -60), new(space.Right + 40, space.Center.Y), 10);
        // Single proves that one marker is left, and Same that it is the first and not the second.
        Assert.Same(marker, Assert.Single(painter.m_pointerList));
    }

    /// <summary>
    /// Counts the pixels whose packed value is not 0, so a layer without strokes gives 0.
    /// </summary>
    static int Painted(Texture layer)
    {
        var count = 0;
        for (var y = 0; y < layer.Height; y++)
        {
            for (var x = 0; x < layer.Width; x++)
                count += layer.GetPixel(x, y) == 0 ? 0 : 1;
        }
        return count;
    }

    /// <summary>
    /// The mail tests expect the same sentence. Assert.Contains compares it with whole texts on
    /// screen, so it must match the game's wording to the letter.
    /// </summary>
    public const string OutboxLine = "Your report is kept on this computer, in the Outbox folder of the game's data folder.";

    [Fact]
    public void AReportWithAPaintedScreenshotLandsInTheOutboxOnceAndTheResultSaysWhere()
    {
        var (game, form) = OpenForm();
        using var _ = game;
        Describe(game, "The map froze");
        game.Tap(game.Find("Camera"));
        game.Seconds(0.5);
        game.Tap(game.Find("Camera"));
        game.Seconds(0.5);
        // A picture removed before sending is not sent.
        form.RemoveScreenshot(1);
        game.Tap(game.Find("SlotPicture0"));
        game.Seconds(1);
        FeedbackShots.Scribble(game);
        game.TapButton("KEEP IT");
        game.Seconds(2);

        // Two taps without a wait between them stand for an impatient player; the single card
        // below shows that the second one sends nothing more.
        game.TapButton("SEND");
        game.TapButton("SEND");
        game.Seconds(3);
        var card = Assert.Single(Cards());
        var written = JsonNode.Parse(File.ReadAllText(Path.Combine(card, "card.json")))!;
        Assert.Equal("The map froze", (string?)written["name"]);
        // Only the start is compared, since the rest of the list's name depends on the week.
        Assert.StartsWith("Bug (main menu) Week ", (string?)written["list"]);
        Assert.Single(Directory.GetFiles(card, "*.jpg"));
        Assert.True(SendFeedbackResultMenu.IsOpen);
        // The player reads the folder to open, not the game's filing under it.
        Assert.Contains(OutboxLine, game.Texts);
        Assert.DoesNotContain(game.Texts, text => text.Contains(Path.GetFileName(card)) || text.Contains("TaskBoard"));
        Assert.Contains("Thank you for your support!", game.Texts);
        // A report that was sent empties the form, whereas a failed one keeps its draft.
        Assert.Null(form.SlotTexture(0));
        Assert.Equal("", form.m_inputDescription.Text);
    }

    [Fact]
    public void AFailedSendKeepsTheDraftAndSaysSoAndDismissingShowsNoResult()
    {
        var (game, form) = OpenForm();
        using var _ = game;
        ((TaskBoardOutbox)TrelloController.transport).FailsAttachments = true;
        Describe(game, "Lost my coins");
        // The fault set above concerns attachments, so the report needs a picture to run into it.
        game.Tap(game.Find("Camera"));
        game.Seconds(0.5);
        game.TapButton("SEND");
        game.Seconds(3);
        Assert.True(SendFeedbackResultMenu.IsOpen);
        Assert.Contains("Please try again later.", game.Texts);
        game.TapButton("OKAY!");
        game.Seconds(1);

        // Opening with another option changes the drop-down but must leave the text and the
        // picture of the draft alone.
        WebPage.OpenFeedbackForm(EReportOption.SUGGESTION);
        game.Seconds(1);
        Assert.Same(form, FeedbackMenu.GetInstance());
        Assert.Equal("Lost my coins", form.m_inputDescription.Text);
        Assert.NotNull(form.SlotTexture(0));
        Assert.Equal("Suggestion", form.m_reportOptionsDropDown.Caption.Text);
        game.Escape();
        game.Seconds(1);
        Assert.False(FeedbackMenu.IsOpen);
        Assert.False(SendFeedbackResultMenu.IsOpen);
    }

    [Fact]
    public void TheEmptyDescriptionNoteIsHiddenPopsInOnAnEmptySendAndDropsAwayAgain()
    {
        var (game, _) = OpenForm();
        using var __ = game;
        // The note is shown and hidden by scaling its first child: 0 is hidden and 1 is full size.
        var pill = game.Find("Notice").transform.Children[0];
        Assert.Equal(0, pill.LocalScale.X, 0.01);
        game.TapButton("SEND");
        game.Seconds(0.5);
        Assert.Equal(1, pill.LocalScale.X, 0.01);
        Assert.Contains("Please tell us a little first.", game.Texts);
        // Two seconds after the tap in all, 0.5 + 1.5, the note has to be gone.
        game.Seconds(1.5);
        Assert.Equal(0, pill.LocalScale.X, 0.01);
        Assert.True(FeedbackMenu.IsOpen);
    }

    [Fact]
    public void TheCameraFillsTheFirstEmptySlotAndNothingOnceAllThreeAreFull()
    {
        var (game, form) = OpenForm();
        using var _ = game;
        for (var i = 0; i < 3; i++)
        {
            game.Tap(game.Find("Camera"));
            game.Seconds(0.3);
        }
        // Leaves a gap before two full slots, so the next picture has to go into slot 0 and not
        // behind the last one.
        form.RemoveScreenshot(0);
        game.Tap(game.Find("Camera"));
        game.Seconds(0.3);
        Assert.All(Enumerable.Range(0, 3), slot => Assert.NotNull(form.SlotTexture(slot)));
        // ToList reads the slots now. A lazy query would be read only during the comparison, after
        // the fourth tap, and would compare the new state with itself.
        var full = Enumerable.Range(0, 3).Select(form.SlotTexture).ToList();
        game.Tap(game.Find("Camera"));
        game.Seconds(0.3);
        Assert.Equal(full, Enumerable.Range(0, 3).Select(form.SlotTexture));
    }

    [Fact]
    public void WithTheBoardOfflineTheFormSaysSoAndSendsNothing()
    {
        var (game, _) = OpenForm();
        using var __ = game;
        ((TaskBoardOutbox)TrelloController.transport).IsOffline = true;
        // Makes the controller count as not yet connected; with the flag left on, it would still
        // pass for ready from before the board went offline.
        TrelloController.GetInstance().hasInitialized = false;
        Describe(game, "Anything");
        game.TapButton("SEND");
        game.Seconds(1);
        Assert.True(NoConnectionMenu.IsOpen);
        Assert.Empty(Cards());
    }
}
