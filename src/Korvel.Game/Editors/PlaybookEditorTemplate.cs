/*
 * Builds the widget tree of the playbook editor in code and wires it to a PlaybookEditor window.
 * Build makes the screen first, because the builders after it parent their widgets under its root,
 * store them in the window's fields and attach the window's methods as click listeners. Control
 * then runs from a button to the window, which reaches the widgets through those fields. No
 * playbook data is read here, so most value texts start empty. Positions are fixed numbers, so
 * resizing one row means checking its neighbours.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Editors;

/// <summary>The playbook editor's layout: the first menu, the create panel, the list with its action pop-up, the edit view and the confirmation.</summary>
public static class PlaybookEditorTemplate
{
    /// <summary>Entry widgets in two columns of four; a page's seven playbooks fill all but the last.</summary>
    public const int EntryWidgets = 8;
    public const int EntriesPerColumn = EntryWidgets / 2;

    /// <summary>
    /// Returns the root object of the finished screen; the window's fields are filled by then, so
    /// the editor has its widgets without searching the tree by name.
    /// </summary>
    public static GameObject Build(RectTransform parent)
    {
        var (root, window) = EditorLayout.Screen<PlaybookEditor>(parent, "Playbook Editor", "PLAYBOOK EDITOR");

        BuildMenu(root, window);
        BuildCreate(root, window);
        BuildList(root, window);
        BuildEdit(root, window);
        BuildAction(root, window);
        EditorLayout.Confirm(root, window);

        // Each screen shows only the hints it answers: paging on the list, the formation keys in the edit view.
        var hints = EditorLayout.Hints(root);
        // The page hint and the formation hint below both use "bumpBoth" under different labels,
        // so the two sets are kept in separate arrays and can be switched independently.
        window.listHints_GO = [KorvelWidgets.ButtonHint(hints, "bumpBoth", "PAGE").GameObject];
        window.editHints_GO =
        [
            KorvelWidgets.ButtonHint(hints, "bumpBoth", "FORMATION").GameObject,
            KorvelWidgets.ButtonHint(hints, "triggerBoth", "SUB FORMATION").GameObject,
            KorvelWidgets.ButtonHint(hints, "action3", "ALL IN").GameObject,
            KorvelWidgets.ButtonHint(hints, "action4", "ALL OUT").GameObject,
        ];
        return root.GameObject;
    }

    /// <summary>
    /// The two choices bind straight to window methods, and only the first-menu button that
    /// EditorLayout.Choice returns is kept, under the name of the create choice.
    /// </summary>
    private static void BuildMenu(RectTransform root, PlaybookEditor window)
    {
        var view = EditorLayout.View(root, "Menu", out var group);
        window.menu_CG = group;
        window.createNewPlaybook_Btn = EditorLayout.Choice(view, "PLAYBOOKS",
            ("CREATE NEW PLAYBOOK", window.SelectCreateNewPlaybook), ("VIEW AND EDIT PLAYBOOKS", window.SelectEditPlaybook));
    }

    /// <summary>
    /// Lays out three rows measured down from the panel's top edge: side at 120 to 230, name at 250
    /// to 350, accept at 380 to 480. The message is anchored to the bottom instead, 30 to 100 above
    /// it, which in a 620 high panel is 520 to 590 from the top and so clear of the accept row.
    /// </summary>
    private static void BuildCreate(RectTransform root, PlaybookEditor window)
    {
        var view = EditorLayout.View(root, "Create", out var group);
        window.create_CG = group;
        var panel = KorvelWidgets.FramedPanel(view, "Panel").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1000f, 620f));
        // The anchors go on the heading's parent rect, not on the text itself, so that whatever
        // the heading widget wraps around its text moves with it.
        KorvelWidgets.Heading(panel, "Heading", "NEW PLAYBOOK").RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 40f, -90f, 40f, 20f);
        // The button's own label is left empty because the caption and the value below are laid
        // over it as separate texts, and the value has to change with the side.
        var type = KorvelWidgets.MenuButton(panel, "Type", "");
        type.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 60f, -230f, 60f, 120f);
        type.OnClick.AddListener(window.ChangePlaybookType);
        window.createType_Btn = type;
        KorvelWidgets.Caption(type.RectTransform, "Caption", "SIDE", 26f, TextAnchor.UpperLeft).RectTransform.Fill(24f, 0f, 24f, 10f);
        window.playbookType_Txt = KorvelWidgets.Title(type.RectTransform, "Value", "OFFENSE", 48f, align: TextAnchor.MiddleCenter);
        window.playbookType_Txt.RectTransform.Fill();
        var name = panel.Child("Name").Anchors(new Vector2(0f, 1f), Vector2.One, 60f, -350f, 60f, 250f);
        name.AddImage(new Color(1f, 1f, 1f, 0.08f), 6f);
        // The name box opens the on-screen keyboard.
        var nameButton = name.Add<Button>();
        KorvelWidgets.FocusPlate(name, nameButton);
        nameButton.OnClick.AddListener(window.OpenOnScreenKeyboard);
        window.createName_Btn = nameButton;
        KorvelWidgets.Caption(name, "Caption", "NAME", 26f, TextAnchor.UpperLeft).RectTransform.Fill(24f, 0f, 24f, 10f);
        window.playbookName_Txt = KorvelWidgets.Title(name, "Value", "", 48f, align: TextAnchor.MiddleCenter);
        window.playbookName_Txt.RectTransform.Fill();
        var accept = KorvelWidgets.MenuButton(panel, "Accept", "CREATE PLAYBOOK", 44f, "action1");
        accept.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 60f, -480f, 60f, 380f);
        accept.OnClick.AddListener(window.CreateNewPlaybook);
        window.createAccept_Btn = accept;
        // The editor moves the stick and the arrows over the three rows itself, with its move lock.
        foreach (var row in (Selectable[])[type, nameButton, accept]) row.Navigation = new Navigation(NavigationMode.Explicit);
        window.createMessage_Txt = KorvelWidgets.Body(panel, "Message", "", 30f, red, TextAnchor.MiddleCenter);
        window.createMessage_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 40f, 30f, 40f, -100f);
    }

    /// <summary>
    /// Builds a fixed set of entry slots once; paging refills these slots instead of creating new
    /// ones. Slots run down the first column and then down the second.
    /// </summary>
    private static void BuildList(RectTransform root, PlaybookEditor window)
    {
        var view = EditorLayout.View(root, "List", out var group);
        window.list_CG = group;
        var panel = KorvelWidgets.FramedPanel(view, "Panel").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(1400f, 820f));
        var entries = new PlaybookListEntry[EntryWidgets];
        // The 90 is three gaps of 30: left edge, between the columns and right edge, which leaves
        // (1400 - 90) / 2 = 655 per column. Four rows of 166 start at 30 and the last ends at 30 +
        // 3 * 166 + 154 = 682, above the pager, whose top lies 80 from the bottom of the 820 high
        // panel.
        const float columnWidth = (1400f - 90f) / 2f, rowHeight = 166f;
        for (int i = 0; i < EntryWidgets; i++)
        {
            // Slot 5 gives column 5 / 4 = 1 and row 5 % 4 = 1, so it sits at x 30 + 685 = 715 and
            // y -(30 + 166) = -196. The copy in index is needed by the click listener: a lambda
            // shares the loop variable i, which is 8 for every slot once the loop has ended.
            int index = i, column = i / EntriesPerColumn, row = i % EntriesPerColumn;
            var rt = panel.Child("Entry " + i).Place(TextAnchor.UpperLeft, new Vector2(columnWidth, rowHeight - 12f),
                new Vector2(30f + column * (columnWidth + 30f), -(30f + row * rowHeight)));
            var plate = rt.AddImage(new Color(1f, 1f, 1f, 0.25f), 6f);
            var button = rt.Add<Button>();
            // The button's own transition is off because the animator below colours the same
            // plate, and two writers would compete for it.
            button.Transition = SelectionTransition.None;
            button.TargetGraphic = plate;
            // The arrows and the stick move by the editor's own two-column rule.
            button.Navigation = new Navigation(NavigationMode.Explicit);
            var underline = rt.Panel("Underline", green);
            underline.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -6f);
            // The strip starts fully transparent so that it stays unseen until the animator brings
            // it up, and it ignores the pointer so that clicks reach the entry's button.
            underline.Color = green.WithAlpha(0f);
            underline.RaycastTarget = false;
            var entry = rt.Add<PlaybookListEntry>();
            entry.mainWindow_GO = rt.GameObject;
            entry.button = button;
            entry.indexInDisplayList = i;
            entry.playbookName_Txt = KorvelWidgets.Title(rt, "Name", "", 44f, align: TextAnchor.MiddleLeft);
            entry.playbookName_Txt.RectTransform.Fill(24f, 60f, 24f, 8f);
            entry.source_Txt = KorvelWidgets.Caption(rt, "Source", "", 26f, TextAnchor.MiddleLeft);
            entry.source_Txt.RectTransform.Fill(24f, 14f, 24f, 96f);
            // Source, side and play count share the strip under the name across the same width;
            // only their left, centre and right alignment keeps them apart, so a long text in one
            // can run into the next.
            entry.side_Txt = KorvelWidgets.Caption(rt, "Side", "", 26f, TextAnchor.MiddleCenter);
            entry.side_Txt.RectTransform.Fill(24f, 14f, 24f, 96f);
            entry.numberOfPlays_Txt = KorvelWidgets.Title(rt, "Plays", "", 32f, align: TextAnchor.MiddleRight);
            entry.numberOfPlays_Txt.RectTransform.Fill(24f, 10f, 24f, 92f);
            // Selected, the entry fills white and its texts turn dark, as every list of the menus reads.
            var animator = rt.Add<Korvel.UI.Highlight.ButtonAnimator_Style4>();
            animator.background = plate;
            animator.bottomLine = underline;
            // A new text on the entry belongs in this array too: both the white start colour below
            // and the animator's recolouring work from it.
            animator.textFields = [entry.playbookName_Txt, entry.source_Txt, entry.side_Txt, entry.numberOfPlays_Txt];
            // At rest every text is white, as the animator brings them back after a highlight.
            foreach (var text in animator.textFields) text.Color = Color.White;
            // Passes the slot on the page, not a position in the master list. With seven playbooks
            // a page, slot 1 on page 2 is master entry 7 + 1 = 8.
            button.OnClick.AddListener(() => window.ShowActionWindow(index));
            entries[i] = entry;
        }
        window.entries = entries;
        var pager = panel.Child("Pager").Anchors(Vector2.Zero, new Vector2(1f, 0f), 30f, 20f, 30f, -80f);
        window.page_Txt = KorvelWidgets.Title(pager, "Page", "", 36f, align: TextAnchor.MiddleCenter);
        window.page_Txt.RectTransform.Fill();
        // Offsets of 440 from either end of the 1340 wide pager bring both buttons in beside the
        // centred page text.
        KorvelWidgets.RoundButton(pager, "Previous Page", "<", TextAnchor.MiddleLeft, new Vector2(440f, 0f), 60f).OnClick.AddListener(window.SelectPreviousPage);
        KorvelWidgets.RoundButton(pager, "Next Page", ">", TextAnchor.MiddleRight, new Vector2(-440f, 0f), 60f).OnClick.AddListener(window.SelectNextPage);
        // Parented to the view rather than the panel, so the message lies along the bottom of the
        // view, outside the framed list.
        window.listMessage_Txt = KorvelWidgets.Body(view, "Message", "", 30f, green, TextAnchor.MiddleCenter);
        window.listMessage_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 40f, 0f, 40f, -40f);
    }

    private static void BuildAction(RectTransform root, PlaybookEditor window)
    {
        var panel = EditorLayout.Actions(root, window, 760f, 100f, 16f,
            ("EDIT", window.SelectPlaybookAction_Edit), ("COPY", window.SelectPlaybookAction_Copy),
            ("RENAME", window.SelectPlaybookAction_ChangeName), ("DELETE", window.SelectPlaybookAction_Delete),
            ("EXPORT", window.SelectPlaybookAction_Export));
        window.actionMessage_Txt = KorvelWidgets.Body(panel, "Message", "", 28f, red, TextAnchor.MiddleCenter);
        // Wrapping lets a long message break into lines within its box, which is 94 high at the
        // bottom of the pop-up.
        window.actionMessage_Txt.Wrap = true;
        window.actionMessage_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 30f, 16f, 30f, -110f);
    }

    /// <summary>
    /// Splits the view into an info column, from 48 to 640 across, and a plays panel that starts at
    /// 680 and takes the remaining width. The rows of the info column are placed by distance from
    /// its top, while the message is anchored to its bottom.
    /// </summary>
    private static void BuildEdit(RectTransform root, PlaybookEditor window)
    {
        var view = EditorLayout.View(root, "Edit", out var group);
        window.edit_CG = group;
        var info = KorvelWidgets.FramedPanel(view, "Info").RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 48f, 24f, -640f, 24f);
        window.editName_Txt = KorvelWidgets.Title(info, "Name", "", 56f, align: TextAnchor.MiddleLeft);
        window.editName_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -90f, 30f, 16f);
        window.editContents_Txt = KorvelWidgets.Paragraph(info, "Contents", "", 32f, KorvelTheme.TextDim);
        window.editContents_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -190f, 30f, 100f);

        var baseRow = info.Child("Base Formation").Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -300f, 24f, 210f);
        KorvelWidgets.Band(baseRow, "Band", cornerRadius: 45f).RectTransform.Fill();
        window.baseFormation_Txt = KorvelWidgets.Title(baseRow, "Text", "", 36f, align: TextAnchor.MiddleCenter);
        // The side insets of 80 keep a long formation name clear of the round buttons at both ends
        // of the row.
        window.baseFormation_Txt.RectTransform.Fill(80f, 0f, 80f, 0f);
        KorvelWidgets.RoundButton(baseRow, "Previous", "<", TextAnchor.MiddleLeft, new Vector2(8f, 0f)).OnClick.AddListener(window.ShowPreviousBaseFormation);
        KorvelWidgets.RoundButton(baseRow, "Next", ">", TextAnchor.MiddleRight, new Vector2(-8f, 0f)).OnClick.AddListener(window.ShowNextBaseFormation);

        var subRow = info.Child("Sub Formation").Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -400f, 24f, 310f);
        // The row object itself is kept, so its band, text and both buttons can be shown or hidden
        // together.
        window.subFormationSelect_GO = subRow.GameObject;
        KorvelWidgets.Band(subRow, "Band", cornerRadius: 45f).RectTransform.Fill();
        window.subFormation_Txt = KorvelWidgets.Title(subRow, "Text", "", 34f, align: TextAnchor.MiddleCenter);
        window.subFormation_Txt.RectTransform.Fill(80f, 0f, 80f, 0f);
        KorvelWidgets.RoundButton(subRow, "Previous", "<", TextAnchor.MiddleLeft, new Vector2(8f, 0f)).OnClick.AddListener(window.ShowPreviousSubFormation);
        KorvelWidgets.RoundButton(subRow, "Next", ">", TextAnchor.MiddleRight, new Vector2(-8f, 0f)).OnClick.AddListener(window.ShowNextSubFormation);

        window.playsUsed_Txt = KorvelWidgets.Title(info, "Plays Used", "", 40f, green, TextAnchor.MiddleCenter);
        window.playsUsed_Txt.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 24f, -480f, 24f, 410f);
        var all = KorvelWidgets.MenuButton(info, "All In", "ALL PLAYS IN", 36f, "action3");
        all.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -580f, 30f, 500f);
        all.OnClick.AddListener(window.AddAllPlaysInFormation);
        var none = KorvelWidgets.MenuButton(info, "All Out", "ALL PLAYS OUT", 36f, "action4");
        none.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, 30f, -680f, 30f, 600f);
        none.OnClick.AddListener(window.RemoveAllPlaysInFormation);
        window.editMessage_Txt = KorvelWidgets.Body(info, "Message", "", 28f, red, TextAnchor.MiddleCenter);
        window.editMessage_Txt.Wrap = true;
        window.editMessage_Txt.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 24f, 16f, 24f, -110f);

        var plays = KorvelWidgets.FramedPanel(view, "Plays").RectTransform.Anchors(Vector2.Zero, Vector2.One, 680f, 24f, 48f, 24f);
        // The cell height comes from PlaybookEditor, so the list and the editor work from one
        // value. No play cells are made here; the editor receives the scroll and its empty content
        // below.
        var (scroll, content) = KorvelWidgets.ScrollList(plays, 400f, PlaybookEditor.CellHeight, 16f, 16f, 16f, 16f);
        // The editor turns the wheel into the scroll itself, so the list must not take it a second time.
        scroll.ScrollSensitivity = 0f;
        window.playScroll = scroll;
        window.playContent = content;
    }
}
