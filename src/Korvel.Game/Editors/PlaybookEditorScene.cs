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
        var factory = WindowRig.Build();
        // The store first: the library's custom lists are built from the saved plays when it wakes.
        if (SavedGameManager.self is not { } saves || !saves) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        if (Plays.self is not { } existing || !existing) new GameObject("Plays").AddComponent<Plays>();
        StartAction.Schedule(() =>
        {
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            title.ReturnToPreviousMenu = _ =>
            {
                var editor = factory.GetInstance_PlaybookEditor();
                if (editor is null) return;
                if (!editor.IsVisible()) editor.ShowWindow();
                else editor.ReturnToPreviousMenu();
            };
            var window = factory.GetInstance_PlaybookEditor();
            window?.ShowWindow();
            if (openList && window is not null)
            {
                window.SelectEditPlaybook();
                window.ShowActionWindow(1);
                window.SelectPlaybookAction_Edit();
            }
            if (openEdit && window is not null)
            {
                window.ShowMenu();
                window.OpenEdit(new PlaybookDataOffense("NEW PLAYBOOK", PlaybookSource.Custom, string.Empty));
                window.ShowNextBaseFormation();
            }
        });
        _ = scene;
    }
}
