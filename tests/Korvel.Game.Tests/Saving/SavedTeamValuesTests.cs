/*
 * Checks how out-of-range values in saved teams are replaced when they are read. Most tests build
 * a team, spoil some members, pass it through ReadBack and compare the result and the logged
 * warnings. The last two call ReplaceInvalidValues directly with a SavedValueCheck, which gathers
 * the replacements. No file is written: the bytes stay in memory.
 */
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Saving;

/// <summary>Saved teams and league players as a hand or a damaged file leaves them: every number is brought back inside its range.</summary>
public sealed class SavedTeamValuesTests : IDisposable
{
    private readonly List<string> warnings = [];

    public SavedTeamValuesTests() => Debug.MessageLogged += Collect;

    public void Dispose() => Debug.MessageLogged -= Collect;

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    /// <summary>
    /// Encodes and decodes in one step, giving a new record. The last argument is the name that the
    /// warnings show as the file.
    /// </summary>
    private static SGD_TeamData ReadBack(SGD_TeamData saved) =>
        SaveFiles.Decode(SaveEncoding.EncodeRecord(saved), () => new SGD_TeamData("/TeamData"), "TeamData.dat")!;

    /// <summary>
    /// Ratings run from 0 to 99: anything above becomes 99 and anything below becomes 0, including
    /// both ends of int.
    /// </summary>
    [Theory]
    [InlineData(99_999, 99)]
    [InlineData(int.MaxValue, 99)]
    [InlineData(int.MinValue, 0)]
    [InlineData(-1, 0)]
    public void A_saved_rating_outside_the_scale_is_limited_to_it_with_a_warning_naming_the_member(int stored, int used)
    {
        // The changed ID is both the key for finding the team again and the name inside the
        // warning's path.
        var team = new TeamData("DEFAULT_ATLANTA") { TeamID = "USER_BROKEN" };
        var passer = team.MainRoster!.GetPlayer(0)!;
        passer.ThrowAccuracy = stored;
        passer.Age = stored;
        team.CoachingStaff![0]!.Offense = stored;
        var saved = new SGD_TeamData("/TeamData");
        saved.SetTeamData(team);

        var read = ReadBack(saved).GetTeamData("USER_BROKEN")!;
        Assert.Equal(used, read.MainRoster!.GetPlayer(0)!.ThrowAccuracy);
        // Age has a range of its own, so the expected number comes from its limit and not from the
        // rating's.
        Assert.Equal(RecordLimits.PlayerAge.Clamp(stored), read.MainRoster.GetPlayer(0)!.Age);
        Assert.Equal(used, read.CoachingStaff![0]!.Offense);
        // The path leads from the list through the team's ID and the player's slot to the member,
        // enough to find the bad value.
        Assert.Contains(warnings, line => line.Contains("TeamData.dat") && line.Contains("teamDataList[USER_BROKEN].MainRoster[0].ThrowAccuracy holds"));
        Assert.Contains(warnings, line => line.Contains("teamDataList[USER_BROKEN].CoachingStaff[0].Offense holds"));
    }

    [Fact]
    public void A_team_in_range_reads_back_with_no_warning()
    {
        var saved = new SGD_TeamData("/TeamData");
        saved.SetTeamData(new TeamData("DEFAULT_BOSTON"));
        var read = ReadBack(saved).GetTeamData("DEFAULT_BOSTON")!;
        Assert.Empty(warnings);
        Assert.Equal(saved.GetTeamData("DEFAULT_BOSTON")!.MainRoster!.GetPlayer(5)!.Speed, read.MainRoster!.GetPlayer(5)!.Speed);
    }

    /// <summary>
    /// Each case holds a function, so its roster is built when the test runs and not shared. The
    /// last one shows that 31 real players are still too few.
    /// </summary>
    public static TheoryData<string, Func<RosterData?>> RostersThatCannotPlay => new()
    {
        { "missing", () => null },
        { "empty", () => new RosterData(0) },
        { "all empty slots", () => new RosterData(53) },
        { "all empty players", () => new RosterData(Enumerable.Range(0, 53).Select(_ => new PlayerData()).ToArray(), RosterType.MainTeamRoster) },
        { "31 players", () => new RosterData(TeamResourcesManager.GenerateTeamRoster().roster[..31], RosterType.MainTeamRoster) },
    };

    [Theory]
    [MemberData(nameof(RostersThatCannotPlay))]
    public void A_saved_team_that_cannot_field_a_squad_gets_a_generated_roster_and_its_depth_chart(string kind, Func<RosterData?> roster)
    {
        var team = new TeamData("DEFAULT_ATLANTA") { TeamID = "USER_EMPTY" };
        team.MainRoster = roster();
        var saved = new SGD_TeamData("/TeamData");
        saved.SetTeamData(team);

        var read = ReadBack(saved).GetTeamData("USER_EMPTY")!;
        // The case's name is the failure message, as the function itself would tell nothing.
        Assert.True(read.MainRoster!.FindNumberOfFilledRosterSpots() >= RosterTextReader.MinimumPlayers, kind);
        // The depth chart must move to the generated roster too, or it would go on naming players
        // of the rejected one.
        Assert.Same(read.MainRoster, read.TeamDepthChart!.MainRoster);
        Assert.Contains(warnings, line => line.Contains("teamDataList[USER_EMPTY].MainRoster holds") && line.Contains("a generated roster is used"));
    }

    [Fact]
    public void A_roster_count_apart_from_its_slots_and_returners_outside_them_are_mended()
    {
        var roster = TeamResourcesManager.GenerateTeamRoster();
        roster.numberOfPlayersOnRoster = 900;
        // With 53 slots the valid indexes are 0 to 52, so 60 becomes 52 and -4 becomes 0. The
        // count of 900 becomes 53, which makes three replacements.
        roster.SetReturners(60, -4);
        var check = new SavedValueCheck();
        roster.ReplaceInvalidValues(check, "draftClass");
        Assert.Equal((53, 52, 0), (roster.numberOfPlayersOnRoster, roster.kickReturnerIndex, roster.puntReturnerIndex));
        Assert.Equal(3, check.Replaced.Count);
    }

    [Fact]
    public void Unknown_positions_badges_and_colours_go_back_to_what_the_game_knows()
    {
        // One colour has a component that is no number, the other has too few components. Neither
        // is repaired in part: the team ends up without custom colours.
        var team = new TeamData("DEFAULT_ATLANTA") { primaryColor = [0.5f, float.NaN, 0.2f], secondaryColor = [0.1f] };
        // C# lets an enum hold any int, so an undefined position survives a cast and has to be
        // checked for.
        team.MainRoster!.GetPlayer(1)!.PlayerPosition = (Position)999;
        team.CoachingStaff![2]!.Badge3 = 4000;
        var check = new SavedValueCheck();
        // Leaves the roster in place, so the player changed above can still be inspected
        // afterwards.
        team.ReplaceInvalidValues(check, "team", replaceRosterThatCannotPlay: false);
        Assert.Equal(Position.None, team.MainRoster.GetPlayer(1)!.PlayerPosition);
        Assert.Equal(CoachData.NoBadge, team.CoachingStaff[2]!.Badge3);
        Assert.False(team.DoesTeamUseCustomColors());
        Assert.Null(team.secondaryColor);
    }
}
