using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Saving.Format;

namespace Korvel.Saving.Cloud;

/// <summary>
/// Mirrors the save store's ten records to cloud snapshots: signs in once a run, loads every snapshot, uploads each
/// record the store saves, deletes a snapshot when the store deletes its file, and once a run brings strictly newer
/// cloud copies onto the device. Local saves win every doubt: stamps are compared in universal time, a copy older
/// than the deletion of its file is never restored, the local file is kept beside before a copy replaces it, and
/// only copies that decode are installed.
/// </summary>
public sealed class GooglePlayGamesManager : Behaviour
{
    public const string DeletionsFileName = "CloudDeletions.txt", KeptSuffix = ".beforecloud";

    /// <summary>The service's identifier of each achievement, by its number; this deployment's registration.</summary>
    public static readonly string[] achievementIds = BuildAchievementIds();

    private static string[] BuildAchievementIds()
    {
        var ids = new string[SGD_Achievements.TotalAchievements];
        for (int i = 0; i < ids.Length; i++) ids[i] = "korvel.achievement." + i.ToString("000", CultureInfo.InvariantCulture);
        return ids;
    }

    /// <summary>Opens the achievements screen over the current scene; the front end installs it.</summary>
    public static Action? OpenAchievementsScreen { get; set; }

    public static GooglePlayGamesManager? Instance;

    internal static void ResetStatics()
    {
        Instance = null;
        OpenAchievementsScreen = null;
    }

    public bool IsAuthenticated { get; private set; }
    public bool IsCloudDataLoaded { get; private set; }

    public SGD_FranchiseData? franchiseData0, franchiseData1, franchiseData2, franchiseData3;
    public SGD_Achievements? achievements;
    public SGD_GameSettings? gameSettings;
    public SGD_ExhibitionSettings? exhibitionSettings;
    public SGD_TeamData? savedTeamData;
    public SGD_Playbooks? playbooks;
    public SGD_Plays? plays;
    public bool hasCopiedData;
    public int pendingCloudLoads;

    /// <summary>The service; the unavailable one unless the data folder's settings name another before the first frame.</summary>
    public ICloudSaveService Service { get; set; } = new UnavailableCloudService();

    /// <summary>What each snapshot's copy did this run (the cloud-sync scene shows it).</summary>
    public readonly Dictionary<string, string> lastAction = new(StringComparer.Ordinal);

    private bool started;

    protected override void Awake() => Singleton.Claim(this, ref Instance, persistent: true);

    protected override void OnDestroy() => Singleton.Release(this, ref Instance);

    protected override void Update()
    {
        if (!started)
        {
            started = true;
            Service.Activate();
            SignIn();
        }
        Service.Pump();
    }

    private void Log(string line) => Debug.Log(Service.ServiceName + ": " + line);

    private void Warn(string line) => Debug.LogWarning(Service.ServiceName + ": " + line);

    public void SignIn() => Service.Authenticate(OnAuthenticated);

    public void OnAuthenticated(CloudStatus status)
    {
        IsAuthenticated = status.Success;
        if (status.Success)
        {
            Log("Signed in successfully.");
            LoadAllCloudData();
            return;
        }
        Warn("Sign-in failed with status " + status.Name);
        IsCloudDataLoaded = true;
    }

    public void LoadAllCloudData()
    {
        pendingCloudLoads = 10;
        for (int slot = 0; slot < 4; slot++)
        {
            int s = slot;
            LoadCloudData<SGD_FranchiseData>("FranchiseData" + s, r => { SetFranchise(s, r); OnCloudLoadComplete(); });
        }
        LoadCloudData<SGD_Achievements>("Achievements", r => { achievements = r; OnCloudLoadComplete(); });
        LoadCloudData<SGD_GameSettings>("GameSettings", r => { gameSettings = r; OnCloudLoadComplete(); });
        LoadCloudData<SGD_ExhibitionSettings>("ExhibitionSettings", r => { exhibitionSettings = r; OnCloudLoadComplete(); });
        LoadCloudData<SGD_TeamData>("TeamData", r => { savedTeamData = r; OnCloudLoadComplete(); });
        LoadCloudData<SGD_Playbooks>("Playbooks", r => { playbooks = r; OnCloudLoadComplete(); });
        LoadCloudData<SGD_Plays>("Plays", r => { plays = r; OnCloudLoadComplete(); });
    }

