using System.Collections;

namespace KALMO;

/// <summary>
/// The feedback form: the player picks a report type, describes it, and may attach up to three pictures, captured
/// from the screen or chosen from a folder, and painted on. Sending files the report on the task board. A draft that
/// was not sent stays in the form until it goes.
/// </summary>
public sealed class FeedbackMenu : APopupMenu<FeedbackMenu>
{
    public const int SLOT_COUNT = 3;
    public const int m_canvasSortingOrder = 22;
    const float AFTER_ATTACHMENT_MENU_SECONDS = 0.3f;
    const float AFTER_UPLOAD_SECONDS = 0.4f;
    const int UPLOAD_LARGEST_SIDE = 1000;

    /// <summary>A slot's two signs: the plus of an empty slot, the bin of a filled one.</summary>
    public sealed record ScreenshotSlots(SceneObject screenshotPlusIcon, SceneObject screenshotDeleteIcon);

    public EReportOption m_reportOption;
    public bool m_isCloseByXButton;
    public int m_selectedScreenshotSlot;

    public required TextInput m_inputDescription { get; init; }
    public required Dropdown m_reportOptionsDropDown { get; init; }
    public required List<Image> m_rawScreenshotSlots { get; init; }
    public required List<ScreenshotSlots> m_screenshotSlots { get; init; }
    public required Button m_buttonSubmit { get; init; }
    public required Button m_buttonCamera { get; init; }
    public required SceneObject m_raycastBlocker { get; init; }

    /// <summary>The size of the painter's drawing space; a slot's picture is half of it each way.</summary>
    public required Vector2 m_painterDrawingSpace { get; init; }

    /// <summary>Per slot, its picture as it was before the painter first opened on it.</summary>
    public readonly Texture?[] m_oriScreenshotTextures = new Texture?[SLOT_COUNT];

    readonly Texture?[] m_slotTextures = new Texture?[SLOT_COUNT];
    Routine? m_sending;
    bool m_hasStarted;

    /// <summary>Every gallery pick the form asks for goes here; a test may plug in another.</summary>
    public static IGallery gallery { get; set; } = new WindowGallery();

    public bool isSending => m_sending is { IsRunning: true };

    public Texture? SlotTexture(int slot) => m_slotTextures[slot];

    public void Init(EReportOption option)
    {
        m_reportOption = option;
        if (m_hasStarted)
            SelectReportOption();
    }

    public override void OnOpenMenu()
    {
        base.OnOpenMenu();
        if (TrelloController.TryGetInstance(out var sender) && !sender.hasInitialized)
            sender.Connect();
        if (Scene.Name != GameData.MAIN_MENU && AGameHandler.TryGetInstance(out var game)
            && game.currentGameState is EGameState.PRESET_TUTORIAL or EGameState.TUTORIAL)
            canvas.SortingOrder = CommonData.ORDER_ID_TUTORIAL + 5;
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        if (Scene.Name == GameData.GAME_CLASSIC)
            EventManager.AddEvent(new EventGamePause(false));
        if (!m_isCloseByXButton && MenuHandler.TryGetInstance(out var menus) && menus.HasMenu<SendFeedbackResultMenu>())
        {
            SendFeedbackResultMenu.Show();
            var failed = !TrelloController.TryGetInstance(out var sender) || sender.isUploadFailedHalfway;
            SendFeedbackResultMenu.GetInstance().Init(!failed, failed ? "" : sender.lastReportPlace);
        }
        m_isCloseByXButton = false;
    }

    public override void OnBackPressed()
    {
        if (isSending)
            return;
        base.OnBackPressed();
        m_isCloseByXButton = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonSubmit.Clicked += ReportIssue;
        m_buttonCamera.Clicked += TakeScreenshotButton;
        for (var i = 0; i < SLOT_COUNT; i++)
            ShowSlot(i);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventManager.AddListener<Event_AttachmentOptionButton>(OnAttachmentOption);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<Event_AttachmentOptionButton>(OnAttachmentOption);
        base.OnDisable();
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_raycastBlocker.SetActive(false);
        if (TrelloController.TryGetInstance(out var sender))
            m_reportOptionsDropDown.Options = [.. m_reportOptionsDropDown.Options, .. sender.reportTypes];
        canvas.SortingOrder = m_canvasSortingOrder;
        SelectReportOption();
        m_hasStarted = true;
    }

    void SelectReportOption() =>
        m_reportOptionsDropDown.Value = m_reportOption is >= EReportOption.BUG_MAIN_MENU and <= EReportOption.COMPLIMENT ? (int)m_reportOption : 0;

