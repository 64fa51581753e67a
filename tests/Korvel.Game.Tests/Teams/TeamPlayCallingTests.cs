/*
 * Checks how play calling turns stored percentages into a run or pass concept, and how it repairs
 * and reads those percentages. Complete builds a valid table that each test then bends in one
 * place. Tests that draw plays first call MatchRandom.Begin with a fixed seed, so their counts
 * repeat from run to run. Keys join a down and distance prefix, or a goal line prefix, with a
 * tendency name.
 */
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Teams;

public class TeamPlayCallingTests
{
    /// <summary>
    /// Gives a table whose groups each add up to 100: run and pass, the run types (40+40+4+10+6),
    /// the pass types (4 x 25) and the coverages (40+40+20). The keys are first added with 0
    /// because SetValue ignores a key that is not there yet. Goal line groups get no coverage
    /// values.
    /// </summary>
    private static TeamPlayCalling Complete(int run = 50)
    {
        var calling = new TeamPlayCalling();
        foreach (var key in TeamPlayCalling.AllKeys()) calling.AddNameValuePair(key, 0);
        for (int down = 0; down < 4; down++)
            for (int distance = 0; distance < 4; distance++)
            {
                string prefix = TeamPlayCalling.BuildDownAndDistanceKeyByIndex(down, distance);
                Set(calling, prefix, ("Run", run), ("Pass", 100 - run), ("InsideRun", 40), ("OutsideRun", 40), ("QBRun", 4), ("RPO", 10), ("Draw", 6),
                    ("ShortPass", 25), ("MidPass", 25), ("DeepPass", 25), ("PlayAction", 25), ("ManCoverage", 40), ("ZoneCoverage", 40), ("Blitz", 20));
            }
        for (int down = 0; down < 4; down++)
            Set(calling, TeamPlayCalling.BuildGoalLineKey(down), ("Run", run), ("Pass", 100 - run), ("InsideRun", 40), ("OutsideRun", 40), ("QBRun", 4),
                ("RPO", 10), ("Draw", 6), ("ShortPass", 25), ("MidPass", 25), ("DeepPass", 25), ("PlayAction", 25));
        foreach (var key in TeamPlayCalling.AggressivenessKeys) calling.SetValue(key, 50);
        return calling;
    }

    private static void Set(TeamPlayCalling calling, string prefix, params (string key, int value)[] values)
    {
        foreach (var (key, value) in values) calling.SetValue(prefix + key, value);
    }

    /// <summary>
    /// 11 and 12 yards sit on either side of the edge between Medium and Long. The down is given as
    /// 3 here, counted from one, while BuildDownAndDistanceKeyByIndex counts from zero.
    /// </summary>
    [Theory]
    [InlineData(2, "Close_")]
    [InlineData(4, "Short_")]
    [InlineData(11, "Medium_")]
    [InlineData(12, "Long_")]
    public void Distance_buckets(int yards, string bucket) =>
        Assert.Equal("3rdAnd" + bucket, TeamPlayCalling.BuildDownAndDistanceKeyByDistance(3, yards));

    [Fact]
    public void A_complete_text_has_273_keys() => Assert.Equal(273, TeamPlayCalling.AllKeys().Distinct().Count());

