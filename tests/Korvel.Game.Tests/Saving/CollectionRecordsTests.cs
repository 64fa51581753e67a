/*
 * Exercises the records for teams, playbooks and plays directly, with no store or save file in
 * between. Some tests pass a filled record through SaveEncoding.Encode and Decode and compare hex
 * text or the rebuilt objects, so that a changed order, reference id or lost list shows. The
 * others call a record's add, find and remove methods and pin down how an item is matched: by id,
 * by index, by name or by object identity.
 */
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Tests.Saving;

/// <summary>The saved teams, playbooks and plays records.</summary>
public class CollectionRecordsTests
{
    /// <summary>
    /// A fixed moment keeps the stamp's bytes the same from run to run.
    /// </summary>
    private static readonly DateTime firstOfMarch = new(2025, 3, 1, 18, 30, 0, DateTimeKind.Local);

    [Fact]
    public void An_empty_plays_file_is_65_bytes()
    {
        // The stamp and the user name are set by hand because the expected bytes include them;
        // values taken from the clock or the machine would make the comparison fail.
        var plays = new SGD_Plays("/Plays") { timeStamp = firstOfMarch, userName = "" };
        plays.UpdateGameVersion();
        Assert.Equal(
            "07 0E 08 15 04 01 04 04 00 F9 FF FF FF 06 00 00 00 2F 50 6C 61 79 73 00 04 42 13 EF 58 DD 88 " +
            "F2 FF FF FF 0D 00 00 00 52 65 6C 65 61 73 65 20 76 32 2E 30 38 00 00 00 00 00 00 00 00 00 00 00 00 00",
            Hex.Format(SaveEncoding.Encode(plays)));
    }

    [Fact]
    public void In_the_playbook_file_the_record_is_id_0_and_the_playbooks_follow_in_list_order()
    {
        // Ids are handed out in the order the objects are written: the record has 0, A has 1, B
        // has 2 and the defensive D has 3.
        var first = new PlaybookDataOffense { PlaybookName = "A" };
        var playbooks = new SGD_Playbooks("/Playbooks") { offensivePlaybooks = [first, new PlaybookDataOffense { PlaybookName = "B" }] };
        playbooks.defensivePlaybooks.Add(new PlaybookDataDefense { PlaybookName = "D" });
        var bytes = SaveEncoding.Encode(playbooks);
        // 81 members: the empty slot, the name, the origin, no mod path, no flag arrays, no id list; then id 1.
        Assert.Contains("51 00 09 04" + string.Concat(Enumerable.Repeat(" 04", 78)) + " 01", Hex.Format(bytes));
        Assert.Contains("1E 00 09 04" + string.Concat(Enumerable.Repeat(" 04", 27)) + " 03", Hex.Format(bytes)); // 30 members, id 3

        var read = SaveEncoding.Decode<SGD_Playbooks>(bytes)!;
        Assert.Equal(["A", "B"], read.offensivePlaybooks.Select(p => p.PlaybookName));
        Assert.Equal("D", read.defensivePlaybooks[0].PlaybookName);
    }

    [Fact]
    public void Built_in_teams_read_back_to_the_same_bytes_with_one_roster_object_each()
    {
        var saved = new SGD_TeamData("/TeamData");
        saved.SetTeamData(new TeamData("DEFAULT_ATLANTA"));
        saved.SetTeamData(new TeamData("DEFAULT_BOSTON"));
        var bytes = SaveEncoding.Encode(saved);

        var read = SaveEncoding.Decode<SGD_TeamData>(bytes)!;
        // Encoding the decoded record again and comparing all the bytes covers members that no
        // assertion here names.
        Assert.Equal(Hex.Format(bytes), Hex.Format(SaveEncoding.Encode(read)));
        var team = read.GetTeamData("DEFAULT_BOSTON")!;
        // The roster and the depth chart's roster must come back as one object, as they were
        // before saving; two copies would drift apart once a player changed in one of them.
        Assert.Same(team.MainRoster, team.TeamDepthChart!.MainRoster);
        Assert.Equal(53, team.GetNumberOfPlayersOnRoster());
    }