    /// <summary>A press on a slot: an empty one asks where a picture should come from, a filled one opens the painter.</summary>
    public void OpenPainter(int screenshotIndex)
    {
        Click();
        m_selectedScreenshotSlot = screenshotIndex;
        if (m_slotTextures[screenshotIndex] is not { } picture)
        {
            AttachmentMenu.Show();
            return;
        }
        m_oriScreenshotTextures[screenshotIndex] ??= picture.Clone();
        PainterMenu.baseTex = picture;
        PainterMenu.oriTex = m_oriScreenshotTextures[screenshotIndex];
        PainterMenu.Show();
    }

    public void RemoveScreenshot(int screenshotIndex)
    {
        Click();
        m_slotTextures[screenshotIndex] = null;
        m_oriScreenshotTextures[screenshotIndex] = null;
        ShowSlot(screenshotIndex);
    }

    /// <summary>The send button; a press while a report is going out sends nothing more.</summary>
    public void ReportIssue()
    {
        if (!isSending)
            m_sending = StartRoutine(SendRoutine());
    }

    public void TakeScreenshotButton()
    {
        var empty = Array.IndexOf(m_slotTextures, null);
        if (empty < 0)
            return;
        m_selectedScreenshotSlot = empty;
        StartRoutine(CaptureRoutine(wait: false));
    }

    /// <summary>The backdrop: the form goes without sending, and without a result to show.</summary>
    public void IsCloseByXButton() => m_isCloseByXButton = true;

    void OnAttachmentOption(Event_AttachmentOptionButton evt)
    {
        if (evt.eAttachmentOption == EAttachmentOption.SCREENSHOT)
        {
            AttachmentMenu.Hide();
            StartRoutine(CaptureRoutine(wait: true));
            return;
        }
        var slot = m_selectedScreenshotSlot;
        gallery.Pick("Select a PNG image", "image/png", path =>
        {
            if (path is not null && IsRunning && Load(path) is { } picture)
                Fill(slot, picture);
        });
        AttachmentMenu.Hide();
    }

    static Texture? Load(string path)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(path), UPLOAD_LARGEST_SIDE);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture could not be read: {failure.Message}");
            return null;
        }
    }

    IEnumerator CaptureRoutine(bool wait)
    {
        var slot = m_selectedScreenshotSlot;
        if (wait)
            yield return Wait.Seconds(AFTER_ATTACHMENT_MENU_SECONDS);
        canvas.enabled = false;
        yield return Wait.EndOfFrame;
        var capture = Texture.Decode(Painter.Photograph());
        canvas.enabled = true;
        if (capture is not null)
            Fill(slot, capture);
    }

    void Fill(int slot, Texture picture)
    {
        picture.ResizeNearest((int)m_painterDrawingSpace.X / 2, (int)m_painterDrawingSpace.Y / 2);
        m_slotTextures[slot] = picture;
        m_oriScreenshotTextures[slot] = null;
        ShowSlot(slot);
    }

    void ShowSlot(int slot)
    {
        var picture = m_slotTextures[slot];
        m_rawScreenshotSlots[slot].Sprite = picture?.Sprite;
        m_rawScreenshotSlots[slot].gameObject.SetActive(picture is not null);
        m_screenshotSlots[slot].screenshotPlusIcon.SetActive(picture is null);
        m_screenshotSlots[slot].screenshotDeleteIcon.SetActive(picture is not null);
    }

    IEnumerator SendRoutine()
    {
        if (!TrelloController.TryGetInstance(out var sender))
        {
            NoConnectionMenu.Show();
            yield break;
        }
        if (!sender.hasInitialized)
            yield return sender.Connect();
        if (!TrelloController.transport.IsReachable || !sender.hasInitialized)
        {
            NoConnectionMenu.Show();
            yield break;
        }
        var pictures = m_slotTextures.OfType<Texture>().ToList();
        m_raycastBlocker.SetActive(true);
        yield return sender.SendReport(m_inputDescription.Text, "", m_reportOptionsDropDown.Caption.Text, pictures);
        m_raycastBlocker.SetActive(false);
        if (sender.isDescriptionEmpty)
            yield break;
        if (PopupUploading.IsOpen)
            PopupUploading.Hide();
        yield return Wait.Seconds(AFTER_UPLOAD_SECONDS);
        var sent = !sender.isUploadFailedHalfway;
        m_isCloseByXButton = false;
        Hide();
        // A report that did not go keeps its words and pictures for another try.
        if (sent)
            ResetForm();
    }

    void ResetForm()
    {
        for (var i = 0; i < SLOT_COUNT; i++)
        {
            m_slotTextures[i] = null;
            m_oriScreenshotTextures[i] = null;
            ShowSlot(i);
        }
        SelectReportOption();
        m_inputDescription.Text = "";
    }

    static void Click()
    {
        if (FmodHandler.TryGetInstance(out var audio))
            audio.PlaySoundOnce(ESound.BUTTON_DOWN);
    }
}
