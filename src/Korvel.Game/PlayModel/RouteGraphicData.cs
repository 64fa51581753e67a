using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>
/// How one assignment is drawn: up to three connected segments (lengths in diagram units, angles in degrees,
/// 0 up and positive counter-clockwise, each measured from the one before) with an end cap, or a zone marker,
/// or a blitz hole. Library records are shared by every route drawn alike and never change.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class RouteGraphicData
{
    [MemoryPackOrder(1)] public int lineLength_1 { get; private set; }
    [MemoryPackOrder(2)] public int lineLength_2 { get; private set; }
    [MemoryPackOrder(3)] public int lineLength_3 { get; private set; }
    [MemoryPackOrder(4)] public int lineAngle_1 { get; private set; }
    [MemoryPackOrder(5)] public int lineAngle_2 { get; private set; }
    [MemoryPackOrder(6)] public int lineAngle_3 { get; private set; }
    /// <summary>Never set or read; only saved and loaded with the record.</summary>
    [MemoryPackOrder(7)] public int parentAngle { get; private set; }
    /// <summary>Never set or read; only saved and loaded with the record.</summary>
    [MemoryPackOrder(8)] public int blitzLocation { get; private set; }
    [MemoryPackOrder(9)] public LineEndType lineEndType { get; private set; } = LineEndType.Blank;
    [MemoryPackOrder(10)] public ZoneType zoneType { get; private set; } = ZoneType.None;
    [MemoryPackOrder(11)] public BlitzType blitzType { get; private set; } = BlitzType.None;

    /// <summary>No segment, no zone, no blitz: only the player's icon is drawn.</summary>
    [MemoryPackConstructor]
    public RouteGraphicData()
    {
    }

    public RouteGraphicData(BlitzType b) => blitzType = b;

    public RouteGraphicData(ZoneType t) => zoneType = t;

    public RouteGraphicData(int length1, int angle1, LineEndType endType)
    {
        lineLength_1 = length1;
        lineAngle_1 = angle1;
        lineEndType = endType;
    }

    public RouteGraphicData(int length1, int angle1, int length2, int angle2, LineEndType endType)
        : this(length1, angle1, endType)
    {
        lineLength_2 = length2;
        lineAngle_2 = angle2;
    }

    /// <summary>Two segments and a blitz type; used with <see cref="BlitzType.MultiPoint"/>.</summary>
    public RouteGraphicData(int length1, int angle1, int length2, int angle2, LineEndType endType, BlitzType type)
        : this(length1, angle1, length2, angle2, endType)
    {
        blitzType = type;
    }

    public RouteGraphicData(int length1, int angle1, int length2, int angle2, int length3, int angle3, LineEndType endType)
        : this(length1, angle1, length2, angle2, endType)
    {
        lineLength_3 = length3;
        lineAngle_3 = angle3;
    }

    /// <summary>Every drawn value at once, as a row of the library's diagram table gives them.</summary>
    internal RouteGraphicData(int length1, int angle1, int length2, int angle2, int length3, int angle3, LineEndType endType,
        ZoneType zone, BlitzType blitz)
    {
        (lineLength_1, lineAngle_1, lineLength_2, lineAngle_2, lineLength_3, lineAngle_3) = (length1, angle1, length2, angle2, length3, angle3);
        (lineEndType, zoneType, blitzType) = (endType, zone, blitz);
    }

    /// <summary>How many segments are drawn: counted from the first, a zero length ends the route.</summary>
    [MemoryPackIgnore]
    public int DrawnSegmentCount =>
        lineLength_1 == 0 ? 0 : lineLength_2 == 0 ? 1 : lineLength_3 == 0 ? 2 : 3;
}
