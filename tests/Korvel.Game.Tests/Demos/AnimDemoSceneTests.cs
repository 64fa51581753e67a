/*
 * Plays the animation demo for 300 frames in a headless session and checks that its main events
 * occur. Throw, bounce and knockdown are brief, so each frame is sampled and the flags only ever
 * turn on. The runner's path is judged afterwards from his greatest distance to the start.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Demos;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Scenes;
using Korvel.Figures;
using Korvel.Startup;

namespace Korvel.Tests.Demos;

public class AnimDemoSceneTests
{
    private static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"{name} is missing");

    [Fact]
    public void RunnersCircleTheBallFliesAndBouncesAndTheCollidersGoDown()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(AnimDemoScene.Name);
        session.Step(1);

        var runner = Find("Runner 11").Transform;
        var start = runner.Position;
        var ball = Find("Ball").GetComponent<Rigidbody>()!;
        var tackler = Find("Tackler 55").GetComponent<Animator>()!;
        bool ballFlew = false, ballBounced = false, knockedDown = false;
        float farthest = 0f, previousVy = 0f;

        for (int frame = 0; frame < 60 * 5; frame++)
        {
            session.Step(1);
            farthest = MathF.Max(farthest, Vector3.Distance(start, runner.Position));
            // The ball counts only once it is loose, with no parent and driven by physics.
            if (ball.Transform.Parent is null && !ball.IsKinematic)
            {
                ballFlew |= ball.Position.Y > 1.5f;
                // A bounce is a fall faster than 0.5 in one frame and a rise faster than 0.5 in
                // the next, for example -3 then 2.
                if (ballFlew && previousVy < -0.5f && ball.Velocity.Y > 0.5f) ballBounced = true;
                previousVy = ball.Velocity.Y;
            }
            knockedDown |= tackler.GetCurrentAnimatorStateInfo(0).IsName(FigureAnimatorController.KnockedDown);
        }

        Assert.Empty(GameLoop.UnhandledExceptions);
        // The circle's diameter is about 6 units: a runner gets far from his start and round again.
        float diameter = 2f * FigureClips.RunSpeed / (FigureClips.RunTurnRate * MathUtil.Deg2Rad);
        Assert.InRange(farthest, diameter * 0.9f, diameter * 1.1f);
        Assert.True(ballFlew, "the ball should be thrown");
        Assert.True(ballBounced, "the ball should bounce off the ground");
        Assert.True(knockedDown, "the two runners should knock each other down");
    }
}
