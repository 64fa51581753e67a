/*
 * Runs the labs through whole plays and checks their timing, their automatic resets and what stops
 * them. LabFixture loads a scene and steps it, ResetCount tells how many resets have run, the
 * start-up one included, and Game.IsPlayActive separates the pre-snap hold from the play. Timing
 * depends on PersistentData.globalTimeScale, which the game speed slider writes and one test sets
 * directly. Tests that end a play call the lab's own event through Decide or directly, so they
 * need not wait for the players to bring it about.
 */
using Korvel.AI;
using Korvel.Engine.Loop;
using Korvel.Labs;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Labs;

/// <summary>The cycle all three labs share: reset, pre-snap hold, start on the lab's step, the decisive event and one reset.</summary>
public sealed class LabCycleTests
{
    [Theory]
    [InlineData(BlockingLabScene.Name, 1f, 201)]
    [InlineData(BlockingLabScene.Name, 0.5f, 201)]
    [InlineData(CatchingLabScene.Name, 1f, 101)]
    [InlineData(CatchingLabScene.Name, 0.5f, 101)]
    [InlineData(TacklingLabScene.Name, 1f, 201)]
    [InlineData(TacklingLabScene.Name, 0.5f, 201)]
    public void After_a_reset_the_play_starts_on_the_labs_step_and_slower_game_speed_takes_longer(string scene, float speed, int startStep)
    {
        using var f = new LabFixture(scene);
        f.StepToFirstReset();
        f.Lab.gameSpeedSlider!.Value = speed;
        Assert.Equal(speed, PersistentData.globalTimeScale);
        // A fresh reset after the speed change makes the whole pre-snap hold run at the new speed.
        f.Lab.ResetPlay();
        int frames = f.StepUntil(() => Game.IsPlayActive, "the start");
        Assert.Equal(startStep, f.Lab.PreSnapSteps);
        // Fifty physics steps a second of game time, sixty frames a second of real time.
        Assert.InRange(frames, startStep * 1.2 / speed - 3, startStep * 1.2 / speed + 3);
        Assert.Empty(GameLoop.UnhandledExceptions);
    }

    [Fact]
    public void A_lab_repeats_its_play_by_itself()
    {
        using var f = new LabFixture(BlockingLabScene.Name);
        f.StepToFirstReset();
        f.StepUntil(() => f.Lab.ResetCount >= 3, "two automatic resets after blocks", 2000);
        Assert.Empty(GameLoop.UnhandledExceptions);
    }

