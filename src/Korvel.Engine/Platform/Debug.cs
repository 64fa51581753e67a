namespace Korvel.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The debug log: every line goes to standard error, to the log file in the data folder and to listeners. Each run
/// starts a new log file and keeps the last run's as "korvel.prev.log", so what a run reported survives the next start.
/// </summary>
public static class Debug
{
    public const string LogFileName = "korvel.log";
    public const string PreviousLogFileName = "korvel.prev.log";

    private static readonly object gate = new();
    private static StreamWriter? file;
    private static bool fileFailed;

    /// <summary>Every logged line, for tests and the in-game console.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Lowest level written to standard error; tests raise it to keep their output readable.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>When false nothing is written to the log file (tests, benchmarks).</summary>
    public static bool WriteLogFile { get; set; } = true;

    public static void Log(string message) => Write(LogLevel.Info, message);

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message)
    {
        string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        lock (gate)
        {
            if (level >= ConsoleLevel) Console.Error.WriteLine(prefix + message);
            if (WriteLogFile) WriteToFile(prefix + message);
        }
        MessageLogged?.Invoke(level, message);
    }

    private static void WriteToFile(string line)
    {
        if (fileFailed) return;
        try
        {
            if (file is null)
            {
                Directory.CreateDirectory(Application.DataPath);
                var path = Path.Combine(Application.DataPath, LogFileName);
                KeepPreviousLog(path);
                file = new StreamWriter(path, append: false) { AutoFlush = true };
            }
            file.WriteLine(line);
        }
        catch (IOException) { fileFailed = true; }
        catch (UnauthorizedAccessException) { fileFailed = true; }
    }

    // A failed rename costs only the previous log; this run's log is still written.
    private static void KeepPreviousLog(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousLogFileName), overwrite: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>Closes the log file; the next line starts a new one, keeping this one as the previous log.</summary>
    public static void CloseLogFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            fileFailed = false;
        }
    }
}
