/*
 * Checks how KorvelMultiCharacterData shapes a crowd: its colours from the two teams, its spawn
 * chance from the crowd population, its character from the atlas, and its flipbook range from
 * whether the crowd cheers. Match fills the PersistentData statics and adds the component while
 * the stand is still inactive. Tests then add proxies and call Build, or wake the stand and drive
 * a CrowdGenerator by hand, and read the mesh or the shared property block.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Rendering.Crowds;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Crowd;

public sealed class CrowdCharacterTests
{
    /// <summary>
    /// A marker colour: tests put it in the colour list beforehand to prove that the team colours
    /// replace it.
    /// </summary>
    private static readonly Color32 HomeColour = new(200, 10, 10, 255);

    /// <summary>
    /// The user's team is the home side, so Atlanta is home and Boston away. The stand is left
    /// inactive so that a test can still add proxies before the crowd is built.
    /// </summary>
    private static CrowdFixture Match(float homePriority, float population = 1f)
    {
        var f = new CrowdFixture();
        PersistentDataTests.Make();
        PersistentData.userIsHome = true;
        PersistentData.userTeamData = new TeamData("DEFAULT_ATLANTA");
        PersistentData.compTeamData = new TeamData("DEFAULT_BOSTON");
        PersistentData.HomeTeamPriority = homePriority;
        PersistentData.CrowdPopulation = population;
        f.Stands.AddComponent<KorvelMultiCharacterData>();
        return f;
    }

    /// <summary>
    /// The three team colours are held as a set because the spectators may wear them in any order.
    /// </summary>
    private static HashSet<Color32> Side(Func<TeamData> team)
    {
        team().GetTeamColors(out var p, out var s, out var t);
        return new HashSet<Color32> { p, s, t };
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Priority_one_colours_only_the_home_side_and_zero_only_the_away_side(float priority, bool home)
    {
        using var f = Match(priority);
        f.Renderer.settings!.defaultColors = new List<Color32> { HomeColour };
        var volume = f.Add<CrowdProxyVolume>("Volume");
        volume.rowCount = 3;
        var mesh = f.Build();
        var side = Side(home ? PersistentData.GetHomeTeamData : PersistentData.GetAwayTeamData);
        Assert.All(mesh.Colors, c => Assert.Contains(c, side));
    }

    [Fact]
    public void The_colour_list_always_holds_forty_entries()
    {
        using var f = Match(0.5f);
        // The stand is woken and stepped before the generator is made, because the generator is
        // built from the renderer's live state.
        f.Stands.SetActive(true);
        f.Session.Step();
        var generator = new CrowdGenerator(f.Renderer, 9);
        var colors = new List<Color32> { HomeColour, HomeColour };
        KorvelMultiCharacterData.BuildColors(ref generator, KorvelMultiCharacterData.TeamColors.Home, KorvelMultiCharacterData.TeamColors.Away, colors, 0.5f, 0f, 0f);
        Assert.Equal(KorvelMultiCharacterData.SampleColorLength, colors.Count);
        Assert.DoesNotContain(HomeColour, colors);
        // The list is indexed by the number modulo its length, so 7 gives entry 7 % 40 = 7.
        Assert.Equal(colors[7 % 40], generator.GetColor(7, colors, Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void An_empty_stadium_still_spawns_at_the_lowest_chance()
    {
        using var f = Match(1f, population: 0f);
        f.Stands.SetActive(true);
        f.Session.Step();
        var generator = new CrowdGenerator(f.Renderer, 9);
        generator.PreProcessor!.OnWillGenerate(ref generator);
        // A population of 0 is raised to 0.01 and does not reach the generator as zero.
        Assert.Equal(0.01f, generator.GlobalSpawnChance);
    }

    /// <summary>
    /// Only the sign of sheets matters: -1 leaves the asset null and 0 supplies an asset with
    /// nothing in it. The character index is read from W of the second UV set.
    /// </summary>
    [Theory]
    [InlineData(-1, 1f)]
    [InlineData(0, 0f)]
    public void Spectators_take_character_one_without_an_atlas_and_zero_from_an_empty_one(int sheets, float expected)
    {
        using var f = Match(1f);
        var characters = f.Stands.GetComponent<KorvelMultiCharacterData>()!;
        characters.asset = sheets < 0 ? null : new PackedCharacterDataAsset();
        f.Add<CrowdProxyRow>("Row");
        var mesh = f.Build();
        Assert.All(mesh.Uv1, d => Assert.Equal(expected, d.W));
        Assert.All(mesh.Uv1, d => Assert.InRange(d.X, 1f, 2f));
        Assert.All(mesh.Uv1, d => Assert.InRange(d.Y, -0.5f, 0.5f));
    }

    [Theory]
    [InlineData(false, 1f, 8f)]
    [InlineData(true, 9f, 16f)]
    public void The_whole_crowd_switches_to_the_cheer_range_when_it_cheers(bool cheering, float first, float last)
    {
        using var f = Match(1f);
        // A test set here decides the cheering by itself, so no crowd audio is needed.
        f.Stands.GetComponent<KorvelMultiCharacterData>()!.IsCrowdCheering = () => cheering;
        f.Add<CrowdProxyRow>("Row");
        f.Build();
        f.Renderer.RenderFrame(new[] { f.Camera });
        Assert.True(CrowdRenderer.Block.TryGetVector("_Range", out var range));
        Assert.Equal(new Vector4(first, last, 0f, 0f), range);
        // The range reaches the screen only if the last draw carries the same shared block that
        // was just read.
        Assert.Same(CrowdRenderer.Block, RenderPipeline.Draws[^1].Block);
    }

    [Theory]
    [InlineData(0f, 1f, 8f)]
    [InlineData(50f, 1f, 8f)]
    [InlineData(100f, 9f, 16f)]
    public void Without_a_set_test_the_match_crowd_audio_decides_whether_the_stands_cheer(float excitement, float first, float last)
    {
        using var f = Match(1f);
        var hub = new GameObject("Match Audio").AddComponent<Korvel.Audio.AudioManager>();
        hub.crowdAudio = hub.GameObject.AddComponent<Korvel.Audio.CrowdAudio>();
        f.Add<CrowdProxyRow>("Row");
        f.Build();
        // A touchdown raises the crowd's target; its noise climbs there over the next steps.
        hub.crowdAudio.AddCrowdExcitement(excitement);
        // The noise needs steps to reach its target. After sixty of them an excitement of 50 still
        // leaves the stands in the range 1 to 8, while 100 moves them to 9 to 16.
        for (int i = 0; i < 60; i++) hub.crowdAudio.Step();
        f.Renderer.RenderFrame(new[] { f.Camera });
        Assert.True(CrowdRenderer.Block.TryGetVector("_Range", out var range));
        Assert.Equal(new Vector4(first, last, 0f, 0f), range);
    }
}
