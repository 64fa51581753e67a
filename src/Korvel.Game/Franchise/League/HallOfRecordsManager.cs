/*
 * Runs the hall of records as one parent window over three tabbed record windows.
 * HallOfRecordsManager prepares the three in Init, shows its dashboard first, swaps the dashboard
 * for one record window on demand, and hands Back to whichever of them is visible. Each record
 * window maps tab numbers to filling methods: its Show methods pass an index to ShowTab, and its
 * FillTab override reads the same index to choose the data. Filling takes a record book from the
 * franchise data and pairs it with item rows through the layouts in RecordLayouts, which the
 * league and franchise windows share.
 */
using System.Globalization;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>
/// The hall of records: a dashboard leading to the franchise records (the user's history and franchise books), the
/// league's team records and its individual records. The statistics tab's records card opens it; Back steps from a
/// record window to the dashboard and from the dashboard to the statistics tab.
/// </summary>
public sealed class HallOfRecordsManager : HubWindow
{
    /// <summary>The bottom bar's pad button guide of the hall's dashboard.</summary>
    public const int ButtonGuide = 3;

    /// <summary>
    /// The template may leave these references unset; the code tests each for null before using it.
    /// </summary>
    public CanvasGroup? dashboard_CG;
    public Image? gradientBackground_Img;
    public Text? caption_Txt, title_Txt;
    public Button? firstSelection_Btn;
    public FranchiseRecordsManager? franchiseRecords;
    public TeamRecordsManager? teamRecords;
    public IndividualRecordsManager? individualRecords;

    /// <summary>
    /// Must run before a record window is opened: FranchiseRecordsManager.Init is where the user's
    /// team is captured, and its ShowWindow reads that team for the header.
    /// </summary>
    public void Init()
    {
        franchiseRecords?.Init();
        teamRecords?.Init();
        individualRecords?.Init();
    }

    public void ShowWindow()
    {
        SetShown(mainWindow_CG, true);
        var franchise = FranchiseManager.self;
        // Without a user team the gradient and both texts keep the colours they already have.
        if (gradientBackground_Img is not null && franchise?.userTeamData is { } user)
        {
            gradientBackground_Img.Color = user.GetPrimaryColor().WithAlpha(0.6f);
            // The gradient is drawn at 0.6 alpha, so the texts sit on a mix and not on the pure
            // team colour. This Lerp works out that mix: a channel of 0.1 in the backdrop and 0.8
            // in the team colour gives 0.1 + 0.7 × 0.6 = 0.52. The ink is then chosen against it.
            // The 0.6 here must stay equal to the alpha above.
            var seen = Color.Lerp(KorvelTheme.Backdrop, user.GetPrimaryColor(), 0.6f);
            caption_Txt?.InkOn(seen, 0.8f);
            title_Txt?.InkOn(seen);
        }
        franchise?.HideFranchiseTabs();
        FranchiseFrontEnd.ShowBottomBar();
        SetControllerButtonGuide(ButtonGuide);
        // Only pad users get a starting selection. The pattern rejects a null title manager, and
        // the extra test of title then applies that object's own truth conversion.
        if (firstSelection_Btn is not null && FranchiseManager.IsUsingController() && ControllerManagerTitle.self is { } title && title) title.SelectUIElement(firstSelection_Btn);
        ShowDashboard();
    }

