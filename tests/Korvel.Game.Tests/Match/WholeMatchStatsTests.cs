/*
 * Plays one computer match without a display and checks its statistics, box score, play log and
 * player fatigue. The WholeMatch constructor does all the work and stores the results in fields,
 * because its session is disposed when the constructor ends. xUnit builds that object once and
 * hands it to each instance of WholeMatchStatsTests, whose tests only read it and so can run in
 * any order. Sum adds up the player lines of a roster for comparison with the totals kept per
 * team.
 */
using System.Text.RegularExpressions;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.Match;

/// <summary>
/// One whole computer match of the "Game" scene with the real squads and player AI (3-minute quarters), played once
/// for the tests of this class, with games logged to file in the session's private data folder.
/// </summary>
public sealed class WholeMatch
{
    /// <summary>
    /// Holds whatever MatchRunner wrote during the match, so a team's line has to be searched for
    /// by its abbreviation.
    /// </summary>
    public readonly string BoxScore;
    /// <summary>The play log files written under the data folder, by name, with their text.</summary>
    public readonly Dictionary<string, string> PlayLogs = new();
    /// <summary>
    /// References to the match's own objects, not copies, which is what lets the tests compare them
    /// by identity with those the teams and summaries hold.
    /// </summary>
    public readonly TeamGameStats User, Comp;
    public readonly TeamData UserTeam, CompTeam;
    public readonly GameSummary UserSummary, CompSummary;
    public readonly bool ReachedTheEnd;
    /// <summary>Players of either roster still tired after the final whistle.</summary>
    public readonly int TiredAtTheEnd;

    public WholeMatch()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        var output = new StringWriter();
        // Redirected before the scene loads, so that nothing the runner prints goes past the
        // writer.
        MatchRunner.Output = output;
        // A fixed quarter length and seed go through the flag parser. If it rejects them the
        // constructor throws, and xUnit then fails all tests of the class.
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "3" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        // Switched on before the first step, so the log can cover the match from its first snap.
        Korvel.Saving.SavedGameManager.self!.gameSettings.LogGamesToFile = true;
        // The frame limit keeps a match that never quits from running forever.
        session.StepUntil(() => Application.IsQuitting, maxFrames: 400_000);
        ReachedTheEnd = MatchManager.instance is { gameIsOver: true };
        var stats = MatchManager.instance!.Stats;
        (User, Comp) = (stats.userTeamStats, stats.compTeamStats);
        (UserSummary, CompSummary) = (stats.userGameSummary, stats.compGameSummary);
        (UserTeam, CompTeam) = (PersistentData.userTeamData!, PersistentData.compTeamData!);
        // Fatigue of 100 means fully rested, so a player at 99 is counted. An empty roster slot is
        // null, fails the pattern and is passed over.
        foreach (var team in new[] { UserTeam, CompTeam })
            for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
                if (team.GetPlayer(i) is { Fatigue: < 100 }) TiredAtTheEnd++;
        BoxScore = output.ToString();
        string logs = Path.Combine(Application.ModsPath, "Logs");
        // Without the folder the dictionary stays empty, and the play log test fails at its
        // Assert.Single instead of the constructor throwing here.
        if (Directory.Exists(logs))
            foreach (var file in Directory.GetFiles(logs)) PlayLogs[Path.GetFileName(file)] = File.ReadAllText(file);
    }
}

public sealed class WholeMatchStatsTests : IClassFixture<WholeMatch>
{
    private readonly WholeMatch match;

    public WholeMatchStatsTests(WholeMatch match) => this.match = match;

    /// <summary>
    /// The values are all of type int, so the call at the end of Sum must keep exactly this order;
    /// two swapped arguments would still compile.
    /// </summary>
    private sealed record Sums(int Rush, int Pass, int Receiving, int Sacks, int Interceptions, int TacklesForLoss, int ForcedFumbles, int Attempts, int Completions, int Receptions, int Touchdowns);

