using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.FrontOffice.FreeAgency;

/// <summary>
/// The league's free-agent pool and the computer teams' signings from it: a released player's entry with its log
/// line, one computer signing, and the three passes (before the draft, after it, and every regular-season week).
/// The user's team never takes part in a pass.
/// </summary>
public sealed class FreeAgencyManager(SGD_FranchiseData franchise)
{
    public const string NullPlayerMessage = "Attempting to add a null player to free agency. @ AddPlayerToFreeAgency. player == null";

    public SGD_FranchiseData Franchise { get; } = franchise;

    /// <summary>The pool's roster, made empty when the record has none.</summary>
    public RosterData Pool => (Franchise.freeAgencyClass ??= new TeamData { TeamID = "" }).MainRoster ??= new RosterData(0);

    /// <summary>
    /// Puts the player into the pool's first empty slot; a full pool drops its lowest-rated player at his position
    /// (slot 0 when nobody there plays it). The releasing team, when known, logs a release.
    /// </summary>
    public void AddPlayerToFreeAgency(TeamData? releasingTeam, PlayerData? player)
    {
        if (player is null)
        {
            Debug.LogWarning(NullPlayerMessage);
            return;
        }
        var pool = Pool;
        int slot = pool.FindNextOpenRosterIndex();
        if (slot < 0 && pool.roster.Length == 0)
        {
            // A pool without slots would lose the player: it gets one.
            pool.roster = new PlayerData?[1];
            pool.numberOfPlayersOnRoster = 1;
            slot = 0;
        }
        else if (slot < 0)
        {
            slot = pool.FindWorstPlayerAtPosition(player.PlayerPosition, 0, null);
            if (pool.GetPlayer(slot) is { } dropped)
                Debug.Log("Free-agent pool full: " + dropped.FullName + " (" + dropped.PlayerPosition + ") leaves the game to make room for " + player.FullName);
        }
        player.OnUserTeam = false;
        pool.SetPlayer(slot, player);
        if (releasingTeam is not null) Franchise.AddTeamActivity_Player(releasingTeam, TeamActivityType.Release, player, ReleaseDetails(player));
    }

    public static string ReleaseDetails(PlayerData player) =>
        player.ContractLength + " YR / " + ContractCalculator.GetCurrencyDisplay_Short(player.Salary, 2)
        + (player.YearsRemainingOnContract < 1 ? " CONTRACT HAD EXPIRED." : " CONTRACT HAD " + player.YearsRemainingOnContract + " YEAR(S) REMAINING.");

    public static string SigningDetails(int contractLength, int salary) =>
        "SIGNED A " + contractLength + " YEAR / " + ContractCalculator.GetCurrencyDisplay_Short(salary, 2) + " CONTRACT.";

    public void RecordFreeAgentSigning(TeamData team, PlayerData player, int contractLength, int salary) =>
        Franchise.AddTeamActivity_Player(team, TeamActivityType.Free_Agency, player, SigningDetails(contractLength, salary));

    /// <summary>Pool slot of the best player for the position; −1 when the pool is empty.</summary>
    public int FindBestPlayerAtPosition(Position position) => Pool.FindBestPlayerAtPosition(position, null);

    /// <summary>Takes a player out of the pool (null for an empty or unknown slot).</summary>
    public PlayerData? TakeFromPool(int poolIndex)
    {
        var pool = Pool;
        if (pool.GetPlayer(poolIndex) is not { } player) return null;
        pool.RemovePlayerFromRoster(poolIndex);
        return player;
    }

    /// <summary>
    /// A computer team signs a pool player at his asked salary and a simulated length. False (nothing changes) for an
    /// empty pool slot. He leaves the pool before the team makes room, so the release cannot push him out of it.
    /// </summary>
    public bool SignFreeAgentForCompTeam(int freeAgentPlayerIndex, TeamData team)
    {
        if (TakeFromPool(freeAgentPlayerIndex) is not { } player) return false;
        SignPlayer(player, team);
        return true;
    }

    private void SignPlayer(PlayerData player, TeamData team)
    {
        player.Salary = ContractCalculator.GetDesiredYearlySalary(player, false);
        player.ContractLength = player.YearsRemainingOnContract = ContractCalculator.GetSimulatedContractLength(player.Age);
        AddNewPlayerToCompRoster(team, player);
        team.TeamDepthChart?.SetBestStartersForAllPositions();
        RecordFreeAgentSigning(team, player, player.ContractLength, player.Salary);
        Franchise.SaveTeamData(team, team.TeamID);
    }

