using System.Runtime.InteropServices;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Whether a window can open at all. raylib's window library only warns when it finds no display and then crashes
/// the process on the next call, so the display and the GL library are tried here first.
/// </summary>
public static partial class DisplayCheck
{
    private const string Advice = "run with --headless, or start a virtual screen (for example `Xvfb :1 &` and DISPLAY=:1)";

    /// <summary>Why no window can open on <paramref name="display"/> (the DISPLAY value), in one line for the user, or null when one can.</summary>
    public static string? Problem(string? display)
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(display)) return $"no display (DISPLAY is not set): {Advice}";
        try
        {
            nint connection = XOpenDisplay(display);
            if (connection == 0) return $"no display (cannot open display {display}): {Advice}";
            XCloseDisplay(connection);
        }
        catch (DllNotFoundException)
        {
            return "the window needs the X11 library (libX11.so.6): install it, or run with --headless";
        }
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "the window needs the GL library (libGL.so.1): install it, or run with --headless";
        NativeLibrary.Free(gl);
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
