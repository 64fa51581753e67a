/*
 * Adds the blocking, catching and tackling labs to the registry, each as a name with its unrun
 * build method.
 */
using Korvel.Startup;

namespace Korvel.Labs;

/// <summary>The training labs.</summary>
public static class LabScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(BlockingLabScene.Name, BlockingLabScene.Build);
        scenes.Add(CatchingLabScene.Name, CatchingLabScene.Build);
        scenes.Add(TacklingLabScene.Name, TacklingLabScene.Build);
    }
}
