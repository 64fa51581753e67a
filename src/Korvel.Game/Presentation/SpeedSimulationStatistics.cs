/*
 * Tallies finished plays for the speed harness and turns the tallies into text rows.
 * SpeedSimulationManager calls Count once per play, with the yards, outcome flags and first-down
 * test already worked out, and each call raises both a run-or-pass side and, where the concept has
 * its own counters, a concept. Report only reads the counters, so it can be called at any point
 * and again later. All state lives in the instance and nothing here sets it back to zero, so a
 * fresh tally needs a new object.
 */
using System.Globalization;
using Korvel.PlayModel;

namespace Korvel.Presentation;

/// <summary>
/// The speed harness's counters by play concept and its report. Yards are counted per side as whole numbers and per
/// concept unrounded, so the two totals can differ; a figure over no plays prints the number format's not-a-number or infinity.
/// </summary>
public sealed class SpeedSimulationStatistics
{
    public const string Rule = "-------------------------------------------------------------";

    /// <summary>
    /// Goes up by exactly one per Count call; the harness tests it for equality with the number of
    /// plays asked for, so a larger step could jump past the report.
    /// </summary>
    public int TotalPlaysRun { get; set; }
    public int RunPlaysRun { get; set; }
    public int PassPlaysRun { get; set; }
    public int TotalRushYards { get; set; }
    public int TotalPassYards { get; set; }
    public int TotalIncompletePasses { get; set; }
    public int ShortPassIncompletePasses { get; set; }
    public int InsideRunPlays { get; set; }
    public int OutsideRunPlays { get; set; }
    public int ShortPassPlays { get; set; }
    public int MidPassPlays { get; set; }
    public int DeepPassPlays { get; set; }
    public int PlayActionPlays { get; set; }
    public int TotalFirstDowns { get; set; }
    public int RushingFirstDowns { get; set; }
    public int PassingFirstDowns { get; set; }
    public int TotalTDs { get; set; }
    public int RushTDs { get; set; }
    public int PassTDs { get; set; }
    /// <summary>
    /// Raised only by whole steps although it is a float, which saves a conversion when it is
    /// passed to Concept as a nullable float.
    /// </summary>
    public float MidPassIncompletePasses { get; set; }
    public float DeepPassIncompletePasses { get; set; }
    public float PlayActionIncompletePasses { get; set; }
    public float InsideRunYards { get; set; }
    public float OutsideRunYards { get; set; }
    public float ShortPassYards { get; set; }
    public float MidPassYards { get; set; }
    public float DeepPassYards { get; set; }
    public float PlayActionYards { get; set; }
    public float InsideRunFirstDowns { get; set; }
    public float OutsideRunFirstDowns { get; set; }
    public float ShortPassFirstDowns { get; set; }
    public float MidPassFirstDowns { get; set; }
    public float DeepPassFirstDowns { get; set; }
    public float PlayActionFirstDowns { get; set; }
    public int Completions { get; set; }
    public int Sacks { get; set; }
    public int RushesForLoss { get; set; }
    public int ReversePlays { get; set; }
    public float ReverseYards { get; set; }
    public float ReverseFirstDowns { get; set; }

    /// <summary>One play: a run counts in the rushing totals, anything else (passes, kicks) in the passing totals.</summary>
    public void Count(PlayConcept concept, bool isRun, float yards, bool incomplete, bool touchdown, bool firstDown)
    {
        TotalPlaysRun++;
        // Halves go to the even neighbour, so 2.5 yards adds 2 and 3.5 adds 4. Rounding per play
        // lets the totals drift: three inside runs of 2.4 yards add 6 to the rushing total but
        // about 7.2 to the concept's yards.
        int wholeYards = (int)MathF.Round(yards, MidpointRounding.ToEven);
        if (isRun)
        {
            RunPlaysRun++;
            if (touchdown) RushTDs++;
            if (firstDown) RushingFirstDowns++;
            TotalRushYards += wholeYards;
        }
        else
        {
            // The incomplete flag matters only on this branch; a run ignores it. An incomplete
            // pass still counts as a pass play below, so it pulls down the passing averages.
            // Concepts without a case raise just the overall incompletion total.
            if (incomplete)
            {
                TotalIncompletePasses++;
                switch (concept)
                {
                    case PlayConcept.Short_Pass: ShortPassIncompletePasses++; break;
                    case PlayConcept.Mid_Pass: MidPassIncompletePasses++; break;
                    case PlayConcept.Deep_Pass: DeepPassIncompletePasses++; break;
                    case PlayConcept.Play_Action: PlayActionIncompletePasses++; break;
                }
            }
            PassPlaysRun++;
            if (touchdown) PassTDs++;
            if (firstDown) PassingFirstDowns++;
            TotalPassYards += wholeYards;
        }

        float conceptFirstDown = firstDown ? 1f : 0f;
        // Chosen by concept alone, whatever isRun says. A concept with no case, such as
        // Special_Teams, gets no row yet stays in TotalPlaysRun, so the printed shares can add up
        // to less than 100%.
        switch (concept)
        {
            case PlayConcept.Inside_Run: InsideRunPlays++; InsideRunYards += yards; InsideRunFirstDowns += conceptFirstDown; break;
            case PlayConcept.Outside_Run: OutsideRunPlays++; OutsideRunYards += yards; OutsideRunFirstDowns += conceptFirstDown; break;
            case PlayConcept.Short_Pass: ShortPassPlays++; ShortPassYards += yards; ShortPassFirstDowns += conceptFirstDown; break;
            case PlayConcept.Mid_Pass: MidPassPlays++; MidPassYards += yards; MidPassFirstDowns += conceptFirstDown; break;
            case PlayConcept.Deep_Pass: DeepPassPlays++; DeepPassYards += yards; DeepPassFirstDowns += conceptFirstDown; break;
            case PlayConcept.Play_Action: PlayActionPlays++; PlayActionYards += yards; PlayActionFirstDowns += conceptFirstDown; break;
        }
        // Each play takes exactly one side branch above, so this stays equal to the rushing and
        // passing first downs together; the touchdown total follows the same rule.
        if (firstDown) TotalFirstDowns++;
        if (touchdown) TotalTDs++;
    }

