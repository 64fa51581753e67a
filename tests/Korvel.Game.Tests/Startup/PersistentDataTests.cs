/*
 * Tests PersistentData, a component that keeps the match set-up largely in static members, and the
 * jersey cache of UniformFactory. Make builds the component, and the loading screen tests use it
 * too. Tests that need the component open a HeadlessSession first, so that the statics begin from
 * their start values, and then read the static answers.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Textures;
using Korvel.Match;
using Korvel.Startup;
using Korvel.TeamSuite;
using Korvel.Teams;

namespace Korvel.Tests.Startup;

public sealed class PersistentDataTests
{
    internal static PersistentData Make(Action<PersistentData>? setUp = null)
    {
        var go = new GameObject("PersistentData");
        // A component on an inactive object does not wake until the object is activated, so
        // whatever setUp assigns is in place by then.
        go.SetActive(false);
        var data = go.AddComponent<PersistentData>();
        setUp?.Invoke(data);
        go.SetActive(true);
        return data;
    }

    /// <summary>
    /// The results stay between 0.65 and 0.85: 0.5 and 0.9 both give 0.65, 1.1 and 2.0 both give
    /// 0.85, and 1.0 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.65f)]
    [InlineData(0.9f, 0.65f)]
    [InlineData(1.0f, 0.75f)]
    [InlineData(1.1f, 0.85f)]
    [InlineData(2.0f, 0.85f)]
    public void The_game_speed_setting_maps_onto_the_engine_clock(float setting, float expected)
    {
        using var session = new HeadlessSession();
        var data = Make();
        data.SetTimeScale(setting);
        // Compared to four decimals, because these fractions are not exact as floats.
        Assert.Equal(expected, PersistentData.globalTimeScale, 4);
        Assert.Equal(expected, Time.TimeScale, 4);
    }

    [Theory]
    [InlineData(GameMode.PlayerVsAI, false, true, true)]
    [InlineData(GameMode.PlayerVsPlayer, true, true, true)]
    [InlineData(GameMode.PlayerVsPlayerCoach, true, true, false)]
    [InlineData(GameMode.Coach, false, true, false)]
    [InlineData(GameMode.Spectate, false, false, false)]
    public void The_mode_sets_the_three_player_flags_and_simulate_or_resume_keep_them(GameMode mode, bool twoPlayers, bool callsPlays, bool controlsPlayers)
    {
        using var session = new HeadlessSession();
        Make();
        PersistentData.SetGameMode(mode);
        // The first pass checks the mode itself. The next two switch to Resume and Simulate in the
        // same session: GameMode must change while the three flags keep the values of the original
        // mode.
        foreach (var keeping in new[] { mode, GameMode.Resume, GameMode.Simulate })
        {
            if (keeping != mode) PersistentData.SetGameMode(keeping);
            Assert.Equal(keeping, PersistentData.GameMode);
            Assert.Equal((twoPlayers, callsPlays, controlsPlayers), (PersistentData.Is2PMatch, PersistentData.UserCallsPlays, PersistentData.UserControlsPlayers));
        }
    }

    [Fact]
    public void Home_and_away_follow_user_is_home_for_teams_and_uniform_slots()
    {
        using var session = new HeadlessSession();
        Make();
        var user = new TeamData { TeamID = "DEFAULT_A" };
        var comp = new TeamData { TeamID = "DEFAULT_B" };
        PersistentData.SetUserTeam(user);
        PersistentData.SetCompTeam(comp);
        PersistentData.homeUniformConfig = new UniformConfig("HOME");
        PersistentData.awayUniformConfig = new UniformConfig("AWAY");

        // Teams are stored as user and opponent, but uniforms as home and away, so this flag has
        // to map one onto the other. False puts comp at home and gives the user the away uniform;
        // true swaps both.
        PersistentData.userIsHome = false;
        Assert.Same(comp, PersistentData.GetHomeTeamData());
        Assert.Same(user, PersistentData.GetAwayTeamData());
        Assert.Same(PersistentData.awayUniformConfig, PersistentData.GetUserUniformConfig());
        PersistentData.userIsHome = true;
        Assert.Equal("DEFAULT_A", PersistentData.GetHomeTeamID());
        Assert.Same(PersistentData.homeUniformConfig, PersistentData.GetUserUniformConfig());
        Assert.Same(PersistentData.awayUniformConfig, PersistentData.GetCompUniformConfig());

        // Player one defends until the match says otherwise.
        Assert.Same(user, PersistentData.GetDefensiveTeamData());
        // Replaces a static hook that decides who attacks. No other state changes, yet the user
        // moves to offence and the opponent, DEFAULT_B, to defence.
        PersistentData.IsPlayerOneOnOffense = () => true;
        Assert.Same(user, PersistentData.GetOffensiveTeamData());
        Assert.Equal("DEFAULT_B", PersistentData.GetDefensiveTeamID());
    }

    [Fact]
    public void Set_up_fields_start_from_their_defaults_and_the_null_safe_ids_give_empty()
    {
        using var session = new HeadlessSession();
        var data = Make();
        Assert.True(PersistentData.startedFromGameScene);
        Assert.Equal("", PersistentData.previousScene);
        // No team has been set at this point, so the id getters must give an empty text instead of
        // failing on null.
        Assert.Equal("", PersistentData.GetUserTeamID());
        Assert.Equal("", PersistentData.GetCompTeamID());
        Assert.Equal((1f, 1f), (PersistentData.CrowdPopulation, PersistentData.HomeTeamPriority));
        Assert.Equal((WeatherType.Sunny, TimeOfDay.Day, GameType.QuickMatch), (PersistentData.weather, PersistentData.timeOfDay, PersistentData.gameType));
        Assert.Equal((1, 300, 20, 30, 4), (data.scenarioDown, data.scenarioQuarterLength, data.scenarioLineOfScrimmageYardline, data.scenarioFirstDownYardline, data.testDifficulty));
        // Assigning a version has no effect on what is read back.
        data.GameVersion = "something else";
        Assert.Equal("Release v2.08", data.GameVersion);
        Assert.Equal("#PersistentData#", data.debugCategory);
    }

    [Theory]
    [InlineData(GameLicenseType.Korvel, true, false)]
    [InlineData(GameLicenseType.QRL, false, true)]
    [InlineData(GameLicenseType.None, false, false)]
    public void The_branding_answers(GameLicenseType license, bool korvel, bool qrl)
    {
        using var session = new HeadlessSession();
        // The licence is a field of the component and is set before it wakes, while the questions
        // below are static and must still reflect it.
        Make(d => d.gameLicenseType = license);
        Assert.Equal((korvel, qrl), (PersistentData.IsLicenseType_Korvel(), PersistentData.IsLicenseType_QRL()));
    }

    [Fact]
    public void A_second_copy_destroys_itself_and_the_first_keeps_its_state()
    {
        using var session = new HeadlessSession();
        var first = Make();
        session.Step(1);
        // Set after the first copy woke, so a second copy that overwrote the statics would be
        // noticed.
        PersistentData.seasonWeek = 7;
        var second = Make();
        // Gives the second copy a frame to disappear.
        session.Step(1);
        Assert.Same(first, PersistentData.instance);
        // Tests the owning object, not just the component: the whole duplicate has to go.
        Assert.False(second.GameObject);
        Assert.Equal(7, PersistentData.seasonWeek);
    }

    [Fact]
    public void Clearing_uniforms_destroys_the_jerseys_and_keeps_the_chosen_uniforms()
    {
        using var session = new HeadlessSession();
        var data = Make();
        session.Step(1);
        var jersey = new Texture2D(2, 2);
        // One jersey goes into the factory's cache and another into the static home slot, since
        // clearing has to cover both places.
        data.uniformFactory!.SaveJersey("SMITH12", jersey, UniformAssetType.USER);
        PersistentData.homeUniformConfig = new UniformConfig("HOME");
        PersistentData.homeJersey = new Texture2D(2, 2);
        data.ClearUniforms();
        // The destruction is checked only after a frame has passed.
        session.Step(1);
        // The reference is still held, so false here means the texture itself was destroyed, not
        // merely dropped from the cache.
        Assert.False(jersey);
        Assert.Null(PersistentData.homeJersey);
        Assert.NotNull(PersistentData.homeUniformConfig);
        // The entry is gone too, so a lookup cannot hand out the destroyed texture.
        Assert.Null(data.uniformFactory.GetSavedJersey("SMITH12", UniformAssetType.USER));
    }

    [Fact]
    public void The_jersey_cache_keeps_the_first_texture_per_side_and_previews_keep_none()
    {
        var factory = new UniformFactory();
        var first = new Texture2D(1, 1);
        factory.SaveJersey("JONES7", first, UniformAssetType.USER);
        // A second save under the same name and side is ignored; the first texture stays.
        factory.SaveJersey("JONES7", new Texture2D(1, 1), UniformAssetType.USER);
        factory.SaveJersey("JONES7", new Texture2D(1, 1), UniformAssetType.TEMP);
        Assert.Same(first, factory.GetSavedJersey("JONES7", UniformAssetType.USER));
        // The side is part of the lookup: a jersey saved for USER is not found for COMP.
        Assert.Null(factory.GetSavedJersey("JONES7", UniformAssetType.COMP));
        Assert.Null(factory.GetSavedJersey("JONES7", UniformAssetType.TEMP));
    }
}