    [Fact]
    public void Playbook_names_replace_with_case_and_are_found_without_it()
    {
        var playbooks = new SGD_Playbooks("/Playbooks");
        playbooks.AddOrUpdatePlaybook(new PlaybookDataOffense { PlaybookName = "Spread" });
        var replacement = new PlaybookDataOffense { PlaybookName = "Spread" };
        // The name matches exactly, so the new object takes the old one's place and the list stays
        // at one entry.
        playbooks.AddOrUpdatePlaybook(replacement);
        Assert.Same(replacement, Assert.Single(playbooks.offensivePlaybooks));

        // Adding compares case, so SPREAD becomes a second entry, whereas PlaybookNameExists
        // ignores case and looks only in the list for the side asked about.
        playbooks.AddOrUpdatePlaybook(new PlaybookDataOffense { PlaybookName = "SPREAD" });
        Assert.Equal(2, playbooks.GetCountOfOffensivePlaybooks());
        Assert.True(playbooks.PlaybookNameExists("spread", isOffensivePlaybook: true));
        Assert.False(playbooks.PlaybookNameExists("spread", isOffensivePlaybook: false));

        // Deleting goes by object, not by name: a new playbook that is also called Spread removes
        // nothing, and the count stays at 2 until the stored object itself is passed.
        playbooks.DeletePlaybook_Offense(new PlaybookDataOffense { PlaybookName = "Spread" });
        Assert.Equal(2, playbooks.GetCountOfAllPlaybooks());
        playbooks.DeletePlaybook_Offense(replacement);
        Assert.Equal("SPREAD", Assert.Single(playbooks.offensivePlaybooks).PlaybookName);
    }

    [Fact]
    public void Custom_plays_are_found_by_id_and_removed_by_index()
    {
        var plays = new SGD_Plays("/Plays");
        var first = new PlayDataOff();
        first.SetCustomPlayID(11);
        var second = new PlayDataOff();
        second.SetCustomPlayID(22);
        plays.AddPlay(first);
        plays.AddPlay(second);
        Assert.True(plays.DoesIDExistInList(isOffensivePlay: true, 22));
        Assert.False(plays.DoesIDExistInList(isOffensivePlay: false, 22));
        // Removing index 0 moves the play with id 22 down into its place, so an index held from
        // before a removal points to another play.
        plays.RemovePlayAtIndex(isOffensivePlay: true, 0);
        Assert.Same(second, plays.GetPlayFromList(isOffensivePlay: true, 0));

        var read = SaveEncoding.Decode<SGD_Plays>(SaveEncoding.Encode(plays))!;
        Assert.Equal(22, read.GetPlay_Offense(0).GetCustomPlayID());
    }

    [Fact]
    public void A_file_without_lists_reads_as_empty_lists()
    {
        // The lists are set to null before encoding, so the file holds none; decoding must supply
        // empty ones or the counting methods would fail on null.
        var read = SaveEncoding.Decode<SGD_Plays>(SaveEncoding.Encode(new SGD_Plays("/Plays") { plays_Offense = null!, plays_Defense = null! }))!;
        Assert.Equal((0, 0), (read.GetCountOfOffensivePlays(), read.GetCountOfDefensivePlays()));
        var teams = SaveEncoding.Decode<SGD_TeamData>(SaveEncoding.Encode(new SGD_TeamData("/TeamData") { teamDataList = null!, teamIDList = null! }))!;
        Assert.Equal(0, teams.CountNumberOfUserCreatedTeams());
    }

    [Fact]
    public void User_made_teams_are_listed_once_in_the_order_first_saved()
    {
        var saved = new SGD_TeamData("/TeamData");
        saved.SetTeamData(new TeamData { TeamID = "USER_B" });
        saved.SetTeamData(new TeamData { TeamID = "DEFAULT_A" });
        saved.SetTeamData(new TeamData { TeamID = "USER_A" });
        // A second save under USER_B replaces the stored team but keeps its first place in the id
        // list and adds no duplicate.
        var again = new TeamData { TeamID = "USER_B" };
        saved.SetTeamData(again);
        saved.SetTeamData(new TeamData { TeamID = "ModTeam" });

        Assert.Equal(["USER_B", "USER_A"], saved.teamIDList);
        Assert.Same(again, saved.GetTeamData("USER_B"));
        // The count and the list follow different rules: of the four ids saved, the list holds the
        // two beginning with USER_, while the count also includes ModTeam and leaves out
        // DEFAULT_A.
        Assert.Equal(3, saved.CountNumberOfUserCreatedTeams());
        Assert.Equal("USER_A", saved.GetTeamIDFromList(1));

        saved.RemoveTeamData("USER_B");
        Assert.Equal(["USER_A"], saved.teamIDList);
        Assert.False(saved.DoesTeamIDExist("USER_B"));
        saved.ClearAllData();
        Assert.Null(saved.GetTeamData("USER_A"));
        Assert.Empty(saved.teamIDList);
    }

    [Fact]
    public void Removing_a_team_that_is_not_saved_logs_and_changes_nothing()
    {
        var logged = new List<string>();
        void Listen(LogLevel level, string message) => logged.Add(message);
        Debug.MessageLogged += Listen;
        try
        {
            var saved = new SGD_TeamData("/TeamData");
            saved.SetTeamData(new TeamData { TeamID = "USER_A" });
            saved.RemoveTeamData("USER_Z");
            Assert.Contains("Attempting to remove a team that does not exist in the saved team data dictionary", logged);
            Assert.Equal(["USER_A"], saved.teamIDList);
        }
        finally
        {
            // The event is static, so the listener is taken off even when an assertion throws.
            Debug.MessageLogged -= Listen;
        }
    }
}
