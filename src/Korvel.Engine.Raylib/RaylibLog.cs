using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Korvel.Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// raylib's log, printed as raylib prints it (warnings and worse), and watched for the window failing to open: raylib
/// only warns that its window library could not start or make the window and then crashes the process in the same
/// call, so the display check before it cannot cover a display that goes away or refuses in between. On those
/// warnings the process ends here with a clear message and <see cref="GameHost.BackendUnavailable"/>.
/// </summary>
public static unsafe class RaylibLog
{
    private static bool installed;

    /// <summary>The user's message when a raylib log line means no window will open (raylib goes on to crash), or null.</summary>
    public static string? WindowFailure(string message)
    {
        if (message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            return "the window could not be opened: the display refused the connection; run with --headless, or check DISPLAY and the X server";
        if (message.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal))
            return "the window could not be opened: the display gave no OpenGL 3.3 window; run with --headless, or check the GL drivers";
        return null;
    }

    /// <summary>A raylib line the game says in its own words: the sound device's warning that the game runs silent.</summary>
    public static bool SaidElsewhere(string message) => message.StartsWith("AUDIO: Failed to initialize playback device", StringComparison.Ordinal);

    /// <summary>Routes raylib's log through <see cref="OnLog"/>; once a process is enough.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnLog(int level, sbyte* text, sbyte* args)
    {
        string message;
        try
        {
            message = Logging.GetLogMessage((nint)text, (nint)args);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            message = Utf8StringUtils.GetUTF8String(text);
        }
        if (SaidElsewhere(message)) return;
        // raylib filters by its level before calling here; its own prefixes, on the stream it writes to.
        string prefix = (TraceLogLevel)level switch
        {
            TraceLogLevel.Trace => "TRACE: ",
            TraceLogLevel.Debug => "DEBUG: ",
            TraceLogLevel.Info => "INFO: ",
            TraceLogLevel.Warning => "WARNING: ",
            TraceLogLevel.Error => "ERROR: ",
            TraceLogLevel.Fatal => "FATAL: ",
            _ => "",
        };
        Console.Out.WriteLine(prefix + message);
        if (WindowFailure(message) is not { } failure) return;
        // No exception can cross raylib's frames back to the caller, and returning lets raylib crash: end here.
        Console.Out.Flush();
        Console.Error.WriteLine("error: " + failure);
        Environment.Exit(GameHost.BackendUnavailable);
    }
}
