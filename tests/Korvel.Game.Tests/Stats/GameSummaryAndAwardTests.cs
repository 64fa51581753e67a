/*
 * Checks what is shared and what is copied when a game is summed up and awards are given. A
 * summary points at the players' live game lines but keeps its own copy of the players, while an
 * award takes names, numbers and highlights from a team, a roster slot and a game line. An award
 * can then be copied into one of another kind. The remaining tests cover how the winner is chosen
 * and which positions count as offensive.
 */
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Teams;

namespace Korvel.Tests.Stats;

public class GameSummaryAndAwardTests
{
    [Fact]
    public void A_summary_lists_the_players_own_game_lines_and_nulls_for_open_slots()
    {
        var team = StatsFixtures.Team("USER_A");
        // The slot is emptied before the summary is recorded, so that the summary meets an open
        // slot.
        team.MainRoster!.RemovePlayerFromRoster(3);
        foreach (var player in TeamData.FilledPlayers(team.MainRoster)) player.CreateNewPlayerStatsForGame();
        var summary = new GameSummary { TeamID = "USER_A" };
        Assert.NotNull(summary.TeamGameStats);
        summary.RecordPlayerStats(team);

        // Slot numbers stay valid as indexes: the open slot 3 remains as a null and the later
        // players do not move up.
        Assert.Equal(team.GetNumberOfPlayersOnRoster(), summary.PlayerStats!.Length);
        Assert.Null(summary.PlayerStats[3]);
        Assert.Null(summary.GetPlayer(3));
        Assert.Same(team.GetPlayer(0)!.CurrentGameStats, summary.PlayerStats[0]);
        team.GetPlayer(0)!.CurrentGameStats!.QBAttempts += 5; // a play counted after the summary was made
        Assert.Equal(5, summary.PlayerStats[0]!.QBAttempts);
        team.GetPlayer(0)!.LastName = "Renamed";
        Assert.NotEqual("Renamed", summary.GetPlayer(0)!.LastName); // the copy was taken when the summary was made
    }

    [Theory]
    [InlineData(21, 14, "HOME")]
    [InlineData(14, 21, "AWAY")]
    [InlineData(17, 17, "AWAY")]
    public void The_winning_team_is_the_home_team_only_with_more_points(int home, int away, string winner)
    {
        var results = new GameResults
        {
            HomeGameSummary = new GameSummary { TeamID = "HOME", TeamGameStats = new TeamGameStats { score = home } },
            AwayGameSummary = new GameSummary { TeamID = "AWAY", TeamGameStats = new TeamGameStats { score = away } },
        };
        // Home wins with strictly more points, so 17 to 17 yields AWAY. A caller that must
        // recognise a tie has to compare the scores itself.
        Assert.Equal(winner, results.WinningTeam);
    }

    /// <summary>
    /// Builds a team of four slots with the player in slot 2, which is why the tests pass 2 as the
    /// player index. The abbreviation comes from the team file and not from the team ID.
    /// </summary>
    private static TeamData TeamWith(PlayerData player)
    {
        var roster = new RosterData(4);
        roster.SetPlayer(2, player);
        var file = new TeamFile();
        file.AddNameValuePair("TeamAbbrev", "DAL");
        return new TeamData { TeamID = "DEFAULT_DALLAS", MainRoster = roster, teamFile = file };
    }

    [Fact]
    public void An_award_card_keeps_the_player_team_and_highlights_of_its_own()
    {
        var player = new PlayerData { FirstName = "Cole", LastName = "Abbot", Number = 12, PortraitID = 7, SkinColor = 3, Weight = 250, PlayerPosition = Position.QB };
        var line = new PlayerStats { QBCompletions = 12, QBAttempts = 20, QBPassYards = 240, QBPassTDs = 2 };
        var award = new Award(AwardType.Offensive_Player_Of_The_Game);
        award.SetAwardData(TeamWith(player), line, 2, 81.5f, AwardType.Offensive_Player_Of_The_Game, -1);

        Assert.Equal(("DEFAULT_DALLAS", "DAL", "C. Abbot", "Cole Abbot", 2), (award.teamID, award.teamAbbreviation, award.playerName, award.playerFullName, award.playerIndex));
        // The season number -1 is stored as passed. The size is the one value here that is neither
        // set on the player nor passed in as such.
        Assert.Equal((12, 7, 3, 1, Position.QB, -1, 81.5f), (award.playerNumber, award.playerPortrait, award.skinColor, award.sizeID, award.position, award.seasonNumber, award.statScore));
        // Highlights are a flat list of label and value in turn; 12 completions in 20 attempts
        // become the single value "12/20".
        Assert.Equal(new[] { "COMP", "12/20", "YDS", "240", "TDS", "2" }, award.statHighlights);
    }

    [Fact]
    public void A_copy_changes_only_the_kind_and_shares_the_highlights()
    {
        var player = new PlayerData { FirstName = "Pat", LastName = "Toe", PlayerPosition = Position.P };
        var game = new Award();
        game.SetAwardData(TeamWith(player), new PlayerStats { Punts = 5 }, 2, 12f, AwardType.Offensive_Player_Of_The_Game, 3);
        Assert.Empty(game.statHighlights!); // a punter has no highlights

        var week = new Award();
        week.CopyAwardData(game, AwardType.Offensive_Player_Of_The_Week);
        Assert.Equal((AwardType.Offensive_Player_Of_The_Week, 3, 12f, "Pat Toe"), (week.awardType, week.seasonNumber, week.statScore, week.playerFullName));
        // The array is shared, not cloned, so changing an entry in place through one award would
        // show in the other.
        Assert.Same(game.statHighlights, week.statHighlights);
        Assert.Equal(AwardType.Offensive_Player_Of_The_Game, game.awardType);
    }

    /// <summary>
    /// The award's own position decides; no player, team or line is set here.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, true)]
    [InlineData(Position.C, true)]
    [InlineData(Position.K, false)]
    [InlineData(Position.P, false)]
    [InlineData(Position.CB, false)]
    public void Only_the_offence_from_quarterback_to_center_are_offensive_players(Position position, bool offensive) =>
        Assert.Equal(offensive, new Award { position = position }.IsOffensivePlayer());
}
