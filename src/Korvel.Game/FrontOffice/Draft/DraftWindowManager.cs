using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.Season;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Draft;

/// <summary>
/// The draft window: the live draft (the team on the clock, its countdown, each computer pick revealed, the pick
/// speed and the skip to the user's turn) and the prospects the user picks from. The draft's state lives in the
/// franchise record, so closing the window mid-draft keeps the pick due.
/// </summary>
public sealed partial class DraftWindowManager : Behaviour
{
    public static readonly string[] SpeedLabels = ["SPEED: VERY FAST", "SPEED: FAST", "SPEED: MEDIUM", "SPEED: SLOW", "SPEED: VERY SLOW"];
    /// <summary>Countdown of each speed in fixed 50 Hz steps, so the clock runs alike on every screen.</summary>
    public static readonly int[] SpeedSteps = [100, 250, 500, 1000, 1500];

    public const int LiveDraftTab = 0, DraftPlayersTab = 1;

    public CanvasGroup? mainWindow_CG, startPopup_CG, confirmPopup_CG, onTheClock_CG, pickIsIn_CG, pickCard_CG;
    public Text? title_Txt, round_Txt, countdown_Txt, speed_Txt, skip_Txt, ticker_Txt, onClockTeam_Txt;
    public Text?[] slots_Txt = [];
    public Text? cardTeam_Txt, cardName_Txt, cardPosition_Txt, cardOverall_Txt;
    public Button?[] tab_Btns = [];
    public GameObject? liveSection, playersSection;
    public Button? speed_Btn, skip_Btn, startYes_Btn, startNo_Btn, confirmYes_Btn, confirmNo_Btn;
    /// <summary>One button per prospect row with four column texts each.</summary>
    public Button?[] prospect_Btns = [];
    public Text?[] prospects_Txt = [];
    public const int ProspectColumns = 4;

    public FranchiseSeason? season;
    public DraftManager? draft;
    public int sectionIndex = DraftPlayersTab;
    public int pickSpeed = 2;
    public int pickTimer = -1;
    public bool usersTurnToDraft;
    public TeamData? activeTeam;
    /// <summary>Draft-class indexes of the rows shown, best estimate first; -1 for an empty row.</summary>
    public int[] shownProspects = [];
    public int selectedProspect = -1;
    public PlayerData? lastPick;
    private Routine? pickSequence;

    private SGD_FranchiseData? Franchise => season?.Franchise;

    public void Init()
    {
        for (int i = 0; i < tab_Btns.Length; i++)
        {
            int tab = i;
            tab_Btns[i]?.OnClick.AddListener(() => ShowTab(tab));
        }
        speed_Btn?.OnClick.AddListener(ChangePickSpeed);
        skip_Btn?.OnClick.AddListener(SkipToUserPick);
        startYes_Btn?.OnClick.AddListener(StartDraft);
        startNo_Btn?.OnClick.AddListener(HideStartDraftWindow);
        confirmYes_Btn?.OnClick.AddListener(DraftPlayer_User);
        confirmNo_Btn?.OnClick.AddListener(HideConfirmDraftWindow);
        for (int i = 0; i < prospect_Btns.Length; i++)
        {
            int row = i;
            prospect_Btns[i]?.OnClick.AddListener(() => SelectProspectRow(row));
        }
        shownProspects = new int[prospect_Btns.Length];
        InitSummaries();
    }

    public void ShowWindow(FranchiseSeason franchiseSeason, DraftManager rules)
    {
        season = franchiseSeason;
        draft = rules;
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        Fade(startPopup_CG, false);
        Fade(confirmPopup_CG, false);
        Fade(pickIsIn_CG, false);
        Fade(pickCard_CG, false);
        Fade(mainWindow_CG, true);
        if (title_Txt is not null) title_Txt.Value = ((FranchiseManager.self?.baseYear ?? FranchiseManager.FirstSeasonYear) + Franchise!.seasonNumber) + " DRAFT";
        SetRoundAndPickText();
        if (IsLiveDraftAvailable()) ShowLiveDraftTab();
        else ShowDraftPlayersTab();
    }

    public bool IsVisible() => mainWindow_CG is { Alpha: > 0f };

    public bool IsStartDraftWindowVisible() => startPopup_CG is { Alpha: > 0f };

    public bool IsConfirmDraftWindowVisible() => confirmPopup_CG is { Alpha: > 0f };

