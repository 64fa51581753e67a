/*
 * Edits a team's play-calling weights through four sections that share one window. The section,
 * block and row indexes say what is on screen: SetCategoryDisplay turns them into table keys,
 * loads the values and has DisplayValues total and draws them. An edit runs through Change, which
 * writes to the team's table at once and redraws, so the totals follow each step. Those totals are
 * the gate: Refused checks them before a tab, a block step or Back goes ahead. Closing the window
 * saves the team, and Update maps the pad onto the same public methods the buttons can use.
 */
using System.Collections;
using System.Globalization;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.TeamSuite;

/// <summary>
/// The weights computer play calling uses for this team, one block at a time: offence by down and distance, goal-line
/// offence by down, defence by down and distance, and aggressiveness. Changes go straight into the team's table; a
/// block whose groups do not add up to 100 cannot be left.
/// </summary>
public sealed class PlaySelectionEditor : SuiteWindow
{
    /// <summary>
    /// A stick must pass StickPressPoint to count. Held over, it repeats after the pause: one point
    /// every 0.12 s is about 8 points a second, ten points every 0.2 s about 50.
    /// </summary>
    public const float StickPressPoint = 0.4f, MoveSeconds = 0.2f, ChangeSeconds = 0.12f, SlideSeconds = 0.15f;
    public const string WeightsWarning = "ALL SECTION WEIGHT VALUES MUST ADD UP TO 100. PLEASE MAKE ADJUSTMENTS TO THE SECTIONS WITH NUMBERS IN RED OR GREEN BEFORE LEAVING THIS SCREEN.";

    public const string OffenseHelp = "When selecting an offensive play, the AI will first evaluate the run / pass weight for the given down and distance. The higher the value, the more likely that type of play will be selected.\n\nIf the AI decides to select a run play, then the types of run play weights are evaluated to determine what type of run play to select. The same works for the passing categories.\n\nThe total run / pass weights must add to 100.\nThe total run type weights must add to 100.\nThe total pass type weights must add to 100.\n\nPositive values in parentheses indicate the number of points that need to be added in that section.\n\nNegative values in parentheses indicate the number of points that need to be removed in that section.";
    public const string DefenseHelp = "The higher the value, the more likely that type of play will be selected.\n\nAll of the defensive categories .\nThe specific pass type weights must add to 100.\n\nPositive values in parentheses indicate the number of points that need to be added in that section.\n\nNegative values in parentheses indicate the number of points that need to be removed in that section.";
    public const string AggressivenessHelp = "4th Down\nHigher values increase the chance that a team will go for it on 4th down.\n\nLosing On Offense\nHigher values indicate that a shift to a pass-heavy offense will occur sooner when trailing.\n\nLosing On Defense\nHigher values indicate that a shift to an aggressive defense will occur sooner when trailing.\n\nWinning On Offense\nLower values indicate that a shift to a conservative, run-heavy offense sooner when winning.\n\nWinning On Defense\nLower values indicate that a shift to a conservative, prevent style defense sooner when winning.";

    /// <summary>Offence rows in order; the group each belongs to (0 run/pass, 1 run type, 2 pass type).</summary>
    public static readonly (string Key, string Caption, int Group)[] OffenseRows =
    [
        ("Run", "RUN", 0), ("Pass", "PASS", 0),
        ("InsideRun", "INSIDE RUN", 1), ("OutsideRun", "OUTSIDE RUN", 1), ("QBRun", "QB RUN", 1), ("Draw", "DRAW", 1), ("RPO", "RPO", 1),
        ("ShortPass", "SHORT PASS", 2), ("MidPass", "MID PASS", 2), ("DeepPass", "DEEP PASS", 2), ("PlayAction", "PLAY ACTION", 2),
    ];

    /// <summary>
    /// All three rows form one group that must total 100. Their order is the index into
    /// defenseValues, the defence texts and bars, and the row numbers passed to ChangeDefense.
    /// </summary>
    public static readonly (string Key, string Caption)[] DefenseRows =
        [("ManCoverage", "MAN COVERAGE"), ("ZoneCoverage", "ZONE COVERAGE"), ("Blitz", "BLITZ")];

