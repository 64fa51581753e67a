using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Saving;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Editors;

/// <summary>
/// Tool scene "playbook-editor": the playbook editor on the data folder's save store (mouse, keyboard and pads
/// drive it; Back steps back, and from the first menu writes the playbooks, closes, and a further Back reopens).
/// "playbook-editor-edit" opens straight on the edit view of a new offensive playbook, "playbook-editor-list" on the list
/// with a built-in playbook's refused edit.
/// </summary>
public static class PlaybookEditorScene
{
    public const string Name = "playbook-editor";
    public const string EditName = "playbook-editor-edit";
    public const string ListName = "playbook-editor-list";

    public static void Build(Scene scene) => Build(scene, openEdit: false);

    public static void BuildEdit(Scene scene) => Build(scene, openEdit: true);

    public static void BuildList(Scene scene) => Build(scene, openEdit: false, openList: true);

    private static void Build(Scene scene, bool openEdit, bool openList = false)
    {
        EditorScenes.Open<PlaybookEditor>(window =>
        {
            if (openList)
            {
                window.SelectEditPlaybook();
                window.ShowActionWindow(1);
                window.SelectPlaybookAction_Edit();
            }
            if (openEdit)
            {
                window.ShowMenu();
                window.OpenEdit(new PlaybookDataOffense("NEW PLAYBOOK", PlaybookSource.Custom, string.Empty));
                window.ShowNextBaseFormation();
            }
        });
        _ = scene;
    }
}
