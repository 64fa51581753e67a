/*
 * Adds the three demo scenes to the given registry, pairing each scene's name with the method that
 * builds it.
 */
using Korvel.Startup;

namespace Korvel.Demos;

/// <summary>The engine's demonstrations: animation, crowd and devices.</summary>
public static class DemoScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(AnimDemoScene.Name, AnimDemoScene.Build);
        scenes.Add(AnimDemoScene.CrowdName, AnimDemoScene.BuildCrowd);
        scenes.Add(DeviceDemoScene.Name, DeviceDemoScene.Build);
    }
}
