/*
 * Runs the window in which the user renews, signs or releases players, one position at a time.
 * ShowWindow must come first, since it supplies the season and the free agency pool.
 * FilterByPosition then fills the rows and picks the active line, the contract and release
 * sections work on that line's player, and ContractNegotiation and UnsignedPlayers judge and apply
 * the changes. The sign-all and release-all pop-ups share one proposals list, rebuilt when either
 * opens. Changes set needToSaveOnExit, which HideWindow passes on before the window is destroyed.
 */
using System.Collections;
using System.Globalization;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Contracts;

/// <summary>One row of the contracts list or of a pop-up: the roster and slot of its player and the figures it shows.</summary>
public sealed class PlayerContractLine
{
    /// <summary>
    /// A slot number has meaning only within its roster, so this and playerIndexOnTeam must be set
    /// together; a slot in the draft class and the same slot in the practice squad are different
    /// players.
    /// </summary>
    public RosterType rosterType;
    /// <summary>
    /// -1 marks a row without a player; ClickOnLine ignores such a row.
    /// </summary>
    public int playerIndexOnTeam = -1;
    public int salaryValue, yearValue;
    public GameObject? root;
    public Button? button;
    public Text? name_Txt, grade_Txt, age_Txt, years_Txt, salary_Txt, expired_Txt;

    public void Show(bool shown) => root?.SetActive(shown);

    /// <summary>
    /// Texts a row was built without are skipped, so list rows and pop-up rows can share this
    /// method though their columns differ.
    /// </summary>
    public void SetTexts(string name, string grade, string age, string years, string salary, bool expired)
    {
        if (name_Txt is not null) name_Txt.Value = name;
        if (grade_Txt is not null) grade_Txt.Value = grade;
        if (age_Txt is not null) age_Txt.Value = age;
        if (years_Txt is not null) years_Txt.Value = years;
        if (salary_Txt is not null) salary_Txt.Value = salary;
        if (expired_Txt is not null) expired_Txt.Value = expired ? "EXPIRED" : "";
    }
}

/// <summary>
/// The player contracts window: the user's players of one position with years left and salary, the negotiation of a
/// contract for a player without one, releasing a player at its cost, and the sign-all and release-all pop-ups.
/// </summary>
public sealed class PlayerContractsManager : HubWindow
{
    /// <summary>
    /// These are indexes into the sections array as well as states, so the array must be filled in
    /// this order for ShowSection to switch on the right one.
    /// </summary>
    public const int ListSection = 0, ContractSection = 1, ReleaseSection = 2;

    /// <summary>The bottom bar's pad button guides: the window's, and the sign-all and release-all pop-ups'.</summary>
    public const int ListGuide = 3, PopupGuide = 4;

    public CanvasGroup? simulatedContracts_CG, releaseAll_CG;
    public GameObject?[] sections = new GameObject?[3];
    public Text? position_Txt, funds_Txt, capSpace_Txt, acceptance_Txt;
    public Text? playerName_Txt, playerDescription_Txt, overall_Txt, attributes_Txt;
    public Image? portrait_Img;
    public Text? yearsOffer_Txt, salaryOffer_Txt, rejectionTitle_Txt, rejectionMessage_Txt;
    public Text? releaseMessage_Txt, releaseError_Txt, capReclaimed_Txt, refund_Txt, payout_Txt, net_Txt;
    public GameObject? releaseCost_GO;
    public Button? prevPosition_Btn, nextPosition_Btn, signAll_Btn, releaseAll_Btn;
    public Button? yearsDown_Btn, yearsUp_Btn, salaryDown_Btn, salaryUp_Btn, offer_Btn, release_Btn, cancelContract_Btn;
    public Button? confirmRelease_Btn, cancelRelease_Btn, careerStats_Btn;
    public Button? acceptAll_Btn, closeSimulated_Btn, confirmReleaseAll_Btn, closeReleaseAll_Btn;
    public Text? simFunds_Txt, simCapSpace_Txt, simTotal_Txt, simRemaining_Txt, simError_Txt;
    /// <summary>
    /// Fixed sets of rows: their lengths cap how many players each list can show, and spare rows
    /// are hidden until a later fill needs them.
    /// </summary>
    public PlayerContractLine[] playerLines = [], simulatedContractLines = [], releaseAllPlayersLines = [];
    public RectTransform? playerListScrollContents, simulatedContent, releaseAllContent;

