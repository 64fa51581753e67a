/*
 * Drives pre-snap motion with key presses on animated figures and reads the result from the
 * animator, the body's rotation and its position. The main test follows one order: wait for the
 * set, pick a receiver, step the marker to a far spot, send him, then follow clip, run and new
 * stance. The smaller tests need no match set-up: they put a single figure into a named clip and
 * ask whether that counts as his play stance.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayModel;
using Rig = Korvel.Tests.PlayCalling.InMatch.PreSnapRig;

namespace Korvel.Tests.PlayCalling.InMatch;

/// <summary>A man sent in motion on the match's animated figures: his stance, his turn to the line and the clip he plays.</summary>
public class MotionAnimationTests
{
    /// <summary>
    /// Reads layer 0 by full path hash, so it can only be compared with a hash made from a state's
    /// whole path, as crossing and stepUp are below.
    /// </summary>
    private static int BaseState(PlayerAI p) => p.anim!.GetCurrentAnimatorStateInfo(0).FullPathHash;

    /// <summary>
    /// The angle between two rotations is twice the arc cosine of their quaternions' dot product: a
    /// dot of 0.7071 gives 90 degrees. Abs is needed because q and -q are the same rotation, and
    /// Min keeps a rounding error above 1 from making Acos return NaN.
    /// </summary>
    private static float DegreesFromLine(PlayerAI p)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(p.trans.Rotation, FieldManager.OFFENSE_TOWARDS_LOS_QUATERNION)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    // The split end, on the line with the slot receiver inside him, is sent across to the far right spot by keys; the
    // slot receiver steps up to keep the line's end.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_receiver_crossing_from_the_line_plays_the_crossing_clip_facing_the_line_only_from_his_stance(bool inStance)
    {
        using var rig = new Rig(offense: true, lib => (PlayDataOff)lib.iFormPlays_Slot.GetPlay(0)!, figures: true);
        // Selecting a man for motion comes only after the squads are set; StepUntil gives up after
        // 600 steps and fails here.
        Assert.True(rig.F.Session.StepUntil(() => rig.F.Match.IsSnapAllowed(), 600), "the squads were set for the snap");
        rig.Window.ShowMotionReceiverSelectControls();
        rig.F.Session.Step(2);
        rig.Tap(KeyCode.Alpha1);
        var mover = rig.Motion.selectedPlayer!;
        Assert.Equal(Stance.WR, mover.savedStance);
        Assert.True(rig.F.Session.StepUntil(mover.IsInPlayStance, 120), "set on his spot he stands in his receiver's stance");
        Assert.True(MathF.Abs(mover.GetPlayStartPosition().Z - rig.F.Match.ballOn) < 2f * FieldManager.ONE_YARD, "he lines up on the line");
        // Each pass is one full press and release, so the marker moves by separate key presses.
        // The loop ends on the last valid position, and the limit of 12 stops it if the index
        // doesn't advance.
        for (int i = 0; i < 12 && rig.Motion.playerMotionPositionIndex < rig.Motion.GetTotalMotionPositions() - 1; i++)
        {
            rig.Input.KeyDown(KeyCode.RightArrow);
            rig.F.Session.Step();
            rig.Input.KeyUp(KeyCode.RightArrow);
            rig.F.Session.Step(20);
        }
        var spot = rig.Motion.validMotionPositions[rig.Motion.playerMotionPositionIndex];
        Assert.True(spot.X > rig.F.Match.ballHashPosition + 5f * FieldManager.ONE_YARD, "the spot is across the formation, outside the box");

        // Turned toward where he is going, and (for the other case) knocked out of his stance, as he is sent.
        mover.trans.Rotation = MathUtil.LookRotation(Vector3.Normalize(spot - mover.trans.Position with { Y = 0f }));
        // Locomotion replaces the stance clip, which is the only difference between the two cases.
        if (!inStance) mover.anim!.Play(FigureAnimatorController.Locomotion, 0);
        rig.Input.KeyDown(KeyCode.Escape);
        rig.F.Session.Step();
        rig.Input.KeyUp(KeyCode.Escape);
        Assert.True(mover.isInMotion);
        // Single also asserts that exactly one other man was set in motion; none or two would
        // throw.
        var partner = Game.OffensivePlayers.Single(p => p != mover && p.isInMotion);
        Assert.Equal(Stance.WR, partner.savedStance);

        int crossing = Animator.StringToHash(FigureAnimatorController.Motions + ".Crossing Motion");
        if (inStance)
        {
            // The animator integer picks the clip: 9 goes with the crossing, 3 with the step up to
            // the line, and 0 means no motion clip. The facing is read right after the send, so he
            // must have been turned back to the line at once, not by the clip.
            Assert.Equal(9, mover.anim!.GetInteger(HashIDs.motionAnimationInt));
            Assert.True(DegreesFromLine(mover) < 3f, $"{DegreesFromLine(mover)} degrees from facing the line");
            Assert.Equal(3, partner.anim!.GetInteger(HashIDs.motionAnimationInt));
            int stepUp = Animator.StringToHash(FigureAnimatorController.Motions + ".Step Up To The Line");
            Assert.True(rig.F.Session.StepUntil(() => BaseState(mover) == crossing, 30), "the crossing clip plays");
            Assert.True(BaseState(partner) == stepUp, "the slot receiver steps up by his clip");
            Assert.True(DegreesFromLine(mover) < 3f, "he runs it facing the line");
            // The spot lies to the right, so progress shows as a growing X.
            float x = mover.trans.Position.X;
            rig.F.Session.Step(15);
            Assert.True(mover.trans.Position.X > x + 0.3f, "the clip carries him across toward the spot");
            // The clip hands over to the run, not back to his stance.
            Assert.True(rig.F.Session.StepUntil(mover.IsInLocomotion, 120), "the run takes over from the clip");
            rig.F.Session.Step(40);
            // Locomotion also covers standing idle, so the speed is checked too.
            Assert.True(mover.IsInLocomotion() && mover.speedParameter > 0.5f, $"he runs on to the spot ({mover.speedParameter})");
        }
        else
        {
            Assert.Equal(0, mover.anim!.GetInteger(HashIDs.motionAnimationInt));
            rig.F.Session.Step(30);
            Assert.NotEqual(crossing, BaseState(mover));
        }

        // Either way he gets to the spot (or is put there once the others have had their time), the clip let go, and stands in his stance there.
        Assert.True(rig.F.Session.StepUntil(() => !mover.isInMotion, 2 * PlayersManager.PlaceSteps), "he reached the spot");
        Assert.Equal(0, mover.anim!.GetInteger(HashIDs.motionAnimationInt));
        Assert.True(rig.F.Session.StepUntil(mover.IsInPlayStance, 60), "he takes his stance on the new spot");
        Assert.True(rig.F.Session.StepUntil(() => !partner.isInMotion && partner.IsInPlayStance(), 120), "the slot receiver stands on the line");
        Assert.True(MathF.Abs(partner.trans.Position.Z - (rig.F.Match.ballOn + MotionManager.onLineOfScrimmagePosition)) < 0.1f);
    }

    /// <summary>
    /// The clip must match the saved stance, not merely be some stance: RB in the FB clip fails.
    /// QB_Gun is false even in its own shotgun idle, and null stands for plain locomotion.
    /// </summary>
    [Theory]
    [InlineData(Stance.WR, "WR Stance", true)]
    [InlineData(Stance.WR, "3 Point Stance", false)]
    [InlineData(Stance.OL_DL, "3 Point Stance", true)]
    [InlineData(Stance.RB, "RB Stance", true)]
    [InlineData(Stance.RB, "FB Stance", false)]
    [InlineData(Stance.FB, "FB Stance", true)]
    [InlineData(Stance.WR, null, false)]
    [InlineData(Stance.QB_Gun, "QB Shotgun Idle", false)]
    public void A_man_is_in_his_play_stance_only_in_the_clip_his_saved_stance_names(Stance stance, string? state, bool expected)
    {
        using var session = new HeadlessSession();
        var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        var player = MatchSquads.CreatePlayer("Figure", controller, onOffense: true, slot: 8);
        player.SetSavedStance(stance);
        player.anim!.Play(state is null ? FigureAnimatorController.Locomotion : FigureAnimatorController.PlayStances + "." + state, 0);
        // The session isn't stepped after Play, so the answer has to reflect the new state
        // immediately.
        Assert.Equal(expected, player.IsInPlayStance());
    }

    [Fact]
    public void A_defender_is_never_in_an_offensive_play_stance()
    {
        using var session = new HeadlessSession();
        var controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        var player = MatchSquads.CreatePlayer("Figure", controller, onOffense: false, slot: 8);
        // This stance and clip give true for an offensive player in the theory above, so
        // onOffense: false alone decides the result.
        player.SetSavedStance(Stance.OL_DL);
        player.anim!.Play(FigureAnimatorController.PlayStances + ".3 Point Stance", 0);
        Assert.False(player.IsInPlayStance());
    }
}