    [Fact]
    public void The_catching_lab_names_the_planned_catch_clip_after_its_number()
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        var info = ((CatchingLabManager)f.Lab).throwInformation_Txt!;
        f.StepToFirstReset();
        f.StepUntil(() => info.Value.Length > 0, "a planned catch clip", 2000);
        // "[I] (904) StandingStill_Mid_Inside_RAC": every clip the receiver can plan has a name, standing ones too.
        var shown = System.Text.RegularExpressions.Regex.Match(info.Value, @"^(\[I\] )?\((\d+)\) (.+)$");
        Assert.True(shown.Success, info.Value);
        // Group 2 is the clip number and group 3 the name shown. The name is looked up again from
        // the number, so a text that pairs the two wrongly fails.
        Assert.Equal(CatchClips.Name((CatchAnimation)int.Parse(shown.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture)), shown.Groups[3].Value);
    }

    [Theory]
    [InlineData(BlockingLabScene.Name)]
    [InlineData(CatchingLabScene.Name)]
    [InlineData(TacklingLabScene.Name)]
    public void The_decisive_event_twice_starts_exactly_one_reset(string scene)
    {
        using var f = new LabFixture(scene);
        f.StepToFirstReset();
        f.StepUntil(() => Game.IsPlayActive, "the start");
        int before = f.Lab.ResetCount;
        // Both calls come before the next step, so the second one meets a reset that is already on
        // its way.
        for (int i = 0; i < 2; i++) Decide(f.Lab);
        f.StepUntil(() => f.Lab.ResetCount > before, "the reset", 400);
        // These frames give a second reset time to show. At game speed 1 they are about 100
        // physics steps, just short of the 101 the catching lab waits before its start, so a
        // longer wait could find the next play active.
        f.Step(120);
        Assert.Equal(before + 1, f.Lab.ResetCount);
        Assert.False(Game.IsPlayActive);
    }

    /// <summary>
    /// Ends the play with the event that belongs to the lab's type. A lab type without a case does
    /// nothing, and its test would then time out waiting for the reset.
    /// </summary>
    private static void Decide(TrainingLab lab)
    {
        switch (lab)
        {
            case BlockingLabManager b: b.BlockMade(); break;
            case CatchingLabManager c: c.CatchAttemptCompleted(false); break;
            case TacklingLabManager t: t.TackleMade(); break;
        }
    }

    [Fact]
    public void With_the_automatic_restart_off_a_finished_block_changes_nothing()
    {
        using var f = new LabFixture(BlockingLabScene.Name);
        f.StepToFirstReset();
        var lab = (BlockingLabManager)f.Lab;
        lab.autoRestartOnBlock_Tog!.IsOn = false;
        f.StepUntil(() => Game.IsPlayActive, "the start");
        lab.BlockMade();
        f.Step(300);
        Assert.True(Game.IsPlayActive);
        Assert.Equal(1, lab.ResetCount);
        // The unchanged count only shows that no reset has run; the null coroutine shows that none
        // is pending either.
        Assert.Null(lab.autoResetPlayCoroutine);
    }

    /// <summary>
    /// The wait is 100 divided by the speed, rounded up: 100 / 0.3 is 333.3 and gives 334.
    /// </summary>
    [Theory]
    [InlineData(1f, 100)]
    [InlineData(0.5f, 200)]
    [InlineData(2f, 50)]
    [InlineData(0.3f, 334)]
    public void The_catching_reset_waits_the_frames_its_game_speed_asks(float speed, int frames) =>
        Assert.Equal(frames, CatchingLabManager.ResetWaitFor(speed));

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(0.01f)]
    public void No_stored_game_speed_stops_the_catching_reset(float stored)
    {
        using var f = new LabFixture(CatchingLabScene.Name);
        f.StepToFirstReset();
        f.StepUntil(() => Game.IsPlayActive, "the start");
        // Writing the field directly gets past the slider's limits. The wait must then be the one
        // for the slider's MinValue, so that zero or a negative speed still gives a finite number
        // of frames.
        PersistentData.globalTimeScale = stored;
        var lab = (CatchingLabManager)f.Lab;
        lab.CatchAttemptCompleted(false);
        Assert.Equal(CatchingLabManager.ResetWaitFor(lab.gameSpeedSlider!.MinValue), lab.LastResetWait);
        f.StepUntil(() => lab.ResetCount == 2, "the reset", lab.LastResetWait + 5);
    }

    [Fact]
    public void A_scene_missing_a_player_logs_which_and_stays_idle()
    {
        // Opened before the fixture, so messages logged while the scene loads are captured too.
        using var log = new LogCapture();
        using var f = new LabFixture(TacklingLabScene.Name);
        var lab = (TacklingLabManager)f.Lab;
        lab.runner = null;
        // The runner was taken away before the first step. 300 frames are more than the roughly
        // 241 a start needs at speed 1, so a lab that was not idle would have shown it.
        f.Step(300);
        Assert.True(lab.IsIdle);
        Assert.Equal(0, lab.ResetCount);
        Assert.Contains(log.Messages, m => m.Contains("[TacklingLabManager]") && m.Contains("runner"));
        Assert.Empty(GameLoop.UnhandledExceptions);
    }

    [Fact]
    public void In_a_lab_the_squads_ignore_user_player_changes()
    {
        using var f = new LabFixture(BlockingLabScene.Name);
        f.StepToFirstReset();
        Assert.True(PersistentData.inLabScene);
        var squads = PlayersManager.instance!;
        squads.SetUserPlayer(6);
        Assert.Null(squads.userPlayerScript);
    }
}
