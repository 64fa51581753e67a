using Korvel.Engine.Core;

namespace Korvel.Saving.PlatformServices;

/// <summary>Removes scene objects and components on the listed device kinds when it is made, then itself.</summary>
public sealed class PlatformDestroyer : Behaviour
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
        Xbox = 7,
        PlayStation4 = 8,
    }

    public bool destroyThisAfterPerform = true;
    public GameObject[] gameObjectTargets = [];
    public Component[] componentTargets = [];
    public Platform[] platforms = [];

    protected override void Awake()
    {
        if (IsOnTargettedPlatform())
        {
            foreach (var target in gameObjectTargets) DestroyImmediate(target);
            foreach (var target in componentTargets) DestroyImmediate(target);
        }
        if (destroyThisAfterPerform) DestroyImmediate(this);
    }

    public bool IsOnTargettedPlatform()
    {
        foreach (var platform in platforms)
        {
            bool match = platform switch
            {
                Platform.Android => AndroidHelper.Matches(PlatformEnabler.Platform.Android),
                Platform.AndroidTV => AndroidHelper.Matches(PlatformEnabler.Platform.AndroidTV),
                _ => false,
            };
            if (match) return true;
        }
        return false;
    }
}

/// <summary>Switches its scene object off on the handheld device kind; the other flags name platforms this game is not on.</summary>
public sealed class PlatformDisabler : Behaviour
{
    public bool disableOnWindows, disableOnLinux, disableOnMac, disableOnIOS, disableOnAndroid, disableOnXboxOne, disableOnPS4, disableOnTVOS, disableOnSwitch;

    protected override void Awake()
    {
        if (disableOnAndroid) GameObject.SetActive(false);
    }
}
