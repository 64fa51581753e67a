/*
 * Builds the widget trees of two player cards and wires the pieces into their display components.
 * Both public methods take an already placed rectangle, call Body for the shared plate, portrait,
 * logo and three figure boxes, then add their own text lines with Line. They differ in portrait
 * size and in the lines they add. The texts start empty and wait for the display component to fill
 * them.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.UI.Theme;
using Korvel.UI.Widgets;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.Stats;

/// <summary>The award card and the statistic highlight card as the statistics screens lay them out: portrait, names, logo and three figures.</summary>
public static class StatCardTemplates
{
    /// <summary>Builds an award card into a placed rectangle.</summary>
    public static PlayerDisplay_Award AwardCard(RectTransform card)
    {
        var display = card.Add<PlayerDisplay_Award>();
        var body = Body(card, out var portrait, out var logo, out var slots, out var titles, out var values, 150f);
        // The window is the Body child and not the card, so hiding it leaves the object that
        // carries the display component active.
        display.mainWindow_GO = body.GameObject;
        display.playerPortrait_Img = portrait;
        display.teamLogo_Img = logo;
        display.awardTitle_Txt = Line(body, "Award", 26f, green, 178f, 12f, 40f, Font.Display);
        display.playerName_Txt = Line(body, "Name", 44f, Color.White, 178f, 36f, 86f, Font.Display);
        display.playerInfo_Txt = Line(body, "Info", 24f, KorvelTheme.TextDim, 178f, 84f, 112f, Font.BodyMedium);
        (display.statDisplays_GO, display.statTitles_Txt, display.statValues_Txt) = (slots, titles, values);
        return display;
    }

    /// <summary>Builds a highlight card into a placed rectangle.</summary>
    public static PlayerDisplay_StatHighlight HighlightCard(RectTransform card)
    {
        var display = card.Add<PlayerDisplay_StatHighlight>();
        var body = Body(card, out var portrait, out var logo, out var slots, out var titles, out var values, 112f);
        display.mainWindow_GO = body.GameObject;
        display.playerPortrait_Img = portrait;
        display.teamLogo_Img = logo;
        display.title_Txt = Line(body, "Title", 24f, green, 140f, 10f, 38f, Font.Display);
        display.playerName_Txt = Line(body, "Name", 38f, Color.White, 140f, 34f, 80f, Font.Display);
        (display.statDisplays_GO, display.statTitles_Txt, display.statValues_Txt) = (slots, titles, values);
        return display;
    }

    /// <summary>The plate, a round portrait on the left, the logo top right and three figure boxes along the bottom right.</summary>
    private static RectTransform Body(RectTransform card, out Image portrait, out Image logo, out GameObject?[] slots, out Text?[] titles, out Text?[] values, float portraitSize)
    {
        var body = card.Child("Body");
        body.AddImage(new Color(1f, 1f, 1f, 0.06f), 10f).RaycastTarget = false;
        // Pinned to the left edge with a right inset of -5, which gives a strip 5 wide that stops
        // 10 short of the plate's top and bottom.
        body.Panel("Edge", green).RectTransform.Anchors(Vector2.Zero, new Vector2(0f, 1f), 0f, 10f, -5f, 10f);

        var frame = body.Child("Portrait Frame").Place(TextAnchor.MiddleLeft, new Vector2(portraitSize, portraitSize), new Vector2(16f, 0f));
        frame.AddImage(brightBlue.WithAlpha(0.6f), portraitSize / 2f).RaycastTarget = false;
        // Each layer's corner radius shrinks by its inset, which keeps the circles concentric. For
        // a size of 150 the frame has radius 75, this disc 71 and the portrait 67.
        frame.Panel("Inner", mediumBlue, portraitSize / 2f - 4f).RectTransform.Fill(4f, 4f, 4f, 4f);
        portrait = frame.Child("Portrait").Fill(8f, 8f, 8f, 8f).AddImage(Color.White, portraitSize / 2f - 8f);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;

        logo = body.Child("Logo").Place(TextAnchor.UpperRight, new Vector2(64f, 64f), new Vector2(-14f, -12f)).AddImage(Color.White);
        logo.PreserveAspect = true;
        logo.RaycastTarget = false;

        slots = new GameObject?[3];
        titles = new Text?[3];
        values = new Text?[3];
        // Lines the figures up with the text above: 150 + 28 is the 178 the award card passes to
        // Line, and 112 + 28 the highlight card's 140. A new portrait size needs new line
        // positions too.
        float left = portraitSize + 28f;
        for (int i = 0; i < 3; i++)
        {
            var box = body.Child("Figure " + i).Anchors(Vector2.Zero, Vector2.Zero);
            box.Pivot = Vector2.Zero;
            // Boxes 104 wide at a step of 112 leave gaps of 8; on the award card they start at
            // 178, 290 and 402.
            box.AnchoredPosition = new Vector2(left + i * 112f, 12f);
            box.SizeDelta = new Vector2(104f, 62f);
            box.AddImage(new Color(0f, 0f, 0f, 0.35f), 6f).RaycastTarget = false;
            titles[i] = box.Label("Title", "", 18f, KorvelTheme.TextDim, TextAnchor.UpperCenter, Font.Display);
            titles[i]!.RectTransform.Fill(0f, 0f, 0f, 4f);
            values[i] = box.Label("Value", "", 32f, Color.White, TextAnchor.LowerCenter, Font.Display);
            values[i]!.RectTransform.Fill(0f, 2f, 0f, 0f);
            slots[i] = box.GameObject;
        }
        return body;
    }

    /// <summary>A text line between two distances from the body's top.</summary>
    private static Text Line(RectTransform body, string name, float size, Color color, float left, float top, float bottom, Font font)
    {
        var text = body.Label(name, "", size, color, TextAnchor.MiddleLeft, font);
        text.RectTransform.Anchors(new Vector2(0f, 1f), Vector2.One, left, -bottom, 86f, top);
        text.Overflow = TextOverflow.Ellipsis;
        return text;
    }
}
