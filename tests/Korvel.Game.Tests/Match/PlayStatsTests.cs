/*
 * Checks how the stats of a single play are gathered and where they end up. A play's numbers first
 * go into a per-play record, and only a play that stands, or the final whistle, moves them into
 * the players' game lines. The tests cover the record and the play log alone, then drive scripted
 * plays through a match fixture, then the end of the game and the yards reported to the speed
 * harness. The match tests share static state such as PersistentData, so each fixture is disposed
 * before its test ends.
 */
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Startup;
using static Korvel.Tests.Match.DownsAndPossessionTests;

namespace Korvel.Tests.Match;

public sealed class PlayStatsTests
{
    [Fact]
    public void A_new_play_record_holds_an_empty_line_for_every_roster_slot_and_applying_twice_adds_once()
    {
        var record = new CurrentPlayStats();
        Assert.Equal(53, record.players.Count);
        // The three counters are added together so one check per slot covers them; a fresh line
        // gives 0 + 0 + 0.
        Assert.All(record.players.Values, line => Assert.Equal(0, line.Tackles + line.RushYards + line.Penalties));

        var team = new Korvel.Teams.TeamData("DEFAULT_ATLANTA");
        var player = team.GetPlayer(0)!;
        // The player needs a game line before the play is applied, because the totals read below
        // come from CurrentGameStats.
        player.CreateNewPlayerStatsForGame();
        record[0].Tackles = 2;
        record[0].RushYards = 7;
        record.ApplyTo(team);
        // The second call must find nothing left to add: the player ends with 2 tackles and 7
        // yards, not 4 and 14.
        record.ApplyTo(team);
        Assert.Equal((2, 7), (player.CurrentGameStats!.Tackles, player.CurrentGameStats.RushYards));
    }

    [Fact]
    public void A_play_log_ends_every_line_with_a_line_feed_and_a_new_play_starts_empty()
    {
        var log = new GameLog();
        log.AddToPlayLog("Play was ended as Tackle");
        log.AddToPlayLog("Score is A 0 - B 7");
        Assert.Equal("Play was ended as Tackle\nScore is A 0 - B 7\n", log.CurrentPlayToString());
        log.BeginNewPlay();
        Assert.Equal("", log.CurrentPlayToString());
        // BeginNewPlay moves the finished play into plays. The new empty play is not in that list,
        // so the count is 1 and not 2.
        Assert.Single(log.plays);
    }

    [Fact]
    public void A_finished_play_keeps_its_lines_while_the_next_play_writes_into_the_same_buffer()
    {
        var log = new GameLog();
        log.AddToPlayLog("first play".AsSpan());
        log.BeginNewPlay();
        // The line is built through an interpolated PlayLogLine, not a string. The expected text
        // below fixes its formatting: the enum by its name, and -1.5 with a point as decimal mark.
        PlayLogLine line = $"Jo Doe ({Korvel.Teams.Position.RB}, ATL) gained control of the ball at the {35} yard line, {-1.5f} yards";
        log.AddToPlayLog(line.Text);
        // Done comes after AddToPlayLog has taken the text, since Text is read from the line
        // itself.
        line.Done();
        // This line is long enough to outgrow what the first play needed. A finished play that
        // still looked at memory being rewritten would show the wrong text in the comparison
        // below.
        log.AddToPlayLog("a much longer second line that makes the buffer grow past the first play's text");
        log.BeginNewPlay();
        Assert.Equal(["first play\n",
            "Jo Doe (RB, ATL) gained control of the ball at the 35 yard line, -1.5 yards\n" +
            "a much longer second line that makes the buffer grow past the first play's text\n"], log.plays.Select(p => p.ToString()));
        // Count is the number of lines in a play, not characters: one line in the first play and
        // two in the second.
        Assert.Equal([1, 2], log.plays.Select(p => p.Count));
        Assert.Equal(0, log.currentPlay.Count);
    }

    /// <summary>
    /// Starts a drive with fresh game stats and returns the game line of the computer team's player
    /// 0, the one TackledRun credits. The stats are created before the line is fetched, as the line
    /// is part of them. The caller owns the fixture and must dispose it.
    /// </summary>
    private static (MatchFixture f, Korvel.Stats.PlayerStats line) Drive()
    {
        var f = DownsAndPossessionTests.Drive(ballOn: 20f);
        f.Stats.CreateGameStats(PersistentData.userTeamData, PersistentData.compTeamData);
        var line = PersistentData.compTeamData!.GetPlayer(0)!.CurrentGameStats!;
        return (f, line);
    }

    /// <summary>A run on which the defender at roster index 0 is credited a tackle, as the tackle routine would.</summary>
    private static ScriptedPlay TackledRun(float yards) => new(PlayType.Run, PlayTypeSpecific.NormalRun, (m, s, b, t) =>
    {
        // The tackle goes into the play record, not the game line, and only when t is 2; without
        // that test, ++ would add one on each call of the step.
        if (t == 2) MatchStatsManager.instance!.compTeamCurrentPlayStats[0].Tackles++;
        ScriptedPlay.Run(yards).Step(m, s, b, t);
    });

    [Fact]
    public void A_play_that_stands_reaches_the_players_when_it_is_resolved()
    {
        var (f, line) = Drive();
        using var _ = f;
        Play(f, TackledRun(4f));
        Assert.Equal(1, line.Tackles);
    }