    public bool IsLiveDraftTabVisible() => IsVisible() && !IsStartDraftWindowVisible() && sectionIndex == LiveDraftTab;

    /// <summary>The live draft opens once the season is over, the user's contracts are signed and picks remain.</summary>
    public bool IsLiveDraftAvailable() =>
        Franchise is { } f && f.IsSeasonOver() && !f.draftCompleted && season!.IsContractSigningComplete();

    public void ShowTab(int tab)
    {
        switch (tab)
        {
            case LiveDraftTab: ShowLiveDraftTab(); break;
            case TeamGuideTab: ShowTeamGuidesTab(); break;
            case TeamSummaryTab: ShowTeamSummaryTab(); break;
            case DraftSummaryTab: ShowDraftSummaryTab(); break;
            default: ShowDraftPlayersTab(); break;
        }
    }

    private void ChangeTab(int tab)
    {
        sectionIndex = tab;
        for (int i = 0; i < tab_Btns.Length; i++)
            if (tab_Btns[i] is { } button) button.Interactable = i != tab;
        liveSection?.SetActive(tab == LiveDraftTab);
        playersSection?.SetActive(tab == DraftPlayersTab);
        guideSection?.SetActive(tab == TeamGuideTab);
        teamSummarySection?.SetActive(tab == TeamSummaryTab);
        draftSummarySection?.SetActive(tab == DraftSummaryTab);
    }

    public void ShowLiveDraftTab()
    {
        if (!IsLiveDraftAvailable()) return;
        ChangeTab(LiveDraftTab);
        if (speed_Txt is not null) speed_Txt.Value = SpeedLabels[pickSpeed];
        SetBottomBarPickOrder();
        SetTeamDisplay();
        if (Franchise!.draftStarted) return;
        if (countdown_Txt is not null) countdown_Txt.Value = "";
        Fade(startPopup_CG, true);
    }

    public void ShowDraftPlayersTab()
    {
        StopPickSequence();
        ChangeTab(DraftPlayersTab);
        FillProspects();
    }

    public void StartDraft()
    {
        draft?.StartDraft();
        Fade(startPopup_CG, false);
        SetRoundAndPickText();
        SetTeamDisplay();
    }

    public void HideStartDraftWindow()
    {
        Fade(startPopup_CG, false);
        ShowDraftPlayersTab();
    }

    public void SetRoundAndPickText()
    {
        if (round_Txt is null || Franchise is not { } f) return;
        round_Txt.Value = !f.draftStarted ? "DRAFT PREVIEW"
            : f.draftCompleted ? "DRAFT COMPLETED"
            : "ROUND " + (f.draftRound + 1) + "  |  PICK " + (f.draftRound * f.NumberOfTeamsInFranchise + f.currentPickIndexInRound + 1);
    }

    /// <summary>The round's pick order by the city of each pick's owner.</summary>
    public void SetBottomBarPickOrder()
    {
        if (ticker_Txt is null || Franchise?.draftPicks_CurrentYear is not { } grid) return;
        int round = Math.Min(Franchise.draftRound, grid.GetLength(1) - 1);
        var line = new System.Text.StringBuilder("ROUND " + (round + 1) + ":    ");
        for (int row = 0; row < grid.GetLength(0); row++)
            line.Append(row + 1).Append(". ").Append(Franchise.FindTeamData(grid[row, round].TeamID_CurrentOwner)?.GetCity() ?? "").Append("    ");
        ticker_Txt.Value = line.ToString();
    }

    /// <summary>The pick due and the next two as overall number and owner; an empty text past the draft's end.</summary>
    public static string SlotText(SGD_FranchiseData f, int ahead)
    {
        if (f.draftPicks_CurrentYear is not { } grid) return "";
        int n = grid.GetLength(0);
        int overall = f.draftRound * n + f.currentPickIndexInRound + ahead;
        int round = overall / n, row = overall % n;
        if (round >= Math.Min(f.numberOfDraftRounds, grid.GetLength(1))) return "";
        return (overall + 1) + ". " + (f.FindTeamData(grid[row, round].TeamID_CurrentOwner)?.GetAbbreviation() ?? "");
    }

