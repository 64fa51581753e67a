/*
 * Checks how team ids are classified and vetted, the fixed team list and position tables, and the
 * rosters, pools and staffs generated from them. Most tests call the static managers directly and
 * need no content. Those that read mods or saved teams first plug a small double into a static
 * property, which other code shares, so the swap has to be undone afterwards. Expected totals are
 * written out as numbers, so a change to a table shows up here.
 */
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Startup;

public class TeamAssetManagerTests
{
    /// <summary>
    /// Exactly one of the three kinds holds for an id. The prefix is case-sensitive here:
    /// default_miami counts as a mod, and user-made teams share the MODS asset type with real mods.
    /// </summary>
    [Theory]
    [InlineData("DEFAULT_MIAMI", TeamAssetType.RESOURCES, true, false, false)]
    [InlineData("USER_7", TeamAssetType.MODS, false, true, false)]
    [InlineData("default_miami", TeamAssetType.MODS, false, false, true)]
    [InlineData("SPACE PIRATES", TeamAssetType.MODS, false, false, true)]
    public void Id_kinds(string id, TeamAssetType type, bool builtIn, bool userMade, bool mod)
    {
        Assert.Equal(type, TeamAssetManager.GetTeamAssetType(id));
        Assert.Equal((builtIn, userMade, mod), (TeamAssetManager.IsDefaultTeam(id), TeamAssetManager.IsUserCreatedTeam(id), TeamAssetManager.IsModdedTeam(id)));
    }

    [Fact]
    public void Team_list_and_lookups()
    {
        Assert.Equal(36, TeamAssetManager.DEFAULT_TEAMS.Count);
        // Unlike the classification of ids, the index lookup ignores letter case. An unknown id
        // gives -1.
        Assert.Equal(20, TeamAssetManager.GetDefaultTeamIndexInList("default_miami"));
        Assert.Equal(-1, TeamAssetManager.GetDefaultTeamIndexInList("DEFAULT_ATLANTIS"));
        Assert.Equal("GREEN BAY", TeamAssetManager.GetTeamCityNameByIndex(12));
        Assert.Equal(36, TeamAssetManager.GetTotalNumberOfTeams());
        // These sums are the sizes of what is generated: a 53-player roster, a full free-agent
        // pool of 553 and a pool of 250 coaches.
        Assert.Equal(53, TeamAssetManager.TEAM_POSITION_DISTRIBUTION.Sum(e => e.Value));
        Assert.Equal(900, TeamAssetManager.DRAFT_POSITION_DISTRIBUTION.Sum(e => e.Value));
        Assert.Equal(553, TeamAssetManager.FREE_AGENT_POSITION_DISTRIBUTION.Sum(e => e.Value));
        Assert.Equal(250, TeamAssetManager.COACH_POSITION_DISTRIBUTION.Sum(e => e.Value));
    }

    [Fact]
    public void User_made_teams_follow_the_built_in_ones()
    {
        var previous = TeamAssetManager.SavedTeams;
        TeamAssetManager.SavedTeams = new TwoUserTeams();
        try
        {
            // Indexes 0 to 35 are the built-in teams, so 37 is the second user-made one: 37 - 36 =
            // 1, which the store answers with USER_22.
            Assert.Equal("USER_22", TeamAssetManager.GetTeamIDByIndex(37));
            Assert.Equal(38, TeamAssetManager.GetTotalNumberOfTeams());
        }
        finally
        {
            // The store is static, so it is put back even when an assertion fails; otherwise later
            // tests would count 38 teams.
            TeamAssetManager.SavedTeams = previous;
        }
    }

    private sealed class TwoUserTeams : ISavedTeamStore
    {
        public TeamData LoadTeamData(string teamID) => new(teamID);

        public int CountNumberOfUserCreatedTeams() => 2;

        public string GetTeamIDFromList(int index) => new[] { "USER_11", "USER_22" }[index];
    }

