using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.ContentGen;

/// <summary>The built-in teams' TEAM, PLAYCALLING, ROSTER and COACHINGSTAFF files, each team from its own seed.</summary>
internal static class BuiltInTeamsWriter
{
    private const int Seed = 20261226;

    /// <summary>League strength spread: how many teams of each overall tier (weakest first), 36 in all.</summary>
    private static readonly int[] tierCounts = { 5, 8, 10, 8, 5 };

    /// <summary>
    /// Writes the teams at <paramref name="teams"/> (indices into the built-in team list; every team when null) into
    /// one folder each under <paramref name="output"/>. A team's files are the same whichever others are written.
    /// </summary>
    public static void Write(string output, IReadOnlyCollection<int>? teams = null)
    {
        GameRandom.InitState(Seed);
        var tiers = tierCounts.SelectMany((count, tier) => Enumerable.Repeat(tier, count)).ToList();
        GameRandom.Shared.Shuffle(tiers);

        for (int i = 0; i < TeamIdentities.All.Count; i++)
        {
            var identity = TeamIdentities.All[i];
            if (identity.TeamID != TeamAssetManager.DEFAULT_TEAMS[i]) throw new InvalidOperationException("Identity " + i + " is not " + TeamAssetManager.DEFAULT_TEAMS[i]);
            if (teams is not null && !teams.Contains(i)) continue;
            GameRandom.InitState(Seed + 7919 * (i + 1));
            var style = TeamStyle.Draw(tiers[i]);
            var roster = RosterBuilder.Build(style);
            NumberJerseys(roster);
            var staff = RosterBuilder.BuildStaff(style);
            TeamFilesWriter.Write(Path.Combine(output, identity.TeamID), identity, style, roster, staff, style.BuildPlayCalling());
        }
    }

    /// <summary>Jersey numbers by the team rules: each player a free number of his position's pool.</summary>
    private static void NumberJerseys(RosterData roster)
    {
        var team = new TeamData { MainRoster = roster, PracticeSquad = new RosterData(TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD) };
        team.ResetAllPlayerNumbers();
    }
}
