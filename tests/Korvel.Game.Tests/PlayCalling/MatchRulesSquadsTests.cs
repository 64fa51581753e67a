/*
 * Checks MatchRulesSquads, the view of the squads that the penalty rules read, and one flag that
 * PenaltyManager throws through it. The tests change players in a SquadsFixture and ask the
 * adapter again, so its answers must follow the live squads. It turns slots into roster indices,
 * play assignments into the coarser PenaltyAssignment, and player references into numbers.
 */
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

public sealed class MatchRulesSquadsTests
{
    [Fact]
    public void The_rules_read_slots_roster_indices_assignments_and_the_ball_holder_from_the_squads()
    {
        using var f = new SquadsFixture();
        var rules = new MatchRulesSquads();
        var offense = f.Squads.OffensivePlayers;
        Assert.Equal(offense[5].indexOnTeam, rules.QuarterbackRosterIndex(true));
        Assert.Equal(f.Squads.DefensivePlayers[3].indexOnTeam, rules.RosterIndex(false, 3));
        // Slots run from 0 to 10, so 11 is one past the end and must give -1 instead of throwing.
        Assert.Equal(-1, rules.RosterIndex(true, 11));
        offense[0].playAssignment = PlayAssignment.PassBlock;
        offense[7].playAssignment = PlayAssignment.PassRoute;
        f.Squads.DefensivePlayers[9].playAssignment = PlayAssignment.ZoneCoverage;
        Assert.Equal(PenaltyAssignment.Block, rules.Assignment(true, 0));
        Assert.Equal(PenaltyAssignment.Other, rules.Assignment(true, 7));
        Assert.Equal(PenaltyAssignment.Coverage, rules.Assignment(false, 9));
        f.Squads.DefensivePlayers[9].coverageOn = offense[7];
        // coverageOn refers to a player, while the rules want his slot: offense[7] comes back as
        // 7.
        Assert.Equal(7, rules.CoverageOnSlot(9));
        // Read before a ball holder is set, because -1 is the answer for nobody holding the ball.
        Assert.Equal(-1, rules.BallHolderRosterIndex);
        f.Squads.ballHolderScript = offense[6];
        Assert.Equal(offense[6].indexOnTeam, rules.BallHolderRosterIndex);
        Assert.Equal(offense[6].onUserTeam, rules.BallHolderOnPlayerOneTeam);
    }

    // Holding is called on three blocking jobs and coverage holding on two; a pulling lineman on his path, a return
    // blocker and a spy are none of them.
    [Theory]
    [InlineData(true, PlayAssignment.BlockByBallCarrier, PenaltyAssignment.Block)]
    [InlineData(true, PlayAssignment.BlockInPlace, PenaltyAssignment.Block)]
    [InlineData(true, PlayAssignment.PathToBlockPosition, PenaltyAssignment.Other)]
    [InlineData(true, PlayAssignment.KickReturnBlocker, PenaltyAssignment.Other)]
    [InlineData(false, PlayAssignment.ManCoverage, PenaltyAssignment.Coverage)]
    [InlineData(false, PlayAssignment.SpyCoverage, PenaltyAssignment.Other)]
    public void The_foul_rules_see_only_the_assignments_they_name(bool offense, PlayAssignment assignment, PenaltyAssignment seen)
    {
        using var f = new SquadsFixture();
        (offense ? f.Squads.OffensivePlayers : f.Squads.DefensivePlayers)[2].playAssignment = assignment;
        // Slot 2 is used on either side; the expected value depends on the assignment, not on the
        // slot.
        Assert.Equal(seen, new MatchRulesSquads().Assignment(offense, 2));
    }
}

public sealed class KickoffOutOfBoundsFlagTests
{
    [Fact]
    public void A_kickoff_out_of_bounds_flags_the_kicking_squad_s_kicker()
    {
        using var f = new SquadsFixture();
        var penalties = f.Match.GameObject.AddComponent<PenaltyManager>();
        // Set before the call, since the manager reaches the players through Squads.
        penalties.Squads = new MatchRulesSquads();
        var kicker = f.Squads.OffensivePlayers[MatchStatsManager.KickerSlot];

        penalties.CallKickoffOutOfBounds();

        // Value throws if no flag was thrown, which fails the test here.
        var flag = penalties.penaltyOnPlay!.Value;
        Assert.Equal(PenaltyType.KickoffOutOfBounds, flag.type);
        Assert.Equal(Game.OffensiveTeamData!.TeamID, flag.teamID);
        // The penalized player is found by his roster index, not by KickerSlot, which is only his
        // place in the formation.
        Assert.Same(Game.OffensiveTeamData.GetPlayer(kicker.indexOnTeam), flag.GetPenalizedPlayer());
    }
}
