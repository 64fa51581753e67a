/*
 * Builds the play calling screen and wires it to its PlaySelectionEditor. BuildPlayCalling places
 * four category tabs with a marker bar, a card holding a down-and-distance selector and three
 * lists of weight rows, and a help panel. WeightRows fills one such list from the captions of the
 * editor's row tables and stores the value texts and bars at the same index as their row. Control
 * then runs through row numbers: clicking a row selects it, and the minus and plus buttons select
 * it before changing its value.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    private static PlaySelectionEditor BuildPlayCalling(RectTransform root, TeamSuiteManager suite)
    {
        var (overlay, editor) = EditorScreen<PlaySelectionEditor>(root, "Play Calling", suite);
        editor.gradientCover_Img = FadeCover(overlay);
        ScreenTitle(overlay, "PLAY CALLING");

        var tabs = Box(overlay, "Tabs", 60f, 150f, 1800f, 80f);
        // Labels and actions are paired by index, and the same index stores the tab's button and
        // transform in the editor, whose two arrays need room for all four.
        string[] labels = ["OFFENSE", "GOAL LINE", "DEFENSE", "AGGRESSIVENESS"];
        Action[] actions = [editor.SelectCategoryFromButton_Offense, editor.SelectCategoryFromButton_GoalLineOffense, editor.SelectCategoryFromButton_Defense, editor.SelectCategoryFromButton_Aggressiveness];
        for (int i = 0; i < labels.Length; i++)
        {
            var button = KorvelWidgets.MenuButton(tabs, labels[i], labels[i], 36f);
            // Tabs start at 120, 500, 880 and 1260 with gaps of 20; the last ends at 1620, which
            // leaves room for the right trigger hint at 1660.
            button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(360f, 72f), new Vector2(120f + i * 380f, 0f));
            button.OnClick.AddListener(actions[i]);
            editor.categoryButton_Btns[i] = button;
            editor.categoryButton_Trans[i] = button.RectTransform;
        }
        KorvelWidgets.ButtonHint(tabs, "triggerLeft", "", 44f).Place(TextAnchor.UpperLeft, new Vector2(80f, 44f), new Vector2(20f, -14f));
        KorvelWidgets.ButtonHint(tabs, "triggerRight", "", 44f).Place(TextAnchor.UpperLeft, new Vector2(80f, 44f), new Vector2(1660f, -14f));
        // Starts under the first tab, matching its x of 120 and width of 360, and 2 below the
        // tab's height of 72.
        var indicator = tabs.Child("Indicator").Place(TextAnchor.UpperLeft, new Vector2(360f, 6f), new Vector2(120f, -74f));
        indicator.AddImage(green).RaycastTarget = false;
        editor.activeIndicator_Trans = indicator;

        var card = KorvelWidgets.FramedPanel(overlay, "Weights").RectTransform;
        card.Place(TextAnchor.UpperLeft, new Vector2(1080f, 800f), new Vector2(60f, -250f));
        KorvelWidgets.Accent(card);
        var selector = Box(card, "Block", 0f, 20f, 1080f, 80f);
        // The arrows and caption are children of this object, so switching it on or off affects
        // them together.
        editor.downAndDistanceSelector_GO = selector.GameObject;
        KorvelWidgets.RoundButton(selector, "Previous Block", "<", TextAnchor.MiddleLeft, new Vector2(200f, 0f), 64f).OnClick.AddListener(editor.SetPreviousDownAndDistance);
        KorvelWidgets.RoundButton(selector, "Next Block", ">", TextAnchor.MiddleRight, new Vector2(-200f, 0f), 64f).OnClick.AddListener(editor.SetNextDownAndDistance);
        editor.downAndDistanceSelector_Txt = KorvelWidgets.Title(selector, "Caption", "", 44f, align: TextAnchor.MiddleCenter);
        editor.downAndDistanceSelector_Txt.RectTransform.Fill(280f, 0f, 280f, 0f);

        // The three lists occupy the same area of the card and would overlap if shown together.
        // The gaps set rows 2 and 7 apart as group starts: row 2 begins at 2 * 58 + 16 = 132, row
        // 7 at 7 * 58 + 32 = 438.
        editor.offensiveList_GO = WeightRows(card, "Offense Rows", PlaySelectionEditor.OffenseRows.Select(r => r.Caption).ToArray(), editor, editor.offenseValue_Txts, editor.offenseFill_Imgs, out editor.offensiveCategories_Btn, groupGaps: [2, 7]);
        editor.defensiveList_GO = WeightRows(card, "Defense Rows", PlaySelectionEditor.DefenseRows.Select(r => r.Caption).ToArray(), editor, editor.defenseValue_Txts, editor.defenseFill_Imgs, out editor.defensiveCategories_Btn, groupGaps: []);
        // Starts at 30 instead of 110, so it covers the space of the block selector as well.
        editor.aggressivenessList_GO = WeightRows(card, "Aggressiveness Rows", PlaySelectionEditor.AggressivenessRows.Select(r => r.Caption).ToArray(), editor, editor.aggressivenessValue_Txts, editor.aggressivenessFill_Imgs, out editor.aggressivenessCategories_Btn, groupGaps: [], top: 30f);

        var help = KorvelWidgets.FramedPanel(overlay, "Help").RectTransform;
        help.Place(TextAnchor.UpperLeft, new Vector2(680f, 800f), new Vector2(1180f, -250f));
        editor.additionalInformation_Txt = KorvelWidgets.Paragraph(help, "Text", "", 24f, KorvelTheme.TextDim);
        editor.additionalInformation_Txt.RectTransform.Fill(30f, 30f, 30f, 30f);
        return editor;
    }

    /// <summary>
    /// The caller's values and bars arrays are filled in place from index 0, so they must hold at
    /// least one slot per caption; the buttons array is created here at exactly that length.
    /// </summary>
    private static GameObject WeightRows(RectTransform card, string name, string[] captions, PlaySelectionEditor editor, Text?[] values, Image?[] bars, out Button?[] buttons, int[] groupGaps, float top = 110f)
    {
        var list = Box(card, name, 0f, top, 1080f, 680f);
        buttons = new Button?[captions.Length];
        float y = 0f;
        for (int i = 0; i < captions.Length; i++)
        {
            // The extra gap goes in before the row is placed and stays in y, so it shifts the
            // later rows too.
            if (groupGaps.Contains(i)) y += 16f;
            // The click handlers capture this copy. Capturing i would give them the shared loop
            // variable, which equals captions.Length once the loop has ended.
            int row = i;
            var line = Box(list, captions[i], 30f, y, 1020f, 54f);
            y += 58f;
            var button = KorvelWidgets.RowButton(line, out var plate);
            plate.RectTransform.Fill(0f, 3f, 124f, 3f);   // short of the - and + buttons, which stay on the dark card
            button.OnClick.AddListener(() => editor.SelectLine(row));
            buttons[i] = button;
            var caption = KorvelWidgets.Caption(line, "Caption", captions[i], 28f);
            // Gives the caption the animator's normal font color from the start, since the
            // animator below takes over this text.
            caption.Color = HighlightAnimator<ButtonAnimator_Style3>.fontColor_Normal;
            caption.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(300f, 54f), new Vector2(20f, 0f));
            bars[i] = RatingBar(line, 320f, 17f, 380f, brightBlue);
            var value = KorvelWidgets.Body(line, "Value", "", 30f, align: TextAnchor.MiddleLeft);
            // Lets the value text carry markup, for instance to color a part of it.
            value.RichTextEnabled = true;
            value.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(180f, 54f), new Vector2(720f, 0f));
            values[i] = value;
            // The selected row (the one the keys and the stick change) reads dark on light.
            var animator = line.Add<ButtonAnimator_Style3>();
            animator.background = plate;
            animator.textFields = [caption, value];
            // Selection must come first, because the change applies to the selected row and not to
            // the one clicked. The amount passed to the decrease call is already negative.
            KorvelWidgets.RoundButton(line, "Less", "-", TextAnchor.MiddleRight, new Vector2(-64f, 0f), 48f).OnClick.AddListener(() => { editor.SelectLine(row); editor.DecreaseSelectedValue(-1); });
            KorvelWidgets.RoundButton(line, "More", "+", TextAnchor.MiddleRight, new Vector2(-8f, 0f), 48f).OnClick.AddListener(() => { editor.SelectLine(row); editor.IncreaseSelectedValue(1); });
        }
        return list.GameObject;
    }
}
