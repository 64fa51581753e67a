using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.UI.Theme;

public static partial class KorvelWidgets
{
    /// <summary>A round badge with a mark in the display face (a notice's "!", a player marker).</summary>
    public static RectTransform Badge(RectTransform parent, string name, string mark, Color fill, Color markColor, float diameter, TextAnchor at, Vector2 offset = default)
    {
        var badge = parent.Panel(name, fill, diameter / 2f);
        badge.RaycastTarget = false;
        var rt = badge.RectTransform.Place(at, new Vector2(diameter, diameter), offset);
        Title(rt, "Mark", mark, diameter * 0.85f, markColor, TextAnchor.MiddleCenter);
        return rt;
    }

    /// <summary>A rounded tag with a short word (a swap marker, a live flag); the caller places it.</summary>
    public static RectTransform Pill(RectTransform parent, string name, string text, Color fill, Color textColor, float height)
    {
        var pill = parent.Panel(name, fill, height / 2f);
        pill.RaycastTarget = false;
        Title(pill.RectTransform, "Text", text, height * 0.7f, textColor, TextAnchor.MiddleCenter);
        return pill.RectTransform;
    }

    /// <summary>A round portrait in a blue ring; returns the portrait image to set.</summary>
    public static Image PortraitFrame(RectTransform parent, float diameter, TextAnchor at, Vector2 offset)
    {
        float radius = diameter / 2f, inset = MathF.Round(diameter / 30f);
        var frame = parent.Child("Portrait Frame").Place(at, new Vector2(diameter, diameter), offset);
        frame.AddImage(mediumBlue, radius).RaycastTarget = false;
        var ring = frame.Panel("Ring", brightBlue.WithAlpha(0.6f), radius);
        ring.RectTransform.Fill(-4f, -4f, -4f, -4f);
        ring.RaycastTarget = false;
        frame.Panel("Inner", mediumBlue, radius - 4f).RaycastTarget = false;
        var portrait = frame.Child("Portrait").Fill(inset, inset, inset, inset).AddImage(Color.White, radius - inset);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        return portrait;
    }

    /// <summary>A pad glyph beside a control it works (a bumper by the tabs it steps); shown in pad mode only.</summary>
    public static Image GlyphTag(RectTransform parent, string glyph, TextAnchor at, Vector2 offset)
    {
        var tag = parent.Child(glyph + " Tag").Place(at, new Vector2(66f, 44f), offset).AddImage(Color.White);
        GlyphImage.Attach(tag, glyph);
        tag.PreserveAspect = true;
        tag.RaycastTarget = false;
        tag.RectTransform.Add<ContollerButtonManager>();
        return tag;
    }

    /// <summary>A round button with a one-character label (an arrow), brighter under the pointer; not on the pad's path.</summary>
    public static Button RoundButton(RectTransform parent, string name, string label, TextAnchor at, Vector2 offset, float diameter = 72f)
    {
        var rt = parent.Child(name).Place(at, new Vector2(diameter, diameter), offset);
        var plate = rt.AddImage(Color.White.WithAlpha(0.12f), diameter / 2f);
        var button = rt.Add<Button>();
        button.TargetGraphic = plate;
        button.Navigation = Navigation.None;
        button.Colors = new ColorBlock(Color.White, Color.White.WithAlpha(3f), green, Color.White, Color.Clear, 1f, 0.08f);
        // An arrow is drawn, not typed: the display face sets "<", ">", "^" and "v" off the middle of the circle.
        if (ChevronTurn(label) is { } turn) Chevron(rt, diameter * 0.5f, turn);
        else Title(rt, "Arrow", label, diameter * 0.9f, align: TextAnchor.MiddleCenter).RectTransform.Fill(0f, 6f, 0f, 0f);
        return button;
    }