    /// <summary>
    /// Closing is final for this instance, since it is destroyed and not just hidden. Code that
    /// runs after this call should go through the shared managers, as ReturnToPreviousMenu does,
    /// and not through this window's fields.
    /// </summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_HallOfRecords();
    }

    public void ShowDashboard() => Fade(dashboard_CG, true);

    public void HideDashboard() => Fade(dashboard_CG, false);

    /// <summary>
    /// Any alpha above zero counts, so a group at 0.05 is still visible. A missing group counts as
    /// hidden.
    /// </summary>
    public bool IsDashboardVisible() => dashboard_CG is { } group && group.Alpha > 0f;

    /// <summary>
    /// The three Open methods work alike: the dashboard goes out, then one record window comes in.
    /// They do not hide the other record windows, so they expect to be called from the dashboard.
    /// </summary>
    public void OpenFranchiseRecords()
    {
        HideDashboard();
        franchiseRecords?.ShowWindow();
    }

    public void OpenTeamRecords()
    {
        HideDashboard();
        teamRecords?.ShowWindow();
    }

    public void OpenIndividualRecords()
    {
        HideDashboard();
        individualRecords?.ShowWindow();
    }

    /// <summary>The first visible record window takes Back; with none, the hall closes onto the statistics tab.</summary>
    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        // The checks run in a fixed order and stop at the first match, so one Back press closes
        // one level. The hall itself closes only when none of the three is visible.
        if (franchiseRecords is not null && franchiseRecords.IsVisible()) franchiseRecords.ReturnToPreviousMenu();
        else if (teamRecords is not null && teamRecords.IsVisible()) teamRecords.ReturnToPreviousMenu();
        else if (individualRecords is not null && individualRecords.IsVisible()) individualRecords.ReturnToPreviousMenu();
        else
        {
            HideWindow();
            // ShowWindow hid the franchise tabs, so leaving the hall has to bring one back.
            FranchiseManager.self?.ShowStatisticsTab();
        }
    }
}

/// <summary>The league's team records: the team game and the team season books.</summary>
public sealed class TeamRecordsManager : RecordTabWindow
{
    /// <summary>
    /// Of the three record windows here, this one alone replaces the base class's button guide.
    /// </summary>
    protected override int ButtonGuide => TeamRecordsGuide;

    /// <summary>
    /// The rows start as empty arrays, not null, so Fill gets an array even when the template
    /// assigns none.
    /// </summary>
    public TeamRecordItem[] teamGameRecordItems_Off = Array.Empty<TeamRecordItem>();
    public TeamRecordItem[] teamGameRecordItems_Def = Array.Empty<TeamRecordItem>();
    public TeamRecordItem[] teamSeasonRecordItems_Off = Array.Empty<TeamRecordItem>();
    public TeamRecordItem[] teamSeasonRecordItems_WinsLosses = Array.Empty<TeamRecordItem>();
    public TeamRecordItem[] teamSeasonRecordItems_Def = Array.Empty<TeamRecordItem>();

    /// <summary>
    /// Tab 0 is the game book and tab 1 the season book. FillTab relies on the same numbers, so
    /// change them together.
    /// </summary>
    public void ShowTeamGameRecordsTab() => ShowTab(0);

    public void ShowTeamSeasonRecordsTab() => ShowTab(1);

    /// <summary>The bumpers show their tab even when it is already showing.</summary>
    public override void SelectNextTab() => ShowTab(1);

    /// <summary>
    /// With two tabs no index arithmetic is needed: previous is 0 and next is 1 from either tab,
    /// and neither wraps round.
    /// </summary>
    public override void SelectPreviousTab() => ShowTab(0);

    /// <summary>
    /// Without franchise data the book is null and is passed on as it is, so Fill decides what the
    /// rows show then. The other record-filling methods of these windows do the same.
    /// </summary>
    public void SetTeamGameRecordsData()
    {
        var book = franchiseData?.TeamGameRecords_League;
        RecordLayouts.Fill(teamGameRecordItems_Off, book, RecordLayouts.TeamGameOff);
        RecordLayouts.Fill(teamGameRecordItems_Def, book, RecordLayouts.TeamGameDef);
    }

    public void SetTeamSeasonRecordsData()
    {
        var book = franchiseData?.TeamSeasonRecords_League;
        RecordLayouts.Fill(teamSeasonRecordItems_Off, book, RecordLayouts.TeamSeasonOff);
        RecordLayouts.Fill(teamSeasonRecordItems_WinsLosses, book, RecordLayouts.TeamSeasonWinsLosses);
        RecordLayouts.Fill(teamSeasonRecordItems_Def, book, RecordLayouts.TeamSeasonDef);
    }

    protected override void FillTab(int index)
    {
        if (index == 0) SetTeamGameRecordsData();
        else SetTeamSeasonRecordsData();
    }
}

