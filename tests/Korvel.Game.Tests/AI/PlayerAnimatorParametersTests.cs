/*
 * Checks that a figure's animator controller, once AddMissing has filled in the parameters it
 * lacks, returns the integer written under the hash of each theory row.
 */
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Figures;

namespace Korvel.Tests.AI;

public class PlayerAnimatorParametersTests
{
    public static TheoryData<int> IntValues => new()
    {
        HashIDs.catchAnimationInt, HashIDs.tackleAnimationInt, HashIDs.runnerActionInt, HashIDs.stanceInt,
        OffenseAnimatorIds.blockAnimationInt, OffenseAnimatorIds.throwAnimationInt,
    };

    [Theory]
    [MemberData(nameof(IntValues))]
    public void AMatchBodyKeepsWhatThePlayerAIWritesToItsAnimator(int hash)
    {
        using var session = new HeadlessSession();
        var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        PlayerAnimatorParameters.AddMissing(controller);
        // A second pass finds them all there and adds nothing twice.
        PlayerAnimatorParameters.AddMissing(controller);
        // The controller is completed before the figure gets it, so the animator never runs on one
        // that lacks the parameters.
        var figure = PlayerFigure.Create("Body");
        figure.Animator.Controller = controller;
        // A non-zero value is written, so a lost write that reads back as 0 cannot pass.
        figure.Animator.SetInteger(hash, 307);
        Assert.Equal(307, figure.Animator.GetInteger(hash));
    }
}
