/*
 * Builds the widget trees for the formation preview and for one playbook list entry, in code.
 * DiagramTemplates registers both builders under the keys here and hands out the GameObject of
 * what they return. Each builder adds its component to a root, creates the child widgets and
 * stores them in that component's fields. The texts start blank or at zero; for the preview,
 * FormationGraphicManager later fills them and moves the icons.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// The window templates of the formation preview (eleven numbered icons under a title strip) and of one formation
/// entry of the in-match playbook's list. Preview positions count down from the top centre of the icon area.
/// </summary>
public static class FormationGraphicTemplate
{
    /// <summary>
    /// Both keys must match the names in the "ui.json" catalogue.
    /// </summary>
    public const string PreviewKey = "window/FormationGraphic";
    public const string ItemKey = "window/PlaybookFormationItem";
    public const float Width = 540f;
    public const float Height = 300f;
    private const float IconSize = 34f;

    private static readonly Color panelColor = Color.FromBytes(28, 34, 46);
    private static readonly Color detailColor = Color.FromBytes(190, 200, 215);

    /// <summary>
    /// The manager's text fields have no usable default, so each must be assigned here before its
    /// setters run.
    /// </summary>
    public static FormationGraphicManager BuildPreview(RectTransform parent)
    {
        var root = parent.Child("Formation Graphic");
        root.Place(TextAnchor.MiddleCenter, new Vector2(Width, Height));
        root.AddImage(panelColor, 4f).RaycastTarget = false;
        var preview = root.Add<FormationGraphicManager>();

        // Spans the full width less 12 a side, from 40 to 6 units below the top edge. Name and
        // index share this strip, aligned to opposite ends.
        var title = root.Child("Title").Anchors(new Vector2(0f, 1f), Vector2.One, 12f, -40f, 12f, 6f);
        preview.subformationName_Txt = KorvelWidgets.Title(title, "Sub-formation Name", string.Empty, 26f);
        preview.subformationIndex_Txt = KorvelWidgets.Title(title, "Sub-formation Index", string.Empty, 20f, detailColor, TextAnchor.MiddleRight);
        var footer = root.Child("Footer").Anchors(Vector2.Zero, new Vector2(1f, 0f), 12f, 6f, 12f, -30f);
        preview.personnel_Txt = KorvelWidgets.Body(footer, "Personnel", string.Empty, 16f, detailColor);
        preview.numberOfPlays_Txt = KorvelWidgets.Body(footer, "Number of Plays", string.Empty, 16f, detailColor, TextAnchor.MiddleRight);

        // Icon spots count from the top centre of this area, its pivot.
        var icons = root.Child("Icons").Place(TextAnchor.UpperCenter, new Vector2(Width, Height - 70f), new Vector2(0f, -40f));
        // Icons are added in slot order because SetPlayersInForm uses the list index as the
        // formation slot.
        for (int slot = 0; slot < FormationPositions.SlotCount; slot++)
        {
            var trans = icons.Child("Icon " + slot).Place(TextAnchor.UpperCenter, new Vector2(IconSize, IconSize));
            // Centres the icon on its spot instead of hanging it below. A defender at x 0, z 0
            // gets (0, -190), so the disc's middle lies 190 units under the area's top.
            trans.Pivot = new Vector2(0.5f, 0.5f);
            var icon = trans.Add<PlaybookFormationIcon>();
            icon.trans = trans;
            icon.baseIcon = trans.AddImage(Color.White, sprite: DiagramSprites.Disc);
            icon.baseIcon.RaycastTarget = false;
            icon.playerNumber = KorvelWidgets.Body(trans, "Number", string.Empty, 15f, align: TextAnchor.MiddleCenter);
            icon.playerNumber.Bold = true;
            icon.playerNumber.OutlineWidth = 1f;
            preview.playbookFormationIcons.Add(icon);
        }
        return preview;
    }

    public static PlaybookFormationItem BuildItem(RectTransform parent)
    {
        var root = parent.Child("Playbook Formation Item");
        root.Place(TextAnchor.MiddleCenter, new Vector2(360f, 64f));
        var background = root.AddImage(Color.FromBytes(71, 75, 85), 3f);
        var item = root.Add<PlaybookFormationItem>();
        var button = root.Add<Button>();
        button.TargetGraphic = background;
        // The button applies no tint of its own; the animator holds the same background image.
        button.Transition = SelectionTransition.None;

        var animator = root.Add<Korvel.UI.Highlight.ButtonAnimator_FormationSelect>();
        animator.background = background;
        animator.bottomLine = root.Panel("Bottom Line", Korvel.UI.KorvelFootballColors.brightGreen);
        animator.bottomLine.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -3f);
        animator.bottomLine.RaycastTarget = false;
        item.animator = animator;

        item.formationName = KorvelWidgets.Title(root, "Formation Name", string.Empty, 26f);
        // Leaves 40 units on the left for the arrow, which ends at 12 + 16 = 28, and 150 on the
        // right for the analytics.
        item.formationName.RectTransform.Fill(40f, 0f, 150f, 0f);
        animator.formationText = item.formationName;

        var analytics = root.Child("Analytics").Anchors(new Vector2(1f, 0f), Vector2.One, -150f, 0f, 40f, 0f);
        item.analytics_GO = analytics.GameObject;
        item.gotoPercentage_Txt = analytics.Label("Go-to Percentage", "0.0%", 16f, Color.FromBytes(220, 220, 220), TextAnchor.MiddleLeft, Font.BodyMedium);
        item.averageYards_Txt = analytics.Label("Average Yards", "0.0", 16f, Color.FromBytes(220, 220, 220), TextAnchor.MiddleRight, Font.BodyMedium);
        animator.dataText = new[] { item.gotoPercentage_Txt, item.averageYards_Txt };

        item.leftArrow = Arrow(root, "Left Arrow", TextAnchor.MiddleLeft, 90f);
        item.rightArrow = Arrow(root, "Right Arrow", TextAnchor.MiddleRight, -90f);
        // Runs once both arrow fields are set, so a new entry starts with them hidden.
        item.HideArrows();
        return item;
    }

    /// <summary>
    /// The sprite points up, so a quarter turn lays it sideways: 90 for the left arrow, -90 for the
    /// right.
    /// </summary>
    private static GameObject Arrow(RectTransform root, string name, TextAnchor at, float turn)
    {
        // The offset's sign flips with the side, keeping either arrow 12 units inside its edge.
        float inset = at == TextAnchor.MiddleLeft ? 12f : -12f;
        var arrow = root.Child(name).Place(at, new Vector2(16f, 16f), new Vector2(inset, 0f)).Rotate(turn);
        arrow.AddImage(Korvel.UI.KorvelFootballColors.brightGreen, sprite: DiagramSprites.ArrowHead).RaycastTarget = false;
        return arrow.GameObject;
    }
}
