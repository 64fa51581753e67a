/*
 * Follows a stadium record, a time of day and a weather to the venue that gets loaded, through the
 * match set-up and through the stadium tool scene. The match tests fill the static PersistentData,
 * add a MatchSetUpManager and step until it reports Done, then read the scene it chose, its rain
 * and snow, and the fog. The tool tests go through StadiumFlags, whose parsed result is static
 * too. Each test opens a HeadlessSession before it touches any of this state.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Match;
using Korvel.Match.Stadiums;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Match.Stadiums;

public sealed class StadiumLoadingTests
{
    /// <summary>
    /// Night decides the lighting whatever the weather, so rain at night loads the Night scene,
    /// while by day snow loads Cloudy. The dome follows the same naming, but its record allows no
    /// precipitation and both effects stay off.
    /// </summary>
    [Theory]
    [InlineData(StadiumScenes.OpenBowlName, true, TimeOfDay.Night, WeatherType.Rain, "Open Bowl Stadium - Night", true, false)]
    [InlineData(StadiumScenes.HorseshoeName, true, TimeOfDay.Day, WeatherType.Snow, "Horseshoe Stadium - Cloudy", false, true)]
    [InlineData(StadiumScenes.OpenBowlName, true, TimeOfDay.Day, WeatherType.Sunny, "Open Bowl Stadium - Sunny", false, false)]
    [InlineData(StadiumScenes.DomeName, false, TimeOfDay.Night, WeatherType.Rain, "Domed Stadium - Night", false, false)]
    [InlineData(StadiumScenes.DomeName, false, TimeOfDay.Day, WeatherType.Snow, "Domed Stadium - Cloudy", false, false)]
    public void The_match_loads_its_venue_and_turns_on_the_weather_where_it_can_fall(
        string sceneName, bool allows, TimeOfDay time, WeatherType weather, string expectedScene, bool rain, bool snow)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        PersistentDataTests.Make();
        // The set-up manager takes no arguments, so the record, time and weather must be in place
        // before it is added.
        PersistentData.stadiumSet = new StadiumSet { homeTeamStadium = "TEST", sceneName = sceneName, allowsPrecipitation = allows };
        PersistentData.timeOfDay = time;
        PersistentData.weather = weather;
        var setUp = new GameObject("Set up").AddComponent<MatchSetUpManager>();
        // Done is expected close to the frame at which the loading screen may go; the extra 30
        // frames are slack.
        Assert.True(session.StepUntil(() => setUp.Done, MatchSetUpManager.HideLoadingScreenAfterFrames + 30));
        Assert.Equal(expectedScene, setUp.StadiumScene);
        // The pattern is false both for a missing effect and for one that is switched off, so a
        // dome without rain and a bowl on a dry day pass alike.
        Assert.Equal(rain, setUp.rainFX is { ActiveSelf: true });
        Assert.Equal(snow, setUp.snowFX is { ActiveSelf: true });
        Assert.Equal(rain || snow, RenderSettings.Fog);
        // A count of one also shows that rain and snow are never on together.
        Assert.Equal(rain || snow ? 1 : 0, ParticleField.All.Count);
        if (RenderSettings.Fog)
        {
            Assert.Equal(FogMode.ExponentialSquared, RenderSettings.FogMode);
            Assert.Equal(0.02f, RenderSettings.FogDensity);
            Assert.Equal(new Color(110f / 255f, 115f / 255f, 120f / 255f), RenderSettings.FogColor);
        }
    }

    [Fact]
    public void The_loading_screen_covers_the_stadium_and_its_first_frames_and_goes_once_the_set_up_is_done()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        PersistentDataTests.Make();
        PersistentData.stadiumSet = new StadiumSet { homeTeamStadium = "TEST", sceneName = StadiumScenes.OpenBowlName, allowsPrecipitation = true };
        PersistentData.timeOfDay = TimeOfDay.Night;
        PersistentData.weather = WeatherType.Rain;
        const string matchStandIn = "Match Set-up Only";
        // The registered scene holds nothing but the set-up manager, which lets the loading screen
        // load it by name without a whole match behind it.
        Engine.Scenes.SceneManager.Register(matchStandIn, _ => new GameObject("Set up").AddComponent<MatchSetUpManager>());
        var loading = new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        session.Step();
        loading.LoadScene(matchStandIn, "Loading");
        // The loading screen switches scenes over several frames, so the manager is polled for
        // rather than expected at once.
        Assert.True(session.StepUntil(() => GameObject.FindObjectOfType<MatchSetUpManager>() is not null, 60));
        var setUp = GameObject.FindObjectOfType<MatchSetUpManager>()!;
        // The match scene and then its stadium arrive; the screen stays over both until the set-up says it is done.
        while (!setUp.Done)
        {
            // Visibility is checked before each step, so the screen may go in the same step that
            // makes the set-up done, but not in an earlier one.
            Assert.True(loading.IsVisible, $"the loading screen went at frame {Engine.Loop.Time.FrameCount}, before the set-up was done");
            session.Step();
            // This is the loop's only way out if Done never comes. It compares the running frame
            // count, which includes the frames spent before the loop.
            Assert.True(Engine.Loop.Time.FrameCount < MatchSetUpManager.HideLoadingScreenAfterFrames + 120, "the set-up never finished");
        }
        Assert.NotNull(GameObject.Find(StadiumVenue.RootName));
        // Hiding may take some frames after Done, so the screen gets up to 60 to disappear.
        Assert.True(session.StepUntil(() => !loading.IsVisible, 60));
    }

    /// <summary>
    /// The second name differs from a known one only in its capitals and still counts as unknown:
    /// scene names are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("Moon Base Stadium", TimeOfDay.Night, "Open Bowl Stadium - Night")]
    [InlineData("open bowl stadium", TimeOfDay.Day, "Open Bowl Stadium - Sunny")]
    public void A_record_naming_an_unknown_scene_gets_the_open_bowl_with_a_warning_naming_it(string sceneName, TimeOfDay time, string expected)
    {
        using var session = new HeadlessSession();
        var warnings = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Warning) warnings.Add(message); }
        // The event is static, so the listener is attached before the set-up can warn and removed
        // in the finally block; otherwise it would go on collecting messages from later tests.
        Debug.MessageLogged += Listen;
        try
        {
            GameScenes.RegisterAll();
            PersistentDataTests.Make();
            PersistentData.stadiumSet = new StadiumSet { homeTeamStadium = "MODDED CITY", sceneName = sceneName, allowsPrecipitation = true };
            PersistentData.timeOfDay = time;
            PersistentData.weather = WeatherType.Sunny;
            var setUp = new GameObject("Set up").AddComponent<MatchSetUpManager>();
            Assert.True(session.StepUntil(() => setUp.Done, MatchSetUpManager.HideLoadingScreenAfterFrames + 30));
            Assert.Equal(expected, setUp.StadiumScene);
            // The warning has to name the record's home team, which tells a user which record to
            // correct, as well as the venue used instead.
            Assert.Contains(warnings, w => w.Contains("MODDED CITY") && w.Contains("open bowl"));
            Assert.NotNull(GameObject.Find(StadiumVenue.RootName));
        }
        finally
        {
            Debug.MessageLogged -= Listen;
        }
    }

    /// <summary>
    /// The weather "3" is refused although Enum.TryParse would accept a number, and "--headless"
    /// after "--stadium" is seen as the next flag, not as a stadium name. In the failing cases the
    /// expected stadium and weather are not compared, since the test returns early.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--stadium", "BOSTON", "--weather", "rain" }, "BOSTON", StadiumWeather.Rain, null)]
    [InlineData(new[] { "--frames", "5", "--weather", "Night" }, null, StadiumWeather.Night, null)]
    [InlineData(new[] { "--weather", "Fog" }, null, StadiumWeather.Sunny, "--weather Fog")]
    [InlineData(new[] { "--weather", "3" }, null, StadiumWeather.Sunny, "--weather 3")]
    [InlineData(new[] { "--stadium" }, null, StadiumWeather.Sunny, "--stadium needs a value")]
    [InlineData(new[] { "--stadium", "--headless" }, null, StadiumWeather.Sunny, "--stadium needs a value")]
    public void The_stadium_flags_are_taken_from_the_command_line(string[] args, string? stadium, StadiumWeather weather, string? error)
    {
        using var session = new HeadlessSession();
        var list = new List<string>(args);
        bool ok = StadiumFlags.TryTake(list, out string? problem);
        // A null error in the data means that parsing should succeed.
        Assert.Equal(error is null, ok);
        if (error is not null)
        {
            Assert.Contains(error, problem);
            return;
        }
        // A flag that is left out keeps its default: no stadium name gives null.
        Assert.Equal(new StadiumFlags(stadium, weather), StadiumFlags.Current);
        Assert.DoesNotContain(list, a => a is "--stadium" or "--weather");
    }

    /// <summary>
    /// Records are found by "BOSTON", by the lower-case "atlanta" and by "Harborfront Stadium", so
    /// the lookup is looser than the one for scene names. Rain asked for in a dome is shown without
    /// particles or fog.
    /// </summary>
    [Theory]
    [InlineData("BOSTON", StadiumWeather.Snow, StadiumKind.Horseshoe, true)]
    [InlineData("atlanta", StadiumWeather.Rain, StadiumKind.Dome, false)]
    [InlineData("Harborfront Stadium", StadiumWeather.Night, StadiumKind.OpenBowl, false)]
    public void The_tool_scene_shows_the_named_record_in_its_weather_and_a_dome_refuses_precipitation(string name, StadiumWeather weather, StadiumKind kind, bool falling)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        Korvel.Startup.Art.PaintedContent.Register();
        // The flags are set directly, skipping the parser, and must be in place before the scene
        // loads.
        StadiumFlags.Current = new StadiumFlags(name, weather);
        Engine.Scenes.SceneManager.LoadScene(StadiumScene.Name);
        session.Step(3);
        var view = GameObject.FindObjectOfType<StadiumSceneView>()!;
        Assert.Equal(kind, StadiumScenes.KindFor(view.Record!));
        Assert.Equal(falling ? 1 : 0, ParticleField.All.Count);
        Assert.Equal(falling, RenderSettings.Fog);
        Assert.Equal(22, GameObject.FindObjectsOfType<Korvel.Figures.PlayerFigure>().Count());

        // Stepping the weather through every kind of look rebuilds one venue each time.
        for (int i = 0; i < 5; i++)
        {
            view.NextWeather();
            session.Step();
            // An old venue that survived the step would leave a second object with this exact name
            // and fail the check.
            Assert.Single(GameObject.FindObjectsOfType<StadiumScoreboard>(), b => b.GameObject.Name == "Scoreboard");
        }
        // Moving to the next kind changes the view's record, so the kind is worked out again from
        // it.
        view.NextKind();
        session.Step();
        Assert.NotEqual(kind, StadiumScenes.KindFor(view.Record!));
    }
}
