namespace Korvel.Engine.Platform;

public enum DeviceKind
{
    Desktop,
    Handheld,
    Television,
}

/// <summary>Where the game keeps its files, and the application's own state.</summary>
public static class Application
{
    /// <summary>Set to point the data folder elsewhere (tests use a temporary folder).</summary>
    public const string DataFolderVariable = "KORVEL_DATA_DIR";

    public const string ProductFolder = "KorvelFootball";

    private static string? dataPathOverride;

    public static string ProductName => "Korvel Football";

    public static string Version => "2.08";

    /// <summary>The persistent data folder: $XDG_DATA_HOME/KorvelFootball/Data, with ~/.local/share when unset.</summary>
    public static string DataPath
    {
        get
        {
            if (dataPathOverride is not null) return dataPathOverride;
            var explicitPath = Environment.GetEnvironmentVariable(DataFolderVariable);
            if (!string.IsNullOrEmpty(explicitPath)) return explicitPath;
            var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (string.IsNullOrEmpty(dataHome))
                dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(dataHome, ProductFolder, "Data");
        }
    }

    /// <summary>The mods folder beside the data folder: the data path cut at its last separator, plus "Mods".</summary>
    public static string ModsPath
    {
        get
        {
            var data = DataPath.TrimEnd(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
            int cut = data.LastIndexOfAny(new[] { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar });
            return cut < 0 ? "Mods" : data[..(cut + 1)] + "Mods";
        }
    }

    /// <summary>The game's content folder, copied beside the executable at build time.</summary>
    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static string StreamingAssetsPath => Path.Combine(ContentPath, "streaming");

    public static DeviceKind DeviceKind => DeviceKind.Desktop;

    /// <summary>The desktop game is never on a television.</summary>
    public static bool IsTelevision => false;

    public static bool IsHeadless { get; internal set; }

    public static bool IsQuitting { get; private set; }

    public static event Action? Quitting;

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Quitting?.Invoke();
    }

    /// <summary>Points the data folder at <paramref name="path"/> for this process (null goes back to the default).</summary>
    public static void OverrideDataPath(string? path)
    {
        dataPathOverride = path;
        Debug.CloseLogFile();
        Preferences.Reload();
    }

    internal static void ResetQuit() => IsQuitting = false;

    internal static void SetHeadless(bool headless) => IsHeadless = headless;
}