    public FranchiseSeason? season;
    public FreeAgencyManager? freeAgency;
    public int sectionIndex;
    public int activePositionIndex;
    /// <summary>
    /// Row i of playerLines shows entry i of this list for i below playersInList. Entries beyond
    /// the number of rows stay in the list without being shown.
    /// </summary>
    public readonly List<ContractListEntry> playerList = [];
    public int playersInList;
    /// <summary>The row the pad's focus is on; -1 while it is off the list.</summary>
    public int selectedLineIndex = -1;
    /// <summary>The pad's sticks rest for a moment after each move they make.</summary>
    public bool allowMove = true;
    public int beginScrollAtIndex = 4, playerSlotRowHeight = (int)PlayerContractsTemplate.ListRowHeight;
    /// <summary>How far a pop-up's list moves per second while the right stick is held.</summary>
    public float scrollAmount = 300f;
    public PlayerContractLine? activeContractLine;
    /// <summary>
    /// prevActivePlayer is the player whose portrait is loaded. It is kept apart from activePlayer
    /// so that the portrait can be unloaded when another player takes the panel or the window is
    /// destroyed.
    /// </summary>
    public PlayerData? activePlayer, prevActivePlayer;
    public bool playerNeedsContract;
    /// <summary>
    /// The offer is what the steppers change; the desired figures are what the player asks. The
    /// desired pair is refreshed just for a player who needs a contract, and Evaluate turns down a
    /// player under contract before it reads them.
    /// </summary>
    public int salaryOffer, yearsOffer, desiredSalary, desiredContractLength;
    /// <summary>
    /// Kept for the confirmation's texts. ContractNegotiation.Release works out the cost again
    /// itself, so changing these fields does not change what is paid.
    /// </summary>
    public int refundForReleasingPlayer, payoutForReleasingPlayer;
    public int totalSimulatedSalaries;
    public bool needToSaveOnExit;
    /// <summary>
    /// Holds what the open pop-up lists, cut to the rows that could be shown, and is what its
    /// confirm button acts on.
    /// </summary>
    private List<ContractProposal> proposals = [];
    /// <summary>
    /// Handles of the pending two-second clears. The old one is stopped before a new one starts, or
    /// an earlier message's timer would wipe a later message too soon.
    /// </summary>
    private Routine? acceptanceClear, rejectionClear;

    /// <summary>
    /// Looked up through the season at each use, so before ShowWindow both this and User give null
    /// and the methods that need them return early.
    /// </summary>
    private SGD_FranchiseData? Franchise => season?.Franchise;
    private TeamData? User => Franchise?.FindTeamData(Franchise.UserTeamID);

    public void Init()
    {
        prevPosition_Btn?.OnClick.AddListener(ShowPrevPosition);
        nextPosition_Btn?.OnClick.AddListener(ShowNextPosition);
        signAll_Btn?.OnClick.AddListener(InitContractSimulation);
        releaseAll_Btn?.OnClick.AddListener(ShowReleaseAllPlayersWindow);
        yearsDown_Btn?.OnClick.AddListener(DecreaseContractYears);
        yearsUp_Btn?.OnClick.AddListener(IncreaseContractYears);
        salaryDown_Btn?.OnClick.AddListener(DecreaseAnnualSalary);
        salaryUp_Btn?.OnClick.AddListener(IncreaseAnnualSalary);
        offer_Btn?.OnClick.AddListener(OfferContract);
        release_Btn?.OnClick.AddListener(ShowReleaseConfirmationWindow);
        cancelContract_Btn?.OnClick.AddListener(ReturnToPreviousMenu);
        confirmRelease_Btn?.OnClick.AddListener(ReleasePlayer);
        cancelRelease_Btn?.OnClick.AddListener(HideReleaseConfirmationWindow);
        acceptAll_Btn?.OnClick.AddListener(AcceptAllSimulatedContracts);
        closeSimulated_Btn?.OnClick.AddListener(HideSimulatedContractsWindow);
        confirmReleaseAll_Btn?.OnClick.AddListener(ReleaseAllPlayers);
        closeReleaseAll_Btn?.OnClick.AddListener(HideReleaseAllPlayersWindow);
        careerStats_Btn?.OnClick.AddListener(ShowCareerStats);
        // Each listener captures its own row and not a player. The player is looked up at the
        // click, so rows can be refilled for another position without wiring them again.
        foreach (var line in playerLines)
            line.button?.OnClick.AddListener(() => ClickOnLine(line));
        SetShown(simulatedContracts_CG, false);
        SetShown(releaseAll_CG, false);
    }

    /// <summary>
    /// The season and pool are stored first because the money texts and the list return without
    /// doing anything while the franchise is missing. The window opens on the first position with
    /// nothing to save.
    /// </summary>
    public void ShowWindow(FranchiseSeason franchiseSeason, FreeAgencyManager pool)
    {
        season = franchiseSeason;
        freeAgency = pool;
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        SetShown(mainWindow_CG, true);
        SetText(acceptance_Txt, "");
        SetControllerButtonGuide(ListGuide);
        allowMove = true;
        SetMoneyTexts();
        needToSaveOnExit = false;
        FilterByIndex(0);
        ShowSection(ListSection);
    }

    /// <summary>
    /// Judged by alpha, so a pop-up counts as visible until it is fully transparent.
    /// </summary>
    public bool IsSimuatedContractsWindowVisible() => simulatedContracts_CG is { Alpha: > 0f };

    public bool IsReleaseAllPlayersWindowVisible() => releaseAll_CG is { Alpha: > 0f };

    public static string Money(int amount) => ContractCalculator.GetCurrencyDisplay_Short(amount, 2);

