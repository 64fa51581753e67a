/*
 * Puts damaged, oversized, outdated or misplaced save files into a session's data folder, starts
 * the save store on them and checks what is kept, what is logged and what the user is told. A file
 * that cannot be used is recorded in LastProblem and may be set aside under a .bad name while
 * defaults take over; one that reads with differences loads with a warning; a failed save is
 * reported with its reason. Creating the store reads the files, so tests write them first. The
 * closing tests follow a problem to the warning window, which appears only after frames are
 * stepped in a scene able to show it.
 */
using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Tests.Saving;

/// <summary>Save files as crashes, full disks and hands leave them, read by the store at start-up.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly HeadlessSession session = new();
    private readonly List<(LogLevel level, string message)> log = [];

    public DamagedSaveTests()
    {
        // A fixed clock gives records made at different points of a test the same stamp, which
        // comparing their encoded bytes depends on.
        WallClock.Override = () => new DateTime(2025, 3, 1, 18, 30, 0, DateTimeKind.Local);
        Debug.MessageLogged += Collect;
    }

    public void Dispose()
    {
        Debug.MessageLogged -= Collect;
        // The clock override is static like the log event, so both are undone here before the
        // session goes.
        WallClock.Override = null;
        session.Dispose();
    }

    private void Collect(LogLevel level, string message) => log.Add((level, message));

    /// <summary>
    /// Adding the component makes the store read its files at once, with no frame stepped, so
    /// LastProblem can be checked straight after this returns.
    /// </summary>
    private static SavedGameManager CreateStore() => new GameObject("Saves").AddComponent<SavedGameManager>();

    private string FileOf(string name) => Path.Combine(session.DataPath, name);

    /// <summary>
    /// Builds the record a kind starts with when it has no file. Names without an arm of their own
    /// give a plays record, so a new kind needs an arm before a test uses it here.
    /// </summary>
    private static SavedGameData Fresh(string file) => file switch
    {
        "GameSettings.dat" => new SGD_GameSettings("/GameSettings"),
        "Achievements.dat" => new SGD_Achievements("/Achievements"),
        "ExhibitionSettings.dat" => new SGD_ExhibitionSettings("/ExhibitionSettings"),
        "TeamData.dat" => new SGD_TeamData("/TeamData"),
        _ => new SGD_Plays("/Plays"),
    };

    /// <summary>
    /// Answers the record the store holds for a file. As in Fresh, names without an arm fall
    /// through to the plays record.
    /// </summary>
    private static SavedGameData Held(SavedGameManager store, string file) => file switch
    {
        "GameSettings.dat" => store.gameSettings,
        "ExhibitionSettings.dat" => store.exhibitionSettings,
        "TeamData.dat" => store.savedTeamData,
        _ => store.plays,
    };

    /// <summary>
    /// The invariant culture writes 0.7 with a point on machines of any locale, matching the
    /// expected texts in the test rows.
    /// </summary>
    private static string Show(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture)!;

    /// <summary>
    /// The member is looked up by its property name at run time, so renaming a property breaks the
    /// test rows that name it without a compile error.
    /// </summary>
    private static string ValueOf(SavedGameData record, string member) => Show(record.GetType().GetProperty(member)!.GetValue(record));

    [Theory]
    [InlineData("GameSettings.dat", 276, 0)]
    [InlineData("TeamData.dat", 30_549, 0)]
    [InlineData("Plays.dat", 65, 0)]
    [InlineData("ExhibitionSettings.dat", 60, 3)] // three members and zeros: fewer than every save begins with
    public void A_file_of_zeros_left_by_a_crash_is_set_aside_reported_and_the_defaults_are_used(string file, int length, byte firstByte)
    {
        var path = FileOf(file);
        var leftover = new byte[length];
        // For three rows this writes another zero. For the exhibition file it writes 3, which gets
        // past a check for zeros alone and must be refused for its member count.
        leftover[0] = firstByte;
        File.WriteAllBytes(path, leftover);

        var store = CreateStore();
        Assert.Equal((path, false, path + ".bad"), (store.LastProblem!.Path, store.LastProblem.WhileSaving, store.LastProblem.KeptCopy));
        Assert.Equal(leftover, File.ReadAllBytes(path + ".bad"));
        // Comparing the encoded forms checks all saved members of the held record against a fresh
        // one, so a partly filled record would show.
        Assert.Equal(Hex.Format(SaveEncoding.EncodeRecord(Fresh(file))), Hex.Format(SaveEncoding.EncodeRecord(Held(store, file))));
        Assert.Contains(log, line => line.level == LogLevel.Error && line.message.StartsWith($"Failed to deserialize {path}: "));
    }

    // Each kind as the game writes it, with something in it, so a load that reads it as empty shows.
    private static void SaveOneOfEach(SavedGameManager store)
    {
        store.gameSettings.CrowdVolume = 0.25f;
        store.SaveGameSettings();
        store.achievements.EarnAchievement(3);
        store.SaveAchievements();
        store.SaveExhibitionSettings();
        store.SaveTeamData(new TeamData("DEFAULT_ATLANTA"));
        store.playbooks.AddOrUpdatePlaybook(new Korvel.PlayModel.PlaybookDataOffense { PlaybookName = "Mine" });
        store.SavePlaybooks();
        var play = new Korvel.PlayModel.PlayDataOff();
        play.SetPlayName("Mine");
        store.plays.AddPlay(play);
        store.SavePlays();
        // The slot chooses which file SaveFranchiseData writes, so it is set first; slot 1 gives
        // the FranchiseData1.dat that the test rows name.
        store.FranchiseSlot = 1;
        store.franchiseData.currentWeek = 5;
        store.SaveFranchiseData();
    }

    /// <summary>
    /// Runs the load that belongs to a file name and returns its status, so one theory can cover
    /// all the kinds. Any other name is taken as the franchise file of slot 1.
    /// </summary>
    private static SaveFileStatus LoadKind(SavedGameManager store, string file)
    {
        switch (file)
        {
            case "GameSettings.dat": return store.LoadGameSettings();
            case "Achievements.dat": return store.LoadAchievements();
            case "ExhibitionSettings.dat": return store.LoadExhibitionSettings();
            case "TeamData.dat": return store.LoadSavedTeamData();
            case "Playbooks.dat": return store.LoadPlaybooks();
            case "Plays.dat": return store.LoadPlays();
            default:
                // A new store has to be told the slot before the load, or it would not look at
                // FranchiseData1.dat.
                store.FranchiseSlot = 1;
                return store.LoadFranchiseData();
        }
    }

    /// <summary>
    /// The counterpart of LoadKind. The franchise arm sets no slot and relies on LoadKind having
    /// chosen slot 1 on the same store.
    /// </summary>
    private static bool SaveKind(SavedGameManager store, string file) => file switch
    {
        "GameSettings.dat" => store.SaveGameSettings(),
        "Achievements.dat" => store.SaveAchievements(),
        "ExhibitionSettings.dat" => store.SaveExhibitionSettings(),
        "TeamData.dat" => store.SaveTeamDataFile(),
        "Playbooks.dat" => store.SavePlaybooks(),
        "Plays.dat" => store.SavePlays(),
        _ => store.SaveFranchiseData(),
    };

    // One row per first byte the encoding gives a meaning to that no save of a kind begins with: the null record, a
    // back-reference, the counts never written and a count below the five members every save has; each on the
    // record as the game wrote it or on a file of that byte alone.
    [Theory]
    [InlineData("GameSettings.dat", 0xFF, false)]
    [InlineData("GameSettings.dat", 0xFF, true)]
    [InlineData("Achievements.dat", 0xFF, false)]
    [InlineData("Achievements.dat", 0xFF, true)]
    [InlineData("ExhibitionSettings.dat", 0xFF, false)]
    [InlineData("ExhibitionSettings.dat", 0xFF, true)]
    [InlineData("TeamData.dat", 0xFF, false)]
    [InlineData("TeamData.dat", 0xFF, true)]
    [InlineData("Playbooks.dat", 0xFF, false)]
    [InlineData("Playbooks.dat", 0xFF, true)]
    [InlineData("Plays.dat", 0xFF, false)]
    [InlineData("Plays.dat", 0xFF, true)]
    [InlineData("FranchiseData1.dat", 0xFF, false)]
    [InlineData("FranchiseData1.dat", 0xFF, true)]
    [InlineData("TeamData.dat", 0xFA, false)]
    [InlineData("Plays.dat", 0xFA, true)]
    [InlineData("GameSettings.dat", 0xFB, false)]
    [InlineData("FranchiseData1.dat", 0xFE, false)]
    [InlineData("Achievements.dat", 0x04, false)]
    [InlineData("Playbooks.dat", 0x01, true)]
    public void A_file_that_does_not_begin_as_a_record_of_its_kind_is_set_aside_byte_for_byte_told_and_never_written_over(string file, byte lead, bool wholeFile)
    {
        var first = CreateStore();
        SaveOneOfEach(first);
        // Removing the first store makes the next one start as after a restart of the game, with
        // nothing but the files to go by.
        EngineObject.DestroyImmediate(first.GameObject);
        var path = FileOf(file);
        // The damage keeps the file's real length and, unless the whole file is filled, all its
        // bytes but the first, so the leading byte alone must lead to the refusal.
        var damaged = File.ReadAllBytes(path);
        if (wholeFile) Array.Fill(damaged, lead);
        else damaged[0] = lead;
        File.WriteAllBytes(path, damaged);

        var store = CreateStore();
        // For kinds already read at start-up this is a second load. It still answers Damaged
        // because setting such a file aside copies it and leaves the damaged one in place.
        Assert.Equal(SaveFileStatus.Damaged, LoadKind(store, file));
        Assert.Equal((path, false, path + ".bad"), (store.LastProblem!.Path, store.LastProblem.WhileSaving, store.LastProblem.KeptCopy));
        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        Assert.Contains(log, line => line.level == LogLevel.Error && line.message.StartsWith($"Failed to deserialize {path}: "));

        // The next save writes a new file and leaves the set-aside bytes as they were.
        Assert.True(SaveKind(store, file));
        // The .bad file must still hold the damaged bytes after the save, since it may be the
        // user's only copy of the data.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        Assert.NotEqual(damaged, File.ReadAllBytes(path));
    }

    // Damage the property test found (SaveFilePropertyTests), shrunk: each reads as a record, but not as the file's
    // own bytes, so the load names what it took differently.
    private static byte[] Damage(string damage, byte[] bytes)
    {
        switch (damage)
        {
            case "a bool byte of 5":
                // Member 7 of the settings is a one-byte bool, which the game writes as 0 or 1; a
                // 5 can still be read as true.
                bytes[SaveTestBytes.MemberOffset(bytes, 7)] = 5;
                return bytes;
            case "a byte after the record":
                return [.. bytes, 0x00];
            case "a wrong text length":
                // A text member begins with two four-byte numbers, and the second counts UTF-16
                // units. Raising it by one makes /Achievements claim 14 units while its text has
                // 13.
                bytes[SaveTestBytes.MemberOffset(bytes, 0) + 4]++;
                return bytes;
            case "a root reference id of 2":
                // The first byte is the member count, followed by one length byte per member and
                // then the reference id. The id therefore sits at the count plus one, as long as
                // the lengths fit in single bytes.
                bytes[bytes[0] + 1] = 2;
                return bytes;
            case "a member left out":
                int at = SaveTestBytes.MemberOffset(bytes, 7);
                // The length of member 7 is byte 8, after the count and seven other lengths.
                // Setting it to 0 and cutting out the member's single byte keeps the rest of the
                // record aligned.
                bytes[8] = 0;
                return [.. bytes[..at], .. bytes[(at + 1)..]];
            case "a switch saved against its choice":
                bytes[SaveTestBytes.MemberOffset(bytes, 45)] = 1;
                return bytes;
            case "a length in a longer form":
                // The extra byte after the count makes the first length, 14, take two bytes
                // instead of one; the value read is unchanged, but the file's bytes are not those
                // the game writes.
                return [bytes[0], 0x87, .. bytes[1..]];
            default: // "text that is not UTF-8": the "a" of "/Plays"
                // The offset skips the two four-byte numbers and then three characters. The byte
                // 0xE1 announces a three-byte UTF-8 sequence, which the plain letters after it do
                // not complete.
                bytes[SaveTestBytes.MemberOffset(bytes, 0) + 8 + 3] = 0xE1;
                return bytes;
        }
    }

    [Theory]
    [InlineData("GameSettings.dat", "a bool byte of 5", "neither 0 nor 1")]
    [InlineData("Plays.dat", "a byte after the record", "1 bytes follow the record")]
    [InlineData("Achievements.dat", "a wrong text length", "records 14 UTF-16 units but holds 13")]
    [InlineData("ExhibitionSettings.dat", "a root reference id of 2", "has the reference id 2 where the game writes 0")]
    [InlineData("GameSettings.dat", "a member left out", "member 7 of a SGD_GameSettings is left out")]
    [InlineData("GameSettings.dat", "a switch saved against its choice", "UseModAssets is saved as True where its stored choice answers False")]
    [InlineData("Plays.dat", "a length in a longer form", "the length 14 is written in a longer form")]
    [InlineData("Plays.dat", "text that is not UTF-8", "not UTF-8")]
    public void A_file_read_otherwise_than_the_game_writes_it_loads_with_a_warning_naming_the_difference(string file, string damage, string warning)
    {
        var path = FileOf(file);
        File.WriteAllBytes(path, Damage(damage, SaveEncoding.EncodeRecord(Fresh(file))));

        var store = CreateStore();
        Assert.Equal(SaveFileStatus.Loaded, LoadKind(store, file));
        // No problem is recorded, so these differences reach the log but not the user's warning
        // window.
        Assert.Null(store.LastProblem);
        Assert.Contains(log, line => line.level == LogLevel.Warning && line.message.StartsWith($"[SavedGameManager] Load: {path}: ") && line.message.Contains(warning));
    }

    [Fact]
    public void Zeroed_settings_start_with_the_default_crowd_volume_and_game_speed()
    {
        // If the zeros were taken as values, the game would start silent and with its speed at 0.
        File.WriteAllBytes(FileOf("GameSettings.dat"), new byte[276]);
        var store = CreateStore();
        Assert.Equal((0.7f, 1f), (store.gameSettings.CrowdVolume, store.gameSettings.GlobalTimeScale));
    }

    [Theory]
    [InlineData("GameSettings.dat", 23, "TimeBetweenPlays", "7")]
    [InlineData("GameSettings.dat", 5, "CrowdVolume", "0.7")]
    [InlineData("GameSettings.dat", 63, "ShadowCascadeCount", "3")]
    [InlineData("ExhibitionSettings.dat", 8, "DefDifficulty", "1")]
    [InlineData("ExhibitionSettings.dat", 11, "UseFatigue", "True")]
    public void Members_an_older_file_lacks_keep_the_defaults_of_their_kind(string file, int members, string member, string expected)
    {
        var written = Fresh(file);
        // The user name marks the record as read from the file. Without it, a store that threw the
        // file away and used plain defaults would also pass.
        written.userName = "older";
        // Cuts the record to its first members, as a game version with fewer of them would have
        // written it. With 23 kept, TimeBetweenPlays is missing and must come out as its default,
        // 7.
        File.WriteAllBytes(FileOf(file), SaveTestBytes.KeepMembers(SaveEncoding.EncodeRecord(written), members));

        var store = CreateStore();
        Assert.Null(store.LastProblem);
        var read = Held(store, file);
        Assert.Equal(("older", expected), (read.userName, ValueOf(read, member)));
    }

    [Theory]
    [InlineData("GameSettings.dat", 18, float.NaN, "GlobalTimeScale", "1")]
    [InlineData("GameSettings.dat", 9, float.PositiveInfinity, "CrowdVolume", "0.7")]
    [InlineData("GameSettings.dat", 9, 1.5f, "CrowdVolume", "0.7")]
    [InlineData("GameSettings.dat", 18, 0f, "GlobalTimeScale", "1")]
    [InlineData("GameSettings.dat", 31, 1000, "InjuryFrequency", "2")]
    [InlineData("GameSettings.dat", 24, 7, "ControllerIconStyle", "1")]
    [InlineData("ExhibitionSettings.dat", 8, 9, "DefDifficulty", "1")]
    [InlineData("ExhibitionSettings.dat", 10, -1, "QuarterLengthIndex", "1")]
    public void A_value_no_screen_could_store_goes_back_to_its_default_with_a_warning_naming_it(string file, int index, object value, string member, string expected)
    {
        var bytes = SaveEncoding.EncodeRecord(Fresh(file));
        // Both kinds of value take four bytes, so they can be written over the member without
        // moving anything after it. The rows must hold a float or an int, because the cast unboxes
        // exactly an int.
        var raw = value is float f ? BitConverter.GetBytes(f) : BitConverter.GetBytes((int)value);
        raw.CopyTo(bytes, SaveTestBytes.MemberOffset(bytes, index));
        var path = FileOf(file);
        File.WriteAllBytes(path, bytes);

        var store = CreateStore();
        Assert.Null(store.LastProblem);
        Assert.Equal(expected, ValueOf(Held(store, file), member));
        // The warning has to name the member, so that a maintainer reading the log can tell which
        // setting was put back.
        Assert.Contains(log, line => line.level == LogLevel.Warning && line.message.StartsWith($"[SavedGameManager] Load: {path}: ") && line.message.Contains(member));
    }

    [Fact]
    public void A_game_speed_that_is_not_a_number_no_longer_stops_the_start_up()
    {
        var bytes = SaveEncoding.EncodeRecord(new SGD_GameSettings("/GameSettings"));
        // Overwrites member 18, the game speed, with NaN. Were it passed on to Time.TimeScale, the
        // check after the first frame would fail.
        BitConverter.GetBytes(float.NaN).CopyTo(bytes, SaveTestBytes.MemberOffset(bytes, 18));
        File.WriteAllBytes(FileOf("GameSettings.dat"), bytes);

        CreateStore();
        Startup.PersistentDataTests.Make();
        session.Step();
        Assert.Equal(0.75f, Time.TimeScale, 4);
    }

    [Fact]
    public void A_saved_team_colour_that_is_not_a_number_reads_as_zero_with_a_warning()
    {
        var first = CreateStore();
        first.SaveTeamData(new TeamData { TeamID = "USER_A", primaryColor = [float.NaN, 0.5f, 1f] });
        EngineObject.DestroyImmediate(first.GameObject);

        var store = CreateStore();
        // Just the value that is not finite becomes 0; the other two colour parts keep what was
        // saved.
        Assert.Equal(new[] { 0f, 0.5f, 1f }, store.LoadTeamData("USER_A").primaryColor);
        Assert.Contains(log, line => line.level == LogLevel.Warning && line.message.Contains("TeamData.primaryColor holds 1 value that is not finite"));
    }

    [Fact]
    public void When_the_disk_is_full_an_older_damaged_copy_stays_as_it_was()
    {
        // Every write to /dev/full fails for want of space, as on a full disk.
        if (!File.Exists("/dev/full")) return;
        var path = FileOf("GameSettings.dat");
        byte[] older = [0x0E, 0x01, 0x02, 0x03];
        File.WriteAllBytes(path + ".bad", older);
        File.WriteAllBytes(path, [0x0E, 0x04]);
        // A damaged copy is first written to .bad.tmp and then put in place of .bad. Linking the
        // temporary name to /dev/full makes that first write fail, at a point where the older copy
        // has not been touched.
        File.CreateSymbolicLink(path + ".bad.tmp", "/dev/full");

        var store = CreateStore();
        Assert.Equal(older, File.ReadAllBytes(path + ".bad"));
        Assert.False(File.Exists(path + ".bad.tmp"));
        // Without a kept copy the notice must not promise one, so its text says that the file
        // could not be set aside.
        Assert.Null(store.LastProblem!.KeptCopy);
        Assert.Contains(log, line => line.level == LogLevel.Warning && line.message.StartsWith($"[SaveFiles] KeepDamagedCopy: could not keep {path}.bad: "));
        Assert.Contains("could not be set aside", SaveProblemNotice.MessageFor([store.LastProblem]));
    }

    private static bool MakePipe(string path)
    {
        // Answers false where pipes cannot be made this way, and the calling test then ends
        // without checking anything.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/mkfifo")) return false;
        using var mkfifo = System.Diagnostics.Process.Start("/usr/bin/mkfifo", [path]);
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }

    [Fact]
    public void A_named_pipe_in_place_of_a_save_file_is_refused_without_waiting_on_it_and_the_next_save_replaces_it()
    {
        var path = FileOf("GameSettings.dat");
        if (!MakePipe(path)) return;

        // Opening a pipe that has no writer blocks, so the store has to recognise it before
        // opening; if it did not, this call would hang instead of failing.
        var store = CreateStore();
        Assert.Equal((path, "it is a named pipe, not a file", null), (store.LastProblem!.Path, store.LastProblem.Message, store.LastProblem.KeptCopy));
        Assert.Contains(log, line => line.level == LogLevel.Error && line.message == $"Failed to deserialize {path}: it is a named pipe, not a file");
        Assert.Contains("GameSettings.dat cannot be used", SaveProblemNotice.MessageFor([store.LastProblem]));
        Assert.True(store.SaveGameSettings());
        // RefusalOf answers null for an ordinary file, which shows that the save replaced the pipe
        // and did not write into it.
        Assert.Null(RegularFiles.RefusalOf(path));
    }

    [Fact]
    public void A_save_file_linked_out_of_the_data_folder_is_neither_read_nor_copied_and_a_link_inside_it_is_read()
    {
        var secret = Path.Combine(Path.GetTempPath(), "korvel-secret-" + Guid.NewGuid().ToString("N"));
        var first = CreateStore();
        // 0.25 differs from the default of 0.7, so the volume tells whether the file was read.
        first.gameSettings.CrowdVolume = 0.25f;
        first.SaveGameSettings();
        EngineObject.DestroyImmediate(first.GameObject);
        File.Move(FileOf("GameSettings.dat"), secret);
        try
        {
            File.CreateSymbolicLink(FileOf("GameSettings.dat"), secret);
            var store = CreateStore();
            Assert.StartsWith($"it is a link to {secret}, outside ", store.LastProblem!.Message);
            // Copying the linked file would carry content from outside into the data folder, so no
            // .bad file may appear.
            Assert.False(File.Exists(FileOf("GameSettings.dat.bad")));
            Assert.NotEqual(0.25f, store.gameSettings.CrowdVolume);
            EngineObject.DestroyImmediate(store.GameObject);

            File.Delete(FileOf("GameSettings.dat"));
            File.Copy(secret, FileOf("Settings.real"));
            // The target is a relative name, resolved from the link's own folder, so it stays
            // inside the data folder and the link is followed.
            File.CreateSymbolicLink(FileOf("GameSettings.dat"), "Settings.real");
            Assert.Equal(0.25f, CreateStore().gameSettings.CrowdVolume);
        }
        finally
        {
            // This file lies outside the session's data folder, so the test has to delete it
            // itself.
            File.Delete(secret);
        }
    }

    [Fact]
    public void A_damaged_copy_can_be_read_by_its_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = FileOf("Plays.dat");
        File.WriteAllBytes(path, [0x0E, 0x04]);
        // The damaged file is readable by group and others, so the narrower mode on the copy must
        // come from the store and not from the original.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        CreateStore();
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path + ".bad"));
    }

    [Theory]
    [InlineData("GameSettings.dat", 1)]
    [InlineData("Plays.dat", 64)]
    public void A_file_larger_than_its_kind_allows_is_set_aside_unread(string file, int megabytes)
    {
        var path = FileOf(file);
        // Setting the length gives a file one byte over the limit without writing megabytes of
        // content; for one megabyte that is 1,048,577 bytes.
        using (var stream = File.Create(path)) stream.SetLength(megabytes * RegularFiles.Megabyte + 1);

        var store = CreateStore();
        Assert.Equal($"it holds {megabytes * RegularFiles.Megabyte + 1} bytes, more than the {megabytes * RegularFiles.Megabyte} such a file can", store.LastProblem!.Message);
        Assert.Equal(path + ".bad", store.LastProblem.KeptCopy);
        Assert.Equal(megabytes * RegularFiles.Megabyte + 1, new FileInfo(path + ".bad").Length);
        // A file of this size is moved, not copied, so nothing is left under its own name, unlike
        // a damaged file of normal size.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_folder_in_place_of_a_save_file_is_reported_as_a_problem_of_that_file_and_stays()
    {
        var path = FileOf("GameSettings.dat");
        Directory.CreateDirectory(path);

        var store = CreateStore();
        Assert.Equal((path, false), (store.LastProblem!.Path, store.LastProblem.WhileSaving));
        Assert.Contains(log, line => line.level == LogLevel.Error && line.message.StartsWith($"Failed to deserialize {path}: a folder"));
        Assert.Contains("is a folder where a save file belongs", SaveProblemNotice.MessageFor([store.LastProblem]));

        // The save fails as well, because the folder is not deleted to make room. LastProblem then
        // describes the failed save in place of the failed load.
        Assert.False(store.SaveGameSettings());
        Assert.Equal((path, true), (store.LastProblem!.Path, store.LastProblem.WhileSaving));
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void The_user_is_told_once_in_the_warning_window_which_file_was_set_aside_and_where()
    {
        File.WriteAllBytes(FileOf("GameSettings.dat"), new byte[276]);
        File.WriteAllBytes(FileOf("Plays.dat"), new byte[65]);
        var store = CreateStore();
        // The damaged file is still in place, so this finds the same problem again; the message
        // must nevertheless name it once.
        store.LoadGameSettings(); // read again before anything was written over it
        session.Step(3); // no scene can show windows yet: the notice waits
        Assert.False(WarningWindowManager.IsVisible());

        InputSystem.UseScript();
        var factory = WindowRig.Build();
        Assert.True(session.StepUntil(WarningWindowManager.IsVisible, maxFrames: 30));
        var message = factory.GetInstance_WarningWindowManager()!.message_Txt!.Value;
        Assert.Contains($"GameSettings.dat was damaged. It has been set aside as {FileOf("GameSettings.dat.bad")}", message);
        Assert.Contains($"Plays.dat was damaged. It has been set aside as {FileOf("Plays.dat.bad")}", message);
        // Splitting on a phrase gives one more piece than the phrase has occurrences, so exactly
        // one piece after skipping the first means it appears once.
        Assert.Single(message.Split("GameSettings.dat was damaged").Skip(1));

        WarningWindowManager.ReturnToPreviousMenu();
        // Sixty frames give a repeated notice time to show itself after the window was closed.
        session.Step(60);
        Assert.False(WarningWindowManager.IsVisible());
    }

    [Fact]
    public void A_failed_save_is_told_once_in_the_warning_window_with_the_file_and_the_reason_and_logged_as_an_error()
    {
        var store = CreateStore();
        var path = FileOf("GameSettings.dat");
        // A save goes through a .tmp file first, and a folder under that name makes creating it
        // fail while the real file's path stays free.
        Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be created
        Assert.False(store.SaveGameSettings());
        Assert.False(store.SaveGameSettings()); // a screen saving each change again

        InputSystem.UseScript();
        var factory = WindowRig.Build();
        Assert.True(session.StepUntil(WarningWindowManager.IsVisible, maxFrames: 30));
        var message = factory.GetInstance_WarningWindowManager()!.message_Txt!.Value;
        Assert.StartsWith($"GameSettings.dat could not be saved ({path}): ", message);
        Assert.Single(message.Split("could not be saved").Skip(1));
        // Both attempts are logged, although the window told the user of the failure once.
        Assert.Equal(2, log.Count(line => line.level == LogLevel.Error && line.message.StartsWith($"Failed to save {path}: ")));

        // Once a save works again, a later failure is news again.
        WarningWindowManager.ReturnToPreviousMenu();
        session.Step(60);
        Directory.Delete(path + ".tmp");
        // The successful save in between is what resets the notice; without it, the next failure
        // would count as the one already told.
        Assert.True(store.SaveGameSettings());
        Directory.CreateDirectory(path + ".tmp");
        Assert.False(store.SaveGameSettings());
        Assert.True(session.StepUntil(WarningWindowManager.IsVisible, maxFrames: 30));
    }

    [Fact]
    public void A_screen_that_tells_of_its_own_failed_save_keeps_its_message_and_the_file_and_reason_follow()
    {
        var store = CreateStore();
        InputSystem.UseScript();
        var factory = WindowRig.Build();
        session.Step();
        Directory.CreateDirectory(FileOf("Plays.dat.tmp"));
        Assert.False(store.SavePlays());
        // The screen shows its own message in the same frame as the failed save, before any step,
        // so the store's notice has to wait behind it instead of replacing the text.
        WarningWindowManager.ShowWindow("THE PLAYS COULD NOT BE SAVED.");
        session.Step(5);
        Assert.Equal("THE PLAYS COULD NOT BE SAVED.", factory.GetInstance_WarningWindowManager()!.message_Txt!.Value);

        WarningWindowManager.ReturnToPreviousMenu();
        // Closing the screen's message frees the window, and the waiting notice with the file name
        // follows within the allowed frames.
        Assert.True(session.StepUntil(() => WarningWindowManager.IsVisible() && factory.GetInstance_WarningWindowManager()!.message_Txt!.Value.StartsWith("Plays.dat could not be saved"), maxFrames: 120));
    }

    [Fact]
    public void In_the_running_game_the_notice_appears_on_the_title_screen()
    {
        // The damaged file is written before the first scene loads, because the store reads the
        // folder when the game's own start-up creates it.
        File.WriteAllBytes(FileOf("TeamData.dat"), new byte[30_549]);
        GameScenes.RegisterAll();
        // Other tests stand in empty scenes under these names.
        SceneManager.Register(SplashScreenScene.Name, SplashScreenScene.Build);
        SceneManager.Register(SplashScreenScene.TitleScreen, FieldPreviewScene.Build);
        SceneManager.LoadScene(GameScenes.FirstScene);

        Assert.True(session.StepUntil(() => SceneManager.GetActiveScene().Name == SplashScreenScene.TitleScreen, maxFrames: 600));
        // Waits for the title screen first and then for the window, so a notice that never appears
        // there is not mistaken for a slow splash screen.
        Assert.True(session.StepUntil(WarningWindowManager.IsVisible, maxFrames: 60));
        var message = GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!.message_Txt!.Value;
        Assert.Contains(FileOf("TeamData.dat.bad"), message);
    }
}
