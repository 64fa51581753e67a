using System.Globalization;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Startup;

/// <summary>
/// The one asset manager: whether mod content is offered, team pictures by team id, and the small text routines the
/// team, uniform, mod and colour texts are read and written with.
/// </summary>
public sealed class AssetManager : Behaviour
{
    public static AssetManager? instance;

    internal static void ResetStatics() => instance = null;

    /// <summary>Whether mod teams and mod playbooks are offered; set on the scene object, false unless set there.</summary>
    public bool UseModsAssets { get; set; }

    protected override void Awake() => Singleton.Claim(this, ref instance, persistent: true);

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    public static bool Exists() => instance;

    /// <summary>The desktop reads a mods folder beside the data folder.</summary>
    public static bool IsPlatformThatSupportsMods() => true;

    /// <summary>True when mods are switched on for this run (an instance exists and offers them).</summary>
    public static bool ModsInUse => instance is { } manager && manager && manager.UseModsAssets;

    public Sprite? GetLargeTeamLogo(string teamID) => TeamAssetManager.LoadLogoSprite(teamID, TeamGraphicType.LARGE_LOGO);

    public Sprite? GetMediumTeamLogo(string teamID) => TeamAssetManager.LoadLogoSprite(teamID, TeamGraphicType.MEDIUM_LOGO);

    public Sprite? GetSmallTeamLogo(string teamID) => TeamAssetManager.LoadLogoSprite(teamID, TeamGraphicType.SMALL_LOGO);

    public Sprite? GetTinyTeamLogo(string teamID) => TeamAssetManager.LoadLogoSprite(teamID, TeamGraphicType.TINY_LOGO);

    public Sprite? GetMidfieldLogo(string teamID) => TeamAssetManager.LoadLogoSprite(teamID, TeamGraphicType.MIDFIELD_LOGO);

    public Texture2D? GetEndzoneGraphic(string teamID) => TeamAssetManager.LoadTeamGraphic(teamID, TeamGraphicType.ENDZONE);

    // ---- text routines ----

    /// <summary>Tab, line feed, carriage return, space and double quote: quotes around keys and values vanish.</summary>
    private static bool IsWhite(char c) => c is '\t' or '\n' or '\r' or ' ' or '"';

    public static string TrimString(string s)
    {
        int start = 0, end = s.Length;
        while (start < end && IsWhite(s[start])) start++;
        while (end > start && IsWhite(s[end - 1])) end--;
        return s.Substring(start, end - start);
    }

    /// <summary>Removes tabs, spaces, carriage returns and line feeds; double quotes stay.</summary>
    public static string RemoveWhitespace(string s)
    {
        var builder = new StringBuilder(s.Length);
        foreach (char c in s)
            if (c is not ('\t' or ' ' or '\r' or '\n')) builder.Append(c);
        return builder.ToString();
    }

    public static void SkipWhitespace(ref int index, string s)
    {
        while (index < s.Length && IsWhite(s[index])) index++;
    }

    public static string[] SplitTextFile(string contents) => contents.Split('\n');

    public static string[] SplitAndTrimTextFile(string contents)
    {
        var pieces = contents.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < pieces.Length; i++) pieces[i] = TrimString(pieces[i]);
        return pieces;
    }

    /// <summary>Reads "key=value" lines; there are no comment lines. Fails on a line without "=" or a repeated key.</summary>
    public static Dictionary<string, string> ReadProperties(string? contents)
    {
        var result = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(contents)) return result;
        int position = 0;
        while (position < contents.Length)
        {
            SkipWhitespace(ref position, contents);
            if (position >= contents.Length) break;

            int keyStart = position;
            while (position < contents.Length && contents[position] != '=' && contents[position] != '\n') position++;
            if (position >= contents.Length || contents[position] != '=') throw new FormatException("Expected '=' in property line");
            string key = TrimString(contents.Substring(keyStart, position - keyStart));
            position++;

            while (position < contents.Length && contents[position] is '\t' or '\r' or ' ' or '"') position++;
            int valueStart = position;
            while (position < contents.Length && contents[position] != '\n') position++;
            int valueEnd = position;
            while (valueEnd > valueStart && IsWhite(contents[valueEnd - 1])) valueEnd--;
            result.Add(key, contents.Substring(valueStart, valueEnd - valueStart));
            if (position < contents.Length) position++;
        }
        return result;
    }

    public static uint ParseUInt(ref int index, string s)
    {
        if (index >= s.Length || !char.IsAsciiDigit(s[index])) throw new FormatException("Expected numeric value");
        uint value = 0;
        while (index < s.Length && char.IsAsciiDigit(s[index]))
        {
            value = checked(value * 10 + (uint)(s[index] - '0'));
            index++;
        }
        return value;
    }

    /// <summary>An opaque colour from "r, g, b"; components above 255 are not limited.</summary>
    public static Color ConvertToColor(string s)
    {
        int index = 0;
        SkipWhitespace(ref index, s);
        uint red = ParseUInt(ref index, s);
        SkipWhitespace(ref index, s);
        if (index >= s.Length || s[index] != ',') throw new FormatException("Expected ',' after red component");
        index++;
        SkipWhitespace(ref index, s);
        uint green = ParseUInt(ref index, s);
        SkipWhitespace(ref index, s);
        if (index >= s.Length || s[index] != ',') throw new FormatException("Expected ',' after green component");
        index++;
        SkipWhitespace(ref index, s);
        uint blue = ParseUInt(ref index, s);
        return new Color(red / 255f, green / 255f, blue / 255f, 1f);
    }

    public static string ConvertColorToRGB(Color color)
    {
        static string Channel(float value) => MathUtil.RoundToInt(value * 255f).ToString(CultureInfo.InvariantCulture);
        return Channel(color.R) + ", " + Channel(color.G) + ", " + Channel(color.B);
    }
}
