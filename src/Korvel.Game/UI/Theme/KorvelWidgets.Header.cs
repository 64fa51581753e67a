using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.UI.Theme;

public static partial class KorvelWidgets
{
    /// <summary>The bright rule along the bottom edge of a screen's header.</summary>
    public static Image HeaderRule(RectTransform header)
    {
        var rule = Rule(header, color: brightBlue);
        rule.RectTransform.Anchors(Vector2.Zero, new Vector2(1f, 0f), 0f, 0f, 0f, -4f);
        return rule;
    }

    /// <summary>A screen's big shadowed title, low in the header under its caption.</summary>
    public static Text HeaderTitle(RectTransform header, string title)
    {
        var text = header.Label("Title", title, 84f, Color.White, TextAnchor.LowerLeft, Font.Display).WithShadow();
        text.RectTransform.Fill(48f, 12f, 0f, 0f);
        return text;
    }

    /// <summary>The small dim line over a screen's title (the section it belongs to, a draft round).</summary>
    public static Text HeaderCaption(RectTransform header, string caption, string name = "Caption")
    {
        var text = header.Label(name, caption, 32f, Color.White.WithAlpha(0.75f), TextAnchor.UpperLeft, Font.Display);
        text.RectTransform.Fill(52f, 0f, 0f, 20f);
        return text;
    }
}
