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

    /// <summary>The game-setup screen's difficulty levels and quarter lengths, in its order.</summary>
    public static readonly string[] difficultyLevelOptions = { "ROOKIE", "PRO", "ALL-STAR", "HALL OF FAME" };
    public static readonly string[] quarterLengthOptions = { "3 MINUTES", "5 MINUTES", "10 MINUTES", "15 MINUTES" };

    public Button?[] left_Btns = Array.Empty<Button?>();
    public Button?[] right_Btns = Array.Empty<Button?>();
    public SGD_FranchiseData? franchiseData;
    public bool wereChangesMade;
    public bool useUnlimitedFunds, useSalaryCap, useInjuries, useFatigue;
    public PlayerPoolStrength freeAgentPoolStrength, draftPoolStrength;
    public ActivityStrength tradeOfferFrequency;
    public int offDifficultyIndex, defDifficultyIndex, quarterLengthIndex;

    public void Init()
    {
        InitRows();
        franchiseData = FranchiseManager.self?.franchiseData;
        wereChangesMade = false;
        LoadSettingsFromFranchiseData();
        for (int i = 0; i < left_Btns.Length; i++)
        {
            int row = i;
            left_Btns[i]?.OnClick.AddListener(() => Change(row, -1));
            right_Btns[i]?.OnClick.AddListener(() => Change(row, 1));
        }
    }

    public void LoadSettingsFromFranchiseData()
    {
        if (franchiseData is not { } f) return;
        useUnlimitedFunds = f.UnlimitedFunds;
        useSalaryCap = f.UsesSalaryCap;
        freeAgentPoolStrength = f.FreeAgentPoolStrength;
        draftPoolStrength = f.DraftPoolStrength;
        tradeOfferFrequency = f.TradeOfferFrequency;
        offDifficultyIndex = f.Difficulty_Offense;
        defDifficultyIndex = f.Difficulty_Defense;
        quarterLengthIndex = f.QuarterLength;
        useInjuries = f.UseInjuries;
        useFatigue = f.UseFatigue;
    }

    public void ShowWindow() => ShowRows();

    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.Alpha = 0f;
        }
        ControllerManagerTitle.self?.DeselectCurrentUIElement();
        GUIPrefabManager.instance?.DestroyInstance_FranchiseSettingsManager();
    }

    /// <summary>Back: writes the settings back only after a change, then the hub on its settings tab.</summary>
    public override void ReturnToPreviousMenu()
    {
        var manager = FranchiseManager.self;
        if (wereChangesMade && franchiseData is { } f)
        {
            f.SetLeagueRules(useUnlimitedFunds, useSalaryCap, freeAgentPoolStrength, draftPoolStrength, tradeOfferFrequency);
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
        wereChangesMade |= changed;
        return changed;
    }

    private bool Step(int row, int direction)
    {
        int value;
        switch (row)
        {
            case 0:
                useUnlimitedFunds = !useUnlimitedFunds;
                return true;
            case 1:
                useSalaryCap = !useSalaryCap;
                return true;
            case 2:
                value = (int)freeAgentPoolStrength;
                if (!StepWithin(ref value, direction, 1, 5)) return false;
                freeAgentPoolStrength = (PlayerPoolStrength)value;
                return true;
            case 3:
                value = (int)draftPoolStrength;
                if (!StepWithin(ref value, direction, 1, 5)) return false;
                draftPoolStrength = (PlayerPoolStrength)value;
                return true;
            case 4:
                value = (int)tradeOfferFrequency;
                if (!StepWithin(ref value, direction, 1, 5)) return false;
                tradeOfferFrequency = (ActivityStrength)value;
                return true;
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
        SetValue(0, OnOff(useUnlimitedFunds));
        SetValue(1, OnOff(useSalaryCap));
        SetValue(2, Common.EnumToString(freeAgentPoolStrength.ToString()));
        SetValue(3, Common.EnumToString(draftPoolStrength.ToString()));
        SetValue(4, Common.EnumToString(tradeOfferFrequency.ToString()));
        SetValue(5, ListEntry(difficultyLevelOptions, offDifficultyIndex));
        SetValue(6, ListEntry(difficultyLevelOptions, defDifficultyIndex));
        SetValue(7, ListEntry(quarterLengthOptions, quarterLengthIndex));
        SetValue(8, OnOff(useInjuries));
        SetValue(9, OnOff(useFatigue));
    }

    private static string ListEntry(string[] list, int index) => index >= 0 && index < list.Length ? list[index] : "";
}
