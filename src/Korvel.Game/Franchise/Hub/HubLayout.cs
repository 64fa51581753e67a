using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.UI.Theme;

namespace Korvel.Franchise.Hub;

/// <summary>Layout helpers of the franchise screens: boxes placed from their parent's top-left corner and titled cards.</summary>
public static class HubLayout
{
    /// <summary>Where a franchise window's panels end: a little above the title's bottom bar that lies under every one.</summary>
    public const float ContentBottom = 1080f - UI.Windows.WindowRig.BottomBarHeight - 12f;

    /// <summary>The hub tabs' card grid under the tab bar: two rows of cards, or a tall card over both, above the bottom bar.</summary>
    public const float CardRowTop = 24f, CardHeight = 352f, LowerCardRowTop = CardRowTop + CardHeight + 18f, TallCardHeight = 2f * CardHeight + 18f;

    public static RectTransform Box(RectTransform parent, string name, float x, float y, float width, float height) =>
        parent.Child(name).Place(TextAnchor.UpperLeft, new Vector2(width, height), new Vector2(x, -y));

    /// <summary>A framed card with its blue top edge and a heading; the card's own button (for the pad and the mouse) covers it.</summary>
    public static RectTransform Card(RectTransform parent, string name, float x, float y, float width, float height, string heading, out Text headingText, out Button button)
    {
        var card = Box(parent, name, x, y, width, height);
        KorvelWidgets.FramedPanel(card, "Frame");
        KorvelWidgets.Accent(card);
        button = card.Add<Button>();
        KorvelWidgets.FocusPlate(card, button, 8f);
        headingText = KorvelWidgets.Heading(card, "Heading", heading, 30f);
        headingText.RectTransform.ParentRect!.Anchors(new Vector2(0f, 1f), Vector2.One, 22f, -62f, 22f, 16f);
        return card;
    }

    public static Text Text(RectTransform parent, string name, string value, float x, float y, float width, float height, float size, Color color,
        TextAnchor align = TextAnchor.MiddleLeft, Font? font = null)
    {
        var text = Box(parent, name, x, y, width, height).AddText(value, size, color, align, font ?? Font.Display);
        text.Overflow = TextOverflow.Ellipsis;
        return text;
    }

    public static Image Logo(RectTransform parent, string name, float x, float y, float size)
    {
        var image = Box(parent, name, x, y, size, size).AddImage(Color.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-width menu button of a list, placed from the top.</summary>
    public static Button ListButton(RectTransform parent, string name, string label, float x, float y, float width, float height, float fontSize = 38f)
    {
        var button = KorvelWidgets.MenuButton(parent, name, label, fontSize);
        button.RectTransform.Place(TextAnchor.UpperLeft, new Vector2(width, height), new Vector2(x, -y));
        return button;
    }
}