/// <summary>The league's individual records: the game, season and career books.</summary>
public sealed class IndividualRecordsManager : RecordTabWindow
{
    public IndividualRecordItem[] individualGameRecordItems_Off = Array.Empty<IndividualRecordItem>();
    public IndividualRecordItem[] individualGameRecordItems_Def = Array.Empty<IndividualRecordItem>();
    public IndividualRecordItem[] individualGameRecordItems_Spc = Array.Empty<IndividualRecordItem>();
    public IndividualRecordItem[] individualSeasonRecordItems_Off = Array.Empty<IndividualRecordItem>();
    public IndividualRecordItem[] individualSeasonRecordItems_Def = Array.Empty<IndividualRecordItem>();
    public IndividualRecordItem[] individualSeasonRecordItems_Spc = Array.Empty<IndividualRecordItem>();
    /// <summary>
    /// Career rows have their own item type, while the game and season rows share one.
    /// </summary>
    public IndividualCareerRecordItem[] individualCareerRecordItems_Off = Array.Empty<IndividualCareerRecordItem>();
    public IndividualCareerRecordItem[] individualCareerRecordItems_Def = Array.Empty<IndividualCareerRecordItem>();
    public IndividualCareerRecordItem[] individualCareerRecordItems_Spc = Array.Empty<IndividualCareerRecordItem>();

    /// <summary>
    /// The indexes 0, 1 and 2 stand for game, season and career, here, in the visibility tests and
    /// in FillTab.
    /// </summary>
    public void ShowIndividualGameRecordsTab() => ShowTab(0);

    public void ShowIndividualSeasonRecordsTab() => ShowTab(1);

    public void ShowIndividualCareerRecordsTab() => ShowTab(2);

    /// <summary>
    /// These tests compare the tab index only; they do not tell whether the window itself is on
    /// screen.
    /// </summary>
    public bool IsIndividualGameRecordsTabVisible() => tabSectionIndex == 0;

    public bool IsIndividualSeasonRecordsTabVisible() => tabSectionIndex == 1;

    public bool IsIndividualCareerRecordsTabVisible() => tabSectionIndex == 2;

    public void SetIndividualGameRecordsData()
    {
        var book = franchiseData?.IndividualGameRecords_League;
        RecordLayouts.Fill(individualGameRecordItems_Off, book, RecordLayouts.IndividualGameOff);
        // The defensive layout is one and the same for game, season and career, in the league
        // books and the franchise books alike, so a change to it reaches six sets of rows.
        RecordLayouts.Fill(individualGameRecordItems_Def, book, RecordLayouts.IndividualDef);
        RecordLayouts.Fill(individualGameRecordItems_Spc, book, RecordLayouts.IndividualGameSpc);
    }

    public void SetIndividualSeasonRecordsData()
    {
        var book = franchiseData?.IndividualSeasonRecords_League;
        RecordLayouts.Fill(individualSeasonRecordItems_Off, book, RecordLayouts.IndividualSeasonOff);
        RecordLayouts.Fill(individualSeasonRecordItems_Def, book, RecordLayouts.IndividualDef);
        RecordLayouts.Fill(individualSeasonRecordItems_Spc, book, RecordLayouts.IndividualSeasonSpc);
    }

    public void SetIndividualCareerRecordsData()
    {
        var book = franchiseData?.IndividualCareerRecords_League;
        RecordLayouts.Fill(individualCareerRecordItems_Off, book, RecordLayouts.IndividualCareerOff);
        RecordLayouts.Fill(individualCareerRecordItems_Def, book, RecordLayouts.IndividualDef);
        // Career special rows use the season layout; only the game book has a special layout of
        // its own.
        RecordLayouts.Fill(individualCareerRecordItems_Spc, book, RecordLayouts.IndividualSeasonSpc);
    }

    /// <summary>
    /// Any index other than 0 or 1 fills the career tab.
    /// </summary>
    protected override void FillTab(int index)
    {
        if (index == 0) SetIndividualGameRecordsData();
        else if (index == 1) SetIndividualSeasonRecordsData();
        else SetIndividualCareerRecordsData();
    }
}

