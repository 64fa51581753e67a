/*
 * Checks what a punter is credited with when a punt is fielded, goes dead or is fumbled. Each test
 * places the line of scrimmage, reports a spot through CreditPuntGainedAt or CreditPuntEndedAt,
 * and reads the kicker's stat line. The constructor has already set up a punt, and
 * ResetPlayVariables marks the start of another play.
 */
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.Match;

/// <summary>A punt fielded or picked up counts for the punter of the kicking side.</summary>
public sealed class PuntCreditTests : IDisposable
{
    private sealed class Squads : IMatchStatSquads
    {
        public int BallHolderRosterIndex => -1;
        public bool BallHolderOnPlayerOneTeam => true;
        public int QuarterbackRosterIndex(bool offense) => 5;
        public float PositionOfFumbleOnPlay => 0f;
        /// <summary>
        /// The two sides map to separate roster ranges, slot 3 to 3 on offense but 23 on defense,
        /// so a credit to the wrong side would land on another player.
        /// </summary>
        public int RosterIndex(bool offense, int slot) => offense ? slot : 20 + slot;
    }

    private readonly MatchFixture f = DownsAndPossessionTests.Drive(ballOn: 0f);

    public PuntCreditTests()
    {
        f.Stats.Squads = new Squads();
        f.Stats.ResetPlayVariables();
        f.Match.play.BeginSetup(PlayType.Punt, PlayTypeSpecific.NormalKick, null, null);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Turns yards into a field position in the direction the offense is going, so the tests hold
    /// either way. Negative yards move back towards the offense's own goal.
    /// </summary>
    private static float YardsDownfield(float from, float yards) => from + yards * FieldManager.ONE_YARD * Game.OffensiveFieldDirection;

    /// <summary>
    /// From 45 yards short of the 20, a 42-yard punt comes down at the 23. One of 45 lands exactly
    /// on the 20 and counts as inside. At 44.6 the yards round to 45, but the spot is still short
    /// of the 20, so the real position decides and not the rounded yards.
    /// </summary>
    [Theory]
    [InlineData(42f, 42, false)]
    [InlineData(45f, 45, true)]
    [InlineData(44.6f, 45, false)]
    public void The_punter_gets_the_punt_its_yards_and_a_punt_inside_the_twenty(float fieldedYardsOut, int yards, bool inside20)
    {
        // The line 45 yards from the opponent's 20.
        f.Match.savedLineOfScrim = YardsDownfield(FieldManager.OPPONENT_TWENTY_YARD_LINE, -45f);
        f.Stats.CreditPuntGainedAt(YardsDownfield(f.Match.savedLineOfScrim, fieldedYardsOut));
        var punter = f.Stats.KickerLine()!;
        Assert.Equal((1, yards, inside20 ? 1 : 0), (punter.Punts, punter.PuntYards, punter.PuntsInside20));
    }

    [Fact]
    public void A_punt_into_the_end_zone_is_a_touchback_and_not_a_punt_inside_the_twenty()
    {
        f.Match.savedLineOfScrim = YardsDownfield(FieldManager.OPPONENT_TWENTY_YARD_LINE, -45f);
        // The goal line is 65 yards from the line of scrimmage, so this ball is 3 yards deep in
        // the end zone. The punter still gets the full 68 yards.
        f.Stats.CreditPuntEndedAt(YardsDownfield(f.Match.savedLineOfScrim, 68f), touchback: true);
        var punter = f.Stats.KickerLine()!;
        Assert.Equal((1, 68, 1, 0), (punter.Punts, punter.PuntYards, punter.PuntTouchbacks, punter.PuntsInside20));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_punt_fumbled_and_picked_up_or_lost_out_of_bounds_still_counts_once_and_the_next_punt_counts_again(bool lostOutOfBounds)
    {
        f.Match.savedLineOfScrim = 0f;
        f.Stats.CreditPuntGainedAt(YardsDownfield(0f, 40f));
        // The second report within the same play must change nothing, whichever method makes it:
        // the first spot's 40 yards stand, not 35 or 75.
        if (lostOutOfBounds) f.Stats.CreditPuntEndedAt(YardsDownfield(0f, 35f), touchback: false);
        else f.Stats.CreditPuntGainedAt(YardsDownfield(0f, 35f));
        Assert.Equal((1, 40), (f.Stats.KickerLine()!.Punts, f.Stats.KickerLine()!.PuntYards));
        // Ends the once-per-play limit. The next punt adds its 30 yards to the earlier 40, giving
        // 2 punts for 70.
        f.Stats.ResetPlayVariables();
        f.Stats.CreditPuntGainedAt(YardsDownfield(0f, 30f));
        Assert.Equal((2, 70), (f.Stats.KickerLine()!.Punts, f.Stats.KickerLine()!.PuntYards));
        // The play log says so once a punt, with the punter's name.
        Assert.Equal(2, f.Calling.Log.Count(line => line == f.Stats.KickerName() + " punted the ball"));
    }

    [Fact]
    public void Nothing_is_credited_on_a_play_that_is_not_a_punt()
    {
        // Replaces the punt set up by the constructor, so the credit call below meets a kickoff.
        f.Match.play.BeginSetup(PlayType.Kickoff, PlayTypeSpecific.NormalKick, null, null);
        f.Stats.CreditPuntGainedAt(YardsDownfield(0f, 40f));
        Assert.Equal(0, f.Stats.KickerLine()!.Punts);
    }
}
