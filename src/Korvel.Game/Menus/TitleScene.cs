using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.UI.Windows;

namespace Korvel.Menus;

/// <summary>
/// The scene "Title Screen": the window rig, the main menu and team select on the menus canvas, the bottom bar, and
/// the controller that starts it all. Opened directly it first makes the cross-scene objects the start-up would.
/// </summary>
public static class TitleScene
{
    public const string Name = SplashScreenScene.TitleScreen;

    public static void Build(Scene scene)
    {
        EnsureCrossSceneObjects();
        var factory = WindowRig.Build();
        var menus = factory.guiScreenSpaceOverlay_Trans!;
        var mainMenu = MainMenuTemplate.Build(menus);
        var teamSelect = TeamSelectTemplate.Build(menus);
        var barCanvas = UiBuild.NewCanvas("Bottom Bar Canvas", WindowRig.ReferenceResolution, BottomBarManager.CanvasOrder).RectTransform;
        var bar = BottomBarManager.Build(barCanvas);
        StadiumDownloadPrompt.Build();
        RemoveQuitWhereAppsDoNotQuit(bar);

        var controller = new GameObject("TitleScreenManager").AddComponent<TitleScreenManager>();
        controller.mainMenu = mainMenu;
        controller.teamSelectManager = teamSelect;
        _ = scene;
    }

    /// <summary>The save store, the cross-scene record, the team logos and the play library, when no start-up made them.</summary>
    public static void EnsureCrossSceneObjects()
    {
        if (SavedGameManager.self is not { } saves || !saves) new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        if (PersistentData.instance is not { } data || !data)
        {
            var made = new GameObject("PersistentData").AddComponent<PersistentData>();
            made.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        }
        if (AssetManager.instance is not { } assets || !assets) new GameObject("AssetManager").AddComponent<AssetManager>();
        if (Plays.self is not { } plays || !plays) new GameObject("Plays").AddComponent<Plays>();
    }

    /// <summary>Devices whose apps are left, never quit, lose the bar's quit button; elsewhere the remover just goes.</summary>
    private static void RemoveQuitWhereAppsDoNotQuit(BottomBarManager bar)
    {
        if (bar.quitButton_GO is not { } quit) return;
        var holder = new GameObject("Quit Button Platforms");
        holder.SetActive(false);
        var destroyer = holder.AddComponent<Saving.PlatformServices.PlatformDestroyer>();
        destroyer.platforms = [Saving.PlatformServices.PlatformDestroyer.Platform.iOS, Saving.PlatformServices.PlatformDestroyer.Platform.AppleTV];
        destroyer.gameObjectTargets = [quit];
        holder.SetActive(true);
    }
}
