/*
 * Creates the team suite's object tree in code and connects it to TeamSuiteManager. Build makes
 * the root and the manager first, then calls one Build method per section. The menu, list,
 * dashboard and confirmation write their groups and controls straight into the manager's fields,
 * while the editors are returned and stored by Build. Buttons are bound to methods of the manager
 * or of their editor, so control passes there once the tree stands. The lower helpers give editor
 * screens a common frame: EditorScreen makes the hidden canvas, ScreenTitle its header, and
 * EditorPanel or CardWindow the card for the controls.
 */
using System.Numerics;
using Korvel.Editors;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

/// <summary>
/// The team suite window: its menu, the eight-slot team list, the team dashboard and the delete confirmation, with
/// the editors that live inside it (details, home stadium, playbooks). Everything starts hidden.
/// </summary>
public static partial class TeamSuiteTemplate
{
    /// <summary>
    /// Call once per window wanted, since each call creates a new tree under parent. The returned
    /// object carries the manager, through which the sections are reached.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var root = parent.Child("Team Suite");
        root.Fill();
        root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // The manager has to exist before any section is built, because the sections store into
        // its fields and bind their buttons to its methods.
        var suite = root.Add<TeamSuiteManager>();
        suite.mainWindow_CG = group;
        // Laid before everything else so that it stays behind the header and the sections.
        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 130f);
        KorvelWidgets.Title(header, "Title", "TEAM SUITE", 72f).RectTransform.Fill(72f, 0f, 72f, 0f);

        BuildMenu(root, suite);
        BuildList(root, suite);
        BuildDashboard(root, suite);
        BuildConfirmation(root, suite);
        // Unlike the four sections above, these methods return their editor, and the assignment
        // here is what lets the manager reach it. A new editor needs both the call and a field.
        suite.teamDetailsEditor = BuildDetails(root, suite);
        suite.teamColorsEditor = BuildColors(root, suite);
        suite.playerEditor = BuildRoster(root, suite);
        suite.logoEditor = BuildLogo(root, suite);
        suite.fieldEditor = BuildField(root, suite);
        suite.playSelectionEditor = BuildPlayCalling(root, suite);
        suite.homeStadiumSelector = BuildStadium(root, suite);
        suite.uniformEditor = BuildUniforms(root, suite);
        suite.playbookSelector = PlaybookSelectorTemplate.Build(root);
        return root.GameObject;
    }

    /// <summary>
    /// A hidden section of the main window. Its top inset of 130 equals the height given to
    /// ScreenHeader in Build, so the two must change together or the section slides under the
    /// header or leaves a gap.
    /// </summary>
    private static (CanvasGroup Group, RectTransform Panel) Panel(RectTransform root, string name)
    {
        var panel = root.Child(name).Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return (group, panel);
    }

    /// <summary>
    /// The offset counts from the anchor given in at, with y pointing up. From an upper anchor a
    /// negative y moves the button down into its parent; from LowerRight, (-60, 50) moves it 60 in
    /// from the right and 50 up.
    /// </summary>
    internal static Button Choice(RectTransform parent, string name, string label, Vector2 size, Vector2 offset, Action action, TextAnchor at = TextAnchor.UpperCenter)
    {
        var button = KorvelWidgets.MenuButton(parent, name, label, 48f);
        button.RectTransform.Place(at, size, offset);
        button.OnClick.AddListener(action);
        return button;
    }

    private static void BuildMenu(RectTransform root, TeamSuiteManager suite)
    {
        var (group, panel) = Panel(root, "Create Or Edit");
        suite.createEditSelectWindow_CG = group;
        // Kept in a field, unlike the Edit button below, so that the manager has a control to
        // select when the menu opens. The two are 150 apart and 120 high, which leaves 30 between
        // them.
        suite.createNewTeam_Btn = Choice(panel, "Create", "CREATE NEW TEAM", new Vector2(720f, 120f), new Vector2(0f, -260f), suite.Select_CreateNewTeam);
        Choice(panel, "Edit", "EDIT EXISTING TEAM", new Vector2(720f, 120f), new Vector2(0f, -410f), suite.Select_EditExistingTeam);
    }

    /// <summary>
    /// Height of the pager above the panel's foot. The page text and both arrows use it, so they
    /// move as one; 120 leaves 24 units above the 96 high bottom bar.
    /// </summary>
    public const float PagerBottom = 120f;

    private static void BuildList(RectTransform root, TeamSuiteManager suite)
    {
        var (group, panel) = Panel(root, "Team List");
        suite.selectTeamToEditWindow_CG = group;
        var head = panel.Child("Head").Anchors(new Vector2(0f, 1f), Vector2.One, 120f, -120f, 120f, 40f);
        KorvelWidgets.Heading(head, "Heading", "CHOOSE A TEAM TO EDIT", 44f);
        // Both anchors of this text are one point, so the insets alone give its size: -200 on
        // either side makes it 400 wide, and the top inset, 70 past PagerBottom, makes it 70 high.
        // The text is a placeholder until the manager writes the real page.
        suite.pageDisplay_Txt = KorvelWidgets.Title(panel, "Page", "PAGE 1/1", 40f, align: TextAnchor.MiddleCenter);
        // The pager sits above the title's bottom bar (96 high), which lies over the panel's foot.
        suite.pageDisplay_Txt.RectTransform.Anchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), -200f, PagerBottom, -200f, -(PagerBottom + 70f));
        KorvelWidgets.RoundButton(panel, "Previous", "<", TextAnchor.LowerCenter, new Vector2(-300f, PagerBottom), 72f).OnClick.AddListener(suite.SetPreviousPage);
        KorvelWidgets.RoundButton(panel, "Next", ">", TextAnchor.LowerCenter, new Vector2(300f, PagerBottom), 72f).OnClick.AddListener(suite.SetNextPage);
        // The slots are made once, one for each place on a page, and are meant to be refilled when
        // the page changes.
        var items = new TeamSuiteTeamSelectItem[TeamSuiteManager.TeamsPerPage];
        for (int i = 0; i < items.Length; i++)
        {
            // Fills left to right, then down. Index 5 gives column 1 and row 2: the right half,
            // from 140 + 300 = 440 to 270 + 300 = 570 below the panel's top. Slots are 130 high
            // and 20 apart.
            int column = i % 2, row = i / 2;
            var slot = panel.Child("Team " + (i + 1)).Anchors(new Vector2(column * 0.5f, 1f), new Vector2(column * 0.5f + 0.5f, 1f),
                column == 0 ? 120f : 30f, -(270f + row * 150f), column == 0 ? 30f : 120f, 140f + row * 150f);
            var (item, button) = Tile<TeamSuiteTeamSelectItem>(slot);
            item.mainWindow_GO = slot.GameObject;
            // The listener is bound to this slot's item and not to a team, so it stays right
            // whichever team the item currently shows.
            button.OnClick.AddListener(item.SelectTeam);
            item.selector_Btn = button;
            item.teamLogo_Img = slot.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(110f, 110f), new Vector2(16f, 0f)).AddImage(Color.White);
            item.teamLogo_Img.PreserveAspect = true;
            item.teamLogo_Img.RaycastTarget = false;
            item.teamName_Txt = KorvelWidgets.Title(slot, "Name", "", 40f);
            // The name starts at 150, which clears the logo, placed from 16 to 126.
            item.teamName_Txt.RectTransform.Fill(150f, 0f, 20f, 0f);
            items[i] = item;
        }
        // Array order is the reading order on screen: 0 is upper left and 1 is to its right. Code
        // that fills the page by index depends on this.
        suite.teamSelectItems = items;
    }

    private static void BuildDashboard(RectTransform root, TeamSuiteManager suite)
    {
        var (group, panel) = Panel(root, "Dashboard");
        suite.dashboard_CG = group;
        suite.dashboardTeamLogo_Img = panel.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(420f, 420f), new Vector2(160f, 40f)).AddImage(Color.White);
        suite.dashboardTeamLogo_Img.PreserveAspect = true;
        suite.dashboardTeam_Txt = KorvelWidgets.Title(panel, "Team", "", 56f, align: TextAnchor.MiddleCenter);
        // Spans 60 to 680 from the left, so its centre is at 370, the same as that of the logo,
        // which runs from 160 to 580. Moving one sideways means moving the other.
        suite.dashboardTeam_Txt.RectTransform.Anchors(new Vector2(0f, 0f), new Vector2(0f, 0f), 60f, 120f, -680f, -200f);
        var choices = panel.Child("Choices").Anchors(new Vector2(0.4f, 0f), Vector2.One, 40f, 60f, 80f, 60f);
        // The order decides the place on screen, and two entries carry more than that: the first
        // becomes the dashboard's default button, and the one named Delete is looked up by that
        // name below.
        var list = new (string Name, string Label, Action Action)[]
        {
            ("Details", "TEAM DETAILS", suite.Select_EditDetails),
            ("Colors", "TEAM COLORS", suite.Select_EditColors),
            ("Logo", "TEAM LOGO", suite.Select_EditLogo),
            ("Roster", "ROSTER", suite.Select_EditRoster),
            ("Field", "FIELD", suite.Select_EditField),
            ("Play Calling", "PLAY CALLING", suite.Select_EditPlaySelection),
            ("Playbooks", "PLAYBOOKS", suite.Select_EditPlaybook),
            ("Stadium", "HOME STADIUM", suite.Select_HomeStadium),
            ("Uniforms", "UNIFORMS", suite.Select_EditUniforms),
            ("Delete", "DELETE TEAM", suite.Select_DeleteTeam),
        };
        for (int i = 0; i < list.Length; i++)
        {
            var (name, label, action) = list[i];
            // The division is between integers, so two neighbours share a line. Index 3 goes to
            // the right at 40 + 1 * 136 = 176 down, and the ten entries make five lines with 32
            // between the 104 high buttons.
            var button = Choice(choices, name, label, new Vector2(500f, 104f), new Vector2(i % 2 == 0 ? -260f : 260f, -(40f + i / 2 * 136f)), action);
            if (i == 0) suite.editDetails_Btn = button;
            // This button's object and label are both kept, so the manager can hide it or change
            // its wording. The match is on the name, not the label, so renaming the entry would
            // leave both fields unset.
            if (name == "Delete")
            {
                suite.deleteOrRestoreTeamBtn_GO = button.GameObject;
                suite.deleteOrRestoreTeamBtn_Txt = button.GetComponentInChildren<Text>();
            }
        }
    }

    /// <summary>
    /// Fills the root instead of a section, so the dimming covers the header as well. No leads to
    /// the manager's general way back, while Yes alone runs the deletion.
    /// </summary>
    private static void BuildConfirmation(RectTransform root, TeamSuiteManager suite)
    {
        var overlay = root.Child("Confirm Delete");
        overlay.Fill();
        var group = overlay.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        suite.confirmDeleteTeamWindow_CG = group;
        KorvelWidgets.Dim(overlay);
        var card = KorvelWidgets.FramedPanel(overlay, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1000f, 420f));
        KorvelWidgets.Accent(card);
        // In the 420 high card the question keeps 180 free below it. The buttons reach from 50 to
        // 150 above the card's foot, so 30 units remain between them and the text.
        KorvelWidgets.Title(card, "Question", "ARE YOU SURE? THIS CANNOT BE UNDONE.", 48f, align: TextAnchor.MiddleCenter).RectTransform.Fill(40f, 180f, 40f, 60f);
        suite.confirmDeleteYes_Btn = Choice(card, "Yes", "YES", new Vector2(300f, 100f), new Vector2(-180f, 50f), suite.ConfirmDeleteTeam, TextAnchor.LowerCenter);
        Choice(card, "No", "NO", new Vector2(300f, 100f), new Vector2(180f, 50f), suite.ReturnToPreviousMenu, TextAnchor.LowerCenter);
    }

    /// <summary>
    /// An editor's screen on its own canvas, hidden until opened, over the backdrop, with the editor wired to its
    /// panel and to the suite. Its header comes from <see cref="ScreenTitle"/>, after any cover laid first.
    /// </summary>
    private static (RectTransform Overlay, TEditor Editor) EditorScreen<TEditor>(RectTransform root, string name, TeamSuiteManager suite)
        where TEditor : SuiteWindow, new()
    {
        var overlay = root.Child(name);
        overlay.Fill();
        var canvas = overlay.Add<Canvas>();
        var group = Hidden(overlay);
        // The editor is created here, before any control, so the section methods can bind buttons
        // to it. Its group, canvas and manager are set at once and need no further wiring by the
        // caller.
        var editor = overlay.Add<TEditor>();
        editor.mainWindow_CG = group;
        editor.mainWindow_Canvas = canvas;
        editor.teamSuiteManager = suite;
        KorvelWidgets.Backdrop(overlay);
        return (overlay, editor);
    }

    /// <summary>
    /// The height of 130 is repeated as the top inset in CardWindow and is part of the 190 in
    /// EditorPanel. The header is returned for callers that add something to it.
    /// </summary>
    private static RectTransform ScreenTitle(RectTransform overlay, string title)
    {
        var header = KorvelWidgets.ScreenHeader(overlay, 130f);
        KorvelWidgets.Title(header, "Title", title, 72f).RectTransform.Fill(72f, 0f, 72f, 0f);
        return header;
    }

    /// <summary>The fading cover a list screen lays over its backdrop, left to right.</summary>
    private static Image FadeCover(RectTransform overlay)
    {
        // White leaves the sprite's own shades unchanged, and a caller may tint the returned
        // image. It ignores the pointer, so it does not catch clicks across the screen.
        var cover = overlay.Panel("Gradient", Color.White);
        cover.Sprite = KorvelTheme.FadeRight;
        cover.RaycastTarget = false;
        return cover;
    }

    /// <summary>A window of an editor's screen, under its header: hidden until opened, holding one framed card.</summary>
    private static (CanvasGroup Group, RectTransform Card) CardWindow(RectTransform overlay, string name)
    {
        var window = overlay.Child(name).Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        var group = Hidden(window);
        var card = KorvelWidgets.FramedPanel(window, "Card").RectTransform;
        // A fixed size, not a stretched one, because StepRow makes its rows exactly as wide as
        // this card, 1800. A change here has to be made there too.
        card.Place(TextAnchor.UpperLeft, new Vector2(1800f, 820f), new Vector2(60f, -50f));
        KorvelWidgets.Accent(card);
        return (group, card);
    }

    /// <summary>A card's row that steps through <paramref name="what"/> with &lt; and &gt; at its ends and the caption between.</summary>
    private static (RectTransform Row, Text Caption) StepRow(RectTransform card, string name, float top, string what, Action previous, Action next,
        string captionName, float buttonInset, float captionInset, float textSize)
    {
        var row = Box(card, name, 0f, top, 1800f, 80f);
        KorvelWidgets.RoundButton(row, "Previous " + what, "<", TextAnchor.MiddleLeft, new Vector2(buttonInset, 0f), 64f).OnClick.AddListener(previous);
        KorvelWidgets.RoundButton(row, "Next " + what, ">", TextAnchor.MiddleRight, new Vector2(-buttonInset, 0f), 64f).OnClick.AddListener(next);
        var caption = KorvelWidgets.Title(row, captionName, "", textSize, align: TextAnchor.MiddleCenter);
        // The caption inset must exceed the button inset plus the button's 64, or the text area
        // runs under the arrows. PageRow passes 640 and 720: the arrows end at 704, which leaves
        // 16 on either side and 360 for the caption.
        caption.RectTransform.Fill(captionInset, 0f, captionInset, 0f);
        return (row, caption);
    }

    /// <summary>The triggers' glyphs beside a step row's buttons.</summary>
    private static void TriggerHints(RectTransform row, float inset)
    {
        // These are only pictures of the controls, mirrored by the same inset; the trigger input
        // itself is not bound here.
        KorvelWidgets.ButtonHint(row, "triggerLeft", "", 44f).Place(TextAnchor.MiddleLeft, new Vector2(80f, 44f), new Vector2(inset, 0f));
        KorvelWidgets.ButtonHint(row, "triggerRight", "", 44f).Place(TextAnchor.MiddleRight, new Vector2(80f, 44f), new Vector2(-inset, 0f));
    }

    /// <summary>A card's page row: the pages stepped with &lt; and &gt; or both bumpers.</summary>
    private static (RectTransform Row, Text Caption) PageRow(RectTransform card, float top, Action previous, Action next, float hintInset)
    {
        var (row, caption) = StepRow(card, "Pages", top, "Page", previous, next, "Page", 640f, 720f, 40f);
        KorvelWidgets.ButtonHint(row, "bumpBoth", "PAGE", 40f).Place(TextAnchor.MiddleRight, new Vector2(220f, 40f), new Vector2(-hintInset, 0f));
        return (row, caption);
    }

    /// <summary>An editor's screen holding one framed card under its header.</summary>
    private static (TEditor Editor, RectTransform Card) EditorPanel<TEditor>(RectTransform root, string name, string title, TeamSuiteManager suite)
        where TEditor : SuiteWindow, new()
    {
        var (overlay, editor) = EditorScreen<TEditor>(root, name, suite);
        ScreenTitle(overlay, title);
        // The top inset of 190 is the 130 high header plus a margin of 60.
        var card = KorvelWidgets.FramedPanel(overlay, "Card").RectTransform.Anchors(Vector2.Zero, Vector2.One, 120f, 80f, 120f, 190f);
        return (editor, card);
    }

    /// <summary>
    /// Builds one labelled field, with the button on the right 58 percent of the card and the
    /// caption left of it. The button starts without text; its label is returned as Value for the
    /// editor to fill.
    /// </summary>
    private static (Button Button, ButtonAnimator_Base Animator, Text Value) Row(RectTransform card, string name, string caption, float top, Action action)
    {
        var button = KorvelWidgets.MenuButton(card, name, "", 40f);
        button.RectTransform.Anchors(new Vector2(0.42f, 1f), new Vector2(1f, 1f), 0f, -(top + 110f), 60f, top);
        button.OnClick.AddListener(action);
        // Right-aligned against its row, so a long caption (ABBREVIATION) ends at the row and keeps off the logo.
        KorvelWidgets.Caption(card, name + " Caption", caption, 32f, TextAnchor.MiddleRight).RectTransform.Anchors(new Vector2(0.42f, 1f), new Vector2(0.42f, 1f), -320f, -(top + 110f), 20f, top);
        // Relies on MenuButton creating a Text below the button and an animator on it. The null
        // checks are suppressed, so a change to that widget would show up later as a null field in
        // the editor.
        var value = button.GetComponentInChildren<Text>()!;
        return (button, button.GetComponent<ButtonAnimator_Base>()!, value);
    }

    private static TeamDetailsEditor BuildDetails(RectTransform root, TeamSuiteManager suite)
    {
        var (editor, card) = EditorPanel<TeamDetailsEditor>(root, "Team Details", "TEAM DETAILS", suite);
        editor.teamLogo_Img = card.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(380f, 380f), new Vector2(60f, 0f)).AddImage(Color.White);
        editor.teamLogo_Img.PreserveAspect = true;
        // Tops are 140 apart and rows 110 high, so 30 units lie between them; a fourth row would
        // start at 480.
        var city = Row(card, "City", "CITY", 60f, editor.SelectEdit_City);
        var name = Row(card, "Name", "NAME", 200f, editor.SelectEdit_Name);
        var abbreviation = Row(card, "Abbreviation", "ABBREVIATION", 340f, editor.SelectEdit_Abbreviation);
        (editor.teamCity_Ani, editor.teamCity_Txt) = (city.Animator, city.Value);
        (editor.teamName_Ani, editor.teamName_Txt) = (name.Animator, name.Value);
        (editor.teamAbbreviation_Ani, editor.teamAbbreviation_Txt) = (abbreviation.Animator, abbreviation.Value);
        var accept = Choice(card, "Accept", "ACCEPT", new Vector2(420f, 110f), new Vector2(-60f, 50f), editor.ReturnToPreviousMenu, TextAnchor.LowerRight);
        editor.accept_Ani = accept.GetComponent<ButtonAnimator_Base>();
        // Accept belongs in this list as much as the three fields, since the editor moves its
        // highlight across all four.
        SteeredByTheEditor(city.Button, name.Button, abbreviation.Button, accept);
        return editor;
    }

    // These editors move their own highlight from the stick (and hold it while a loading card is up); the event
    // system's navigation would move the selection, and with it the highlight, a second way.
    private static void SteeredByTheEditor(params Selectable[] items)
    {
        // Turning navigation off stops only directional movement; the items can still be clicked.
        foreach (var item in items) item.Navigation = Navigation.None;
    }

    /// <summary>
    /// The left half shows the picture and the right half the name, arrows, information and Accept.
    /// Stepping and returning go through the selector's methods, and the texts stay empty until it
    /// fills them.
    /// </summary>
    private static HomeStadiumSelector BuildStadium(RectTransform root, TeamSuiteManager suite)
    {
        var (selector, card) = EditorPanel<HomeStadiumSelector>(root, "Home Stadium", "HOME STADIUM", suite);
        selector.stadiumPreview_Img = card.Child("Preview").Anchors(new Vector2(0f, 0f), new Vector2(0.5f, 1f), 60f, 60f, 30f, 60f).AddImage(new Color(1f, 1f, 1f, 0.06f), 10f);
        selector.stadiumPreview_Img.PreserveAspect = true;
        // This button displays the current stadium and carries the highlight; no click listener is
        // attached here, as the pointer steps with the two arrows instead.
        var stadium = KorvelWidgets.MenuButton(card, "Stadium", "", 44f);
        // The side insets of 130 make room for the arrows, which are 72 wide and sit between the
        // button and the edges of the card's right half.
        stadium.RectTransform.Anchors(new Vector2(0.5f, 1f), Vector2.One, 130f, -170f, 130f, 60f);
        selector.stadiumValue_Txt = stadium.GetComponentInChildren<Text>();
        selector.stadiumSelector_Ani = stadium.GetComponent<ButtonAnimator_Base>();
        var previous = KorvelWidgets.RoundButton(card, "Previous Stadium", "<", TextAnchor.UpperCenter, new Vector2(50f, -80f), 72f);
        previous.OnClick.AddListener(selector.SelectPrevStadium);
        var next = KorvelWidgets.RoundButton(card, "Next Stadium", ">", TextAnchor.UpperRight, new Vector2(-40f, -80f), 72f);
        next.OnClick.AddListener(selector.SelectNextStadium);
        selector.stadiumInformation_Txt = KorvelWidgets.Body(card, "Information", "", 40f, align: TextAnchor.UpperLeft);
        // Starts 50 below the stadium button, which ends at 170, and stops 200 above the card's
        // foot, 40 clear of Accept, whose top is at 50 + 110 = 160.
        selector.stadiumInformation_Txt.RectTransform.Anchors(new Vector2(0.5f, 0f), Vector2.One, 130f, 200f, 60f, 220f);
        var accept = Choice(card, "Accept", "ACCEPT", new Vector2(420f, 110f), new Vector2(-60f, 50f), selector.ReturnToPreviousMenu, TextAnchor.LowerRight);
        selector.accept_Ani = accept.GetComponent<ButtonAnimator_Base>();
        // The arrows are not in this list, so their navigation setting is left as RoundButton made
        // it.
        SteeredByTheEditor(stadium, accept);
        return selector;
    }
}
