using Korvel.Franchise;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise;

// The user's players before the off-season progressions, the computer teams' expiring contracts and the record books.
public partial class SGD_FranchiseData
{
    /// <summary>An otherwise empty team whose two rosters hold copies of the source's players in the same slots.</summary>
    public static TeamData DuplicateTeamData(TeamData teamData) => new()
    {
        MainRoster = CopyRoster(teamData.MainRoster),
        PracticeSquad = CopyRoster(teamData.PracticeSquad),
    };

    private static RosterData CopyRoster(RosterData? source)
    {
        var copy = new RosterData(source?.roster.Length ?? 0);
        for (int i = 0; i < copy.roster.Length; i++)
            if (source!.roster[i] is { } player) copy.SetPlayer(i, new PlayerData(player));
        return copy;
    }

    public void SetPreviousYearTeamData(TeamData team) => previousYearTeamData = DuplicateTeamData(team);

    /// <summary>
    /// Each computer team settles its main roster's expired contracts: re-signed at the asked salary and length, or
    /// released to the free-agent pool through <paramref name="releaseToFreeAgency"/>; then its starters are re-picked.
    /// </summary>
    public void SignContractsForAITeams(Action<TeamData, PlayerData> releaseToFreeAgency)
    {
        foreach (var id in TeamIDMasterList ?? [])
        {
            if (id is null || id == UserTeamID) continue;
            if (FindTeamData(id) is not { MainRoster: { } roster } team)
            {
                Warn($"SignContractsForAITeams: no team under {id}; its contracts are left");
                continue;
            }
            foreach (var player in roster.FindUnsignedPlayers())
            {
                bool keep = ShouldTeamResignPlayer(player);
                int salary = ContractCalculator.GetDesiredYearlySalary(player, false);
                int years = ContractCalculator.GetDesiredYearsOnContract(player.Age, false);
                if (keep)
                {
                    player.Salary = salary;
                    player.YearsRemainingOnContract = player.ContractLength = years;
                    RecordContractExtension(team, player);
                }
                else
                {
                    roster.RemovePlayerFromRoster(player.IndexOnTeam);
                    releaseToFreeAgency(team, player);
                }
            }
            team.TeamDepthChart?.SetBestStartersForAllPositions();
        }
    }

    public void RecordContractExtension(TeamData teamData, PlayerData playerData) =>
        AddTeamActivity_Player(teamData, TeamActivityType.Extension, playerData,
            "SIGNED A " + playerData.ContractLength + " YEAR / " + ContractCalculator.GetCurrencyDisplay_Short(playerData.Salary, 2)
            + (playerData.YearsPro == 0 ? " ROOKIE CONTRACT." : " CONTRACT EXTENSION."));

    /// <summary>Every record book's update, in book order, against this franchise.</summary>
    public void CheckForBrokenRecords() => RecordBooks.CheckForBrokenRecords(new FranchiseStatsView(this));
}
