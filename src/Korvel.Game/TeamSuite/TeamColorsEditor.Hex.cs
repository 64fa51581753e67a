using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.TeamSuite;

/// <summary>The team colours editor; here its reading of hex colour codes, which the colour picker shares.</summary>
public sealed partial class TeamColorsEditor : SuiteWindow
{
    /// <summary>"#" and six hex digits in either case as an opaque colour; anything else logs and gives cyan.</summary>
    public static Color ConvertHexToColor(string hexColor)
    {
        if (Color.TryParseHtml(hexColor, out var color)) return color with { A = 1f };
        Debug.Log("Invalid HEX string input");
        return new Color(0f, 1f, 1f, 1f);
    }
}
