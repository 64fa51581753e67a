using Korvel.Engine.Textures;

namespace Korvel.Startup;

/// <summary>
/// A team catalogue over one team folder. Texts are found by key under the mod file names (TEAM.TXT, PLAYCALLING.TXT,
/// ROSTER.CSV, COACHINGSTAFF.CSV), so a built-in team folder is also a valid team mod.
/// </summary>
public sealed class TeamFolderCatalogue : ITeamCatalogue
{
    private static readonly string[] textExtensions = { "", ".TXT", ".CSV", ".txt", ".csv" };

    private readonly string folder;
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);

    public TeamFolderCatalogue(string teamName, string folder)
    {
        TeamName = teamName;
        this.folder = folder;
    }

    public string TeamName { get; }

    public string? LoadTextAsset(string key)
    {
        if (texts.TryGetValue(key, out var cached)) return cached;
        string? text = null;
        foreach (var extension in textExtensions)
        {
            string path = Path.Combine(folder, key + extension);
            if (!File.Exists(path)) continue;
            text = File.ReadAllText(path);
            break;
        }
        texts[key] = text;
        return text;
    }

    /// <summary>The picture key + ".png" of the folder, decoded once; null when the folder has none or it is damaged.</summary>
    public Texture2D? LoadTexture(string key)
    {
        if (textures.TryGetValue(key, out var cached) && cached) return cached;
        Texture2D? texture = null;
        string path = Path.Combine(folder, key + ".png");
        if (File.Exists(path))
        {
            try
            {
                texture = ImageCodec.DecodeTexture(File.ReadAllBytes(path), TeamName + "/" + key);
            }
            catch (Exception e) when (e is InvalidDataException or IOException)
            {
                Korvel.Engine.Platform.Debug.LogWarning("[TeamFolderCatalogue] LoadTexture: could not read " + Korvel.Engine.Platform.LogText.Printable(path, Korvel.Engine.Platform.LogText.PathLength) + ": "
                    + Korvel.Engine.Platform.LogText.Printable(e.Message));
            }
        }
        textures[key] = texture;
        return texture;
    }

    /// <summary>A sprite over the whole picture (sprite keys are looked up in lower case).</summary>
    public Sprite? LoadSprite(string key)
    {
        if (sprites.TryGetValue(key, out var cached) && cached) return cached;
        var texture = LoadTexture(key.ToLowerInvariant());
        var sprite = texture is null ? null : Sprite.Create(texture);
        sprites[key] = sprite;
        return sprite;
    }
}
