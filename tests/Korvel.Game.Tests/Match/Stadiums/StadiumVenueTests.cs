/*
 * Checks the stadium venues themselves: that shipped records lead to registered scenes, and that
 * each kind and lighting has the right objects, sky, shadows, crowd, camera path and scoreboard.
 * Scene tests open a session, register the scenes, load one by name and step it before they search
 * the tree under StadiumVenue.RootName. Tests of colours ask StadiumLook directly and need no
 * session. RenderSettings, PersistentData and the pan path in StadiumSet are static, so some tests
 * also check or perform their reset.
 */
using System.Numerics;
using Korvel.Crowd.Stadium;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Match.Stadiums;
using Korvel.Rendering.Crowds;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Match.Stadiums;

public sealed class StadiumVenueTests
{
    [Fact]
    public void Every_shipped_record_names_a_venue_scene_for_every_time_of_day_and_weather()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        PaintedContentOnce();
        // Collects scene names over both licences, so the final count covers the shipped records
        // as a whole.
        var names = new HashSet<string>();
        foreach (var license in new[] { GameLicenseType.Korvel, GameLicenseType.QRL })
        {
            // The licence and catalogues are set before the database is reloaded, so that each
            // pass reads the stadiums of its own licence.
            var data = PersistentDataTests.Make(d =>
            {
                d.gameLicenseType = license;
                d.UseCatalogues(CatalogueLibrary.LoadFolder(Engine.Content.ContentStore.ContentRoot));
            });
            StadiumSetDatabase.ReloadDatabase();
            var records = StadiumSetDatabase.stadiumList!.SkipLast(1).ToList();
            // The list's last entry is left out of the checks. Without this assertion an empty
            // remainder would let the loop below pass having checked nothing.
            Assert.NotEmpty(records);
            foreach (var record in records)
            {
                // An unknown scene name gives null here, which exposes a misspelled record that
                // the match would otherwise cover up by falling back to the open bowl.
                Assert.NotNull(StadiumScenes.KindOf(record.sceneName));
                // Weather reaches the field exactly where there is no roof.
                Assert.Equal(StadiumScenes.KindOf(record.sceneName) != StadiumKind.Dome, record.allowsPrecipitation);
                Assert.Equal(record.allowsPrecipitation, record.affectedByWind);
                foreach (var time in new[] { TimeOfDay.Day, TimeOfDay.Night })
                    foreach (var weather in new[] { WeatherType.Sunny, WeatherType.Rain, WeatherType.Snow })
                    {
                        // The name is built in two ways, from the record's scene name by the match
                        // set-up and from kind and lighting by StadiumScenes. If the two drifted
                        // apart, a match would ask for a scene nobody registered.
                        string scene = MatchSetUpManager.StadiumSceneName(record.sceneName, time, weather);
                        Assert.True(SceneManager.IsRegistered(scene), scene);
                        Assert.Equal(StadiumScenes.SceneName(StadiumScenes.KindFor(record), StadiumScenes.LightingFor(time, weather)), scene);
                        names.Add(scene);
                    }
            }
            // The database, the object and the static instance are all cleared so that the next
            // licence starts from nothing left by this one.
            StadiumSetDatabase.ClearStadiumDatabase();
            EngineObject.DestroyImmediate(data.GameObject);
            PersistentData.instance = null;
        }
        // Three kinds times three lightings. Night looks the same in any weather, so the six
        // combinations of time and weather give each record only three scenes.
        Assert.Equal(9, names.Count);
    }

    [Theory]
    [InlineData(StadiumKind.OpenBowl, StadiumLighting.Night)]
    [InlineData(StadiumKind.OpenBowl, StadiumLighting.Sunny)]
    [InlineData(StadiumKind.Horseshoe, StadiumLighting.Cloudy)]
    [InlineData(StadiumKind.Horseshoe, StadiumLighting.Night)]
    [InlineData(StadiumKind.Dome, StadiumLighting.Sunny)]
    [InlineData(StadiumKind.Dome, StadiumLighting.Night)]
    public void A_venue_scene_builds_its_stands_scoreboard_lighting_and_weather(StadiumKind kind, StadiumLighting lighting)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        PersistentDataTests.Make();
        SceneManager.LoadScene(StadiumScenes.SceneName(kind, lighting));
        session.Step(2);
        var root = GameObject.Find(StadiumVenue.RootName)!;
        Assert.NotNull(root);
        Assert.NotNull(GameObject.FindObjectOfType<CrowdRenderer>());
        Assert.NotNull(GameObject.FindObjectOfType<StadiumScoreboard>());
        Assert.NotNull(root.Transform.Find("Benches"));
        Assert.NotNull(root.Transform.Find("Tunnels"));
        // Find gives null for a missing child, so this demands a roof on the dome and forbids one
        // on the open stadiums.
        Assert.Equal(kind == StadiumKind.Dome, root.Transform.Find("Roof") is not null);
        // Rain and snow exist only where they can fall, and start off.
        Assert.Equal(kind != StadiumKind.Dome, root.Transform.Find(StadiumVenue.RainName) is not null);
        Assert.Equal(kind != StadiumKind.Dome, root.Transform.Find(StadiumVenue.SnowName) is not null);
        // The rain and snow objects exist in the open venues, yet the list is empty, because a
        // field that is switched off is not in it.
        Assert.Empty(ParticleField.All);
        // More than one enabled light would mean that a light from elsewhere is still shining
        // beside the venue's own.
        Assert.Single(Light.All, l => l.IsActiveAndEnabled);
        Assert.Equal(StadiumLook.For(kind, lighting).Sky, RenderSettings.Sky);
        // The fixed boxes draw as a few joined meshes (the scoreboard, whose segments switch, keeps its own);
        // the stands' concrete goes after the crowd that covers it.
        var drawn = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).ToList();
        Assert.All(drawn.Where(r => r.GameObject.Name != StaticBatch.BatchName), r => Assert.True(OnScoreboard(r.Transform), r.GameObject.Name));
        // The upper limit catches joining that has stopped merging boxes, the lower one a venue
        // with most of its structure missing.
        Assert.InRange(drawn.Count(r => r.GameObject.Name == StaticBatch.BatchName), 5, 30);
        Assert.All(root.Transform.Find("Concrete")!.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible), r => Assert.True(r.Backdrop));
        Assert.True(root.Transform.Find("Benches")!.ChildCount > 10);
    }

    /// <summary>
    /// Climbs from the transform itself through its parents, so a segment nested at any depth below
    /// the scoreboard counts. Reaching the top without a match gives false.
    /// </summary>
    private static bool OnScoreboard(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.GameObject.Name.StartsWith("Scoreboard", StringComparison.Ordinal)) return true;
        return false;
    }

    [Theory]
    [InlineData(StadiumLighting.Night)]
    [InlineData(StadiumLighting.Cloudy)]
    public void Snow_falls_as_small_soft_white_flakes_and_rain_as_thin_streaks(StadiumLighting lighting)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        PersistentDataTests.Make();
        SceneManager.LoadScene(StadiumScenes.SceneName(StadiumKind.OpenBowl, lighting));
        session.Step(2);
        var root = GameObject.Find(StadiumVenue.RootName)!;
        var snow = root.Transform.Find(StadiumVenue.SnowName)!.GameObject.GetComponent<ParticleField>()!;
        var rain = root.Transform.Find(StadiumVenue.RainName)!.GameObject.GetComponent<ParticleField>()!;
        // A flake is a round dot with a see-through rim, not a square, and white by night too.
        Assert.NotNull(snow.Sprite);
        // The corner alone would also be clear in a dot that touches the edges, so the middle of
        // the left edge is checked as well.
        Assert.Equal(0, snow.Sprite!.GetPixel(0, 0).A);
        Assert.Equal(0, snow.Sprite.GetPixel(0, snow.Sprite.Height / 2).A);
        Assert.True(snow.Color.R >= 0.95f && snow.Color.G >= 0.95f && snow.Color.B >= 0.95f);
        Assert.False(snow.Upright);
        // From a lens brushing past a flake to the far stands, a flake stays a few pixels across on a 720-line screen.
        float tan = MathF.Tan(45f * 0.5f * MathF.PI / 180f);
        foreach (float depth in new[] { 0.2f, 1f, 5f, 20f, 60f, 150f })
        {
            // Size over screen height, times 720 lines, gives pixels. Without ScreenScale the
            // flakes could not stay in range: one of 1.5 pixels at depth 150 would be 1125 pixels
            // at depth 0.2.
            float pixels = snow.Size.X * snow.ScreenScale(depth, tan) / (2f * depth * tan) * 720f;
            Assert.InRange(pixels, 1.5f, 10f);
        }
        // Some of the flakes, but not all, must belong to the near group.
        Assert.True(snow.NearCount > 0 && snow.NearCount < snow.Count);
        // Rain keeps long thin upright streaks, none longer than a sixth of the screen or wider than a few pixels.
        Assert.True(rain.Upright);
        Assert.True(rain.Size.Y > 10f * rain.Size.X);
        foreach (float depth in new[] { 0.2f, 1f, 5f })
        {
            // The same projection as for snow, left as a fraction of the screen's height for the
            // length: a sixth is 120 of 720 lines. The width is converted to pixels.
            float k = rain.ScreenScale(depth, tan), span = 2f * depth * tan;
            Assert.InRange(rain.Size.Y * k / span, 0f, 1f / 6f);
            Assert.InRange(rain.Size.X * k / span * 720f, 0f, 4f);
        }
    }

    [Fact]
    public void Night_skies_are_dark_cloudy_ones_grey_and_sunny_ones_blue()
    {
        // A plain average of the channels, which is enough for the wide margins used below.
        static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
        var night = StadiumLook.For(StadiumKind.OpenBowl, StadiumLighting.Night).Sky.Zenith;
        var cloudy = StadiumLook.For(StadiumKind.OpenBowl, StadiumLighting.Cloudy).Sky.Zenith;
        var sunny = StadiumLook.For(StadiumKind.OpenBowl, StadiumLighting.Sunny).Sky.Zenith;
        Assert.True(Brightness(night) < 0.1f);
        // Grey means that red and blue lie within 0.1 of each other; the brightness floor keeps a
        // near-black night sky from passing as cloudy.
        Assert.True(MathF.Abs(cloudy.B - cloudy.R) < 0.1f && Brightness(cloudy) > 0.3f);
        Assert.True(sunny.B > sunny.R + 0.3f);
        Assert.True(StadiumLook.For(StadiumKind.OpenBowl, StadiumLighting.Night).FloodlightGlow > StadiumLook.For(StadiumKind.OpenBowl, StadiumLighting.Sunny).FloodlightGlow);
    }

    /// <summary>
    /// The dome never gets the Sun shadows: sunny lighting gives it the Overcast ones, and at night
    /// it uses floodlights like the open stadiums.
    /// </summary>
    [Theory]
    [InlineData(StadiumKind.OpenBowl, StadiumLighting.Sunny, ShadowMode.Sun)]
    [InlineData(StadiumKind.Horseshoe, StadiumLighting.Night, ShadowMode.Floodlights)]
    [InlineData(StadiumKind.OpenBowl, StadiumLighting.Cloudy, ShadowMode.Overcast)]
    [InlineData(StadiumKind.Dome, StadiumLighting.Night, ShadowMode.Floodlights)]
    [InlineData(StadiumKind.Dome, StadiumLighting.Sunny, ShadowMode.Overcast)]
    public void A_venue_sets_the_ground_shadows_of_its_light(StadiumKind kind, StadiumLighting lighting, ShadowMode shadows)
    {
        using var session = new HeadlessSession();
        // Building the venue directly, without loading a scene, shows that Build itself sets the
        // shadow mode.
        StadiumVenue.Build(kind, lighting);
        Assert.Equal(shadows, RenderSettings.Shadows);
        // The mode is static and would carry over into the next scene if Reset did not return it
        // to None.
        RenderSettings.Reset();
        Assert.Equal(ShadowMode.None, RenderSettings.Shadows);
    }

    [Fact]
    public void The_dome_is_lit_through_its_roof_by_day_and_by_its_lamps_at_night()
    {
        static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
        var day = StadiumLook.For(StadiumKind.Dome, StadiumLighting.Sunny);
        var night = StadiumLook.For(StadiumKind.Dome, StadiumLighting.Night);
        Assert.True(Brightness(day.Sky.Zenith) > Brightness(night.Sky.Zenith) + 0.3f);
        // The roof panels act as the dome's sky: bright by day, dark at night, when the lamps take
        // over.
        Assert.True(Brightness(day.RoofPanel) > 0.8f && Brightness(night.RoofPanel) < 0.2f);
        Assert.True(night.FloodlightGlow > day.FloodlightGlow);
        // Under a roof sun and cloud make no difference, so a dome has only a day look and a night
        // look.
        Assert.Equal(day, StadiumLook.For(StadiumKind.Dome, StadiumLighting.Cloudy));
    }

    [Theory]
    [InlineData(StadiumKind.OpenBowl)]
    [InlineData(StadiumKind.Horseshoe)]
    [InlineData(StadiumKind.Dome)]
    public void Seat_rows_fill_with_spectators_and_the_horseshoe_leaves_its_north_end_open(StadiumKind kind)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        PersistentDataTests.Make();
        // The teams and the home side are chosen before the scene loads, so the crowd is built
        // with them already known.
        PersistentData.userTeamData = Korvel.Teams.TeamDataCache.GetTeam("DEFAULT_ATLANTA");
        PersistentData.compTeamData = Korvel.Teams.TeamDataCache.GetTeam("DEFAULT_MIAMI");
        PersistentData.userIsHome = true;
        SceneManager.LoadScene(StadiumScenes.SceneName(kind, StadiumLighting.Sunny));
        session.Step(2);
        var crowd = GameObject.FindObjectOfType<CrowdRenderer>()!;
        // The mesh is read straight after a forced refresh, so the test does not depend on when
        // the crowd would next rebuild itself.
        crowd.ForceRefresh();
        var positions = crowd.Mesh!.Positions;
        // Each spectator is a quad of four vertices, so 15,000 spectators take 60,000 positions.
        Assert.InRange(positions.Length / 4, 15_000, 40_000);
        // Z grows towards the north, so these extremes show how far the crowd reaches behind each
        // end.
        float northmost = positions.Max(p => p.Z), southmost = positions.Min(p => p.Z);
        Assert.True(southmost < StadiumBowl.SouthEnd - 5f);
        // The horseshoe may spill up to 2 units past the north end, where its side stands finish;
        // the closed venues must reach more than 5 beyond it.
        if (kind == StadiumKind.Horseshoe) Assert.True(northmost < StadiumBowl.NorthEnd + 2f, $"spectators at z {northmost}");
        else Assert.True(northmost > StadiumBowl.NorthEnd + 5f);
        // Nobody sits on the field.
        Assert.DoesNotContain(positions, p => MathF.Abs(p.X) < StadiumBowl.SidelineX - 0.5f && p.Z > StadiumBowl.SouthEnd + 0.5f && p.Z < StadiumBowl.NorthEnd - 0.5f);
    }

    [Theory]
    [InlineData(StadiumKind.OpenBowl)]
    [InlineData(StadiumKind.Horseshoe)]
    [InlineData(StadiumKind.Dome)]
    public void The_pan_path_stays_inside_the_venue_and_is_the_one_the_camera_flies(StadiumKind kind)
    {
        using var session = new HeadlessSession();
        // The two arrays run in parallel: the angle at an index is the camera's rotation at the
        // point with the same index.
        var (points, angles) = StadiumVenue.PanPath(kind);
        Assert.Equal(4, points.Length);
        Assert.Equal(4, angles.Length);
        var (min, max) = StadiumVenue.Bounds(kind);
        foreach (var p in points)
        {
            Assert.InRange(p.X, min.X, max.X);
            // The camera keeps at least one unit above the ground and one below the top of the
            // venue, so it clips neither the turf nor the roof.
            Assert.InRange(p.Y, 1f, max.Y - 1f);
            Assert.InRange(p.Z, min.Z, max.Z);
        }
        // Each point looks towards the field: its forward has the field's middle ahead of it.
        for (int i = 0; i < 4; i++)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(angles[i].X, angles[i].Y, angles[i].Z));
            // A positive dot product means that midfield lies less than 90 degrees off the view
            // direction. It rules out a camera facing away but does not ask for one aimed at the
            // centre.
            Assert.True(Vector3.Dot(forward, new Vector3(0f, 0f, FieldManager.MIDFIELD) - points[i]) > 0f);
        }

        GameScenes.RegisterAll();
        PersistentDataTests.Make();
        // A copy taken before the load, since the venue replaces the static path; comparing with
        // the live array could end up comparing it with itself.
        var defaults = StadiumSet.panPathPoints.ToArray();
        SceneManager.LoadScene(StadiumScenes.SceneName(kind, StadiumLighting.Night));
        session.Step();
        Assert.Equal(points, StadiumSet.panPathPoints);
        Assert.Equal(angles, StadiumSet.panPathAngles);
        // Restores the default path, so a venue's camera flight does not outlive it.
        StadiumVenue.ResetStatics();
        Assert.Equal(defaults, StadiumSet.panPathPoints);
    }

    [Fact]
    public void The_scoreboard_lights_the_two_scores_home_on_the_left()
    {
        using var session = new HeadlessSession();
        var board = new GameObject("Board").AddComponent<StadiumScoreboard>();
        // Digits 0 and 1 are the home tens and units, 2 and 3 the visitors'. A leading zero stays
        // dark, so 7 lights only its units digit.
        board.Show(21, 7);
        Assert.Equal(StadiumScoreboard.SegmentsOf(2), board.LitMask(0));
        Assert.Equal(StadiumScoreboard.SegmentsOf(1), board.LitMask(1));
        Assert.Equal(0, board.LitMask(2));
        Assert.Equal(StadiumScoreboard.SegmentsOf(7), board.LitMask(3));
        // Scores outside the two digits are held to the range 0 to 99: 120 shows as 99 and -3 as
        // 0.
        board.Show(120, -3);
        Assert.Equal(StadiumScoreboard.SegmentsOf(9), board.LitMask(0));
        Assert.Equal(StadiumScoreboard.SegmentsOf(0), board.LitMask(3));
        // What is drawn is the joined board: its frame, screen and divider and exactly the lit segments, once each.
        var drawn = board.GameObject.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).ToList();
        Assert.All(drawn, r => Assert.Equal(StaticBatch.BatchName, r.GameObject.Name));
        // The board now shows 99 and 0, so the lit segments are those of two nines and one zero;
        // the visitors' tens digit is dark.
        int lit = 2 * System.Numerics.BitOperations.PopCount(StadiumScoreboard.SegmentsOf(9)) + System.Numerics.BitOperations.PopCount(StadiumScoreboard.SegmentsOf(0));
        // Frame, screen, divider and every lit segment are one cube each. A larger sum would mean
        // that segments of the earlier 21 to 7 were still being drawn, or that some were drawn
        // twice.
        Assert.Equal((3 + lit) * Primitives.Cube.Vertices.Length, drawn.Sum(r => r.Mesh!.Vertices.Length));
    }

    private static void PaintedContentOnce() => Korvel.Startup.Art.PaintedContent.Register();
}
