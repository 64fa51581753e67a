using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Saving.PlatformServices;

/// <summary>Keeps its light's shadows as the video settings say, and follows them when they are reset.</summary>
public sealed class SyncLightWithQuality : Behaviour
{
    private Light? _light;
    private SavedGameManager? subscribed;

    protected override void Awake()
    {
        _light = GetComponent<Light>();
        ApplyQualityShadows();
    }

    protected override void OnEnable() => ApplyQualityShadows();

    protected override void Start()
    {
        subscribed = SavedGameManager.self;
        if (subscribed is not null) subscribed.onVideoSettingsChanged += ApplyQualityShadows;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.onVideoSettingsChanged -= ApplyQualityShadows;
    }

    public void ApplyQualityShadows()
    {
        if (_light is null || SavedGameManager.self?.gameSettings is not { } settings) return;
        switch (settings.Shadows)
        {
            case 0: _light.Shadows = LightShadows.None; break;
            case 1: _light.Shadows = LightShadows.Hard; break;
            case 2: _light.Shadows = LightShadows.Soft; break;
        }
    }
}

/// <summary>Would start the in-game advertising service; this game ships none, so it says so once.</summary>
public sealed class InGameAdLoader : Behaviour
{
    private static bool told;

    protected override void Start()
    {
        if (told) return;
        told = true;
        Korvel.Engine.Platform.Debug.Log("[InGameAdLoader] no advertising service is part of this game; nothing is loaded");
    }

    public static void ResetStatics() => told = false;
}
