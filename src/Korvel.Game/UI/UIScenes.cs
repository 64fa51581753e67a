using Korvel.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.UI;

/// <summary>The shared widgets' tool scenes, and every window's own, as its row in the window factory declares them.</summary>
public static class UIScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(UiGalleryScene.Name, UiGalleryScene.Build);
        scenes.Add(WarningWindowScene.Name, WarningWindowScene.Build);
        foreach (var kind in GUIPrefabManager.Kinds)
            foreach (var tool in kind.ToolScenes) scenes.Add(tool.Name, tool.Build);
    }
}