    /// <summary>Puts the pick due on the clock: the user's turn waits, a computer team's countdown starts.</summary>
    public void SetTeamDisplay()
    {
        if (draft is null || Franchise is not { } f) return;
        SetRoundAndPickText();
        if (skip_Txt is not null)
        {
            bool lastRound = f.draftRound >= f.numberOfDraftRounds - 1;
            skip_Txt.Value = lastRound && draft.FindNextUserPickPositionInRound() < 0 ? "SKIP TO END" : "SKIP TO YOUR PICK";
        }
        if (!f.draftStarted) return;
        string? owner = draft.TeamOnTheClock();
        if (owner is null)
        {
            pickTimer = -1;
            SetRoundAndPickText();
            ShowTeamSummaryTab();
            return;
        }
        for (int i = 0; i < slots_Txt.Length; i++)
            if (slots_Txt[i] is { } slot) slot.Value = SlotText(f, i);
        activeTeam = f.FindTeamData(owner);
        if (onClockTeam_Txt is not null) onClockTeam_Txt.Value = activeTeam?.GetFullDisplayName().ToUpperInvariant() ?? "";
        Fade(onTheClock_CG, true);
        Fade(pickIsIn_CG, false);
        Fade(pickCard_CG, false);
        if (owner == f.UserTeamID)
        {
            pickTimer = -1;
            if (countdown_Txt is not null) countdown_Txt.Value = "YOUR\nPICK!";
            usersTurnToDraft = true;
        }
        else
        {
            usersTurnToDraft = false;
            pickTimer = SpeedSteps[pickSpeed];
        }
    }

    /// <summary>The countdown text of a timer: whole seconds rounded up, two digits.</summary>
    public static string CountdownText(int steps)
    {
        int s = (steps + 49) / 50;
        return s <= 9 ? ":0" + s : ":" + s;
    }

    public void CountDownForPick()
    {
        if (pickTimer > 0)
        {
            pickTimer--;
            if (countdown_Txt is not null) countdown_Txt.Value = CountdownText(pickTimer);
        }
        if (pickTimer != 0) return;
        pickTimer = -1;
        pickSequence = StartRoutine(PickSequence());
    }

    private IEnumerator PickSequence()
    {
        if (countdown_Txt is not null) countdown_Txt.Value = "";
        Fade(onTheClock_CG, false);
        Fade(pickIsIn_CG, true);
        var team = activeTeam;
        lastPick = draft?.FindDraftPickForTeam(team?.TeamID);
        yield return new WaitForSeconds(2f);
        if (lastPick is { } player)
        {
            if (cardTeam_Txt is not null) cardTeam_Txt.Value = team?.GetFullDisplayName().ToUpperInvariant() ?? "";
            if (cardName_Txt is not null) cardName_Txt.Value = player.FullName.ToUpperInvariant();
            if (cardPosition_Txt is not null) cardPosition_Txt.Value = player.PlayerPosition.ToString();
            if (cardOverall_Txt is not null) cardOverall_Txt.Value = TeamData.GetAttributeGradeFromNumber(player.GetOverall());
            Fade(pickIsIn_CG, false);
            Fade(pickCard_CG, true);
        }
        yield return new WaitForSeconds(3f);
        pickSequence = null;
        SetTeamDisplay();
    }

    private void StopPickSequence()
    {
        StopRoutine(pickSequence);
        pickSequence = null;
    }

    public bool IsPickSequenceRunning => pickSequence is not null;

    public void ChangePickSpeed()
    {
        pickSpeed = pickSpeed == 0 ? SpeedSteps.Length - 1 : pickSpeed - 1;
        if (speed_Txt is not null) speed_Txt.Value = SpeedLabels[pickSpeed];
    }

    public void SkipToUserPick()
    {
        if (draft is null || Franchise is not { draftStarted: true }) return;
        StopPickSequence();
        pickTimer = -1;
        usersTurnToDraft = true;
        draft.DraftForTeamsUntilUserPick();
        SetRoundAndPickText();
        if (!Franchise.draftCompleted) ShowDraftPlayersTab();
    }

