/*
 * Runs the draft window: its five tabs, the live draft clock and the sortable prospect list. Init
 * hooks up the buttons and sizes the row table, so it comes before ShowWindow, which attaches the
 * season and the draft rules. SetTeamDisplay puts a team on the clock; for a computer team
 * FixedUpdate counts pickTimer down, PickSequence reveals the pick and then calls SetTeamDisplay
 * again. On the user's turn the timer rests at -1 until DraftPlayer_User or SkipToUserPick moves
 * the draft on. Changes of position or sort column end in FillProspects, which maps rows to
 * draft-class indexes in shownProspects.
 */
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
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Draft;

/// <summary>
/// The draft window: the live draft (the team on the clock, its countdown, each computer pick revealed, the pick
/// speed and the skip to the user's turn) and the prospects the user picks from. The draft's state lives in the
/// franchise record, so closing the window mid-draft keeps the pick due.
/// </summary>
public sealed partial class DraftWindowManager : HubWindow
{
    /// <summary>
    /// Shares its index, pickSpeed, with SpeedSteps, so both must keep the same length and order:
    /// index 2 pairs medium with 500 steps, ten seconds at 50 Hz.
    /// </summary>
    public static readonly string[] SpeedLabels = ["SPEED: VERY FAST", "SPEED: FAST", "SPEED: MEDIUM", "SPEED: SLOW", "SPEED: VERY SLOW"];
    /// <summary>Countdown of each speed in fixed 50 Hz steps, so the clock runs alike on every screen.</summary>
    public static readonly int[] SpeedSteps = [100, 250, 500, 1000, 1500];

    /// <summary>
    /// Tab numbers are also the indexes of tab_Btns and the values of sectionIndex.
    /// </summary>
    public const int LiveDraftTab = 0, DraftPlayersTab = 1;

    public CanvasGroup? startPopup_CG, confirmPopup_CG, onTheClock_CG, pickIsIn_CG, pickCard_CG, areaOfNeed_CG;
    public Image? areaTeamBand_Img, areaTeamLogo_Img, onClockBackground_Img, onClockLogo_Img, slotBackground_Img, cardPortrait_Img;
    public Text? areaTeamName_Txt;
    public Text?[] areaTitles_Txt = [], areaValues_Txt = [];
    public Text? title_Txt, round_Txt, countdown_Txt, speed_Txt, skip_Txt, ticker_Txt, onClockTeam_Txt;
    /// <summary>
    /// Text i shows the pick i places ahead of the one due, through SlotText.
    /// </summary>
    public Text?[] slots_Txt = [];
    public Text? cardTeam_Txt, cardName_Txt, cardPosition_Txt, cardOverall_Txt;
    public Button?[] tab_Btns = [];
    public GameObject? liveSection, playersSection;
    public Button? speed_Btn, skip_Btn, startYes_Btn, startNo_Btn, confirmYes_Btn, confirmNo_Btn;
    /// <summary>One button per prospect row with its name, estimate and rating texts.</summary>
    public Button?[] prospect_Btns = [];
    /// <summary>
    /// One flat array, row after row: column c of a row is at row * ProspectColumns + c, so row 2,
    /// column 3 is element 25.
    /// </summary>
    public Text?[] prospects_Txt = [];
    /// <summary>The name, then the estimate and up to nine ratings of the position's order.</summary>
    public const int ProspectColumns = 11;
    public const int RatingColumns = ProspectColumns - 1;
    /// <summary>The estimate's and the ratings' headers; a click sorts by that column.</summary>
    public Text?[] ratingHeaders_Txt = [];
    public Button?[] ratingHeader_Btns = [];
    public Text? position_Txt;
    public Button? prevPosition_Btn, nextPosition_Btn;
    public int activePositionIndex;
    /// <summary>
    /// 0 sorts by the estimate; a higher value n sorts by attributeColumns[n - 1].
    /// </summary>
    public int selectedAttributeIndex;
    /// <summary>Attribute indexes of the rating columns after the estimate, for the shown position.</summary>
    public int[] attributeColumns = [];

