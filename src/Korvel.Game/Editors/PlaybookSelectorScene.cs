/*
 * Sets up and runs a test bench for the playbook selector. Build first lays down the window rig
 * and whichever shared managers are missing, then builds the window, and leaves wiring and opening
 * to a scheduled action. That action shows the selector on one cached team and makes Back toggle
 * it. Build installs no SaveTeam, so steps change the cached team without a save on closing.
 */
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.Engine.Content;
using Korvel.Teams;
using Korvel.UI.Windows;
using Korvel.UI;

namespace Korvel.Editors;

/// <summary>
/// Tool scene "playbook-selector": the team playbook and scheme selector on a built-in team (mouse, keyboard and
/// pads drive it; accept or Back closes it, and Back again reopens it).
/// </summary>
public static class PlaybookSelectorScene
{
    public const string Name = "playbook-selector";
    public const string TeamID = "DEFAULT_DALLAS";

    public static PlaybookSelector? Window { get; private set; }

    public static void Build(Scene scene)
    {
        var factory = WindowRig.Build();
        // The second test matters because a non-null reference can still test false. The library
        // must exist before ShowWindow, which throws without it.
        if (Plays.self is not { } existing || !existing) new GameObject("Plays").AddComponent<Plays>();
        if (SavedGameManager.self is not { } saves || !saves) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        if (PersistentData.instance is not { } data || !data)
            new GameObject("PersistentData").AddComponent<PersistentData>().UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        if (AssetManager.instance is not { } assets || !assets) new GameObject("AssetManager").AddComponent<AssetManager>();
        var window = PlaybookSelectorTemplate.Build(factory.guiScreenSpaceCamera_Trans!);
        Window = window;
        StartAction.Schedule(() =>
        {
            var title = ControllerManagerTitle.self!;
            // The selector's Update returns early unless usingController is set, so it is forced
            // on even without a pad.
            title.usingController = title.wasUsingController = true;
            if (InputSystem.Gamepads.Count == 0) ControllerButtonSwapper.instance?.UpdateStyleForDevice(InputDevice.Keyboard);
            var team = TeamDataCache.GetTeam(TeamID);
            title.ReturnToPreviousMenu = _ =>
            {
                // A window still fading out counts as visible, so Back does nothing then; it
                // reopens only once alpha reaches 0.
                if (window.IsVisible()) window.ReturnToPreviousMenu();
                else if (team is not null) window.ShowWindow(team);
            };
            if (team is not null) window.ShowWindow(team);
        });
        _ = scene;
    }

    internal static void ResetStatics() => Window = null;
}
