using Korvel.Engine.Platform;

namespace Korvel.Startup;

/// <summary>Where a team text came from, for its readers' warnings: the file's name and the log that hears of it.</summary>
public sealed class TeamTextSource
{
    private readonly Action<string> warn;

    public TeamTextSource(string fileName, Action<string> warn)
    {
        FileName = fileName;
        this.warn = warn;
    }

    public string FileName { get; }

    /// <summary>A text of a built-in team, named by team id and catalogue key; warnings go to the debug log.</summary>
    public static TeamTextSource BuiltIn(string teamID, string key) => new(teamID + "/" + key, Debug.LogWarning);

    /// <summary>A file of a mod team; warnings go to the team-mod log.</summary>
    public static TeamTextSource Mod(string teamID, string fileName, ITeamModSource mods) => new("Team Mods/" + teamID + "/" + fileName, mods.LogWarning);

    /// <summary>A text whose file nobody named.</summary>
    public static TeamTextSource Unnamed(string fileName) => new(fileName, Debug.LogWarning);

    /// <summary>"[ClassName] Method: file: what", for a message that names its line itself.</summary>
    public void Warn(string className, string method, string what) =>
        warn("[" + className + "] " + method + ": " + LogText.Printable(FileName) + ": " + what);

    /// <summary>"[ClassName] Method: file line n: what", the 0-based <paramref name="lineIndex"/> counted from 1.</summary>
    public void Warn(string className, string method, int lineIndex, string what) =>
        warn("[" + className + "] " + method + ": " + LogText.Printable(FileName) + " line " + (lineIndex + 1) + ": " + what);
}