    private void SetFranchise(int slot, SGD_FranchiseData? record)
    {
        switch (slot)
        {
            case 0: franchiseData0 = record; break;
            case 1: franchiseData1 = record; break;
            case 2: franchiseData2 = record; break;
            default: franchiseData3 = record; break;
        }
    }

    public void LoadCloudData<T>(string snapshotName, Action<T?> callback) where T : SavedGameData, new()
    {
        Service.Open(snapshotName, (status, snapshot) =>
        {
            if (!status.Success || snapshot is null)
            {
                Log("No cloud save found for " + snapshotName);
                callback(null);
                return;
            }
            Service.Read(snapshot, (readStatus, bytes) =>
            {
                if (!readStatus.Success || bytes is not { Length: > 0 })
                {
                    callback(null);
                    return;
                }
                T? record;
                try
                {
                    record = SaveFiles.Decode(bytes, () => new T(), "cloud snapshot " + snapshotName);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Warn("Failed to deserialize " + snapshotName + ": " + e.Message);
                    callback(null);
                    return;
                }
                Log("Loaded cloud data: " + snapshotName);
                callback(record);
            });
        });
    }

    public void OnCloudLoadComplete()
    {
        if (--pendingCloudLoads > 0) return;
        IsCloudDataLoaded = true;
        Log("All cloud data loaded.");
    }

    /// <summary>"/GameSettings.dat" gives "GameSettings"; a name without a dot after its first character stays whole.</summary>
    public static string ToSnapshotName(string fileName)
    {
        string name = fileName.StartsWith('/') ? fileName[1..] : fileName;
        int dot = name.LastIndexOf('.');
        return dot >= 1 ? name[..dot] : name;
    }

    public void SaveCloudData<T>(string fileName, T saveData) where T : SavedGameData
    {
        if (!IsAuthenticated) return;
        string name = ToSnapshotName(fileName);
        // Encoded now: later changes to the record do not reach this upload.
        byte[] bytes = SaveEncoding.EncodeRecord(saveData);
        Service.Open(name, (status, snapshot) =>
        {
            if (!status.Success || snapshot is null)
            {
                Warn("Failed to open snapshot for save: " + name);
                return;
            }
            Service.Commit(snapshot, "Korvel Football - " + name, bytes, (committed, _) =>
            {
                if (committed.Success) Log("Saved cloud data: " + name);
                else Warn("Failed to save cloud data: " + name);
            });
        });
    }

    /// <summary>Deletes the snapshot, and records the deletion whether or not anyone is signed in, so no older copy comes back.</summary>
    public void DeleteCloudData(string fileName)
    {
        string name = ToSnapshotName(fileName);
        RecordDeletion(name, WallClock.UtcNow);
        if (!IsAuthenticated) return;
        Service.Open(name, (status, snapshot) =>
        {
            if (!status.Success || snapshot is null) return;
            Service.Delete(snapshot);
            Log("Deleted cloud data: " + name);
        });
    }

    public SGD_FranchiseData? GetFranchiseData(string slot) => slot switch
    {
        "0" => franchiseData0,
        "1" => franchiseData1,
        "2" => franchiseData2,
        _ => franchiseData3,
    };

    public void UpdateFranchiseData(SGD_FranchiseData data, string saveSlot) =>
        SetFranchise(saveSlot switch { "0" => 0, "1" => 1, "2" => 2, _ => 3 }, data);

    // ---- bringing newer cloud copies onto the device ----

    public void EarnAchievement(int achievementIndex)
    {
        if (!IsAuthenticated)
        {
            Warn("Cannot unlock achievement, not signed in.");
            return;
        }
        if (achievementIndex < 0 || achievementIndex >= achievementIds.Length)
        {
            Warn("Achievement index " + achievementIndex + " is out of range.");
            return;
        }
        if (string.IsNullOrEmpty(achievementIds[achievementIndex]))
        {
            Warn("No ID configured for achievement index " + achievementIndex);
            return;
        }
        Service.UnlockAchievement(achievementIds[achievementIndex], unlocked =>
        {
            if (unlocked) Log("Unlocked achievement " + achievementIndex);
            else Warn("Failed to unlock achievement " + achievementIndex);
        });
    }

