/*
 * Checks what still advances while StepRoutines.Held is set. Two animators share a controller but
 * differ in PlaysWhileHeld, and a rigid body drifts beside them. The test steps freely, then held,
 * then freely again, comparing clip times and the body's position between the phases.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using Korvel.Engine.Routines;
using static Korvel.Engine.Tests.Animation.AnimationFixtures;

namespace Korvel.Engine.Tests.Animation;

public class HeldStepTests
{
    private static Animator Idler(AnimatorController controller, string name, bool playsWhileHeld)
    {
        var animator = Rig(controller, name);
        animator.PlaysWhileHeld = playsWhileHeld;
        return animator;
    }

    private static double Time(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

    [Fact]
    public void HeldStepsPlayOnlyThePresentationsAnimatorsAndMoveNoBody()
    {
        using var session = new HeadlessSession();
        var skeleton = Skeleton();
        var controller = new AnimatorController("Test", skeleton);
        // Ten seconds long, so the 40 steps of the test stay within the first cycle and normalized
        // time grows by 0.002 a step.
        controller.AddLayer("Base Layer").StateMachine.AddState("Idle", Holding(skeleton, "Idle", 10f, length: 10f));
        var match = Idler(controller, "Match", playsWhileHeld: false);
        var sideline = Idler(controller, "Sideline", playsWhileHeld: true);
        var body = new Korvel.Engine.Core.GameObject("Body").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);
        session.Step(10, Step);
        var (matchBefore, sidelineBefore, bodyBefore) = (Time(match), Time(sideline), body.Position);

        StepRoutines.Held = true;
        try
        {
            session.Step(25, Step);
        }
        finally
        {
            // The flag is static, so leaving it set would hold the sessions of later tests.
            StepRoutines.Held = false;
        }

        Assert.Equal(matchBefore, Time(match));
        Assert.Equal(bodyBefore, body.Position);
        Assert.Equal(sidelineBefore + 25 * Step / 10.0, Time(sideline), 4);
        session.Step(5, Step);
        // Play resumes from where it stopped: five steps add 0.01, with no catching up for the 25
        // held ones.
        Assert.Equal(matchBefore + 5 * Step / 10.0, Time(match), 4);
        Assert.True(body.Position.X > bodyBefore.X);
    }
}
