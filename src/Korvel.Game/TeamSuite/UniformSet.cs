/*
 * Files a team's piece textures and uniforms so that they can be looked up by name or by index.
 * Each constructor creates the empty collections, files the textures if it was given some, adds
 * the uniforms, and last falls back to two generated ones if none was kept. Textures go in before
 * texts because UniformTexts.Read asks this set whether a named piece is one of its own. The name
 * and texture lists of a kind run in parallel, and uniformNames gives the dictionary its order, so
 * an index must mean the same entry in both.
 */
using Korvel.Engine.Content;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Teams;

namespace Korvel.TeamSuite;

public enum UniformPiece
{
    Pants = 0,
    Jerseys = 1,
    Helmets = 2,
}

/// <summary>The name prefixes of a team's piece textures.</summary>
public static class UniformKeys
{
    public const string helmets = "helmets", jerseys = "jerseys", pants = "pants";
}

/// <summary>
/// Everything a team dresses its players from: its own piece textures by name, and its uniforms by name (the
/// uniform texts first, then the team's custom uniforms, held by reference). A uniform text that cannot be read is
/// left out with a warning rather than losing the whole set; a set left without uniforms gets a "HOME" and an
/// "AWAY" one in the team's colours.
/// </summary>
public sealed class UniformSet
{
    public string teamID = "";
    /// <summary>
    /// Entry i of each list belongs to entry i of the matching name list below. A null entry is a
    /// piece whose name is known but whose texture is absent or was cleared.
    /// </summary>
    private List<Texture2D?> helmetTextures = null!, jerseyTextures = null!, pantTextures = null!;
    private List<string> uniformNames = null!, helmetNames = null!, jerseyNames = null!, pantNames = null!;
    /// <summary>
    /// Keyed by exact, case-sensitive name, whereas piece names are matched without regard to case.
    /// A dictionary promises no order, so index lookups go through uniformNames.
    /// </summary>
    private Dictionary<string, UniformConfig> allUniforms = null!;

    /// <summary>A built-in team's set: its uniform texts and textures, then its custom uniforms.</summary>
    public UniformSet(TextAsset?[]? uniformTextFiles, Texture2D?[]? allTextures, TeamData teamData)
    {
        InitializeAllCollections();
        teamID = teamData.TeamID;
        AssignUniformTextures(allTextures);
        AssignUniformTexts(ConvertTextAssetArrayToStringArray(uniformTextFiles), LabelsOf(uniformTextFiles));
        LoadCustomBaseUniforms(teamData);
        EnsureUniforms(teamData);
    }

    /// <summary>A user-made team's set: its custom uniforms only.</summary>
    public UniformSet(TeamData teamData)
    {
        InitializeAllCollections();
        teamID = teamData.TeamID;
        LoadCustomBaseUniforms(teamData);
        EnsureUniforms(teamData);
    }

    /// <summary>A mod team's set from its uniform texts and piece images.</summary>
    public UniformSet(string?[]? uniformTextFiles, IReadOnlyDictionary<string, Texture2D?>? allTextures, string teamID)
    {
        InitializeAllCollections();
        this.teamID = teamID;
        AssignUniformTextures(allTextures);
        AssignUniformTexts(uniformTextFiles ?? [], null);
        EnsureUniforms(new TeamData(teamID));
    }

    /// <summary>
    /// Has to run first in each constructor: the fields start as null, and the assigning methods
    /// add to them without a check.
    /// </summary>
    private void InitializeAllCollections()
    {
        helmetTextures = []; jerseyTextures = []; pantTextures = [];
        uniformNames = []; helmetNames = []; jerseyNames = []; pantNames = [];
        allUniforms = new Dictionary<string, UniformConfig>(StringComparer.Ordinal);
    }

    private void AssignUniformTextures(Texture2D?[]? textures)
    {
        if (textures is null) return;
        // A null entry has no name to file it under, so it is skipped. The dictionary overload
        // keeps null textures, since the key still names the piece.
        foreach (var texture in textures)
            if (texture is not null) AddPiece(texture.Name, texture);
    }

    private void AssignUniformTextures(IReadOnlyDictionary<string, Texture2D?>? textures)
    {
        if (textures is null) return;
        foreach (var (name, texture) in textures) AddPiece(name, texture);
    }

