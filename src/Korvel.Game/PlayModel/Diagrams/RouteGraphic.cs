using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.PlayModel.Diagrams;

/// <summary>
/// One player's drawing inside a play diagram: his icon, then a path of up to three segments with an end cap,
/// a line to a zone marker, or a short arrow toward a blitz point, coloured by the kind of assignment.
/// Each segment hangs at the far end of the one before and turns from its direction; the container mirrors
/// the path for a player right of the centre line. Laid out by <see cref="RouteGraphicTemplate"/>.
/// </summary>
public sealed class RouteGraphic : Behaviour
{
    private const float OnTheLineDepth = -35f;
    private const float ShortBlitzArrow = 15f;
    private const float LongBlitzArrow = 25f;
    public const float ReferenceScreenWidth = 1920f;

    public static readonly Color blockRouteColor = Color.FromBytes(225, 225, 225);
    public static readonly Color runRouteColor = Color.FromBytes(241, 15, 15);
    public static readonly Color rpoRouteColor = Color.FromBytes(241, 141, 15);
    public static readonly Color passRouteColor = Color.FromBytes(241, 196, 15);
    public static readonly Color blockAndReleaseRouteColor = Color.FromBytes(51, 110, 246);
    public static readonly Color primaryPassRouteColor = Color.FromBytes(241, 15, 15);
    public static readonly Color blitzRouteColor = Color.FromBytes(251, 15, 15);
    public static readonly Color deepZoneColor = Color.FromBytes(15, 196, 241);
    public static readonly Color midZoneColor = Color.FromBytes(241, 196, 15);
    public static readonly Color flatZoneColor = Color.FromBytes(15, 241, 196);
    public static readonly Color curlFlatZoneColor = Color.FromBytes(181, 118, 255);
    public static readonly Color defaultColor = Color.FromBytes(255, 255, 255);

    public RectTransform parentTrans = null!;
    public RectTransform playerCircleTrans = null!;
    public Image playerCircleImage = null!;
    public List<RectTransform> segmentTrans = new();
    public List<Image> segmentImages = new();
    public List<Image> arrowEndCaps = new();
    public List<Image> blockEndCaps = new();
    public int playerCircleSize;
    public int arrowEndCapSize;
    public int blockEndCapWidth;
    public int maxLineSegments;
    public float lineWidth;

    public RouteGraphic() => ApplyNormalSizes();

    // The sizes are set when the drawing is made (or switched by InitForPlayEditor); starting keeps them.
    protected override void Start() => SetEndCapAndLineWidthSize();

    public void InitForPlayEditor()
    {
        lineWidth = 2f;
        playerCircleSize = 11;
        arrowEndCapSize = 6;
        blockEndCapWidth = 7;
        maxLineSegments = 3;
        SetEndCapAndLineWidthSize();
    }

    public void SetEndCapAndLineWidthSize()
    {
        playerCircleTrans.SizeDelta = new Vector2(playerCircleSize, playerCircleSize);
        foreach (var arrow in arrowEndCaps) arrow.RectTransform.SizeDelta = new Vector2(arrowEndCapSize, arrowEndCapSize);
        foreach (var block in blockEndCaps) block.RectTransform.SizeDelta = new Vector2(blockEndCapWidth, lineWidth);
    }

    public void SetPosition(Vector3 position)
    {
        playerCircleTrans.LocalPosition = position;
        parentTrans.LocalPosition = position;
    }

    public void SetIconType(Sprite sprite) => playerCircleImage.Sprite = sprite;

    public RectTransform GetParentCircle() => playerCircleTrans;

    public void Flip() => parentTrans.LocalScale = new Vector3(-1f, 1f, 1f);

    public void UnFlip() => parentTrans.LocalScale = Vector3.One;

    public void HideAllEndCaps()
    {
        for (int i = 0; i < maxLineSegments; i++)
        {
            arrowEndCaps[i].Enabled = false;
            blockEndCaps[i].Enabled = false;
        }
    }

    public void HideAllSegments()
    {
        for (int i = 0; i < maxLineSegments; i++) segmentImages[i].Enabled = false;
    }

    public void HideAll()
    {
        HideAllEndCaps();
        HideAllSegments();
        playerCircleImage.Enabled = false;
    }

    /// <summary>Draws the path of a route; a player right of the centre line gets the drawing mirrored.</summary>
    public void DrawRoute(RouteGraphicData data)
    {
        int count = data.DrawnSegmentCount;
        playerCircleImage.Enabled = true;
        for (int i = 0; i < maxLineSegments; i++) segmentImages[i].Enabled = i < count;
        HideAllEndCaps();
        if (count >= 1)
        {
            if (data.lineEndType == LineEndType.Block) blockEndCaps[count - 1].Enabled = true;
            else if (data.lineEndType == LineEndType.Arrow) arrowEndCaps[count - 1].Enabled = true;
        }
        int[] lengths = { data.lineLength_1, data.lineLength_2, data.lineLength_3 };
        int[] angles = { data.lineAngle_1, data.lineAngle_2, data.lineAngle_3 };
        for (int i = count - 1; i >= 0; i--)
        {
            segmentTrans[i].SizeDelta = new Vector2(lineWidth, lengths[i]);
            segmentTrans[i].LocalRotationZ = angles[i];
        }
        if (playerCircleTrans.LocalPosition.X > 0f) Flip();
    }

