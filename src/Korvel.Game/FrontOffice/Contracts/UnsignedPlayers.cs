using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Teams;

namespace Korvel.FrontOffice.Contracts;

/// <summary>One unsigned player of the user's with the contract proposed to him.</summary>
public readonly record struct ContractProposal(PlayerData Player, RosterType Roster, int Slot, int Years, int Salary);

/// <summary>
/// All of the user's unsigned players at once: the contracts proposed to them, signing them all in one step, or
/// releasing them all into the free-agent pool. Unsigned means no year left: an expired main-roster or
/// practice-squad contract, or, once the season is over, a draft pick not yet signed.
/// </summary>
public static class UnsignedPlayers
{
    public const string InsufficientCapSpace = "Insufficient Cap Space. Return to the previous menu to release players and/or individually manage contracts.";
    public const string InsufficientFunds = "Insufficient Funds. Return to the previous menu and release players to recover funds.";
    public const string NotEnoughRosterSpots = "There are not enough roster spots to sign all players that need contracts. You can clear roster spots by releasing players.";
    public const string AllAccepted = "ALL CONTRACTS ACCEPTED!";
    public const string AllReleased = "ALL UNSIGNED PLAYERS HAVE BEEN RELEASED!";

    /// <summary>Main roster in slot order, then the practice squad, then (season over) the unsigned draft picks.</summary>
    public static List<ContractProposal> Proposals(SGD_FranchiseData franchise, TeamData user)
    {
        var rows = new List<ContractProposal>();
        foreach (var (roster, kind) in (ValueTuple<RosterData?, RosterType>[])[(user.MainRoster, RosterType.MainTeamRoster), (user.PracticeSquad, RosterType.PracticeSquad)])
            if (roster is not null)
                foreach (var player in roster.FindUnsignedPlayers()) rows.Add(Propose(player, kind, player.IndexOnTeam));
        if (franchise.IsSeasonOver())
            foreach (int pick in franchise.userDraftPicks ?? [])
                if (pick != -1 && franchise.draftClass?.GetPlayer(pick) is { YearsRemainingOnContract: 0 } draftee) rows.Add(Propose(draftee, RosterType.Draft, pick));
        return rows;
    }

    private static ContractProposal Propose(PlayerData player, RosterType kind, int slot) =>
        new(player, kind, slot, ContractCalculator.GetDesiredYearsOnContract(player.Age, false), ContractCalculator.GetDesiredYearlySalary(player, false));

    public static int Total(IReadOnlyList<ContractProposal> rows)
    {
        long total = 0;
        foreach (var row in rows) total += row.Salary;
        return (int)Math.Clamp(total, 0, int.MaxValue);
    }

    /// <summary>The refusal of signing them all (cap space, funds, roster room, in that order); null when it may go ahead.</summary>
    public static string? Refusal(SGD_FranchiseData franchise, TeamData user, IReadOnlyList<ContractProposal> rows)
    {
        int total = Total(rows);
        var money = new FranchiseFinances(franchise);
        if (money.GetCapSpace(user) < total) return InsufficientCapSpace;
        if ((long)franchise.GetAvailableFunds() - total < 0) return InsufficientFunds;
        int picks = 0;
        foreach (var row in rows)
            if (row.Roster == RosterType.Draft) picks++;
        int room = (user.MainRoster?.FindNumberOfOpenRosterSpots() ?? 0) + (user.PracticeSquad?.FindNumberOfOpenRosterSpots() ?? 0);
        return picks > room ? NotEnoughRosterSpots : null;
    }

    /// <summary>
    /// Signs every row up to the first without a salary: draft picks onto the roster, the others renewed and logged.
    /// Only what was signed is paid. Returns the refusal, or null with the amount paid.
    /// </summary>
    public static string? AcceptAll(FranchiseSeason season, IReadOnlyList<ContractProposal> rows, out int paid)
    {
        paid = 0;
        var franchise = season.Franchise;
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } user) return null;
        if (Refusal(franchise, user, rows) is { } refusal) return refusal;
        foreach (var row in rows)
        {
            if (row.Salary == 0) break;
            ContractNegotiation.SignOn(season, user, row.Roster, row.Player, row.Years, row.Salary);
            paid += row.Salary;
        }
        user.TeamDepthChart?.SetBestStartersForAllPositions();
        if (paid != 0) new FranchiseFinances(franchise, season.NeedsToSave).ChangeFunds(-paid, FinancialCategory.PlayerSalaries);
        return null;
    }

    /// <summary>Every row into the free-agent pool (logged as releases); a draft pick stays in the class marked released. The number released.</summary>
    public static int ReleaseAll(SGD_FranchiseData franchise, FreeAgencyManager freeAgency, IReadOnlyList<ContractProposal> rows)
    {
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } user) return 0;
        int released = 0;
        foreach (var row in rows)
        {
            if (row.Slot < 0) break;
            if (row.Roster == RosterType.Draft)
            {
                // The pool takes the player record; the class keeps him, marked as let go.
                freeAgency.AddPlayerToFreeAgency(user, row.Player);
                row.Player.YearsRemainingOnContract = -1;
            }
            else
            {
                var roster = row.Roster == RosterType.PracticeSquad ? user.PracticeSquad : user.MainRoster;
                if (roster?.GetPlayer(row.Slot) is not { } player || !ReferenceEquals(player, row.Player)) continue;
                if (row.Roster == RosterType.MainTeamRoster) user.TeamDepthChart?.SubInNextPlayerOnDepthChartForThisStarter(row.Slot);
                roster.RemovePlayerFromRoster(row.Slot);
                freeAgency.AddPlayerToFreeAgency(user, player);
            }
            released++;
        }
        return released;
    }
}
