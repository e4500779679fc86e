using MimeKit;

namespace KALMO;

/// <summary>
/// Keeps feedback mail on this computer when the settings name no mail server: each mail is a file of its own in
/// the outbox folder, named by an id that it makes itself. Tests can make it go offline or fail.
/// </summary>
public sealed class MailOutbox : IMailer
{
    public static string FOLDER => GlobalData.EnsureDirectoryExists(GlobalData.GAME_FOLDER + "Outbox/Mail/");

    public bool IsOffline { get; set; }
    public bool Fails { get; set; }

    public bool IsReachable => !IsOffline;

    public bool NeedsAddresses => false;

    public void Send(MimeMessage mail, string userName, string password, Action<MailResult> done)
    {
        MailResult result;
        if (IsOffline || Fails)
        {
            result = new("", IsOffline ? "offline" : "the outbox refused the mail");
        }
        else
        {
            var path = FOLDER + Guid.NewGuid().ToString("N") + ".eml";
            try
            {
                mail.WriteTo(path);
                result = new(path, null);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                result = new("", failure.Message);
            }
        }
        mail.Dispose();
        App.Post(() => done(result));
    }
}
