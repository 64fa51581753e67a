using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Teams;

namespace Korvel.FrontOffice.Contracts;

/// <summary>One listed player of the user's: where he is and the years he has left (0 for an unsigned pick).</summary>
public readonly record struct ContractListEntry(RosterType Roster, int Slot, int Years);

/// <summary>What the user's agent answers to an offer.</summary>
public readonly record struct ContractAnswer(bool Accepted, string Title, string Message);

/// <summary>
/// The user's single-player contract business: the players listed per position, the judgement of an offer against
/// what the player asks, signing or renewing, and releasing with its refund and payout.
/// </summary>
public static class ContractNegotiation
{
    public const int MinimumTolerance = 100_000;
    public const int SalaryStep = 100_000;
    public const int MinYears = 1, MaxYears = 7;

    public const string Accepted = "CONTRACT ACCEPTED";
    public const string Released = "PLAYER RELEASED!";
    public const string NoRosterSpotsTitle = "NO ROSTER SPOTS AVAILABLE";
    public const string NoRosterSpots = "YOU MUST RELEASE SOME OF YOUR PLAYERS BEFORE YOU CAN SIGN NEW ONES.";
    public const string CannotAffordRelease = "You do not have enough money to release this player at this time.";
    public const string ReleaseUnsigned = "This player is not under contract. He may be released without a salary refund or payout.";
    public const string ReleaseUnderContract = "This player currently has an active contract. Releasing him will refund 50% of the total salary for this year but also requires a 30% payout for each year remaining on the contract.";

    /// <summary>The player a listed entry stands for.</summary>
    public static PlayerData? PlayerOf(SGD_FranchiseData franchise, TeamData user, RosterType roster, int slot) => roster switch
    {
        RosterType.Draft => franchise.draftClass?.GetPlayer(slot),
        RosterType.PracticeSquad => user.PracticeSquad?.GetPlayer(slot),
        _ => user.MainRoster?.GetPlayer(slot),
    };

    /// <summary>
    /// The position's main-roster players, the unsigned draft picks, then the practice squad, fewest years first
    /// (ties keep that order).
    /// </summary>
    public static List<ContractListEntry> ListPosition(SGD_FranchiseData franchise, TeamData user, Position position)
    {
        var list = new List<ContractListEntry>();
        AddRoster(list, user.MainRoster, RosterType.MainTeamRoster, position);
        foreach (int pick in franchise.userDraftPicks ?? [])
            if (pick != -1 && franchise.draftClass?.GetPlayer(pick) is { YearsRemainingOnContract: not -1, Salary: 0 } p && p.PlayerPosition == position)
                list.Add(new(RosterType.Draft, pick, 0));
        AddRoster(list, user.PracticeSquad, RosterType.PracticeSquad, position);
        for (int i = 0; i < list.Count; i++)
        {
            int fewest = i;
            for (int j = i + 1; j < list.Count; j++)
                if (list[j].Years < list[fewest].Years) fewest = j;
            (list[i], list[fewest]) = (list[fewest], list[i]);
        }
        return list;
    }

    private static void AddRoster(List<ContractListEntry> list, RosterData? roster, RosterType kind, Position position)
    {
        for (int slot = 0; roster is not null && slot < roster.GetNumberOfPlayers(); slot++)
            if (roster.GetPlayer(slot) is { } p && p.PlayerPosition == position) list.Add(new(kind, slot, p.YearsRemainingOnContract));
    }

    public static int Tolerance(int desiredSalary) => Math.Max(MinimumTolerance, FranchiseFinances.Round(desiredSalary * 0.1f));

