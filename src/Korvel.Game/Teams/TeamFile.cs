/*
 * Keeps a team's properties as text in one ordinal string map and turns that text into typed
 * values on request. Lookups go through SafeLoadValue, which answers an absent key with the
 * NotFound text instead of throwing. The typed getters build on it and turn that marker, or text
 * they cannot parse, into a fallback such as a default playbook, a backup number or magenta.
 * Setters write straight into the same map, so the next getter call sees the change.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>A team's descriptive properties as text pairs, filled from its TEAM text or by a new user team.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamFile
{
    /// <summary>
    /// Marks an absent key. ValueOr and GetLeague compare against it, so a stored value with this
    /// same text counts as absent too.
    /// </summary>
    public const string NotFound = "NOT FOUND";

    // The longest values a team text may give (longer ones are cut as they are read): room for what the team
    // editor's keyboard allows (25, 25 and 3) and what the score clock and tables can show.
    public const int MaxCityLength = 32;
    public const int MaxNameLength = 32;
    public const int MaxAbbreviationLength = 4;
    public const int MaxOtherValueLength = 64;

    private static readonly Color Magenta = new(1f, 0f, 1f, 1f);

    /// <summary>
    /// MemoryPack skips private fields unless they are marked for inclusion. The order number is
    /// this field's place in the serialized data, so changing it breaks data already written.
    /// </summary>
    [MemoryPackOrder(0)]
    [MemoryPackInclude]
    private Dictionary<string, string> nameValuePairs = new(StringComparer.Ordinal);

    [MemoryPackConstructor]
    public TeamFile() { }

    /// <summary>
    /// Copies the map itself. Strings are immutable, so later edits to either object leave the
    /// other untouched.
    /// </summary>
    public TeamFile(TeamFile source) => nameValuePairs = new Dictionary<string, string>(source.nameValuePairs, StringComparer.Ordinal);

    /// <summary>The live map, not a copy.</summary>
    public Dictionary<string, string> GetNameValuePairs() => nameValuePairs;

    /// <summary>Adds a new key with its value upper-cased; the key must not be present yet.</summary>
    public void AddNameValuePair(string name, string value) => nameValuePairs.Add(name, value.ToUpperInvariant());

    /// <summary>The longest value a team text may give <paramref name="key"/>.</summary>
    public static int MaxValueLength(string key) => key switch
    {
        "TeamCity" => MaxCityLength,
        "TeamName" => MaxNameLength,
        "TeamAbbrev" => MaxAbbreviationLength,
        _ => MaxOtherValueLength,
    };

    public string SafeLoadValue(string key) => nameValuePairs.TryGetValue(key, out var value) ? value : NotFound;

    /// <summary>
    /// Accepts only digits with an optional leading sign: "-7" gives -7, while "7.5", " 7", a
    /// number too large for int and an absent key all give the backup.
    /// </summary>
    public int SafeLoadInt(string key, int backup)
    {
        if (int.TryParse(SafeLoadValue(key), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value)) return value;
        Debug.Log("Hit safe load int value for key: " + key);
        return backup;
    }

    public Color SafeLoadColor(string key)
    {
        try
        {
            return AssetManager.ConvertToColor(SafeLoadValue(key));
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Only these two exception types turn into the visible fallback colour; any other goes
            // on to the caller.
            return Magenta;
        }
    }

    /// <summary>
    /// With no city stored, this returns the NotFound text rather than an empty string; name and
    /// abbreviation do the same.
    /// </summary>
    public string GetCity() => SafeLoadValue("TeamCity");

    public string GetName() => SafeLoadValue("TeamName");

    public string GetAbbreviation() => SafeLoadValue("TeamAbbrev");

    public string GetHomeStadium() => ValueOr("HomeStadium", "");

    public string GetOffensivePlaybook() => ValueOr("OffPlaybook", "SINGLEBACK");

    public string GetDefensivePlaybook() => ValueOr("DefPlaybook", "FOUR THREE");

    public string GetCustomExternalFieldTextureName() => ValueOr("TeamField", "");

    public string GetLeague()
    {
        string value = SafeLoadValue("League");
        // Compares in upper case, so "Not Found" in any casing also yields the default league,
        // unlike the exact match in ValueOr.
        return value.ToUpperInvariant() == NotFound ? "KORVEL LEAGUE" : value;
    }

    public PlaybookSource GetOffensivePlaybookSource() => ParsePlaybookSource(SafeLoadValue("OffPlaybookSource"));

    public PlaybookSource GetDefensivePlaybookSource() => ParsePlaybookSource(SafeLoadValue("DefPlaybookSource"));

    /// <summary>
    /// The match is exact and case-sensitive. An absent value and an unrecognised one both log the
    /// message and end as THREE_FOUR.
    /// </summary>
    public DefensiveScheme GetDefensiveScheme()
    {
        string value = SafeLoadValue("DefScheme");
        if (value == "FOUR_THREE") return DefensiveScheme.FOUR_THREE;
        if (value == "THREE_FOUR") return DefensiveScheme.THREE_FOUR;
        Debug.Log("No DefScheme value set for team");
        return DefensiveScheme.THREE_FOUR;
    }

    public Color GetPrimaryColor() => SafeLoadColor("PrimaryColor");

    public Color GetSecondaryColor() => SafeLoadColor("SecondaryColor");

    public Color GetAlternateColor() => SafeLoadColor("AlternateColor");

    /// <summary>
    /// Adds or overwrites, and stores the text as given, without the upper-casing that
    /// AddNameValuePair applies.
    /// </summary>
    public void SetCity(string value) => nameValuePairs["TeamCity"] = value;

    public void SetName(string value) => nameValuePairs["TeamName"] = value;

    public void SetAbbreviation(string value) => nameValuePairs["TeamAbbrev"] = value;

    public void SetHomeStadium(string value) => nameValuePairs["HomeStadium"] = value;

    /// <summary>
    /// Name and source are written together because they are read back through separate getters and
    /// must describe the same playbook.
    /// </summary>
    public void SetOffensivePlaybook(string value, PlaybookSource playbookSource)
    {
        nameValuePairs["OffPlaybook"] = value;
        nameValuePairs["OffPlaybookSource"] = playbookSource.ToString();
    }

    public void SetDefensivePlaybook(string value, PlaybookSource playbookSource)
    {
        nameValuePairs["DefPlaybook"] = value;
        nameValuePairs["DefPlaybookSource"] = playbookSource.ToString();
    }

    private string ValueOr(string key, string absent)
    {
        string value = SafeLoadValue(key);
        return value == NotFound ? absent : value;
    }

    /// <summary>
    /// Ignores case because the map can hold either form: upper case from AddNameValuePair, or the
    /// enum's own spelling from the playbook setters. Absent or unknown text means Default.
    /// </summary>
    private static PlaybookSource ParsePlaybookSource(string text)
    {
        if (string.Equals(text, "DEFAULT", StringComparison.OrdinalIgnoreCase)) return PlaybookSource.Default;
        if (string.Equals(text, "CUSTOM", StringComparison.OrdinalIgnoreCase)) return PlaybookSource.Custom;
        if (string.Equals(text, "MOD", StringComparison.OrdinalIgnoreCase)) return PlaybookSource.Mod;
        return PlaybookSource.Default;
    }
}
