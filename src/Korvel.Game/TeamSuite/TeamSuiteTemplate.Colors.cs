using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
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

        var colors = overlay.Child("Colors Window").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        editor.teamColorsWindow_CG = Hidden(colors);
        var card = KorvelWidgets.FramedPanel(colors, "Card").RectTransform;
        card.Place(TextAnchor.UpperLeft, new Vector2(1800f, 820f), new Vector2(60f, -50f));
        KorvelWidgets.Accent(card);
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
            button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(620f, 110f), new Vector2(60f, -(60f + i * 140f)));
            button.OnClick.AddListener(rows[i].Action);
            if (i >= 3) continue;
            var swatch = Swatch(button.RectTransform, "Swatch", 500f, 25f, 90f, 60f);
            if (i == 0) (editor.primaryColor_Btn, editor.primaryColorBtn_Img) = (button, swatch);
            else if (i == 1) editor.secondaryColorBtn_Img = swatch;
            else editor.alternateColorBtn_Img = swatch;
        }
        var preview = Box(card, "Preview", 780f, 60f, 960f, 680f);
        preview.AddImage(new Color(1f, 1f, 1f, 0.06f), 12f).RaycastTarget = false;
        editor.largeDisplayPrimary_Img = Swatch(preview, "Primary", 40f, 40f, 880f, 360f, 12f);
        editor.largeDisplaySecondary_Img = Swatch(preview, "Secondary", 40f, 430f, 430f, 210f, 12f);
        editor.largeDisplayAlternate_Img = Swatch(preview, "Alternate", 490f, 430f, 430f, 210f, 12f);

        var schemes = overlay.Child("Schemes Window").Anchors(Vector2.Zero, Vector2.One, 0f, 0f, 0f, 130f);
        editor.selectColorSchemeWindow_CG = Hidden(schemes);
        var list = KorvelWidgets.FramedPanel(schemes, "Card").RectTransform;
        list.Place(TextAnchor.UpperLeft, new Vector2(1800f, 820f), new Vector2(60f, -50f));
        KorvelWidgets.Accent(list);
        var top = Box(list, "League", 0f, 20f, 1800f, 80f);
        KorvelWidgets.RoundButton(top, "Previous League", "<", TextAnchor.MiddleLeft, new Vector2(560f, 0f), 64f).OnClick.AddListener(editor.SelectPreviousLeague);
        KorvelWidgets.RoundButton(top, "Next League", ">", TextAnchor.MiddleRight, new Vector2(-560f, 0f), 64f).OnClick.AddListener(editor.SelectNextLeague);
        editor.leagueDisplay_Txt = KorvelWidgets.Title(top, "Caption", "", 44f, align: TextAnchor.MiddleCenter);
        editor.leagueDisplay_Txt.RectTransform.Fill(640f, 0f, 640f, 0f);
        KorvelWidgets.ButtonHint(top, "triggerLeft", "", 44f).Place(TextAnchor.MiddleLeft, new Vector2(80f, 44f), new Vector2(470f, 0f));
        KorvelWidgets.ButtonHint(top, "triggerRight", "", 44f).Place(TextAnchor.MiddleRight, new Vector2(80f, 44f), new Vector2(-470f, 0f));
        var items = new ColorSchemeItem[TeamColorsEditor.SchemesPerPage];
        for (int i = 0; i < items.Length; i++)
        {
            int column = i % 2, row = i / 2;
            var slot = Box(list, "Scheme " + (i + 1), 60f + column * 860f, 130f + row * 140f, 820f, 120f);
            slot.AddImage(new Color(1f, 1f, 1f, 0.06f), 10f);
            var item = slot.Add<ColorSchemeItem>();
            item.mainWindow_GO = slot.GameObject;
            var button = slot.Add<Button>();
            KorvelWidgets.FocusPlate(slot, button, 10f);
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
        var pages = Box(list, "Pages", 0f, 710f, 1800f, 80f);
        KorvelWidgets.RoundButton(pages, "Previous Page", "<", TextAnchor.MiddleLeft, new Vector2(640f, 0f), 64f).OnClick.AddListener(editor.SetPreviousPage);
        KorvelWidgets.RoundButton(pages, "Next Page", ">", TextAnchor.MiddleRight, new Vector2(-640f, 0f), 64f).OnClick.AddListener(editor.SetNextPage);
        editor.pageDisplay_Txt = KorvelWidgets.Title(pages, "Page", "", 40f, align: TextAnchor.MiddleCenter);
        editor.pageDisplay_Txt.RectTransform.Fill(720f, 0f, 720f, 0f);
        KorvelWidgets.ButtonHint(pages, "bumpBoth", "PAGE", 40f).Place(TextAnchor.MiddleRight, new Vector2(220f, 40f), new Vector2(-360f, 0f));
        return editor;
    }
}
