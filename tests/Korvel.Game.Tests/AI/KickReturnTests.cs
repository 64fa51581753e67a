/*
 * Plays a headless match up to its opening kickoff and watches the return team, which is the
 * defensive squad on this play. Both tests load the game scene with a fixed seed and step until
 * the ball is in its Kick state. One then compares the blockers' distances to the landing depth
 * before and after a stretch of flight; the other checks an animator flag before and after the
 * ball nears its destination.
 */
using System.Numerics;
using System.Globalization;
using Korvel.AI;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.Tests.AI;

/// <summary>A seeded computer match's opening kickoff, with the real figures: what the return team does while the kick hangs.</summary>
public sealed class KickReturnTests
{
    [Fact]
    public void While_the_kick_hangs_every_return_blocker_runs_back_toward_where_it_comes_down()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        var args = new List<string> { "--quarter-length", "3", "--seed", 7.ToString(CultureInfo.InvariantCulture) };
        // The quarter length and seed are taken before the scene loads, so that the match starts
        // with them.
        Assert.True(MatchFlags.TryTake(args, out _));
        SceneManager.LoadScene(GameScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.play.PlayActive && match.play.playType == PlayType.Kickoff
            && BallManager.instance?.ballState == BallState.Kick, 5000), "the opening kick is in the air");
        float landing = BallManager.instance!.passDestination.Z;
        var blockers = Game.DefensivePlayers.Where(p => p.playAssignment == PlayAssignment.KickReturnBlocker).ToList();
        // Without this check an empty list would let the loop below pass without testing anyone.
        Assert.NotEmpty(blockers);
        // Distances are stored before stepping because each blocker is judged against his own
        // start, along the field's length only.
        var before = blockers.ToDictionary(p => p, p => MathF.Abs(p.trans.Position.Z - landing));

        session.Step(90);

        // The ball must still be in flight after the 90 steps, or the running measured below would
        // include play after the catch.
        Assert.Equal(BallState.Kick, BallManager.instance!.ballState);
        // Each blocker must have closed more than three yards, so a small drift does not pass as
        // running back.
        foreach (var p in blockers)
            Assert.True(MathF.Abs(p.trans.Position.Z - landing) < before[p] - 3f * FieldManager.ONE_YARD,
                string.Create(CultureInfo.InvariantCulture, $"#{p.indexInFormation} went from {before[p] / FieldManager.ONE_YARD:0.0} to {MathF.Abs(p.trans.Position.Z - landing) / FieldManager.ONE_YARD:0.0} yards short of the landing depth"));
    }

    [Fact]
    public void As_the_kick_comes_down_near_its_spot_the_whole_return_team_is_told_to_turn_and_block()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        MatchRunner.Output = TextWriter.Null;
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "7" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.play.PlayActive && match.play.playType == PlayType.Kickoff
            && BallManager.instance?.ballState == BallState.Kick, 5000), "the opening kick is in the air");
        var ball = BallManager.instance!;
        bool Told(PlayerAI p) => p.anim!.GetBool(HashIDs.kickReturnTurnToBlockTrigger);
        // The flag must be down for the whole squad first; otherwise the final check could pass on
        // a value set before the kick came down.
        Assert.DoesNotContain(Game.DefensivePlayers, Told);

        // The wait ends within 3 units of the destination or as soon as the ball leaves the Kick
        // state, so an early catch does not run it into the 600 limit.
        Assert.True(session.StepUntil(() => ball.ballState != BallState.Kick
            || Vector3.Distance(ball.trans.Position, ball.passDestination) < 3f, 600), "the kick comes down");
        // A frame may hold no physics step: a few make sure one ran.
        session.Step(3);

        Assert.All(Game.DefensivePlayers, p => Assert.True(Told(p), $"#{p.indexInFormation}"));
        // The kicking side must stay untold, which shows that the signal goes to one squad and not
        // to everyone on the field.
        Assert.DoesNotContain(Game.OffensivePlayers, Told);
    }
}
