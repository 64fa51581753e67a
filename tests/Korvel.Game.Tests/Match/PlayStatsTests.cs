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
        Assert.All(record.players.Values, line => Assert.Equal(0, line.Tackles + line.RushYards + line.Penalties));

        var team = new Korvel.Teams.TeamData("DEFAULT_ATLANTA");
        var player = team.GetPlayer(0)!;
        player.CreateNewPlayerStatsForGame();
        record[0].Tackles = 2;
        record[0].RushYards = 7;
        record.ApplyTo(team);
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
        Assert.Single(log.plays);
    }

    [Fact]
    public void A_finished_play_keeps_its_lines_while_the_next_play_writes_into_the_same_buffer()
    {
        var log = new GameLog();
        log.AddToPlayLog("first play".AsSpan());
        log.BeginNewPlay();
        PlayLogLine line = $"Jo Doe ({Korvel.Teams.Position.RB}, ATL) gained control of the ball at the {35} yard line, {-1.5f} yards";
        log.AddToPlayLog(line.Text);
        line.Done();
        log.AddToPlayLog("a much longer second line that makes the buffer grow past the first play's text");
        log.BeginNewPlay();
        Assert.Equal(["first play\n",
            "Jo Doe (RB, ATL) gained control of the ball at the 35 yard line, -1.5 yards\n" +
            "a much longer second line that makes the buffer grow past the first play's text\n"], log.plays.Select(p => p.ToString()));
        Assert.Equal([1, 2], log.plays.Select(p => p.Count));
        Assert.Equal(0, log.currentPlay.Count);
    }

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
        f.Session.Step();
        var run = TackledRun(4f);
        Play(f, run with
        {
            Step = (m, s, b, t) =>
            {
                if (t == 2) penalties.SetPenaltyOnPlay(Penalty.OffensiveHolding(PersistentData.userTeamData!.TeamID, PersistentData.userTeamData.GetPlayer(0)));
                run.Step(m, s, b, t);
            },
        });
        Assert.Equal(0, line.Tackles);
        Assert.True(f.Stats.userTeamStats.penalties == 1 && PersistentData.userTeamData!.GetPlayer(0)!.CurrentGameStats!.Penalties == 1, "the holding was accepted and counted");
        Play(f, ScriptedPlay.Run(3f));
        Assert.Equal(0, line.Tackles);
    }

    [Fact]
    public void The_last_play_of_the_game_is_counted_at_the_final_whistle()
    {
        var (f, line) = Drive();
        using var _ = f;
        f.Stats.compTeamCurrentPlayStats[0].Tackles = 1;
        f.Match.HandleEndOfQuarter(4);
        Assert.Equal(1, line.Tackles);
    }

    [Theory]
    [InlineData(21, 14, true)]
    [InlineData(14, 21, false)]
    [InlineData(14, 14, false)]
    public void At_the_final_whistle_the_winner_s_best_players_become_the_players_of_the_game(int userScore, int compScore, bool userWins)
    {
        var (f, _) = Drive();
        using var _f = f;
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
}

public sealed class RecordStatsTests : IDisposable
{
    private sealed class Holder : IMatchStatSquads
    {
        public int BallHolderRosterIndex { get; set; } = -1;
        public bool BallHolderOnPlayerOneTeam { get; set; } = true;
        public int QuarterbackRosterIndex(bool offense) => 9;
        public float PositionOfFumbleOnPlay { get; set; }
    }

    private readonly MatchFixture f = DownsAndPossessionTests.Drive(ballOn: 20f);
    private readonly Holder squads = new();

