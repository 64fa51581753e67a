/*
 * Tests which player may be flagged by the checks at the snap, during the play and with the ball
 * in the air. Each test sets the play type, places players through PlacedSquads, runs a check by
 * hand and reads the result from penaltyOnPlay. The constructor forces the three kinds of foul, so
 * the outcome turns on who is eligible and not on a chance roll. xUnit builds a new instance for
 * each case, so placements don't carry over.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Match;

/// <summary>Who can be flagged at the snap, during the play and while a pass is in the air, with the 22 placed by hand.</summary>
public sealed class PenaltyCallingTests : IDisposable
{
    private readonly MatchFixture f = new();
    private readonly PenaltyManager penalties;
    private readonly PlacedSquads squads = new();

    public PenaltyCallingTests()
    {
        f.Snapper.Snaps = false;
        penalties = f.Match.GameObject.AddComponent<PenaltyManager>();
        // The checks read slots, jobs and positions from here, so a test controls them without
        // running a play.
        penalties.Squads = squads;
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Field.offenseGoingNorth = true;
        // The ball is at depth 20 and the offense goes north, so a larger depth is further
        // downfield. This is also the default depth in Place, which puts a man level with the
        // ball.
        f.Match.ballOn = f.Match.savedLineOfScrim = 20f;
        TimeManager.ResetGameClock();
        penalties.forceOnSnapPenalty = penalties.forceDuringPlayPenalty = penalties.forceBallInAirPenalty = true;
    }

    public void Dispose() => f.Dispose();

    /// <summary>The first player of that position on the side's roster, put in the slot.</summary>
    private void Place(bool offense, int slot, Position position, PenaltyAssignment assignment = PenaltyAssignment.Other, float depth = 20f)
    {
        var team = offense ? PersistentData.userTeamData! : PersistentData.compTeamData!;
        // First throws if the roster has nobody at that position, so a bad setup fails here and
        // not as a missing flag.
        int index = Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).First(i => team.GetPlayer(i)?.PlayerPosition == position);
        var side = offense ? squads.Offense : squads.Defense;
        side[slot] = (index, assignment, new Vector3(0f, 0f, depth));
    }

    /// <summary>
    /// Null when nothing is flagged; otherwise the foul's text and the guilty side, so one
    /// comparison covers both.
    /// </summary>
    private string? Flagged() => penalties.penaltyOnPlay is { } p ? $"{p.text} {(p.IsPenaltyOnTheOffense() ? "offense" : "defense")}" : null;

    /// <summary>
    /// The blocker stands in slot 6. With the handoff going to slot 3 the back can be flagged, but
    /// with slot 6 as the target he is the carrier and is exempt. A quarterback is exempt even with
    /// a blocking job.
    /// </summary>
    [Theory]
    [InlineData("a blocker on a pass", PlayType.Pass, Position.G, -1, "Holding offense")]
    [InlineData("a blocking back who is not the ball carrier", PlayType.Run, Position.RB, 3, "Holding offense")]
    [InlineData("the run's ball carrier with a blocking job", PlayType.Run, Position.RB, 6, null)]
    [InlineData("a blocking quarterback", PlayType.Pass, Position.QB, -1, null)]
    public void Offensive_holding_takes_a_blocker_who_is_not_the_ball_carrier(string what, PlayType type, Position position, int handoffSlot, string? flagged)
    {
        f.Match.play.playType = type;
        squads.HandoffTargetSlot = handoffSlot;
        Place(offense: true, 6, position, PenaltyAssignment.Block);
        penalties.CheckForPenalty_DuringPlay();
        // Assert.True takes a message, so a failure names the row's situation.
        Assert.True(flagged == Flagged(), what);
    }

    /// <summary>
    /// The same corner in coverage is used in each row; only the play type and the thrown flag
    /// change.
    /// </summary>
    [Theory]
    [InlineData("a pass before the throw", PlayType.Pass, false, "Holding defense")]
    [InlineData("a pass after the throw", PlayType.Pass, true, null)]
    [InlineData("a run", PlayType.Run, false, null)]
    public void A_defender_in_coverage_is_flagged_for_holding_only_before_a_pass_is_thrown(string what, PlayType type, bool thrown, string? flagged)
    {
        f.Match.play.playType = type;
        f.Match.play.ballWasThrownKickedOrHandedOff = thrown;
        Place(offense: false, 9, Position.CB, PenaltyAssignment.Coverage);
        penalties.CheckForPenalty_DuringPlay();
        Assert.True(flagged == Flagged(), what);
    }

    [Theory]
    [InlineData("the targeted receiver's cover man within 8 yards", 8, 7.9f, "Pass Interference defense")]
    [InlineData("the cover man 8.1 yards away", 8, 8.1f, null)]
    [InlineData("a defender covering another receiver", 9, 1f, null)]
    public void Defensive_pass_interference_takes_the_targeted_receiver_s_cover_man_close_to_him(string what, int coveredSlot, float yardsApart, string? flagged)
    {
        f.Match.play.playType = PlayType.Pass;
        squads.IntendedReceiverSlot = 8;
        // Quarterbacks fill both receiver slots because the null rows would fail if the targeted
        // man drew an offensive flag, as the wide receiver in the next test does.
        Place(offense: true, 8, Position.QB, depth: 30f);
        Place(offense: true, 9, Position.QB, depth: 30f);
        // The receivers stand at depth 30, so 7.9 puts the corner just inside the 8 yard limit and
        // 8.1 just outside. In the third row he is 1 yard away but covers slot 9, so closeness
        // alone isn't enough.
        Place(offense: false, 10, Position.CB, depth: 30f + yardsApart * FieldManager.ONE_YARD);
        squads.Coverage[10] = coveredSlot;
        penalties.CheckForPenalty_BallInAir();
        Assert.True(flagged == Flagged(), what);
    }

    [Theory]
    [InlineData("the targeted receiver", 7, "Pass Interference offense")]
    [InlineData("a receiver not thrown to", 8, null)]
    public void Offensive_pass_interference_takes_only_the_targeted_receiver(string what, int target, string? flagged)
    {
        f.Match.play.playType = PlayType.Pass;
        squads.IntendedReceiverSlot = target;
        Place(offense: true, 7, Position.WR);
        penalties.CheckForPenalty_BallInAir();
        Assert.True(flagged == Flagged(), what);
    }

    /// <summary>
    /// Position and distance must both fit: the corner is only 1 yard off but isn't in the front
    /// seven, and the linebacker is 3.1 yards off, just over the limit.
    /// </summary>
    [Theory]
    [InlineData("a tackle at the line", Position.DT, 2.9f, "Offsides defense")]
    [InlineData("a linebacker 3.1 yards off the ball", Position.ILB, 3.1f, null)]
    [InlineData("a corner at the line", Position.CB, 1f, null)]
    public void Offsides_takes_a_front_seven_defender_within_3_yards_of_the_ball(string what, Position position, float yardsOff, string? flagged)
    {
        f.Match.play.playType = PlayType.Run;
        Place(offense: false, 0, position, depth: 20f + yardsOff * FieldManager.ONE_YARD);
        penalties.CheckForPenalty_OnSnap();
        Assert.True(flagged == Flagged(), what);
    }

    [Fact]
    public void Inside_the_last_14_seconds_nothing_is_flagged_at_the_snap_in_the_play_or_in_the_air()
    {
        f.Match.play.playType = PlayType.Pass;
        squads.IntendedReceiverSlot = 7;
        // These three players give each check somebody to flag: a targeted receiver, a blocker on
        // a pass and a tackle level with the ball. Only the clock can then explain an empty
        // result.
        Place(offense: true, 7, Position.WR);
        Place(offense: true, 0, Position.OT, PenaltyAssignment.Block);
        Place(offense: false, 0, Position.DT);
        TimeManager.SetDisplayMinutes(0);
        TimeManager.SetDisplaySeconds(14);
        penalties.CheckForPenalty_OnSnap();
        penalties.CheckForPenalty_DuringPlay();
        penalties.CheckForPenalty_BallInAir();
        Assert.Null(Flagged());
        // One second more is enough: the cutoff includes 14 and ends before 15.
        TimeManager.SetDisplaySeconds(15);
        penalties.CheckForPenalty_BallInAir();
        Assert.NotNull(Flagged());
    }

    [Fact]
    public void With_a_pick_on_each_side_the_defense_s_is_taken_half_the_time()
    {
        var offense = Penalty.OffensiveHolding(PersistentData.userTeamData!.TeamID, null);
        var defense = Penalty.Offsides(PersistentData.compTeamData!.TeamID, null);
        int defenseTaken = 0;
        for (int i = 0; i < 2000; i++)
        {
            // Cleared so that each round reads its own decision.
            penalties.SetPenaltyOnPlay(null);
            penalties.DecideWhichPenaltyToApply(offense, defense);
            if (!penalties.penaltyOnPlay!.Value.IsPenaltyOnTheOffense()) defenseTaken++;
        }
        // With an even chance the expected count is 1000 and the standard deviation about 22, so
        // the 100 allowed either way is more than four deviations and a chance failure is very
        // rare.
        Assert.InRange(defenseTaken, 900, 1100);
    }

    [Fact]
    public void Delay_of_game_is_charged_to_the_man_in_the_quarterback_s_slot()
    {
        // A field goal set up: the punter holds in the quarterback's slot.
        f.Match.play.playType = PlayType.FG;
        Place(offense: true, MatchManager.QuarterbackSlot, Position.P);
        penalties.CallDelayOfGame();
        Assert.Equal(Position.P, penalties.penaltyOnPlay!.Value.GetPenalizedPlayer()!.PlayerPosition);
    }

    /// <summary>Eleven slots a side, empty until a test places a player (roster index, job, where he stands).</summary>
    private sealed class PlacedSquads : IMatchPenaltySquads
    {
        /// <summary>
        /// Index -1 marks an empty slot. The tuples are values, so filling one slot leaves the
        /// others alone; a slot outside 0 to 10 throws.
        /// </summary>
        public readonly (int index, PenaltyAssignment assignment, Vector3 at)[] Offense = Empty(), Defense = Empty();
        /// <summary>
        /// Indexed by defensive slot and holding the offensive slot covered, or -1 for none.
        /// </summary>
        public readonly int[] Coverage = Enumerable.Repeat(-1, 11).ToArray();

        private static (int, PenaltyAssignment, Vector3)[] Empty() => Enumerable.Repeat((-1, PenaltyAssignment.Other, Vector3.Zero), 11).ToArray();

        public int HandoffTargetSlot { get; set; } = -1;
        public int IntendedReceiverSlot { get; set; } = -1;
        public int RosterIndex(bool offense, int slot) => (offense ? Offense : Defense)[slot].index;
        public PenaltyAssignment Assignment(bool offense, int slot) => (offense ? Offense : Defense)[slot].assignment;
        public Vector3 Position(bool offense, int slot) => (offense ? Offense : Defense)[slot].at;
        public int CoverageOnSlot(int defensiveSlot) => Coverage[defensiveSlot];
    }
}
