namespace Korvel.Franchise.Hub;

/// <summary>The season loop the franchise manager drives: the weekly step and the start of a season.</summary>
public interface IFranchiseSeason
{
    /// <summary>Simulates the week's games still to play (the user's too when <paramref name="simUserGame"/>) and advances the week.</summary>
    void SimulateWeek(SGD_FranchiseData franchise, bool simUserGame);

    /// <summary>Starts the next season: week 1, fresh season lines, schedule, score grids and awards.</summary>
    void CreateNewSeason(SGD_FranchiseData franchise);
}
