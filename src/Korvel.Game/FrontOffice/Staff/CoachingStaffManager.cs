/*
 * Drives the coaching staff window: it turns clicks and pad input into calls on the contract rules
 * in the other parts of the class, then redraws from the result. Two indexes hold the place in the
 * window, sectionIndex for the overview, contract and release panels and sectionIndexFA for the
 * pool's list, offer and replacement steps. The managed post, its coach and the current offer are
 * shared fields, and the pool's negotiation uses the same offer fields as the panel's. Init must
 * run before the window is shown, since it finds the franchise and hooks up the coach boxes and
 * pool rows.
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
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Staff;

/// <summary>
/// The numbers matter: they index the top tabs, choose the range in CategoryPosts, and are stepped
/// modulo 3 by the bumpers. A new category needs all of these changed, and the clamp in
/// SelectCoachCategory too.
/// </summary>
public enum CoachPositionCategories
{
    /// <summary>
    /// Covers posts 0 to 3, so the head coach at post 0 is listed here with the three coordinators.
    /// </summary>
    Coordinators = 0,
    /// <summary>
    /// Covers posts 4 to 10, seven in all, which makes it the category that needs the largest
    /// number of post buttons.
    /// </summary>
    Position_Coaches = 1,
    /// <summary>
    /// Covers posts 11 to 14, the last four.
    /// </summary>
    Scouts = 2,
}

/// <summary>What a device swap carries from one form of the window to the other.</summary>
public readonly record struct CoachingStaffState(CoachPositionCategories activeCoachCategory, int activeCoachIndex, int sectionIndex);

/// <summary>
/// The coaching staff window: the fifteen posts by category, one coach at a time with his record, grades and badges,
/// and from there re-signing, releasing, promoting and hiring from the free-agent pool.
/// </summary>
public sealed partial class CoachingStaffManager : IPairedWindow
{
    /// <summary>The bottom bar's pad button guides: the overview's, and the contract, release, promotion and hiring panels'.</summary>
    public const int OverviewGuide = 10, ManageGuide = 3;

    /// <summary>
    /// Eight dashes, one for each line that InfoLines writes, so a vacant post still fills every
    /// row beside the labels. Add a line to one and the other must follow.
    /// </summary>
    public const string VacantInfo = "- \n - \n - \n - \n - \n - \n - \n -";
    /// <summary>
    /// Six dashes to match the six lines of Grades.
    /// </summary>
    public const string VacantAttributes = "- \n - \n - \n - \n - \n -";
    /// <summary>
    /// The pool list stays at the top for rows 0 to 3 and starts to scroll when this row is
    /// selected.
    /// </summary>
    public const int beginScrollAtIndex = 4;
    /// <summary>
    /// Used both for the height of the scroll content and for the scroll offset, so it must equal
    /// the real height of a row.
    /// </summary>
    public const float playerSlotRowHeight = 83f;
    /// <summary>
    /// Sortable columns in the pool list run from 0 to 7; column 0 is the overall.
    /// </summary>
    public const int numberOfCoachAttributes = 8;

    public Image? gradientBackground_Img, teamLogo_Img, coachPortrait_Img;
    /// <summary>
    /// A tab's place in the array is its category number.
    /// </summary>
    public Button?[] topTabs_Btn = [];
    /// <summary>
    /// The same buttons serve all three categories: button i stands for the category's first post
    /// plus i, and spare buttons are hidden.
    /// </summary>
    public Button?[] postButtons = [];
    public Text?[] postButtonLabels = [];
    public Text? activeCoachPosition_Txt, exclamationPoint_Txt, coachName_Txt, coachDescription_Txt, overallOverview_Txt, coachInfo_Txt,
        coachAttributesOverview_Txt, results_Txt;
    /// <summary>
    /// Slot i shows the coach's badge i + 1; a coach has four.
    /// </summary>
    public BadgeDisplay?[] badgeDisplays = [];
    public RectTransform? badgeScrollContents;
    /// <summary>How far the sticks move the badge area in a second.</summary>
    public float scrollAmount = 300f;
    public Button? manageCoach_Btn;
    /// <summary>The manage button over the overview and the funds over the contract panel, faded in and out in turns.</summary>
    public CanvasGroup? manageCoachButton_CG, availableFunds_CG;
    /// <summary>
    /// Indexed by sectionIndex: 0 overview, 1 contract, 2 release confirmation.
    /// </summary>
    public GameObject?[] slidingMenus = [];
    public Text? availableFunds_Txt, overallContract_Txt, coachAttributesContract_Txt, contractYears_Txt, annualSalary_Txt, rejectedTitle_Txt, rejectedMessage_Txt;
    public Button? contractYears_Btn, annualSalary_Btn, offerContract_Btn, releaseCoach_Btn, assignNewCoach_Btn, hireNewCoach_Btn;
    /// <summary>
    /// Usable only while the managed coach's contract has run out.
    /// </summary>
    public Selectable?[] negotiationButtons = [];
    /// <summary>The minus and plus buttons of the years and salary rows, here and in the pool's offer; the pad's sticks act on the focused row.</summary>
    public Selectable?[] contractYearsRow = [], annualSalaryRow = [], contractYearsRowFA = [], annualSalaryRowFA = [];
    public Button? confirmReleaseCoach_Btn;
    public Text? releaseConfirmationInst_Txt, releaseConfirmationResult_Txt, refundAmt_Txt, payoutAmt_Txt, netAmount_Txt;
    public GameObject? releaseCoachCost_GO;
    public CanvasGroup? assignCoachWindow_CG;
    public Text? instructions_Txt;
    /// <summary>
    /// Box i shows the holder of post i, so the array order must follow the post numbers.
    /// </summary>
    public CoachBoxDisplay?[] coachBoxDisplays = [];
    public RectTransform? assignCoachScrollContents;
    /// <summary>With the pad on a box from this one on, the assign window's boxes sit scrolled this far.</summary>
    public const int AssignScrollFromBox = 8;
    public const float AssignSecondRowScroll = 520f;
    public CanvasGroup? freeAgencyCoachWindow_CG;
    /// <summary>The pool's offer block over its list and its funds over the offer, faded in and out in turns.</summary>
    public CanvasGroup? offerContractFAButton_CG, availableFundsFA_CG;
    /// <summary>
    /// Indexed by sectionIndexFA: 0 list, 1 offer, 2 confirmation that the present holder is
    /// released.
    /// </summary>
    public GameObject?[] slidingMenusCoachFA = [];
    public Text? titleFA_Txt, availableFundsFA_Txt, coachNameFA_Txt, coachInfoFA_Txt, coachOverallFA_Txt, coachAttributesFA_Txt,
        contractYearsFA_Txt, annualSalaryFA_Txt, rejectedTitleFA_Txt, rejectedMessageFA_Txt, emptyListFA_Txt;
    public Image? coachPortraitFA_Img;
    public BadgeDisplaySmall?[] badgesFA = [];
    public Button? offerContractFAButton, offerContractFA_Btn, confirmReleaseCoachFA_Btn;
    public Text? releaseConfirmationResultFA_Txt, refundAmtFA_Txt, payoutAmtFA_Txt, netAmountFA_Txt;
    public RectTransform? freeAgencyScrollContents;
    /// <summary>
    /// Rows are kept and reused between fillings. The list only grows, and rows beyond
    /// coachesInList are hidden, so its Count is not the number of coaches shown.
    /// </summary>
    public List<FreeAgencyCoachLine> coachLines = [];
    /// <summary>
    /// Makes a row from the scroll content and the row's index; called only when a filling needs
    /// more rows than exist.
    /// </summary>
    public Func<RectTransform, int, FreeAgencyCoachLine>? buildLine;
    public CanvasGroup? warningWindow_CG;
    public Text? warningMessage_Txt;
    public Button? okay_Btn;

    public FranchiseManager? franchise;
    public CoachPositionCategories activeCoachCategory;
    public int sectionIndex, sectionIndexFA;
    /// <summary>
    /// The selected line is a row number in the sorted list, not a pool slot; -1 means no row is
    /// selected.
    /// </summary>
    public int selectedAttributeIndex, selectedLineIndex = -1;
    /// <summary>
    /// Holds pool slot numbers rather than coaches, in pool order, for the listed post.
    /// </summary>
    public readonly List<int> filteredCoaches = [];
    /// <summary>
    /// The same slot numbers in display order: row i shows the coach in pool slot sortedCoaches[i].
    /// </summary>
    public int[] sortedCoaches = [];
    public int coachesInList;
    /// <summary>
    /// False for a moment after each stick step, so that a held stick repeats at a readable pace.
    /// </summary>
    public bool allowMove = true;
    /// <summary>
    /// The frame in which the pool list was last opened, compared when the confirm button is read;
    /// -1 matches no frame.
    /// </summary>
    private int poolListShownFrame = -1;

    /// <summary>
    /// Franchise and team data already set on the window are kept, and only missing ones are looked
    /// up. The groups are put straight into their starting state here, whereas later changes
    /// between them go through Fade.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData ??= franchise?.franchiseData;
        userTeamData ??= franchiseData?.FindTeamData(franchiseData.UserTeamID);
        // This hook and the two below are static, so they point at the window that ran Init last.
        FreeAgencyCoachLine.guiParent = this;
        // Reads userTeamData when a box asks, not now, so a team assigned later is still found.
        CoachBoxDisplay.UserTeam = () => userTeamData;
        // A click on a box ends here: SwapCoachAssignments moves the coach or refuses, and
        // ShowVerdict turns the answer into a closed window or a warning.
        CoachBoxDisplay.SwapCoachAssignments = post => ShowVerdict(SwapCoachAssignments(post), afterPromotion: true);
        SetShown(assignCoachWindow_CG, false);
        SetShown(freeAgencyCoachWindow_CG, false);
        SetShown(warningWindow_CG, false);
        SetShown(manageCoachButton_CG, true);
        SetShown(availableFunds_CG, false);
        SetShown(offerContractFAButton_CG, true);
        SetShown(availableFundsFA_CG, false);
    }

    /// <summary>
    /// Visibility is judged by alpha alone, so a group that is still fading out counts as shown
    /// until its alpha reaches 0.
    /// </summary>
    private static bool Shown(CanvasGroup? group) => group is { } g && g && g.Alpha > 0f;

    // ---- showing ----

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        SetShown(mainWindow_CG, true);
        // With the mouse the window always takes the clicks; with a pad ShouldWindowBlockRaycasts
        // decides.
        if (mainWindow_CG is not null) mainWindow_CG.BlocksRaycasts = FranchiseManager.ShouldWindowBlockRaycasts() || !FranchiseManager.IsUsingController();
        SetText(results_Txt, "");
        allowMove = true;
        // From here on only an accepted signing, release, promotion or hire sets it again, and
        // leaving the window asks for a save only then.
        wereChangesMade = false;
        if (userTeamData is not null)
        {
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = userTeamData.GetPrimaryColor();
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Small(userTeamData);
        }
        // Choosing the category puts post 0 under management. The overview call after it then
        // draws that post and sets the guide, the faded groups and the pad's focus.
        SelectCoachCategory(0);
        ShowCoachOverviewSection();
    }

    public override bool IsVisible() => Shown(mainWindow_CG);

    /// <summary>
    /// Hiding also destroys the prefab instance, so whatever must survive has to be read or passed
    /// on before this call.
    /// </summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_CoachingStaff();
    }

    public CoachingStaffState CaptureState() => new(activeCoachCategory, activeCoachIndex, sectionIndex);

    object IPairedWindow.CaptureState() => CaptureState();

    void IPairedWindow.RestoreState(object state)
    {
        // A state object of another type is ignored and leaves the window as it is.
        if (state is CoachingStaffState captured) RestoreState(captured);
    }

    public void RestoreState(CoachingStaffState state)
    {
        // Has to come before the category is chosen: ShowWindow ends on the overview, and
        // SelectCoachCategory does nothing in any other section.
        ShowWindow();
        SelectCoachCategory((int)state.activeCoachCategory);
    }

    public bool IsWarningWindowVisible() => Shown(warningWindow_CG);

    public bool IsAssignCoachWindowVisible() => Shown(assignCoachWindow_CG);

    public bool IsCoachFreeAgencyWindowVisible() => Shown(freeAgencyCoachWindow_CG);

    public bool IsCoachOverviewSectionVisible() => IsVisible() && sectionIndex == 0;

    /// <summary>
    /// Tests the main window and its section only, so it stays true while the pool or the promotion
    /// window lies over the contract panel. Check those windows first when their input must win.
    /// </summary>
    public bool IsContractSectionVisible() => IsVisible() && sectionIndex == 1;

    public bool IsReleaseCoachSectionVisible() => IsVisible() && sectionIndex == 2;

    public bool IsCoachFreeAgentListSectionVisible() => IsCoachFreeAgencyWindowVisible() && sectionIndexFA == 0;

    public bool IsCoachFreeAgentContractSectionVisible() => IsCoachFreeAgencyWindowVisible() && sectionIndexFA == 1;

    public bool IsConfirmReplaceCoachSectionVisible() => IsCoachFreeAgencyWindowVisible() && sectionIndexFA == 2;

    // ---- categories and posts ----

    public static (int First, int Last) CategoryPosts(int category) => category switch
    {
        0 => (0, 3),
        1 => (4, 10),
        _ => (11, 14),
    };

    public void SelectCoachCategoryIndex(int category) => SelectCoachCategory(category);

    public void SelectCoachCategory(int category)
    {
        // Tabs work only from the overview. In the contract and release panels a change of
        // category would swap the managed coach under an open negotiation.
        if (sectionIndex != 0) return;
        activeCoachCategory = (CoachPositionCategories)Math.Clamp(category, 0, 2);
        InterfaceSounds.PlayTabSwipe();
        // The chosen tab is disabled, which marks it and stops a second click on it.
        for (int i = 0; i < topTabs_Btn.Length; i++)
            if (topTabs_Btn[i] is { } tab) tab.Interactable = i != (int)activeCoachCategory;
        var (first, last) = CategoryPosts((int)activeCoachCategory);
        for (int i = 0; i < postButtons.Length; i++)
        {
            // For position coaches, first is 4 and last is 10: button 6 stands for post 10 and is
            // used, while button 7 would be post 11 and is hidden.
            int post = first + i;
            bool used = post <= last;
            postButtons[i]?.GameObject.SetActive(used);
            if (used && i < postButtonLabels.Length) SetText(postButtonLabels[i], Common.EnumToString(((CoachPositions)post).ToString()));
        }
        // A new category starts at its first post, which also redraws the overview.
        SetActiveCoach(first);
    }

    /// <summary>
    /// Wraps round: from scouts, (2 + 1) % 3 gives 0, the coordinators.
    /// </summary>
    public void SelectNextCoachCategory() => SelectCoachCategory(((int)activeCoachCategory + 1) % 3);

    /// <summary>
    /// Adding 2 steps back by one without going negative: from 0 it gives 2, the scouts.
    /// </summary>
    public void SelectPreviousCoachCategory() => SelectCoachCategory(((int)activeCoachCategory + 2) % 3);

    public void HighlightNextCoach()
    {
        // Stops at the end of the category and does not wrap or cross over: from post 10 the next
        // post is still 10.
        if (activeCoachIndex < CategoryPosts((int)activeCoachCategory).Last) SetActiveCoach(activeCoachIndex + 1);
    }

    public void HighlightPreviousCoach()
    {
        if (activeCoachIndex > CategoryPosts((int)activeCoachCategory).First) SetActiveCoach(activeCoachIndex - 1);
    }

    /// <summary>"W-L (.667)": the ratio with three decimals and no leading zero; "-" with no decided game.</summary>
    public static string RecordText(int wins, int losses)
    {
        // No decided games would divide zero by zero, so the dash is returned first.
        if (wins + losses == 0) return "-";
        // The cast makes this a fraction, since dividing the integers would give 0 for any record
        // with a loss. Invariant culture keeps the decimal point in every language.
        string ratio = (wins / (float)(wins + losses)).ToString("0.000", CultureInfo.InvariantCulture);
        // Only a leading zero is dropped: 10 wins and 5 losses read "10-5 (.667)", while 16 and 0
        // keep the one, "16-0 (1.000)".
        if (ratio.StartsWith('0')) ratio = ratio[1..];
        return wins + "-" + losses + " (" + ratio + ")";
    }

    /// <summary>
    /// The order of the six values is the order of the lines on screen, so it must not change
    /// without the labels beside them.
    /// </summary>
    public static string Grades(CoachData coach) => string.Join("\n", new[] { coach.Offense, coach.Evaluation, coach.Development, coach.Defense, coach.Motivation, coach.Discipline }
        .Select(CardParts.Grade));

    /// <summary>
    /// The overall is worked out for the post passed in, so give the post the coach is being judged
    /// for.
    /// </summary>
    public static string OverallGrade(CoachData coach, int post) => CardParts.Grade(CoachData.GetOverall(coach, (CoachPositions)post));

    /// <summary>
    /// Makes a post the managed one and, on the overview, redraws everything about its holder.
    /// SetManagedPost clamps the number and reads the coach afresh, so calling this with the
    /// current post is the way to refresh after a change.
    /// </summary>
    public void SetActiveCoach(int post)
    {
        SetManagedPost(post);
        var (first, _) = CategoryPosts((int)activeCoachCategory);
        // The managed post's own button is disabled, as with the tabs.
        for (int i = 0; i < postButtons.Length; i++)
            if (postButtons[i] is { } button) button.Interactable = first + i != activeCoachIndex;
        // Outside the overview the post has changed by now, but the overview texts are left alone;
        // ShowCoachOverviewSection draws them on return.
        if (sectionIndex != 0) return;
        if (badgeScrollContents is not null) badgeScrollContents.AnchoredPosition = default;
        string postName = Common.EnumToString(((CoachPositions)activeCoachIndex).ToString());
        SetText(activeCoachPosition_Txt, postName);
        // A vacant post needs every field reset, or the portrait, grades and badges of the coach
        // shown before would remain.
        if (activeCoach is not { } coach)
        {
            SetText(exclamationPoint_Txt, "( ! )");
            if (exclamationPoint_Txt is not null) exclamationPoint_Txt.Color = red;
            coachPortrait_Img?.GameObject.SetActive(false);
            SetText(coachName_Txt, "NO COACH ASSIGNED");
            SetText(coachDescription_Txt, postName);
            SetText(overallOverview_Txt, "");
            SetText(coachInfo_Txt, VacantInfo);
            SetText(coachAttributesOverview_Txt, VacantAttributes);
            foreach (var badge in badgeDisplays) badge?.HideDisplay();
            return;
        }
        // The same mark serves two cases: red for a vacant post, orange for a coach whose contract
        // has run out.
        SetText(exclamationPoint_Txt, coach.YearsRemainingOnContract < 1 ? "( ! )" : "");
        if (exclamationPoint_Txt is not null) exclamationPoint_Txt.Color = orange;
        if (coachPortrait_Img is not null)
        {
            coachPortrait_Img.GameObject.SetActive(true);
            coachPortrait_Img.Sprite = PortraitImages.LoadCoachPortrait(coach.Skin, coach.Portrait);
        }
        SetText(coachName_Txt, coach.FullName.ToUpperInvariant());
        SetText(coachDescription_Txt, postName + "  /  YEARS REMAINING ON CONTRACT: " + coach.YearsRemainingOnContract);
        SetText(overallOverview_Txt, OverallGrade(coach, activeCoachIndex));
        SetText(coachInfo_Txt, InfoLines(coach));
        SetText(coachAttributesOverview_Txt, Grades(coach));
        int[] slots = [coach.Badge1, coach.Badge2, coach.Badge3, coach.Badge4];
        for (int i = 0; i < badgeDisplays.Length && i < slots.Length; i++)
        {
            // An empty slot hides its display rather than skipping it, because the display may
            // still show another coach's badge.
            if (slots[i] == CoachData.NoBadge) badgeDisplays[i]?.HideDisplay();
            else badgeDisplays[i]?.ShowCoachBadgeData(slots[i]);
        }
    }

    /// <summary>
    /// Eight lines in a fixed order: salary, age, career record, playoff record, contract years,
    /// experience, championships and playoff appearances.
    /// </summary>
    public static string InfoLines(CoachData coach) =>
        ContractCalculator.GetCurrencyDisplay_Short(coach.Salary, 2) + "\n" + coach.Age + "\n" + RecordText(coach.CareerWins, coach.CareerLosses) + "\n"
        + RecordText(coach.PlayoffWins, coach.PlayoffLosses) + "\n" + coach.YearsRemainingOnContract + " Year(s)\n" + coach.Experience + " Years\n"
        + coach.Championships + "\n" + coach.PlayoffAppearances + "\n";

    // ---- the three panels ----

    private void ShowSection(int index)
    {
        // Only records the section and switches the panels. Filling a panel is left to the caller,
        // so calling this alone shows what the panel held before.
        sectionIndex = index;
        for (int i = 0; i < slidingMenus.Length; i++) slidingMenus[i]?.SetActive(i == index);
    }

    public void ShowCoachOverviewSection()
    {
        SetControllerButtonGuide(OverviewGuide);
        Fade(availableFunds_CG, false);
        Fade(manageCoachButton_CG, true);
        ShowSection(0);
        // Must follow ShowSection(0), since SetActiveCoach draws the overview only when
        // sectionIndex is 0.
        SetActiveCoach(activeCoachIndex);
        if (FranchiseManager.IsUsingController()) Select(manageCoach_Btn);
    }

    public void ManageCoachPosition() => ShowContractSection();

    /// <summary>
    /// Fills the contract panel for one of three cases: a vacant post shows dashes, an expired
    /// contract opens a negotiation, and a running contract shows its terms with the negotiation
    /// buttons off.
    /// </summary>
    public void ShowContractSection()
    {
        InterfaceSounds.PlayTabSwipe();
        ShowSection(1);
        Fade(availableFunds_CG, true);
        Fade(manageCoachButton_CG, false);
        SetControllerButtonGuide(ManageGuide);
        // Reads the holder and coachNeedsContract again, because a promotion, hire or release may
        // have changed them since the panel was last filled.
        SetManagedPost(activeCoachIndex);
        SetText(availableFunds_Txt, ContractCalculator.GetCurrencyDisplay_Long(franchiseData?.GetAvailableFunds() ?? 0));
        SetText(rejectedTitle_Txt, "");
        SetText(rejectedMessage_Txt, "");
        SetText(overallContract_Txt, activeCoach is { } c ? OverallGrade(c, activeCoachIndex) : "");
        SetText(coachAttributesContract_Txt, activeCoach is { } a ? Grades(a) : VacantAttributes);
        bool vacant = activeCoach is null;
        if (offerContract_Btn is not null) offerContract_Btn.Interactable = !vacant;
        if (releaseCoach_Btn is not null) releaseCoach_Btn.Interactable = !vacant;
        foreach (var button in negotiationButtons) if (button is not null) button.Interactable = coachNeedsContract;
        if (vacant)
        {
            SetText(contractYears_Txt, "-");
            SetText(annualSalary_Txt, "-");
        }
        else if (coachNeedsContract)
        {
            // Each opening draws a new offer and new wishes. That is needed after a visit to the
            // pool, whose negotiation writes to the same fields.
            OpenNegotiation(activeCoach!, activeCoachIndex);
            SetContractOfferDisplay();
        }
        else
        {
            SetText(contractYears_Txt, activeCoach!.YearsRemainingOnContract.ToString(CultureInfo.InvariantCulture));
            SetText(annualSalary_Txt, ContractCalculator.GetCurrencyDisplay_Short(activeCoach.Salary, 2));
        }
        // Focus goes to the button that is useful in the case at hand: promotion for a vacant
        // post, the offer for an expired contract, release for a running one.
        if (FranchiseManager.IsUsingController()) Select(vacant ? assignNewCoach_Btn : coachNeedsContract ? offerContract_Btn : releaseCoach_Btn);
    }

    public void SetContractOfferDisplay()
    {
        SetText(contractYears_Txt, yearsOffer.ToString(CultureInfo.InvariantCulture));
        SetText(annualSalary_Txt, ContractCalculator.GetCurrencyDisplay_Short(salaryOffer, 2));
    }

    /// <summary>
    /// Shows the same yearsOffer and salaryOffer as the method above, but in the pool's own texts.
    /// </summary>
    public void SetContractOfferDisplay_FA()
    {
        SetText(contractYearsFA_Txt, yearsOffer.ToString(CultureInfo.InvariantCulture));
        SetText(annualSalaryFA_Txt, ContractCalculator.GetCurrencyDisplay_Short(salaryOffer, 2));
    }

    /// <summary>
    /// Applies one step to the offer and redraws the side it belongs to; the limits on years and
    /// salary lie in the step itself.
    /// </summary>
    public void ChangeOffer(Action change, bool freeAgent)
    {
        // Under a running contract the panel shows the contract's real terms, and a change would
        // replace them with an offer. A pool offer has no such state.
        if (!freeAgent && !coachNeedsContract) return;
        change();
        if (freeAgent) SetContractOfferDisplay_FA();
        else SetContractOfferDisplay();
    }

    /// <summary>The contract panel's offer button: re-signing an expired coach.</summary>
    public void OfferContractFromPanel()
    {
        // OfferContract only judges and moves no money. A refusal leaves the panel and the offer
        // in place, so the user can raise it and ask again.
        var verdict = OfferContract();
        if (!verdict.Accepted)
        {
            Reject(rejectedTitle_Txt, rejectedMessage_Txt, verdict);
            return;
        }
        // Pays and writes the new terms before the overview is shown, so that the overview draws
        // the new years and drops the expiry mark.
        AcceptContract();
        ShowResult(ContractAcceptedText);
        ShowCoachOverviewSection();
    }

    public void ShowReleaseConfirmationWindow()
    {
        if (activeCoach is not { } coach) return;
        SetControllerButtonGuide(ManageGuide);
        ShowSection(2);
        SetText(releaseConfirmationResult_Txt, "");
        SetText(releaseConfirmationInst_Txt, ReleaseInstruction(coach));
        // Puts the refund and payout into the fields that ShowAmounts reads, so it has to come
        // first.
        PrepareRelease(coach);
        ShowAmounts(coach, releaseCoachCost_GO, refundAmt_Txt, payoutAmt_Txt, netAmount_Txt);
        if (FranchiseManager.IsUsingController()) Select(confirmReleaseCoach_Btn);
    }

    private void ShowAmounts(CoachData coach, GameObject? costLines, Text? refund, Text? payout, Text? netText)
    {
        // An expired contract costs and returns nothing, so its lines are hidden. The replacement
        // step passes null and has no lines to switch.
        costLines?.SetActive(coach.YearsRemainingOnContract >= 1);
        // A coach on 1,000,000 with three years left gives a refund of 500,000 and a payout of
        // 900,000, so the net is -400,000 and red. With one year left the payout is 300,000 and
        // the net a green 200,000.
        int net = refundForReleasingCoach - payoutForReleasingCoach;
        SetText(refund, ContractCalculator.GetCurrencyDisplay_Short(refundForReleasingCoach, 2));
        SetText(payout, ContractCalculator.GetCurrencyDisplay_Short(payoutForReleasingCoach, 2));
        SetText(netText, ContractCalculator.GetCurrencyDisplay_Short(net, 2));
        // A net of exactly zero is shown in red; green means the club gains money.
        if (netText is not null) netText.Color = net >= 1 ? green : red;
    }

    public void ConfirmReleaseFromPanel()
    {
        // ReleaseCoach works the amounts out again and checks them against the funds. If it
        // refuses, nothing has moved and the confirmation stays open with the reason.
        var verdict = ReleaseCoach();
        if (!verdict.Accepted)
        {
            SetText(releaseConfirmationResult_Txt, verdict.Message);
            return;
        }
        ShowResult(CoachReleasedText);
        ShowCoachOverviewSection();
    }

    // ---- promotion ----

    public void ShowAssignCoachWindow()
    {
        // Promotion needs an empty post. Asking before the window opens spares the user a choice
        // that SwapCoachAssignments would refuse anyway.
        if (userTeamData?.GetCoach(activeCoachIndex) is not null)
        {
            ShowWarningWindow(ReleaseBeforePromotingWarning);
            return;
        }
        Fade(assignCoachWindow_CG, true);
        SetControllerButtonGuide(ManageGuide);
        SetText(instructions_Txt, "SELECT ONE OF YOUR EXISTING COACHES TO PROMOTE TO " + Common.EnumToString(((CoachPositions)activeCoachIndex).ToString()));
        // Each box gets its own post and the vacant one, and a post without a coach is passed as
        // null.
        for (int i = 0; i < coachBoxDisplays.Length; i++) coachBoxDisplays[i]?.SetCoachData(userTeamData?.GetCoach(i), i, activeCoachIndex);
        if (coachBoxDisplays.Length > 0) Select(coachBoxDisplays[0]?.selector_Btn);
    }

    public void HideAssignCoachWindow() => Fade(assignCoachWindow_CG, false);

    private void ShowVerdict(StaffVerdict verdict, bool afterPromotion)
    {
        if (!verdict.Accepted)
        {
            // Some refusals carry no message, such as choosing a post that has no coach, and those
            // pass without a warning.
            if (verdict.Message.Length > 0) ShowWarningWindow(verdict.Message);
            return;
        }
        if (afterPromotion)
        {
            // The overview is redrawn after the promotion window closes, so it shows the promoted
            // coach in the managed post.
            HideAssignCoachWindow();
            ShowCoachOverviewSection();
        }
    }

    public void ShowWarningWindow(string message)
    {
        SetText(warningMessage_Txt, message);
        Fade(warningWindow_CG, true);
        // Moves the focus to the okay button, because Update reads no pad input for this window
        // while the warning is up.
        Select(okay_Btn);
    }

    public void HideWarningWindow() => Fade(warningWindow_CG, false);

    // ---- the free-agent pool ----

    /// <summary>Opens the pool on the managed post's free agents: a hire always fills the managed post.</summary>
    public void ShowCoachFreeAgencyWindow()
    {
        Fade(freeAgencyCoachWindow_CG, true);
        RefreshFundsFA();
        SetControllerButtonGuide(ManageGuide);
        SetText(titleFA_Txt, "BROWSING FOR A NEW " + Common.EnumToString(((CoachPositions)activeCoachIndex).ToString()));
        // Must be set before the list is shown, since the list is filtered by this post.
        coachPositionIndexFA = activeCoachIndex;
        ShowFACoachListSection();
    }

    /// <summary>
    /// The text does not follow the funds by itself, so it is written when the pool opens and again
    /// after a hire.
    /// </summary>
    private void RefreshFundsFA() => SetText(availableFundsFA_Txt, "FUNDS AVAILABLE: " + ContractCalculator.GetCurrencyDisplay_Short(franchiseData?.GetAvailableFunds() ?? 0, 2));

    public void HideCoachFreeAgencyWindow() => Fade(freeAgencyCoachWindow_CG, false);

    private void ShowSectionFA(int index)
    {
        sectionIndexFA = index;
        for (int i = 0; i < slidingMenusCoachFA.Length; i++) slidingMenusCoachFA[i]?.SetActive(i == index);
    }

    public void ShowFACoachListSection()
    {
        ShowSectionFA(0);
        // Remembered so that the button press which opened the list is not read again in the same
        // frame as a choice from it.
        poolListShownFrame = Korvel.Engine.Loop.Time.FrameCount;
        Fade(availableFundsFA_CG, false);
        Fade(offerContractFAButton_CG, true);
        // Each visit to the list starts sorted by the overall again, whatever column was chosen before.
        SelectAttribute(0);
    }

    public void SelectAttribute(int index)
    {
        // Keeps the column between 0 and 7, whatever the caller passes.
        selectedAttributeIndex = Math.Clamp(index, 0, numberOfCoachAttributes - 1);
        // Rebuilds and sorts the list before the column is marked, because the rebuild may add
        // rows that need the mark too. It also moves the selection back to the first row.
        SetFreeAgentCoachList(coachPositionIndexFA);
        foreach (var line in coachLines) line.SetActiveAttribute(selectedAttributeIndex);
    }

    public void SelectNextAttribute()
    {
        // Returning before the sound keeps the last column silent when the stick is pushed
        // further.
        if (selectedAttributeIndex >= numberOfCoachAttributes - 1) return;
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
    /// Lists the pool's coaches of the post, best first by the chosen column. An empty list chooses nobody, so no
    /// earlier choice can be hired from it.
    /// </summary>
    public void SetFreeAgentCoachList(int post)
    {
        coachPositionIndexFA = post;
        if (freeAgencyScrollContents is not null) freeAgencyScrollContents.AnchoredPosition = default;
        var pool = franchiseData?.GetFreeAgentCoaches() ?? [];
        // Slot numbers are collected instead of coaches, because a hire later has to empty the
        // exact slot the coach came from.
        filteredCoaches.Clear();
        for (int i = 0; i < pool.Length; i++)
            if (pool[i] is { } coach && (int)coach.CoachPosition == post) filteredCoaches.Add(i);
        sortedCoaches = SortCoaches(pool, filteredCoaches, selectedAttributeIndex);
        coachesInList = sortedCoaches.Length;
        // Builds only the missing rows: with 6 rows present and 9 coaches to show, it adds 3.
        while (coachLines.Count < coachesInList && buildLine is not null && freeAgencyScrollContents is not null)
            coachLines.Add(buildLine(freeAgencyScrollContents, coachLines.Count));
        // The content is as tall as its rows, so 5 coaches give 415; otherwise the scroll range
        // would not match the list.
        if (freeAgencyScrollContents is not null) freeAgencyScrollContents.SizeDelta = new System.Numerics.Vector2(0f, playerSlotRowHeight * coachesInList);
        for (int i = 0; i < coachLines.Count; i++)
        {
            // Passes the pool slot along with the coach, so that the row can later name its slot.
            if (i < coachesInList) coachLines[i].SetCoachData(pool[sortedCoaches[i]]!, sortedCoaches[i]);
            else coachLines[i].HideLine();
        }
        emptyListFA_Txt?.GameObject.SetActive(coachesInList == 0);
        selectedLineIndex = -1;
        // The old choice is cleared before a row is selected, so a coach from another post or an
        // earlier filling cannot stay chosen.
        activeCoachFA = null;
        activeCoachFAPoolIndex = -1;
        // Selecting the first row fills the details beside the list; with no rows, the null call
        // blanks them and disables the offer button.
        if (coachesInList > 0) coachLines[0].SelectLine();
        else ShowActiveCoach_FA(null);
    }

    /// <summary>A selection sort, highest first; among equal values the earlier slot stays ahead.</summary>
    public static int[] SortCoaches(CoachData?[] pool, IReadOnlyList<int> slots, int attribute)
    {
        // Works on a copy, so filteredCoaches keeps its pool order. The slots given must hold
        // coaches, since each is read without a null check.
        var order = slots.ToArray();
        for (int i = 0; i < order.Length; i++)
        {
            // With values 60, 90 and 75 in slots 2, 5 and 9, the first pass swaps 5 to the front,
            // giving 5, 2, 9, and the second gives 5, 9, 2.
            int best = i;
            for (int j = i + 1; j < order.Length; j++)
                if (pool[order[j]]!.GetAttributeByIndex(attribute) > pool[order[best]]!.GetAttributeByIndex(attribute)) best = j;
            (order[i], order[best]) = (order[best], order[i]);
        }
        return order;
    }

    public void SelectNextCoachInList()
    {
        // Covers the empty list as well: with -1 selected and no coaches, 0 >= 0 returns.
        if (selectedLineIndex + 1 >= coachesInList) return;
        InterfaceSounds.PlayButtonToggle();
        coachLines[selectedLineIndex + 1].SelectLine();
    }

    public void SelectPreviousCoachInList()
    {
        // Stops at the top row, and also when no row is selected.
        if (selectedLineIndex <= 0) return;
        InterfaceSounds.PlayButtonToggle();
        coachLines[selectedLineIndex - 1].SelectLine();
    }

    /// <summary>
    /// Shows a row's coach in the details and makes him the chosen free agent. A null row blanks
    /// the details but does not clear the choice itself, which SetFreeAgentCoachList does before
    /// calling.
    /// </summary>
    public void ShowActiveCoach_FA(FreeAgencyCoachLine? line)
    {
        var coach = line?.GetCoachData();
        if (line is not null)
        {
            selectedLineIndex = line.GetLineIndex();
            // The value passed is the pool slot, not the row number; ChooseFreeAgent looks the
            // coach up in the pool by it.
            ChooseFreeAgent(line.GetCoachIndexInList());
            // Keeps the selected row in view: row 3 leaves the list at the top, row 4 scrolls it
            // by 83 and row 6 by 249.
            if (freeAgencyScrollContents is not null)
                freeAgencyScrollContents.AnchoredPosition = new System.Numerics.Vector2(0f, selectedLineIndex >= beginScrollAtIndex ? playerSlotRowHeight * (selectedLineIndex - 3) : 0f);
        }
        // Follows activeCoachFA rather than the row, so the button is off if the slot turned out
        // to be empty.
        if (offerContractFAButton is not null) offerContractFAButton.Interactable = activeCoachFA is not null;
        SetText(coachNameFA_Txt, coach?.FullName.ToUpperInvariant() ?? "");
        SetText(coachInfoFA_Txt, coach is null ? "" : "AGE: " + coach.Age + "  /  EXP: " + coach.Experience + " YRS  /  CAREER RECORD: " + RecordText(coach.CareerWins, coach.CareerLosses));
        if (coachPortraitFA_Img is not null)
        {
            coachPortraitFA_Img.GameObject.SetActive(coach is not null);
            if (coach is not null) coachPortraitFA_Img.Sprite = PortraitImages.LoadCoachPortrait(coach.Skin, coach.Portrait);
        }
        int[] slots = coach is null ? [-1, -1, -1, -1] : [coach.Badge1, coach.Badge2, coach.Badge3, coach.Badge4];
        for (int i = 0; i < badgesFA.Length && i < slots.Length; i++) badgesFA[i]?.SetBadgeData(slots[i]);
    }

    /// <summary>The pool's contract section; with nobody chosen from the current list there is no one to talk to.</summary>
    public void ShowContractSection_FA()
    {
        if (activeCoachFA is not { } coach) return;
        ShowSectionFA(1);
        Fade(availableFundsFA_CG, true);
        Fade(offerContractFAButton_CG, false);
        SetText(rejectedTitleFA_Txt, "");
        SetText(rejectedMessageFA_Txt, "");
        SetText(coachOverallFA_Txt, OverallGrade(coach, activeCoachIndex));
        SetText(coachAttributesFA_Txt, Grades(coach));
        // Draws the offer and wishes into the shared fields, replacing any from the contract
        // panel. Going back to the list and opening the same coach again starts a new negotiation.
        OpenNegotiation(coach, coachPositionIndexFA);
        SetContractOfferDisplay_FA();
        Select(offerContractFA_Btn);
    }

    public void OfferContractFromPool()
    {
        var verdict = OfferContract_FA();
        if (!verdict.Accepted)
        {
            Reject(rejectedTitleFA_Txt, rejectedMessageFA_Txt, verdict);
            return;
        }
        // A vacant post or a holder with no years left can be filled at once. A holder still under
        // contract must first be bought out, so the hire waits for the second step.
        if (NeedsReplacementConfirmation())
        {
            ShowConfirmReplaceCoachWindow();
            return;
        }
        FinishHire(CompleteContractProcess());
    }

    public void ShowConfirmReplaceCoachWindow()
    {
        // There is nothing to confirm for a vacant post, so the offer section stays.
        if (activeCoach is not { } holder) return;
        ShowSectionFA(2);
        SetText(releaseConfirmationResultFA_Txt, "");
        PrepareRelease(holder);
        ShowAmounts(holder, null, refundAmtFA_Txt, payoutAmtFA_Txt, netAmountFA_Txt);
        Select(confirmReleaseCoachFA_Btn);
    }

    public void ConfirmReplaceFromPool()
    {
        // Settles the holder's refund and payout and then completes the hire in one call. When the
        // funds do not allow it, the reason is shown and the step stays open.
        var verdict = ConfirmReplaceCoach();
        if (!verdict.Accepted)
        {
            SetText(releaseConfirmationResultFA_Txt, verdict.Message);
            return;
        }
        FinishHire(verdict);
    }

    private void FinishHire(StaffVerdict verdict)
    {
        // A refused hire leaves the pool window as it is, with no success text.
        if (!verdict.Accepted) return;
        RefreshFundsFA();
        ShowResult(ContractAcceptedText);
        HideCoachFreeAgencyWindow();
        // Comes last, so the overview reads the new holder of the post and the pad's focus ends on
        // its manage button.
        ShowCoachOverviewSection();
    }

    // ---- texts that clear themselves ----

    private void Reject(Text? title, Text? message, StaffVerdict verdict)
    {
        SetText(title, verdict.Title);
        SetText(message, verdict.Message);
        // The rejection is only a passing note; the offer fields are untouched and can be changed
        // while it shows.
        StartRoutine(ClearAfter(title, message));
    }

    private void ShowResult(string text)
    {
        SetText(results_Txt, text);
        StartRoutine(ClearAfter(results_Txt, null));
    }

    /// <summary>
    /// Blanks up to two texts after two seconds; ShowResult has only one and passes null for the
    /// other.
    /// </summary>
    private static IEnumerator ClearAfter(Text? first, Text? second)
    {
        yield return new WaitForSecondsRealtime(2f);
        SetText(first, "");
        SetText(second, "");
    }

    /// <summary>
    /// Blocks stick steps for 0.2 seconds, so a held stick makes at most about five steps a second.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    /// <summary>
    /// Does nothing for a missing control or when there is no controller manager.
    /// </summary>
    private static void Select(Selectable? selectable)
    {
        if (selectable is not null) ControllerManagerTitle.self?.SelectUIElement(selectable);
    }

    // ---- Back ----

    public override void ReturnToPreviousMenu()
    {
        // Closes one layer at a time, from the top down: warning, pool, promotion window, section,
        // then the window itself. Each branch returns, so one press never closes two layers.
        InterfaceSounds.PlayBack();
        // Tested first because a warning can lie over the promotion window, which must stay open
        // when the warning goes.
        if (IsWarningWindowVisible())
        {
            HideWarningWindow();
            return;
        }
        if (IsCoachFreeAgencyWindowVisible())
        {
            // From the replacement step only the panel is switched, so the offer already accepted
            // is kept. ShowContractSection_FA would draw a new negotiation.
            if (sectionIndexFA == 1) ShowFACoachListSection();
            else if (sectionIndexFA == 2) ShowSectionFA(1);
            else
            {
                HideCoachFreeAgencyWindow();
                // Refills the contract panel, whose offer fields the pool may have overwritten.
                ShowContractSection();
            }
            return;
        }
        if (IsAssignCoachWindowVisible())
        {
            HideAssignCoachWindow();
            ShowContractSection();
            return;
        }
        if (sectionIndex == 1)
        {
            ShowCoachOverviewSection();
            return;
        }
        if (sectionIndex == 2)
        {
            ShowContractSection();
            return;
        }
        // Looking around without a change neither marks the franchise for saving nor redraws the
        // front office cards.
        if (wereChangesMade)
        {
            franchise?.SetFranchiseNeedsToSave(true);
            (franchise?.franchiseTabsManager?.tabs[3].Instance as FrontOfficeTabManager)?.SetAllCards();
        }
        // The flag and the cards are dealt with before this, because hiding destroys the window's
        // instance.
        HideWindow();
        franchise?.ShowFrontOfficeTab();
    }

    // ---- the pad ----

    protected override void Update()
    {
        // Mouse users act through the buttons alone. A warning stops all pad handling here, so the
        // sticks cannot move what lies beneath it.
        if (!IsVisible() || !FranchiseManager.IsUsingController() || IsWarningWindowVisible()) return;
        ManageControllerInput();
    }

    /// <summary>
    /// Runs every frame and serves the topmost window only. The order of the tests matters, because
    /// sectionIndex keeps its value while the pool or promotion window is open above the panel.
    /// </summary>
    public void ManageControllerInput()
    {
        var one = Player.One;
        if (IsAssignCoachWindowVisible())
        {
            ScrollAssignBoxesToSelection();
            return;
        }
        if (IsCoachFreeAgentListSectionVisible())
        {
            if (allowMove)
            {
                // The stick must pass 0.4 to count. Up and down are tested before left and right,
                // so a diagonal push moves through the rows.
                float y = UserManager.LeftStickY(one), x = UserManager.LeftStickX(one);
                if (y > 0.4f) Move(SelectPreviousCoachInList);
                else if (y < -0.4f) Move(SelectNextCoachInList);
                else if (x > 0.4f) Move(SelectNextAttribute);
                else if (x < -0.4f) Move(SelectPreviousAttribute);
            }
            // The press that opened the list (HIRE A FREE AGENT) is not also the one that opens the offer.
            if (UserManager.Action1WasPressed(one) && Korvel.Engine.Loop.Time.FrameCount != poolListShownFrame) ShowContractSection_FA();
            return;
        }
        if (IsCoachFreeAgentContractSectionVisible())
        {
            if (allowMove) StickOffer(true);
            return;
        }
        // Reached in the replacement step, which has no stick or trigger actions. Without this
        // return the contract panel underneath, still at section 1, would react.
        if (IsCoachFreeAgencyWindowVisible()) return;
        if (sectionIndex == 1)
        {
            // The overview is opened first, because the step to the next post draws its coach only
            // when sectionIndex is 0.
            if (UserManager.RightTriggerWasPressed(one)) { ShowCoachOverviewSection(); HighlightNextCoach(); }
            else if (UserManager.LeftTriggerWasPressed(one)) { ShowCoachOverviewSection(); HighlightPreviousCoach(); }
            else if (allowMove) StickOffer(false);
            return;
        }
        if (sectionIndex != 0) return;
        // One button is handled per frame, and the bumpers win over the triggers.
        if (UserManager.RightBumperWasPressed(one)) SelectNextCoachCategory();
        else if (UserManager.LeftBumperWasPressed(one)) SelectPreviousCoachCategory();
        else if (UserManager.RightTriggerWasPressed(one)) HighlightNextCoach();
        else if (UserManager.LeftTriggerWasPressed(one)) HighlightPreviousCoach();
        float ly = UserManager.LeftStickY(one), ry = UserManager.RightStickY(one);
        // Scaled by the frame's time so the speed does not depend on the frame rate: at 300 a
        // second, a frame of 1/60 second moves 5.
        float step = scrollAmount * Korvel.Engine.Loop.Time.UnscaledDeltaTime;
        // Pushing either stick up gives a negative step, back towards the first badge.
        if (ly > 0.4f || ry > 0.4f) ScrollBadges(-step);
        else if (ly < -0.4f || ry < -0.4f) ScrollBadges(step);
    }

    private void ScrollAssignBoxesToSelection()
    {
        if (assignCoachScrollContents is not { } content) return;
        var focused = ControllerManagerTitle.self?.GetCurrentSelectedUIElement();
        // Finds the box whose button has the focus; -1, for no focus or some other control, leaves
        // the boxes unscrolled.
        int box = focused is null ? -1 : Array.FindIndex(coachBoxDisplays, b => b?.selector_Btn is { } button && ReferenceEquals(button.GameObject, focused));
        content.AnchoredPosition = new System.Numerics.Vector2(0f, box >= AssignScrollFromBox ? AssignSecondRowScroll : 0f);
    }

    /// <summary>Moves the badge area by <paramref name="delta"/> (positive: towards the last badge), within its length.</summary>
    public void ScrollBadges(float delta)
    {
        if (badgeScrollContents is not { } content) return;
        // The furthest offset is the content's height less its parent's: 500 in a parent of 300
        // can move 200. Shorter content, or content with no parent, gives 0 and stays put.
        float limit = Math.Max(0f, content.SizeDelta.Y - (content.ParentRect?.Rect.Height ?? content.SizeDelta.Y));
        content.AnchoredPosition = new System.Numerics.Vector2(content.AnchoredPosition.X, Math.Clamp(content.AnchoredPosition.Y + delta, 0f, limit));
    }

    /// <summary>
    /// Takes the step first and then starts the pause, so the first push always acts at once.
    /// </summary>
    private void Move(Action step)
    {
        step();
        StartRoutine(DisableMove());
    }

    /// <summary>
    /// The right stick changes the focused row, years or salary; in the pool's offer the left stick also jumps from
    /// either row to the offer button.
    /// </summary>
    private void StickOffer(bool freeAgent)
    {
        var focused = ControllerManagerTitle.self?.GetCurrentSelectedUIElement();
        // The focus is given as a GameObject, so buttons are compared through theirs.
        bool OnRow(Selectable?[] row) => focused is not null && row.Any(b => b is not null && ReferenceEquals(b.GameObject, focused));
        bool onYears = OnRow(freeAgent ? contractYearsRowFA : contractYearsRow);
        // With the focus on neither row, such as on the offer button, the sticks change nothing.
        if (!onYears && !OnRow(freeAgent ? annualSalaryRowFA : annualSalaryRow)) return;
        float lx = UserManager.LeftStickX(Player.One), rx = UserManager.RightStickX(Player.One);
        // The left stick is tested first, so when both sticks are pushed the focus moves and the
        // offer stays as it was.
        if (freeAgent && lx > 0.4f) Move(HighlightOfferContractButton);
        else if (rx > 0.4f) Move(() => ChangeOffer(onYears ? IncreaseContractYears : IncreaseAnnualSalary, freeAgent));
        else if (rx < -0.4f) Move(() => ChangeOffer(onYears ? DecreaseContractYears : DecreaseAnnualSalary, freeAgent));
    }

    public void HighlightOfferContractButton() => Select(offerContractFA_Btn);
}
