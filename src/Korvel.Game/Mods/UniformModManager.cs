/*
 * Reads a mod team's uniform texts and piece pictures from disk into a UniformSet, and writes,
 * checks and deletes uniform texts for the editor. Loading lists the folders under uniformModPath,
 * which Init must set first, and turns the pictures into textures keyed by piece type and file
 * name. Nothing is cached, so a piece or uniform index is a position in a fresh folder listing.
 * File errors caught here are logged through TeamModManager and come back as empty text, null or a
 * message. ModUniformSets offers this work through IUniformSets and leaves stock and custom-only
 * sets to StockUniformSets.
 */
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;

namespace Korvel.Mods;

/// <summary>
/// A mod team's uniforms: one uniform text per uniform in its "Uniforms/" folder and its own piece pictures in
/// "Uniforms/Helmets", "Jerseys" and "Pants". Read into a uniform set when the team's uniforms are asked for;
/// written and deleted for the uniform editor. Every name and path stays inside the team's folder.
/// </summary>
public static class UniformModManager
{
    public static string uniformModPath = "";
    /// <summary>
    /// Entries carry their dot and must be lower case, because the tests below lower-case a file's
    /// extension before looking it up; "HOME.PNG" is accepted that way.
    /// </summary>
    public static readonly string[] ValidExtensions = [".jpg", ".png", ".jpeg", ".tga"];
    public static readonly string[] UniformFileExtensions = [".txt", ".rtf"];

    /// <summary>The name the uniform editor gives a custom piece at an index beyond the set's own; none until the editor supplies it.</summary>
    public static Func<UniformPiece, int, string?>? CustomPieceName { get; set; }

    /// <summary>
    /// The root is joined to the team id by plain concatenation, so p must end with a separator:
    /// "mods/" and team "7" give "mods/7/Uniforms/".
    /// </summary>
    public static void Init(string p) => uniformModPath = p;

    public static bool IsUniformText(string path) => UniformFileExtensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    private static bool IsPieceImage(string path) => ValidExtensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    private static string UniformsFolder(string teamID) => uniformModPath + teamID + "/Uniforms/";

    public static UniformSet LoadUniformSet(string teamID)
    {
        TeamModManager.Log(Korvel.LogType.INFO, "Loading Uniforms for Mods Team #" + teamID);
        // An id that is not a plain name is stopped before it becomes part of a path; the caller
        // gets a set with no texts and null textures instead of an exception.
        if (!ModFiles.IsPlainName(teamID)) return new UniformSet([], null, teamID);
        var texts = GetUniformFilenames(teamID).Select(LoadUniformFile).ToArray();
        var textures = new Dictionary<string, Texture2D?>(StringComparer.Ordinal);
        foreach (var piece in new[] { UniformPiece.Jerseys, UniformPiece.Helmets, UniformPiece.Pants })
        {
            var files = PieceFiles(piece, teamID);
            for (int i = 0; i < files.Length; i++)
            {
                string key = RenameUniformPieceFilename(Path.GetFileNameWithoutExtension(files[i]), piece);
                // Two pictures naming one piece (home.png and home.jpg): the first stays, the other is reported.
                if (textures.ContainsKey(key))
                {
                    TeamModManager.Log(Korvel.LogType.WARNING, "Skipped " + files[i] + ": another picture already gives the piece " + key);
                    continue;
                }
                // LoadUniformTexture lists the folder again and takes entry i, so both listings
                // must filter and order alike or the key would name another picture. A picture
                // that fails to load is still added, as null, and keeps its key taken.
                textures.Add(key, LoadUniformTexture(teamID, piece, i));
            }
        }
        return new UniformSet(texts, textures, teamID);
    }

    public static string[] GetUniformFilenames(string teamID) =>
        ModFiles.FilesIn(UniformsFolder(teamID)).Where(IsUniformText).ToArray();