/// <summary>The user's franchise: its history (titles, seasons in each tier, the win ring, records and yards) and the four franchise books.</summary>
public sealed class FranchiseRecordsManager : RecordTabWindow
{
    public Text? teamCity_Txt, teamName_Txt;
    public Image? teamLogo_Img;
    /// <summary>
    /// SetTeamHistoryData switches these by the franchise's mode: the first and third show with the
    /// tier system, the second without it.
    /// </summary>
    public GameObject? tierChampionships_GO, korvelBowls_GO, seasonsInTier_GO;
    public Text? tier1Championships_Txt, tier2Championships_Txt, tier3Championships_Txt, korvelBowls_Txt;
    public Image? tier1Bar_Img, tier2Bar_Img, tier3Bar_Img;
    public Text? seasonsInTier1_Txt, seasonsInTier2_Txt, seasonsInTier3_Txt;
    public CircularStatDisplay? winPercentage;
    public Text? overallRecord_Txt, bestSeasonRecord_Txt, highestTotalYards_Txt, highestPassYards_Txt, highestRushYards_Txt;
    public Text? lowestTotalYards_Txt, lowestPassYards_Txt, lowestRushYards_Txt;
    public FranchiseTeamRecordItem[] teamSeasonRecordItems_Off = Array.Empty<FranchiseTeamRecordItem>();
    public FranchiseTeamRecordItem[] teamSeasonRecordItems_WinsLosses = Array.Empty<FranchiseTeamRecordItem>();
    public FranchiseTeamRecordItem[] teamSeasonRecordItems_Def = Array.Empty<FranchiseTeamRecordItem>();
    public FranchiseIndividualRecordItem[] individualGameRecordItems_Off = Array.Empty<FranchiseIndividualRecordItem>();
    public FranchiseIndividualRecordItem[] individualGameRecordItems_Def = Array.Empty<FranchiseIndividualRecordItem>();
    public FranchiseIndividualRecordItem[] individualGameRecordItems_Spc = Array.Empty<FranchiseIndividualRecordItem>();
    public FranchiseIndividualRecordItem[] individualSeasonRecordItems_Off = Array.Empty<FranchiseIndividualRecordItem>();
    public FranchiseIndividualRecordItem[] individualSeasonRecordItems_Def = Array.Empty<FranchiseIndividualRecordItem>();
    public FranchiseIndividualRecordItem[] individualSeasonRecordItems_Spc = Array.Empty<FranchiseIndividualRecordItem>();
    public FranchiseIndividualCareerRecordItem[] individualCareerRecordItems_Off = Array.Empty<FranchiseIndividualCareerRecordItem>();
    public FranchiseIndividualCareerRecordItem[] individualCareerRecordItems_Def = Array.Empty<FranchiseIndividualCareerRecordItem>();
    public FranchiseIndividualCareerRecordItem[] individualCareerRecordItems_Spc = Array.Empty<FranchiseIndividualCareerRecordItem>();
    /// <summary>
    /// Taken once in Init and not refreshed by ShowWindow, so a change of the user's team needs
    /// another Init to reach the header.
    /// </summary>
    public TeamData? userTeamData;

    public override void Init()
    {
        base.Init();
        userTeamData = FranchiseManager.self?.userTeamData;
    }

    public override void ShowWindow()
    {
        // The header is filled before the base class shows the window. With no team it keeps
        // whatever the template put there.
        if (userTeamData is { } team)
        {
            // The large logo is preferred; the medium one steps in when the team has none.
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = team.GetLargeLogo() ?? TeamLogoImages.Medium(team);
            if (teamCity_Txt is not null) teamCity_Txt.Value = team.GetCity();
            if (teamName_Txt is not null) teamName_Txt.Value = team.GetName();
        }
        base.ShowWindow();
        FranchiseFrontEnd.ShowGradientCover();
    }