    /// <summary>
    /// Shows dashes where the franchise sets no limit: for funds when they are unlimited, for cap
    /// space when no salary cap is used.
    /// </summary>
    public void SetMoneyTexts()
    {
        if (Franchise is not { } f || User is not { } user) return;
        SetText(funds_Txt, f.UnlimitedFunds ? "---" : Money(f.GetAvailableFunds()));
        SetText(capSpace_Txt, f.UsesSalaryCap ? Money(new FranchiseFinances(f).GetCapSpace(user)) : "---");
    }

    /// <summary>
    /// Turns on one section and turns off the rest. The two pop-ups are separate canvas groups and
    /// are not affected.
    /// </summary>
    private void ShowSection(int section)
    {
        sectionIndex = section;
        for (int i = 0; i < sections.Length; i++) sections[i]?.SetActive(i == section);
    }

    // ---- the list ----

    public Position ActivePosition => TeamData.ALL_GENERIC_POSITIONS[activePositionIndex];

    public void ShowPrevPosition() => ChangePosition(-1);

    public void ShowNextPosition() => ChangePosition(1);

    /// <summary>
    /// Works from the list section alone, so the position cannot change under an open contract or
    /// release. Adding n before the remainder keeps the index from going negative: with 10
    /// positions, stepping back from 0 gives (0 - 1 + 10) % 10 = 9.
    /// </summary>
    private void ChangePosition(int step)
    {
        if (sectionIndex != ListSection) return;
        InterfaceSounds.PlayTabSwipe();
        int n = TeamData.ALL_GENERIC_POSITIONS.Count;
        FilterByIndex((activePositionIndex + step + n) % n);
    }

    public void FilterByIndex(int index)
    {
        activePositionIndex = index;
        FilterByPosition();
    }

    /// <summary>Rebuilds the rows of the active position; with none the player panel keeps who it showed.</summary>
    public void FilterByPosition()
    {
        if (Franchise is not { } f || User is not { } user) return;
        SetText(position_Txt, ActivePosition.ToString());
        allowMove = true;
        ScrollToTop(playerListScrollContents);
        playerList.Clear();
        playerList.AddRange(ContractNegotiation.ListPosition(f, user, ActivePosition));
        // Caps the count at the rows that exist, which keeps the pad's row stepping and the scroll
        // height within playerLines.
        playersInList = Math.Min(playerList.Count, playerLines.Length);
        for (int i = 0; i < playerLines.Length; i++)
        {
            var line = playerLines[i];
            if (i >= playersInList)
            {
                line.playerIndexOnTeam = -1;
                line.Show(false);
                continue;
            }
            var entry = playerList[i];
            line.rosterType = entry.Roster;
            line.playerIndexOnTeam = entry.Slot;
            // The lookup finds a player because ListPosition adds an entry only after finding one
            // in that same roster and slot, and nothing changes the rosters in between.
            var p = ContractNegotiation.PlayerOf(f, user, entry.Roster, entry.Slot)!;
            line.yearValue = entry.Years;
            line.salaryValue = p.Salary;
            // The years come from the entry, which is 0 for an unsigned pick, while the expired
            // mark reads the player's own years. A salary of 0 shows as a dash.
            line.SetTexts(NameWithRookieMark(p), TeamData.GetAttributeGradeFromNumber(p.GetOverall()), p.Age.ToString(CultureInfo.InvariantCulture),
                entry.Years.ToString(CultureInfo.InvariantCulture), p.Salary == 0 ? "-" : Money(p.Salary), p.YearsRemainingOnContract == 0);
            line.Show(true);
        }
        // The content is as tall as its rows, but never less than one row, so an empty list still
        // has a height.
        if (playerListScrollContents is not null)
            playerListScrollContents.SizeDelta = new System.Numerics.Vector2(playerListScrollContents.SizeDelta.X, Math.Max(1, playersInList) * playerSlotRowHeight);
        if (playersInList == 0)
        {
            // Nothing to focus in the list: the pad waits on sign-all rather than on a hidden row.
            selectedLineIndex = -1;
            if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(signAll_Btn);
            return;
        }
        // The first row becomes active for mouse and pad alike, so the player panel matches the
        // list before anything is clicked.
        SetActiveLine(playerLines[0]);
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(playerLines[0].button);
    }

    public static string NameWithRookieMark(PlayerData p) => p.FullName.ToUpperInvariant() + (p.YearsPro == 0 ? " (R)" : "");

    /// <summary>
    /// Resolves the row's roster and slot afresh on each call, so the result is whoever holds that
    /// slot now, or null when the franchise or the user's team is missing.
    /// </summary>
    private PlayerData? PlayerOf(PlayerContractLine line) =>
        Franchise is { } f && User is { } user ? ContractNegotiation.PlayerOf(f, user, line.rosterType, line.playerIndexOnTeam) : null;

    public void HighlightLine(PlayerContractLine line) => SetActiveLine(line);

    /// <summary>
    /// Rows answer only in the list section, so an open contract keeps its player even if a row is
    /// clicked.
    /// </summary>
    public void ClickOnLine(PlayerContractLine line)
    {
        if (sectionIndex != ListSection || line.playerIndexOnTeam < 0) return;
        SetActiveLine(line);
        ShowContractSection();
    }