    /// <summary>The service's achievements screen, while signed in.</summary>
    public void ShowAchievementsUI()
    {
        if (IsAuthenticated) OpenAchievementsScreen?.Invoke();
    }

    /// <summary>Whether the service holds the achievement of this number as unlocked.</summary>
    public bool IsUnlockedOnService(int achievementIndex) =>
        achievementIndex >= 0 && achievementIndex < achievementIds.Length && Service.UnlockedAchievements().Contains(achievementIds[achievementIndex]);

    public void CopySaveData()
    {
        if (hasCopiedData || SavedGameManager.self is not { } store || !store) return;
        hasCopiedData = true;
        Log("Starting CopySaveData");
        CopyDataIfNewer(gameSettings, store.gameSettings, r => store.gameSettings = r, store.GetGameSettingsPath);
        CopyDataIfNewer(achievements, store.achievements, r => store.achievements = r, store.GetAchievementsPath);
        CopyDataIfNewer(exhibitionSettings, store.exhibitionSettings, r => store.exhibitionSettings = r, store.GetExhibitionSettingsPath);
        // Teams already built from the replaced record would otherwise be served in place of the installed ones.
        CopyDataIfNewer(savedTeamData, store.savedTeamData, r => { store.savedTeamData = r; Teams.TeamDataCache.ClearTeamDataCache(); }, store.GetTeamDataPath);
        // The play library keeps its own lists of the saved plays: they are refilled from the installed copy.
        CopyDataIfNewer(playbooks, store.playbooks, r => { store.playbooks = r; SavedGameManager.PublishToPlayLibrary(); }, store.GetPlaybooksPath);
        CopyDataIfNewer(plays, store.plays, r => { store.plays = r; SavedGameManager.PublishToPlayLibrary(); }, store.GetPlaysPath);
        for (int slot = 0; slot < 4; slot++)
        {
            string digit = slot.ToString(CultureInfo.InvariantCulture);
            if (GetFranchiseData(digit) is not { } cloud) continue;
            string path = store.GetFranchiseDataPath(slot);
            var local = File.Exists(path) ? store.LoadData<SGD_FranchiseData>(path) : null;
            if (!IsNewer(cloud, local, "FranchiseData" + digit)) continue;
            if (Install(store, cloud, path))
            {
                Log("Cloud franchise data (slot " + digit + ") is newer, saved locally");
                lastAction["FranchiseData" + digit] = "copied from the cloud";
            }
        }
        Log("CopySaveData complete");
    }

    public void CopyDataIfNewer<T>(T? cloudData, T? localData, Action<T> setter, Func<string> pathGetter) where T : SavedGameData
    {
        if (cloudData is null || SavedGameManager.self is not { } store) return;
        string name = ToSnapshotName(Path.GetFileName(pathGetter()));
        if (!IsNewer(cloudData, localData, name)) return;
        if (!Install(store, cloudData, pathGetter())) return;
        setter(cloudData);
        Log("Cloud data is newer, updated: " + typeof(T).Name);
        lastAction[name] = "copied from the cloud";
    }

    private bool IsNewer(SavedGameData cloud, SavedGameData? local, string name)
    {
        var cloudStamp = Universal(cloud.timeStamp);
        // A copy made before its file was deleted on this device is what the deletion threw away.
        if (DeletedAt(name) is { } deleted && cloudStamp <= deleted)
        {
            lastAction[name] = "kept deleted";
            return false;
        }
        bool newer = local is null || cloudStamp > Universal(local.timeStamp);
        if (!newer) lastAction[name] = "local kept";
        return newer;
    }

    /// <summary>Stamps are compared as instants: a local stamp is turned to universal time first; the zero stamp stays zero.</summary>
    public static DateTime Universal(DateTime stamp) =>
        stamp.Kind == DateTimeKind.Utc ? stamp
        : stamp == DateTime.MinValue ? DateTime.SpecifyKind(stamp, DateTimeKind.Utc)
        : DateTime.SpecifyKind(stamp, DateTimeKind.Local).ToUniversalTime();

