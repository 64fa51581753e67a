/*
 * Runs the two clock plays from the snap to their end and checks how the match, the ball and the
 * play record come out. Snap spots the ball, sets the clock, calls the play and snaps it;
 * StepUntilOver then steps the session until the play has ended. The tests read the quarterback
 * and the ball holder through the static Game, so the fixture has to be set up before they touch
 * it.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.PlayCalling;

/// <summary>The kneel and the spike, snapped for real: the quarterback's timer ends them whatever his clips do.</summary>
public sealed class ClockPlayTests
{
    /// <summary>
    /// The play comes in as a selector because the library it is picked from belongs to the fixture
    /// made here. The caller owns that fixture and disposes it.
    /// </summary>
    private static SquadsFixture Snap(Func<Korvel.PlayLibrary.Plays, PlayDataOff> play, int secondsLeft = 20)
    {
        var f = new SquadsFixture();
        f.Spot(24f, down: 2);
        f.Clock(4, secondsLeft, running: true);
        f.Plays.SetupPlay(play(f.Library), (PlayDataDef)f.Library.fourThreePlays_Under.GetPlay(0)!, false, false, 0);
        f.Match.SnapBall();
        return f;
    }

    private static void StepUntilOver(SquadsFixture f)
    {
        // The cap of 200 steps turns a play that never ends into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 200 && Game.IsPlayActive; i++) f.Session.Step();
        Assert.True(Game.IsPlayOver, "the play ended");
    }

    [Fact]
    public void A_kneel_is_down_where_the_quarterback_took_the_snap_0_6_s_after_it()
    {
        using var f = Snap(l => l.spc_qbKneel);
        var qb = Game.OffensiveQB;
        // Vector3 is a struct, so this copy keeps the snap spot whatever the quarterback does
        // afterwards.
        var spot = qb.trans.Position;
        StepUntilOver(f);
        Assert.Equal(PlayEndType.Tackle, f.Match.play.playEndType);
        // The record says he knelt, not that he was brought down.
        Assert.True(f.Match.record.TryFirst(PlayEventKind.Kneel, out var kneel) && kneel.Player == qb.indexOnTeam);
        Assert.False(f.Match.record.Has(PlayEventKind.Down));
        Assert.InRange(f.Match.playTimer, 29, 32);
        Assert.True(Vector3.Distance(spot, qb.trans.Position) < 0.5f * FieldManager.ONE_YARD);
    }

    [Fact]
    public void A_spike_lays_the_ball_a_yard_downfield_ends_the_pass_incomplete_and_stops_the_clock()
    {
        using var f = Snap(l => l.spc_qbSpike);
        var qb = Game.OffensiveQB;
        StepUntilOver(f);
        Assert.Equal(PlayEndType.Incomplete, f.Match.play.playEndType);
        Assert.Null(Game.BallHolder);
        Assert.Equal(BallState.OnGround, f.Ball.ballState);
        var ball = f.Ball.trans.Position;
        Assert.Equal(BallManager.BALL_ON_GROUND_HEIGHT, ball.Y, 3);
        Assert.Equal(qb.trans.Position.X, ball.X, 3);
        Assert.Equal(qb.trans.Position.Z + FieldManager.ONE_YARD * Game.OffensiveFieldDirection, ball.Z, 3);
        Assert.True(f.Match.record.TryFirst(PlayEventKind.Spike, out var spike) && spike.Player == qb.indexOnTeam);
        Assert.False(f.Match.record.Has(PlayEventKind.Throw));
        Assert.False(TimeManager.IsGameClockRunning());
        // An incomplete pass is spotted at the line it was snapped from.
        Assert.Equal(24f, FieldManager.tempBallPos, 3);
    }

    [Fact]
    public void The_spike_clip_s_frame_spikes_once_and_the_timer_after_it_changes_nothing()
    {
        using var f = Snap(l => l.spc_qbSpike);
        var qb = Game.OffensiveQB;
        // The play is still young after five steps; SpikeBall is then called by hand in place of
        // the clip's frame.
        for (int i = 0; i < 5; i++) f.Session.Step();
        qb.SpikeBall();
        Assert.True(Game.IsPlayOver);
        StepUntilOver(f);
        // These steps give the timer room to run out after the play. A second spike from it would
        // raise the count below to 2.
        for (int i = 0; i < 60; i++) f.Session.Step();
        Assert.Equal(1, f.Match.record.Count(PlayEventKind.Spike));
        Assert.Equal(PlayEndType.Incomplete, f.Match.play.playEndType);
    }
}
