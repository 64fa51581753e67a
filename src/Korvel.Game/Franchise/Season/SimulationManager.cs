using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// The quick simulation: a game nobody plays becomes a full box score from the overall ratings of both teams'
/// starters. Static only; between games it keeps nothing but the last result and the week's and year's award holders.
/// </summary>
public static partial class SimulationManager
{
    public static SGD_FranchiseData? franchiseData;
    public static GameResults? gameResults;
    public static TeamData? homeTeamData, awayTeamData;

    /// <summary>Binds the franchise whose games and awards the simulation files.</summary>
    public static void Init(SGD_FranchiseData franchise) => franchiseData = franchise;

    /// <summary>The complete box score of one game; null when a team is missing.</summary>
    public static GameResults? SimulateGame(TeamData? homeTeam, TeamData? awayTeam) => null;

    /// <summary>Pass offence, rush offence, pass defence, rush defence and special teams from the starters' overalls.</summary>
    public static int[] GetTeamRating(TeamData teamData) => new int[5];

    internal static void ResetStatics()
    {
        franchiseData = null;
        gameResults = null;
        homeTeamData = awayTeamData = null;
    }
}
