/*
 * Builds the coaching staff window in code and hands its controls to one CoachingStaffManager.
 * Build creates the hidden root, adds the manager, then runs the section builders, which store the
 * texts, buttons and canvas groups they make in the manager's fields and wire clicks to its
 * methods. The layout keeps no state of its own, so what a click changes is decided in the
 * manager. Free-agent rows are not made during Build: the manager receives BuildPoolLine as a
 * delegate and can create them later. Positions are fixed numbers, and neighbouring blocks depend
 * on each other's sizes.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Teams;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Staff;

/// <summary>
/// The coaching staff window's layout: the team header, the three category tabs and the posts of the category, the
/// overview, contract and release panels, and the promotion, free-agent pool and warning windows over them.
/// </summary>
public static class CoachingStaffTemplate
{
    /// <summary>
    /// Position is the category index: tab i shows entry i and passes i to
    /// SelectCoachCategoryIndex, so reordering the titles alone would mislabel the tabs. Build
    /// makes exactly three tabs, whatever the length here.
    /// </summary>
    public static readonly string[] CategoryTitles = ["COORDINATORS", "POSITION COACHES", "SCOUTS"];
    /// <summary>
    /// These labels are drawn as separate lines, but their values share one text block,
    /// coachInfo_Txt. Whoever fills that block must write one line per label in this order, with an
    /// empty line where a value is missing, or the later values slide up beside the wrong label.
    /// </summary>
    public static readonly string[] InfoLabels = ["SALARY", "AGE", "CAREER RECORD", "PLAYOFF RECORD", "CONTRACT", "EXPERIENCE", "CHAMPIONSHIPS", "PLAYOFF APPEARANCES"];
    /// <summary>
    /// The overview, the contract panel and the pool's contract page share this order, and each
    /// pairs it with a single multi-line value text. A change here therefore has to be matched
    /// wherever those three texts are filled.
    /// </summary>
    public static readonly string[] AttributeLabels = ["OFFENSE", "EVALUATION", "DEVELOPMENT", "DEFENSE", "MOTIVATION", "DISCIPLINE"];
    /// <summary>
    /// The index of a heading is the column number given to SelectAttribute, and BuildPoolLine
    /// places value c under heading c. The rows count their columns by numberOfCoachAttributes
    /// rather than by this array, so the two lengths must agree.
    /// </summary>
    public static readonly string[] PoolColumns = ["OVR", "OFF", "DEF", "EVAL", "MOT", "DEV", "DISC", "BADGES"];
    /// <summary>
    /// Shared by the headings, the row values and the sort marker to keep them aligned. Column c
    /// starts at 330 + c * 88: column 3 is at 594, and the last of the eight starts at 946 and ends
    /// at 1030 once the 4 unit gap is taken off, inside the 1100 wide list.
    /// </summary>
    private const float PoolColumnX = 330f, PoolColumnWidth = 88f;

    /// <summary>
    /// Returns the root with its canvas group at alpha 0 and not blocking raycasts, so the window
    /// is neither seen nor in the way of the pointer until something raises both.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Coaching Staff Window");
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // The manager has to exist before the sections are built, because each builder writes into
        // its fields and binds listeners to it. Those fields are still being filled until Build
        // returns.
        var window = root.Add<CoachingStaffManager>();
        window.mainWindow_CG = group;
        KorvelWidgets.Backdrop(root);
        var (tint, logo, title) = StaffLayout.Header(root, "FRONT OFFICE");
        title.Value = "COACHING STAFF";
        (window.gradientBackground_Img, window.teamLogo_Img) = (tint, logo);
        BuildHeaderCorner(root, window);

        var tabs = new Button?[3];
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by the lambdas made in it. Without this copy,
            // each tab would read i after the loop and ask for category 3, which has no tab.
            int category = i;
            tabs[i] = HubLayout.ListButton(root, "Tab " + i, CategoryTitles[i], 48f + i * 420f, 186f, 400f, 64f, 32f);
            tabs[i]!.OnClick.AddListener(() => window.SelectCoachCategoryIndex(category));
        }
        window.topTabs_Btn = tabs;

        // Seven buttons fill the row: the last starts at 48 + 6 * 262 = 1620 and ends at 1870,
        // just inside the right edge at 1872 that the header and panels keep. An eighth would need
        // narrower buttons.
        var posts = new Button?[7];
        var postLabels = new Text?[7];
        for (int i = 0; i < posts.Length; i++)
        {
            int offset = i;
            (posts[i], postLabels[i]) = StaffLayout.Button(root, "Post " + i, "", 48f + i * 262f, 264f, 250f, 56f, 24f);
            // The category is read at the click, not here, so the same seven buttons serve all the
            // tabs. The button adds its own offset to the first post of the current category: if
            // First were 4, the third button (offset 2) would open post 6. Offsets past the
            // category's last post are not checked here.
            posts[i]!.OnClick.AddListener(() => window.SetActiveCoach(CoachingStaffManager.CategoryPosts((int)window.activeCoachCategory).First + offset));
        }
        (window.postButtons, window.postButtonLabels) = (posts, postLabels);

        window.activeCoachPosition_Txt = StaffLayout.Plain(root, "Post Title", "", 48f, 334f, 900f, 60f, 48f, Color.White);
        window.exclamationPoint_Txt = StaffLayout.Plain(root, "Notice", "", 960f, 334f, 200f, 60f, 48f, red);
        window.results_Txt = StaffLayout.Plain(root, "Result", "", 1200f, 334f, 672f, 60f, 36f, green, TextAnchor.MiddleRight);

        // All three panels fill this one box and so lie on top of each other. Contract and release
        // are switched off as they are built, which leaves the overview as the starting panel.
        var area = HubLayout.Box(root, "Panels", 48f, PanelsTop, 1824f, HubLayout.ContentBottom - PanelsTop);
        KorvelWidgets.FramedPanel(area, "Frame");
        // The manager gets the panels by position: 0 overview, 1 contract, 2 release. Keep this
        // order in step with the code that picks a panel by index.
        window.slidingMenus = [BuildOverview(area, window), BuildContract(area, window), BuildRelease(area, window)];
        // The windows that lie over the panels are created after them, the warning last.
        // BuildPoolLine counts on the same creation order to put its marker above the row's light,
        // so keep it when adding sections.
        BuildAssign(root, window);
        BuildPool(root, window);
        BuildWarning(root, window);

        return root.GameObject;
    }

    /// <summary>
    /// Leaves 10 units under the post title row, which starts at 334 and is 60 high.
    /// </summary>
    private const float PanelsTop = 404f;
    /// <summary>
    /// A badge row's 160 includes a 10 unit gap, so the badge itself is 150 high. The area's height
    /// is the panel's less 40, which gives 20 above and 20 below when the box is placed at y 20.
    /// </summary>
    private const float BadgeRowHeight = 160f, BadgeAreaHeight = HubLayout.ContentBottom - PanelsTop - 40f;

    /// <summary>
    /// The header's right corner, where the manage button (over the overview) and the funds (over the contract and
    /// release panels) take turns, one fading out as the other fades in.
    /// </summary>
    private static void BuildHeaderCorner(RectTransform root, CoachingStaffManager window)
    {
        var manage = HubLayout.Box(root, "Manage Coach", 1472f, 50f, 400f, 76f);
        // This box and the funds box overlap between x 1472 and 1872, so each gets its own canvas
        // group to be faded as a whole. No alpha is set here; the manager decides which one shows.
        window.manageCoachButton_CG = manage.Add<CanvasGroup>();
        var (button, _) = StaffLayout.Button(manage, "Manage", "MANAGE", 0f, 0f, 400f, 76f, 36f);
        button.OnClick.AddListener(window.ManageCoachPosition);
        window.manageCoach_Btn = button;

        var funds = HubLayout.Box(root, "Available Funds", 1272f, 30f, 600f, 120f);
        window.availableFunds_CG = funds.Add<CanvasGroup>();
        StaffLayout.Plain(funds, "Funds Label", "FUNDS AVAILABLE", 0f, 0f, 600f, 40f, 28f, Color.White.WithAlpha(0.8f), TextAnchor.MiddleRight);
        window.availableFunds_Txt = StaffLayout.Plain(funds, "Funds", "", 0f, 40f, 600f, 76f, 60f, green, TextAnchor.MiddleRight);
    }

    private static RectTransform Panel(RectTransform area, string name) => area.Child(name).Fill();

    /// <summary>
    /// Fills the panel in three columns: portrait, name and career facts on the left, attributes in
    /// the middle, badges on the right. Texts start empty and are only reachable through the
    /// manager's fields afterwards.
    /// </summary>
    private static GameObject BuildOverview(RectTransform area, CoachingStaffManager window)
    {
        var panel = Panel(area, "Overview");
        // The offset here is an anchored position, where y grows upward, so -30 means 30 below the
        // top edge. The texts around it are given y as a distance down from the top.
        window.coachPortrait_Img = KorvelWidgets.PortraitFrame(panel, 200f, TextAnchor.UpperLeft, new Vector2(30f, -30f));
        window.coachName_Txt = StaffLayout.Plain(panel, "Name", "", 250f, 30f, 620f, 60f, 44f, Color.White);
        var description = StaffLayout.Plain(panel, "Description", "", 250f, 92f, 620f, 70f, 22f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        description.Wrap = true;
        window.coachDescription_Txt = description;
        StaffLayout.Plain(panel, "Overall Label", "OVERALL", 250f, 170f, 200f, 36f, 24f, KorvelTheme.TextDim);
        window.overallOverview_Txt = StaffLayout.Plain(panel, "Overall", "", 250f, 200f, 200f, 90f, 80f, green);

        Column(panel, "Info Labels", InfoLabels, 30f, 300f, 280f, 30f);
        window.coachInfo_Txt = Lines(panel, "Info", 320f, 300f, 300f, 30f);
        Column(panel, "Attribute Labels", AttributeLabels, 660f, 300f, 220f, 30f);
        window.coachAttributesOverview_Txt = Lines(panel, "Attributes", 890f, 300f, 100f, 30f);

        // Four badges with room for their descriptions run past the panel's height, so they scroll.
        var badgeArea = HubLayout.Box(panel, "Badges", 1040f, 20f, 750f, BadgeAreaHeight);
        // The content height drops the gap after the last badge: 4 * 160 - 10 = 630, which is
        // where the fourth badge ends (480 + 150). The row height is also passed as the list's
        // scroll step.
        var (_, badgeContent) = KorvelWidgets.ScrollList(badgeArea, 4 * BadgeRowHeight - 10f, BadgeRowHeight);
        var badges = new BadgeDisplay?[4];
        for (int i = 0; i < 4; i++) badges[i] = StaffLayout.LargeBadge(badgeContent, "Badge " + (i + 1), 0f, i * BadgeRowHeight, 750f, BadgeRowHeight - 10f);
        window.badgeDisplays = badges;
        window.badgeScrollContents = badgeContent;
        return panel.GameObject;
    }

    /// <summary>
    /// Draws one text per label, label i at y + i * lineHeight. The matching values come from
    /// Lines, which must be called with the same y and lineHeight for the two to stay level.
    /// </summary>
    private static void Column(RectTransform panel, string name, string[] labels, float x, float y, float width, float lineHeight)
    {
        for (int i = 0; i < labels.Length; i++)
            StaffLayout.Plain(panel, name + " " + i, labels[i], x, y + i * lineHeight, width, lineHeight, 22f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
    }

    /// <summary>
    /// Makes a single text block whose lines fall beside the labels of Column. At most eight lines
    /// are needed for InfoLabels, and the height of 8.5 lines leaves half a line to spare.
    /// </summary>
    private static Text Lines(RectTransform panel, string name, float x, float y, float width, float lineHeight)
    {
        var text = StaffLayout.Plain(panel, name, "", x, y + 2f, width, lineHeight * 8.5f, 22f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        // Spacing is a factor of the font size, so the pitch of 30 is divided by the font size of
        // 22, about 1.36. Change the 22 here together with the size passed above and the one in
        // Column, or the values drift away from their labels line by line.
        text.LineSpacing = lineHeight / 22f;
        text.Overflow = TextOverflow.Overflow;
        return text;
    }

    /// <summary>A value between a minus and a plus button.</summary>
    private static (Button Minus, Text Value, Button Plus) Stepper(RectTransform panel, string name, string label, float x, float y, Action minus, Action plus)
    {
        // The label takes 40, then the buttons start 44 down and are 64 high, so a stepper is 108
        // high and 420 wide. In the contract panel the years end at 132, clear of the salary at
        // 150.
        StaffLayout.Plain(panel, name + " Label", label, x, y, 300f, 40f, 24f, KorvelTheme.TextDim);
        var (down, _) = StaffLayout.Button(panel, name + " Down", "-", x, y + 44f, 80f, 64f, 40f);
        down.OnClick.AddListener(() => minus());
        var value = StaffLayout.Plain(panel, name + " Value", "", x + 90f, y + 44f, 240f, 64f, 40f, Color.White, TextAnchor.MiddleCenter);
        var (up, _) = StaffLayout.Button(panel, name + " Up", "+", x + 340f, y + 44f, 80f, 64f, 40f);
        up.OnClick.AddListener(() => plus());
        return (down, value, up);
    }

    /// <summary>
    /// Builds the offer controls for the coach in the current post and the buttons that lead on to
    /// release, promotion and free agency. BuildPool repeats the steppers for a free agent with its
    /// own set of fields, so a change to one usually needs its twin.
    /// </summary>
    private static GameObject BuildContract(RectTransform area, CoachingStaffManager window)
    {
        var panel = Panel(area, "Contract");
        StaffLayout.Plain(panel, "Overall Label", "OVERALL", 30f, 24f, 200f, 36f, 24f, KorvelTheme.TextDim);
        window.overallContract_Txt = StaffLayout.Plain(panel, "Overall", "", 30f, 56f, 200f, 80f, 72f, green);
        Column(panel, "Attribute Labels", AttributeLabels, 30f, 160f, 220f, 30f);
        window.coachAttributesContract_Txt = Lines(panel, "Attributes", 260f, 160f, 100f, 30f);

        // ChangeOffer is given the step to run as a method, and a flag that is false from this
        // panel and true from the pool. Passing the wrong flag would tie these buttons to the
        // other set of offer controls.
        var years = Stepper(panel, "Years", "CONTRACT YEARS", 560f, 24f, () => window.ChangeOffer(window.DecreaseContractYears, false), () => window.ChangeOffer(window.IncreaseContractYears, false));
        var salary = Stepper(panel, "Salary", "ANNUAL SALARY", 560f, 150f, () => window.ChangeOffer(window.DecreaseAnnualSalary, false), () => window.ChangeOffer(window.IncreaseAnnualSalary, false));
        (window.contractYears_Txt, window.annualSalary_Txt) = (years.Value, salary.Value);
        (window.contractYears_Btn, window.annualSalary_Btn) = (years.Plus, salary.Plus);
        // The same four buttons are handed over in overlapping groups: the plus buttons singly,
        // all four here, and one minus and plus pair per row below. Replacing a button means
        // updating each group that holds it.
        window.negotiationButtons = [years.Minus, years.Plus, salary.Minus, salary.Plus];
        (window.contractYearsRow, window.annualSalaryRow) = ([years.Minus, years.Plus], [salary.Minus, salary.Plus]);

        (window.offerContract_Btn, _) = StaffLayout.Button(panel, "Offer", "OFFER CONTRACT", 1100f, 24f, 680f, 70f);
        window.offerContract_Btn.OnClick.AddListener(window.OfferContractFromPanel);
        (window.releaseCoach_Btn, _) = StaffLayout.Button(panel, "Release", "RELEASE COACH", 1100f, 106f, 680f, 70f);
        window.releaseCoach_Btn.OnClick.AddListener(window.ShowReleaseConfirmationWindow);
        (window.assignNewCoach_Btn, _) = StaffLayout.Button(panel, "Assign", "PROMOTE A COACH", 1100f, 188f, 680f, 70f);
        window.assignNewCoach_Btn.OnClick.AddListener(window.ShowAssignCoachWindow);
        (window.hireNewCoach_Btn, _) = StaffLayout.Button(panel, "Hire", "HIRE A FREE AGENT", 1100f, 270f, 680f, 70f);
        window.hireNewCoach_Btn.OnClick.AddListener(window.ShowCoachFreeAgencyWindow);
        // Fits between its neighbours: it ends at x 1060, left of the buttons at 1100, and the
        // wider message starts at y 348, just under the hire button that ends at 340.
        window.rejectedTitle_Txt = StaffLayout.Plain(panel, "Rejected Title", "", 560f, 300f, 500f, 44f, 32f, red);
        var message = StaffLayout.Plain(panel, "Rejected Message", "", 560f, 348f, 1220f, 120f, 28f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        message.Wrap = true;
        window.rejectedMessage_Txt = message;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Asks for confirmation and shows what the release costs. The amounts sit in their own box so
    /// that the manager can hide or show the three rows together through releaseCoachCost_GO.
    /// </summary>
    private static GameObject BuildRelease(RectTransform area, CoachingStaffManager window)
    {
        var panel = Panel(area, "Release");
        var instruction = StaffLayout.Plain(panel, "Instruction", "", 30f, 30f, 1760f, 120f, 30f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        instruction.Wrap = true;
        window.releaseConfirmationInst_Txt = instruction;
        var cost = HubLayout.Box(panel, "Cost", 30f, 170f, 900f, 200f);
        window.releaseCoachCost_GO = cost.GameObject;
        string[] labels = ["REFUND", "PAYOUT", "NET"];
        // Filled in the order of the labels, since the fields below are taken by index: 0 refund,
        // 1 payout, 2 net. The third row ends at 2 * 64 + 60 = 188, within the box's 200.
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            StaffLayout.Plain(cost, labels[i] + " Label", labels[i], 0f, i * 64f, 300f, 60f, 30f, KorvelTheme.TextDim);
            values[i] = StaffLayout.Plain(cost, labels[i], "", 320f, i * 64f, 500f, 60f, 44f, Color.White);
        }
        (window.refundAmt_Txt, window.payoutAmt_Txt, window.netAmount_Txt) = (values[0], values[1], values[2]);
        (window.confirmReleaseCoach_Btn, _) = StaffLayout.Button(panel, "Confirm", "CONFIRM RELEASE", 1100f, 200f, 680f, 70f);
        window.confirmReleaseCoach_Btn.OnClick.AddListener(window.ConfirmReleaseFromPanel);
        window.releaseConfirmationResult_Txt = StaffLayout.Plain(panel, "Result", "", 30f, 400f, 1760f, 60f, 30f, red);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Lays out the cards for promoting a coach. The row length and the distance between rows come
    /// from the manager's constants, because its scrolling relies on the same figures.
    /// </summary>
    private static void BuildAssign(RectTransform root, CoachingStaffManager window)
    {
        var (group, panel) = StaffLayout.Overlay(root, "Assign Window", 48f, OverlayTop, 1824f, HubLayout.ContentBottom - OverlayTop);
        window.assignCoachWindow_CG = group;
        window.instructions_Txt = StaffLayout.Plain(panel, "Instructions", "", 30f, 20f, 1760f, 60f, 34f, Color.White);
        // Two rows, the first boxes up to the pad's scroll point and the rest, one scroll step apart; the cards shrink to fit eight across.
        const float cardWidth = 340f, cardHeight = 580f, cardScale = 0.64f, gap = 5f;
        // The 110 equals the 90 and one of the 20s passed to ScrollList below; change them
        // together. The content is taller than this view by AssignSecondRowScroll + 10, so the
        // list can scroll far enough to bring the second row to where the first one was.
        float viewportHeight = HubLayout.ContentBottom - OverlayTop - 110f;
        var (_, content) = KorvelWidgets.ScrollList(panel, CoachingStaffManager.AssignSecondRowScroll + viewportHeight + 10f, 120f, 20f, 20f, 20f, 90f);
        window.assignCoachScrollContents = content;
        var boxes = new CoachBoxDisplay?[TeamAssetManagerPosts];
        int perRow = CoachingStaffManager.AssignScrollFromBox;
        for (int i = 0; i < boxes.Length; i++)
        {
            // The slot keeps the card's full size and is scaled afterwards, so the step across
            // uses the scaled width: 340 * 0.64 + 5 = 222.6. With eight to a row, box 9 has
            // remainder 1 and quotient 1, which puts it at x 232.6 in the second row. The integer
            // division is what makes the row number.
            var slot = HubLayout.Box(content, "Slot " + i, 10f + i % perRow * (cardWidth * cardScale + gap), 10f + i / perRow * CoachingStaffManager.AssignSecondRowScroll, cardWidth, cardHeight);
            slot.LocalScale = new System.Numerics.Vector3(cardScale, cardScale, 1f);
            var box = CoachCardTemplate.Build(slot, "Coach " + i);
            boxes[i] = box;
        }
        window.coachBoxDisplays = boxes;
    }

    /// <summary>
    /// The number of card slots. The scroll content has height for two rows only, so this must not
    /// exceed twice AssignScrollFromBox.
    /// </summary>
    private const int TeamAssetManagerPosts = 15;
    private const float OverlayTop = 120f;

    /// <summary>
    /// Builds three pages in the same space: the list of free agents, the offer to the chosen one,
    /// and the confirmation for replacing a coach under contract. The strip of 90 above them holds
    /// the title, funds and negotiate button, which end at 80.
    /// </summary>
    private static void BuildPool(RectTransform root, CoachingStaffManager window)
    {
        var (group, panel) = StaffLayout.Overlay(root, "Free Agent Window", 48f, OverlayTop, 1824f, HubLayout.ContentBottom - OverlayTop);
        window.freeAgencyCoachWindow_CG = group;
        window.titleFA_Txt = StaffLayout.Plain(panel, "Title", "", 30f, 16f, 1100f, 60f, 40f, Color.White);
        // The funds over the offer and the offer block over the list take turns in the top right corner.
        var funds = HubLayout.Box(panel, "Available Funds", 1140f, 16f, 650f, 60f);
        window.availableFundsFA_CG = funds.Add<CanvasGroup>();
        window.availableFundsFA_Txt = StaffLayout.Plain(funds, "Funds", "", 0f, 0f, 650f, 60f, 30f, green, TextAnchor.MiddleRight);
        var offer = HubLayout.Box(panel, "Offer Block", 1290f, 10f, 500f, 70f);
        window.offerContractFAButton_CG = offer.Add<CanvasGroup>();
        (window.offerContractFAButton, _) = StaffLayout.Button(offer, "Negotiate", "NEGOTIATE", 0f, 0f, 500f, 70f);
        window.offerContractFAButton.OnClick.AddListener(window.ShowContractSection_FA);

        var list = panel.Child("List").Fill(0f, 0f, 0f, 90f);
        var head = HubLayout.Box(list, "Columns", 20f, 0f, 1100f, 44f);
        StaffLayout.Plain(head, "Name", "COACH", 20f, 0f, 300f, 44f, 22f, KorvelTheme.TextDim);
        for (int c = 0; c < PoolColumns.Length; c++)
        {
            // Copied per heading for the same reason as the tab index: the click must sort by its
            // own column, not by the loop's final value.
            int column = c;
            var (button, _) = StaffLayout.Button(head, "Column " + c, PoolColumns[c], PoolColumnX + c * PoolColumnWidth, 0f, PoolColumnWidth - 4f, 44f, 18f);
            button.OnClick.AddListener(() => window.SelectAttribute(column));
        }
        var listBox = HubLayout.Box(list, "Rows", 20f, 50f, 1100f, 680f);
        // The content starts with height 0 because no rows exist yet. Whoever creates them through
        // buildLine must also size the content, since BuildPoolLine only places the row.
        var (_, content) = KorvelWidgets.ScrollList(listBox, 0f, CoachingStaffManager.playerSlotRowHeight);
        window.freeAgencyScrollContents = content;
        window.buildLine = BuildPoolLine;
        window.emptyListFA_Txt = StaffLayout.Plain(listBox, "Empty", "NO FREE AGENT COACHES FOR THIS POST", 0f, 300f, 1100f, 60f, 30f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);

        window.coachPortraitFA_Img = KorvelWidgets.PortraitFrame(list, 180f, TextAnchor.UpperLeft, new Vector2(1160f, -10f));
        window.coachNameFA_Txt = StaffLayout.Plain(list, "Coach Name", "", 1160f, 200f, 640f, 50f, 36f, Color.White);
        var info = StaffLayout.Plain(list, "Coach Info", "", 1160f, 252f, 640f, 70f, 22f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        info.Wrap = true;
        window.coachInfoFA_Txt = info;
        var small = new BadgeDisplaySmall?[4];
        for (int i = 0; i < 4; i++) small[i] = StaffLayout.SmallBadge(list, "Badge " + (i + 1), 1160f, 330f + i * 56f, 640f, 48f);
        window.badgesFA = small;

        var contract = panel.Child("Contract").Fill(0f, 0f, 0f, 90f);
        StaffLayout.Plain(contract, "Overall Label", "OVERALL", 30f, 10f, 200f, 36f, 24f, KorvelTheme.TextDim);
        window.coachOverallFA_Txt = StaffLayout.Plain(contract, "Overall", "", 30f, 42f, 200f, 80f, 72f, green);
        Column(contract, "Attribute Labels", AttributeLabels, 30f, 150f, 220f, 30f);
        window.coachAttributesFA_Txt = Lines(contract, "Attributes", 260f, 150f, 100f, 30f);
        var years = Stepper(contract, "Years", "CONTRACT YEARS", 560f, 10f, () => window.ChangeOffer(window.DecreaseContractYears, true), () => window.ChangeOffer(window.IncreaseContractYears, true));
        var salary = Stepper(contract, "Salary", "ANNUAL SALARY", 560f, 136f, () => window.ChangeOffer(window.DecreaseAnnualSalary, true), () => window.ChangeOffer(window.IncreaseAnnualSalary, true));
        (window.contractYearsFA_Txt, window.annualSalaryFA_Txt) = (years.Value, salary.Value);
        (window.contractYearsRowFA, window.annualSalaryRowFA) = ([years.Minus, years.Plus], [salary.Minus, salary.Plus]);
        (window.offerContractFA_Btn, _) = StaffLayout.Button(contract, "Offer", "OFFER CONTRACT", 1100f, 10f, 680f, 70f);
        window.offerContractFA_Btn.OnClick.AddListener(window.OfferContractFromPool);
        // The pool lies over the main window, whose controls automatic navigation would otherwise reach.
        var offerButton = window.offerContractFA_Btn;
        // Directions left out of a link stay unset, so focus is not sent out of the five controls.
        // The links are not all symmetric: right from the salary's plus reaches the offer button,
        // but left from there goes to the years' plus, and down returns to the salary.
        years.Minus.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: salary.Minus, SelectOnRight: years.Plus);
        years.Plus.Navigation = new Navigation(NavigationMode.Explicit, SelectOnDown: salary.Plus, SelectOnLeft: years.Minus, SelectOnRight: offerButton);
        salary.Minus.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: years.Minus, SelectOnRight: salary.Plus);
        salary.Plus.Navigation = new Navigation(NavigationMode.Explicit, SelectOnUp: years.Plus, SelectOnLeft: salary.Minus, SelectOnRight: offerButton);
        offerButton.Navigation = new Navigation(NavigationMode.Explicit, SelectOnLeft: years.Plus, SelectOnDown: salary.Plus);
        window.rejectedTitleFA_Txt = StaffLayout.Plain(contract, "Rejected Title", "", 560f, 290f, 500f, 44f, 32f, red);
        var message = StaffLayout.Plain(contract, "Rejected Message", "", 560f, 338f, 1220f, 120f, 28f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        message.Wrap = true;
        window.rejectedMessageFA_Txt = message;
        contract.GameObject.SetActive(false);

        var replace = panel.Child("Replace").Fill(0f, 0f, 0f, 90f);
        var instruction = StaffLayout.Plain(replace, "Instruction", CoachingStaffManager.UnderContractInstruction, 30f, 10f, 1760f, 120f, 30f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        instruction.Wrap = true;
        string[] labels = ["REFUND", "PAYOUT", "NET"];
        // Same index order as in BuildRelease, stored in the pool's own fields.
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            StaffLayout.Plain(replace, labels[i] + " Label", labels[i], 30f, 150f + i * 64f, 300f, 60f, 30f, KorvelTheme.TextDim);
            values[i] = StaffLayout.Plain(replace, labels[i], "", 350f, 150f + i * 64f, 500f, 60f, 44f, Color.White);
        }
        (window.refundAmtFA_Txt, window.payoutAmtFA_Txt, window.netAmountFA_Txt) = (values[0], values[1], values[2]);
        (window.confirmReleaseCoachFA_Btn, _) = StaffLayout.Button(replace, "Confirm", "REPLACE HIM", 1100f, 170f, 680f, 70f);
        window.confirmReleaseCoachFA_Btn.OnClick.AddListener(window.ConfirmReplaceFromPool);
        window.releaseConfirmationResultFA_Txt = StaffLayout.Plain(replace, "Result", "", 30f, 400f, 1760f, 60f, 30f, red);
        replace.GameObject.SetActive(false);
        // Order matters as with slidingMenus: 0 list, 1 contract, 2 replace. The list is the one
        // left active.
        window.slidingMenusCoachFA = [list.GameObject, contract.GameObject, replace.GameObject];
    }

    /// <summary>
    /// Creates one row of the pool list and returns its component with the fields set but the texts
    /// empty. It is a plain function of the parent and index, so the caller must avoid using an
    /// index twice, or two rows would coincide.
    /// </summary>
    public static FreeAgencyCoachLine BuildPoolLine(RectTransform content, int index)
    {
        float h = CoachingStaffManager.playerSlotRowHeight;
        // Anchored to both top corners with a width delta of 0, the row takes the content's width.
        // With the pivot on its top edge, row 0 touches the top and row 3 sits three row heights
        // down.
        var row = content.Child("Line " + index).Anchors(new Vector2(0f, 1f), Vector2.One);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, h);
        row.AnchoredPosition = new Vector2(0f, -index * h);
        var line = row.Add<FreeAgencyCoachLine>();
        line.mainWindow_CG = row.Add<CanvasGroup>();
        var dark = row.Panel("Dark Cover", KorvelTheme.RowStripe);
        // The stripe and the column marker are decoration, so they let the pointer through to the
        // row's button.
        dark.RaycastTarget = false;
        line.darkCover_GO = dark.GameObject;
        // The sort column's marker sits above the chosen row's light.
        var button = KorvelWidgets.LitRowButton(row, out var light);
        button.OnClick.AddListener(line.SelectLine);
        line.selector_Btn = button;
        // Starts under the first column; the line keeps its transform so it can be moved to the
        // sorted one. The 4 unit inset leaves the row's edge visible above and below.
        var indicator = HubLayout.Box(row, "Column Indicator", PoolColumnX, 4f, PoolColumnWidth - 4f, h - 8f);
        indicator.AddImage(brightBlue.WithAlpha(0.35f), 6f).RaycastTarget = false;
        line.activeCategoryIndicator_Trans = indicator;
        line.coachName_Txt = StaffLayout.Plain(row, "Name", "", 20f, 0f, 300f, h, 28f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium);
        for (int c = 0; c < CoachingStaffManager.numberOfCoachAttributes; c++)
            line.attributeList_Txt[c] = StaffLayout.Plain(row, "Column " + c, "", PoolColumnX + c * PoolColumnWidth, 0f, PoolColumnWidth - 4f, h, 28f, Color.White, TextAnchor.MiddleCenter);
        // The chosen coach's row lights up, so the keys and the stick show whom they hire.
        light.textFields = KorvelWidgets.LitTexts([line.coachName_Txt, .. line.attributeList_Txt]);
        // Runs last, when the row's controls are all assigned.
        line.Init(index);
        return line;
    }

    /// <summary>
    /// Builds the message box with a single button that closes it. Its middle is at x 460 + 500 =
    /// 960, the centre of the 48 to 1872 span used by the main content, and the button is centred
    /// in turn at 350 + 150 = 500.
    /// </summary>
    private static void BuildWarning(RectTransform root, CoachingStaffManager window)
    {
        var (group, panel) = StaffLayout.Overlay(root, "Warning Window", 460f, 360f, 1000f, 360f);
        window.warningWindow_CG = group;
        var message = StaffLayout.Plain(panel, "Message", "", 40f, 40f, 920f, 180f, 32f, Color.White, TextAnchor.MiddleCenter, Font.BodyMedium);
        message.Wrap = true;
        window.warningMessage_Txt = message;
        (window.okay_Btn, _) = StaffLayout.Button(panel, "Okay", "OKAY", 350f, 250f, 300f, 70f);
        window.okay_Btn.OnClick.AddListener(window.HideWarningWindow);
    }
}
