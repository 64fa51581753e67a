/*
 * Builds the selector's widget tree and connects it to a PlaybookSelector, which holds the
 * behaviour. Build makes the hidden root, header, framed panel, four rows and hint bar, and stores
 * in the window the texts, logo and plates it later updates. Row makes the shared plate, button
 * and accent, and ChoiceRow adds a caption, a value and two arrows on top. Clicks go straight to
 * the window's own methods, so no state is kept here.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Editors;

/// <summary>The selector's layout: the team's logo and name over four rows (two playbooks, the scheme, accept) and the pad hints.</summary>
public static class PlaybookSelectorTemplate
{
    /// <summary>
    /// The panel is 1180 + 420 = 1600 wide, and the row stack's side insets of 380 and 40 leave
    /// exactly this width for the rows.
    /// </summary>
    private const float RowWidth = 1180f;
    private const float RowHeight = 118f;

    public static PlaybookSelector Build(RectTransform parent)
    {
        var root = parent.Child("Playbook Selector");
        var canvas = root.Add<Canvas>();
        var group = root.Add<CanvasGroup>();
        var window = root.Add<PlaybookSelector>();
        window.mainWindow_Canvas = canvas;
        window.mainWindow_CG = group;
        // IsVisible reads this alpha, so the window counts as closed until ShowWindow fades it in.
        // Raycasts are off as well, so the hidden window does not catch clicks.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;

        KorvelWidgets.Backdrop(root);
        var header = KorvelWidgets.ScreenHeader(root, 170f);
        KorvelWidgets.HeaderRule(header);
        KorvelWidgets.Title(header, "Caption", "PLAYBOOKS AND SCHEME", 34f, Color.White.WithAlpha(0.8f), TextAnchor.UpperLeft).RectTransform.Fill(72f, 0f, 0f, 26f);
        var name = KorvelWidgets.Title(header, "Team", "", 96f, align: TextAnchor.LowerLeft).WithShadow();
        name.RectTransform.Fill(68f, 14f, 400f, 0f);
        window.teamName_Txt = name;

        var panel = KorvelWidgets.FramedPanel(root, "Rows").RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(RowWidth + 420f, 660f), new Vector2(0f, -40f));
        var logo = panel.Child("Logo").Place(TextAnchor.MiddleLeft, new Vector2(300f, 300f), new Vector2(50f, 0f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;
        window.teamLogo_Img = logo;

        // The left inset of 380 clears the logo, which spans 50 to 350. The height left is 660 -
        // 80 = 580, and four rows take 3 * 144 + 118 = 550, so a fifth would not fit.
        var rows = panel.Child("Row Stack").Anchors(Vector2.Zero, Vector2.One, 380f, 40f, 40f, 40f);
        // The indexes 0 to 3 must match the row constants in PlaybookSelection, because Highlight
        // and Step use the same numbers to pick the plate and the value.
        window.offensivePlaybook_Txt = ChoiceRow(rows, window, 0, "OFFENSIVE PLAYBOOK", window.SelectPreviousOffensivePlaybook, window.SelectNextOffensivePlaybook);
        window.defensivePlaybook_Txt = ChoiceRow(rows, window, 1, "DEFENSIVE PLAYBOOK", window.SelectPreviousDefensivePlaybook, window.SelectNextDefensivePlaybook);
        window.defensiveScheme_Txt = ChoiceRow(rows, window, 2, "DEFENSIVE SCHEME", window.SelectPreviousDefensiveScheme, window.SelectNextDefensiveScheme);

        var accept = Row(rows, window, 3, "Accept");
        // Accept closes through the same method as Back, so both save the team.
        accept.OnClick.AddListener(window.ReturnToPreviousMenu);
        KorvelWidgets.Title(accept.RectTransform, "Label", "ACCEPT", 50f, align: TextAnchor.MiddleCenter).RectTransform.Fill();
        KorvelWidgets.GlyphTag(accept.RectTransform, "action1", TextAnchor.MiddleLeft, new Vector2(28f, 0f));

        var hints = KorvelWidgets.HintBar(root, 72f);
        KorvelWidgets.ButtonHint(hints, "action1", "ACCEPT");
        KorvelWidgets.ButtonHint(hints, "action2", "BACK");
        return window;
    }

    private static Text ChoiceRow(RectTransform rows, PlaybookSelector window, int index, string caption, Action previous, Action next)
    {
        var row = Row(rows, window, index, caption);
        // A click on the row only moves the highlight. The arrows go through StepRow, which
        // highlights the row and also changes its value.
        row.OnClick.AddListener(() => window.Highlight(index));
        KorvelWidgets.Caption(row.RectTransform, "Caption", caption, 26f, TextAnchor.UpperLeft).RectTransform.Fill(120f, 0f, 120f, 12f);
        var value = KorvelWidgets.Title(row.RectTransform, "Value", "", 48f, align: TextAnchor.LowerLeft);
        value.RectTransform.Fill(120f, 14f, 120f, 0f);
        var back = KorvelWidgets.RoundButton(row.RectTransform, "Previous", "<", TextAnchor.MiddleLeft, new Vector2(20f, 0f));
        back.OnClick.AddListener(() => previous());
        var forward = KorvelWidgets.RoundButton(row.RectTransform, "Next", ">", TextAnchor.MiddleRight, new Vector2(-20f, 0f));
        forward.OnClick.AddListener(() => next());
        return value;
    }

    private static Button Row(RectTransform rows, PlaybookSelector window, int index, string name)
    {
        // Rows hang from the top edge of the stack, 118 high with a gap of 26. Row 2 starts at 2 *
        // 144 = 288 and ends at 406.
        float top = index * (RowHeight + 26f);
        var rt = rows.Child(name).Anchors(new Vector2(0f, 1f), Vector2.One, 0f, -(top + RowHeight), 0f, top);
        var plate = rt.AddImage(PlaybookSelector.RowColor, 8f);
        var button = rt.Add<Button>();
        // Highlight colours the plate itself, so the button must not tint the same image on hover
        // or press.
        button.Transition = SelectionTransition.None;
        button.TargetGraphic = plate;
        var accent = rt.Panel("Accent", green);
        // Anchored to the left edge at full height; the right inset of -8 makes it a strip 8 wide.
        accent.RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 0f, -8f, 0f);
        accent.RaycastTarget = false;
        accent.Enabled = false;
        // Highlight walks these arrays by index, so each row must register in its own slot; the
        // arrays hold four.
        window.rowPlates[index] = plate;
        window.rowAccents[index] = accent;
        return button;
    }
}
