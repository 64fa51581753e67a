namespace Korvel.Engine.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The debug log: every line goes to the log file in the data folder and to listeners; warnings and errors also go to
/// standard error (every line with <see cref="ConsoleLevel"/> lowered, as <c>--verbose</c> does). Each run starts a
/// new log file and keeps the last run's as "korvel.prev.log", so what a run reported survives the next start.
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

    /// <summary>Lowest level written to standard error: details stay in the log file unless asked for.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>When false nothing is written to the log file (tests, benchmarks).</summary>
    public static bool WriteLogFile { get; set; } = true;

    public static void Log(string message) => Write(LogLevel.Info, message);

    /// <summary>An interpolated line: built in a reused buffer, and only when something reads the log.</summary>
    public static void Log(ref LogLine line)
    {
        if (line.Buffer is not { } buffer) return;
        Write(LogLevel.Info, buffer.Span, null);
        spare = buffer;
    }

    /// <summary>Whether a line of this level would be read: by the console, the log file or a listener.</summary>
    public static bool Wants(LogLevel level) => level >= ConsoleLevel || (WriteLogFile && !fileFailed) || MessageLogged is not null;

    // One buffer per thread for the line being built; a line built while another is (a hole that logs) takes its own.
    [ThreadStatic] private static TextBuffer? spare;

    internal static TextBuffer TakeBuffer()
    {
        var buffer = spare ?? new TextBuffer();
        spare = null;
        buffer.Clear();
        return buffer;
    }

    public static void LogWarning(string message) => Write(LogLevel.Warning, message);

    public static void LogError(string message) => Write(LogLevel.Error, message);

    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message) => Write(level, message.AsSpan(), message);

    /// <summary>The line goes out as characters; a string is made only for a listener, when none was given.</summary>
    private static void Write(LogLevel level, ReadOnlySpan<char> message, string? text)
    {
        string prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
        lock (gate)
        {
            if (level >= ConsoleLevel) WriteLine(Console.Error, prefix, message);
            if (WriteLogFile) WriteToFile(prefix, message);
        }
        MessageLogged?.Invoke(level, text ?? message.ToString());
    }

    private static void WriteLine(TextWriter writer, string prefix, ReadOnlySpan<char> message)
    {
        if (prefix.Length > 0) writer.Write(prefix);
        writer.WriteLine(message);
    }

    private static void WriteToFile(string prefix, ReadOnlySpan<char> line)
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
            WriteLine(file, prefix, line);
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
