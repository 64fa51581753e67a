/*
 * Sets up what the settings window needs to run on its own: a saved-game manager, the window rig
 * and the bottom bar. The remaining steps are scheduled as a start action, which wires the title
 * controller's callbacks and then opens the window on its audio page. Open doubles as the window's
 * return-to-title callback, so leaving the settings shows them again.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.Saving;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>Tool scene "options-menu": the settings window over the data folder's settings, with the bottom bar; Back saves and opens it again.</summary>
public static class OptionsMenuScene
{
    public const string Name = "options-menu";

    public static void Build(Scene scene)
    {
        if (SavedGameManager.self is null || !SavedGameManager.self) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        var factory = WindowRig.Build();
        var bar = BottomBarManager.Build(factory.guiPopupWindows_Trans!);
        StartAction.Schedule(() =>
        {
            var title = ControllerManagerTitle.self!;
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            bar.Init();
            OptionsMenuManager.ReturnToTitleMenu = Open;
            title.ReturnToPreviousMenu = _ =>
            {
                // The existence test comes first, so Back acts only on a window that is already
                // there.
                if (GUIPrefabManager.instance?.DoesInstanceExist_OptionsMenu() == true) GUIPrefabManager.instance.GetInstance_OptionsMenu()!.ReturnToPreviousMenu();
            };
            Open();
        });
        _ = scene;
    }

    private static void Open()
    {
        var window = GUIPrefabManager.instance!.GetInstance_OptionsMenu()!;
        window.ShowWindow();
        window.ShowAudioOptions();
    }
}