    private static Sums Sum(TeamData team)
    {
        int rush = 0, pass = 0, receiving = 0, sacks = 0, ints = 0, tfl = 0, ff = 0, att = 0, cmp = 0, rec = 0, tds = 0;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            // Skips both empty roster slots and players without a line for this game.
            if (team.GetPlayer(i)?.CurrentGameStats is not { } s) continue;
            // Yards from recovered fumbles are added here because the team's rushYards, compared
            // with this sum, includes them.
            rush += s.RushYards + s.FumbleRecoveryYards;
            pass += s.QBPassYards;
            receiving += s.ReceivingYards;
            sacks += s.Sacks;
            ints += s.Interceptions;
            tfl += s.TacklesForLoss;
            ff += s.ForcedFumbles;
            att += s.QBAttempts;
            cmp += s.QBCompletions;
            rec += s.Receptions;
            tds += s.TotalTDs;
        }
        return new Sums(rush, pass, receiving, sacks, ints, tfl, ff, att, cmp, rec, tds);
    }

    [Fact]
    public void Over_a_whole_match_the_team_totals_are_the_sums_of_the_player_lines_and_the_box_score_shows_them()
    {
        Assert.True(match.ReachedTheEnd, "the match reached its end");
        int yardsGained = 0;
        // Each side is checked with its opponent at hand, because the sacks that reduce one team's
        // passing stand in the other team's statistics.
        foreach (var (team, own, other, summary) in new[] { (match.UserTeam, match.User, match.Comp, match.UserSummary), (match.CompTeam, match.Comp, match.User, match.CompSummary) })
        {
            Assert.Same(team.CurrentGameStats, own);
            // The summary the statistics windows show holds the very lines the players carry.
            Assert.Same(own, summary.TeamGameStats);
            // The summary is indexed by roster position, so slot i must hold the same object as
            // player i, not merely equal numbers.
            for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
                if (team.GetPlayer(i) is { CurrentGameStats: { } playerLine }) Assert.Same(playerLine, summary.PlayerStats![i]);
            var sums = Sum(team);
            Assert.Equal(own.rushYards, sums.Rush);
            // Both sums come from player lines: a completed pass must be booked with the same
            // yards for the passer and the receiver. The comparison of completions and receptions
            // below follows the same reasoning.
            Assert.Equal(sums.Pass, sums.Receiving);
            Assert.Equal(own.sacks, sums.Sacks);
            Assert.Equal(own.interceptions, sums.Interceptions);
            Assert.Equal(own.tacklesForLoss, sums.TacklesForLoss);
            Assert.Equal(own.forcedFumbles, sums.ForcedFumbles);
            Assert.Equal(sums.Completions, sums.Receptions);
            Assert.True(sums.Completions <= sums.Attempts);
            // Sacks come off the team's passing, never off the quarterback's.
            Assert.True(own.passYards <= sums.Pass || other.sacks == 0 && own.passYards == sums.Pass, $"team passing {own.passYards}, quarterbacks {sums.Pass}");
            // Six points per touchdown is only a lower bound, since kicks and conversions also
            // score: two touchdowns need at least 12 points.
            Assert.True(6 * sums.Touchdowns <= own.score, $"{sums.Touchdowns} touchdowns for {own.score} points");
            yardsGained += own.TotalYards;
        }
        // Guards against an empty match, in which the sums above would all agree at zero.
        Assert.True(match.User.TotalPlays + match.Comp.TotalPlays > 20, "plays were counted");
        Assert.True(yardsGained > 0, "yards were gained");

        string user = match.UserTeam.GetAbbreviation();
        // Five numbers follow the abbreviation. The first three may be negative, as yards can be,
        // and the first two are compared below with rushing and passing.
        var line = Regex.Match(match.BoxScore, "^" + Regex.Escape(user) + @"\s+(-?\d+)\s+(-?\d+)\s+(-?\d+)\s+\d+\s+\d+\s*$", RegexOptions.Multiline);
        Assert.True(line.Success, match.BoxScore);
        Assert.Equal((match.User.rushYards, match.User.passYards), (int.Parse(line.Groups[1].Value), int.Parse(line.Groups[2].Value)));
    }

    [Fact]
    public void Each_finished_play_is_written_to_the_play_log_in_the_data_folder()
    {
        var (name, log) = Assert.Single(match.PlayLogs);
        Assert.Matches(@"^PlayLog_\d{14}\.txt$", name);
        // Each logged snap opens with this prefix, so its count is the number of plays, which the
        // score lines below must equal.
        int plays = Regex.Matches(log, "^INFO: ", RegexOptions.Multiline).Count;
        Assert.True(plays > 20, plays + " plays logged");
        // Each snap is written once: a foul before the next snap writes only its own lines, never the play before again.
        var entries = Regex.Split(log, "^INFO: ", RegexOptions.Multiline).Where(e => e.Length > 0).ToList();
        // A prefix test instead of equality also catches an entry that repeats the previous play
        // and then adds the lines of a foul.
        for (int i = 1; i < entries.Count; i++) Assert.False(entries[i].StartsWith(entries[i - 1], StringComparison.Ordinal), "written twice: " + entries[i]);
        Assert.Equal(plays, Regex.Matches(log, "^Score is ", RegexOptions.Multiline).Count);
        // One matching line is enough for each of these patterns. The side's letters may be
        // absent, as in "Ball at the 50.", and the distance may be GL or IN. In .NET the $ matches
        // before a line feed but not before a carriage return, so the lines must end in a bare
        // line feed.
        Assert.Matches(@"(?m)^Ball at the [A-Z]* ?\d+\.  (1st|2nd|3rd|4th) & (\d+|GL|IN)$", log);
        Assert.Matches(@"(?m)^Offense picked .+ - .+ \(.+\)$", log);
        Assert.Matches(@"(?m)^Play was ended as \w+$", log);
        Assert.Matches(@"(?m)^Play is over - (1st|2nd|3rd|4th) & \S+ from the [A-Z]* ?\d+ yard line$", log);
        Assert.Matches(@"(?m)^\S+ \S+ gained -?\d+ (rushing|receiving) yards on the play\.$", log);
        Assert.Matches(@"(?m)^Score is \S+ - \d+, \S+ - \d+$", log);
        // Lines written while the ball is live: the carrier and the tackler by name, the spot by side and yard line.
        Assert.Matches(@"(?m)^\S+ \S+ \(\w+, [A-Z]+\) gained control of the ball at the [A-Z]+ \d+ yard line$", log);
        Assert.Matches(@"(?m)^\S+ \S+ \(\w+\) tackled \S+ \S+ at the [A-Z]+ \d+ yard line$", log);
    }

    [Fact]
    public void The_end_of_the_game_rests_every_player()
    {
        // Checked first because a match cut short would say nothing about what happens after the
        // final whistle.
        Assert.True(match.ReachedTheEnd);
        Assert.Equal(0, match.TiredAtTheEnd);
    }
}
