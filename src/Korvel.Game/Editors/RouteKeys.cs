using Korvel.PlayLibrary;
using Korvel.PlayModel;

namespace Korvel.Editors;

/// <summary>The library's name of each route (its shown name differs), for the editor's route tables.</summary>
public sealed class RouteKeys
{
    private readonly Dictionary<int, string> names = new();

    public RouteKeys(Plays library)
    {
        foreach (var (name, route) in library.RoutesByName) names.TryAdd(route.RouteDataID, name);
    }

    public string Of(RouteData route) => names.GetValueOrDefault(route.RouteDataID, string.Empty);
}
