using MimeKit;

namespace KALMO;

/// <summary>
/// Sends a feedback mail. The answer arrives once, in a later frame, on the main thread: the place where the mail
/// went (empty once it has left this computer), or the failure's message.
/// </summary>
public interface IMailer
{
    bool IsReachable { get; }

    /// <summary>Whether the mail must name a sender and a receiver; a mail that stays on this computer need not.</summary>
    bool NeedsAddresses { get; }

    void Send(MimeMessage mail, string userName, string password, Action<MailResult> done);
}

/// <summary>How a mail went: where it is, or why it did not go.</summary>
public sealed record MailResult(string place, string? error)
{
    public bool sent => error is null;
}
