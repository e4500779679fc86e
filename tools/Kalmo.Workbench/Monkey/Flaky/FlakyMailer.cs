using KALMO;
using MimeKit;

namespace Kalmo.Workbench;

/// <summary>The mail with a bad connection: a send that fails on its way, after a while.</summary>
public sealed class FlakyMailer(IMailer inner, ServiceFaults faults) : IMailer
{
    const string Name = "mail";

    public bool IsReachable => inner.IsReachable;

    public bool NeedsAddresses => inner.NeedsAddresses;

    public void Send(MimeMessage mail, string userName, string password, Action<MailResult> done)
    {
        if (faults.Roll(Name, 1) is null)
            inner.Send(mail, userName, password, done);
        else
            ServiceFaults.Later(faults.Next(Name, 1, 300), () => done(new MailResult("", "The connection to the mail server was lost")));
    }
}
