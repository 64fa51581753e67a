using Korvel.Startup;

namespace Korvel.Crowd.Stadium;

/// <summary>A full bowl of spectators shown alone.</summary>
public static class CrowdScenes
{
    public static void Register(SceneRegistry scenes) => scenes.Add(CrowdScene.Name, CrowdScene.Build);
}
