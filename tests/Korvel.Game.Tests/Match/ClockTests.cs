/*
 * Covers the game clock, the play clock and the quarter change through the static TimeManager.
 * Clocks starts a match without play calling, so time passes only where a test adds or sets it.
 * The game clock holds elapsed seconds and counts up, while the face shows what is left of
 * quarterLengthInSeconds. The later tests tie it to the match: the two-minute warning, drive time,
 * and a quarter's end held back by a play still being resolved.
 */
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.Saving;

namespace Korvel.Tests.Match;

public sealed class ClockTests
{
    /// <summary>A started match with nobody calling plays: the clocks move only when a test moves them.</summary>
    private static MatchFixture Clocks(int quarterSeconds = 180, int quarter = 1)
    {
        var f = new MatchFixture(playCalling: false);
        // One step lets the match start before its quarter length and clock are overwritten.
        f.Session.Step();
        f.Match.quarterLengthInSeconds = quarterSeconds;
        TimeManager.SetQuarter(quarter);
        // The reset has to come after the quarter length, because the starting value depends on
        // it: a 30-second quarter starts at -60 rather than 0.
        TimeManager.ResetGameClock();
        return f;
    }

    private static string Face() => $"{TimeManager.GetDisplayMinutes()}:{TimeManager.GetDisplaySeconds():00}";

    [Fact]
    public void The_face_drops_a_second_as_soon_as_any_of_it_has_run()
    {
        using var f = Clocks();
        Assert.Equal("3:00", Face());
        // 0.02 elapsed leaves 179.98, and the face rounds down to 2:59. It therefore reaches 0:00
        // during the last second, before the clock has expired.
        TimeManager.AddToGameClock(0.02f);
        Assert.Equal("2:59", Face());
        TimeManager.SetGameClockValue(180f);
        Assert.True(TimeManager.HasGameClockExpired());
        Assert.Equal("0:00", Face());
    }

    [Fact]
    public void A_quarter_under_a_minute_starts_with_sixty_seconds_more_on_the_face()
    {
        using var f = Clocks(quarterSeconds: 30);
        // The timer starts at -60, so the time left is 30 + 60 = 90 seconds, shown as 1:30.
        Assert.Equal("1:30", Face());
        Assert.Equal(-60f, TimeManager.GetGameClockTimer());
    }

    /// <summary>
    /// Infinities and NaN are ignored by both adding and setting. With 100.5 elapsed, 79.5 seconds
    /// are left, and the face stays at 1:19.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_time_that_is_not_a_number_leaves_the_clock_and_its_face_alone(float broken)
    {
        using var f = Clocks();
        TimeManager.AddToGameClock(100.5f);
        TimeManager.AddToGameClock(broken);
        TimeManager.SetGameClockValue(broken);
        Assert.Equal("1:19", Face());
        Assert.Equal(100.5f, TimeManager.GetGameClockTimer());
    }

    [Fact]
    public void The_play_clock_counts_whole_seconds_down_from_40()
    {
        using var f = Clocks();
        TimeManager.ResetPlayClock();
        // Unlike the game clock's face, the play clock drops only after a full second: 0.98 still
        // reads 40, and the next 0.02 brings 39.
        TimeManager.AddToPlayClock(0.98f);
        Assert.Equal(40, TimeManager.GetPlayClockTime());
        TimeManager.AddToPlayClock(0.02f);
        Assert.Equal(39, TimeManager.GetPlayClockTime());
    }

