/*
 * Checks PlayerAI.RunsWithLean as a pure rule and then RunsUpright on live players, which must be
 * its opposite. The live tests share one order: build a rig with a chosen play, step until the
 * squads may snap, snap, then step once more before reading assignments and styles. Two of them
 * follow a single man whose style changes during the play, one sent in motion and one released
 * from a block.
 */
using Korvel.AI;
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Rig = Korvel.Tests.PlayCalling.InMatch.PreSnapRig;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>Who leans into his run and who runs upright: from the snap, for a man sent in motion, for a blocker let go on his route.</summary>
public class RunningStyleAtSnapTests
{
    /// <summary>
    /// A pass route leans from any slot tried, even with 0 route points, while a run route with 4
    /// points does not. Slots 1 and 4 lean on PathToBlockPosition with 5 and 2 points; pass
    /// blockers stay upright even with points.
    /// </summary>
    [Theory]
    [InlineData(true, PlayAssignment.PassRoute, 8, 4, true)]
    [InlineData(true, PlayAssignment.PassRoute, 6, 1, true)]
    [InlineData(true, PlayAssignment.PassRoute, 2, 0, true)]
    [InlineData(true, PlayAssignment.RunRoute, 6, 4, false)]
    [InlineData(true, PlayAssignment.PathToBlockPosition, 1, 5, true)]
    [InlineData(true, PlayAssignment.PathToBlockPosition, 4, 2, true)]
    [InlineData(true, PlayAssignment.PassBlock, 3, 1, false)]
    [InlineData(true, PlayAssignment.PassBlock, 7, 3, false)]
    [InlineData(true, PlayAssignment.ThrowOrKickBall, 5, 2, false)]
    [InlineData(false, PlayAssignment.ManCoverage, 8, 0, false)]
    [InlineData(false, PlayAssignment.Blitz, 2, 4, false)]
    public void Pass_route_runners_and_linemen_with_a_route_lean_and_everyone_else_runs_upright(bool onOffense, PlayAssignment assignment, int slot, int routePoints, bool leans) =>
        Assert.Equal(leans, PlayerAI.RunsWithLean(onOffense, assignment, slot, routePoints));

    // On the inside run every blocker has a single point to go to: the whole field runs upright.
    [Theory]
    [InlineData(PlayType.Pass, true)]
    [InlineData(PlayType.Run, false)]
    public void At_the_snap_every_player_takes_the_style_of_his_assignment(PlayType type, bool someoneLeans)
    {
        using var rig = new Rig(offense: true, type == PlayType.Pass ? Rig.Pass : Rig.Run, figures: true);
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        rig.F.Match.SnapBall();
        // Styles are read one step after SnapBall, once the players have had a frame to act on the
        // snap.
        rig.F.Session.Step();
        int leaning = 0;
        foreach (var p in Game.OffensivePlayers.Concat(Game.DefensivePlayers))
        {
            // The path holds three numbers for each route point, so a length of 12 counts as 4
            // points.
            bool leans = PlayerAI.RunsWithLean(p.onOffense, p.playAssignment, p.indexInFormation, p.path.Length / 3);
            Assert.True(leans != p.RunsUpright, $"{(p.onOffense ? "offense" : "defense")} slot {p.indexInFormation}: {p.playAssignment}, {p.path.Length / 3} route points");
            if (leans) leaning++;
        }
        // Guards the loop above from passing on a field where nobody leans: the pass play needs at
        // least one leaning man, the run play none.
        Assert.Equal(someoneLeans, leaning > 0);
    }

    [Fact]
    public void A_man_sent_in_motion_runs_upright_until_the_snap_puts_him_on_his_route()
    {
        using var rig = new Rig(offense: true, lib => (PlayDataOff)lib.iFormPlays_Slot.GetPlay(0)!, figures: true);
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        rig.Window.ShowMotionReceiverSelectControls();
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Alpha1);
        var mover = rig.Motion.selectedPlayer!;
        // Taken before he is sent, so the upright style seen afterwards comes from the motion and
        // not from his stance.
        Assert.False(mover.RunsUpright, "not yet upright before he is sent");
        rig.Tap(KeyCode.RightArrow);
        rig.Tap(KeyCode.Escape);
        Assert.True(mover.isInMotion);
        Assert.True(mover.RunsUpright, "he jogs across upright");

        rig.F.Match.SnapBall();
        rig.F.Session.Step();
        Assert.Equal(PlayAssignment.PassRoute, mover.playAssignment);
        Assert.False(mover.RunsUpright, "on his route he leans into his run");
    }

    [Fact]
    public void A_man_let_go_from_his_block_onto_his_route_leans_into_it()
    {
        // The lambda fills slot while it picks the play, so slot means nothing until the rig has
        // used it. Left at -1, the lookup in OffensivePlayers would throw.
        int slot = -1;
        using var rig = new Rig(offense: true, lib => PassWithBlockAndRelease(lib, out slot), figures: true);
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        rig.F.Match.SnapBall();
        rig.F.Session.Step();
        var man = Game.OffensivePlayers[slot];
        Assert.NotEqual(PlayAssignment.PassRoute, man.playAssignment);
        Assert.True(man.RunsUpright, "he blocks upright");
        // The wait ends when his assignment turns into a pass route or the play is over, within
        // 600 frames; the style is checked after that.
        Assert.True(rig.F.Session.StepUntil(() => man.playAssignment == PlayAssignment.PassRoute || Game.IsPlayOver, 600), "he left his block");
        Assert.False(man.RunsUpright, "on his route he leans into his run");
    }

    /// <summary>
    /// Walks the first playbook formation by formation and returns the first normal pass where a
    /// man in slots 6 to 10 has a block-and-release route. The inner loop counts in the out
    /// parameter itself, so on return slot is already that man's. A playbook without such a play
    /// throws, so the test fails with a clear reason.
    /// </summary>
    private static PlayDataOff PassWithBlockAndRelease(Plays library, out int slot)
    {
        foreach (var list in library.offPlaybookP1)
            for (int i = 0; i < list.GetNumberOfPlaysInFormation(); i++)
                if (list.GetPlay(i) is PlayDataOff play && play.GetPlayTypeSpecific() == PlayTypeSpecific.NormalPass)
                    for (slot = 6; slot <= 10; slot++)
                        if (play.GetRouteData(slot) is { } route && route.IsBlockAndReleaseRoute()) return play;
        throw new InvalidOperationException("no pass with a block-and-release route in the playbook");
    }
}
