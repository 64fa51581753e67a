/*
 * Builds the object trees for the league setup, settings, team choice and team assignment windows
 * in code. Each public Build method calls Screen for the common frame, adds the window's manager
 * component and then hands that component the texts, images and buttons it will fill or listen to.
 * Setup and settings share Rows for their option lines, and team assignment adds a pop-up list
 * through BuildReplacementList. Texts that depend on data are created empty, and click handlers
 * are not attached here but left to the managers.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Franchise.Hub;

/// <summary>Layouts of the new-franchise windows and the settings window: full-screen, a header, their rows or cards, and pad hints.</summary>
public static class FranchiseWindowTemplates
{
    /// <summary>
    /// Creates the root with backdrop and header. The canvas group comes back through the out
    /// parameter because each caller must pass it on as mainWindow_CG, which the window uses to
    /// show and hide itself.
    /// </summary>
    private static RectTransform Screen(RectTransform parent, string name, string caption, string title, out CanvasGroup group)
    {
        var root = parent.Child(name);
        group = root.Add<CanvasGroup>();
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 150f);
        KorvelWidgets.HeaderRule(header);
        KorvelWidgets.HeaderCaption(header, caption);
        KorvelWidgets.HeaderTitle(header, title);
        return root;
    }

    /// <summary>
    /// Makes one line per title with a label, a value and two steppers, and gives the window its
    /// animators and value texts in title order. The steppers go back to the caller, since their
    /// fields belong to the concrete window.
    /// </summary>
    private static void Rows(RectTransform panel, string[] titles, OptionRows window, out Button?[] lefts, out Button?[] rights)
    {
        // One slot more than there are titles: setup puts its create button in the array
        // afterwards, while settings leaves the extra slot null.
        var animators = new ButtonAnimator_Base?[titles.Length + 1];
        var values = new Text?[titles.Length];
        lefts = new Button?[titles.Length];
        rights = new Button?[titles.Length];
        // Up to ten titles get the full 74; more share 740 between them, so 20 titles get 37 each.
        float height = Math.Min(74f, 740f / titles.Length);
        for (int i = 0; i < titles.Length; i++)
        {
            // The height is also the step from row to row, and the 6 taken off is the gap: at 74,
            // row 2 runs from 172 to 240 and row 3 starts at 246.
            var row = HubLayout.Box(panel, titles[i], 24f, 24f + i * height, 1000f, height - 6f);
            var plate = row.AddImage(Color.White.WithAlpha(0.05f), 6f);
            var animator = row.Add<ButtonAnimator_Style3>();
            animator.background = plate;
            var label = HubLayout.Text(row, "Label", titles[i], 24f, 0f, 520f, height - 6f, 36f, Color.White);
            var value = HubLayout.Text(row, "Value", "", 640f, 0f, 270f, height - 6f, 36f, green, TextAnchor.MiddleCenter);
            animator.textFields = new[] { label, value };
            // Shrinks with the row so the disc stays inside it: 56 in a row step of 74, but 25 in
            // one of 37.
            float diameter = Math.Min(56f, height - 12f);
            // Taking off half the diameter keeps the discs centred on 602 and 952 at any size. At
            // 56 they span 574 to 630 and 924 to 980, clear of the value between 640 and 910.
            lefts[i] = Stepper(row, "Previous", "<", 602f - diameter / 2f, diameter);
            rights[i] = Stepper(row, "Next", ">", 952f - diameter / 2f, diameter);
            // The lit row turns white: its steppers darken with it so their arrows stay readable.
            animator.buttons = new Selectable[] { lefts[i]!, rights[i]! };
            animators[i] = animator;
            values[i] = value;
        }
        window.settingOption_Btns = animators;
        window.value_Txt = values;
    }

    /// <summary>The shared round stepper on an opaque disc, so its white arrow reads on the plain row and on the lit one.</summary>
    private static Button Stepper(RectTransform row, string name, string arrow, float x, float diameter)
    {
        var button = KorvelWidgets.RoundButton(row, name, arrow, TextAnchor.MiddleLeft, new Vector2(x, 0f), diameter);
        // Recoloured only when the button's target graphic is an image; otherwise the shared look
        // stays.
        if (button.TargetGraphic is Image disc) disc.Color = StepperDisc;
        return button;
    }

    public static readonly Color StepperDisc = Color.FromBytes(44, 58, 74);

    public static GameObject BuildSetup(RectTransform parent)
    {
        var root = Screen(parent, "Franchise Setup", "NEW FRANCHISE", "LEAGUE SETUP", out var group);
        var window = root.Add<FranchiseSetupManager>();
        window.mainWindow_CG = group;
        // The height is what remains between the top at 190 and the bottom bar, so it follows
        // ContentBottom.
        var panel = HubLayout.Box(root, "Options", 48f, 190f, 1048f, HubLayout.ContentBottom - 190f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        Rows(panel, FranchiseSetupManager.RowTitles, window, out var lefts, out var rights);
        // Placed 8 below the last option, counting 74 for each row: eight titles would put it at
        // 24 + 592 + 8 = 624. That agrees with the step in Rows for up to ten titles.
        var create = HubLayout.ListButton(panel, "Create", "CREATE FRANCHISE", 24f, 24f + FranchiseSetupManager.RowTitles.Length * 74f + 8f, 1000f, 72f, 44f);
        // Works on a copy and assigns it back, so the create button joins the same list as the
        // option rows. CreateRow must lie within the title count plus one.
        var animators = window.settingOption_Btns.ToArray();
        animators[FranchiseSetupManager.CreateRow] = create.GameObject.GetComponent<ButtonAnimator_Base>();
        window.settingOption_Btns = animators;
        window.left_Btns = lefts;
        window.right_Btns = rights;
        window.create_Btn = create;
        // Starts 34 to the right of the options panel, which ends at 1096, and runs to 1872.
        var info = HubLayout.Box(root, "About", 1130f, 190f, 742f, HubLayout.ContentBottom - 190f);
        KorvelWidgets.FramedPanel(info, "Frame");
        KorvelWidgets.Accent(info);
        HubLayout.Text(info, "Title", "THE LEAGUE", 30f, 24f, 680f, 60f, 44f, green);
        var about = HubLayout.Text(info, "Description", "", 30f, 100f, 680f, 600f, 38f, Color.White, TextAnchor.UpperLeft, Font.BodyMedium);
        // The description can be longer than one line, so it wraps within the 680 width.
        about.Wrap = true;
        window.leagueSizeAdditionalInformation_Txt = about;
        return root.GameObject;
    }

    /// <summary>
    /// Same rows as the setup window, but with no create button and no description pane, so the
    /// panel stands nearer the middle.
    /// </summary>
    public static GameObject BuildSettings(RectTransform parent)
    {
        var root = Screen(parent, "Franchise Settings", "FRANCHISE", "FRANCHISE SETTINGS", out var group);
        var window = root.Add<FranchiseSettingsManager>();
        window.mainWindow_CG = group;
        var panel = HubLayout.Box(root, "Options", 460f, 190f, 1048f, HubLayout.ContentBottom - 190f);
        KorvelWidgets.FramedPanel(panel, "Frame");
        Rows(panel, FranchiseSettingsManager.RowTitles, window, out var lefts, out var rights);
        window.left_Btns = lefts;
        window.right_Btns = rights;
        return root.GameObject;
    }

    // The team choice's buttons along the foot, above the bottom bar.
    private const float BottomButtonsTop = HubLayout.ContentBottom - 70f;

    public static GameObject BuildTeamSelect(RectTransform parent)
    {
        var root = Screen(parent, "Franchise Team Select", "NEW FRANCHISE", "CHOOSE YOUR TEAM", out var group);
        var window = root.Add<FranchiseTeamSelectManager>();
        window.mainWindow_CG = group;
        // The height takes off the top at 190 and a gap of 16, so the card ends just above the
        // foot buttons.
        var card = HubLayout.Box(root, "Team Card", 48f, 190f, 1824f, BottomButtonsTop - 16f - 190f);
        KorvelWidgets.FramedPanel(card, "Frame");
        // Inset by 6 on the left and top; the 12 taken from the height leaves the same 6 at the
        // bottom. It is built white because ShowTeam tints it with the team's primary colour.
        var band = HubLayout.Box(card, "Colour", 6f, 6f, 760f, BottomButtonsTop - 16f - 190f - 12f).AddImage(Color.White, 8f, KorvelTheme.FadeRight);
        band.RaycastTarget = false;
        window.background_Img = band;
        window.teamLogo_Img = HubLayout.Logo(card, "Logo", 120f, 40f, 420f);
        window.teamCity_Txt = HubLayout.Text(card, "City", "", 60f, 480f, 700f, 80f, 72f, Color.White, TextAnchor.MiddleCenter);
        window.teamName_Txt = HubLayout.Text(card, "Name", "", 60f, 560f, 700f, 80f, 64f, Color.White, TextAnchor.MiddleCenter);
        window.playbooks_Txt = HubLayout.Text(card, "Playbooks", "", 820f, 30f, 960f, 50f, 34f, KorvelTheme.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium);
        // The order matters: the grades are handed to the window by position, as offense, defense
        // and special teams.
        string[] units = { "OFFENSE", "DEFENSE", "SPECIAL TEAMS" };
        var grades = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // Columns 320 apart, at 820, 1140 and 1460, with the grade directly under its label.
            HubLayout.Text(card, units[i], units[i], 820f + i * 320f, 96f, 300f, 40f, 30f, KorvelTheme.TextDim);
            grades[i] = HubLayout.Text(card, units[i] + " Grade", "", 820f + i * 320f, 136f, 300f, 90f, 88f, green);
        }
        (window.offense_Txt, window.defense_Txt, window.specialTeams_Txt) = (grades[0], grades[1], grades[2]);
        HubLayout.Text(card, "Stars", "STAR PLAYERS", 820f, 250f, 600f, 44f, 34f, green);
        for (int i = 0; i < 3; i++)
        {
            // Rows start at 300, 386 and 472. The last one ends at 550, above the salary and age
            // labels at 570.
            float y = 300f + i * 86f;
            var row = HubLayout.Box(card, "Star " + i, 820f, y, 960f, 78f);
            // The plate is decoration and must not catch clicks.
            row.AddImage(Color.White.WithAlpha(0.05f), 6f).RaycastTarget = false;
            var star = row.Add<StarPlayerSlot>();
            star.portrait_Img = KorvelWidgets.PortraitFrame(row, 70f, TextAnchor.MiddleLeft, new Vector2(8f, 0f));
            star.name_Txt = HubLayout.Text(row, "Name", "", 96f, 0f, 430f, 78f, 44f, Color.White);
            star.position_Txt = HubLayout.Text(row, "Position", "", 540f, 0f, 240f, 78f, 36f, KorvelTheme.TextDim);
            star.grade_Txt = HubLayout.Text(row, "Grade", "", 800f, 0f, 140f, 78f, 52f, green, TextAnchor.MiddleCenter);
            // The window creates this array with three places, so the loop count and that length
            // have to change together.
            window.starPlayers[i] = star;
        }
        HubLayout.Text(card, "Salaries Label", "PLAYER SALARIES", 820f, 570f, 400f, 40f, 30f, KorvelTheme.TextDim);
        window.salaries_Txt = HubLayout.Text(card, "Salaries", "", 820f, 610f, 400f, 70f, 60f, Color.White);
        HubLayout.Text(card, "Age Label", "AVERAGE AGE OF STARTERS", 1300f, 570f, 480f, 40f, 30f, KorvelTheme.TextDim);
        window.averageAge_Txt = HubLayout.Text(card, "Age", "", 1300f, 610f, 400f, 70f, 60f, Color.White);
        window.previous_Btn = HubLayout.ListButton(root, "Previous", "PREVIOUS", 48f, BottomButtonsTop, 300f, 70f, 36f);
        // Each 300 wide button is followed by a gap of 24: 48, 372, 696. The select button stands
        // apart and ends at 1872, level with the card's right edge.
        window.next_Btn = HubLayout.ListButton(root, "Next", "NEXT", 372f, BottomButtonsTop, 300f, 70f, 36f);
        window.random_Btn = HubLayout.ListButton(root, "Random", "RANDOM", 696f, BottomButtonsTop, 300f, 70f, 36f);
        window.select_Btn = HubLayout.ListButton(root, "Select", "SELECT TEAM", 1472f, BottomButtonsTop, 400f, 70f, 36f);
        return root.GameObject;
    }

    /// <summary>
    /// The number of rows built in advance for the pop-up list. It also sets the scroll height: 96
    /// rows of 84 make 8064.
    /// </summary>
    public const int ReplacementEntries = 96;
    private const float EntryHeight = 84f;

    /// <summary>
    /// Builds the pop-up inside the window's own root: a dimmed layer, a framed box and a scrolling
    /// list whose rows are handed over as teamSelectionItems.
    /// </summary>
    private static void BuildReplacementList(RectTransform root, TeamAssignmentManager window)
    {
        var popup = root.Child("Replacement Pop-up");
        window.teamSelectionPopup_CG = popup.Add<CanvasGroup>();
        KorvelWidgets.Dim(popup);
        var box = HubLayout.Box(popup, "Box", 560f, 120f, 800f, 820f);
        KorvelWidgets.FramedPanel(box, "Frame");
        KorvelWidgets.Accent(box);
        HubLayout.Text(box, "Title", "REPLACE WITH", 30f, 20f, 500f, 60f, 44f, green);
        window.teamCount_Txt = HubLayout.Text(box, "Count", "", 520f, 20f, 250f, 60f, 36f, KorvelTheme.TextDim, TextAnchor.MiddleRight);
        // Eight rows fit in view at once: 672 high from 96, ending at 768 inside the box of 820.
        var list = HubLayout.Box(box, "List", 20f, 96f, 760f, EntryHeight * 8f);
        var (scroll, content) = KorvelWidgets.ScrollList(list, EntryHeight * ReplacementEntries, EntryHeight);
        window.teamSelection_Scroll = scroll;
        var entries = new TeamAssignmentItem[ReplacementEntries];
        for (int i = 0; i < entries.Length; i++)
        {
            // Anchored to both top corners, the row stretches with the content's width, so
            // SizeDelta below gives it no extra width.
            var row = content.Child("Entry " + i).Anchors(new Vector2(0f, 1f), Vector2.One);
            row.Pivot = new Vector2(0.5f, 1f);
            row.SizeDelta = new Vector2(0f, EntryHeight - 4f);
            // Rows hang downward from the top, hence the minus: entry 2 is at -168. Each is 4
            // shorter than the step, which leaves the gap.
            row.AnchoredPosition = new Vector2(0f, -i * EntryHeight);
            var pick = row.Add<Button>();
            KorvelWidgets.FocusPlate(row, pick, 6f);
            // Uses the same item class as the team grid; the flag set here is what tells a pop-up
            // entry from a grid place.
            entries[i] = new TeamAssignmentItem
            {
                item_GO = row.GameObject,
                button = pick,
                isInTeamSelectionPopup = true,
                logo_Img = HubLayout.Logo(row, "Logo", 12f, 6f, 68f),
                city_Txt = HubLayout.Text(row, "City", "", 100f, 4f, 320f, 76f, 38f, Color.White),
                name_Txt = HubLayout.Text(row, "Name", "", 430f, 4f, 310f, 76f, 32f, KorvelTheme.TextDim),
            };
        }
        window.teamSelectionItems = entries;
    }

    /// <summary>
    /// Lays out one conference as four groups of four teams with buttons to page between
    /// conferences, then adds the replacement pop-up and the start button.
    /// </summary>
    public static GameObject BuildTeamAssignment(RectTransform parent, bool controller)
    {
        var root = Screen(parent, "Team Assignment", "NEW FRANCHISE", "TEAM ASSIGNMENT", out var group);
        var window = root.Add<TeamAssignmentManager>();
        window.mainWindow_CG = group;
        window.title_Txt = HubLayout.Text(root, "Conference", "", 660f, 170f, 600f, 80f, 64f, green, TextAnchor.MiddleCenter);
        window.previous_Btn = HubLayout.ListButton(root, "Previous", "<", 560f, 176f, 80f, 68f, 44f);
        window.next_Btn = HubLayout.ListButton(root, "Next", ">", 1280f, 176f, 80f, 68f, 44f);
        string[] divisions = { "NORTH", "SOUTH", "EAST", "WEST" };
        // The loops below fill indexes 0 to 15, so GridItems must be at least 16.
        var items = new TeamAssignmentItem[TeamAssignmentManager.GridItems];
        for (int g = 0; g < 4; g++)
        {
            // The columns start at 48, 508, 968 and 1428, each 440 wide with 20 between them.
            var column = HubLayout.Box(root, "Group " + g, 48f + g * 460f, 270f, 440f, 610f);
            KorvelWidgets.FramedPanel(column, "Frame");
            // Written into arrays the window already owns, so these and the header array need at
            // least four places as soon as the component is added.
            window.groups_GO[g] = column.GameObject;
            var head = HubLayout.Text(column, "Division", divisions[g], 20f, 10f, 400f, 50f, 36f, green);
            // Handed over separately from the column, so the window can reach the division name
            // without the whole group.
            window.divisionHeaders_GO[g] = head.GameObject;
            for (int j = 0; j < 4; j++)
            {
                // Four rows at 70, 204, 338 and 472; the last ends at 596, within the column's
                // 610.
                var row = HubLayout.Box(column, "Team " + j, 14f, 70f + j * 134f, 412f, 124f);
                row.AddImage(Color.White.WithAlpha(0.05f), 6f).RaycastTarget = false;
                var pick = row.Add<Button>();
                KorvelWidgets.FocusPlate(row, pick, 6f);
                // Group by group, top to bottom: group 2, row 3 is item 11. Whoever fills the grid
                // has to use the same order.
                items[g * 4 + j] = new TeamAssignmentItem
                {
                    item_GO = row.GameObject,
                    button = pick,
                    logo_Img = HubLayout.Logo(row, "Logo", 10f, 12f, 100f),
                    city_Txt = HubLayout.Text(row, "City", "", 126f, 14f, 280f, 50f, 38f, Color.White),
                    name_Txt = HubLayout.Text(row, "Name", "", 126f, 62f, 280f, 46f, 32f, KorvelTheme.TextDim),
                };
            }
        }
        window.teamAssignmentItems = items;
        BuildReplacementList(root, window);
        window.start_Btn = HubLayout.ListButton(root, "Start", "START FRANCHISE", 1472f, HubLayout.ContentBottom - 80f, 400f, 80f, 40f);
        return root.GameObject;
    }
}
