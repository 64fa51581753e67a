/*
 * Runs the match loop through MatchFixture and checks when a snap is allowed, what a snap records,
 * how the clocks run and how a match opens. Tests usually set up a play, advance a counted number
 * of fixed steps, then ask IsSnapAllowed or call SnapBall. Timing is counted in fixed steps and
 * not frames, with fifty steps as the boundary. The clocks and the play flag are read through the
 * static TimeManager and Game, so they reflect the match the fixture is running.
 */
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.Tests.Match;

public sealed class MatchLoopTests
{
    /// <summary>A started match waiting for a run play to be set up, with nobody snapping.</summary>
    private static MatchFixture Waiting()
    {
        // Play calling is off so that the test supplies the play through SetupPlay.
        var f = new MatchFixture(playCalling: false);
        f.Snapper.Snaps = false;
        // The match takes its first step before the state and ball spot are overwritten, so its
        // own start-up cannot undo them.
        f.Session.Step();
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Match.ballOn = f.Match.savedLineOfScrim = 12f;
        return f;
    }

    [Fact]
    public void The_snap_is_allowed_fifty_steps_after_the_set_up_however_many_steps_a_frame_holds()
    {
        using var f = Waiting();
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        // Nine frames of five steps, four of one and a frame of none: 49 steps.
        double step = Korvel.Engine.Loop.Time.FixedDeltaTime / (double)Korvel.Engine.Loop.Time.TimeScale;
        // The extra 0.0005 of a step keeps rounding from dropping a frame to four steps. Over nine
        // frames it adds up to 0.0045 of a step, and the later frame adds 0.001, still far too
        // little to yield a step of its own: 45 + 4 + 0 = 49.
        f.Session.Step(9, seconds: 5.0005 * step);
        f.StepFixed(4);
        f.Session.Step(1, seconds: 0.001 * step);
        Assert.False(f.Match.IsSnapAllowed());
        f.StepFixed(1);
        Assert.True(f.Match.IsSnapAllowed());
    }

