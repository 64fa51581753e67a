using System.Text;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Mods;

/// <summary>
/// Reads and writes a mod team's folder: its team file, tendencies, roster, staff, logos and end zone. The team
/// catalogue reads through it (it is the catalogue's mod source once mods are on); the team suite writes through it.
/// Nothing is cached: each load reads the file again.
/// </summary>
public sealed class TeamModManager : ITeamModSource
{
    public static string teamPath = "";
    public static Logger? TeamModsLogger;

    /// <summary>The team-file keys in the order the writer writes them.</summary>
    public static readonly IReadOnlyList<string> TeamFileKeys =
        ["TeamCity", "TeamName", "TeamAbbrev", "PrimaryColor", "SecondaryColor", "AlternateColor", "OffPlaybook", "DefPlaybook", "OffPlaybookSource", "DefPlaybookSource", "DefScheme", "HomeStadium"];

    public static void Path(string p) => teamPath = p;

    public static void Init() => TeamModsLogger = new Logger(ModManager.Root + ModManager.LogsFolder + "/", "LoadTeam", "txt", addTimestamp: true);

    public static string GetTeamPath() => teamPath;

    /// <summary>The file inside the team's folder, or null when the id or name is not plain or a link leads outside the mods folder.</summary>
    private static string? TeamFilePath(string teamID, string fileName)
    {
        if (!ModFiles.IsPlainName(teamID) || ModFiles.Contained(teamPath + teamID, fileName, "TeamModManager") is not { } path) return null;
        return ModManager.ResolveInsideMods(Application.ModsPath, path, out string real) == ModPathCheck.Inside ? real : null;
    }

    /// <summary>The whole text of a file of the team's folder, or null (with a log line) when it cannot be read.</summary>
    public static string? LoadTextFile(string teamID, string filename)
    {
        if (TeamFilePath(teamID, filename) is not { } path)
        {
            Log(LogType.ERROR, "Could not read " + teamPath + teamID + "/" + filename);
            return null;
        }
        try
        {
            return ModFiles.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log(LogType.ERROR, "Could not read " + teamPath + teamID + "/" + filename + " (" + e.Message + ")");
            return null;
        }
    }

    public static TeamFile LoadTeamFile(string teamID) => TeamModTexts.LoadTeamFile(teamID);

    public static TeamPlayCalling LoadTeamPlayCalling(string teamID) => TeamModTexts.LoadTeamPlayCalling(teamID);

    public static RosterData LoadTeamRoster(string teamID) => TeamModTexts.LoadTeamRoster(teamID);

    public static CoachData?[] LoadCoachingStaff(string teamID) => TeamModTexts.LoadCoachingStaff(teamID);

    public static string FileNameOf(TeamGraphicType type) => type switch
    {
        TeamGraphicType.ENDZONE => "endzone.png",
        TeamGraphicType.SMALL_LOGO => "small_logo.png",
        TeamGraphicType.LARGE_LOGO => "large_logo.png",
        TeamGraphicType.TINY_LOGO => "tiny_logo.png",
        TeamGraphicType.MEDIUM_LOGO => "medium_logo.png",
        _ => "midfield_logo.png",
    };