    /// <summary>
    /// Records the line, its index and its player together, since signing and releasing use the
    /// line while the panels use the player. The index becomes -1 for a line outside playerLines.
    /// When no player is found, activePlayer is null and the panel's texts and portrait stay as
    /// they were.
    /// </summary>
    private void SetActiveLine(PlayerContractLine line)
    {
        activeContractLine = line;
        selectedLineIndex = Array.IndexOf(playerLines, line);
        activePlayer = PlayerOf(line);
        if (activePlayer is not { } p) return;
        // Compares by reference, so choosing the same player again, as a list rebuild often does,
        // does not unload and reload his portrait.
        if (!ReferenceEquals(prevActivePlayer, p))
        {
            PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
            if (portrait_Img is not null) portrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(p);
            prevActivePlayer = p;
        }
        SetText(playerName_Txt, NameWithRookieMark(p));
        SetText(playerDescription_Txt, p.PlayerPosition + ": #" + p.Number + "  /  HT: " + p.GetStandardHeight()
            + "  /  WT: " + p.Weight + "  /  AGE: " + p.Age);
    }

    // ---- one contract ----

    public void ShowContractSection()
    {
        // Works on the active player, so SetActiveLine must have run before. Each opening clears
        // old messages and computes the offer afresh.
        if (activePlayer is not { } p) return;
        ShowSection(ContractSection);
        SetText(acceptance_Txt, "");
        SetRejection("", "");
        SetText(overall_Txt, TeamData.GetAttributeGradeFromNumber(p.GetOverall()));
        var lines = new System.Text.StringBuilder();
        // The attributes follow the order for the listed position, and a position without an order
        // gives an empty text.
        foreach (int a in TeamData.GetAttributeOrder(ActivePosition) ?? [])
            lines.Append(TeamData.attributeAbbreviations[a]).Append("   ").Append(TeamData.GetAttributeGradeFromNumber(p.GetAttributeByIndex(a))).Append('\n');
        SetText(attributes_Txt, lines.ToString().TrimEnd());
        // An expired contract (0 years) and a negative count both need a new one; 1 year or more
        // locks the steppers.
        playerNeedsContract = p.YearsRemainingOnContract < 1;
        foreach (var b in new[] { yearsDown_Btn, yearsUp_Btn, salaryDown_Btn, salaryUp_Btn })
            if (b is not null) b.Interactable = playerNeedsContract;
        if (playerNeedsContract)
        {
            yearsOffer = ContractCalculator.GetDesiredYearsOnContract(p.Age, true);
            salaryOffer = ContractCalculator.GetDesiredYearlySalary(p, true);
            desiredContractLength = ContractCalculator.GetDesiredYearsOnContract(p.Age, false);
            desiredSalary = ContractCalculator.GetDesiredYearlySalary(p, true);
        }
        else
        {
            // With a running contract the fields show its present terms, and the disabled steppers
            // leave them as they are.
            yearsOffer = p.YearsRemainingOnContract;
            salaryOffer = p.Salary;
        }
        SetOfferTexts();
        // The pad starts on a stepper because OfferInput answers the sticks only while one has the
        // focus. With the steppers disabled, cancel takes the focus instead.
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(playerNeedsContract ? salaryUp_Btn : cancelContract_Btn);
    }

    private void SetOfferTexts()
    {
        SetText(yearsOffer_Txt, yearsOffer.ToString(CultureInfo.InvariantCulture));
        SetText(salaryOffer_Txt, Money(salaryOffer));
    }

    public void IncreaseContractYears() => ChangeOffer(1, 0);

    public void DecreaseContractYears() => ChangeOffer(-1, 0);

    public void IncreaseAnnualSalary() => ChangeOffer(0, ContractNegotiation.SalaryStep);

    public void DecreaseAnnualSalary() => ChangeOffer(0, -ContractNegotiation.SalaryStep);

    /// <summary>
    /// The step methods all end here, passing 0 for the part they leave alone. The guard covers
    /// calls from the pad, which do not go through the buttons' Interactable state.
    /// </summary>
    private void ChangeOffer(int years, int salary)
    {
        if (sectionIndex != ContractSection || !playerNeedsContract) return;
        // At 7 years a further step up stays at 7, and at 1 a step down stays at 1.
        yearsOffer = Math.Clamp(yearsOffer + years, ContractNegotiation.MinYears, ContractNegotiation.MaxYears);
        // The sum is made in long so that it cannot overflow before the clamp. In int,
        // 2,147,483,647 + 100,000 would turn negative and the clamp would drop the offer to the
        // league minimum.
        salaryOffer = (int)Math.Clamp((long)salaryOffer + salary, ContractCalculator.leagueMinimumSalary, int.MaxValue);
        SetOfferTexts();
    }