    /// <summary>The best remaining prospects by the scouts' estimate.</summary>
    public void FillProspects()
    {
        var board = Franchise?.draftClass;
        var taken = new List<int>();
        for (int row = 0; row < shownProspects.Length; row++)
        {
            int best = -1, bestOverall = -1;
            for (int i = 0; board is not null && i < board.roster.Length; i++)
            {
                if (board.roster[i] is not { RoundDrafted: 0 } p || taken.Contains(i) || p.EstimatedOverall <= bestOverall) continue;
                best = i;
                bestOverall = p.EstimatedOverall;
            }
            shownProspects[row] = best;
            if (best >= 0) taken.Add(best);
            var player = board?.GetPlayer(best);
            string[] cells = player is null ? ["", "", "", ""]
                : [player.FullName.ToUpperInvariant(), player.PlayerPosition.ToString(), player.Age.ToString(System.Globalization.CultureInfo.InvariantCulture), TeamData.GetAttributeGradeFromNumber(player.EstimatedOverall)];
            for (int c = 0; c < ProspectColumns; c++)
                if (row * ProspectColumns + c < prospects_Txt.Length && prospects_Txt[row * ProspectColumns + c] is { } text) text.Value = cells[c];
            if (row < prospect_Btns.Length && prospect_Btns[row] is { } button) button.Interactable = player is not null;
        }
    }

    /// <summary>A prospect row's draft button: asks to confirm when it is the user's turn.</summary>
    public void SelectProspectRow(int row)
    {
        if (row < 0 || row >= shownProspects.Length || shownProspects[row] < 0) return;
        selectedProspect = shownProspects[row];
        ShowConfirmDraftWindow();
    }

    public void ShowConfirmDraftWindow()
    {
        if (Franchise is not { draftStarted: true, draftCompleted: false } || !usersTurnToDraft) return;
        Fade(confirmPopup_CG, true);
    }

    public void HideConfirmDraftWindow() => Fade(confirmPopup_CG, false);

    public void DraftPlayer_User()
    {
        if (draft is null || !IsConfirmDraftWindowVisible() || !draft.DraftForUser(selectedProspect)) return;
        usersTurnToDraft = false;
        SetRoundAndPickText();
        Fade(confirmPopup_CG, false);
        FillProspects();
        if (!Franchise!.draftCompleted) ShowLiveDraftTab();
    }

    public void ReturnToPreviousMenu()
    {
        if (IsConfirmDraftWindowVisible()) HideConfirmDraftWindow();
        else if (IsStartDraftWindowVisible()) HideStartDraftWindow();
        else
        {
            bool over = Franchise?.IsSeasonOver() ?? false;
            HideWindow();
            if (over) FranchiseManager.self?.ShowDashboardTab();
            else FranchiseManager.self?.ShowFrontOfficeTab();
        }
    }

    public void HideWindow()
    {
        StopPickSequence();
        Fade(mainWindow_CG, false);
        if (draft is { NeedToSaveOnExit: true }) FranchiseManager.self?.SetFranchiseNeedsToSave(true);
        FranchiseManager.self?.franchiseTabsManager?.SetCardsInAllTabs();
        GUIPrefabManager.instance?.DestroyInstance_DraftWindow();
    }

    private static void Fade(CanvasGroup? group, bool shown)
    {
        if (group is null) return;
        group.Alpha = shown ? 1f : 0f;
        group.BlocksRaycasts = shown;
        group.Interactable = shown;
    }

    protected override void FixedUpdate()
    {
        if (IsLiveDraftTabVisible() && pickSequence is null) CountDownForPick();
    }

    protected override void Update()
    {
        if (ticker_Txt is not null && IsLiveDraftTabVisible())
        {
            var rect = ticker_Txt.RectTransform;
            float x = rect.AnchoredPosition.X - 1.25f;
            rect.AnchoredPosition = new System.Numerics.Vector2(x < -6000f ? 1320f : x, rect.AnchoredPosition.Y);
        }
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (IsConfirmDraftWindowVisible() || IsStartDraftWindowVisible())
        {
            if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One)) ReturnToPreviousMenu();
            return;
        }
        if (UserManager.LeftBumperWasPressed(Player.One) && sectionIndex > LiveDraftTab) ShowTab(sectionIndex - 1);
        else if (UserManager.RightBumperWasPressed(Player.One) && sectionIndex < DraftSummaryTab) ShowTab(sectionIndex + 1);
        else if (sectionIndex == DraftSummaryTab && UserManager.LeftTriggerWasPressed(Player.One)) DecreaseDraftSummaryRound();
        else if (sectionIndex == DraftSummaryTab && UserManager.RightTriggerWasPressed(Player.One)) IncreaseDraftSummaryRound();
        else if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One)) ReturnToPreviousMenu();
    }
}
