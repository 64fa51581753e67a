/*
 * Covers timeouts at two levels: calls through the static TimeoutManager.CallTimeOut against a
 * fixture match, and the decision ShouldCallTimeout, fed with situations built by hand. Make
 * prepares the match for the call tests, and Late fills in the situation records for the rule
 * tests. Between two accepted calls EndTimeOut has to run, because an open timeout blocks the next
 * one. The last two tests place the timeout inside a longer flow: the clean-up after a scripted
 * play, and a play selection window that must come back as it was.
 */
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Tests.Match;

public sealed class TimeoutTests
{
    /// <summary>
    /// The caller owns the fixture and has to dispose it, which the tests do with "using var _ =
    /// f".
    /// </summary>
    private static (MatchFixture f, TimeoutManager timeouts) Make()
    {
        var f = new MatchFixture();
        f.Snapper.Snaps = false;
        var timeouts = f.Match.GameObject.AddComponent<TimeoutManager>();
        f.Match.currentMatchState = MatchState.UserOnOffense;
        TimeManager.ResetGameClock();
        // The value counts seconds played, not seconds left: a later test sets the quarter length
        // minus 60 to leave 60. Time therefore remains here, and a refusal can't come from an
        // expired clock.
        TimeManager.SetGameClockValue(60f);
        return (f, timeouts);
    }

    [Fact]
    public void A_timeout_is_refused_once_the_clock_reads_zero_except_during_a_try()
    {
        var (f, timeouts) = Make();
        using var _ = f;
        TimeManager.SetGameClockToZero();
        Assert.False(TimeoutManager.CallTimeOut(Team.Player1));
        // Only this flag changes between the two calls, so it alone lifts the refusal. The count
        // of 2 afterwards also shows that the refused call cost nothing.
        f.Match.runningPat = true;
        Assert.True(TimeoutManager.CallTimeOut(Team.Player1));
        Assert.Equal(2, timeouts.userTimeouts);
    }

    [Fact]
    public void A_second_call_before_the_next_play_is_refused_and_a_fourth_in_the_half_too()
    {
        var (f, timeouts) = Make();
        using var _ = f;
        Assert.True(TimeoutManager.CallTimeOut(Team.Computer));
        // The computer's open timeout blocks player one as well, although he still has all three.
        Assert.False(TimeoutManager.CallTimeOut(Team.Player1));
        Assert.False(TimeoutManager.CallTimeOut(Team.Computer));
        Assert.False(TimeManager.IsGameClockRunning());
        for (int i = 0; i < 3; i++)
        {
            // Each pass closes the open timeout before asking again, so player one goes from 3 to
            // 2, 1 and 0. The results are not checked here; the final count of 0 proves that all
            // three were granted.
            TimeoutManager.EndTimeOut();
            TimeoutManager.CallTimeOut(Team.Player1);
        }
        // Without this the next refusal could come from the timeout still open; now only the empty
        // count can cause it.
        TimeoutManager.EndTimeOut();
        Assert.False(TimeoutManager.CallTimeOut(Team.Player1));
        Assert.Equal((0, 2), (timeouts.userTimeouts, timeouts.compTimeouts));
        timeouts.ResetTimeouts();
        // Read through the match instead of the component, so the reset has to show there too.
        Assert.Equal((3, 3), (f.Match.userTimeouts, f.Match.compTimeouts));
    }

    [Fact]
    public void Player_two_takes_from_the_other_teams_count_and_blocks_only_himself()
    {
        var (f, timeouts) = Make();
        using var _ = f;
        var taken = new List<(Team, int)>();
        // The event carries the number left after the deduction, 3 - 1 = 2. A single entry in the
        // list also shows that the refused second call raises nothing.
        timeouts.TimeoutTaken += (team, left) => taken.Add((team, left));
        Assert.True(TimeoutManager.CallTimeOut(Team.Player2));
        Assert.False(TimeoutManager.CallTimeOut(Team.Player2));
        Assert.Equal([(Team.Player2, 2)], taken);
        Assert.False(TimeoutManager.NoTimoutCalled());
    }

    private static TimeoutSituation Late(int quarter, bool onOffense, int own, int opponent, int secondsLeft, int yardLine, bool pastMidfield,
        int nextDown = 2, int yardsToGoal = 70, int range = 40) =>
        new(quarter, true, secondsLeft, secondsLeft / 60, false, 3, own, opponent, onOffense, yardLine, range, yardsToGoal, nextDown,
            pastMidfield || yardLine >= 40, pastMidfield);