    [Fact]
    public void A_play_voided_by_an_accepted_penalty_leaves_nothing_for_the_next_play()
    {
        var (f, line) = Drive();
        using var _ = f;
        var penalties = f.Match.GameObject.AddComponent<PenaltyManager>();
        // Gives the newly added penalty manager a frame in the session before the play relies on
        // it.
        f.Session.Step();
        var run = TackledRun(4f);
        // Copies the tackled run and replaces only its Step, so the flag and the tackle fall at
        // the same t, the flag first. The foul is holding by the user's player 0, while the tackle
        // belongs to the other team.
        Play(f, run with
        {
            Step = (m, s, b, t) =>
            {
                if (t == 2) penalties.SetPenaltyOnPlay(Penalty.OffensiveHolding(PersistentData.userTeamData!.TeamID, PersistentData.userTeamData.GetPlayer(0)));
                run.Step(m, s, b, t);
            },
        });
        Assert.Equal(0, line.Tackles);
        // Shows that the penalty really was accepted, so the zero tackles above come from the
        // voided play. The penalty itself survives the voiding, on both the team's and the
        // player's count.
        Assert.True(f.Stats.userTeamStats.penalties == 1 && PersistentData.userTeamData!.GetPlayer(0)!.CurrentGameStats!.Penalties == 1, "the holding was accepted and counted");
        // This run credits no tackle. If the voided play's record had been kept, its tackle would
        // reach the line now and make it 1.
        Play(f, ScriptedPlay.Run(3f));
        Assert.Equal(0, line.Tackles);
    }

    [Fact]
    public void The_last_play_of_the_game_is_counted_at_the_final_whistle()
    {
        var (f, line) = Drive();
        using var _ = f;
        // Written straight into the current play's record with no play run, so only the end of the
        // fourth quarter can carry it to the game line.
        f.Stats.compTeamCurrentPlayStats[0].Tackles = 1;
        f.Match.HandleEndOfQuarter(4);
        Assert.Equal(1, line.Tackles);
    }

    /// <summary>
    /// The third case is a tie: at 14 to 14 the user has not won, and both awards go to the
    /// computer team.
    /// </summary>
    [Theory]
    [InlineData(21, 14, true)]
    [InlineData(14, 21, false)]
    [InlineData(14, 14, false)]
    public void At_the_final_whistle_the_winner_s_best_players_become_the_players_of_the_game(int userScore, int compScore, bool userWins)
    {
        var (f, _) = Drive();
        using var _f = f;
        // Both teams get the same numbers, so the score alone decides whose players are chosen.
        // Player 3 stands out on offense with 140 rushing yards and player 4 on defense with 9
        // tackles.
        foreach (var team in new[] { PersistentData.userTeamData!, PersistentData.compTeamData! })
        {
            team.GetPlayer(3)!.CurrentGameStats!.RushYards = 140;
            team.GetPlayer(4)!.CurrentGameStats!.Tackles = 9;
        }
        f.Stats.userTeamStats.score = userScore;
        f.Stats.compTeamStats.score = compScore;
        f.Match.HandleEndOfQuarter(4);

        var winner = userWins ? PersistentData.userTeamData! : PersistentData.compTeamData!;
        var offense = PersistentData.offPlayerOfTheGame!;
        var defense = PersistentData.defPlayerOfTheGame!;
        Assert.Equal((winner.TeamID, 3, Korvel.Stats.AwardType.Offensive_Player_Of_The_Week), (offense.teamID, offense.playerIndex, offense.awardType));
        Assert.Equal((winner.TeamID, 4, Korvel.Stats.AwardType.Defensive_Player_Of_The_Week), (defense.teamID, defense.playerIndex, defense.awardType));
        Assert.True(offense.statScore > 0f && defense.statScore > 0f);
    }

    /// <summary>
    /// The line is 30 yards from the south goal line with the offense going north, so 70 yards
    /// remain. A gain of 9.6 is passed on unrounded, 72.5 is cut to 70, and a punt reports 0
    /// whatever distance the ball travelled.
    /// </summary>
    [Theory]
    [InlineData(PlayType.Run, 9.6f, PlayEndType.Tackle, 9.6f)]
    [InlineData(PlayType.Pass, 72.5f, PlayEndType.Touchdown, 70f)]
    [InlineData(PlayType.Punt, 40f, PlayEndType.Tackle, 0f)]
    public void The_speed_harness_is_told_the_yards_as_run_to_the_goal_line_at_most(PlayType type, float gained, PlayEndType end, float reported)
    {
        using var f = new MatchFixture();
        var harness = new Korvel.Engine.Core.GameObject("Harness").AddComponent<Korvel.Presentation.SpeedSimulationManager>();
        harness.IsRunning = true;
        // A starting value that no case expects, so the punt's 0 must have been written and cannot
        // be a leftover.
        harness.YardsGainedOnPlay = -1f;
        var m = f.Match;
        f.Field.offenseGoingNorth = true;
        m.currentMatchState = MatchState.UserOnOffense;
        m.savedLineOfScrim = FieldManager.SOUTH_GOAL_LINE + 30f * FieldManager.ONE_YARD;
        m.ballOn = m.savedLineOfScrim + gained * FieldManager.ONE_YARD;
        m.play.playEndType = end;
        m.play.savedOffPlay = (Korvel.PlayModel.PlayDataOff)new Korvel.Engine.Core.GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>().iFormPlays_Pro.GetPlay(0)!;
        var field = new SnapField(1, m.savedLineOfScrim, m.savedLineOfScrim + 10f * FieldManager.ONE_YARD);
        m.record.Open(type, PlayTypeSpecific.NormalRun, 1, 1, true, field);
        m.record.Snap(field, true);

        f.Stats.RecordStatsForThisPlay();

        Assert.Equal(reported, harness.YardsGainedOnPlay, 3);
    }
}
