/*
 * Runs the window where the user spreads a week's practice points over the drills, by pointer or
 * by pad. Init has to come before ShowWindow: it fetches the franchise data and sets the static
 * parent through which the slots reach this window. ShowWindow then works out the coach
 * multiplier, the total and the points left, in that order. A slot's change flows through SetValue
 * into SetDrillValue and so into the plan, while the slot itself adjusts the points left. The
 * value of selectedIndex decides whether input goes to the dial or to a drill, and wereChangesMade
 * decides whether leaving marks the franchise for saving.
 */
using System.Collections;
using System.Globalization;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Practice;

// The practice window: the intensity dial and the twelve drills' shares of the week's points. Drill values go into
// the plan as they change; the intensity is written back on leaving.
public sealed partial class PracticeStrategyManager
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 3;

    /// <summary>
    /// Set by a change of intensity and by a drill change made with autoSave; tested when the
    /// window is left.
    /// </summary>
    public static bool wereChangesMade;

    public Image? gradientBackground_Img, teamLogo_Img;
    public Text? practiceIntensity_Txt, practicePoints_Txt;
    public RectTransform? intensityIndicator_Trans;
    public Button? practiceIntensity_Btn;
    public PracticeDrillSlot?[] practiceDrillSlots = [];
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public TeamData? userTeamData;
    /// <summary>
    /// A selectedIndex of -1 means the dial, otherwise it is a position in practiceDrillSlots.
    /// practicePointsRemaining is the total less the points in the plan, and the slots keep it so
    /// one point at a time.
    /// </summary>
    public int selectedIndex = -1, practiceIntensityIndex, totalPracticePoints, practicePointsRemaining;
    public float practicePointsMultiplier = 1f;
    public bool allowControllerInput = true;

    internal static void ResetStatics() => wereChangesMade = false;

    public void Init()
    {
        franchise = FranchiseManager.self;
        // Data already assigned is kept, so a caller can supply its own franchise data and team
        // before Init.
        franchiseData ??= franchise?.franchiseData;
        userTeamData ??= franchiseData?.FindTeamData(franchiseData.UserTeamID);
        PracticeDrillSlot.parent = this;
        // Without franchise data the dial starts at 2, NORMAL.
        practiceIntensityIndex = franchiseData?.practiceStrategy_Index ?? 2;
        wereChangesMade = false;
    }

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        allowControllerInput = true;
        if (userTeamData is not null)
        {
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = userTeamData.GetPrimaryColor();
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(userTeamData);
        }
        // The multiplier goes first because SetInitalPracticeValues computes the week's total from
        // it.
        CalculatePracticePointsMultiplier();
        SetInitalPracticeValues();
        SelectPracticeIntensity();
    }

    public void HideWindow() => GUIPrefabManager.instance?.DestroyInstance_PracticeStrategy();

    public void CalculatePracticePointsMultiplier() => practicePointsMultiplier = PracticePointsMultiplier(userTeamData);

    public void SetInitalPracticeValues()
    {
        SetPracticeIntensity(practiceIntensityIndex);
        // A missing plan is shown as twelve zeros.
        var plan = franchiseData?.practiceStrategy_Current ?? new int[Drills];
        for (int i = 0; i < practiceDrillSlots.Length; i++)
        {
            // The index must be set before the value, since SetValue writes to the plan at the
            // slot's drillIndex; the other way round, a value would land on the wrong drill.
            practiceDrillSlots[i]?.SetDrillIndex(i);
            // Passing false keeps this first fill from counting as a change by the user.
            practiceDrillSlots[i]?.SetValue(i < plan.Length ? plan[i] : 0, false);
        }
        SetTotalPracticePoints();
        practicePointsRemaining = totalPracticePoints - GetPracticePointsSpent();
        SetPracticePointsText();
    }

    public void SetPracticeIntensity(int value)
    {
        // The clamp keeps the index valid for practiceIntensityWords, whatever was stored.
        practiceIntensityIndex = Math.Clamp(value, 0, MaxIntensity);
        if (practiceIntensity_Txt is not null) practiceIntensity_Txt.Value = practiceIntensityWords[practiceIntensityIndex];
        // The needle turns 30 degrees a level: 60 for NONE, 0 for NORMAL and -60 for EXTREME, the
        // same angles at which the template places the words.
        if (intensityIndicator_Trans is not null) intensityIndicator_Trans.LocalRotationZ = 60f - 30f * practiceIntensityIndex;
    }

    /// <summary>
    /// With one badge coach (1.15) and HEAVY (3), this is 1.15 * 24 = 27.6 before rounding.
    /// </summary>
    public void SetTotalPracticePoints() => totalPracticePoints = TotalPracticePoints(practicePointsMultiplier, practiceIntensityIndex);

    public int GetPracticePointsSpent() => PointsSpent(franchiseData?.practiceStrategy_Current);

    public void SetPracticePointsText()
    {
        if (practicePoints_Txt is not null) practicePoints_Txt.Value = practicePointsRemaining.ToString(CultureInfo.InvariantCulture) + "/" + totalPracticePoints.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Raising the intensity keeps the plan and adds free points.</summary>
    public void IncreasePracticeIntensity()
    {
        if (practiceIntensityIndex >= MaxIntensity) return;
        SetPracticeIntensity(practiceIntensityIndex + 1);
        SetTotalPracticePoints();
        // Counted afresh from the plan: with no badge coach and 10 points spent, going from NORMAL
        // to HEAVY lifts the total from 16 to 24 and the points left from 6 to 14.
        practicePointsRemaining = totalPracticePoints - GetPracticePointsSpent();
        SetPracticePointsText();
        wereChangesMade = true;
    }

    /// <summary>Lowering it empties the plan.</summary>
    public void DecreasePracticeIntensity()
    {
        // At NONE nothing happens, so the plan is not emptied and no change is recorded.
        if (practiceIntensityIndex <= 0) return;
        SetPracticeIntensity(practiceIntensityIndex - 1);
        ClearAllPracticeDrills();
        SetTotalPracticePoints();
        // The slots have just written zeros into the plan, so the whole new total is free.
        practicePointsRemaining = totalPracticePoints;
        SetPracticePointsText();
        wereChangesMade = true;
    }

    /// <summary>
    /// Goes through the slots so that texts, meters and plan change together. The points left are
    /// not touched; the caller has to set them.
    /// </summary>
    public void ClearAllPracticeDrills()
    {
        foreach (var slot in practiceDrillSlots) slot?.SetValue(0, false);
    }

    /// <summary>
    /// Writes straight into the plan array and ignores an index outside it or a missing plan.
    /// autoSave saves nothing by itself, it just records that there is something to save.
    /// </summary>
    public void SetDrillValue(int drillIndex, int value, bool autoSave)
    {
        if (franchiseData?.practiceStrategy_Current is { } plan && drillIndex >= 0 && drillIndex < plan.Length) plan[drillIndex] = value;
        if (autoSave) wereChangesMade = true;
    }

    public void IncreaseValue()
    {
        if (selectedIndex < 0) IncreasePracticeIntensity();
        else practiceDrillSlots[selectedIndex]?.IncreaseValue();
    }

    public void DecreaseValue()
    {
        if (selectedIndex < 0) DecreasePracticeIntensity();
        else practiceDrillSlots[selectedIndex]?.DecreaseValue();
    }

    public void SelectLine(int index)
    {
        // An index out of range leaves the present selection as it is.
        if (index < 0 || index >= practiceDrillSlots.Length) return;
        selectedIndex = index;
        practiceDrillSlots[index]?.SelectLine();
    }

    public void SelectPreviousLine()
    {
        // Moving up stops at the first drill; the way back to the dial is ReturnToPreviousMenu.
        if (selectedIndex > 0) SelectLine(selectedIndex - 1);
    }

    public void SelectNextLine()
    {
        if (selectedIndex + 1 < practiceDrillSlots.Length) SelectLine(selectedIndex + 1);
    }

    public void SelectPracticeIntensity()
    {
        selectedIndex = -1;
        if (practiceIntensity_Btn is not null) ControllerManagerTitle.self?.SelectUIElement(practiceIntensity_Btn);
    }

    public bool IsPracticeIntensitySelected() => selectedIndex == -1;

    public override void ReturnToPreviousMenu()
    {
        // Going back takes two steps from a drill: first to the dial, then out of the window.
        if (!IsPracticeIntensitySelected())
        {
            SelectPracticeIntensity();
            return;
        }
        InterfaceSounds.PlayBack();
        HideWindow();
        if (wereChangesMade)
        {
            wereChangesMade = false;
            // The drill values are in the plan by now, so the intensity is what remains to be
            // written.
            if (franchiseData is not null) franchiseData.practiceStrategy_Index = practiceIntensityIndex;
            franchise?.SetFranchiseNeedsToSave(true);
            (franchise?.franchiseTabsManager?.tabs[3].Instance as FrontOfficeTabManager)?.SetAllCards();
        }
        franchise?.ShowFrontOfficeTab();
    }

    private IEnumerator DisableMove()
    {
        // Blocks the pad for 0.2 seconds after a step, so a held stick repeats at a readable pace
        // instead of once a frame.
        allowControllerInput = false;
        yield return new WaitForSecondsRealtime(0.2f);
        allowControllerInput = true;
    }

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        var one = Player.One;
        float y = UserManager.LeftStickY(one), x = UserManager.LeftStickX(one);
        if (!allowControllerInput) return;
        // Half deflection is needed for a step. Sideways is handled before up and down, so a
        // diagonal push changes the current drill and then moves to its neighbour.
        if (x > 0.5f)
        {
            IncreaseValue();
            StartRoutine(DisableMove());
        }
        else if (x < -0.5f)
        {
            DecreaseValue();
            StartRoutine(DisableMove());
        }
        if (!IsPracticeIntensitySelected())
        {
            if (y > 0.5f)
            {
                SelectPreviousLine();
                StartRoutine(DisableMove());
            }
            else if (y < -0.5f)
            {
                SelectNextLine();
                StartRoutine(DisableMove());
            }
        }
        else if (UserManager.Action1WasPressed(one)) SelectLine(0);
    }
}