    [Theory]
    [InlineData(100)]
    [InlineData(0)]
    public void Run_chances_beyond_the_draw_range_always_run_or_always_pass(int run)
    {
        var calling = Complete(run);
        MatchRandom.Begin(3);
        // Run concepts come before Short_Pass in the enum, so the comparison tells a run from a
        // pass. An enum member added on the wrong side of Short_Pass would break this test.
        for (int i = 0; i < 200; i++)
            Assert.Equal(run > 99, calling.SelectPlayConcept_Offense(1, 10, 0) < PlayConcept.Short_Pass);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_goal_line_call_reads_the_goal_line_tendencies_of_its_own_down(int down)
    {
        var calling = Complete(0);
        // Every down passes except the one under test, which can only call a QB run. The key
        // builder takes an index from zero and the selection a down from one, so down 4 is index
        // 3; a slip by one would show up as a QB run on a neighbouring down.
        Set(calling, TeamPlayCalling.BuildGoalLineKey(down - 1), ("Run", 100), ("Pass", 0), ("InsideRun", 0), ("OutsideRun", 0), ("QBRun", 100), ("RPO", 0), ("Draw", 0));
        MatchRandom.Begin(5);
        for (int d = 1; d <= 4; d++)
            for (int i = 0; i < 50; i++)
            {
                var call = calling.SelectPlayConcept_Offense_GoalLine(d);
                if (d == down) Assert.Equal(PlayConcept.QB_Run, call);
                else Assert.True(call >= PlayConcept.Short_Pass, $"down {d} called {call}");
            }
    }

    [Fact]
    public void Score_adjustments_move_the_run_share()
    {
        static double RunShare(TeamPlayCalling calling, int winningBy)
        {
            // Restarting the same seed gives each score the same draws, so the shares differ
            // through the adjustment alone. With 4000 calls the standard error at one half is
            // about 0.008, which makes a band of 0.04 either way about five errors wide.
            MatchRandom.Begin(11);
            int runs = 0;
            for (int i = 0; i < 4000; i++)
                if (calling.SelectPlayConcept_Offense(1, 10, winningBy) < PlayConcept.Short_Pass) runs++;
            return runs / 4000.0;
        }
        var calling = Complete(50);
        // A lead of 21 leaves the stored 50 percent alone, while 24 lifts the share to about 0.87
        // and trailing by 22 drops it to about 0.15.
        Assert.InRange(RunShare(calling, 21), 0.46, 0.54);
        Assert.InRange(RunShare(calling, 24), 0.83, 0.91);
        Assert.InRange(RunShare(calling, -22), 0.11, 0.19);
    }

    [Fact]
    public void Repair_resets_groups_that_do_not_add_up_and_names_the_prefix()
    {
        var calling = Complete();
        // Without the draws the run types add up to 94, so the group goes back to its defaults,
        // where Draw is 6. The aggressiveness of 150 returns to 50 on its own. The log is opened
        // after both edits, so its two lines come from the repair.
        calling.SetValue("1stAndClose_Draw", 0);
        calling.SetValue(TeamPlayCalling.WinningDefenseAggressiveness, 150);
        using var log = new LogCapture();
        calling.ValidateDefaultValues();
        Assert.Equal(6, calling.LoadValue("1stAndClose_Draw"));
        Assert.Equal(50, calling.LoadValue(TeamPlayCalling.WinningDefenseAggressiveness));
        Assert.Contains("Team's Playcalling Run Category Values For 1stAndClose_ Do Not Add Up To 100. Setting Default Values.", log.Messages);
        Assert.Equal(2, log.Messages.Count);
    }

    [Fact]
    public void Absent_keys_read_zero_and_are_never_added()
    {
        using var log = new LogCapture();
        var calling = new TeamPlayCalling();
        Assert.Equal(0, calling.LoadValue("Nothing"));
        // Setting an absent key logs and drops the value instead of adding it, which is why a
        // table needs AddNameValuePair first.
        calling.SetValue("Nothing", 3);
        Assert.Empty(calling.GetNameValuePairs());
        Assert.Equal(new[] { "No value found for key: Nothing", "Key not found in dictionary." }, log.Messages);
    }

    [Fact]
    public void Run_chance_by_down_weights_the_distances()
    {
        var calling = Complete();
        // The prefix stops before the distance so that one call reaches all four first-down run
        // values. Their pass values stay at 50, so the pairs no longer add up to 100, and the
        // reading does not depend on that.
        Set(calling, "1stAnd", ("Close_Run", 60), ("Short_Run", 55), ("Medium_Run", 50), ("Long_Run", 30));
        Assert.Equal(49, calling.GetRunChanceByDown(1));
        Assert.Equal(50, calling.GetGoalLineRunChanceByDown(2));
    }
}
