/*
 * Sends feedback through a real SMTP exchange over loopback and checks what arrives, what the form
 * shows and what is logged. The constructor starts the server, with Users deciding logins and
 * Store keeping the accepted messages. A test builds the manager with Form, sets its texts with
 * Fill and calls SendMail; where a send really starts, Wait steps the session until it ends. The
 * asserts read the received list, the log and the closedPause flag, which the server and callbacks
 * fill in.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.Saving.Feedback;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.ComponentModel;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Korvel.Tests.Saving.Feedback;

/// <summary>The feedback form against a mail server started on this machine for the test, speaking STARTTLS with a certificate only the test trusts.</summary>
public sealed class FeedbackMailTests : IDisposable
{
    /// <summary>
    /// Both ends share this pair: Form puts it in the settings and Users compares against it. The
    /// log is searched for the password, so its text must not occur in ordinary messages.
    /// </summary>
    private const string Account = "tester", Password = "s3cret-pw-never-logged";

    private readonly HeadlessSession session = new();
    private readonly List<string> log = [];
    private readonly X509Certificate2 certificate = MakeCertificate();
    private readonly List<MimeKit.MimeMessage> received = [];
    private readonly CancellationTokenSource stop = new();
    private readonly int port = FreePort();
    /// <summary>
    /// Set by the pauseWindow callback that Form installs; it must stay false after a failed send.
    /// </summary>
    private bool closedPause;

    public FeedbackMailTests()
    {
        Debug.MessageLogged += Collect;
        // The connection opens in plain text and the certificate allows the upgrade to TLS. Login
        // is refused before that upgrade and mail is refused without login, so a received message
        // proves that both steps worked.
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(e => e.Endpoint(new IPEndPoint(IPAddress.Loopback, port)).IsSecure(false).Certificate(certificate).AllowUnsecureAuthentication(false).AuthenticationRequired(true))
            .Build();
        var services = new ServiceProvider();
        services.Add(new Store(received));
        services.Add(new Users());
        // Not awaited, because the server runs alongside the test until Dispose cancels the token.
        _ = new SmtpServer.SmtpServer(options, services).StartAsync(stop.Token);
    }

    public void Dispose()
    {
        // The stop is requested first, as the server uses the certificate disposed at the end.
        stop.Cancel();
        Debug.MessageLogged -= Collect;
        session.Dispose();
        certificate.Dispose();
    }

    private void Collect(LogLevel level, string message) => log.Add(message);

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port, whose number can be read only after Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int free = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return free;
    }

    private static X509Certificate2 MakeCertificate()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The export and reload give the caller a certificate with its own private key,
        // independent of key and made, which are both disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    private sealed class Store(List<MimeKit.MimeMessage> into) : MessageStore
    {
        public override Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            using var stream = new MemoryStream(buffer.ToArray());
            // The message is in the list before Ok is returned, so a client that sees success can
            // count on finding it there. The lock covers saves arriving on different server
            // threads.
            lock (into) into.Add(MimeKit.MimeMessage.Load(stream, cancellationToken));
            return Task.FromResult(SmtpResponse.Ok);
        }
    }

    private sealed class Users : UserAuthenticator
    {
        public override Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken token) =>
            Task.FromResult(user == Account && password == Password);
    }

    // A send that should go through gets as long as Wait allows (a loaded machine may take seconds for the first TLS
    // handshake); only the silent server's case waits out a short limit on purpose.
    private FeedbackManager Form(string password = Password, bool trustTestCertificate = true, int? serverPort = null, int timeoutSeconds = 12)
    {
        var canvas = UiBuild.NewCanvas("Canvas", new System.Numerics.Vector2(1920f, 1080f));
        var manager = FeedbackManager.Build(canvas.RectTransform);
        manager.Settings = FeedbackSettings.Of("127.0.0.1", serverPort ?? port, Account, password, "game@korvel.test", "inbox@korvel.test");
        // The certificate is self-signed, so it is accepted by its hash, whatever chain errors
        // come with it. Without this validator the send has to fail, which is the "untrusted
        // certificate" case.
        if (trustTestCertificate) manager.CertificateValidator = (_, cert, _, _) => cert is not null && cert.GetCertHashString() == certificate.GetCertHashString();
        manager.Timeout = TimeSpan.FromSeconds(timeoutSeconds);
        manager.pauseWindow = () => closedPause = true;
        session.Step();
        return manager;
    }

    private void Wait(FeedbackManager manager)
    {
        // Longer than Form's default timeout of 12 seconds, so a send that times out ends as a
        // failed send before this limit is reached.
        var until = DateTime.UtcNow.AddSeconds(15);
        session.Step();
        while (manager.IsSending && DateTime.UtcNow < until)
        {
            // The network exchange runs in real time, so the loop sleeps between steps instead of
            // spinning through them.
            Thread.Sleep(10);
            session.Step();
        }
        Assert.False(manager.IsSending);
    }

    private static void Fill(FeedbackManager manager, string name, string email, string feedback)
    {
        manager.username!.Text = name;
        manager.email!.Text = email;
        manager.feedback!.Text = feedback;
    }

    [Fact]
    public void The_mail_carries_the_fields_as_typed_and_the_form_closes_when_it_is_sent()
    {
        var manager = Form();
        Fill(manager, " Sam ", "sam@example.test", "Line one\nline two");
        manager.SendMail();
        Wait(manager);
        var mail = Assert.Single(received);
        Assert.Equal("game@korvel.test", mail.From.Mailboxes.Single().Address);
        Assert.Equal("inbox@korvel.test", mail.To.Mailboxes.Single().Address);
        Assert.Equal(FeedbackMailer.Subject, mail.Subject);
        // Of the two spaces after "User:", one belongs to the template and one was typed, which
        // shows that names are not trimmed. Line endings are normalised because mail text travels
        // with CRLF.
        Assert.Equal("User:  Sam \nEmail: sam@example.test\n\nGave the following feedback:\nLine one\nline two", mail.TextBody!.Replace("\r\n", "\n"));
        Assert.False(manager.feebackForm!.ActiveSelf);
        Assert.True(manager.feedbackSuccess!.ActiveSelf);
        Assert.True(closedPause);
        Assert.Contains("Successfully Sent Email", log);
        Assert.DoesNotContain(log, l => l.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void Empty_feedback_sends_nothing_yet_closes_the_form_as_a_send_does()
    {
        var manager = Form();
        Fill(manager, "Sam", "sam@example.test", "");
        manager.SendMail();
        // There is no Wait: with empty feedback the form must already be closed when SendMail
        // returns, and only the missing success line in the log tells this from a real send.
        Assert.Empty(received);
        Assert.False(manager.feebackForm!.ActiveSelf);
        Assert.True(manager.feedbackSuccess!.ActiveSelf);
        Assert.True(closedPause);
        Assert.DoesNotContain("Successfully Sent Email", log);
    }

    /// <summary>
    /// These names select the arms of the switch in the test below. "silent server" is matched by
    /// the default arm, so a new name without its own arm would run as that case.
    /// </summary>
    public static TheoryData<string> Failures => ["untrusted certificate", "refused login", "silent server"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_send_keeps_the_form_open_with_its_texts_and_logs_no_password(string failure)
    {
        // Connections to this listener open but never get a greeting, so the client waits until
        // its 3 second timeout. It is started for every case, though only the last one connects to
        // it.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var manager = failure switch
        {
            "untrusted certificate" => Form(trustTestCertificate: false),
            "refused login" => Form(password: "wrong-" + Password),
            _ => Form(serverPort: ((IPEndPoint)silent.LocalEndpoint).Port, timeoutSeconds: 3),
        };
        Fill(manager, "Sam", "sam@example.test", "It crashed");
        manager.SendMail();
        Wait(manager);
        Assert.Empty(received);
        Assert.True(manager.feebackForm!.ActiveSelf);
        Assert.False(manager.feedbackSuccess!.ActiveSelf);
        Assert.False(closedPause);
        Assert.Equal("It crashed", manager.feedback!.Text);
        Assert.Equal(FeedbackManager.FailedText, manager.status!.Value);
        Assert.DoesNotContain(log, l => l.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_settings_the_form_says_mail_is_not_set_up_and_stays_open()
    {
        var manager = Form();
        manager.Settings = new FeedbackSettings();
        Fill(manager, "Sam", "sam@example.test", "Hello");
        // The status is checked straight after the call, so missing settings must be reported
        // before any send begins.
        manager.SendMail();
        Assert.Equal(FeedbackManager.NotSetUpText, manager.status!.Value);
        Assert.True(manager.feebackForm!.ActiveSelf);
    }

    /// <summary>
    /// Rows one and three break the sender, the third merely by lacking an @, and row two breaks
    /// the recipient. The status must name the offending key, for example "THE TO ADDRESS".
    /// </summary>
    [Theory]
    [InlineData("not an address", "inbox@korvel.test", "FROM")]
    [InlineData("game@korvel.test", "<<<", "TO")]
    [InlineData("game.korvel.test", "inbox@korvel.test", "FROM")]
    public void A_malformed_address_in_the_settings_says_the_feedback_could_not_be_sent_and_why(string from, string to, string key)
    {
        var manager = Form();
        manager.Settings = FeedbackSettings.Of("127.0.0.1", port, Account, Password, from, to);
        Fill(manager, "Sam", "sam@example.test", "Hello");
        manager.SendMail();
        Assert.Equal(FeedbackManager.NotSentText + "THE " + key + " ADDRESS IN FEEDBACK.TXT IS NOT AN E-MAIL ADDRESS", manager.status!.Value);
        Assert.True(manager.feebackForm!.ActiveSelf);
        Assert.False(manager.feedbackSuccess!.ActiveSelf);
        Assert.False(manager.IsSending);
        Assert.Empty(received);
    }

    [Fact]
    public void A_password_in_a_file_others_can_read_is_not_used()
    {
        string folder = session.DataPath;
        string file = Path.Combine(folder, FeedbackSettings.FileName);
        // The file has no port line, so the 587 asserted below can only be the default.
        File.WriteAllText(file, "HOST=mail.test\nACCOUNT=a\nFROM=a@b.test\nTO=c@d.test\nPASSWORD=" + Password + "\n");
        // On Unix, read permission for others (mode 0604) must leave the loaded settings
        // incomplete; with 0600 the same text loads as complete, so the permission alone decides.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
        var open = FeedbackSettings.Load(folder);
        Assert.Equal(587, open.feedbackSmtpPort);
        Assert.False(open.IsComplete);
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.True(FeedbackSettings.Load(folder).IsComplete);
        // Settings may end up in a log or message as text, so their string form must leave the
        // password out even when it was loaded.
        Assert.DoesNotContain(Password, FeedbackSettings.Load(folder).ToString());
    }
}
