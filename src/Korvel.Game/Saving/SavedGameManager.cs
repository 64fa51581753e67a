using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving.Format;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Saving;

/// <summary>
/// Owns every saved record: one of each kind in memory, each read from and written whole to its own
/// file in the data folder. Callers change a record in place and then call its save.
/// A file's path always comes from the record's kind (and slot), never from the name stored in the file.
/// </summary>
public sealed class SavedGameManager : Behaviour, ISavedTeamStore
{
    public const string GameSettingsFileName = "/GameSettings";
    public const string AchievementsFileName = "/Achievements";
    public const string ExhibitionSettingsFileName = "/ExhibitionSettings";
    public const string TeamDataFileName = "/TeamData";
    public const string PlaybooksFileName = "/Playbooks";
    public const string PlaysFileName = "/Plays";
    public const string FranchiseDataFileName = "/FranchiseData";
    public const int FranchiseSlotCount = 4;

    public static SavedGameManager? self;

    internal static void ResetStatics() => self = null;

    // Made when the store wakes: building the settings here would signal the previous store's listeners.
    public SGD_FranchiseData franchiseData = null!;
    public SGD_Achievements achievements = null!;
    public SGD_GameSettings gameSettings = null!;
    public SGD_ExhibitionSettings exhibitionSettings = null!;
    public SGD_TeamData savedTeamData = null!;
    public SGD_Playbooks playbooks = null!;
    public SGD_Plays plays = null!;

    public string saveDataPath = "";
    public readonly string saveFileExt = ".dat";

    /// <summary>Runs when the game settings' video group is reset to its defaults.</summary>
    public event Action? onVideoSettingsChanged;

    /// <summary>A file failed to load or save; the held record was kept. Screens listen to tell the user.</summary>
    public event Action<SaveFileProblem>? FileProblem;

    /// <summary>The most recent load or save failure, or null.</summary>
    public SaveFileProblem? LastProblem { get; private set; }

