using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

/// <summary>A small seeded league with the user's team and one computer team, and the checks every trade must pass.</summary>
internal sealed class TradeFixture
{
    public TradeFixture(int teams = 8, int seed = 3, bool tiers = false)
    {
        Franchise = SeasonTestTeams.League(tiers, teams, seed).Franchise;
        // As a new franchise does: every rostered player under contract.
        foreach (var team in Franchise.teamsInFranchise!.Values) team!.SetInitialContracts();
        TradeLadder.Invalidate();
        User = Franchise.GetTeamData(Franchise.UserTeamID!);
        Comp = Franchise.TeamIDMasterList!.Select(id => Franchise.GetTeamData(id!)).First(t => t.TeamID != User.TeamID);
        Franchise.freeAgencyClass = new TeamData { TeamID = "", MainRoster = new RosterData(40) };
    }

    public SGD_FranchiseData Franchise { get; }

    public TeamData User { get; }

    public TeamData Comp { get; }

    public TradeRequest Offer() => TradeRequestItems.Create(true, User.TeamID, Comp.TeamID);

    public static PlayerData NewPlayer(Position position, int rating, int age = 26, int years = 2, int salary = 1_000_000, string name = "NEW")
    {
        var player = new PlayerData { FirstName = name, LastName = position + "-" + rating, PlayerPosition = position, Age = age, Potential = 50 };
        SeasonTestTeams.Flatten(player, rating);
        player.YearsRemainingOnContract = player.ContractLength = years;
        player.Salary = salary;
        return player;
    }

    /// <summary>The player's ratings set so that his overall at his position is exactly this one.</summary>
    public static void SetOverall(PlayerData player, int overall)
    {
        for (int value = 0; value <= 120; value++)
        {
            SeasonTestTeams.Flatten(player, value);
            if (player.GetOverall() >= overall) break;
        }
        // Overshot: single ratings come down a point at a time until the overall lands.
        for (int step = 0; step < 400 && player.GetOverall() > overall; step++)
            for (int attribute = 0; attribute < 19 && player.GetOverall() > overall; attribute++)
                Lower(player, attribute);
        Assert.Equal(overall, player.GetOverall());
    }

    private static void Lower(PlayerData p, int attribute)
    {
        switch (attribute)
        {
            case 0: p.Speed--; break;
            case 1: p.Catching--; break;
            case 2: p.RouteRunning--; break;
            case 3: p.Fumbling--; break;
            case 4: p.RunBlocking--; break;
            case 5: p.PassBlocking--; break;
            case 6: p.TackleBreaking--; break;
            case 7: p.ThrowAccuracy--; break;
            case 8: p.ThrowPower--; break;
            case 9: p.KickAccuracy--; break;
            case 10: p.KickPower--; break;
            case 11: p.BlockShedding--; break;
            case 12: p.PassRushing--; break;
            case 13: p.Tackling--; break;
            case 14: p.Fitness--; break;
            case 15: p.Awareness--; break;
            case 16: p.ZoneCoverage--; break;
            case 17: p.ManCoverage--; break;
            default: p.HitPower--; break;
        }
    }

    /// <summary>A filled main-roster player of the team at the position (the first one found).</summary>
    public static PlayerData Any(TeamData team, Position position) =>
        Enumerable.Range(0, team.GetNumberOfPlayersOnRoster()).Select(team.GetPlayer).First(p => p is not null && p.PlayerPosition == position)!;

    public static IEnumerable<PlayerData> Players(RosterData? roster) =>
        roster is null ? [] : roster.roster.Take(roster.GetNumberOfPlayers()).OfType<PlayerData>();

    /// <summary>Every player of every team's rosters and of the free-agent pool.</summary>
    public List<PlayerData> Everyone() =>
        Franchise.teamsInFranchise!.Values.SelectMany(t => Players(t!.MainRoster).Concat(Players(t.PracticeSquad)))
            .Concat(Players(Franchise.freeAgencyClass?.MainRoster)).ToList();

    /// <summary>Fills the team's open main-roster slots with weak players.</summary>
    public static void FillRoster(TeamData team, Position position = Position.G)
    {
        while (team.MainRoster!.FindNextOpenRosterIndex() is int open and >= 0) team.AddPlayerToMainRoster(NewPlayer(position, 30, name: "FILL"), open);
    }

    public static void FillSquad(TeamData team)
    {
        while (team.PracticeSquad!.FindNextOpenRosterIndex() is int open and >= 0) team.AddPlayerToPracticeSquad(NewPlayer(Position.G, 30, name: "SQUAD"), open);
    }

    /// <summary>Nobody entered or left the game, nobody is in two places, every slot number is right and no roster outgrew its slots.</summary>
    public void AssertEveryoneKept(IReadOnlyCollection<PlayerData> before)
    {
        var after = Everyone();
        Assert.Equal(after.Count, after.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(before.ToHashSet(ReferenceEqualityComparer.Instance), after.ToHashSet(ReferenceEqualityComparer.Instance));
        foreach (var team in Franchise.teamsInFranchise!.Values)
        {
            Assert.True(team!.GetNumberOfPlayersOnRoster() <= TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
            foreach (var roster in new[] { team.MainRoster, team.PracticeSquad })
                for (int i = 0; i < (roster?.GetNumberOfPlayers() ?? 0); i++)
                    if (roster!.GetPlayer(i) is { } p) Assert.Equal(i, p.IndexOnTeam);
        }
    }
}
