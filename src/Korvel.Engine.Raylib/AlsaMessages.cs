using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Keeps the ALSA library quiet while the sound device starts: with no sound card it writes some forty "ALSA lib ...
/// cannot find card" lines to stderr as the audio backend probes its devices, where one line that the game runs
/// silent says it all. Its default reporting comes back once the device has started (or failed to).
/// </summary>
internal static unsafe class AlsaMessages
{
    private static nint library;
    private static delegate* unmanaged[Cdecl]<nint, int> setHandler;

    /// <summary>Silences the library's messages until the returned scope ends; nothing where there is no ALSA.</summary>
    public static Scope Quiet()
    {
        if (!Find()) return default;
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        return new Scope(true);
    }

    private static bool Find()
    {
        if (setHandler is not null) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
        setHandler = (delegate* unmanaged[Cdecl]<nint, int>)export;
        return true;
    }

    // The library's handler is variadic; the arguments after the format are never read here.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public readonly struct Scope(bool active) : IDisposable
    {
        public void Dispose()
        {
            // A null handler is the library's own, which prints to stderr.
            if (active) setHandler(0);
        }
    }
}
