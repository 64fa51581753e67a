/*
 * Feeds play results to the speed simulation and checks what comes out, at two levels. Scripted
 * fills a SpeedSimulationStatistics by hand, so the report and the totals can be worked out
 * without a match. The other tests put a SpeedSimulationManager on a game object inside a
 * MatchFixture, set its public fields and call Init where the run itself matters. The last test
 * goes the whole way, with scripted plays stepped frame by frame until the harness publishes its
 * report.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Presentation;
using Korvel.Tests.Match;

namespace Korvel.Tests.Presentation;

/// <summary>The speed simulation harness: counting by concept, its report, the first-down test and a scripted scenario run.</summary>
public sealed class CameraSpeedSimulationTests
{
    /// <summary>
    /// Six plays, three runs and three passes, chosen so that the expected figures can be worked by
    /// hand. Rounded per play, the runs give 4 + 12 + 4 = 20 yards and the passes 0 + 11 + 40 = 51.
    /// Both tests that use it depend on these exact numbers, so a changed play means new expected
    /// values in each.
    /// </summary>
    private static SpeedSimulationStatistics Scripted()
    {
        var stats = new SpeedSimulationStatistics();
        stats.Count(PlayConcept.Inside_Run, isRun: true, 4.5f, incomplete: false, touchdown: false, firstDown: false);
        stats.Count(PlayConcept.Outside_Run, isRun: true, 12f, incomplete: false, touchdown: false, firstDown: true);
        // The draw has no row of its own in the report. It still counts as one of the six total
        // plays, which is why one inside run is 16.7% and not 20%.
        stats.Count(PlayConcept.Draw, isRun: true, 3.5f, incomplete: false, touchdown: false, firstDown: false);
        stats.Count(PlayConcept.Short_Pass, isRun: false, 0f, incomplete: true, touchdown: false, firstDown: false);
        stats.Count(PlayConcept.Short_Pass, isRun: false, 11f, incomplete: false, touchdown: false, firstDown: true);
        // The touchdown is passed with firstDown true as well, and this makes two passing first
        // downs out of three passes.
        stats.Count(PlayConcept.Deep_Pass, isRun: false, 40f, incomplete: false, touchdown: true, firstDown: true);
        return stats;
    }

    [Fact]
    public void The_report_over_a_scripted_set_of_plays_prints_every_row_in_order_and_not_a_number_for_a_concept_never_called()
    {
        var report = Scripted().Report();
        // The arrays are compared element by element, so a missing, extra or moved row fails. Side
        // averages use the rounded totals: 20 / 3 = 6.6666665, 51 / 3 = 17 and 71 / 6 = 11.833333.
        // Concept rows use raw yards: short passes give 11 / 2 = 5.5. A concept never called shows
        // 0.0% of total plays, because that divisor is six, while its other rows divide zero by
        // zero and print NaN. Conversions are first downs per play: 1 / 3, 2 / 3 and 3 / 6.
        Assert.Equal(new[]
        {
            SpeedSimulationStatistics.Rule,
            "Total Rush Yards: 20",
            "Total Pass Yards: 51",
            "Total Rush Plays: 3",
            "Total Pass Plays: 3",
            "Average Rush Yards Gained: 6.6666665",
            "Average Pass Yards Gained: 17",
            "Total Average Yards Gained: 11.833333",
            "Total Pass TDs: 1",
            "Total Rush TDs: 0",
            SpeedSimulationStatistics.Rule,
            "Inside Run Percentage of Total Plays:\t\t16.7%",
            "Inside Run Yards Per Play:\t\t\t4.5",
            "Inside Run First Down Percentage:\t\t0.0%",
            "Outside Run Percentage of Total Plays:\t\t16.7%",
            "Outside Run Yards Per Play:\t\t\t12",
            "Outside Run First Down Percentage:\t\t100.0%",
            "Short Pass Percentage of Total Plays:\t\t33.3%",
            "Short Pass Yards Per Play:\t\t\t5.5",
            "Short Pass First Down Percentage:\t\t50.0%",
            "Short Pass Completion Percentage:\t\t50.0%",
            "Mid Pass Percentage of Total Plays:\t\t0.0%",
            "Mid Pass Yards Per Play:\t\t\tNaN",
            "Mid Pass First Down Percentage:\t\tNaN%",
            "Mid Pass Completion Percentage:\t\tNaN%",
            "Deep Pass Percentage of Total Plays:\t\t16.7%",
            "Deep Pass Yards Per Play:\t\t\t40",
            "Deep Pass First Down Percentage:\t\t100.0%",
            "Deep Pass Completion Percentage:\t\t100.0%",
            "Play Action Percentage of Total Plays:\t\t0.0%",
            "Play Action Yards Per Play:\t\t\tNaN",
            "Play Action First Down Percentage:\t\tNaN%",
            "Play Action Completion Percentage:\t\tNaN%",
            SpeedSimulationStatistics.Rule,
            "Rushing Conversions: 0.33333334",
            "Passing Conversions: 0.6666667",
            "Successful Conversions: 0.5",
        }, report);
    }

    [Fact]
    public void Side_totals_round_each_play_to_even_while_concepts_keep_the_fractions()
    {
        var stats = Scripted();
        // 4.5 and 3.5 both round to 4; the draw counts in the rushing totals only.
        Assert.Equal(20, stats.TotalRushYards);
        // The same 4.5 yard run that added 4 to the rushing total is kept whole here, so concept
        // yards need not add up to the side totals.
        Assert.Equal(4.5f, stats.InsideRunYards);
        // Three runs against one inside and one outside: the draw is the difference.
        Assert.Equal((3, 1, 1), (stats.RunPlaysRun, stats.InsideRunPlays, stats.OutsideRunPlays));
        Assert.Equal(3, stats.TotalFirstDowns);
        Assert.Equal((1, 2), (stats.RushingFirstDowns, stats.PassingFirstDowns));
        // The one incomplete pass is counted twice, once in the overall figure and once for its
        // concept.
        Assert.Equal((1, 1), (stats.TotalIncompletePasses, stats.ShortPassIncompletePasses));
    }

    [Theory]
    // yards to go, yards gained, counted as a first down.
    [InlineData(10f, 9.9f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(10f, 5f, false)]
    [InlineData(3f, 4f, true)]
    public void A_first_down_is_the_gain_reaching_the_line_to_gain_in_yards(float toGo, float gained, bool firstDown)
    {
        // The gain of 9.9 with 10 to go must not count, though it would round to 10: the first
        // down is judged on the raw gain, unlike the side totals. A gain of exactly 10 does count,
        // so the limit is inclusive.
        using var fixture = new MatchFixture();
        var harness = new GameObject("Harness").AddComponent<SpeedSimulationManager>();
        harness.SetYardsToGo(toGo);
        harness.YardsGainedOnPlay = gained;
        // This Count takes no yards and no first-down flag. The harness works both out from
        // YardsGainedOnPlay and the yards to go, so the two must be set before the call.
        harness.Count(PlayConcept.Inside_Run, isRun: true, incomplete: false, touchdown: false);
        Assert.Equal(firstDown ? 1 : 0, harness.Statistics.TotalFirstDowns);
    }

    [Fact]
    public void Starting_runs_the_match_at_the_speed_asked_for()
    {
        using var fixture = new MatchFixture();
        fixture.Session.Step();
        var harness = new GameObject("Harness").AddComponent<SpeedSimulationManager>();
        harness.simulationSpeed = 5f;
        // Guards the later check: the pause has to be longer than 0.5 before Init, or finding 0.5
        // afterwards would prove nothing.
        Assert.True(Korvel.PlayCalling.PlayManager.TimeBetweenComputerPlays(Korvel.Match.MatchSession.Current) > 0.5f, "a match's own pause between the computer's calls");
        harness.Init();
        Assert.True(harness.IsRunning);
        // The same call as before Init now gives the short pause, so a running harness changes
        // what PlayManager answers for the current match.
        Assert.Equal(0.5f, Korvel.PlayCalling.PlayManager.TimeBetweenComputerPlays(Korvel.Match.MatchSession.Current));
        Assert.Equal(5f, Time.TimeScale);
        Assert.Equal(1.2f, harness.TimeBeforeSnap);
        Assert.Equal(0.1f, fixture.Match.endOfPlayDelay_WFS.Seconds);
        Assert.True(Korvel.Figures.UniformManager.SpeedSimulationIsRunning());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 6)]
    public void A_running_harness_adds_scores_only_when_allowed(bool allowScores, int points)
    {
        using var fixture = new MatchFixture();
        fixture.Session.Step();
        var harness = new GameObject("Harness").AddComponent<SpeedSimulationManager>();
        harness.allowScores = allowScores;
        harness.Init();
        var offense = fixture.Match.Stats.GetOffenseTeamStats();
        // The score is read after Init and just before AddScore, so the assertion measures only
        // what the call adds: 0 when scores are not allowed, 6 when they are.
        int before = offense.score;
        fixture.Match.AddScore(6);
        Assert.Equal(before + points, offense.score);
    }

    [Fact]
    public void A_scripted_scenario_is_replayed_from_its_spot_and_reported_once_when_the_plays_are_counted()
    {
        using var fixture = new MatchFixture();
        fixture.Session.Step();
        var harness = new GameObject("Harness").AddComponent<SpeedSimulationManager>();
        // Runs and incomplete passes in turn, by the plays counted so far.
        fixture.Calling.Chooser = m => harness.Statistics.TotalPlaysRun % 2 == 0 ? ScriptedPlay.Run(12f) : ScriptedPlay.Incomplete();
        // Eight plays starting from a count of zero give four runs (counts 0, 2, 4, 6) and four
        // incompletions (1, 3, 5, 7). The chooser reads the counter each time it is asked, so the
        // order follows the plays counted and not the calls made.
        harness.numberOfPlaysToRun = 8;
        harness.Init();
        // As the R key does: the scenario's spot and a fresh call instead of the opening kickoff.
        harness.ResetPlay();
        fixture.Calling.SelectNextPlaysForAI();
        float lineOfScrimmage = FieldManager.GetFieldLocationByYardline(20, true);

        // The report is null until the planned plays are counted; the frame limit ends a run that
        // never gets there.
        fixture.StepUntil(() => harness.LastReport is not null, maxFrames: 40_000, what: "the report");

        var report = harness.LastReport!;
        Assert.Contains("Total Rush Plays: 4", report);
        Assert.Contains("Total Pass Plays: 4", report);
        // Four runs of 12 yards make 48. Each one gains a first down, hence 4 / 4 = 1 for rushing,
        // against 0 / 4 for the incompletions.
        Assert.Contains("Total Rush Yards: 48", report);
        Assert.Contains("Rushing Conversions: 1", report);
        Assert.Contains("Passing Conversions: 0", report);
        // The scripted plays have no concept of the library's: the concept rows have no plays to divide by.
        Assert.Contains("Inside Run Yards Per Play:\t\t\tNaN", report);
        // Runs of 12 yards and incompletions would have moved the ball and the down in a normal
        // drive. Finding the 20 and first down again shows that the scenario is set up anew
        // between plays.
        Assert.Equal(lineOfScrimmage, fixture.Match.ballOn);
        Assert.Equal(1, fixture.Match.Down);

        // Play goes on past the eight planned plays. Waiting for a tenth leaves room for a second
        // report to appear, and the reference check then shows that the first was not replaced.
        fixture.StepUntil(() => harness.Statistics.TotalPlaysRun > 9, maxFrames: 20_000, what: "plays after the report");
        Assert.Same(report, harness.LastReport);
    }
}
