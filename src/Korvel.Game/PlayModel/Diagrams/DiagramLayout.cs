using System.Numerics;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// The fixed layout of a play diagram: where each zone's marker sits and where each blitz hole's point is.
/// A zone marker sits at its zone's home spot and a blitz point a yard into the backfield at its hole,
/// both placed like defenders, with deep zones drawn at the top of the diagram.
/// </summary>
public static class DiagramLayout
{
    private const float TopOfDiagram = 62f;
    private static readonly float[] holeOffsets = { 0f, -2f, 2f, -3f, 3f, -4f, 4f, -5.5f, 5.5f, -7f, 7f };

    // Home spots of the zones (lateral, depth in yards) in ZoneType order.
    private static readonly (float x, float z)[] zoneHomes =
    {
        (0, 22), (-12, 22), (12, 22), (-14, 22), (0, 22), (14, 22), (-18, 22), (-6, 22), (6, 22), (18, 22),
        (-11, 8), (11, 8), (-9, 8), (9, 8), (-13, 8), (13, 8), (-11, 6), (11, 6),
        (-14, 8), (0, 8), (14, 8), (-14, 6), (0, 6), (14, 6), (-16, 8), (-12, 8), (0, 10), (12, 8), (16, 8),
        (-14, 6), (14, 6), (-12, 6), (12, 6), (-16, 6), (16, 6), (-14, 4), (14, 4),
        (-18, 4), (18, 4), (-16, 4), (16, 4), (-20, 4), (20, 4), (-18, 2), (18, 2),
    };

    public const int ZoneMarkerCount = 45;
    public const int BlitzPointCount = 11;

    public static Vector2 ZoneMarker(ZoneType zone)
    {
        var (x, z) = zoneHomes[(int)zone];
        var spot = DiagramPlacement.InPlayDiagram(FormationType.Defense, 0, x, MathF.Min(z, 12f));
        return zone <= ZoneType.Deep4of4 ? spot with { Y = TopOfDiagram } : spot;
    }

    public static Vector2 BlitzPoint(BlitzType hole) =>
        DiagramPlacement.InPlayDiagram(FormationType.Defense, 0, holeOffsets[(int)hole], -1f);
}
