using Korvel.Match.Stadiums;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The match scene and the stadiums it is played in.</summary>
public static class MatchScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(GameScene.Name, GameScene.Build);
        StadiumScenes.Register(scenes);
        scenes.Add(StadiumScene.Name, StadiumScene.Build);
    }
}