    [Theory]
    [InlineData(1, "1ST QTR", "1ST")]
    [InlineData(4, "4TH QTR", "4TH")]
    [InlineData(5, "OT", "OT")]
    [InlineData(6, "", "")]
    [InlineData(0, "", "")]
    public void Quarter_texts(int quarter, string full, string shortText)
    {
        using var f = Clocks();
        TimeManager.SetQuarter(quarter);
        Assert.Equal((full, shortText), (TimeManager.GetQuarterString(), TimeManager.GetQuarterStringWithoutQTR()));
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(4, true, true)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    [InlineData(5, true, false)]
    [InlineData(4, false, false)]
    public void The_two_minute_warning_comes_once_in_the_second_and_fourth_quarters(int quarter, bool enabled, bool given)
    {
        using var f = Clocks(quarterSeconds: 300, quarter: quarter);
        f.Match.gameSettings = new SGD_GameSettings("/GameSettings") { TwoMinuteWarningEnabled = enabled };
        // With the play over the warning can be given at once; during a play it would be put off.
        f.Match.play.playOver = true;
        TimeManager.SetRunGameClock(true);
        // 179 of 300 leaves 121 seconds, just before the warning. Another half second leaves
        // 120.5, which the face shows as 2:00, and the clock stops.
        TimeManager.SetGameClockValue(179f);
        Assert.True(TimeManager.IsGameClockRunning());
        TimeManager.AddToGameClock(0.5f);
        Assert.Equal(given, !TimeManager.IsGameClockRunning());

        // The clock is set back and passes the same mark again; it keeps running this time because
        // the quarter's warning has been used or was never due.
        TimeManager.SetRunGameClock(true);
        TimeManager.SetGameClockValue(179f);
        TimeManager.AddToGameClock(0.5f);
        Assert.True(TimeManager.IsGameClockRunning());
    }

    [Fact]
    public void A_warning_that_falls_during_a_play_is_given_when_the_play_ends()
    {
        using var f = Clocks(quarterSeconds: 300, quarter: 4);
        f.Match.play.PlayActive = true;
        TimeManager.SetRunGameClock(true);
        // Exactly 120 seconds are left, but the play is live, so the clock runs on and the warning
        // is only noted. The Down event ends the play, which stops the clock and clears the note.
        TimeManager.SetGameClockValue(180f);
        Assert.True(TimeManager.IsGameClockRunning());
        Assert.True(TimeManager.ShowTwoMinuteWarningAfterPlay());
        f.Match.record.Emit(new PlayEvent(PlayEventKind.Down, Z: f.Match.ballOn));
        Assert.False(TimeManager.IsGameClockRunning());
        Assert.False(TimeManager.ShowTwoMinuteWarningAfterPlay());
    }

    [Fact]
    public void A_resumed_match_past_the_two_minute_mark_gets_no_warning()
    {
        using var f = Clocks(quarterSeconds: 300, quarter: 2);
        f.Match.play.playOver = true;
        TimeManager.SetRunGameClock(true);
        // Jumps straight from the start to 50 seconds left, as a resumed match would, so the mark
        // is never met on the way.
        TimeManager.SetGameClockValue(250f);
        TimeManager.AddToGameClock(1f);
        Assert.True(TimeManager.IsGameClockRunning());
    }

    [Fact]
    public void The_first_play_of_a_new_quarter_adds_the_old_quarter_s_rest_to_the_drive_time()
    {
        using var f = Clocks(quarterSeconds: 300);
        TimeManager.SetGameClockValue(290f);
        TimeManager.FinishPlay();
        // Cleared after the first play so that only the second one's share is counted: 300 - 290 =
        // 10 seconds from the old quarter plus 6 from the new make 16. The quarter number is never
        // changed here; the clock falling from 290 to 6 is enough.
        f.Stats.driveTimeInSeconds = 0;
        TimeManager.SetGameClockValue(6f);
        TimeManager.FinishPlay();
        Assert.Equal(16, f.Stats.driveTimeInSeconds);
    }

    [Fact]
    public void The_end_of_the_quarter_waits_for_the_play_being_resolved()
    {
        using var f = Clocks(quarterSeconds: 300);
        TimeManager.SetGameClockValue(300f);
        f.Match.checkForEndOfQuarter = true;
        // An endless routine plays the part of a resolution in progress, so the quarter cannot
        // change however long the session steps.
        f.Match.resolvePlayCoroutine = f.Match.StartRoutine(Forever());
        f.Session.Step(3);
        Assert.Equal(1, TimeManager.GetQuarter());
        // Stopping the routine is enough to release the quarter; the test does not clear the field
        // itself.
        f.Match.StopRoutine(f.Match.resolvePlayCoroutine);
        f.Session.Step();
        Assert.Equal(2, TimeManager.GetQuarter());
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
