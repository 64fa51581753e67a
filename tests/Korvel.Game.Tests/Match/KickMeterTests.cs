/*
 * Drives the kick meter by hand, one Step at a time, and checks its power bar, aiming arrow, wind
 * display and visibility. The constructor adds the meter to the match's own object with player one
 * on offense, and the tests then set the stick, wind or play directly. ShowWindow comes before
 * stepping: it resets the arrow but carries the power over from the last kick.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Match;

public sealed class KickMeterTests : IDisposable
{
    private readonly MatchFixture f = new();
    private readonly KickMeterManager meter;

    public KickMeterTests()
    {
        f.Snapper.Snaps = false;
        meter = f.Match.GameObject.AddComponent<KickMeterManager>();
        f.Match.currentMatchState = MatchState.UserOnOffense;
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_bar_tops_out_at_100_and_the_next_kick_starts_where_the_last_froze()
    {
        meter.ShowWindow();
        // The bar gains 2 a step, so 50 steps fill it; the step after freezing must leave it at
        // 100.
        for (int i = 0; i < 50; i++) meter.Step();
        meter.FreezeMeter();
        meter.Step();
        Assert.Equal(100f, meter.GetKickPower());
        meter.HideWindow();

        meter.ShowWindow();
        meter.Step();
        // From a full bar the next step starts again at the bottom, at 2. Nine more make 20, which
        // survives hiding and showing the window.
        Assert.Equal(2f, meter.GetKickPower(), 3);
        for (int i = 0; i < 9; i++) meter.Step();
        meter.HideWindow();
        meter.ShowWindow();
        Assert.Equal(20f, meter.GetKickPower(), 3);
    }

    [Fact]
    public void A_full_stick_moves_the_arrow_a_degree_a_step_within_its_bounds()
    {
        meter.ShowWindow();
        meter.kickAngle = KickMeterManager.kickAngleMin;
        // Full left and up. Left raises kickAim, and both values stop at their limits, 20 and 60,
        // however long the stick is held.
        meter.LeftStick = _ => new Vector2(-1f, 1f);
        for (int i = 0; i < 40; i++) meter.Step();
        Assert.Equal((60f, 20f), (meter.GetKickHeightAngle(), meter.kickAim));
        for (int i = 0; i < 5; i++) meter.Step();
        Assert.Equal((60f, 20f), (meter.GetKickHeightAngle(), meter.kickAim));
        meter.ShowWindow();
        Assert.Equal((50f, 0f), (meter.kickAngle, meter.kickAim));
    }

    /// <summary>
    /// The direction is the aim divided by 20 with its sign turned: 10 gives -0.5.
    /// </summary>
    [Theory]
    [InlineData(20f, -1f)]
    [InlineData(-20f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(10f, -0.5f)]
    public void The_aim_reads_as_a_direction_from_minus_one_to_one(float aim, float direction)
    {
        meter.kickAim = aim;
        Assert.Equal(direction, meter.GetKickDirection());
    }

    /// <summary>
    /// Speed is twice the wind's length, rounded: (3, 4) has length 5 and shows 10, 0.25 gives 0.5
    /// and shows 0, and 0.75 gives 1.5 and shows 2.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 1, "10 MPH")]
    [InlineData(0.25f, 0f, 1, "0 MPH")]
    [InlineData(0.75f, 0f, 1, "2 MPH")]
    [InlineData(3f, 4f, 0, "10 MPH")]
    public void The_wind_reads_in_whole_miles_an_hour(float x, float z, int windType, string text)
    {
        PersistentData.windType = windType;
        f.Match.windSpeed = new Vector3(x, 0f, z);
        meter.ShowWindow();
        Assert.Equal(text, meter.windDirectionText);
        // Wind type 0 keeps the arrow at zero although the wind vector is not.
        if (windType == 0) Assert.Equal(0f, meter.windArrowAngle);
    }

    /// <summary>
    /// The same wind along x turns the arrow to -90 for an offense going north and to 90 for one
    /// going south.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f, 0f)]
    [InlineData(true, 1f, 0f, -90f)]
    [InlineData(false, 1f, 0f, 90f)]
    public void The_wind_arrow_shows_the_wind_as_the_offense_sees_it(bool north, float x, float z, float angle)
    {
        PersistentData.windType = 1;
        f.Field.offenseGoingNorth = north;
        f.Match.windSpeed = new Vector3(x, 0f, z);
        meter.SetWind();
        Assert.Equal(angle, meter.windArrowAngle, 3);
    }

    [Fact]
    public void The_arrow_sits_at_the_ball_on_a_play_that_is_no_kick()
    {
        f.Match.play.playType = Korvel.PlayModel.PlayType.Run;
        Assert.Equal(Vector3.Zero, meter.GetKickArrowOffset());
        f.Match.play.playType = Korvel.PlayModel.PlayType.Punt;
        Assert.Equal(new Vector3(0f, 0.15f, -5f), meter.GetKickArrowOffset());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_play_reset_or_called_anew_puts_the_meter_away(bool reset)
    {
        // Shown first, so that being hidden afterwards can only come from the reset or the new
        // call.
        meter.ShowWindow();
        if (reset) f.Match.ResetPlay();
        else f.Match.ChooseNewPlay();
        Assert.False(meter.IsVisible());
    }
}