    /// <summary>
    /// Rows come in pairs around a limit. Trailing by 7, the limit of 70 is exclusive: 69 calls and
    /// 70 does not. In the tied rows B is 70 again, so A = max(70 - 30, 15) = 40, and 39 calls
    /// while 41 does not. On defense with 44 seconds left, third down gives no timeout but fourth
    /// down does, with 70 yards to go against a range of 40.
    /// </summary>
    public static TheoryData<TimeoutSituation, bool> Rules => new()
    {
        // Trailing by 7 at its own 30: B = A = 70.
        { Late(4, true, 0, 7, 69, 30, false), true },
        { Late(4, true, 0, 7, 70, 30, false), false },
        // Trailing by 10 at the opponent's 40: B = 84, A = 174, any time up to 150.
        { Late(4, true, 0, 10, 150, 40, true, yardsToGoal: 40), true },
        // Leading: never on offense in the fourth.
        { Late(4, true, 7, 0, 20, 30, false), false },
        // Tied by 0 to 3: A = max(B - 30, 15) = 40 at its own 30.
        { Late(4, true, 3, 3, 39, 30, false), true },
        { Late(4, true, 3, 3, 41, 30, false), false },
        // Second quarter on defense: third down coming at the offense's own 30 with 50 s left; not with 44.
        { Late(2, false, 0, 0, 50, 30, false, nextDown: 3), true },
        { Late(2, false, 0, 0, 44, 30, false, nextDown: 3), false },
        { Late(2, false, 0, 0, 44, 30, false, nextDown: 4, yardsToGoal: 70, range: 40), true },
        // Overtime, tied, on offense: none.
        { Late(5, true, 10, 10, 60, 30, false), false },
        // Never in the first and third quarters, nor above 150 s.
        { Late(1, true, 0, 10, 60, 30, false), false },
        { Late(4, true, 0, 10, 151, 30, false), false },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_computers_timeout_rule(TimeoutSituation situation, bool calls) => Assert.Equal(calls, TimeoutManager.ShouldCallTimeout(situation));

    [Fact]
    public void No_timeout_without_one_left_or_with_a_flag_on_the_play()
    {
        // With 30 seconds left, well under the limit of 70, the rule says yes. Each variant below
        // changes one field of this record, so that field alone explains the refusal.
        var s = Late(4, true, 0, 7, 30, 30, false);
        Assert.True(TimeoutManager.ShouldCallTimeout(s));
        Assert.False(TimeoutManager.ShouldCallTimeout(s with { TimeoutsLeft = 0 }));
        Assert.False(TimeoutManager.ShouldCallTimeout(s with { PenaltyOnPlay = true }));
        Assert.False(TimeoutManager.ShouldCallTimeout(s with { ClockRunning = false }));
    }

    [Fact]
    public void The_clean_ups_timeout_comes_before_the_play_is_summed_up_in_the_log()
    {
        // Second quarter, 60 s left, the computer defends its half: a first-down run short of the line is second down
        // when the play resolves (no timeout yet) and third down at the clean-up, which stops the clock.
        using var f = DownsAndPossessionTests.Drive();
        f.Match.GameObject.AddComponent<TimeoutManager>();
        TimeManager.SetQuarter(2);
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds - 60f);
        DownsAndPossessionTests.Play(f, ScriptedPlay.Run(3f));
        var log = f.Calling.Log;
        int timeout = log.IndexOf("Defense called a timeout");
        int over = log.FindIndex(line => line.StartsWith("Play is over", StringComparison.Ordinal));
        Assert.Equal(2, f.Match.compTimeouts);
        // IndexOf gives -1 for a missing entry, which the lower bound of 0 rejects. The upper
        // bound demands that the timeout stand strictly before the summary, and it also fails if
        // no summary was logged.
        Assert.InRange(timeout, 0, over - 1);
    }

    // A timeout called while player one's window is on a kick list opens it again on that list, still without the flip.
    [Theory]
    [InlineData("kickoff")]
    [InlineData("special")]
    public void After_the_users_timeout_a_kick_list_comes_back_without_the_flip_button(string list)
    {
        using var f = new Korvel.Tests.PlayCalling.SquadsFixture();
        PersistentData.SetGameMode(GameMode.PlayerVsAI);
        var book = Korvel.PlayCalling.InMatch.PlaybookWindowTemplate.Create("Playbook");
        book.Init(Korvel.PlayLibrary.Player.One);
        Korvel.PlayCalling.InMatch.PlaybookManager.playbookP1 = book;
        f.Match.SetCurrentMatchState(MatchState.UserOnOffense);
        f.Clock(1, 500);
        // The kickoff list is forced before the window opens, whereas the special formation can
        // only be chosen in the open window; hence the two separate branches around
        // ShowForPlayerOne.
        if (list == "kickoff") f.Plays.ForceKickoffPlays(true);
        Korvel.PlayCalling.InMatch.PlaybookManager.ShowForPlayerOne();
        if (list == "special") book.ForceSelectFormation_Offense(Korvel.PlayModel.FormationType.OffSpecial);
        var shown = list == "kickoff" ? f.Library.kickoffPlays : f.Library.specialOffPlays;
        // Confirms the starting point by identity, so that the same check after the timeout really
        // speaks of a list that came back.
        Assert.Same(shown, book.GetActiveFormationInPlaybook());

        Assert.True(TimeoutManager.CallTimeOut(Team.Player1));

        Assert.True(book.IsVisible());
        Assert.Same(shown, book.GetActiveFormationInPlaybook());
        Assert.False(book.flipPlayBtn_GO.ActiveSelf);
    }
}
