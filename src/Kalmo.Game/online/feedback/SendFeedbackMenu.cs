/*
 * Sends the typed words, with a description of the computer, as one mail and reports how it went.
 * The submit button leads to SendAnEmail, which checks the connection and the text, lets Mail
 * build the message and hands it to the mailer. Sent hears the answer in a later frame, stores it
 * and hides the form, and OnCloseMenu then opens the result menu. In between, m_isSending blocks a
 * second send and the back button. Addresses and password come from the remote configuration.
 */
using System.Globalization;
using System.Text;
using MimeKit;

namespace KALMO;

/// <summary>
/// A second feedback form, which sends the player's words as a mail: through the mail server of the settings file,
/// or into the outbox on this computer when there is none. The game goes on while the mail goes.
/// </summary>
public sealed class SendFeedbackMenu : APopupMenu<SendFeedbackMenu>
{
    public const string EMAIL_TITLE = "KALMO Feedback";

    static IMailer? _MAILER;

    public required TextInput m_textData { get; init; }
    public required SceneObject m_textEnter { get; init; }
    public required Button m_buttonSubmit { get; init; }

    public string m_senderEmailAddress = "";
    public string m_receiverEmailAddress = "";
    public bool m_sendSucess;

    // Kept in memory only, and never written to the log.
    string m_senderPassword = "";
    bool m_hasSent;
    bool m_isSending;
    string m_place = "";

    /// <summary>The mail of this run: the settings file's server, or the outbox.</summary>
    public static IMailer mailer
    {
        // Chosen at first use and kept until it is set anew, so a server name that enters the
        // settings later has no effect before that.
        get => _MAILER ??= SettingsFile.Current.mailServer is { Length: > 0 } host
            ? new SmtpMailer(host, SettingsFile.Current.mailPort)
            : new MailOutbox();
        set => _MAILER = value;
    }