    /// <summary>
    /// With 36 teams the pool is the full table of 553. Smaller leagues shrink by more than their
    /// share: 24 teams get 264 players, while two thirds of 553 would be about 369.
    /// </summary>
    [Theory]
    [InlineData(24, 264, 15, 18)]
    [InlineData(36, 553, 35, 45)]
    public void Free_agent_pools_scale_with_the_league(int leagueSize, int players, int quarterbacks, int corners)
    {
        var pool = TeamResourcesManager.GenerateFreeAgentClass(leagueSize, PlayerPoolStrength.Normal);
        Assert.Equal(players, pool.GetNumberOfPlayers());
        Assert.Equal(quarterbacks, pool.FindNumberOfPlayersAtPosition(Position.QB));
        Assert.Equal(corners, pool.FindNumberOfPlayersAtPosition(Position.CB));
        Assert.Equal(RosterType.FreeAgency, pool.rosterType);
        // The last player's stored index equals its slot, so the pool was filled without gaps in
        // the numbering.
        Assert.Equal(pool.GetNumberOfPlayers() - 1, pool.GetPlayer(pool.GetNumberOfPlayers() - 1)!.IndexOnTeam);
    }

    [Fact]
    public void Draft_classes_below_32_teams_have_377_players_and_the_coach_pool_250()
    {
        Assert.Equal(377, TeamResourcesManager.GenerateDraftClass(16, PlayerPoolStrength.Normal).GetNumberOfPlayers());
        var staff = TeamResourcesManager.GenerateCoachClass(TeamAssetManager.SINGLE_COACHING_STAFF);
        // Slot i of a staff holds the coach whose position has the enum value i, for 0 to 14, so
        // reordering the enum would reorder the staff.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => (CoachPositions)i), staff.Select(c => c!.CoachPosition));
        Assert.Equal(250, TeamAssetManager.GenerateFreeAgentClass(32, PlayerPoolStrength.Normal).CoachingStaff!.Length);
    }

    [Fact]
    public void Generated_rosters_list_players_in_distribution_order()
    {
        var roster = TeamResourcesManager.GenerateTeamRoster();
        Assert.Equal(53, roster.GetNumberOfPlayers());
        // The roster is laid out in the order of the distribution table: three quarterbacks in
        // slots 0 to 2, then running backs, with a kicker in slot 52.
        Assert.Equal(new[] { Position.QB, Position.QB, Position.QB, Position.RB }, Enumerable.Range(0, 4).Select(i => roster.GetPlayer(i)!.PlayerPosition));
        Assert.Equal(Position.K, roster.GetPlayer(52)!.PlayerPosition);
    }

    /// <summary>
    /// Covers parent steps, absolute paths, a backslash and the empty id, which could lead out of
    /// the teams folder or to the folder itself.
    /// </summary>
    [Theory]
    [InlineData("../DEFAULT_MIAMI")]
    [InlineData("DEFAULT_MIAMI/../../etc")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void Ids_that_are_not_plain_folder_names_are_refused_with_a_warning(string id)
    {
        using var log = new LogCapture();
        using var teams = new FixtureTeams();
        TeamCatalogues.Lookup = null;
        // With no lookup installed and an existing folder set, a null result comes from refusing
        // the id and not from a missing folder.
        TeamCatalogues.TeamsFolder = Path.GetTempPath();
        Assert.False(TeamAssetManager.IsPlainTeamId(id, "Test", "Check"));
        Assert.Contains(log.Messages, m => m.StartsWith("[Test] Check: refusing team id", StringComparison.Ordinal));
        Assert.Null(TeamCatalogues.TeamFor(id));
        var mods = new FixtureMods();
        // The mod source does hold a text under the bad id, so NotFound shows that the id was
        // refused before the source was used.
        mods.Texts[(id, "TEAM.TXT")] = "TeamCity=Escaped\n";
        TeamAssetManager.ModSource = mods;
        Assert.Equal(TeamFile.NotFound, TeamAssetManager.LoadTeamFile(id).GetCity());
    }

    [Fact]
    public void Mod_texts_are_read_with_the_mod_rules()
    {
        using var teams = new FixtureTeams();
        var mods = new FixtureMods();
        mods.Texts[("SPACE PIRATES", "TEAM.TXT")] = "TeamCity=Orbit\n";
        mods.Texts[("SPACE PIRATES", "PLAYCALLING.TXT")] = "WinningDefenseAggressiveness=150\n";
        TeamAssetManager.ModSource = mods;
        using var log = new LogCapture();
        Assert.Equal("ORBIT", TeamAssetManager.LoadTeamFile("SPACE PIRATES").GetCity());
        // Mod play-calling values are limited, so 150 comes back as 50.
        Assert.Equal(50, TeamAssetManager.LoadTeamPlayCalling("SPACE PIRATES").LoadValue("WinningDefenseAggressiveness"));
        // This mod has no staff text, yet all 15 posts are filled.
        Assert.Equal(15, TeamAssetManager.LoadCoachingStaff("SPACE PIRATES").Count(c => c is not null));
    }
}
