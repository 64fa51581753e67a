using Korvel.Startup;

namespace Korvel.Editors;

/// <summary>The playbook selector and the play and playbook editors, each shown alone.</summary>
public static class EditorScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(PlaybookSelectorScene.Name, PlaybookSelectorScene.Build);
        scenes.Add(PlayEditorScene.Name, PlayEditorScene.Build);
        scenes.Add(PlayEditorScene.CreateName, PlayEditorScene.BuildCreate);
        scenes.Add(PlayEditorScene.EditName, PlayEditorScene.BuildEdit);
        scenes.Add(PlaybookEditorScene.Name, PlaybookEditorScene.Build);
        scenes.Add(PlaybookEditorScene.EditName, PlaybookEditorScene.BuildEdit);
        scenes.Add(PlaybookEditorScene.ListName, PlaybookEditorScene.BuildList);
    }
}
