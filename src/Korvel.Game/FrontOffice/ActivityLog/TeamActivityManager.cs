/*
 * Shows one team's logged roster moves, filtered by kind, in a fixed grid of texts. The template
 * fills the text, button and position arrays, Init then hooks up the tabs, and ShowWindow picks
 * the first team and kind. Every change ends in SelectCategory, which redraws tabs, headers and
 * rows from the log through Log, Shown and Line. The current team and category index are the state
 * that clicks and the pad both change.
 */
using ControllerSupport;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.UI;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.Teams;
using Korvel.PlayLibrary;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.ActivityLog;

/// <summary>
/// Any team's log of roster moves, one kind at a time: signings, draft picks, trades, extensions and releases. It
/// opens on the user's team and the signings; the bumpers change the kind, the triggers the team.
/// </summary>
public sealed class TeamActivityManager : HubWindow
{
    /// <summary>
    /// A title's position is the category index, which SelectCategory casts to TeamActivityType, so
    /// the order here must follow that enum.
    /// </summary>
    public static readonly string[] CategoryTitles = ["FREE AGENCY", "DRAFT", "TRADES", "EXTENSIONS", "RELEASES"];

    public Text? title_Txt;
    public Button?[] tab_Btns = [];
    /// <summary>Four column texts per row, row after row.</summary>
    public Text?[] rows_Txt = [];
    public Text?[] header_Txt = [];

    public const int Columns = 4;
    public const float activeIndicatorAnimationSpeed = 0.15f;

    /// <summary>The bar under the shown kind's tab, slid to each tab's x.</summary>
    public RectTransform? tabIndicator_Trans;
    /// <summary>
    /// One x per tab; for a category beyond the end of the array the bar stays where it is.
    /// </summary>
    public float[] tabPositions = [];

    private int RowCount => rows_Txt.Length / Columns;

    public SGD_FranchiseData? franchiseData;
    public TeamData? teamData;
    public int currentTeamIndexInLeague;
    public int activeCategoryIndex;

    public void Init()
    {
        // A franchise that is already set wins over the running one.
        franchiseData ??= FranchiseManager.self?.franchiseData;
        for (int i = 0; i < tab_Btns.Length; i++)
        {
            // The listener needs its own copy. Sharing the loop variable would leave every tab
            // asking for index 5, which clamps to 4, the releases.
            int category = i;
            tab_Btns[i]?.OnClick.AddListener(() => SelectCategory(category));
        }
    }

    public void ShowWindow()
    {
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(0);
        var teams = franchiseData?.TeamIDMasterListAZ ?? [];
        int user = Array.IndexOf(teams, franchiseData?.UserTeamID);
        // A user team that is not in the list gives -1, and the window opens on the first team
        // instead.
        SelectTeam(Math.Max(0, user));
        // SelectTeam has redrawn with the remembered category, so this returns to the signings. It
        // also draws the empty window when there are no teams, where SelectTeam returns early.
        SelectCategory(0);
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        // Hiding also destroys the window, so the next opening starts from a newly built one.
        GUIPrefabManager.instance?.DestroyInstance_TeamActivity();
    }

    public override void ReturnToPreviousMenu()
    {
        HideWindow();
        FranchiseManager.self?.ShowFrontOfficeTab();
    }

    private int TeamCount => franchiseData?.TeamIDMasterListAZ?.Length ?? 0;

    public void SelectTeam(int index)
    {
        if (TeamCount == 0) return;
        // Wraps both ways. C# keeps the sign of a remainder, hence the added count: with 32 teams,
        // -1 becomes 31 and 32 becomes 0.
        currentTeamIndexInLeague = ((index % TeamCount) + TeamCount) % TeamCount;
        teamData = franchiseData!.FindTeamData(franchiseData.TeamIDMasterListAZ![currentTeamIndexInLeague]);
        if (title_Txt is not null) title_Txt.Value = teamData?.GetCity()?.ToUpperInvariant() ?? "";
        // Keeps the kind on show while the team changes.
        SelectCategory(activeCategoryIndex);
    }

    public void SelectPreviousTeam() => SelectTeam(currentTeamIndexInLeague - 1);

