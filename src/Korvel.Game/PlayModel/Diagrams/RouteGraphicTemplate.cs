/*
 * Builds the object tree behind one route drawing and returns its finished RouteGraphic. Build
 * creates the holder and its component first, because the segment limit, line width and circle
 * size that shape the children are read from that component. It then fills the component's lists
 * in step, so entry i of the segment, line, arrow and block lists belongs to the same segment.
 * Lines and caps start disabled, so a new graphic shows no route until they are enabled.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// Lays out one <see cref="RouteGraphic"/>: the drawing container and the icon at the same spot, three segments
/// growing up from their foot, each hanging at the top of the one before, and at every segment's top an arrow
/// head and a block bar.
/// </summary>
public static class RouteGraphicTemplate
{
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static RouteGraphic Build(RectTransform parent, string name)
    {
        var holder = parent.Child(name);
        holder.Place(TextAnchor.MiddleCenter, Vector2.Zero);
        var graphic = holder.Add<RouteGraphic>();

        var container = holder.Child("Drawing");
        container.Place(TextAnchor.MiddleCenter, Vector2.Zero);
        graphic.parentTrans = container;

        // Each segment becomes the parent of the next, so moving one carries along those after it.
        // With a limit of 3 the chain is Drawing, Segment 1, Segment 2, Segment 3, and only the
        // first sits at its parent's centre.
        var hangFrom = container;
        bool first = true;
        for (int i = 0; i < graphic.maxLineSegments; i++)
        {
            var segment = hangFrom.Child("Segment " + (i + 1));
            var at = first ? new Vector2(0.5f, 0.5f) : Top;
            segment.AnchorMin = at;
            segment.AnchorMax = at;
            segment.Pivot = Bottom;
            // Height 0 puts a segment's top on its foot, so all segments share one point until
            // they are given lengths.
            segment.SizeDelta = new Vector2(graphic.lineWidth, 0f);
            segment.AnchoredPosition = Vector2.Zero;
            var line = segment.AddImage(RouteGraphic.defaultColor);
            line.RaycastTarget = false;
            line.Enabled = false;
            graphic.segmentTrans.Add(segment);
            graphic.segmentImages.Add(line);
            graphic.arrowEndCaps.Add(EndCap(segment, "Arrow", DiagramSprites.ArrowHead));
            graphic.blockEndCaps.Add(EndCap(segment, "Block", DiagramSprites.BlockBar));
            hangFrom = segment;
            first = false;
        }

        var icon = holder.Child("Player Icon");
        icon.Place(TextAnchor.MiddleCenter, new Vector2(graphic.playerCircleSize, graphic.playerCircleSize));
        graphic.playerCircleTrans = icon;
        graphic.playerCircleImage = icon.AddImage(RouteGraphic.defaultColor, sprite: DiagramSprites.Circle);
        graphic.playerCircleImage.RaycastTarget = false;
        // Called after the lists and the icon are filled; up to here the caps have been given no
        // size.
        graphic.SetEndCapAndLineWidthSize();
        return graphic;
    }

    /// <summary>
    /// Anchored to the segment's top with its pivot in its own centre, the cap stays centred on the
    /// line's end whatever height the segment gets.
    /// </summary>
    private static Image EndCap(RectTransform segment, string name, Engine.Textures.Sprite sprite)
    {
        var cap = segment.Child(name);
        cap.AnchorMin = Top;
        cap.AnchorMax = Top;
        cap.Pivot = new Vector2(0.5f, 0.5f);
        cap.AnchoredPosition = Vector2.Zero;
        var image = cap.AddImage(RouteGraphic.defaultColor, sprite: sprite);
        image.RaycastTarget = false;
        image.Enabled = false;
        return image;
    }
}
