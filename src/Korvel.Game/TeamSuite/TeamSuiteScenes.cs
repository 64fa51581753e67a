using Korvel.Startup;

namespace Korvel.TeamSuite;

/// <summary>The team suite, its editors and its on-screen pop-ups, each shown alone.</summary>
public static class TeamSuiteScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(OnScreenPopupsScene.KeyboardName, OnScreenPopupsScene.BuildKeyboard);
        scenes.Add(TeamSuiteScene.Name, TeamSuiteScene.Build);
        scenes.Add(OnScreenPopupsScene.ColourSelectorName, OnScreenPopupsScene.BuildColourSelector);
        scenes.Add(UniformGalleryScene.Name, UniformGalleryScene.Build);
        scenes.Add(UniformEditorScene.Name, UniformEditorScene.Build);
    }
}
