/*
 * Places one computer defender with a real figure in a pass play and tests two parts of his
 * movement. When he stops strafing, he may be rotated by code only while his animator is in its
 * locomotion state. When he covers a receiver, his playback speed eases from the value now on his
 * animator. The constructor sets him up and steps the session, and each test then sets his fields
 * directly before calling the method it examines.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Figures;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Tests.AI;
using static Korvel.Tests.AI.DefenseFixture;

namespace Korvel.Tests.Figures;

/// <summary>A cover man on a real figure in a pass play: leaving his shuffle, and the playback speed he keeps.</summary>
public sealed class DefenderFigureMovementTests : IDisposable
{
    /// <summary>
    /// Built once and shared by the tests' defenders. AddMissing completes the figure's controller
    /// with the parameters the player code uses.
    /// </summary>
    private static readonly AnimatorController controller = MakeController();
    /// <summary>
    /// Field initialisers run before the constructor's body, so the match is already there when the
    /// defender is created.
    /// </summary>
    private readonly DefenseFixture f = new(PlayType.Pass, PlayTypeSpecific.NormalPass);
    private readonly PlayerAI defender;

    private static AnimatorController MakeController()
    {
        var c = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        PlayerAnimatorParameters.AddMissing(c);
        return c;
    }

    public DefenderFigureMovementTests()
    {
        defender = MatchSquads.CreatePlayer("Defender", controller, onOffense: false, slot: 9);
        defender.SetPlayAssignment(PlayAssignment.ManCoverage);
        Place(defender, 0f, BallOn + 9f * Y, north: false);
        // These steps let the figure settle into locomotion, which the second test relies on from
        // its first line.
        f.Scene.Session.Step(5);
    }

    public void Dispose() => f.Dispose();

    private bool InLocomotion => defender.anim!.GetCurrentAnimatorStateInfo(0).FullPathHash == Animator.StringToHash(FigureAnimatorController.Locomotion);

    [Fact]
    public void A_computer_defender_out_of_his_running_state_is_not_turned_by_the_code_until_he_is_back_in_it()
    {
        // Sitting is used here only as a state outside locomotion, and the steps give the animator
        // time to reach it.
        defender.anim!.SetBool(FigureAnimatorController.SittingBool, true);
        f.Scene.Session.Step(40);
        Assert.False(InLocomotion);
        defender.isStrafing = true;
        defender.rightMovement = 0.6f;
        defender.forwardMovement = -0.4f;

        defender.SetIsStrafing(false);
        // Stepping on shows that rotation stays off for as long as he is out of locomotion, not
        // only at the moment of the call.
        f.Scene.Session.Step(3);
        Assert.False(defender.allowRotation);
        // The shuffle's components stay for a shuffle taken up again.
        Assert.Equal((0.6f, -0.4f), (defender.rightMovement, defender.forwardMovement));

        defender.anim.SetBool(FigureAnimatorController.SittingBool, false);
        // The limit of 120 steps ends the loop if he never gets back, and the assertion after it
        // then fails.
        for (int i = 0; i < 120 && !InLocomotion; i++) f.Scene.Session.Step();
        Assert.True(InLocomotion);
        // One more step is needed because the defender's own code has to see the new state before
        // it allows rotation.
        f.Scene.Session.Step();
        Assert.True(defender.allowRotation);
    }

    [Fact]
    public void A_computer_defender_already_running_turns_again_at_once()
    {
        // With locomotion already current there is nothing to wait for, so rotation is allowed
        // within the call and no step follows.
        Assert.True(InLocomotion);
        defender.isStrafing = true;
        defender.SetIsStrafing(false);
        Assert.True(defender.allowRotation);
    }

    [Fact]
    public void A_cover_man_eases_off_from_the_speed_his_body_plays_at_whoever_set_it()
    {
        var receiver = f.Offense[6];
        Place(receiver, 0f, BallOn + 2f * Y, north: true);
        defender.coverageOn = receiver;
        defender.target = new Vector3(0f, 0f, BallOn + 10f * Y);
        defender.speedParameter = 1.5f;
        // Set on his body outside the playback rules, as the walk to his spot or the end of a block does.
        defender.anim!.Speed = 1.2f;

        defender.DetermineAnimatorSpeed();

        Assert.Equal(PlaybackRule.CoverPace, defender.speedRule);
        // One call takes 0.004 off the 1.2 set on the animator. A start from the remembered
        // playbackSpeed would miss the value set from outside. The result is written to both, so
        // they agree again afterwards.
        Assert.Equal(1.196f, defender.anim.Speed, 4);
        Assert.Equal(1.196f, defender.playbackSpeed, 4);
    }
}
