using Korvel.Engine.Core;

namespace Korvel.Plays;

/// <summary>The colours of the play diagrams' routes, zones and icons.</summary>
public static class RouteGraphicColors
{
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

    /// <summary>A zone's colour by its family, tested in the order deep, mid, curl; every other zone (and None) is a flat zone.</summary>
    public static Color ForZone(ZoneType zoneType)
    {
        var name = zoneType.ToString();
        if (name.Contains("Deep", StringComparison.Ordinal)) return deepZoneColor;
        if (name.Contains("Mid", StringComparison.Ordinal)) return midZoneColor;
        if (name.Contains("Curl", StringComparison.Ordinal)) return curlFlatZoneColor;
        return flatZoneColor;
    }
}
