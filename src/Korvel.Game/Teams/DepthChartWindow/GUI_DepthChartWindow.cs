/*
 * Opens and closes the depth chart window and moves its selection between teams, positions and
 * attribute columns. Init has to run before the first opening: it sets inTitleScreen, which
 * decides whether the static franchise or the static match supplies the teams, and what closing
 * does. ShowWindow picks a team through SelectTeam, then resets the position with FilterByIndex
 * and the column with SelectAttribute; the stepping methods reach the same three later. Each of
 * the three updates its shared field (teamData, activePositionIndex, selectedAttributeIndex) and
 * then calls FilterByPosition for the active position.
 */
using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Teams.DepthChartWindow;

/// <summary>
/// A team's depth chart one position at a time: each player's grades, swaps of two players, the automatic order,
/// and in a franchise sending a player to the practice squad. In the match it belongs to the window hub and pauses
/// the game; in the franchise the factory makes it on demand and destroys it when it closes.
/// </summary>
public sealed partial class GUI_DepthChartWindow : Behaviour, IBackWindow
{
    public const float StickPressPoint = 0.4f;

    /// <summary>The running franchise, for franchise mode; its hub installs it.</summary>
    public static IDepthChartFranchise? franchise;

    /// <summary>The running match, for match mode; its window hub installs it.</summary>
    public static IDepthChartMatch? match;

    /// <summary>
    /// Both references are static and outlive any one window, so they must be dropped or a later
    /// session would reach the old franchise or match.
    /// </summary>
    internal static void ResetStatics()
    {
        franchise = null;
        match = null;
    }

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Text? currentTeam_Txt, currentPosition_Txt;
    public Image? gradientCover_Img, teamLogo_Img, playerPortrait_Img;
    public Text? playerName_Txt, playerDescription_Txt, practiceSquadHelp_Txt;
    public CanvasGroup? sendToPracticeSquadBtn_CG, autoOrderDepthChartBtn_CG;
    public RectTransform? playerListScrollContents;
    public Text[] categoryHeaders = Array.Empty<Text>();
    public DepthChartPlayerLine[] playerLines = Array.Empty<DepthChartPlayerLine>();

    /// <summary>Shown while a position tab is the active one (optional, one per position).</summary>
    public Image[] positionTabMarkers = Array.Empty<Image>();

    /// <summary>
    /// True when Init finds no MatchPad. It selects franchise mode throughout: team source, input
    /// manager, substitution rights and closing.
    /// </summary>
    public bool inTitleScreen;
    public TeamData? teamData;
    public bool canMakeSubstitutions;
    public bool showingUserTeam;
    /// <summary>
    /// Cleared at each opening; HideWindow passes it on to the franchise, and in match mode it is
    /// not read there.
    /// </summary>
    public bool needToSaveOnExit;
    /// <summary>
    /// Index into the franchise's TeamIDMasterListAZ; match mode switches by showingUserTeam
    /// instead.
    /// </summary>
    public int teamIndexInList;
    public int showingPlayerIndex = -1;
    public PlayerData? prevActivePlayer;
    public int selectedPlayerIndex = -1;
    public int selectedLineIndex;
    public int savedLineIndex = -1;
    public int numberOfStarters;
    public int playersInList;
    public int selectedAttributeIndex;
    public List<int> playerList = new();
    public List<int> playerList_AttributeValue = new();
    public int activePositionIndex;
    public bool allowMove = true;
    /// <summary>
    /// Init assigns this and the next two fields again, so a different starting value must be
    /// changed there too.
    /// </summary>
    public float scrollAmount = 300f;
    public int beginScrollAtIndex = 4;
    public float playerSlotRowHeight = 83f;
    public WaitForSecondsRealtime? disableMove_WFS;
    public WaitForSeconds? _delayHideWFS;

    private Routine? helpTextRoutine;

    /// <summary>
    /// activePositionIndex and positionTabMarkers both follow the order of this list, so reordering
    /// it moves the tabs as well.
    /// </summary>
    public static IReadOnlyList<Position> Positions => TeamData.ALL_DEPTH_CHART_POSITIONS;

    public Position ActivePosition => Positions[activePositionIndex];

    // ---- opening, closing, team ----

    public void Init()
    {
        inTitleScreen = MatchPad.Current is null;
        if (!inTitleScreen)
        {
            // A match keeps its window between openings, so it starts hidden and deaf to clicks;
            // the franchise window is made on demand and is left as it is.
            if (mainWindow_CG is not null)
            {
                mainWindow_CG.Alpha = 0f;
                mainWindow_CG.BlocksRaycasts = false;
            }
            if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        }
        // The lines share one static parent, so the window initialised last owns it; OnDestroy
        // relies on this when it decides whether to clear it.
        DepthChartPlayerLine.guiParent = this;
        disableMove_WFS = new WaitForSecondsRealtime(0.2f);
        _delayHideWFS = new WaitForSeconds(2f);
        SetHelpText("", Color.White);
        for (int i = 0; i < playerLines.Length; i++)
        {
            playerLines[i].Init(i);
            // Rows count from 0, so rows 1, 3 and 5 get the dark background.
            if (i % 2 == 1) playerLines[i].ShowDarkBackground();
            else playerLines[i].HideDarkBackground();
        }
        scrollAmount = 300f;
        beginScrollAtIndex = 4;
        playerSlotRowHeight = 83f;
        playerList = new List<int>();
        playerList_AttributeValue = new List<int>();
    }

