/*
 * Runs the save store and the cloud manager against a folder acting as the cloud, and checks which
 * copy wins when a device and the cloud hold different records. Run is the usual path: it starts a
 * session on a named device folder, attaches a service, waits for the cloud loads and hands over
 * to the test's body. Running a device name again finds the files its earlier run left, and two
 * names sharing the cloud folder behave as two devices. Stamps decide the copying, so tests that
 * need an older or newer record set WallClock.Override around the save.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Saving.Cloud;

namespace Korvel.Tests.Saving.Cloud;

public sealed class CloudSyncTests : IDisposable
{
    /// <summary>
    /// A new Guid gives each test instance a folder of its own, so devices and cloud copies of one
    /// test cannot show up in another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "korvel-cloud-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = [];

    public CloudSyncTests()
    {
        // The cloud folder must exist before a service is built over it, because a missing one
        // counts as not available. Creating it also creates root, which some tests write to
        // directly.
        Directory.CreateDirectory(Path.Combine(root, "cloud"));
        Debug.MessageLogged += Collect;
    }

    public void Dispose()
    {
        Debug.MessageLogged -= Collect;
        Directory.Delete(root, recursive: true);
    }

    private void Collect(LogLevel level, string message) => log.Add(message);

    private string CloudFolder => Path.Combine(root, "cloud");

    /// <summary>One run of the game on a device (its own data folder) with the given service, stepped until the loads answered.</summary>
    private void Run(string device, ICloudSaveService service, Action<SavedGameManager, GooglePlayGamesManager, HeadlessSession> body)
    {
        // The session is told not to make a private data folder, since the device folder set on
        // the next line has to outlive it for a later Run to find the same files.
        using var session = new HeadlessSession(privateDataFolder: false);
        Application.OverrideDataPath(Path.Combine(root, device));
        try
        {
            var store = new GameObject("Saves").AddComponent<SavedGameManager>();
            var cloud = new GameObject("Cloud").AddComponent<GooglePlayGamesManager>();
            cloud.Service = service;
            // The body may rely on the cloud's records having been read. With an unavailable
            // service the manager also reports them as loaded, so this wait ends there too.
            Assert.True(session.StepUntil(() => cloud.IsCloudDataLoaded, 30));
            body(store, cloud, session);
        }
        finally
        {
            // The override is static, so it is cleared even when an assertion in the body throws;
            // otherwise later tests would read and write in this device's folder.
            Application.OverrideDataPath(null);
        }
    }

    [Fact]
    public void With_no_service_the_data_counts_as_loaded_at_once_and_nothing_is_copied()
    {
        Run("a", new UnavailableCloudService(), (store, cloud, _) =>
        {
            Assert.False(cloud.IsAuthenticated);
            store.SaveGameSettings();
            // With nothing loaded from a cloud there is no record to compare, so the call logs its
            // start and leaves the local data alone.
            cloud.CopySaveData();
            Assert.Null(cloud.gameSettings);
        });
        Assert.Contains("Cloud saves: Sign-in failed with status NotAvailable", log);
        Assert.Contains("Cloud saves: Starting CopySaveData", log);
        Assert.DoesNotContain(log, l => l.Contains("is newer", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_on_one_device_reaches_another_and_equal_stamps_copy_nothing_the_next_time()
    {
        Run("first", new FolderCloudService(CloudFolder), (store, cloud, session) =>
        {
            // Flipping the flag gives a value that differs from the default, so the second device
            // cannot show it without having received the cloud copy.
            store.gameSettings.KickoffOutOfBounds = !store.gameSettings.KickoffOutOfBounds;
            store.SaveGameSettings();
            // The upload follows the save over the next frames; ending the session at once could
            // leave the folder without the snapshot.
            session.Step(3);
        });
        Assert.True(File.Exists(Path.Combine(CloudFolder, "GameSettings.snapshot")));
        Assert.Equal("Korvel Football - GameSettings", File.ReadAllText(Path.Combine(CloudFolder, "GameSettings.snapshot.txt")));
        // Declared outside the lambdas so that the value seen in one run can be compared in the
        // next, where the session and its objects are new.
        bool wanted = false;
        Run("second", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            wanted = cloud.gameSettings!.KickoffOutOfBounds;
            cloud.CopySaveData();
            // The store takes over the cloud's record object itself, and the check after it shows
            // that the record was written to the device's file as well.
            Assert.Same(cloud.gameSettings, store.gameSettings);
            Assert.True(File.Exists(store.GetGameSettingsPath()));
        });
        Assert.Contains("Folder sync: Cloud data is newer, updated: SGD_GameSettings", log);
        log.Clear();
        // The device now starts from the file the previous copy wrote, which carries the cloud
        // record's stamp. Equal stamps mean neither side is newer, so no update may be logged.
        Run("second", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            Assert.Equal(wanted, store.gameSettings.KickoffOutOfBounds);
            cloud.CopySaveData();
        });
        Assert.DoesNotContain(log, l => l.Contains("is newer", StringComparison.Ordinal));
    }

    [Fact]
    public void A_newer_cloud_copy_keeps_the_local_file_beside_and_a_newer_local_record_stays()
    {
        Run("old", new FolderCloudService(CloudFolder), (store, _, session) => { store.SavePlays(); session.Step(3); });
        // Saving without a service keeps the backdated record out of the cloud. The device then
        // holds a stamp of 2000 against the present-day one that the first run uploaded.
        Run("device", new UnavailableCloudService(), (store, _, _) =>
        {
            WallClock.Override = () => new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
            try { store.SavePlays(); }
            finally { WallClock.Override = null; }
        });
        Run("device", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            cloud.CopySaveData();
            Assert.True(File.Exists(store.GetPlaysPath() + GooglePlayGamesManager.KeptSuffix));
            Assert.Same(cloud.plays, store.plays);
        });
        Run("newer", new UnavailableCloudService(), (store, _, _) =>
        {
            // The stamp lies one day ahead, so this local record is newer than the cloud copy and
            // must survive CopySaveData as the same object.
            WallClock.Override = () => DateTime.Now.AddDays(1);
            try { store.SavePlays(); }
            finally { WallClock.Override = null; }
        });
        Run("newer", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            var before = store.plays;
            cloud.CopySaveData();
            Assert.Same(before, store.plays);
        });
    }

    [Fact]
    public void A_newer_cloud_team_replaces_one_the_team_cache_already_built()
    {
        Run("first", new FolderCloudService(CloudFolder), (store, _, session) =>
        {
            var team = store.LoadTeamData("DEFAULT_ATLANTA");
            // Renaming the built-in team gives the cloud an id that the second device has no saved
            // data for.
            team.TeamID = "USER_CLOUD";
            store.SaveTeamData(team);
            session.Step(3);
        });
        Run("second", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            // Asking before the copy makes the cache build and hold a team for this id. If
            // CopySaveData left that entry in place, the second request would return the same
            // stale object.
            var built = Korvel.Teams.TeamDataCache.GetTeam("USER_CLOUD");
            cloud.CopySaveData();
            var served = Korvel.Teams.TeamDataCache.GetTeam("USER_CLOUD");
            Assert.NotSame(built, served);
            Assert.Same(store.savedTeamData.GetTeamData("USER_CLOUD"), served);
        });
    }

    [Fact]
    public void Newer_cloud_plays_reach_the_play_librarys_lists_at_once()
    {
        Run("first", new FolderCloudService(CloudFolder), (store, _, session) =>
        {
            var library = new GameObject("Plays").AddComponent<Plays>();
            store.plays.AddPlay(SavedPlaysTests.CustomPlay(library, 303));
            store.SavePlays();
            session.Step(3);
        });
        Run("second", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            // The library is created before the copy, so its lists are filled from the empty local
            // record and can show the play only if CopySaveData refreshes them.
            var library = new GameObject("Plays").AddComponent<Plays>();
            Assert.Empty(library.customOffensivePlays.GetPlays());
            cloud.CopySaveData();
            Assert.Equal(["CUSTOM 303"], library.customOffensivePlays.GetPlays().Select(p => p.GetPlayName()));
        });
    }

    [Fact]
    public void Two_newer_cloud_copies_in_a_row_keep_the_device_original_and_the_copy_each_replaced()
    {
        // Saves the plays under a chosen stamp. The clock is released in the finally block because
        // it is static and would otherwise stamp later saves too.
        static void SaveOn(SavedGameManager store, DateTime stamp)
        {
            WallClock.Override = () => stamp;
            try { store.SavePlays(); }
            finally { WallClock.Override = null; }
        }

        // The stamps rise from 2000 to 2010 to 2020. The first copy moves the 2000 file to the
        // plain kept name and installs 2010; the second finds that name taken, keeps 2010 under
        // the suffix .1 and installs 2020.
        Run("device", new UnavailableCloudService(), (store, _, _) => SaveOn(store, new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local)));
        var original = File.ReadAllBytes(Path.Combine(root, "device", "Plays.dat"));
        Run("other", new FolderCloudService(CloudFolder), (store, _, session) => { SaveOn(store, new DateTime(2010, 1, 1, 0, 0, 0, DateTimeKind.Local)); session.Step(3); });
        Run("device", new FolderCloudService(CloudFolder), (_, cloud, _) => cloud.CopySaveData());
        var firstCloudCopy = File.ReadAllBytes(Path.Combine(root, "device", "Plays.dat"));
        Run("other", new FolderCloudService(CloudFolder), (store, _, session) => { SaveOn(store, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Local)); session.Step(3); });
        Run("device", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            cloud.CopySaveData();
            string kept = store.GetPlaysPath() + GooglePlayGamesManager.KeptSuffix;
            Assert.Equal(original, File.ReadAllBytes(kept));
            Assert.Equal(firstCloudCopy, File.ReadAllBytes(kept + ".1"));
            Assert.NotEqual(firstCloudCopy, File.ReadAllBytes(store.GetPlaysPath()));
        });
    }

    [Fact]
    public void Kept_copies_are_bounded_and_only_the_oldest_numbered_ones_go()
    {
        string path = Path.Combine(root, "Plays.dat");
        // Install 0 takes the plain kept name and installs 1 to 6 take numbers. Four numbered
        // copies may remain, so 1 and 2 are dropped and 3 to 6 stay, while the plain copy with the
        // oldest content is spared.
        for (int install = 0; install < 7; install++)
        {
            File.WriteAllText(path, "install " + install);
            GooglePlayGamesManager.KeepLocalCopy(path);
        }
        Assert.Equal("install 0", File.ReadAllText(path + GooglePlayGamesManager.KeptSuffix));
        Assert.Equal([3, 4, 5, 6], GooglePlayGamesManager.NumberedCopies(path));
        Assert.Equal("install 6", File.ReadAllText(path + GooglePlayGamesManager.KeptSuffix + ".6"));
    }

    [Fact]
    public void The_report_reads_a_damaged_slot_once_and_again_only_when_its_file_changes()
    {
        Run("device", new UnavailableCloudService(), (store, cloud, _) =>
        {
            string path = store.GetFranchiseDataPath(2);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, [0x0E, 0x04, 0x01]);
            var slots = new CloudSyncScene.LocalSlots();
            // The same slots object is passed for all 120 calls, because it remembers what was
            // read; the damaged file must be tried and logged once, not once per frame.
            for (int frame = 0; frame < 120; frame++) CloudSyncScene.Lines(cloud, store, slots);
            Assert.Equal(1, slots.Reads);
            Assert.Single(log, line => line.StartsWith("Failed to deserialize " + path, StringComparison.Ordinal));

            // Four bytes instead of three change the file's length as well as its content, and
            // that leads to a second read.
            File.WriteAllBytes(path, [0x0E, 0x04, 0x01, 0x02]);
            CloudSyncScene.Lines(cloud, store, slots);
            Assert.Equal(2, slots.Reads);
            // A missing file needs no reading: the report shows the slot as having no local data
            // and the count stays at 2.
            File.Delete(path);
            Assert.Contains(CloudSyncScene.Lines(cloud, store, slots), line => line.StartsWith("FranchiseData2 ", StringComparison.Ordinal) && line.Contains("local —", StringComparison.Ordinal));
            Assert.Equal(2, slots.Reads);
        });
    }

    [Fact]
    public void A_snapshot_linked_out_of_the_cloud_folder_or_larger_than_its_kind_allows_is_not_loaded()
    {
        Run("first", new FolderCloudService(CloudFolder), (store, _, session) => { store.SaveGameSettings(); store.SavePlays(); session.Step(3); });
        string outside = Path.Combine(root, "outside.snapshot");
        File.Move(Path.Combine(CloudFolder, "GameSettings.snapshot"), outside);
        File.CreateSymbolicLink(Path.Combine(CloudFolder, "GameSettings.snapshot"), outside);
        // Setting the length is enough to make the snapshot 1,048,577 bytes, one over the limit
        // for this kind, without writing any content.
        using (var big = File.Create(Path.Combine(CloudFolder, "Achievements.snapshot"))) big.SetLength(RegularFiles.Megabyte + 1);
        Run("second", new FolderCloudService(CloudFolder), (_, cloud, _) =>
        {
            Assert.Null(cloud.gameSettings);
            Assert.Null(cloud.achievements);
            // The plays snapshot was left untouched and still loads, so refusing two snapshots
            // does not stop the others.
            Assert.NotNull(cloud.plays);
        });
        Assert.Contains(log, line => line.StartsWith("[FolderCloudService] Read: the snapshot GameSettings is not read: it is a link to " + outside, StringComparison.Ordinal));
        Assert.Contains(log, line => line.StartsWith("[FolderCloudService] Read: the snapshot Achievements is not read: it holds 1048577 bytes", StringComparison.Ordinal));
    }

    [Fact]
    public void A_slot_deleted_while_signed_out_does_not_come_back_from_an_older_copy()
    {
        Run("device", new FolderCloudService(CloudFolder), (store, _, session) =>
        {
            store.FranchiseSlot = 1;
            store.SaveFranchiseData();
            session.Step(3);
        });
        // Without a service the deletion cannot reach the cloud, so the folder still holds the
        // snapshot of slot 1 when the device signs in again.
        Run("device", new UnavailableCloudService(), (store, _, _) => store.DeleteFranchiseData(1));
        Run("device", new FolderCloudService(CloudFolder), (store, cloud, _) =>
        {
            // Shows that the cloud copy was loaded, so the file's absence below comes from the
            // decision to keep the slot deleted and not from a missing snapshot.
            Assert.NotNull(cloud.GetFranchiseData("1"));
            cloud.CopySaveData();
            Assert.False(File.Exists(store.GetFranchiseDataPath(1)));
            Assert.Equal("kept deleted", cloud.lastAction["FranchiseData1"]);
        });
    }

    [Fact]
    public void A_damaged_snapshot_is_left_out_with_a_warning()
    {
        // The two files take different paths: five bytes that make no record produce a warning,
        // while an empty file counts as no data and is passed over quietly.
        File.WriteAllBytes(Path.Combine(CloudFolder, "Playbooks.snapshot"), [1, 2, 3, 4, 5]);
        File.WriteAllBytes(Path.Combine(CloudFolder, "Plays.snapshot"), []);
        Run("device", new FolderCloudService(CloudFolder), (_, cloud, _) =>
        {
            Assert.Null(cloud.playbooks);
            Assert.Null(cloud.plays);
        });
        Assert.Contains(log, l => l.StartsWith("Folder sync: Failed to deserialize Playbooks: ", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("deserialize Plays", StringComparison.Ordinal));
        Assert.Contains("Folder sync: All cloud data loaded.", log);
    }

    [Fact]
    public void A_missing_folder_is_not_available()
    {
        Run("device", new FolderCloudService(Path.Combine(root, "no such folder")), (_, cloud, _) => Assert.False(cloud.IsAuthenticated));
        Assert.IsType<UnavailableCloudService>(FolderCloudService.FromSettings(Path.Combine(root, "no data folder")));
    }

    /// <summary>
    /// The last dot marks the extension, so a.b.c becomes a.b. A dot in first place is not treated
    /// as one, which keeps .dat from shrinking to an empty name.
    /// </summary>
    [Theory]
    [InlineData("/GameSettings.dat", "GameSettings")]
    [InlineData("FranchiseData2.dat", "FranchiseData2")]
    [InlineData("/NoDot", "NoDot")]
    [InlineData(".dat", ".dat")]
    [InlineData("a.b.c", "a.b")]
    public void Snapshot_names_drop_the_leading_slash_and_the_last_extension(string file, string name) =>
        Assert.Equal(name, GooglePlayGamesManager.ToSnapshotName(file));

    [Fact]
    public void Stamps_compare_as_instants_and_unknown_slots_are_the_last()
    {
        var local = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        Assert.Equal(local.ToUniversalTime(), GooglePlayGamesManager.Universal(local));
        var utc = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(utc, GooglePlayGamesManager.Universal(utc));
        using var session = new HeadlessSession();
        var cloud = new GameObject("Cloud").AddComponent<GooglePlayGamesManager>();
        var record = new Korvel.Franchise.SGD_FranchiseData();
        // A slot name without a slot of its own falls to the last one, so the record stored under
        // 3 is also the answer for 7.
        cloud.UpdateFranchiseData(record, "3");
        Assert.Same(record, cloud.GetFranchiseData("7"));
    }
}
