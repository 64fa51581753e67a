/*
 * Drives SavedGameManager against a data folder on disk and checks both the records it holds and
 * the files it leaves: stamping, loading, damaged files, failed writes, franchise slots, teams and
 * deletion. xUnit builds a new instance of the class for each test case, so each has its own
 * HeadlessSession, message lists and fixed clock. CreateStore starts a store, which reads the
 * files already in the folder, so a test that plants a file does it before that call. The clock
 * override and the log event are static and are undone in Dispose.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Saving.Format;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Saving;

public sealed class SavedGameManagerTests : IDisposable
{
    /// <summary>
    /// A fixed time, so that stamps can be compared exactly instead of within a tolerance.
    /// </summary>
    private static readonly DateTime savedAt = new(2025, 3, 1, 18, 30, 0, DateTimeKind.Local);

    private readonly HeadlessSession session = new();
    private readonly List<string> errors = [];
    private readonly List<string> messages = [];

    public SavedGameManagerTests()
    {
        WallClock.Override = () => savedAt;
        Debug.MessageLogged += Collect;
    }

    public void Dispose()
    {
        // The static event would otherwise keep this instance alive and go on filling its lists
        // during later tests.
        Debug.MessageLogged -= Collect;
        WallClock.Override = null;
        session.Dispose();
    }

    private void Collect(LogLevel level, string message)
    {
        messages.Add(message);
        // Errors land in both lists, so a test can search messages for any level.
        if (level == LogLevel.Error) errors.Add(message);
    }

    /// <summary>
    /// Loading happens as the component starts. Do not call this twice without destroying the first
    /// store, unless the test is about that: the second one removes itself.
    /// </summary>
    private static SavedGameManager CreateStore() => new GameObject("Saves").AddComponent<SavedGameManager>();

    private string FileOf(string name) => Path.Combine(session.DataPath, name);

    [Fact]
    public void A_first_start_keeps_every_default_and_writes_nothing()
    {
        var store = CreateStore();
        Assert.Same(store, SavedGameManager.self);
        Assert.Equal(Application.DataPath, store.saveDataPath);
        // Comparing the encoded bytes covers every stored member at once, without an Equals on the
        // record.
        Assert.Equal(Hex.Format(SaveEncoding.Encode(new SGD_GameSettings("/GameSettings"))), Hex.Format(SaveEncoding.Encode(store.gameSettings)));
        Assert.Equal("/FranchiseData", store.franchiseData.fileName);
        Assert.Empty(Directory.GetFiles(session.DataPath));
    }

    [Fact]
    public void Saved_settings_are_stamped_and_read_back_as_the_same_record()
    {
        var store = CreateStore();
        store.gameSettings.CrowdVolume = 0.2f;
        store.gameSettings.userName = "someone";
        Assert.True(store.SaveGameSettings());
        Assert.True(File.Exists(FileOf("GameSettings.dat")));
        // Saving changes the held record as well as the file: it sets the time and version and
        // blanks the user name that was "someone" above.
        Assert.Equal((savedAt, "Release v2.08", ""), (store.gameSettings.timeStamp, store.gameSettings.gameVersion, store.gameSettings.userName));
        // Encoded after the save, so that the new stamp is part of the bytes compared below.
        var written = SaveEncoding.Encode(store.gameSettings);

        // Fresh defaults take the record's place, so the 0.2 volume can come back from the file
        // alone.
        store.gameSettings = new SGD_GameSettings("/GameSettings");
        Assert.Equal(SaveFileStatus.Loaded, store.LoadGameSettings());
        Assert.Equal(Hex.Format(written), Hex.Format(SaveEncoding.Encode(store.gameSettings)));
        Assert.Empty(Directory.GetFiles(session.DataPath, "*.tmp"));
    }

    [Fact]
    public void A_new_store_reads_the_settings_saved_by_the_last_one()
    {
        var first = CreateStore();
        first.gameSettings.TimeBetweenPlays = 3;
        first.exhibitionSettings.WindIndex = 2;
        first.SaveGameSettings();
        first.SaveExhibitionSettings();
        // The first store must be gone before the next is made, or the new one would destroy
        // itself as a duplicate.
        EngineObject.DestroyImmediate(first.GameObject);

        var second = CreateStore();
        Assert.Equal((3, 2), (second.gameSettings.TimeBetweenPlays, second.exhibitionSettings.WindIndex));
    }

    /// <summary>
    /// Three kinds of damage: 0 leaves an empty file, 40 cuts it after 40 bytes, and 300 selects a
    /// file with a changed tail.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(300)]
    public void A_damaged_settings_file_is_kept_as_bad_reported_and_the_held_record_stays(int keptBytes)
    {
        var store = CreateStore();
        store.gameSettings.CrowdVolume = 0.2f;
        store.SaveGameSettings();
        var path = FileOf("GameSettings.dat");
        // For 0 and 40 this is the final content. For 300 the cut is at 150, so the saved file
        // must be at least that long or the range throws.
        var damaged = File.ReadAllBytes(path)[..Math.Min(keptBytes, 150)];
        // Replaces the cut made above with 73 bytes: the first 70 of the good file and three
        // others.
        if (keptBytes == 300) damaged = [.. File.ReadAllBytes(path)[..70], 0x84, 0xFF, 0x7F];
        File.WriteAllBytes(path, damaged);
        SaveFileProblem? reported = null;
        store.FileProblem += problem => reported = problem;

        Assert.Equal(SaveFileStatus.Damaged, store.LoadGameSettings());
        // A failed load must not touch the held record; 0.2 is the value set before the save, not
        // a default.
        Assert.Equal(0.2f, store.gameSettings.CrowdVolume);
        // The copy must match the damaged bytes exactly, so nothing of the player's file is lost.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".bad"));
        Assert.Equal(path, reported!.Path);
        Assert.False(reported.WhileSaving);
        Assert.Contains(errors, line => line.StartsWith($"Failed to deserialize {store.GetGameSettingsPath()}: "));
    }

    [Fact]
    public void A_damaged_file_at_start_up_leaves_the_defaults()
    {
        // Written before the store exists, so the damage is met by the load at start-up and not by
        // an explicit call.
        File.WriteAllBytes(FileOf("ExhibitionSettings.dat"), [0x0E, 0x04]);
        var store = CreateStore();
        Assert.Equal(1, store.exhibitionSettings.DefDifficulty);
        Assert.NotNull(store.LastProblem);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_record_and_reports_it()
    {
        var store = CreateStore();
        store.SaveGameSettings();
        var path = FileOf("GameSettings.dat");
        var before = File.ReadAllBytes(path);
        Directory.CreateDirectory(path + ".tmp"); // the temporary file cannot be created
        // Changed after the good save, so the old file and the held record differ and the asserts
        // below can tell which of them was kept.
        store.gameSettings.CrowdVolume = 0.9f;

        Assert.False(store.SaveGameSettings());
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(0.9f, store.gameSettings.CrowdVolume);
        Assert.True(store.LastProblem!.WhileSaving);
        Assert.Contains(errors, line => line.StartsWith($"Failed to save {path}"));
    }

    [Fact]
    public void While_another_run_holds_the_data_folder_nothing_is_written_or_deleted_and_the_failure_is_reported()
    {
        var store = CreateStore();
        Assert.True(store.SaveGameSettings());
        var path = FileOf("GameSettings.dat");
        var before = File.ReadAllBytes(path);
        // An open handle with FileShare.None plays the other run: no second open of the lock file
        // succeeds while it lives.
        using var otherRun = new FileStream(FileOf(DataFolderLock.FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        try
        {
            Assert.False(DataFolderLock.TryAcquire(Application.DataPath));
            store.gameSettings.CrowdVolume = 0.1f;
            Assert.False(store.SaveGameSettings());
            // Gives no result to check here; the unchanged bytes below show that the file was not
            // deleted.
            store.DeleteGameSettings();
            Assert.Equal(before, File.ReadAllBytes(path));
            Assert.Equal((path, true), (store.LastProblem!.Path, store.LastProblem.WhileSaving));
            Assert.Contains("another run of the game is using the data folder", store.LastProblem.Message);
        }
        finally
        {
            // The lock is reached through static calls, not through the store, so it is released
            // even when an assert throws.
            DataFolderLock.Release();
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_not_taken_for_another_run_and_each_save_tells_its_own_reason()
    {
        var store = CreateStore();
        // A plain file takes the folder's name, so nothing can be created below it. That also
        // makes TryAcquire fail, but for a reason other than a held lock.
        var notAFolder = FileOf("Data");
        File.WriteAllText(notAFolder, "a file where the data folder belongs");
        store.saveDataPath = notAFolder;
        try
        {
            Assert.False(DataFolderLock.TryAcquire(notAFolder));
            Assert.False(store.SaveGameSettings());
            // The problem names the file that was to be written: the data path, then the record's
            // name "/GameSettings", then ".dat".
            Assert.Equal((notAFolder + "/GameSettings.dat", true), (store.LastProblem!.Path, store.LastProblem.WhileSaving));
            Assert.DoesNotContain("another run", store.LastProblem.Message);
            Assert.Contains("already exists", store.LastProblem.Message);
        }
        finally
        {
            DataFolderLock.Release();
        }
    }

    [Fact]
    public void The_name_stored_in_a_file_never_decides_where_it_is_written()
    {
        var outside = Path.Combine(session.DataPath, "..", "escaped");
        // Joined to the data path, this name would lead one folder up. The 4 marks the record, to
        // show that its other values are still accepted.
        var forged = new SGD_GameSettings("/../escaped") { TimeBetweenPlays = 4 };
        File.WriteAllBytes(FileOf("GameSettings.dat"), SaveEncoding.Encode(forged));

        var store = CreateStore();
        // Loading takes the values but puts the store's own file name back, so the next save stays
        // inside the folder.
        Assert.Equal((4, "/GameSettings"), (store.gameSettings.TimeBetweenPlays, store.gameSettings.fileName));
        store.SaveGameSettings();
        Assert.False(File.Exists(outside + ".dat"));
        Assert.Equal(["GameSettings.dat"], Directory.GetFiles(session.DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void Franchise_slots_have_their_own_files()
    {
        var store = CreateStore();
        store.FranchiseSlot = 2;
        // The setter passes the choice on as text in PersistentData, where the getter also looks
        // for it.
        Assert.Equal("2", PersistentData.saveSlot);
        Assert.False(store.FranchiseSlotExists(2));
        Assert.True(store.SaveFranchiseData());
        Assert.True(File.Exists(FileOf("FranchiseData2.dat")));
        Assert.Equal((true, false), (store.FranchiseSlotExists(2), store.FranchiseSlotExists(1)));
        // An index of -1 asks for the slot now chosen, here 2.
        Assert.Equal("/FranchiseData2.dat", store.GetFranchiseFileName(-1));

        // A slot outside the range is ignored and the last valid choice stays; asking whether -3
        // exists answers false instead of throwing.
        store.FranchiseSlot = 7;
        Assert.Equal(2, store.FranchiseSlot);
        Assert.False(store.FranchiseSlotExists(-3));

        // Puts a new record in place before the load, which then reads slot 2: the refused 7 left
        // that choice alone.
        store.CreateNewFranchiseData();
        Assert.Equal(SaveFileStatus.Loaded, store.LoadFranchiseData());
        Assert.Equal(savedAt, store.franchiseData.timeStamp);

        // The cross-scene slot text is the one the store follows.
        PersistentData.saveSlot = "3";
        Assert.Equal((3, "/FranchiseData3.dat"), (store.FranchiseSlot, store.GetFranchiseFileName(-1)));
    }

    /// <summary>
    /// Covers absent text and numbers that are no slot. Each gives -1, which blocks saving and
    /// loading alike.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("7")]
    [InlineData("12")]
    public void With_no_valid_slot_chosen_the_franchise_record_is_neither_written_nor_read(string? slotText)
    {
        var store = CreateStore();
        PersistentData.saveSlot = slotText;
        var held = store.franchiseData;
        Assert.Equal(-1, store.FranchiseSlot);
        Assert.False(store.SaveFranchiseData());
        // With no slot the load reports Missing, not Damaged, and the same held object stays in
        // use.
        Assert.Equal(SaveFileStatus.Missing, store.LoadFranchiseData());
        Assert.Same(held, store.franchiseData);
        Assert.Empty(Directory.GetFiles(session.DataPath, "FranchiseData*"));
        Assert.Contains("[SavedGameManager] SaveFranchiseData: no franchise slot is chosen, nothing is written", messages);
    }

    [Fact]
    public void Deleting_all_save_data_removes_the_files_and_restores_defaults()
    {
        var store = CreateStore();
        store.gameSettings.TimeBetweenPlays = 3;
        store.achievements.EarnAchievement(1);
        store.SaveGameSettings();
        store.SaveAchievements();
        store.SaveExhibitionSettings();
        store.FranchiseSlot = 1;
        store.SaveFranchiseData();
        var franchise = store.franchiseData;

        store.DeleteAllSaveGameData();
        Assert.Empty(Directory.GetFiles(session.DataPath));
        Assert.Equal(7, store.gameSettings.TimeBetweenPlays);
        Assert.False(store.achievements.achievementEarnedStatus[1]);
        // The franchise file is deleted, but the held franchise record stays the same object,
        // unlike the settings and achievements, whose values go back to defaults.
        Assert.Same(franchise, store.franchiseData);
        store.DeleteAllSaveGameData(); // nothing left to delete is no error
    }

    [Fact]
    public void Only_the_video_reset_tells_the_listeners()
    {
        var store = CreateStore();
        int calls = 0;
        // The listener is on the store while the resets are called on the settings record, so this
        // also covers the link between the two.
        store.onVideoSettingsChanged += () => calls++;
        store.gameSettings.SetDefaultAudioSettings();
        store.gameSettings.SetDefaultGameSettings();
        store.gameSettings.SetDefaultPenaltySettings();
        store.gameSettings.SetDefaultDataSettings();
        Assert.Equal(0, calls);
        store.gameSettings.SetDefaultVideoSettings();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_second_store_destroys_itself()
    {
        var first = CreateStore();
        var second = CreateStore();
        // The step lets the second store's removal take effect. The asserts below use the engine
        // object's conversion to bool, which is false once it is destroyed, though the C#
        // reference is not null.
        session.Step();
        Assert.True(first);
        Assert.False(second);
        Assert.Same(first, SavedGameManager.self);
    }

    [Fact]
    public void Saved_teams_come_back_with_their_shared_roster_and_unsaved_ones_are_built_each_time()
    {
        var store = CreateStore();
        Assert.Same(store, TeamAssetManager.SavedTeams);
        var built = store.LoadTeamData("DEFAULT_ATLANTA");
        // A team that was never saved is built anew on each call, so changing one result does not
        // affect the next.
        Assert.NotSame(built, store.LoadTeamData("DEFAULT_ATLANTA"));
        Assert.False(store.savedTeamData.DoesTeamIDExist("DEFAULT_ATLANTA"));

        // Teams are stored by this ID, so a new one makes the changed copy a saved team of its
        // own.
        built.TeamID = "USER_COPY";
        Assert.True(store.SaveTeamData(built));
        Assert.Contains("Saving team data: USER_COPY", messages);
        EngineObject.DestroyImmediate(store.GameObject);

        var next = CreateStore();
        var read = next.LoadTeamData("USER_COPY");
        // A saved team is the held object itself: two loads give one instance, and a change to it
        // is seen by both callers.
        Assert.Same(read, next.LoadTeamData("USER_COPY"));
        Assert.Equal(["USER_COPY"], next.savedTeamData.teamIDList);
        // The roster and the depth chart's roster must be one object after reading. Two equal
        // copies would drift apart at the first change.
        Assert.Same(read.MainRoster, read.TeamDepthChart!.MainRoster);
        Assert.Equal(built.MainRoster!.GetPlayer(0)!.LastName, read.MainRoster!.GetPlayer(0)!.LastName);
    }

    [Fact]
    public void Deleting_a_team_that_is_not_saved_still_rewrites_the_file_and_delete_all_empties_the_record_in_place()
    {
        var store = CreateStore();
        store.SaveTeamData(new TeamData { TeamID = "USER_A" });
        var saved = store.savedTeamData;
        // True reports the rewrite of the file, not that a team was found.
        Assert.True(store.DeleteTeamData("USER_NONE"));
        // Decodes the file itself, so the check does not rest on the record in memory.
        Assert.True(SaveEncoding.Decode<SGD_TeamData>(File.ReadAllBytes(FileOf("TeamData.dat")))!.DoesTeamIDExist("USER_A"));

        store.playbooks.AddOrUpdatePlaybook(new Korvel.PlayModel.PlaybookDataOffense { PlaybookName = "P" });
        store.SavePlaybooks();
        store.DeleteAllSaveGameData();
        // The record is emptied, not replaced, so code that already holds a reference sees the
        // empty list too.
        Assert.Same(saved, store.savedTeamData);
        Assert.Equal(0, store.CountNumberOfUserCreatedTeams());
        Assert.Equal(0, store.playbooks.GetCountOfAllPlaybooks());
        Assert.Empty(Directory.GetFiles(session.DataPath));
    }
}
