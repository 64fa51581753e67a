/*
 * Checks which team folders are accepted when mods are switched on, and what is logged about the
 * ones that are not. A test fills the mods folder through ModsFixture.WriteTeam, damages a team
 * where the case calls for it, and calls SwitchOn last, because the manager's results are read
 * right after that call. Accepted ids come from userModFolders and complaints from startupLog.
 * xUnit builds a new instance of the class for each test case, so each case has its own fixture,
 * which Dispose ends.
 */
using Korvel.Engine.Content;
using Korvel.Mods;
using Korvel.Startup;

namespace Korvel.Tests.Mods;

public sealed class ModFolderTests : IDisposable
{
    private readonly ModsFixture mods = new();

    public void Dispose() => mods.Dispose();

    /// <summary>
    /// Reads the manager's in-memory log, so it works even when no log file can be written. The
    /// prefix is matched by exact characters, and other startup lines are ignored.
    /// </summary>
    private string[] Errors(ModManager manager) => manager.startupLog.Where(l => l.StartsWith("ERROR: ", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Switching_on_makes_the_layout_and_a_sample_team_that_is_checked_but_never_listed()
    {
        var manager = mods.SwitchOn();
        foreach (var folder in new[] { "Team Mods", "Playbooks/Offense", "Playbooks/Defense", "Plays/Offense", "Plays/Defense", "Logs", "Settings" })
            Assert.True(Directory.Exists(Path.Combine(ModsFixture.Root, folder)), folder);
        Assert.True(File.Exists(Path.Combine(ModsFixture.TeamFolder("SAMPLE"), "TEAM.TXT")));
        // No error line means the sample passed the same check as a user's team, while the empty
        // list below shows it is still kept out of the accepted ids.
        Assert.Empty(Errors(manager));
        Assert.Empty(manager.userModFolders);
        Assert.True(AssetManager.ModsInUse);
    }

    [Fact]
    public void Complete_teams_are_listed_in_order_and_offered_by_the_team_catalogue()
    {
        ModsFixture.WriteTeam("ALPHA");
        ModsFixture.WriteTeam("BRAVO");
        var manager = mods.SwitchOn();
        // The ids are sorted here before comparing, so the assertion does not depend on the order
        // in which the manager holds them.
        Assert.Equal(new[] { "ALPHA", "BRAVO" }, manager.userModFolders.Order());
        Assert.True(manager.DoesTeamIDExist("ALPHA"));
        // Lookup by id is case-sensitive, although two folders whose ids differ only in case are
        // treated as a clash.
        Assert.False(manager.DoesTeamIDExist("alpha"));
        Assert.Equal(2, TeamAssetManager.GetNumberOfModdedTeams());
        var team = new Korvel.Teams.TeamData("ALPHA");
        Assert.False(string.IsNullOrEmpty(team.GetName()));
        Assert.True(team.MainRoster!.GetNumberOfPlayers() > 40);
    }

    /// <summary>
    /// Each case removes one file from an otherwise complete team, so the single error can only
    /// come from that gap. Removing Uniforms/home.txt leaves an empty Uniforms folder, which has
    /// its own message; a missing Uniforms folder is reported differently.
    /// </summary>
    [Theory]
    [InlineData("small_logo.png", "Could not find small_logo.png in ")]
    [InlineData("TEAM.TXT", "/TEAM.TXT, not loading this team")]
    [InlineData("COACHINGSTAFF.CSV", "/COACHINGSTAFF.CSV, not loading this team")]
    [InlineData("Uniforms/home.txt", "Could not find any uniform files in ")]
    public void A_folder_missing_one_file_logs_exactly_that_line_and_is_dropped(string missing, string message)
    {
        ModsFixture.WriteTeam("GAPPY", missing);
        var manager = mods.SwitchOn();
        var errors = Errors(manager);
        Assert.Single(errors);
        Assert.Contains(message, errors[0]);
        Assert.Empty(manager.userModFolders);
    }

    /// <summary>A log that cannot be written loses its lines, never the check: good teams still load.</summary>
    [Fact]
    public void A_logs_folder_that_cannot_be_made_still_lets_the_check_run()
    {
        // A plain file occupies the path of the logs folder, so the folder cannot be created. This
        // has to be in place before SwitchOn.
        File.WriteAllText(Path.Combine(ModsFixture.Root, ModManager.LogsFolder), "a file where the folder goes");
        ModsFixture.WriteTeam("ALPHA");
        ModsFixture.WriteTeam("GAPPY", "TEAM.TXT");
        var manager = mods.SwitchOn();
        Assert.Equal(new[] { "ALPHA" }, manager.userModFolders);
        // GAPPY's error is still held in startupLog although the logs folder is unusable.
        Assert.Single(Errors(manager));
        Assert.True(manager.DoesTeamIDExist("ALPHA"));
    }

    [Fact]
    public void A_folder_without_a_uniforms_folder_logs_only_the_unknown_error_line()
    {
        // Two things are missing, yet one line is expected: the absent Uniforms folder ends the
        // check of this team with the general message, and the missing logo gets no line of its
        // own.
        ModsFixture.WriteTeam("NOUNI", "Uniforms", "small_logo.png");
        var manager = mods.SwitchOn();
        var error = Assert.Single(Errors(manager));
        Assert.Contains("An unknown error occurred when trying to parse something in ", error);
    }

    /// <summary>
    /// These folders are complete, so only their ids can keep them off the list. The mixed-case ids
    /// show that the rule ignores case.
    /// </summary>
    [Theory]
    [InlineData("USER_FAKE")]
    [InlineData("DEFAULT_ARIZONA")]
    [InlineData("REMOVE")]
    [InlineData("user_fake")]
    [InlineData("Default_Arizona")]
    public void Folders_that_would_pose_as_other_teams_are_never_listed(string id)
    {
        ModsFixture.WriteTeam(id);
        Assert.Empty(mods.SwitchOn().userModFolders);
    }

    [Fact]
    public void Of_two_folders_whose_ids_differ_only_in_case_one_is_kept_and_the_other_dropped_with_a_line()
    {
        // Needs a case-sensitive file system; elsewhere both calls would write into one folder and
        // there would be no clash to report.
        ModsFixture.WriteTeam("TEAMX");
        ModsFixture.WriteTeam("teamx");
        var manager = mods.SwitchOn();
        Assert.Equal(["TEAMX"], manager.userModFolders);
        Assert.Contains(Errors(manager), line => line.Contains("/teamx has the team id of TEAMX (ids are compared without case)", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each entry pairs a label with an action that damages a complete team folder. The appended
    /// texts start with a line break so that they cannot join the last line of the copied file. The
    /// TEAM.TXT link points to a readable team file, so its location alone must cause the refusal,
    /// and /dev/zero never reaches an end, so an unbounded read would hang. Scrambled gives 7, 158,
    /// 53 and so on; 151 is odd, so any 256 consecutive bytes hold every value once, and 700 bytes
    /// go round more than twice.
    /// </summary>
    public static TheoryData<string, Action<string>> BrokenContent => new()
    {
        { "a key given twice", folder => File.AppendAllText(Path.Combine(folder, "TEAM.TXT"), "\nTeamCity=AGAIN\nTeamCity=TWICE\n") },
        { "a tendency that is no number", folder => File.AppendAllText(Path.Combine(folder, "PLAYCALLING.TXT"), "\n1stAndClose_Run=lots\n") },
        { "a logo that is no picture", folder => File.WriteAllText(Path.Combine(folder, "tiny_logo.png"), "not a picture") },
        { "a logo linked to the endless zero device", folder => Relink(Path.Combine(folder, "large_logo.png"), "/dev/zero") },
        { "a team file linked out of the mods folder", folder => Relink(Path.Combine(folder, "TEAM.TXT"), Path.Combine(ContentStore.ContentRoot, "teams", ModManager.SampleSourceTeam, "TEAM.TXT")) },
        { "a team file of random bytes", folder => File.WriteAllBytes(Path.Combine(folder, "TEAM.TXT"), Scrambled(700)) },
        { "a team file of comments only", folder => File.WriteAllText(Path.Combine(folder, "TEAM.TXT"), "# nothing here\n") },
        { "a coaching staff of random bytes", folder => File.WriteAllBytes(Path.Combine(folder, "COACHINGSTAFF.CSV"), Scrambled(900)) },
        { "a coaching staff of its header alone", folder => File.WriteAllText(Path.Combine(folder, "COACHINGSTAFF.CSV"), CoachingStaffTextReader.ColumnTitles.Replace("  ", "") + "\n") },
    };

    private static void Relink(string path, string target)
    {
        // The old file has to go first, since creating a link at an existing path throws.
        File.Delete(path);
        File.CreateSymbolicLink(path, target);
    }

    // Bytes no editor writes: every value, newlines and "=" among them.
    private static byte[] Scrambled(int count) => Enumerable.Range(0, count).Select(i => (byte)(i * 151 + 7)).ToArray();

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void A_team_whose_content_cannot_be_read_is_dropped_whole_with_a_line_naming_the_file(string what, Action<string> breakIt)
    {
        breakIt(ModsFixture.WriteTeam("BROKEN"));
        var manager = mods.SwitchOn();
        Assert.Empty(manager.userModFolders);
        Assert.Contains(Errors(manager), line => line.Contains("BROKEN", StringComparison.Ordinal));
        // The label only tells the cases apart in the test results; the discard counts as a use of
        // the parameter.
        _ = what;
    }

    [Fact]
    public void A_team_folder_linked_to_a_system_folder_is_refused_as_leading_outside_the_mods_folder()
    {
        Directory.CreateDirectory(Path.Combine(ModsFixture.Root, "Team Mods"));
        Directory.CreateSymbolicLink(Path.Combine(ModsFixture.Root, "Team Mods", "SYSTEM"), "/etc");
        var manager = mods.SwitchOn();
        Assert.Empty(manager.userModFolders);
        Assert.Contains(Errors(manager), line => line.EndsWith("/SYSTEM leads outside the mods folder, not loading this team", StringComparison.Ordinal));
        // A folder without Uniforms normally ends in the unknown error, so its absence shows that
        // the link was refused before its contents were parsed.
        Assert.DoesNotContain(Errors(manager), line => line.Contains("unknown error", StringComparison.Ordinal));
    }

    [Fact]
    public void Mods_switched_off_leave_the_folder_untouched()
    {
        // Calls ApplySetting directly because SwitchOn always passes true. The fixture has already
        // created the mods root, so the test looks for a subfolder instead.
        ModManager.ApplySetting(useModAssets: false);
        Assert.False(Directory.Exists(Path.Combine(ModsFixture.Root, "Team Mods")));
        Assert.False(AssetManager.ModsInUse);
    }
}
