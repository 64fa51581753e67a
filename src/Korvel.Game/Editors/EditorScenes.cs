using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Editors;

/// <summary>The playbook selector shown alone (the editors' scenes are declared by their rows in the window factory).</summary>
public static class EditorScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Add(PlaybookSelectorScene.Name, PlaybookSelectorScene.Build);
    }

    /// <summary>
    /// An editor alone on the data folder's save store: keys and pads drive it from the start, Back steps back and,
    /// once it has closed, opens it again; <paramref name="then"/> takes it on from its first view.
    /// </summary>
    internal static void Open<T>(Action<T> then) where T : EditorWindow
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
                var editor = factory.GetWindow<T>();
                if (editor is null) return;
                if (!editor.IsVisible()) editor.ShowWindow();
                else editor.ReturnToPreviousMenu();
            };
            var window = factory.GetWindow<T>();
            window?.ShowWindow();
            if (window is not null) then(window);
        });
    }
}
