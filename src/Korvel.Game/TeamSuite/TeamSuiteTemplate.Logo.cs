/*
 * Builds the team logo screen and wires it to its LogoEditor. BuildLogo makes two card windows on
 * one overlay: a paged grid for picking a logo within a category, and a recoloring window with a
 * large preview, four color rows and the reset, cancel and accept buttons. Handlers are bound to
 * the editor or to the tile's own item while the widgets are created, and the editor receives the
 * widgets through its fields.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    private static LogoEditor BuildLogo(RectTransform root, TeamSuiteManager suite)
    {
        var (overlay, editor) = EditorScreen<LogoEditor>(root, "Logo", suite);
        ScreenTitle(overlay, "TEAM LOGO");

        (editor.logoSelectWindow_CG, var card) = CardWindow(overlay, "Select Window");
        (var top, editor.categoryDisplay_Txt) = StepRow(card, "Category", 20f, "Category", editor.SetPreviousLogoCategory, editor.SetNextLogoCategory, "Caption", 520f, 600f, 44f);
        TriggerHints(top, 430f);
        var items = new CustomLogoItem[LogoEditor.LogosPerPage];
        for (int i = 0; i < items.Length; i++)
        {
            // Five columns, filled left to right: i = 7 gives column 2, row 1, so x = 160 + 600 =
            // 760 and y = 120 + 190 = 310.
            int column = i % 5, row = i / 5;
            var slot = Box(card, "Logo " + (i + 1), 160f + column * 300f, 120f + row * 190f, 180f, 170f);
            var (item, button) = Tile<CustomLogoItem>(slot);
            item.mainItem_GO = slot.GameObject;
            button.OnClick.AddListener(item.SelectLogo);
            item.selector_Btn = button;
            // Margins of 15 and 10 center the 150 square in the 180 by 170 slot. The picture
            // ignores raycasts so that clicks reach the slot's button.
            item.logo_Img = Box(slot, "Picture", 15f, 10f, 150f, 150f).AddImage(Color.White);
            item.logo_Img.PreserveAspect = true;
            item.logo_Img.RaycastTarget = false;
            if (i == 0) editor.firstItem_Btn = button;
            items[i] = item;
        }
        editor.customLogoItems = items;
        (var pages, editor.pageDisplay_Txt) = PageRow(card, 700f, editor.SetPreviousPage, editor.SetNextPage, 400f);
        // Sits in the page row, so it belongs to the selection window and not to the recoloring
        // one.
        var remove = KorvelWidgets.MenuButton(pages, "Remove", "STOCK LOGO", 32f);
        remove.RectTransform.Place(TextAnchor.MiddleRight, new Vector2(300f, 80f), new Vector2(-40f, 0f));
        remove.OnClick.AddListener(editor.RemoveCustomLogoData);

        (editor.colorSelectWindow_CG, var panel) = CardWindow(overlay, "Color Window");
        var preview = Box(panel, "Preview", 60f, 60f, 700f, 700f);
        preview.AddImage(new Color(1f, 1f, 1f, 0.06f), 12f).RaycastTarget = false;
        editor.logoDisplay_Img = Box(preview, "Logo", 50f, 50f, 600f, 600f).AddImage(Color.White);
        editor.logoDisplay_Img.PreserveAspect = true;
        editor.logoDisplay_Img.RaycastTarget = false;
        // The switch below assigns swatches by index, so a row that moves here must move there
        // too, or a color would show on the wrong row.
        var rows = new (string Name, string Label, Action Action)[]
        {
            ("Red", "COLOR 1", editor.SelectColorToEdit_Red), ("Green", "COLOR 2", editor.SelectColorToEdit_Green),
            ("Blue", "COLOR 3", editor.SelectColorToEdit_Blue), ("White", "COLOR 4", editor.SelectColorToEdit_White),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            var button = KorvelWidgets.MenuButton(panel, rows[i].Name, rows[i].Label, 40f);
            // Tops fall at 60, 185, 310 and 435; the last row ends at 535, clear of the action
            // buttons at 620.
            button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(620f, 100f), new Vector2(900f, -(60f + i * 125f)));
            button.OnClick.AddListener(rows[i].Action);
            var swatch = Swatch(button.RectTransform, "Swatch", 500f, 20f, 90f, 60f);
            switch (i)
            {
                // The first row hands over its button along with its swatch.
                case 0: (editor.redColor_Btn, editor.redReplacementColor_Img) = (button, swatch); break;
                case 1: editor.greenReplacementColor_Img = swatch; break;
                case 2: editor.blueReplacementColor_Img = swatch; break;
                default: editor.whiteReplacementColor_Img = swatch; break;
            }
        }
        var actions = new (string Name, string Label, Action Action)[] { ("Reset", "RESET", editor.ResetChanges), ("Cancel", "CANCEL", editor.CancelChanges), ("Accept", "ACCEPT", editor.AcceptChanges) };
        for (int i = 0; i < actions.Length; i++)
        {
            var button = KorvelWidgets.MenuButton(panel, actions[i].Name, actions[i].Label, 36f);
            // 280 wide with a step of 310 leaves gaps of 30: the buttons start at 820, 1130 and
            // 1440, and the last ends at 1720.
            button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(280f, 100f), new Vector2(820f + i * 310f, -620f));
            button.OnClick.AddListener(actions[i].Action);
        }
        return editor;
    }
}
