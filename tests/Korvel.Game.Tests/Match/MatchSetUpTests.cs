/*
 * Checks how a match is set up and paused: which stadium scene is chosen, what remains when no
 * stadium can load, and how pausing treats the time scale. The scene choice is a plain static
 * call, while the other tests step or change objects inside a headless session. They work through
 * static state such as PersistentData, Time and the scene registry, so each test sets the values
 * it relies on.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Match;

public sealed class MatchSetUpTests
{
    /// <summary>
    /// Night decides the scene even in rain; by day rain and snow both give the cloudy scene.
    /// </summary>
    [Theory]
    [InlineData(TimeOfDay.Night, WeatherType.Rain, "Bowl - Night")]
    [InlineData(TimeOfDay.Day, WeatherType.Snow, "Bowl - Cloudy")]
    [InlineData(TimeOfDay.Day, WeatherType.Rain, "Bowl - Cloudy")]
    [InlineData(TimeOfDay.Day, WeatherType.Sunny, "Bowl - Sunny")]
    public void The_stadium_scene_follows_the_time_of_day_and_the_weather(TimeOfDay time, WeatherType weather, string scene) =>
        Assert.Equal(scene, MatchSetUpManager.StadiumSceneName("Bowl", time, weather));

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_stadium_that_does_not_load_leaves_the_field_the_weather_and_sends_the_loading_screen_away(bool allowsPrecipitation, bool fog)
    {
        using var session = new HeadlessSession();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // The event is static, so the finally block must detach the listener or it would go on
        // collecting messages from later tests.
        Debug.MessageLogged += Listen;
        try
        {
            PersistentDataTests.Make();
            // Nothing to fall back to either: the open bowl's scene is not there.
            Engine.Scenes.SceneManager.Unregister(Korvel.Match.Stadiums.StadiumScenes.SceneName(Korvel.Match.Stadiums.StadiumKind.OpenBowl, Korvel.Match.Stadiums.StadiumLighting.Cloudy));
            PersistentData.stadiumSet = new StadiumSet { sceneName = "Nowhere Stadium", allowsPrecipitation = allowsPrecipitation };
            PersistentData.weather = WeatherType.Rain;
            var setUp = new GameObject("Set up").AddComponent<MatchSetUpManager>();
            // The 20 extra frames leave room past the frame at which the loading screen is hidden.
            Assert.True(session.StepUntil(() => setUp.Done, MatchSetUpManager.HideLoadingScreenAfterFrames + 20));
            Assert.Null(setUp.StadiumScene);
            // The weather is rain in both rows, so only the stadium's allowsPrecipitation decides
            // whether fog is on.
            Assert.Equal(fog, setUp.fogOn);
            Assert.Contains(warnings, w => w.Contains("Nowhere Stadium - Cloudy") && w.Contains("field alone"));
        }
        finally
        {
            Debug.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void Resuming_restores_the_users_game_speed_and_leaving_restores_the_saved_setting()
    {
        using var session = new HeadlessSession();
        var go = new GameObject("Pause");
        var pause = go.AddComponent<PauseGameManager>();
        // 0.7 differs from the saved setting of 1, so the two asserts can tell which value was
        // restored.
        PersistentData.globalTimeScale = 0.7f;
        pause.PauseGame();
        Assert.True(pause.IsGamePaused());
        pause.UnpauseGame();
        Assert.Equal(0.7f, Time.TimeScale);
        pause.PauseGame();
        // Destroyed while still paused, so the object's removal alone has to bring the time scale
        // back.
        EngineObject.DestroyImmediate(go);
        Assert.Equal(1f, Time.TimeScale);
    }
}