    /// <summary>How many numbered copies of one file later installs keep beside the first one.</summary>
    public const int NumberedCopiesKept = 4;

    // The local file is kept beside before the copy goes over it: a wrong copy can always be undone by hand.
    private static bool Install(SavedGameManager store, SavedGameData cloud, string path)
    {
        if (File.Exists(path))
        {
            try
            {
                KeepLocalCopy(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning("[GooglePlayGamesManager] the local file " + path + " could not be kept, the cloud copy is not installed: " + e.Message);
                return false;
            }
        }
        return store.SaveDataLocally(path, cloud);
    }

    /// <summary>
    /// Copies the file to "&lt;file&gt;.beforecloud" the first time, so the device's own file before any cloud copy
    /// stays for good, and to "&lt;file&gt;.beforecloud.N" (N counting up) after that; only the oldest numbered copies
    /// beyond <see cref="NumberedCopiesKept"/> go, each once a newer one is in place. The path of the new copy.
    /// </summary>
    internal static string KeepLocalCopy(string path)
    {
        string first = path + KeptSuffix;
        if (!File.Exists(first))
        {
            File.Copy(path, first, overwrite: false);
            return first;
        }
        var numbers = NumberedCopies(path);
        int next = numbers.Count == 0 ? 1 : numbers[^1] + 1;
        string copy = first + "." + next.ToString(CultureInfo.InvariantCulture);
        File.Copy(path, copy, overwrite: false);
        for (int i = 0; i < numbers.Count - (NumberedCopiesKept - 1); i++)
            SaveFiles.DeleteQuietly(first + "." + numbers[i].ToString(CultureInfo.InvariantCulture));
        return copy;
    }

    /// <summary>The numbers of the file's numbered copies, lowest (oldest) first.</summary>
    internal static List<int> NumberedCopies(string path)
    {
        var numbers = new List<int>();
        string folder = Path.GetDirectoryName(path) is { Length: > 0 } f ? f : ".";
        string prefix = Path.GetFileName(path) + KeptSuffix + ".";
        foreach (var file in Directory.EnumerateFiles(folder, prefix + "*"))
        {
            // The pattern also matches the unnumbered copy.
            var name = Path.GetFileName(file);
            if (name.Length > prefix.Length && int.TryParse(name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) numbers.Add(n);
        }
        numbers.Sort();
        return numbers;
    }

    // ---- deletions ----

    private static string DeletionsPath => Path.Combine(Application.DataPath, DeletionsFileName);

    // Ten snapshot names and their stamps.
    private const long DeletionsBytes = 64 * 1024;

    public static DateTime? DeletedAt(string snapshotName)
    {
        foreach (var (name, ticks) in ReadDeletions())
            if (name == snapshotName) return new DateTime(ticks, DateTimeKind.Utc);
        return null;
    }

    private static List<(string Name, long Ticks)> ReadDeletions()
    {
        var list = new List<(string, long)>();
        try
        {
            if (!File.Exists(DeletionsPath)) return list;
            foreach (var line in RegularFiles.ReadAllText(DeletionsPath, DeletionsBytes).Split('\n'))
                if (Mods.ModManager.SplitLine(line) is var (name, value) && long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
                    && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
                    list.Add((name, ticks));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[GooglePlayGamesManager] " + DeletionsFileName + " cannot be read: " + e.Message);
        }
        return list;
    }

    public static void RecordDeletion(string snapshotName, DateTime utc)
    {
        var list = ReadDeletions();
        list.RemoveAll(d => d.Name == snapshotName);
        list.Add((snapshotName, utc.Ticks));
        var text = string.Join('\n', list.Select(d => d.Name + "=" + d.Ticks.ToString(CultureInfo.InvariantCulture))) + "\n";
        var problem = SaveFiles.Write(DeletionsPath, System.Text.Encoding.UTF8.GetBytes(text));
        if (problem is not null) Debug.LogWarning("[GooglePlayGamesManager] the deletion of " + snapshotName + " was not recorded: " + problem.Message);
    }
}
