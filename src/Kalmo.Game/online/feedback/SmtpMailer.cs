using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace KALMO;

/// <summary>Sends mail through the SMTP server that the settings file names: always over TLS, unless the server is on this computer.</summary>
public sealed class SmtpMailer(string host, int port) : IMailer
{
    public bool IsReachable => true;

    public bool NeedsAddresses => true;

    bool IsLoopback => host == "localhost" || System.Net.IPAddress.TryParse(host, out var address) && System.Net.IPAddress.IsLoopback(address);

    // The send runs off the main thread, so the game goes on drawing while the server answers.
    public void Send(MimeMessage mail, string userName, string password, Action<MailResult> done) => Task.Run(async () =>
    {
        MailResult result;
        try
        {
            using var client = new SmtpClient { Timeout = 20_000 };
            await client.ConnectAsync(host, port, IsLoopback ? SecureSocketOptions.StartTlsWhenAvailable : port == 465 ? SecureSocketOptions.SslOnConnect : SecureSocketOptions.StartTls).ConfigureAwait(false);
            if (userName.Length > 0)
                await client.AuthenticateAsync(userName, password).ConfigureAwait(false);
            await client.SendAsync(mail).ConfigureAwait(false);
            await client.DisconnectAsync(true).ConfigureAwait(false);
            result = new("", null);
        }
        // None of these messages holds the password.
        catch (Exception failure) when (failure is IOException or System.Net.Sockets.SocketException or SmtpCommandException
            or SmtpProtocolException or AuthenticationException or SslHandshakeException or OperationCanceledException
            or TimeoutException or InvalidOperationException or NotSupportedException)
        {
            result = new("", failure.Message);
        }
        mail.Dispose();
        App.Post(() => done(result));
    });
}
