/*
 * Drives the feedback screens by taps, typing and drags, as a player would, over a scene with just
 * the menus they need. Open shows a menu and waits around it; the form's shots go on from
 * OpenForm, while the mail, sending and result shots open their own menu. StandInMenuScene
 * supplies the menu list and the sound services. Stage, OpenForm and Scribble are public, so they
 * can serve other shots too.
 */
using KALMO;
using QZ;

namespace Kalmo.Workbench;

/// <summary>The feedback form, its choosers, the painter and the result, over a stand-in for the menu scene.</summary>
public sealed class FeedbackShots : IShotProvider
{
    public IEnumerable<Shot> Shots() =>
    [
        new("feedback-form", Stage, game =>
        {
            OpenForm(game);
            game.Tap(game.Find("TextField"));
            game.Type("The balls stopped falling after the third link.");
            game.Tap(game.Find("Camera"));
            game.Seconds(0.5);
        }),
        new("feedback-form-empty", Stage, game =>
        {
            OpenForm(game);
            // Nothing has been typed, so this shows how the form answers an empty message.
            game.TapButton("SEND");
            game.Seconds(0.6);
        }),
        new("feedback-attachment", Stage, game =>
        {
            OpenForm(game);
            // No picture has been taken yet. The painter shots tap Camera first, and then the same
            // slot leads to the painter.
            game.Tap(game.Find("SlotPicture0"));
            game.Seconds(1);
        }),
        new("feedback-gallery", Stage, game =>
        {
            GalleryMenu.Show();
            // The paths are fixed text to fill the list, and the callback ignores whatever is
            // chosen.
            GalleryMenu.GetInstance().Offer("Select a PNG image", ["/home/player/Pictures/level-7.png", "/home/player/Pictures/board.png"], _ => { });
            game.Seconds(1);
        }),
        new("feedback-painter", Stage, game =>
        {
            OpenForm(game);
            game.Tap(game.Find("Camera"));
            game.Seconds(0.5);
            game.Tap(game.Find("SlotPicture0"));
            game.Seconds(1);
            Scribble(game);
        }),
        new("feedback-painter-saved", Stage, game =>
        {
            OpenForm(game);
            game.Tap(game.Find("Camera"));
            game.Seconds(0.5);
            game.Tap(game.Find("SlotPicture0"));
            game.Seconds(1);
            Scribble(game);
            // Pressed after drawing, and caught 0.4 seconds later while the answer to saving is on
            // screen.
            game.TapButton("KEEP IT");
            game.Seconds(0.4);
        }),
        new("feedback-mail", Stage, game =>
        {
            Open(game, SendFeedbackMenu.Show);
            game.Tap(game.Find("TextField"));
            game.Type("I love the crabs, but level 12 is hard!");
            game.Seconds(0.3);
        }),
        new("feedback-sending", Stage, game => Open(game, PopupUploading.Show)),
        new("feedback-result-outbox", Stage, game => Open(game, () =>
        {
            // The menu has to be shown first, since Init is called on the instance that Show
            // brings up.
            SendFeedbackResultMenu.Show();
            SendFeedbackResultMenu.GetInstance().Init(true, TaskBoardOutbox.FOLDER + "5f0c9e1ad2b84c7e9a61f3b2c4d5e6f7/");
        })),
        new("feedback-result-failed", Stage, game => Open(game, () =>
        {
            SendFeedbackResultMenu.Show();
            SendFeedbackResultMenu.GetInstance().Init(false);
        })),
    ];

    /// <summary>A stroke, a colour change and a marker, drawn by the finger across the drawing space.</summary>
    public static void Scribble(Playtest game)
    {
        // The painter must be open, as the strokes' object is looked up by name. Points are
        // fractions of its rectangle: with X 100 and width 400, a fraction of 0.2 lands at 180.
        var space = ScreenRect(game, "Strokes");
        Vector2 At(float x, float y) => new(space.X + space.Width * x, space.Y + space.Height * y);
        game.Drag(At(0.2f, 0.7f), At(0.8f, 0.55f), 20);
        // Picked between the strokes, so that the first keeps the starting colour and the next is
        // drawn in blue.
        game.Tap(game.Find("BLUE"));
        game.Drag(At(0.25f, 0.3f), At(0.7f, 0.35f), 20);
        game.Tap(game.Find("POINTER"));
        game.Drag(At(0.5f, 0.45f), At(0.5f, 0.62f), 10);
        game.Seconds(0.3);
    }

    /// <summary>Where an object's rectangle lies on the game's screen.</summary>
    public static Rect ScreenRect(Playtest game, string objectName) => PainterMenu.OnScreen((UiRect)game.Find(objectName).transform);

    public static void OpenForm(Playtest game) => Open(game, () => WebPage.OpenFeedbackForm(EReportOption.BUG_MAIN_MENU));

    static void Open(Playtest game, Action show)
    {
        // The half second before lets the scene start up, and the second after lets the menu
        // finish appearing.
        game.Seconds(0.5);
        show();
        game.Seconds(1);
    }

    /// <summary>
    /// The scene must hold a main handler before a menu is shown, because that handler carries the
    /// list of menus.
    /// </summary>
    public static Playtest Stage() => Playtest.InScene(() =>
    [
        new SceneObject("Main Camera").With(new Camera { Background = Accent.Secondary.Face }),
        Kit.Page("Canvas", 0, Kit.Picture(Art.Beach)).gameObject,
        new SceneObject("Menus").With(new StandInMenuScene()),
        TrelloController.Template(),
    ]);

    /// <summary>The menu scene's main handler reduced to the feedback tool's menus.</summary>
    public sealed class StandInMenuScene : MainHandler<StandInMenuScene>
    {
        /// <summary>
        /// A shot that opens a further menu needs an entry for it here.
        /// </summary>
        public StandInMenuScene() => m_mdMenu = new(
            MD_Menu.Entry(NoConnectionMenu.Template),
            MD_Menu.Entry(FeedbackTemplates.Feedback),
            MD_Menu.Entry(FeedbackTemplates.Attachment),
            MD_Menu.Entry(FeedbackTemplates.Gallery),
            MD_Menu.Entry(FeedbackTemplates.Result),
            MD_Menu.Entry(PainterTemplates.Painter),
        MD_Menu.Entry(FeedbackTemplates.SendFeedback),
            MD_Menu.Entry(PopupUploading.Template));

        protected override void OnCreate()
        {
            base.OnCreate();
            // Both services outlive a scene load. The audio handler comes second and is given its
            // sound list as soon as it is added.
            AddService<FmodHandler>(dontDestroyOnLoad: true);
            AddService<AudioHandler>(dontDestroyOnLoad: true).Init(SO_Audio.GetInstance());
        }
    }
}
