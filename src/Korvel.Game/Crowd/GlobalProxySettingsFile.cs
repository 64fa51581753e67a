/*
 * Builds a GlobalProxySettings from defaults and overwrites it line by line from a text file.
 * LoadOrDefault splits each line and TryApply matches the key, with the value checks in the case
 * guards, so a bad line falls through to the default case and changes nothing. When a key or role
 * is repeated, the last valid line wins.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Platform;

namespace Korvel.Rendering.Crowds;

/// <summary>
/// Reads the shipped global proxy settings, a text file of "key values" lines under the content folder. A missing
/// file gives the defaults; a bad line is reported and skipped.
/// </summary>
internal static class GlobalProxySettingsFile
{
    /// <summary>
    /// Replaces the content folder for the next load; settings already cached in
    /// GlobalProxySettings.Default stay as they are.
    /// </summary>
    internal static string? FolderOverride { get; set; }

    internal static void ResetStatics() => FolderOverride = null;

    public static GlobalProxySettings LoadOrDefault(string resourcePath)
    {
        var settings = new GlobalProxySettings();
        var path = Path.Combine(FolderOverride ?? Application.ContentPath, resourcePath + ".txt");
        if (!File.Exists(path)) return settings;
        int lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // Only spaces separate values, so a tab between key and value makes the line fail. The
            // trimmed line is not empty here, so there is at least one part.
            if (!TryApply(settings, line.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
                Debug.LogWarning($"{resourcePath} line {lineNumber} is not a crowd setting: {line}");
        }
        return settings;
    }

    private static bool TryApply(GlobalProxySettings settings, string[] parts)
    {
        var metrics = settings.metrics!;
        switch (parts[0])
        {
            case "billboardSize" when parts.Length == 3 && Number(parts[1], out var w) && Number(parts[2], out var h) && w > 0f && h > 0f:
                metrics.BillboardSize = new Vector2(w, h);
                return true;
            case "verticalOffset" when parts.Length == 2 && Number(parts[1], out var v):
                metrics.VerticalOffset = v;
                return true;
            case "offsetVariation" when parts.Length == 2 && Number(parts[1], out var o) && o >= 0f:
                metrics.OffsetVariation = o;
                return true;
            case "heightVariation" when parts.Length == 2 && Number(parts[1], out var hv) && hv >= 0f:
                metrics.HeightVariation = hv;
                return true;
            case "widthVariation" when parts.Length == 2 && Number(parts[1], out var wv) && wv >= 0f:
                metrics.WidthVariation = wv;
                return true;
            // Expects role, sidedness, front chance, back chance and spacing, as in "role Middle
            // false 0.95 0.5 -0.5". The whole entry is replaced, and its constructor clamps the
            // chances, so 0 becomes 0.01.
            case "role" when parts.Length == 6 && RoleOf(parts[1], out var role) && bool.TryParse(parts[2], out var doubleSided)
                && Number(parts[3], out var front) && Number(parts[4], out var back) && Number(parts[5], out var spacing):
                var entry = new ProxySettings(doubleSided, front, back, 0f) { Spacing = spacing };
                switch (role)
                {
                    case ProxyRole.Ground: settings.roles.ground = entry; break;
                    case ProxyRole.FrontOrLower: settings.roles.frontSection = entry; break;
                    case ProxyRole.Middle: settings.roles.middleSection = entry; break;
                    case ProxyRole.BackOrUpper: settings.roles.backSection = entry; break;
                    default: settings.roles.none = entry; break;
                }
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. The finite check
    /// turns away NaN and infinity, which would otherwise parse.
    /// </summary>
    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// TryParse also accepts digits, so "2" means FrontOrLower, while IsDefined rejects a number
    /// such as 9 that names no role. Names are case-sensitive.
    /// </summary>
    private static bool RoleOf(string text, out ProxyRole role) => Enum.TryParse(text, ignoreCase: false, out role) && Enum.IsDefined(role);
}
