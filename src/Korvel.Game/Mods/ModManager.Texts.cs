using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel.Mods;

public sealed partial class ModManager
{
    private static readonly char[] TrimmedCharacters = ['\t', ' ', '\r', '\n', '"'];

    /// <summary>
    /// Reads a key=value file under the mods folder; a missing file (or one a link leads outside the folder) gives
    /// an empty dictionary.
    /// </summary>
    /// <exception cref="ArgumentException">A key is given twice.</exception>
    public static Dictionary<string, string> LoadNameValuePairTextFile(string pathAndFilename)
    {
        string root = Application.ModsPath;
        string path = Path.Combine(root, pathAndFilename.TrimStart('/', '\\'));
        if (ResolveInsideMods(root, path, out string real) != ModPathCheck.Inside) return new Dictionary<string, string>(StringComparer.Ordinal);
        return ConvertLinesToDictionary(ModFiles.ReadText(real).Split('\n'));
    }

    /// <summary>
    /// Lines of key=value: "#" as the first character makes a comment, a line needs exactly one "=", both sides lose
    /// tabs, blanks, line breaks and double quotes at their ends, and an empty side skips the line. Keys are case-sensitive.
    /// </summary>
    /// <exception cref="ArgumentException">A key is given twice; the message names it and its line.</exception>
    public static Dictionary<string, string> ConvertLinesToDictionary(string[] lines)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < lines.Length; i++)
        {
            if (SplitLine(lines[i]) is not var (key, value)) continue;
            if (!values.TryAdd(key, value))
                throw new ArgumentException("the key " + LogText.Printable(key) + " is given again on line " + (i + 1).ToString(CultureInfo.InvariantCulture));
        }
        return values;
    }

    /// <summary>The key and value of one key=value line, or null when the line is a comment or breaks the rules.</summary>
    public static (string Key, string Value)? SplitLine(string line)
    {
        if (line.StartsWith('#')) return null;
        int equals = line.IndexOf('=');
        if (equals < 0 || line.IndexOf('=', equals + 1) >= 0) return null;
        string key = line[..equals].Trim(TrimmedCharacters), value = line[(equals + 1)..].Trim(TrimmedCharacters);
        return key.Length == 0 || value.Length == 0 ? null : (key, value);
    }

    /// <summary>A decimal number written with a point whatever the machine's region, or null.</summary>
    public static float? ParseFloat(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) && float.IsFinite(parsed) ? parsed : null;

    /// <summary>A texture decoded from a picture file (PNG or JPEG), with a mip chain when asked; null with a warning when it cannot be read.</summary>
    public static Texture2D? CreateTexture(string file, bool mipChain = false)
    {
        try
        {
            var texture = ImageCodec.DecodeTexture(ModFiles.ReadBytes(file, MaxPictureBytes), Path.GetFileNameWithoutExtension(file), mipChain);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning("[ModManager] CreateTexture: " + LogText.Printable(file, LogText.PathLength) + " cannot be read (" + e.Message + ")");
            return null;
        }
    }

    public const long MaxPictureBytes = 32 * 1024 * 1024;
}
