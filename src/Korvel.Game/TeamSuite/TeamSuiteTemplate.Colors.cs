/*
 * Builds the team colors screen and wires it to its TeamColorsEditor. BuildColors gets the overlay
 * and the editor first, because the button handlers are methods of that instance. It then adds two
 * card windows: one with the action rows beside a large preview, one with a page of color schemes.
 * The finished widgets reach the editor through its fields, with swatches still white and names
 * still empty. Swatch makes the plain color patches here and on the logo screen.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    /// <summary>
    /// Takes no raycasts, because many swatches lie on top of a button or a clickable tile and
    /// would otherwise catch the pointer meant for it.
    /// </summary>
    private static Image Swatch(RectTransform parent, string name, float x, float y, float width, float height, float radius = 8f)
    {
        var image = Box(parent, name, x, y, width, height).AddImage(Color.White, radius);
        image.RaycastTarget = false;
        return image;
    }

    private static TeamColorsEditor BuildColors(RectTransform root, TeamSuiteManager suite)
    {
        var (overlay, editor) = EditorScreen<TeamColorsEditor>(root, "Team Colors", suite);
        var header = ScreenTitle(overlay, "TEAM COLORS");
        editor.teamName_Txt = KorvelWidgets.Title(header, "Team", "", 44f, align: TextAnchor.MiddleRight);
        editor.teamName_Txt.RectTransform.Fill(600f, 0f, 72f, 0f);

        (editor.teamColorsWindow_CG, var card) = CardWindow(overlay, "Colors Window");
        // Row order matters: the loop picks the editor field for a swatch by index, so the three
        // color rows must stay first and in this order.
        var rows = new (string Name, string Label, Action Action)[]
        {
            ("Primary", "PRIMARY", editor.SelectPrimaryColor),
            ("Secondary", "SECONDARY", editor.SelectSecondaryColor),
            ("Alternate", "ALTERNATE", editor.SelectAlternateColor),
            ("Schemes", "COLOR SCHEMES", editor.OpenSelectColorSchemeWindow),
            ("Restore", "RESTORE DEFAULT", editor.RestoreToDefault),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var button = KorvelWidgets.MenuButton(card, rows[i].Name, rows[i].Label, 40f);
            // Rows are 110 high and 140 apart: i = 4 lands at 60 + 4 * 140 = 620 and ends at 730.
            button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(620f, 110f), new Vector2(60f, -(60f + i * 140f)));
            button.OnClick.AddListener(rows[i].Action);
            if (i >= 3) continue;
            var swatch = Swatch(button.RectTransform, "Swatch", 500f, 25f, 90f, 60f);
            // The primary row hands over its button as well; the other two color rows hand over
            // just the swatch.
            if (i == 0) (editor.primaryColor_Btn, editor.primaryColorBtn_Img) = (button, swatch);
            else if (i == 1) editor.secondaryColorBtn_Img = swatch;
            else editor.alternateColorBtn_Img = swatch;
        }
        var preview = Box(card, "Preview", 780f, 60f, 960f, 680f);
        preview.AddImage(new Color(1f, 1f, 1f, 0.06f), 12f).RaycastTarget = false;
        editor.largeDisplayPrimary_Img = Swatch(preview, "Primary", 40f, 40f, 880f, 360f, 12f);
        editor.largeDisplaySecondary_Img = Swatch(preview, "Secondary", 40f, 430f, 430f, 210f, 12f);
        editor.largeDisplayAlternate_Img = Swatch(preview, "Alternate", 490f, 430f, 430f, 210f, 12f);

        (editor.selectColorSchemeWindow_CG, var list) = CardWindow(overlay, "Schemes Window");
        (var top, editor.leagueDisplay_Txt) = StepRow(list, "League", 20f, "League", editor.SelectPreviousLeague, editor.SelectNextLeague, "Caption", 560f, 640f, 44f);
        TriggerHints(top, 470f);
        var items = new ColorSchemeItem[TeamColorsEditor.SchemesPerPage];
        for (int i = 0; i < items.Length; i++)
        {
            // Two columns, filled left to right: i = 3 gives column 1, row 1, so x = 920 and y =
            // 270.
            int column = i % 2, row = i / 2;
            var slot = Box(list, "Scheme " + (i + 1), 60f + column * 860f, 130f + row * 140f, 820f, 120f);
            var (item, button) = Tile<ColorSchemeItem>(slot);
            item.mainWindow_GO = slot.GameObject;
            // The click goes to the tile's own item, so the handler needs no index.
            button.OnClick.AddListener(item.SelectColorScheme);
            item.selector_Btn = button;
            item.primaryColor_Img = Swatch(slot, "Primary", 20f, 20f, 110f, 80f);
            item.secondaryColor_Img = Swatch(slot, "Secondary", 140f, 20f, 70f, 80f);
            item.alternateColor_Img = Swatch(slot, "Alternate", 220f, 20f, 70f, 80f);
            item.colorSchemeName_Txt = KorvelWidgets.Title(slot, "Name", "", 40f);
            item.colorSchemeName_Txt.RectTransform.Fill(320f, 0f, 20f, 0f);
            items[i] = item;
        }
        editor.colorSchemeItems = items;
        editor.pageDisplay_Txt = PageRow(list, 710f, editor.SetPreviousPage, editor.SetNextPage, 360f).Caption;
        return editor;
    }
}
