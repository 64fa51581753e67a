using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Theme;

public static partial class KorvelWidgets
{
    /// <summary>A title, number or button label in the display face; white unless given a colour.</summary>
    public static Text Title(RectTransform parent, string name, string value, float size, Color? color = null, TextAnchor align = TextAnchor.MiddleLeft) =>
        parent.Label(name, value, size, color ?? Color.White, align, Font.Display);

    /// <summary>A small dim heading or column title in the display face.</summary>
    public static Text Caption(RectTransform parent, string name, string value, float size, TextAnchor align = TextAnchor.MiddleLeft) =>
        parent.Label(name, value, size, KorvelTheme.TextDim, align, Font.Display);

    /// <summary>Names, details and short lines in the medium body face.</summary>
    public static Text Body(RectTransform parent, string name, string value, float size, Color? color = null, TextAnchor align = TextAnchor.MiddleLeft) =>
        parent.Label(name, value, size, color ?? Color.White, align, Font.BodyMedium);

    /// <summary>Running text in the regular body face, wrapped to its box.</summary>
    public static Text Paragraph(RectTransform parent, string name, string value, float size, Color? color = null, TextAnchor align = TextAnchor.UpperLeft)
    {
        var text = parent.Label(name, value, size, color ?? Color.White, align, Font.Body);
        text.Wrap = true;
        return text;
    }

    /// <summary>A large title lifted off a busy background by a soft drop shadow.</summary>
    public static Text WithShadow(this Text text, float depth = 4f)
    {
        text.ShadowOffset = new Vector2(0f, -depth);
        text.ShadowColor = new Color(0f, 0f, 0f, 0.55f);
        return text;
    }

    /// <summary>
    /// Inks a text that sits on <paramref name="fill"/> (a team colour) dark or light by the fill's luminance; a drop
    /// shadow is kept under light ink only, where it lifts the letters instead of smudging them.
    /// </summary>
    public static Text InkOn(this Text text, Color fill, float alpha = 1f)
    {
        text.Color = KorvelTheme.TextOn(fill, alpha);
        if (text.ShadowOffset != Vector2.Zero) text.ShadowColor = KorvelTheme.IsLight(fill) ? Color.Clear : new Color(0f, 0f, 0f, 0.55f);
        return text;
    }

    /// <summary>A text in a table row or header, its left edge at <paramref name="x"/> and as wide as its column.</summary>
    public static Text Cell(RectTransform row, string name, string value, float x, float width, float size, Color color, TextAnchor align, Font font)
    {
        var rt = row.Child(name).Anchors(new Vector2(0f, 0f), new Vector2(0f, 1f));
        rt.Pivot = new Vector2(0f, 0.5f);
        rt.AnchoredPosition = new Vector2(x, 0f);
        rt.SizeDelta = new Vector2(width, 0f);
        return rt.AddText(value, size, color, align, font);
    }
}
