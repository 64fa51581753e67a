using System.Globalization;
using System.Text;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// Runs a headless match from kickoff to the final whistle and prints the final score and a short box score; a
/// saved match that was refused is said first.
/// </summary>
public sealed class MatchRunner : Behaviour
{

    /// <summary>Where the result is written (standard output by default).</summary>
    public static TextWriter Output { get; set; } = Console.Out;

    private MatchManager? match;
    private bool reported;

    internal static void ResetStatics() => Output = Console.Out;

    protected override void Start()
    {
        match = GetComponent<MatchManager>();
        if (match is null) return;
        match.GameEnded += Report;
        if (match.ResumeRefusal is { } refusal) Output.WriteLine(refusal);
    }

    protected override void OnDestroy()
    {
        if (match is not null) match.GameEnded -= Report;
    }

    private void Report()
    {
        if (reported || match is null) return;
        reported = true;
        Output.Write(BoxScore(match));
        if (Application.IsHeadless) Application.Quit();
    }

    /// <summary>The final score line, the points by quarter and the yards of both teams.</summary>
    public static string BoxScore(MatchManager match)
    {
        var stats = match.Stats;
        string user = PersistentData.userTeamData?.GetAbbreviation() ?? "P1";
        string comp = PersistentData.compTeamData?.GetAbbreviation() ?? "P2";
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine(inv, $"FINAL  {user} {stats.userTeamStats.score} - {comp} {stats.compTeamStats.score}");
        text.AppendLine("         1    2    3    4   OT    T");
        Line(text, user, stats.userTeamStats);
        Line(text, comp, stats.compTeamStats);
        text.AppendLine("       RUSH  PASS  TOTAL  PLAYS  TO");
        Yards(text, user, stats.userTeamStats);
        Yards(text, comp, stats.compTeamStats);
        text.AppendLine(inv, $"seed {match.Seed}, quarters of {match.quarterLengthInSeconds / 60} min");
        return text.ToString();
    }

    private static void Yards(StringBuilder text, string team, Stats.TeamGameStats stats) =>
        text.AppendLine(CultureInfo.InvariantCulture, $"{team,-6}{stats.rushYards,5}{stats.passYards,6}{stats.TotalYards,7}{stats.TotalPlays,7}{stats.turnovers,4}");

    private static void Line(StringBuilder text, string team, Stats.TeamGameStats stats)
    {
        text.Append(team.PadRight(6));
        foreach (int points in stats.scoreByQuarter) text.Append(points.ToString(CultureInfo.InvariantCulture).PadLeft(5));
        text.Append(stats.score.ToString(CultureInfo.InvariantCulture).PadLeft(5)).AppendLine();
    }
}
