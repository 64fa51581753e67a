using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Teams;

namespace Korvel.FrontOffice.FreeAgency;

/// <summary>What became of the user's offer to a free agent.</summary>
public enum OfferOutcome
{
    Accepted,
    Refused,
    SignedWithRival,
    NotAffordable,
}

/// <summary>An offer's outcome with the title and message the window shows.</summary>
public readonly record struct OfferResult(OfferOutcome Outcome, string Title, string Message, string? RivalID = null);

/// <summary>
/// The user's negotiation with a free agent: the computer teams that would start him (rivals), the judgement of an
/// offer against what he asks, the signing with the user, and his signing with a rival after a refusal.
/// </summary>
public static class FreeAgentOffer
{
    public const int MinimumTolerance = 100_000;
    public const string HigherSalary = "\"My client would like a higher salary offer.\"";
    public const string RivalOffer = "\"My client has a higher salary offer from another team.\"";
    public const string LongerContract = "\"My client would like a higher salary offer or a longer contract.\"";
    public const string ShorterContract = "\"My client would like a higher salary offer or a shorter contract.\"";

    /// <summary>Every computer team he would start for, conference by conference; the first two are the ones shown.</summary>
    public static (List<string> Shown, int Count) Rivals(SGD_FranchiseData franchise, PlayerData player)
    {
        var shown = new List<string>(2);
        int count = 0;
        var conferences = franchise.TeamsInConferences;
        for (int c = 1; conferences is not null && c < conferences.Count; c++)
        {
            foreach (var id in conferences[c] ?? [])
            {
                if (id is null || id == franchise.UserTeamID || franchise.FindTeamData(id) is not { TeamDepthChart: not null } team) continue;
                if (!team.IsPlayerBetterThanAnExistingStarter(player)) continue;
                count++;
                if (shown.Count < 2) shown.Add(id);
            }
        }
        return (shown, count);
    }

    public static int Tolerance(int desiredSalary) => Math.Max(MinimumTolerance, MathUtil.RoundToInt(desiredSalary * 0.05f));

    /// <summary>
    /// Judges the offer: funds, cap space, then the salary within 5 % (at least 100,000) and the years within 2 of his
    /// wish. A refusal lets him sign with a rival when one exists and a draw 0..99 falls below 5 × rivals + 30.
    /// </summary>
    public static OfferResult Evaluate(SGD_FranchiseData franchise, TeamData user, int offeredYears, int offeredSalary, int desiredYears, int desiredSalary,
        IReadOnlyList<string> shownRivals, int rivalCount, SeededRandom? random = null)
    {
        if (franchise.GetAvailableFunds() < offeredSalary)
            return new(OfferOutcome.NotAffordable, "INSUFFICIENT FUNDS", "You cannot offer this player more money than you have available.");
        if (new FranchiseFinances(franchise).GetCapSpace(user) < offeredSalary)
            return new(OfferOutcome.NotAffordable, "SALARY CAP LIMIT", "That offer would cause your total player salaries to be beyond the limit.");
        string message;
        if (offeredSalary < desiredSalary - Tolerance(desiredSalary)) message = rivalCount == 0 ? HigherSalary : RivalOffer;
        else if (offeredSalary >= desiredSalary || Math.Abs(offeredYears - desiredYears) < 3) return new(OfferOutcome.Accepted, "CONTRACT ACCEPTED", "");
        else message = offeredYears < desiredYears ? LongerContract : ShorterContract;
        var draws = random ?? LeagueRandom.Current;
        if (rivalCount > 0 && shownRivals.Count > 0 && draws.Range(0, 100) < 5 * rivalCount + 30)
            return new(OfferOutcome.SignedWithRival, "", "", shownRivals[draws.Range(0, shownRivals.Count)]);
        return new(OfferOutcome.Refused, "OFFER REJECTED", message);
    }

    public const string NoRosterSpotsTitle = "NO ROSTER SPOTS AVAILABLE";
    public const string NoRosterSpots = "You must release some of the players on your roster before you can sign new ones.";

    /// <summary>The user signs the pool player on the offered terms; false (nothing changes) when both his rosters are full.</summary>
    public static bool AcceptContract(FranchiseSeason season, FreeAgencyManager freeAgency, int poolIndex, int years, int salary)
    {
        var franchise = season.Franchise;
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } user) return false;
        if (user.MainRoster?.FindNextOpenRosterIndex() < 0 && user.PracticeSquad?.FindNextOpenRosterIndex() < 0) return false;
        if (freeAgency.TakeFromPool(poolIndex) is not { } player) return false;
        player.ContractLength = player.YearsRemainingOnContract = years;
        player.Salary = salary;
        season.AddNewPlayerToUsersRoster(player);
        player.OnUserTeam = true;
        new FranchiseFinances(franchise, season.NeedsToSave).ChangeFunds(-salary, FinancialCategory.PlayerSalaries);
        user.TeamDepthChart?.SetBestStartersForAllPositions();
        freeAgency.RecordFreeAgentSigning(user, player, years, salary);
        return true;
    }

    /// <summary>
    /// The refused player signs with the rival at the terms he asked. A full rival roster lets its lowest-rated player
    /// at his position go from the game (noted in the log).
    /// </summary>
    public static bool SignWithRival(SGD_FranchiseData franchise, FreeAgencyManager freeAgency, int poolIndex, string rivalID, int desiredYears, int desiredSalary)
    {
        if (franchise.FindTeamData(rivalID) is not { MainRoster: { } roster } rival) return false;
        if (freeAgency.TakeFromPool(poolIndex) is not { } player) return false;
        player.ContractLength = player.YearsRemainingOnContract = desiredYears;
        player.Salary = desiredSalary;
        if (roster.FindNextOpenRosterIndex() < 0)
        {
            int slot = RosterChoices.WorstAtPositionOrWorst(roster, player.PlayerPosition, 0);
            if (roster.GetPlayer(slot) is { } gone)
            {
                Debug.Log("Free agency: " + rival.TeamID + "'s full roster lets " + gone.FullName + " (" + gone.PlayerPosition + ") go from the game for " + player.FullName);
                roster.RemovePlayerFromRoster(slot);
            }
        }
        freeAgency.AddNewPlayerToCompRoster(rival, player);
        rival.TeamDepthChart?.SetBestStartersForAllPositions();
        franchise.SaveTeamData(rival, rivalID);
        freeAgency.RecordFreeAgentSigning(rival, player, desiredYears, desiredSalary);
        return true;
    }
}
