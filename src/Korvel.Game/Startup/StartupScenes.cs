/*
 * Gives the scene registry a name and a build method for each start-up and tool scene; Register
 * only hands over the methods, so a scene's content is made when its method is called.
 */
using Korvel.Startup.Art;

namespace Korvel.Startup;

/// <summary>The start-up's scenes (boot, splash, loading screens) and its tool scenes.</summary>
public static class StartupScenes
{
    public static void Register(SceneRegistry scenes)
    {
        DisposableObject.Initialize();
        PaintedContent.Register();
        scenes.Add(BootstrapScene.Name, BootstrapScene.Build);
        scenes.Add(SplashScreenScene.Name, SplashScreenScene.Build);
        scenes.Add(FieldPreviewScene.Name, FieldPreviewScene.Build);
        // StartupScreensScene supplies three scenes, each with its own name constant and build
        // method.
        scenes.Add(StartupScreensScene.PromptName, StartupScreensScene.BuildPrompt);
        scenes.Add(StartupScreensScene.LoadingName, StartupScreensScene.BuildLoading);
        scenes.Add(StartupScreensScene.SceneChangeName, StartupScreensScene.BuildSceneChange);
        scenes.Add(PortraitGalleryScene.Name, PortraitGalleryScene.Build);
        scenes.Add(TeamAssetsScene.Name, TeamAssetsScene.Build);
    }
}