    /// <summary>Inks a <see cref="RoundButton"/> that sits on <paramref name="fill"/>: its mark and faint plate follow the fill's luminance.</summary>
    public static void InkOn(this Button button, Color fill)
    {
        var ink = KorvelTheme.TextOn(fill);
        foreach (var image in button.GetComponentsInChildren<Image>(true))
            image.Color = ReferenceEquals(image, button.TargetGraphic) ? ink.WithAlpha(KorvelTheme.IsLight(fill) ? 0.16f : 0.12f) : ink;
        foreach (var text in button.GetComponentsInChildren<Text>(true)) text.Color = ink;
    }

    /// <summary>The turn of a drawn chevron from pointing left, for the labels that are arrows; none for any other label.</summary>
    public static float? ChevronTurn(string label) => label switch
    {
        "<" => 0f,
        ">" => 180f,
        "^" => -90f,
        "v" or "V" => 90f,
        _ => null,
    };

    /// <summary>A chevron of two rounded bars, <paramref name="size"/> tall, centred in its parent and pointing left before the turn.</summary>
    public static RectTransform Chevron(RectTransform parent, float size, float turn, Color? color = null)
    {
        var box = parent.Child("Chevron").Place(TextAnchor.MiddleCenter, new Vector2(size, size)).Rotate(turn);
        float reach = size / 4f, thickness = size * 0.2f, length = 2f * reach * MathF.Sqrt(2f) + thickness;
        foreach (float side in stackalloc[] { 1f, -1f })
        {
            var arm = box.Panel(side > 0f ? "Upper Arm" : "Lower Arm", color ?? Color.White, thickness / 2f);
            arm.RaycastTarget = false;
            arm.RectTransform.Place(TextAnchor.MiddleCenter, new Vector2(length, thickness), new Vector2(0f, side * reach)).Rotate(side * 45f);
        }
        return box;
    }

    /// <summary>
    /// One tab of a strip that a window steps with its own keys: clickable, lit under the pointer, with a blue
    /// marker the window shows on the active tab. Returns the button and the marker.
    /// </summary>
    public static (Button button, Image marker) TabButton(RectTransform parent, string name, string label, float fontSize = 36f)
    {
        var tab = parent.Child(name);
        var hit = tab.AddImage(Color.Clear);
        var button = tab.Add<Button>();
        button.TargetGraphic = hit;
        button.Navigation = Navigation.None;
        button.Colors = new ColorBlock(Color.Clear, Color.White.WithAlpha(0.12f), Color.White.WithAlpha(0.2f), Color.Clear, Color.Clear, 1f, 0.05f);
        var marker = tab.Panel("Active", brightBlue, 6f);
        marker.RectTransform.Fill(4f, 10f, 4f, 10f);
        marker.RaycastTarget = false;
        marker.Enabled = false;
        Title(tab, "Label", label, fontSize, align: TextAnchor.MiddleCenter);
        return (button, marker);
    }

    /// <summary>Colour swatches with their meaning, left to right (a list's status colours).</summary>
    public static RectTransform Legend(RectTransform parent, float itemWidth, params (string label, Color color)[] items)
    {
        var legend = parent.Child("Legend");
        var row = legend.Add<HorizontalLayoutGroup>();
        row.Spacing = 22f;
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = true;
        foreach (var (label, colour) in items)
        {
            var item = legend.Child(label).LayoutSize(preferredWidth: itemWidth);
            item.Child("Swatch").Place(TextAnchor.MiddleLeft, new Vector2(8f, 26f)).AddImage(colour, 2f).RaycastTarget = false;
            Caption(item, "Label", label, 24f).RectTransform.Fill(18f);
        }
        return legend;
    }

    /// <summary>
    /// A vertical list that scrolls inside a masked viewport filling <paramref name="parent"/> (inset by the
    /// margins); rows go under the returned content, which starts <paramref name="contentHeight"/> tall.
    /// </summary>
    public static (ScrollRect scroll, RectTransform content) ScrollList(RectTransform parent, float contentHeight, float step, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var viewport = parent.Child("Viewport").Fill(left, bottom, right, top);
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
        scroll.ScrollSensitivity = step;
        return (scroll, content);
    }
}
