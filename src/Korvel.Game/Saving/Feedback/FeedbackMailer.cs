using System.Net.Security;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Korvel.Saving.Feedback;

/// <summary>
/// Sends one feedback mail by SMTP submission: STARTTLS on the configured port, the server's certificate checked
/// (against the system's trusted roots and the host name unless a validator is given), login, send, with a time-out so a
/// silent server cannot hold the game.
/// </summary>
public static class FeedbackMailer
{
    public const string Subject = "Feedback from beta tester about Korvel Football";

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(20);

    public static string Body(string name, string email, string feedback) =>
        "User: " + name + "\nEmail: " + email + "\n\nGave the following feedback:\n" + feedback;

    /// <exception cref="FormatException">The settings' FROM or TO is no e-mail address (named in the message).</exception>
    public static MimeMessage Message(FeedbackSettings settings, string name, string email, string feedback)
    {
        var message = new MimeMessage();
        message.From.Add(Address("FROM", settings.feedbackFromAddress));
        message.To.Add(Address("TO", settings.feedbackSendToEmail));
        message.Subject = Subject;
        message.Body = new TextPart("plain") { Text = Body(name, email, feedback) };
        return message;
    }

    private static MailboxAddress Address(string key, string text) =>
        MailboxAddress.TryParse(text, out var address) && address.Address.Contains('@')
            ? address
            : throw new FormatException("the " + key + " address in " + FeedbackSettings.FileName + " is not an e-mail address");

    /// <exception cref="Exception">The mail could not be sent (connection, TLS, certificate, login, time-out).</exception>
    public static async Task SendAsync(FeedbackSettings settings, MimeMessage message, RemoteCertificateValidationCallback? validator = null, TimeSpan? timeout = null)
    {
        using var client = new SmtpClient { Timeout = (int)(timeout ?? DefaultTimeout).TotalMilliseconds };
        if (validator is not null) client.ServerCertificateValidationCallback = validator;
        using var limit = new CancellationTokenSource(timeout ?? DefaultTimeout);
        await client.ConnectAsync(settings.feedbackSmtpHost, settings.feedbackSmtpPort, SecureSocketOptions.StartTls, limit.Token).ConfigureAwait(false);
        await client.AuthenticateAsync(settings.feedbackSenderAccount, settings.Password, limit.Token).ConfigureAwait(false);
        await client.SendAsync(message, limit.Token).ConfigureAwait(false);
        await client.DisconnectAsync(quit: true, limit.Token).ConfigureAwait(false);
    }
}