    /// <summary>
    /// Each row spoils one condition on a fixture whose snap is already allowed. The text is the
    /// failure message, and the action runs after the fifty steps.
    /// </summary>
    public static TheoryData<string, Action<MatchFixture>> Blockers() => new()
    {
        { "ten players set", f => f.Squads.NumberOfPlayersSet = 10 },
        { "quarterback not ready", f => f.Squads.IsQBReadyForSnap = false },
        { "a receiver in motion by the quarterback", f => f.Squads.IsThereAPlayerInMotionNearTheQB = true },
        { "ball not in the center's hands", f => f.Ball.State = BallState.OnGround },
        { "the replay on screen", f => f.Shown.IsReplayVisible = true },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void The_snap_waits_for_every_player_set_the_quarterback_and_the_ball(string blocker, Action<MatchFixture> block)
    {
        using var f = Waiting();
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        f.StepFixed(50);
        // Checked before the blocker is applied, so the refusal below can only come from that
        // blocker and not from the wait.
        Assert.True(f.Match.IsSnapAllowed());
        block(f);
        Assert.False(f.Match.IsSnapAllowed(), blocker);
    }

    [Fact]
    public void A_kickoff_snaps_with_the_ball_on_the_tee_and_the_quarterback_elsewhere()
    {
        using var f = Waiting();
        f.Match.SetupPlay(PlayType.Kickoff, PlayTypeSpecific.NormalKick);
        f.Field.SetBallOnTee();
        // A quarterback who isn't ready blocks a run play, as the Blockers rows show, so this
        // proves the kickoff skips that condition.
        f.Squads.IsQBReadyForSnap = false;
        f.StepFixed(50);
        Assert.True(f.Match.IsSnapAllowed());
        f.Match.SnapBall();
        Assert.True(Game.IsPlayActive);
        // The play is active although the ball counted no snap, and the game clock has not been
        // started by the kick.
        Assert.Equal(0, f.Ball.Snaps);
        Assert.False(TimeManager.IsGameClockRunning());
    }

    [Theory]
    [InlineData(MatchState.UserOnOffense)]
    [InlineData(MatchState.UserOnDefense)]
    public void The_snap_counts_each_side_s_called_play_and_keeps_both_as_the_previous_plays(MatchState side)
    {
        using var f = Waiting();
        f.Match.currentMatchState = side;
        var library = new Korvel.Engine.Core.GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
        // The two plays come from different formations' lists, so the offensive and defensive
        // entries can be told apart in the statistics.
        var offense = (PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!;
        var defense = (PlayDataDef)library.fourThreePlays_Under.GetPlay(0)!;
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun, offense, defense);
        f.StepFixed(50);
        f.Match.SnapBall();

        // The side on offense decides whose statistics take the offensive call: with UserOnDefense
        // the computer's team gets (1, 0) and the user's gets (0, 1).
        bool userOffense = side == MatchState.UserOnOffense;
        var offenseStats = userOffense ? f.Stats.userTeamStats : f.Stats.compTeamStats;
        var defenseStats = userOffense ? f.Stats.compTeamStats : f.Stats.userTeamStats;
        Assert.Equal((1, 0), (offenseStats.OffensivePlaysCalled, offenseStats.DefensivePlaysCalled));
        Assert.Equal((0, 1), (defenseStats.OffensivePlaysCalled, defenseStats.DefensivePlaysCalled));
        Assert.Equal(1, offenseStats.PlayCallFrequency[offense.GetCompletePlayDetailsKey()]);
        Assert.Equal(1, defenseStats.PlayCallFrequency[defense.GetCompletePlayDetailsKey()]);
        Assert.Same(offense, f.Match.play.previousOffensivePlay);
        Assert.Same(defense, f.Match.play.previousDefensivePlay);
    }

    /// <summary>
    /// The game clock gains 0.52 a step when hurried and 0.02 otherwise. At 100 elapsed in quarter
    /// 1, four steps give 102.08; with 23 already run off the play clock they give 100.08. A
    /// first-quarter clock at 297.5 is also slow, and 181.5 is slow in quarters 2 and 4 but still
    /// hurried in quarter 3.
    /// </summary>
    [Theory]
    [InlineData(1, 100f, 0f, 0.52f)]
    [InlineData(1, 100f, 23f, 0.02f)]
    [InlineData(1, 297.5f, 0f, 0.02f)]
    [InlineData(2, 181.5f, 0f, 0.02f)]
    [InlineData(4, 181.5f, 0f, 0.02f)]
    [InlineData(3, 181.5f, 0f, 0.52f)]
    public void While_the_snap_waits_the_clocks_run_faster_except_late_in_a_half(int quarter, float elapsed, float playClockRun, float gamePerStep)
    {
        using var f = Waiting();
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        // The fifty steps pass before the clocks are set, so the values below are what the four
        // measured steps start from.
        f.StepFixed(50);
        TimeManager.SetQuarter(quarter);
        TimeManager.SetGameClockValue(elapsed);
        TimeManager.ResetPlayClock();
        TimeManager.AddToPlayClock(playClockRun);
        TimeManager.SetRunGameClock(true);
        TimeManager.SetRunPlayClock(true);
        int steps = 0;
        // A frame this short may hold no fixed step, so the loop counts the steps that really ran.
        // The expected value assumes exactly four, so the last frame must not hold two.
        while (steps < 4)
        {
            f.Session.Step(1, seconds: 0.01);
            steps += Korvel.Engine.Loop.GameLoop.FixedStepsLastFrame;
        }
        Assert.Equal(elapsed + 4 * gamePerStep, TimeManager.GetGameClockTimer(), 3);
    }

    [Fact]
    public void When_the_play_clock_runs_out_delay_of_game_is_called_and_the_clock_starts_again()
    {
        using var f = Waiting();
        var penalties = new CountingPenalties();
        f.Match.Penalties = penalties;
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        // One player short keeps the snap blocked, which leaves the play clock free to run out.
        f.Squads.NumberOfPlayersSet = 10;
        TimeManager.SetRunGameClock(true);
        TimeManager.SetRunPlayClock(true);
        TimeManager.ResetPlayClock();
        f.StepUntil(() => penalties.DelayOfGame > 0, 4000, "delay of game");
        Assert.False(TimeManager.IsGameClockRunning());
        // Reading 40 right after the call shows the play clock was reset; the game clock, by
        // contrast, has been stopped.
        Assert.Equal(40, TimeManager.GetPlayClockTime());
    }

    [Fact]
    public void A_match_opens_with_the_coin_toss_and_the_kicking_side_on_offense()
    {
        using var f = new MatchFixture();
        f.Shown.HomeTeamReceives = true;
        // Answers the play call with a kickoff at once, so one step carries the match from the
        // coin toss to the ball on the tee.
        f.Calling.Chooser = _ => ScriptedPlay.Kickoff();
        f.Session.Step();
        Assert.True(f.Match.IsInitialCoinTossComplete);
        // The home team receives now, so the other team is due the ball at the half.
        Assert.False(f.Match.homeTeamGetsBallAtHalf);
        // Player one's team is at home and receives: the other side kicks from its 35.
        Assert.Equal(MatchState.UserOnDefense, f.Match.currentMatchState);
        Assert.Equal(FieldManager.KICKOFF_LOCATION, f.Match.ballOn);
        Assert.Equal(BallState.OnTee, f.Ball.State);
        Assert.True(Game.IsKickoff);
    }
}

/// <summary>Counts the penalty calls; nothing is ever flagged.</summary>
public sealed class CountingPenalties : IMatchPenalties
{
    public int DelayOfGame, KickoffOutOfBounds;
    public bool PenaltyOnPlay { get; set; }
    public bool IsPrePlay { get; set; }
    public bool IsAccepted { get; set; }
    public bool IsKickoffOutOfBounds { get; set; }
    /// <summary>
    /// These answers are fixed: no decision is ever pending, so a match that polls Deciding has
    /// nothing to wait for.
    /// </summary>
    public bool IsFacemask => false;
    public bool IsOnOffense => true;
    public bool Deciding => false;
    public void BeginDecision() { }
    public void RestoreAndApply() { }
    public void Restore() { }
    public void CallKickoffOutOfBounds() => KickoffOutOfBounds++;
    public void CallDelayOfGame() => DelayOfGame++;
    public void CheckBeforePlay() { }
    public void CheckOnSnap() { }
    public void CheckDuringPlay(bool ballInAir) { }
    public void CheckAfterPlay() { }
    /// <summary>
    /// Only PenaltyOnPlay is lowered; the other settable flags keep their values until someone
    /// writes them.
    /// </summary>
    public void ClearPenalty() => PenaltyOnPlay = false;
}

public sealed class SnapInputTests
{
    /// <summary>
    /// The rows differ from the first in one value: 49 steps is one short of the wait, and on
    /// defense the key must do nothing even after fifty.
    /// </summary>
    [Theory]
    [InlineData(MatchState.UserOnOffense, 50, true)]
    [InlineData(MatchState.UserOnOffense, 49, false)]
    [InlineData(MatchState.UserOnDefense, 50, false)]
    public void Space_snaps_for_player_one_s_offense_once_the_snap_is_allowed(MatchState side, int frames, bool snaps)
    {
        using var f = new MatchFixture(playCalling: false);
        f.Snapper.Snaps = false;
        f.Session.Step();
        f.Match.currentMatchState = side;
        f.Match.SetupPlay(PlayType.Run, PlayTypeSpecific.NormalRun);
        f.StepFixed(frames);
        // The key is broadcast directly instead of scripted through the input system. No step
        // follows, so the snap has to happen inside the broadcast itself.
        Korvel.NotificationCenter<Korvel.Engine.Input.KeyCode>.Broadcast(Korvel.NotificationIDs.keyDown, Korvel.Engine.Input.KeyCode.Space);
        Assert.Equal(snaps, Game.IsPlayActive);
    }
}
