/*
 * Registers the two statistics scenes by name, handing over each Build method itself, not a built
 * scene.
 */
using Korvel.Startup;

namespace Korvel.Stats;

/// <summary>The statistics windows shown alone.</summary>
public static class StatsScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(TeamStatsScene.Name, TeamStatsScene.Build);
        scenes.Add(StatLinesScene.Name, StatLinesScene.Build);
    }
}