    public void OfferContract()
    {
        if (sectionIndex != ContractSection || Franchise is not { } f || User is not { } user || activePlayer is not { } p) return;
        // Once funds and cap space cover it, a salary at or above the wish passes whatever the
        // years. A salary just below, within the tolerance, also needs years less than 3 away:
        // with 4 wanted, 2 to 6 pass while 1 and 7 are rejected.
        var answer = ContractNegotiation.Evaluate(f, user, p, yearsOffer, salaryOffer, desiredContractLength, desiredSalary);
        if (!answer.Accepted)
        {
            SetRejection(answer.Title, answer.Message);
            StopRoutine(rejectionClear);
            rejectionClear = StartRoutine(ClearAfter(() => SetRejection("", "")));
            return;
        }
        AcceptContract();
    }

    /// <summary>
    /// Signs by the active line's roster and slot. A refusal comes when a draft pick finds both
    /// rosters full; the contract section then stays open with nothing signed or paid.
    /// </summary>
    private void AcceptContract()
    {
        if (season is null || activeContractLine is not { } line) return;
        if (ContractNegotiation.Accept(season, line.rosterType, line.playerIndexOnTeam, yearsOffer, salaryOffer) is { } refusal)
        {
            SetRejection(ContractNegotiation.NoRosterSpotsTitle, refusal);
            return;
        }
        SetMoneyTexts();
        needToSaveOnExit = true;
        ShowAcceptance(ContractNegotiation.Accepted);
        ShowSection(ListSection);
        // Rebuilt after signing because a signed pick no longer counts as an unsigned pick and is
        // now listed from the roster he joined, and because new years can change the order.
        FilterByPosition();
    }

    // ---- career ----

    /// <summary>The chosen player's career over this window, which hides until the career closes and calls <see cref="ReturnFromCareerStats"/>.</summary>
    public void ShowCareerStats()
    {
        if (activePlayer is not { } p || User is not { } user || GUIPrefabManager.instance?.GetInstance_CareerStats() is not { } career) return;
        career.ShowWindow(p, user, Korvel.Franchise.League.FranchiseWindow.PlayerContractsWindow);
        // Hidden, so Back and the pad reach the career window first.
        SetShown(mainWindow_CG, false);
    }

