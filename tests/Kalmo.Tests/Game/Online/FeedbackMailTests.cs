/*
 * Tests the mail form from the words typed to the message delivered, once against an SMTP server
 * inside the test process and once against an outbox that writes files. OpenForm installs the
 * mailer, shows the form and fills in addresses and password; a send is then started by the button
 * or by SendAnEmail. Real sockets need real time, so WaitWhileSending runs frames until the form
 * is done, and only then are the server's messages or the result popup read. The last tests check
 * the texts and figures of the hardware facts by themselves.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kalmo.Workbench;
using KALMO;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Kalmo.Tests.Game;

public sealed class FeedbackMailTests
{
    /// <summary>A real SMTP server on a free loopback port that keeps what it is sent.</summary>
    sealed class LoopbackSmtp : IDisposable
    {
        /// <summary>
        /// Stops the server: its task runs until this token is cancelled, which Dispose does.
        /// </summary>
        readonly CancellationTokenSource _stop = new();

        public LoopbackSmtp(string password)
        {
            Port = FreePort();
            // Requiring authentication makes each delivery depend on Login. The server is given no
            // certificate, so logging in has to be allowed without TLS.
            var options = new SmtpServerOptionsBuilder().ServerName("localhost")
                .Endpoint(endpoint => endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, Port)).AllowUnsecureAuthentication(true).AuthenticationRequired(true))
                .Build();
            var services = new ServiceProvider();
            services.Add(new Store(this));
            services.Add(new Login(password));
            // The task ends only when the server stops, so it is dropped; awaiting it here would
            // block the test.
            _ = new SmtpServer.SmtpServer(options, services).StartAsync(_stop.Token);
        }

        public int Port { get; }
        /// <summary>
        /// Filled by the server's own work under a lock on this list; the tests read it after the
        /// form has finished sending.
        /// </summary>
        public List<MimeMessage> Received { get; } = [];

        public void Dispose() => _stop.Cancel();

        sealed class Store(LoopbackSmtp server) : MessageStore
        {
            public override Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
            {
                // The buffer can consist of several segments, and ToArray joins them into one
                // array that MimeKit can read as a stream.
                lock (server.Received)
                    server.Received.Add(MimeMessage.Load(new MemoryStream(buffer.ToArray())));
                return Task.FromResult(SmtpResponse.Ok);
            }
        }

        sealed class Login(string password) : IUserAuthenticator
        {
            /// <summary>
            /// The user name is the default sender address of OpenForm, so a test that wants a
            /// refused login changes only the password.
            /// </summary>
            public Task<bool> AuthenticateAsync(ISessionContext context, string user, string given, CancellationToken cancellationToken) =>
                Task.FromResult(user == "kalmo@example.org" && given == password);
        }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is closed on return, so the number can
    /// be given to a server or used as a port where nobody listens.
    /// </summary>
    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    static (Playtest Game, SendFeedbackMenu Form) OpenForm(IMailer mailer, string sender = "kalmo@example.org", string password = "p@ss word")
    {
        var game = FeedbackShots.Stage();
        SendFeedbackMenu.mailer = mailer;
        SendFeedbackMenu.Show();
        game.Seconds(1);
        var form = SendFeedbackMenu.GetInstance();
        form.m_senderEmailAddress = sender;
        form.m_receiverEmailAddress = "team@example.org";
        // The password field is private, so it is set by reflection with its name as a string;
        // renaming the field breaks this at run time and not at compile time.
        typeof(SendFeedbackMenu).GetField("m_senderPassword", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(form, password);
        return (game, form);
    }

    static void WaitWhileSending(Playtest game, SendFeedbackMenu form)
    {
        // The limit is in real time, because the mail travels over a socket whatever the game's
        // clock says. It turns a send that hangs into a failed test after 20 seconds.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (form.isSending && DateTime.UtcNow < deadline)
        {
            game.Frames(1);
            // Gives the network a moment between frames, which would otherwise spin through
            // without pause.
            Thread.Sleep(5);
        }
        Assert.False(form.isSending, "the mail never ended");
        // Leaves the result popup time to open, since the callers look for it next.
        game.Seconds(1);
    }

    [Fact]
    public void AMailGoesToTheServerWithItsSubjectAndHardwareAndTheGameDrawsOnMeanwhile()
    {
        using var server = new LoopbackSmtp("p@ss word");
        var (game, form) = OpenForm(new SmtpMailer("127.0.0.1", server.Port));
        using var _ = game;
        form.SendAnEmail("Level 12 is too hard");
        var frameBefore = Clock.Frame;
        game.Frames(1);
        // The mail is still under way after one more frame has been counted, so sending does not
        // hold up the game loop.
        Assert.True(form.isSending && Clock.Frame > frameBefore);
        WaitWhileSending(game, form);

        var mail = Assert.Single(server.Received);
        Assert.Equal(("KALMO Feedback", "kalmo@example.org", "team@example.org"),
            (mail.Subject, mail.From.Mailboxes.Single().Address, mail.To.Mailboxes.Single().Address));
        // Mail uses CRLF line ends, so they are made uniform before comparing. Three line breaks
        // mean two blank lines between the player's words and the hardware block.
        Assert.StartsWith("Level 12 is too hard\n\n\n____________HARDWARE_INFO____________\nGraphics Device Name: ", mail.TextBody!.ReplaceLineEndings("\n"));
        Assert.Contains("\nScreen Size: 720x1370", mail.TextBody!.ReplaceLineEndings("\n"));
        Assert.True(form.m_sendSucess);
        Assert.True(SendFeedbackResultMenu.IsOpen);
        Assert.Contains("Thank you for your support!", game.Texts);
    }

    /// <summary>
    /// Covers a login that is refused, a port without a listener, an answer that is not SMTP, and a
    /// connection closed without a word. The player must see the same result for all four.
    /// </summary>
    [Theory]
    [InlineData("wrong password")]
    [InlineData("nobody listening")]
    [InlineData("garbage")]
    [InlineData("silent hang-up")]
    public void EveryFailureOfTheServerShowsTheFailureAndKeepsTheWords(string fault)
    {
        using var server = new LoopbackSmtp("p@ss word");
        using var odd = new TcpListener(IPAddress.Loopback, 0);
        odd.Start();
        var oddPort = ((IPEndPoint)odd.LocalEndpoint).Port;
        // Takes one client and closes it at once; for "garbage" it first writes an HTTP answer
        // where an SMTP greeting belongs. The first two faults do not connect here, so the task is
        // not awaited, which could last for ever.
        var serving = Task.Run(async () =>
        {
            using var client = await odd.AcceptTcpClientAsync();
            if (fault == "garbage")
                await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\n\r\n<html>\r\n"));
        });
        var port = fault switch { "wrong password" => server.Port, "nobody listening" => FreePort(), _ => oddPort };
        var (game, form) = OpenForm(new SmtpMailer("127.0.0.1", port), password: fault == "wrong password" ? "guess" : "p@ss word");
        using var _ = game;
        // Goes through the text field instead of SendAnEmail, because the field's content is what
        // has to survive the failure.
        form.m_textData.Text = "Please fix";
        game.TapButton("SEND");
        WaitWhileSending(game, form);
        Assert.False(form.m_sendSucess);
        Assert.Empty(server.Received);
        Assert.True(SendFeedbackResultMenu.IsOpen);
        Assert.Contains("Please try again later.", game.Texts);
        // The words wait in the form for another try.
        game.TapButton("OKAY!");
        game.Seconds(1);
        SendFeedbackMenu.Show();
        game.Seconds(1);
        Assert.Same(form, SendFeedbackMenu.GetInstance());
        Assert.Equal("Please fix", form.m_textData.Text);
    }

    [Fact]
    public void ABadAddressIsReportedAndNothingIsSent()
    {
        using var server = new LoopbackSmtp("p@ss word");
        var (game, form) = OpenForm(new SmtpMailer("127.0.0.1", server.Port), sender: "not an address");
        using var _ = game;
        form.SendAnEmail("Hello");
        // Game time alone is enough here: the address is refused without waiting for the network,
        // so WaitWhileSending is not needed.
        game.Seconds(1);
        Assert.False(form.isSending);
        Assert.True(SendFeedbackResultMenu.IsOpen);
        Assert.Contains("Please try again later.", game.Texts);
        Assert.True(SendFeedbackMenu.IsOpen);
        Assert.Empty(server.Received);
    }

    [Fact]
    public void WithoutAServerTheMailLandsInTheOutboxAndDismissingReportsNothing()
    {
        // The outbox needs no account, so sender, password and receiver are left empty to show
        // that a mail is written all the same.
        var (game, form) = OpenForm(new MailOutbox(), sender: "", password: "");
        using var _ = game;
        form.m_receiverEmailAddress = "";
        // An empty message must not be sent, so the folder is still empty before the real one.
        form.SendAnEmail("");
        game.Seconds(1);
        Assert.Empty(Directory.GetFiles(MailOutbox.FOLDER));
        form.SendAnEmail("Nice game");
        WaitWhileSending(game, form);
        var file = Assert.Single(Directory.GetFiles(MailOutbox.FOLDER));
        Assert.Matches("^[0-9a-f]{32}\\.eml$", Path.GetFileName(file));
        Assert.Equal("KALMO Feedback", MimeMessage.Load(file).Subject);
        Assert.Contains(FeedbackFormTests.OutboxLine, game.Texts);
        Assert.DoesNotContain(game.Texts, text => text.Contains(Path.GetFileNameWithoutExtension(file)));

        game.TapButton("OKAY!");
        game.Seconds(1);
        SendFeedbackMenu.Show();
        game.Seconds(1);
        // Closing the form without sending must not bring up a result, not even the one of the
        // earlier mail.
        game.Escape();
        game.Seconds(1);
        Assert.False(SendFeedbackMenu.IsOpen || SendFeedbackResultMenu.IsOpen);
    }

    /// <summary>
    /// The figures are divided by 1024: 2867 gives about 2.8 and is shown as 3, 3584 gives 3.5 and
    /// is shown as 4, and an exact 1024 stays 1.
    /// </summary>
    [Theory]
    [InlineData(2867, "3GB")]
    [InlineData(3584, "4GB")]
    [InlineData(1024, "1GB")]
    [InlineData(0, "0GB")]
    public void MegabytesAreShownAsWholeGigabytesRoundedUp(int mb, string text) => Assert.Equal(text, SendFeedbackMenu.MBtoGB(mb));

    /// <summary>
    /// A level without a name of its own, such as 45, gives an empty text and not an error.
    /// </summary>
    [Theory]
    [InlineData(20, "Shader Model 2.x")]
    [InlineData(41, "Shader Model 4.1 ( DX10.1 )")]
    [InlineData(45, "")]
    public void ShaderLevelsHaveTheirNames(int level, string text) => Assert.Equal(text, SendFeedbackMenu.ShaderLevel(level));

    /// <summary>
    /// 2445.514 is rounded to 2446 and the second processor's 3100 is ignored. A listing without a
    /// clock, with a value that is no number, or with no text gives 0.
    /// </summary>
    [Theory]
    [InlineData("processor\t: 0\nmodel name\t: Some CPU\ncpu MHz\t\t: 2445.514\ncache size\t: 512 KB\n\nprocessor\t: 1\ncpu MHz\t\t: 3100.000\n", 2446)]
    [InlineData("processor\t: 0\nBogoMIPS\t: 48.00\n", 0)]
    [InlineData("cpu MHz\t\t: unknown\n", 0)]
    [InlineData("", 0)]
    public void TheProcessorsClockIsTheFirstOneListedOrNoneWhenTheListingHasNoClock(string listing, int mhz) =>
        Assert.Equal(mhz, DeviceFacts.FrequencyFromCpuInfo(listing));
}
