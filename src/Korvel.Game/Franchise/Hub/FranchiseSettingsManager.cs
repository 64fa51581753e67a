/*
 * Lets the player change the open franchise's rules and match settings row by row. Init fetches
 * the record from FranchiseManager, copies its values here and ties the arrow buttons to row
 * steps. StepRow then changes the copies, and SetOptionDisplayValues turns them into row text.
 * ReturnToPreviousMenu does the writing back, so calling HideWindow alone drops the edits. A row
 * number picks the title, the button pair, the case in Step and the displayed value, so these must
 * keep the same order.
 */
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The running franchise's league rules and match settings. It edits copies and writes all ten back into the
/// record only when it is left after a change, then marks the franchise for saving.
/// </summary>
public sealed class FranchiseSettingsManager : OptionRows
{
    public const int RowCount = 10;
    /// <summary>
    /// Rows 0 to 4 are cast straight to LeagueRule, both when stepping and when displaying, so the
    /// enum's values must follow the order of the titles.
    /// </summary>
    public const int LeagueRuleCount = 5;

    /// <summary>The rows' titles: the league rules, then the match settings.</summary>
    public static readonly string[] RowTitles =
    {
        LeagueRuleRows.Title(LeagueRule.UnlimitedFunds), LeagueRuleRows.Title(LeagueRule.SalaryCap), LeagueRuleRows.Title(LeagueRule.FreeAgentPool),
        LeagueRuleRows.Title(LeagueRule.DraftPool), LeagueRuleRows.Title(LeagueRule.TradeOffers), "OFFENSIVE DIFFICULTY", "DEFENSIVE DIFFICULTY",
        "QUARTER LENGTH", "INJURIES", "FATIGUE",
    };

    /// <summary>The game-setup screen's difficulty levels and quarter lengths, in its order.</summary>
    public static readonly string[] difficultyLevelOptions = { "ROOKIE", "PRO", "ALL-STAR", "HALL OF FAME" };
    public static readonly string[] quarterLengthOptions = { "3 MINUTES", "5 MINUTES", "10 MINUTES", "15 MINUTES" };

    public Button?[] left_Btns = Array.Empty<Button?>();
    public Button?[] right_Btns = Array.Empty<Button?>();
    public SGD_FranchiseData? franchiseData;
    public bool wereChangesMade;
    public readonly LeagueRuleRows leagueRules = new();
    public bool useInjuries, useFatigue;
    public int offDifficultyIndex, defDifficultyIndex, quarterLengthIndex;

    public void Init()
    {
        InitRows();
        franchiseData = FranchiseManager.self?.franchiseData;
        wereChangesMade = false;
        LoadSettingsFromFranchiseData();
        for (int i = 0; i < left_Btns.Length; i++)
        {
            // The lambdas need a copy per pass: a for loop shares one i, so without it a click
            // would use the final count as its row.
            int row = i;
            left_Btns[i]?.OnClick.AddListener(() => Change(row, -1));
            right_Btns[i]?.OnClick.AddListener(() => Change(row, 1));
        }
    }

    public void LoadSettingsFromFranchiseData()
    {
        // With no record the fields keep their present values, and the same null makes
        // ReturnToPreviousMenu skip its write.
        if (franchiseData is not { } f) return;
        leagueRules.LoadFrom(f);
        offDifficultyIndex = f.Difficulty_Offense;
        defDifficultyIndex = f.Difficulty_Defense;
        quarterLengthIndex = f.QuarterLength;
        useInjuries = f.UseInjuries;
        useFatigue = f.UseFatigue;
    }

    public void ShowWindow() => ShowRows();

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        GUIPrefabManager.instance?.DestroyInstance_FranchiseSettingsManager();
    }

    /// <summary>Back: writes the settings back only after a change, then the hub on its settings tab.</summary>
    public override void ReturnToPreviousMenu()
    {
        var manager = FranchiseManager.self;
        // The flag says that a step took effect, not that the values differ: PRO to ALL-STAR and
        // back still writes and marks the franchise for saving. The write comes before
        // SetWindowData below, so the hub is refreshed after the record has changed.
        if (wereChangesMade && franchiseData is { } f)
        {
            leagueRules.WriteTo(f);
            f.SetMatchSettings(offDifficultyIndex, defDifficultyIndex, quarterLengthIndex, useInjuries, useFatigue);
            manager?.SetFranchiseNeedsToSave(true);
        }
        HideWindow();
        manager?.franchiseTabsManager?.SetWindowData();
        manager?.ShowSettingsTab();
    }

    protected override bool StepRow(int row, int direction)
    {
        bool changed = Step(row, direction);
        // Or-ing keeps an earlier change on record when a later step reports false.
        wereChangesMade |= changed;
        return changed;
    }

    // The league rules come first, in their own order; the match settings follow.
    private bool Step(int row, int direction)
    {
        if (row < LeagueRuleCount) return leagueRules.Step((LeagueRule)row, direction);
        switch (row)
        {
            case 5:
                return StepWithin(ref offDifficultyIndex, direction, 0, difficultyLevelOptions.Length - 1);
            case 6:
                return StepWithin(ref defDifficultyIndex, direction, 0, difficultyLevelOptions.Length - 1);
            case 7:
                return StepWithin(ref quarterLengthIndex, direction, 0, quarterLengthOptions.Length - 1);
            case 8:
                useInjuries = !useInjuries;
                return true;
            case 9:
                useFatigue = !useFatigue;
                return true;
            default:
                return false;
        }
    }

    protected override void SetOptionDisplayValues()
    {
        for (int row = 0; row < LeagueRuleCount; row++) SetValue(row, leagueRules.Display((LeagueRule)row));
        SetValue(5, ListEntry(difficultyLevelOptions, offDifficultyIndex));
        SetValue(6, ListEntry(difficultyLevelOptions, defDifficultyIndex));
        SetValue(7, ListEntry(quarterLengthOptions, quarterLengthIndex));
        SetValue(8, OnOff(useInjuries));
        SetValue(9, OnOff(useFatigue));
    }

    /// <summary>
    /// Indices are copied from the record without a range check, so a stored 4 in a list of four
    /// gives empty text here instead of an exception.
    /// </summary>
    private static string ListEntry(string[] list, int index) => index >= 0 && index < list.Length ? list[index] : "";
}