    /// <summary>
    /// The first open main-roster slot; a full roster first releases its least needed player aged 24 or more, or its
    /// lowest-rated player when nobody at the least needed position is that old.
    /// </summary>
    public void AddNewPlayerToCompRoster(TeamData team, PlayerData player)
    {
        if (team.MainRoster is not { } roster)
        {
            AddPlayerToFreeAgency(null, player);
            return;
        }
        int slot = roster.FindNextOpenRosterIndex();
        if (slot < 0)
        {
            slot = RosterChoices.LeastNeededOrWorst(roster, 24);
            if (roster.GetPlayer(slot) is { } released)
            {
                roster.RemovePlayerFromRoster(slot);
                AddPlayerToFreeAgency(team, released);
            }
        }
        if (slot < 0)
        {
            AddPlayerToFreeAgency(null, player);
            return;
        }
        RosterChoices.FollowSeasonLine(Franchise, team, player);
        player.OnUserTeam = team.TeamID == Franchise.UserTeamID;
        team.AddPlayerToMainRoster(player, slot);
    }

    /// <summary>The computer teams, worst-ranked first, without the user's team and teams the record cannot find.</summary>
    public List<TeamData> ComputerTeamsWorstFirst()
    {
        var order = new FranchiseStandings(Franchise).GetReverseListOfTeamByRank();
        var teams = new List<TeamData>(order.Length);
        foreach (var id in order)
            if (id != Franchise.UserTeamID && Franchise.FindTeamData(id) is { MainRoster: not null, TeamDepthChart: not null } team) teams.Add(team);
        return teams;
    }

    public void SignFreeAgentsForAITeams_BeforeDraft()
    {
        foreach (var team in ComputerTeamsWorstFirst()) SignBeforeDraft(team, LeagueRandom.Current.Range(0, 3));
    }

    /// <summary>One team's signings before the draft with the drawn n (0, 1 or 2).</summary>
    public void SignBeforeDraft(TeamData team, int n)
    {
        var roster = team.MainRoster!;
        int s1 = team.FindWorstStarter(-1, -1, -1);
        int s2 = team.FindWorstStarter(s1, -1, -1);
        var second = team.GetPlayer(s2)?.PlayerPosition ?? Position.None;
        var position = roster.FindAnyMissingPositionsOnRoster(false);
        if (position == Position.None)
        {
            if (n == 0) return;
            position = team.GetPlayer(s1)?.PlayerPosition ?? Position.None;
        }
        if (position != Position.None) SignFreeAgentForCompTeam(FindBestPlayerAtPosition(position), team);
        if (n == 2 && second != Position.None) SignFreeAgentForCompTeam(FindBestPlayerAtPosition(second), team);
    }

    public void SignFreeAgentsForAITeams_AfterDraft()
    {
        foreach (var team in ComputerTeamsWorstFirst()) FillRosterAfterDraft(team);
    }

    /// <summary>
    /// Missing positions first, then as many signings for the most needed position as there were open slots. The
    /// first loop is bounded by the roster's size and stops when the pool has nobody at the missing position.
    /// </summary>
    public void FillRosterAfterDraft(TeamData team)
    {
        var roster = team.MainRoster!;
        for (int guard = 0; guard < roster.numberOfPlayersOnRoster; guard++)
        {
            var missing = roster.FindAnyMissingPositionsOnRoster(false);
            if (missing == Position.None) break;
            int best = FindBestPlayerAtPosition(missing);
            // Nobody in the pool plays it: a stand-in from another position would not end the shortage.
            if (Pool.GetPlayer(best)?.PlayerPosition != missing || !SignFreeAgentForCompTeam(best, team)) break;
        }
        int open = roster.FindNumberOfOpenRosterSpots();
        for (int i = 0; i < open; i++)
            if (!SignFreeAgentForCompTeam(FindBestPlayerAtPosition(roster.FindMostNeededPosition(false)), team)) break;
    }

