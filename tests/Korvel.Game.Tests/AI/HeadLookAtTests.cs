/*
 * Tests how a player's head picks a target and how the look's weight moves. The first class sets
 * ball and receiver by hand, calls ManageLookAtTarget once and then tries the weight stepping as
 * plain arithmetic. The second plays a real pass through scripted keys and waits for the weight to
 * fill while the ball is in the air.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;
using Korvel.Tests.PlayCalling;

namespace Korvel.Tests.AI;

/// <summary>Where a player's head looks during the play, and how its weight eases in and out.</summary>
public sealed class HeadLookAtTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each row, so every case starts with its own
    /// squads and ball.
    /// </summary>
    private readonly SquadsFixture f = new();

    public void Dispose() => f.Dispose();

    public enum Looks
    {
        AtBall,
        Nowhere,
        /// <summary>
        /// The target and weight set before the call must survive it.
        /// </summary>
        AsBefore,
    }

    /// <summary>
    /// Going for a pass, the receiver looks at a ball ahead of him, or behind him once it falls; a
    /// ball at height 0.05 or an engaged block clears the look. When he is not going for it, a pass
    /// leaves the look alone, yet a kick is still watched.
    /// </summary>
    [Theory]
    [InlineData(BallState.InAirPass, 10f, 3f, 2f, true, false, Looks.AtBall)]
    [InlineData(BallState.InAirPass, -10f, 3f, 2f, true, false, Looks.Nowhere)]
    [InlineData(BallState.InAirPass, -10f, 3f, -2f, true, false, Looks.AtBall)]
    [InlineData(BallState.InAirPass, 10f, 0.05f, -2f, true, false, Looks.Nowhere)]
    [InlineData(BallState.InAirPass, 10f, 3f, 2f, true, true, Looks.Nowhere)]
    [InlineData(BallState.InAirPass, 10f, 3f, 2f, false, false, Looks.AsBefore)]
    [InlineData(BallState.Kick, 10f, 3f, 2f, false, false, Looks.AtBall)]
    [InlineData(BallState.Kick, 10f, 0.05f, 2f, false, false, Looks.Nowhere)]
    public void A_receiver_watches_the_ball_he_goes_for_unless_it_rises_behind_him_or_he_is_held(
        BallState state, float ballZ, float ballY, float ballRise, bool goingForBall, bool inBlock, Looks expected)
    {
        var receiver = f.Squads.curUserScriptRef[6];
        receiver.lookAtIK = receiver.GameObject.AddComponent<HeadLookAt>();
        receiver.trans.Position = Vector3.Zero;
        // Identity rotation faces +z, so a ballZ of 10 is ahead of him and -10 behind.
        receiver.trans.Rotation = Quaternion.Identity;
        receiver.isGoingForThrownBall = goingForBall;
        receiver.isEngagedInBlock = inBlock;
        receiver.reachedGoal = true;
        // A target other than the ball with a weight of 0.5 makes an untouched look
        // distinguishable from both a cleared one and a look at the ball.
        var earlier = receiver.rightHandFinger;
        receiver.SetLookAtTarget(earlier, 0.5f);

        f.Ball.SetBallState(state);
        f.Ball.trans.Position = new Vector3(0f, ballY, ballZ);
        f.Ball.rigidbd.Velocity = new Vector3(0f, ballRise, 0f);
        receiver.ManageLookAtTarget();

        var expectedTarget = expected switch { Looks.AtBall => f.Ball.trans, Looks.AsBefore => earlier, _ => null };
        Assert.Same(expectedTarget, receiver.LookAtTarget);
        Assert.Equal(expected switch { Looks.AtBall => 1f, Looks.AsBefore => 0.5f, _ => 0f }, receiver.lookAtIKWeightTarget);
    }

    [Fact]
    public void The_weight_eases_to_its_target_in_a_sixth_of_a_second_and_away_without_a_target()
    {
        // One physics step of 0.02 seconds. A sixth of a second is 8.33 such steps, so the ninth
        // one reaches the target and must stop at exactly 1.
        float step = PlayerAI.lookAtIKWeightSpeed * 0.02f, w = 0f;
        int steps = 0;
        // The cap ends the loop if the weight stalls, so the test fails instead of hanging.
        while (w < 1f && steps < 100)
        {
            w = PlayerAI.StepLookAtWeight(w, hasTarget: true, targetWeight: 1f, step);
            steps++;
        }
        Assert.Equal((1f, 9), (w, steps));
        // Closer to the target than one step, the weight lands on it without overshooting; the
        // last check shows the same at 0.
        Assert.Equal(0.5f, PlayerAI.StepLookAtWeight(0.55f, hasTarget: true, targetWeight: 0.5f, step));
        // Without a target the weight falls toward 0 even though the target weight passed in is 1.
        Assert.Equal(1f - step, PlayerAI.StepLookAtWeight(1f, hasTarget: false, targetWeight: 1f, step), 5);
        Assert.Equal(0f, PlayerAI.StepLookAtWeight(0.05f, hasTarget: false, targetWeight: 1f, step));
    }
}

/// <summary>The head look-at in the running match.</summary>
public sealed class MatchHeadLookAtTests : IDisposable
{
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    [Fact]
    public void In_the_match_the_receiver_of_a_pass_turns_his_head_fully_to_the_ball_before_it_reaches_him()
    {
        // Scripted input is in place before the scene loads, so the keys below drive the match.
        var keys = Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(UserControlScene.Name);
        var match = MatchManager.instance!;
        Assert.True(session.StepUntil(() => match.IsSnapAllowed() && Game.IsPlayerOneOnOffense, 3000), "the user's pass was set up");
        keys.KeyDown(Engine.Input.KeyCode.Space);
        // The key stays down for one step so that the match can see the press before the release.
        session.Step();
        keys.KeyUp(Engine.Input.KeyCode.Space);
        // The pass key waits until the play timer is well past ThrowRequestSteps.
        Assert.True(session.StepUntil(() => match.playTimer > PlayersManager.ThrowRequestSteps + 20, 200), "the play runs");
        var receiver = PlayersManager.instance!.receiverButtonReceivers[1]!;
        Assert.NotNull(receiver.GameObject.GetComponent<HeadLookAt>());
        keys.KeyDown(Engine.Input.KeyCode.Alpha2);
        session.Step();
        keys.KeyUp(Engine.Input.KeyCode.Alpha2);
        Assert.True(session.StepUntil(() => Game.BS_IsInAirPass, 300), "the ball is in the air");

        var ball = BallManager.instance!;
        // The wait also ends if the ball stops being in the air first; the weight check below then
        // fails unless the look had filled in time.
        Assert.True(session.StepUntil(() => receiver.LookAtWeight >= 1f || !Game.BS_IsInAirPass, 300), "the ball came down");
        Assert.Same(ball.trans, receiver.LookAtTarget);
        Assert.Equal(1f, receiver.LookAtWeight);
    }
}
