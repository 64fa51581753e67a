using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Startup;

namespace Korvel.Match.Stadiums;

/// <summary>The three shapes of venue a stadium record can name.</summary>
public enum StadiumKind
{
    OpenBowl = 0,
    Horseshoe = 1,
    Dome = 2,
}

/// <summary>The three lightings each venue comes in: the variant after " - " in its scene name.</summary>
public enum StadiumLighting
{
    Night = 0,
    Sunny = 1,
    Cloudy = 2,
}

/// <summary>The stadium scenes: a base name per kind, nine scenes in all, each built over the match scene.</summary>
public static class StadiumScenes
{
    public const string OpenBowlName = "Open Bowl Stadium";
    public const string HorseshoeName = "Horseshoe Stadium";
    public const string DomeName = "Domed Stadium";

    public static readonly StadiumKind[] Kinds = { StadiumKind.OpenBowl, StadiumKind.Horseshoe, StadiumKind.Dome };
    public static readonly StadiumLighting[] Lightings = { StadiumLighting.Night, StadiumLighting.Sunny, StadiumLighting.Cloudy };

    public static string BaseName(StadiumKind kind) => kind switch
    {
        StadiumKind.Horseshoe => HorseshoeName,
        StadiumKind.Dome => DomeName,
        _ => OpenBowlName,
    };

    public static string SceneName(StadiumKind kind, StadiumLighting lighting) => BaseName(kind) + " - " + lighting;

    /// <summary>The kind a record's base scene name stands for, or null when it names none of them.</summary>
    public static StadiumKind? KindOf(string? sceneName) => sceneName switch
    {
        OpenBowlName => StadiumKind.OpenBowl,
        HorseshoeName => StadiumKind.Horseshoe,
        DomeName => StadiumKind.Dome,
        _ => null,
    };

    /// <summary>The lighting a match gets: night whatever the weather, else sunny, or cloudy for rain and snow.</summary>
    public static StadiumLighting LightingFor(TimeOfDay timeOfDay, WeatherType weather) =>
        timeOfDay == TimeOfDay.Night ? StadiumLighting.Night : weather == WeatherType.Sunny ? StadiumLighting.Sunny : StadiumLighting.Cloudy;

    /// <summary>
    /// The scene to load for a record whose own scene <paramref name="missing"/> does not exist (a mod or a damaged
    /// save): the open bowl in the same lighting, with a warning naming the record, so the match never waits on a
    /// stadium that cannot load. The missing name itself when the open bowl is not there either.
    /// </summary>
    public static string FallbackFor(StadiumSet stadium, string missing)
    {
        string variant = missing.LastIndexOf(" - ", StringComparison.Ordinal) is int at and >= 0 ? missing[(at + 3)..] : nameof(StadiumLighting.Sunny);
        string fallback = OpenBowlName + " - " + variant;
        if (!SceneManager.IsRegistered(fallback)) return missing;
        Debug.LogWarning("[StadiumScenes] FallbackFor: stadium '" + LogText.Printable(stadium.homeTeamStadium) + "' names the scene '"
            + LogText.Printable(missing) + "', which does not exist; the open bowl stands in for it.");
        return fallback;
    }

    /// <summary>The kind a record is shown as: its own, or the open bowl for a scene name that is none of the three.</summary>
    public static StadiumKind KindFor(StadiumSet stadium) => KindOf(stadium.sceneName) ?? StadiumKind.OpenBowl;

    public static void Register(SceneRegistry scenes)
    {
        foreach (var kind in Kinds)
            foreach (var lighting in Lightings)
            {
                var (k, l) = (kind, lighting);
                scenes.Add(SceneName(kind, lighting), _ => StadiumVenue.BuildScene(k, l));
            }
    }
}
