/*
 * Checks three squad operations of PlayersManager on a SquadsFixture, without playing a match: the
 * blitz count, the count of opponents near a player, and the order of starters in the slots. Each
 * test builds its own fixture, places or assigns players by hand, and reads the result straight
 * after the call.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

public sealed class SquadOperationsTests
{
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    public void Six_blitzers_make_a_blitz_and_five_do_not(int blitzers, bool blitz)
    {
        using var f = new SquadsFixture();
        for (int i = 0; i < 11; i++) Game.DefensivePlayers[i].SetPlayAssignment(i < blitzers ? PlayAssignment.Blitz : PlayAssignment.ZoneCoverage);
        f.Squads.CheckForBlitzers();
        Assert.Equal(blitz, f.Squads.defenseBlitzed);
    }

    [Fact]
    public void Nearby_opponents_count_on_the_ground_and_leave_out_those_in_a_block()
    {
        using var f = new SquadsFixture();
        var runner = Game.OffensivePlayers[6];
        runner.trans.Position = new Vector3(0f, 0f, 20f);
        var d = Game.DefensivePlayers;
        for (int i = 0; i < 11; i++) d[i].trans.Position = new Vector3(5f + i, 0f, 40f);
        // The runner stands at (0, 0, 20). This man is 3 up but only 0.5 away on the ground, so he
        // counts in both radii only if height is ignored. The next, 1 away, is nearby but not
        // close, and the third, 0.5 away, is left out for his block: 2 and 1.
        d[0].trans.Position = new Vector3(0.5f, 3f, 20f);
        d[1].trans.Position = new Vector3(0f, 0f, 21f);
        d[2].trans.Position = new Vector3(0f, 0f, 20.5f);
        d[2].isEngagedInBlock = true;
        Assert.Equal(2, PlayersManager.GetNumberOfNearbyOpposingPlayers(runner, PlayersManager.PLAYERS_NEARBY));
        Assert.Equal(1, PlayersManager.GetNumberOfNearbyOpposingPlayers(runner, PlayersManager.PLAYERS_CLOSE));
    }

    [Fact]
    public void At_the_start_the_slots_hold_the_starters_line_first_then_quarterback_back_receivers_and_tight_end()
    {
        using var f = new SquadsFixture();
        var chart = f.Squads.userTeamData!.TeamDepthChart!;
        Span<int> starters = stackalloc int[11];
        PlayersManager.StartersInSlotOrder(chart, starters);
        Assert.Equal(chart.GetStartingLTIndex(), starters[0]);
        Assert.Equal(chart.GetPlayerIndexOfStarter(Korvel.Teams.StartingPosition.WR3), starters[8]);
        Assert.Equal(chart.GetPlayerIndexOfStarter(Korvel.Teams.StartingPosition.WR2), starters[9]);
        // The slot order is compared with the chart first, then each body's indexOnTeam with that
        // order, so both the order and its use are covered.
        for (int slot = 0; slot < 11; slot++) Assert.Equal(starters[slot], f.Squads.curUserScriptRef[slot].indexOnTeam);
        Assert.All(f.Squads.curUserScriptRef, p => Assert.True(p.onUserTeam));
        Assert.All(f.Squads.curCompScriptRef, p => Assert.False(p.onUserTeam));
    }
}