    // "helmets_home_helmet" is the helmet piece "home_helmet"; a name without a kind is not a piece. A content key
    // names the texture by its folder as well: only its last part counts.
    private void AddPiece(string name, Texture2D? texture)
    {
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and the name stays whole.
        // "kits/Jerseys_away_1" becomes "Jerseys_away_1", split is then 7, and the jersey piece is
        // "away_1".
        name = name[(name.LastIndexOf('/') + 1)..];
        int split = name.IndexOf('_');
        // Covers both a missing underscore (-1) and a leading one (0), which would leave the kind
        // blank.
        if (split <= 0) return;
        string kind = name[..split], piece = name[(split + 1)..];
        // Name and texture are added together to keep the two lists in step. A name of another
        // kind matches no branch and is dropped.
        if (kind.Equals(UniformKeys.helmets, StringComparison.OrdinalIgnoreCase)) { helmetNames.Add(piece); helmetTextures.Add(texture); }
        else if (kind.Equals(UniformKeys.jerseys, StringComparison.OrdinalIgnoreCase)) { jerseyNames.Add(piece); jerseyTextures.Add(texture); }
        else if (kind.Equals(UniformKeys.pants, StringComparison.OrdinalIgnoreCase)) { pantNames.Add(piece); pantTextures.Add(texture); }
    }

    /// <summary>
    /// A null asset becomes an empty string instead of being removed, so that index i still means
    /// the same asset here and in LabelsOf.
    /// </summary>
    public static string[] ConvertTextAssetArrayToStringArray(TextAsset?[]? assets) =>
        assets is null ? [] : Array.ConvertAll(assets, a => a?.Text ?? "");

    private static string[]? LabelsOf(TextAsset?[]? assets) => assets is null ? null : Array.ConvertAll(assets, a => a?.Name ?? "");

    private void AssignUniformTexts(string?[] texts, string[]? labels)
    {
        for (int i = 0; i < texts.Length; i++)
        {
            // The label only serves the warnings. Without an asset name it counts from 1, so index
            // 0 reads "uniform text 1".
            string label = labels is not null && !string.IsNullOrEmpty(labels[i]) ? labels[i] : "uniform text " + (i + 1);
            try
            {
                var (name, config) = UniformTexts.Read(texts[i] ?? "", this);
                Add(name, config, label);
            }
            catch (UniformTextException e)
            {
                // Reached for an unreadable text and for a name already taken, since Add throws
                // the same exception type. The loop then goes on with the next text; other
                // exceptions end the constructor.
                Debug.LogWarning("[UniformSet] " + teamID + ": " + label + " is left out: " + e.Message);
            }
        }
    }

    private void LoadCustomBaseUniforms(TeamData teamData)
    {
        if (teamData.CustomUniforms is null) return;
        foreach (var config in teamData.CustomUniforms)
        {
            try
            {
                Add(config.UniformSetName ?? "", config, "custom uniform");
            }
            catch (UniformTextException e)
            {
                Debug.LogWarning("[UniformSet] " + teamID + ": custom uniform is left out: " + e.Message);
            }
        }
    }

    private void Add(string name, UniformConfig config, string label)
    {
        // The first holder of a name keeps it, so a custom uniform named like one of the texts is
        // the one left out. Throwing before the list is touched keeps uniformNames and allUniforms
        // at the same entries.
        if (!allUniforms.TryAdd(name, config)) throw new UniformTextException("the uniform name \"" + name + "\" of " + label + " is already taken");
        uniformNames.Add(name);
    }

    private void EnsureUniforms(TeamData team)
    {
        if (allUniforms.Count > 0) return;
        Debug.LogWarning("[UniformSet] " + teamID + " has no uniform; it wears a HOME and an AWAY uniform in its colours");
        // Runs only on an empty set, so neither name can be taken and Add cannot throw here.
        foreach (var name in new[] { "HOME", "AWAY" }) Add(name, UniformConfig.CreateRandomUniformConfig(team, name), name);
    }

    public int GetNumberOfUniforms() => allUniforms.Count;

    public List<string> GetNamesOfUniforms() => [.. uniformNames];

    public string GetUniformNameByIndex(int uniformIndex) => uniformNames[uniformIndex];

    /// <summary>
    /// IndexOf gives -1 for an unknown name, which becomes 0: the caller gets the first uniform and
    /// cannot tell the two cases apart.
    /// </summary>
    public int GetUniformIndexByName(string uniformName) => Math.Max(0, uniformNames.IndexOf(uniformName));

