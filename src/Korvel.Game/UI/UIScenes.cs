using Korvel.Startup;
using Korvel.UI.Warning;

namespace Korvel.UI;

/// <summary>The shared widgets' tool scenes.</summary>
public static class UIScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(UiGalleryScene.Name, UiGalleryScene.Build);
        scenes.Add(WarningWindowScene.Name, WarningWindowScene.Build);
    }
}
