/*
 * Feeds the stick repeater readings with a made-up clock and counts the steps it returns, so the
 * timing is tested without waiting or an engine session.
 */
using Korvel.Franchise.Hub;

namespace Korvel.Tests.Franchise.Hub;

public class StickRepeatTests
{
    /// <summary>Steps from a push held for <paramref name="heldSeconds"/>, read once a frame at <paramref name="fps"/>.</summary>
    private static int StepsOf(double heldSeconds, int fps, float value = 1f)
    {
        var axis = new StickRepeat();
        int steps = 0;
        // The frame count below rounds up, less 1e-9 so that floating-point noise cannot add a
        // frame. A push of 0.3 s at 4 fps is 1.2 frames, so it is read twice, at 0 and 0.25 s.
        double frame = 1.0 / fps;
        // Integer frame counts keep the clock exact at every rate.
        int heldFrames = (int)Math.Ceiling(heldSeconds * fps - 1e-9);
        for (int i = 0; i < heldFrames; i++) steps += Math.Abs(axis.Read(value, i * frame));
        // A further second of centred stick follows, so a step that came after the release would
        // be counted too.
        for (int i = heldFrames; i < heldFrames + fps; i++) steps += Math.Abs(axis.Read(0f, i * frame));
        return steps;
    }

    [Theory]
    [InlineData(0.3, 4)]
    [InlineData(0.3, 10)]
    [InlineData(0.3, 30)]
    [InlineData(0.3, 60)]
    [InlineData(0.3, 144)]
    [InlineData(0.3, 1000)]
    [InlineData(0.05, 60)]
    [InlineData(0.45, 240)]
    public void A_short_press_steps_once_at_any_frame_rate(double seconds, int fps) => Assert.Equal(1, StepsOf(seconds, fps));

    /// <summary>
    /// The hold ends at 1.05 s, before a fifth step would fall due at 1.1 s.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_held_push_repeats_after_its_delay_and_then_at_its_pace(int fps) =>
        // At once, then at 0.5, 0.7 and 0.9 s.
        Assert.Equal(4, StepsOf(1.05, fps));

    [Theory]
    [InlineData(0.39f, 0)]
    [InlineData(0.41f, 1)]
    [InlineData(-0.41f, 1)]
    public void Only_a_push_past_the_press_point_counts(float value, int steps) => Assert.Equal(steps, StepsOf(0.2, 60, value));

    [Fact]
    public void Turning_the_stick_over_steps_the_other_way_at_once_and_a_stick_held_at_opening_waits_for_a_new_push()
    {
        var axis = new StickRepeat();
        Assert.Equal(1, axis.Read(1f, 0));
        Assert.Equal(-1, axis.Read(-1f, 0.05));
        // Reset takes the stick's present value as a push already used up: even 5 s later it gives
        // no step, until the reading of 0 releases it.
        axis.Reset(1f);
        Assert.Equal(0, axis.Read(1f, 0.1));
        Assert.Equal(0, axis.Read(1f, 5.0));
        Assert.Equal(0, axis.Read(0f, 5.1));
        Assert.Equal(1, axis.Read(1f, 5.2));
    }
}