    public FranchiseSeason? season;
    public DraftManager? draft;
    public int sectionIndex = DraftPlayersTab;
    public int pickSpeed = 2;
    /// <summary>
    /// Above zero it counts down, at zero the pick is made, and -1 means no countdown: the user's
    /// turn, a reveal under way, or no draft running.
    /// </summary>
    public int pickTimer = -1;
    /// <summary>
    /// Lets ShowConfirmDraftWindow open; without it a click on a prospect's row just shows him in
    /// the panel.
    /// </summary>
    public bool usersTurnToDraft;
    public TeamData? activeTeam;
    /// <summary>Draft-class indexes of the rows shown, best estimate first; -1 for an empty row.</summary>
    public int[] shownProspects = [];
    /// <summary>
    /// The prospect the confirm popup asks about, as a draft-class index. It is kept apart from
    /// activePlayerIndex, which can move with the mouse while the popup is open.
    /// </summary>
    public int selectedProspect = -1;
    public PlayerData? lastPick;
    /// <summary>
    /// Held while a reveal runs; FixedUpdate does not count down until it is null again.
    /// </summary>
    private Routine? pickSequence;

    private SGD_FranchiseData? Franchise => season?.Franchise;

    public void Init()
    {
        for (int i = 0; i < tab_Btns.Length; i++)
        {
            // The lambda captures the variable, not its value. Without this copy every tab button
            // would open the tab numbered by the loop's final i; the row and column loops below
            // copy for the same reason.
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
        for (int i = 0; i < ratingHeader_Btns.Length; i++)
        {
            int column = i;
            ratingHeader_Btns[i]?.OnClick.AddListener(() => SelectAttribute(column));
        }
        prevPosition_Btn?.OnClick.AddListener(ShowPrevPosition);
        nextPosition_Btn?.OnClick.AddListener(ShowNextPosition);
        // One entry per row button, so the number of buttons decides how many prospects the list
        // can show.
        shownProspects = new int[prospect_Btns.Length];
        InitSummaries();
    }

    public void ShowWindow(FranchiseSeason franchiseSeason, DraftManager rules)
    {
        // Assigned first because Franchise reads through season, and the title and tab calls below
        // need it; the season must carry a franchise.
        season = franchiseSeason;
        draft = rules;
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        SetShown(startPopup_CG, false);
        SetShown(confirmPopup_CG, false);
        SetShown(pickIsIn_CG, false);
        SetShown(pickCard_CG, false);
        SetShown(mainWindow_CG, true);
        if (title_Txt is not null) title_Txt.Value = ((FranchiseManager.self?.baseYear ?? FranchiseManager.FirstSeasonYear) + Franchise!.seasonNumber) + " DRAFT";
        SetRoundAndPickText();
        // Until the live draft can open, the window falls back to the prospect list, which works
        // all season.
        if (IsLiveDraftAvailable()) ShowLiveDraftTab();
        else ShowDraftPlayersTab();
    }

    /// <summary>
    /// An alpha above zero counts, so a half-faded popup is still treated as open.
    /// </summary>
    public bool IsStartDraftWindowVisible() => startPopup_CG is { Alpha: > 0f };

    public bool IsConfirmDraftWindowVisible() => confirmPopup_CG is { Alpha: > 0f };

    /// <summary>
    /// The start popup makes this false, which keeps the clock and the ticker still until the user
    /// has answered it.
    /// </summary>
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

    /// <summary>
    /// Switches sections, tab buttons and pad guide but fills nothing; each caller writes its own
    /// section's data afterwards. The open tab's button is disabled.
    /// </summary>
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
        // The live tab is left out of both branches: ShowLiveDraftTab sets its guide itself, and
        // only once the draft has started.
        if (tab == DraftPlayersTab) SetControllerButtonGuide(ListGuide);
        else if (tab != LiveDraftTab)
        {
            // The summaries hold nothing to pick: the stick scrolls them.
            if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
            SetControllerButtonGuide(SummaryGuide);
        }
    }

    /// <summary>The bottom bar's pad button guides: the live draft once started and the prospects', and the three summaries'.</summary>
    public const int ListGuide = 0, SummaryGuide = 21;

