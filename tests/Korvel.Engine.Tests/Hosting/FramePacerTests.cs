/*
 * Measures frame pacing against a simulated clock, so results do not depend on the machine's real
 * timing. A test adds a frame's cost to the clock and calls EndFrame, which reads the same clock
 * and sleeps on it until the frame's period is filled. The first EndFrame call gives the pacer its
 * starting point and comes before any measurement.
 */
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Hosting;

public sealed class FramePacerTests
{
    /// <summary>A clock that moves only when the frame works or the pacer sleeps; every sleep wakes late.</summary>
    private sealed class FakeClock
    {
        public double Now;
        public double Oversleep;
        public int Sleeps;
        public void Sleep(double seconds) { Now += seconds + Oversleep; Sleeps++; }
        /// <summary>
        /// Each read costs a microsecond, so a loop that polls the clock until a deadline reaches
        /// it instead of spinning forever.
        /// </summary>
        public double Read() { Now += 1e-6; return Now; }
    }

    private static double MeanFrameRate(double[] frameCosts, double oversleep, int frames = 600, int target = 60)
    {
        var clock = new FakeClock { Oversleep = oversleep };
        var pacer = new FramePacer(clock.Read, clock.Sleep);
        pacer.EndFrame(target);
        double start = clock.Now;
        for (int i = 0; i < frames; i++)
        {
            // Costs repeat in a cycle, so a slow frame returns regularly throughout the run.
            clock.Now += frameCosts[i % frameCosts.Length];
            pacer.EndFrame(target);
        }
        return frames / (clock.Now - start);
    }

    [Theory]
    [InlineData(new[] { 0.009 }, 0.0)]
    [InlineData(new[] { 0.009 }, 0.002)]
    [InlineData(new[] { 0.008, 0.013, 0.020, 0.010 }, 0.001)]
    [InlineData(new[] { 0.030, 0.013, 0.013, 0.013, 0.013, 0.013 }, 0.0005)]
    [InlineData(new[] { 0.045, 0.012, 0.012, 0.012, 0.012, 0.012, 0.012, 0.012, 0.012, 0.012, 0.012 }, 0.001)]
    public void A_scene_faster_than_the_target_shows_the_target_even_when_sleeps_wake_late_or_a_frame_is_slow(double[] costs, double oversleep)
    {
        // Each cost list averages below the 16.67 ms period, though single frames exceed it. For
        // example 8, 13, 20 and 10 ms average 12.75 ms, so the short frames must make up for the
        // 20 ms one to reach 60.0.
        Assert.Equal(60.0, MeanFrameRate(costs, oversleep), 1);
    }

    [Fact]
    public void A_scene_slower_than_the_target_runs_as_fast_as_it_can_and_a_long_stall_brings_no_burst()
    {
        // A 25 ms frame leaves no time to wait, and 1 / 0.025 is 40.
        Assert.Equal(40.0, MeanFrameRate([0.025], 0.0), 1);

        // After a stall of half a second the next frames keep their period instead of racing to make it up.
        var clock = new FakeClock();
        var pacer = new FramePacer(clock.Read, clock.Sleep);
        pacer.EndFrame(60);
        clock.Now += 0.5;
        pacer.EndFrame(60);
        double after = clock.Now;
        clock.Now += 0.005;
        pacer.EndFrame(60);
        // The frame worked for 5 ms only. A pacer trying to recover the lost half second would end
        // it there, but it must still last about 16.67 ms.
        Assert.InRange(clock.Now - after, 1.0 / 60 - 1e-4, 1.0 / 60 + 1e-4);
    }

    [Fact]
    public void No_target_waits_for_nothing()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(clock.Read, clock.Sleep);
        for (int i = 0; i < 10; i++) pacer.EndFrame(-1);
        Assert.Equal(0, clock.Sleeps);
    }
}
