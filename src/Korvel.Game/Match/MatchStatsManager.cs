using Korvel.Stats;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// The match's statistics: both sides' game records (whose <c>score</c> is the match score), both game summaries and
/// the drive counters. TODO: the per-play statistics and player indices arrive with the statistics of a play.
/// </summary>
public sealed class MatchStatsManager : Behaviour
{
    public static MatchStatsManager? instance;

    public TeamGameStats userTeamStats = new();
    public TeamGameStats compTeamStats = new();
    public GameSummary userGameSummary = new();
    public GameSummary compGameSummary = new();

    public int currentDrivePlays;
    public int driveRunPlays;
    public int drivePassPlays;
    public int driveTotalYards;
    public int driveTimeInSeconds;
    public int driveRunYards;
    public int drivePassYards;
    public int driveFirstDowns;


    protected override void Awake() => Singleton.Claim(this, ref instance, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    /// <summary>New game records for both teams and their players, and the two summaries that hold them.</summary>
    public void CreateGameStats(TeamData? user, TeamData? comp)
    {
        userGameSummary = NewSummary(user, out userTeamStats);
        compGameSummary = NewSummary(comp, out compTeamStats);
        ResetDriveStats();
    }

    private static GameSummary NewSummary(TeamData? team, out TeamGameStats stats)
    {
        var summary = new GameSummary();
        if (team is null)
        {
            stats = summary.TeamGameStats!;
            return summary;
        }
        team.CreateNewTeamGameStats();
        for (int i = 0; i < team.GetNumberOfPlayersOnRoster(); i++) team.GetPlayer(i)?.CreateNewPlayerStatsForGame();
        summary.TeamID = team.TeamID;
        summary.TeamGameStats = stats = team.CurrentGameStats!;
        summary.RecordPlayerStats(team);
        return summary;
    }

    public void ResetDriveStats()
    {
        currentDrivePlays = driveRunPlays = drivePassPlays = driveTotalYards = 0;
        driveTimeInSeconds = driveRunYards = drivePassYards = driveFirstDowns = 0;
    }
}