/// <summary>One drill of the plan: its name, a meter of up to five points and the points given.</summary>
public sealed class PracticeDrillSlot : Behaviour
{
    public const int maxValue = 5;
    /// <summary>
    /// Shared by all slots, so one window at a time can own them. While it is null, a slot's plus
    /// and minus do nothing.
    /// </summary>
    public static PracticeStrategyManager? parent;

    internal static void ResetStatics() => parent = null;

    public Button? selector_Btn;
    public Text? drillName_Txt, drillValue_Txt;
    public Image? fillMeter_Img;
    public int value, drillIndex;

    public void SetDrillIndex(int index)
    {
        drillIndex = index;
        if (drillName_Txt is not null) drillName_Txt.Value = Korvel.Common.EnumToString(((Progression.PracticeDrills)index).ToString());
    }

    /// <summary>
    /// Checks neither the range nor the points left; IncreaseValue and DecreaseValue do that before
    /// they call it.
    /// </summary>
    public void SetValue(int v, bool autoSave)
    {
        value = v;
        if (drillValue_Txt is not null) drillValue_Txt.Value = v.ToString(CultureInfo.InvariantCulture);
        // The cast avoids whole-number division: 3 points fill 0.6 of the meter, where 3 / 5 would
        // give 0.
        if (fillMeter_Img is not null) fillMeter_Img.FillAmount = v / (float)maxValue;
        parent?.SetDrillValue(drillIndex, v, autoSave);
    }

    public int GetValue() => value;

    public void SelectLine()
    {
        if (selector_Btn is not null) ControllerManagerTitle.self?.SelectUIElement(selector_Btn);
    }

    public void IncreaseValue()
    {
        // Refuses when the drill is full or no points are left. Otherwise one point moves from the
        // pool to the drill, so spent plus remaining still equals the total.
        if (parent is not { } window || value >= maxValue || window.practicePointsRemaining <= 0) return;
        SetValue(value + 1, true);
        window.practicePointsRemaining--;
        window.SetPracticePointsText();
    }

    public void DecreaseValue()
    {
        if (parent is not { } window || value <= 0) return;
        SetValue(value - 1, true);
        window.practicePointsRemaining++;
        window.SetPracticePointsText();
    }
}
