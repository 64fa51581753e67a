/*
 * Collects the options of a new league and builds its record from them. Init sets the defaults and
 * wires the buttons, StepRow changes the fields, and SetOptionDisplayValues shows them along with
 * a description of the chosen size. The choices stay in this window until CreateFranchise starts a
 * routine that makes the record, hands it to the store and FranchiseManager, fills it and opens
 * the team assignment. The home team comes from NewFranchiseChoice, which must be set before
 * Create is used.
 */
using ControllerSupport;
using System.Collections;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The league options of a new franchise (format and size, random rosters, unlimited funds, random tier placement,
/// salary cap, pool strengths and trade offers); Create makes the record, sets up the league and places the teams,
/// then hands over to the team assignment.
/// </summary>
public sealed class FranchiseSetupManager : OptionRows
{
    /// <summary>
    /// The option rows take 0 to 8, so the create button follows them as row 9 and has no entry in
    /// RowTitles.
    /// </summary>
    public const int CreateRow = 9;
    public static readonly int[] leagueSizes_NFL = { 8, 16, 24, 32 };
    /// <summary>
    /// Both size tables are read with leagueSizeIndex, so they need the same length. Changing the
    /// format keeps the position, not the count: index 1 means 16 teams in one table and 24 in this
    /// one.
    /// </summary>
    public static readonly int[] leagueSizes_Tier = { 18, 24, 30, 36 };

    public Text? leagueSizeAdditionalInformation_Txt;
    public Korvel.Engine.UI.Button?[] left_Btns = Array.Empty<Korvel.Engine.UI.Button?>();
    public Korvel.Engine.UI.Button?[] right_Btns = Array.Empty<Korvel.Engine.UI.Button?>();
    public Korvel.Engine.UI.Button? create_Btn;

    public bool usesTierSystem;
    public int leagueSizeIndex = 3;
    public bool randomRosters, randomTierPlacement;
    public const int RandomTierPlacementRow = 4;
    public readonly LeagueRuleRows leagueRules = new();

    // The rows that are league rules, among the set-up's own.
    private static readonly (int row, LeagueRule rule)[] leagueRuleRows =
    {
        (3, LeagueRule.UnlimitedFunds), (5, LeagueRule.SalaryCap), (6, LeagueRule.FreeAgentPool), (7, LeagueRule.DraftPool), (8, LeagueRule.TradeOffers),
    };

    /// <summary>The rows' titles, the league rules among them.</summary>
    public static readonly string[] RowTitles =
    {
        "LEAGUE CONFIGURATION", "LEAGUE SIZE", "RANDOM TEAM ROSTERS", LeagueRuleRows.Title(LeagueRule.UnlimitedFunds), "RANDOM TIER PLACEMENT",
        LeagueRuleRows.Title(LeagueRule.SalaryCap), LeagueRuleRows.Title(LeagueRule.FreeAgentPool), LeagueRuleRows.Title(LeagueRule.DraftPool),
        LeagueRuleRows.Title(LeagueRule.TradeOffers),
    };

    public int NumberOfTeamsInLeague => (usesTierSystem ? leagueSizes_Tier : leagueSizes_NFL)[leagueSizeIndex];

    public void Init()
    {
        InitRows();
        SetDefaultSettings();
        for (int i = 0; i < left_Btns.Length; i++)
        {
            int row = i;
            left_Btns[i]?.OnClick.AddListener(() => Change(row, -1));
            right_Btns[i]?.OnClick.AddListener(() => Change(row, 1));
        }
        create_Btn?.OnClick.AddListener(CreateFranchise);
    }

    public void SetDefaultSettings()
    {
        usesTierSystem = false;
        // Index 3 with the tier system off gives 32 teams.
        leagueSizeIndex = 3;
        randomRosters = randomTierPlacement = false;
        leagueRules.SetDefaults();
    }

    public void ShowWindow() => ShowRows();

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        GUIPrefabManager.instance?.DestroyInstance_FranchiseSetup();
    }

    /// <summary>
    /// Nothing picked here reaches a record on the way back.
    /// </summary>
    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        GUIPrefabManager.instance?.GetInstance_FranchiseTeamSelect()?.ShowWindow();
        HideWindow();
    }

    protected override bool IsSteppingRow(int row) => row != CreateRow;

    protected override bool StepRow(int row, int direction)
    {
        // Rule rows are looked up in the table first because they are not contiguous: 3 and 5 to 8
        // are rules, while row 4 belongs to the switch below.
        foreach (var (ruleRow, rule) in leagueRuleRows)
            if (ruleRow == row) return leagueRules.Step(rule, direction);
        switch (row)
        {
            case 0:
                usesTierSystem = !usesTierSystem;
                return true;
            case 1:
                return StepWithin(ref leagueSizeIndex, direction, 0, leagueSizes_NFL.Length - 1);
            case 2:
                randomRosters = !randomRosters;
                return true;
            case RandomTierPlacementRow:
                randomTierPlacement = !randomTierPlacement;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The size text and its description depend on the format as well as the index, so toggling row
    /// 0 at index 3 turns 32 TEAMS into 36 TEAMS without a step on row 1.
    /// </summary>
    protected override void SetOptionDisplayValues()
    {
        SetValue(0, usesTierSystem ? "TIER SYSTEM" : "AMERICAN");
        SetValue(1, NumberOfTeamsInLeague + " TEAMS");
        SetValue(2, OnOff(randomRosters));
        SetValue(RandomTierPlacementRow, OnOff(randomTierPlacement));
        foreach (var (row, rule) in leagueRuleRows) SetValue(row, leagueRules.Display(rule));
        if (leagueSizeAdditionalInformation_Txt is not null) leagueSizeAdditionalInformation_Txt.Value = SizeDescription(usesTierSystem, NumberOfTeamsInLeague);
    }

    /// <summary>The lines under the size row that describe the league.</summary>
    public static string SizeDescription(bool tierLeague, int teams)
    {
        if (tierLeague)
        {
            // For 24 teams this gives 8 in each tier and 12 weeks. The division leaves no
            // remainder because the tier sizes are multiples of 3, and 36 takes the default of 16
            // weeks.
            int weeks = teams switch { 18 => 10, 24 => 12, 30 => 14, _ => 16 };
            return "3 Tiers with " + teams / 3 + " teams in each tier.\n" + weeks + " Week season";
        }
        // The same count reads differently here: 24 teams play 14 weeks, against 12 with tiers.
        // The default case serves 32.
        return teams switch
        {
            8 => "2 Divisions\n4 Teams in each division.\nAll 8 teams make the playoffs\n10 Week season",
            16 => "2 Conferences\n2 Divisions in each conference\n4 Teams in each division\n4 Teams from each conference make the playoffs\n12 Week season",
            24 => "2 Conferences\n3 Divisions in each conference\n4 Teams in each division\n7 Teams from each conference make the playoffs\nTop seed gets a first round bye\n14 Week season",
            _ => "2 Conferences\n4 Divisions in each conference\n4 Teams in each division\n7 Teams from each conference make the playoffs\nTop seed gets a first round bye\n16 Week season",
        };
    }

    public override void ManageControllerInput()
    {
        // Rows step with left and right; only the create row takes Enter, so a press meant for a row creates nothing.
        if (selectedIndex == CreateRow && UserManager.Action1WasPressed(Player.One))
        {
            CreateFranchise();
            // Returning keeps the base class from handling the same press after creation has
            // started.
            return;
        }
        base.ManageControllerInput();
    }

    public void CreateFranchise()
    {
        FranchiseFrontEnd.ShowLoading("CREATING FRANCHISE");
        StartRoutine(CreateFranchise_Continue());
    }

    private IEnumerator CreateFranchise_Continue()
    {
        // Waiting one frame lets the loading screen appear before the set-up, which then runs to
        // its end without another pause.
        yield return null;
        var record = new SGD_FranchiseData(SavedGameManager.FranchiseDataFileName);
        // The store and the manager are handed the same object before it is filled, so the league
        // and rules written below go into the record they were given.
        if (SavedGameManager.self is { } store && store) store.franchiseData = record;
        FranchiseManager.self?.AdoptNewFranchise(record);
        record.SetupLeague(NewFranchiseChoice.homeID, usesTierSystem, NumberOfTeamsInLeague);
        leagueRules.WriteTo(record);
        // Teams are rated through TeamDataCache by ID, not through the new record's own team
        // objects.
        record.AssignTeamsToConferences(randomTierPlacement, id => TeamDataCache.GetTeam(id).GetTeamRating_OVR());
        GUIPrefabManager.instance?.GetInstance_FranchiseTeamAssignment()?.ShowWindow(randomRosters, record);
        FranchiseFrontEnd.HideLoading();
        // Hiding comes last because it asks for this window's instance to be destroyed, and that
        // instance is running the routine.
        HideWindow();
    }
}