    /// <summary>The report, one debug-log line per row.</summary>
    public List<string> Report()
    {
        // The finished list has 37 rows: 11 here, 3 for each of two run concepts, 4 for each of
        // four pass concepts and 4 at the end. The capacity of 40 therefore avoids regrowth.
        var lines = new List<string>(40)
        {
            Rule,
            "Total Rush Yards: " + Whole(TotalRushYards),
            "Total Pass Yards: " + Whole(TotalPassYards),
            "Total Rush Plays: " + Whole(RunPlaysRun),
            "Total Pass Plays: " + Whole(PassPlaysRun),
            "Average Rush Yards Gained: " + Average(TotalRushYards, RunPlaysRun),
            "Average Pass Yards Gained: " + Average(TotalPassYards, PassPlaysRun),
            "Total Average Yards Gained: " + Average(TotalRushYards + TotalPassYards, TotalPlaysRun),
            "Total Pass TDs: " + Whole(PassTDs),
            "Total Rush TDs: " + Whole(RushTDs),
            Rule,
        };
        Concept(lines, "Inside Run", InsideRunPlays, InsideRunYards, InsideRunFirstDowns, incomplete: null);
        Concept(lines, "Outside Run", OutsideRunPlays, OutsideRunYards, OutsideRunFirstDowns, incomplete: null);
        Concept(lines, "Short Pass", ShortPassPlays, ShortPassYards, ShortPassFirstDowns, ShortPassIncompletePasses);
        Concept(lines, "Mid Pass", MidPassPlays, MidPassYards, MidPassFirstDowns, MidPassIncompletePasses);
        Concept(lines, "Deep Pass", DeepPassPlays, DeepPassYards, DeepPassFirstDowns, DeepPassIncompletePasses);
        Concept(lines, "Play Action", PlayActionPlays, PlayActionYards, PlayActionFirstDowns, PlayActionIncompletePasses);
        lines.Add(Rule);
        // Conversions go through Average, so they print as plain fractions: 3 first downs in 12
        // runs give 0.25, not 25.0%.
        lines.Add("Rushing Conversions: " + Average(RushingFirstDowns, RunPlaysRun));
        lines.Add("Passing Conversions: " + Average(PassingFirstDowns, PassPlaysRun));
        lines.Add("Successful Conversions: " + Average(TotalFirstDowns, TotalPlaysRun));
        return lines;
    }

    /// <summary>
    /// The first row divides by all plays, the others by this concept's own plays. A null
    /// incomplete marks a run concept and leaves out the completion row.
    /// </summary>
    private void Concept(List<string> lines, string name, int plays, float yards, float firstDowns, float? incomplete)
    {
        lines.Add(name + " Percentage of Total Plays:\t\t" + Percent(plays, TotalPlaysRun));
        lines.Add(name + " Yards Per Play:\t\t\t" + Average(yards, plays));
        lines.Add(name + " First Down Percentage:\t\t" + Percent(firstDowns, plays));
        // Completions are derived by subtraction: 20 plays with 7 incompletions give 13 / 20,
        // printed as 65.0%.
        if (incomplete is { } missed) lines.Add(name + " Completion Percentage:\t\t" + Percent(plays - missed, plays));
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The float parameters turn integer counters into floats before dividing; with int parameters
    /// 3 / 12 would be cut to 0. A zero divisor does not throw here.
    /// </summary>
    private static float Ratio(float part, float whole) => part / whole;

    private static string Average(float part, float whole) => Ratio(part, whole).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Scales to a hundred and keeps one decimal, so 3 of 8 prints as 37.5%; the invariant culture
    /// keeps the point as decimal separator on every machine.
    /// </summary>
    private static string Percent(float part, float whole) => (Ratio(part, whole) * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%";
}
