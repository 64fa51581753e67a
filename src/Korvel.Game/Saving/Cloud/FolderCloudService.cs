/*
 * Does the cloud manager's sign-in, snapshot and achievement work with plain file operations. Each
 * request that takes or causes file work only queues a closure; Pump, which GooglePlayGamesManager
 * calls every frame from Update, runs it, so without Pump no callback is ever called. A snapshot
 * is reached by Open first, whose answer hands out the CloudSnapshot that Read, Commit and Delete
 * take. I/O and access errors become a failed status, an empty result or a log line, so callers
 * see them only in that form.
 */
using Korvel.Engine.Platform;

namespace Korvel.Saving.Cloud;

/// <summary>
/// Snapshots kept as files in a folder (a synced drive, a network share): one "&lt;name&gt;.snapshot" file each, with
/// its description beside it. Answers arrive on the next frame, as a network service's would. A folder that is missing
/// or cannot be written refuses the sign-in, so the game runs as with no service.
/// </summary>
public sealed class FolderCloudService : ICloudSaveService
{
    public const string SettingsFileName = "CloudSync.txt", FolderKey = "FOLDER";

    /// <summary>The unlocked achievements: one service identifier a line.</summary>
    public const string AchievementsFileName = "Achievements.unlocked";

    private readonly string folder;
    /// <summary>
    /// Runs first in, first out: two commits of one name land in call order, and the later bytes
    /// stay.
    /// </summary>
    private readonly Queue<Action> later = new();

    public FolderCloudService(string folder) => this.folder = folder;

    public string ServiceName => "Folder sync";

    /// <summary>The service the data folder's settings name, or the unavailable one.</summary>
    public static ICloudSaveService FromSettings(string dataFolder)
    {
        string settings = Path.Combine(dataFolder, SettingsFileName);
        if (!File.Exists(settings)) return new UnavailableCloudService();
        try
        {
            // The first line with the key FOLDER decides. Its value is not tested here; a folder
            // that does not exist shows up as a failed sign-in.
            foreach (var line in RegularFiles.ReadAllText(settings, DescriptionBytes).Split('\n'))
                if (Mods.ModManager.SplitLine(line) is (FolderKey, var value)) return new FolderCloudService(value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[FolderCloudService] " + SettingsFileName + " cannot be read: " + e.Message);
        }
        return new UnavailableCloudService();
    }

    public void Activate() { }

    public void Authenticate(Action<CloudStatus> answer) => later.Enqueue(() => answer(CanWrite() ? CloudStatus.Ok : CloudStatus.Failed("FolderNotAvailable")));

    private bool CanWrite()
    {
        try
        {
            // The folder is never created here. Creating and deleting an empty file tests for
            // write access, which existence alone does not show.
            if (!Directory.Exists(folder)) return false;
            string probe = Path.Combine(folder, ".write-test");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A description is one line the game wrote.
    private const long DescriptionBytes = 64 * 1024;

    /// <summary>
    /// "Plays" gives "Plays.snapshot", and its description lies in "Plays.snapshot.txt".
    /// </summary>
    private string FileOf(string name) => Path.Combine(folder, name + ".snapshot");

    public void Open(string name, Action<CloudStatus, CloudSnapshot?> answer) => later.Enqueue(() =>
    {
        // The name becomes part of a path, so it is tested before any snapshot is handed out. A
        // name never committed still opens, with an empty description, which is how a first save
        // gets its snapshot.
        if (!Mods.ModFiles.IsPlainName(name) || !Directory.Exists(folder)) answer(CloudStatus.Failed("OpenFailed"), null);
        else answer(CloudStatus.Ok, new CloudSnapshot(name, ReadDescription(name)));
    });

    private string ReadDescription(string name)
    {
        try
        {
            return File.Exists(FileOf(name) + ".txt") ? RegularFiles.ReadAllText(FileOf(name) + ".txt", DescriptionBytes, folder) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    public void Read(CloudSnapshot snapshot, Action<CloudStatus, byte[]?> answer) => later.Enqueue(() =>
    {
        try
        {
            string file = FileOf(snapshot.Name);
            // A link counts as present even where File.Exists denies it, so it goes through
            // ReadAll instead of passing for a missing snapshot. Missing is a success with no
            // bytes, which LoadCloudData turns into a null record.
            bool present = File.Exists(file) || new FileInfo(file).LinkTarget is not null;
            answer(CloudStatus.Ok, present ? RegularFiles.ReadAll(file, SaveFiles.MaximumSnapshotBytes(snapshot.Name), folder) : []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[FolderCloudService] Read: the snapshot " + snapshot.Name + " is not read: " + e.Message);
            answer(CloudStatus.Failed("ReadFailed"), null);
        }
    });

    public void Commit(CloudSnapshot snapshot, string description, byte[] bytes, Action<CloudStatus, CloudSnapshot?> answer) => later.Enqueue(() =>
    {
        var problem = SaveFiles.Write(FileOf(snapshot.Name), bytes);
        if (problem is not null)
        {
            answer(CloudStatus.Failed("CommitFailed"), null);
            return;
        }
        try
        {
            // Written after the bytes, which are what counts: a failure here is only logged and
            // the commit still succeeds.
            File.WriteAllText(FileOf(snapshot.Name) + ".txt", description);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[FolderCloudService] the description of " + snapshot.Name + " was not written: " + e.Message);
        }
        answer(CloudStatus.Ok, snapshot with { Description = description });
    });

    public void Delete(CloudSnapshot snapshot) => later.Enqueue(() =>
    {
        SaveFiles.DeleteQuietly(FileOf(snapshot.Name));
        SaveFiles.DeleteQuietly(FileOf(snapshot.Name) + ".txt");
    });

    public void UnlockAchievement(string id, Action<bool> answer) => later.Enqueue(() =>
    {
        try
        {
            string path = Path.Combine(folder, AchievementsFileName);
            if (!Directory.Exists(folder))
            {
                answer(false);
                return;
            }
            // Earning repeats the request each time, so an identifier already listed is not
            // appended again.
            if (!UnlockedAchievements().Contains(id)) File.AppendAllText(path, id + "\n");
            answer(true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            answer(false);
        }
    });

    /// <summary>
    /// Reads the file during the call instead of queueing, since the caller needs the result at
    /// once.
    /// </summary>
    public IReadOnlyCollection<string> UnlockedAchievements()
    {
        string path = Path.Combine(folder, AchievementsFileName);
        try
        {
            return File.Exists(path) ? new HashSet<string>(File.ReadAllLines(path).Where(l => l.Length > 0), StringComparer.Ordinal) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public void Pump()
    {
        // Answers queued by answers wait for the next frame.
        for (int n = later.Count; n > 0; n--) later.Dequeue()();
    }
}
