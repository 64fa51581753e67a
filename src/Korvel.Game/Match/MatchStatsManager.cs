using Korvel.Stats;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>
/// The match's statistics: both sides' game records (whose <c>score</c> is the match score), both game summaries and
/// the drive counters, who did what on the play in progress (roster indices, -1 for nobody), the per-play records that
/// reach the players' game lines once the play stands, and the match's text log.
/// </summary>
public sealed partial class MatchStatsManager : Behaviour
{
    public static MatchStatsManager? instance => MatchSession.Current.stats;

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

    public bool WasUserInterception { get; set; }
    public bool WasUserSack { get; set; }
    public int PlayerIndex_Interception { get; set; } = -1;
    public int PlayerIndex_DroppedPass { get; set; } = -1;
    public int PlayerIndex_DefendedPass { get; set; } = -1;
    public int PlayerIndex_Sack { get; set; } = -1;
    public int PlayerIndex_TackleForLoss { get; set; } = -1;
    public int PlayerIndex_Fumble { get; set; } = -1;
    public int PlayerIndex_ForcedFumble { get; set; } = -1;
    public int PlayerIndex_FumbleRecovery { get; set; } = -1;
    public int PlayerIndex_Tackle { get; set; } = -1;
    public int PlayerIndex_QBCompletion { get; set; } = -1;
    public int PlayerIndex_QBAttempt { get; set; } = -1;
    public int PlayerIndex_Target { get; set; } = -1;
    public int PlayerIndex_Reception { get; set; } = -1;
    public int PlayerIndex_RushAttempt { get; set; } = -1;

    public readonly CurrentPlayStats userTeamCurrentPlayStats = new();
    public readonly CurrentPlayStats compTeamCurrentPlayStats = new();
    public readonly GameLog gameLog = new();


    protected override void Awake() => Singleton.Claim(this, ref MatchSession.Current.stats, persistent: false);

    protected override void OnDestroy() => Singleton.Release(this, ref MatchSession.Current.stats);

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

    public void ResetPlayVariables()
    {
        WasUserInterception = WasUserSack = false;
        PlayerIndex_Interception = PlayerIndex_DroppedPass = PlayerIndex_DefendedPass = PlayerIndex_Sack = -1;
        PlayerIndex_TackleForLoss = PlayerIndex_Fumble = PlayerIndex_ForcedFumble = PlayerIndex_FumbleRecovery = -1;
        PlayerIndex_Tackle = PlayerIndex_QBCompletion = PlayerIndex_QBAttempt = PlayerIndex_Target = -1;
        PlayerIndex_Reception = PlayerIndex_RushAttempt = -1;
        puntCredited = false;
    }

    public bool WasInterceptionOnPlay() => PlayerIndex_Interception != -1;

    public bool WasDroppedPassOnPlay() => PlayerIndex_DroppedPass != -1;

    public TeamGameStats GetOffenseTeamStats() => Game.IsPlayerOneOnOffense ? userTeamStats : compTeamStats;

    /// <summary>The play stands: both per-play records go into the players' game lines and start empty.</summary>
    public void ApplyCurrentPlayStatsToPlayers()
    {
        userTeamCurrentPlayStats.ApplyTo(PersistentData.userTeamData);
        compTeamCurrentPlayStats.ApplyTo(PersistentData.compTeamData);
    }

    /// <summary>An accepted penalty voided the play: what it recorded goes, rather than riding along with the next play.</summary>
    public void DiscardCurrentPlayStats()
    {
        userTeamCurrentPlayStats.ClearCurrentPlayStats();
        compTeamCurrentPlayStats.ClearCurrentPlayStats();
    }

    public void ResetDriveStats()
    {
        currentDrivePlays = driveRunPlays = drivePassPlays = driveTotalYards = 0;
        driveTimeInSeconds = driveRunYards = drivePassYards = driveFirstDowns = 0;
    }
}
