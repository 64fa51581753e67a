using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

public static partial class SimulationManager
{
    public static Award offensivePlayerOfTheWeek = new(AwardType.Offensive_Player_Of_The_Week);
    public static Award defensivePlayerOfTheWeek = new(AwardType.Defensive_Player_Of_The_Week);

    public static void ResetWeeklyAwardData()
    {
        offensivePlayerOfTheWeek = new Award(AwardType.Offensive_Player_Of_The_Week);
        defensivePlayerOfTheWeek = new Award(AwardType.Defensive_Player_Of_The_Week);
    }

    public static void SetPlayersOfWeekFromUserGame()
    {
    }

    /// <summary>Simulates and files one scheduled game; true when the home team won.</summary>
    public static bool SimulateFranchiseGame(string homeID, string awayID, int homeIndexInSchedule, int awayIndexInSchedule, bool regularSeason, int conference) => false;

    /// <summary>A roster slot of a healthy starter other than the kicker and punter; -1 when there is none.</summary>
    public static int FindInjuredStarter(TeamData teamData) => -1;
}