    /// <summary>
    /// Judges an offer: a player under contract takes none; funds and cap space must cover the salary; within the
    /// tolerance below his wish the years must be less than 3 from his.
    /// </summary>
    public static ContractAnswer Evaluate(SGD_FranchiseData franchise, TeamData user, PlayerData player, int years, int salary, int desiredYears, int desiredSalary)
    {
        if (player.YearsRemainingOnContract >= 1)
            return new(false, "ACTIVE CONTRACT", "YOU CANNOT MAKE A CONTRACT OFFER WHEN A PLAYER ALREADY HAS AN ACTIVE CONTRACT.");
        if (franchise.GetAvailableFunds() < salary)
            return new(false, "INSUFFICIENT FUNDS", "YOU CANNOT OFFER THIS PLAYER MORE MONEY THAN YOU HAVE AVAILABLE.");
        if (new FranchiseFinances(franchise).GetCapSpace(user) < salary)
            return new(false, "SALARY CAP LIMIT", "That offer would cause your total player salaries to be beyond the limit.");
        if (salary < desiredSalary - Tolerance(desiredSalary))
            return new(false, "OFFER REJECTED:", "\"MY CLIENT WOULD LIKE A HIGHER SALARY.\"");
        if (salary >= desiredSalary || Math.Abs(years - desiredYears) < 3) return new(true, Accepted, "");
        return new(false, "OFFER REJECTED:", "\"MY CLIENT WOULD LIKE A HIGHER SALARY" + (years < desiredYears ? " OR A LONGER CONTRACT.\"" : " OR A SHORTER CONTRACT.\""));
    }

    /// <summary>
    /// Signs the listed player on the terms: a draft pick joins the first free slot (a refusal text when both
    /// rosters are full), anyone else is renewed and logged. The salary is paid at once.
    /// </summary>
    public static string? Accept(FranchiseSeason season, RosterType roster, int slot, int years, int salary)
    {
        var franchise = season.Franchise;
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } user || PlayerOf(franchise, user, roster, slot) is not { } player) return null;
        if (roster == RosterType.Draft && user.MainRoster?.FindNextOpenRosterIndex() is null or < 0
            && user.PracticeSquad?.FindNumberOfOpenRosterSpots() is null or <= 0)
            return NoRosterSpots;
        SignOn(season, user, roster, player, years, salary);
        if (roster == RosterType.Draft) user.TeamDepthChart?.SetBestStartersForAllPositions();
        new FranchiseFinances(franchise, season.NeedsToSave).ChangeFunds(-salary, FinancialCategory.PlayerSalaries);
        return null;
    }

    /// <summary>Puts the terms on the player: a draft pick joins the user's first free slot, anyone else is renewed and logged. No money moves.</summary>
    public static void SignOn(FranchiseSeason season, TeamData user, RosterType roster, PlayerData player, int years, int salary)
    {
        player.ContractLength = player.YearsRemainingOnContract = years;
        player.Salary = salary;
        if (roster == RosterType.Draft)
        {
            season.AddNewPlayerToUsersRoster(player);
            player.OnUserTeam = true;
        }
        else season.Franchise.RecordContractExtension(user, player);
    }

    /// <summary>Half this year's salary back, and 30 % of it for each year after this one; both 0 without a contract.</summary>
    public static (int Refund, int Payout) ReleaseCost(PlayerData player) =>
        player.YearsRemainingOnContract < 1 ? (0, 0)
            : (FranchiseFinances.Round(player.Salary * 0.5f), FranchiseFinances.Round(player.Salary * (player.YearsRemainingOnContract - 1) * 0.3f));

    /// <summary>
    /// Releases the listed player into the pool, settling refund and payout; a pick stays in the class marked as
    /// let go. The refusal text when the funds cannot cover the net cost.
    /// </summary>
    public static string? Release(SGD_FranchiseData franchise, FreeAgencyManager freeAgency, RosterType roster, int slot, Action? needsToSave = null)
    {
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } user || PlayerOf(franchise, user, roster, slot) is not { } player) return null;
        var (refund, payout) = ReleaseCost(player);
        if ((long)franchise.GetAvailableFunds() + refund - payout < 0) return CannotAffordRelease;
        new FranchiseFinances(franchise, needsToSave).ChangeFunds(refund - payout, FinancialCategory.PlayerSalaries);
        if (roster == RosterType.MainTeamRoster) user.TeamDepthChart?.SubInNextPlayerOnDepthChartForThisStarter(slot);
        if (roster != RosterType.Draft) (roster == RosterType.PracticeSquad ? user.PracticeSquad : user.MainRoster)?.RemovePlayerFromRoster(slot);
        freeAgency.AddPlayerToFreeAgency(user, player);
        if (roster == RosterType.Draft) player.YearsRemainingOnContract = -1;
        Debug.Log("Contracts: released " + player.FullName + " (refund " + refund + ", payout " + payout + ")");
        return null;
    }
}
