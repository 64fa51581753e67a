using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel;

/// <summary>Switches an object on or off and fires events by device kind (phone or television) when it wakes.</summary>
public sealed class PlatformEnabler : Behaviour
{
    public enum Platform
    {
        Android = 0,
        iOS = 1,
        AppleTV = 2,
        WebGL = 3,
        StandAlone = 4,
        AndroidTV = 5,
        Swtich = 6,
    }

    /// <summary>The events to fire on one device kind.</summary>
    public sealed class RunOnPlatform
    {
        public Platform platform;
        public List<Action> m_PlatformEvent = new();
    }

    public List<Platform> enableOnPlatforms = new();
    public List<Platform> disableOnPlatforms = new();
    public GameObject? objectToDisable;
    public List<RunOnPlatform> runOnPlatforms = new();

    /// <summary>Whether the device is a television; asked anew for every test.</summary>
    public static Func<bool> IsTelevision { get; set; } = () => Application.IsTelevision;

    internal static void ResetStatics() => IsTelevision = () => Application.IsTelevision;

    protected override void Awake()
    {
        foreach (var platform in enableOnPlatforms)
            if (Matches(platform)) objectToDisable?.SetActive(true);
        // Switching off comes second, so a device kind in both lists ends switched off.
        foreach (var platform in disableOnPlatforms)
            if (Matches(platform)) objectToDisable?.SetActive(false);
        var fired = IsTelevision() ? Platform.AndroidTV : Platform.Android;
        foreach (var entry in runOnPlatforms)
        {
            if (entry.platform != fired) continue;
            foreach (var callback in entry.m_PlatformEvent) callback();
        }
    }

    /// <summary>The one device rule: the handheld entry matches off a television, the television entry on one, nothing else here.</summary>
    public static bool Matches(Platform platform) =>
        (platform == Platform.AndroidTV && IsTelevision()) || (platform == Platform.Android && !IsTelevision());
}
