/*
 * Declares six league windows as static descriptors and gives each one the same three calls: does
 * it exist, get it, destroy it. A descriptor ties a name to a callback that runs the window's Init
 * and to the template method that builds it, along with its Back entry and its tool scenes. The
 * public methods hold no logic: they pass this manager to the descriptor, so the descriptors are
 * shared by the class while the argument says whose window is meant.
 */
using Korvel.Franchise.League;

namespace Korvel.UI.Windows;

/// <summary>The league windows' kinds: the injury report, the schedule, a career, the hall of records, and the awards and the league leaders (touch and pad forms).</summary>
public sealed partial class GUIPrefabManager
{
    /// <summary>
    /// The kinds below repeat this pattern. The type argument is the window class and the lambda
    /// calls Init on it, so a new kind needs a window type with such a method. Every Back entry
    /// here uses BackTurn.AfterScreens with a number that no other kind in this group repeats.
    /// </summary>
    private static readonly WindowKind<InjuryReportManager> injuryReport = new("InjuryReport", w => w.Init(), InjuryReportTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 3),
        ToolScenes = [new(LeagueScenes.InjuryReportName, LeagueScenes.BuildInjuryReport)],
    };
    private static readonly WindowKind<FranchiseAwardsManager> franchiseAwards = new("FranchiseAwards", w => w.Init(), FranchiseAwardsTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 2),
        ToolScenes = [new(LeagueScenes.AwardsName, LeagueScenes.BuildAwards)],
    };
    private static readonly WindowKind<LeagueLeadersWindow> leagueLeaders = new("LeagueLeaders", w => w.Init(), LeagueLeadersTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 1),
        ToolScenes = [new(LeagueScenes.LeadersName, LeagueScenes.BuildLeaders), new(LeagueScenes.LeadersListName, LeagueScenes.BuildLeadersList)],
    };
    private static readonly WindowKind<CareerStatsManager> careerStats = new("CareerStats", w => w.Init(), CareerStatsTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 5),
        ToolScenes = [new(LeagueScenes.CareerName, LeagueScenes.BuildCareer)],
    };
    /// <summary>
    /// Init here lands in HallOfRecordsManager.Init, which passes the call on to its three record
    /// windows.
    /// </summary>
    private static readonly WindowKind<HallOfRecordsManager> hallOfRecords = new("HallOfRecords", w => w.Init(), HallOfRecordsTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 8),
        ToolScenes = [new(LeagueScenes.HallName, LeagueScenes.BuildHall), new(LeagueScenes.FranchiseRecordsName, LeagueScenes.BuildFranchiseRecords)],
    };
    private static readonly WindowKind<FranchiseScheduleManager> franchiseSchedule = new("FranchiseSchedule", w => w.Init(), FranchiseScheduleTemplate.Build)
    {
        Back = new(BackTurn.AfterScreens, 4),
        ToolScenes = [new(LeagueScenes.ScheduleName, LeagueScenes.BuildSchedule), new(LeagueScenes.SchedulePlayoffsName, LeagueScenes.BuildSchedulePlayoffs)],
    };

    public bool DoesInstanceExist_InjuryReport() => injuryReport.Exists(this);

    /// <summary>
    /// The result can be null, so callers must test it, as with the other GetInstance methods here.
    /// </summary>
    public InjuryReportManager? GetInstance_InjuryReport() => injuryReport.Get(this);

    public void DestroyInstance_InjuryReport() => injuryReport.Destroy(this);

    public bool DoesInstanceExist_FranchiseAwards() => franchiseAwards.Exists(this);

    public FranchiseAwardsManager? GetInstance_FranchiseAwards() => franchiseAwards.Get(this);

    public void DestroyInstance_FranchiseAwards() => franchiseAwards.Destroy(this);

    public bool DoesInstanceExist_LeagueLeaders() => leagueLeaders.Exists(this);

    public LeagueLeadersWindow? GetInstance_LeagueLeaders() => leagueLeaders.Get(this);

    public void DestroyInstance_LeagueLeaders() => leagueLeaders.Destroy(this);

    public bool DoesInstanceExist_CareerStats() => careerStats.Exists(this);

    public CareerStatsManager? GetInstance_CareerStats() => careerStats.Get(this);

    public void DestroyInstance_CareerStats() => careerStats.Destroy(this);

    public bool DoesInstanceExist_HallOfRecords() => hallOfRecords.Exists(this);

    public HallOfRecordsManager? GetInstance_HallOfRecords() => hallOfRecords.Get(this);

    /// <summary>
    /// HallOfRecordsManager.HideWindow ends with this call, so closing the hall also gives up its
    /// instance.
    /// </summary>
    public void DestroyInstance_HallOfRecords() => hallOfRecords.Destroy(this);

    public bool DoesInstanceExist_FranchiseSchedule() => franchiseSchedule.Exists(this);

    public FranchiseScheduleManager? GetInstance_FranchiseSchedule() => franchiseSchedule.Get(this);

    public void DestroyInstance_FranchiseSchedule() => franchiseSchedule.Destroy(this);
}
