using System.Globalization;
using System.Text;
using Korvel.Engine.Platform;

namespace Korvel;

/// <summary>
/// A human-readable log file beside the user's mods. Every entry is appended at once with its own
/// open-append-close, so the file is complete up to the last entry if the program stops.
/// </summary>
public sealed class Logger
{
    private readonly string _path;
    private readonly string _filename;
    private readonly StringBuilder _contents = new();
    private readonly Dictionary<LogType, string> _prefix = new()
    {
        [LogType.ERROR] = "ERROR: ",
        [LogType.WARNING] = "WARNING: ",
        [LogType.INFO] = "INFO: ",
    };

    /// <param name="path">The folder, ending in a path separator.</param>
    /// <param name="addTimestamp">Adds the local time as "_yyyyMMddHHmmss" after the prefix.</param>
    public Logger(string path, string filenamePrefix, string filetype, bool addTimestamp)
    {
        _path = path;
        try
        {
            if (!Directory.Exists(path)) Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.WriteLine("The process failed: {0}", e.ToString());
        }
        string stamp = addTimestamp ? WallClock.Now.ToString("_yyyyMMddHHmmss", CultureInfo.InvariantCulture) : "";
        _filename = filenamePrefix + stamp + "." + filetype;
    }

    /// <summary>The file the entries go to.</summary>
    public string FilePath => _path + _filename;

    public void Log(LogType type, string message)
    {
        _contents.Clear();
        _contents.Append(_prefix[type]).Append(message).Append(Environment.NewLine);
        File.AppendAllText(_path + _filename, _contents.ToString());
    }
}
