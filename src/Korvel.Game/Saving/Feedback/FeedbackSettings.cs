using System.Globalization;
using Korvel.Engine.Platform;

namespace Korvel.Saving.Feedback;

/// <summary>
/// Where feedback mail goes, from "Feedback.txt" in the data folder (HOST, PORT, ACCOUNT, FROM, TO and, in a file only
/// its owner can read, PASSWORD) or the password from the KORVEL_FEEDBACK_PASSWORD variable. Nothing of it ships with
/// the game, and the password is never written, shown or logged.
/// </summary>
public sealed class FeedbackSettings
{
    public const string FileName = "Feedback.txt", PasswordVariable = "KORVEL_FEEDBACK_PASSWORD";
    public const int DefaultPort = 587;

    // Six lines of settings.
    private const long SettingsBytes = 64 * 1024;

    public string feedbackSmtpHost = "";
    public int feedbackSmtpPort = DefaultPort;
    public string feedbackSenderAccount = "";
    public string feedbackFromAddress = "";
    public string feedbackSendToEmail = "";
    private string feedbackSenderPassword = "";

    public string Password => feedbackSenderPassword;

    public bool IsComplete =>
        feedbackSmtpHost.Length > 0 && feedbackSenderAccount.Length > 0 && feedbackFromAddress.Length > 0 && feedbackSendToEmail.Length > 0 && feedbackSenderPassword.Length > 0;

    /// <summary>The settings of the data folder; an incomplete set when the file is missing or cannot be read.</summary>
    public static FeedbackSettings Load(string dataFolder)
    {
        var settings = new FeedbackSettings();
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                foreach (var line in RegularFiles.ReadAllText(path, SettingsBytes).Split('\n'))
                {
                    if (Mods.ModManager.SplitLine(line) is not var (key, value)) continue;
                    switch (key)
                    {
                        case "HOST": settings.feedbackSmtpHost = value; break;
                        case "PORT" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int port) && port is > 0 and < 65536:
                            settings.feedbackSmtpPort = port;
                            break;
                        case "ACCOUNT": settings.feedbackSenderAccount = value; break;
                        case "FROM": settings.feedbackFromAddress = value; break;
                        case "TO": settings.feedbackSendToEmail = value; break;
                        case "PASSWORD" when OwnerOnly(path): settings.feedbackSenderPassword = value; break;
                        case "PASSWORD":
                            Debug.LogWarning("[FeedbackSettings] " + FileName + " can be read by other users; its password is not used (make the file readable by its owner only)");
                            break;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[FeedbackSettings] " + FileName + " cannot be read: " + e.Message);
        }
        if (Environment.GetEnvironmentVariable(PasswordVariable) is { Length: > 0 } fromEnvironment) settings.feedbackSenderPassword = fromEnvironment;
        return settings;
    }

    private static bool OwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows()) return true;
        var mode = File.GetUnixFileMode(path);
        return (mode & (UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)) == 0;
    }

    /// <summary>Settings given in code (tests, a deployment tool); the password stays in this object only.</summary>
    public static FeedbackSettings Of(string host, int port, string account, string password, string from, string to) => new()
    {
        feedbackSmtpHost = host, feedbackSmtpPort = port, feedbackSenderAccount = account, feedbackSenderPassword = password, feedbackFromAddress = from, feedbackSendToEmail = to,
    };

    public override string ToString() => feedbackSenderAccount + "@" + feedbackSmtpHost + ":" + feedbackSmtpPort;
}