    /// <summary>
    /// Gives empty text when the file cannot be read, so one bad file does not stop the rest of the
    /// set from loading.
    /// </summary>
    public static string LoadUniformFile(string fileName)
    {
        try
        {
            return ModFiles.ReadText(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TeamModManager.Log(Korvel.LogType.ERROR, "Error loading Uniform File: '" + fileName + "' (" + e.Message + ")");
            return "";
        }
    }

    /// <summary>
    /// A piece type without a folder yields an empty array, since DirectoryForUniformPiece gives ""
    /// for it.
    /// </summary>
    private static string[] PieceFiles(UniformPiece piece, string teamID) =>
        DirectoryForUniformPiece(piece, teamID) is { Length: > 0 } folder ? ModFiles.FilesIn(uniformModPath + folder).Where(IsPieceImage).ToArray() : [];

    /// <summary>
    /// Gives the bare file names, without the piece prefix, in listing order. A duplicate that
    /// LoadUniformSet skips is still listed here.
    /// </summary>
    public static string[] GetNamesOfUniformPieces(UniformPiece uniformPiece, string teamID) =>
        PieceFiles(uniformPiece, teamID).Select(Path.GetFileNameWithoutExtension).Select(n => n!).ToArray();

    /// <summary>
    /// Builds the key a piece is known by: "Bob's Home, Alt" becomes the type's prefix followed by
    /// "_bobs_home_alt". Different file names can therefore end up as one key.
    /// </summary>
    public static string RenameUniformPieceFilename(string filename, UniformPiece type) =>
        GetPieceNamePrefix(type) + "_" + filename.Replace(' ', '_').Replace("'", "").Replace(",", "").ToLowerInvariant();

    public static string GetPieceNamePrefix(UniformPiece uniType) => uniType switch
    {
        UniformPiece.Pants => UniformKeys.pants,
        UniformPiece.Jerseys => UniformKeys.jerseys,
        UniformPiece.Helmets => UniformKeys.helmets,
        _ => "",
    };

    /// <summary>
    /// The folder is relative to uniformModPath, which the caller has to put in front.
    /// </summary>
    public static string DirectoryForUniformPiece(UniformPiece uniformPiece, string teamID) => uniformPiece switch
    {
        UniformPiece.Pants => teamID + "/Uniforms/Pants/",
        UniformPiece.Jerseys => teamID + "/Uniforms/Jerseys/",
        UniformPiece.Helmets => teamID + "/Uniforms/Helmets/",
        _ => "",
    };

    public static Texture2D? LoadUniformTexture(string teamID, UniformPiece uniformPiece, int pieceIndex)
    {
        var files = PieceFiles(uniformPiece, teamID);
        if (pieceIndex < 0 || pieceIndex >= files.Length)
        {
            TeamModManager.Log(Korvel.LogType.ERROR, "Could not load " + uniformPiece + " number " + pieceIndex + " for team " + teamID);
            return null;
        }
        return CreateTexture(files[pieceIndex], uniformPiece);
    }

    /// <summary>
    /// Loads from the resolved path, but names the texture after the file as listed, so the name
    /// equals the key LoadUniformSet stores it under, even for a link.
    /// </summary>
    public static Texture2D? CreateTexture(string file, UniformPiece uniformPiece)
    {
        if (ModManager.ResolveInsideMods(Application.ModsPath, file, out string real) != ModPathCheck.Inside || ModManager.CreateTexture(real) is not { } texture)
        {
            TeamModManager.Log(Korvel.LogType.ERROR, "Error loading Uniform texture: '" + file + "'");
            return null;
        }
        texture.Name = RenameUniformPieceFilename(Path.GetFileNameWithoutExtension(file), uniformPiece);
        return texture;
    }

    public static List<Texture2D?> ConvertTextureDictionaryToList(IReadOnlyDictionary<string, Texture2D?> dict) => dict.Values.ToList();

    public static string CleanUniformPieceName(string filename) =>
        Startup.AssetManager.TrimString(filename.Replace(' ', '_').Replace("'", "").Replace(",", "")).ToUpperInvariant();

    /// <summary>
    /// The index is not range-checked: it must come from the current listing, or the array access
    /// throws.
    /// </summary>
    public static string GetUniformFilenameByIndex(string teamID, int uniformIndex) => Path.GetFileName(GetUniformFilenames(teamID)[uniformIndex]);

    /// <summary>
    /// Existing names are upper-cased but newFilename is compared as given, so callers must pass it
    /// in upper case: "HOME" then clashes with both home.txt and Home.rtf.
    /// </summary>
    public static bool SaveUniformSet_IsFilenameAvailable(string newFilename, string teamID) =>
        ModFiles.IsPlainName(newFilename)
        && !GetUniformFilenames(teamID).Any(f => Path.GetFileNameWithoutExtension(f).ToUpperInvariant() == newFilename);

    /// <summary>Writes the uniform's text as its own file and gives "SUCCESS!", or a message saying why nothing was written.</summary>
    public static string SaveUniformSet_WriteToFile(string teamID, string uniformName, UniformSet uniformSet, UniformConfig config, int helmetIndex, int jerseyIndex, int pantIndex)
    {
        if (!ModFiles.IsPlainName(teamID) || !Directory.Exists(UniformsFolder(teamID))) return "THE TEAM'S UNIFORM FOLDER IS MISSING";
        if (ModFiles.Contained(UniformsFolder(teamID), uniformName + ".txt", "UniformModManager") is not { } path) return "THAT NAME CANNOT BE USED";
        // A base texture takes its name from the set. Any other index asks the editor's
        // CustomPieceName, then falls back on the name the config already held, then on "".
        string Piece(UniformPiece type, int index, string? own) =>
            uniformSet.IsTextureIndexABaseTexture(type, index) ? uniformSet.GetUniformPieceNameByIndex(type, index) : CustomPieceName?.Invoke(type, index) ?? own ?? "";
        // The text takes the piece names by index; the uniform the editor holds keeps its own.
        var (helmet, jersey, pants) = (config.HelmetName, config.JerseyName, config.PantName);
        config.HelmetName = Piece(UniformPiece.Helmets, helmetIndex, helmet);
        config.JerseyName = Piece(UniformPiece.Jerseys, jerseyIndex, jersey);
        config.PantName = Piece(UniformPiece.Pants, pantIndex, pants);
        string text;
        // Write reads the piece names out of the config, which is why they were swapped in above;
        // the finally puts the editor's names back even when Write throws.
        try
        {
            // Gives the file the platform's line endings; on Windows "\n" becomes "\r\n", and
            // DeleteUniform trims the "\r" again when it reads the lines.
            text = UniformTexts.Write(uniformName, config).Replace("\n", Environment.NewLine);
        }
        finally
        {
            (config.HelmetName, config.JerseyName, config.PantName) = (helmet, jersey, pants);
        }
        try
        {
            ModFiles.ReplaceText(path, text);
            return "SUCCESS!";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TeamModManager.Log(Korvel.LogType.ERROR, "Could not write " + path + " (" + e.Message + ")");
            return "THE UNIFORM COULD NOT BE SAVED";
        }
    }

    /// <summary>
    /// Deletes the file the uniform was read from: the text whose "UNIFORM_NAME" is the name, whatever its file is
    /// called or its extension. False, with a log line, when no file holds it.
    /// </summary>
    public static bool DeleteUniform(string teamID, string uniformName)
    {
        if (!ModFiles.IsPlainName(teamID)) return false;
        foreach (var file in GetUniformFilenames(teamID))
        {
            string text = LoadUniformFile(file);
            // The name must match exactly, case included. The first file holding it decides the
            // result, so a second file with the same UNIFORM_NAME stays on disk.
            foreach (var line in text.Split('\n'))
                if (ModManager.SplitLine(line.TrimEnd('\r')) is ("UNIFORM_NAME", var name) && name == uniformName)
                    return ModFiles.TryDelete(file);
        }
        TeamModManager.Log(Korvel.LogType.ERROR, UniformsFolder(teamID) + uniformName + ".txt does not exist");
        return false;
    }
}

/// <summary>Uniform sets with mods on: built-in and user-made teams as before, mod teams from their folders.</summary>
public sealed class ModUniformSets : Startup.IUniformSets
{
    public static readonly ModUniformSets Instance = new();

    /// <summary>
    /// Holds no value of its own: setting it moves the root for the static manager too, just as
    /// Init does.
    /// </summary>
    public string uniformModPath
    {
        get => UniformModManager.uniformModPath;
        set => UniformModManager.uniformModPath = value;
    }

    public UniformSet FromStock(Korvel.Engine.Content.TextAsset?[] uniformTexts, Texture2D?[] textures, Teams.TeamData teamData) =>
        StockUniformSets.Instance.FromStock(uniformTexts, textures, teamData);

    public UniformSet CustomOnly(Teams.TeamData teamData) => StockUniformSets.Instance.CustomOnly(teamData);

    public UniformSet FromMod(string teamID) => UniformModManager.LoadUniformSet(teamID);

    public bool IsFilenameAvailable(string newFilename, string teamID) => UniformModManager.SaveUniformSet_IsFilenameAvailable(newFilename, teamID);

    public string WriteToFile(string teamID, string newFileName, UniformSet uniformSet, UniformConfig config, int helmetIndex, int jerseyIndex, int pantIndex) =>
        UniformModManager.SaveUniformSet_WriteToFile(teamID, newFileName, uniformSet, config, helmetIndex, jerseyIndex, pantIndex);
}
