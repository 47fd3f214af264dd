/*
 * Sends the debugger's log report by e-mail to a real SMTP server inside the test process and
 * checks what arrives, or why nothing did. Send points the static mail settings at that server,
 * taps through the overlay and waits for the outcome in the engine log. MailServer owns the socket
 * and the certificate, while its Mailbox checks the login and keeps the received message for the
 * assertions.
 */
using System.Buffers;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading;
using DrumvaleTools.MobileDebugger;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Newel.Tests.Debugger;

public class LogReportTests
{
    private const string Sender = "game@example.test";
    private const string Secret = "s3cret-word";

    [Fact]
    public void The_report_arrives_over_TLS_with_escaped_logs_and_a_screenshot()
    {
        using var server = new MailServer(offersTls: true);
        using var engine = Overlay.Sample(machine => machine with { Drawing = new BlankScreen() });
        // The markup in this message must reach the HTML body escaped, as text, and not as a
        // script element.
        EngineLog.Warning("<script>a & b</script>");

        var outcome = Send(engine, server, Secret, trustsCertificate: true);

        Assert.False(outcome.IsError, outcome.Message);
        var mail = server.Received!;
        Assert.Equal(("Zephrin Logs report from Newel", "dev@example.test"), (mail.Subject, mail.To.ToString()));
        Assert.Contains("&lt;script&gt;a &amp; b&lt;/script&gt;<br/>", mail.HtmlBody);
        var attachment = Assert.IsType<MimePart>(Assert.Single(mail.Attachments));
        Assert.Matches(@"^screenshot__\d{4}-\d\d-\d\d\.png$", attachment.FileName);
        using var png = new MemoryStream();
        attachment.Content!.DecodeTo(png, TestContext.Current.CancellationToken);
        // The attachment must match, byte for byte, the screenshot that was saved under the same
        // name in the data folder.
        Assert.Equal(File.ReadAllBytes(Path.Combine(engine.DataFolder, attachment.FileName!)), png.ToArray());
    }

    /// <summary>
    /// The cases fail at different stages: an untrusted certificate, a server that offers no TLS,
    /// and a login that is refused with SMTP code 535. The server must have received no message in
    /// any of them.
    /// </summary>
    [Theory]
    [InlineData(true, Secret, false, "certificate")]
    [InlineData(false, Secret, true, "STARTTLS")]
    [InlineData(true, "wrong-" + Secret, true, "535")]
    [InlineData(true, "", true, "NEWEL_SMTP_PASSWORD")]
    public void A_send_that_fails_says_why_without_the_password(bool offersTls, string password, bool trusts, string reason)
    {
        using var server = new MailServer(offersTls);
        using var engine = Overlay.Sample();

        var outcome = Send(engine, server, password, trusts);

        Assert.True(outcome.IsError);
        Assert.True(outcome.Message.Contains(reason), outcome.Message);
        Assert.Null(server.Received);
        // The wrong password contains the right one, so this also catches a log entry that quotes
        // the rejected password.
        Assert.DoesNotContain(engine.Log, entry => entry.ToString().Contains(Secret));
    }

    /// <summary>
    /// Expects an engine made by Overlay.Sample, whose scene holds the window and the Email
    /// component. Success and failure are both logged with the same prefix, so the caller has to
    /// look at IsError.
    /// </summary>
    private static LogEntry Send(TestEngine engine, MailServer server, string password, bool trustsCertificate)
    {
        var overlay = new Overlay(engine);
        (MobileDebugger.Host, MobileDebugger.Port) = ("127.0.0.1", server.Port);
        (MobileDebugger.Address, MobileDebugger.Password) = (Sender, password);
        overlay.Window.Settings.LogReceiver = "dev@example.test";
        // The certificate is self-signed and fails ordinary validation. Trust here means accepting
        // exactly this server's certificate; without the callback the send must fail.
        if (trustsCertificate)
            Stage.Find<Email>()!.CertificateCheck = (_, shown, _, _) => server.Certificate.Equals(shown);

        // Tap clicks the place on screen where a widget is, so the logs tab is opened before its
        // send button is tapped.
        overlay.Tap(overlay.Window.LogsButtonImage);
        overlay.Tap(overlay.Window.SendButton);

        // The network runs on the real clock, so the frames must not race ahead of it.
        engine.StepUntil(() => SpinWait.SpinUntil(() => engine.Log.Exists(IsOutcome), 10), withinSeconds: 60);
        return engine.Log.Find(IsOutcome);

        static bool IsOutcome(LogEntry entry) => entry.Message.StartsWith("[Email]");
    }

    /// <summary>
    /// Supplies an 8 by 8 texture as the screenshot, so that the test needs no graphics device.
    /// </summary>
    private sealed class BlankScreen : IDrawingDevice
    {
        public void Draw(DrawList frame)
        {
        }

        public Texture ReadPixels() => new(8, 8);

        public void Prepare(Mesh mesh)
        {
        }
    }

    private sealed class Mailbox : IMessageStore, IUserAuthenticator
    {
        /// <summary>
        /// Stays null until a message has been saved, which is how the failing cases show that
        /// nothing was delivered.
        /// </summary>
        public MimeMessage? Received { get; private set; }

        public Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken token) =>
            Task.FromResult(user == Sender && password == Secret);

        public Task<SmtpResponse> SaveAsync(
            ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken token)
        {
            // The message is stored before Ok is returned, so it is there by the time the sender
            // can report success. The buffer may consist of several segments and is joined into
            // one array for parsing.
            Received = MimeMessage.Load(new MemoryStream(buffer.ToArray()), token);
            return Task.FromResult(SmtpResponse.Ok);
        }
    }

    /// <summary>A real SMTP server on loopback that wants a login and has a self-signed certificate.</summary>
    private sealed class MailServer : IDisposable
    {
        private readonly CancellationTokenSource _stop = new();
        private readonly Mailbox _mailbox = new();

        public MailServer(bool offersTls)
        {
            var options = new SmtpServerOptionsBuilder().ServerName("localhost").Endpoint(endpoint =>
            {
                endpoint.Endpoint(new IPEndPoint(IPAddress.Loopback, Port)).AuthenticationRequired();
                // Without TLS the server would accept a plain login, so the refusal in the
                // STARTTLS case has to come from the game.
                _ = offersTls ? endpoint.Certificate(Certificate) : endpoint.AllowUnsecureAuthentication();
            });
            var services = new SmtpServer.ComponentModel.ServiceProvider();
            // Mailbox implements both interfaces; the casts choose which service each call
            // registers.
            services.Add((IMessageStore)_mailbox);
            services.Add((IUserAuthenticator)_mailbox);
            // The task is not awaited because the server runs until Dispose cancels the token.
            _ = new SmtpServer.SmtpServer(options.Build(), services).StartAsync(_stop.Token);
        }

        /// <summary>
        /// Port and Certificate are set by initialisers, which run before the constructor body that
        /// reads them.
        /// </summary>
        public int Port { get; } = FreePort();

        public X509Certificate2 Certificate { get; } = SelfSigned();

        public MimeMessage? Received => _mailbox.Received;

        public void Dispose() => _stop.Cancel();

        private static int FreePort()
        {
            // Port 0 lets the system choose a free port. It is read while the probe is listening,
            // and the probe is closed on return so that the server can bind it.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        private static X509Certificate2 SelfSigned()
        {
            using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
            var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
            // Validity runs from a day ago to a day ahead, which leaves room for clock and time
            // zone differences.
            using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));

            // Some systems serve TLS only with a key that has been through an export.
            return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
        }
    }
}
