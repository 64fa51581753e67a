using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Saving;

/// <summary>
/// Owns every saved record: one of each kind in memory, each read from and written whole to its own
/// file in the data folder. Callers change a record in place and then call its save.
/// A file's path always comes from the record's kind (and slot), never from the name stored in the file.
/// </summary>
public sealed class SavedGameManager : Behaviour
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

    public SGD_FranchiseData franchiseData = new();
    public SGD_Achievements achievements = new(AchievementsFileName);
    public SGD_GameSettings gameSettings = new();
    public SGD_ExhibitionSettings exhibitionSettings = new(ExhibitionSettingsFileName);

    // TODO: savedTeamData (SGD_TeamData), playbooks (SGD_Playbooks) and plays (SGD_Plays) join here once
    // the team and play records they hold are merged; their file names are above.

    public string saveDataPath = "";
    public readonly string saveFileExt = ".dat";

    private int franchiseSlot;

    /// <summary>Runs when the game settings' video group is reset to its defaults.</summary>
    public event Action? onVideoSettingsChanged;

    /// <summary>A file failed to load or save; the held record was kept. Screens listen to tell the user.</summary>
    public event Action<SaveFileProblem>? FileProblem;

    /// <summary>The most recent load or save failure, or null.</summary>
    public SaveFileProblem? LastProblem { get; private set; }

    /// <summary>The current franchise slot, 0 to 3, set by the franchise file screen.</summary>
    public int FranchiseSlot
    {
        get => franchiseSlot;
        set
        {
            if (value is < 0 or >= FranchiseSlotCount)
            {
                Debug.LogWarning($"[SavedGameManager] FranchiseSlot: slot {value} does not exist, keeping slot {franchiseSlot}");
                return;
            }
            franchiseSlot = value;
        }
    }

    protected override void Awake()
    {
        if (self is not null && self && self != this)
        {
            Destroy(GameObject);
            return;
        }
        self = this;
        DontDestroyOnLoad(GameObject);
        CreateSaveDataObjects();
    }

    protected override void OnDestroy()
    {
        if (self == this) self = null;
    }

    private void CreateSaveDataObjects()
    {
        saveDataPath = Application.DataPath;
        CreateNewFranchiseData();
        gameSettings = new SGD_GameSettings(GameSettingsFileName);
        achievements = new SGD_Achievements(AchievementsFileName);
        exhibitionSettings = new SGD_ExhibitionSettings(ExhibitionSettingsFileName);
        LoadAllStartupData();
    }

    private void LoadAllStartupData()
    {
        // TODO: LoadSavedTeamData first, then LoadPlaybooks and LoadPlays after the exhibition settings.
        LoadGameSettings();
        LoadExhibitionSettings();
    }

    internal void RaiseVideoSettingsChanged() => onVideoSettingsChanged?.Invoke();

    public SaveFileStatus LoadGameSettings() => Load(GetGameSettingsPath(), GameSettingsFileName, ref gameSettings);

    public SaveFileStatus LoadExhibitionSettings() => Load(GetExhibitionSettingsPath(), ExhibitionSettingsFileName, ref exhibitionSettings);

    public SaveFileStatus LoadAchievements() => Load(GetAchievementsPath(), AchievementsFileName, ref achievements);

    public SaveFileStatus LoadFranchiseData() => Load(GetFranchiseDataPath(-1), FranchiseDataFileName, ref franchiseData);

    public bool SaveGameSettings() => SaveData(GetGameSettingsPath(), gameSettings);

    public bool SaveExhibitionSettings() => SaveData(GetExhibitionSettingsPath(), exhibitionSettings);

    public bool SaveAchievements() => SaveData(GetAchievementsPath(), achievements);

    /// <summary>Writes the franchise record to the current slot's file.</summary>
    public bool SaveFranchiseData()
    {
        // TODO: hand the record to the cloud mirror's UpdateFranchiseData once it exists.
        return SaveData(GetFranchiseDataPath(-1), franchiseData);
    }

    public void DeleteGameSettings() => DeleteData(GetGameSettingsPath());

    public void DeleteAchievements() => DeleteData(GetAchievementsPath());

    public void DeleteExhibitionSettings() => DeleteData(GetExhibitionSettingsPath());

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
        int slot = saveSlot == -1 ? franchiseSlot : saveSlot;
        if (!IsSlot(slot)) throw new ArgumentOutOfRangeException(nameof(saveSlot), saveSlot, "franchise slots are 0 to 3");
        return FranchiseDataFileName + slot + saveFileExt;
    }

    public string GetOrCreateMountPath() => saveDataPath;

    /// <summary>Deletes every save file and puts fresh default records in place (the franchise record stays).</summary>
    public void DeleteAllSaveGameData()
    {
        for (int slot = 0; slot < FranchiseSlotCount; slot++) DeleteFranchiseData(slot);
        DeleteData(GetTeamDataPath());
        DeleteGameSettings();
        DeleteAchievements();
        DeleteExhibitionSettings();
        DeleteData(GetPlaybooksPath());
        DeleteData(GetPlaysPath());
        gameSettings = new SGD_GameSettings(GameSettingsFileName);
        achievements = new SGD_Achievements(AchievementsFileName);
        exhibitionSettings = new SGD_ExhibitionSettings(ExhibitionSettingsFileName);
        // TODO: new default playbooks and plays records, savedTeamData.ClearAllData() and
        // TeamDataCache.ClearTeamDataCache() once those types are merged.
    }

    /// <summary>The record in the file at <paramref name="fullDataPath"/>, or null when missing, empty or damaged.</summary>
    public T? LoadData<T>(string fullDataPath) where T : SavedGameData
    {
        var status = SaveFiles.Load<T>(fullDataPath, out var record, out var problem);
        if (status == SaveFileStatus.Damaged) Report(problem!);
        return record;
    }

    /// <summary>Stamps the record and writes it; false (logged and reported) when the file could not be written.</summary>
    public bool SaveData(string fullDataPath, SavedGameData saveData)
    {
        saveData.UpdateTimeStamp();
        saveData.UpdateGameVersion();
        saveData.UpdateUserName("");
        // TODO: upload the same bytes through the cloud mirror once it exists.
        return SaveDataLocally(fullDataPath, saveData);
    }

    /// <summary>Encodes and writes the record without touching its members.</summary>
    public bool SaveDataLocally(string fullDataPath, SavedGameData saveData)
    {
        var problem = SaveFiles.Write(fullDataPath, Encode(saveData));
        if (problem is null) return true;
        Report(problem);
        return false;
    }

    public void DeleteData(string fullDataPath)
    {
        // TODO: delete the cloud snapshot too once the cloud mirror exists.
        SaveFiles.DeleteQuietly(fullDataPath);
    }

    private SaveFileStatus Load<T>(string path, string fileName, ref T held) where T : SavedGameData
    {
        var status = SaveFiles.Load<T>(path, out var record, out var problem);
        if (status == SaveFileStatus.Damaged) Report(problem!);
        if (record is null) return status;
        // The kind decides where this record is written next, whatever name the file carried.
        record.fileName = fileName;
        held = record;
        return status;
    }

    private static byte[] Encode(SavedGameData record) => record switch
    {
        SGD_GameSettings settings => SaveEncoding.Encode(settings),
        SGD_ExhibitionSettings exhibition => SaveEncoding.Encode(exhibition),
        SGD_Achievements earned => SaveEncoding.Encode(earned),
        SGD_FranchiseData franchise => SaveEncoding.Encode(franchise),
        _ => throw new ArgumentException($"{record.GetType().Name} is not a save file record", nameof(record)),
    };

    private string PathOf(string fileName) => saveDataPath + fileName + saveFileExt;

    private static bool IsSlot(int slot) => slot is >= 0 and < FranchiseSlotCount;

    private void Report(SaveFileProblem problem)
    {
        LastProblem = problem;
        FileProblem?.Invoke(problem);
    }
}
