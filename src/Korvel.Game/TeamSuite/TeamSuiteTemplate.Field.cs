/*
 * Builds the field and end zone screen and connects it to its FieldEditor. BuildField lays out a
 * preview, with the turf as parent of both end-zone bands and the team logo, and beside it two
 * steppers and an accept button. Stepper makes one captioned value with arrows and returns the
 * animator and text that the editor keeps for it.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;

namespace Korvel.TeamSuite;

public static partial class TeamSuiteTemplate
{
    private static FieldEditor BuildField(RectTransform root, TeamSuiteManager suite)
    {
        var (editor, card) = EditorPanel<FieldEditor>(root, "Field", "FIELD AND END ZONE", suite);

        var preview = Box(card, "Preview", 60f, 60f, 1000f, 680f);
        editor.preview_GO = preview.GameObject;
        preview.AddImage(new Color(1f, 1f, 1f, 0.06f), 12f).RaycastTarget = false;
        var field = Box(preview, "Field", 40f, 40f, 920f, 600f);
        editor.turf_Img = field.AddImage(Color.White);
        editor.turf_Img.RaycastTarget = false;
        // The turf runs top to bottom; its end-zone bands are the top and bottom twelfths.
        editor.endzone_Img = field.Child("Endzone North").Place(TextAnchor.UpperCenter, new Vector2(912f, 48f), new Vector2(0f, -2f)).AddImage(Color.White);
        // A twelfth of the 600-high turf is 50, made up of the 48-high band and its 2 inset from
        // the edge. The 912 width leaves 4 free on either side of 920.
        editor.endzone2_Img = field.Child("Endzone South").Place(TextAnchor.LowerCenter, new Vector2(912f, 48f), new Vector2(0f, 2f)).AddImage(Color.White);
        editor.teamLogo_Img = field.Child("Logo").Place(TextAnchor.MiddleCenter, new Vector2(220f, 220f)).AddImage(Color.White);
        editor.teamLogo_Img.PreserveAspect = true;
        foreach (var image in new[] { editor.endzone_Img, editor.endzone2_Img, editor.teamLogo_Img }) image.RaycastTarget = false;

        (editor.fieldStyle_Ani, editor.fieldStyle_Txt) = Stepper(card, "Turf", "TURF", 110f, editor.SetPreviousField, editor.SetNextField);
        (editor.endzoneStyle_Ani, editor.endzoneStyle_Txt) = Stepper(card, "Endzone", "END ZONE", 330f, editor.SetPreviousEndzone, editor.SetNextEndzone);
        var accept = Choice(card, "Accept", "ACCEPT", new Vector2(420f, 110f), new Vector2(-60f, 50f), editor.ReturnToPreviousMenu, TextAnchor.LowerRight);
        editor.accept_Ani = accept.GetComponent<ButtonAnimator_Base>();
        return editor;
    }

    /// <summary>
    /// Clicking the value itself steps forward, just like the right arrow, so next is attached
    /// twice.
    /// </summary>
    private static (ButtonAnimator_Base Animator, Text Value) Stepper(RectTransform card, string name, string caption, float top, Action previous, Action next)
    {
        KorvelWidgets.Caption(Box(card, name + " Caption", 1120f, top, 500f, 50f), "Caption", caption, 32f).RectTransform.Fill();
        var button = KorvelWidgets.MenuButton(card, name, "", 36f);
        // Button and arrows share a center line: top + 60 + 100 / 2 and top + 78 + 64 / 2 both
        // give top + 110.
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(420f, 100f), new Vector2(1200f, -(top + 60f)));
        button.OnClick.AddListener(next);
        KorvelWidgets.RoundButton(card, name + " Previous", "<", TextAnchor.UpperLeft, new Vector2(1115f, -(top + 78f)), 64f).OnClick.AddListener(previous);
        KorvelWidgets.RoundButton(card, name + " Next", ">", TextAnchor.UpperLeft, new Vector2(1630f, -(top + 78f)), 64f).OnClick.AddListener(next);
        // The button was made with an empty label, and that label's Text becomes the value
        // display. Both lookups rely on MenuButton having added an animator and a text.
        return (button.GetComponent<ButtonAnimator_Base>()!, button.GetComponentInChildren<Text>()!);
    }
}
