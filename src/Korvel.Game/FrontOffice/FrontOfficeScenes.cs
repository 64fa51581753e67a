using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice;

/// <summary>
/// Tool scenes of the front office's windows over a fixture franchise (a 36-team tier league half-way through its
/// season, whose user team has an expired coach, a vacant post, a few badges and last season's retirees): each opens
/// its window from the hub as the user would, where the hub has a card for it, or straight over the hub otherwise.
/// Back returns to the hub.
/// </summary>
public static class FrontOfficeScenes
{
    public const string CoachingStaffName = "coaching-staff";
    public const string FinancialReportsName = "financial-reports";
    public const string FacilitiesName = "facilities";
    public const string PracticeName = "practice";
    public const string PracticeSquadName = "practice-squad";
    public const string TeamMoraleName = "team-morale";
    public const string RetiringPlayersName = "retiring-players";
    public const int ExpiredPost = 1, VacantPost = 5;

    public static void BuildCoachingStaff(Scene scene) => Build(scene, hub =>
    {
        hub.ShowFrontOfficeTab();
        (hub.tabs[3].Instance as FrontOfficeTabManager)?.OpenCoachingStaffWindowFromCard();
    });

    public static void BuildFinancialReports(Scene scene) => Build(scene, hub =>
    {
        hub.ShowFrontOfficeTab();
        (hub.tabs[3].Instance as FrontOfficeTabManager)?.OpenFinancialReportsFromCard();
    });

    public static void BuildPracticeSquad(Scene scene) => Build(scene, hub =>
    {
        hub.ShowPersonnelTab();
        (hub.tabs[2].Instance as PersonnelTabManager)?.OpenPracticeSquadFromCard();
    });

    public static void BuildTeamMorale(Scene scene) => Build(scene, hub =>
    {
        hub.ShowPersonnelTab();
        (hub.tabs[2].Instance as PersonnelTabManager)?.OpenTeamMoraleFromCard();
    });

    public static void BuildFacilities(Scene scene) => Build(scene, hub =>
    {
        hub.ShowFrontOfficeTab();
        (hub.tabs[3].Instance as FrontOfficeTabManager)?.OpenFacilitiesWindowFromCard();
    });

    public static void BuildPractice(Scene scene) => Build(scene, hub =>
    {
        hub.ShowFrontOfficeTab();
        (hub.tabs[3].Instance as FrontOfficeTabManager)?.OpenPracticeStrategyWindowFromCard();
    });

    /// <summary>The retirees' window straight over the hub once the dashboard shows (its card shows only after the season).</summary>
    public static void BuildRetiringPlayers(Scene scene) => Build(scene, _ => GUIPrefabManager.instance?.GetInstance_RetiringPlayers()?.ShowWindow());

    /// <summary>The league on show: half a season played, then the user's staff and records set up to show every state.</summary>
    public static SGD_FranchiseData Fixture()
    {
        var league = LeagueScenes.HalfSeason();
        var user = league.GetTeamData(league.UserTeamID!);
        var pool = league.freeAgencyClass ??= new TeamData { TeamID = "" };
        if (pool.CoachingStaff is not { Length: > 0 }) pool.SetCoachingStaff(TeamResourcesManager.GenerateCoachClass(TeamAssetManager.COACH_POSITION_DISTRIBUTION));
        for (int post = 0; post < user.CoachingStaff!.Length; post++)
        {
            if (user.CoachingStaff[post] is not { } coach) continue;
            coach.YearsRemainingOnContract = 3;
            coach.Salary = ContractCalculator.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
        }
        user.GetCoach(ExpiredPost)!.YearsRemainingOnContract = 0;
        if (user.GetCoach(VacantPost) is { } leaving) CoachingStaffManager.AddCoachToFreeAgency(league, leaving);
        user.ReleaseCoach(VacantPost);
        var head = user.GetCoach(0)!;
        head.Badge1 = (int)CoachBadgeName.Mentor;
        head.Badge2 = (int)CoachBadgeName.Locker_Room_Hero;
        user.GetCoach(2)!.Badge1 = (int)CoachBadgeName.Blitz_Pro;
        // Two earlier seasons in the books, and this year's costs so far.
        league.financialData_TicketSales![1] = 96_000_000;
        league.financialData_LeagueShare![1] = 141_000_000;
        league.financialData_PlayerSalaries![1] = -181_250_000;
        league.financialData_CoachSalaries![1] = -21_400_000;
        league.financialData_Facilities![1] = -9_800_000;
        league.financialData_TicketSales[2] = 88_000_000;
        league.financialData_PlayerSalaries[2] = -176_000_000;
        league.financialData_Scouting![0] = -1_500_000;
        league.financialData_CoachSalaries[0] = 450_000;
        // Three young quarterbacks and an inside linebacker on the practice squad; one main-roster slot open.
        var squad = user.PracticeSquad!;
        foreach (var position in (Position[])[Position.QB, Position.QB, Position.QB, Position.ILB])
        {
            var prospect = PlayerCreator.CreatePlayer(position, RosterType.PracticeSquad, PlayerPoolStrength.Normal);
            prospect.OnUserTeam = true;
            squad.SetPlayer(squad.FindNextOpenRosterIndex(), prospect);
        }
        league.facilitiesConditions = [2, 5, 4, 3, 1, 5, 5, 5, 5, 4, 3, 0, 0, 0, 4, 2, 3];
        league.retiringPlayerList = [user.GetPlayer(39), user.GetPlayer(40), user.GetPlayer(41)];
        league.retiringCoachList = [new CoachData(user.GetCoach(9)!) { Age = 68 }];
        return league;
    }

    private static void Build(Scene scene, Action<FranchiseTabsManager> open)
    {
        FranchiseHubScenes.OpenFromHub(Fixture(), open);
        _ = scene;
    }
}