    public void ShowLiveDraftTab()
    {
        // Returning before ChangeTab leaves the present tab as it is when the live draft cannot
        // open.
        if (!IsLiveDraftAvailable()) return;
        ChangeTab(LiveDraftTab);
        if (speed_Txt is not null) speed_Txt.Value = SpeedLabels[pickSpeed];
        SetBottomBarPickOrder();
        // For a draft under way this loads a fresh countdown, so coming back to the tab restarts
        // the clock from its full length. Before the start it just refreshes the labels.
        SetTeamDisplay();
        if (Franchise!.draftStarted)
        {
            SetControllerButtonGuide(ListGuide);
            Select(skip_Btn);
            return;
        }
        if (countdown_Txt is not null) countdown_Txt.Value = "";
        Fade(startPopup_CG, true);
        Select(startYes_Btn);
    }

    /// <summary>The keys and the pad act on the control the window hands them.</summary>
    private static void Select(Selectable? control)
    {
        if (control is not null && ControllerManagerTitle.self is { } title && title) title.SelectUIElement(control);
    }

    public void ShowDraftPlayersTab()
    {
        // The countdown itself needs no stopping here, since it runs on the live tab alone; the
        // reveal routine would carry on by itself.
        StopPickSequence();
        ChangeTab(DraftPlayersTab);
        activePositionIndex = 0;
        SelectAttribute(0);
    }

    /// <summary>Sorts the list by a column: 0 the estimate, then the position's ratings.</summary>
    public void SelectAttribute(int attributeIndex)
    {
        // The upper bound is the column count itself, not one less, because 0 is the estimate. The
        // columns are still those of the last fill, so FillProspects checks the index again for
        // the new position.
        selectedAttributeIndex = Math.Clamp(attributeIndex, 0, Math.Max(0, attributeColumns.Length));
        FillProspects();
    }

    public void SelectNextAttribute()
    {
        // At the last column nothing happens, not even the sound.
        if (selectedAttributeIndex >= attributeColumns.Length) return;
        InterfaceSounds.PlayButtonToggle();
        SelectAttribute(selectedAttributeIndex + 1);
    }

    public void SelectPreviousAttribute()
    {
        if (selectedAttributeIndex <= 0) return;
        InterfaceSounds.PlayButtonToggle();
        SelectAttribute(selectedAttributeIndex - 1);
    }

    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// A held stick moves one step, then waits this many seconds of game time, so at most about
    /// five steps a second.
    /// </summary>
    public const float MovePause = 0.2f;
    public int activeProspectRow;
    private bool allowMove = true;
    // Game time, so a paused or headless run waits by its own clock.
    private readonly WaitForSeconds _disableMove = new(MovePause);

    /// <summary>The rows with a prospect, less one: the last row the stick reaches.</summary>
    public int PlayersInList => Math.Max(0, Array.FindLastIndex(shownProspects, i => i >= 0));

    public void SelectNextPlayer() => SelectProspectLine(activeProspectRow + 1);

    public void SelectPrevPlayer() => SelectProspectLine(activeProspectRow - 1);

    private void SelectProspectLine(int row)
    {
        // PlayersInList is the index of the last filled row, hence the comparison with > rather
        // than >=. There is no wrap at either end.
        if (row < 0 || row > PlayersInList) return;
        InterfaceSounds.PlayButtonToggle();
        SelectLine(row);
        SelectRowButton(row);
    }

    /// <summary>The left stick on the prospect list: up and down the rows, left and right the sort column.</summary>
    private void MoveOnProspects()
    {
        if (!allowMove) return;
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        // Up and down are tested first, so a diagonal push moves the row and leaves the sort
        // column alone.
        if (y > StickPressPoint) SelectPrevPlayer();
        else if (y < -StickPressPoint) SelectNextPlayer();
        else if (x > StickPressPoint) SelectNextAttribute();
        else if (x < -StickPressPoint) SelectPreviousAttribute();
        else return;
        StartRoutine(DisableMove());
    }

    private IEnumerator DisableMove()
    {
        // The flag drops as soon as the routine runs, and MoveOnProspects ignores the stick until
        // the wait has passed.
        allowMove = false;
        yield return _disableMove;
        allowMove = true;
    }

    public void ShowNextPosition() => ShowPosition(activePositionIndex + 1);

    public void ShowPrevPosition() => ShowPosition(activePositionIndex - 1);

