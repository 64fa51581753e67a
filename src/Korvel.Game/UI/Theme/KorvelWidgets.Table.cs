using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.UI.Theme;

/// <summary>The stat tables' shared parts: a scrolled body of rows and the rows placed in it.</summary>
public static partial class KorvelWidgets
{
    /// <summary>
    /// Makes <paramref name="viewport"/> the masked, clamped, vertical scroll of a table's body and returns the
    /// content the rows go in, <paramref name="contentHeight"/> high; a wheel notch scrolls one row.
    /// </summary>
    public static RectTransform ScrolledRows(RectTransform viewport, float contentHeight, float rowHeight)
    {
        viewport.AddImage(Color.White).RaycastTarget = true;
        viewport.Add<Mask>().ShowMaskGraphic = false;
        var content = viewport.Child("Content").Anchors(new Vector2(0f, 1f), Vector2.One);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, contentHeight);
        var scroll = viewport.Add<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = rowHeight;
        return content;
    }

    /// <summary>Row <paramref name="index"/> of a scrolled body: its full width, one row high, counted down from the top.</summary>
    public static RectTransform TableRow(RectTransform content, string name, int index, float rowHeight)
    {
        var row = content.Child(name).Anchors(new Vector2(0f, 1f), Vector2.One);
        row.Pivot = new Vector2(0.5f, 1f);
        row.SizeDelta = new Vector2(0f, rowHeight);
        row.AnchoredPosition = new Vector2(0f, -index * rowHeight);
        return row;
    }

    /// <summary>A header's tint in the team's colour (blue until a team is shown), fading out to the right.</summary>
    public static Image HeaderTint(RectTransform header, string name, float widthShare, float alpha)
    {
        var tint = header.Child(name).Anchors(Vector2.Zero, new Vector2(widthShare, 1f)).AddImage(KorvelFootballColors.brightBlue.WithAlpha(alpha));
        tint.Sprite = KorvelTheme.FadeRight;
        tint.RaycastTarget = false;
        return tint;
    }
}