    /// <summary>One line from the icon to a zone marker, without a cap.</summary>
    public void DrawZoneCoverage(RectTransform zoneTrans, float scale)
    {
        ShowFirstSegmentOnly(withArrow: false);
        var marker = zoneTrans.Position;
        var icon = playerCircleTrans.Position;
        float pixels = Vector2.Distance(new Vector2(marker.X, marker.Y), new Vector2(icon.X, icon.Y));
        segmentTrans[0].SizeDelta = new Vector2(lineWidth, ZoneLineLength(pixels, Screen.Width, scale));
        AimFirstSegment(marker - icon);
    }

    /// <summary>A short arrow toward a blitz point: 15 units from the line, 25 from off it.</summary>
    public void DrawBlitzRoute_SinglePoint(Vector3 blitzPosition)
    {
        ShowFirstSegmentOnly(withArrow: true);
        float length = playerCircleTrans.LocalPosition.Y < OnTheLineDepth ? ShortBlitzArrow : LongBlitzArrow;
        segmentTrans[0].SizeDelta = new Vector2(lineWidth, length);
        AimFirstSegment(blitzPosition - playerCircleTrans.Position);
    }

    /// <summary>A screen distance in pixels as diagram units: to the 1920-unit reference width, then undone by the diagram's scale.</summary>
    public static float ZoneLineLength(float pixelDistance, float screenWidth, float scale) =>
        pixelDistance / (screenWidth / ReferenceScreenWidth) / scale;

    /// <summary>Degrees about the screen normal that point a segment (drawn toward +y) along <paramref name="direction"/>.</summary>
    public static float AimAngle(Vector2 direction) =>
        MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - 90f;

    public void ColorRunRoute() => ColorAll(runRouteColor, false);
    public void ColorRPORoute() => ColorAll(rpoRouteColor, false);
    public void ColorPassRoute() => ColorAll(passRouteColor, false);
    public void ColorBlockRoute() => ColorAll(blockRouteColor, false);
    public void ColorBlockAndReleaseRoute() => ColorAll(blockAndReleaseRouteColor, false);
    public void ColorPrimaryReceiver() => ColorAll(primaryPassRouteColor, false);
    public void ColorBlitzRoute() => ColorAll(blitzRouteColor, false);
    public void ColorDeepZone() => ColorAll(deepZoneColor, false);
    public void ColorMidZone() => ColorAll(midZoneColor, false);
    public void ColorFlatZone() => ColorAll(flatZoneColor, false);
    public void ColorSpyDefense() => ColorAll(passRouteColor, true);
    public void ColorDefault() => ColorAll(defaultColor, false);
    public void ColorZone(ZoneType zoneType) => ColorAll(ZoneColor(zoneType), false);

    public void ColorAll(Color color, bool colorPlayerCircle)
    {
        for (int i = 0; i < maxLineSegments; i++)
        {
            segmentImages[i].Color = color;
            arrowEndCaps[i].Color = color;
            blockEndCaps[i].Color = color;
        }
        playerCircleImage.Color = colorPlayerCircle ? color : defaultColor;
    }

    /// <summary>A zone's colour by its family, tested in the order deep, mid, curl; every other zone (and None) is a flat zone.</summary>
    public static Color ZoneColor(ZoneType zoneType)
    {
        var name = zoneType.ToString();
        if (name.Contains("Deep", StringComparison.Ordinal)) return deepZoneColor;
        if (name.Contains("Mid", StringComparison.Ordinal)) return midZoneColor;
        if (name.Contains("Curl", StringComparison.Ordinal)) return curlFlatZoneColor;
        return flatZoneColor;
    }

    private void ShowFirstSegmentOnly(bool withArrow)
    {
        playerCircleImage.Enabled = true;
        HideAllSegments();
        HideAllEndCaps();
        segmentImages[0].Enabled = true;
        arrowEndCaps[0].Enabled = withArrow;
    }

    // The aim is a world direction; turning it into the container's own frame keeps it true when the container
    // or the whole play is mirrored at the time of drawing.
    private void AimFirstSegment(Vector3 worldDirection)
    {
        var local = parentTrans.Transform.InverseTransformVector(worldDirection);
        segmentTrans[0].LocalRotationZ = AimAngle(new Vector2(local.X, local.Y));
    }

    private void ApplyNormalSizes()
    {
        lineWidth = 2.5f;
        playerCircleSize = 11;
        arrowEndCapSize = 11;
        blockEndCapWidth = 10;
        maxLineSegments = 3;
    }
}
