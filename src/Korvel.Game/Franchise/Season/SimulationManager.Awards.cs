using Korvel.Stats;

namespace Korvel.Franchise.Season;

public static partial class SimulationManager
{
    public static Award? mvp, offensivePlayerOfTheYear, defensivePlayerOfTheYear, rookieOfTheYear, quarterbackOfTheYear, runningBackOfTheYear,
        receiverOfTheYear, defensiveLinemanOfTheYear, linebackerOfTheYear, defensiveBackOfTheYear;

    /// <summary>The ten awards of the regular season, into these fields and the franchise record.</summary>
    public static void SetYearAwards()
    {
    }
}
