namespace Korvel.Saving.PlatformServices;

/// <summary>
/// Which device kind the game runs as. The desktop is the handheld kind unless it reports a television; every
/// per-device rule (enabling, disabling, removing scene objects) asks here, anew on every call.
/// </summary>
public static class AndroidHelper
{
    public static bool IsAndroidTv() => PlatformEnabler.IsTelevision();

    /// <summary>Whether a device entry names this device: the handheld entry off a television, the television entry on one.</summary>
    public static bool Matches(PlatformEnabler.Platform platform) => PlatformEnabler.Matches(platform);
}