    public UniformConfig GetUniformConfig(int uniformIndex) => allUniforms[uniformNames[uniformIndex]];

    /// <summary>
    /// Replaces the config under the name already held at this index. That name stays even if the
    /// new config carries another UniformSetName, and the team's own list of custom uniforms is not
    /// updated.
    /// </summary>
    public void SetUniformConfig(int uniformIndex, UniformConfig config) => allUniforms[uniformNames[uniformIndex]] = config;

    public Dictionary<UniformPiece, string?> GetDefaultPiecesForUniform(string uniformName)
    {
        // An unknown name throws KeyNotFoundException here, unlike the index lookup, which falls
        // back to the first uniform.
        var config = allUniforms[uniformName];
        return new Dictionary<UniformPiece, string?> { [UniformPiece.Pants] = config.PantName, [UniformPiece.Jerseys] = config.JerseyName, [UniformPiece.Helmets] = config.HelmetName };
    }

    private List<string>? NamesOf(UniformPiece type) => type switch
    {
        UniformPiece.Helmets => helmetNames,
        UniformPiece.Jerseys => jerseyNames,
        UniformPiece.Pants => pantNames,
        _ => null,
    };

    /// <summary>
    /// Hands out a copy, so a caller's changes cannot put the names out of step with the textures.
    /// </summary>
    public List<string> GetNamesOfUniformPieces(UniformPiece type) => NamesOf(type) is { } names ? [.. names] : [];

    public int GetNumberOfUniformPieces(UniformPiece type)
    {
        if (NamesOf(type) is { } names) return names.Count;
        Debug.LogWarning("Unexpected UniformPiece Type:" + type);
        return 0;
    }

    public Texture2D? GetHelmetTexture(int pieceIndex) => helmetTextures[pieceIndex];

    public Texture2D? GetJerseyTexture(int pieceIndex) => jerseyTextures[pieceIndex];

    public Texture2D? GetPantTexture(int pieceIndex) => pantTextures[pieceIndex];

    public string GetUniformPieceNameByIndex(UniformPiece type, int pieceIndex) => NamesOf(type) is { } names ? names[pieceIndex] : "UNKNOWN";

    public int GetUniformPieceIndexByName(UniformPiece type, string? uniformPieceName)
    {
        if (NamesOf(type) is not { } names || uniformPieceName is null) return 0;
        // Piece names carry underscores where a shown name may have spaces: "Home Helmet" becomes
        // "Home_Helmet" and matches "home_helmet".
        string wanted = uniformPieceName.Replace(' ', '_');
        return Math.Max(0, names.FindIndex(n => n.Equals(wanted, StringComparison.OrdinalIgnoreCase)));
    }

    public bool IsTextureABaseTexture(UniformPiece type, string? textureName)
    {
        // Matches as GetUniformPieceIndexByName does, but tells an unknown name (false) from the
        // first piece, which an index of 0 cannot.
        if (NamesOf(type) is not { } names || textureName is null) return false;
        string wanted = textureName.Replace(' ', '_');
        return names.Exists(n => n.Equals(wanted, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// With three helmets, index 2 is a base texture and index 3 is not.
    /// </summary>
    public bool IsTextureIndexABaseTexture(UniformPiece type, int index) => NamesOf(type) is { } names && index < names.Count;

    public int GetPieceForUniformSet(int uniformIndex, UniformPiece type)
    {
        // A piece name that is not in this set ends as index 0, through the fallback of the name
        // lookup.
        var config = GetUniformConfig(uniformIndex);
        return type switch
        {
            UniformPiece.Pants => GetUniformPieceIndexByName(type, config.PantName),
            UniformPiece.Jerseys => GetUniformPieceIndexByName(type, config.JerseyName),
            UniformPiece.Helmets => GetUniformPieceIndexByName(type, config.HelmetName),
            _ => 0,
        };
    }

    public void ClearAllTextures()
    {
        // Entries are set to null rather than removed, so counts, names and indexes stay valid and
        // the texture getters return null afterwards.
        for (int i = 0; i < helmetTextures.Count; i++) helmetTextures[i] = null;
        for (int i = 0; i < jerseyTextures.Count; i++) jerseyTextures[i] = null;
        for (int i = 0; i < pantTextures.Count; i++) pantTextures[i] = null;
    }
}
