using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Editors;

/// <summary>
/// Tool scene "play-editor": the play editor on the data folder's saved plays (mouse, keyboard and pads drive it;
/// Back steps back, and from the first choice writes the plays, closes, and a further Back reopens).
/// "play-editor-create" opens on the create panel and "play-editor-edit" on a new pass play.
/// </summary>
public static class PlayEditorScene
{
    public const string Name = "play-editor";
    public const string CreateName = "play-editor-create";
    public const string EditName = "play-editor-edit";

    public static void Build(Scene scene) => Build(scene, 0);
    public static void BuildCreate(Scene scene) => Build(scene, 1);
    public static void BuildEdit(Scene scene) => Build(scene, 2);

    private static void Build(Scene scene, int view)
    {
        EditorScenes.Open<PlayEditor>(window =>
        {
            if (view == 0) return;
            window.SelectFromButton_CreateNewPlay();
            window.ShowNextBaseFormation();
            if (view == 1) return;
            window.SelectNextCreatePlayType();
            window.SelectNextCreatePlayType();
            window.FinishCreateNewPlay();
        });
        _ = scene;
    }
}