    /// <summary>
    /// These are separate 0 to 100 scales with no total to meet. Their keys are used whole, without
    /// a down and distance prefix, so there is one set for the team.
    /// </summary>
    public static readonly (string Key, string Caption)[] AggressivenessRows =
    [
        (TeamPlayCalling.FourthDownAggressiveness, "4TH DOWN"), (TeamPlayCalling.LosingOffenseAggressiveness, "LOSING ON OFFENSE"),
        (TeamPlayCalling.LosingDefenseAggressiveness, "LOSING ON DEFENSE"), (TeamPlayCalling.WinningOffenseAggressiveness, "WINNING ON OFFENSE"),
        (TeamPlayCalling.WinningDefenseAggressiveness, "WINNING ON DEFENSE"),
    ];

    private static readonly string[] Downs = ["1ST AND ", "2ND AND ", "3RD AND ", "4TH AND "];
    private static readonly string[] Distances = ["CLOSE (0-3)", "SHORT (4-7)", "MEDIUM (8-11)", "LONG (12+)"];
    private static readonly string[] GoalLineDowns = ["GOALLINE 1ST DOWN", "GOALLINE 2ND DOWN", "GOALLINE 3RD DOWN", "GOALLINE 4TH DOWN"];

    public Image? gradientCover_Img;
    public GameObject? downAndDistanceSelector_GO;
    public Text? downAndDistanceSelector_Txt, additionalInformation_Txt;
    /// <summary>The four tabs: offence, goal line, defence, aggressiveness.</summary>
    public RectTransform?[] categoryButton_Trans = new RectTransform?[4];
    public Button?[] categoryButton_Btns = new Button?[4];
    public RectTransform? activeIndicator_Trans;
    public GameObject? offensiveList_GO, defensiveList_GO, aggressivenessList_GO;
    /// <summary>
    /// Slots line up with OffenseRows, DefenseRows and AggressivenessRows by index; a row added
    /// there needs a longer array here and in the value arrays below.
    /// </summary>
    public Image?[] offenseFill_Imgs = new Image?[11], defenseFill_Imgs = new Image?[3], aggressivenessFill_Imgs = new Image?[5];
    public Text?[] offenseValue_Txts = new Text?[11], defenseValue_Txts = new Text?[3], aggressivenessValue_Txts = new Text?[5];
    public Button?[] offensiveCategories_Btn = [], defensiveCategories_Btn = [], aggressivenessCategories_Btn = [];
    /// <summary>
    /// Working copies of the block on screen. Only the shown section's array is loaded, so the
    /// others may hold values of an earlier block.
    /// </summary>
    public readonly int[] offenseValues = new int[11], defenseValues = new int[3], aggressivenessValues = new int[5];
    public float activeIndicatorAnimationSpeed = SlideSeconds;
    public int selectedCategoryIndex;
    /// <summary>
    /// DisplayValues refreshes only the totals of the section on screen. The others keep their last
    /// result, and the gate tests all four.
    /// </summary>
    public int totalRunPassValue = 100, totalRunTypeValue = 100, totalPassTypeValue = 100, totalDefenseTypeValue = 100;
    public TeamData? selectedTeamData;
    /// <summary>
    /// False while Pause runs, which spaces out the repeats of a held stick.
    /// </summary>
    public bool allowMove = true;
    /// <summary>
    /// The first three move together through SetBlock: downAndDistanceIndex is downIndex * 4 +
    /// distanceIndex, from 0 to 15. The goal line has its own index from 0 to 3.
    /// </summary>
    public int downAndDistanceIndex, downIndex, distanceIndex, goalLineDownIndex;
    public int selectedLineIndex;

    protected override void Start() => HideUntilOpened();

    public void Init() { }