    public bool isSending => m_isSending;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_buttonSubmit.Clicked += () => SendAnEmail(m_textData.Text);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetupEmail();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // A fetch may end after the form has started, so the addresses are read again then.
        EventManager.AddListener<EventRemoteConfig_ApplyFetchConfigs>(OnApplyConfigs);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<EventRemoteConfig_ApplyFetchConfigs>(OnApplyConfigs);
        base.OnDisable();
    }

    void OnApplyConfigs(EventRemoteConfig_ApplyFetchConfigs evt) => SetupEmail();

    /// <summary>The addresses and the password, from the remote configuration.</summary>
    public void SetupEmail()
    {
        // Without a configuration handler the texts are empty, which Address takes as missing.
        static string Read(string key) => RemoteConfigHandler.TryGetInstance(out var config) ? config.GetString(key) : "";
        m_senderEmailAddress = Read("feedbackSenderEmail");
        m_senderPassword = Read("feedbackSenderEmailPassword");
        m_receiverEmailAddress = Read("feedbackReceiverEmail");
    }

    public override void OnBackPressed()
    {
        if (!m_isSending)
            base.OnBackPressed();
    }

    public override void OnCloseMenu()
    {
        base.OnCloseMenu();
        // Only a send has a result: a form put away unsent reports nothing.
        if (!m_hasSent || !MenuHandler.TryGetInstance(out var menus) || !menus.HasMenu<SendFeedbackResultMenu>())
            return;
        // Cleared so that a later close without a send shows no old result.
        m_hasSent = false;
        SendFeedbackResultMenu.Show();
        SendFeedbackResultMenu.GetInstance().Init(m_sendSucess, m_place);
    }

    public void SendAnEmail(string message)
    {
        if (m_isSending)
            return;
        if (!mailer.IsReachable)
        {
            NoConnectionMenu.Show();
            return;
        }
        // Only an empty text stops here; spaces count as words.
        if (message.Length == 0)
            return;
        if (Mail(message) is not { } mail)
        {
            Log.Warning("Email error: the sender's or the receiver's address is missing or not valid.");
            SendFeedbackResultMenu.Show();
            // Nothing was sent, so this form is not hidden and the player's words are kept.
            SendFeedbackResultMenu.GetInstance().Init(false);
            return;
        }
        m_isSending = true;
        m_buttonSubmit.interactable = false;
        if (MenuHandler.TryGetInstance(out var menus) && menus.HasMenu<PopupUploading>())
            PopupUploading.Show();
        // The sender's address doubles as the user name. The mail now belongs to the mailer, and
        // the outbox disposes it, so it must not be used after this call.
        mailer.Send(mail, m_senderEmailAddress, m_senderPassword, Sent);
    }

    void Sent(MailResult result)
    {
        m_isSending = false;
        m_sendSucess = result.sent;
        m_place = result.place;
        if (result.sent)
            Log.Info("Email sent!");
        else
            Log.Warning("Email error: " + result.error);
        // The form may be gone by the time the answer comes; its controls are touched only while
        // it runs.
        if (!IsRunning)
            return;
        m_buttonSubmit.interactable = true;
        if (PopupUploading.IsOpen)
            PopupUploading.Hide();
        // Must be set before Hide, as OnCloseMenu reads it. The words are cleared only after a
        // success, so a failed mail can be sent again.
        m_hasSent = true;
        if (result.sent)
            m_textData.Text = "";
        Hide();
    }

    /// <summary>The mail, or none when an address that it needs is missing or not an address.</summary>
    public MimeMessage? Mail(string message)
    {
        var needs = mailer.NeedsAddresses;
        // Null stops the mail, while an empty text only leaves that side out: with the outbox, two
        // empty addresses still give a mail, but a malformed one stops it there too.
        if (Address(m_senderEmailAddress, needs) is not { } from || Address(m_receiverEmailAddress, needs) is not { } to)
            return null;
        var mail = new MimeMessage { Subject = EMAIL_TITLE, Body = new TextPart("plain") { Text = message + "\n\n\n" + GetHardwareInfo() } };
        if (from.Length > 0)
            mail.From.Add(MailboxAddress.Parse(from));
        if (to.Length > 0)
            mail.To.Add(MailboxAddress.Parse(to));
        return mail;
    }

    static string? Address(string text, bool needed)
    {
        if (text.Length == 0)
            return needed ? null : "";
        // The parser takes more than bare addresses. A name without @ fails the second test, and
        // an address with a display name in front fails the third, because the parsed address is
        // then shorter than the text.
        return MailboxAddress.TryParse(text, out var address) && address.Address.Contains('@') && address.Address == text ? text : null;
    }

    public void OnSelect() => m_textEnter.SetActive(false);

    public void OnDeselect()
    {
        if (m_textData.Text.Length <= 1)
            m_textEnter.SetActive(true);
    }

    public static string GetHardwareInfo()
    {
        var (width, height) = DeviceFacts.screenSize;
        var text = new StringBuilder()
            .Append("____________HARDWARE_INFO____________\nGraphics Device Name: ").Append(DeviceFacts.graphicsDevice)
            .Append("\nGraphics Device Type: ").Append("OpenGLCore")
            .Append("\nGraphics Device Version: ").Append("OpenGL 3.3")
            .Append("\nGraphics Memory Size: ").Append(MBtoGB(0))
            .Append("\nGraphics Shader Level: ").Append(ShaderLevel(40))
            .Append("\nMaximum Texture Size: ").Append(MBtoGB(4096))
            .Append("\nOperating System: ").Append(DeviceFacts.operatingSystem)
            .Append("\nProcessor Type: ").Append(DeviceFacts.processorType)
            .Append("\nProcessor Count: ").Append(DeviceFacts.processorCount.ToString(CultureInfo.InvariantCulture))
            .Append("\nProcessor Frequency: ").Append(DeviceFacts.processorFrequencyMHz.ToString(CultureInfo.InvariantCulture))
            .Append("\nSystem Memory Size: ").Append(MBtoGB(DeviceFacts.systemMemoryMB))
            .Append("\nScreen Size: ").Append(width.ToString(CultureInfo.InvariantCulture)).Append('x').Append(height.ToString(CultureInfo.InvariantCulture));
        return text.ToString();
    }

    /// <summary>
    /// Rounds up to whole gigabytes: 16000 / 1024.0 is 15.6 and gives 16GB, 0 gives 0GB. The
    /// divisor is a double because whole-number division would drop the fraction before Ceiling
    /// sees it.
    /// </summary>
    public static string MBtoGB(int mb) => Math.Ceiling(mb / 1024.0).ToString(CultureInfo.InvariantCulture) + "GB";

    /// <summary>
    /// A level outside the table gives an empty text, so its line in the mail ends after the label.
    /// </summary>
    public static string ShaderLevel(int level) => level switch
    {
        20 => "Shader Model 2.x",
        30 => "Shader Model 3.0",
        40 => "Shader Model 4.0 ( DX10.0 )",
        41 => "Shader Model 4.1 ( DX10.1 )",
        50 => "Shader Model 5.0 ( DX11.0 )",
        _ => "",
    };
}

/// <summary>The mail form's send button; the form does the sending.</summary>
public sealed class ButtonSubmitFeedback : AButton
{
    /// <summary>
    /// SendAnEmail hangs on the Clicked event of the form's m_buttonSubmit, so a press adds just
    /// the sound here.
    /// </summary>
    public override void PressCommand() => FeedbackSounds.Click();
}
