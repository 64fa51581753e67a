/*
 * Drives the blocking, catching and tackling labs through their sliders, toggles and setter
 * methods, and checks at which point of the play cycle each change arrives. A test opens its scene
 * with LabFixture, steps to the first reset so that the players are placed, casts Lab to the
 * scene's manager and works its controls. Some settings show at once in the manager's fields,
 * others only after ResetPlay or the next start, so the order of control, reset and step is what
 * is being tested. Results are read from the manager and from the shared static state of the
 * match, such as Game, MatchManager and PlayManager.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Labs;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;

namespace Korvel.Tests.Labs;

/// <summary>What the labs' controls change, and when: placements, play kinds, throws and poses.</summary>
public sealed class LabControlTests
{
    /// <summary>
    /// Sliders and alignments count in yards while positions are in field units, so expected spots
    /// are multiplied by this.
    /// </summary>
    private const float Yard = FieldManager.ONE_YARD;

    [Fact]
    public void Run_and_pass_block_switch_at_the_next_reset_and_the_block_assignment_at_the_next_start()
    {
        using var f = new LabFixture(BlockingLabScene.Name);
        f.StepToFirstReset();
        var lab = (BlockingLabManager)f.Lab;
        Assert.Equal(PlayType.Pass, PlayManager.instance!.playType);
        f.StepUntil(() => Game.IsPlayActive, "the start");
        Assert.Equal(PlayAssignment.PassBlock, lab.blocker!.playAssignment);
        lab.runBlock_Tog!.IsOn = true;
        // The toggle alone must not touch the running play. The play type follows at ResetPlay,
        // and the blocker's assignment is only compared after the next start.
        Assert.Equal(PlayType.Pass, PlayManager.instance.playType);
        lab.ResetPlay();
        Assert.Equal(PlayType.Run, PlayManager.instance.playType);
        Assert.Equal(PlayTypeSpecific.QB_Run, PlayManager.instance.playTypeSpecific);
        f.StepUntil(() => Game.IsPlayActive, "the next start");
        Assert.NotEqual(PlayAssignment.PassBlock, lab.blocker.playAssignment);
    }

    [Fact]
    public void Moving_the_defender_during_a_play_places_him_at_the_next_reset()
    {
        using var f = new LabFixture(BlockingLabScene.Name);
        f.StepToFirstReset();
        var lab = (BlockingLabManager)f.Lab;
        f.StepUntil(() => Game.IsPlayActive, "the start");
        lab.defenderXSlider!.Value = 3f;
        lab.defenderZSlider!.Value = 4f;
        Assert.True(Game.IsPlayActive);
        // X is measured from the centre line and Z from the ball, so 3 and 4 mean three yards to
        // the side and four yards beyond ballOn. The start position takes the new spot at once,
        // but the defender's body is only checked there after the reset.
        var spot = new Vector3(3f * Yard, 0f, MatchManager.instance!.ballOn + 4f * Yard);
        Assert.Equal(spot, lab.defender!.playStartPosition);
        lab.ResetPlay();
        f.Step(2);
        Assert.True(Vector3.Distance(spot, lab.defender.trans.Position) < 0.01f);
    }

    [Theory]
    [InlineData("WideLeft", -18f, 0f)]
    [InlineData("RBLeft", -2f, -4f)]
    [InlineData("Center", 0f, 0f)]
    [InlineData("RBRight", 2f, -4f)]
    [InlineData("SlotRight", 12f, 0f)]
    [InlineData("WideRight", 18f, 0f)]
    public void Alignments_place_the_receiver_from_the_centre_line_and_reset_between_plays(string alignment, float x, float z)
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        var lab = (CatchingLabManager)f.Lab;
        int resets = lab.ResetCount;
        // The setter is found by name, so renaming one of the SetReceiverPosition_ methods still
        // compiles and only fails here, when GetMethod returns null.
        typeof(CatchingLabManager).GetMethod("SetReceiverPosition_" + alignment)!.Invoke(lab, null);
        // No play is running yet, so the setter resets the lab by itself, exactly once.
        Assert.Equal(resets + 1, lab.ResetCount);
        var start = new Vector3(x * Yard, 0f, MatchManager.instance!.ballOn + z * Yard);
        Assert.True(Vector3.Distance(start, lab.receiver!.playStartPosition) < 1e-4f, lab.receiver.playStartPosition.ToString());
    }

    [Fact]
    public void Man_coverage_follows_the_receiver_five_yards_off_and_a_zone_stands_on_its_home_spot()
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        var lab = (CatchingLabManager)f.Lab;
        // Man coverage is chosen before the receiver moves, so the defender's new spot shows that
        // he is carried along by the later alignment.
        lab.SetDefenderAssignment_Man();
        lab.SetReceiverPosition_WideLeft();
        Assert.Equal(5f * Yard, lab.defenderPosition_Z, 4);
        // The stored receiver position times ONE_UNIT_PER_YARD is a count of yards, about -18 for
        // WideLeft, and Yard turns it into field units.
        Assert.Equal(lab.receiverPosition_X * FieldManager.ONE_UNIT_PER_YARD * Yard, lab.defenderPosition_X, 4);
        Assert.Equal(-18f * Yard, lab.defenderPosition_X, 1);
        var zone = global::Korvel.PlayLibrary.Plays.self!.DeepZone2of3;
        lab.SetDefenderAssignment_Deep2();
        Assert.Equal(zone.GetHomePosition_X() * Yard, lab.defenderPosition_X, 4);
        Assert.Equal(zone.GetHomePosition_Z() * Yard, lab.defenderPosition_Z, 4);
    }

    [Fact]
    public void A_route_chosen_during_a_play_is_run_from_the_next_reset()
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        var lab = (CatchingLabManager)f.Lab;
        f.StepUntil(() => Game.IsPlayActive, "the start");
        int resets = lab.ResetCount;
        lab.SetRoute_Slant();
        // The chosen route is stored at once, but an unchanged reset count and a play still active
        // show that the choice does not interrupt it.
        Assert.Equal(resets, lab.ResetCount);
        Assert.True(Game.IsPlayActive);
        Assert.Same(global::Korvel.PlayLibrary.Plays.self!.Rec_Slant, lab.currentRoute);
    }

    /// <summary>
    /// The step is 250 times the slider value without its fraction: 0.5 gives 125, 0.01 gives 2.5
    /// and so 2, and 0.001 gives 0.25 and so 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 125)]
    [InlineData(0.01f, 2)]
    [InlineData(1f, 250)]
    [InlineData(0.001f, 0)]
    public void The_throw_time_slider_sets_the_throw_step(float slider, int step)
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        var lab = (CatchingLabManager)f.Lab;
        // The lower end is opened to zero first, so that even the smallest row, 0.001, lies within
        // the slider's range.
        lab.throwTimeSlider!.MinValue = 0f;
        lab.throwTimeSlider.Value = slider;
        Assert.Equal(step, lab.throwAtThisFrame);
    }

    [Fact]
    public void A_thrown_pass_shows_its_metrics_at_the_slider_angle_and_its_landing_resets_the_lab()
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        var lab = (CatchingLabManager)f.Lab;
        lab.overrideAngleToggle!.IsOn = true;
        lab.throwHeightSlider!.Value = 40f;
        f.StepUntil(() => Game.BS_IsInAirPass, "the throw");
        f.Step();
        Assert.Equal(40f, BallManager.instance!.passAngle);
        Assert.Equal(40f, lab.Metrics.Z);
        var lines = lab.metrics_Txt!.Value.Split('\n');
        // One metric stands on each line. Index 1 is Metrics.Y and index 2 the angle in Metrics.Z,
        // both with three decimals, so 40 reads as "40.000".
        Assert.Equal(4, lines.Length);
        Assert.Equal("40.000", lines[2]);
        Assert.Equal(lab.Metrics.Y.ToString("F3", System.Globalization.CultureInfo.InvariantCulture), lines[1]);
        f.StepUntil(() => lab.ResetCount == 2, "the reset after the pass came down", 600);
    }

    [Theory]
    [InlineData(false, 1f, Stance.RB)]
    [InlineData(true, -1f, Stance.QB_Gun)]
    public void The_runner_starts_a_yard_downfield_or_posed_for_the_sack_a_yard_behind(bool sack, float yards, Stance stance)
    {
        using var f = new LabFixture(TacklingLabScene.Name);
        var lab = (TacklingLabManager)f.Lab;
        // This must be set before the first reset, since that reset already picks the runner's
        // spot and stance.
        lab.doSackAnimations = sack;
        f.StepToFirstReset();
        Assert.Equal(MatchManager.instance!.ballOn + yards * Yard, lab.runner!.playStartPosition.Z, 4);
        Assert.Equal(stance, lab.runner.savedStance);
    }

    [Fact]
    public void A_tackle_stops_the_tackler_and_resets_once_both_stand_keeping_the_metric_lines()
    {
        using var f = new LabFixture(TacklingLabScene.Name);
        f.StepToFirstReset();
        var lab = (TacklingLabManager)f.Lab;
        f.StepUntil(() => Game.IsPlayActive, "the start");
        Assert.Same(lab.runner, PlayersManager.instance!.ballHolderScript);
        Assert.Equal(PlayAssignment.TackleBallCarrier, lab.defender!.playAssignment);
        // A known text is planted so that the last assertion can tell whether the reset left the
        // line alone.
        lab.metric1_Txt!.Value = "Distance to tackle position: 0.5";
        lab.TackleMade();
        // Both outcomes are accepted: the flag is still up, or the reset has already run and
        // cleared it.
        Assert.True(lab.tackleMadeThisPlay || lab.ResetCount == 2);
        f.StepUntil(() => lab.ResetCount == 2, "the reset", 120);
        Assert.False(lab.tackleMadeThisPlay);
        Assert.Equal("Distance to tackle position: 0.5", lab.metric1_Txt.Value);
    }

    [Fact]
    public void The_runner_action_takes_effect_at_the_next_start()
    {
        using var f = new LabFixture(TacklingLabScene.Name);
        f.StepToFirstReset();
        var lab = (TacklingLabManager)f.Lab;
        lab.SetRunnerAction_Run();
        f.StepUntil(() => Game.IsPlayActive, "the start");
        float z = lab.runner!.trans.Position.Z;
        f.Step(30);
        Assert.True(lab.runner.trans.Position.Z > z + 0.1f, "the runner ran ahead");
    }

    [Fact]
    public void An_intercepted_pass_is_run_back_without_a_fault()
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        var lab = (CatchingLabManager)f.Lab;
        // Metrics keep their default value until a pass is thrown, so a value other than the
        // default marks the throw.
        f.StepUntil(() => Game.IsPlayActive && lab.Metrics != default, "the pass in the air");
        // The defender takes the ball: his runback looks through the offense for pursuers.
        PlayersManager.instance!.SetBallHolder(lab.defender!);
        Assert.True(Game.IsTurnover);
        f.Step(60);
        // The list is read after the 60 frames, when any exception raised during the runback would
        // have been recorded in it.
        Assert.Empty(Korvel.Engine.Loop.GameLoop.UnhandledExceptions);
    }
}