    /// <summary>Another position of the seventeen, wrapping round; the sort goes back to the estimate.</summary>
    private void ShowPosition(int index)
    {
        InterfaceSounds.PlayTabSwipe();
        int n = TeamData.ALL_GENERIC_POSITIONS.Count;
        // The remainder in C# keeps the sign, so n is added before the second one: stepping back
        // from 0 with 17 positions gives -1, then 16, the last position.
        activePositionIndex = ((index % n) + n) % n;
        SelectAttribute(0);
    }

    public Position FilterPosition => TeamData.ALL_GENERIC_POSITIONS[Math.Clamp(activePositionIndex, 0, TeamData.ALL_GENERIC_POSITIONS.Count - 1)];

    /// <summary>
    /// The undrafted prospects of the position in class order, sorted highest first by the column's key (the estimate,
    /// or the true rating): each place takes the first prospect with the highest key among the rest.
    /// </summary>
    public static List<int> ProspectsAt(RosterData? board, Position position, int attribute)
    {
        var matched = new List<int>();
        // RoundDrafted 0 marks a prospect still free. Empty slots are skipped, and a null class
        // gives an empty list, so Key is not reached without a board.
        for (int i = 0; board is not null && i < board.roster.Length; i++)
            if (board.roster[i] is { RoundDrafted: 0 } p && p.PlayerPosition == position) matched.Add(i);
        int Key(int slot) => attribute < 0 ? board!.roster[slot]!.EstimatedOverall : board!.roster[slot]!.GetAttributeByIndex(attribute);
        for (int place = 0; place < matched.Count - 1; place++)
        {
            // The strict comparison keeps the first of equal keys, but the swap moves the
            // displaced entry back. Keys 70 (a), 70 (b), 80 end as 80, b, a, so a stable sort
            // would order ties differently.
            int best = place;
            for (int j = place + 1; j < matched.Count; j++)
                if (Key(matched[j]) > Key(matched[best])) best = j;
            (matched[place], matched[best]) = (matched[best], matched[place]);
        }
        return matched;
    }

    public void StartDraft()
    {
        // The rules start the draft first because the two refreshes below read draftStarted from
        // the franchise and do little until it is true.
        draft?.StartDraft();
        Fade(startPopup_CG, false);
        SetRoundAndPickText();
        SetTeamDisplay();
        Select(skip_Btn);
    }

    public void HideStartDraftWindow()
    {
        Fade(startPopup_CG, false);
        ShowDraftPlayersTab();
    }

    public void SetRoundAndPickText()
    {
        if (round_Txt is null || Franchise is not { } f) return;
        // Round and pick indexes count from zero: draftRound 1 and pick index 4 with 32 teams read
        // "ROUND 2" and "PICK 37", the pick counted over the whole draft.
        round_Txt.Value = !f.draftStarted ? "DRAFT PREVIEW"
            : f.draftCompleted ? "DRAFT COMPLETED"
            : "ROUND " + (f.draftRound + 1) + "  |  PICK " + (f.draftRound * f.NumberOfTeamsInFranchise + f.currentPickIndexInRound + 1);
    }