    public bool IsShowing_Offense() => selectedCategoryIndex == 0;
    public bool IsShowing_GoalLineOffense() => selectedCategoryIndex == 1;
    public bool IsShowing_Defense() => selectedCategoryIndex == 2;
    public bool IsShowing_Aggressiveness() => selectedCategoryIndex == 3;

    /// <summary>
    /// Old saves and mod files can lack keys, and a missing key can never be written, so its group could never add up
    /// to 100: missing keys are added, then every group off 100 takes the defaults.
    /// </summary>
    public static TeamPlayCalling CompleteTable(TeamData team)
    {
        // A new table is stored on the team itself, so later edits and the save reach it.
        var table = team.PlayCalling ??= new TeamPlayCalling();
        var pairs = table.GetNameValuePairs();
        // A missing weight is added as 0, which leaves its group's sum unchanged; a missing
        // aggressiveness key gets the middle value, 50.
        foreach (var key in TeamPlayCalling.AllKeys())
            if (!pairs.ContainsKey(key)) table.AddNameValuePair(key, TeamPlayCalling.AggressivenessKeys.Contains(key) ? 50 : 0);
        // Has to follow the filling, so that the groups are judged with every key present.
        table.ValidateDefaultValues();
        return table;
    }

    /// <summary>The bar's guide here: only Back, as the sticks and shoulder buttons carry the hints drawn on the window.</summary>
    public const int ButtonGuide = 14;

    public void ShowWindow(TeamData editingTeam)
    {
        selectedTeamData = editingTeam;
        // The table must be complete before ShowSection loads from it.
        CompleteTable(editingTeam);
        allowMove = true;
        if (gradientCover_Img is not null) gradientCover_Img.Color = editingTeam.GetSecondaryColor();
        FadeInWindow();
        TeamSuiteManager.ShowBackAndGuide(ButtonGuide);
        SetBlock(0);
        goalLineDownIndex = 0;
        // The totals outlive a closed window, and ShowSection(0) measures only the three offence
        // ones. A defence total left over from another team would otherwise block every move.
        totalRunPassValue = totalRunTypeValue = totalPassTypeValue = totalDefenseTypeValue = 100;
        ShowSection(0);
    }

    public bool ValidateCurrentSettings() => totalRunPassValue == 100 && totalRunTypeValue == 100 && totalPassTypeValue == 100 && totalDefenseTypeValue == 100;

    /// <summary>
    /// True means stop, and the warning has then already been shown, so callers simply return.
    /// </summary>
    private bool Refused()
    {
        if (ValidateCurrentSettings()) return false;
        WarningWindowManager.ShowWindow(WeightsWarning);
        return true;
    }

    /// <summary>
    /// Splits a block number into its down and distance: 9 gives 9 / 4 = 2 and 9 % 4 = 1, shown as
    /// "3RD AND SHORT (4-7)". Callers keep the index within 0 to 15.
    /// </summary>
    private void SetBlock(int index)
    {
        downAndDistanceIndex = index;
        downIndex = index / 4;
        distanceIndex = index % 4;
    }

    /// <summary>
    /// Changes the position and its caption only. The rows keep the values loaded before until
    /// SetCategoryDisplay runs.
    /// </summary>
    public void SetDownAndDistanceIndex(int newIndex)
    {
        SetBlock(Math.Clamp(newIndex, 0, 15));
        SetDownAndDistanceDisplay();
    }

    /// <summary>
    /// Like SetDownAndDistanceIndex, this moves the caption and loads no values.
    /// </summary>
    public void SetGoalLineDownIndex(int newIndex)
    {
        goalLineDownIndex = Math.Clamp(newIndex, 0, 3);
        SetDownAndDistanceDisplay();
    }

    // ---- sections ----

    public void SelectCategoryFromButton_Offense() { if (!Refused()) ShowSection(0); }
    public void SelectCategoryFromButton_GoalLineOffense() { if (!Refused()) ShowSection(1); }
    public void SelectCategoryFromButton_Defense() { if (!Refused()) ShowSection(2); }
    public void SelectCategoryFromButton_Aggressiveness() { if (!Refused()) ShowSection(3); }

