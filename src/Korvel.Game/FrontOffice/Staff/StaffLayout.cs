/*
 * Builds the pieces that front-office windows are assembled from and returns the parts that
 * callers fill in later. Positions and sizes are plain numbers relative to the parent, and inner
 * sizes are mostly worked out from the height passed in. Text goes through HubLayout and then has
 * rich text switched off, so names containing markup characters appear literally.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.UI.Highlight;
using Korvel.UI.Theme;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Staff;

/// <summary>Layout pieces the front-office windows share: the team header, labelled buttons, badge widgets and overlays.</summary>
public static class StaffLayout
{
    /// <summary>A header tinted in the team's colour, with its logo, a caption and a title.</summary>
    public static (Image Tint, Image Logo, Text Title) Header(RectTransform root, string caption, float height = 170f)
    {
        var header = KorvelWidgets.ScreenHeader(root, height);
        // The tint covers the left 60% of the header and uses a fading sprite, so the team colour
        // dissolves towards the right instead of ending in a hard edge.
        var tint = header.Child("Team Colour").Anchors(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(0.6f, 1f)).AddImage(brightBlue.WithAlpha(0.7f));
        tint.Sprite = KorvelTheme.FadeRight;
        // Decoration must not catch pointer events meant for controls.
        tint.RaycastTarget = false;
        // The logo is sized from the height with 15 units spare above and below: the default 170
        // gives 140. The caption and title offsets are fixed, so a much shorter header would no
        // longer hold them.
        var logo = HubLayout.Logo(header, "Team Logo", 40f, 15f, height - 30f);
        var captionText = HubLayout.Text(header, "Caption", caption, 210f, 22f, 1100f, 44f, 34f, Color.White.WithAlpha(0.8f));
        captionText.RichTextEnabled = false;
        var title = HubLayout.Text(header, "Title", "", 206f, 60f, 1200f, 96f, 80f, Color.White).WithShadow();
        title.RichTextEnabled = false;
        return (tint, logo, title);
    }

    /// <summary>A button whose label can change.</summary>
    public static (Button Button, Text Label) Button(RectTransform parent, string name, string label, float x, float y, float width, float height, float fontSize = 32f)
    {
        var button = HubLayout.ListButton(parent, name, label, x, y, width, height, fontSize);
        // Relies on ListButton having attached a ButtonAnimator_Style1 with its buttonText set;
        // without either, this line throws.
        var text = button.GameObject.GetComponent<ButtonAnimator_Style1>()!.buttonText!;
        text.RichTextEnabled = false;
        return (button, text);
    }

    public static Text Plain(RectTransform parent, string name, string value, float x, float y, float width, float height, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, Font? font = null)
    {
        var text = HubLayout.Text(parent, name, value, x, y, width, height, size, color, align, font);
        text.RichTextEnabled = false;
        return text;
    }

    /// <summary>An overlay over the whole window: a dim backdrop and a framed panel, hidden at first.</summary>
    public static (CanvasGroup Group, RectTransform Panel) Overlay(RectTransform root, string name, float x, float y, float width, float height)
    {
        var layer = root.Child(name).Fill();
        var group = layer.Add<CanvasGroup>();
        // The overlay is hidden through its group, not by deactivating it, so showing it means
        // raising Alpha and turning BlocksRaycasts on together.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Once the group blocks raycasts, the backdrop catches clicks outside the panel and keeps
        // them from the window beneath.
        KorvelWidgets.Dim(layer).RaycastTarget = true;
        var panel = HubLayout.Box(layer, "Panel", x, y, width, height);
        KorvelWidgets.FramedPanel(panel, "Frame");
        return (group, panel);
    }

    /// <summary>
    /// A badge card with a square icon on the left and title, role and wrapped description stacked
    /// on its right. At 932 by 180 the icon is 160 wide, the text starts at x 180 and is 742 wide,
    /// and the description runs from y 64 to 176.
    /// </summary>
    public static BadgeDisplay LargeBadge(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var box = HubLayout.Box(parent, name, x, y, width, height);
        box.AddImage(Color.Black.WithAlpha(0.3f), 8f).RaycastTarget = false;
        var display = box.Add<BadgeDisplay>();
        display.badge_GO = box.GameObject;
        var icon = HubLayout.Logo(box, "Icon", 10f, 10f, height - 20f);
        display.badgeIcon = icon;
        // The mark is a child of the icon, so it moves with it. For a 160 icon it sits at y 32, is
        // 80 high and uses size 48 text.
        display.badgeMark_Txt = Plain(icon.RectTransform, "Mark", "", 0f, (height - 20f) * 0.2f, height - 20f, (height - 20f) * 0.5f, (height - 20f) * 0.3f, Color.White, TextAnchor.MiddleCenter);
        display.title_Txt = Plain(box, "Title", "", height, 6f, width - height - 10f, 34f, 28f, Color.White);
        display.requiredRole_Txt = Plain(box, "Role", "", height, 38f, width - height - 10f, 26f, 20f, yellow, TextAnchor.MiddleLeft, Font.BodyMedium);
        var description = Plain(box, "Description", "", height, 64f, width - height - 10f, height - 68f, 18f, KorvelTheme.TextDim, TextAnchor.UpperLeft, Font.BodyMedium);
        description.Wrap = true;
        display.description_Txt = description;
        // Starts inactive, so an unused slot shows nothing until badge_GO is activated.
        box.GameObject.SetActive(false);
        return display;
    }

    /// <summary>
    /// A one-line badge: the icon fills the full height and the title takes the rest after a gap of
    /// 10. Width must therefore exceed height plus 10. Unlike LargeBadge, it is left active.
    /// </summary>
    public static BadgeDisplaySmall SmallBadge(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var box = HubLayout.Box(parent, name, x, y, width, height);
        var display = box.Add<BadgeDisplaySmall>();
        var icon = HubLayout.Logo(box, "Icon", 0f, 0f, height);
        display.badgeLogo_Img = icon;
        display.badgeMark_Txt = Plain(icon.RectTransform, "Mark", "", 0f, height * 0.2f, height, height * 0.5f, height * 0.3f, Color.White, TextAnchor.MiddleCenter);
        display.badgeTitle_Txt = Plain(box, "Title", "", height + 10f, 0f, width - height - 10f, height, 24f, Color.White);
        return display;
    }
}
