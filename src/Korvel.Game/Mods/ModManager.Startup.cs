using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.PlayLibrary;
using Korvel.Startup;

namespace Korvel.Mods;

public sealed partial class ModManager
{
    public const string TeamModsFolder = "Team Mods", PlaybooksFolder = "Playbooks", PlaysFolder = "Plays", LogsFolder = "Logs", SettingsFolder = "Settings";
    public const string SampleTeam = "SAMPLE", RemovedMarker = "REMOVE";

    // Where the sample team is copied from when the mods folder is first made.
    public const string SampleSourceTeam = "DEFAULT_ARIZONA";

    // A team's text files are small; anything far larger is no team file.
    public const long MaxTextBytes = 2 * 1024 * 1024;

    public static ModManager? self;
    public static string appPath = "";
    public static string modPath = "/Mods/";

    public TeamModManager teamManager = new();
    public PlaybookModManager playbookManager = new();
    public PlayModManager playManager = new();
    public string[] userModFolders = [];

    public bool IsInitialized { get; private set; }

    /// <summary>The title has said once this run that files were skipped.</summary>
    public bool skipNoticeShown;

    /// <summary>The lines of this start's check, newest last (the mods scene shows them).</summary>
    public readonly List<string> startupLog = new();

    /// <summary>Set by the first scene before the components wake: the saved mods option is read once the save store has woken.</summary>
    public bool applySavedSettingWhenAwake;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref self, persistent: true) || !applySavedSettingWhenAwake) return;
        ApplySetting(Saving.SavedGameManager.self is { } saves && saves && saves.gameSettings.UseModAssets);
    }

    protected override void OnDestroy() => Singleton.Release(this, ref self);

    /// <summary>The mods folder with a trailing separator.</summary>
    public static string Root => Application.ModsPath + "/";

    public static string GetAppPath() => appPath;

    public static string GetModPath() => modPath;

    /// <summary>
    /// Mods follow the saved option: on, the folder is read once (now, or when the option is turned on later);
    /// off, nothing in the mods folder is touched and the game offers built-in and user-made content only.
    /// </summary>
    public static void ApplySetting(bool useModAssets)
    {
        bool on = useModAssets && AssetManager.IsPlatformThatSupportsMods();
        if (AssetManager.instance is { } assets && assets) assets.UseModsAssets = on;
        if (!on) return;
        if (self is not { } manager || !manager) manager = new GameObject("ModManager").AddComponent<ModManager>();
        manager.Init();
    }

    public void Init()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        string data = Application.DataPath.TrimEnd('/', '\\');
        appPath = Path.GetDirectoryName(data) ?? "";
        CreateLayout();
        CreateUserModFolders();
        TeamModManager.Path(Root + TeamModsFolder + "/");
        TeamModManager.Init();
        playbookManager.Path(Root + PlaybooksFolder + "/");
        playbookManager.Init();
        playManager.Path(Root + PlaysFolder + "/");
        playManager.Init();
        UniformModManager.Init(Root + TeamModsFolder + "/");
        Install();
    }

    // Everything that reads mod content asks the same switch, the asset manager's.
    private void Install()
    {
        TeamAssetManager.ModSource = teamManager;
        PlayLibrarySources.ModOffensivePlaybooks = () => playbookManager.offensivePlaybooks;
        PlayLibrarySources.ModDefensivePlaybooks = () => playbookManager.defensivePlaybooks;
        PlayLibrarySources.UseModsAssets = () => AssetManager.ModsInUse;
        PortraitManager.UseModsAssets = () => AssetManager.ModsInUse;
        UniformAssetManager.Uniforms = ModUniformSets.Instance;
    }

    /// <summary>Makes the folders a user fills, and a sample team to copy from, where they are missing.</summary>
    private static void CreateLayout()
    {
        foreach (var folder in new[] { TeamModsFolder, PlaybooksFolder, PlaysFolder, LogsFolder, SettingsFolder })
            ModFiles.EnsureFolder(Root + folder);
        string sample = Root + TeamModsFolder + "/" + SampleTeam;
        if (Directory.Exists(sample)) return;
        try
        {
            WriteSampleTeam(sample);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModManager] the sample team could not be written: " + e.Message);
        }
    }

    private static void WriteSampleTeam(string folder)
    {
        string texts = Path.Combine(ContentStore.ContentRoot, "teams", SampleSourceTeam);
        string pictures = Path.Combine(ContentStore.RemoteRoot, "download_required", "teams", SampleSourceTeam);
        string uniforms = Path.Combine(ContentStore.ContentRoot, "textures", "uniforms", "teams", SampleSourceTeam);
        if (!Directory.Exists(texts)) return;
        Directory.CreateDirectory(folder);
        foreach (var name in new[] { "TEAM.TXT", "PLAYCALLING.TXT", "ROSTER.CSV", "COACHINGSTAFF.CSV" })
            CopyIfThere(Path.Combine(texts, name), Path.Combine(folder, name));
        foreach (var name in new[] { "endzone.png", "large_logo.png", "small_logo.png", "tiny_logo.png", "medium_logo.png" })
            CopyIfThere(Path.Combine(pictures, name), Path.Combine(folder, name));
        string uniformFolder = Path.Combine(folder, "Uniforms");
        foreach (var piece in new[] { "Helmets", "Jerseys", "Pants" }) Directory.CreateDirectory(Path.Combine(uniformFolder, piece));
        if (!Directory.Exists(uniforms)) return;
        foreach (var file in Directory.GetFiles(uniforms))
        {
            string name = Path.GetFileName(file);
            if (name.StartsWith("uniform_", StringComparison.Ordinal) && name.EndsWith(".txt", StringComparison.OrdinalIgnoreCase))
                CopyIfThere(file, Path.Combine(uniformFolder, name["uniform_".Length..]));
            else if (SamplePieceFolder(name) is { } piece)
                CopyIfThere(file, Path.Combine(uniformFolder, piece.Folder, piece.Name));
        }
    }

    // Stock pieces are named "helmets_home.png"; a mod keeps them as "Helmets/home.png".
    private static (string Folder, string Name)? SamplePieceFolder(string fileName)
    {
        foreach (var (prefix, folder) in new[] { ("helmets_", "Helmets"), ("jerseys_", "Jerseys"), ("pants_", "Pants") })
            if (fileName.StartsWith(prefix, StringComparison.Ordinal)) return (folder, fileName[prefix.Length..]);
        return null;
    }

    private static void CopyIfThere(string from, string to)
    {
        if (File.Exists(from)) File.Copy(from, to, overwrite: false);
    }

    // ---- the team folder check ----

    private static readonly (string File, string Message)[] RequiredTexts =
    [
        ("TEAM.TXT", "/TEAM.TXT"), ("PLAYCALLING.TXT", "/PLAYCALLING.TXT"), ("ROSTER.CSV", "/ROSTER.CSV"), ("COACHINGSTAFF.CSV", "/COACHINGSTAFF.CSV"),
    ];

    private static readonly string[] RequiredPictures = ["endzone.png", "large_logo.png", "small_logo.png", "tiny_logo.png", "medium_logo.png"];

    /// <summary>Checks every team folder and keeps the complete ones, each logged and dropped on its own when it fails.</summary>
    public void CreateUserModFolders()
    {
        startupLog.Clear();
        string teams = Root + TeamModsFolder + "/";
        string[] folders;
        try
        {
            folders = Directory.Exists(teams) ? Directory.GetDirectories(teams) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModManager] cannot list " + LogText.Printable(teams, LogText.PathLength) + ": " + e.Message);
            folders = [];
        }
        // Sorted, so which of two folders that differ only in case is kept does not depend on the file system's order.
        Array.Sort(folders, StringComparer.Ordinal);
        var logger = new Logger(Root + LogsFolder + "/", "StartupLoadMods", "txt", addTimestamp: true);
        var entries = new string[folders.Length];
        var ids = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < folders.Length; i++)
        {
            entries[i] = CheckTeamFolder(folders[i], logger);
            if (entries[i] == RemovedMarker) continue;
            // Team ids name folders and saved records alike; on a file system that ignores case two such folders are one.
            if (ids.TryGetValue(entries[i], out var kept))
            {
                LogCheckError(logger, "The folder " + Root + TeamModsFolder + "/" + entries[i] + " has the team id of " + kept + " (ids are compared without case), not loading this team");
                entries[i] = RemovedMarker;
                continue;
            }
            ids.Add(entries[i], entries[i]);
        }
        userModFolders = RemoveExtraDirectories(entries);
        droppedFolders = entries.Count(e => e == RemovedMarker);
    }

    private string CheckTeamFolder(string folderPath, Logger logger)
    {
        string id = Path.GetFileName(folderPath.TrimEnd('/', '\\'));
        string f = Root + TeamModsFolder + "/" + id;
        void Error(string message) => LogCheckError(logger, message);
        if (!ModFiles.IsPlainName(id) || !TeamAssetManager.IsModdedTeam(id.ToUpperInvariant()))
        {
            // "USER_" and "DEFAULT_" folders would pose as saved or built-in teams.
            Error("The folder " + f + " is not a plain team id (or begins USER_ or DEFAULT_), not loading this team");
            return RemovedMarker;
        }
        // A folder linked elsewhere (a system folder) is refused as a file linked out is, before anything in it is read.
        if (RealPath(f) is not { } real || RealPath(Root) is not { } mods || !IsInside(mods, real))
        {
            Error("The folder " + f + " leads outside the mods folder, not loading this team");
            return RemovedMarker;
        }
        try
        {
            var missing = new List<string>();
            foreach (var (file, message) in RequiredTexts)
                if (!File.Exists(f + "/" + file)) missing.Add("Could not find " + f + message + ", not loading this team");
            bool hasUniform = Directory.GetFiles(f + "/Uniforms/").Any(UniformModManager.IsUniformText);
            if (!hasUniform) missing.Add("Could not find any uniform files in " + f + "/Uniforms/, not loading this team");
            foreach (var picture in RequiredPictures)
                if (!File.Exists(f + "/" + picture)) missing.Add("Could not find " + picture + " in " + f + ", not loading this team");
            foreach (var line in missing) Error(line);
            if (missing.Count > 0) return RemovedMarker;
            if (CheckTeamContent(f) is { } problem)
            {
                Error(problem + ", not loading this team");
                return RemovedMarker;
            }
            startupLog.Add("INFO: " + LogText.Printable(id) + " is complete");
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error("An unknown error occurred when trying to parse something in " + f + ", not loading this team");
            return RemovedMarker;
        }
    }

    private void LogCheckError(Logger logger, string message)
    {
        startupLog.Add("ERROR: " + LogText.Printable(message, LogText.PathLength));
        // The log file is a report: a Logs folder that cannot be written loses the line, not the check.
        try
        {
            logger.Log(LogType.ERROR, message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModManager] the start-up mods log cannot be written: " + e.Message);
        }
    }

    // A folder whose texts or pictures cannot be read is dropped whole: a team never joins half loaded. The check
    // reads each file as its loader will (the same links, kinds of file and sizes), so what passes here loads later.
    private static string? CheckTeamContent(string f)
    {
        try
        {
            var team = ConvertLinesToDictionary(ModFiles.ReadText(f + "/TEAM.TXT").Split('\n'));
            if (!TeamModManager.TeamFileKeys.Any(team.ContainsKey))
                return f + "/TEAM.TXT holds none of the keys of a team file (" + string.Join(", ", TeamModManager.TeamFileKeys) + ")";
            foreach (var (key, value) in ConvertLinesToDictionary(ModFiles.ReadText(f + "/PLAYCALLING.TXT").Split('\n')))
                if (!int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _))
                    return f + "/PLAYCALLING.TXT: the value of " + key + " is not a whole number";
            _ = ModFiles.ReadText(f + "/ROSTER.CSV");
            if (!HoldsACoachRow(ModFiles.ReadText(f + "/COACHINGSTAFF.CSV")))
                return f + "/COACHINGSTAFF.CSV holds no coach line of " + CoachingStaffTextReader.NumberOfColumns + " columns";
        }
        catch (ArgumentException e)
        {
            return f + ": " + e.Message;
        }
        catch (IOException e)
        {
            return f + ": a team text cannot be read (" + e.Message + ")";
        }
        foreach (var picture in RequiredPictures)
        {
            try
            {
                ImageCodec.ReadSize(ModFiles.ReadBytes(f + "/" + picture, MaxPictureBytes));
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                return f + "/" + picture + ": " + e.Message;
            }
        }
        return null;
    }

    // A coach line is the header's columns with a whole number in each numeric one (SKIN onwards).
    private static bool HoldsACoachRow(string text)
    {
        var fields = new Range[CoachingStaffTextReader.NumberOfColumns];
        var span = text.AsSpan();
        bool header = true;
        foreach (var range in span.Split('\n'))
        {
            if (header)
            {
                header = false;
                continue;
            }
            var line = span[range];
            if (TeamTextSpans.SplitFields(line, fields) < CoachingStaffTextReader.NumberOfColumns) continue;
            bool numbers = true;
            for (int column = 3; numbers && column < fields.Length; column++)
                numbers = TeamTextNumbers.TryParseInt(TeamTextSpans.Trim(line[fields[column]]), out _);
            if (numbers) return true;
        }
        return false;
    }

    /// <summary>The entries without the sample and the removed markers, in their order.</summary>
    public static string[] RemoveExtraDirectories(string[] folders) => folders.Where(f => f != SampleTeam && f != RemovedMarker).ToArray();

    /// <summary>Team folders, playbooks and plays this start left out; the title screen mentions them once.</summary>
    public int SkippedCount => droppedFolders + playbookManager.skipped.Count + playManager.skipped.Count;

    private int droppedFolders;

    public int GetNumberOfModdedTeams() => userModFolders.Length;

    public string GetTeamIDByIndex(int indexInTeamModFolderList) => userModFolders[indexInTeamModFolderList];

    public bool DoesTeamIDExist(string teamID) => Array.IndexOf(userModFolders, teamID) >= 0;

    public static void ResetStatics()
    {
        modPath = "/Mods/";
        self = null;
        appPath = "";
        TeamModManager.teamPath = "";
        TeamModManager.TeamModsLogger = null;
        UniformModManager.uniformModPath = "";
        UniformModManager.CustomPieceName = null;
    }
}
