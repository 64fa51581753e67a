using Korvel.Engine.Platform;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>
/// One player's assignment in a play: its points (three numbers a point for paths, ten for a zone, none for man
/// coverage and the spy), what he does, how it is drawn, its menu name and its stable id.
/// Library routes are shared by reference; two routes are equal when their ids are.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class RouteData
{
    public const int ValuesPerPathPoint = 3;
    public const int ZoneValueCount = 10;
    private const int HomeXIndex = 8;
    private const int HomeZIndex = 9;

    [MemoryPackOrder(1), MemoryPackInclude] private float[]? route;
    [MemoryPackOrder(2), MemoryPackInclude] private PlayAssignment playAssignment;
    [MemoryPackOrder(3), MemoryPackInclude] private RouteGraphicData? routeGraphicData;
    [MemoryPackOrder(4), MemoryPackInclude] private string? routeName;
    [MemoryPackOrder(5), MemoryPackInclude] private bool isBlockAndReleaseRoute;
    [MemoryPackOrder(6), MemoryPackInclude] private ZoneCoveragePrecedence primaryZoneCoveragePrecedence;
    [MemoryPackOrder(7), MemoryPackInclude] private ZoneCoveragePrecedence secondaryZoneCoveragePrecedence;

    /// <summary>Unique over the library: offense 0-943, block-and-release 1000-1087, defense 2000-2453, special teams 3000-3016.</summary>
    [MemoryPackOrder(8)] public int RouteDataID { get; private set; }

    /// <summary>All defaults; used only by the save reader.</summary>
    [MemoryPackConstructor]
    public RouteData()
    {
    }

    public RouteData(int id, string name, RouteGraphicData data, PlayAssignment assignment, float[]? routePoints)
    {
        RouteDataID = id;
        routeName = name;
        routeGraphicData = data;
        playAssignment = assignment;
        route = routePoints;
    }

    /// <summary>A block-and-release route: pass-blocks first, then runs the copied route's very points.</summary>
    public RouteData(int id, string name, RouteData routeToRunAfterPassBlocking)
    {
        RouteDataID = id;
        routeName = name;
        route = routeToRunAfterPassBlocking.route;
        routeGraphicData = routeToRunAfterPassBlocking.routeGraphicData;
        playAssignment = routeToRunAfterPassBlocking.playAssignment;
        isBlockAndReleaseRoute = true;
    }

    public RouteData(int id, string name, RouteGraphicData data, PlayAssignment assignment, float[]? routePoints,
        ZoneCoveragePrecedence primaryPrecedence, ZoneCoveragePrecedence secondaryPrecedence)
        : this(id, name, data, assignment, routePoints)
    {
        primaryZoneCoveragePrecedence = primaryPrecedence;
        secondaryZoneCoveragePrecedence = secondaryPrecedence;
    }

    /// <summary>Equal when the ids are equal; points, names and assignments are not compared.</summary>
    public bool Equals(RouteData other) => other.RouteDataID == RouteDataID;

    public string? GetRouteName() => routeName;

    /// <summary>A read-only view of the points; empty when the route has none (see <see cref="HasRoutePoints"/>).</summary>
    public ReadOnlySpan<float> GetRoutePoints() => route;

    /// <summary>False for man coverage and the spy, which carry no point list at all.</summary>
    [MemoryPackIgnore] public bool HasRoutePoints => route is not null;

    [MemoryPackIgnore] public int RoutePointValueCount => route?.Length ?? 0;

    public PlayAssignment GetPlayAssignment() => playAssignment;
    public bool IsBlockAndReleaseRoute() => isBlockAndReleaseRoute;
    public ZoneCoveragePrecedence GetPrimaryZoneCoveragePrecedence() => primaryZoneCoveragePrecedence;
    public ZoneCoveragePrecedence GetSecondaryZoneCoveragePrecedence() => secondaryZoneCoveragePrecedence;
    public RouteGraphicData? GetRouteGraphicData() => routeGraphicData;

    /// <summary>True when the two routes share one point array (a block-and-release route and its source).</summary>
    public bool SharesPointsWith(RouteData other) => route is not null && ReferenceEquals(route, other.route);

    public bool IsBlockingRoute() => playAssignment is PlayAssignment.BlockByBallCarrier or PlayAssignment.BlockInPlace
        or PlayAssignment.PassBlock or PlayAssignment.PathToBlockPosition;

    public float GetHomePosition_X() => GetHomeValue(HomeXIndex);

    public float GetHomePosition_Z() => GetHomeValue(HomeZIndex);

    /// <summary>Why the route cannot be run (points that do not fit its assignment), or null when it can.</summary>
    public string? FindSetupProblem()
    {
        switch (playAssignment)
        {
            case PlayAssignment.ManCoverage or PlayAssignment.SpyCoverage:
                return null;
            case PlayAssignment.ZoneCoverage:
                return route?.Length == ZoneValueCount ? null : $"zone \"{routeName}\" ({RouteDataID}) has {route?.Length ?? 0} values instead of {ZoneValueCount}";
            default:
                if (route is null || route.Length == 0) return $"route \"{routeName}\" ({RouteDataID}) has no points";
                return route.Length % ValuesPerPathPoint == 0 ? null : $"route \"{routeName}\" ({RouteDataID}) has {route.Length} values, not whole points";
        }
    }

    private float GetHomeValue(int index)
    {
        if (primaryZoneCoveragePrecedence == ZoneCoveragePrecedence.None)
        {
            Debug.Log("Attempting to get home zone position of a non-zone route data object");
            return 0f;
        }
        return route![index];
    }
}
