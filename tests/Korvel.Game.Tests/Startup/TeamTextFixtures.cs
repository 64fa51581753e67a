/*
 * Builds the roster and staff texts that the reader tests parse. Player and Coach make single
 * lines, which Roster and Staff put below the header lines the readers expect. Tests damage one
 * cell by splitting such a line at its commas, so no fixture value may contain a comma.
 */
using Korvel.Startup;

namespace Korvel.Tests.Startup;

/// <summary>Small ROSTER and COACHINGSTAFF texts.</summary>
internal static class TeamTextFixtures
{
    /// <summary>
    /// Taken from the reader's own titles, so the header stays in step with the columns it checks.
    /// </summary>
    public static readonly string RosterHeader = RosterTextReader.ColumnTitles.Replace(", ", ",");

    public const string StaffHeader = "INDEX,FIRST,LAST,SKIN,PORTRAIT,AGE,EXPERIENCE,OFFENSE,DEFENSE,EVALUATION,MOTIVATION,DEVELOPMENT,DISCIPLINE,BADGE 1,BADGE 2,BADGE 3,POTENTIAL";

    /// <summary>A player line: every rating the same, the columns in file order.</summary>
    public static string Player(int index, string first = "Sam", string last = "Hale", string position = "WR", string rating = "70",
        string weight = "200", string age = "25")
    {
        // 8 cells here, 21 ratings and 6 closing cells make the 35 columns of the header.
        var cells = new List<string> { index.ToString(), first, last, "2", "11", "74", weight, position };
        cells.AddRange(Enumerable.Repeat(rating, 21));
        cells.AddRange(new[] { "0", "1", "0", "1", age, "7" });
        return string.Join(",", cells);
    }

    public static string Roster(int kickReturner, int puntReturner, IEnumerable<string> players) =>
        RosterHeader + "\nKR=" + kickReturner + "\nPR=" + puntReturner + "\n" + string.Join("\n", players) + "\n";

    public static string Roster(params string[] players) => Roster(0, 0, players);

    /// <summary>
    /// The potential of 120 is deliberately above 99, so a plain staff already exercises the clamp.
    /// </summary>
    public static string Coach(int index, string offense = "80") =>
        string.Join(",", index, "Ada", "Moss", 3, 12, 50, 20, offense, 70, 75, 66, 77, 88, 4, -1, -1, 120);

    public static string Staff(int coaches, string? offenseOfFirst = null) =>
        StaffHeader + "\n" + string.Join("\n", Enumerable.Range(0, coaches).Select(i => Coach(i, i == 0 && offenseOfFirst is not null ? offenseOfFirst : "80"))) + "\n";
}
