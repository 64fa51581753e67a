using Korvel.Startup;

namespace Korvel.Figures;

/// <summary>The players' clips and celebrations played on a figure.</summary>
public static class FigureScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(ClipGalleryScene.Name, ClipGalleryScene.Build);
        scenes.Add(CelebrationGalleryScene.Name, CelebrationGalleryScene.Build);
    }
}