    /// <summary>The round's pick order by the city of each pick's owner.</summary>
    public void SetBottomBarPickOrder()
    {
        if (ticker_Txt is null || Franchise?.draftPicks_CurrentYear is not { } grid) return;
        // Held to the grid's last round, so a draftRound past the end still names a valid column.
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
        // Adding ahead to the overall index lets the slots run into the next round: with 32 teams,
        // pick index 31 of round 0 and ahead 1 give 32, which splits into round 1, row 0 and
        // prints "33. " with the owner.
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
            // The skip runs to the end when the last round holds no further pick of the user's,
            // and the label says so beforehand.
            skip_Txt.Value = lastRound && draft.FindNextUserPickPositionInRound() < 0 ? "SKIP TO END" : "SKIP TO YOUR PICK";
        }
        if (!f.draftStarted) return;
        string? owner = draft.TeamOnTheClock();
        // No team on the clock means no pick is left: the timer is switched off and the window
        // moves to the user's summary.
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
        if (activeTeam is not null)
        {
            // The alpha is forced to 1 so the panels are opaque whatever alpha the team's colour
            // carries.
            var colour = activeTeam.GetPrimaryColor() with { A = 1f };
            if (onClockBackground_Img is not null) onClockBackground_Img.Color = colour;
            if (slotBackground_Img is not null) slotBackground_Img.Color = colour;
            if (onClockLogo_Img is not null)
            {
                onClockLogo_Img.Sprite = TeamLogoImages.Small(activeTeam);
                onClockLogo_Img.Enabled = onClockLogo_Img.Sprite is not null;
            }
        }
        // Undoes the fades of the last reveal, which hid the clock and may have left its card up.
        Fade(onTheClock_CG, true);
        Fade(pickIsIn_CG, false);
        Fade(pickCard_CG, false);
        if (activeTeam is not null) SetAreaOfNeed(activeTeam);
        if (owner == f.UserTeamID)
        {
            // At -1 CountDownForPick returns at once, so the user may take any length of time.
            pickTimer = -1;
            if (countdown_Txt is not null) countdown_Txt.Value = "YOUR\nPICK!";
            usersTurnToDraft = true;
        }
        else
        {
            usersTurnToDraft = false;
            // The speed is read here, once per pick, so a change made during a countdown counts
            // from the next one loaded.
            pickTimer = SpeedSteps[pickSpeed];
        }
    }

    /// <summary>The team on the clock: its logo and name on its colour, and its three weakest statistics.</summary>
    public void SetAreaOfNeed(TeamData team)
    {
        if (areaTeamBand_Img is not null) areaTeamBand_Img.Color = team.GetPrimaryColor();
        if (areaTeamLogo_Img is not null) areaTeamLogo_Img.Sprite = team.GetLargeLogo() ?? TeamLogoImages.Medium(team);
        if (areaTeamName_Txt is not null) areaTeamName_Txt.Value = team.GetFullDisplayName().ToUpperInvariant();
        // Both lookups go in as delegates, which keeps the ranking rule free of team objects and
        // runs the position-needs search only when its row is used.
        var rows = AreasOfNeed(category => TeamStatsManager.GetTeamRankInCategory(team.TeamID, category), team.FindTeamPositionNeeds);
        for (int i = 0; i < rows.Length; i++)
        {
            if (i < areaTitles_Txt.Length && areaTitles_Txt[i] is { } title) title.Value = rows[i].Title;
            if (i < areaValues_Txt.Length && areaValues_Txt[i] is { } value) value.Value = rows[i].Value;
        }
        Fade(areaOfNeed_CG, true);
        Fade(pickCard_CG, false);
    }

    /// <summary>The categories a team on the clock is ranked in, in the order ties keep.</summary>
    public static readonly TeamStatCategory[] NeedCategories =
    [
        TeamStatCategory.Pass_Yards, TeamStatCategory.Rush_Yards, TeamStatCategory.Pass_Defense, TeamStatCategory.Rush_Defense,
        TeamStatCategory.Sacks, TeamStatCategory.Turnover_Margin, TeamStatCategory.Points_Scored, TeamStatCategory.Points_Allowed,
    ];

    /// <summary>
    /// The three worst-ranked categories (rank 0 is the best), each as its name and ordinal; a third among the 15 best
    /// gives way to the roster's position needs.
    /// </summary>
    public static (string Title, string Value)[] AreasOfNeed(Func<TeamStatCategory, int> rankOf, Func<string> positionNeeds)
    {
        // The sort swaps in place; without the copy it would reorder the shared table and change
        // how later ties fall.
        var order = (TeamStatCategory[])NeedCategories.Clone();
        var ranks = new int[order.Length];
        for (int i = 0; i < order.Length; i++) ranks[i] = rankOf(order[i]);
        // Selection sort, worst first: a later category moves ahead only with a strictly worse rank.
        for (int i = 0; i < order.Length - 1; i++)
        {
            int worst = i;
            for (int j = i + 1; j < order.Length; j++)
                if (ranks[j] > ranks[worst]) worst = j;
            (order[i], order[worst]) = (order[worst], order[i]);
            (ranks[i], ranks[worst]) = (ranks[worst], ranks[i]);
        }
        static (string, string) Row(TeamStatCategory category, int rank) =>
            (Common.EnumToString(category.ToString()), Common.GetOrdinalNumberFromInt(rank + 1));
        // The first two rows keep their statistic whatever the rank. Worst ranks of 28, 20 and 12
        // put position needs third, while a third rank of 15, the 16th place, would keep its
        // category.
        return
        [
            Row(order[0], ranks[0]),
            Row(order[1], ranks[1]),
            ranks[2] < 15 ? ("POSITION NEEDS", positionNeeds()) : Row(order[2], ranks[2]),
        ];
    }

    /// <summary>The countdown text of a timer: whole seconds rounded up, two digits.</summary>
    public static string CountdownText(int steps)
    {
        // Adding 49 rounds up: 451 to 500 steps read ":10", 450 reads ":09", and ":00" appears
        // only at zero.
        int s = (steps + 49) / 50;
        return s <= 9 ? ":0" + s : ":" + s;
    }

    public void CountDownForPick()
    {
        // The step that brings the timer to zero falls through to start the reveal in the same
        // call; an idle -1 passes this block and leaves at the check below.
        if (pickTimer > 0)
        {
            pickTimer--;
            if (countdown_Txt is not null) countdown_Txt.Value = CountdownText(pickTimer);
        }
        if (pickTimer != 0) return;
        // Cleared before the reveal starts, so the same zero cannot start a second one.
        pickTimer = -1;
        pickSequence = StartRoutine(PickSequence());
    }

    private IEnumerator PickSequence()
    {
        if (countdown_Txt is not null) countdown_Txt.Value = "";
        InterfaceSounds.PlayDraftPick();
        Fade(onTheClock_CG, false);
        Fade(areaOfNeed_CG, false);
        Fade(pickIsIn_CG, true);
        // Held in a local because the routine waits twice and the card must name the team that
        // made this pick, even if activeTeam changes meanwhile.
        var team = activeTeam;
        // Called before the first wait, so stopping the routine during the reveal cuts short the
        // show but comes after this call.
        lastPick = draft?.FindDraftPickForTeam(team?.TeamID);
        yield return new WaitForSeconds(2f);
        // With no player returned, the "pick is in" group stays up through the second wait and no
        // card appears.
        if (lastPick is { } player)
        {
            if (cardTeam_Txt is not null) cardTeam_Txt.Value = team?.GetFullDisplayName().ToUpperInvariant() ?? "";
            if (cardName_Txt is not null) cardName_Txt.Value = player.FullName.ToUpperInvariant();
            ShowCardPortrait(player);
            if (cardPosition_Txt is not null) cardPosition_Txt.Value = player.PlayerPosition.ToString();
            if (cardOverall_Txt is not null) cardOverall_Txt.Value = TeamData.GetAttributeGradeFromNumber(player.GetOverall());
            Fade(pickIsIn_CG, false);
            Fade(pickCard_CG, true);
        }
        yield return new WaitForSeconds(3f);
        // Cleared before SetTeamDisplay: at the draft's end that call opens the summary tab, whose
        // StopPickSequence would otherwise stop the very routine it is running in.
        pickSequence = null;
        SetTeamDisplay();
    }

    private PlayerData? prevDraftPickPlayer;

    /// <summary>The pick card's portrait; the one it showed before is let go.</summary>
    private void ShowCardPortrait(PlayerData player)
    {
        // The old portrait is released before the new one loads; OnDestroy releases the last, so
        // prevDraftPickPlayer must keep naming the player on the card.
        PortraitImages.UnloadPlayerPortrait(prevDraftPickPlayer);
        prevDraftPickPlayer = player;
        if (cardPortrait_Img is not null) cardPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
    }

    /// <summary>
    /// Leaves pickTimer alone. A reveal has already set it to -1, so the clock stays still until
    /// SetTeamDisplay loads it again.
    /// </summary>
    private void StopPickSequence()
    {
        StopRoutine(pickSequence);
        pickSequence = null;
    }

    public bool IsPickSequenceRunning => pickSequence is not null;

    public void ChangePickSpeed()
    {
        // Steps towards the faster speeds and wraps from the fastest to the slowest: 2, 1, 0, 4,
        // 3.
        pickSpeed = pickSpeed == 0 ? SpeedSteps.Length - 1 : pickSpeed - 1;
        if (speed_Txt is not null) speed_Txt.Value = SpeedLabels[pickSpeed];
    }

    public void SkipToUserPick()
    {
        if (draft is null || Franchise is not { draftStarted: true }) return;
        // Reveal and clock stop before the rules draft for the teams in between, so neither can
        // act on a pick the skip has already passed.
        StopPickSequence();
        pickTimer = -1;
        usersTurnToDraft = true;
        draft.DraftForTeamsUntilUserPick();
        SetRoundAndPickText();
        // With the user's turn reached, the list opens for the choice; a draft run to its end
        // leaves the present tab open.
        if (!Franchise.draftCompleted) ShowDraftPlayersTab();
    }

    /// <summary>The best remaining prospects by the scouts' estimate.</summary>
    public void FillProspects()
    {
        var board = Franchise?.draftClass;
        var position = FilterPosition;
        attributeColumns = TeamData.GetAttributeOrder(position)?.ToArray() ?? [];
        // Positions can have different numbers of ratings, so a sort column the new one lacks
        // falls back to the estimate before it is used as an index.
        if (selectedAttributeIndex > attributeColumns.Length) selectedAttributeIndex = 0;
        if (position_Txt is not null) position_Txt.Value = position.ToString();
        for (int c = 0; c < ratingHeaders_Txt.Length; c++)
        {
            if (ratingHeaders_Txt[c] is not { } header) continue;
            // Headers start at the estimate, while row texts start at the name. Attribute 0 is
            // therefore header 1 but text column 2, which is why one subtracts 1 and the other 2.
            header.Value = c == 0 ? "EST OVR" : c <= attributeColumns.Length ? TeamData.attributeAbbreviations[attributeColumns[c - 1]] : "";
            header.Color = c == selectedAttributeIndex ? Korvel.UI.KorvelFootballColors.green : Color.White.WithAlpha(0.7f);
        }
        for (int c = 0; c < ratingHeader_Btns.Length; c++)
            if (ratingHeader_Btns[c] is { } button) button.Interactable = c <= attributeColumns.Length;
        var matched = ProspectsAt(board, position, selectedAttributeIndex == 0 ? -1 : attributeColumns[selectedAttributeIndex - 1]);
        activeProspectRow = 0;
        for (int row = 0; row < shownProspects.Length; row++)
        {
            // Rows past the matches get -1, which SelectLine and SelectProspectRow refuse; their
            // texts are blanked and their buttons disabled below.
            int slot = row < matched.Count ? matched[row] : -1;
            shownProspects[row] = slot;
            var player = board?.GetPlayer(slot);
            for (int c = 0; c < ProspectColumns; c++)
            {
                if (row * ProspectColumns + c >= prospects_Txt.Length || prospects_Txt[row * ProspectColumns + c] is not { } text) continue;
                text.Value = player is null ? ""
                    : c == 0 ? player.FullName.ToUpperInvariant()
                    : c == 1 ? TeamData.GetAttributeGradeFromNumber(player.EstimatedOverall)
                    : c - 2 < attributeColumns.Length ? TeamData.GetAttributeGradeFromNumber(player.GetAttributeByIndex(attributeColumns[c - 2])) : "";
            }
            if (row < prospect_Btns.Length && prospect_Btns[row] is { } rowButton) rowButton.Interactable = player is not null;
        }
        // An emptied position keeps the panel on the prospect shown before.
        if (matched.Count > 0)
        {
            SelectLine(0);
            SelectRowButton(0);
        }
        // SelectLine lights the row when there is one; this call also clears the plates when the
        // list came out empty.
        LightActiveRow();
    }

    /// <summary>A prospect row's draft button: asks to confirm when it is the user's turn.</summary>
    public void SelectProspectRow(int row)
    {
        if (row < 0 || row >= shownProspects.Length || shownProspects[row] < 0) return;
        selectedProspect = shownProspects[row];
        SelectLine(row);
        ShowConfirmDraftWindow();
    }

    public void ShowConfirmDraftWindow()
    {
        // Browsing before the start, after the end or during another team's turn stops here,
        // without a popup.
        if (Franchise is not { draftStarted: true, draftCompleted: false } || !usersTurnToDraft) return;
        Fade(confirmPopup_CG, true);
        Select(confirmYes_Btn);
    }

    public void HideConfirmDraftWindow()
    {
        Fade(confirmPopup_CG, false);
        // The popup had taken the pad's selection, so it is handed back to the row the panel
        // shows.
        if (sectionIndex == DraftPlayersTab) SelectRowButton(activeProspectRow);
    }

    public void DraftPlayer_User()
    {
        // The popup must be up and the rules must accept the prospect. On a refusal nothing below
        // runs, so the popup and the user's turn both stay.
        if (draft is null || !IsConfirmDraftWindowVisible() || !draft.DraftForUser(selectedProspect)) return;
        usersTurnToDraft = false;
        SetRoundAndPickText();
        Fade(confirmPopup_CG, false);
        // Rebuilds the rows from the draft class now that the pick is recorded, before the live
        // tab puts the next team on the clock.
        FillProspects();
        if (!Franchise!.draftCompleted) ShowLiveDraftTab();
    }

    public override void ReturnToPreviousMenu()
    {
        // Back closes the topmost layer first: the confirm popup, then the start popup, then the
        // window itself.
        if (IsConfirmDraftWindowVisible()) HideConfirmDraftWindow();
        else if (IsStartDraftWindowVisible()) HideStartDraftWindow();
        else
        {
            // Read before HideWindow, which has the window destroyed; it decides between the
            // dashboard and the front office tab.
            bool over = Franchise?.IsSeasonOver() ?? false;
            HideWindow();
            if (over) FranchiseManager.self?.ShowDashboardTab();
            else FranchiseManager.self?.ShowFrontOfficeTab();
        }
    }

    public void HideWindow()
    {
        StopPickSequence();
        SetShown(mainWindow_CG, false);
        // The save mark and the card refresh come before the window's instance is destroyed in the
        // last step.
        if (draft is { NeedToSaveOnExit: true }) FranchiseManager.self?.SetFranchiseNeedsToSave(true);
        FranchiseManager.self?.franchiseTabsManager?.SetCardsInAllTabs();
        GUIPrefabManager.instance?.DestroyInstance_DraftWindow();
    }

    protected override void FixedUpdate()
    {
        // Counting in the fixed step matches the 50 Hz unit of SpeedSteps. Another tab, the start
        // popup or a running reveal holds the clock.
        if (IsLiveDraftTabVisible() && pickSequence is null) CountDownForPick();
    }

    protected override void Update()
    {
        if (ticker_Txt is not null && IsLiveDraftTabVisible())
        {
            var rect = ticker_Txt.RectTransform;
            // The ticker moves 1.25 units each frame and jumps back to 1320 once past -6000, so a
            // full pass of 7320 units takes about 5856 frames.
            float x = rect.AnchoredPosition.X - 1.25f;
            rect.AnchoredPosition = new System.Numerics.Vector2(x < -6000f ? 1320f : x, rect.AnchoredPosition.Y);
        }
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        // An open popup takes the pad: Back closes it, and the early return keeps bumpers,
        // triggers and stick from moving the tabs behind it.
        if (IsConfirmDraftWindowVisible() || IsStartDraftWindowVisible())
        {
            if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One)) ReturnToPreviousMenu();
            return;
        }
        // One chain, so at most one action a frame. The bumpers stop at the first and last tab,
        // and the triggers change the round or the position depending on the open tab.
        if (UserManager.LeftBumperWasPressed(Player.One) && sectionIndex > LiveDraftTab) ShowTab(sectionIndex - 1);
        else if (UserManager.RightBumperWasPressed(Player.One) && sectionIndex < DraftSummaryTab) ShowTab(sectionIndex + 1);
        else if (sectionIndex == DraftSummaryTab && UserManager.LeftTriggerWasPressed(Player.One)) DecreaseDraftSummaryRound();
        else if (sectionIndex == DraftSummaryTab && UserManager.RightTriggerWasPressed(Player.One)) IncreaseDraftSummaryRound();
        else if (sectionIndex == DraftPlayersTab && UserManager.LeftTriggerWasPressed(Player.One)) ShowPrevPosition();
        else if (sectionIndex == DraftPlayersTab && UserManager.RightTriggerWasPressed(Player.One)) ShowNextPosition();
        else if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One)) ReturnToPreviousMenu();
        else if (sectionIndex == DraftPlayersTab) MoveOnProspects();
    }
}
