using System.Globalization;
using System.IO;
using System.Net.Security;
using DrumvaleTools.MobileDebugger;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

/// <summary>Sends an HTML mail from the debugger's account, over TLS only, and logs how it went.</summary>
public sealed class Email : Component
{
    /// <summary>Replaces the machine's judgement of the server's certificate, for a server with a home-made one.</summary>
    internal RemoteCertificateValidationCallback? CertificateCheck { get; set; }

    public void Send(string to, string subject, string body, bool withScreenshot)
    {
        if (to is "" || MobileDebugger.Host is "" || MobileDebugger.Address is "" || MobileDebugger.Password is "")
        {
            EngineLog.Error("[Email] Nothing was sent: "
                + "set NEWEL_SMTP_HOST, NEWEL_SMTP_ADDRESS, NEWEL_SMTP_PASSWORD and NEWEL_LOG_RECEIVER.");
            return;
        }

        Deliver(to, subject, body, withScreenshot).Forget();
    }

    private static void AttachScreenshot(BodyBuilder content)
    {
        if (Drawing.CapturePng() is not { } png)
            return;

        var name = string.Create(CultureInfo.InvariantCulture, $"screenshot_{FrameTime.LocalDate:_yyyy-MM-dd}.png");
        content.Attachments.Add(name, png);
        try
        {
            Runtime.Files.Write(Path.Combine(Runtime.DataFolder, name), png);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A full disk is just the kind of thing that a report should get out about.
            EngineLog.Warning($"[Email] No copy of the screenshot was kept: {exception.Message}");
        }
    }

    private async Task Deliver(string to, string subject, string body, bool withScreenshot)
    {
        try
        {
            var content = new BodyBuilder { HtmlBody = body };
            if (withScreenshot)
            {
                AttachScreenshot(content);
                await Later.NextFrame();
            }

            using var message = new MimeMessage { Subject = subject, Body = content.ToMessageBody() };
            message.From.Add(MailboxAddress.Parse(MobileDebugger.Address));
            message.To.Add(MailboxAddress.Parse(to));

            using var client = new SmtpClient { ServerCertificateValidationCallback = CertificateCheck };
            await client.ConnectAsync(MobileDebugger.Host, MobileDebugger.Port, SecureSocketOptions.StartTls);
            await client.AuthenticateAsync(MobileDebugger.Address, MobileDebugger.Password);
            await client.SendAsync(message);
            EngineLog.Info($"[Email] Sent to {to}.");

            // The mail is out, so a server that hangs up rudely is no failure.
            await client.DisconnectAsync(quit: true).ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        }
        catch (Exception exception)
        {
            EngineLog.Error($"[Email] Could not send to {to}: {exception.Message}");
        }
    }
}
