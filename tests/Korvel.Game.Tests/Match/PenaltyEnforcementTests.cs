/*
 * Tests what happens once a foul is called: where the ball goes, the down and distance, the accept
 * or decline choice, and the effect on score, clock and statistics. Most tests call Snap to set up
 * and save the situation, Ended to say where and how the play finished, and then set
 * penaltyOnPlay. RestoreMatchStateAfterPenalty goes back to the saved situation and ApplyPenalty
 * enforces the foul. Later tests cover when fouls may be called at all. The user's team starts on
 * offense going north, and much of the state is static.
 */
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Match;

public sealed class PenaltyEnforcementTests : IDisposable
{
    private readonly MatchFixture f = new();
    private readonly PenaltyManager penalties;

    public PenaltyEnforcementTests()
    {
        f.Snapper.Snaps = false;
        penalties = f.Match.GameObject.AddComponent<PenaltyManager>();
        f.Match.currentMatchState = MatchState.UserOnOffense;
        // Set before any spot is computed, since own and opponent's half depend on the offense's
        // direction.
        f.Field.offenseGoingNorth = true;
        TimeManager.ResetGameClock();
    }

    public void Dispose() => f.Dispose();

    private static string User => PersistentData.userTeamData!.TeamID;
    private static string Comp => PersistentData.compTeamData!.TeamID;
    private static string UserLabel => PersistentData.userTeamData!.GetAbbreviation();
    private static string CompLabel => PersistentData.compTeamData!.GetAbbreviation();

    /// <summary>A yard line as the offense sees it: positive on its own half, negative on the opponent's.</summary>
    private static float Spot(int yardLine) => yardLine >= 0
        ? FieldManager.GetFieldLocationByYardline(yardLine, ownSideForOffense: true)
        : FieldManager.GetFieldLocationByYardline(-yardLine, ownSideForOffense: false);

    /// <summary>
    /// The reverse of Spot: a place beyond midfield comes back negative. Midfield itself is
    /// excluded from that branch and stays positive.
    /// </summary>
    private static int Seen(float z) =>
        FieldManager.FurtherDownfield(z, FieldManager.MIDFIELD) && z != FieldManager.MIDFIELD ? -FieldManager.GetYardLineByFieldLocation(z) : FieldManager.GetYardLineByFieldLocation(z);

    private void Snap(int lineOfScrimmage, int toGo, int down, PlayType type = PlayType.Run)
    {
        f.Match.ballOn = f.Match.savedLineOfScrim = Spot(lineOfScrimmage);
        // The line to gain lies toGo yards ahead, so Snap(30, 10, 1) puts it at the offense's own
        // 40.
        f.Match.firstDown = f.Match.ballOn + toGo * FieldManager.ONE_YARD_FORWARD;
        f.Match.SetDown(down);
        f.Match.play.playType = type;
        // Must come last: this is the situation a later restore returns to, so ball, down and line
        // to gain have to be in place first.
        f.Match.SaveMatchStateBeforePlay();
    }

    private void Ended(int spot, PlayEndType end)
    {
        // Only the end of the play is recorded; ballOn stays at the line of scrimmage unless a
        // test moves it.
        FieldManager.tempBallPos = Spot(spot);
        f.Match.play.playEndType = end;
    }

    /// <summary>
    /// Holding from the 8 would pass the goal line with its 10 yards, so half the distance is
    /// taken, giving the 4. The facemask counts from the end of the run: 15 yards from the
    /// opponent's 20 reach the 5, but from the 12 they would pass the goal line, so the result is
    /// the 6. Interference goes to the spot itself, or to the 1 for a pass into the end zone.
    /// </summary>
    public static TheoryData<string, int, int, int> Spots => new()
    {
        // foul, line of scrimmage, end of the play, expected spot (negative: the opponent's half)
        { "holding", 8, 15, 4 },
        { "falsestart", 2, 2, 1 },
        { "facemask", 30, -20, -5 },
        { "facemask", 30, -12, -6 },
        { "dpi", -30, -5, -5 },
        { "dpi", -30, 1000, -1 },
    };

