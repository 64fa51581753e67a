using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// Loads the match's stadium scene on top of the match while the loading screen shows progress, then turns on the
/// weather. A stadium that cannot be loaded leaves the dressed field alone as the stadium, so the loading screen still goes.
/// </summary>
public sealed class MatchSetUpManager : Behaviour
{
    public const int HideLoadingScreenAfterFrames = 120;

    public GameObject? rainFX;
    public GameObject? snowFX;

    public bool fogOn;

    /// <summary>The stadium scene in use, or null when the field stands alone.</summary>
    public string? StadiumScene { get; private set; }

    /// <summary>True once the stadium (or the fallback) is in place and the loading screen was asked to go.</summary>
    public bool Done { get; private set; }

    protected override void Start() => StartRoutine(InitStadiumSceneLoading());

    /// <summary>The stadium's scene for the time of day and the weather: " - Night", else " - Sunny" or " - Cloudy".</summary>
    public static string StadiumSceneName(string sceneName, TimeOfDay timeOfDay, WeatherType weather) =>
        sceneName + " - " + (timeOfDay == TimeOfDay.Night ? "Night" : weather == WeatherType.Sunny ? "Sunny" : "Cloudy");

    public IEnumerator InitStadiumSceneLoading()
    {
        yield return null;
        var loading = LoadingScreenManager.self;
        loading?.SetLoadingBarFill(0f);
        loading?.SetLoadingText("Loading Stadium Data...");
        var stadium = PersistentData.stadiumSet;
        string name = stadium is null || stadium.sceneName.Length == 0 ? "" : StadiumSceneName(stadium.sceneName, PersistentData.timeOfDay, PersistentData.weather);
        if (name.Length > 0 && !SceneManager.IsRegistered(name)) name = Stadiums.StadiumScenes.FallbackFor(stadium!, name);
        if (name.Length == 0 || !SceneManager.IsRegistered(name))
        {
            UseDefaultStadium(name);
            yield break;
        }
        var operation = SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        operation.Priority = 100;
        while (!operation.IsDone)
        {
            loading?.SetLoadingBarFill(operation.Progress);
            yield return null;
        }
        StartRoutine(SetSceneAsActive(name));
    }

    public IEnumerator SetSceneAsActive(string stadiumSceneName)
    {
        yield return null;
        if (SceneManager.GetSceneByName(stadiumSceneName) is not { } scene)
        {
            Debug.LogWarning("MatchSetUpManager.SetSceneAsActive: Stadium scene '" + LogText.Printable(stadiumSceneName) + "' is not valid. It may have failed to load.");
            UseDefaultStadium(stadiumSceneName);
            yield break;
        }
        SceneManager.SetActiveScene(scene);
        StadiumScene = stadiumSceneName;
        StartWeather();
        yield return HideLoadingScreen();
    }

    private void UseDefaultStadium(string tried)
    {
        if (tried.Length > 0)
            Debug.LogWarning("[MatchSetUpManager] InitStadiumSceneLoading: the stadium scene '" + LogText.Printable(tried) + "' could not be loaded; the match is played on the field alone.");
        StadiumScene = null;
        StartWeather();
        StartRoutine(HideLoadingScreen());
    }

    private IEnumerator HideLoadingScreen()
    {
        for (int i = 0; i < HideLoadingScreenAfterFrames; i++) yield return null;
        LoadingScreenManager.self?.HideWindow();
        Done = true;
    }

    private void StartWeather()
    {
        switch (PersistentData.weather)
        {
            case WeatherType.Rain:
                TurnRainOn();
                TurnFogOn();
                break;
            case WeatherType.Snow:
                TurnSnowOn();
                TurnFogOn();
                break;
            default:
                TurnFogOff();
                break;
        }
    }

    private static bool AllowsPrecipitation => PersistentData.stadiumSet?.allowsPrecipitation ?? false;

    public void TurnRainOn()
    {
        if (AllowsPrecipitation) rainFX?.SetActive(true);
    }

    public void TurnSnowOn()
    {
        if (AllowsPrecipitation) snowFX?.SetActive(true);
    }

    public void TurnFogOn()
    {
        if (!AllowsPrecipitation) return;
        fogOn = true;
        Stadiums.StadiumVenue.FogOn();
    }

    public void TurnFogOff()
    {
        fogOn = false;
        Stadiums.StadiumVenue.FogOff();
    }
}

/// <summary>Pauses the match by stopping the engine clock; resuming restores the game speed the user set.</summary>
public sealed class PauseGameManager : Behaviour
{
    public void PauseGame()
    {
        if (Input.MobileControllerManager.instance is { } touch)
        {
            touch.enableTouch = false;
            touch.ControlsEnabled = false;
        }
        Time.TimeScale = 0f;
    }

    public void UnpauseGame()
    {
        // A speed never set (0) would leave the match frozen: the settings' speed instead.
        Time.TimeScale = PersistentData.globalTimeScale > 0f ? PersistentData.globalTimeScale : SettingsTimeScale;
        if (Input.MobileControllerManager.instance is { } touch)
        {
            touch.enableTouch = true;
            touch.ControlsEnabled = true;
        }
    }

    public bool IsGamePaused() => Time.TimeScale == 0f;

    private static float SettingsTimeScale => Saving.SavedGameManager.self?.gameSettings?.GlobalTimeScale ?? 1f;

    protected override void OnDestroy() => Time.TimeScale = SettingsTimeScale;
}
