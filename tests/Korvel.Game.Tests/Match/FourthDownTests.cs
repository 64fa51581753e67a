/*
 * Plays one scripted fourth down from 30 with the line to gain at 32, then checks the game clock,
 * the announcer and possession. RunTo supplies a run that ends with a tackle or over the sideline,
 * and Lines records what the match asks the announcer to say. Drive and Play come from the downs
 * tests, so the match has already applied the play's result when the assertions run.
 */
using System.Numerics;
using Korvel.Match;
using Korvel.PlayModel;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

/// <summary>What follows a fourth down: the clock, the announcer's call and the ball going over.</summary>
public sealed class FourthDownTests
{
    /// <summary>
    /// Keeps the spoken lines in order for checking; the other commentary calls do nothing, as they
    /// have no bearing on these tests.
    /// </summary>
    private sealed class Lines : IMatchCommentary
    {
        public readonly List<AnnouncerLine> Said = new();
        public void Say(AnnouncerLine line) => Said.Add(line);
        public void ScoreUpdate(bool defenseScored, int score) { }
        public void RanOutOfBounds(int yardLine) { }
        public void AddCrowdExcitement(float amount) { }
        public void CrowdCheer() { }
        public void QuarterbackSnapCall() { }
    }

    /// <summary>A run that gains the yards and ends in bounds (a tackle) or over the sideline.</summary>
    private static ScriptedPlay RunTo(float yards, bool outOfBounds) => new(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
    {
        // The whole play happens on one tick, since the target is measured from ballOn and should
        // be applied once. ONE_YARD_FORWARD carries the offense's direction, so the same gain
        // works both ways.
        if (t != 3) return;
        float z = m.ballOn + yards * FieldManager.ONE_YARD_FORWARD;
        if (outOfBounds)
        {
            // Holding the ball half a unit past the sideline leaves it to the match to notice and
            // end the play; no event is emitted here.
            s.Hold(new Vector3(FieldManager.OUT_OF_BOUNDS + 0.5f, 1f, z), b);
            return;
        }
        ScriptedPlay.Run(yards).Step(m, s, b, t);
    });

    [Theory]
    [InlineData(1, 600f, false, true)]
    [InlineData(1, 600f, true, true)]
    [InlineData(2, 90f, true, false)]
    [InlineData(4, 240f, true, false)]
    [InlineData(4, 240f, false, true)]
    public void A_fourth_down_converted_starts_the_clock_again_unless_it_ends_out_of_bounds_late_in_a_half(int quarter, float secondsLeft, bool outOfBounds, bool running)
    {
        // Five yards reach 32.4, just past 32, so each row converts and only the clock differs.
        // Out of bounds stops it with 90 seconds left in the second quarter and 240 in the fourth,
        // but not in the first.
        using var f = Drive(ballOn: 30f, down: 4, firstDown: 32f);
        TimeManager.SetQuarter(quarter);
        // The clock value counts up, so the time left is subtracted from the quarter length.
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds - secondsLeft);
        Play(f, RunTo(5f, outOfBounds));
        Assert.Equal((1, true), (f.Match.Down, Game.IsPlayerOneOnOffense));
        Assert.Equal(running, TimeManager.IsGameClockRunning());
    }

    [Theory]
    [InlineData(false, 1f, AnnouncerLine.FailedFourthDown)]
    [InlineData(false, 5f, null)]
    [InlineData(true, 1f, AnnouncerLine.KickoffConversionFailed)]
    [InlineData(true, 5f, AnnouncerLine.KickoffConversionSucceeded)]
    public void After_a_fourth_down_the_announcer_calls_a_failure_or_the_kickoff_conversion_s_outcome(bool kickoffConversion, float gain, AnnouncerLine? call)
    {
        using var f = Drive(ballOn: 30f, down: 4, firstDown: 32f);
        var lines = new Lines();
        f.Match.Commentary = lines;
        f.Match.IsAttemptingKickoffConversion = kickoffConversion;
        Play(f, ScriptedPlay.Run(gain));

        // Other lines may be spoken during the play, so only these three are compared. A null call
        // expects none of them, and a failed kickoff conversion must give its own line without the
        // ordinary failure as well.
        AnnouncerLine[] calls = [AnnouncerLine.FailedFourthDown, AnnouncerLine.KickoffConversionFailed, AnnouncerLine.KickoffConversionSucceeded];
        Assert.Equal(call is { } c ? [c] : [], lines.Said.Where(calls.Contains));
        // The attempt is spent whether it succeeds or fails, so a later fourth down is not judged
        // as a conversion.
        Assert.False(f.Match.IsAttemptingKickoffConversion);
        // Short of the line the ball goes over on downs.
        Assert.Equal(gain < 2f ? MatchState.UserOnDefense : MatchState.UserOnOffense, f.Match.currentMatchState);
    }
}
