using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Plays;

/// <summary>
/// One player's drawing inside a play diagram: his icon, then a path of up to three segments with an end cap,
/// a line to a zone marker, or a short arrow toward a blitz point, coloured by the kind of assignment.
/// Positions are diagram units in the diagram's own space (+y up the diagram, downfield).
/// </summary>
public sealed class RouteGraphic
{
    private const float OnTheLineDepth = -35f;
    private const float ShortBlitzArrow = 15f;
    private const float LongBlitzArrow = 25f;
    public const float ReferenceScreenWidth = 1920f;

    public int maxLineSegments = 3;
    public float lineWidth;
    public int playerCircleSize;
    public int arrowEndCapSize;
    public int blockEndCapWidth;

    /// <summary>The local position of the icon and of the drawing container.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The container's horizontal scale: -1 when the drawing is mirrored.</summary>
    public float ContainerScaleX { get; private set; } = 1f;

    public bool IconShown { get; private set; }
    public DiagramIcon IconType { get; private set; }
    public Color IconColor { get; private set; } = RouteGraphicColors.defaultColor;
    public Color LineColor { get; private set; } = RouteGraphicColors.defaultColor;

    private readonly Segment[] segments = new Segment[3];
    private readonly bool[] arrowShown = new bool[3];
    private readonly bool[] blockShown = new bool[3];

    private struct Segment
    {
        public bool Shown;
        public float Length;
        public float Angle;
        // Zone lines and blitz arrows are aimed in the diagram's frame, not turned from the segment before.
        public bool AimedInDiagram;
    }

    public RouteGraphic() => ApplyNormalSizes();

    public void ApplyNormalSizes()
    {
        lineWidth = 2.5f;
        playerCircleSize = 11;
        arrowEndCapSize = 11;
        blockEndCapWidth = 10;
        maxLineSegments = 3;
    }

    public void InitForPlayEditor()
    {
        lineWidth = 2f;
        playerCircleSize = 11;
        arrowEndCapSize = 6;
        blockEndCapWidth = 7;
        maxLineSegments = 3;
    }

    public void SetPosition(Vector2 position) => Position = position;

    public void SetIconType(DiagramIcon icon) => IconType = icon;

    public void Flip() => ContainerScaleX = -1f;

    public void UnFlip() => ContainerScaleX = 1f;

    public void HideAllEndCaps()
    {
        Array.Clear(arrowShown);
        Array.Clear(blockShown);
    }

    public void HideAllSegments()
    {
        for (int i = 0; i < segments.Length; i++) segments[i].Shown = false;
    }

    public void HideAll()
    {
        HideAllEndCaps();
        HideAllSegments();
        IconShown = false;
    }

    /// <summary>Draws the path of a route; a player right of the centre line gets the drawing mirrored.</summary>
    public void DrawRoute(RouteGraphicData data)
    {
        int count = data.DrawnSegmentCount;
        IconShown = true;
        HideAllSegments();
        HideAllEndCaps();
        if (count >= 1)
        {
            if (data.lineEndType == LineEndType.Block) blockShown[count - 1] = true;
            else if (data.lineEndType == LineEndType.Arrow) arrowShown[count - 1] = true;
        }
        var lengths = new[] { data.lineLength_1, data.lineLength_2, data.lineLength_3 };
        var angles = new[] { data.lineAngle_1, data.lineAngle_2, data.lineAngle_3 };
        for (int i = 0; i < count; i++) segments[i] = new Segment { Shown = true, Length = lengths[i], Angle = angles[i] };
        if (Position.X > 0f) Flip();
    }

    /// <summary>
    /// One line from the icon to a zone marker. <paramref name="pixelDistance"/> is their distance on screen; it is
    /// converted to the 1920-unit reference width and undone by the diagram's own scale.
    /// </summary>
    public void DrawZoneCoverage(Vector2 zoneMarker, float scale = 1f, float screenWidth = ReferenceScreenWidth)
    {
        float pixelDistance = Vector2.Distance(zoneMarker, Position) * (screenWidth / ReferenceScreenWidth) * scale;
        DrawAimedSegment(zoneMarker, ZoneLineLength(pixelDistance, screenWidth, scale), withArrow: false);
    }