    public void ShowWindow()
    {
        if (inTitleScreen)
        {
            // Without a franchise no team is selected here, yet the window still opens.
            franchise?.HideFranchiseTabs();
            if (franchise is not null)
            {
                var user = franchise.UserTeam;
                teamIndexInList = IndexOf(franchise.TeamIDMasterListAZ, user.TeamID);
                SelectTeam(user);
            }
        }
        else if (match is not null)
        {
            match.OpenOverPause();
            // The computer's team comes first only when player two opened the menu and a
            // controller is in use; with a mouse the user's team is shown whoever the menu player
            // is.
            showingUserTeam = !(IsUsingController() && match.MenuPlayer == Player.Two);
            SelectTeam(showingUserTeam ? match.UserTeam : match.ComputerTeam);
        }
        HideSendToPracticeSquadBtn();
        needToSaveOnExit = false;
        allowMove = true;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = ShouldWindowBlockRaycasts();
            mainWindow_CG.Alpha = 1f;
        }
        SetHelpText("", Color.White);
        // SelectTeam filtered by the position left from last time, so the first position is set
        // now. The column follows because the number of columns depends on the position.
        FilterByIndex(0);
        SelectAttribute(0);
    }

    /// <summary>Shows a given team (tool scenes and callers that already know the team).</summary>
    public void ShowWindow(TeamData team)
    {
        ShowWindow();
        // The normal opening has already reset position and column; SelectTeam keeps both, so only
        // the team changes.
        if (teamData != team) SelectTeam(team);
    }

    public void ShowDepthChartP1() => ShowDepthChartFor(Player.One);

    public void ShowDepthChartP2() => ShowDepthChartFor(Player.Two);

    private void ShowDepthChartFor(Player player)
    {
        // Leaving before MenuPlayer is set means an open window stays with the player who opened
        // it.
        if (IsVisible()) return;
        // Must come before ShowWindow, which reads MenuPlayer to choose the team and the right to
        // substitute.
        if (match is not null) match.MenuPlayer = player;
        ShowWindow();
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.Alpha = 0f;
        }
        if (!inTitleScreen)
        {
            // The match window is only switched off and can be shown again; the franchise one goes
            // on to be destroyed below.
            if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
            return;
        }
        // The save request is handed over before the instance holding the flag is destroyed.
        if (needToSaveOnExit) franchise?.SetFranchiseNeedsToSave(true);
        GUIPrefabManager.instance?.DestroyInstance_DepthChart();
    }

    public void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        if (!inTitleScreen) match?.ShowPauseWindow();
        else franchise?.ShowPersonnelTab();
    }

    /// <summary>
    /// The pattern rules out a null reference, and the bare group then asks the object's own
    /// conversion to bool. Alpha alone decides visibility, not the canvas.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public bool IsUsingController() => inTitleScreen
        ? ControllerManagerTitle.self is { } title && title && title.usingController
        : MatchPad.UsingController;

    /// <summary>
    /// With no input manager in either mode the answer is true, so the window still takes clicks.
    /// </summary>
    public bool ShouldWindowBlockRaycasts() => inTitleScreen
        ? ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts()
        : MatchPad.Current?.ShouldWindowBlockRaycasts() ?? true;

    public bool IsPlayerOne() => inTitleScreen || match is null || match.MenuPlayer == Player.One;

    public void SelectTeam(TeamData team)
    {
        teamData = team;
        if (currentTeam_Txt is not null) currentTeam_Txt.Value = team.GetCity().ToUpperInvariant();
        if (gradientCover_Img is not null) gradientCover_Img.Color = team.GetPrimaryColor();
        if (teamLogo_Img is not null)
        {
            var logo = TeamLogoImages.Medium(team);
            teamLogo_Img.Sprite = logo;
            // With no logo the image is switched off instead of drawing without a sprite.
            teamLogo_Img.Enabled = logo is not null;
        }
        // Teams are compared by reference, so an equal copy gives no rights. With no franchise any
        // team may be edited; in a match each player edits his own side, and spectate mode opens
        // both.
        if (inTitleScreen) canMakeSubstitutions = franchise is null || ReferenceEquals(team, franchise.UserTeam);
        else if (match is null) canMakeSubstitutions = false;
        else canMakeSubstitutions = match.IsSpectateMode
            || (match.MenuPlayer == Player.One && ReferenceEquals(team, match.UserTeam))
            || (match.MenuPlayer == Player.Two && ReferenceEquals(team, match.ComputerTeam));
        if (canMakeSubstitutions) ShowAutoOrderDepthChartBtn();
        else HideAutoOrderDepthChartBtn();
        FilterByPosition(ActivePosition);
    }

    public void SelectPreviousTeam() => StepTeam(-1);

    public void SelectNextTeam() => StepTeam(1);

    private void StepTeam(int step)
    {
        InterfaceSounds.PlayTabSwipe();
        if (!inTitleScreen)
        {
            // A match has just two teams, so the step's direction does not matter.
            SwitchTeams();
            return;
        }
        if (franchise is null || franchise.NumberOfTeamsInFranchise <= 0) return;
        int count = franchise.NumberOfTeamsInFranchise;
        // C# keeps the sign in a remainder, hence the added count: with 4 teams, index 0 and step
        // -1 give -1, then 3, the last team.
        teamIndexInList = ((teamIndexInList + step) % count + count) % count;
        // When no team is found the old one stays on screen, but the index has moved, so the next
        // step goes past the gap.
        if (franchise.GetTeamData(franchise.TeamIDMasterListAZ[teamIndexInList]) is { } team) SelectTeam(team);
    }

    private void SwitchTeams()
    {
        if (match is null) return;
        showingUserTeam = !showingUserTeam;
        SelectTeam(showingUserTeam ? match.UserTeam : match.ComputerTeam);
    }

    // ---- position and columns ----

    public void FilterByIndex(int i)
    {
        // Math.Clamp throws when its upper bound is below the lower, so the position list must not
        // be empty.
        activePositionIndex = Math.Clamp(i, 0, Positions.Count - 1);
        if (currentPosition_Txt is not null) currentPosition_Txt.Value = PositionTitle(ActivePosition);
        for (int t = 0; t < positionTabMarkers.Length; t++) positionTabMarkers[t].Enabled = t == activePositionIndex;
        FilterByPosition(ActivePosition);
    }

    public void ShowPrevPosition() => StepPosition(-1);

    public void ShowNextPosition() => StepPosition(1);

    private void StepPosition(int step)
    {
        InterfaceSounds.PlayTabSwipe();
        int count = Positions.Count;
        FilterByIndex(((activePositionIndex + step) % count + count) % count);
        // The attributes differ by position, so an old column index could mean another skill or
        // none.
        SelectAttribute(0);
    }

    /// <summary>The columns in use: the overall and one per attribute of the position.</summary>
    public int ColumnCount => Math.Min(categoryHeaders.Length, 1 + (AttributeOrder(ActivePosition)?.Count ?? 0));

    public void SelectAttribute(int attributeIndex)
    {
        // With 6 headers and 4 attributes there are 5 columns, so the index stays within 0..4. The
        // inner Max keeps the range valid at 0..0 when there are no headers.
        selectedAttributeIndex = Math.Clamp(attributeIndex, 0, Math.Max(0, ColumnCount - 1));
        FilterByPosition(ActivePosition);
        if (selectedAttributeIndex < categoryHeaders.Length)
        {
            var column = categoryHeaders[selectedAttributeIndex].RectTransform;
            foreach (var line in playerLines) line.SetActiveAttribute(column);
        }
    }

    public void SelectNextAttribute()
    {
        // Columns stop at the ends instead of wrapping, and a refused step makes no sound.
        if (selectedAttributeIndex >= ColumnCount - 1) return;
        InterfaceSounds.PlayButtonToggle();
        SelectAttribute(selectedAttributeIndex + 1);
    }

    public void SelectPreviousAttribute()
    {
        if (selectedAttributeIndex <= 0) return;
        InterfaceSounds.PlayButtonToggle();
        SelectAttribute(selectedAttributeIndex - 1);
    }

    /// <summary>
    /// An unknown id gives 0, so stepping starts from the first team instead of failing.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> list, string id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == id) return i;
        return 0;
    }

    /// <summary>The tab title of a position: the returner roles spelled out.</summary>
    public static string PositionTitle(Position p) => p switch
    {
        Position.KR => "KR",
        Position.PR => "PR",
        _ => p.ToString(),
    };

    /// <summary>
    /// Builds a new list at each call, so changing the result leaves the team data's order alone;
    /// null means the position has no order.
    /// </summary>
    private static List<int>? AttributeOrder(Position p) => TeamData.GetAttributeOrder(p) is { } order ? new List<int>(order) : null;

    private void SetHelpText(string text, Color color)
    {
        if (practiceSquadHelp_Txt is null) return;
        practiceSquadHelp_Txt.Value = text;
        practiceSquadHelp_Txt.Color = color;
    }

    protected override void OnDestroy()
    {
        PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
        prevActivePlayer = null;
        // A newer window may already have taken over the lines, and its reference must survive
        // this one's end.
        if (ReferenceEquals(DepthChartPlayerLine.guiParent, this)) DepthChartPlayerLine.guiParent = null;
    }
}
