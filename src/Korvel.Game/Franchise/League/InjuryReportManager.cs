/*
 * Shows one team's injured players and lets the user step through teams and players. Init has to
 * come before ShowWindow, as it fetches the franchise data and gives each line its link back to
 * the report. ShowWindow picks a team, SelectTeam loads it, and SetPlayerList fills the lines from
 * the top and selects the first. A selected line calls back into the manager, which stores its
 * index and shows the player's details. The lines are a fixed set that is reused for each team,
 * with playersInList marking how many are in use.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>
/// The injury report: the injured players of one team (the user's first, then any team in city order), with the
/// injury, the weeks still to sit out and a recovery bar, and the selected player's portrait and description.
/// The personnel tab's card opens it; Back returns to that tab.
/// </summary>
public sealed class InjuryReportManager : HubWindow
{
    /// <summary>
    /// The stick has to pass this value in either direction; a reading of exactly 0.4 does nothing.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// Seconds without stick movement after a step, so a held stick moves at most about five lines
    /// a second.
    /// </summary>
    public const float MovePause = 0.2f;

    public Text? teamName_Txt, playerName_Txt, playerDescription_Txt, caption_Txt;
    public Image? teamLogo_Img, playerPortrait_Img, gradientBackground_Img;
    public GameObject? activePlayerSection_GO;
    public RectTransform? scrollContents_Trans;
    public InjuryReportItem[] playerLines = Array.Empty<InjuryReportItem>();
    public int playersInList;
    /// <summary>
    /// Index into playerLines, or -1 when the team has no injured players. Both stepping methods
    /// return early on -1 with an empty list.
    /// </summary>
    public int selectedLineIndex = -1;
    public bool allowMove = true;
    /// <summary>
    /// The first line index that makes the list scroll. Init sets this and the row height again, so
    /// changing the initial values here alone has no effect after Init.
    /// </summary>
    public int beginScrollAtIndex = 4;
    public int playerSlotRowHeight = 83;
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public TeamData? teamData;
    public string currentTeamID = "";
    public int currentTeamIndexInLeague;
    public string userTeamID = "";
    /// <summary>
    /// The player whose portrait is currently loaded. The manager has to unload it when another
    /// player is shown or the window is destroyed.
    /// </summary>
    public PlayerData? prevActivePlayer;
    private readonly WaitForSeconds _disableMove = new(MovePause);

    public void Init()
    {
        // Without a franchise the fields stay null and the user's team ID is empty, and later
        // calls then show an empty report.
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        userTeamID = franchiseData?.UserTeamID ?? "";
        beginScrollAtIndex = 4;
        playerSlotRowHeight = 83;
        foreach (var line in playerLines) line.report = this;
    }

    public void ShowWindow()
    {
        // The window may have been closed during a stick pause, so movement is allowed again here.
        allowMove = true;
        // The old selection is cleared before the team is chosen, because choosing it may
        // highlight a line for the controller, and that selection must last.
        Deselect();
        franchise?.HideFranchiseTabs();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(9);
        // A user team that isn't in the list gives -1, which becomes 0, the first team in the
        // list.
        currentTeamIndexInLeague = Math.Max(0, IndexInAZ(userTeamID));
        SelectTeam(currentTeamIndexInLeague);
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_InjuryReport();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowPersonnelTab();
    }

    /// <summary>
    /// SetActivePlayer unloads a portrait only when it changes players, so the last one is released
    /// here.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevActivePlayer);

    /// <summary>
    /// Takes the smaller of the stated team count and the list's length, so stepping never leaves
    /// the array. Missing data gives 0, which turns team stepping off.
    /// </summary>
    private int TeamCount => Math.Min(franchiseData?.NumberOfTeamsInFranchise ?? 0, franchiseData?.TeamIDMasterListAZ?.Length ?? 0);

    private int IndexInAZ(string teamID) => franchiseData?.TeamIDMasterListAZ is { } az ? Array.IndexOf(az, teamID) : -1;

    public void SelectTeam(int _teamIndex)
    {
        currentTeamIndexInLeague = _teamIndex;
        // An index outside the list or an empty entry gives an empty ID and so no team. The method
        // then clears the name and logo and still refreshes the list, which hides the previous
        // team's players.
        currentTeamID = franchiseData?.TeamIDMasterListAZ is { } az && _teamIndex >= 0 && _teamIndex < az.Length ? az[_teamIndex] ?? "" : "";
        teamData = currentTeamID.Length > 0 ? franchise?.GetTeamData(currentTeamID) : null;
        if (teamData is null)
        {
            Debug.LogWarning("InjuryReportManager.SelectTeam: no team for index " + _teamIndex.ToString(CultureInfo.InvariantCulture) + " ('" + currentTeamID + "')");
            if (teamName_Txt is not null) teamName_Txt.Value = "";
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = null;
        }
        else
        {
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(teamData);
            if (teamName_Txt is not null) teamName_Txt.Value = teamData.GetCity();
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = teamData.GetPrimaryColor();
            caption_Txt?.InkOn(teamData.GetPrimaryColor(), 0.8f);
            teamName_Txt?.InkOn(teamData.GetPrimaryColor());
        }
        SetPlayerList();
    }

    public void SelectPreviousTeam()
    {
        int count = TeamCount;
        if (count == 0) return;
        // Wraps around: with 32 teams, going back from index 0 leads to 31.
        SelectTeam(currentTeamIndexInLeague <= 0 ? count - 1 : currentTeamIndexInLeague - 1);
    }

    public void SelectNextTeam()
    {
        int count = TeamCount;
        if (count == 0) return;
        SelectTeam(currentTeamIndexInLeague >= count - 1 ? 0 : currentTeamIndexInLeague + 1);
    }

    /// <summary>The injured of the main roster, then of the practice squad, in slot order; lines past the last stay hidden.</summary>
    public void SetPlayerList()
    {
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = Vector2.Zero;
        // The count also serves as the index of the next free line, so it must be 0 before players
        // are added. The scroll position is reset with it, as the first line becomes the selected
        // one.
        playersInList = 0;
        if (teamData is { } team)
        {
            for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; slot++) AddIfInjured(team.GetPlayer(slot));
            if (team.PracticeSquad is not null)
                for (int slot = 0; slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD; slot++) AddIfInjured(team.GetPlayerOnPracticeSquad(slot));
        }
        // Lines left over from a team with more injuries are hidden and lose their player.
        for (int i = playersInList; i < playerLines.Length; i++) playerLines[i].Hide();
        if (playersInList > 0)
        {
            activePlayerSection_GO?.SetActive(true);
            selectedLineIndex = 0;
            playerLines[0].SelectLine();
            // HighlightLine also puts the controller's focus on the line. It selects the line a
            // second time, but the portrait isn't loaded again for the same player.
            if (FranchiseManager.IsUsingController()) playerLines[0].HighlightLine();
        }
        else
        {
            activePlayerSection_GO?.SetActive(false);
            selectedLineIndex = -1;
        }
    }

    private void AddIfInjured(PlayerData? player)
    {
        // More injured players than lines: the first ones are listed.
        if (player?.CurrentInjury is null || playersInList >= playerLines.Length) return;
        playerLines[playersInList].SetData(player, franchiseData?.NumberOfWeeksInSeason ?? 0, franchiseData?.currentWeek ?? 1);
        playersInList++;
    }

    public void SetActivePlayer(PlayerData playerData)
    {
        // Portraits are exchanged only when the player object differs, the old one being unloaded
        // first. The texts below are refreshed on each call.
        if (!ReferenceEquals(prevActivePlayer, playerData))
        {
            PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(playerData);
            prevActivePlayer = playerData;
        }
        if (playerName_Txt is not null) playerName_Txt.Value = playerData.FullName;
        if (playerDescription_Txt is not null) playerDescription_Txt.Value = Describe(playerData);
    }

    public static string Describe(PlayerData p) =>
        p.PlayerPosition + ": #" + p.Number.ToString(CultureInfo.InvariantCulture) + "  /  HT: " + p.GetStandardHeight() + "  /  WT: "
        + p.Weight.ToString(CultureInfo.InvariantCulture) + "  /  AGE: " + p.Age.ToString(CultureInfo.InvariantCulture);

    /// <summary>Called by a line when it becomes the selected one.</summary>
    public void OnLineSelected(InjuryReportItem line)
    {
        int index = Array.IndexOf(playerLines, line);
        // Keeps the index right when a line is chosen by its button instead of the stick. Lines
        // beyond those in use are ignored.
        if (index >= 0 && index < playersInList) selectedLineIndex = index;
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex <= 0 || playersInList == 0) return;
        selectedLineIndex--;
        playerLines[selectedLineIndex].HighlightLine();
        InterfaceSounds.PlayButtonToggle();
        // The limit is one lower than on the way down: returning to index 3 must still scroll to
        // bring the offset back to 0. Above that line the list is already at its top.
        if (selectedLineIndex >= beginScrollAtIndex - 1) ScrollTo(selectedLineIndex);
    }

    public void SelectNextPlayer()
    {
        if (selectedLineIndex >= playersInList - 1) return;
        selectedLineIndex++;
        playerLines[selectedLineIndex].HighlightLine();
        InterfaceSounds.PlayButtonToggle();
        if (selectedLineIndex >= beginScrollAtIndex) ScrollTo(selectedLineIndex);
    }

    private void ScrollTo(int index)
    {
        // With a start index of 4 and rows of 83, index 3 gives 0, index 4 gives 83 and index 5
        // gives 166, so each further step moves the list by one row.
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = new Vector2(0f, playerSlotRowHeight * (index - beginScrollAtIndex + 1));
    }

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    /// <summary>User one: the bumpers change team even while the stick is paused; the stick moves the selection.</summary>
    public void ManageControllerInput()
    {
        if (UserManager.LeftBumperWasPressed(Player.One)) SelectPreviousTeam();
        if (UserManager.RightBumperWasPressed(Player.One)) SelectNextTeam();
        if (!allowMove) return;
        float y = UserManager.LeftStickY(Player.One);
        if (y > StickPressPoint)
        {
            // The pause begins even when the selection is already at the end of the list and can't
            // move.
            StartRoutine(DisableMove());
            SelectPrevPlayer();
        }
        else if (y < -StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectNextPlayer();
        }
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return _disableMove;
        allowMove = true;
    }

    private static void Deselect()
    {
        if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
    }
}

/// <summary>One line of the injury report.</summary>
public sealed class InjuryReportItem : Behaviour
{
    public CanvasGroup? mainWindow_CG;
    public Button? selector_Btn;
    public GameObject? darkCover_GO;
    public Text? playerName_Txt, position_Txt, injuryName_Txt, return_Txt;
    public Image? recoveryFill_Img;
    /// <summary>
    /// Null while the line is hidden, which is how SelectLine knows there is nothing to select.
    /// </summary>
    public PlayerData? playerData;
    public InjuryReportManager? report;

    public void SetData(PlayerData player, int weeksInSeason, int currentWeek)
    {
        playerData = player;
        // The player must have an injury; AddIfInjured checks this before calling.
        var injury = player.CurrentInjury!;
        if (playerName_Txt is not null) playerName_Txt.Value = player.FirstInitalAndLastName;
        if (position_Txt is not null) position_Txt.Value = player.PlayerPosition.ToString();
        if (injuryName_Txt is not null) injuryName_Txt.Value = Common.EnumToString(injury.injuryType.ToString());
        if (return_Txt is not null) return_Txt.Value = ReturnText(injury.weeksRemaining, weeksInSeason, currentWeek);
        // With 2 of 8 weeks left the bar is 0.75 full. More weeks left than the recovery takes
        // would go below zero and is held at 0.
        if (recoveryFill_Img is not null) recoveryFill_Img.FillAmount = RecoveryFill(injury.weeksRemaining, injury.weeksToRecover);
        Show();
    }

    /// <summary>"1 WEEK", "N WEEKS", or "OUT FOR SEASON" once the weeks left pass the regular season's rest plus two.</summary>
    public static string ReturnText(int weeksRemaining, int weeksInSeason, int currentWeek)
    {
        // In week 10 of 16 the limit is 16 - 10 + 3 = 9, so 8 reads "8 WEEKS" and 9 reads as out.
        // This test comes first, so late in the season even a single week can count as out.
        if (weeksRemaining >= weeksInSeason - currentWeek + 3) return "OUT FOR SEASON";
        return weeksRemaining == 1 ? "1 WEEK" : weeksRemaining.ToString(CultureInfo.InvariantCulture) + " WEEKS";
    }

    /// <summary>The share of the recovery done; a game injury (no weeks to recover) reads as full.</summary>
    public static float RecoveryFill(int weeksRemaining, int weeksToRecover) =>
        weeksToRecover <= 0 ? 1f : Math.Clamp(1f - (float)weeksRemaining / weeksToRecover, 0f, 1f);

    public void Show()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 1f;
        if (selector_Btn is not null) selector_Btn.Interactable = true;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        // Dropping the player makes a later SelectLine on this line do nothing.
        playerData = null;
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        if (selector_Btn is not null) selector_Btn.Interactable = false;
        GameObject.SetActive(false);
    }

    /// <summary>The line's button: its player becomes the selected one.</summary>
    public void SelectLine()
    {
        if (playerData is null || report is null) return;
        // The index is stored before the details are shown, so the report's selection already
        // matches the player it displays.
        report.OnLineSelected(this);
        report.SetActivePlayer(playerData);
    }

    public void HighlightLine()
    {
        // Focus moves only if the controller manager exists; the player is selected either way.
        if (selector_Btn is not null && ControllerManagerTitle.self is { } title && title) title.SelectUIElement(selector_Btn);
        SelectLine();
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);
}