    public RecordStatsTests()
    {
        f.Stats.Squads = squads;
        var library = new Korvel.Engine.Core.GameObject("Plays").AddComponent<Korvel.PlayLibrary.Plays>();
        f.Match.play.BeginSetup(PlayType.Run, PlayTypeSpecific.NormalRun, (PlayDataOff)library.iFormPlays_Pro.GetPlay(0)!, null);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_fumble_picked_up_by_a_team_mate_splits_the_run_and_the_team_gets_both()
    {
        f.Match.fumbleOccured = true;
        f.Match.record.Emit(new PlayEvent(PlayEventKind.Fumble, 1, true));
        squads.BallHolderRosterIndex = 2;
        squads.PositionOfFumbleOnPlay = 20f + 7f * FieldManager.ONE_YARD;
        f.Match.ballOn = 20f + 10f * FieldManager.ONE_YARD;
        f.Stats.RecordStatsForThisPlay(20f);
        var record = f.Stats.userTeamCurrentPlayStats;
        Assert.Equal((7, 0), (record[1].RushYards, record[1].FumbleRecoveryYards));
        Assert.Equal((0, 3), (record[2].RushYards, record[2].FumbleRecoveryYards));
        Assert.Equal(10, f.Stats.userTeamStats.rushYards);
        Assert.Equal(1, f.Stats.userTeamStats.totalRunPlays);
    }

    [Theory]
    [InlineData(false, PlayEndType.Tackle, 1)]
    [InlineData(true, PlayEndType.Tackle, 0)]
    [InlineData(false, PlayEndType.Touchdown, 0)]
    public void A_run_stopped_in_its_own_end_zone_is_a_safety_for_the_tackler(bool turnover, PlayEndType end, int safeties)
    {
        f.Match.turnover = turnover;
        f.Match.play.playEndType = end;
        f.Match.record.Emit(new PlayEvent(PlayEventKind.Tackle, 4, false));
        f.Match.ballOn = FieldManager.DEFENSIVE_GOAL_LINE - FieldManager.ONE_YARD_FORWARD;
        f.Stats.RecordStatsForThisPlay(20f);
        Assert.Equal(safeties, f.Stats.compTeamStats.safeties);
        Assert.Equal(safeties, f.Stats.compTeamCurrentPlayStats[4].Safeties);
    }

    // A run of 10 yards from the 20 with a fumble after 7; the holder at the end is roster index 2 of one side or the other.
    [Theory]
    [InlineData(2, true, false, 10, 10, 0)]   // the fumbler fell on it himself and ran on
    [InlineData(2, false, true, 7, 7, 0)]     // the defender with the same roster index took it: a lost fumble, not his own
    [InlineData(1, true, false, 10, 7, 3)]    // a team-mate picked it up
    [InlineData(1, false, true, 7, 7, 0)]     // lost to the defense: the team keeps the yards its runner ran
    public void A_fumbled_run_is_credited_to_the_runner_up_to_the_fumble_and_the_team_rushing_adds_up(
        int fumbler, bool holderOnOffense, bool turnover, int teamRush, int fumblerRush, int recoveryYards)
    {
        f.Match.fumbleOccured = true;
        f.Match.turnover = turnover;
        f.Match.record.Emit(new PlayEvent(PlayEventKind.Fumble, fumbler, true));
        squads.BallHolderRosterIndex = 2;
        squads.BallHolderOnPlayerOneTeam = holderOnOffense;
        squads.PositionOfFumbleOnPlay = 20f + 7f * FieldManager.ONE_YARD;
        f.Match.ballOn = 20f + 10f * FieldManager.ONE_YARD;
        f.Stats.RecordStatsForThisPlay(20f);
        var record = f.Stats.userTeamCurrentPlayStats;
        Assert.Equal(teamRush, f.Stats.userTeamStats.rushYards);
        Assert.Equal(fumblerRush, record[fumbler].RushYards);
        Assert.Equal(recoveryYards, record[2].FumbleRecoveryYards);
        Assert.Equal(f.Stats.userTeamStats.rushYards, record[1].RushYards + record[2].RushYards + record[1].FumbleRecoveryYards + record[2].FumbleRecoveryYards);
    }
}
