/*
 * Runs the free agency window as two sections that share one chosen player. On the list,
 * FilterByPosition turns the pool into sorted rows and ShowPlayer records the chosen player and
 * his pool slot. ShowContractSection then sets the opening offer, his wishes and his rivals, and
 * OfferContract acts on the answer. Pool slots stay valid only until the pool changes, so a
 * signing goes back through ShowFreeAgentListSection, which rebuilds the rows. ShowWindow must
 * supply the season and pool first; Update maps the pad to the same methods the buttons call.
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
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.FreeAgency;

/// <summary>One row of the free-agent list: the pool slot of its player, his name and a grade per column.</summary>
public sealed class FreeAgencyPlayerLine
{
    /// <summary>
    /// Set to -1 while the row is unused, which makes ClickOnLine ignore it.
    /// </summary>
    public int playerIndex = -1;
    public GameObject? root;
    public Button? button;
    public Text? name_Txt;
    /// <summary>
    /// Indexed by sort column: 0 is the overall, the others follow the position's attribute order.
    /// </summary>
    public Text?[] attributeList_Txt = [];
}

/// <summary>
/// The free agency window: the pool's players of one position sorted by any of eight columns, and the negotiation
/// with the chosen one while the computer teams that would start him wait as rivals.
/// </summary>
public sealed class FreeAgencyWindowManager : HubWindow
{
    /// <summary>
    /// These values also index the sections array, so they must match the order in which its
    /// objects are assigned.
    /// </summary>
    public const int ListSection = 0, ContractSection = 1;
    /// <summary>
    /// The overall plus seven attributes; SelectAttribute clamps the column to 0 to 7.
    /// </summary>
    public const int numberOfAttributesToShow = 8;
    public const float MessageSeconds = 5f;

    public CanvasGroup? positionSelector_CG, fundsPanel_CG;

    /// <summary>The list's way to the offer for the shown player; it fades out with the list and takes no touches then.</summary>
    public CanvasGroup? offerButton_CG;
    public Button? makeOffer_Btn;
    /// <summary>
    /// ShowSection activates the object at the chosen index and deactivates the other.
    /// </summary>
    public GameObject?[] sections = new GameObject?[2];

    // The bumpers and triggers step the position and the sort column on the list, the years and the salary on an offer.

    /// <summary>The bottom bar's pad button guides: the window's as it opens, then its sections'.</summary>
    public const int WindowGuide = 10, SectionGuide = 3;

    /// <summary>
    /// The stick must pass this distance to either side before it counts as a push.
    /// </summary>
    private const float StickPressPoint = 0.4f;
    /// <summary>
    /// False while DisableMove waits; StepColumnWithStick does nothing until it is true again.
    /// </summary>
    public bool allowMove = true;
    private WaitForSecondsRealtime? disableMove_WFS;
    public GameObject? playerSection;
    public Text? position_Txt, funds_Txt, capSpace_Txt, acceptance_Txt;
    public Text? playerName_Txt, playerDescription_Txt, attributeNames_Txt, attributeGrades_Txt;
    public Image? portrait_Img;
    public Text?[] categoryHeaders = [];
    public Button?[] categoryHeader_Btns = [];
    public Image?[] columnIndicators = [];
    public Text? yearsOffer_Txt, salaryOffer_Txt, rejectionTitle_Txt, rejectionMessage_Txt;
    public Image?[] rivalLogos = [];
    public Text?[] rivalNames = [];
    public Text? rivalCount_Txt;
    public Button? prevPosition_Btn, nextPosition_Btn, yearsDown_Btn, yearsUp_Btn, salaryDown_Btn, salaryUp_Btn, offer_Btn, cancel_Btn;
    public FreeAgencyPlayerLine[] playerLines = [];
    public RectTransform? listContent;
    public const float RowStep = 65f;

    public FranchiseSeason? season;
    public FreeAgencyManager? freeAgency;
    public int sectionIndex;
    public int activePositionIndex;
    public int selectedAttributeIndex;
    /// <summary>
    /// Pool slots in sorted order, refilled by FilterByPosition. It can be longer than the rows on
    /// screen.
    /// </summary>
    public readonly List<int> playerList = [];
    /// <summary>Index of the last row in use; -1 with none.</summary>
    public int playersInList = -1;
    /// <summary>
    /// The previous player is the one whose portrait was last loaded, kept so that it can be
    /// unloaded on a change or when the window is destroyed.
    /// </summary>
    public PlayerData? activePlayer, prevActivePlayer;
    /// <summary>
    /// Pool slot of the active player, or -1 when the position has nobody. The signing calls use
    /// it, so it must be set together with activePlayer.
    /// </summary>
    public int activePoolIndex = -1;
    /// <summary>
    /// The offers are what the user edits; the desired values are the player's own terms, set when
    /// the contract section opens and unchanged by the offer buttons.
    /// </summary>
    public int salaryOffer, yearsOffer, desiredSalary, desiredContractLength;
    public readonly List<string> interestedTeams = new(2);
    public int totalTeamsInterestedInPlayer;
    /// <summary>
    /// Set by a signing with either the user's team or a rival, since both alter the franchise;
    /// ReturnToPreviousMenu reads it on leaving.
    /// </summary>
    public bool wereChangesMade;
    /// <summary>Where the refusal draws go; the league's stream when null.</summary>
    public SeededRandom? random;
    /// <summary>
    /// The running message timers, kept so that a newer message can stop the older one's timer.
    /// </summary>
    private Routine? acceptanceClear, rejectionClear;

    private SGD_FranchiseData? Franchise => season?.Franchise;
    private TeamData? User => Franchise?.FindTeamData(Franchise.UserTeamID);
    public Position ActivePosition => TeamData.ALL_GENERIC_POSITIONS[activePositionIndex];

    public void Init()
    {
        prevPosition_Btn?.OnClick.AddListener(ShowPrevPosition);
        nextPosition_Btn?.OnClick.AddListener(ShowNextPosition);
        yearsDown_Btn?.OnClick.AddListener(DecreaseContractYears);
        yearsUp_Btn?.OnClick.AddListener(IncreaseContractYears);
        salaryDown_Btn?.OnClick.AddListener(DecreaseAnnualSalary);
        salaryUp_Btn?.OnClick.AddListener(IncreaseAnnualSalary);
        offer_Btn?.OnClick.AddListener(OfferContract);
        makeOffer_Btn?.OnClick.AddListener(ShowContractSection);
        cancel_Btn?.OnClick.AddListener(CancelContractSection);
        for (int i = 0; i < categoryHeader_Btns.Length; i++)
        {
            // Each listener needs its own copy: a captured loop variable would hold the array's
            // length by the time of a click, and SelectAttribute would clamp that instead of using
            // the clicked column.
            int column = i;
            categoryHeader_Btns[i]?.OnClick.AddListener(() => SelectAttribute(column));
        }
        foreach (var line in playerLines)
            line.button?.OnClick.AddListener(() => ClickOnLine(line));
    }

    /// <summary>Opens the window over the season's pool (the hub's free agency cards).</summary>
    public static void Open(FranchiseSeason season) =>
        GUIPrefabManager.instance?.GetInstance_FreeAgency()?.ShowWindow(season, OffseasonAutopilot.FreeAgencyOf(season));

    public void ShowWindow(FranchiseSeason franchiseSeason, FreeAgencyManager pool)
    {
        // Both references must be set before the money texts and the list below, which return
        // early or stay blank without them.
        season = franchiseSeason;
        freeAgency = pool;
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        SetText(acceptance_Txt, "");
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(WindowGuide);
        wereChangesMade = false;
        allowMove = true;
        SetMoneyTexts();
        activePositionIndex = 0;
        ShowFreeAgentListSection();
    }

    public void SetMoneyTexts()
    {
        // Funds show "---" when they are unlimited, and cap space shows it when the league uses no
        // salary cap.
        if (Franchise is not { } f || User is not { } user) return;
        SetText(funds_Txt, f.UnlimitedFunds ? "---" : Contracts.PlayerContractsManager.Money(f.GetAvailableFunds()));
        SetText(capSpace_Txt, f.UsesSalaryCap ? Contracts.PlayerContractsManager.Money(new FranchiseFinances(f).GetCapSpace(user)) : "---");
    }

    private void ShowSection(int section)
    {
        // The section index is the gate for input: position changes and row clicks need the list,
        // offer changes and the offer itself need the contract.
        sectionIndex = section;
        for (int i = 0; i < sections.Length; i++) sections[i]?.SetActive(i == section);
        Fade(positionSelector_CG, section == ListSection);
        Fade(offerButton_CG, section == ListSection);
        Fade(fundsPanel_CG, section == ContractSection);
        SetControllerButtonGuide(SectionGuide);
    }

    // ---- the list ----

    public void ShowFreeAgentListSection()
    {
        ShowSection(ListSection);
        // Going through column 0 rebuilds the rows from the current pool, so slots that a signing
        // emptied drop out of the list.
        SelectAttribute(0);
    }

    public void ShowPrevPosition() => ChangePosition(-1);

    public void ShowNextPosition() => ChangePosition(1);

    private void ChangePosition(int step)
    {
        // A step during a negotiation would replace the player being negotiated with, so it is
        // ignored there.
        if (sectionIndex != ListSection) return;
        int n = TeamData.ALL_GENERIC_POSITIONS.Count;
        // Adding n keeps the sum from going negative, so the positions wrap: with n = 10, a step
        // of -1 from 0 gives 9 % 10 = 9.
        activePositionIndex = (activePositionIndex + step + n) % n;
        SelectAttribute(0);
    }

    public void SelectNextAttribute()
    {
        // The columns stop at either end, unlike the positions, which wrap around.
        if (selectedAttributeIndex < numberOfAttributesToShow - 1) SelectAttribute(selectedAttributeIndex + 1);
    }

    public void SelectPreviousAttribute()
    {
        if (selectedAttributeIndex > 0) SelectAttribute(selectedAttributeIndex - 1);
    }

    public void SelectAttribute(int column)
    {
        selectedAttributeIndex = Math.Clamp(column, 0, numberOfAttributesToShow - 1);
        FilterByPosition();
    }

    /// <summary>The value a column sorts by: the overall, else the k-th attribute of the position's order.</summary>
    public static int ColumnValue(PlayerData player, Position position, int column)
    {
        // Column 0 is the overall, so column k reads entry k - 1 of the order: column 3 reads
        // order[2]. A column beyond the order, or a position without one, gives 0.
        if (column == 0) return player.GetOverall();
        var order = TeamData.GetAttributeOrder(position);
        return order is not null && column - 1 < order.Count ? player.GetAttributeByIndex(order[column - 1]) : 0;
    }

    /// <summary>Pool slots of the position's players, highest in the column first (ties keep slot order).</summary>
    public static List<int> ListPosition(RosterData pool, Position position, int column)
    {
        var slots = new List<int>();
        for (int i = 0; i < pool.GetNumberOfPlayers(); i++)
            if (pool.GetPlayer(i) is { } p && p.PlayerPosition == position) slots.Add(i);
        // The values are worked out once per player, in step with the slots, so the sort compares
        // plain numbers.
        var values = new int[slots.Count];
        for (int i = 0; i < slots.Count; i++) values[i] = ColumnValue(pool.GetPlayer(slots[i])!, position, column);
        for (int i = 0; i < slots.Count; i++)
        {
            // Pass i finds the highest remaining value and swaps it into place i. Slots and values
            // must swap together or the values would belong to other players: slots 4, 9, 12 with
            // values 70, 85, 60 become 9, 4, 12.
            int best = i;
            for (int j = i + 1; j < slots.Count; j++)
                if (values[j] > values[best]) best = j;
            (slots[i], slots[best]) = (slots[best], slots[i]);
            (values[i], values[best]) = (values[best], values[i]);
        }
        return slots;
    }

    public void FilterByPosition()
    {
        if (freeAgency is null) return;
        var position = ActivePosition;
        SetText(position_Txt, position.ToString());
        var order = TeamData.GetAttributeOrder(position);
        // Headings use the same column mapping as ColumnValue; columns without an attribute get an
        // empty heading.
        for (int c = 0; c < categoryHeaders.Length; c++)
            SetText(categoryHeaders[c], c == 0 ? "OVR" : order is not null && c - 1 < order.Count ? TeamData.attributeAbbreviations[order[c - 1]] : "");
        for (int c = 0; c < columnIndicators.Length; c++)
            if (columnIndicators[c] is { } marker) marker.GameObject.SetActive(c == selectedAttributeIndex);
        var pool = freeAgency.Pool;
        // The rows are about to hold other players, so the list goes back to its top.
        ScrollToRow(0);
        playerList.Clear();
        playerList.AddRange(ListPosition(pool, position, selectedAttributeIndex));
        // Players beyond the available rows are left out: 40 players over 30 rows show the 30 that
        // sort highest.
        int used = Math.Min(playerList.Count, playerLines.Length);
        for (int i = 0; i < playerLines.Length; i++)
        {
            var line = playerLines[i];
            if (i >= used)
            {
                line.playerIndex = -1;
                line.root?.SetActive(false);
                continue;
            }
            line.playerIndex = playerList[i];
            // The slot is known to be filled, because ListPosition kept only filled slots of this
            // same pool.
            var p = pool.GetPlayer(line.playerIndex)!;
            SetText(line.name_Txt, p.FullName.ToUpperInvariant());
            for (int c = 0; c < line.attributeList_Txt.Length; c++)
                SetText(line.attributeList_Txt[c], TeamData.GetAttributeGradeFromNumber(ColumnValue(p, position, c)));
            line.root?.SetActive(true);
        }
        // Last used index, not a count: three rows give 2 and none gives -1, which ends the pad
        // loop in Update at once.
        playersInList = used - 1;
        // With nobody to show, the active player must be cleared too, or the offer button would
        // still open a negotiation with a player from the previous list.
        if (used == 0)
        {
            ControllerManagerTitle.self?.DeselectCurrentUIElement();
            playerSection?.SetActive(false);
            activePlayer = null;
            activePoolIndex = -1;
            return;
        }
        SelectLine(playerLines[0]);
    }

    public void SelectLine(FreeAgencyPlayerLine line)
    {
        // With a pad the focus moves to the row as well; ShowPlayer alone changes the details and
        // leaves the focus where it is.
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(line.button);
        ShowPlayer(line);
    }

    private void ShowPlayer(FreeAgencyPlayerLine line)
    {
        // An empty or unknown slot leaves the player shown before in place.
        if (freeAgency?.Pool.GetPlayer(line.playerIndex) is not { } p) return;
        activePlayer = p;
        activePoolIndex = line.playerIndex;
        // The portrait is swapped only for a different player, so sorting by another column with
        // the same player on top keeps the loaded image.
        if (!ReferenceEquals(prevActivePlayer, p))
        {
            PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
            if (portrait_Img is not null) portrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(p);
            prevActivePlayer = p;
        }
        SetText(playerName_Txt, p.FullName.ToUpperInvariant());
        SetText(playerDescription_Txt, p.PlayerPosition + ": #" + p.Number + "  /  HT: " + p.GetStandardHeight() + "  /  WT: " + p.Weight + "  /  AGE: " + p.Age);
        playerSection?.SetActive(true);
    }

    public void ClickOnLine(FreeAgencyPlayerLine line)
    {
        // Rows answer only while the list is open, and unused rows carry -1.
        if (sectionIndex != ListSection || line.playerIndex < 0) return;
        ShowPlayer(line);
        ShowContractSection();
    }

    /// <summary>Keeps a row the pad moved to in view: the list scrolls once the row is past the fourth.</summary>
    public void ScrollToRow(int row)
    {
        // Rows 0 to 3 give an offset of 0, row 4 gives 65 and row 10 gives 455; the horizontal
        // position is kept.
        if (listContent is not null) listContent.AnchoredPosition = new System.Numerics.Vector2(listContent.AnchoredPosition.X, Math.Max(0f, RowStep * (row - 3)));
    }

    // ---- the contract ----

    public void ShowContractSection()
    {
        // Without a chosen player, as after an empty position, the list simply stays open.
        if (activePlayer is not { } p || Franchise is not { } f) return;
        // Messages from an earlier offer are cleared before the new negotiation shows.
        SetText(acceptance_Txt, "");
        SetRejection("", "");
        ShowSection(ContractSection);
        var names = new System.Text.StringBuilder("OVR");
        var grades = new System.Text.StringBuilder(TeamData.GetAttributeGradeFromNumber(p.GetOverall()));
        var order = TeamData.GetAttributeOrder(ActivePosition);
        // Names and grades grow by one line each per pass, so the two texts stay aligned; a
        // position without an order shows just the overall.
        for (int i = 0; order is not null && i < order.Count - 1; i++)
        {
            names.Append('\n').Append(TeamData.attributeAbbreviations[order[i]]);
            grades.Append('\n').Append(TeamData.GetAttributeGradeFromNumber(p.GetAttributeByIndex(order[i])));
        }
        SetText(attributeNames_Txt, names.ToString());
        SetText(attributeGrades_Txt, grades.ToString());
        SetInterestedTeams(f, p);
        // A preset random source takes the place of the league's stream here and in OfferContract,
        // so both use the same source.
        var draws = random ?? LeagueRandom.Current;
        yearsOffer = ContractCalculator.GetDesiredYearsOnContract(p.Age, true);
        salaryOffer = ContractCalculator.GetDesiredYearlySalary(p, true);
        desiredContractLength = ContractCalculator.GetDesiredYearsOnContract(p.Age, false);
        int wish = ContractCalculator.GetDesiredYearlySalary(p, true);
        // The wish shifts by up to a tenth either way: 10,000,000 with a draw of 0.05 becomes
        // 10,500,000 before Round. It is drawn anew each time the section opens.
        desiredSalary = FranchiseFinances.Round(wish + wish * draws.Range(-0.1f, 0.1f));
        SetOfferTexts();
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(salaryUp_Btn);
    }

    /// <summary>The computer teams he would start for: every one counts, the first two are shown.</summary>
    public void SetInterestedTeams(SGD_FranchiseData f, PlayerData player)
    {
        var (shown, count) = FreeAgentOffer.Rivals(f, player);
        interestedTeams.Clear();
        interestedTeams.AddRange(shown);
        // The full count goes into the offer's evaluation along with the shown teams, so it can
        // exceed the number of logos.
        totalTeamsInterestedInPlayer = count;
        for (int i = 0; i < rivalLogos.Length; i++)
        {
            // Places beyond the shown teams, or an ID without a team, get a transparent logo and
            // an empty name, which also wipes the previous player's rivals.
            var team = i < shown.Count ? f.FindTeamData(shown[i]) : null;
            if (rivalLogos[i] is { } logo)
            {
                logo.Sprite = team?.GetTinyLogo();
                logo.Color = team is null ? Color.Clear : Color.White;
            }
            if (i < rivalNames.Length) SetText(rivalNames[i], team?.GetAbbreviation() ?? "");
        }
        SetText(rivalCount_Txt, count == 0 ? "NO OTHER TEAM IS INTERESTED" : count + (count == 1 ? " TEAM INTERESTED" : " TEAMS INTERESTED"));
    }

    private void SetOfferTexts()
    {
        SetText(yearsOffer_Txt, yearsOffer.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(salaryOffer_Txt, Contracts.PlayerContractsManager.Money(salaryOffer));
    }

    public void IncreaseContractYears() => ChangeOffer(1, 0);

    public void DecreaseContractYears() => ChangeOffer(-1, 0);

    public void IncreaseAnnualSalary() => ChangeOffer(0, Contracts.ContractNegotiation.SalaryStep);

    public void DecreaseAnnualSalary() => ChangeOffer(0, -Contracts.ContractNegotiation.SalaryStep);

    private void ChangeOffer(int years, int salary)
    {
        if (sectionIndex != ContractSection) return;
        // Years and salary are limited separately, so a step past a limit leaves that value at the
        // limit.
        yearsOffer = Math.Clamp(yearsOffer + years, Contracts.ContractNegotiation.MinYears, Contracts.ContractNegotiation.MaxYears);
        // The sum is made in long because an int near its maximum would wrap to a negative number
        // and then be clamped to the league minimum.
        salaryOffer = (int)Math.Clamp((long)salaryOffer + salary, ContractCalculator.leagueMinimumSalary, int.MaxValue);
        SetOfferTexts();
    }

    public void OfferContract()
    {
        // An offer needs the open contract section, the season, the pool, the user's team and a
        // chosen player; without any one of them nothing happens.
        if (sectionIndex != ContractSection || season is null || freeAgency is null || Franchise is not { } f || User is not { } user || activePlayer is not { } p) return;
        // The evaluation gives the answer to the current offer, and the cases below carry out the
        // signing that follows from it.
        var result = FreeAgentOffer.Evaluate(f, user, yearsOffer, salaryOffer, desiredContractLength, desiredSalary, interestedTeams, totalTeamsInterestedInPlayer, random);
        switch (result.Outcome)
        {
            case OfferOutcome.Accepted:
                // The signing can still fail after the player agreed, for want of a roster spot.
                // The negotiation then stays open with the reason, and nothing is marked as
                // changed.
                if (!FreeAgentOffer.AcceptContract(season, freeAgency, activePoolIndex, yearsOffer, salaryOffer))
                {
                    SetRejection(FreeAgentOffer.NoRosterSpotsTitle, FreeAgentOffer.NoRosterSpots);
                    return;
                }
                // The signing alters what the team can spend, so the figures are read again before
                // the list returns.
                SetMoneyTexts();
                wereChangesMade = true;
                ShowAcceptance(result.Title, KorvelFootballColors.green);
                ShowFreeAgentListSection();
                break;
            // An outcome that names no rival does not match this case and falls through to the
            // refusal below.
            case OfferOutcome.SignedWithRival when result.RivalID is { } rival:
                string name = p.FirstInitalAndLastName.ToUpperInvariant();
                // The rival signs him on his desired terms, not on the user's offer. When that
                // signing fails, the section stays as it is.
                if (!FreeAgentOffer.SignWithRival(f, freeAgency, activePoolIndex, rival, desiredContractLength, desiredSalary)) return;
                wereChangesMade = true;
                ShowAcceptance(name + " SIGNED WITH " + (f.FindTeamData(rival)?.GetCity().ToUpperInvariant() ?? ""), KorvelFootballColors.red);
                ShowFreeAgentListSection();
                break;
            default:
                SetRejection(result.Title, result.Message);
                // Without the stop, an older timer would cut a new message short: a second refusal
                // after 3 seconds would vanish 2 seconds later instead of 5.
                StopRoutine(rejectionClear);
                rejectionClear = StartRoutine(ClearAfter(() => SetRejection("", "")));
                break;
        }
    }

    /// <summary>
    /// The edited offer is dropped; opening the section again works out new opening terms.
    /// </summary>
    public void CancelContractSection() => ShowFreeAgentListSection();

    // ---- leaving ----

    public override void ReturnToPreviousMenu()
    {
        // Back leaves in two steps: from the contract to the list, then from the list out of the
        // window.
        if (sectionIndex == ContractSection)
        {
            CancelContractSection();
            return;
        }
        // The save mark and the refresh of the hub's tabs are needed only after a signing, and
        // come before the personnel tab is shown again.
        if (wereChangesMade)
        {
            FranchiseManager.self?.SetFranchiseNeedsToSave(true);
            FranchiseManager.self?.franchiseTabsManager?.SetWindowData();
            FranchiseManager.self?.franchiseTabsManager?.SetCardsInAllTabs();
        }
        FranchiseManager.self?.ShowPersonnelTab();
        HideWindow();
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        // The instance is destroyed rather than kept, which leads to OnDestroy and the release of
        // the portrait.
        GUIPrefabManager.instance?.DestroyInstance_FreeAgency();
    }

    /// <summary>
    /// Earlier portraits were unloaded as the player changed, so the last one loaded is what
    /// remains to release.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevActivePlayer);

    // ---- texts ----

    private void ShowAcceptance(string text, Color color)
    {
        SetText(acceptance_Txt, text);
        if (acceptance_Txt is not null) acceptance_Txt.Color = color;
        // Restarting the timer gives the newest text its full five seconds, even when another
        // signing follows quickly.
        StopRoutine(acceptanceClear);
        acceptanceClear = StartRoutine(ClearAfter(() => SetText(acceptance_Txt, "")));
    }

    /// <summary>
    /// Two empty strings clear the message; the timer and the opening of a negotiation both use it
    /// that way.
    /// </summary>
    private void SetRejection(string title, string message)
    {
        SetText(rejectionTitle_Txt, title);
        SetText(rejectionMessage_Txt, message);
    }

    private static IEnumerator ClearAfter(Action clear)
    {
        // The delay runs first, and the caller's action then clears its own text.
        yield return new WaitForSeconds(MessageSeconds);
        clear();
    }

    protected override void Update()
    {
        // Pad input is read only while the window is visible and a controller is in use; touch
        // goes through the button listeners.
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One))
        {
            // Returning at once matters: the call may have changed the section or destroyed the
            // window, so no further input is read in this frame.
            ReturnToPreviousMenu();
            return;
        }
        if (sectionIndex == ListSection)
        {
            // The chain takes one button per frame, bumpers before triggers; the stick is read
            // separately afterwards.
            if (UserManager.LeftBumperWasPressed(Player.One)) ShowPrevPosition();
            else if (UserManager.RightBumperWasPressed(Player.One)) ShowNextPosition();
            else if (UserManager.LeftTriggerWasPressed(Player.One)) SelectPreviousAttribute();
            else if (UserManager.RightTriggerWasPressed(Player.One)) SelectNextAttribute();
            StepColumnWithStick();
            // The pad's focus moving down the list shows each row's player.
            for (int i = 0; i <= playersInList && i < playerLines.Length; i++)
                if (playerLines[i].button is { IsSelected: true } && playerLines[i].playerIndex != activePoolIndex)
                {
                    // This also updates activePoolIndex, so the condition is false on the next
                    // frame and the details are not set again while the focus rests.
                    ShowPlayer(playerLines[i]);
                    ScrollToRow(i);
                }
        }
        else
        {
            // On an offer the triggers step the salary and the bumpers the years, one step per
            // press, with the triggers taken first.
            if (UserManager.LeftTriggerWasPressed(Player.One)) DecreaseAnnualSalary();
            else if (UserManager.RightTriggerWasPressed(Player.One)) IncreaseAnnualSalary();
            else if (UserManager.LeftBumperWasPressed(Player.One)) DecreaseContractYears();
            else if (UserManager.RightBumperWasPressed(Player.One)) IncreaseContractYears();
        }
    }

    /// <summary>The stick sideways steps the sort column, once per push and then after the move lock.</summary>
    private void StepColumnWithStick()
    {
        // The lock keeps a held stick from stepping a column on each frame; once it ends, a stick
        // still held steps again.
        if (!allowMove) return;
        float x = UserManager.LeftStickX(Player.One);
        if (x > StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectNextAttribute();
        }
        else if (x < -StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectPreviousAttribute();
        }
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        // The wait object is created on the first push and reused for later ones; it sets the
        // pause between steps to 0.2 seconds.
        yield return disableMove_WFS ??= new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }
}
