/*
 * Hands the scene registry the preview's name and its build method, not called here.
 */
using Korvel.Startup;

namespace Korvel.PlayLibrary;

/// <summary>The play library's preview.</summary>
public static class PlayLibraryScenes
{
    public static void Register(SceneRegistry scenes) => scenes.Add(PlayLibraryPreviewScene.Name, PlayLibraryPreviewScene.Build);
}