    public void SignFreeAgentsForAITeams_DuringSeason()
    {
        foreach (var team in ComputerTeamsWorstFirst())
        {
            UpgradeWeakStarters(team);
            SignBestFreeAgents(team);
            ReplaceWeakestPlayer(team);
        }
    }

    /// <summary>Index of the largest gain above 0, the earlier on ties; −1 when none is above 0.</summary>
    public static int LargestGain(ReadOnlySpan<int> gains)
    {
        int chosen = -1;
        for (int i = 0; i < gains.Length; i++)
            if (gains[i] > 0 && (chosen < 0 || gains[i] > gains[chosen])) chosen = i;
        return chosen;
    }

    private int PoolOverall(int slot) => Pool.GetPlayer(slot)?.GetOverall() ?? 0;

    /// <summary>The best pool player for one of the three weakest starters' positions, when he is better.</summary>
    public void UpgradeWeakStarters(TeamData team)
    {
        Span<int> starters = stackalloc int[3];
        Span<int> candidates = stackalloc int[3];
        Span<int> gains = stackalloc int[3];
        starters[0] = team.FindWorstStarter(-1, -1, -1);
        starters[1] = team.FindWorstStarter(starters[0], -1, -1);
        starters[2] = team.FindWorstStarter(starters[0], starters[1], -1);
        for (int i = 0; i < 3; i++)
        {
            var position = team.GetPlayer(starters[i])?.PlayerPosition ?? Position.None;
            candidates[i] = position == Position.None ? -1 : FindBestPlayerAtPosition(position);
            gains[i] = candidates[i] < 0 ? 0 : PoolOverall(candidates[i]) - team.GetOverall(starters[i]);
        }
        int chosen = LargestGain(gains);
        if (chosen < 0) return;
        ReleaseAndSign(team, team.GetPlayer(starters[chosen])!.PlayerPosition, candidates[chosen]);
    }

    /// <summary>One of the pool's three best players, against the team's weakest starter at his position.</summary>
    public void SignBestFreeAgents(TeamData team)
    {
        var pool = Pool;
        Span<int> candidates = stackalloc int[3];
        Span<int> starters = stackalloc int[3];
        Span<int> gains = stackalloc int[3];
        pool.FindBestPlayers(candidates);
        for (int i = 0; i < 3; i++)
        {
            if (pool.GetPlayer(candidates[i]) is not { } player)
            {
                candidates[i] = starters[i] = -1;
                continue;
            }
            starters[i] = team.FindWorstStarterAtPosition(player.PlayerPosition);
            gains[i] = player.GetOverall() - team.GetOverall(starters[i]);
        }
        int chosen = LargestGain(gains);
        if (chosen < 0) return;
        var position = team.GetPlayer(starters[chosen])?.PlayerPosition ?? pool.GetPlayer(candidates[chosen])!.PlayerPosition;
        ReleaseAndSign(team, position, candidates[chosen]);
    }

    /// <summary>The team's lowest-rated player aged 25 or more makes way for a better pool player at his position.</summary>
    public void ReplaceWeakestPlayer(TeamData team)
    {
        var roster = team.MainRoster!;
        int worst = team.FindWorstPlayerOnTeam();
        // The search answers slot 0 when nobody is old enough: then there is nobody to replace.
        if (roster.GetPlayer(worst) is not { Age: >= 25 } weakest) return;
        int candidate = FindBestPlayerAtPosition(weakest.PlayerPosition);
        if (candidate < 0 || PoolOverall(candidate) <= weakest.GetOverall()) return;
        ReleaseAndSign(team, weakest.PlayerPosition, candidate, worst);
    }

    // The candidate leaves the pool first: the release could otherwise push him out of a full pool.
    private void ReleaseAndSign(TeamData team, Position position, int poolIndex, int slot = -1)
    {
        if (TakeFromPool(poolIndex) is not { } signee) return;
        if (slot < 0) slot = RosterChoices.WorstAtPositionOrWorst(team.MainRoster!, position, 0);
        TakeOut(team, slot);
        SignPlayer(signee, team);
    }

    private void TakeOut(TeamData team, int slot)
    {
        if (team.MainRoster!.GetPlayer(slot) is not { } player) return;
        team.MainRoster.RemovePlayerFromRoster(slot);
        AddPlayerToFreeAgency(team, player);
    }
}