    public static Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type)
    {
        if (TeamFilePath(teamID, FileNameOf(type)) is not { } path) return null;
        // The end zone lies flat on the field and is seen at a slant from afar, so it alone gets a mip chain.
        var texture = LoadGraphic(path, mipmap: type == TeamGraphicType.ENDZONE, FilterMode.Bilinear);
        if (texture is null) Log(LogType.ERROR, "Could not load " + FileNameOf(type) + " of " + teamPath + teamID);
        return texture;
    }

    /// <summary>A picture file as a texture of its own size, with or without a mip chain, sampled with the given filter.</summary>
    public static Texture2D? LoadGraphic(string fullPath, bool mipmap, FilterMode filter)
    {
        var texture = ModManager.CreateTexture(fullPath, mipmap);
        if (texture is not null) texture.FilterMode = filter;
        return texture;
    }

    public static Sprite? LoadLogoSprite(string teamID, TeamGraphicType type) => TeamModTexts.LoadLogoSprite(teamID, type);

    // ---- writers ----

    /// <summary>
    /// Rewrites the team file's known keys with the team's values in place; comments, blank lines and other keys
    /// ("TeamField", "League", anything a modder added) stay where they are, and known keys the file lacked follow at the end.
    /// </summary>
    public static bool SaveTeamData_WriteToFile(TeamData teamData)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["TeamCity"] = teamData.GetCity(),
            ["TeamName"] = teamData.GetName(),
            ["TeamAbbrev"] = teamData.GetAbbreviation(),
            ["PrimaryColor"] = AssetManager.ConvertColorToRGB(teamData.GetPrimaryColor()),
            ["SecondaryColor"] = AssetManager.ConvertColorToRGB(teamData.GetSecondaryColor()),
            ["AlternateColor"] = AssetManager.ConvertColorToRGB(teamData.GetAlternateColor()),
            ["OffPlaybook"] = teamData.GetOffensivePlaybook(),
            ["DefPlaybook"] = teamData.GetDefensivePlaybook(),
            ["OffPlaybookSource"] = teamData.GetOffensivePlaybookSource().ToString(),
            ["DefPlaybookSource"] = teamData.GetDefensivePlaybookSource().ToString(),
            ["DefScheme"] = (teamData.TeamDepthChart?.Defensive_Scheme ?? DefensiveScheme.FOUR_THREE).ToString(),
            ["HomeStadium"] = teamData.GetHomeStadium(),
        };
        string? old = File.Exists(teamPath + teamData.TeamID + "/TEAM.TXT") ? LoadTextFile(teamData.TeamID, "TEAM.TXT") : null;
        return WriteTeamText(teamData.TeamID, "TEAM.TXT", MergeKeyValueText(old, TeamFileKeys, values));
    }

    /// <summary>The old text with each listed key's first line given its new value and later repeats dropped; missing keys are appended in order.</summary>
    public static string MergeKeyValueText(string? oldText, IReadOnlyList<string> keys, IReadOnlyDictionary<string, string> values)
    {
        var lines = new List<string>();
        var written = new HashSet<string>(StringComparer.Ordinal);
        if (!string.IsNullOrEmpty(oldText))
        {
            foreach (var raw in oldText.Split('\n'))
            {
                string line = raw.TrimEnd('\r');
                if (ModManager.SplitLine(line) is var (key, _) && values.TryGetValue(key, out var value))
                {
                    if (written.Add(key)) lines.Add(key + "=" + value);
                    continue;
                }
                lines.Add(line);
            }
            while (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
        }
        foreach (var key in keys)
            if (!written.Contains(key)) lines.Add(key + "=" + values[key]);
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The 283 lines of the tendencies file, comments included, every value from the team's tendencies.</summary>
    public static bool SavePlaycalling_WriteToFile(TeamData teamData) =>
        teamData.PlayCalling is { } playCalling && WriteTeamText(teamData.TeamID, "PLAYCALLING.TXT", PlayCallingText(playCalling));

    public static string PlayCallingText(TeamPlayCalling playCalling)
    {
        var lines = new List<string>(283)
        {
            "# Close in 0-3 yards", "# Short is 4-7 yards", "# Medium is 8-12 yards", "# Long is 12+ yards", "", "# OFFENSIVE PLAYCALLING WEIGHTS",
        };
        var offenseKeys = TeamPlayCalling.RunPassKeys.Concat(TeamPlayCalling.RunKindKeys).Concat(TeamPlayCalling.PassKindKeys).ToArray();
        void Block(string prefix, IEnumerable<string> keys)
        {
            foreach (var key in keys) lines.Add(prefix + key + "=" + playCalling.LoadValue(prefix + key));
        }
        for (int down = 0; down < 4; down++)
            for (int distance = 0; distance < 4; distance++) Block(TeamPlayCalling.BuildDownAndDistanceKeyByIndex(down, distance), offenseKeys);
        for (int down = 0; down < 4; down++) Block(TeamPlayCalling.BuildGoalLineKey(down), offenseKeys);
        lines.Add("");
        lines.Add("# DEFENSIVE PLAYCALLING WEIGHTS");
        for (int down = 0; down < 4; down++)
            for (int distance = 0; distance < 4; distance++) Block(TeamPlayCalling.BuildDownAndDistanceKeyByIndex(down, distance), TeamPlayCalling.CoverageKeys);
        lines.Add("");
        lines.Add("# PLAY CALLING AGGRESSIVENESS");
        Block("", TeamPlayCalling.AggressivenessKeys);
        return string.Join(Environment.NewLine, lines);
    }

    // The team folder must exist: the writers never make one.
    private static bool WriteTeamText(string teamID, string fileName, string text)
    {
        if (!ModFiles.IsPlainName(teamID) || !Directory.Exists(teamPath + teamID) || ModFiles.Contained(teamPath + teamID, fileName, "TeamModManager") is not { } path)
        {
            Log(LogType.ERROR, "Could not write " + teamPath + teamID + "/" + fileName + ": the team folder is missing");
            return false;
        }
        if (File.Exists(path) && ModManager.ResolveInsideMods(Application.ModsPath, path, out _) != ModPathCheck.Inside)
        {
            Log(LogType.ERROR, "Could not write " + path + ": it leads outside the mods folder");
            return false;
        }
        try
        {
            ModFiles.ReplaceText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log(LogType.ERROR, "Could not write " + path + " (" + e.Message + ")");
            return false;
        }
    }

    public static void Log(LogType type, string message)
    {
        string printable = LogText.Printable(message, LogText.PathLength);
        try
        {
            if (TeamModsLogger is { } logger) logger.Log(type, printable);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[TeamModManager] the mods log cannot be written: " + e.Message);
        }
        if (type == LogType.ERROR) Debug.LogWarning("[Mods] " + printable);
    }

    // ---- the team catalogue's view ----

    public int GetNumberOfModdedTeams() => ModManager.self is { } manager && manager ? manager.GetNumberOfModdedTeams() : 0;

    public string GetTeamIDByIndex(int index) => ModManager.self!.GetTeamIDByIndex(index);

    public string? LoadTeamText(string teamID, string fileName) => LoadTextFile(teamID, fileName);

    Texture2D? ITeamModSource.LoadTeamGraphic(string teamID, TeamGraphicType type) => LoadTeamGraphic(teamID, type);

    public string TeamFolder(string teamID) => teamPath + teamID;

    public void LogError(string message) => Log(LogType.ERROR, message);

    public void LogWarning(string message) => Log(LogType.WARNING, message);

    public void LogInfo(string message) => Log(LogType.INFO, message);
}
