/*
 * Builds the four text files of one team and writes them into its folder, replacing any already
 * there. Write creates the folder, then asks one builder per file for the whole text; the builders
 * themselves touch no disk. The two key=value files open with # lines, while the two CSV files put
 * each person's values in an object array that Cell turns into text and commas join. Line ends are
 * a plain \n and integers use the invariant culture, so neither depends on the machine that runs
 * it.
 */
using System.Globalization;
using System.Text;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.ContentGen;

/// <summary>Writes a team's four texts in the formats the team readers accept (and the mod loader reads).</summary>
internal static class TeamFilesWriter
{
    /// <summary>
    /// The four file names are the ones TeamArtWriter lists in its content entries, so a rename has
    /// to be made in both classes. The files are written one after another, and a failure part way
    /// leaves the earlier ones on disk.
    /// </summary>
    public static void Write(string folder, TeamIdentity identity, TeamStyle style, RosterData roster, CoachData[] staff, TeamPlayCalling playCalling)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "TEAM.TXT"), TeamText(identity, style));
        File.WriteAllText(Path.Combine(folder, "PLAYCALLING.TXT"), PlayCallingText(identity, playCalling));
        File.WriteAllText(Path.Combine(folder, "ROSTER.CSV"), RosterText(roster));
        File.WriteAllText(Path.Combine(folder, "COACHINGSTAFF.CSV"), StaffText(staff));
    }

    private static string TeamText(TeamIdentity identity, TeamStyle style)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(identity.City).Append(' ').Append(identity.Nickname).Append('\n');
        text.Append("# Colours are r, g, b from 0 to 255; DefScheme is FOUR_THREE or THREE_FOUR.\n");
        // Values go out unescaped, so one must not contain a line break. Colours keep their inner
        // spaces, as in PrimaryColor=204, 85, 0.
        void Line(string key, string value) => text.Append(key).Append('=').Append(value).Append('\n');
        Line("TeamCity", identity.City);
        Line("TeamName", identity.Nickname);
        Line("TeamAbbrev", identity.Abbreviation);
        Line("OffPlaybook", style.OffensivePlaybook);
        Line("OffPlaybookSource", "Default");
        Line("DefPlaybook", style.DefensivePlaybook);
        Line("DefPlaybookSource", "Default");
        Line("DefScheme", style.Scheme.ToString());
        Line("PrimaryColor", identity.Primary);
        Line("SecondaryColor", identity.Secondary);
        Line("AlternateColor", identity.Alternate);
        Line("League", "Korvel League");
        return text.ToString();
    }

    private static string PlayCallingText(TeamIdentity identity, TeamPlayCalling playCalling)
    {
        var text = new StringBuilder();
        text.Append("# Computer play calling of the ").Append(identity.City).Append(' ').Append(identity.Nickname).Append('\n');
        text.Append("# Run/Pass, the five run kinds, the four pass kinds and Man/Zone/Blitz each add up to 100.\n");
        var values = playCalling.GetNameValuePairs();
        // Walking AllKeys fixes the order of the lines however the pairs are stored, and each of
        // those keys needs a value among the pairs.
        foreach (var key in TeamPlayCalling.AllKeys()) text.Append(key).Append('=').Append(Number(values[key])).Append('\n');
        return text.ToString();
    }

    private static string RosterText(RosterData roster)
    {
        var text = new StringBuilder();
        // The titles come from the reader's own constant, so both sides share one column list;
        // only the space after each comma is removed.
        text.Append(RosterTextReader.ColumnTitles.Replace(", ", ",", StringComparison.Ordinal)).Append('\n');
        text.Append("KR=").Append(Number(roster.GetKickReturnerIndex())).Append('\n');
        text.Append("PR=").Append(Number(roster.GetPuntReturnerIndex())).Append('\n');
        for (int i = 0; i < roster.GetNumberOfPlayers(); i++)
        {
            var p = roster.GetPlayer(i)!;
            // Cells are matched to titles by position alone, so a new or moved value must take the
            // same place in RosterTextReader.ColumnTitles. The first cell is the player's index in
            // the roster, not the shirt number.
            var cells = new object[]
            {
                i, WrittenName(p.FirstName), WrittenName(p.LastName), p.SkinColor, p.Number, p.Height, p.Weight, p.PlayerPosition,
                p.Awareness, p.Speed, p.TackleBreaking, p.Fumbling, p.Catching, p.RouteRunning, p.PassBlocking, p.RunBlocking,
                p.ThrowPower, p.ThrowAccuracy, p.KickAccuracy, p.KickPower, p.BlockShedding, p.PassRushing, p.Tackling, p.HitPower,
                p.ManCoverage, p.ZoneCoverage, p.Fitness, p.Discipline, p.Potential, p.Visor, p.Sleeves, p.Bands, p.Wraps, p.Age, p.PortraitID,
            };
            text.AppendJoin(',', cells.Select(Cell)).Append('\n');
        }
        return text.ToString();
    }

    private static string StaffText(CoachData[] staff)
    {
        var text = new StringBuilder();
        // Seventeen titles stand over the seventeen cells built below, in the same order; change
        // both together.
        text.Append("INDEX,FIRST,LAST,SKIN,PORTRAIT,AGE,EXPERIENCE,OFFENSE,DEFENSE,EVALUATION,MOTIVATION,DEVELOPMENT,DISCIPLINE,BADGE 1,BADGE 2,BADGE 3,POTENTIAL\n");
        for (int i = 0; i < staff.Length; i++)
        {
            var c = staff[i];
            var cells = new object[]
            {
                i, WrittenName(c.FirstName), WrittenName(c.LastName), c.Skin, c.Portrait, c.Age, c.Experience, c.Offense, c.Defense, c.Evaluation,
                c.Motivation, c.Development, c.Discipline, c.Badge1, c.Badge2, c.Badge3, c.Potential,
            };
            text.AppendJoin(',', cells.Select(Cell)).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The bank's names whose written form has a capital inside.</summary>
    private static readonly Dictionary<string, string> innerCapitals = new[]
    {
        "DuBuque", "MacGyver", "McClure", "McCullough", "McDermott", "McGlynn", "McKenzie", "McLaughlin", "VonRueden",
    }.ToDictionary(name => name.ToUpperInvariant(), StringComparer.Ordinal);

    /// <summary>
    /// A name as the files write it: the name banks are in capitals, as the readers make every name, but the files
    /// keep the written form, a capital at the start of each part and the few inside ones.
    /// </summary>
    internal static string WrittenName(string? name)
    {
        // A missing name becomes an empty cell, which keeps the later columns in place.
        if (string.IsNullOrEmpty(name)) return "";
        // The lookup needs the whole name in capitals: MCCLURE gives McClure, but a name already
        // written McClure misses the table and leaves the general rule below as Mcclure.
        if (innerCapitals.TryGetValue(name, out var written)) return written;
        var text = name.ToLowerInvariant().ToCharArray();
        // The first letter and any letter after a hyphen, apostrophe or space is raised, so
        // O'BRIEN becomes O'Brien.
        for (int i = 0; i < text.Length; i++)
            if (i == 0 || text[i - 1] is '-' or '\'' or ' ') text[i] = char.ToUpperInvariant(text[i]);
        return new string(text);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Cells are not quoted, so a comma inside a string would shift the columns after it and is
    /// removed: "Smith, Jr" becomes "Smith Jr". Values that are neither int nor string, such as
    /// enums, are written as their ToString gives them.
    /// </summary>
    private static string Cell(object value) => value switch
    {
        int number => Number(number),
        string s => s.Replace(",", "", StringComparison.Ordinal),
        _ => value.ToString() ?? "",
    };
}
