using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.AI;

/// <summary>What a touched pass leaves on the play: its event, its step, its log line and the team's drops.</summary>
public sealed class PassTouchRecordTests
{
    [Theory]
    [InlineData("catch", BallTouch.Caught, PlayEventKind.Catch, "")]
    [InlineData("drop", BallTouch.Dropped, PlayEventKind.Drop, "dropped the pass at the")]
    [InlineData("deflection", BallTouch.Deflected, PlayEventKind.Deflection, "deflected the pass at the")]
    public void A_touched_pass_is_recorded_with_its_step_and_its_log_line(string what, BallTouch touch, PlayEventKind kind, string logged)
    {
        using var f = new OffenseFixture(Korvel.PlayModel.PlayType.Pass, Korvel.PlayModel.PlayTypeSpecific.NormalPass);
        var ballObject = new GameObject("Ball");
        ballObject.AddComponent<Engine.Physics.Rigidbody>();
        ballObject.AddComponent<Engine.Physics.CapsuleCollider>();
        var ball = ballObject.AddComponent<BallManager>();
        ball.trans.Position = new Vector3(0f, 1f, 30f);
        var player = what == "deflection" ? f.D(0) : f.O(7);
        foreach (var p in f.Squads.All) p.trans.Position = new Vector3(p.onOffense ? -10f : 10f, 0f, 0f);
        player.trans.Position = new Vector3(0f, 0f, 32f);
        // Sure hands, or none at all 25 yards out with a man two yards off him: a drop.
        player.catching = player.awareness = what == "catch" ? 99 : 0;
        if (what == "drop") f.D(1).trans.Position = new Vector3(2f * FieldManager.ONE_YARD, 0f, 32f);
        ball.passer = f.O(5);
        ball.SetBallState(BallState.InAirPass);

        Assert.Equal(touch, ball.HandleBallCollidingWithPlayer(player, 37));

        var flags = f.Match.Match.play;
        var record = f.Match.Match.record;
        // The catch itself is recorded when the squads make him the holder.
        Assert.True(record.TryLast(kind, out var e) || kind == PlayEventKind.Catch);
        Assert.Equal(what == "catch" ? 37 : 0, flags.catchOccurredTimer);
        Assert.Equal(what == "deflection" ? 37 : 0, flags.deflectedPassTimer);
        Assert.Equal(what == "drop" ? 37 : 0, flags.droppedPassTimer);
        Assert.Equal(what == "drop" ? 1 : 0, f.Match.Stats.userTeamStats.droppedPasses + f.Match.Stats.compTeamStats.droppedPasses);
        // A drop keeps him off the ball for half a second only.
        Assert.Equal(what == "drop", player.droppedPass);
        f.Match.StepFixed(30);
        Assert.False(player.droppedPass);
        string log = f.Match.Stats.gameLog.CurrentPlayToString();
        if (logged.Length == 0) return;
        var team = e.OnPlayerOneTeam ? PersistentData.userTeamData! : PersistentData.compTeamData!;
        var line = team.GetPlayer(e.Player)!;
        Assert.Contains($"{line.FirstName} {line.LastName} ({line.PlayerPosition}) {logged} ", log);
    }
}