    /// <summary>
    /// Offensive fouls carry the user's ID and defensive ones the computer's, matching the sides
    /// set in the constructor. Any name not listed becomes defensive pass interference.
    /// </summary>
    private static Penalty Foul(string name) => name switch
    {
        "holding" => Penalty.OffensiveHolding(User, null),
        "falsestart" => Penalty.FalseStart(User, null),
        "facemask" => Penalty.Facemask(Comp, null),
        _ => Penalty.DefensivePassInterference(Comp, null),
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void Enforcement_spots_stop_short_of_both_goal_lines(string foul, int lineOfScrimmage, int end, int expected)
    {
        Snap(lineOfScrimmage, 10, 1, PlayType.Pass);
        // 1000 stands for a pass aimed deep into the end zone.
        FieldManager.tempBallPos = end == 1000 ? FieldManager.OFFENSIVE_BACK_OF_ENDZONE : Spot(end);
        f.Match.play.playEndType = PlayEndType.Tackle;
        var flagged = Foul(foul);
        penalties.penaltyOnPlay = flagged;
        // The predicted spot is read before the restore changes the match; the spot really
        // enforced must then agree with it.
        Assert.Equal(expected, Seen(f.Match.FindAcceptPenaltyFieldPosition(flagged.yards)));
        f.Match.RestoreMatchStateAfterPenalty();
        f.Match.ApplyPenalty();
        Assert.Equal(expected, Seen(f.Match.ballOn));
    }

    [Fact]
    public void A_run_past_the_line_to_gain_with_a_facemask_on_the_tackle_counts_one_first_down_for_the_drive()
    {
        Snap(30, 10, 2);
        Ended(42, PlayEndType.Tackle);
        // Moves the ball to the end of the run, at the 42 and past the line to gain at the 40.
        // Both the run and the foul would earn a first down.
        f.Match.ballOn = FieldManager.tempBallPos;
        penalties.penaltyOnPlay = Foul("facemask");
        f.Match.RestoreMatchStateAfterPenalty();
        f.Match.ApplyPenalty();
        f.Match.CleanUpPlayRules();
        // The second value would be 2 if the run and the penalty were each counted.
        Assert.Equal((1, 1), (f.Match.Down, f.Match.Stats.driveFirstDowns));
    }

    [Theory]
    [InlineData(-12, -12)]
    [InlineData(-5, -5)]
    public void Pass_interference_is_enforced_where_the_pass_was_thrown_to_land(int landing, int expected)
    {
        Snap(-30, 10, 2, PlayType.Pass);
        // The throw event carries the landing spot. The incomplete pass leaves the ball position
        // at the 30, so the expected spots can only come from this event.
        f.Match.record.Emit(new PlayEvent(PlayEventKind.Throw, 5, true, 8, Spot(landing)));
        Ended(-30, PlayEndType.Incomplete);
        penalties.penaltyOnPlay = Foul("dpi");
        f.Match.RestoreMatchStateAfterPenalty();
        f.Match.ApplyPenalty();
        Assert.Equal(expected, Seen(f.Match.ballOn));
    }

    [Fact]
    public void Accept_and_decline_texts()
    {
        Snap(-20, 10, 2);
        Ended(-20, PlayEndType.Tackle);
        var facemask = Penalty.Facemask(Comp, null);
        penalties.penaltyOnPlay = facemask;
        // Fifteen yards from the 20 leave 5 to the goal line, less than a new 10, so the text says
        // GOAL.
        Assert.Equal("1st & GOAL from " + CompLabel + " 5", f.Match.GetAcceptPenaltyDownAndDistance(facemask, 1));
        // Declining keeps the play, which gained nothing: the down goes up and the distance stays
        // 10.
        Assert.Equal("3rd & 10 from " + CompLabel + " 20", f.Match.GetDeclinePenaltyDownAndDistance());

        Snap(30, 7, 3, PlayType.Pass);
        Ended(30, PlayEndType.Incomplete);
        var holding = Penalty.OffensiveHolding(User, null);
        penalties.penaltyOnPlay = holding;
        Assert.Equal("4th & 7 from " + UserLabel + " 30", f.Match.GetDeclinePenaltyDownAndDistance());
        // Ten yards back from the 30 turn 7 to go into 17, and the third down is repeated.
        Assert.Equal("3rd & 17 from " + UserLabel + " 20", f.Match.GetAcceptPenaltyDownAndDistance(holding, 3));
        // Building the two texts also stores the down each choice would lead to.
        Assert.Equal((3, 4), (penalties.downIfAccept, penalties.downIfDecline));

        Snap(40, 1, 2);
        // Half a yard to go, less than one full yard, is written as "in".
        f.Match.firstDown = f.Match.ballOn + 0.5f * FieldManager.ONE_YARD_FORWARD;
        var falseStart = Penalty.FalseStart(User, null);
        penalties.penaltyOnPlay = falseStart;
        Ended(40, PlayEndType.PrePlayPenalty);
        Assert.Equal("2nd & in from " + UserLabel + " 40", f.Match.GetDeclinePenaltyDownAndDistance());
        var offsides = Penalty.Offsides(Comp, null);
        // The 5 yards go past the line to gain, so the result is a new first down at the 45.
        Assert.Equal("1st & 10 from " + UserLabel + " 45", f.Match.GetAcceptPenaltyDownAndDistance(offsides, 2));
        f.Match.firstDown = f.Match.ballOn + FieldManager.ONE_YARD_FORWARD;
        // One yard to go plus the 5 lost makes 6.
        Assert.Equal("2nd & 6 from " + UserLabel + " 35", f.Match.GetAcceptPenaltyDownAndDistance(falseStart, 2));
        penalties.penaltyOnPlay = offsides;
    }

    [Fact]
    public void A_foul_before_the_snap_as_the_half_runs_out_is_enforced_in_the_half_it_was_called_in()
    {
        // Gives a kickoff whenever one is due and a 3 yard run otherwise, so play can carry on
        // into the second half without choices from outside.
        f.Calling.Chooser = _ => f.Calling.KickoffDue ? ScriptedPlay.Kickoff() : ScriptedPlay.Run(3f);
        f.Session.Step();
        f.Match.currentMatchState = MatchState.UserOnOffense;
        f.Field.offenseGoingNorth = true;
        Snap(30, 10, 1);
        f.Calling.SelectNextPlaysForAI();
        f.Match.checkForEndOfQuarter = true;
        // Time runs out while the decided foul waits for its resolution; the half must not end under it.
        f.Match.endOfPlayDelay_WFS = new Engine.Routines.WaitForSecondsRealtime(1f);
        TimeManager.SetQuarter(2);
        // The clock value counts elapsed time, so this leaves half a second, less than the one
        // second delay before the foul is resolved.
        TimeManager.SetGameClockValue(f.Match.quarterLengthInSeconds - 0.5f);
        TimeManager.SetRunGameClock(true);
        penalties.forcePrePlayPenalty = true;
        Assert.True(f.Match.PenaltyBeforeComputerSnap());
        // Switched off again so that later snaps aren't flagged too.
        penalties.forcePrePlayPenalty = false;
        // Play has to go on from the enforced foul, through the end of the half, to the kickoff
        // that opens the third quarter.
        f.StepUntil(() => TimeManager.GetQuarter() == 3 && Game.IsKickoff, 1000, "the second half's kickoff");
        Assert.Equal(FieldManager.KICKOFF_LOCATION, f.Match.ballOn, 3);
        Assert.False(penalties.IsPenaltyOnPlay());
        Assert.Contains("There was a penalty on the play - ", string.Join("|", f.Calling.Log));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_defensive_foul_cancels_an_interception_and_an_offensive_one_lets_it_stand(bool offenseFouls)
    {
        Snap(30, 10, 2, PlayType.Pass);
        // The defense picked the pass off and ran it back; the sides only change at the clean-up.
        f.Match.turnover = true;
        f.Match.ballOn = Spot(-40);
        Ended(-40, PlayEndType.Tackle);
        penalties.penaltyOnPlay = offenseFouls ? Penalty.OffensiveHolding(User, null) : Penalty.DefensiveHolding(Comp, null);
        penalties.RestoreAndApply();
        // The turnover survives only when the offense fouled; a foul by the defense wipes it out.
        Assert.Equal(offenseFouls, f.Match.turnover);
        Assert.Equal(MatchState.UserOnOffense, f.Match.currentMatchState);
        // The ball goes back to the offense's old line, 5 yards on, with a first down.
        if (!offenseFouls) Assert.Equal((35, 1), (Seen(f.Match.ballOn), f.Match.Down));
    }

    [Fact]
    public void A_kickoff_out_of_bounds_gives_the_receivers_the_ball_at_their_35()
    {
        Snap(35, 10, 1, PlayType.Kickoff);
        // The user kicks, so the foul is charged to the user and the computer's side gets the
        // ball. This foul carries 0 yards, so the 35 comes from a rule for the spot and not from a
        // yardage step.
        var oob = Penalty.KickoffOutOfBounds(User, null);
        penalties.penaltyOnPlay = oob;
        Assert.Equal("1st & 10 from " + CompLabel + " 35", f.Match.GetAcceptPenaltyDownAndDistance(oob, 1));
        Assert.Equal(1, penalties.downIfAccept);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void On_fourth_down_the_defense_declines_a_foul_on_a_failed_play_and_accepts_one_before_the_snap(bool duringPlay, bool accepts)
    {
        // Fourth and 5 from the 40. The run to the 42 falls short, so declining the holding makes
        // the failed play stand. A false start has no play behind it to keep, so the yards are
        // taken.
        Snap(40, 5, 4);
        var foul = duringPlay ? Penalty.OffensiveHolding(User, null) : Penalty.FalseStart(User, null);
        penalties.penaltyOnPlay = foul;
        Ended(duringPlay ? 42 : 40, duringPlay ? PlayEndType.Tackle : PlayEndType.PrePlayPenalty);
        // Both texts are built before the decision because they fill downIfAccept and
        // downIfDecline.
        f.Match.GetAcceptPenaltyDownAndDistance(foul, PlayResolver.DownAfterAccepting(foul, 4));
        f.Match.GetDeclinePenaltyDownAndDistance();
        Assert.Equal(accepts, penalties.DecidePenaltyForAI(Comp));
        // The argument is the team that makes the choice, here the one that was fouled; an unknown
        // ID gives false even in the row where the defense accepts.
        Assert.False(penalties.DecidePenaltyForAI("NOBODY"));
    }

    [Fact]
    public void The_offense_takes_offsides_over_a_short_gain()
    {
        Snap(30, 10, 1);
        var offsides = Penalty.Offsides(Comp, null);
        penalties.penaltyOnPlay = offsides;
        // Declining would leave second and 8 at the 32, while accepting moves the ball 5 yards
        // from the 30 to the 35.
        Ended(32, PlayEndType.Tackle);
        f.Match.GetAcceptPenaltyDownAndDistance(offsides, 1);
        f.Match.GetDeclinePenaltyDownAndDistance();
        Assert.True(penalties.DecidePenaltyForAI(User));
    }

    [Fact]
    public void An_accepted_penalty_takes_back_the_points_of_the_play_in_every_quarter_record()
    {
        Snap(-5, 5, 1);
        // Scored after Snap saved the match, so the restore has to remove it from the total and
        // from the quarter's entry.
        f.Match.AddScore(6);
        Assert.Equal(6, f.Stats.userTeamStats.score);
        penalties.penaltyOnPlay = Penalty.OffensiveHolding(User, null);
        f.Match.RestoreMatchStateAfterPenalty();
        Assert.Equal(0, f.Stats.userTeamStats.score);
        Assert.All(f.Stats.userTeamStats.scoreByQuarter, points => Assert.Equal(0, points));
    }

    /// <summary>
    /// In the fourth quarter the limit lies between 4:59, when the clock stays stopped, and 5:00,
    /// when it runs. In the second quarter it stays stopped at 2:00.
    /// </summary>
    [Theory]
    [InlineData(1, 300, true)]
    [InlineData(2, 120, false)]
    [InlineData(4, 299, false)]
    [InlineData(4, 300, true)]
    public void The_clock_restarts_after_an_accepted_penalty_except_late_in_a_half(int quarter, int secondsLeft, bool runs)
    {
        Snap(30, 10, 1);
        TimeManager.SetQuarter(quarter);
        TimeManager.SetDisplayMinutes(secondsLeft / 60);
        TimeManager.SetDisplaySeconds(secondsLeft % 60);
        penalties.penaltyOnPlay = Penalty.OffensiveHolding(User, null);
        f.Match.RestoreMatchStateAfterPenalty();
        Assert.Equal(runs, TimeManager.IsGameClockRunning());
    }

    [Fact]
    public void The_penalized_players_line_and_his_teams_count_the_foul()
    {
        Snap(30, 10, 1);
        // Creates the stat lines that are read below; the player's count is compared with its
        // earlier value, not with a fixed number.
        f.Stats.CreateGameStats(PersistentData.userTeamData, PersistentData.compTeamData);
        var team = PersistentData.userTeamData!;
        int index = team.TeamDepthChart!.GetStartingQBIndex();
        var player = team.GetPlayer(index)!;
        int before = player.CurrentGameStats!.Penalties;
        penalties.penaltyOnPlay = Penalty.DelayOfGame(User, player);
        f.Match.ApplyPenalty();
        // One foul and its 5 yards; the yards are counted as a positive number although the
        // offense loses them.
        Assert.Equal((1, 5), (f.Stats.userTeamStats.penalties, f.Stats.userTeamStats.penaltyYards));
        Assert.Equal(before + 1, player.CurrentGameStats.Penalties);
        Assert.Equal(0, f.Stats.compTeamStats.penalties);
    }

    /// <summary>
    /// The first row meets every condition, and each other row breaks just one of them: time, play
    /// type or turnover.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Run, 300, false, true)]
    [InlineData(PlayType.Run, 14, false, false)]
    [InlineData(PlayType.Punt, 300, false, false)]
    [InlineData(PlayType.Run, 300, true, false)]
    public void A_facemask_after_the_play_needs_time_a_scrimmage_play_and_no_turnover(PlayType type, int secondsLeft, bool turnover, bool flagged)
    {
        Snap(30, 10, 1, type);
        TimeManager.SetDisplayMinutes(secondsLeft / 60);
        TimeManager.SetDisplaySeconds(secondsLeft % 60);
        f.Match.turnover = turnover;
        penalties.forceAfterPlayPenalty = true;
        penalties.CheckForPenalty_AfterPlay();
        Assert.Equal(flagged, penalties.IsPenaltyOnPlay());
        if (flagged) Assert.Equal(PenaltyType.Facemask, penalties.penaltyOnPlay!.Value.type);
    }

    /// <summary>
    /// Five seconds are left, too few for the after-play check, yet a foul before the snap is still
    /// called. Only the kickoff is exempt.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Kickoff, false)]
    [InlineData(PlayType.Punt, true)]
    [InlineData(PlayType.Run, true)]
    public void Fouls_before_the_snap_are_checked_on_every_play_but_a_kickoff_even_in_the_last_seconds(PlayType type, bool flagged)
    {
        Snap(30, 10, 1, type);
        TimeManager.SetDisplayMinutes(0);
        TimeManager.SetDisplaySeconds(5);
        penalties.forcePrePlayPenalty = true;
        penalties.CheckForPenalty_BeforePlay();
        Assert.Equal(flagged, penalties.IsPenaltyOnPlay());
        if (flagged) Assert.Equal(PenaltyTime.PrePlay, penalties.penaltyOnPlay!.Value.time);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_computer_rolls_for_a_foul_before_it_snaps_and_a_flag_withdraws_the_snap(bool foulsBeforeTheSnap, bool flagged)
    {
        var store = new GameObject("Saves").AddComponent<Korvel.Saving.SavedGameManager>();
        // Both kinds of foul before the snap are switched together, so with them off no candidate
        // remains however high the frequency.
        store.gameSettings.FalseStart = store.gameSettings.Encroachment = foulsBeforeTheSnap;
        // Every eligible player fouls whenever the fouls are on: the roll decides nothing here.
        store.gameSettings.PenaltyFrequency = 100_000f;
        Snap(30, 10, 1, PlayType.Run);
        f.Match.allowSnap = true;
        Assert.Equal(flagged, f.Match.PenaltyBeforeComputerSnap());
        Assert.Equal(flagged, penalties.IsPenaltyOnPlay());
        // A flag clears allowSnap, which keeps the computer from snapping while the foul is
        // pending; without one the permission stays.
        Assert.Equal(!flagged, f.Match.allowSnap);
        if (flagged) Assert.Equal(PenaltyTime.PrePlay, penalties.penaltyOnPlay!.Value.time);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_speed_simulation_flags_fouls_only_when_it_allows_them(bool allowPenalties, bool flagged)
    {
        var simulation = new GameObject("Speed Simulation").AddComponent<Korvel.Presentation.SpeedSimulationManager>();
        // With the simulation running, allowPenalties overrules even the force flags and the
        // direct call at the end.
        simulation.IsRunning = true;
        simulation.allowPenalties = allowPenalties;
        Snap(30, 10, 1, PlayType.Run);
        penalties.forcePrePlayPenalty = penalties.forceAfterPlayPenalty = true;
        penalties.CheckForPenalty_BeforePlay();
        Assert.Equal(flagged, penalties.IsPenaltyOnPlay());
        // Cleared between checks so that an earlier flag can't pass for a new one.
        penalties.SetPenaltyOnPlay(null);
        penalties.CheckForPenalty_AfterPlay();
        Assert.Equal(flagged, penalties.IsPenaltyOnPlay());
        penalties.SetPenaltyOnPlay(null);
        penalties.CallPenaltyImmediately(PenaltyType.DelayOfGame, User, null);
        Assert.Equal(flagged, penalties.IsPenaltyOnPlay());
    }

    [Fact]
    public void An_immediate_call_with_its_option_off_flags_nothing()
    {
        var store = new GameObject("Saves").AddComponent<Korvel.Saving.SavedGameManager>();
        store.gameSettings.DelayOfGame = false;
        penalties.CallPenaltyImmediately(PenaltyType.DelayOfGame, User, null);
        Assert.False(penalties.IsPenaltyOnPlay());
        // Holding isn't flagged through this direct call either, although the test never touches
        // its setting.
        penalties.CallPenaltyImmediately(PenaltyType.Holding, User, null);
        Assert.False(penalties.IsPenaltyOnPlay());
        store.gameSettings.DelayOfGame = true;
        penalties.CallPenaltyImmediately(PenaltyType.DelayOfGame, User, null);
        Assert.Equal("Delay of Game", penalties.penaltyOnPlay!.Value.text);
    }
}
