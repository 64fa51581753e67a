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
    public static MatchStatsManager? instance => MatchSession.Running?.stats;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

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

    /// <summary>The play under way: who did what on it is read from its events.</summary>
    public PlayRecord Record => session.Match?.record ?? ownRecord;
    private readonly PlayRecord ownRecord = new();

    public bool WasUserInterception => Record.IsOpen && Record.TryLast(PlayEventKind.Interception, out var e) && e.OnPlayerOneTeam;
    public bool WasUserSack => Record.IsOpen && Record.TryLast(PlayEventKind.Sack, out var e) && e.ByUser;
    public int PlayerIndex_Interception => Record.LastPlayer(PlayEventKind.Interception);
    public int PlayerIndex_DroppedPass => Record.LastPlayer(PlayEventKind.Drop);
    public int PlayerIndex_DefendedPass => Record.IsOpen && Record.TryFirst(PlayEventKind.Deflection, out var e) ? e.Player : -1;
    public int PlayerIndex_Sack => Record.LastPlayer(PlayEventKind.Sack);
    public int PlayerIndex_TackleForLoss => Record.LastPlayer(PlayEventKind.TackleForLoss);
    public int PlayerIndex_Fumble => Record.LastPlayer(PlayEventKind.Fumble);
    public int PlayerIndex_ForcedFumble => Record.LastOther(PlayEventKind.Fumble);
    public int PlayerIndex_FumbleRecovery => Record.LastPlayer(PlayEventKind.Recovery);
    public int PlayerIndex_Tackle => Record.LastPlayer(PlayEventKind.Tackle);
    public int PlayerIndex_QBCompletion => Record.LastOther(PlayEventKind.Catch);
    public int PlayerIndex_QBAttempt => Record.LastPlayer(PlayEventKind.Throw);
    public int PlayerIndex_Target => Record.LastOther(PlayEventKind.Throw);
    public int PlayerIndex_Reception => Record.LastPlayer(PlayEventKind.Catch);
    public int PlayerIndex_RushAttempt => Record.LastPlayer(PlayEventKind.Handoff);

    public readonly CurrentPlayStats userTeamCurrentPlayStats = new();
    public readonly CurrentPlayStats compTeamCurrentPlayStats = new();
    public readonly GameLog gameLog = new();


    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref session.stats, persistent: false)) return;
        if (session.Match is { } match) Follow(match.record);
    }

    protected override void OnDestroy()
    {
        if (followed is not null) followed.Emitted -= onPlayEvent;
        followed = null;
        Singleton.Release(this, ref session.stats);
    }

    private PlayRecord? followed;
    private Action<PlayRecord, PlayEvent>? onPlayEvent;

    /// <summary>The statistics follow the events of the match's plays (whichever of the two wakes second connects them).</summary>
    public void Follow(PlayRecord record)
    {
        if (ReferenceEquals(followed, record)) return;
        onPlayEvent ??= OnPlayEvent;
        if (followed is not null) followed.Emitted -= onPlayEvent;
        followed = record;
        record.Emitted += onPlayEvent;
    }

    private void OnPlayEvent(PlayRecord record, PlayEvent e)
    {
        switch (e.Kind)
        {
            case PlayEventKind.Snap:
                CountCalledPlays(record.PlayerOneOnOffense);
                break;
            case PlayEventKind.Drop:
                (record.PlayerOneOnOffense ? userTeamStats : compTeamStats).droppedPasses++;
                break;
        }
    }

    /// <summary>At the snap each team counts the play it called: player one's its own side's, the other team the other's.</summary>
    private void CountCalledPlays(bool playerOneOnOffense)
    {
        if (session.Match is not { } match) return;
        var offense = playerOneOnOffense ? userTeamStats : compTeamStats;
        var defense = playerOneOnOffense ? compTeamStats : userTeamStats;
        if (match.play.savedOffPlay is { } called) offense.IncreasePlaycallingFrequency(called);
        if (match.play.savedDefPlay is { } defended) defense.IncreasePlaycallingFrequency(defended);
    }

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

    /// <summary>The play is cleaned up: its record closes, so nothing of it counts as the play under way.</summary>
    public void ResetPlayVariables()
    {
        Record.Close();
        puntCredited = false;
    }

    public bool WasInterceptionOnPlay() => PlayerIndex_Interception != -1;

    public bool WasDroppedPassOnPlay() => PlayerIndex_DroppedPass != -1;

    public TeamGameStats GetOffenseTeamStats() => session.View.IsPlayerOneOnOffense ? userTeamStats : compTeamStats;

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