    /// <summary>A short arrow toward a blitz point: 15 units from the line, 25 from off it.</summary>
    public void DrawBlitzRoute_SinglePoint(Vector2 blitzPosition) =>
        DrawAimedSegment(blitzPosition, Position.Y < OnTheLineDepth ? ShortBlitzArrow : LongBlitzArrow, withArrow: true);

    public static float ZoneLineLength(float pixelDistance, float screenWidth, float scale) =>
        pixelDistance / (screenWidth / ReferenceScreenWidth) / scale;

    /// <summary>Degrees about the screen normal that point a segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float AimAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(to.Y - from.Y, to.X - from.X) * (180f / MathF.PI) - 90f;

    public void ColorRunRoute() => ColorAll(RouteGraphicColors.runRouteColor, false);
    public void ColorRPORoute() => ColorAll(RouteGraphicColors.rpoRouteColor, false);
    public void ColorPassRoute() => ColorAll(RouteGraphicColors.passRouteColor, false);
    public void ColorBlockRoute() => ColorAll(RouteGraphicColors.blockRouteColor, false);
    public void ColorBlockAndReleaseRoute() => ColorAll(RouteGraphicColors.blockAndReleaseRouteColor, false);
    public void ColorPrimaryReceiver() => ColorAll(RouteGraphicColors.primaryPassRouteColor, false);
    public void ColorBlitzRoute() => ColorAll(RouteGraphicColors.blitzRouteColor, false);
    public void ColorDeepZone() => ColorAll(RouteGraphicColors.deepZoneColor, false);
    public void ColorMidZone() => ColorAll(RouteGraphicColors.midZoneColor, false);
    public void ColorFlatZone() => ColorAll(RouteGraphicColors.flatZoneColor, false);
    public void ColorSpyDefense() => ColorAll(RouteGraphicColors.passRouteColor, true);
    public void ColorDefault() => ColorAll(RouteGraphicColors.defaultColor, false);
    public void ColorZone(ZoneType zoneType) => ColorAll(RouteGraphicColors.ForZone(zoneType), false);

    public void ColorAll(Color color, bool colorPlayerCircle)
    {
        LineColor = color;
        IconColor = colorPlayerCircle ? color : RouteGraphicColors.defaultColor;
    }

    public int ShownSegmentCount
    {
        get
        {
            int count = 0;
            foreach (var s in segments) if (s.Shown) count++;
            return count;
        }
    }

    public bool IsArrowShown(int segment) => arrowShown[segment];
    public bool IsBlockShown(int segment) => blockShown[segment];

    /// <summary>The drawn segments as lines in the diagram's space, first to last, mirrored as the container is.</summary>
    public List<(Vector2 from, Vector2 to)> DrawnLines()
    {
        var lines = new List<(Vector2, Vector2)>(3);
        var at = Vector2.Zero;
        float heading = 0f;
        foreach (var segment in segments)
        {
            if (!segment.Shown) break;
            heading = segment.AimedInDiagram ? segment.Angle : heading + segment.Angle;
            float radians = heading * (MathF.PI / 180f);
            var end = at + new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * segment.Length;
            lines.Add((Place(at, segment.AimedInDiagram), Place(end, segment.AimedInDiagram)));
            at = end;
        }
        return lines;
    }

    private Vector2 Place(Vector2 local, bool aimedInDiagram) =>
        Position + new Vector2(aimedInDiagram ? local.X : local.X * ContainerScaleX, local.Y);

    private void DrawAimedSegment(Vector2 target, float length, bool withArrow)
    {
        IconShown = true;
        HideAllSegments();
        HideAllEndCaps();
        segments[0] = new Segment { Shown = true, Length = length, Angle = AimAngle(Position, target), AimedInDiagram = true };
        arrowShown[0] = withArrow;
    }
}