    public void SelectNextTeam() => SelectTeam(currentTeamIndexInLeague + 1);

    public void SelectNextCategory()
    {
        // Categories stop at either end, whereas teams wrap around.
        if (activeCategoryIndex < 4) SelectCategory(activeCategoryIndex + 1);
    }

    public void SelectPrevCategory()
    {
        if (activeCategoryIndex > 0) SelectCategory(activeCategoryIndex - 1);
    }

    public void SelectCategory(int index)
    {
        activeCategoryIndex = Math.Clamp(index, 0, 4);
        InterfaceSounds.PlayTabSwipe();
        if (tabIndicator_Trans is not null && activeCategoryIndex < tabPositions.Length)
            tabIndicator_Trans.TweenAnchoredPosition(new Vector2(tabPositions[activeCategoryIndex], tabIndicator_Trans.AnchoredPosition.Y), activeIndicatorAnimationSpeed);
        // The shown kind's tab is disabled, so it cannot be clicked again.
        for (int i = 0; i < tab_Btns.Length; i++)
            if (tab_Btns[i] is { } button) button.Interactable = i != activeCategoryIndex;
        var kind = (TeamActivityType)activeCategoryIndex;
        string[] titles = kind == TeamActivityType.Trade ? ["DATE", "TRADED AWAY", "TRADED WITH", "RECEIVED"] : ["DATE", "PLAYER", "POS   AGE   OVR", "DETAILS"];
        for (int c = 0; c < header_Txt.Length && c < Columns; c++)
            if (header_Txt[c] is { } text) text.Value = titles[c];
        var shown = Shown(Log(), kind, RowCount);
        for (int row = 0; row < RowCount; row++)
        {
            // Rows beyond the entries are written as blanks, which clears what the previous team
            // or kind left there.
            var cells = row < shown.Count ? Line(shown[row]) : null;
            for (int c = 0; c < Columns; c++)
                if (rows_Txt[row * Columns + c] is { } text) text.Value = cells?[c] ?? "";
        }
    }

    /// <summary>
    /// Null when there is no team, no database or no list for the team; Shown turns that into an
    /// empty list.
    /// </summary>
    private List<TeamActivity>? Log() =>
        teamData?.TeamID is { } id && franchiseData?.teamActivityDatabase is { } log && log.TryGetValue(id, out var list) ? list : null;

    /// <summary>The log's entries of that kind in logged order, at most one fewer than there are rows.</summary>
    public static List<TeamActivity> Shown(IReadOnlyList<TeamActivity>? log, TeamActivityType kind, int rows)
    {
        var shown = new List<TeamActivity>();
        if (log is null) return shown;
        foreach (var entry in log)
        {
            // With 12 rows the first 11 matches are shown and the last row stays blank; with no
            // rows it stops at once.
            if (shown.Count >= rows - 1) break;
            if (entry.ActivityType == kind) shown.Add(entry);
        }
        return shown;
    }

    /// <summary>A row's four column texts. Names are shown in capitals as on every other list: some reach the log
    /// from team files already capitalised, others as typed.</summary>
    public static string[] Line(TeamActivity entry) => entry.ActivityType == TeamActivityType.Trade
        ? [entry.Date ?? "", entry.TradedAway ?? "", entry.TeamTradedWith ?? "", entry.TeamReceived ?? ""]
        : [entry.Date ?? "", (entry.PlayerName ?? "").ToUpperInvariant(), (entry.PlayerPosition ?? "") + "   " + (entry.Age ?? "") + "   " + (entry.Rating ?? ""), entry.Details ?? ""];

    protected override void Update()
    {
        // The pad is read only while the window is visible and a controller is in use. The chain
        // below handles one press per update, with bumpers ahead of triggers and back last.
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (UserManager.LeftBumperWasPressed(Player.One)) SelectPrevCategory();
        else if (UserManager.RightBumperWasPressed(Player.One)) SelectNextCategory();
        else if (UserManager.LeftTriggerWasPressed(Player.One)) SelectPreviousTeam();
        else if (UserManager.RightTriggerWasPressed(Player.One)) SelectNextTeam();
        else if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One)) ReturnToPreviousMenu();
    }
}
