using Korvel.Engine.Scenes;

namespace Korvel.Startup;

/// <summary>Every scene the game can load, registered by name before the host starts.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string FirstScene = FieldPreviewScene.Name;

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        DisposableObject.Initialize();
        SceneManager.Register(FieldPreviewScene.Name, FieldPreviewScene.Build);
        SceneManager.Register(DeviceDemoScene.Name, DeviceDemoScene.Build);
        SceneManager.Register(UI.UiGalleryScene.Name, UI.UiGalleryScene.Build);
        SceneManager.Register(Teams.DepthChartScene.Name, Teams.DepthChartScene.Build);
        SceneManager.Register(UI.WarningWindowScene.Name, UI.WarningWindowScene.Build);
    }
}
