/*
 * Covers a match in which both sides are the same team, so the team ID can't tell them apart. One
 * test looks at which side a foul is charged to, the other plays a seeded computer match up to the
 * third quarter and compares players and statistics. Both depend on the two sides holding separate
 * TeamData objects with equal IDs.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.Match;

/// <summary>A team against itself, played as any computer match of the "Game" scene with its real squads.</summary>
public sealed class MirrorMatchTests
{
    [Fact]
    public void Against_itself_a_foul_is_the_side_s_of_the_penalized_player_not_of_the_team_s_id()
    {
        using var session = new HeadlessSession();
        var team = new TeamData("DEFAULT_ATLANTA");
        PersistentData.userTeamData = PersistentData.compTeamData = team;
        // Both sides point at one object until this call, which leaves the computer side with a
        // different one.
        MatchManager.GiveEachSideItsOwnTeam();
        var other = PersistentData.compTeamData!;
        Assert.NotSame(team, other);
        Assert.True(Penalty.OffensiveHolding(team.TeamID, team.GetPlayer(3)).IsAgainstPlayerOne());
        // The ID is the same as in the line above, so the answer has to come from the player
        // object passed in.
        Assert.False(Penalty.OffensiveHolding(other.TeamID, other.GetPlayer(3)).IsAgainstPlayerOne());
    }

    [Fact]
    public void A_team_against_itself_plays_with_two_squads_and_two_sets_of_statistics()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        // Collects the runner's output in memory.
        MatchRunner.Output = new StringWriter();
        Assert.True(MatchFlags.TryTake(new List<string> { "--home", "DEFAULT_ATLANTA", "--away", "DEFAULT_ATLANTA", "--quarter-length", "3", "--seed", "3" }, out _));
        SceneManager.LoadScene(GameScene.Name);
        var match = MatchManager.instance!;
        var squads = PlayersManager.instance!;
        var (home, away) = (PersistentData.userTeamData!, PersistentData.compTeamData!);
        Assert.NotSame(home, away);
        Assert.Equal(home.TeamID, away.TeamID);
        Assert.NotSame(home.GetPlayer(0), away.GetPlayer(0));
        // Reaching quarter 3 means the first half is over; 400,000 steps is the limit before the
        // test fails.
        Assert.True(session.StepUntil(() => TimeManager.GetQuarter() >= 3, 400_000), "the first half was played");

        Assert.All(squads.curUserScriptRef, p => Assert.True(p.onUserTeam));
        Assert.All(squads.curCompScriptRef, p => Assert.False(p.onUserTeam));
        foreach (var (team, stats) in new[] { (home, match.Stats.userTeamStats), (away, match.Stats.compTeamStats) })
        {
            Assert.True(stats.TotalPlays >= 5, $"{stats.TotalPlays} plays");
            Assert.True(stats.TotalYards > 0, $"{stats.TotalYards} yards");
            Assert.True(stats.turnovers <= 3, $"{stats.turnovers} turnovers");
            // Players' rushing and fumble recovery yards must add up to the team's rushYards.
            // Empty roster slots and players without a stat line are skipped by the pattern match.
            int rushed = 0;
            for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++)
                if (team.GetPlayer(i)?.CurrentGameStats is PlayerStats line) rushed += line.RushYards + line.FumbleRecoveryYards;
            Assert.Equal(stats.rushYards, rushed);
        }
    }
}
