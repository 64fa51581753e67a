using System.Text.RegularExpressions;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.Match;

/// <summary>A whole computer match of the "Game" scene with the real squads and player AI, 3-minute quarters.</summary>
public sealed class WholeMatchStatsTests
{
    private sealed record Sums(int Rush, int Pass, int Receiving, int Sacks, int Interceptions, int TacklesForLoss, int ForcedFumbles, int Attempts, int Completions, int Receptions, int Touchdowns);

    private static Sums Sum(TeamData team)
    {
        int rush = 0, pass = 0, receiving = 0, sacks = 0, ints = 0, tfl = 0, ff = 0, att = 0, cmp = 0, rec = 0, tds = 0;
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
        {
            if (team.GetPlayer(i)?.CurrentGameStats is not { } s) continue;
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
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        var output = new StringWriter();
        MatchRunner.Output = output;
        Assert.True(MatchFlags.TryTake(new List<string> { "--quarter-length", "3", "--seed", "3" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        session.StepUntil(() => Application.IsQuitting, maxFrames: 400_000);
        Assert.True(MatchManager.instance is { gameIsOver: true }, "the match reached its end");

        var stats = MatchManager.instance!.Stats;
        int yardsGained = 0;
        foreach (var (team, own, other) in new[]
        {
            (PersistentData.userTeamData!, stats.userTeamStats, stats.compTeamStats),
            (PersistentData.compTeamData!, stats.compTeamStats, stats.userTeamStats),
        })
        {
            Assert.Same(team.CurrentGameStats, own);
            var sums = Sum(team);
            Assert.Equal(own.rushYards, sums.Rush);
            Assert.Equal(sums.Pass, sums.Receiving);
            Assert.Equal(own.sacks, sums.Sacks);
            Assert.Equal(own.interceptions, sums.Interceptions);
            Assert.Equal(own.tacklesForLoss, sums.TacklesForLoss);
            Assert.Equal(own.forcedFumbles, sums.ForcedFumbles);
            Assert.Equal(sums.Completions, sums.Receptions);
            Assert.True(sums.Completions <= sums.Attempts);
            // Sacks come off the team's passing, never off the quarterback's.
            Assert.True(own.passYards <= sums.Pass || other.sacks == 0 && own.passYards == sums.Pass, $"team passing {own.passYards}, quarterbacks {sums.Pass}");
            Assert.True(6 * sums.Touchdowns <= own.score, $"{sums.Touchdowns} touchdowns for {own.score} points");
            yardsGained += own.TotalYards;
        }
        Assert.True(stats.userTeamStats.TotalPlays + stats.compTeamStats.TotalPlays > 20, "plays were counted");
        Assert.True(yardsGained > 0, "yards were gained");

        string box = output.ToString();
        string user = PersistentData.userTeamData!.GetAbbreviation();
        var line = Regex.Match(box, "^" + Regex.Escape(user) + @"\s+(-?\d+)\s+(-?\d+)\s+(-?\d+)\s+\d+\s+\d+\s*$", RegexOptions.Multiline);
        Assert.True(line.Success, box);
        Assert.Equal((stats.userTeamStats.rushYards, stats.userTeamStats.passYards), (int.Parse(line.Groups[1].Value), int.Parse(line.Groups[2].Value)));
    }
}