    /// <summary>
    /// The current franchise slot as a number: <see cref="PersistentData.saveSlot"/> (the one holder of it, the slot's
    /// digit as text) read back, or -1 while no slot is chosen. Setting it writes that text; a slot that does not
    /// exist is refused.
    /// </summary>
    public int FranchiseSlot
    {
        get => PersistentData.saveSlot is { Length: 1 } text && IsSlot(text[0] - '0') ? text[0] - '0' : -1;
        set
        {
            if (!IsSlot(value))
            {
                Debug.LogWarning($"[SavedGameManager] FranchiseSlot: slot {value} does not exist, keeping slot {FranchiseSlot}");
                return;
            }
            PersistentData.saveSlot = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true)) return;
        CreateSaveDataObjects();
        TeamAssetManager.SavedTeams = this;
    }

    protected override void OnDestroy()
    {
        if (!Singleton.Release(this, ref self)) return;
        if (TeamAssetManager.SavedTeams == this) TeamAssetManager.SavedTeams = TextOnlyTeamStore.Instance;
    }

    private void CreateSaveDataObjects()
    {
        saveDataPath = Application.DataPath;
        CreateNewFranchiseData();
        gameSettings = new SGD_GameSettings(GameSettingsFileName);
        achievements = new SGD_Achievements(AchievementsFileName);
        exhibitionSettings = new SGD_ExhibitionSettings(ExhibitionSettingsFileName);
        savedTeamData = new SGD_TeamData(TeamDataFileName);
        playbooks = new SGD_Playbooks(PlaybooksFileName);
        plays = new SGD_Plays(PlaysFileName);
        LoadAllStartupData();
    }

    private void LoadAllStartupData()
    {
        LoadSavedTeamData();
        LoadGameSettings();
        LoadExhibitionSettings();
        LoadPlaybooks();
        LoadPlays();
    }

    internal void RaiseVideoSettingsChanged() => onVideoSettingsChanged?.Invoke();

    // Each load starts from the kind's defaults, so members an older file lacks keep them.
    public SaveFileStatus LoadGameSettings() =>
        Load(GetGameSettingsPath(), GameSettingsFileName, ref gameSettings, () => SGD_GameSettings.CreateDefaults(GameSettingsFileName));

    public SaveFileStatus LoadExhibitionSettings() =>
        Load(GetExhibitionSettingsPath(), ExhibitionSettingsFileName, ref exhibitionSettings, () => new SGD_ExhibitionSettings(ExhibitionSettingsFileName));

    public SaveFileStatus LoadAchievements() => Load(GetAchievementsPath(), AchievementsFileName, ref achievements, () => new SGD_Achievements(AchievementsFileName));

    public SaveFileStatus LoadSavedTeamData() => Load(GetTeamDataPath(), TeamDataFileName, ref savedTeamData, () => new SGD_TeamData(TeamDataFileName));

    public SaveFileStatus LoadPlaybooks()
    {
        var status = Load(GetPlaybooksPath(), PlaybooksFileName, ref playbooks, () => new SGD_Playbooks(PlaybooksFileName));
        PublishToPlayLibrary();
        return status;
    }

    public SaveFileStatus LoadPlays()
    {
        var status = Load(GetPlaysPath(), PlaysFileName, ref plays, () => new SGD_Plays(PlaysFileName));
        PublishToPlayLibrary();
        return status;
    }

    public SaveFileStatus LoadFranchiseData()
    {
        if (!IsSlot(FranchiseSlot))
        {
            Debug.LogWarning("[SavedGameManager] LoadFranchiseData: no franchise slot is chosen, the held record stays");
            return SaveFileStatus.Missing;
        }
        return Load(GetFranchiseDataPath(-1), FranchiseDataFileName, ref franchiseData, () => new SGD_FranchiseData { fileName = FranchiseDataFileName });
    }

    public bool SaveGameSettings() => SaveData(GetGameSettingsPath(), gameSettings);

    public bool SaveExhibitionSettings() => SaveData(GetExhibitionSettingsPath(), exhibitionSettings);

    public bool SaveAchievements() => SaveData(GetAchievementsPath(), achievements);

    public bool SavePlaybooks()
    {
        bool saved = SaveData(GetPlaybooksPath(), playbooks);
        PublishToPlayLibrary();
        return saved;
    }

    public bool SavePlays()
    {
        bool saved = SaveData(GetPlaysPath(), plays);
        PublishToPlayLibrary();
        return saved;
    }

    public bool SaveTeamDataFile() => SaveData(GetTeamDataPath(), savedTeamData);

    /// <summary>Stores the team among the saved teams and rewrites their file.</summary>
    public bool SaveTeamData(TeamData newTeam)
    {
        Debug.Log("Saving team data: " + newTeam.TeamID);
        savedTeamData.SetTeamData(newTeam);
        return SaveTeamDataFile();
    }

    /// <summary>Removes the team from the saved teams and rewrites their file (it is not deleted).</summary>
    public bool DeleteTeamData(string teamID)
    {
        savedTeamData.RemoveTeamData(teamID);
        return SaveTeamDataFile();
    }

    /// <summary>The saved copy of the team, else a team built from its files; never null and never added to the saved teams.</summary>
    public TeamData LoadTeamData(string teamID) => savedTeamData.GetTeamData(teamID) ?? new TeamData(teamID);

    public int CountNumberOfUserCreatedTeams() => savedTeamData.CountNumberOfUserCreatedTeams();

    public string GetTeamIDFromList(int index) => savedTeamData.GetTeamIDFromList(index);

    /// <summary>Writes the franchise record to the current slot's file.</summary>
    public bool SaveFranchiseData()
    {
        if (!IsSlot(FranchiseSlot))
        {
            Debug.LogWarning("[SavedGameManager] SaveFranchiseData: no franchise slot is chosen, nothing is written");
            return false;
        }
        return SaveData(GetFranchiseDataPath(-1), franchiseData);
    }

    public void DeleteGameSettings() => DeleteData(GetGameSettingsPath());

    public void DeleteAchievements() => DeleteData(GetAchievementsPath());

    public void DeleteExhibitionSettings() => DeleteData(GetExhibitionSettingsPath());

    public void DeletePlaybooks() => DeleteData(GetPlaybooksPath());

    public void DeletePlays() => DeleteData(GetPlaysPath());

    public void DeleteAllTeamData() => DeleteData(GetTeamDataPath());

    public void DeleteFranchiseData(int saveSlot)
    {
        if (!IsSlot(saveSlot)) return;
        DeleteData(GetFranchiseDataPath(saveSlot));
    }

    public void CreateNewFranchiseData() => franchiseData = new SGD_FranchiseData { fileName = FranchiseDataFileName };

    public SGD_FranchiseData GetFranchiseData() => franchiseData;

    public bool FranchiseSlotExists(int slot) => IsSlot(slot) && File.Exists(GetFranchiseDataPath(slot));

    public string GetGameSettingsPath() => PathOf(GameSettingsFileName);

    public string GetAchievementsPath() => PathOf(AchievementsFileName);

    public string GetExhibitionSettingsPath() => PathOf(ExhibitionSettingsFileName);

    public string GetTeamDataPath() => PathOf(TeamDataFileName);

    public string GetPlaybooksPath() => PathOf(PlaybooksFileName);

    public string GetPlaysPath() => PathOf(PlaysFileName);

    /// <summary>The file of slot 0 to 3; -1 means the current slot.</summary>
    public string GetFranchiseDataPath(int saveSlot) => saveDataPath + GetFranchiseFileName(saveSlot);

    public string GetFranchiseFileName(int saveSlot)
    {
        int slot = saveSlot == -1 ? FranchiseSlot : saveSlot;
        if (!IsSlot(slot)) throw new ArgumentOutOfRangeException(nameof(saveSlot), saveSlot, "franchise slots are 0 to 3");
        return FranchiseDataFileName + slot + saveFileExt;
    }

    public string GetOrCreateMountPath() => saveDataPath;

    // A console platform's save calls keep their names here; on the desktop they do nothing.
    public void SaveDataSwitch(string path, SavedGameData saveData) { }

    public SavedGameData? LoadSwitchData(string saveKey) => null;

    /// <summary>Deletes every save file and puts fresh default records in place (the franchise record stays).</summary>
    public void DeleteAllSaveGameData()
    {
        for (int slot = 0; slot < FranchiseSlotCount; slot++) DeleteFranchiseData(slot);
        DeleteAllTeamData();
        DeleteGameSettings();
        DeleteAchievements();
        DeleteExhibitionSettings();
        DeletePlaybooks();
        DeletePlays();
        gameSettings = new SGD_GameSettings(GameSettingsFileName);
        achievements = new SGD_Achievements(AchievementsFileName);
        exhibitionSettings = new SGD_ExhibitionSettings(ExhibitionSettingsFileName);
        playbooks = new SGD_Playbooks(PlaybooksFileName);
        plays = new SGD_Plays(PlaysFileName);
        savedTeamData.ClearAllData();
        TeamDataCache.ClearTeamDataCache();
        PublishToPlayLibrary();
    }

    /// <summary>The record in the file at <paramref name="fullDataPath"/>, or null when missing, empty or damaged.</summary>
    public T? LoadData<T>(string fullDataPath) where T : SavedGameData, new()
    {
        var status = SaveFiles.Load(fullDataPath, () => new T(), out var record, out var problem);
        if (status == SaveFileStatus.Damaged) Report(problem!);
        else told.Remove((fullDataPath, false));
        return record;
    }

    /// <summary>Stamps the record and writes it; false (logged and reported) when the file could not be written.</summary>
    public bool SaveData(string fullDataPath, SavedGameData saveData)
    {
        saveData.UpdateTimeStamp();
        saveData.UpdateGameVersion();
        saveData.UpdateUserName("");
        if (!SaveDataLocally(fullDataPath, saveData)) return false;
        if (Cloud.GooglePlayGamesManager.Instance is { } cloud && cloud)
        {
            cloud.SaveCloudData(Path.GetFileName(fullDataPath), saveData);
            if (saveData is SGD_FranchiseData franchise) cloud.UpdateFranchiseData(franchise, FranchiseSlot.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return true;
    }

    /// <summary>Encodes and writes the record without touching its members.</summary>
    public bool SaveDataLocally(string fullDataPath, SavedGameData saveData)
    {
        if (DataFolderLock.IsHeldElsewhere)
        {
            Report(new SaveFileProblem(fullDataPath, "another run of the game is using the data folder, so this run saves nothing.", WhileSaving: true));
            return false;
        }
        var problem = SaveFiles.Write(fullDataPath, SaveEncoding.EncodeRecord(saveData));
        if (problem is null)
        {
            told.Remove((fullDataPath, true));
            told.Remove((fullDataPath, false));
            return true;
        }
        Report(problem);
        return false;
    }

    public void DeleteData(string fullDataPath)
    {
        if (DataFolderLock.IsHeldElsewhere) return;
        if (Cloud.GooglePlayGamesManager.Instance is { } cloud && cloud) cloud.DeleteCloudData(Path.GetFileName(fullDataPath));
        SaveFiles.DeleteQuietly(fullDataPath);
    }

    private SaveFileStatus Load<T>(string path, string fileName, ref T held, Func<T> defaults) where T : SavedGameData
    {
        var status = SaveFiles.Load(path, defaults, out var record, out var problem);
        if (status == SaveFileStatus.Damaged) Report(problem!);
        else told.Remove((path, false));
        if (record is null) return status;
        // The kind decides where this record is written next, whatever name the file carried.
        record.fileName = fileName;
        held = record;
        return status;
    }

    private string PathOf(string fileName) => saveDataPath + fileName + saveFileExt;

    private static bool IsSlot(int slot) => slot is >= 0 and < FranchiseSlotCount;

    // The files whose last save or load failed and the user was told: a screen that saves on every change, or a file
    // read again before anything is written over it, tells him once, until a save or load of the file works again.
    private readonly HashSet<(string path, bool whileSaving)> told = [];

    private void Report(SaveFileProblem problem)
    {
        LastProblem = problem;
        FileProblem?.Invoke(problem);
        // A failure would otherwise be news only to the log (and the change lost at the next start): the user is told in the window.
        if (!told.Add((problem.Path, problem.WhileSaving))) return;
        SaveProblemNotice.Tell(GameObject, problem);
    }

    /// <summary>
    /// Hands the held custom plays and playbooks to the play library (it reads them afresh on every call) and refills
    /// the library's custom play lists, so they hold exactly the saved plays in saved order.
    /// </summary>
    internal static void PublishToPlayLibrary()
    {
        PlayLibrarySources.SavedOffensivePlays = () => Live?.plays.plays_Offense ?? (IReadOnlyList<PlayDataOff>)[];
        PlayLibrarySources.SavedDefensivePlays = () => Live?.plays.plays_Defense ?? (IReadOnlyList<PlayDataDef>)[];
        PlayLibrarySources.SavedOffensivePlaybooks = () => Live?.playbooks.offensivePlaybooks ?? (IReadOnlyList<PlaybookDataOffense>)[];
        PlayLibrarySources.SavedDefensivePlaybooks = () => Live?.playbooks.defensivePlaybooks ?? (IReadOnlyList<PlaybookDataDefense>)[];
        if (Plays.self is { } library && library && library.isInitialized) library.BuildListOfCustomPlays();
    }

    private static SavedGameManager? Live => self is { } store && store ? store : null;
}
