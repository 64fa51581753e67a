/*
 * Feeds scripted keys to a running lab and checks that they end the developer's pause and move the
 * game speed slider. UseScript is called once the fixture exists, and every key needs a following
 * Step before its effect can be read.
 */
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Labs;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Labs;

/// <summary>The labs' controls through the input layer, and the developer's pause the toggles ask for.</summary>
public sealed class LabInputTests
{
    [Fact]
    public void The_pause_at_block_start_holds_the_steps_until_a_key_is_pressed()
    {
        using var f = new LabFixture(BlockingLabScene.Name);
        var keys = InputSystem.UseScript();
        f.StepToFirstReset();
        var lab = (BlockingLabManager)f.Lab;
        lab.pauseOnBlockStart_Tog!.IsOn = true;
        f.StepUntil(() => LabPause.IsPaused, "the block start", 600);
        int timer = MatchManager.instance!.playTimer;
        f.Step(30);
        // An equal timer after 30 frames proves that the steps stand still, not merely that the
        // flag is set.
        Assert.Equal(timer, MatchManager.instance.playTimer);
        keys.KeyDown(KeyCode.Space);
        f.Step();
        keys.KeyUp(KeyCode.Space);
        f.Step(5);
        Assert.False(LabPause.IsPaused);
        Assert.True(MatchManager.instance.playTimer > timer);
        // Resuming has to bring back the lab's chosen speed.
        Assert.Equal(PersistentData.globalTimeScale, Time.TimeScale);
    }

    [Fact]
    public void The_arrow_keys_move_the_focused_game_speed_slider_and_the_lab_follows()
    {
        using var f = new LabFixture(TacklingLabScene.Name);
        var keys = InputSystem.UseScript();
        f.StepToFirstReset();
        float before = f.Lab.gameSpeedSlider!.Value;
        // The tap is set for the coming frame. Nothing here selects the slider, so the lab must
        // have given it the focus itself.
        keys.TapKey(KeyCode.RightArrow, Time.FrameCount + 1);
        f.Step(3);
        Assert.True(f.Lab.gameSpeedSlider.Value > before);
        Assert.Equal(f.Lab.gameSpeedSlider.Value, PersistentData.globalTimeScale);
        Assert.Equal(f.Lab.gameSpeedSlider.Value.ToString("F2", System.Globalization.CultureInfo.InvariantCulture), f.Lab.gameSpeed_Txt!.Value);
    }
}
