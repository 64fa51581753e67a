using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Tests.Loop;

public sealed class FixedStepTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 50)]
    [InlineData(2f, 100)]
    [InlineData(0.5f, 25)]
    public void One_second_of_frames_runs_fixed_steps_in_proportion_to_the_time_scale(float scale, int expectedSteps)
    {
        using var session = new HeadlessSession();
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        Time.TimeScale = scale;
        session.Step(60);
        Assert.Equal(expectedSteps, counter.Steps);
        Assert.Equal(expectedSteps * 0.02f, Time.FixedTime, 3);
    }

    [Fact]
    public void A_long_stall_slows_game_time_instead_of_dropping_steps()
    {
        using var session = new HeadlessSession();
        var counter = new GameObject("Counter").AddComponent<StepCounter>();
        session.Step(1, seconds: 5.0);
        // The stall counts as the longest frame the clock accepts; every step of it runs.
        Assert.Equal((int)MathF.Round(Time.MaximumDeltaTime / 0.02f, MidpointRounding.ToZero), counter.Steps);
        Assert.Equal(counter.Steps * 0.02f, Time.FixedTime, 3);
    }

    [Fact]
    public void Frame_time_and_fixed_time_stay_within_a_step_of_each_other_over_an_hour_of_play()
    {
        using var session = new HeadlessSession();
        Time.TimeScale = 0.75f;
        // An hour and a half of frames at 60 a second: float sums of the frame's 0.0125 s drift by seconds over that.
        for (int i = 0; i < 60 * 60 * 90; i++) GameLoop.Tick(1.0 / 60.0);
        Assert.InRange(Time.FixedTime - Time.FrameTime, -0.02f, 0.02f);
        Assert.Equal(60 * 60 * 90 * 0.0125, Time.FrameTime, 1);
    }
}
