namespace Korvel.PlayModel;

/// <summary>The ten deep-zone assignments (Deep Zone 1 of 1 to 4 of 4), recognised by their ids.</summary>
public static class DeepZones
{
    public const int FirstId = 2010;
    public const int LastId = 2019;

    public static bool IsDeepZone(RouteData route) =>
        route.GetPlayAssignment() == PlayAssignment.ZoneCoverage && route.RouteDataID is >= FirstId and <= LastId;
}
