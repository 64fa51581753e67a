using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Saving;
using Korvel.Startup.Catalogues;

namespace Korvel.Startup;

/// <summary>
/// The program's first scene: the save store, the cross-scene record with its catalogues, the portraits, the loading
/// screen and the start-up with its download prompt. Everything but the start-up itself survives the scene change.
/// </summary>
public static class BootstrapScene
{
    public const string Name = "Bootstrap";

    public static void Build(Scene scene)
    {
        new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        var data = new GameObject("PersistentData").AddComponent<PersistentData>();
        data.UseCatalogues(CatalogueLibrary.Take(ContentStore.ContentRoot));
        new GameObject("AssetManager").AddComponent<AssetManager>();
        new GameObject("PortraitManager").AddComponent<PortraitManager>();
        // Made once a run, here, so the sign-in happens once; with no settings sync is simply not available.
        new GameObject("CloudSync").AddComponent<Saving.Cloud.GooglePlayGamesManager>().Service = Saving.Cloud.FolderCloudService.FromSettings(Application.DataPath);
        // After the cloud manager, which it takes once when it wakes; the console's achievements manager removes itself here.
        new GameObject("AchievementManager").AddComponent<Saving.AchievementManager>();
        new GameObject("SteamManager").AddComponent<Saving.PlatformServices.SteamManager>();
        // Components wake once the scene is built, in this order: the mods option is read when the saves are loaded and
        // before any team is listed, so the mod teams join the catalogue from the start.
        new GameObject("ModManager").AddComponent<Mods.ModManager>().applySavedSettingWhenAwake = true;
        // The interface clips load with the resident groups, behind the loading screen (see Bootstrap).
        Audio.AudioDownloadManager.MakeStartupManagers(loadClipsAtStart: false);
        // The crowd atlas is read behind the loading screen of the first scene change, not when a stadium is first drawn.
        new GameObject("LoadingScreenManager").AddComponent<LoadingScreenManager>().crowdPreload = Rendering.Crowds.PackedCharacterDataAsset.Shipped();
        new GameObject("EventSystem").AddComponent<EventSystem>();

        var bootstrap = new GameObject("Bootstrap").AddComponent<Bootstrap>();
        bootstrap.skipPromptUnattended = Application.IsHeadless;
        DownloadPrompt.Build(bootstrap);
        _ = scene;
    }
}