    /// <summary>
    /// Reopens the contract section through ShowContractSection, so an offer stepped before the
    /// career was opened starts again from the calculated figures.
    /// </summary>
    public void ReturnFromCareerStats()
    {
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ListGuide);
        ShowContractSection();
    }

    // ---- releasing one ----

    public void ShowReleaseConfirmationWindow()
    {
        // The cost is worked out again each time the section opens. For a salary of 10,000,000
        // with 3 years left, the refund is about 5,000,000 and the payout about 10,000,000 x 2 x
        // 0.3 = 6,000,000, a net of about -1,000,000 shown in red.
        if (activePlayer is not { } p) return;
        ShowSection(ReleaseSection);
        SetText(releaseError_Txt, "");
        (refundForReleasingPlayer, payoutForReleasingPlayer) = ContractNegotiation.ReleaseCost(p);
        bool underContract = p.YearsRemainingOnContract >= 1;
        SetText(releaseMessage_Txt, underContract ? ContractNegotiation.ReleaseUnderContract : ContractNegotiation.ReleaseUnsigned);
        // Without a contract the refund and payout are both 0, so the figures are hidden and the
        // message alone explains the release.
        releaseCost_GO?.SetActive(underContract);
        if (underContract)
        {
            int net = refundForReleasingPlayer - payoutForReleasingPlayer;
            SetText(capReclaimed_Txt, Money(p.Salary));
            SetText(refund_Txt, Money(refundForReleasingPlayer));
            SetText(payout_Txt, Money(payoutForReleasingPlayer));
            SetText(net_Txt, Money(net));
            // A net of exactly 0 is shown in red, as green needs a gain.
            if (net_Txt is not null) net_Txt.Color = net > 0 ? KorvelFootballColors.green : KorvelFootballColors.red;
        }
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(confirmRelease_Btn);
    }

    /// <summary>
    /// Only switches the section, so the offer stands as it was last stepped.
    /// </summary>
    public void HideReleaseConfirmationWindow() => ShowSection(ContractSection);

    /// <summary>
    /// Release checks the funds before it changes anything. On a refusal the confirmation stays
    /// open with the reason, and nothing is marked for saving.
    /// </summary>
    public void ReleasePlayer()
    {
        if (sectionIndex != ReleaseSection || Franchise is not { } f || freeAgency is null || activeContractLine is not { } line) return;
        if (ContractNegotiation.Release(f, freeAgency, line.rosterType, line.playerIndexOnTeam, season?.NeedsToSave) is { } refusal)
        {
            SetText(releaseError_Txt, refusal);
            return;
        }
        needToSaveOnExit = true;
        ShowAcceptance(ContractNegotiation.Released);
        ShowSection(ListSection);
        // The rows still name the released player's slot, so the list must be rebuilt before
        // another row is used.
        FilterByPosition();
        SetMoneyTexts();
    }

    // ---- all unsigned at once ----

    public void InitContractSimulation()
    {
        if (Franchise is not { } f || User is not { } user) return;
        // Building the proposals signs nobody; AcceptAllSimulatedContracts later applies this same
        // list, so the terms shown are the ones signed.
        proposals = UnsignedPlayers.Proposals(f, user);
        for (int i = 0; i < simulatedContractLines.Length; i++)
        {
            var line = simulatedContractLines[i];
            if (i >= proposals.Count)
            {
                line.salaryValue = 0;
                line.playerIndexOnTeam = -1;
                line.Show(false);
                continue;
            }
            var row = proposals[i];
            line.rosterType = row.Roster;
            line.playerIndexOnTeam = row.Slot;
            line.yearValue = row.Years;
            line.salaryValue = row.Salary;
            line.SetTexts(NameWithRookieMark(row.Player), TeamData.GetAttributeGradeFromNumber(row.Player.GetOverall()), row.Player.Age.ToString(CultureInfo.InvariantCulture),
                row.Years.ToString(CultureInfo.InvariantCulture), Money(row.Salary), row.Player.YearsRemainingOnContract == 0);
            line.Show(true);
        }
        // Cut before the total is taken, so the sum and the later signing cover just the players
        // who have a row. With 20 rows and 23 proposals, the last 3 are dropped.
        if (proposals.Count > simulatedContractLines.Length) proposals.RemoveRange(simulatedContractLines.Length, proposals.Count - simulatedContractLines.Length);
        totalSimulatedSalaries = UnsignedPlayers.Total(proposals);
        int funds = f.GetAvailableFunds(), cap = new FranchiseFinances(f).GetCapSpace(user);
        // Subtracted in long because the result may not fit an int; it is clamped for display,
        // while the colour below uses the unclamped value.
        long remaining = (long)funds - totalSimulatedSalaries;
        SetText(simFunds_Txt, Money(funds));
        SetText(simCapSpace_Txt, Money(cap));
        SetText(simTotal_Txt, Money(totalSimulatedSalaries));
        SetText(simRemaining_Txt, Money((int)Math.Clamp(remaining, int.MinValue, int.MaxValue)));
        if (simRemaining_Txt is not null) simRemaining_Txt.Color = remaining >= 0 ? KorvelFootballColors.green : KorvelFootballColors.red;
        // Funds and cap space are judged separately: with funds of 10,000,000, cap space of
        // 4,000,000 and a total of 6,000,000, the remainder is green and the cap figure red.
        if (simCapSpace_Txt is not null) simCapSpace_Txt.Color = cap >= totalSimulatedSalaries ? KorvelFootballColors.green : KorvelFootballColors.red;
        SetText(simError_Txt, "");
        ScrollToTop(simulatedContent);
        Fade(simulatedContracts_CG, true);
        SetControllerButtonGuide(PopupGuide);
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(acceptAll_Btn);
    }

    public void AcceptAllSimulatedContracts()
    {
        if (season is null || !IsSimuatedContractsWindowVisible()) return;
        // A refusal leaves the pop-up open with its reason. The acceptance message needs a paid
        // amount above 0, so confirming an empty list closes the pop-up without one.
        if (UnsignedPlayers.AcceptAll(season, proposals, out int paid) is { } refusal)
        {
            SetText(simError_Txt, refusal);
            return;
        }
        SetMoneyTexts();
        needToSaveOnExit = true;
        if (paid > 0) ShowAcceptance(UnsignedPlayers.AllAccepted);
        HideSimulatedContractsWindow();
        // Runs after the pop-up is hidden, because hiding focuses the first of the old rows; the
        // rebuild then sets the rows and the focus anew.
        FilterByPosition();
    }

    public void HideSimulatedContractsWindow()
    {
        Fade(simulatedContracts_CG, false);
        SetControllerButtonGuide(ListGuide);
        FocusFirstRow();
    }

    public void ShowReleaseAllPlayersWindow()
    {
        if (Franchise is not { } f || User is not { } user) return;
        // Replaces the list the sign-all pop-up used, so each pop-up must fill it on opening
        // before its confirm button is used.
        proposals = UnsignedPlayers.Proposals(f, user);
        ScrollToTop(releaseAllContent);
        for (int i = 0; i < releaseAllPlayersLines.Length; i++)
        {
            var line = releaseAllPlayersLines[i];
            if (i >= proposals.Count)
            {
                line.playerIndexOnTeam = -1;
                line.Show(false);
                continue;
            }
            var row = proposals[i];
            var p = row.Player;
            line.rosterType = row.Roster;
            line.playerIndexOnTeam = row.Slot;
            line.SetTexts(p.FirstInitalAndLastName.ToUpperInvariant() + (p.YearsPro == 0 ? "(R)" : ""), TeamData.GetAttributeGradeFromNumber(p.GetOverall()), p.Age.ToString(CultureInfo.InvariantCulture),
                p.YearsRemainingOnContract == 0 ? "-" : p.YearsRemainingOnContract.ToString(CultureInfo.InvariantCulture), p.Salary == 0 ? "-" : Money(p.Salary), false);
            line.Show(true);
        }
        // Keeps the release to players who have a row, and gives ScrollPopup the right row count
        // for its limit.
        if (proposals.Count > releaseAllPlayersLines.Length) proposals.RemoveRange(releaseAllPlayersLines.Length, proposals.Count - releaseAllPlayersLines.Length);
        SetControllerButtonGuide(PopupGuide);
        Fade(releaseAll_CG, true);
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(confirmReleaseAll_Btn);
    }

    /// <summary>
    /// Acts on the proposals stored when the pop-up opened, and refuses while it is hidden, when
    /// that list may belong to the other pop-up or be out of date.
    /// </summary>
    public void ReleaseAllPlayers()
    {
        if (Franchise is not { } f || freeAgency is null || !IsReleaseAllPlayersWindowVisible()) return;
        int released = UnsignedPlayers.ReleaseAll(f, freeAgency, proposals);
        needToSaveOnExit = true;
        if (released > 0) ShowAcceptance(UnsignedPlayers.AllReleased);
        HideReleaseAllPlayersWindow();
        // Back to the list, since the contract section may still show a player who has just been
        // released.
        ShowSection(ListSection);
        FilterByPosition();
    }

    public void HideReleaseAllPlayersWindow()
    {
        Fade(releaseAll_CG, false);
        SetControllerButtonGuide(ListGuide);
        FocusFirstRow();
    }

    /// <summary>
    /// Does nothing without a pad or with an empty list, as row 0 is then hidden. It also serves as
    /// the way back from the sign-all button, so it resets the scroll to match the first row.
    /// </summary>
    private void FocusFirstRow()
    {
        if (!FranchiseManager.IsUsingController() || playersInList == 0) return;
        ScrollToTop(playerListScrollContents);
        ControllerManagerTitle.self?.SelectUIElement(playerLines[0].button);
        HighlightLine(playerLines[0]);
    }

    /// <summary>The pop-ups' rows take no focus, so the right stick scrolls them, as far as their listed rows reach.</summary>
    private void ScrollPopup(RectTransform? content)
    {
        float y = UserManager.RightStickY(Player.One);
        if (content is null || Math.Abs(y) <= PopupStickPressPoint) return;
        // The limit is the height of the rows beyond the visible area, and 0 when all of them fit,
        // which keeps a short list still.
        float limit = Math.Max(0f, proposals.Count * PlayerContractsTemplate.PopupRowHeight - PlayerContractsTemplate.PopupListHeight);
        // Past the press point the speed is the same for any tilt: 300 per second gives 6 in a
        // frame of 0.02 seconds. Stick up lowers the offset towards the top of the list.
        float step = scrollAmount * Korvel.Engine.Loop.Time.UnscaledDeltaTime * (y > 0f ? -1f : 1f);
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, Math.Clamp(content.AnchoredPosition.Y + step, 0f, limit));
    }

    private const float PopupStickPressPoint = 0.4f;

    private static void ScrollToTop(RectTransform? content)
    {
        if (content is not null) content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, 0f);
    }

    // ---- leaving ----

    public override void ReturnToPreviousMenu()
    {
        // Each call steps back one level. The pop-ups are tested first because they lie over
        // whichever section is active; then release goes back to the contract, the contract to the
        // list, and the list out of the window.
        if (IsSimuatedContractsWindowVisible()) HideSimulatedContractsWindow();
        else if (IsReleaseAllPlayersWindowVisible()) HideReleaseAllPlayersWindow();
        else if (sectionIndex == ReleaseSection) HideReleaseConfirmationWindow();
        else if (sectionIndex == ContractSection)
        {
            ShowSection(ListSection);
            // Back on the row of the player whose contract was open, where the list still stands.
            if (FranchiseManager.IsUsingController() && activeContractLine?.button is { } row) ControllerManagerTitle.self?.SelectUIElement(row);
        }
        else
        {
            // Read before HideWindow, which has this window destroyed, and used afterwards to
            // choose the tab to return to.
            bool over = Franchise?.IsSeasonOver() ?? false;
            FranchiseManager.self?.franchiseTabsManager?.SetWindowData();
            HideWindow();
            if (over) FranchiseManager.self?.ShowDashboardTab();
            else FranchiseManager.self?.ShowPersonnelTab();
        }
    }

    /// <summary>
    /// The tabs' cards and the franchise's save mark are updated only after a change. Destroying
    /// the instance comes last, so a later opening needs a new instance.
    /// </summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        if (needToSaveOnExit)
        {
            FranchiseManager.self?.franchiseTabsManager?.SetCardsInAllTabs();
            FranchiseManager.self?.SetFranchiseNeedsToSave(true);
        }
        GUIPrefabManager.instance?.DestroyInstance_PlayerContracts();
    }

    /// <summary>
    /// Unloads the last portrait, which SetActiveLine leaves loaded because it unloads one only
    /// when another player replaces it.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevActivePlayer);

    // ---- texts ----

    private void ShowAcceptance(string text)
    {
        SetText(acceptance_Txt, text);
        StopRoutine(acceptanceClear);
        acceptanceClear = StartRoutine(ClearAfter(() => SetText(acceptance_Txt, "")));
    }

    private void SetRejection(string title, string message)
    {
        SetText(rejectionTitle_Txt, title);
        SetText(rejectionMessage_Txt, message);
    }

    private static IEnumerator ClearAfter(Action clear)
    {
        yield return new WaitForSeconds(2f);
        clear();
    }

    /// <summary>
    /// Handles the pad alone, in order of what covers what: Back first, then the pop-ups, then the
    /// list or the offer. The early returns keep the sticks from moving rows behind a pop-up, and
    /// in the release section the sticks do nothing here.
    /// </summary>
    protected override void Update()
    {
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One))
        {
            ReturnToPreviousMenu();
            return;
        }
        if (sectionIndex == ReleaseSection) return;
        if (IsSimuatedContractsWindowVisible())
        {
            if (allowMove) ScrollPopup(simulatedContent);
            return;
        }
        if (IsReleaseAllPlayersWindowVisible())
        {
            if (allowMove) ScrollPopup(releaseAllContent);
            return;
        }
        if (sectionIndex == ListSection) ListInput();
        else if (allowMove) OfferInput();
    }

    private const float RowStickPressPoint = 0.4f, LeaveListPressPoint = 0.5f, OfferStickPressPoint = 0.4f;

    private void ListInput()
    {
        // The bumpers are read before the allowMove check, so the position can change during the
        // pause after a stick move.
        if (UserManager.LeftBumperWasPressed(Player.One)) ShowPrevPosition();
        else if (UserManager.RightBumperWasPressed(Player.One)) ShowNextPosition();
        if (!allowMove) return;
        float x = UserManager.LeftStickX(Player.One), y = UserManager.LeftStickY(Player.One);
        // -1 means the focus has left the rows, so only a push to the left is read, and it leads
        // back to the first row.
        if (selectedLineIndex < 0)
        {
            if (x < -LeaveListPressPoint) Move(FocusFirstRow);
            return;
        }
        // Up and down are tested before right, so a diagonal push moves along the rows rather than
        // jumping to sign-all.
        if (y > RowStickPressPoint) Move(SelectPrevRow);
        else if (y < -RowStickPressPoint) Move(SelectNextRow);
        else if (x > LeaveListPressPoint) Move(FocusSignAll);
    }

    /// <summary>The right stick changes the focused row of the offer, salary or years; the left stick jumps from either to the offer.</summary>
    private void OfferInput()
    {
        var focused = ControllerManagerTitle.self?.GetCurrentSelectedUIElement();
        // The pad reports the focused game object, not the button, so the comparison goes through
        // the button's GameObject.
        bool On(Button? b) => b is not null && focused is not null && ReferenceEquals(b.GameObject, focused);
        bool onSalary = On(salaryDown_Btn) || On(salaryUp_Btn), onYears = On(yearsDown_Btn) || On(yearsUp_Btn);
        // With the focus elsewhere, such as on the offer button, the sticks must not change the
        // figures.
        if (!onSalary && !onYears) return;
        float lx = UserManager.LeftStickX(Player.One), rx = UserManager.RightStickX(Player.One);
        if (lx > OfferStickPressPoint) Move(() => ControllerManagerTitle.self?.SelectUIElement(offer_Btn));
        else if (rx > OfferStickPressPoint) Move(onSalary ? IncreaseAnnualSalary : IncreaseContractYears);
        else if (rx < -OfferStickPressPoint) Move(onSalary ? DecreaseAnnualSalary : DecreaseContractYears);
    }

    /// <summary>
    /// Starts the pause along with the step, so a stick held over gives one step every 0.2 seconds
    /// or so, about five a second, instead of one per frame.
    /// </summary>
    private void Move(Action step)
    {
        StartRoutine(DisableMove());
        step();
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    public void SelectNextRow()
    {
        // Stops at the last filled row without wrapping, which also keeps FocusRow away from the
        // hidden rows after it.
        if (selectedLineIndex >= playersInList - 1) return;
        FocusRow(selectedLineIndex + 1);
        if (selectedLineIndex >= beginScrollAtIndex) ScrollListTo(selectedLineIndex);
    }

    public void SelectPrevRow()
    {
        if (selectedLineIndex <= 0) return;
        FocusRow(selectedLineIndex - 1);
        // Tests one row earlier than SelectNextRow, so that going up to row 3 sets the offset to 0
        // again. Above that row the offset would be negative, so no scroll is made.
        if (selectedLineIndex >= beginScrollAtIndex - 1) ScrollListTo(selectedLineIndex);
    }

    private void FocusRow(int row)
    {
        InterfaceSounds.PlayButtonToggle();
        ControllerManagerTitle.self?.SelectUIElement(playerLines[row].button);
        HighlightLine(playerLines[row]);
    }

    private void ScrollListTo(int row)
    {
        // With beginScrollAtIndex at 4, row 4 shifts the content by 4 - 4 + 1 = 1 row height and
        // row 6 by 3, so the focused row keeps its place on screen.
        if (playerListScrollContents is { } content) content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, playerSlotRowHeight * (row - beginScrollAtIndex + 1));
    }

    /// <summary>
    /// Clears the row index so that ListInput reads a left push as the way back; the active player
    /// and his panel stay.
    /// </summary>
    private void FocusSignAll()
    {
        selectedLineIndex = -1;
        ControllerManagerTitle.self?.SelectUIElement(signAll_Btn);
    }
}
