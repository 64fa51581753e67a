/*
 * Builds the roster screen and holds the layout helpers it shares with the other team suite
 * screens. BuildRoster sets up a masked view over a strip with two side-by-side sections, then has
 * BuildRosterList fill the first with the team card, position table and actions, and
 * BuildPlayerSection fill the second with the panels for personal details and ratings. Both
 * sections start from PlayerCard. Widgets are stored in the PlayerEditor's fields and arrays by
 * index, and clicks go back to it or to the roster line. The two confirmation windows start
 * hidden.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    /// <summary>One pickable tile of a page of tiles (teams, schemes, logos): a faint plate, the item and its button with a focus plate.</summary>
    private static (T Item, Button Button) Tile<T>(RectTransform slot) where T : Behaviour, new()
    {
        // Keeps its raycast setting, unlike the decorative images, because the button on this same
        // slot needs a surface to be clicked on.
        slot.AddImage(new Color(1f, 1f, 1f, 0.06f), 10f);
        // The item comes back unwired: the caller fills its fields and attaches its select method
        // to the button.
        var item = slot.Add<T>();
        var button = slot.Add<Button>();
        KorvelWidgets.FocusPlate(slot, button, 10f);
        return (item, button);
    }

    /// <summary>A rating bar of a list row: a faint track holding the filled bar.</summary>
    private static Image RatingBar(RectTransform row, float left, float top, float width, Color color)
    {
        var track = Box(row, "Track", left, top, width, 20f);
        track.AddImage(new Color(1f, 1f, 1f, 0.12f), 10f).RaycastTarget = false;
        var bar = track.Child("Bar").Fill().AddImage(color, 10f);
        // As a filled image the bar keeps the full size of its track, and its fill amount decides
        // how much is drawn. A rating is therefore shown by changing that amount and not the
        // width.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>
    /// Takes y as a distance down from the parent's top edge and negates it, because anchored
    /// positions grow upward: x = 60, y = 150 becomes (60, -150). Callers pass positive offsets.
    /// </summary>
    internal static RectTransform Box(RectTransform parent, string name, float x, float y, float width, float height) =>
        parent.Child(name).Place(TextAnchor.UpperLeft, new Vector2(width, height), new Vector2(x, -y));

    /// <summary>
    /// Makes the group invisible and also stops it from blocking the pointer or taking input; alpha
    /// alone would leave an unseen panel over the controls beneath. Showing it means restoring all
    /// three settings.
    /// </summary>
    private static CanvasGroup Hidden(RectTransform rt)
    {
        var group = rt.Add<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        return group;
    }

    /// <summary>
    /// Starts hidden and returns the group, with which the caller can show it, and the Yes button.
    /// Neither button closes the window here, so both callbacks have to take care of that
    /// themselves.
    /// </summary>
    internal static (CanvasGroup Group, Button Yes) Confirmation(RectTransform root, string name, string question, Action yes, Action no)
    {
        var overlay = root.Child(name);
        overlay.Fill();
        var group = Hidden(overlay);
        KorvelWidgets.Dim(overlay);
        var card = KorvelWidgets.FramedPanel(overlay, "Card").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1100f, 420f));
        KorvelWidgets.Accent(card);
        KorvelWidgets.Title(card, "Question", question, 44f, align: TextAnchor.MiddleCenter).RectTransform.Fill(40f, 180f, 40f, 60f);
        // Offsets of -180 and 180 put the two 300-wide buttons on either side of the center with a
        // gap of 60.
        var button = Choice(card, "Yes", "YES", new Vector2(300f, 100f), new Vector2(-180f, 50f), yes, TextAnchor.LowerCenter);
        Choice(card, "No", "NO", new Vector2(300f, 100f), new Vector2(180f, 50f), no, TextAnchor.LowerCenter);
        return (group, button);
    }

    /// <summary>
    /// A square picture area; a sprite of another shape is fitted inside without being stretched.
    /// </summary>
    private static Image Picture(RectTransform parent, string name, float x, float y, float size)
    {
        var image = Box(parent, name, x, y, size, size).AddImage(Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static PlayerEditor BuildRoster(RectTransform root, TeamSuiteManager suite)
    {
        var (overlay, editor) = EditorScreen<PlayerEditor>(root, "Roster", suite);
        editor.gradientCover_Img = FadeCover(overlay);
        var header = ScreenTitle(overlay, "ROSTER");
        editor.activeTeam_Txt = KorvelWidgets.Title(header, "Team", "", 44f, align: TextAnchor.MiddleRight);
        editor.activeTeam_Txt.RectTransform.Fill(600f, 0f, 72f, 0f);

        // Leaves 130 free at the top for the title, so the sliding sections never cover it.
        var view = overlay.Child("Sections").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        // The mask takes its shape from this image, so the image must exist even though
        // ShowMaskGraphic keeps it from being drawn.
        view.AddImage(Color.White).RaycastTarget = false;
        view.Add<Mask>().ShowMaskGraphic = false;
        // The player section starts at x = 1920, just past the strip's right edge, and the mask
        // cuts it off. Moving the strip left by one sectionWidth, to x = -1920, brings it into
        // view.
        var strip = view.Child("Strip").Place(TextAnchor.UpperLeft, new Vector2(1920f, 950f));
        editor.sectionContainer_Trans = strip;
        editor.sectionWidth = 1920f;
        var list = Box(strip, "List Section", 0f, 0f, 1920f, 950f);
        var player = Box(strip, "Player Section", 1920f, 0f, 1920f, 950f);
        // Order follows the position on the strip: index 0 lies at x = 0 and index 1 at one
        // section width.
        editor.slidingMenus_Trans = [list, player];
        BuildRosterList(list, editor);
        BuildPlayerSection(player, editor);

        (editor.createRandomTeam_CG, editor.createRandomTeamYes_Btn) = Confirmation(overlay, "Confirm Random", "REPLACE THE WHOLE ROSTER WITH NEW RANDOM PLAYERS?", editor.CreateRandomTeam, editor.HideCreateRandomTeamWindow);
        (editor.restoreTeamToDefault_CG, editor.restoreTeamToDefaultYes_Btn) = Confirmation(overlay, "Confirm Restore", "RESTORE THE TEAM'S ORIGINAL ROSTER?", editor.RestoreTeamToDefault, editor.HideRestoreTeamToDefaultWindow);
        return editor;
    }

    /// <summary>
    /// Returns its widgets through out parameters instead of setting editor fields, because the two
    /// sections store them in different fields. Portrait, name and description end at 640, leaving
    /// the bottom of the 840-high card for the caller's grades.
    /// </summary>
    private static RectTransform PlayerCard(RectTransform section, out Image logo, out Image portrait, out Text name, out Text description)
    {
        var card = KorvelWidgets.FramedPanel(section, "Card").RectTransform;
        card.Place(TextAnchor.UpperLeft, new Vector2(560f, 840f), new Vector2(60f, -40f));
        KorvelWidgets.Accent(card);
        logo = Picture(card, "Logo", 30f, 30f, 150f);
        portrait = KorvelWidgets.PortraitFrame(card, 300f, TextAnchor.UpperCenter, new Vector2(0f, -200f));
        name = KorvelWidgets.Title(card, "Name", "", 44f, align: TextAnchor.MiddleCenter);
        name.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(520f, 60f), new Vector2(0f, -530f));
        description = KorvelWidgets.Body(card, "Description", "", 24f, KorvelTheme.TextDim, TextAnchor.MiddleCenter);
        description.RectTransform.Place(TextAnchor.UpperCenter, new Vector2(540f, 40f), new Vector2(0f, -600f));
        return card;
    }

    private static void BuildRosterList(RectTransform section, PlayerEditor editor)
    {
        var card = PlayerCard(section, out var logo, out var portrait, out var name, out var description);
        (editor.teamLogo_Img, editor.playerPortrait_Img, editor.playerName_Txt, editor.playerDescription_Txt) = (logo, portrait, name, description);
        // This order fixes the meaning of the values array, which is unpacked by index into the
        // OFF, DEF and SPC fields after the loop.
        string[] grades = ["OFF", "DEF", "SPC"];
        var values = new Text[3];
        for (int i = 0; i < 3; i++)
        {
            // Boxes start at 50, 210 and 370; the last ends at 510, so the 560-wide card keeps a
            // margin of 50 on both sides.
            var box = Box(card, grades[i], 50f + i * 160f, 670f, 140f, 120f);
            box.AddImage(new Color(1f, 1f, 1f, 0.06f), 8f);
            KorvelWidgets.Caption(box, "Caption", grades[i], 26f, TextAnchor.UpperCenter).RectTransform.Fill(0f, 0f, 0f, 8f);
            values[i] = KorvelWidgets.Title(box, "Grade", "", 52f, align: TextAnchor.LowerCenter);
            values[i].RectTransform.Fill(0f, 8f, 0f, 0f);
        }
        (editor.teamOFF_Txt, editor.teamDEF_Txt, editor.TeamSPC_Txt) = (values[0], values[1], values[2]);

        var table = KorvelWidgets.FramedPanel(section, "Table").RectTransform;
        table.Place(TextAnchor.UpperLeft, new Vector2(1180f, 840f), new Vector2(660f, -40f));
        KorvelWidgets.RoundButton(table, "Previous Position", "<", TextAnchor.UpperLeft, new Vector2(24f, -16f), 64f).OnClick.AddListener(editor.ShowPrevPosition);
        KorvelWidgets.RoundButton(table, "Next Position", ">", TextAnchor.UpperLeft, new Vector2(300f, -16f), 64f).OnClick.AddListener(editor.ShowNextPosition);
        editor.activePosition_Txt = KorvelWidgets.Title(table, "Position", "QB", 48f, align: TextAnchor.MiddleCenter);
        // Fits between the arrows: the left one spans 24 to 88, this text 92 to 292, and the right
        // one starts at 300.
        editor.activePosition_Txt.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(200f, 64f), new Vector2(92f, -16f));
        KorvelWidgets.ButtonHint(table, "bumpBoth", "POSITION", 40f).Place(TextAnchor.UpperLeft, new Vector2(260f, 40f), new Vector2(390f, -28f));

        // Shared by the headers and the grades of the lines, so the two always have the same
        // number of columns.
        const int columns = 7;
        var headers = new Text[columns];
        var head = Box(table, "Headers", 20f, 100f, 800f, 44f);
        for (int c = 0; c < columns; c++)
        {
            headers[c] = KorvelWidgets.Caption(head, "Header " + c, "", 24f, TextAnchor.MiddleCenter);
            // Uses the same 340 + c * 64 as the grades in the lines, and both containers start at
            // x = 20, so headers stay above their columns. The last column ends at 340 + 7 * 64 =
            // 788.
            headers[c].RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(64f, 44f), new Vector2(340f + c * 64f, 0f));
        }
        editor.categoryHeaders = headers;
        var body = Box(table, "Body", 20f, 150f, 820f, 670f);
        // The content height is one 83-high row per roster slot. The same 83 sets the row's height
        // and its offset in the loop, so these must change together.
        var (_, content) = KorvelWidgets.ScrollList(body, PlayerEditor.RosterSlots * 83f, 83f);
        editor.playerListScrollContents = content;
        // A line is built for every roster slot up front, whatever the number of players to show.
        var lines = new PlayerEditorLine[PlayerEditor.RosterSlots];
        for (int i = 0; i < lines.Length; i++)
        {
            var row = Box(content, "Line " + i, 0f, i * 83f, 820f, 83f);
            var line = row.Add<PlayerEditorLine>();
            // Lets the whole line be faded or made unresponsive as one.
            line.mainWindow_CG = row.Add<CanvasGroup>();
            line.darkCover_GO = row.Panel("Dark", KorvelTheme.RowStripe).GameObject;
            var button = KorvelWidgets.RowButton(row, out var plate);
            // The line handles its own click, so no index has to be captured here.
            button.OnClick.AddListener(line.Choose);
            line.selector_Btn = button;
            line.playerName_Txt = KorvelWidgets.Body(row, "Name", "", 30f);
            line.playerName_Txt.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(320f, 83f), new Vector2(16f, 0f));
            line.attributeList_Txt = new Text[columns];
            for (int c = 0; c < columns; c++)
            {
                // Column 0 is the overall grade and gets green; passing null leaves the others
                // with the default text color.
                line.attributeList_Txt[c] = KorvelWidgets.Body(row, "Grade " + c, "", 30f, c == 0 ? green : null, TextAnchor.MiddleCenter);
                line.attributeList_Txt[c].RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(64f, 83f), new Vector2(340f + c * 64f, 0f));
            }
            // The line with the selection fills white with dark texts, so the keys show which player they are on;
            // the overall grade keeps its green.
            var animator = row.Add<Korvel.UI.Highlight.ButtonAnimator_Style3>();
            animator.background = plate;
            animator.textFields = [line.playerName_Txt, .. line.attributeList_Txt.Skip(1)];
            lines[i] = line;
        }
        editor.playerLines = lines;

        var actions = new (string Name, string Label, Action Action)[]
        {
            ("Personal", "PERSONAL INFO", editor.ShowEditPersonalInformationSection),
            ("Ratings", "RATINGS", editor.ShowEditAttributesSection),
            ("Random", "RANDOM ROSTER", editor.ShowCreateRandomTeamWindow),
            ("Restore", "RESTORE ROSTER", editor.ShowRestoreTeamToDefaultWindow),
        };
        for (int i = 0; i < actions.Length; i++)
        {
            var button = KorvelWidgets.MenuButton(table, actions[i].Name, actions[i].Label, 34f);
            // Anchored to the right edge, the 300-wide buttons begin at 1180 - 20 - 300 = 860,
            // just right of the list, which ends at 840. Their tops fall at 150, 270, 390 and 510.
            button.RectTransform.Place(TextAnchor.UpperRight, new Vector2(300f, 96f), new Vector2(-20f, -(150f + i * 120f)));
            button.OnClick.AddListener(actions[i].Action);
            if (i == 0) editor.editPersonalInfo_Btn = button;
        }
    }

    /// <summary>
    /// Personal details and ratings share one rectangle and both start hidden, so the editor has to
    /// reveal the one it wants. Their rows follow the order of PersonalCaptions and Ratings, and
    /// that index is what the handlers pass back.
    /// </summary>
    private static void BuildPlayerSection(RectTransform section, PlayerEditor editor)
    {
        var card = PlayerCard(section, out var logo, out var portrait, out var name, out var description);
        (editor.editingTeamLogo_Img, editor.editingPlayerPortrait_Img, editor.editingPlayerName_Txt, editor.editingPlayerDescription_Txt) = (logo, portrait, name, description);
        KorvelWidgets.Caption(Box(card, "OVR Caption", 200f, 680f, 160f, 40f), "Caption", "OVERALL", 26f, TextAnchor.MiddleCenter).RectTransform.Fill();
        editor.playerOVR_Txt = KorvelWidgets.Title(Box(card, "OVR", 200f, 720f, 160f, 80f), "Grade", "", 64f, green, TextAnchor.MiddleCenter);
        editor.playerOVR_Txt.RectTransform.Fill();

        var personal = KorvelWidgets.FramedPanel(section, "Personal").RectTransform;
        personal.Place(TextAnchor.UpperLeft, new Vector2(1180f, 840f), new Vector2(660f, -40f));
        editor.editPersonalInformation_CG = Hidden(personal);
        var buttons = new Button?[PlayerEditor.PersonalCaptions.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            // A copy for this pass, since the handlers run after the loop, when i itself has moved
            // past the last row.
            int item = i;
            // Rows are 64 high and 72 apart. The 840-high panel has room for eleven: the last
            // would start at 24 + 10 * 72 = 744 and end at 808.
            var row = Box(personal, PlayerEditor.PersonalCaptions[i], 30f, 24f + i * 72f, 1120f, 64f);
            var button = KorvelWidgets.RowButton(row, out _);
            button.OnClick.AddListener(() => editor.ChoosePersonalItem(item));
            buttons[i] = button;
            KorvelWidgets.Caption(row, "Caption", PlayerEditor.PersonalCaptions[i], 30f).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(360f, 64f), new Vector2(20f, 0f));
            var value = KorvelWidgets.Body(row, "Value", "", 32f, align: TextAnchor.MiddleCenter);
            value.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(480f, 64f), new Vector2(480f, 0f));
            editor.personalValue_Txts[i] = value;
            // Rows 0, 1, 2 and 8 get no arrows and respond just to a click on the row. Their
            // button and value text are already stored by now, so skipping the rest loses nothing;
            // a reordering of PersonalCaptions must update these numbers.
            if (i is 0 or 1 or 2 or 8) continue;
            // Selects first, because the change applies to the selected item. False belongs to the
            // left arrow and true to the right one.
            KorvelWidgets.RoundButton(row, "Less", "<", TextAnchor.MiddleLeft, new Vector2(400f, 0f), 52f).OnClick.AddListener(() => { editor.SelectPersonalInfoItem(item); editor.ChangeSelectedPersonalItem(false); });
            KorvelWidgets.RoundButton(row, "More", ">", TextAnchor.MiddleLeft, new Vector2(980f, 0f), 52f).OnClick.AddListener(() => { editor.SelectPersonalInfoItem(item); editor.ChangeSelectedPersonalItem(true); });
        }
        editor.personalInformation_Btns = buttons;

        var ratings = KorvelWidgets.FramedPanel(section, "Ratings").RectTransform;
        ratings.Place(TextAnchor.UpperLeft, new Vector2(1180f, 840f), new Vector2(660f, -40f));
        editor.editAttributes_CG = Hidden(ratings);
        var body = ratings.Child("Body").Fill(30f, 20f, 30f, 20f);
        // The step of 60 is used for the content height and for the row offsets; rows are 56 high,
        // which leaves gaps of 4.
        var (_, content) = KorvelWidgets.ScrollList(body, PlayerEditor.Ratings.Length * 60f, 60f);
        editor.attributeListScrollContents = content;
        var ratingButtons = new Button?[PlayerEditor.Ratings.Length];
        for (int i = 0; i < ratingButtons.Length; i++)
        {
            int item = i;
            var row = Box(content, PlayerEditor.Ratings[i].Name, 0f, i * 60f, 1120f, 56f);
            var button = KorvelWidgets.RowButton(row, out _);
            button.OnClick.AddListener(() => editor.SelectAttributeItem(item));
            ratingButtons[i] = button;
            KorvelWidgets.Caption(row, "Caption", PlayerEditor.Ratings[i].Name, 28f).RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(360f, 56f), new Vector2(20f, 0f));
            // Bar, text and button of a rating share one index, so the editor's image and text
            // arrays must be at least as long as Ratings.
            editor.attribute_Imgs[i] = RatingBar(row, 400f, 18f, 480f, green);
            var value = KorvelWidgets.Body(row, "Value", "", 30f, align: TextAnchor.MiddleCenter);
            // The row reads left to right without overlap: bar 400 to 880, value 900 to 980, minus
            // from 990 and plus from 1050.
            value.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(80f, 56f), new Vector2(900f, 0f));
            editor.attribute_Txts[i] = value;
            // As with the personal items, the row is selected before the change so that the right
            // rating is altered; the decrease amount is passed as a negative number.
            KorvelWidgets.RoundButton(row, "Less", "-", TextAnchor.MiddleLeft, new Vector2(990f, 0f), 48f).OnClick.AddListener(() => { editor.SelectAttributeItem(item); editor.DecreaseSelectedAttribute(-1); });
            KorvelWidgets.RoundButton(row, "More", "+", TextAnchor.MiddleLeft, new Vector2(1050f, 0f), 48f).OnClick.AddListener(() => { editor.SelectAttributeItem(item); editor.IncreaseSelectedAttribute(1); });
        }
        editor.attribute_Btns = ratingButtons;
    }
}
