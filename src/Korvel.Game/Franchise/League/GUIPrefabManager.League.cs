using Korvel.Franchise.League;

namespace Korvel.UI.Windows;

/// <summary>The league windows' kinds: the injury report, the schedule, a career, the hall of records, and the awards and the league leaders (touch and pad forms).</summary>
public sealed partial class GUIPrefabManager
{
    private readonly WindowKind<InjuryReportManager> injuryReport = new("InjuryReport", w => w.Init(), InjuryReportTemplate.Build);
    private readonly WindowKind<FranchiseAwardsManager> franchiseAwards = new("FranchiseAwards", w => w.Init(), FranchiseAwardsTemplate.Build);
    private readonly WindowKind<LeagueLeadersWindow> leagueLeaders = new("LeagueLeaders", w => w.Init(), LeagueLeadersTemplate.Build);
    private readonly WindowKind<CareerStatsManager> careerStats = new("CareerStats", w => w.Init(), CareerStatsTemplate.Build);
    private readonly WindowKind<HallOfRecordsManager> hallOfRecords = new("HallOfRecords", w => w.Init(), HallOfRecordsTemplate.Build);
    private readonly WindowKind<FranchiseScheduleManager> franchiseSchedule = new("FranchiseSchedule", w => w.Init(), FranchiseScheduleTemplate.Build);

    public bool DoesInstanceExist_InjuryReport() => injuryReport.Exists;

    public InjuryReportManager? GetInstance_InjuryReport() => injuryReport.Get(this);

    public void DestroyInstance_InjuryReport() => injuryReport.Destroy(this);

    public bool DoesInstanceExist_FranchiseAwards() => franchiseAwards.Exists;

    public FranchiseAwardsManager? GetInstance_FranchiseAwards() => franchiseAwards.Get(this);

    public void DestroyInstance_FranchiseAwards() => franchiseAwards.Destroy(this);

    public bool DoesInstanceExist_LeagueLeaders() => leagueLeaders.Exists;

    public LeagueLeadersWindow? GetInstance_LeagueLeaders() => leagueLeaders.Get(this);

    public void DestroyInstance_LeagueLeaders() => leagueLeaders.Destroy(this);

    public bool DoesInstanceExist_CareerStats() => careerStats.Exists;

    public CareerStatsManager? GetInstance_CareerStats() => careerStats.Get(this);

    public void DestroyInstance_CareerStats() => careerStats.Destroy(this);

    public bool DoesInstanceExist_HallOfRecords() => hallOfRecords.Exists;

    public HallOfRecordsManager? GetInstance_HallOfRecords() => hallOfRecords.Get(this);

    public void DestroyInstance_HallOfRecords() => hallOfRecords.Destroy(this);

    public bool DoesInstanceExist_FranchiseSchedule() => franchiseSchedule.Exists;

    public FranchiseScheduleManager? GetInstance_FranchiseSchedule() => franchiseSchedule.Get(this);

    public void DestroyInstance_FranchiseSchedule() => franchiseSchedule.Destroy(this);
}