    public void SetNextCategory() { if (!Refused()) ShowSection((selectedCategoryIndex + 1) % 4); }

    /// <summary>
    /// Adding 3 modulo 4 is one step back without going negative: section 0 goes to 3, and 2 goes
    /// to 1.
    /// </summary>
    public void SetPreviousCategory() { if (!Refused()) ShowSection((selectedCategoryIndex + 3) % 4); }

    /// <summary>
    /// Does not test the totals itself; the tab methods do so first. The section index is set
    /// before anything else because the key, the caption and the row lists all depend on it.
    /// </summary>
    private void ShowSection(int index)
    {
        InterfaceSounds.PlayTabSwipe();
        selectedCategoryIndex = index;
        if (activeIndicator_Trans is { } bar && categoryButton_Trans[index] is { } tab)
        {
            // A slide from a quick earlier change may still be running and would pull the bar
            // towards the old tab.
            Tweens.Kill(bar);
            bar.TweenAnchoredPosition(new System.Numerics.Vector2(tab.AnchoredPosition.X, bar.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
            bar.TweenSizeDelta(new System.Numerics.Vector2(tab.SizeDelta.X, bar.SizeDelta.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
        }
        // The open section's own tab cannot be pressed; the other three can.
        for (int i = 0; i < categoryButton_Btns.Length; i++)
            if (categoryButton_Btns[i] is { } button) button.Interactable = i != index;
        // Offence and defence share the block index, so entering either one starts again at first
        // down and close. This must come before SetCategoryDisplay, which builds its keys from the
        // index.
        if (index is 0 or 2) SetBlock(0);
        else if (index == 1) goalLineDownIndex = 0;
        if (index != 3) SetDownAndDistanceDisplay();
        SetCategoryDisplay();
    }

    /// <summary>
    /// The prefix that a row's key is added to. Offence and defence use the same prefix for a block
    /// and differ only in the row key; aggressiveness ignores the result.
    /// </summary>
    private string BuildKey() => IsShowing_GoalLineOffense()
        ? TeamPlayCalling.BuildGoalLineKey(goalLineDownIndex)
        : TeamPlayCalling.BuildDownAndDistanceKeyByIndex(downIndex, distanceIndex);

    private TeamPlayCalling? Table => selectedTeamData?.PlayCalling;

    /// <summary>
    /// Reloads the whole section from the table and puts the selection back on the first row, so
    /// stepping to another block also returns to the top.
    /// </summary>
    public void SetCategoryDisplay()
    {
        string prefix = BuildKey();
        bool offense = selectedCategoryIndex is 0 or 1, defense = selectedCategoryIndex == 2, aggressive = selectedCategoryIndex == 3;
        offensiveList_GO?.SetActive(offense);
        defensiveList_GO?.SetActive(defense);
        aggressivenessList_GO?.SetActive(aggressive);
        downAndDistanceSelector_GO?.SetActive(!aggressive);
        // With no team set, the arrays keep what they held and are drawn as they are.
        if (Table is { } table)
        {
            if (offense) for (int i = 0; i < OffenseRows.Length; i++) offenseValues[i] = table.LoadValue(prefix + OffenseRows[i].Key);
            if (defense) for (int i = 0; i < DefenseRows.Length; i++) defenseValues[i] = table.LoadValue(prefix + DefenseRows[i].Key);
            if (aggressive) for (int i = 0; i < AggressivenessRows.Length; i++) aggressivenessValues[i] = table.LoadValue(AggressivenessRows[i].Key);
        }
        if (additionalInformation_Txt is not null) additionalInformation_Txt.Value = offense ? OffenseHelp : defense ? DefenseHelp : AggressivenessHelp;
        // Must follow the loading, since it also works out the totals that decide whether the
        // block can be left.
        DisplayValues();
        selectedLineIndex = 0;
        ControllerManagerTitle.self?.SelectUIElement(RowButton(0));
    }

    public void SetDownAndDistanceDisplay()
    {
        if (downAndDistanceSelector_Txt is null) return;
        downAndDistanceSelector_Txt.Value = IsShowing_GoalLineOffense() ? GoalLineDowns[goalLineDownIndex] : Downs[downIndex] + Distances[distanceIndex];
    }

    /// <summary>What a row's number shows: the value, and the points its group still needs (green) or has too many (red).</summary>
    public static string Marked(int value, int total) =>
        value.ToString(CultureInfo.InvariantCulture) + (total == 100 ? ""
            : total < 100 ? "<color=" + KorvelFootballColors.GreenHex + "> (+" + (100 - total).ToString(CultureInfo.InvariantCulture) + ")</color>"
            : "<color=" + KorvelFootballColors.RedHex + "> (" + (100 - total).ToString(CultureInfo.InvariantCulture) + ")</color>");

    private void DisplayValues()
    {
        switch (selectedCategoryIndex)
        {
            case 0 or 1:
                int[] totals = [0, 0, 0];
                // The sums are finished before any row is drawn, because each row shows what its
                // whole group lacks. RUN 45 and PASS 50 total 95, so both carry a green (+5); 60
                // and 50 total 110 and both carry a red (-10).
                for (int i = 0; i < OffenseRows.Length; i++) totals[OffenseRows[i].Group] += offenseValues[i];
                (totalRunPassValue, totalRunTypeValue, totalPassTypeValue) = (totals[0], totals[1], totals[2]);
                for (int i = 0; i < OffenseRows.Length; i++) Show(offenseValue_Txts[i], offenseFill_Imgs[i], Marked(offenseValues[i], totals[OffenseRows[i].Group]), offenseValues[i]);
                break;
            case 2:
                totalDefenseTypeValue = defenseValues.Sum();
                for (int i = 0; i < DefenseRows.Length; i++) Show(defenseValue_Txts[i], defenseFill_Imgs[i], Marked(defenseValues[i], totalDefenseTypeValue), defenseValues[i]);
                break;
            // Aggressiveness has no group, so its numbers carry no mark and no total changes.
            default:
                for (int i = 0; i < AggressivenessRows.Length; i++) Show(aggressivenessValue_Txts[i], aggressivenessFill_Imgs[i], aggressivenessValues[i].ToString(CultureInfo.InvariantCulture), aggressivenessValues[i]);
                break;
        }
    }

    private static void Show(Text? text, Image? bar, string shown, int value)
    {
        if (text is not null) text.Value = shown;
        // Dividing by 100f keeps the fraction: 35 fills 0.35 of the bar, where integer division
        // would give 0.
        if (bar is not null) bar.FillAmount = value / 100f;
    }

    // ---- blocks ----

    public void SetNextDownAndDistance() => StepBlock(+1);

    public void SetPreviousDownAndDistance() => StepBlock(-1);

    /// <summary>
    /// Tests the totals before moving, so a block off 100 stays on screen. The ends do not wrap: a
    /// step past block 15 or below 0 does nothing, while a step from 3 to 4 passes from first down
    /// and long to second down and close.
    /// </summary>
    private void StepBlock(int amount)
    {
        if (IsShowing_Aggressiveness() || Refused()) return;
        if (IsShowing_GoalLineOffense())
        {
            int next = goalLineDownIndex + amount;
            if (next is < 0 or > 3) return;
            goalLineDownIndex = next;
        }
        else
        {
            int next = downAndDistanceIndex + amount;
            if (next is < 0 or > 15) return;
            SetBlock(next);
        }
        SetDownAndDistanceDisplay();
        SetCategoryDisplay();
    }

    // ---- values ----

    private void Change(int[] values, int row, string key, int amount)
    {
        // The result is held within 0 to 100, so 95 plus 10 gives 100. It goes into the table even
        // when the group is now off 100, as moving points between two rows needs such a state in
        // between; the check comes on leaving.
        values[row] = Math.Clamp(values[row] + amount, 0, 100);
        Table?.SetValue(key, values[row]);
        DisplayValues();
    }

    /// <summary>
    /// The key is built at the moment of the edit, so the value goes to the block the indexes name
    /// then.
    /// </summary>
    private void ChangeOffense(int row, int amount) => Change(offenseValues, row, BuildKey() + OffenseRows[row].Key, amount);
    private void ChangeDefense(int row, int amount) => Change(defenseValues, row, BuildKey() + DefenseRows[row].Key, amount);
    private void ChangeAggressiveness(int row, int amount) => Change(aggressivenessValues, row, AggressivenessRows[row].Key, amount);

    /// <summary>
    /// The numbers in these methods are positions in OffenseRows, DefenseRows and
    /// AggressivenessRows. Reordering a table without changing them would make a button edit a
    /// different weight.
    /// </summary>
    public void ChangeRunValue(int amount) => ChangeOffense(0, amount);
    public void ChangePassValue(int amount) => ChangeOffense(1, amount);
    public void ChangeInsideRun(int amount) => ChangeOffense(2, amount);
    public void ChangeOutsideRun(int amount) => ChangeOffense(3, amount);
    public void ChangeQBRun(int amount) => ChangeOffense(4, amount);
    public void ChangeDraw(int amount) => ChangeOffense(5, amount);
    public void ChangeRPO(int amount) => ChangeOffense(6, amount);
    public void ChangeShortPassValue(int amount) => ChangeOffense(7, amount);
    public void ChangeMidPassValue(int amount) => ChangeOffense(8, amount);
    public void ChangeDeepPassValue(int amount) => ChangeOffense(9, amount);
    public void ChangePlayAction(int amount) => ChangeOffense(10, amount);
    public void ChangeManCoverageValue(int amount) => ChangeDefense(0, amount);
    public void ChangeZoneCoverageValue(int amount) => ChangeDefense(1, amount);
    public void ChangeBlitzValue(int amount) => ChangeDefense(2, amount);
    public void ChangeFourthDownValue(int amount) => ChangeAggressiveness(0, amount);
    public void ChangeLosingOffenseValue(int amount) => ChangeAggressiveness(1, amount);
    public void ChangeLosingDefenseValue(int amount) => ChangeAggressiveness(2, amount);
    public void ChangeWinningOffenseValue(int amount) => ChangeAggressiveness(3, amount);
    public void ChangeWinningDefenseValue(int amount) => ChangeAggressiveness(4, amount);

    public void IncreaseSelectedValue(int value) => ChangeSelected(value);

    /// <summary>
    /// The amount is added as given, so a caller passes a negative number to lower the value, as
    /// Update does with -1 and -10.
    /// </summary>
    public void DecreaseSelectedValue(int value) => ChangeSelected(value);

    /// <summary>
    /// Clamps the row to the section on screen, since the three lists differ in length: 11, 3 and 5
    /// rows.
    /// </summary>
    private void ChangeSelected(int amount)
    {
        switch (selectedCategoryIndex)
        {
            case 0 or 1: ChangeOffense(Math.Clamp(selectedLineIndex, 0, OffenseRows.Length - 1), amount); break;
            case 2: ChangeDefense(Math.Clamp(selectedLineIndex, 0, DefenseRows.Length - 1), amount); break;
            default: ChangeAggressiveness(Math.Clamp(selectedLineIndex, 0, AggressivenessRows.Length - 1), amount); break;
        }
    }

    /// <summary>The mouse's way to a row: it becomes the selected row.</summary>
    public void SelectLine(int index)
    {
        // An index outside the section's rows is ignored and the selection stays.
        if (index < 0 || index >= RowCount) return;
        selectedLineIndex = index;
        ControllerManagerTitle.self?.SelectUIElement(RowButton(index));
    }

    private int RowCount => selectedCategoryIndex switch { 0 or 1 => OffenseRows.Length, 2 => DefenseRows.Length, _ => AggressivenessRows.Length };

    /// <summary>
    /// Gives null when the list has no button at that index, as before the button arrays are
    /// filled.
    /// </summary>
    private Button? RowButton(int index)
    {
        var buttons = selectedCategoryIndex switch { 0 or 1 => offensiveCategories_Btn, 2 => defensiveCategories_Btn, _ => aggressivenessCategories_Btn };
        return index < buttons.Length ? buttons[index] : null;
    }

    /// <summary>
    /// Stops at the first row without wrapping, and then plays no sound.
    /// </summary>
    public void SelectPreviousLine()
    {
        if (selectedLineIndex <= 0) return;
        SelectLine(selectedLineIndex - 1);
        InterfaceSounds.PlayButtonToggle();
    }

    public void SelectNextLine()
    {
        if (selectedLineIndex >= RowCount - 1) return;
        SelectLine(selectedLineIndex + 1);
        InterfaceSounds.PlayButtonToggle();
    }

    /// <summary>
    /// Gives the focus back to the current row without moving the selection; in the aggressiveness
    /// section it does nothing.
    /// </summary>
    public void ReselectLine()
    {
        if (!IsShowing_Aggressiveness()) ControllerManagerTitle.self?.SelectUIElement(RowButton(selectedLineIndex));
    }

    // ---- leaving ----

    public void ReturnToPreviousMenu()
    {
        // Back is refused while a total is off 100, and the window then stays open with its edits.
        if (Refused()) return;
        HideWindow();
        ShowSuiteDashboard();
    }

    /// <summary>
    /// Saves on closing without testing the totals; ReturnToPreviousMenu makes that test before it
    /// calls this.
    /// </summary>
    public void HideWindow()
    {
        FadeOutWindow();
        SaveTeamData();
    }

    public void SaveTeamData()
    {
        if (selectedTeamData is { } team) TeamSuiteManager.SaveTeam(team, Mods.TeamModManager.SavePlaycalling_WriteToFile);
    }

    // ---- pad ----

    private IEnumerator Pause(float seconds)
    {
        // Blocks the sticks for a stretch of real time, so a changed game time scale does not
        // alter the repeat rate.
        allowMove = false;
        yield return new Engine.Routines.WaitForSecondsRealtime(seconds);
        allowMove = true;
    }

    protected override void Update()
    {
        // The pad is ignored while a loading screen or a warning covers the window, including the
        // warning Refused raises, so no press edits the rows beneath.
        if (!IsVisible() || Menus.PopupLoadingScreen.IsVisible() || WarningWindowManager.IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        var one = Korvel.PlayLibrary.Player.One;
        if (allowMove)
        {
            float x = UserManager.LeftStickX(one), y = UserManager.LeftStickY(one), rx = UserManager.RightStickX(one);
            // One action at most per frame, in this order. A diagonal push therefore moves the row
            // and leaves the value alone, and the left stick's single points win over the right
            // stick's tens.
            if (y > StickPressPoint) { SelectPreviousLine(); StartRoutine(Pause(MoveSeconds)); }
            else if (y < -StickPressPoint) { SelectNextLine(); StartRoutine(Pause(MoveSeconds)); }
            else if (x > StickPressPoint) { IncreaseSelectedValue(1); StartRoutine(Pause(ChangeSeconds)); }
            else if (x < -StickPressPoint) { DecreaseSelectedValue(-1); StartRoutine(Pause(ChangeSeconds)); }
            else if (rx > StickPressPoint) { IncreaseSelectedValue(10); StartRoutine(Pause(MoveSeconds)); }
            else if (rx < -StickPressPoint) { DecreaseSelectedValue(-10); StartRoutine(Pause(MoveSeconds)); }
        }
        // The shoulder buttons do not wait for allowMove, so they work during a stick's pause.
        // Aggressiveness has no blocks to step through.
        if (!IsShowing_Aggressiveness())
        {
            if (UserManager.LeftBumperWasPressed(one)) SetPreviousDownAndDistance();
            else if (UserManager.RightBumperWasPressed(one)) SetNextDownAndDistance();
        }
        if (UserManager.LeftTriggerWasPressed(one)) SetPreviousCategory();
        else if (UserManager.RightTriggerWasPressed(one)) SetNextCategory();
    }
}