    /// <summary>
    /// The five tabs are numbered 0 to 4 in this order, and the visibility tests and the switch in
    /// FillTab depend on it.
    /// </summary>
    public void ShowTeamHistoryTab() => ShowTab(0);

    public void ShowTeamSeasonRecordsTab() => ShowTab(1);

    public void ShowIndividualGameRecordsTab() => ShowTab(2);

    public void ShowIndividualSeasonRecordsTab() => ShowTab(3);

    public void ShowIndividualCareerRecordsTab() => ShowTab(4);

    public bool IsTeamHistoryTabVisible() => tabSectionIndex == 0;

    public bool IsTeamSeasonRecordsTabVisible() => tabSectionIndex == 1;

    public bool IsIndividualGameRecordsTabVisible() => tabSectionIndex == 2;

    public bool IsIndividualSeasonRecordsTabVisible() => tabSectionIndex == 3;

    public bool IsIndividualCareerRecordsTabVisible() => tabSectionIndex == 4;

    /// <summary>The share of seasons in a tier: its count over the seasons so far, the running one included.</summary>
    public static float TierShare(int seasonsInTier, int seasonNumber) => (float)seasonsInTier / (seasonNumber + 1);

    /// <summary>
    /// Exact halves round to the even number: a share of 0.125 gives "12%" and 0.375 gives "38%".
    /// Each share is rounded alone, so three tiers of one third each read 33% and add up to 99.
    /// </summary>
    public static string ShareText(float share) => ((int)MathF.Round(share * 100f, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>The all-time win percentage as ".625" ("1.00" with no loss, ".000" with no game) and the ring's fill, empty with no game.</summary>
    public static (string Text, float Fill) WinPercentage(int wins, int losses)
    {
        // This test has to come first. With no game played, losses are also zero, and the next
        // line would report a perfect record.
        if (wins + losses == 0) return (".000", 0f);
        // A share of 1 would format as "1.000" and lose its first character below, reading ".000",
        // so the unbeaten case returns its own text.
        if (losses == 0) return ("1.00", 1f);
        float share = (float)wins / (wins + losses);
        // Dropping the first character removes the leading zero: 10 wins and 6 losses give 0.625,
        // shown as ".625", while the ring is filled with the unrounded share.
        return (share.ToString("F3", CultureInfo.InvariantCulture).Substring(1), share);
    }

    public void SetTeamHistoryData()
    {
        // Without franchise data nothing on the tab is touched, so the earlier texts stay.
        if (franchiseData is not { } f) return;
        // The tier panels and the bowl panel exclude each other. The texts of both are still set
        // below, including those in the hidden panels.
        tierChampionships_GO?.SetActive(f.UsesTierSystem);
        seasonsInTier_GO?.SetActive(f.UsesTierSystem);
        korvelBowls_GO?.SetActive(!f.UsesTierSystem);
        Set(tier1Championships_Txt, Number(f.tier1Championships));
        Set(tier2Championships_Txt, Number(f.tier2Championships));
        Set(tier3Championships_Txt, Number(f.tier3Championships));
        Set(korvelBowls_Txt, Number(f.korvelBowls));
        // Season numbers count from zero, hence the added one in TierShare, which also keeps the
        // divisor at 1 in the first season. With seasonNumber 4 and two seasons in the tier, the
        // share is 2 / 5, so the bar fills to 0.4 and the text reads "40%".
        Bar(tier1Bar_Img, seasonsInTier1_Txt, TierShare(f.seasonsInTier1, f.seasonNumber));
        Bar(tier2Bar_Img, seasonsInTier2_Txt, TierShare(f.seasonsInTier2, f.seasonNumber));
        Bar(tier3Bar_Img, seasonsInTier3_Txt, TierShare(f.seasonsInTier3, f.seasonNumber));
        int w = f.allTimeWins, l = f.allTimeLosses;
        var (text, fill) = WinPercentage(w, l);
        winPercentage?.SetDirect("WIN %", text, "", fill);
        Set(overallRecord_Txt, Number(w) + "-" + Number(l));
        Set(bestSeasonRecord_Txt, Number(f.bestSeason_Wins) + "-" + Number(f.bestSeason_Losses));
        Set(highestTotalYards_Txt, Number(f.mostTotalYards));
        Set(highestPassYards_Txt, Number(f.mostPassYards));
        Set(highestRushYards_Txt, Number(f.mostRushYards));
        // Before the first win or loss there is no lowest game to report, so these three show "0"
        // in place of the stored values. The highest figures above are shown as stored.
        bool none = w + l == 0;
        Set(lowestTotalYards_Txt, none ? "0" : Number(f.lowestTotalYards));
        Set(lowestPassYards_Txt, none ? "0" : Number(f.lowestPassYards));
        Set(lowestRushYards_Txt, none ? "0" : Number(f.lowestRushYards));
    }

    /// <summary>
    /// Bar and text come from the same share, the bar unrounded and the text as a whole percentage.
    /// A missing image does not stop the text from being set.
    /// </summary>
    private static void Bar(Image? bar, Text? text, float share)
    {
        if (bar is not null) bar.FillAmount = share;
        Set(text, ShareText(share));
    }

    /// <summary>
    /// Uses the same layouts as TeamRecordsManager but reads the franchise's own book, so a layout
    /// change must suit both windows' rows.
    /// </summary>
    public void SetTeamSeasonRecordsData()
    {
        var book = franchiseData?.TeamSeasonRecords_Franchise;
        RecordLayouts.Fill(teamSeasonRecordItems_Off, book, RecordLayouts.TeamSeasonOff);
        RecordLayouts.Fill(teamSeasonRecordItems_WinsLosses, book, RecordLayouts.TeamSeasonWinsLosses);
        RecordLayouts.Fill(teamSeasonRecordItems_Def, book, RecordLayouts.TeamSeasonDef);
    }

    public void SetIndividualGameRecordsData()
    {
        var book = franchiseData?.IndividualGameRecords_Franchise;
        RecordLayouts.Fill(individualGameRecordItems_Off, book, RecordLayouts.IndividualGameOff);
        RecordLayouts.Fill(individualGameRecordItems_Def, book, RecordLayouts.IndividualDef);
        RecordLayouts.Fill(individualGameRecordItems_Spc, book, RecordLayouts.IndividualGameSpc);
    }

    public void SetIndividualSeasonRecordsData()
    {
        var book = franchiseData?.IndividualSeasonRecords_Franchise;
        RecordLayouts.Fill(individualSeasonRecordItems_Off, book, RecordLayouts.IndividualSeasonOff);
        RecordLayouts.Fill(individualSeasonRecordItems_Def, book, RecordLayouts.IndividualDef);
        RecordLayouts.Fill(individualSeasonRecordItems_Spc, book, RecordLayouts.IndividualSeasonSpc);
    }

    /// <summary>
    /// Mirrors the league's career tab: the same three layouts, with the book and the item type
    /// being the franchise's.
    /// </summary>
    public void SetIndividualCareerRecordsData()
    {
        var book = franchiseData?.IndividualCareerRecords_Franchise;
        RecordLayouts.Fill(individualCareerRecordItems_Off, book, RecordLayouts.IndividualCareerOff);
        RecordLayouts.Fill(individualCareerRecordItems_Def, book, RecordLayouts.IndividualDef);
        RecordLayouts.Fill(individualCareerRecordItems_Spc, book, RecordLayouts.IndividualSeasonSpc);
    }

    protected override void FillTab(int index)
    {
        switch (index)
        {
            case 0: SetTeamHistoryData(); break;
            case 1: SetTeamSeasonRecordsData(); break;
            case 2: SetIndividualGameRecordsData(); break;
            case 3: SetIndividualSeasonRecordsData(); break;
            // The default stands for tab 4, and any unexpected index also ends up on the career
            // records.
            default: SetIndividualCareerRecordsData(); break;
        }
    }

    /// <summary>
    /// The invariant culture keeps digits and the minus sign the same whatever the player's
    /// regional settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A text the template did not provide is skipped, so callers need no null checks of their own.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }
}
