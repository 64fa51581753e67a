using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// A franchise's calendar over its record: the weekly step, the playoffs, the season end and the new season. The
/// franchise manager owns one and calls <see cref="SimulateWeek"/>, <see cref="SetPlayoffResults"/> and
/// <see cref="CreateNewSeason"/>; the front office's parts come in through <see cref="FrontOffice"/>.
/// </summary>
public sealed partial class FranchiseSeason
{
    public const string ExpiredCoachContractsWarning = "YOU HAVE COACHES WITH EXPIRED CONTRACTS. YOU MUST EITHER RESIGN OR RELEASE THOSE COACHES.";

    public FranchiseSeason(SGD_FranchiseData franchise, IFrontOfficeHooks? frontOffice = null)
    {
        Franchise = franchise;
        Standings = new FranchiseStandings(franchise);
        FrontOffice = frontOffice ?? new PlainFrontOffice(franchise);
    }

    public SGD_FranchiseData Franchise { get; }

    public FranchiseStandings Standings { get; }

    public IFrontOfficeHooks FrontOffice { get; set; }

    /// <summary>Told whenever the record changed and should be saved (the hub shows its unsaved marker).</summary>
    public Action? NeedsToSave { get; set; }

    /// <summary>One week: the user's game (played, or simulated with <paramref name="simUserGame"/>), every other game, and the calendar moves on.</summary>
    public void SimulateWeek(bool simUserGame)
    {
    }

    /// <summary>The season end, after the last playoff week.</summary>
    public void SetPlayoffResults()
    {
    }

    /// <summary>Starts the coming season; false (and nothing changes) while a coach's contract has run out.</summary>
    public bool StartNextSeason() => false;

    /// <summary>A new season: week 1, new pools, season lines, schedule and empty score grids.</summary>
    public void CreateNewSeason()
    {
    }

    public void AddNewPlayerToUsersRoster(PlayerData player)
    {
    }

    public void AddNewPlayerToCompRoster(TeamData teamData_AddTo, PlayerData player)
    {
    }
}
