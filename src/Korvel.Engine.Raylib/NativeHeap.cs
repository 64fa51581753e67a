using System.Runtime.InteropServices;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Tunes the C heap the native renderer allocates from. Mesa's software renderer (llvmpipe) mallocs several
/// megabytes of triangle bins every frame and frees them when the frame is rasterised; glibc then hands the top
/// of the heap back to the kernel, so the next frame page-faults all of it in again. That cost more than the
/// drawing itself (a 2,000-element UI went from about 43 to about 70 frames a second once it stopped).
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1; // M_TRIM_THRESHOLD
    private const int KeptBytes = 64 * 1024 * 1024;

    /// <summary>Keeps up to 64 MB of freed native memory mapped instead of trimming it after every free.</summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = mallopt(TrimThresholdOption, KeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no mallopt): nothing to tune.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);
}
