using Korvel.Startup;
using Korvel.Teams.DepthChartWindow;

namespace Korvel.Teams;

/// <summary>The depth chart window and the team ratings, each shown alone.</summary>
public static class TeamScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(DepthChartScene.Name, DepthChartScene.Build);
        scenes.Add(TeamRatingsScene.Name, TeamRatingsScene.Build);
    }
}
